/*
 * Checks AudioController and PreLoadAudio inside a headless host. Each test starts the host first,
 * because MakePlayer creates engine objects, then plays sounds and reads isPlaying, time and
 * volume from their sources. The two currentLoopAudioList lists are the state behind many cases:
 * playing a loop lists its source, stopping it takes the source out, and switching music or sound
 * back on starts what is still listed. The last test steps PreLoadAudio frame by frame instead.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class AudioControllerTests
{
    /// <summary>
    /// 88200 samples on one channel at 44100 Hz last two seconds, so a source is still inside its
    /// clip when a test reads its time after 30 steps.
    /// </summary>
    private static readonly AudioClip Clip = AudioClip.Create("tone", 44100 * 2, 1, 44100);

    /// <summary>A player whose sources all hold a two-second clip; the continuous kinds and the music loop.</summary>
    private static AudioController MakePlayer()
    {
        var go = new GameObject("AudioController");
        // The object stays inactive until the sources are assigned, so code that runs on
        // activation finds the slots filled.
        go.SetActive(false);
        var player = go.AddComponent<AudioController>();
        // The loop counts through the enum values, so a kind placed before MENU or after
        // ZOMBIE_BOSS_STEP would get no source here.
        for (var t = AudioType.MENU; t <= AudioType.ZOMBIE_BOSS_STEP; t++)
        {
            var holder = new GameObject(t.ToString());
            holder.transform.SetParent(go.transform, false);
            var source = holder.AddComponent<AudioSource>();
            // Otherwise activation could start the sources, and isPlaying would no longer show
            // what play did.
            source.playOnAwake = false;
            source.clip = Clip;
            source.loop = AudioController.isMusic(t) || t is AudioType.CAR_ENGINE or AudioType.FLAME_FIRE or AudioType.LASER
                or AudioType.NUM_UP or AudioType.ROTATE_TABLE;
            // getAudio returns a reference to the slot of that kind, so this assignment fills the
            // field the tests later read, such as audioMenu.
            player.getAudio(t) = source;
        }
        go.SetActive(true);
        return player;
    }

    /// <summary>
    /// NUM_UP is the odd row: MakePlayer gives it a looping source, yet a second play restarts it,
    /// while the other loops and the music carry on.
    /// </summary>
    [Theory]
    [InlineData(AudioType.GUN_FIRE, true)]
    [InlineData(AudioType.ZOMBIE_HIT, true)]
    [InlineData(AudioType.NUM_UP, true)]
    [InlineData(AudioType.CAR_ENGINE, false)]
    [InlineData(AudioType.FLAME_FIRE, false)]
    [InlineData(AudioType.LASER, false)]
    [InlineData(AudioType.ROTATE_TABLE, false)]
    [InlineData(AudioType.MENU, false)]
    [InlineData(AudioType.GAMEOVER, false)]
    public void A_second_play_restarts_only_the_sounds_that_may_restart(AudioType type, bool restarts)
    {
        using var host = HeadlessHost.Start();
        var player = MakePlayer();
        player.play(type);
        host.Step(30);
        var source = player.getAudio(type)!;
        // Playback must have moved on first, or a time of zero below would pass for a restart.
        Assert.True(source.time > 0.4f);
        player.play(type);
        // A restart puts the time back to exactly zero; a sound left alone keeps the value above
        // 0.4.
        Assert.Equal(restarts, source.time == 0f);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Music_played_while_switched_off_waits_in_its_list_and_starts_when_switched_on()
    {
        using var host = HeadlessHost.Start();
        GameData.isMusicOn = false;
        var player = MakePlayer();
        player.play(AudioType.MENU);
        var menu = player.audioMenu!;
        Assert.False(menu.isPlaying);
        // The silent source is listed all the same, which is how turnOnMusic finds it two lines
        // below.
        Assert.Contains(menu, player.currentLoopAudioList_Music);
        player.turnOnMusic();
        Assert.True(menu.isPlaying);
        player.turnOffMusic();
        Assert.False(menu.isPlaying);
    }

    [Fact]
    public void Mode_music_at_low_quality_does_nothing_at_all()
    {
        // A screen whose larger side is below 800 pixels is a low-quality device.
        using var host = HeadlessHost.Start(width: 640, height: 360);
        var player = MakePlayer();
        player.play(AudioType.GUNNER);
        player.play(AudioType.HIGH_WAY);
        player.play(AudioType.MENU);
        Assert.False(player.audioGunner!.isPlaying);
        Assert.False(player.audioHighway!.isPlaying);
        // Comparing the whole list shows that the two mode tracks were not even listed, so
        // switching music on later could not start them, while the menu music is still accepted at
        // this quality.
        Assert.Equal([player.audioMenu!], player.currentLoopAudioList_Music);
    }

    [Fact]
    public void A_stopped_loop_stays_stopped_when_sound_is_switched_back_on()
    {
        using var host = HeadlessHost.Start();
        var player = MakePlayer();
        player.play(AudioType.FLAME_FIRE);
        player.play(AudioType.CAR_ENGINE);
        // Only one of the two loops is stopped before the switch goes off and on, so the engine
        // must come back and the flame must not.
        player.stop(AudioType.FLAME_FIRE);
        player.turnOffSound();
        Assert.False(player.audioCarEngine!.isPlaying);

        player.turnOnSound();

        Assert.False(player.audioFlameFire!.isPlaying);
        Assert.True(player.audioCarEngine.isPlaying);
        // The stop is not permanent: a new play starts the loop again.
        player.play(AudioType.FLAME_FIRE);
        Assert.True(player.audioFlameFire.isPlaying);
    }

    /// <summary>
    /// GUNNER is music and GUN_FIRE a one-shot, and both keep playing after stop, so being music is
    /// not enough to be stopped.
    /// </summary>
    [Theory]
    [InlineData(AudioType.MENU, true)]
    [InlineData(AudioType.GAMEOVER, true)]
    [InlineData(AudioType.LASER, true)]
    [InlineData(AudioType.GUNNER, false)]
    [InlineData(AudioType.GUN_FIRE, false)]
    public void Stop_silences_only_the_sounds_that_run_on(AudioType type, bool stops)
    {
        using var host = HeadlessHost.Start();
        var player = MakePlayer();
        player.play(type);
        player.stop(type);
        Assert.Equal(stops, !player.getAudio(type)!.isPlaying);
        // The list checks hold only for stopped sounds; a sound that ignores stop may rightly stay
        // listed.
        if (!stops) return;
        Assert.DoesNotContain(player.getAudio(type)!, player.currentLoopAudioList_Music);
        Assert.DoesNotContain(player.getAudio(type)!, player.currentLoopAudioList_Sound);
    }

    [Theory]
    [InlineData(50, 0.5f)]
    [InlineData(0, 0f)]
    [InlineData(150, 1f)]
    [InlineData(-20, 0f)]
    public void Play_sets_the_category_volume_clamped(int saved, float expected)
    {
        using var host = HeadlessHost.Start();
        GameData.soundVolum = saved;
        // Music gets the opposite percentage, so mixing up the two categories shows. A saved 150
        // makes this -50: sound is clamped to 1 and music to 0. A saved -20 makes it 120, which
        // gives 0 and 1.
        GameData.musicVolum = 100 - saved;
        var player = MakePlayer();
        player.play(AudioType.GUN_FIRE);
        player.play(AudioType.MENU);
        Assert.Equal(expected, player.audioGunFire!.volume);
        Assert.Equal(Math.Clamp((100 - saved) / 100f, 0f, 1f), player.audioMenu!.volume);
    }

    [Fact]
    public void The_sound_slider_turns_played_loops_at_once_and_one_shots_on_their_next_play()
    {
        using var host = HeadlessHost.Start();
        var player = MakePlayer();
        player.play(AudioType.CAR_ENGINE);
        player.play(AudioType.GUN_FIRE);
        // The update methods take a fraction, while the saved GameData volumes are percentages:
        // 0.2 here matches 20 below.
        player.updateSoundVolume(0.2f);
        player.updateMusicVolume(0.9f);
        Assert.Equal(0.2f, player.audioCarEngine!.volume);
        // The gun is not a listed loop, so it keeps the 0.5 it was played with until play reads
        // the saved volume again.
        Assert.Equal(0.5f, player.audioGunFire!.volume);
        GameData.soundVolum = 20;
        player.play(AudioType.GUN_FIRE);
        Assert.Equal(0.2f, player.audioGunFire.volume);
    }

    [Fact]
    public void Sound_off_skips_effects_but_still_lists_their_loops()
    {
        using var host = HeadlessHost.Start();
        GameData.isSoundOn = false;
        var player = MakePlayer();
        player.play(AudioType.GUN_FIRE);
        player.play(AudioType.LASER);
        Assert.False(player.audioGunFire!.isPlaying);
        // The laser is silent but listed, so that switching sound on can start it.
        Assert.Equal([player.audioLaser!], player.currentLoopAudioList_Sound);
    }

    [Fact]
    public void Paused_sounds_are_left_to_resume_and_carry_on_where_they_stood()
    {
        using var host = HeadlessHost.Start();
        var player = MakePlayer();
        player.play(AudioType.CAR_ENGINE);
        player.play(AudioType.LASER);
        host.Step(30);
        player.pauseSounds();
        var engine = player.audioCarEngine!;
        var at = engine.time;
        Assert.True(player.isAudioPause(engine));
        Assert.False(player.isAudioPause(player.audioFlameFire!));

        // Switching sound off and on must not wake a paused loop, even though it is listed; only
        // resumeSounds may do that.
        player.turnOffSound();
        player.turnOnSound();
        Assert.False(engine.isPlaying);

        player.resumeSounds();
        Assert.True(engine.isPlaying);
        Assert.Equal(at, engine.time);
        Assert.True(player.audioLaser!.isPlaying);
        // Resuming starts only what was paused, so a sound that was never played stays silent.
        Assert.False(player.audioSpeedUp!.isPlaying);
    }

    [Fact]
    public void Resuming_with_sound_off_stops_the_paused_one_shots_and_holds_the_loops()
    {
        using var host = HeadlessHost.Start();
        var player = MakePlayer();
        player.play(AudioType.CAR_SPEED_UP);
        player.play(AudioType.CAR_ENGINE);
        player.pauseSounds();
        // The setting is changed directly and not through turnOffSound, so resumeSounds itself is
        // the first to meet it.
        GameData.isSoundOn = false;
        player.resumeSounds();
        Assert.Equal(0f, player.audioSpeedUp!.time);
        Assert.False(player.audioCarEngine!.isPlaying);
        // The loop keeps its paused state instead of being dropped, so a later resume can still
        // pick it up.
        Assert.True(player.isAudioPause(player.audioCarEngine));
    }

    [Fact]
    public void Stop_all_silences_its_four_and_forgets_the_loops()
    {
        using var host = HeadlessHost.Start();
        var player = MakePlayer();
        player.play(AudioType.MENU);
        player.play(AudioType.CAR_RUB);
        player.play(AudioType.LASER);
        player.stopAll();
        Assert.False(player.audioMenu!.isPlaying);
        Assert.False(player.audioCarRub!.isPlaying);
        // The laser plays on although the sound list is emptied, so leaving the list does not by
        // itself silence a source.
        Assert.True(player.audioLaser!.isPlaying);
        Assert.Empty(player.currentLoopAudioList_Music);
        Assert.Empty(player.currentLoopAudioList_Sound);
    }

    [Fact]
    public void Sounds_without_a_source_and_unknown_kinds_do_nothing()
    {
        using var host = HeadlessHost.Start();
        var player = MakePlayer();
        player.getAudio(AudioType.EXPLODE) = null;
        player.play(AudioType.EXPLODE);
        player.stop(AudioType.EXPLODE);
        // These casts give values outside the kinds MakePlayer fills; play and stop must accept
        // them without throwing.
        player.play((AudioType)48);
        player.stop((AudioType)(-1));
        Assert.Empty(player.currentLoopAudioList_Sound);
    }

    [Fact]
    public void The_preloader_loads_one_clip_a_frame_and_a_second_copy_removes_itself()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        Resources.Register("Sounds/a", () => AudioClip.Create("a", 10, 1, 44100));
        var go = new GameObject("PreLoadAudio");
        // The names have to be set before activation, because the preloader starts on them once it
        // is active.
        go.SetActive(false);
        go.AddComponent<PreLoadAudio>().audioNames = ["Sounds/a", "Sounds/missing"];
        go.SetActive(true);
        host.Step();
        Assert.Equal("a", PreLoadAudio.audioClips[0]!.name);
        // The first step handles only the first name; the missing one is tried, and warned about,
        // on the second.
        Assert.Null(PreLoadAudio.audioClips[1]);
        host.Step();
        Assert.True(log.Has(LogType.Warning, "null audio:Sounds/missing"));
        Assert.Contains(log.lines, l => l.message.StartsWith("load new audio:a at time:"));
        Assert.NotNull(go.transform.Find("a")!.GetComponent<AudioSource>());

        var copy = new GameObject("PreLoadAudio copy").AddComponent<PreLoadAudio>();
        host.Step(2);
        // The local variable still holds a reference, so this is true only because the engine's ==
        // treats a destroyed object as null.
        Assert.True(copy == null);
        Assert.Same(go.GetComponent<PreLoadAudio>(), PreLoadAudio.instance);
        // A name that fails to load does not keep the preloader from finishing.
        Assert.True(PreLoadAudio.hasPreloadOver);
    }
}
