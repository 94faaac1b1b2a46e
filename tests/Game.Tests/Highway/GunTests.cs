/*
 * Checks the vehicle's gun on the highway: which zombie it picks, how it measures its aim, what a
 * shot costs the ammunition gauge and what becomes of a bullet whose zombie is recycled. Most
 * tests load the real driving scene through DrivingSceneFixture and place zombies by hand.
 * H_Collector holds the gauge from 0 to 1, useCollect takes from it, and startShoot spends it over
 * a volley.
 */
using System.Numerics;
using Engine;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

public class GunTests
{
    [Fact]
    public void The_gun_skips_an_attack_zombie_beyond_75_m_for_a_bonus_zombie_within_100_m()
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.1f);
        var attack = scene.attackZombie(150f);
        // At 80 the attack zombie is nearer than the bonus zombie at 90 but outside its own 75 m
        // range, so it is passed over. Moved to 70, it becomes the target.
        attack.transform.position = new Vector3(-11f, 0f, 80f);
        var bonus = scene.zombies.createBonusZombie(150f)!;
        bonus.transform.position = new Vector3(0f, 0f, 90f);
        Assert.Same(bonus, H_Gun.getTagetZombie());
        attack.transform.position = new Vector3(-11f, 0f, 70f);
        Assert.Same(attack, H_Gun.getTagetZombie());
    }

    /// <summary>
    /// The second row aims along (1, 0, 1) against straight ahead, which is 45 degrees. The third
    /// points straight up, so nothing is left of it on the ground, and the angle has to be 0 rather
    /// than not a number.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 1f, 0f, 0f, 1f, 45f)]
    [InlineData(0f, 5f, 0f, 0f, 0f, 1f, 0f)]
    public void The_aim_angle_is_taken_on_the_ground_plane(float tx, float ty, float tz, float fx, float fy, float fz, float expected)
    {
        Assert.Equal(expected, H_Gun.aimAngle(new Vector3(tx, ty, tz), new Vector3(fx, fy, fz)), 3);
    }

    [Fact]
    public void A_full_gauge_pays_for_exactly_a_magazine_of_shots()
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.1f);
        var collector = H_Collector.instance!;
        collector.progress = 1f;
        collector.isProgressFull = true;
        var shots = 0;
        while (!collector.useCollect(1f / 20f)) shots++;
        // useCollect returns true on the call that empties the gauge, and the loop does not count
        // that call: 19 counted and the last one make 20 shots of a twentieth each.
        Assert.Equal(19, shots);
        Assert.False(collector.isProgressFull);
    }

    [Fact]
    public void An_ammo_bonus_during_a_volley_refills_the_gauge_without_flashing_again()
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.1f);
        var collector = H_Collector.instance!;
        var hud = H_UIPlaying.instance!;
        collector.addAmmoProgress(1f);
        Assert.True(hud.isFireReady);
        // Cleared by hand: a second flash would raise it again.
        hud.isFireReady = false;
        // Half the gauge is spent and a whole one added, so progress must stop at 1 and not reach
        // 1.5.
        collector.useCollect(0.5f);
        collector.addAmmoProgress(1f);
        Assert.Equal(1f, collector.progress);
        Assert.False(hud.isFireReady);
    }

    [Fact]
    public void A_volley_shoots_a_zombie_ahead_until_the_gauge_is_spent()
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.5f);
        H_Car.instance!.setNormalSpeed(0f);
        var collector = H_Collector.instance!;
        collector.addAmmoProgress(1f);
        var bonus = scene.zombies.createBonusZombie(150f)!;
        bonus.transform.position = new Vector3(0f, 0f, 70f);
        // The zombie gets the vehicle's own Z speed, so that it stays ahead while the volley runs.
        bonus.speed = H_Car.speed_Z;
        Assert.True(H_Gun.instance!.startShoot());
        // A volley is already running, so a second start is refused.
        Assert.False(H_Gun.instance.startShoot());
        scene.host.StepSeconds(3f);
        Assert.True(bonus.hasDie);
        Assert.True(collector.progress < 1f);
    }

    [Fact]
    public void A_bullet_that_went_to_the_pool_with_its_zombie_does_not_hit_the_next_zombie_made_from_it()
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.1f);
        var zombie = scene.zombies.createBonusZombie(150f)!;
        zombie.transform.position = new Vector3(0f, 0f, 60f);
        H_Gun.instance!.shoot(zombie);
        // The pool hands out its oldest zombie first; leave only this one in it.
        scene.zombies.storedBonusZombieList.Clear();
        scene.zombies.recycle(zombie);
        var again = scene.zombies.createBonusZombie(150f)!;
        Assert.Same(zombie, again);
        // The true also finds inactive bullets. A bullet in flight can hang below its target in
        // the hierarchy, so recycling the zombie has to take it off before the object is used
        // again.
        Assert.Empty(again.GetComponentsInChildren<H_Bullet>(true));
        // Thirty frames give a leftover bullet time to land; full health shows that none did.
        scene.host.Step(30);
        Assert.Equal(again.property_health, again.healthFlag);
    }
}
