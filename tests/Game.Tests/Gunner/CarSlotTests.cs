/*
 * Checks how ZombieInCarPosHelper shares out the places on the vehicle between walkers (ZOMBIE_L1)
 * and heavies (ZOMBIE_L2). Both kinds claim through canOccupyPos and share one list of walker
 * slots, in which a heavy takes up to two entries. Most tests set a slot index and claim directly;
 * the last one lets the zombies claim by themselves as the world steps.
 */
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class CarSlotTests
{
    /// <summary>
    /// The caller must dispose the returned world, which each test does with a using block.
    /// </summary>
    private static (GunnerWorld world, ZombieInCarPosHelper keeper) setUp()
    {
        var world = new GunnerWorld();
        var keeper = new Engine.GameObject("keeper").AddComponent<ZombieInCarPosHelper>();
        return (world, keeper);
    }

    private static Zombie at(GunnerWorld world, ObjectType type, int slot)
    {
        var z = world.spawn(type, new Vector3(0f, 0f, 30f), Vector3.Zero);
        z.inCarPosIndex = slot;
        return z;
    }

    /// <summary>
    /// Heavy slot n covers walker slots 2n and 2n + 1. There are 11 walker slots, 0 to 10, so heavy
    /// slot 5 has only slot 10.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(4, new[] { 8, 9 })]
    [InlineData(5, new[] { 10 })]
    public void A_heavy_slot_covers_two_walker_slots_and_the_last_covers_one(int heavySlot, int[] walkerSlots)
    {
        Assert.Equal(walkerSlots, ZombieInCarPosHelper.L2_3_IndexTo_L1(heavySlot));
    }

    [Fact]
    public void A_walker_displaced_by_a_newer_walker_is_marked_to_blow_itself_up()
    {
        var (world, keeper) = setUp();
        using (world)
        {
            var first = at(world, ObjectType.ZOMBIE_L1, 3);
            var second = at(world, ObjectType.ZOMBIE_L1, 3);
            Assert.True(keeper.canOccupyPos(first));
            // canOccupyPos is more than a query: it records the claimant in the list and evicts
            // the walker that held the slot.
            Assert.True(keeper.canOccupyPos(second));
            Assert.False(first.isOccupyCarPos);
            Assert.True(first.willSelfExplode);
            Assert.Same(second, keeper.inCarZombieList[3]);
        }
    }

    [Fact]
    public void A_walker_gets_no_slot_held_by_a_heavy_and_the_heavy_pushes_walkers_out()
    {
        var (world, keeper) = setUp();
        using (world)
        {
            var walker = at(world, ObjectType.ZOMBIE_L1, 1);
            Assert.True(keeper.canOccupyPos(walker));
            // Heavy slot 0 covers walker slots 0 and 1, so it evicts the walker in 1 and also
            // blocks the later one that asks for 0.
            var heavy = at(world, ObjectType.ZOMBIE_L2, 0);
            Assert.True(keeper.canOccupyPos(heavy));
            Assert.False(walker.isOccupyCarPos);
            Assert.True(walker.willSelfExplode);
            var late = at(world, ObjectType.ZOMBIE_L1, 0);
            Assert.False(keeper.canOccupyPos(late));
            Assert.False(late.isOccupyCarPos);
        }
    }

    [Fact]
    public void A_dying_occupant_frees_only_the_slots_that_still_name_it()
    {
        var (world, keeper) = setUp();
        using (world)
        {
            var heavy = at(world, ObjectType.ZOMBIE_L2, 0);
            // Called for its effect: the heavy must hold slots 0 and 1 before quitting can free
            // them.
            keeper.canOccupyPos(heavy);
            keeper.onQuitPos(heavy);
            Assert.Null(keeper.inCarZombieList[0]);
            Assert.Null(keeper.inCarZombieList[1]);
        }
    }

    [Fact]
    public void Slots_are_handed_out_along_a_shuffled_order_that_wraps()
    {
        var (world, keeper) = setUp();
        using (world)
        {
            var seen = new System.Collections.Generic.HashSet<int>();
            for (var i = 0; i < ZombieInCarPosHelper.MAX_IN_CAR_AMOUNTS_L1; i++)
            {
                // Each call moves on to the next slot in the shuffled order. Eleven calls must
                // give every slot once and bring the counter back to 0. The factor is the index
                // over 11, so slot 10 gives about 0.91.
                keeper.calcNewPos(ObjectType.ZOMBIE_L1);
                seen.Add(keeper.currentPosIndex);
                Assert.Equal(keeper.currentPosIndex / 11f, keeper.currentPosFactor);
            }
            Assert.Equal(11, seen.Count);
            Assert.Equal(0, keeper.createdIndex_L1);
        }
    }

    [Fact]
    public void A_fallen_zombie_near_the_vehicle_claims_no_slot_and_pushes_no_walker_out()
    {
        var (world, keeper) = setUp();
        using (world)
        {
            var side = new GameObject("side").AddComponent<ZombieCreator>();
            side.inCarPosHelper = keeper;
            var walker = world.spawn(ObjectType.ZOMBIE_L1, new Vector3(0f, 0f, 3.5f), new Vector3(0f, 0f, 3f));
            walker.inCarPosIndex = 2;
            walker.creator = side;
            var heavy = world.spawn(ObjectType.ZOMBIE_L2, new Vector3(1f, 0f, 12f), new Vector3(1f, 0f, 3f), health: 1);
            // Heavy slot 1 covers walker slots 2 and 3, so a claim by this heavy would evict the
            // walker in 2 and put the heavy into 3; the final checks watch both.
            heavy.inCarPosIndex = 1;
            heavy.creator = side;
            // These steps let the walker, which stands close to the vehicle, claim its slot before
            // the heavy comes near.
            world.host.Step(5);
            Assert.True(walker.isOccupyCarPos);
            heavy.onShockWaveHit(10f, 0f);
            // The heavy is moved close only after the hit has felled it, so any claim from here on
            // would come from a dead zombie.
            heavy.zombieTmpPos = new Vector3(1f, 0f, 5f);
            world.host.StepSeconds(1f);
            Assert.True(walker.isOccupyCarPos);
            Assert.False(walker.willSelfExplode);
            Assert.Null(keeper.inCarZombieList[3]);
        }
    }
}
