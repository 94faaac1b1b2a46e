/*
 * Checks two pooled effects on a headless host: a blood burst that goes back for reuse when it has
 * run out, and screen blood that follows the camera. Both tests get their scene from world, which
 * registers a single pool for the object type under test. They create the effect through that
 * pool, step time and look at the result. The host returned with the pools belongs to the test,
 * which disposes it.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class EffectTests
{
    private static (HeadlessHost host, FactoryController pools) world(ObjectType type, Prefab template)
    {
        var host = HeadlessHost.Start();
        var pools = new GameObject("FactoryController").AddComponent<FactoryController>();
        var pool = new GameObject("pool").AddComponent<FactoryBase>();
        pool.objectType = type;
        pool.prefab = template;
        pools.registerFacory(pool);
        return (host, pools);
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_its_duration_plus_lifetime_plus_a_fifth_of_a_second_later_and_replays_next_time()
    {
        var burst = EffectTemplates.BLOOD_BIG with { duration = 1f, lifetime = 0.5f };
        var (host, pools) = world(ObjectType.PARTICLE_BLOOD_BIG, EffectTemplates.particle("blood", ObjectType.PARTICLE_BLOOD_BIG, burst));
        using (host)
        {
            var effect = pools.create(ObjectType.PARTICLE_BLOOD_BIG, Vector3.Zero)!;
            var pool = pools.factorys[(int)ObjectType.PARTICLE_BLOOD_BIG]!;
            // The burst is due back after 1 + 0.5 + 0.2 = 1.7 s, so 1.65 s stops just short of
            // that and the next 0.1 s goes past it.
            host.StepSeconds(1.65f);
            Assert.DoesNotContain(effect, pool.usebleList);
            host.StepSeconds(0.1f);
            Assert.Contains(effect, pool.usebleList);
            var again = pools.create(ObjectType.PARTICLE_BLOOD_BIG, Vector3.Zero)!;
            Assert.Same(effect, again);
            Assert.True(again.GetComponent<ParticleSystem>()!.isPlaying);
        }
    }

    [Fact]
    public void Screen_blood_rides_in_front_of_the_camera_while_it_turns()
    {
        var (host, pools) = world(ObjectType.PARTICLE_BLOOD_SCREEN, EffectTemplates.screenBlood());
        using (host)
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var blood = pools.create(ObjectType.PARTICLE_BLOOD_SCREEN, Vector3.Zero)!;
            // The camera turns only after the blood was created, so a position fixed at creation
            // would fail the check below.
            cam.transform.eulerAngles = new Vector3(0f, 90f, 0f);
            host.Step();
            var expected = cam.transform.position + cam.transform.forward * 1.5f;
            Assert.True(Vector3.Distance(expected, blood.transform.position) < 0.001f);
        }
    }
}
