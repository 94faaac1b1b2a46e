/*
 * Checks the on-screen hint: its text, how long it shows, and the animation clip stretched to that
 * time. Each test builds the view on a bare headless host, calls a show method and steps the clock
 * to just before and just after the expected end. The last test reaches the same view through the
 * scene context's interface instead.
 */
using Engine;
using Engine.Testing;
using Quarrion.Content.Gunner;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class InfoHintTests
{
    private static InfoHintController start(HeadlessHost host)
    {
        var hint = InfoHintView.build();
        // One frame lets the new view start up before a test uses it.
        host.Step();
        return hint;
    }

    [Fact]
    public void A_hint_shows_for_its_time_and_then_goes()
    {
        using var host = HeadlessHost.Start();
        var hint = start(host);
        Assert.Equal(0f, hint.txt!.material!.color.a);
        hint.showWaveComing(3);
        Assert.Equal("Wave 3", hint.txt!.text);
        Assert.True(hint.txt.enabled);
        // The two steps bracket a two-second hint: still shown at 1.9 s, gone at 2.1 s.
        host.StepSeconds(1.9f);
        Assert.True(hint.txt.enabled);
        host.StepSeconds(0.2f);
        Assert.False(hint.txt.enabled);
        Assert.False(hint.enabled);
    }

    [Fact]
    public void A_second_hint_replaces_the_first_and_restarts_its_clock_and_clip()
    {
        using var host = HeadlessHost.Start();
        var hint = start(host);
        hint.showFinalWave();
        host.StepSeconds(1.5f);
        hint.showStageStart();
        Assert.Equal("Stage Start", hint.txt!.text);
        Assert.Equal(1f, hint.hintTime);
        Assert.Equal(0f, hint.animState!.time);
        // With 1.5 s already gone, a clock that had not restarted would be past the new one-second
        // limit, so being visible here proves the restart.
        host.StepSeconds(0.9f);
        Assert.True(hint.txt.enabled);
        host.StepSeconds(0.2f);
        Assert.False(hint.txt.enabled);
    }

    /// <summary>
    /// Speed is 2 divided by the seconds asked for, so 2.5 s gives 0.8 and the clip ends with the
    /// hint.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(2f, 1f)]
    [InlineData(2.5f, 0.8f)]
    public void The_clip_is_stretched_to_span_the_hint(float seconds, float speed)
    {
        using var host = HeadlessHost.Start();
        var hint = start(host);
        hint.showTxt("No Available Target", seconds);
        Assert.Equal(speed, hint.animState2!.speed, 3);
        Assert.True(hint.GetComponent<Animation>()!.IsPlaying("ui_info_hint2"));
    }

    [Fact]
    public void The_hint_stays_while_time_stands_still()
    {
        using var host = HeadlessHost.Start();
        var hint = start(host);
        hint.showWaveEnd();
        // Five seconds are stepped at scale 0, far more than the hint's time, and none of them may
        // count. The scale goes back to 1 so the hint can then run out.
        Time.timeScale = 0f;
        host.StepSeconds(5f);
        Assert.True(hint.txt!.enabled);
        Assert.Equal("Wave Clear", hint.txt.text);
        Time.timeScale = 1f;
        host.StepSeconds(2.1f);
        Assert.False(hint.txt.enabled);
    }

    [Fact]
    public void The_world_announces_through_the_scene_context()
    {
        using var host = HeadlessHost.Start();
        var hint = start(host);
        // Asks for the interface, yet the checks read the built view, which shows that the view is
        // what the context hands out.
        var hints = SceneContext.need<IGunnerHints>()!;
        hints.showNoAmmo();
        Assert.Equal("No Ammo.", hint.txt!.text);
        Assert.Equal(2f, hint.hintTime);
        hints.showNoTarget();
        Assert.Equal("No Available Target", hint.txt.text);
        Assert.Equal(1f, hint.hintTime);
        hints.showStageEnd();
        Assert.Equal("Stage End", hint.txt.text);
        Assert.Equal(1.5f, hint.hintTime);
    }
}
