using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Executes the engine's render lists with raylib: per camera its viewport, clear, light and fog, then each draw
/// call in the order given. The engine's matrices already map its left-handed world to clip space with +x on the
/// right, so nothing is mirrored here; front faces wind clockwise on screen, so the culled faces are GL's "front".
/// </summary>
public sealed unsafe class Renderer3D : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    // A GPU copy nobody drew for this many frames goes, so meshes dropped by the game do not pile up.
    private const int EvictAfterFrames = 300;

    // Shader variants, made on first use, by kind (lit, unlit, additive, dissolve), texture, world-space
    // vertices and fog per vertex: see ProgramFor.
    private readonly ShaderProgram?[] _programs = new ShaderProgram?[32];
    private readonly List<ShaderProgram> _made = new();
    private CameraRenderList? _list;
    private static readonly int s_maskTexId = Engine.Shader.PropertyToID("_MaskTex");

    private Raylib_cs.Material _material;
    private Raylib_cs.Texture2D _white;
    private bool _loaded;
    private int _frame;
    // Buffers refilled every frame alternate between two GPU copies, so filling one never waits for the
    // previous frame to finish drawing from it.
    private readonly Dictionary<object, GpuMesh[]> _gpu = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Mesh, List<GpuMesh>> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _evict = new();
    private readonly List<Engine.Mesh> _staleMeshes = new();
    private ushort[] _indexScratch = new ushort[1024];
    private ushort[] _facingScratch = new ushort[1024];

    /// <summary>Draws the frame's 3D pass; returns the number of draw calls made.</summary>
    public int Draw(RenderFrame frame)
    {
        if (!_loaded) Load();
        _frame++;
        Rlgl.DrawRenderBatchActive();
        var calls = 0;
        // The render size follows a resized window; rlgl's own framebuffer size stays what the window opened at.
        var fbWidth = RL.GetRenderWidth();
        var fbHeight = RL.GetRenderHeight();
        var sx = Screen.width > 0 ? (float)fbWidth / Screen.width : 1f;
        var sy = Screen.height > 0 ? (float)fbHeight / Screen.height : 1f;
        foreach (var list in frame.cameras)
        {
            var r = list.pixelRect;
            int x = (int)MathF.Round(r.x * sx), y = (int)MathF.Round(r.y * sy);
            int w = (int)MathF.Round(r.width * sx), h = (int)MathF.Round(r.height * sy);
            if (w <= 0 || h <= 0) continue;
            Rlgl.Viewport(x, y, w, h);
            Clear(list, x, y, w, h);
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullFront);
            _list = list;
            foreach (var program in _made) program.SetCamera(list);
            foreach (var cmd in list.commands)
                if (Execute(list, cmd)) calls++;
        }
        Restore(fbWidth, fbHeight);
        // A software rasteriser starts filling pixels only once its commands are flushed: handing the 3D pass
        // over now lets its threads work while this one builds and draws the 2D pass, instead of after it.
        GlDriver.Flush();
        if (_frame % 60 == 0) Evict();
        return calls;
    }

    private void Load()
    {
        _loaded = true;
        _material = RL.LoadMaterialDefault();
        // Untextured materials and dissolves without a mask sample white, so nothing dissolves by accident.
        _white = _material.Maps[0].Texture;
        _material.Maps[1].Texture = _white;
    }

    private static void Clear(CameraRenderList list, int x, int y, int w, int h)
    {
        if (list.clearFlags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var c = (Color32)list.backgroundColor;
        Rlgl.ClearColor(c.r, c.g, c.b, 255);
        // Clearing only depth: the colour mask keeps glClear off the picture underneath.
        if (list.clearFlags == CameraClearFlags.Depth) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private static void Restore(int fbWidth, int fbHeight)
    {
        Rlgl.Viewport(0, 0, fbWidth, fbHeight);
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    private ShaderProgram ProgramFor(Engine.Shader shader, bool textured, bool worldSpace, bool vertexFog)
    {
        var kind = shader.dissolve ? 3 : shader.blend == Engine.BlendMode.Additive ? 2 : shader.lit ? 0 : 1;
        // A dissolve always samples its mask.
        if (kind == 3) textured = true;
        var index = kind * 8 + (textured ? 4 : 0) + (worldSpace ? 2 : 0) + (vertexFog ? 1 : 0);
        if (_programs[index] is { } made) return made;

        var defines = new List<string>();
        if (kind is 0 or 3) defines.Add("LIT");
        if (kind == 2) defines.Add("ADDITIVE");
        if (kind == 3) defines.Add("DISSOLVE");
        if (textured) defines.Add("TEXTURED");
        if (worldSpace) defines.Add("WORLD_SPACE");
        if (vertexFog) defines.Add("VERTEX_FOG");
        var program = new ShaderProgram([.. defines]);
        if (!program.valid)
        {
            program.Dispose();
            if (worldSpace || vertexFog)
            {
                // The plain variant draws the same picture, a little slower.
                var plain = ProgramFor(shader, textured, false, false);
                _programs[index] = plain;
                return plain;
            }
            Debug.LogError("A 3D shader failed to compile; meshes drawn with it will be missing.");
        }
        else _made.Add(program);
        _programs[index] = program;
        if (_list is not null && program.valid) program.SetCamera(_list);
        return program;
    }

    private bool Execute(CameraRenderList list, DrawCommand cmd)
    {
        GpuMesh gpu;
        Matrix4x4 model;
        if (cmd.geometry is { } g)
        {
            if (g.indexCount == 0) return false;
            gpu = GpuFor(g);
            // Only the triangles facing the camera go: the rasteriser would cull the rest itself, but only after
            // working through their vertices. A buffer seen wholly from behind still counts as used.
            var current = gpu.IsCurrent(g, g.version);
            if (!current || !gpu.FacesCurrent(list.viewer))
            {
                var facing = g.FrontFaces(list.viewer, ref _facingScratch);
                if (!current || !gpu.UploadIndices(_facingScratch.AsSpan(0, facing), list.viewer))
                {
                    gpu.Upload(g, g.version, g.positions.AsSpan(0, g.vertexCount), g.normals.AsSpan(0, g.vertexCount),
                        g.colors.AsSpan(0, g.vertexCount), g.uvs.AsSpan(0, g.vertexCount), _facingScratch.AsSpan(0, facing), g.indexCount);
                    gpu.SetFacing(list.viewer);
                }
            }
            gpu.lastUsedFrame = _frame;
            if (gpu.mesh.TriangleCount == 0) return false;
            model = Matrix4x4.Identity;
        }
        else if (cmd.mesh is { } mesh)
        {
            if (!TryGpuFor(mesh, cmd.subMesh, out gpu)) return false;
            model = cmd.matrix;
        }
        else return false;
        gpu.lastUsedFrame = _frame;

        var material = cmd.material;
        var shader = material.shader;
        var main = material.mainTexture;
        var program = ProgramFor(shader, main is not null, cmd.geometry is not null, RenderMath.FogFitsVertices(list, cmd.geometry));
        SetBlend(shader.blend);
        program.SetDraw(model, list.viewProjection, material);
        _material.Shader = program.shader;
        _material.Maps[0].Texture = main is not null ? RaylibTextureCache.Get(main) : _white;
        _material.Maps[1].Texture = shader.dissolve && material.GetTexture(s_maskTexId) is { } mask ? RaylibTextureCache.Get(mask) : _white;
        RL.DrawMesh(gpu.mesh, _material, Matrix4x4.Identity);
        return true;
    }

    private static void SetBlend(Engine.BlendMode blend)
    {
        if (blend == Engine.BlendMode.Opaque)
        {
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthMask();
            return;
        }
        // See-through surfaces test against depth but do not write it, so what lies behind them still draws.
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(blend == Engine.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
    }

    private GpuMesh GpuFor(GeometryBuffer source)
    {
        if (!_gpu.TryGetValue(source, out var pair))
        {
            pair = [new GpuMesh(), new GpuMesh()];
            _gpu[source] = pair;
        }
        // A buffer that did not change (static scenery) keeps drawing from the copy it is already in.
        foreach (var gpu in pair)
            if (gpu.IsCurrent(source, source.version)) return gpu;
        return pair[_frame & 1];
    }

    private bool TryGpuFor(Engine.Mesh mesh, int subMesh, out GpuMesh gpu)
    {
        if (!_meshes.TryGetValue(mesh, out var perSubMesh))
        {
            perSubMesh = new List<GpuMesh>();
            _meshes[mesh] = perSubMesh;
        }
        while (perSubMesh.Count <= subMesh) perSubMesh.Add(new GpuMesh());
        gpu = perSubMesh[subMesh];
        if (gpu.IsCurrent(mesh, mesh.version)) return true;
        if (mesh.vertexCount > GeometryBuffer.MaxVertices)
        {
            Debug.LogError($"Mesh '{mesh.name}' has {mesh.vertexCount} vertices, more than one draw takes ({GeometryBuffer.MaxVertices}); it is not drawn.");
            return false;
        }
        var tris = mesh.IndexData(subMesh);
        if (_indexScratch.Length < tris.Length) _indexScratch = new ushort[Math.Max(tris.Length, _indexScratch.Length * 2)];
        for (var i = 0; i < tris.Length; i++) _indexScratch[i] = (ushort)tris[i];
        var n = mesh.vertexCount;
        var normals = mesh.normalData.Length == n ? mesh.normalData : new Vector3[n];
        var colors = mesh.colorData.Length == n ? mesh.colorData : Filled(n, new Color32(255, 255, 255, 255));
        var uvs = mesh.uvData.Length == n ? mesh.uvData : new Vector2[n];
        gpu.Upload(mesh, mesh.version, mesh.vertexData, normals, colors, uvs, _indexScratch.AsSpan(0, tris.Length));
        return true;
    }

    private static Color32[] Filled(int n, Color32 c)
    {
        var a = new Color32[n];
        Array.Fill(a, c);
        return a;
    }

    private void Evict()
    {
        _evict.Clear();
        foreach (var (key, pair) in _gpu)
            if (_frame - Math.Max(pair[0].lastUsedFrame, pair[1].lastUsedFrame) > EvictAfterFrames) _evict.Add(key);
        foreach (var key in _evict)
        {
            foreach (var gpu in _gpu[key]) gpu.Dispose();
            _gpu.Remove(key);
        }
        // Kept between sweeps, so the sweep made every sixty frames allocates nothing.
        var stale = _staleMeshes;
        stale.Clear();
        foreach (var (mesh, gpus) in _meshes)
        {
            var used = false;
            foreach (var gpu in gpus) used |= _frame - gpu.lastUsedFrame <= EvictAfterFrames;
            if (!used || mesh.destroyed) stale.Add(mesh);
        }
        foreach (var mesh in stale)
        {
            foreach (var gpu in _meshes[mesh]) gpu.Dispose();
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var pair in _gpu.Values)
            foreach (var gpu in pair) gpu.Dispose();
        foreach (var gpus in _meshes.Values)
            foreach (var gpu in gpus) gpu.Dispose();
        _gpu.Clear();
        _meshes.Clear();
        foreach (var p in _made) p.Dispose();
        _made.Clear();
        Array.Clear(_programs);
    }
}
