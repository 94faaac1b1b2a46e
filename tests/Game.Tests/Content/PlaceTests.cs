/*
 * Checks the places the game is played in, both as bare models and as loaded scenes: scenery
 * around the turret, clear lines of sight to the zombies' routes, sky and batch drawing, night
 * lights, clutter and the road variants. The geometric tests turn meshes into world-space
 * triangles with triangles() and, for sight lines, cast rays at them with hit(). The scene tests
 * set the game's static fields, load a scene, step the host and then read the PlaceLook or the
 * last rendered frame. Those statics have to be set before or during loading, and a changed night
 * flag shows only after a step.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.Mode;
using Quarrion;
using Quarrion.Content.Models;
using Quarrion.Content.Scenery;
using Quarrion.Content.Scenes;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Content;

public class PlaceTests
{
    /// <summary>
    /// Collects the triangles of the named child nodes in world space, so nodes with different
    /// transforms can be compared directly. Each part must exist and carry a mesh; a missing one
    /// ends in a null reference rather than an empty list.
    /// </summary>
    private static List<(Vector3 a, Vector3 b, Vector3 c)> triangles(GameObject root, params string[] parts)
    {
        var result = new List<(Vector3, Vector3, Vector3)>();
        foreach (var part in parts)
        {
            var node = root.transform.Find(part)!;
            var mesh = node.GetComponent<MeshFilter>()!.sharedMesh!;
            var m = node.localToWorldMatrix;
            var v = mesh.vertices;
            var t = mesh.triangles;
            // Indices come in threes, and the bound i + 2 < t.Length keeps an incomplete last
            // group from being read.
            for (var i = 0; i + 2 < t.Length; i += 3)
                result.Add((Vector3.Transform(v[t[i]], m), Vector3.Transform(v[t[i + 1]], m), Vector3.Transform(v[t[i + 2]], m)));
        }
        return result;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_side_the_turret_faces_has_scenery_near_and_on_the_skyline(int index)
    {
        using var host = ModelTestKit.start();
        var field = ModelTestKit.instantiate(BattlefieldModels.pathOf(index));
        var tris = triangles(field, "props", "horizon");
        for (var side = 0; side < 4; side++)
        {
            // Sorts a triangle by the bearing of its centre, where 0 is +Z and 90 is +X. The
            // modulo steps fold the difference into -180 to 180: for side 3 and bearing -90, -90 -
            // 270 = -360 folds to 0, so the triangle lies dead ahead. Anything within 8 m of the
            // turret is left out, so the ground close by cannot fill a sector.
            var inSector = tris.Where(t =>
            {
                var c = (t.a + t.b + t.c) / 3f;
                var bearing = MathF.Atan2(c.X, c.Z) * 180f / MathF.PI;
                var off = MathF.Abs(((bearing - side * 90f) % 360f + 540f) % 360f - 180f);
                return off < 45f && new Vector2(c.X, c.Z).Length() > 8f;
            }).ToList();
            Assert.True(inSector.Count > 400, $"place {index} side {side}: only {inSector.Count} triangles");
            // Nearness is taken from corner a alone, whereas the sector was chosen by the centre.
            // Height is left out of the distance.
            var near = inSector.Count(t => new Vector2(t.a.X, t.a.Z).Length() < 60f);
            Assert.True(near > 100, $"place {index} side {side}: only {near} triangles within 60 m");
            var top = inSector.Max(t => MathF.Max(t.a.Y, MathF.Max(t.b.Y, t.c.Y)));
            Assert.True(top > 9f, $"place {index} side {side}: nothing on the skyline (tallest {top:0.0} m)");
        }
        // Counts distinct vertex colours, so a ground painted in one flat tone gives 1 and fails.
        var shades = field.transform.Find("ground")!.GetComponent<MeshFilter>()!.sharedMesh!.colors32.Distinct().Count();
        Assert.True(shades >= 24, $"place {index}: the ground has only {shades} shades");
    }

    [Fact]
    public void Mission_one_is_fought_in_the_urban_street_its_briefing_names()
    {
        // The chapter table holds an offset, which is added to the first gunner scene to get the
        // scene index. Single() also requires that exactly one place is present.
        var scene = GameController.chapterMissionData[0] + GameController.SCENE_GUNNER_START;
        using var host = Battlefield.startBriefing(scene, () => GameData.currentMission = 0);
        Assert.Equal("urban", Engine.Object.FindObjectsOfType<PlaceLook>().Single().placeName);
    }

    /// <summary>Möller–Trumbore: the distance along the ray to the triangle, or infinity.</summary>
    private static float hit(Vector3 origin, Vector3 dir, (Vector3 a, Vector3 b, Vector3 c) t)
    {
        var e1 = t.b - t.a;
        var e2 = t.c - t.a;
        var p = Vector3.Cross(dir, e2);
        var det = Vector3.Dot(e1, p);
        // A determinant near zero means the ray runs parallel to the triangle or the triangle has
        // no area. Taking the absolute value lets triangles facing either way block the view.
        if (MathF.Abs(det) < 1e-8f) return float.PositiveInfinity;
        var inv = 1f / det;
        var s = origin - t.a;
        // u and v are the hit point's weights along the two edges. The point is inside only when
        // both are at least 0 and their sum is at most 1, hence the second test on u + v.
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return float.PositiveInfinity;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(dir, q) * inv;
        if (v < 0f || u + v > 1f) return float.PositiveInfinity;
        var d = Vector3.Dot(e2, q) * inv;
        // Hits behind the origin or exactly on it count as misses. The result is a true distance
        // only if dir has unit length, which the caller ensures.
        return d > 0f ? d : float.PositiveInfinity;
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_scenery_hides_no_stretch_of_the_routes_the_zombies_walk_in_on(int scene)
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        // The whole scene is loaded, not just the battlefield model, because the routes are
        // ZombiePath objects found in the scene.
        host.LoadScene(scene);
        var field = Engine.Object.FindObjectsOfType<PlaceLook>().Single().gameObject;
        var tris = triangles(field, "props", "horizon");
        var eye = new Vector3(0f, GunnerScene.TURRET_HEIGHT, 0f);
        var samples = 0;
        var hidden = 0;
        var blockers = new List<string>();
        foreach (var path in Engine.Object.FindObjectsOfType<ZombiePath>(true))
        {
            var nodes = path.path.Select(n => n.position).ToArray();
            // Each leg is sampled at 0/12 to 11/12 of its length. Its end is left to the next leg
            // as that leg's start, so shared nodes are not counted twice; four nodes give three
            // legs and 36 samples.
            for (var k = 0; k + 1 < nodes.Length; k++)
                for (var s = 0; s < 12; s++)
                {
                    // A zombie's chest on the route, at a point across its width.
                    var at = Vector3.Lerp(nodes[k], nodes[k + 1], s / 12f) + new Vector3(0f, 1.2f, 0f);
                    var toTarget = at - eye;
                    var distance = toTarget.Length();
                    var dir = toTarget / distance;
                    samples++;
                    // A blocker must stand at least half a metre in front of the target, so
                    // scenery touching the zombie does not count. With no blocker the result is
                    // the all-zero triangle, which can never be a real hit because it has no area.
                    var blocker = tris.FirstOrDefault(t => hit(eye, dir, t) < distance - 0.5f);
                    if (blocker != default)
                    {
                        hidden++;
                        blockers.Add($"{at.X:0},{at.Z:0} by {(blocker.a.X + blocker.b.X + blocker.c.X) / 3f:0.0},{(blocker.a.Y + blocker.b.Y + blocker.c.Y) / 3f:0.0},{(blocker.a.Z + blocker.b.Z + blocker.c.Z) / 3f:0.0}");
                    }
                }
        }
        // A minimum of 192 samples keeps the test from passing on a scene with few or no routes.
        // The next check allows one hidden point in twenty, rounded down: 9 of 192.
        Assert.True(samples >= 8 * 24, $"only {samples} route samples");
        Assert.True(hidden <= samples / 20, $"scene {scene}: {hidden} of {samples} route points hidden from the turret: " + string.Join("; ", blockers));
    }

    /// <summary>
    /// Scenes 4 to 7 each appear once by day and once by night, and over the four scenes both the
    /// day rows and the night rows go through all four sides.
    /// </summary>
    public static TheoryData<int, CarDirection, bool> views() => new()
    {
        { 4, CarDirection.FORWARD, false }, { 4, CarDirection.RIGHT, true },
        { 5, CarDirection.BACK, false }, { 5, CarDirection.LEFT, true },
        { 6, CarDirection.LEFT, false }, { 6, CarDirection.FORWARD, true },
        { 7, CarDirection.RIGHT, false }, { 7, CarDirection.BACK, true },
    };

    [Theory]
    [MemberData(nameof(views))]
    public void A_battlefield_draws_in_a_few_merged_batches_under_its_sky_with_lights_only_at_night(int scene, CarDirection side, bool night)
    {
        // Finds the first mission flagged as night in the game's own table, so the test follows
        // the table if missions move.
        var nightMission = Array.IndexOf(GameController.missionNightModeList, true);
        using var host = Battlefield.startBriefing(scene, () =>
        {
            GameController.forceGunnerLookDirection = side;
            GameData.currentMission = night ? nightMission : 0;
        });
        host.Step(2);
        var look = Engine.Object.FindObjectsOfType<PlaceLook>().Single();
        var main = Camera.main!;
        Assert.Equal(night, look.isShowingNight);
        // Clearing only depth keeps the colours already in the frame. The sky camera's picture
        // therefore survives under the world, provided it was drawn first, as checked below.
        Assert.Equal(CameraClearFlags.Depth, main.clearFlags);

        var frame = RenderPipeline.lastFrame;
        var mainList = frame.cameras.Single(c => c.camera == main);
        var skyList = frame.cameras.Single(c => c.camera == look.skyCamera);
        Assert.True(frame.cameras.IndexOf(skyList) < frame.cameras.IndexOf(mainList), "the sky must be drawn before the world");
        Assert.Contains(skyList.commands, c => c.material == SceneryMaterials.sky);
        Assert.DoesNotContain(mainList.commands, c => c.material == SceneryMaterials.sky);
        // Distant scenery fades into the fog colour, so a sky background of another tone would
        // show a seam. The red channel is compared, to three decimals.
        Assert.Equal(mainList.fogColor.r, skyList.backgroundColor.r, 3);

        var fieldRenderers = look.GetComponentsInChildren<MeshRenderer>(true).ToHashSet();
        // A merged batch lists several renderers, so a command belongs to the place as soon as one
        // of them does.
        var fieldCalls = mainList.commands.Where(c => c.renderers.Any(r => fieldRenderers.Contains(r))).ToList();
        Assert.All(fieldCalls, c => Assert.Equal(DrawKind.StaticBatch, c.kind));
        // The lower bound proves that the place was drawn at all, since the check above also
        // passes on an empty list. Night may cost up to two more calls than day.
        Assert.InRange(fieldCalls.Count, 2, night ? 6 : 4);
        var lit = mainList.commands.Count(c => c.material == SceneryMaterials.lights);
        if (night) Assert.True(lit > 0, "no lit windows or lamps at night");
        else Assert.Equal(0, lit);
        // Works in both directions: the fog's red must be below 0.3 at night and at least 0.3 by
        // day.
        Assert.Equal(night, RenderSettings.fogColor.r < 0.3f);
    }

    [Fact]
    public void An_endless_stage_that_turns_to_night_lights_the_place()
    {
        using var host = Battlefield.startBriefing();
        var ctrl = GameStateController.instance!;
        var look = Engine.Object.FindObjectsOfType<PlaceLook>().Single();
        var lights = look.nightObjects[0];
        Assert.False(lights.activeSelf);
        // The flag is changed on the running game, not at loading, and a step is needed before the
        // place follows it. Switching back afterwards proves that the change is not one-way.
        ctrl.isNightMode = true;
        host.Step();
        Assert.True(lights.activeSelf);
        Assert.True(look.isShowingNight);
        ctrl.isNightMode = false;
        host.Step();
        Assert.False(lights.activeSelf);
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(800, 480, false)]
    public void Clutter_is_scattered_over_the_battlefield_on_high_quality_only(int width, int height, bool clutter)
    {
        // Screen size is the only input that differs between the two cases, so it alone decides
        // whether clutter is made.
        using var host = HeadlessHost.Start(width, height);
        GameBootstrap.Register();
        host.LoadScene(GameController.SCENE_GUNNER_START + 2);
        var view = Engine.Object.FindObjectsOfType<SceneStaticView>().Single();
        Assert.Same(Engine.Object.FindObjectsOfType<PlaceLook>().Single().transform, view.transform.parent);
        if (!clutter)
        {
            // Without clutter the array stays null rather than empty, so code that reads it must
            // allow for that.
            Assert.Null(view.ojs);
            return;
        }
        // Counts only entries that exist and can be drawn, and the total must match the number of
        // spots exactly.
        Assert.Equal(PlaceDetail.SPOTS, view.ojs!.Count(o => o != null && o.GetComponent<MeshRenderer>() != null));
        // The copies stand apart from the merged scenery, so they can be drawn coarser far away.
        Assert.All(view.ojs!, o => Assert.False(o!.GetComponent<MeshRenderer>()!.isPartOfStaticBatch));
    }

    [Fact]
    public void A_place_with_no_camera_to_draw_its_sky_says_so_once()
    {
        using var host = ModelTestKit.start();
        using var log = new LogCapture();
        ModelTestKit.instantiate(BattlefieldModels.pathOf(0));
        // Five frames pass without a camera, yet the message may appear once, so it must not be
        // logged again on each frame.
        host.Step(5);
        Assert.Equal(1, log.Count("found no main camera"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void The_road_shows_its_variant_with_night_lights_on_every_piece(int variant, int nightPartsPerPiece)
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        // Set before loading, because the loaded place has to match the variant: its object name
        // must start with that variant's scenery name.
        GameController.H_SceneIndex = variant;
        host.LoadScene(GameController.SCENE_HIGH_WAY);
        var look = Engine.Object.FindObjectsOfType<PlaceLook>().Single();
        Assert.StartsWith(RoadModels.SCENERY_NAMES[variant], look.gameObject.name);
        var strip = look.GetComponent<RoadStripModel>()!;
        // Variant 2 has two night parts on each piece, so with P pieces the list below must hold
        // 2P + 1 objects; variants 0 and 3 give P + 1.
        Assert.All(strip.pieces, p => Assert.NotNull(p.Find("lights")));
        // Each piece's lights (and the town's glow), and the vehicle's headlights.
        Assert.Equal(nightPartsPerPiece * strip.pieces.Length + 1, look.nightObjects.Length);
        Assert.Contains(look.nightObjects, go => go.name == "Headlights" && go.transform.parent == Quarrion.Highway.H_Car.instance!.transform);
        Assert.All(look.nightObjects, go => Assert.False(go.activeSelf));
        Assert.Equal(CameraClearFlags.Depth, Camera.main!.clearFlags);
        // The fog closes before the strips end, so a piece moved to the front is never seen arriving.
        Assert.True(RenderSettings.fogEndDistance < RoadModels.PART_LONG * (RoadModels.PART_COUNT - 1));

        Quarrion.Highway.H_GameStateController.instance!.isNightMode = true;
        // The frame read below is the last one rendered, so the steps must come after the flag is
        // set for the lights to be in it.
        host.Step(2);
        Assert.All(look.nightObjects, go => Assert.True(go.activeSelf));
        var main = RenderPipeline.lastFrame.cameras.Single(c => c.camera == Camera.main);
        Assert.Contains(main.commands, c => c.material == SceneryMaterials.lights);
    }

    /// <summary>
    /// Columns are the side text, the road text, the side and road expected, and the number of
    /// warnings. Case is ignored, a missing value is silent, and each bad value leaves its default
    /// and warns once: "sideways" with "9" gives two. A bare number such as "4" is refused as a
    /// side.
    /// </summary>
    public static TheoryData<string?, string?, CarDirection, int, int> switches() => new()
    {
        { "right", null, CarDirection.RIGHT, 0, 0 },
        { "LEFT", "3", CarDirection.LEFT, 3, 0 },
        { "sideways", "9", CarDirection.NULL, 0, 2 },
        { "4", "-1", CarDirection.NULL, 0, 2 },
        { null, "2", CarDirection.NULL, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(switches))]
    public void The_view_switches_pick_a_side_and_a_road_and_name_a_bad_value(string? side, string? road, CarDirection wantSide, int wantRoad, int warnings)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // Known starting values make a refused or missing switch visible as NULL and 0, whatever
        // ran before.
        GameController.forceGunnerLookDirection = CarDirection.NULL;
        GameController.H_SceneIndex = 0;
        // The lookup is passed in as a function, so the test supplies values without touching the
        // process environment. Any other name gets null.
        Quarrion.DevTools.PlaceViewSwitches.apply(name => name == Quarrion.DevTools.PlaceViewSwitches.SIDE_ENV ? side : name == Quarrion.DevTools.PlaceViewSwitches.ROAD_ENV ? road : null);
        Assert.Equal(wantSide, GameController.forceGunnerLookDirection);
        Assert.Equal(wantRoad, GameController.H_SceneIndex);
        Assert.Equal(warnings, log.lines.Count(l => l.type == LogType.Warning));
    }
}
