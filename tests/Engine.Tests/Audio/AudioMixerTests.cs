/*
 * Exercises AudioMixer.Mix by playing short, known clips and comparing the samples it writes. A
 * test starts a headless host, builds a clip, starts a source through Playing, then mixes into a
 * buffer of interleaved left and right floats, so n stereo frames take 2 * n floats. No test steps
 * the host: the buffer length alone decides how far a source is read. Pitch, volume and the
 * silencing settings are changed after Play and before Mix, so Mix has to honour the values
 * current when it runs.
 */
using System;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>A mono clip at the mixer's rate whose sample i is (i + 1) / 1000.</summary>
    private static AudioClip Ramp(int length, int rate = AudioMixer.SampleRate)
    {
        var clip = AudioClip.Create("ramp", length, 1, rate);
        var data = new float[length];
        // Starting at 1 rather than 0 keeps the first sample apart from silence, and distinct
        // values show which sample was read.
        for (var i = 0; i < length; i++) data[i] = (i + 1) / 1000f;
        clip.SetData(data, 0);
        return clip;
    }

    private static AudioSource Playing(AudioClip clip, bool loop = false)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        // With automatic start off, the Play call below is the one thing that starts the voice.
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = loop;
        s.Play();
        return s;
    }

    [Fact]
    public void AMonoClipPlaysOnBothChannelsAtTheSourceVolume()
    {
        using var host = HeadlessHost.Start();
        var s = Playing(Ramp(100));
        s.volume = 0.5f;
        var mixer = new AudioMixer();
        // Eight floats are four stereo frames; the first sample, 0.001, at volume 0.5 gives 0.0005
        // on left and right.
        var output = new float[8];
        mixer.Mix(output);
        Assert.Equal([0.0005f, 0.0005f, 0.001f, 0.001f, 0.0015f, 0.0015f, 0.002f, 0.002f], output);
    }

    [Fact]
    public void ALoopRunsStraightOnFromItsLastSampleToItsFirst()
    {
        using var host = HeadlessHost.Start();
        Playing(Ramp(5), loop: true);
        var mixer = new AudioMixer();
        // Seven frames from a five-sample clip force one wrap, after which samples 0 and 1 follow
        // with no gap or repeat.
        var output = new float[2 * 7];
        mixer.Mix(output);
        var left = new float[7];
        for (var i = 0; i < 7; i++) left[i] = output[2 * i];
        Assert.Equal([0.001f, 0.002f, 0.003f, 0.004f, 0.005f, 0.001f, 0.002f], left);
    }

    [Fact]
    public void ConsecutiveMixesCarryOnWhereTheLastOneStopped()
    {
        using var host = HeadlessHost.Start();
        Playing(Ramp(100));
        var mixer = new AudioMixer();
        var first = new float[2 * 3];
        var second = new float[2 * 3];
        mixer.Mix(first);
        mixer.Mix(second);
        // The first mix used up samples 0 to 2, so the second opens with sample 3, which is (3 +
        // 1) / 1000.
        Assert.Equal(0.004f, second[0], 6);
    }

    /// <summary>
    /// Pitch 2 reads positions 0, 2 and 4. Pitch 0.5 reads 0, 0.5 and 1, and the half position must
    /// give 0.0015, midway between 0.001 and 0.002.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 0.001f, 0.003f, 0.005f })]
    [InlineData(0.5f, new[] { 0.001f, 0.0015f, 0.002f })]
    public void PitchResamplesTheClip(float pitch, float[] expectedLeft)
    {
        using var host = HeadlessHost.Start();
        Playing(Ramp(100)).pitch = pitch;
        var mixer = new AudioMixer();
        var output = new float[6];
        mixer.Mix(output);
        for (var i = 0; i < 3; i++) Assert.Equal(expectedLeft[i], output[2 * i], 6);
    }

    [Theory]
    [InlineData("mute")]
    [InlineData("paused")]
    [InlineData("listener paused")]
    [InlineData("listener silent")]
    [InlineData("stopped")]
    public void SilencedSourcesMixToNothing(string how)
    {
        using var host = HeadlessHost.Start();
        var s = Playing(Ramp(100));
        // There is no default branch, so a new InlineData string needs its own case; without one
        // the source keeps playing and the ramp's non-zero samples fail the test.
        switch (how)
        {
            case "mute": s.mute = true; break;
            case "paused": s.Pause(); break;
            case "listener paused": AudioListener.pause = true; break;
            case "listener silent": AudioListener.volume = 0f; break;
            case "stopped": s.Stop(); break;
        }
        var output = new float[16];
        new AudioMixer().Mix(output);
        Assert.All(output, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void PlayingAgainRestartsTheVoiceFromTheBeginning()
    {
        using var host = HeadlessHost.Start();
        var s = Playing(Ramp(100));
        var mixer = new AudioMixer();
        // Ten frames move the voice on to sample 10, so without a restart the next mix would begin
        // at 0.011.
        mixer.Mix(new float[2 * 10]);
        s.Play();
        var output = new float[2];
        mixer.Mix(output);
        Assert.Equal(0.001f, output[0], 6);
    }

    [Fact]
    public void TheMixIsClampedSoLoudSourcesDoNotWrapAround()
    {
        using var host = HeadlessHost.Start();
        var clip = AudioClip.Create("loud", 4, 1, AudioMixer.SampleRate);
        clip.SetData([0.9f, 0.9f, -0.9f, -0.9f], 0);
        // Two sources share the clip, so the sums are 1.8 and -1.8, which must be held at 1 and
        // -1.
        Playing(clip);
        Playing(clip);
        var output = new float[8];
        new AudioMixer().Mix(output);
        Assert.Equal([1f, 1f, 1f, 1f, -1f, -1f, -1f, -1f], output);
    }
}
