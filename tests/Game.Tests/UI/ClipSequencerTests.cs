/*
 * Checks AnimationHelper, which starts queued clips after their delays, and UIShowHideAnimtion,
 * which reports when a show or hide clip is over. The helper moves on when a test calls update,
 * while the Animation components move on with host.Step. Loops that need both therefore step the
 * host first and then pass the same frame time to the helper. Holder builds the animations, and
 * the handlers count or record what was called.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

public class ClipSequencerTests
{
    /// <summary>
    /// Each clip moves the holder itself from zero to one, with its last key at the given length,
    /// which is what sets the clip's duration.
    /// </summary>
    private static Animation Holder(params (string name, float length)[] clips)
    {
        var go = new GameObject("holder");
        var anim = go.AddComponent<Animation>();
        // Switched off so that a clip runs just when the code under test starts it.
        anim.playAutomatically = false;
        foreach (var (name, length) in clips)
            anim.AddClip(AnimationClip.Build(name).Position("", (0f, Vector3.Zero), (length, Vector3.One)), name);
        return anim;
    }

    [Fact]
    public void Clips_played_one_after_another_get_delays_from_the_lengths_before_them()
    {
        using var host = HeadlessHost.Start();
        var anim = Holder(("a", 1f), ("b", 2f), ("c", 0.5f));
        var helper = new AnimationHelper();
        // Without a delay list the helper adds up the lengths: a starts at 0, b at 0 + 1 = 1, c at
        // 1 + 2 = 3, and the total is 3 + 0.5 = 3.5.
        var total = helper.playAnimQueue([anim, anim, anim], ["a", "b", "c"]);
        Assert.Equal([0f, 1f, 3f], helper.timeDelayList);
        Assert.Equal(3.5f, total);
    }

    [Fact]
    public void Delays_run_out_in_turn_and_the_end_comes_once_after_the_last_clip()
    {
        using var host = HeadlessHost.Start();
        var a = Holder(("a", 0.2f));
        var b = Holder(("b", 0.2f));
        var c = Holder(("c", 0.2f));
        var started = new List<string>();
        var ends = 0;
        var helper = new AnimationHelper(s => started.Add(s.name), () => ends++);
        helper.playAnimQueue([a, b, c], ["a", "b", "c"], [0f, 0.5f, 1f]);
        // A delay of 0 less a frame of 0 is still 0, not below it, so nothing starts; the next
        // update takes it to -0.1 and starts a.
        helper.update(0f);
        Assert.Empty(started);
        helper.update(0.1f);
        Assert.Equal(["a"], started);
        // The cap of 120 rounds, 6 seconds, keeps a queue that fails to finish from hanging the
        // test; the last clip is due to end soon after 1.2 seconds.
        for (var i = 0; i < 120 && helper.isAnim; i++)
        {
            host.Step(1, 0.05f);
            helper.update(0.05f);
        }
        Assert.Equal(["a", "b", "c"], started);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// With frames of 0.125 the delay of 0.5 is exactly 0 after four updates, so b starts at the
    /// fifth, 0.625. With frames of 0.3 it is -0.1 after two, so b starts at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.625f, 1.125f)]
    [InlineData(0.0625f, 0.5625f, 1.0625f)]
    [InlineData(0.3f, 0.6f, 1.2f)]
    public void Each_later_clip_starts_at_the_first_update_that_takes_its_delay_below_zero(float frame, float bAt, float cAt)
    {
        using var host = HeadlessHost.Start();
        var a = Holder(("a", 0.2f));
        var b = Holder(("b", 0.2f));
        var c = Holder(("c", 0.2f));
        var elapsed = 0f;
        var startedAt = new Dictionary<string, float>();
        var helper = new AnimationHelper(s => startedAt[s.name] = elapsed, null);
        helper.playAnimQueue([a, b, c], ["a", "b", "c"], [0f, 0.5f, 1f]);
        for (var i = 0; i < 60 && helper.isAnim; i++)
        {
            // Added before the update, because the start handler reads it during that call.
            elapsed += frame;
            host.Step(1, frame);
            helper.update(frame);
        }
        // A delay that reaches exactly zero waits one more update; frame times here add up without rounding.
        Assert.Equal(frame, startedAt["a"], 4);
        Assert.Equal(bAt, startedAt["b"], 4);
        Assert.Equal(cAt, startedAt["c"], 4);
    }

    /// <summary>
    /// The first update uses up the delay and finds no clip to play; by the second the entry is
    /// gone and the end is reported, so a missing clip cannot hold up whoever waits for it.
    /// </summary>
    [Fact]
    public void A_clip_the_holder_lacks_leaves_the_queue_at_the_next_update()
    {
        using var host = HeadlessHost.Start();
        var a = Holder(("a", 0.2f));
        var ends = 0;
        var helper = new AnimationHelper(null, () => ends++);
        helper.playAnimQueue([a], ["missing"], [0f]);
        helper.update(0.1f);
        helper.update(0.1f);
        Assert.False(helper.isAnim);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void After_clear_nothing_plays_and_no_handler_is_called()
    {
        using var host = HeadlessHost.Start();
        var a = Holder(("a", 0.2f));
        var calls = 0;
        // Both handlers share one counter, so a call to either fails the test. The update of 1
        // second is well past the delay of 0.1.
        var helper = new AnimationHelper(_ => calls++, () => calls++);
        helper.playAnimQueue([a], ["a"], [0.1f]);
        helper.clear();
        helper.update(1f);
        Assert.Equal(0, calls);
        Assert.False(a.isPlaying);
    }

    /// <summary>
    /// No frame is run between the start and the checks: the end must be reported inside startShow
    /// or startHide itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_animation_without_its_clip_reports_its_end_at_once(bool show)
    {
        using var host = HeadlessHost.Start();
        var anim = new GameObject("a").AddComponent<UIShowHideAnimtion>();
        anim.animationHolder = Holder(("other", 1f));
        var ended = 0;
        anim.onShowAnimOver = _ => ended++;
        anim.onHideAnimOver = _ => ended++;
        if (show) anim.startShow();
        else anim.startHide();
        Assert.Equal(1, ended);
        Assert.False(anim.isAnimating());
    }

    /// <summary>
    /// With a time scale of 0 the clip of 0.3 seconds must still be running after 0.2 and over
    /// after 0.5, so its end cannot depend on scaled time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_clip_animation_ends_when_its_clip_stops_even_while_paused(float timeScale)
    {
        using var host = HeadlessHost.Start();
        var anim = new GameObject("a").AddComponent<UIShowHideAnimtion>();
        anim.animationHolder = Holder(("ui_show", 0.3f));
        var ended = 0;
        anim.onShowAnimOver = _ => ended++;
        host.Step();
        Time.timeScale = timeScale;
        anim.startShow();
        host.StepSeconds(0.2f);
        Assert.Equal(0, ended);
        host.StepSeconds(0.3f);
        Assert.Equal(1, ended);
    }
}
