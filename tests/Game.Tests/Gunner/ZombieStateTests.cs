/*
 * Checks the zombie's state machine over time: attacking from a car slot, blowing itself up, being
 * stunned, falling and rampaging. The slot tests build a spawner with frontCreator and a zombie
 * with arriving, then set a state and step the world until the expected change. Timed rules are
 * checked on both sides of their limit, shortly before and shortly after. Damage to the car,
 * self-explosions and pools are read from the GunnerWorld.
 */
using System.Numerics;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class ZombieStateTests
{
    /// <summary>A spawner on the front side with its slot keeper, so zombies can claim and lose car slots.</summary>
    private static ZombieCreator frontCreator()
    {
        var side = new Engine.GameObject("side");
        var keeper = side.AddComponent<ZombieInCarPosHelper>();
        var creator = side.AddComponent<ZombieCreator>();
        creator.toCarDirection = CarDirection.FORWARD;
        // Zombies reach the slot keeper through their creator, so without this link they could not
        // claim a slot.
        creator.inCarPosHelper = keeper;
        return creator;
    }

    private static Zombie arriving(GunnerWorld world, ObjectType type, ZombieCreator creator, int slot)
    {
        var z = world.spawn(type, new Vector3(0f, 0f, 8f), new Vector3(0f, 0f, 3f), health: 100);
        z.creator = creator;
        z.inCarPosIndex = slot;
        // The speed sets how soon the zombie arrives; the dps of 3 is what the expected hit on the
        // car is worked out from.
        z.property_speed = 2f;
        z.property_dps = 3f;
        return z;
    }

    [Fact]
    public void A_walker_holding_its_slot_attacks_and_lands_its_first_hit_one_attack_period_later()
    {
        using var world = new GunnerWorld();
        var z = arriving(world, ObjectType.ZOMBIE_L1, frontCreator(), 0);
        z.stateMachine!.initState(ZombieStateWalk.getInstance());
        // Walks until the attack begins, for 600 frames at most, so a zombie that never arrives
        // fails the next assert instead of hanging the test.
        for (var i = 0; i < 600 && !z.stateMachine.isInState(ZombieStateAttack.getInstance()); i++) world.host.Step();
        Assert.True(z.stateMachine.isInState(ZombieStateAttack.getInstance()));
        Assert.True(z.isOccupyCarPos);
        var period = z.property_attackRate;
        world.host.StepSeconds(period - 0.05f);
        Assert.Empty(world.carDamage);
        world.host.StepSeconds(0.1f);
        // One hit carries the damage of a whole period, dps times period: with a period of 2
        // seconds it would be 6. The list must hold just this one hit 0.05 seconds after the
        // period ends.
        Assert.Equal([period * 3f], world.carDamage);
    }

    [Fact]
    public void A_walker_pushed_from_its_slot_by_a_heavy_blows_itself_up_two_seconds_after_arriving()
    {
        using var world = new GunnerWorld();
        var creator = frontCreator();
        var heavy = arriving(world, ObjectType.ZOMBIE_L2, creator, 0);
        // The heavy claims its place before the walker sets off. It holds index 0 and the walker
        // index 1, yet the walker is still turned away, so a heavy's claim reaches beyond its own
        // index.
        Assert.True(creator.inCarPosHelper!.canOccupyPos(heavy));
        var walker = arriving(world, ObjectType.ZOMBIE_L1, creator, 1);
        walker.stateMachine!.initState(ZombieStateWalk.getInstance());
        for (var i = 0; i < 600 && !walker.hasArriveCar; i++) world.host.Step();
        Assert.True(walker.stateMachine.isInState(ZombieStateSelfExplode.getInstance()));
        world.host.StepSeconds(1.9f);
        // Only hits of exactly 24, the blast, are looked for, so other damage to the car does not
        // disturb the check. None may come by 1.9 seconds, and one must have come by 2.1.
        Assert.Empty(world.carDamage.FindAll(d => d == 24f));
        world.host.StepSeconds(0.2f);
        Assert.Contains(24f, world.carDamage);
        Assert.Equal(1, world.selfExplodes);
        Assert.Contains(walker.gameObject, world.poolOf(ObjectType.ZOMBIE_L1).usebleList);
    }

    [Fact]
    public void A_stun_during_the_countdown_pauses_it_and_it_resumes_where_it_stopped()
    {
        using var world = new GunnerWorld();
        var z = arriving(world, ObjectType.ZOMBIE_L1, frontCreator(), 0);
        // Arrival and state are set by hand to start the countdown without the walk.
        z.hasArriveCar = true;
        z.stateMachine!.changeState(ZombieStateSelfExplode.getInstance());
        world.host.StepSeconds(1f);
        var before = z.selfExplodeTimeFlag;
        // The stun lasts 1.5 seconds. After 1 second the countdown has not moved; after 1.6 the
        // zombie is back in it with at most about 0.1 seconds added, so returning to the state
        // must not reset selfExplodeTimeFlag.
        z.onElectricityShock(1f, 1.5f);
        Assert.True(z.stateMachine.isInState(ZombieStateDizzy.getInstance()));
        world.host.StepSeconds(1f);
        Assert.Equal(before, z.selfExplodeTimeFlag);
        world.host.StepSeconds(0.6f);
        Assert.True(z.stateMachine.isInState(ZombieStateSelfExplode.getInstance()));
        Assert.InRange(z.selfExplodeTimeFlag, before, before + 0.1f);
    }

    [Fact]
    public void A_fallen_zombie_goes_back_to_its_pool_two_seconds_after_it_fell()
    {
        using var world = new GunnerWorld();
        var z = world.spawn(ObjectType.ZOMBIE_L2, new Vector3(0f, 0f, 30f), Vector3.Zero, health: 1);
        // A stun time of 0 and damage above the single point of health, so the wave only kills.
        z.onShockWaveHit(10f, 0f);
        world.host.Step();
        Assert.True(z.stateMachine!.isInState(ZombieStateDie.getInstance()));
        world.host.StepSeconds(1.9f);
        Assert.DoesNotContain(z.gameObject, world.poolOf(ObjectType.ZOMBIE_L2).usebleList);
        world.host.StepSeconds(0.2f);
        Assert.Contains(z.gameObject, world.poolOf(ObjectType.ZOMBIE_L2).usebleList);
    }

    [Fact]
    public void A_rampaging_walker_runs_at_three_times_its_speed()
    {
        using var world = new GunnerWorld();
        var z = world.spawn(ObjectType.ZOMBIE_L1, new Vector3(0f, 0f, 40f), Vector3.Zero, health: 100);
        z.property_speed = 1f;
        z.stateMachine!.changeState(ZombieStateWalk.getInstance());
        // 70 damage leaves 30 of 100, below the forty percent limit. The 0.6 seconds that follow
        // let the rampage state end, and the zombie walks on at 3 times its property_speed of 1.
        z.onShoot(new Vector3(0f, 0.8f, 40f), 70f);
        world.host.StepSeconds(0.6f);
        Assert.True(z.stateMachine.isInState(ZombieStateWalk.getInstance()));
        Assert.Equal(3f, z.speed);
    }
}
