using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinate, split into sub-meshes that each
/// draw with one material. Front faces wind clockwise as seen from outside, in the left-handed world. Getters
/// return copies; <see cref="version"/> counts changes so renderers and backends know when to rebuild.
/// </summary>
public sealed class Mesh : Object
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color32[] _colors = [];
    private Vector2[] _uv = [];
    private int[][] _subMeshes = [[]];
    private Bounds _bounds;

    public Mesh() => name = "Mesh";

    public Mesh(string name) => this.name = name;

    /// <summary>Goes up by one on every change of the data.</summary>
    public int version { get; private set; }

    public int vertexCount => _vertices.Length;

    public Vector3[] vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            _vertices = value is null ? [] : (Vector3[])value.Clone();
            DropMismatched();
            RecalculateBounds();
            version++;
        }
    }

    /// <summary>Empty, or one per vertex.</summary>
    public Vector3[] normals
    {
        get => (Vector3[])_normals.Clone();
        set => SetPerVertex(ref _normals, value, nameof(normals));
    }

    public Color[] colors
    {
        get => Array.ConvertAll(_colors, static c => (Color)c);
        set => SetPerVertex(ref _colors, value is null ? null : Array.ConvertAll(value, static c => (Color32)c), nameof(colors));
    }

    public Color32[] colors32
    {
        get => (Color32[])_colors.Clone();
        set => SetPerVertex(ref _colors, value, nameof(colors32));
    }

    public Vector2[] uv
    {
        get => (Vector2[])_uv.Clone();
        set => SetPerVertex(ref _uv, value, nameof(uv));
    }

    public int subMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            var count = Math.Max(1, value);
            var resized = new int[count][];
            for (var i = 0; i < count; i++) resized[i] = i < _subMeshes.Length ? _subMeshes[i] : [];
            _subMeshes = resized;
            version++;
        }
    }

    /// <summary>Every sub-mesh's triangles one after another; setting makes a single sub-mesh.</summary>
    public int[] triangles
    {
        get
        {
            if (_subMeshes.Length == 1) return (int[])_subMeshes[0].Clone();
            var all = new List<int>();
            foreach (var s in _subMeshes) all.AddRange(s);
            return all.ToArray();
        }
        set
        {
            if (!CheckTriangles(value, 0)) return;
            _subMeshes = [(int[])value.Clone()];
            version++;
        }
    }

    public Bounds bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public int[] GetTriangles(int submesh) =>
        submesh >= 0 && submesh < _subMeshes.Length ? (int[])_subMeshes[submesh].Clone() : [];

    public void SetTriangles(int[] triangles, int submesh)
    {
        if (submesh < 0 || submesh >= _subMeshes.Length)
        {
            Debug.LogError($"Mesh '{name}': sub-mesh {submesh} is out of range (0..{_subMeshes.Length - 1}); the triangles are not set.");
            return;
        }
        if (!CheckTriangles(triangles, submesh)) return;
        _subMeshes[submesh] = (int[])triangles.Clone();
        version++;
    }

    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _colors = [];
        _uv = [];
        _subMeshes = [[]];
        _bounds = default;
        version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }
        var lo = _vertices[0];
        var hi = lo;
        foreach (var v in _vertices)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        _bounds = new Bounds((lo + hi) * 0.5f, hi - lo);
    }

    /// <summary>Area-weighted normals of the triangles that share each vertex.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = tris[i];
                var b = tris[i + 1];
                var c = tris[i + 2];
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                result[a] += n;
                result[b] += n;
                result[c] += n;
            }
        }
        for (var i = 0; i < result.Length; i++) result[i] = VectorHelpers.NormalizeSafe(result[i]);
        _normals = result;
        version++;
    }

    /// <summary>Kept for callers that mark meshes they rewrite often; every mesh is treated alike here.</summary>
    public void MarkDynamic() { }

    public void UploadMeshData(bool markNoLongerReadable) { }

    /// <summary>Levels of detail a mesh can have besides its own: level 1 and level 2, each coarser than the one before.</summary>
    internal const int CoarsestLevel = 2;

    private Func<int, Mesh?>? _buildCoarser;
    private float _coarseSaving;
    private int _coarserVersion;
    private Mesh?[]? _coarser;

    /// <summary>
    /// Gives the mesh a way to make its coarser versions, which it does on first use. A version is kept only when it
    /// has at least <paramref name="saving"/> fewer vertices than the finer one before it. Changing the mesh's data
    /// afterwards drops them, as they were made from what the mesh was.
    /// </summary>
    internal void SetCoarser(Func<int, Mesh?> build, float saving)
    {
        _buildCoarser = build;
        _coarseSaving = saving;
        _coarserVersion = version;
        _coarser = null;
    }

    /// <summary>Whether the mesh may be drawn with less detail when it is small on the screen.</summary>
    internal bool hasCoarser => _buildCoarser is not null && _coarserVersion == version;

    /// <summary>The mesh to draw at a level of detail (0 is this mesh): that level's version, or where none was kept the next finer one.</summary>
    internal Mesh ForDetail(int level)
    {
        if (level <= 0 || !hasCoarser) return this;
        if (_coarser is null)
        {
            _coarser = new Mesh?[CoarsestLevel + 1];
            var finer = vertexCount;
            for (var l = 1; l <= CoarsestLevel; l++)
            {
                if (_buildCoarser!(l) is not { } made || made.vertexCount > finer * (1f - _coarseSaving) ||
                    made.subMeshCount != subMeshCount) continue;
                _coarser[l] = made;
                finer = made.vertexCount;
            }
        }
        for (var l = Math.Min(level, CoarsestLevel); l >= 1; l--)
            if (_coarser[l] is { } m) return m;
        return this;
    }

    // Read-only views for the renderer, without the copies the public getters make.
    internal Vector3[] vertexData => _vertices;
    internal Vector3[] normalData => _normals;
    internal Color32[] colorData => _colors;
    internal Vector2[] uvData => _uv;
    internal int[] IndexData(int submesh) => _subMeshes[submesh];

    internal int indexCount
    {
        get
        {
            var n = 0;
            foreach (var s in _subMeshes) n += s.Length;
            return n;
        }
    }

    // A new vertex count leaves the other arrays describing vertices that are gone; drawing them would read
    // past the end, so they go and the caller sets them again, as it must anyway.
    private void DropMismatched()
    {
        var n = _vertices.Length;
        if (_normals.Length != n) _normals = [];
        if (_colors.Length != n) _colors = [];
        if (_uv.Length != n) _uv = [];
        for (var s = 0; s < _subMeshes.Length; s++)
            foreach (var index in _subMeshes[s])
                if (index >= n)
                {
                    _subMeshes[s] = [];
                    break;
                }
    }

    private void SetPerVertex<T>(ref T[] field, T[]? value, string what)
    {
        if (value is null || value.Length == 0)
        {
            field = [];
            version++;
            return;
        }
        if (value.Length != _vertices.Length)
        {
            Debug.LogError($"Mesh '{name}': {value.Length} {what} for {_vertices.Length} vertices; the {what} are not set.");
            return;
        }
        field = (T[])value.Clone();
        version++;
    }

    private bool CheckTriangles(int[]? tris, int submesh)
    {
        if (tris is null)
        {
            Debug.LogError($"Mesh '{name}': no triangle list given for sub-mesh {submesh}.");
            return false;
        }
        if (tris.Length % 3 != 0)
        {
            Debug.LogError($"Mesh '{name}': the triangle list of sub-mesh {submesh} has {tris.Length} indices, not a multiple of 3; not set.");
            return false;
        }
        foreach (var index in tris)
        {
            if (index >= 0 && index < _vertices.Length) continue;
            Debug.LogError($"Mesh '{name}': triangle index {index} is outside the {_vertices.Length} vertices; the triangles of sub-mesh {submesh} are not set.");
            return false;
        }
        return true;
    }
}
