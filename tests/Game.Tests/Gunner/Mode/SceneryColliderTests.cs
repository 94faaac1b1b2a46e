using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Content.Models;
using Quarrion.Content.Scenery;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>
/// What the weapons' casts meet in every battlefield, seen from the turret: the ground under every ray aimed low, and
/// scenery only where the battlefield draws it, so nothing unseen stands before a zombie on its way in or a prop.
/// </summary>
public class SceneryColliderTests
{
    public static TheoryData<int> Battlefields => new() { 4, 5, 6, 7 };

    /// <summary>The place's drawn triangles in the world (a battlefield is built at the origin).</summary>
    private static List<(Vector3 a, Vector3 b, Vector3 c)> drawnTriangles(int scene)
    {
        var result = new List<(Vector3, Vector3, Vector3)>();
        foreach (var part in new[] { "ground", "horizon", "props" })
        {
            var mesh = ModelMeshes.get("place " + Places.NAMES[scene - 4] + " " + part, _ => throw new InvalidOperationException("the place has no " + part));
            var v = mesh.vertices;
            var t = mesh.triangles;
            for (var i = 0; i + 2 < t.Length; i += 3) result.Add((v[t[i]], v[t[i + 1]], v[t[i + 2]]));
        }
        return result;
    }

    /// <summary>How far along the ray the first drawn triangle lies, either face; infinity when none within reach.</summary>
    private static float drawnDistance(List<(Vector3 a, Vector3 b, Vector3 c)> triangles, Vector3 origin, Vector3 direction, float reach)
    {
        var best = float.PositiveInfinity;
        foreach (var (a, b, c) in triangles)
        {
            var e1 = b - a;
            var e2 = c - a;
            var p = Vector3.Cross(direction, e2);
            var det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-9f) continue;
            var s = origin - a;
            var u = Vector3.Dot(s, p) / det;
            if (u < 0f || u > 1f) continue;
            var q = Vector3.Cross(s, e1);
            var w = Vector3.Dot(direction, q) / det;
            if (w < 0f || u + w > 1f) continue;
            var t = Vector3.Dot(e2, q) / det;
            if (t > 0f && t < best && t <= reach) best = t;
        }
        return best;
    }

    private static Vector3 eye => Camera.main!.transform.position;

    private static bool isScenery(RaycastHit hit) => hit.collider.GetComponent<CollideObject>() is { isStaticScene: true };

    /// <summary>
    /// The scenery a ray on its way to a point strikes first, checked against the drawing: some drawn surface lies
    /// there too, at most 5 cm behind the struck face. Returns where scenery was struck, if it was.
    /// </summary>
    private static Vector3? strikesOnlyWhatIsDrawn(List<(Vector3 a, Vector3 b, Vector3 c)> triangles, Vector3 to, List<string> wrong)
    {
        var d = to - eye;
        var direction = Vector3.Normalize(d);
        if (!Physics.Raycast(eye, direction, out var hit, d.Length()) || !isScenery(hit)) return null;
        var slack = 0.05f / MathF.Max(MathF.Abs(Vector3.Dot(direction, hit.normal)), 0.05f);
        var drawn = drawnDistance(triangles, eye, direction, hit.distance + slack + 1f);
        if (drawn > hit.distance + slack) wrong.Add($"{hit.collider.name} struck at {hit.point} on the way to {to}, nothing drawn there");
        return hit.point;
    }

    [Theory]
    [MemberData(nameof(Battlefields))]
    public void A_ray_from_the_turret_down_to_the_street_strikes_the_ground_all_round(int scene)
    {
        using var host = Battlefield.startBriefing(scene);
        for (var bearing = 0f; bearing < 360f; bearing += 30f)
        {
            var direction = Quaternion.Euler(30f, bearing, 0f) * Vector3.UnitZ;
            Assert.True(Physics.Raycast(eye, direction, out var hit), "nothing under the ray at " + bearing);
            Assert.True(isScenery(hit), hit.collider.name + " under the ray at " + bearing);
            Assert.Equal(0f, hit.point.Y, 2);
        }
    }

    [Theory]
    [MemberData(nameof(Battlefields))]
    public void Wherever_the_turret_looks_the_scenery_it_strikes_is_drawn_there(int scene)
    {
        using var host = Battlefield.startBriefing(scene);
        var triangles = drawnTriangles(scene);
        var wrong = new List<string>();
        var above = 0;
        for (var yaw = 0f; yaw < 360f; yaw += 7.5f)
            for (var pitch = -12f; pitch <= 12f; pitch += 3f)
            {
                var to = eye + Quaternion.Euler(pitch, yaw, 0f) * Vector3.UnitZ * 200f;
                if (strikesOnlyWhatIsDrawn(triangles, to, wrong) is { Y: > 1f }) above++;
            }
        Assert.Empty(wrong);
        // Walls, trees and hills stand round the field, not only the ground.
        Assert.True(above > 20, above + " rays met scenery standing up");
    }

    [Theory]
    [MemberData(nameof(Battlefields))]
    public void Nothing_but_what_is_drawn_stands_between_the_turret_and_a_zombie_on_its_way_in(int scene)
    {
        using var host = Battlefield.startBriefing(scene);
        var triangles = drawnTriangles(scene);
        var wrong = new List<string>();
        var keeper = Engine.Object.FindObjectsOfType<ZombieCreator>();
        Assert.Equal(8, keeper.Length);
        // Every lane a side hands out: the walkers' eleven and the heavy zombies' six, across the birth area too.
        var lanes = Enumerable.Range(0, ZombieInCarPosHelper.MAX_IN_CAR_AMOUNTS_L1).Select(k => k / 11f)
            .Concat(Enumerable.Range(0, ZombieInCarPosHelper.MAX_IN_CAR_AMOUNTS_L2_3).Select(j => (2f * j + 0.5f) / 11f));
        foreach (var creator in keeper)
        {
            var path = creator.path!;
            foreach (var factor in lanes)
                foreach (var spread in new[] { -1f, 0f, 1f })
                {
                    var birth = Vector3.Zero;
                    var route = path.getRandomPath(ref birth, factor);
                    birth = path.birthCenterPos + path.birthRectForward * (path.birthForwardHalfSize * (factor - 0.5f) * 2f) + path.birthRectRight * (path.birthRightHalfSize * spread);
                    var points = new[] { birth }.Concat(route).ToArray();
                    for (var s = 0; s + 1 < points.Length; s++)
                        for (var t = 0f; t < 1f; t += 0.1f)
                            foreach (var height in new[] { 0.9f, 1.6f })
                                strikesOnlyWhatIsDrawn(triangles, Vector3.Lerp(points[s], points[s + 1], t) + new Vector3(0f, height, 0f), wrong);
                }
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(Battlefields))]
    public void No_scenery_stands_between_the_turret_and_a_prop_on_its_spot(int scene)
    {
        using var host = Battlefield.startBriefing(scene);
        var spots = GameObject.Find("presetPositions")!.transform;
        Assert.Equal(BattlefieldModels.PRESET_SPOTS, spots.childCount);
        for (var i = 0; i < spots.childCount; i++)
        {
            var spot = spots.GetChild(i);
            var centre = spot.position + new Vector3(0f, 0.5f, 0f);
            var d = centre - eye;
            Assert.DoesNotContain(Physics.RaycastAll(eye, Vector3.Normalize(d), d.Length()), isScenery);
        }
    }
}
