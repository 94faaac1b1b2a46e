/*
 * Sets up small scenes, steps the headless engine and checks what the renderer draws: order,
 * merging, culling and visibility. A test usually starts the host, attaches a recorder, adds a
 * camera and cubes, and calls Step, after which the recorder holds the draws of that latest frame.
 * Where the draw list is not detailed enough, tests read the commands and geometry in
 * RenderPipeline.lastFrame. VisibilityLog collects the visibility callbacks for the tests that
 * follow an object over several frames.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

public class RenderListTests
{
    /// <summary>
    /// Ten units along +Z, where the default test camera sees it. Tests add small offsets to keep
    /// cubes apart.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);

    [Fact]
    public void Draws_follow_the_render_queue_whatever_the_creation_order()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        // The cubes are created out of queue order on purpose, so creation order cannot give the
        // expected result by chance. Two materials set their queue directly, and the others get
        // 2000, 2450 and 3000 without one being passed.
        RenderScene.Cube("overlay", RenderScene.Material("q4000", queue: 4000), Ahead);
        RenderScene.Cube("glass", RenderScene.Material("glass", "Transparent"), Ahead + Vector3.UnitX);
        RenderScene.Cube("wall", RenderScene.Material("wall"), Ahead - Vector3.UnitX);
        RenderScene.Cube("sky", RenderScene.Material("q1000", queue: 1000), Ahead + Vector3.UnitY);
        RenderScene.Cube("cutout", RenderScene.Material("cut", "Dissolve"), Ahead - Vector3.UnitY);
        host.Step();
        Assert.Equal(["q1000", "wall", "cut", "glass", "q4000"], recorder.draws.Select(d => d.material));
        Assert.Equal([1000, 2000, 2450, 3000, 4000], recorder.draws.Select(d => d.renderQueue));
    }

    [Fact]
    public void Transparent_surfaces_draw_back_to_front_and_only_neighbours_in_that_order_merge()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        var blue = RenderScene.Material("blue", "Transparent");
        var red = RenderScene.Material("red", "Transparent");
        RenderScene.Cube("near blue", blue, new Vector3(0f, 0f, 4f));
        RenderScene.Cube("far blue", blue, new Vector3(0f, 0f, 20f));
        RenderScene.Cube("middle red", red, new Vector3(0f, 0f, 10f));
        RenderScene.Cube("farthest red", red, new Vector3(1f, 0f, 30f));
        RenderScene.Cube("next to middle red", red, new Vector3(0.5f, 0f, 10f));
        host.Step();
        // By distance the order is 30, 20, 10, 10, 4. The two blue cubes share a material but have
        // red ones between them, so merging them would break the order. The red cube at x 0.5 is
        // about 10.01 from the origin against 10 for its neighbour, and therefore comes first
        // inside their shared draw.
        Assert.Equal([["farthest red"], ["far blue"], ["next to middle red", "middle red"], ["near blue"]], recorder.draws.Select(d => d.renderers));
    }

    [Fact]
    public void Renderers_sharing_a_material_merge_into_one_draw_per_material()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        var a = RenderScene.Material("A");
        var b = RenderScene.Material("B");
        // Materials alternate, so cubes 0, 2 and 4 use A while 1 and 3 use B. Opaque cubes merge
        // although others were created between them.
        for (var i = 0; i < 5; i++) RenderScene.Cube("cube" + i, i % 2 == 0 ? a : b, Ahead + new Vector3(i - 2f, 0f, 0f));
        host.Step();
        Assert.Equal(2, recorder.draws.Count);
        var drawA = recorder.draws.Single(d => d.material == "A");
        Assert.Equal(DrawKind.DynamicBatch, drawA.kind);
        // Names are sorted because the order inside an opaque batch is not part of what is tested.
        Assert.Equal(["cube0", "cube2", "cube4"], drawA.renderers.OrderBy(n => n));
        Assert.Equal(3 * RenderScene.CubeMesh.vertexCount, drawA.vertexCount);
        // The engine's own draw call count must agree with the recorder.
        Assert.Equal(2, host.engine.lastTimings.drawCalls);
    }

    [Fact]
    public void A_merged_batch_holds_each_renderer_where_it_stands()
    {
        using var host = HeadlessHost.Start();
        RenderScene.Camera();
        var m = RenderScene.Material("M");
        RenderScene.Cube("left", m, new Vector3(-3f, 0f, 10f));
        var wide = RenderScene.Cube("wide", m, new Vector3(3f, 0f, 10f));
        wide.transform.localScale = new Vector3(2f, 1f, 1f);
        host.Step();
        var geometry = RenderPipeline.lastFrame.cameras[0].commands[0].geometry!;
        // Merged vertices are in world space. The left cube starts at -3 - 0.5 = -3.5, and the
        // wide one, scaled to 2, ends at 3 + 1 = 4.
        Assert.Equal(new Vector3(-3.5f, -0.5f, 9.5f), geometry.bounds.min);
        Assert.Equal(new Vector3(4f, 0.5f, 10.5f), geometry.bounds.max);
    }

    [Fact]
    public void Reading_material_gives_the_renderer_its_own_copy_which_then_draws_apart()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        var shared = RenderScene.Material("Shared");
        RenderScene.Cube("a", shared, Ahead);
        var b = RenderScene.Cube("b", shared, Ahead + Vector3.UnitX);
        host.Step();
        // Shows that the two cubes do merge beforehand, so the later split can only come from
        // reading material.
        Assert.Single(recorder.draws);
        // The getter itself swaps in a copy for this renderer. The shared material, and cube a
        // with it, keep their colour.
        b.material!.color = Color.red;
        host.Step();
        // Two names after two frames also show that the recorder starts afresh each frame, since
        // the draw of the first step is not among them.
        Assert.Equal(["Shared", "Shared (Instance)"], recorder.draws.Select(d => d.material).OrderBy(n => n));
    }

    /// <summary>
    /// Bit n of the mask admits layer n, and -1 has all bits set. Layer 31 uses the sign bit, so
    /// mask and layer bit combine to a negative number there, and a test for greater than zero
    /// instead of non-zero would lose it.
    /// </summary>
    [Theory]
    [InlineData(0, -1, true)]
    [InlineData(8, -1, true)]
    [InlineData(8, 1 << 8, true)]
    [InlineData(8, ~(1 << 8), false)]
    [InlineData(0, 1 << 8, false)]
    [InlineData(31, 1 << 31, true)]
    public void The_culling_mask_picks_layers(int layer, int mask, bool drawn)
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera().cullingMask = mask;
        var r = RenderScene.Cube("cube", RenderScene.Material("M"), Ahead, layer);
        host.Step();
        Assert.Equal(drawn, recorder.draws.Count == 1);
        Assert.Equal(drawn, r.isVisible);
    }

    /// <summary>
    /// The points lie behind the camera, far to the side, too far away and too close.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(40f, 0f, 10f)]
    [InlineData(0f, 0f, 2000f)]
    [InlineData(0f, 0f, 0.1f)]
    public void What_lies_outside_the_view_is_not_drawn(float x, float y, float z)
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        // A small box is needed for the closest point: at z 0.1 it ends at 0.15, while a unit cube
        // would reach 0.6 and come into view.
        var small = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f)).ToMesh();
        var r = RenderScene.Cube("cube", RenderScene.Material("M"), new Vector3(x, y, z), mesh: small);
        host.Step();
        Assert.Empty(recorder.draws);
        Assert.False(r.isVisible);
    }

    [Fact]
    public void Hidden_disabled_and_material_less_renderers_are_not_drawn()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        var m = RenderScene.Material("M");
        RenderScene.Cube("hidden", m, Ahead).gameObject.SetActive(false);
        RenderScene.Cube("disabled", m, Ahead).enabled = false;
        RenderScene.Cube("bare", m, Ahead).sharedMaterial = null;
        RenderScene.Cube("shown", m, Ahead);
        host.Step();
        // The renderer names are checked, not just the number of draws, because a hidden or
        // disabled cube drawn by mistake would merge into the same draw.
        Assert.Equal(["shown"], recorder.draws.Single().renderers);
    }

    [Fact]
    public void Cameras_draw_by_depth_with_their_own_lists()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        // Created before the world camera but with a higher depth, so only sorting by depth can
        // put it last.
        var overlay = RenderScene.Camera("overlay", depth: 5f);
        overlay.cullingMask = 1 << 9;
        RenderScene.Camera("world", depth: -1f).cullingMask = 1;
        // Its depth lies between the other two, so a disabled camera that still drew would show up
        // in the middle of the list.
        RenderScene.Camera("off", depth: 2f).enabled = false;
        RenderScene.Cube("ground", RenderScene.Material("G"), Ahead);
        RenderScene.Cube("marker", RenderScene.Material("HUD"), Ahead, layer: 9);
        host.Step();
        Assert.Equal([("world", "ground"), ("overlay", "marker")], recorder.draws.Select(d => (d.camera, d.renderers.Single())));
    }

    [Fact]
    public void A_mesh_too_big_to_copy_draws_alone_with_its_matrix()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        var big = new MeshBuilder().Sphere(Vector3.Zero, 1f, 40, 30).ToMesh("Big");
        // Guards the test's own premise: if the limit rose above this sphere's vertex count, the
        // mesh would no longer be too big and the checks below would prove nothing.
        Assert.True(big.vertexCount > RenderPipeline.DynamicBatchVertexLimit);
        var m = RenderScene.Material("M");
        RenderScene.Cube("small", m, Ahead);
        RenderScene.Cube("big", m, Ahead, mesh: big);
        host.Step();
        // Small meshes have their vertices copied into a batch in world space. A big one keeps its
        // own mesh, so its position has to travel in the matrix.
        var draw = RenderPipeline.lastFrame.cameras[0].commands.Single(c => c.kind == DrawKind.Mesh);
        Assert.Same(big, draw.mesh);
        Assert.Equal(Ahead, draw.matrix.Translation);
        // Both cubes use the same material, yet the big mesh does not join the small one's batch.
        Assert.Equal(2, recorder.draws.Count);
    }

    [Fact]
    public void Static_scenery_merges_once_and_drops_members_that_hide_or_change_material()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        var root = new GameObject("scenery");
        var m = RenderScene.Material("Rock");
        var rocks = new List<MeshRenderer>();
        for (var i = 0; i < 4; i++)
        {
            var r = RenderScene.Cube("rock" + i, m, Ahead + new Vector3(i, 0f, 0f));
            // Combine is given only the root, so the rocks must be its children before that call.
            r.transform.SetParent(root.transform);
            rocks.Add(r);
        }
        StaticBatchingUtility.Combine(root);
        Assert.All(rocks, r => Assert.True(r.isPartOfStaticBatch));
        host.Step();
        var draw = Assert.Single(recorder.draws);
        Assert.Equal(DrawKind.StaticBatch, draw.kind);
        Assert.Equal(4 * RenderScene.CubeMesh.vertexCount, draw.vertexCount);

        // Merged where they stood: moving one afterwards leaves its triangles in place.
        rocks[0].transform.position += new Vector3(0f, 50f, 0f);
        // Rock 1 hides and rock 2 gets its own material copy, which leaves rocks 0 and 3 in the
        // batch: two cubes' worth of vertices.
        rocks[1].gameObject.SetActive(false);
        rocks[2].material!.color = Color.red;
        host.Step();
        Assert.Equal(2, recorder.draws.Count);
        var batch = recorder.draws.Single(d => d.kind == DrawKind.StaticBatch);
        Assert.Equal(2 * RenderScene.CubeMesh.vertexCount, batch.vertexCount);
        // Having left the static batch, rock 2 goes through the ordinary path and is drawn there
        // alone.
        Assert.Equal(["rock2"], recorder.draws.Single(d => d.kind == DrawKind.DynamicBatch).renderers);
    }

    /// <summary>
    /// Keeps the callbacks in the order they arrive, so repeated or missing ones show up. It has to
    /// sit on the renderer's own object to receive them.
    /// </summary>
    private sealed class VisibilityLog : Behaviour
    {
        public readonly List<string> events = new();
        protected internal override void OnBecameVisible() => events.Add("visible");
        protected internal override void OnBecameInvisible() => events.Add("invisible");
    }

    [Fact]
    public void Becoming_visible_and_invisible_is_reported_once_per_change()
    {
        using var host = HeadlessHost.Start();
        var first = RenderScene.Camera("first");
        var second = RenderScene.Camera("second");
        // The second camera stands at z 30 looking along +Z, so the cube at z 10 is behind it.
        second.transform.position = new Vector3(0f, 0f, 30f);
        var r = RenderScene.Cube("cube", RenderScene.Material("M"), Ahead);
        var log = r.gameObject.AddComponent<VisibilityLog>();
        // Several frames are run because a callback sent per frame instead of per change would
        // appear three times.
        host.Step(3);
        Assert.Equal(["visible"], log.events);
        Assert.True(r.IsVisibleTo(first));
        Assert.False(r.IsVisibleTo(second));

        // Still seen by one camera: no change.
        second.transform.position = Vector3.Zero;
        // The cameras trade places between two frames. The cube is lost to one and gained by the
        // other, so the overall state stays visible.
        first.transform.position = new Vector3(0f, 0f, 30f);
        host.Step(2);
        Assert.Equal(["visible"], log.events);

        // Behind both cameras, which is what it takes to become invisible.
        r.transform.position = new Vector3(0f, 0f, -40f);
        host.Step(2);
        Assert.Equal(["visible", "invisible"], log.events);
        Assert.False(r.isVisible);
        r.transform.position = Ahead;
        host.Step();
        Assert.Equal(["visible", "invisible", "visible"], log.events);
    }

    [Fact]
    public void A_renderer_switched_off_is_no_longer_visible_and_is_seen_anew_when_next_drawn()
    {
        using var host = HeadlessHost.Start();
        RenderScene.Camera();
        var r = RenderScene.Cube("cube", RenderScene.Material("M"), Ahead);
        var log = r.gameObject.AddComponent<VisibilityLog>();
        host.Step(2);
        Assert.True(r.isVisible);

        // Off and on again between two frames, as a pool hands an object back out: not drawn since.
        r.gameObject.SetActive(false);
        // The flag drops as soon as the object is switched off, without waiting for a frame, and
        // switching it on again does not bring it back until it is drawn.
        Assert.False(r.isVisible);
        r.gameObject.SetActive(true);
        Assert.False(r.isVisible);
        host.Step();
        Assert.True(r.isVisible);
        // Two entries in a row: the log gets no "invisible" for the switch-off, but the next
        // drawing still counts as a new appearance. Code that pairs the two callbacks must allow
        // for this.
        Assert.Equal(["visible", "visible"], log.events);
    }

    [Fact]
    public void Jointed_figures_sharing_a_material_draw_as_one_batch_of_all_their_parts()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        var skin = RenderScene.Material("Skin");
        for (var f = 0; f < 3; f++)
        {
            var figure = new GameObject("figure" + f);
            figure.transform.position = Ahead + new Vector3(f * 2f, 0f, 0f);
            var body = figure.AddComponent<SkinnedMeshRenderer>();
            body.sharedMaterial = skin;
            foreach (var joint in new[] { "hips", "torso", "head" })
            {
                var t = new GameObject(joint).transform;
                // Passing false keeps the joint's local placement, so it moves to its figure.
                // Otherwise it would stay at the world origin, where it was created.
                t.SetParent(figure.transform, false);
                body.AddPart(t, RenderScene.CubeMesh);
            }
        }
        host.Step();
        var draw = Assert.Single(recorder.draws);
        // Three figures of three cubes each give nine cubes of vertices.
        Assert.Equal(9 * RenderScene.CubeMesh.vertexCount, draw.vertexCount);
        // A figure counts as one renderer however many parts it has.
        Assert.Equal(3, draw.renderers.Length);
    }
}
