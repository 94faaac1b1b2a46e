/*
 * Checks how the muzzle flash raises and lowers its alpha over time and how gun code reaches it.
 * Build makes a flash on a bare object; flash starts a run, and each host step then moves
 * alphaFlag by five per second of scaled time, which is 0.1 for a step of DT. The run climbs to 1,
 * turns round and ends at 0, and the same alpha is written to the texture. A new flash during a
 * run changes only its direction, never its current level.
 */
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.InPlayExtras;

public class MuzzleFlashTests
{
    private const float DT = 0.02f;

    private static (MuzzleFlash flash, GUITexture texture) Build()
    {
        // The texture is added before the MuzzleFlash component, so it is already on the object
        // when that component starts up. Its colour has three different channels so that a change
        // to anything but alpha would show.
        var go = new GameObject("MuzzleFlash");
        go.transform.localScale = System.Numerics.Vector3.Zero;
        var texture = go.AddComponent<GUITexture>();
        texture.color = new Color(0.4f, 0.3f, 0.2f, 0f);
        return (go.AddComponent<MuzzleFlash>(), texture);
    }

    [Fact]
    public void One_flash_rises_for_a_fifth_of_a_second_and_falls_for_another()
    {
        using var host = HeadlessHost.Start();
        var (flash, texture) = Build();
        flash.flash();
        var run = new float[20];
        for (var i = 0; i < run.Length; i++)
        {
            host.Step(1, DT);
            run[i] = flash.alphaFlag;
        }
        float[] expected = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0f];
        for (var i = 0; i < run.Length; i++) Assert.Equal(expected[i], run[i], 4);
        Assert.False(flash.isFlash);
        Assert.Equal(new Color(0.4f, 0.3f, 0.2f, 0f), texture.color);

        host.Step(5, DT);
        Assert.Equal(0f, flash.alphaFlag);
    }

    [Fact]
    public void A_flash_while_it_falls_turns_it_back_up_from_where_it_is()
    {
        using var host = HeadlessHost.Start();
        var (flash, texture) = Build();
        flash.flash();
        // Ten steps reach 1 and three more fall to 0.7, so the second flash arrives on the way
        // down.
        host.Step(13, DT);
        Assert.Equal(0.7f, flash.alphaFlag, 4);
        flash.flash();
        host.Step(1, DT);
        Assert.Equal(0.8f, flash.alphaFlag, 4);
        Assert.Equal(0.8f, texture.color.a, 4);
        host.Step(2, DT);
        Assert.Equal(1f, flash.alphaFlag, 4);
        // The direction turns in the very step that reaches 1, before any fall is visible.
        Assert.False(flash.isAphaUp);
    }

    [Fact]
    public void Two_shots_a_tenth_apart_keep_it_rising_to_full_before_it_falls()
    {
        using var host = HeadlessHost.Start();
        var (flash, _) = Build();
        flash.flash();
        // Five steps make a tenth of a second and bring alpha to 0.5; the five below must carry it
        // on to 1.
        host.Step(5, DT);
        flash.flash();
        var peak = 0f;
        var fellBeforePeak = false;
        for (var i = 0; i < 5; i++)
        {
            var before = flash.alphaFlag;
            host.Step(1, DT);
            fellBeforePeak |= flash.alphaFlag < before;
            peak = System.MathF.Max(peak, flash.alphaFlag);
        }
        Assert.False(fellBeforePeak);
        Assert.Equal(1f, peak, 4);
    }

    [Fact]
    public void Paused_time_holds_the_flash_where_it_is()
    {
        using var host = HeadlessHost.Start();
        var (flash, _) = Build();
        flash.flash();
        host.Step(3, DT);
        // With a time scale of zero the steps still run but add no time, so alpha stays at the 0.3
        // reached after three steps.
        Time.timeScale = 0f;
        host.Step(10, DT);
        Assert.Equal(0.3f, flash.alphaFlag, 4);
        Time.timeScale = 1f;
    }

    [Fact]
    public void Reset_clears_the_run_and_the_picture()
    {
        using var host = HeadlessHost.Start();
        var (flash, texture) = Build();
        flash.flash();
        host.Step(4, DT);
        flash.reset();
        Assert.False(flash.isFlash);
        Assert.True(flash.isAphaUp);
        Assert.Equal(0f, flash.alphaFlag);
        Assert.Equal(0f, texture.color.a);
        // Further steps show that the run has ended, not just that alpha was zeroed once.
        host.Step(3, DT);
        Assert.Equal(0f, texture.color.a);
    }

    [Fact]
    public void The_machine_gun_reaches_the_flash_through_the_scene_context_while_it_lives()
    {
        using var host = HeadlessHost.Start();
        var (flash, _) = Build();
        SceneContext.need<MuzzleFlash>()?.flash();
        Assert.True(flash.isFlash);

        Object.Destroy(flash.gameObject);
        // Destroy takes effect at the end of a frame, so a step is needed before the instance is
        // gone.
        host.Step();
        Assert.Null(MuzzleFlash.instance);
        using var log = new LogCapture();
        // With no flash left, need logs an error and returns null, and the conditional call then
        // does nothing.
        SceneContext.need<MuzzleFlash>()?.flash();
        Assert.Single(log.errors, e => e.Contains("no MuzzleFlash in this scene"));
    }
}
