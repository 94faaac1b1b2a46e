/*
 * Checks that PlayAnimationWhenPause moves clips on by real time while Time.timeScale is 0, and
 * that it ends, stops and registers them as expected. Setup builds a player and a separate object
 * holding one clip; tests then freeze game time, hand over the clip's state and step the host. A
 * headless host must be running before Setup is called. StateProbe reads back where the clip moved
 * its object, which shows that the pose was applied and not just the clock advanced.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Ads;
using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Tutorial;

public class PausedClipPlayerTests
{
    /// <summary>
    /// Automatic play is turned off so that only the player can start the clip. The player and the
    /// animation sit on different objects, tied together only by the state passed to playAnimation.
    /// </summary>
    private static (PlayAnimationWhenPause player, AnimationState state) Setup(float length, WrapMode wrap)
    {
        var player = new GameObject("player").AddComponent<PlayAnimationWhenPause>();
        var go = new GameObject("holder");
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        // The track runs from zero to one over the clip's length, so in a one second clip the
        // position's X is about equal to the elapsed seconds.
        anim.AddClip(AnimationClip.Build("clip", wrap).Position("", (0f, Vector3.Zero), (length, Vector3.One)), "clip");
        // The player measures real time from its previous frame; one frame first so its clock is current.
        return (player, anim["clip"]!);
    }

    [Fact]
    public void A_one_second_clip_started_at_time_scale_zero_ends_a_little_after_a_second_with_its_callback_once()
    {
        using var host = HeadlessHost.Start();
        var (player, state) = Setup(1f, WrapMode.Once);
        host.Step();
        Time.timeScale = 0f;
        // A list and not a flag, so that a second callback for the same clip would be noticed.
        var ended = new List<AnimationState>();
        player.playAnimation(state, ended.Add);
        Assert.True(state.enabled);
        Assert.Equal(1f, state.weight);
        // 0.95 seconds stops just short of the end, and the next 0.1 crosses it at about 1.05.
        host.StepSeconds(0.95f);
        Assert.Empty(ended);
        Assert.True(state.time > 0.9f);
        Assert.True(state.gameObjectPosition().X > 0.9f, state.gameObjectPosition().ToString() + state);
        host.StepSeconds(0.1f);
        Assert.Single(ended);
        Assert.Equal(0f, state.time);
        Assert.False(state.enabled);
        Assert.Equal(0f, state.weight);
        // Another second shows that the finished clip has left the player's list and does not end
        // twice.
        host.StepSeconds(1f);
        Assert.Single(ended);
        Assert.Empty(player.animList);
    }

    [Theory]
    [InlineData(WrapMode.Loop)]
    [InlineData(WrapMode.PingPong)]
    public void A_continuous_clip_plays_until_stopped_and_stopping_calls_its_callback(WrapMode wrap)
    {
        using var host = HeadlessHost.Start();
        var (player, state) = Setup(0.5f, wrap);
        host.Step();
        Time.timeScale = 0f;
        var ended = 0;
        player.playAnimation(state, _ => ended++);
        // Three seconds are six lengths of the half second clip. The state's time keeps growing
        // past the length and does not wrap, hence the check against 2.5.
        host.StepSeconds(3f);
        Assert.Equal(0, ended);
        Assert.True(state.enabled);
        Assert.True(state.time > 2.5f);
        // Stopping calls back and resets the state at once; no frame is stepped before the
        // assertions.
        player.stopAnimation(state);
        Assert.Equal(1, ended);
        Assert.Equal(0f, state.time);
        Assert.False(state.enabled);
    }

    [Fact]
    public void A_second_request_keeps_the_first_remaining_time_and_callback()
    {
        using var host = HeadlessHost.Start();
        var (player, state) = Setup(1f, WrapMode.Once);
        host.Step();
        Time.timeScale = 0f;
        var calls = new List<string>();
        player.playAnimation(state, _ => calls.Add("first"));
        host.StepSeconds(0.5f);
        // At the half second mark 0.5 is left, so 0.6 more ends the clip. Had the second request
        // restarted it, it would still be running, and its own callback is never called.
        player.playAnimation(state, _ => calls.Add("second"));
        Assert.Single(player.animList);
        host.StepSeconds(0.6f);
        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void A_clip_handed_over_before_the_players_first_frame_still_plays_its_whole_length()
    {
        using var host = HeadlessHost.Start();
        // Five seconds pass before the player exists, and no frame is run between Setup and
        // playAnimation. If that time counted towards the clip, it would end at once.
        host.StepSeconds(5f);
        var (player, state) = Setup(1f, WrapMode.Once);
        Time.timeScale = 0f;
        var ended = 0;
        player.playAnimation(state, _ => ended++);
        host.StepSeconds(0.5f);
        Assert.Equal(0, ended);
        Assert.True(state.time is > 0.4f and < 0.6f);
    }

    [Fact]
    public void A_clip_handed_over_halfway_plays_only_its_remaining_half_and_stopping_an_idle_clip_does_nothing()
    {
        using var host = HeadlessHost.Start();
        var (player, state) = Setup(1f, WrapMode.Once);
        host.Step();
        Time.timeScale = 0f;
        state.time = 0.5f;
        var ended = 0;
        // The clip is not being played, so stopping it must keep its time at 0.5; stopping a
        // playing one resets it to 0.
        player.stopAnimation(state);
        Assert.Equal(0.5f, state.time);
        player.playAnimation(state, _ => ended++);
        // The list holds the time left: length 1 less the 0.5 already set. The 3 is the number of
        // decimal places compared.
        Assert.Equal(0.5f, player.animTimeFlagList[0], 3);
        host.StepSeconds(0.45f);
        Assert.Equal(0, ended);
        host.StepSeconds(0.1f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void The_player_installs_itself_for_the_in_play_screens_and_a_second_one_neither_takes_over_nor_unregisters_it()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // Reading instance with none present logs a message, which is why the end of this test
        // asks hasInstance.
        Assert.Null(PlayAnimationWhenPause.instance);
        Assert.Equal(1, log.Count("PlayAnimationWhenPause instance is null, please assgin it to a gameobject"));
        var first = new GameObject("first").AddComponent<PlayAnimationWhenPause>();
        Assert.Same(first, SceneContext.current.get<IPausedClipPlayer>());
        var second = new GameObject("second").AddComponent<PlayAnimationWhenPause>();
        Assert.Equal(1, log.Count("PlayAnimationWhenPause should be singleton"));
        // Destroying the second player must not clear the registration of the first. A frame is
        // run before looking, so its removal has been carried out.
        Object.Destroy(second.gameObject);
        host.Step();
        Assert.Same(first, PlayAnimationWhenPause.instance);
        Assert.Same(first, SceneContext.current.get<IPausedClipPlayer>());
        Object.Destroy(first.gameObject);
        host.Step();
        Assert.False(PlayAnimationWhenPause.hasInstance);
        Assert.Null(SceneContext.current.get<IPausedClipPlayer>());
    }
}

/// <summary>
/// Finds the object behind a state by asking each Animation for a clip of that name and comparing
/// the state itself, so another object with a clip of the same name does not match. Without a match
/// it returns zero, which fails a check for a position above 0.9.
/// </summary>
internal static class StateProbe
{
    /// <summary>Where the clip's track put its object.</summary>
    public static Vector3 gameObjectPosition(this AnimationState state)
    {
        foreach (var go in Object.FindObjectsOfType<Animation>(true))
            if (go[state.name] == state) return go.transform.localPosition;
        return Vector3.Zero;
    }
}
