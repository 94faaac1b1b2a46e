/*
 * Checks how clips run over time: starting, fading, stopping, wrapping and firing events. Player
 * puts the animation, a Gauge and an EventLog on one object, Ramp makes a simple clip for it, and
 * the host then steps a fixed number of frames. The tests read the gauge for the value shown, the
 * log for the events and the state for time and weight. Frame counts stand for seconds at 60
 * frames each, so a change of the host's step would shift the expected numbers.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Animation;

public class PlaybackTests
{
    /// <summary>
    /// The time one host step covers, for the test that moves a state by hand.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Automatic play is off, so nothing runs until a test starts it. Since all components share
    /// one object, tracks use the empty path and events reach the log directly.
    /// </summary>
    private static (Engine.Animation anim, Gauge gauge, EventLog log) Player(params AnimationClip[] clips)
    {
        var go = new GameObject("player");
        var gauge = go.AddComponent<Gauge>();
        var log = go.AddComponent<EventLog>();
        var anim = go.AddComponent<Engine.Animation>();
        anim.playAutomatically = false;
        foreach (var c in clips) anim.AddClip(c, c.name);
        return (anim, gauge, log);
    }

    /// <summary>
    /// Moves the gauge's alpha in a straight line; equal ends make a constant clip, handy where
    /// just the weight matters.
    /// </summary>
    private static AnimationClip Ramp(string name, float from, float to, float length = 1f, WrapMode wrap = WrapMode.Once) =>
        AnimationClip.Build(name, wrap).Float("", typeof(Gauge), "alpha", (0f, from), (length, to)).clip;

    /// <summary>
    /// The fade of 0.5 s is 30 frames long, so 15 frames give 15 / 30 = 0.5 and 24 give 0.8 against
    /// 0.2. At 30 the old clip has no weight left and is stopped.
    /// </summary>
    [Theory]
    [InlineData(15, 0.5f, 0.5f, true)]
    [InlineData(24, 0.8f, 0.2f, true)]
    [InlineData(30, 1f, 0f, false)]
    public void A_cross_fade_trades_weight_over_its_length_then_stops_the_old_clip(int frames, float newWeight, float oldWeight, bool oldPlaying)
    {
        using var host = HeadlessHost.Start();
        var (anim, _, _) = Player(Ramp("idle", 0f, 0f, 1f, WrapMode.Loop), Ramp("run", 1f, 1f, 1f, WrapMode.Loop));
        anim.Play("idle");
        host.Step();

        anim.CrossFade("run", 0.5f);
        host.Step(frames);

        Assert.Equal(newWeight, anim["run"]!.weight, 3);
        Assert.Equal(oldWeight, anim["idle"]!.weight, 3);
        Assert.Equal(oldPlaying, anim.IsPlaying("idle"));
        Assert.True(anim.IsPlaying("run"));
    }

    [Fact]
    public void Play_stops_the_clips_of_its_layer_only_and_does_not_rewind_a_playing_clip()
    {
        using var host = HeadlessHost.Start();
        var (anim, _, _) = Player(Ramp("walk", 0f, 1f, 2f, WrapMode.Loop), Ramp("attack", 0f, 1f), Ramp("hit", 0f, 1f));
        // Walk gets a layer of its own, while attack and hit share the default one. Starting hit
        // must therefore stop attack and leave walk alone.
        anim["walk"]!.layer = -1;
        anim.Play("walk");
        anim.Play("attack");
        // Moves the clips off time 0, without which the checks for a rewound attack and an
        // unrewound walk would prove nothing.
        host.Step(6);

        anim.Play("hit");
        Assert.True(anim.IsPlaying("walk"));
        Assert.False(anim.IsPlaying("attack"));
        Assert.Equal(0f, anim["attack"]!.time);

        var walked = anim["walk"]!.time;
        anim.Play("walk");
        Assert.Equal(walked, anim["walk"]!.time);

        // StopAll reaches across layers, so now walk stops as well.
        anim.Play("hit", PlayMode.StopAll);
        Assert.False(anim.IsPlaying("walk"));
    }

    /// <summary>
    /// The clip lasts 30 frames: after 20 it still runs, after 40 it is over. The gauge keeps the
    /// last value, 1, although the state's own time has gone back to 0.
    /// </summary>
    [Fact]
    public void A_once_clip_ends_on_its_last_frame_and_stops()
    {
        using var host = HeadlessHost.Start();
        var (anim, gauge, _) = Player(Ramp("show", 0f, 1f, 0.5f));
        anim.Play("show");

        host.Step(20);
        Assert.True(anim.isPlaying);
        host.Step(20);

        Assert.False(anim.isPlaying);
        Assert.Equal(1f, gauge.alpha);
        Assert.Equal(0f, anim["show"]!.time);
    }

    [Fact]
    public void A_playing_clip_lasts_as_long_as_its_curve_says_after_the_keys_change()
    {
        using var host = HeadlessHost.Start();
        var clip = Ramp("show", 0f, 1f, 0.5f);
        var (anim, _, _) = Player(clip);
        anim.Play("show");
        host.Step(20);
        var curve = clip.tracks[0].curve;
        // The new key moves the end from 0.5 s to 1 s. After 40 frames, about 0.67 s, the clip
        // would have ended by its old length but still plays.
        curve.AddKey(1f, 1f);
        host.Step(20);
        Assert.True(anim.isPlaying);
        Assert.Equal(1f, anim["show"]!.length);

        // The end now lies at 0.25 s, behind the time already reached, so a single step stops the
        // clip.
        curve.keys = [new Keyframe(0f, 0f), new Keyframe(0.25f, 1f)];
        host.Step();
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void The_default_clip_plays_automatically_when_the_object_becomes_active()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("hint");
        // Switched off before the player is added, so that activation is what starts the clip.
        go.SetActive(false);
        go.AddComponent<Gauge>();
        var anim = go.AddComponent<Engine.Animation>();
        anim.clip = Ramp("ui_info_hint", 0f, 1f);

        host.Step();
        Assert.False(anim.isPlaying);
        go.SetActive(true);
        host.Step();
        Assert.True(anim.IsPlaying("ui_info_hint"));
        // Assigning the default clip also registered it, with no call to AddClip.
        Assert.Equal(1, anim.GetClipCount());
    }

    /// <summary>
    /// The clip lasts 60 frames. For Loop, 150 frames are two whole passes and the first part of a
    /// third. For PingPong, 125 frames run forward, back through the events in reverse, and just
    /// past the second turn.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 120, "start,step 1,say half,end")]
    [InlineData(WrapMode.Loop, 150, "start,step 1,say half,end,start,step 1,say half,end,start,step 1")]
    // At each turn of a ping-pong the event at the turning point ends one pass and starts the next.
    [InlineData(WrapMode.PingPong, 125, "start,step 1,say half,end,end,say half,step 1,start,start")]
    public void Events_fire_at_their_times_once_per_pass(WrapMode wrap, int frames, string expected)
    {
        using var host = HeadlessHost.Start();
        var clip = AnimationClip.Build("clip", wrap)
            .Float("", typeof(Gauge), "alpha", (0f, 0f), (1f, 1f))
            .Event(0f, "onStartAnim")
            .Event(0.25f, "step", 1)
            .Event(0.5f, "say", "half")
            .Event(1f, "onEndAnim")
            .clip;
        var (anim, _, log) = Player(clip);
        anim.Play("clip");

        host.Step(frames);

        Assert.Equal(expected, string.Join(",", log.calls));
    }

    [Fact]
    public void An_event_arrives_in_the_frame_its_time_is_passed()
    {
        using var host = HeadlessHost.Start();
        var clip = AnimationClip.Build("clip").Float("", typeof(Gauge), "alpha", (0f, 0f), (1f, 1f)).clip;
        clip.AddEvent(new AnimationEvent(0.5f, "timed"));
        var (anim, _, log) = Player(clip);
        anim.Play("clip");

        // After 29 frames the clip is at about 0.483 s, short of the event; the thirtieth brings
        // it to 0.5.
        host.Step(29);
        Assert.Empty(log.calls);
        host.Step();
        Assert.Equal(["at 0.5"], log.calls);
    }

    [Fact]
    public void An_event_without_receiver_is_logged_once()
    {
        using var host = HeadlessHost.Start();
        var errors = 0;
        Debug.logged += (type, text) => { if (type == LogType.Error && text.Contains("nobodyHome")) errors++; };
        // A 0.1 s loop passes its event about ten times in 60 frames, so an error logged on each
        // pass would show in the count.
        var clip = AnimationClip.Build("clip", WrapMode.Loop).Float("", typeof(Gauge), "alpha", (0f, 0f), (0.1f, 1f)).Event(0.05f, "nobodyHome").clip;
        var (anim, _, _) = Player(clip);
        anim.Play("clip");

        host.Step(60);

        Assert.Equal(1, errors);
    }

    [Fact]
    public void A_state_advanced_by_hand_while_paused_shows_its_time_and_fires_its_events()
    {
        using var host = HeadlessHost.Start();
        var clip = Ramp("ui_item_buy_hint", 0f, 1f);
        clip.AddEvent(new AnimationEvent(0.5f, "onEndAnim"));
        var (anim, gauge, log) = Player(clip);
        // With time stopped, a step moves no state by itself, so what the gauge shows comes from
        // the writes to state.time.
        Time.timeScale = 0f;

        var state = anim["ui_item_buy_hint"]!;
        state.enabled = true;
        state.weight = 1f;
        // 36 steps of 1/60 s reach 0.6, passing the event at 0.5 once.
        for (var i = 0; i < 36; i++)
        {
            state.time += Frame;
            host.Step();
        }

        Assert.Equal(0.6f, gauge.alpha, 3);
        Assert.Equal(["end"], log.calls);

        // Set back to the start (a jump): no events in between, the clip shows its first frame.
        state.time = 0f;
        host.Step();
        Assert.Equal(0f, gauge.alpha, 3);
        Assert.Equal(["end"], log.calls);
    }

    [Fact]
    public void Nothing_advances_at_time_scale_0_unless_moved_by_hand()
    {
        using var host = HeadlessHost.Start();
        var (anim, gauge, _) = Player(Ramp("fade", 0f, 1f));
        anim.Play("fade");
        host.Step(30);
        // Read halfway up the ramp, where any further advance would change the value.
        var alpha = gauge.alpha;

        Time.timeScale = 0f;
        host.Step(30);

        Assert.Equal(alpha, gauge.alpha);
        Assert.True(anim.IsPlaying("fade"));
    }

    [Fact]
    public void A_cloned_player_has_its_own_states()
    {
        using var host = HeadlessHost.Start();
        var (anim, _, _) = Player(Ramp("walk", 0f, 1f, 1f, WrapMode.Loop));
        // Set before cloning, to show that the copy takes over the speed while having a state
        // object of its own.
        anim["walk"]!.speed = 2f;
        var copy = Object.Instantiate(anim.gameObject).GetComponent<Engine.Animation>()!;

        copy.Play("walk");
        host.Step(10);

        Assert.Equal(2f, copy["walk"]!.speed);
        Assert.False(anim.IsPlaying("walk"));
        Assert.True(copy.IsPlaying("walk"));
        Assert.NotSame(anim["walk"], copy["walk"]);
    }
}
