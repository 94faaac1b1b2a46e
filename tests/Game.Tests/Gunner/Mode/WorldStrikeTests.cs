using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>The weapons against the battlefield itself: rounds, a rocket and a grenade meeting the street and the walls.</summary>
public class WorldStrikeTests
{
    private static Transform turret => CameraController.instance!.transform;

    private static HeadlessHost play(int scene, GreatWeaponType heavy = GreatWeaponType.ROCKET)
    {
        var host = Battlefield.startPlaying(scene, () =>
        {
            GameData.unlockedMission = 5;
            GameData.currentRocketType = (int)heavy;
        });
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        // Only what a test puts in the field stands there.
        GameStateController.instance!.isPauseCreateZombie = true;
        PresetObjectController.instance!.clearAll();
        foreach (var z in ZombieListGetter.instance!.currentZombies.ToArray()) z.onShockWaveHit(100000f, 0f);
        host.StepSeconds(2.5f);
        return host;
    }

    /// <summary>The turret turned straight onto a point, as the player's drag would leave it.</summary>
    private static void lookAt(Vector3 point) => turret.LookAt(point);

    public enum Surface { Street, Wall }

    [Theory]
    [InlineData(4, Surface.Street)]
    [InlineData(5, Surface.Street)]
    [InlineData(6, Surface.Street)]
    [InlineData(7, Surface.Street)]
    [InlineData(4, Surface.Wall)]
    public void A_round_into_the_street_or_a_wall_shows_its_impact_there_and_plays_the_landing_sound(int scene, Surface surface)
    {
        using var host = play(scene);
        // The street 5 m ahead; the corner flats of the crossroads, whose wall along the cross street faces the turret.
        var target = surface == Surface.Street ? new Vector3(0f, 0f, 5f) : new Vector3(16f, 4f, 21f);
        lookAt(target);
        var ctrl = GameStateController.instance!;
        var shots = ctrl.totalShootCount;
        var hits = ctrl.shootHitCount;
        host.Input.KeyDown(KeyCode.Space);
        host.StepSeconds(0.3f);
        host.Input.KeyUp(KeyCode.Space);
        var sparks = Battlefield.effects(ObjectType.PARTICLE_SPARK);
        for (var i = 0; i < 10 && sparks.Length == 0; i++)
        {
            host.Step();
            sparks = Battlefield.effects(ObjectType.PARTICLE_SPARK);
        }
        Assert.NotEmpty(sparks);
        // The rounds scatter over the crosshair's gap round the aimed point, and strike its surface.
        Assert.All(sparks, s => Assert.True(Vector3.Distance(s.transform.position, target) < 3f, "impact at " + s.transform.position));
        if (surface == Surface.Street) Assert.All(sparks, s => Assert.Equal(0f, s.transform.position.Y, 1));
        else Assert.All(sparks, s => Assert.Equal(16f, s.transform.position.X, 1));
        Assert.True(AudioController.instance!.getAudio(AudioType.SHOOT_LAND) is { isPlaying: true });
        // A round into the scenery is a miss for the hit rate.
        Assert.True(ctrl.totalShootCount > shots);
        Assert.Equal(hits, ctrl.shootHitCount);
    }

    /// <summary>A heavy zombie standing where it is put, with health to spare.</summary>
    private static Zombie stand(Vector3 at)
    {
        var zombie = FactoryController.instance!.create(0, ObjectType.ZOMBIE_L2, at)!.GetComponent<Zombie>()!;
        zombie.property_health = 100000;
        zombie.healthFlag = 100000;
        zombie.setPath([at]);
        return zombie;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_laser_reaches_a_far_zombie_over_the_street_but_stops_at_a_wall_before_one(bool behindWall)
    {
        using var host = play(4, GreatWeaponType.LASER);
        // Far down the street at its legs, where a beam swept as wide as the laser's would graze the ground long
        // before; or behind the corner flats.
        var at = behindWall ? new Vector3(34f, 0f, 34f) : new Vector3(0f, 0f, 60f);
        var zombie = stand(at);
        host.Step(2);
        lookAt(at + new Vector3(0f, 0.5f, 0f));
        host.Input.Press(KeyCode.Alpha2);
        host.Step(2);
        Assert.IsType<LaserEmitter>(WeaponController.instance!.currentEmitter);
        host.Input.KeyDown(KeyCode.Space);
        host.StepSeconds(0.5f);
        host.Input.KeyUp(KeyCode.Space);
        host.Step();
        if (behindWall) Assert.Equal(100000f, zombie.healthFlag);
        else Assert.True(zombie.healthFlag < 100000f, "the beam did not reach the zombie");
    }

    [Fact]
    public void A_rocket_fired_at_the_street_short_of_a_zombie_bursts_on_the_street_and_hurts_it()
    {
        using var host = play(4);
        var zombie = stand(new Vector3(0f, 0f, 15f));
        host.Step(2);
        // 3 m short of it, inside the blast's reach.
        lookAt(new Vector3(0f, 0f, 12f));
        host.Input.Press(KeyCode.Alpha2);
        host.Step(2);
        Assert.False(WeaponController.instance!.isGunEmitter);
        host.Input.Press(KeyCode.Space);
        host.StepSeconds(1f);
        var bursts = Battlefield.effects(ObjectType.PARTICLE_EXPLOSION);
        Assert.Contains(bursts, b => Vector3.Distance(b.transform.position, new Vector3(0f, 0f, 12f)) < 1f);
        Assert.True(zombie.healthFlag < 100000f, "the blast did not reach the zombie");
    }
}
