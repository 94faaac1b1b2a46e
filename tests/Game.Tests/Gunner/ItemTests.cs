/*
 * Covers the items a player uses by hand: the grenade stock and throw, and the landmine with the
 * ways it can be set off or broken. Most tests use world, a GunnerWorld with a landmine pool
 * added, and read the outcome from the recorded kills and from the pool's free list. The stock
 * test needs a real battlefield instead, because the run's pick-ups live in GameStateController.
 * GameData.handGrenades is static, so tests that depend on the stock set it themselves first.
 */
using System.Numerics;
using Engine;
using Game.Tests.Gunner.StandIns;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class ItemTests
{
    private static GunnerWorld world()
    {
        var w = new GunnerWorld();
        GameController.isPropertyGetFromDataStore = false;
        var pool = new GameObject("Factory_LAND_MINE").AddComponent<FactoryBase>();
        pool.objectType = ObjectType.LAND_MINE;
        pool.prefab = new Prefab("LandMine", () =>
        {
            var go = new GameObject("LandMine");
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(1f, 0.3f, 1f);
            var mine = go.AddComponent<Landmine>();
            // The tests are built on these numbers: 3 health decides which shot breaks the mine,
            // and 50 damage within 3 units decides which zombies die.
            mine.health = 3;
            mine.damage = 50f;
            mine.damageRange = 3f;
            return go;
        });
        w.pools.registerFacory(pool);
        return w;
    }

    /// <summary>
    /// With 2 saved and 0 picked up, the saved stock drops to 1; with 0 saved, the pick-ups drop
    /// from 2 to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 0)]
    [InlineData(0, 2, 0, 1)]
    public void A_grenade_is_taken_from_the_saved_stock_first_then_from_this_runs_pick_ups(int saved, int picked, int savedAfter, int pickedAfter)
    {
        // The run's pick-ups are the mode controller's, so this runs on the battlefield.
        using var host = Mode.Battlefield.startBriefing();
        var ctrl = GameStateController.instance!;
        GameData.handGrenades = saved;
        ctrl.handGrenadesAdd = picked;
        ItemStock.useHandGrenade();
        Assert.Equal(savedAfter, GameData.handGrenades);
        Assert.Equal(pickedAfter, ctrl.handGrenadesAdd);
    }

    [Fact]
    public void A_released_grenade_bursts_at_its_marker_and_its_kills_count_for_the_grenade()
    {
        using var w = world();
        GameData.handGrenades = 1;
        var z = w.spawn(ObjectType.ZOMBIE_L1, new Vector3(0f, 0f, 15f), Vector3.Zero, health: 3);
        var setter = new GameObject("grenades").AddComponent<HandGrenadeSetter>();
        setter.target = new GameObject("marker").transform;
        setter.target.position = new Vector3(0f, 0f, 15f);
        setter.damage = 10f;
        w.host.Step();
        // Start must come before end, as the start arms the drag. The kill is checked without a
        // step in between, so the burst happens within the release call itself.
        setter.onBtDragStart(null!);
        setter.onBtDragEnd(null!);
        Assert.Contains((ZombieDieType.HAND_GREADE, false), w.kills);
        Assert.Equal(0, ItemStock.handGrenades);
    }

    [Fact]
    public void With_no_grenades_a_drag_opens_the_item_shop_and_throws_nothing()
    {
        using var w = world();
        GameData.handGrenades = 0;
        var shop = RecordingItemShop.install();
        var setter = new GameObject("grenades").AddComponent<HandGrenadeSetter>();
        setter.onBtDragStart(null!);
        Assert.Equal(ItemType.HAND_GRENADE, Assert.Single(shop.opened));
        // The drag must not count as begun, or letting go would still have a throw to finish.
        Assert.False(setter.hasDragButton);
    }

    [Fact]
    public void A_mine_shot_to_nothing_goes_off_and_its_kills_count_for_the_mine()
    {
        using var w = world();
        var mine = w.pools.create(ObjectType.LAND_MINE, new Vector3(0f, 0f, 10f))!.GetComponent<Landmine>()!;
        var z = w.spawn(ObjectType.ZOMBIE_L1, new Vector3(1f, 0f, 10f), Vector3.Zero, health: 5);
        w.host.Step();
        // The first shot takes the mine from 3 health to 2 and nothing happens; the second, for 5,
        // uses up the rest and sets it off. The zombie stands 1 unit away, inside the blast's 3.
        mine.onShoot(mine.transform.position, 1f);
        Assert.Empty(w.kills);
        mine.onShoot(mine.transform.position, 5f);
        Assert.Contains((ZombieDieType.LAND_MINE, false), w.kills);
    }

    [Fact]
    public void A_zombie_walking_into_a_laid_mine_sets_it_off()
    {
        using var w = world();
        var mine = w.pools.create(ObjectType.LAND_MINE, new Vector3(0f, 0f, 10f))!.GetComponent<Landmine>()!;
        // The route from 14 to the origin leads straight over the mine at 10, and the loop below
        // allows 1200 frames, about twenty seconds, for the walk.
        var z = w.spawn(ObjectType.ZOMBIE_L1, new Vector3(0f, 0f, 14f), Vector3.Zero, health: 5);
        w.host.Step();
        Assert.Empty(w.kills);
        // Zombies carry a collider but no body: the mine's own body is what lets the two meet.
        for (var i = 0; i < 1200 && w.kills.Count == 0; i++) w.host.Step();
        Assert.Contains((ZombieDieType.LAND_MINE, false), w.kills);
        Assert.Contains(mine.gameObject, w.poolOf(ObjectType.LAND_MINE).usebleList);
    }

    [Fact]
    public void A_mine_broken_by_another_blast_does_not_go_off()
    {
        using var w = world();
        var mine = w.pools.create(ObjectType.LAND_MINE, new Vector3(0f, 0f, 10f))!.GetComponent<Landmine>()!;
        var z = w.spawn(ObjectType.ZOMBIE_L2, new Vector3(1f, 0f, 10f), Vector3.Zero, health: 1000);
        w.host.Step();
        // The blast's 100 damage breaks the mine, which goes back to its pool. The zombie 1 unit
        // away would have lost 50 had the mine gone off, so its full 1000 shows that it did not.
        mine.onExplosion(Vector3.One, 100f);
        Assert.Contains(mine.gameObject, w.poolOf(ObjectType.LAND_MINE).usebleList);
        Assert.Equal(1000f, z.healthFlag);
    }
}
