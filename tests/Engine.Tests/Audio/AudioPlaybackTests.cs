/*
 * Checks the playback clock of AudioSource: what time and isPlaying report as the host advances.
 * Source prepares a silent speaker and leaves the Play call to the test, which then moves time on
 * with StepSeconds and reads the position back. No mixer is involved, so the position has to
 * advance from the host's frames alone.
 */
using System;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Audio;

public class AudioPlaybackTests
{
    /// <summary>
    /// At 1000 samples a second the default 1000-sample ramp lasts exactly one second, so a
    /// position in seconds is also the fraction of the clip played.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>A mono clip whose sample i is i / length, so a mixed value tells where the read position was.</summary>
    private static AudioClip Ramp(int length = Rate)
    {
        var clip = AudioClip.Create("ramp", length, 1, Rate);
        var data = new float[length];
        for (var i = 0; i < length; i++) data[i] = i / (float)length;
        clip.SetData(data, 0);
        return clip;
    }

    private static AudioSource Source(AudioClip clip, bool loop = false, float pitch = 1f)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = loop;
        s.pitch = pitch;
        return s;
    }

    // Steps of 0.05 s so the expected times are exact in frames.
    [Theory]
    [InlineData(false, 1f, 0.5f, 0.5f, true)]
    [InlineData(false, 1f, 1.2f, 0f, false)]
    [InlineData(true, 1f, 1.25f, 0.25f, true)]
    [InlineData(true, 1f, 2.5f, 0.5f, true)]
    [InlineData(false, 2f, 0.25f, 0.5f, true)]
    [InlineData(false, 0.5f, 1.5f, 0.75f, true)]
    public void PlayPositionFollowsRealTimeTimesPitchAndLoops(bool loop, float pitch, float seconds, float expectedTime, bool expectedPlaying)
    {
        using var host = HeadlessHost.Start();
        var s = Source(Ramp(), loop, pitch);
        s.Play();
        // The expected time is seconds * pitch, wrapped at the one-second length when looping: 2.5
        // s looped gives 0.5, and 0.25 s at pitch 2 gives 0.5. Without a loop, 1.2 s runs past the
        // end, so the source stops and its time reads 0.
        host.StepSeconds(seconds, 0.05f);
        Assert.Equal(expectedPlaying, s.isPlaying);
        Assert.Equal(expectedTime, s.time, 3);
    }

    [Fact]
    public void PauseHoldsThePositionUntilUnPause()
    {
        using var host = HeadlessHost.Start();
        var s = Source(Ramp());
        s.Play();
        host.StepSeconds(0.3f, 0.05f);
        s.Pause();
        // The pause outlasts the whole clip, so a clock that kept running would have reached the
        // end instead of holding 0.3. After UnPause only the new 0.2 s is added, giving 0.5.
        host.StepSeconds(2f, 0.05f);
        Assert.False(s.isPlaying);
        Assert.Equal(0.3f, s.time, 3);
        s.UnPause();
        host.StepSeconds(0.2f, 0.05f);
        Assert.True(s.isPlaying);
        Assert.Equal(0.5f, s.time, 3);
    }

    [Fact]
    public void ListenerPauseStopsTheClockOfEverySourceButThoseThatIgnoreIt()
    {
        using var host = HeadlessHost.Start();
        var music = Source(Ramp());
        var menuClick = Source(Ramp());
        menuClick.ignoreListenerPause = true;
        music.Play();
        menuClick.Play();
        // Pausing before the first step means the music must stay at exactly 0, while the source
        // that ignores the pause collects the full 0.4 s.
        AudioListener.pause = true;
        host.StepSeconds(0.4f, 0.05f);
        Assert.Equal(0f, music.time, 3);
        Assert.Equal(0.4f, menuClick.time, 3);
        AudioListener.pause = false;
        host.StepSeconds(0.1f, 0.05f);
        // Only the 0.1 s after the listener resumed counts; the paused 0.4 s is not caught up.
        Assert.Equal(0.1f, music.time, 3);
    }

    [Fact]
    public void StopRewindsAndPlayStartsOver()
    {
        using var host = HeadlessHost.Start();
        var s = Source(Ramp());
        s.Play();
        host.StepSeconds(0.4f, 0.05f);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
        s.Play();
        host.StepSeconds(0.1f, 0.05f);
        // A Play that resumed from the old position would read 0.5 here.
        Assert.Equal(0.1f, s.time, 3);
    }
}
