/*
 * Tests the tesla, shockwave and flame weapons against zombies spawned at chosen distances along
 * +z. Every test takes its setup from world, which adds a zombie list and a camera to a
 * GunnerWorld, spawns its targets and builds the weapon from bare components. The weapon's fields
 * are filled in before init is called, and only then is it fired. Damage is read as the drop in
 * healthFlag, and messages to the player through RecordingHints.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Game.Tests.Gunner.StandIns;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class HeavyWeaponTests
{
    private static GunnerWorld world()
    {
        var w = new GunnerWorld();
        // With the data store switched off, the damage and range numbers that the tests write on
        // the emitters are the ones in force.
        GameController.isPropertyGetFromDataStore = false;
        new GameObject("ZombieListGetter").AddComponent<ZombieListGetter>().zombieFactoryList =
        [
            (FactoryZombie)w.poolOf(ObjectType.ZOMBIE_L1), (FactoryZombie)w.poolOf(ObjectType.ZOMBIE_L2), (FactoryZombie)w.poolOf(ObjectType.ZOMBIE_L3),
        ];
        // The turret's view along +z, where the zombies stand: a zombie counts as seen once a camera drew it.
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 2.6f, 0f);
        return w;
    }

    private static ElectricityEmitter coil(int bolts)
    {
        var go = new GameObject("coil");
        var coil = go.AddComponent<ElectricityEmitter>();
        coil.property_damage = 10f;
        coil.property_attackRange = 20f;
        var list = new Electricity[bolts];
        for (var i = 0; i < bolts; i++)
        {
            var b = new GameObject("bolt" + i);
            // Each bolt starts inactive, so none is showing before the first strike.
            b.SetActive(false);
            list[i] = b.AddComponent<Electricity>();
        }
        coil.electricity = list;
        coil.init();
        return coil;
    }

    /// <summary>
    /// The factor is bolts over visible zombies, but not less than one: 3 bolts over 2 zombies give
    /// 10 x 1.5 = 15, while 3 over 5 would give 6 and still deal the full 10. Zombies beyond the
    /// range of 20 count as visible yet take nothing.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 10f, 12f }, new[] { 15f, 15f })]              // 3 bolts, 2 visible: each takes 1.5 x
    [InlineData(3, new[] { 10f, 30f, 40f, 50f, 60f }, new[] { 10f })]    // 3 bolts, 5 visible, 1 in reach: 1 x
    [InlineData(2, new[] { 15f, 5f, 10f }, new[] { 10f, 10f })]          // the two nearest are struck
    public void The_tesla_shares_its_damage_by_bolts_over_visible_zombies(int bolts, float[] distances, float[] damageTaken)
    {
        using var w = world();
        var zombies = new List<Zombie>();
        foreach (var d in distances) zombies.Add(w.spawn(ObjectType.ZOMBIE_L2, new Vector3(0f, 0f, d), Vector3.Zero, health: 1000));
        // A frame has to pass before firing, as no zombie has been drawn by the camera until then.
        w.host.Step();
        var c = coil(bolts);
        c.onSingleEmit();
        var taken = new List<float>();
        // The expected damage is listed from the nearest zombie outwards, whatever order they were
        // spawned in.
        zombies.Sort((a, b) => a.zombieTmpPos.Length().CompareTo(b.zombieTmpPos.Length()));
        foreach (var z in zombies)
            if (z.healthFlag < 1000f) taken.Add(1000f - z.healthFlag);
        Assert.Equal(damageTaken, taken.ToArray());
        // A strike costs one charge, however many zombies it reaches.
        Assert.Equal(c.property_amounts - 1, c.remainAmounts);
    }

    [Fact]
    public void The_tesla_with_nothing_in_reach_says_so_and_spends_nothing()
    {
        using var w = world();
        // At 50 the zombie stands in view but beyond the coil's reach of 20, so this covers range
        // and not sight.
        w.spawn(ObjectType.ZOMBIE_L2, new Vector3(0f, 0f, 50f), Vector3.Zero, health: 1000);
        w.host.Step();
        var hints = RecordingHints.install();
        var c = coil(3);
        c.onSingleEmit();
        Assert.Equal(1, hints.shown.Count(h => h == InfoHintController.NO_TARGET));
        Assert.Equal(c.property_amounts, c.remainAmounts);
    }

    [Fact]
    public void The_last_charge_shows_no_ammo_and_a_pick_up_lets_the_weapon_fire_again()
    {
        using var w = world();
        // The health is far above the coil's damage, so the target outlives the strike and the
        // missing charge is what stops the weapon.
        w.spawn(ObjectType.ZOMBIE_L2, new Vector3(0f, 0f, 10f), Vector3.Zero, health: 100000);
        w.host.Step();
        var hints = RecordingHints.install();
        var c = coil(1);
        c.remainAmounts = 1;
        c.onSingleEmit();
        Assert.Equal(1, hints.shown.Count(h => h == InfoHintController.NO_AMMO));
        Assert.Equal(0, c.remainAmounts);
        Assert.False(c.canEmit);
        w.host.StepSeconds(1f);
        c.onAddAmmo(2);
        Assert.True(c.canEmit);
    }

    [Fact]
    public void The_shockwave_strikes_zombies_in_reach_when_its_front_gets_there_and_spares_those_beyond()
    {
        using var w = world();
        var near = w.spawn(ObjectType.ZOMBIE_L2, new Vector3(0f, 0f, 5f), Vector3.Zero, health: 1000);
        var mid = w.spawn(ObjectType.ZOMBIE_L2, new Vector3(0f, 0f, 12f), Vector3.Zero, health: 1000);
        var far = w.spawn(ObjectType.ZOMBIE_L2, new Vector3(0f, 0f, 30f), Vector3.Zero, health: 1000);
        var go = new GameObject("shock");
        var emitter = go.AddComponent<ShockWaveEmitter>();
        var ring = new GameObject("ring").AddComponent<ShockWave>();
        // Ring and emitter point at each other, and both links must be in place before init and
        // the shot.
        ring.emitter = emitter;
        ring.shockRange = new Vector2(1f, 15f);
        ring.shockSpeed = 10f;
        emitter.shockWave = ring;
        emitter.property_damage = 20f;
        emitter.init();
        emitter.onSingleEmit();
        w.host.Step(2);
        // The front starts at 1 and moves 10 a second, so after about half a second it is near 6:
        // past the zombie at 5, short of the one at 12. The next 0.8 s bring it to about 14, and
        // it ends at 15, well before 30.
        w.host.StepSeconds(0.5f);
        Assert.Equal(980f, near.healthFlag);
        Assert.Equal(1000f, mid.healthFlag);
        w.host.StepSeconds(0.8f);
        Assert.Equal(980f, mid.healthFlag);
        w.host.StepSeconds(3f);
        Assert.Equal(1000f, far.healthFlag);
        Assert.False(ring.isShocking);
    }

    [Fact]
    public void The_flame_burns_each_target_once_a_frame_however_many_rays_cross_it()
    {
        using var w = world();
        var z = w.spawn(ObjectType.ZOMBIE_L2, new Vector3(0f, 0f, 4f), Vector3.Zero, health: 1000);
        // Standing still, the zombie stays at 4, within the flame's range of 8, for the whole
        // second.
        z.speed = 0f;
        var thrower = new GameObject("flame").AddComponent<FlameEmitter>();
        thrower.property_damage = 60f;
        thrower.property_attackRange = 8f;
        var flame = new GameObject("flameRays").AddComponent<FlameRocket>();
        flame.emitter = thrower;
        flame.enabled = false;
        thrower.flame = flame;
        thrower.init();
        thrower.onStartPersistEmit();
        // Sixty frames at 60 / 60 = 1 damage each make the expected 60; the range of 55 to 65
        // allows for a few frames more or less at either end.
        w.host.StepSeconds(1f);
        thrower.onEndPersistEmit();
        // 60 a second for one second, once a frame: about 60 lost, not three times that.
        Assert.InRange(1000f - z.healthFlag, 55f, 65f);
    }
}
