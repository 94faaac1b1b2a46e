/*
 * Checks what each kind of hit does to a zombie: the health it takes, the kills it reports and the
 * state it leads to. Each test spawns one zombie in its own GunnerWorld, calls the hit methods
 * directly and reads the zombie, its state machine and the kills the world recorded. Most hits
 * show their effect within the call, so few tests step the host. The states are shared instances
 * from getInstance, which is what isInState is asked about.
 */
using System.Numerics;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class ZombieDamageTests
{
    /// <summary>
    /// Spawn point 40 units out along Z; the shots below use the same Z, so only their height
    /// decides between head and body.
    /// </summary>
    private static readonly Vector3 Far = new(0f, 0f, 40f);

    private static float headHeight(Zombie z) => z.headPoint!.position.Y;

    [Fact]
    public void A_head_shot_kill_counts_for_the_head_shot_and_then_the_gun()
    {
        using var world = new GunnerWorld();
        var z = world.spawn(ObjectType.ZOMBIE_L1, Far, Vector3.Zero, health: 10);
        // The shot lands 0.1 above the head marker, so its 5 damage is doubled to 10 and uses up
        // the health exactly. One such kill reports two entries, and their order matters.
        z.onShoot(new Vector3(0f, headHeight(z) + 0.1f, 40f), 5f);
        Assert.Equal([(ZombieDieType.HIT_HEAD, false), (ZombieDieType.GUN, false)], world.kills);
        Assert.True(z.hasDead);
        Assert.True(z.stateMachine!.isInState(ZombieStateDie.getInstance()));
    }

    [Fact]
    public void A_body_shot_kill_counts_once_for_the_gun_and_sends_the_zombie_back_to_its_pool()
    {
        using var world = new GunnerWorld();
        var z = world.spawn(ObjectType.ZOMBIE_L1, Far, Vector3.Zero, health: 10);
        // Damage equal to the remaining health kills. The zombie is in its pool as soon as the
        // call returns, with no frame stepped, so a caller must not go on using it as a live one.
        z.onShoot(new Vector3(0f, 0.8f, 40f), 10f);
        Assert.Equal([(ZombieDieType.GUN, false)], world.kills);
        Assert.Contains(z.gameObject, world.poolOf(ObjectType.ZOMBIE_L1).usebleList);
    }

    [Theory]
    [InlineData(0.0f, 95f)]   // exactly at the marker: a body shot
    [InlineData(0.01f, 90f)]  // above it: doubled
    [InlineData(-0.5f, 95f)]
    public void Only_a_shot_strictly_above_the_head_marker_is_doubled(float aboveHead, float healthLeft)
    {
        using var world = new GunnerWorld();
        var z = world.spawn(ObjectType.ZOMBIE_L2, Far, Vector3.Zero, health: 100);
        z.onShoot(new Vector3(0f, headHeight(z) + aboveHead, 40f), 5f);
        // From 100 health, a body shot of 5 leaves 95 and a doubled one leaves 90.
        Assert.Equal(healthLeft, z.healthFlag, 3);
    }

    [Fact]
    public void A_rampage_starts_below_forty_percent_not_at_it()
    {
        using var world = new GunnerWorld();
        var z = world.spawn(ObjectType.ZOMBIE_L2, Far, Vector3.Zero, health: 100);
        // 60 damage leaves 40 of 100, exactly on the limit, and nothing happens; one more point
        // leaves 39 and starts the rampage.
        z.onShoot(new Vector3(0f, 0.8f, 40f), 60f);
        Assert.False(z.hasAngry);
        z.onShoot(new Vector3(0f, 0.8f, 40f), 1f);
        Assert.True(z.hasAngry);
        Assert.True(z.stateMachine!.isInState(ZombieStateAngry.getInstance()));
    }

    [Fact]
    public void Flame_damage_is_per_second_never_starts_a_rampage_and_a_flame_kill_counts_once()
    {
        using var world = new GunnerWorld();
        var z = world.spawn(ObjectType.ZOMBIE_L2, Far, Vector3.Zero, health: 10);
        // Burning is applied once a frame until death, with 200 frames as the limit. Health passes
        // below forty percent on its way to zero, so hasAngry staying false shows that flames do
        // not trigger the rampage.
        for (var i = 0; i < 200 && !z.hasDead; i++)
        {
            z.onFlameBurn(5f);
            world.host.Step();
        }
        Assert.False(z.hasAngry);
        Assert.Equal([(ZombieDieType.FLAME, false)], world.kills);
    }

    [Theory]
    [InlineData(ObjectType.ZOMBIE_L1, true)]
    [InlineData(ObjectType.ZOMBIE_L2, false)]
    [InlineData(ObjectType.ZOMBIE_L3, false)]
    public void A_bullet_makes_only_a_walker_flinch(ObjectType type, bool flinches)
    {
        using var world = new GunnerWorld();
        var z = world.spawn(type, Far, Vector3.Zero, health: 100);
        // One point out of 100 keeps the zombie far from death and rampage, so a change of state
        // can only be the flinch.
        z.onShoot(new Vector3(0f, 0.8f, 40f), 1f);
        Assert.Equal(flinches, z.stateMachine!.isInState(ZombieStateOnShoot.getInstance()));
    }

    [Theory]
    [InlineData(ObjectType.ZOMBIE_L1)]
    [InlineData(ObjectType.ZOMBIE_L2)]
    [InlineData(ObjectType.ZOMBIE_L3)]
    public void A_blast_makes_every_kind_flinch(ObjectType type)
    {
        using var world = new GunnerWorld();
        var z = world.spawn(type, Far, Vector3.Zero, health: 100);
        // The same single point of damage as for the bullet, but from a blast the two heavier
        // kinds flinch too.
        z.onExplosion(Vector3.One, 1f);
        Assert.True(z.stateMachine!.isInState(ZombieStateOnShoot.getInstance()));
    }

    [Fact]
    public void The_boss_is_never_stunned_but_its_stun_time_is_still_written()
    {
        using var world = new GunnerWorld();
        var z = world.spawn(ObjectType.ZOMBIE_L3, Far, Vector3.Zero, health: 100);
        // The 3 seconds are stored in controlTime although the boss keeps walking, so a positive
        // controlTime does not prove that a zombie is stunned.
        z.onShockWaveHit(1f, 3f);
        Assert.Equal(3f, z.controlTime);
        Assert.True(z.stateMachine!.isInState(ZombieStateWalk.getInstance()));
    }

    [Fact]
    public void A_dead_zombie_ignores_every_weapon_and_dies_only_once()
    {
        using var world = new GunnerWorld();
        var z = world.spawn(ObjectType.ZOMBIE_L2, Far, Vector3.Zero, health: 5);
        var deaths = 0;
        // Registered before the first hit, so the counter sees the death from the shock. The shot,
        // the blast and the direct onInternalDie that follow must add neither a death nor a kill.
        EventManager.registerZombieDieEvent(_ => deaths++);
        z.onElectricityShock(10f, 1f);
        z.onShoot(new Vector3(0f, 0.8f, 40f), 10f);
        z.onExplosion(Vector3.One, 10f);
        z.onInternalDie();
        Assert.Equal(1, deaths);
        Assert.Equal([(ZombieDieType.ELECTRICITY, false)], world.kills);
    }
}
