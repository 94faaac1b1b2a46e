/*
 * Assembles a small scene in code for tests that need zombies but no battlefield. The constructor
 * starts the host first, then registers the four zombie pools and installs the recorders for tasks
 * and vehicle. A test calls spawn, steps host and reads kills or carDamage, which are the
 * recorders' own lists and so grow as the test runs. The test must dispose the world, which ends
 * the host.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.StandIns;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;

namespace Game.Tests.Gunner;

/// <summary>A headless world with the shooting mode's zombie pools, and stand-ins that note the kills and vehicle damage it reports.</summary>
internal sealed class GunnerWorld : IDisposable
{
    public readonly HeadlessHost host;
    public readonly FactoryController pools;
    public readonly RecordingTasks tasks;
    public readonly RecordingCar car;

    public List<(ZombieDieType type, bool bonus)> kills => tasks.kills;
    public List<float> carDamage => car.damage;
    public int selfExplodes => tasks.selfExplodes;

    public GunnerWorld()
    {
        host = HeadlessHost.Start();
        GameBootstrap.Register();
        pools = new GameObject("FactoryController").AddComponent<FactoryController>();
        pool(ObjectType.ZOMBIE_L1, ZombieTemplates.of(ZombieTemplates.L1));
        pool(ObjectType.ZOMBIE_L2, ZombieTemplates.of(ZombieTemplates.L2));
        pool(ObjectType.ZOMBIE_L3, ZombieTemplates.of(ZombieTemplates.L3));
        pool(ObjectType.BONUS_ZOMBIE, ZombieTemplates.of(ZombieTemplates.BONUS, isBonus: true));
        tasks = RecordingTasks.install();
        car = RecordingCar.install();
    }

    private void pool(ObjectType type, Prefab?[] templates)
    {
        var p = new GameObject("Factory_" + type).AddComponent<FactoryZombie>();
        // The type is set before registering, since pools are looked up by it, as poolOf does with
        // factorys[(int)type].
        p.objectType = type;
        p.prefabList = templates;
        pools.registerFacory(p);
    }

    public FactoryBase poolOf(ObjectType type) => pools.factorys[(int)type]!;

    /// <summary>A zombie of the kind at a spot, on a straight route to <paramref name="end"/>, with the given health.</summary>
    public Zombie spawn(ObjectType type, Vector3 at, Vector3 end, int health = 100, int subKind = 0)
    {
        var oj = pools.create(subKind, type, at)!;
        var z = oj.GetComponent<Zombie>()!;
        // Both the configured and the running health are set, because the object has already been
        // created by now; a test can then compare healthFlag with the number it passed in.
        z.property_health = health;
        z.healthFlag = health;
        z.setPath([end]);
        return z;
    }

    public void Dispose() => host.Dispose();
}
