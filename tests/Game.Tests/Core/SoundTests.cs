/*
 * Follows the game's sounds from the SoundTable entry through the samples SoundLibrary makes to
 * the clips, the AudioController sources, the WAV export and the gallery. The sample tests work on
 * plain arrays and need no host. Tests that build scene objects start a HeadlessHost, and those
 * that load clips by path also call GameBootstrap.Register first. Several tests walk the AudioType
 * values from MENU to ZOMBIE_BOSS_STEP, so they rely on these being the first and last of an
 * unbroken range.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Content.Sounds;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class SoundTests
{
    /// <summary>
    /// The expected loops are listed here independently of the table. A sound that starts or stops
    /// looping must be changed here, in the table and in the rows of the seam test, which repeat
    /// the same nine.
    /// </summary>
    private static readonly AudioType[] Loops =
    [
        AudioType.MENU, AudioType.GUNNER, AudioType.HIGH_WAY, AudioType.GAMEOVER, AudioType.CAR_ENGINE,
        AudioType.FLAME_FIRE, AudioType.LASER, AudioType.NUM_UP, AudioType.ROTATE_TABLE,
    ];

    public static TheoryData<AudioType> AllSounds()
    {
        var data = new TheoryData<AudioType>();
        // A value added after ZOMBIE_BOSS_STEP would not be visited until this bound is moved.
        for (var t = AudioType.MENU; t <= AudioType.ZOMBIE_BOSS_STEP; t++) data.Add(t);
        return data;
    }

    [Fact]
    public void The_table_holds_every_sound_once_in_order_and_loops_the_continuous_ones()
    {
        Assert.Equal(48, SoundTable.entries.Length);
        var names = new HashSet<string>();
        for (var i = 0; i < SoundTable.entries.Length; i++)
        {
            var entry = SoundTable.entries[i];
            // An entry's position must equal its enum value, so inserting a sound in the middle of
            // only one of the two breaks this.
            Assert.Equal((AudioType)i, entry.type);
            Assert.True(names.Add(entry.name), entry.name);
            Assert.Equal(Array.IndexOf(Loops, entry.type) >= 0, entry.loop);
            // The upper limit of 0.95 stays below full scale; the peak test relies on that, as it
            // only compares the peak with the volume.
            Assert.InRange(entry.volume, 0.3f, 0.95f);
        }
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_audible_and_never_clips(AudioType type)
    {
        var entry = SoundTable.of(type);
        var samples = SoundLibrary.makeSamples(entry);
        var peak = 0f;
        var energy = 0.0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        // The RMS catches what the peak cannot: a single spike in silence reaches the right peak
        // but has almost no energy.
        var rms = Math.Sqrt(energy / samples.Length);
        // The loudest sample must match the entry's volume to three decimals, so volume sets the
        // real peak and not just a rough gain.
        Assert.Equal(entry.volume, peak, 3);
        Assert.True(rms > 0.03, $"{entry.name} RMS {rms:F3}");
        Assert.InRange(samples.Length / (float)Synth.SAMPLE_RATE, 0.05f, 10f);
        // Loops leave here because they need not end in silence; their join is checked by the next
        // test.
        if (entry.loop) return;
        // A one-shot ends in silence, so stopping at its end never clicks.
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{entry.name} ends at {samples[^1]}");
    }

    [Theory]
    [InlineData(AudioType.MENU)]
    [InlineData(AudioType.GUNNER)]
    [InlineData(AudioType.HIGH_WAY)]
    [InlineData(AudioType.GAMEOVER)]
    [InlineData(AudioType.CAR_ENGINE)]
    [InlineData(AudioType.FLAME_FIRE)]
    [InlineData(AudioType.LASER)]
    [InlineData(AudioType.NUM_UP)]
    [InlineData(AudioType.ROTATE_TABLE)]
    public void A_loop_runs_from_its_end_into_its_start_without_a_jump(AudioType type)
    {
        var samples = SoundLibrary.makeSamples(SoundTable.of(type));
        // A click is a step larger than any the sound makes inside itself; near the seam the steps stay as small as
        // they are around it.
        var largest = 0f;
        // The largest step between neighbouring samples anywhere in the sound is the first, loose
        // limit for the seam.
        for (var i = 1; i < samples.Length; i++) largest = Math.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        var near = 0f;
        // Takes the largest of the 199 steps at each end. Counting from the end, i = 1 compares
        // the last sample with the one before it.
        for (var i = 1; i < 200; i++)
            near = Math.Max(near, Math.Max(MathF.Abs(samples[i] - samples[i - 1]), MathF.Abs(samples[^i] - samples[^(i + 1)])));
        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= largest, $"seam {seam:F4}, largest step {largest:F4}");
        // The fixed floor keeps very quiet ends from making the limit too strict: with near =
        // 0.0005 the doubled step would allow only 0.001, but 0.002 is accepted.
        Assert.True(seam <= Math.Max(2f * near, 0.002f), $"seam {seam:F4}, steps near it {near:F4}");
    }

    [Fact]
    [Trait("Category", "Long")]
    public void Sounds_made_ahead_are_the_same_as_made_here_and_a_failed_recipe_is_logged_for_making_again()
    {
        using var log = new LogCapture();
        // This entry borrows the type GUN_FIRE but is only appended to the local array, so the
        // real table stays untouched and the failing recipe is the last element.
        var broken = new SoundEntry(AudioType.GUN_FIRE, "broken", 0.5f, false, () => throw new InvalidOperationException("no recipe"));
        var entries = SoundTable.entries.Append(broken).ToArray();
        // ToArray runs the lazy Select at once, so work has been requested for all entries before
        // the first result is collected.
        var ahead = entries.Select(SoundLibrary.makeSamplesAhead).ToArray();
        for (var i = 0; i < SoundTable.entries.Length; i++) Assert.Equal(SoundLibrary.makeSamples(entries[i]), SoundLibrary.samplesMadeAhead(ahead[i], entries[i]));
        // A recipe that throws yields null instead of letting the exception out, and the single
        // warning counted next must come from this entry alone.
        Assert.Null(SoundLibrary.samplesMadeAhead(ahead[^1], broken));
        Assert.Equal(1, log.Count(LogType.Warning));
    }

    [Fact]
    public void The_clips_load_by_path_and_a_scene_player_gets_all_48_sources()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        var clip = Resources.Load<AudioClip>("Sounds/gun_fire");
        Assert.NotNull(clip);
        Assert.Equal(Synth.SAMPLE_RATE, clip!.frequency);
        // Loading again must give the same clip object, which also proves that pathOf produces the
        // registered path.
        Assert.Same(clip, Resources.Load<AudioClip>(SoundLibrary.pathOf(AudioType.GUN_FIRE)));

        var player = SoundLibrary.buildAudioController();
        Assert.Same(player, AudioController.instance);
        for (var t = AudioType.MENU; t <= AudioType.ZOMBIE_BOSS_STEP; t++)
        {
            var source = player.getAudio(t)!;
            Assert.Equal(SoundTable.of(t).loop, source.loop);
            Assert.False(source.isPlaying);
        }
        // The position in willPauseAudioList matters: index 3 has to be the laser's own source.
        Assert.Same(player.audioLaser, player.willPauseAudioList[3]);
        player.play(AudioType.MENU);
        Assert.True(player.audioMenu!.isPlaying);
    }

    [Fact]
    public void The_preloader_finds_every_clip_by_the_registered_paths()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        GameBootstrap.Register();
        var go = new GameObject("PreLoadAudio");
        // The object is inactive while the component is added, so audioNames is filled before
        // activation lets the preloader start.
        go.SetActive(false);
        go.AddComponent<PreLoadAudio>().audioNames = SoundLibrary.allPaths();
        go.SetActive(true);
        host.Step(50);
        Assert.All(PreLoadAudio.audioClips, Assert.NotNull);
        Assert.Equal(0, log.Count(LogType.Warning));
    }

    [Fact]
    [Trait("Category", "Long")]
    public void The_export_writes_one_wav_per_sound()
    {
        // The random suffix keeps parallel or earlier runs from adding files to the count.
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quarrion-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(48, Quarrion.DevTools.SoundExport.ExportAll(folder));
            var files = System.IO.Directory.GetFiles(folder, "*.wav");
            Assert.Equal(48, files.Length);
            var bytes = System.IO.File.ReadAllBytes(System.IO.Path.Combine(folder, "05_gun_fire.wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // A plain WAV header takes 44 bytes, and each sample adds two.
            Assert.Equal(44 + SoundLibrary.getClip(AudioType.GUN_FIRE).samples * 2, bytes.Length);
        }
        finally
        {
            System.IO.Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Pages hold ten sounds, and key 0 stands for the tenth slot. Four pages on, key 8 gives index
    /// 4 * 10 + 7 = 47, the last sound.
    /// </summary>
    [Theory]
    [InlineData(0, KeyCode.Alpha1, AudioType.MENU)]
    [InlineData(0, KeyCode.Alpha0, AudioType.ZOMBIE_DIE_DOWN)]
    [InlineData(2, KeyCode.Alpha6, AudioType.ELECTRICITY)]
    [InlineData(4, KeyCode.Alpha8, AudioType.ZOMBIE_BOSS_STEP)]
    public void The_gallery_plays_sound_n_on_its_number_key_after_paging(int pages, KeyCode key, AudioType expected)
    {
        using var host = HeadlessHost.Start();
        var gallery = new GameObject("SoundGallery").AddComponent<Quarrion.DevTools.SoundGallery>();
        host.Step();
        for (var i = 0; i < pages; i++)
        {
            host.Input.Press(KeyCode.Tab);
            host.Step();
        }
        host.Input.Press(key);
        host.Step();
        Assert.Equal(expected, gallery.lastPlayed);
        Assert.True(AudioController.instance!.getAudio(expected)!.isPlaying);
        host.Input.Press(KeyCode.Space);
        host.Step();
        Assert.False(AudioController.instance.getAudio(expected)!.isPlaying);
    }

    [Fact]
    public void The_last_gallery_page_ignores_keys_past_the_last_sound()
    {
        using var host = HeadlessHost.Start();
        var gallery = new GameObject("SoundGallery").AddComponent<Quarrion.DevTools.SoundGallery>();
        host.Step();
        gallery.page = 4;
        // Slot 8 of page 4 would be index 48, one past the last sound, so nothing plays. The next
        // page then wraps round to 0.
        gallery.playSlot(8);
        Assert.Null(gallery.lastPlayed);
        gallery.nextPage();
        Assert.Equal(0, gallery.page);
    }
}
