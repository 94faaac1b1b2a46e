/*
 * Tests the recoil that tips a view up on a shot and lets it drift back. The simulator is a plain
 * object around a Transform, so the tests call onShoot and simulate themselves instead of stepping
 * the host. A kick takes it from NORMAL to UP, then BACK, then NORMAL again, and an upward pitch
 * is negative.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.View;

public class BacklashSimulatorTests
{
    private const float DT = 1f / 60f;

    /// <summary>
    /// Folds angles above 180 to negative ones so that looking up compares as a small number: 359.7
    /// becomes -0.3.
    /// </summary>
    private static float pitchOf(Transform t)
    {
        var x = t.eulerAngles.X;
        return x > 180f ? x - 360f : x;
    }

    [Fact]
    public void A_kick_lifts_the_view_a_little_then_it_drifts_back_to_rest()
    {
        using var host = HeadlessHost.Start();
        var cam = new GameObject("Turret").transform;
        var recoil = new BacklashSimulator(cam, 60f, 60f);
        Assert.Equal(BacklashSimulator.STATE_NORMAL, recoil.state);
        recoil.onShoot();
        Assert.Equal(BacklashSimulator.STATE_UP, recoil.state);
        recoil.simulate(DT);
        Assert.True(pitchOf(cam) < -0.1f);
        // The frame count is bounded, so a state that never ends fails the next assertion instead
        // of hanging the test.
        for (var i = 0; i < 20 && recoil.state == BacklashSimulator.STATE_UP; i++) recoil.simulate(DT);
        Assert.Equal(BacklashSimulator.STATE_BACK, recoil.state);
        Assert.Equal(-0.3f, pitchOf(cam), 0.02f);
        for (var i = 0; i < 600 && recoil.state == BacklashSimulator.STATE_BACK; i++) recoil.simulate(DT);
        Assert.Equal(BacklashSimulator.STATE_NORMAL, recoil.state);
        Assert.InRange(pitchOf(cam), -0.2f, 0f);
    }

    /// <summary>
    /// At about 0.3 degrees a kick, 200 kicks would add up to some 60 degrees without the cap of 8.
    /// </summary>
    [Fact]
    public void Quick_kicks_add_up_but_never_past_eight_degrees_and_the_view_settles_back()
    {
        using var host = HeadlessHost.Start();
        var cam = new GameObject("Turret").transform;
        var recoil = new BacklashSimulator(cam, 60f, 60f);
        for (var i = 0; i < 200; i++)
        {
            recoil.onShoot();
            recoil.simulate(DT);
            Assert.True(recoil.currentAngle >= -8f - 1e-4f);
        }
        Assert.Equal(-8f, pitchOf(cam), 0.05f);
        for (var i = 0; i < 2000 && recoil.state != BacklashSimulator.STATE_NORMAL; i++) recoil.simulate(DT);
        Assert.Equal(BacklashSimulator.STATE_NORMAL, recoil.state);
        Assert.InRange(pitchOf(cam), -0.2f, 0f);
    }

    /// <summary>
    /// The view already stands at the limit of 60 degrees, so a single frame ends the upward phase.
    /// </summary>
    [Fact]
    public void A_kick_at_the_pitch_limit_goes_straight_back_without_turning()
    {
        using var host = HeadlessHost.Start();
        var cam = new GameObject("Turret").transform;
        cam.rotation = Quaternion.Euler(-60f, 0f, 0f);
        var recoil = new BacklashSimulator(cam, 60f, 60f);
        recoil.onShoot();
        recoil.simulate(DT);
        Assert.Equal(BacklashSimulator.STATE_BACK, recoil.state);
        Assert.Equal(-60f, pitchOf(cam), 0.01f);
    }

    [Fact]
    public void Without_kicks_the_simulator_changes_nothing()
    {
        using var host = HeadlessHost.Start();
        var cam = new GameObject("Turret").transform;
        cam.rotation = Quaternion.Euler(12f, 40f, 0f);
        var recoil = new BacklashSimulator(cam, 60f, 60f);
        for (var i = 0; i < 30; i++) recoil.simulate(DT);
        Assert.Equal(12f, pitchOf(cam), 0.001f);
        Assert.Equal(40f, cam.eulerAngles.Y, 0.001f);
    }
}
