/*
 * Checks the life of a zombie: where it spawns, when it may jump, how it hangs on, and how it dies
 * and returns to its pool. Tests of a single rule use a scene driven only briefly and set
 * positions or counters by hand, while the others let an attack zombie run its states until it
 * catches the vehicle. The per-side counters, the hang points and the pool lists have to stay in
 * step with each other, so many asserts compare them before and after an event.
 */
using System.Numerics;
using Engine;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

public class ZombieTests
{
    /// <summary>
    /// The window ahead of the vehicle runs from 15 inclusive to zOffsetCatchCar, here 25,
    /// exclusive. Sideways, a left zombie has to be at least 1.5 to the left, so -1.5 passes and
    /// -1.4 fails. Nitro refuses even a position well inside both limits.
    /// </summary>
    [Theory]
    [InlineData(15f, -2f, false, true)]
    [InlineData(14.9f, -2f, false, false)]
    [InlineData(24.9f, -2f, false, true)]
    [InlineData(25f, -2f, false, false)]
    [InlineData(20f, -1.5f, false, true)]
    [InlineData(20f, -1.4f, false, false)]
    [InlineData(20f, -2f, true, false)]
    public void A_left_zombie_jumps_only_inside_its_catch_window_and_never_during_nitro(float dz, float dx, bool nitro, bool expected)
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.5f);
        var zombie = scene.attackZombie(150f);
        zombie.isInLeft = true;
        zombie.zOffsetCatchCar = 25f;
        var root = scene.car.carRoot!.position;
        zombie.transform.position = new Vector3(root.X + dx, 0f, root.Z + dz);
        scene.car.isHighSpeed = nitro;
        Assert.Equal(expected, zombie.canJumpCatch());
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(1, 2, true)]
    public void A_full_side_sends_the_next_attack_zombie_to_the_other(int left, int right, bool expectLeft)
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.1f);
        scene.zombies.leftCreatedCount = left;
        scene.zombies.rihgtCreatedCount = right;
        Assert.Equal(expectLeft, scene.zombies.isCreateLeft());
    }

    [Fact]
    public void With_two_attack_zombies_on_each_side_an_attack_turn_spawns_nothing()
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.1f);
        scene.zombies.leftCreatedCount = 2;
        scene.zombies.rihgtCreatedCount = 2;
        scene.zombies.attackZombieType = 0;
        var before = scene.zombies.usingAttackZombieList.Count;
        // The null result and the unchanged list together show that no zombie was put on the road
        // for the refused turn.
        Assert.Null(scene.zombies.createAttackZombie(150f));
        Assert.Equal(before, scene.zombies.usingAttackZombieList.Count);
    }

    [Fact]
    public void An_attack_zombie_jumps_onto_the_passing_vehicle_and_hangs_on()
    {
        using var scene = new DrivingSceneFixture();
        var zombie = scene.attackZombie(60f);
        scene.host.StepSeconds(3f);
        Assert.True(zombie.isHanging);
        Assert.Equal(1, scene.car.getHangedZombieCount());
        Assert.False(zombie.hasDie);
    }

    [Fact]
    public void Nitro_throws_hanging_zombies_off_as_kills_but_arrival_throws_count_for_nothing()
    {
        using var scene = new DrivingSceneFixture();
        var first = scene.attackZombie(60f);
        scene.host.StepSeconds(3f);
        Assert.True(first.isHanging);
        var collector = H_Collector.instance!;
        var kills = collector.totalKilledZombieCount;
        scene.car.speedUp();
        // Asserted without a step in between: speedUp throws the hanging zombie off and counts the
        // kill within the call itself.
        Assert.True(first.hasDie);
        Assert.Equal(kills + 1, collector.totalKilledZombieCount);
        Assert.Equal(0, scene.car.getHangedZombieCount());

        // A burst lasts about a second and forbids any jump, so it has to run out before the
        // second zombie can catch on.
        scene.host.StepSeconds(1.5f);
        var second = scene.attackZombie(60f);
        scene.host.StepSeconds(3f);
        Assert.True(second.isHanging);
        // The baseline is read again, so that only a kill added by the arrival could break the
        // last assert.
        kills = collector.totalKilledZombieCount;
        scene.car.onArrive();
        Assert.True(second.hasDie);
        Assert.False(second.isSpeedUpThrow);
        Assert.Equal(kills, collector.totalKilledZombieCount);
    }

    [Fact]
    public void A_zombie_run_down_while_waiting_goes_back_to_its_pool_a_second_later()
    {
        using var scene = new DrivingSceneFixture();
        scene.zombies.createBonusZombie(150f);
        var zombie = scene.zombies.usingBonusZombieList[^1];
        var root = scene.car.carRoot!.position;
        // Sharing the vehicle's X puts the waiting zombie straight in its path, so it is run down
        // within the 20 steps.
        zombie.transform.position = new Vector3(root.X, 0f, 6f);
        scene.host.Step(20);
        Assert.True(zombie.hasDie);
        Assert.True(zombie.stateMachine.isInState(H_ZombieStateCollisionCar.getInstance()));
        scene.host.StepSeconds(1.1f);
        Assert.Contains(zombie, scene.zombies.storedBonusZombieList);
        Assert.False(zombie.gameObject.activeSelf);
    }

    [Fact]
    public void A_recycle_of_a_stored_zombie_changes_nothing()
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.1f);
        var zombie = scene.attackZombie(150f);
        scene.zombies.recycle(zombie);
        var stored = scene.zombies.storedAttackZombieList.Count;
        scene.zombies.recycle(zombie);
        Assert.Equal(stored, scene.zombies.storedAttackZombieList.Count);
        // If the second recycle were counted too, the sum would be -1 and a side could later take
        // one zombie too many.
        Assert.Equal(0, scene.zombies.leftCreatedCount + scene.zombies.rihgtCreatedCount);
    }

    [Fact]
    public void A_zombie_shot_dead_on_its_way_to_the_vehicle_gives_back_its_hang_point()
    {
        using var scene = new DrivingSceneFixture();
        var zombie = scene.attackZombie(60f);
        // Steps only until the jump begins, for at most 240 frames, because the shot has to come
        // while the zombie is in the air.
        for (var i = 0; i < 240 && !zombie.stateMachine.isInState(H_ZombieStateJumpFly.getInstance()); i++) scene.host.Step(1);
        Assert.True(zombie.stateMachine.isInState(H_ZombieStateJumpFly.getInstance()));
        // The hang point is taken from the jump on, so the count is already 1 before the zombie
        // hangs. Death in flight has to release it, or the place would stay occupied.
        Assert.Equal(1, scene.car.getHangedZombieCount());
        zombie.onShoot(1000);
        Assert.True(zombie.hasDie);
        Assert.Equal(0, scene.car.getHangedZombieCount());
        Assert.True(zombie.isMoving);
        scene.host.StepSeconds(3f);
        Assert.False(zombie.gameObject.activeSelf);
    }
}
