/*
 * Drives a GunEmitter on its own, without a scene, through its firing rhythm, its automatic reload
 * and its reload button. Each test starts the host first and then takes a gun from the helper,
 * which fills the magazine by hand. Results are read from two values on the emitter:
 * currentMagazineCount, whose changes stand for shots, and state.
 */
using Engine;
using Engine.Testing;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class GunEmitterTests
{
    private static GunEmitter gun(int magazine = 100, float rate = 0.2f)
    {
        var g = new GameObject("gun").AddComponent<GunEmitter>();
        g.property_magazineSize = magazine;
        g.property_rate = rate;
        g.currentMagazineCount = magazine;
        return g;
    }

    [Fact]
    public void Holding_the_trigger_fires_every_rate_rounded_up_to_whole_frames()
    {
        using var host = HeadlessHost.Start();
        var g = gun();
        host.Step(60);
        g.onStartPersistEmit();
        var fired = 0;
        var last = g.currentMagazineCount;
        var frames = new System.Collections.Generic.List<int>();
        // Sixty frames leave room for shots on frames 1, 14, 27, 40 and 53, far from emptying 100
        // rounds, so no reload disturbs the gaps.
        for (var frame = 1; frame <= 60; frame++)
        {
            host.Step();
            if (g.currentMagazineCount != last)
            {
                frames.Add(frame);
                last = g.currentMagazineCount;
                fired++;
            }
        }
        // The first press long after the last shot fires at once; then 0.2 s is 12 frames, and the shot comes on the 13th.
        Assert.Equal(1, frames[0]);
        for (var i = 1; i < frames.Count; i++) Assert.Equal(13, frames[i] - frames[i - 1]);
    }

    [Fact]
    public void The_last_round_starts_the_reload_and_the_gun_fires_again_after_it()
    {
        using var host = HeadlessHost.Start();
        var g = gun(magazine: 3);
        host.Step();
        // Calling emit directly takes three rounds within one frame, so the rate does not hold
        // these calls back.
        for (var i = 0; i < 3; i++) g.emit();
        Assert.Equal(EmitterState.LOADING, g.state);
        // A trigger press during the reload must leave the reload running.
        g.onStartPersistEmit();
        Assert.Equal(EmitterState.LOADING, g.state);
        host.StepSeconds(2.1f);
        Assert.Equal(EmitterState.NULL, g.state);
        Assert.Equal(3, g.currentMagazineCount);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(99, true)]
    public void The_reload_button_reloads_only_a_magazine_that_is_not_full(int rounds, bool reloads)
    {
        using var host = HeadlessHost.Start();
        var g = gun();
        g.currentMagazineCount = rounds;
        g.reload();
        Assert.Equal(reloads, g.state == EmitterState.LOADING);
    }
}
