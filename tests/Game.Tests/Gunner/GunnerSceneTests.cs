/*
 * Plays whole battlefield scenes and checks that waves, turret, guns and touch input work
 * together. Each test begins with startBattlefield, which returns a host already in play, and then
 * steps time or feeds input. The scene is read through static instances such as
 * ZombieListGetter.instance, so these are fetched only after the start. Shots are counted by a
 * callback hung on GunnerModeTap, which also tells whether a shot hit.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.StandIns;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class GunnerSceneTests
{
    /// <summary>
    /// startPlaying sets the turret to the front and switches the tutorial off before the scene
    /// loads, then presses Play. The tests rely on this for forward spawners and for times counted
    /// from the first wave.
    /// </summary>
    private static HeadlessHost startBattlefield(int scene = GameController.SCENE_GUNNER_START)
    {
        return Mode.Battlefield.startPlaying(scene, Core.CoreTestKit.useBuiltInLevels);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Every_battlefield_starts_the_first_wave_at_once_and_zombies_walk_toward_the_vehicle(int scene)
    {
        using var host = startBattlefield(scene);
        host.StepSeconds(2f);
        var zombies = ZombieListGetter.instance!.currentZombies;
        Assert.NotEmpty(zombies);
        // The distances are kept per zombie, so zombies that appear during the next three seconds
        // are not compared, and those that die are skipped below.
        var before = zombies.ToDictionary(z => z, z => z.zombieTmpPos.Length());
        host.StepSeconds(3f);
        foreach (var (z, d) in before)
            if (!z.hasDead) Assert.True(z.zombieTmpPos.Length() < d, "a zombie did not come closer");
    }

    [Fact]
    public void The_first_level_sends_its_second_group_ten_seconds_into_the_first_wave()
    {
        using var host = startBattlefield();
        var wave = ZombieWave.instance!;
        host.StepSeconds(9.5f);
        // One start time is still waiting at 9.5 s and none at 10.5 s, which puts the second
        // group's start between the two.
        Assert.Single(wave.startTimeFlagList);
        host.StepSeconds(1f);
        Assert.Empty(wave.startTimeFlagList);
        Assert.Equal(20, wave.currentWaveTotal);
    }

    [Fact]
    public void With_the_turret_held_to_the_front_every_group_goes_to_a_front_spawner()
    {
        using var host = startBattlefield();
        host.StepSeconds(12f);
        foreach (var z in ZombieListGetter.instance!.currentZombies) Assert.Equal(CarDirection.FORWARD, z.creator!.toCarDirection);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void With_the_turret_on_a_zombie_the_machine_gun_fires_through_the_crosshair_into_it()
    {
        using var host = startBattlefield();
        host.StepSeconds(20f);
        var turret = CameraController.instance!;
        // The target must be alive and in view; First throws when there is none, which is why
        // twenty seconds pass beforehand for zombies to walk in.
        var target = ZombieListGetter.instance!.currentZombies.First(z => z.isCanLook(z.zombieTmpPos) && !z.hasDead);
        var health = target.healthFlag;
        var shots = 0;
        var hits = 0;
        GunnerModeTap.install().onShootTaken = hit =>
        {
            shots++;
            if (hit) hits++;
        };
        var weapons = WeaponController.instance!;
        weapons.onFireDown();
        for (var i = 0; i < 30; i++)
        {
            // The aim is worked out anew each frame because the target keeps walking, and it is
            // raised 1.1 above the zombie's position so the ray does not run at its feet.
            var aimAt = target.transform.position + new Vector3(0f, 1.1f, 0f) - turret.transform.position;
            turret.transform.rotation = Quaternion.LookRotation(aimAt);
            host.Step();
        }
        weapons.onFireUp();
        host.StepSeconds(1f);
        Assert.True(shots > 0);
        Assert.True(hits > 0);
        Assert.True(target.hasDead || target.healthFlag < health);
    }

    [Fact]
    public void A_press_on_the_open_screen_turns_the_turret_and_fires_nothing()
    {
        using var host = startBattlefield();
        var shots = 0;
        GunnerModeTap.install().onShootTaken = _ => shots++;
        var turret = CameraController.instance!.transform;
        var yaw = turret.eulerAngles.Y;
        host.Input.MouseMove(400f, 240f);
        host.Input.MouseDown(0);
        // The press needs a frame of its own before the pointer moves on; the 40 pixels that
        // follow are then seen as a drag by a touch already down.
        host.Step();
        host.Input.MouseMove(440f, 240f);
        host.Step();
        host.Input.MouseUp(0);
        host.StepSeconds(1f);
        Assert.Equal(0, shots);
        // The last argument is a tolerance: the yaw has to change by more than half a degree.
        Assert.NotEqual(yaw, turret.eulerAngles.Y, 0.5f);
    }

    [Fact]
    public void A_press_that_a_hud_button_claimed_fires_nothing()
    {
        using var host = startBattlefield();
        var shots = 0;
        GunnerModeTap.install().onShootTaken = _ => shots++;
        // The touch is claimed before the press arrives, in the order a HUD button would do it;
        // the press at the screen's centre then belongs to the button.
        TouchHelper.instance!.lockTouch(0);
        host.Input.MouseMove(400f, 240f);
        host.Input.MouseDown(0);
        host.StepSeconds(0.5f);
        host.Input.MouseUp(0);
        // The two seconds after the release give a late shot time to show up before the count is
        // checked.
        host.StepSeconds(2f);
        Assert.Equal(0, shots);
        Assert.Equal(EmitterState.NULL, WeaponController.instance!.gunEmitter!.state);
    }

    [Fact]
    public void The_direction_warning_sees_the_zombies_walking_in_with_their_side_and_path_end()
    {
        using var host = startBattlefield();
        host.StepSeconds(3f);
        var seen = SceneContext.current.get<Quarrion.UI.IWarningZombies>()!.currentZombies.ToList();
        Assert.NotEmpty(seen);
        foreach (var z in seen)
        {
            Assert.Equal(CarDirection.FORWARD, z.creatorDirection);
            Assert.True(z.pathEndPos.Length() < 6f);
        }
    }

    /// <summary>
    /// Works in two stages: zombies are sent in from behind and followed until they stand at the
    /// vehicle, then the turret turns and shoots them one by one. The vehicle gets a billion health
    /// so that the long wait with zombies beside it does not end the game.
    /// </summary>
    [Theory]
    [Trait("Category", "Long")]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Zombies_that_walk_in_behind_the_turret_stand_at_the_vehicle_where_the_gun_reaches_them(int scene)
    {
        using var host = startBattlefield(scene);
        // The turret keeps to the front while the back and left sides' routes are walked out of its view.
        Car.instance!.healFlag = 1e9f;
        var spawners = ZombieWave.instance!.creatorList.Where(c => c.toCarDirection is CarDirection.BACK or CarDirection.LEFT).ToList();
        Assert.NotEmpty(spawners);
        // Each spawner sends three zombies, which the count of 3 * spawners.Count below depends
        // on; two spawners make six. With the turret held to the front, the level's own groups go
        // to front spawners and do not mix in.
        foreach (var c in spawners) c.createZombies(ObjectType.ZOMBIE_L1, [1f], 3, 2f);
        var walkers = new HashSet<Zombie>();
        var atCar = new Dictionary<Zombie, Vector3>();
        // The loop ends once all the expected walkers have been seen and have arrived, or after
        // 120 s. The first condition is needed at the start, when both collections are empty and 0
        // < 0 would end the loop at once.
        for (var t = 0f; t < 120f && (walkers.Count < 3 * spawners.Count || atCar.Count < walkers.Count); t += 1f / 60f)
        {
            host.Step();
            foreach (var z in ZombieListGetter.instance!.currentZombies)
            {
                if (z.hasDead || z.creator is not { toCarDirection: CarDirection.BACK or CarDirection.LEFT }) continue;
                walkers.Add(z);
                // Only the first position at arrival is kept, so the later check looks at where
                // the zombie was drawn when it reached the vehicle.
                if (z.hasArriveCar && !atCar.ContainsKey(z)) atCar[z] = z.transform.position;
            }
        }
        Assert.Equal(3 * spawners.Count, walkers.Count);
        Assert.Equal(walkers.Count, atCar.Count);
        foreach (var (z, drawn) in atCar)
        {
            var camera = CameraController.instance!.transform.forward;
            Assert.True(z.zombieTmpPos.Length() < 6f, "a zombie stopped short of the vehicle at " + z.zombieTmpPos);
            // The drawn position is checked apart from zombieTmpPos, because the two could differ;
            // height is left out of the distance.
            Assert.True(new Vector2(drawn.X, drawn.Z).Length() < 6f, "a zombie at the vehicle is drawn at " + drawn + ", view " + camera);
        }
        // Turned round to them, the machine gun fires through the crosshair into each until none is left standing.
        GameStateController.instance!.isClampCameraAngle = false;
        var turret = CameraController.instance!;
        var weapons = WeaponController.instance!;
        foreach (var z in atCar.Keys)
            for (var i = 0; i < 600 && !z.hasDead; i++)
            {
                // The trigger is pressed again once a second, so a gun that has gone idle, as it
                // does after a reload, takes up firing again. The 600 steps give each zombie ten
                // seconds.
                if (i % 60 == 0) weapons.onFireDown();
                turret.transform.rotation = Quaternion.LookRotation(z.transform.position + new Vector3(0f, 1.1f, 0f) - turret.transform.position);
                host.Step();
            }
        weapons.onFireUp();
        Assert.All(atCar.Keys, z => Assert.True(z.hasDead, "a zombie at the vehicle outlived ten seconds of fire"));
    }
}
