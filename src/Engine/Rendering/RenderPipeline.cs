using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// Builds the frame's render lists, which backends only execute: cameras by depth; per camera the renderers its
/// culling mask and view take; sorted by render queue, then by material (transparent queues back to front);
/// merged so renderers that share a material and queue cost one draw call where the order allows. Raises
/// OnBecameVisible/OnBecameInvisible as renderers enter and leave every camera's view.
/// </summary>
public static class RenderPipeline
{
    /// <summary>Meshes up to this many vertices are copied into the frame's shared buffers; bigger ones draw alone.</summary>
    public const int DynamicBatchVertexLimit = 900;

    /// <summary>
    /// With this set the lists only cull: renderers still become visible and invisible to every camera as they would
    /// when drawn, but no draw command or vertex is made, and the 2D pass lays out no text. For headless runs that
    /// nobody looks at (a simulation, a benchmark of the game's speed); a host's reset clears it.
    /// </summary>
    public static bool visibilityOnly { get; set; }

    private enum Source
    {
        Mesh,
        Skinned,
        Generated,
        Static,
        Resting,
    }

    private struct Item
    {
        public Renderer renderer;
        /// <summary>For a mesh drawn by itself or in a batch of the frame: the mesh at the level of detail picked.</summary>
        public Mesh? mesh;
        public Material material;
        public StaticBatch? batch;
        public RestingBatch? resting;
        public Source source;
        public int queue;
        public int slot;
        public int vertices;
        public int sequence;
        public float distance;
    }

    private static readonly RenderFrame s_frame = new();
    private static readonly List<CameraRenderList> s_lists = new();
    private static readonly List<DrawCommand> s_commands = new();
    private static readonly List<GeometryBuffer> s_buffers = new();
    private static readonly List<Item> s_items = new();
    private static readonly List<Item> s_sorted = new();
    private static readonly List<Camera> s_cameras = new();
    private static List<Renderer> s_visibleNow = new();
    private static List<Renderer> s_visibleBefore = new();
    private static int s_commandsUsed;
    private static int s_buffersUsed;
    private static int s_frameIndex;
    private static int s_cameraStamp;

    private static long[] s_keys = new long[256];
    private static int[] s_order = new int[256];
    private static int s_materialRank;
    private static readonly Dictionary<(Camera camera, Material material, int queue), RestingBatch> s_resting = new();
    private static readonly List<RestingBatch> s_restingUsed = new();
    private static readonly List<(Camera, Material, int)> s_restingDropped = new();
    // A resting batch unused this long goes, so batches of gone cameras and materials do not pile up.
    private const int RestingKeepFrames = 300;
    // How far past the view resting meshes stay in their batches: a share of how far the camera sees, capped so a
    // camera that sees kilometres does not keep a town's worth of hidden meshes in them.
    private const float RestingMarginShare = 0.03f;
    private const float RestingMarginMax = 4f;
    private static readonly Comparison<Camera> s_byDepth = static (a, b) => a.depth.CompareTo(b.depth);

    // The screen size, in pixels, of a mesh's box diagonal under which it is drawn at each coarser level of detail.
    private static readonly float[] s_levelBelowPixels = [float.PositiveInfinity, 40f, 20f];
    // The camera being listed: screen pixels per world unit at view depth 1 (perspective) or anywhere
    // (orthographic), and how clip w follows the view depth.
    private static float s_pixelsPerUnit;
    private static float s_wPerDepth;
    private static float s_wAtZero;

    /// <summary>Resting batches refilled since start-up, for the benchmarks: how often standing meshes are copied again.</summary>
    internal static int restingRefills;

    /// <summary>
    /// Times a mesh was drawn by the frame's first camera at another level of detail than the time before, for the
    /// benchmarks. Only the first camera counts: another camera sees the same mesh at its own size on the screen.
    /// </summary>
    internal static int detailSwitches;
    private static bool s_countingDetail;

    internal static void NoteDetail(MeshRenderer renderer, int level)
    {
        if (!s_countingDetail) return;
        if (renderer.drawnDetail != level && renderer.drawnDetail >= 0) detailSwitches++;
        renderer.drawnDetail = level;
    }

    /// <summary>The lists built by the last <see cref="Build"/>.</summary>
    public static RenderFrame lastFrame => s_frame;

