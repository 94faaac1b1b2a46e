using System.Collections.Generic;
using System.Numerics;
using Engine;
using Game.Tests.Gunner.StandIns;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class PropAndBlastTests
{
    /// <summary>A world with drum and crate pools whose templates keep their own values.</summary>
    private static GunnerWorld world()
    {
        var w = new GunnerWorld();
        GameController.isPropertyGetFromDataStore = false;
        propPool<OilBox>(w, ObjectType.OIL_BOX);
        propPool<BonusBox>(w, ObjectType.BONUS_BOX);
        return w;
    }

    /// <summary>
    /// The tests lean on these numbers: 10 health is exactly one hit of 10, and a blast range of 3
    /// covers a neighbour 1.5 away. The box is 1.2 high with its centre at 0.6, so its base rests
    /// at the prop's position.
    /// </summary>
    private static void propPool<T>(GunnerWorld w, ObjectType type) where T : AccessedSceneObject
    {
        var pool = new GameObject("Factory_" + type).AddComponent<FactoryBase>();
        pool.objectType = type;
        pool.prefab = new Prefab(type.ToString(), () =>
        {
            var go = new GameObject(type.ToString());
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(0.8f, 1.2f, 0.8f);
            box.center = new Vector3(0f, 0.6f, 0f);
            var prop = go.AddComponent<T>();
            prop.health = 10;
            prop.damage = 10f;
            prop.damageRange = 3f;
            return go;
        });
        w.pools.registerFacory(pool);
    }

    private static T place<T>(GunnerWorld w, ObjectType type, Vector3 at) where T : AccessedSceneObject
    {
        var prop = w.pools.create(type, at)!.GetComponent<T>()!;
        return prop;
    }

    private static bool inPool(GunnerWorld w, ObjectType type, Component c) => w.poolOf(type).usebleList.Contains(c.gameObject);

    [Fact]
    public void A_broken_crate_ignores_further_shots_and_always_drops()
    {
        using var w = world();
        var mode = StandInGunnerMode.install();
        var crate = place<BonusBox>(w, ObjectType.BONUS_BOX, new Vector3(0f, 0f, 10f));
        // With a drop chance of zero, the single bonus counted below can only come from the crate
        // dropping regardless of chance. The first hit uses up all 10 health, and the two after it
        // must add nothing.
        crate.probabilityBonus = 0f;
        crate.onShoot(crate.transform.position, 10f);
        crate.onShoot(crate.transform.position, 10f);
        crate.onExplosion(Vector3.One, 10f);
        Assert.Equal(1, mode.bonuses);
        Assert.True(inPool(w, ObjectType.BONUS_BOX, crate));
    }

    [Fact]
    public void Flame_on_a_drum_is_per_second_so_ten_health_under_five_a_second_lasts_two_seconds()
    {
        using var w = world();
        var drum = place<OilBox>(w, ObjectType.OIL_BOX, new Vector3(0f, 0f, 10f));
        w.host.Step();
        // At 60 steps a second, 114 burns take 9.5 of the 10 health, so the drum still stands. The
        // next ten bring the total past 10 and break it.
        for (var i = 0; i < 114; i++)
        {
            drum.onFlameBurn(5f);
            w.host.Step();
        }
        Assert.False(inPool(w, ObjectType.OIL_BOX, drum));
        for (var i = 0; i < 10; i++)
        {
            drum.onFlameBurn(5f);
            w.host.Step();
        }
        Assert.True(inPool(w, ObjectType.OIL_BOX, drum));
    }

    [Fact]
    public void A_drum_shot_to_nothing_sets_off_its_neighbour_and_its_zombie_victims_count_for_no_weapon()
    {
        using var w = world();
        var first = place<OilBox>(w, ObjectType.OIL_BOX, new Vector3(0f, 0f, 10f));
        var second = place<OilBox>(w, ObjectType.OIL_BOX, new Vector3(1.5f, 0f, 10f));
        var z = w.spawn(ObjectType.ZOMBIE_L1, new Vector3(-1f, 0f, 10f), Vector3.Zero, health: 5);
        // The cause is preset to ROCKET so that the NULL expected below proves the drum's blast
        // overwrote it. With 5 health and standing 1 from the first drum, the zombie cannot
        // outlast a blast of 10.
        z.dieType = ZombieDieType.ROCKET;
        w.host.Step();
        // No step follows the shot, so the whole chain, from first drum to second, has to finish
        // inside this call.
        first.onShoot(first.transform.position, 100f);
        Assert.True(inPool(w, ObjectType.OIL_BOX, first));
        Assert.True(inPool(w, ObjectType.OIL_BOX, second));
        Assert.Contains((ZombieDieType.NULL, false), w.kills);
    }

    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(2.5f, 1.25f)]
    [InlineData(5f, 1f)]
    [InlineData(9f, 1f)]
    public void A_blast_hurts_half_again_as_much_at_its_centre_as_at_its_edge(float distance, float factor)
    {
        using var w = world();
        var target = new GameObject("target");
        var box = target.AddComponent<BoxCollider>();
        box.size = Vector3.One;
        var co = target.AddComponent<CollideObject>();
        target.transform.position = new Vector3(distance, 0f, 0f);
        // The factor falls linearly from 1.5 to 1 over the radius of 5 and stays at 1 beyond it:
        // at 2.5 it is 1.5 - 0.5 * 2.5 / 5 = 1.25. Distance is taken to the middle of the unit
        // box, as its near face at 2 would give 1.3.
        Assert.Equal(factor, Explosion.calcDamageFacotr(Vector3.Zero, co, 5f), 3);
    }

    [Theory]
    [InlineData(19.9f, false)]
    [InlineData(20f, true)]
    [InlineData(35f, true)]
    public void A_blast_twenty_or_more_from_the_vehicle_shakes_the_camera_only_a_little(float distance, bool little)
    {
        using var w = world();
        var turret = RecordingCamera.install();
        Explosion.explode(new Vector3(0f, 0f, distance), 3f, 10f, ZombieDieType.ROCKET, null);
        // Comparing with a one-item list also demands that a blast shakes the camera exactly once.
        // The limit is inclusive: 20 is already little.
        Assert.Equal([little], turret.explodeShakes);
    }
}
