/*
 * Checks the object pools behind FactoryController: which object a create returns, which hooks run
 * on it, and what recycle, reset, clear and destroy leave in the pool's lists. Each test starts a
 * headless host, makes a registry, then adds pools with MakePool; a pool registers itself as it
 * wakes, so the registry has to exist first. Calls go through the registry by ObjectType, and
 * results are read from usebleList (free objects), usingList (live ones) or the counters in
 * Pooled. Destruction is checked after host.Step(), once a frame has passed.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class PoolTests
{
    /// <summary>Counts the hooks the pools call.</summary>
    private sealed class Pooled : ObjectBase
    {
        public int inits, shows, resets, destroys;
        /// <summary>
        /// Position as seen from inside reset. Reading the transform after create would show the
        /// placement but not that it came before the reset.
        /// </summary>
        public Vector3 placementAtReset;

        /// <summary>
        /// init, reset and onDestroy do not call the base version, while show does, so the
        /// inherited show still runs in these tests.
        /// </summary>
        public override void init() => inits++;

        public override void show()
        {
            base.show();
            shows++;
        }

        public override void reset()
        {
            resets++;
            placementAtReset = transform.position;
        }

        public override void onDestroy() => destroys++;
    }

    /// <summary>
    /// The delegate builds a new object each time it runs, and the name comes back on the copy as
    /// "bullet(Clone)". type2 is what a group pool matches when it looks for a free object, so each
    /// prefabList here gives a template its own list index as sub-kind.
    /// </summary>
    private static Prefab Template(string name, int subKind = 0) => new(name, () =>
    {
        var go = new GameObject(name);
        go.AddComponent<Pooled>().type2 = subKind;
        return go;
    });

    private static FactoryController MakeRegistry() => new GameObject("FactoryController").AddComponent<FactoryController>();

    /// <summary>Builds the pool inactive so its scene settings are in place when it wakes and registers.</summary>
    private static T MakePool<T>(FactoryController registry, ObjectType type, Action<T> setup) where T : FactoryBase
    {
        var go = new GameObject(type + "Factory");
        // On an active object the pool would wake inside AddComponent, before factoryCtrl and
        // objectType are assigned, and would have no registry or kind to register with.
        go.SetActive(false);
        var pool = go.AddComponent<T>();
        pool.factoryCtrl = registry;
        pool.objectType = type;
        setup(pool);
        go.SetActive(true);
        return pool;
    }

    [Fact]
    public void Recycled_objects_come_back_oldest_first_and_are_initialised_once()
    {
        using var host = HeadlessHost.Start();
        var registry = MakeRegistry();
        MakePool<FactoryBase>(registry, ObjectType.BULLET, p => p.prefab = Template("bullet"));
        var a = registry.create(ObjectType.BULLET)!;
        var b = registry.create(ObjectType.BULLET)!;
        registry.recycle(ObjectType.BULLET, a);
        registry.recycle(ObjectType.BULLET, b);
        Assert.False(a.activeSelf);

        // The free objects are a, then b. Taking from the front gives a; a last-in-first-out pool
        // would give b.
        var again = registry.create(ObjectType.BULLET)!;

        Assert.Same(a, again);
        Assert.True(again.activeSelf);
        var pooled = again.GetComponent<Pooled>()!;
        // One object went through two creates: init ran once for its lifetime, show and reset once
        // per create. The recycle in between adds to none of the three.
        Assert.Equal((1, 2, 2), (pooled.inits, pooled.shows, pooled.resets));
        Assert.Equal(ObjectType.BULLET, pooled.type);
    }

    [Fact]
    public void Recycling_an_object_twice_keeps_one_free_entry()
    {
        using var host = HeadlessHost.Start();
        var registry = MakeRegistry();
        var pool = MakePool<FactoryBase>(registry, ObjectType.BULLET, p => p.prefab = Template("bullet"));
        var a = registry.create(ObjectType.BULLET)!;
        registry.recycle(ObjectType.BULLET, a);
        // Were a listed twice, the two creates below would both return it and two owners would
        // share one object. The null recycle that follows must not add an entry either.
        registry.recycle(ObjectType.BULLET, a);
        registry.recycle(ObjectType.BULLET, null);

        Assert.Equal([a], pool.usebleList);
        var first = registry.create(ObjectType.BULLET);
        var second = registry.create(ObjectType.BULLET);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_tracking_pool_never_lists_a_null()
    {
        using var host = HeadlessHost.Start();
        var registry = MakeRegistry();
        // Without a prefab there is nothing to build, so create returns null. A pool that records
        // live objects has to leave that null out of usingList, or later walks over the list would
        // meet it.
        var pool = MakePool<FactoryLandmine>(registry, ObjectType.LAND_MINE, p => p.prefab = null);
        Assert.Null(registry.create(ObjectType.LAND_MINE));
        Assert.Empty(pool.usingList);
        Assert.Empty(pool.usebleList);
    }

    [Fact]
    public void Placement_is_set_before_reset_and_cleared_by_a_plain_create()
    {
        using var host = HeadlessHost.Start();
        var registry = MakeRegistry();
        MakePool<FactoryBase>(registry, ObjectType.PARTICLE_SPARK, p => p.prefab = Template("spark"));
        var turned = Quaternion.Euler(0f, 90f, 0f);
        var a = registry.create(ObjectType.PARTICLE_SPARK, new Vector3(1f, 2f, 3f), turned)!;
        Assert.Equal(new Vector3(1f, 2f, 3f), a.GetComponent<Pooled>()!.placementAtReset);
        registry.recycle(ObjectType.PARTICLE_SPARK, a);
        // Moved while free, so the two outcomes differ: (9, 9, 9) means the plain create left the
        // object where it was, (1, 2, 3) would mean the earlier placement was remembered and
        // applied again.
        a.transform.position = new Vector3(9f, 9f, 9f);

        var again = registry.create(ObjectType.PARTICLE_SPARK)!;

        Assert.Equal(new Vector3(9f, 9f, 9f), again.transform.position);
    }

    [Fact]
    public void A_group_pool_reuses_only_the_asked_sub_kind()
    {
        using var host = HeadlessHost.Start();
        var registry = MakeRegistry();
        var pool = MakePool<FactoryZombie>(registry, ObjectType.ZOMBIE_L1,
            p => p.prefabList = [Template("z0", 0), Template("z1", 1), Template("z2", 2)]);
        var one = registry.create(1, ObjectType.ZOMBIE_L1)!;
        registry.recycle(ObjectType.ZOMBIE_L1, one);

        // The only free object has sub-kind 1, so asking for 2 builds a new one and leaves the
        // free list as it was. The later request for 1 then finds it.
        var two = registry.create(2, ObjectType.ZOMBIE_L1)!;

        Assert.NotSame(one, two);
        Assert.Equal(2, two.GetComponent<ObjectBase>()!.type2);
        Assert.Equal([one], pool.usebleList);
        Assert.Same(one, registry.create(1, ObjectType.ZOMBIE_L1));
        // Three templates make 0 to 2 the valid sub-kinds; an index on either side gives null
        // instead of an exception.
        Assert.Null(registry.create(3, ObjectType.ZOMBIE_L1));
        Assert.Null(registry.create(-1, ObjectType.ZOMBIE_L1));
    }

    [Fact]
    public void A_group_pool_without_a_sub_kind_draws_one()
    {
        using var host = HeadlessHost.Start();
        // The scripted generator makes the draw repeatable: the 1 picks the second template, whose
        // type2 is also 1.
        Engine.Random.generator = new ScriptedRandom(1);
        var registry = MakeRegistry();
        MakePool<FactoryGroup>(registry, ObjectType.BONUS_BOX, p => p.prefabList = [Template("a", 0), Template("b", 1)]);
        Assert.Equal(1, registry.create(ObjectType.BONUS_BOX)!.GetComponent<ObjectBase>()!.type2);
    }

    [Fact]
    public void Zombie_pool_reset_takes_every_live_zombie_back()
    {
        using var host = HeadlessHost.Start();
        var registry = MakeRegistry();
        var pool = MakePool<FactoryZombie>(registry, ObjectType.ZOMBIE_L2, p => p.prefabList = [Template("z")]);
        var a = registry.create(0, ObjectType.ZOMBIE_L2)!;
        var b = registry.create(0, ObjectType.ZOMBIE_L2)!;
        registry.reset();
        Assert.Empty(pool.usingList);
        // Objects return last created first, so the free list is [b, a] and the next create of
        // this sub-kind would hand out b.
        Assert.Equal([b, a], pool.usebleList);
        Assert.False(a.activeSelf);
    }

    [Fact]
    public void At_most_three_screen_blood_overlays()
    {
        using var host = HeadlessHost.Start();
        var registry = MakeRegistry();
        MakePool<FactoryScreenBlood>(registry, ObjectType.PARTICLE_BLOOD_SCREEN, p => p.prefab = Template("blood"));
        // None of the three is recycled, so all are still live when the fourth is asked for and
        // refused with null.
        for (var i = 0; i < 3; i++) Assert.NotNull(registry.create(ObjectType.PARTICLE_BLOOD_SCREEN));
        Assert.Null(registry.create(ObjectType.PARTICLE_BLOOD_SCREEN));
    }

    [Fact]
    public void A_recycled_preset_prop_is_destroyed_and_counted_once_while_a_cleared_one_is_kept()
    {
        using var host = HeadlessHost.Start();
        var destroyed = new List<ObjectType>();
        FactoryPresetObject.onPresetDestroyed += destroyed.Add;
        var registry = MakeRegistry();
        var pool = MakePool<FactoryPresetObject>(registry, ObjectType.OIL_BOX, p => p.prefabList = [Template("drum")]);
        var drum = registry.create(0, ObjectType.OIL_BOX)!;
        registry.recycle(ObjectType.OIL_BOX, drum);
        // The second recycle comes before the frame step, while the first destruction may still be
        // pending; the event must still have fired just once.
        registry.recycle(ObjectType.OIL_BOX, drum);
        host.Step();
        // The variable still holds a reference. The comparison is true because the engine's
        // equality treats a destroyed object as null.
        Assert.True(drum == null);
        Assert.Equal([ObjectType.OIL_BOX], destroyed);
        Assert.Empty(pool.usebleList);

        var kept = registry.create(0, ObjectType.OIL_BOX)!;
        // Clearing, unlike recycling, deactivates the prop and puts it in the free list, and the
        // list of destroyed kinds is not touched.
        registry.clearType(ObjectType.OIL_BOX);
        host.Step();
        Assert.False(kept == null);
        Assert.False(kept.activeSelf);
        Assert.Equal([kept], pool.usebleList);
    }

    [Fact]
    public void Destroy_all_tells_each_object_first()
    {
        using var host = HeadlessHost.Start();
        var registry = MakeRegistry();
        var pool = MakePool<FactoryZombie>(registry, ObjectType.ZOMBIE_L3, p => p.prefabList = [Template("boss")]);
        var live = registry.create(0, ObjectType.ZOMBIE_L3)!;
        var free = registry.create(0, ObjectType.ZOMBIE_L3)!;
        registry.recycle(ObjectType.ZOMBIE_L3, free);
        // Fetched while both objects exist; the counters are plain fields, so they can still be
        // read after the destruction.
        var liveHooks = live.GetComponent<Pooled>()!;
        var freeHooks = free.GetComponent<Pooled>()!;
        registry.destroyAllType(ObjectType.ZOMBIE_L3);
        host.Step();
        Assert.Equal((1, 1), (liveHooks.destroys, freeHooks.destroys));
        Assert.True(live == null && free == null);
        Assert.Empty(pool.usingList);
    }

    /// <summary>
    /// The kind's name is part of the message. 42 has no named member, so it is printed as the
    /// number.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.ROCKET, "no ROCKETfactory")]
    [InlineData(ObjectType.NULL_END, "no NULL_ENDfactory")]
    [InlineData((ObjectType)42, "no 42factory")]
    public void Asking_for_a_kind_without_a_pool_logs_and_gives_nothing(ObjectType type, string line)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var registry = MakeRegistry();
        Assert.Null(registry.create(type, Vector3.Zero));
        Assert.True(log.Has(LogType.Error, line));
        registry.recycle(type, new GameObject("stray"));
        // Recycle logs the same text with a space before "factory", so "no ROCKETfactory" becomes
        // "no ROCKET factory".
        Assert.True(log.Has(LogType.Error, line.Replace("factory", " factory")));
    }

    [Fact]
    public void A_second_pool_for_a_kind_stays_unregistered()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var registry = MakeRegistry();
        var first = MakePool<FactoryBase>(registry, ObjectType.ROCKET, p => p.prefab = Template("rocket"));
        MakePool<FactoryBase>(registry, ObjectType.ROCKET, p => p.prefab = Template("other"));
        MakePool<FactoryBase>(registry, ObjectType.NULL_START, p => p.prefab = Template("nothing"));
        Assert.True(log.Has(LogType.Error, "register factory repeat:ROCKET"));
        // The registry is indexed by the enum's integer value. The first pool keeps the slot, so
        // create still builds from the "rocket" template and not from "other".
        Assert.Same(first, registry.factorys[(int)ObjectType.ROCKET]);
        Assert.Equal("rocket(Clone)", registry.create(ObjectType.ROCKET)!.name);
    }

    [Fact]
    public void The_bullet_pool_takes_the_bullet_of_the_chosen_gun()
    {
        using var host = HeadlessHost.Start();
        // Set before the pool exists, so the pool sees 1 whenever it reads the choice; index 1 of
        // bulletPrefabs is "gun1".
        GameData.currentGunType = 1;
        var registry = MakeRegistry();
        MakePool<FactoryBullet>(registry, ObjectType.BULLET, p => p.bulletPrefabs = [Template("gun0"), Template("gun1")]);
        host.Step();
        Assert.Equal("gun1(Clone)", registry.create(ObjectType.BULLET)!.name);
    }

    [Fact]
    public void A_free_object_destroyed_elsewhere_is_never_handed_out()
    {
        using var host = HeadlessHost.Start();
        var registry = MakeRegistry();
        MakePool<FactoryBase>(registry, ObjectType.BULLET, p => p.prefab = Template("bullet"));
        var a = registry.create(ObjectType.BULLET)!;
        registry.recycle(ObjectType.BULLET, a);
        // Destroyed behind the pool's back while its reference is in the free list. Create has to
        // pass over that dead entry and build a new object.
        Engine.Object.Destroy(a);
        host.Step();
        var fresh = registry.create(ObjectType.BULLET);
        Assert.False(fresh == null);
        Assert.NotSame(a, fresh);
    }
}