    /// <summary>Builds this frame's lists for the current screen size and counts the draw calls.</summary>
    public static RenderFrame Build()
    {
        s_frameIndex++;
        s_frame.cameras.Clear();
        s_commandsUsed = 0;
        s_buffersUsed = 0;

        // Cameras of equal depth keep the order they were enabled in.
        s_cameras.Clear();
        s_cameras.AddRange(Camera.enabledCameras);
        StableSort(s_cameras, s_byDepth);

        foreach (var camera in s_cameras)
        {
            if (camera.destroyed) continue;
            var r = camera.pixelRect;
            if (r.width < 1f || r.height < 1f) continue;
            var list = ListFor(s_frame.cameras.Count);
            Camera.current = camera;
            s_countingDetail = s_frame.cameras.Count == 0;
            Fill(list, camera);
            s_frame.cameras.Add(list);
        }
        Camera.current = null;
        RaiseVisibility();
        if (s_frameIndex % 60 == 0) DropUnusedRestingBatches();
        RenderStats.drawCalls += s_frame.drawCalls;
        return s_frame;
    }

    private static void Fill(CameraRenderList list, Camera camera)
    {
        list.camera = camera;
        list.commands.Clear();
        list.pixelRect = camera.pixelRect;
        list.clearFlags = camera.clearFlags;
        list.backgroundColor = camera.backgroundColor;
        list.view = camera.worldToCameraMatrix;
        list.projection = camera.projectionMatrix;
        list.viewProjection = list.view * list.projection;
        list.viewer = Viewer(list.viewProjection);
        var t = camera.transform;
        list.cameraPosition = t.position;
        list.cameraRight = t.right;
        list.cameraUp = t.up;
        list.cameraForward = t.forward;
        s_pixelsPerUnit = list.projection.M22 * list.pixelRect.height * 0.5f;
        s_wPerDepth = list.projection.M34;
        s_wAtZero = list.projection.M44;

        var sun = Light.sun;
        list.hasLight = sun is not null;
        list.lightDirection = sun is not null ? sun.transform.forward : Vector3.UnitY * -1f;
        var light = sun is not null ? sun.color * sun.intensity : Color.black;
        light.a = 1f;
        list.lightColor = light;
        var ambient = RenderSettings.ambientLight * RenderSettings.ambientIntensity;
        ambient.a = 1f;
        list.ambient = ambient;
        list.fog = RenderSettings.fog;
        list.fogColor = RenderSettings.fogColor;
        list.fogStart = RenderSettings.fogStartDistance;
        list.fogEnd = RenderSettings.fogEndDistance;

        Span<Vector4> planes = stackalloc Vector4[6];
        FrustumPlanes(list.viewProjection, planes);
        var stamp = ++s_cameraStamp;
        var mask = camera.cullingMask;
        var fogHidesFrom = FogHidesFrom(list);
        // Resting meshes are kept in their batches a margin past the view, so a turning camera does not refill them
        // every frame; the margin is a share of how far the camera sees.
        Span<Vector4> reach = stackalloc Vector4[6];
        var seen = MathF.Min(camera.farClipPlane - camera.nearClipPlane, float.IsInfinity(fogHidesFrom) ? float.MaxValue : MathF.Sqrt(fogHidesFrom));
        var margin = Math.Clamp(RestingMarginShare * seen, 0f, RestingMarginMax);
        Widen(planes, reach, margin);
        var fogReach = float.IsInfinity(fogHidesFrom) ? fogHidesFrom : (MathF.Sqrt(fogHidesFrom) + margin) * (MathF.Sqrt(fogHidesFrom) + margin);
        s_items.Clear();
        s_restingUsed.Clear();
        s_materialRank = 0;

        var renderers = Renderer.active;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.enabled || renderer.destroyed) continue;
            if ((mask & (1 << renderer.gameObject.layer)) == 0) continue;
            var bounds = renderer.bounds;
            var inView = Intersects(planes, bounds);
            if (!inView && (renderer is not MeshRenderer || !Intersects(reach, bounds)))
            {
                if (renderer is MeshRenderer { restingBatches: > 0 } kept) OfferResting(list, kept, stamp, false, false, bounds);
                continue;
            }
            var sqrDistance = bounds.SqrDistance(list.cameraPosition);
            if (inView)
            {
                if (renderer.visibleFrame != s_frameIndex) s_visibleNow.Add(renderer);
                renderer.SeenBy(camera, s_frameIndex);
                if (sqrDistance > fogHidesFrom) inView = false;
            }
            if (!inView && sqrDistance > fogReach)
            {
                if (renderer is MeshRenderer { restingBatches: > 0 } kept) OfferResting(list, kept, stamp, false, false, bounds);
                continue;
            }
            if (!visibilityOnly) AddItems(list, renderer, bounds, stamp, inView);
        }
        if (visibilityOnly) return;

        foreach (var batch in s_restingUsed)
            if (batch.seen.Count > 0 && batch.Refresh()) restingRefills++;
        SortItems();
        Merge(list);
    }

    /// <summary>The planes moved outwards by <paramref name="margin"/> world units.</summary>
    private static void Widen(ReadOnlySpan<Vector4> planes, Span<Vector4> wide, float margin)
    {
        for (var i = 0; i < planes.Length; i++)
        {
            var p = planes[i];
            var length = new Vector3(p.X, p.Y, p.Z).Length();
            wide[i] = length > 0f ? new Vector4(p.X, p.Y, p.Z, p.W + margin * length) : p;
        }
    }

    private static RestingBatch RestingFor(Camera camera, Material material, int queue, int stamp)
    {
        if (!s_resting.TryGetValue((camera, material, queue), out var batch))
        {
            batch = new RestingBatch();
            s_resting[(camera, material, queue)] = batch;
        }
        if (batch.cameraStamp != stamp)
        {
            batch.Begin(stamp);
            batch.lastUsedFrame = s_frameIndex;
            s_restingUsed.Add(batch);
        }
        return batch;
    }

    private static void DropUnusedRestingBatches()
    {
        s_restingDropped.Clear();
        foreach (var (key, batch) in s_resting)
            if (s_frameIndex - batch.lastUsedFrame > RestingKeepFrames || key.camera.destroyed || key.material.destroyed)
                s_restingDropped.Add(key);
        foreach (var key in s_restingDropped)
        {
            s_resting[key].Release();
            s_resting.Remove(key);
        }
    }

    /// <summary>
    /// The squared distance past which the fog hides a renderer completely, or infinity. Past the fog's end every
    /// pixel takes the fog's colour, and so does whatever lies behind it on the same ray; when the camera clears to
    /// that colour too, such a renderer changes no pixel and is left out. It still counts as seen by the camera.
    /// </summary>
    private static float FogHidesFrom(CameraRenderList list)
    {
        if (!list.fog || list.clearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing) return float.PositiveInfinity;
        var sky = list.backgroundColor;
        var fog = list.fogColor;
        if (sky.r != fog.r || sky.g != fog.g || sky.b != fog.b || !(list.fogEnd > 0f) || float.IsInfinity(list.fogEnd))
            return float.PositiveInfinity;
        // A little past the end, so rounding on the GPU never leaves a trace of what was left out.
        var end = list.fogEnd * 1.001f;
        return end * end;
    }

    /// <summary>The level of detail for a mesh this many pixels across on the screen: 0 is full detail.</summary>
    internal static int DetailLevel(float pixels)
    {
        var level = 0;
        while (level + 1 < s_levelBelowPixels.Length && pixels < s_levelBelowPixels[level + 1]) level++;
        return level;
    }

    /// <summary>
    /// How many pixels the diagonal of a renderer's mesh spans on the camera being listed, at its middle's depth;
    /// infinite for a mesh that has no coarser versions, or that reaches the camera's plane.
    /// </summary>
    private static float ScreenPixels(CameraRenderList list, MeshRenderer renderer, Mesh mesh, in Bounds bounds)
    {
        if (!mesh.hasCoarser) return float.PositiveInfinity;
        var size = renderer.scaledDiagonal;
        var depth = Vector3.Dot(bounds.center - list.cameraPosition, list.cameraForward);
        var w = depth * s_wPerDepth + s_wAtZero;
        if (!(w > size * 0.5f * s_wPerDepth) || !(w > 0f)) return float.PositiveInfinity;
        return size * s_pixelsPerUnit / w;
    }

    private static void AddItems(CameraRenderList list, Renderer renderer, Bounds bounds, int stamp, bool inView)
    {
        if (!inView)
        {
            if (renderer is MeshRenderer resting) OfferResting(list, resting, stamp, false, true, bounds);
            return;
        }
        var slots = renderer.materialSlots;
        var distance = Vector3.DistanceSquared(bounds.center, list.cameraPosition);
        switch (renderer)
        {
            case MeshRenderer meshRenderer:
            {
                var mesh = meshRenderer.mesh;
                if (mesh is null) return;
                var pixels = ScreenPixels(list, meshRenderer, mesh, bounds);
                var count = Math.Min(slots.Length, mesh.subMeshCount);
                for (var slot = 0; slot < count; slot++)
                {
                    var material = slots[slot];
                    if (material is null || material.destroyed) continue;
                    if (renderer.staticSlots is { } statics && statics[slot] is { } batch && batch.Covers(renderer, slot))
                    {
                        if (batch.cameraStamp != stamp)
                        {
                            batch.cameraStamp = stamp;
                            batch.seen.Clear();
                            AddItem(renderer, material, Source.Static, slot, 0, distance, batch);
                        }
                        batch.seen.Add(renderer);
                        continue;
                    }
                    if (mesh.IndexData(slot).Length == 0) continue;
                    if (IsResting(meshRenderer, mesh, material))
                    {
                        var kept = RestingFor(list.camera, material, material.renderQueue, stamp);
                        kept.Offer(meshRenderer, slot, true, true, pixels);
                        if (!kept.queued)
                        {
                            kept.queued = true;
                            AddItem(renderer, material, Source.Resting, slot, 0, distance, null, kept);
                        }
                        continue;
                    }
                    var level = DetailLevel(pixels);
                    NoteDetail(meshRenderer, level);
                    var drawn = mesh.ForDetail(level);
                    AddItem(renderer, material, Source.Mesh, slot, drawn.vertexCount, distance, null, null, drawn);
                }
                break;
            }
            case SkinnedMeshRenderer skinned:
            {
                if (slots.Length == 0 || slots[0] is not { } material || material.destroyed) return;
                AddItem(renderer, material, Source.Skinned, 0, 0, distance, null);
                break;
            }
            default:
            {
                if (slots.Length == 0 || slots[0] is not { } material || material.destroyed) return;
                var vertices = renderer.GeneratedVertexCount(list);
                if (vertices <= 0) return;
                AddItem(renderer, material, Source.Generated, 0, vertices, distance, null);
                break;
            }
        }
    }

    /// <summary>
    /// A small opaque mesh that did not move since it was last moved into the world goes in its camera's resting
    /// batch. Transparent ones keep their back-to-front order, so they are gathered every frame.
    /// </summary>
    private static bool IsResting(MeshRenderer renderer, Mesh mesh, Material material) =>
        material.renderQueue <= RenderQueue.GeometryLast && mesh.vertexCount <= DynamicBatchVertexLimit &&
        renderer.resting;

    /// <summary>A resting mesh past the view but within reach: kept in its batch, not drawn for itself.</summary>
    private static void OfferResting(CameraRenderList list, MeshRenderer renderer, int stamp, bool inView, bool inReach, in Bounds bounds)
    {
        var mesh = renderer.mesh;
        if (mesh is null) return;
        var slots = renderer.materialSlots;
        var count = Math.Min(slots.Length, mesh.subMeshCount);
        var pixels = inReach ? ScreenPixels(list, renderer, mesh, bounds) : float.PositiveInfinity;
        for (var slot = 0; slot < count; slot++)
        {
            var material = slots[slot];
            if (material is null || material.destroyed) continue;
            if (renderer.staticSlots is { } statics && statics[slot] is { } sb && sb.Covers(renderer, slot)) continue;
            if (mesh.IndexData(slot).Length == 0 || !IsResting(renderer, mesh, material)) continue;
            RestingFor(list.camera, material, material.renderQueue, stamp).Offer(renderer, slot, inView, inReach, pixels);
        }
    }

    private static void AddItem(Renderer renderer, Material material, Source source, int slot, int vertices, float distance,
        StaticBatch? batch, RestingBatch? resting = null, Mesh? mesh = null)
    {
        s_items.Add(new Item
        {
            renderer = renderer,
            mesh = mesh,
            material = material,
            batch = batch,
            resting = resting,
            source = source,
            queue = material.renderQueue,
            slot = slot,
            vertices = vertices,
            sequence = s_items.Count,
            distance = distance,
        });
    }

    /// <summary>
    /// Orders the items by one 64-bit key each: the queue on top; below it, in the transparent queues, the distance
    /// (far first); then the material, by the order materials were first met this frame; then the order met.
    /// </summary>
    private static void SortItems()
    {
        var n = s_items.Count;
        if (s_keys.Length < n)
        {
            s_keys = new long[Math.Max(n, s_keys.Length * 2)];
            s_order = new int[s_keys.Length];
        }
        for (var i = 0; i < n; i++)
        {
            var item = s_items[i];
            var material = item.material;
            if (material.rankFrame != s_frameIndex || material.rankCamera != s_cameraStamp)
            {
                material.rankFrame = s_frameIndex;
                material.rankCamera = s_cameraStamp;
                material.rank = s_materialRank++;
            }
            long key = (long)Math.Clamp(item.queue, 0, 0x7FFF) << 48;
            if (item.queue > RenderQueue.GeometryLast)
            {
                // Positive floats order like their bits; the top 28 bits keep enough of the distance.
                var farFirst = 0x0FFFFFFFL - (BitConverter.SingleToInt32Bits(item.distance) >> 3 & 0x0FFFFFFF);
                key |= farFirst << 20 | (long)(material.rank & 0xFFFFF);
            }
            else
            {
                key |= (long)(material.rank & 0xFFFFFF) << 24 | (long)(item.sequence & 0xFFFFFF);
            }
            s_keys[i] = key;
            s_order[i] = i;
        }
        Array.Sort(s_keys, s_order, 0, n);
        s_sorted.Clear();
        for (var i = 0; i < n; i++) s_sorted.Add(s_items[s_order[i]]);
    }

    private static void Merge(CameraRenderList list)
    {
        DrawCommand? open = null;
        foreach (var item in s_sorted)
        {
            // Opaque order within a material does not matter, so a batch stays open past a lone mesh; in the
            // transparent queues the next batch must start after it to keep back-to-front order.
            var ordered = item.queue > RenderQueue.GeometryLast;
            switch (item.source)
            {
                case Source.Static:
                    foreach (var chunk in item.batch!.chunks)
                    {
                        var cmd = NewCommand(list, DrawKind.StaticBatch, item);
                        cmd.geometry = chunk;
                        cmd.renderers.AddRange(item.batch.seen);
                    }
                    if (ordered) open = null;
                    break;
                case Source.Resting:
                {
                    var resting = item.resting!;
                    for (var c = 0; c < resting.chunkCount; c++)
                    {
                        var cmd = NewCommand(list, DrawKind.DynamicBatch, item);
                        cmd.geometry = resting.Chunk(c);
                        cmd.renderers.AddRange(resting.seen);
                    }
                    break;
                }
                case Source.Mesh when item.vertices > DynamicBatchVertexLimit:
                {
                    var cmd = NewCommand(list, DrawKind.Mesh, item);
                    cmd.mesh = item.mesh;
                    cmd.subMesh = item.slot;
                    cmd.matrix = item.renderer.transform.localToWorldMatrix;
                    cmd.renderers.Add(item.renderer);
                    if (ordered) open = null;
                    break;
                }
                case Source.Mesh:
                {
                    var meshRenderer = (MeshRenderer)item.renderer;
                    var mesh = item.mesh!;
                    open = BatchFor(list, open, item, mesh.vertexCount);
                    open.geometry!.AppendMesh(mesh, item.slot, item.renderer.transform.localToWorldMatrix, meshRenderer.worldVertices);
                    open.renderers.Add(item.renderer);
                    break;
                }
                case Source.Skinned:
                {
                    var skinned = (SkinnedMeshRenderer)item.renderer;
                    var added = false;
                    for (var p = 0; p < skinned.partCount; p++)
                    {
                        if (!skinned.TryGetPart(p, out var mesh, out var matrix) || mesh.vertexCount > GeometryBuffer.MaxVertices) continue;
                        open = BatchFor(list, open, item, mesh.vertexCount);
                        open.geometry!.AppendMesh(mesh, 0, matrix);
                        if (!added || open.renderers.Count == 0 || open.renderers[^1] != item.renderer) open.renderers.Add(item.renderer);
                        added = true;
                    }
                    break;
                }
                case Source.Generated:
                {
                    if (item.vertices > GeometryBuffer.MaxVertices) break;
                    open = BatchFor(list, open, item, item.vertices);
                    item.renderer.AppendGenerated(list, open.geometry!);
                    open.renderers.Add(item.renderer);
                    break;
                }
            }
        }
    }

    private static DrawCommand BatchFor(CameraRenderList list, DrawCommand? open, in Item item, int vertices)
    {
        if (open is not null && ReferenceEquals(open.material, item.material) && open.renderQueue == item.queue &&
            open.geometry!.HasRoomFor(vertices))
            return open;
        var cmd = NewCommand(list, DrawKind.DynamicBatch, item);
        cmd.geometry = NextBuffer();
        return cmd;
    }

    private static DrawCommand NewCommand(CameraRenderList list, DrawKind kind, in Item item)
    {
        if (s_commandsUsed == s_commands.Count) s_commands.Add(new DrawCommand());
        var cmd = s_commands[s_commandsUsed++];
        cmd.Reset();
        cmd.kind = kind;
        cmd.material = item.material;
        cmd.renderQueue = item.queue;
        list.commands.Add(cmd);
        return cmd;
    }

    private static GeometryBuffer NextBuffer()
    {
        if (s_buffersUsed == s_buffers.Count) s_buffers.Add(new GeometryBuffer());
        var buffer = s_buffers[s_buffersUsed++];
        buffer.Clear();
        return buffer;
    }

    private static CameraRenderList ListFor(int index)
    {
        while (s_lists.Count <= index) s_lists.Add(new CameraRenderList());
        return s_lists[index];
    }

    private static void RaiseVisibility()
    {
        foreach (var r in s_visibleNow)
            if (!r.wasVisible) r.SendVisibility(true);
        foreach (var r in s_visibleBefore)
            if (!r.SeenThisFrame(s_frameIndex) && r.wasVisible) r.SendVisibility(false);
        // What was seen this frame is what the next frame compares against.
        (s_visibleBefore, s_visibleNow) = (s_visibleNow, s_visibleBefore);
        s_visibleNow.Clear();
    }

    /// <summary>The six planes of a row-vector view-projection; a point is inside when every plane gives 0 or more.</summary>
    internal static void FrustumPlanes(Matrix4x4 m, Span<Vector4> planes)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c4 + c1;
        planes[1] = c4 - c1;
        planes[2] = c4 + c2;
        planes[3] = c4 - c2;
        planes[4] = c4 + c3;
        planes[5] = c4 - c3;
    }

    /// <summary>
    /// The homogeneous point a row-vector view-projection sends to clip x = y = w = 0, the eye: the 4D cross
    /// product of those three columns. Its sign follows the view's handedness, so it says which side faces.
    /// </summary>
    internal static Vector4 Viewer(Matrix4x4 m)
    {
        var a = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var b = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c = new Vector4(m.M14, m.M24, m.M34, m.M44);
        static float Det(float a1, float a2, float a3, float b1, float b2, float b3, float c1, float c2, float c3) =>
            a1 * (b2 * c3 - b3 * c2) - a2 * (b1 * c3 - b3 * c1) + a3 * (b1 * c2 - b2 * c1);
        // The plain cross product points away from the eye for an unmirrored view; turned round, it is the eye
        // scaled by a positive number.
        return new Vector4(
            -Det(a.Y, a.Z, a.W, b.Y, b.Z, b.W, c.Y, c.Z, c.W),
            Det(a.X, a.Z, a.W, b.X, b.Z, b.W, c.X, c.Z, c.W),
            -Det(a.X, a.Y, a.W, b.X, b.Y, b.W, c.X, c.Y, c.W),
            Det(a.X, a.Y, a.Z, b.X, b.Y, b.Z, c.X, c.Y, c.Z));
    }

    internal static bool Intersects(ReadOnlySpan<Vector4> planes, Bounds b)
    {
        foreach (var p in planes)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            var reach = MathF.Abs(n.X) * b.extents.X + MathF.Abs(n.Y) * b.extents.Y + MathF.Abs(n.Z) * b.extents.Z;
            if (Vector3.Dot(n, b.center) + p.W + reach < 0f) return false;
        }
        return true;
    }

    private static void StableSort(List<Camera> cameras, Comparison<Camera> compare)
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && compare(cameras[j], c) > 0)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }

    internal static void Reset()
    {
        s_frame.cameras.Clear();
        foreach (var l in s_lists) l.commands.Clear();
        foreach (var c in s_commands) c.Reset();
        s_items.Clear();
        s_sorted.Clear();
        s_cameras.Clear();
        foreach (var batch in s_resting.Values) batch.Release();
        s_resting.Clear();
        s_restingUsed.Clear();
        s_visibleNow.Clear();
        s_visibleBefore.Clear();
        s_commandsUsed = 0;
        s_buffersUsed = 0;
        visibilityOnly = false;
    }
}
