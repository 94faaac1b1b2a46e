/*
 * Times two headless workloads, collider queries and then joint animation, and prints an average
 * per frame for each measurement. Each workload starts its own host, builds its objects in code
 * and runs untimed frames before any clock starts, so set-up stays out of the figures. The query
 * part takes two readings over the same colliders: the queries alone, then the engine's own frame
 * with no queries.
 */
using System;
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Bench;

/// <summary>
/// Physics queries: 500 colliders, 200 rays and 50 sphere overlaps a frame. Animation: 200 figures of 10 joints,
/// each swinging on a looping clip and cross-fading to a second one now and then. Prints microseconds a frame;
/// the goal is under 2000 for each.
/// </summary>
public static class PhysicsAnimationBenchmark
{
    /// <summary>
    /// Both the length of every timed loop and the divisor of its average, so the two must change
    /// together.
    /// </summary>
    private const int Frames = 300;

    public static void Run()
    {
        Queries();
        Figures();
    }

    private static void Queries()
    {
        using var host = HeadlessHost.Start();
        // The fixed seed repeats the same layout, rays and spheres on each run; adding or
        // reordering a Range call shifts every value drawn after it.
        Engine.Random.InitState(7);
        for (var i = 0; i < 500; i++)
        {
            var go = new GameObject("c" + i);
            go.transform.position = new Vector3(Engine.Random.Range(-50f, 50f), Engine.Random.Range(0f, 3f), Engine.Random.Range(0f, 100f));
            go.transform.rotation = Quaternion.Euler(0f, Engine.Random.Range(0f, 360f), 0f);
            // The remainder mixes the shapes evenly: 167 boxes, 167 spheres and 166 capsules.
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 1f); break;
                case 1: go.AddComponent<SphereCollider>().radius = 0.6f; break;
                default: go.AddComponent<CapsuleCollider>().height = 1.8f; break;
            }
        }
        host.Step(5);
        var origins = new Vector3[200];
        var directions = new Vector3[200];
        for (var i = 0; i < origins.Length; i++)
        {
            // All rays fan out from one point in front of the field. The farthest collider centre
            // is about 116 units away, within the 150 limit of the cast.
            origins[i] = new Vector3(0f, 1.5f, -5f);
            directions[i] = Quaternion.Euler(Engine.Random.Range(-5f, 5f), Engine.Random.Range(-40f, 40f), 0f) * Vector3.UnitZ;
        }
        var centres = new Vector3[50];
        for (var i = 0; i < centres.Length; i++) centres[i] = new Vector3(Engine.Random.Range(-50f, 50f), 1f, Engine.Random.Range(0f, 100f));

        var hits = 0;
        void OneFrame()
        {
            for (var i = 0; i < origins.Length; i++)
                if (Physics.Raycast(origins[i], directions[i], out _, 150f)) hits++;
            for (var i = 0; i < centres.Length; i++) hits += Physics.OverlapSphere(centres[i], 4f).Length;
        }
        // These warm-up frames also add to hits, which is why the printed count is divided by
        // Frames + 100.
        for (var i = 0; i < 100; i++) OneFrame();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) OneFrame();
        sw.Stop();
        Console.WriteLine($"physics: 500 colliders, 200 rays + 50 overlaps: {sw.Elapsed.TotalMilliseconds * 1000.0 / Frames:F0} us a frame ({hits / (Frames + 100)} hits a frame)");
        sw.Restart();
        host.Step(Frames);
        sw.Stop();
        Console.WriteLine($"physics: 500 static colliders, engine frame with fixed steps: {sw.Elapsed.TotalMilliseconds * 1000.0 / Frames:F0} us a frame");
    }

    private static void Figures()
    {
        using var host = HeadlessHost.Start();
        var joints = new[] { "hips", "hips/torso", "hips/torso/head", "hips/torso/arm_l", "hips/torso/arm_l/hand_l", "hips/torso/arm_r",
            "hips/torso/arm_r/hand_r", "hips/leg_l", "hips/leg_l/foot_l", "hips/leg_r" };
        var walk = AnimationClip.Build("walk", WrapMode.Loop);
        var run = AnimationClip.Build("run", WrapMode.Loop);
        for (var j = 0; j < joints.Length; j++)
        {
            // The swing grows from 20 at the first joint to 47 at the tenth. First and last keys
            // match in both clips, so the loop closes without a jump.
            var swing = 20f + j * 3f;
            walk.Rotation(joints[j], (0f, new Vector3(swing, 0f, 0f)), (0.5f, new Vector3(-swing, 0f, 0f)), (1f, new Vector3(swing, 0f, 0f)));
            run.Rotation(joints[j], (0f, new Vector3(-swing, 10f, 0f)), (0.3f, new Vector3(swing, -10f, 0f)), (0.6f, new Vector3(-swing, 10f, 0f)));
        }
        var players = new Animation[200];
        for (var i = 0; i < players.Length; i++)
        {
            var root = new GameObject("figure" + i);
            foreach (var path in joints)
            {
                // Parents must precede children in joints, since Find needs them to exist.
                // "hips/torso" splits into parent "hips" and name "torso"; "hips" has no slash,
                // giving -1, and hangs from the root.
                var slash = path.LastIndexOf('/');
                var parent = slash < 0 ? root.transform : root.transform.Find(path[..slash])!;
                new GameObject(path[(slash + 1)..]).transform.SetParent(parent, false);
            }
            var anim = root.AddComponent<Animation>();
            anim.AddClip(walk.clip, "walk");
            anim.AddClip(run.clip, "run");
            anim.clip = walk.clip;
            players[i] = anim;
        }
        host.Step(100);
        // Started and stopped around each Step, so it accumulates engine time only and leaves out
        // the CrossFade calls.
        var sw = new Stopwatch();
        for (var f = 0; f < Frames; f++)
        {
            // A few figures change gait every frame, so cross-fades are always under way somewhere.
            for (var k = 0; k < 5; k++)
            {
                // Five consecutive figures per frame, wrapping at 200, so a given figure is
                // switched every 40 frames.
                var anim = players[(f * 5 + k) % players.Length];
                // Walk is chosen only when run plays alone; during a blend of both, run is
                // requested.
                anim.CrossFade(anim.IsPlaying("run") && !anim.IsPlaying("walk") ? "walk" : "run", 0.3f);
            }
            sw.Start();
            host.Step();
            sw.Stop();
        }
        Console.WriteLine($"animation: 200 figures of 10 joints: {sw.Elapsed.TotalMilliseconds * 1000.0 / Frames:F0} us a frame");
    }
}
