using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// Builds low-poly, flat-shaded meshes from primitives: each face gets its own vertices, its face normal and the
/// builder's current <see cref="color"/>, placed by the current <see cref="matrix"/>. Solids are centred on the
/// point given; flat shapes face up (+y) except the quad, which faces a camera looking along +z.
/// Every shape added is also kept as a step, so <see cref="ToMesh"/> can give the mesh coarser versions for
/// when it is drawn small: round shapes with fewer segments and rings, bevelled boxes without their bevels.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Round shapes keep at least this many segments in their coarser versions.</summary>
    private const int MinCoarseSegments = 4;

    // How much of a shape's detail each level keeps; the first is the mesh itself.
    private static readonly float[] s_detailOfLevel = [1f, 0.6f, 0.35f];
    // Below this share of detail bevels go.
    private const float BevelDetail = 0.5f;
    // A coarser version is kept only when it saves at least this share of the vertices of the one before.
    private const float CoarseSaving = 0.2f;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color32> _colors = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();
    private readonly List<(Color color, Matrix4x4 matrix, Action<MeshBuilder> add)> _steps = new();
    // Whether a step would come out coarser at a lower level of detail.
    private bool _coarsens;
    // Above zero while a step adds its shape, so the shapes it is made of are not kept as steps of their own.
    private int _depth;
    private float _detail = 1f;

    /// <summary>The vertex colour of what is added next.</summary>
    public Color color = Color.white;

    /// <summary>Where what is added next goes (row vectors: world = local * matrix).</summary>
    public Matrix4x4 matrix = Matrix4x4.Identity;

    public int vertexCount => _positions.Count;

    public MeshBuilder WithColor(Color c)
    {
        color = c;
        return this;
    }

    public MeshBuilder WithMatrix(Matrix4x4 m)
    {
        matrix = m;
        return this;
    }

    /// <summary>Places what is added next at a position, rotation and scale.</summary>
    public MeshBuilder At(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return this;
    }

    public MeshBuilder At(Vector3 position) => At(position, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// A flat polygon (three or more points in order). <paramref name="outward"/> is a point the face turns away
    /// from (the inside of a solid); without it, the points are taken as clockwise seen from the front.
    /// </summary>
    public MeshBuilder Polygon(ReadOnlySpan<Vector3> points, Vector3? outward = null, ReadOnlySpan<Vector2> uv = default)
    {
        if (_depth > 0 || _detail < 1f)
        {
            AddPolygon(points, outward, uv);
            return this;
        }
        var kept = points.ToArray();
        var keptUv = uv.ToArray();
        return Step(false, b => b.AddPolygon(kept, outward, keptUv));
    }

    /// <summary>Keeps a shape as a step of the mesh and adds it at this builder's detail.</summary>
    private MeshBuilder Step(bool coarsens, Action<MeshBuilder> add)
    {
        if (_depth == 0 && _detail >= 1f)
        {
            _steps.Add((color, matrix, add));
            _coarsens |= coarsens;
        }
        _depth++;
        try
        {
            add(this);
        }
        finally
        {
            _depth--;
        }
        return this;
    }

    private int Segments(int segments) =>
        _detail >= 1f ? segments : Math.Max(Math.Min(segments, MinCoarseSegments), (int)MathF.Round(segments * _detail));

    private int Rings(int rings) =>
        _detail >= 1f ? rings : Math.Max(2, (int)MathF.Ceiling(rings * _detail / 2f) * 2);

    private void AddPolygon(ReadOnlySpan<Vector3> points, Vector3? outward, ReadOnlySpan<Vector2> uv)
    {
        if (points.Length < 3) return;
        var world = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++) world[i] = Vector3.Transform(points[i], matrix);
        var normal = Vector3.Zero;
        for (var i = 1; i + 1 < world.Length; i++) normal += Vector3.Cross(world[i] - world[0], world[i + 1] - world[0]);
        if (normal.LengthSquared() < 1e-20f) return;
        normal = Vector3.Normalize(normal);
        var reverse = false;
        if (outward is { } inside)
        {
            var centre = Vector3.Zero;
            foreach (var p in world) centre += p;
            centre /= world.Length;
            reverse = Vector3.Dot(normal, centre - Vector3.Transform(inside, matrix)) < 0f;
        }
        if (reverse) normal = -normal;
        var first = _positions.Count;
        Color32 c = color;
        for (var i = 0; i < world.Length; i++)
        {
            _positions.Add(world[i]);
            _normals.Add(normal);
            _colors.Add(c);
            _uvs.Add(uv.Length == world.Length ? uv[i] : DefaultUv(i, world.Length));
        }
        for (var i = 1; i + 1 < world.Length; i++)
        {
            if (reverse) _indices.AddRange([first, first + i + 1, first + i]);
            else _indices.AddRange([first, first + i, first + i + 1]);
        }
    }

    private static Vector2 DefaultUv(int i, int n) => n == 4
        ? i switch { 0 => new Vector2(0f, 0f), 1 => new Vector2(0f, 1f), 2 => new Vector2(1f, 1f), _ => new Vector2(1f, 0f) }
        : new Vector2(0.5f + 0.5f * MathF.Cos(i * MathF.Tau / n), 0.5f + 0.5f * MathF.Sin(i * MathF.Tau / n));

    public MeshBuilder Box(Vector3 center, Vector3 size) => BevelledBox(center, size, 0f);

    /// <summary>A box with its edges and corners cut off by <paramref name="bevel"/>.</summary>
    public MeshBuilder BevelledBox(Vector3 center, Vector3 size, float bevel) =>
        Step(bevel > 0f, b => b.AddBevelledBox(center, size, b._detail < BevelDetail ? 0f : bevel));

    private void AddBevelledBox(Vector3 center, Vector3 size, float bevel)
    {
        var e = Vector3.Abs(size) * 0.5f;
        var b = Math.Clamp(bevel, 0f, MathF.Min(e.X, MathF.Min(e.Y, e.Z)) * 0.999f);
        // Each corner splits into three points, one on each face that meets there.
        Vector3 P(int axis, float sx, float sy, float sz) => center + axis switch
        {
            0 => new Vector3(sx * e.X, sy * (e.Y - b), sz * (e.Z - b)),
            1 => new Vector3(sx * (e.X - b), sy * e.Y, sz * (e.Z - b)),
            _ => new Vector3(sx * (e.X - b), sy * (e.Y - b), sz * e.Z),
        };
        foreach (var s in new[] { -1f, 1f })
        {
            Polygon([P(0, s, -1, -1), P(0, s, 1, -1), P(0, s, 1, 1), P(0, s, -1, 1)], center);
            Polygon([P(1, -1, s, -1), P(1, 1, s, -1), P(1, 1, s, 1), P(1, -1, s, 1)], center);
            Polygon([P(2, -1, -1, s), P(2, 1, -1, s), P(2, 1, 1, s), P(2, -1, 1, s)], center);
        }
        if (b <= 0f) return;
        foreach (var s1 in new[] { -1f, 1f })
        {
            foreach (var s2 in new[] { -1f, 1f })
            {
                // Edges along x (between the y and z faces), along y (x and z) and along z (x and y).
                Polygon([P(1, -1, s1, s2), P(1, 1, s1, s2), P(2, 1, s1, s2), P(2, -1, s1, s2)], center);
                Polygon([P(0, s1, -1, s2), P(0, s1, 1, s2), P(2, s1, 1, s2), P(2, s1, -1, s2)], center);
                Polygon([P(0, s1, s2, -1), P(0, s1, s2, 1), P(1, s1, s2, 1), P(1, s1, s2, -1)], center);
                foreach (var s3 in new[] { -1f, 1f })
                    Polygon([P(0, s1, s2, s3), P(1, s1, s2, s3), P(2, s1, s2, s3)], center);
            }
        }
    }

    /// <summary>An upright cylinder (along y) with flat caps; <paramref name="topRadius"/> makes it a frustum.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, int segments = 12, float? topRadius = null) =>
        Step(segments > MinCoarseSegments, b => b.AddCylinder(center, radius, height, b.Segments(segments), topRadius));

    private void AddCylinder(Vector3 center, float radius, float height, int segments, float? topRadius)
    {
        segments = Math.Max(3, segments);
        var top = topRadius ?? radius;
        var h = height * 0.5f;
        var bottomRing = Ring(center - new Vector3(0f, h, 0f), radius, segments);
        var topRing = Ring(center + new Vector3(0f, h, 0f), top, segments);
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % segments;
            if (top > 1e-6f) Polygon([bottomRing[i], topRing[i], topRing[j], bottomRing[j]], center);
            else Polygon([bottomRing[i], topRing[i], bottomRing[j]], center);
        }
        Polygon(bottomRing, center);
        if (top > 1e-6f) Polygon(topRing, center);
    }

    /// <summary>A cone standing on its base, the tip up.</summary>
    public MeshBuilder Cone(Vector3 center, float radius, float height, int segments = 12) =>
        Cylinder(center, radius, height, segments, 0f);

    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 12, int rings = 8) =>
        Capsule(center, radius, radius * 2f, segments, rings);

    /// <summary>An upright capsule: a cylinder with round ends; <paramref name="height"/> is the whole length.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, int segments = 12, int rings = 8) =>
        Step(segments > MinCoarseSegments || rings > 2, b => b.AddCapsule(center, radius, height, b.Segments(segments), b.Rings(rings)));

    private void AddCapsule(Vector3 center, float radius, float height, int segments, int rings)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings / 2 * 2);
        var straight = MathF.Max(0f, height * 0.5f - radius);
        var ringPoints = new List<Vector3[]>();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings - MathF.PI * 0.5f;
            var y = MathF.Sin(phi) * radius + (r <= rings / 2 ? -straight : straight);
            var ring = Ring(center + new Vector3(0f, y, 0f), MathF.Cos(phi) * radius, segments);
            ringPoints.Add(ring);
            if (r == rings / 2 && straight > 0f)
                ringPoints.Add(Ring(center + new Vector3(0f, MathF.Sin(phi) * radius + straight, 0f), MathF.Cos(phi) * radius, segments));
        }
        for (var r = 0; r + 1 < ringPoints.Count; r++)
        {
            var lo = ringPoints[r];
            var hi = ringPoints[r + 1];
            for (var i = 0; i < segments; i++)
            {
                var j = (i + 1) % segments;
                if (r == 0) Polygon([lo[i], hi[j], hi[i]], center);
                else if (r + 2 == ringPoints.Count) Polygon([lo[i], lo[j], hi[i]], center);
                else Polygon([lo[i], hi[i], hi[j], lo[j]], center);
            }
        }
    }

    /// <summary>A ramp: full box underneath, rising from nothing at the front (+z) to full height at the back.</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size) => Step(false, b => b.AddWedge(center, size));

    private void AddWedge(Vector3 center, Vector3 size)
    {
        var e = size * 0.5f;
        var c = center;
        Vector3 V(float x, float y, float z) => c + new Vector3(x * e.X, y * e.Y, z * e.Z);
        var inside = c + new Vector3(0f, -e.Y * 0.5f, -e.Z * 0.5f);
        Polygon([V(-1, -1, -1), V(1, -1, -1), V(1, -1, 1), V(-1, -1, 1)], inside);
        Polygon([V(-1, -1, -1), V(-1, 1, -1), V(1, 1, -1), V(1, -1, -1)], inside);
        Polygon([V(-1, 1, -1), V(-1, -1, 1), V(1, -1, 1), V(1, 1, -1)], inside);
        Polygon([V(-1, -1, -1), V(-1, -1, 1), V(-1, 1, -1)], inside);
        Polygon([V(1, -1, -1), V(1, -1, 1), V(1, 1, -1)], inside);
    }

    /// <summary>A flat rectangle on the x-z plane facing up, split into a grid of cells.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, int cellsX = 1, int cellsZ = 1) =>
        Step(false, b => b.AddPlane(center, size, cellsX, cellsZ));

    private void AddPlane(Vector3 center, Vector2 size, int cellsX, int cellsZ)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var below = center - Vector3.UnitY;
        for (var x = 0; x < cellsX; x++)
        {
            for (var z = 0; z < cellsZ; z++)
            {
                float X(int i) => center.X - size.X * 0.5f + size.X * i / cellsX;
                float Z(int i) => center.Z - size.Y * 0.5f + size.Y * i / cellsZ;
                Vector2 Uv(int i, int k) => new((float)i / cellsX, (float)k / cellsZ);
                Polygon([new(X(x), center.Y, Z(z)), new(X(x), center.Y, Z(z + 1)), new(X(x + 1), center.Y, Z(z + 1)), new(X(x + 1), center.Y, Z(z))],
                    below, [Uv(x, z), Uv(x, z + 1), Uv(x + 1, z + 1), Uv(x + 1, z)]);
            }
        }
    }

    /// <summary>A rectangle on the x-y plane, seen from -z (by a camera looking along +z).</summary>
    public MeshBuilder Quad(Vector3 center, Vector2 size)
    {
        var hx = size.X * 0.5f;
        var hy = size.Y * 0.5f;
        return Polygon([center + new Vector3(-hx, -hy, 0f), center + new Vector3(-hx, hy, 0f), center + new Vector3(hx, hy, 0f), center + new Vector3(hx, -hy, 0f)],
            center + Vector3.UnitZ);
    }

    /// <summary>A flat band between two circles on the x-z plane, facing up.</summary>
    public MeshBuilder Annulus(Vector3 center, float innerRadius, float outerRadius, int segments = 24) =>
        Step(segments > MinCoarseSegments, b => b.AddAnnulus(center, innerRadius, outerRadius, b.Segments(segments)));

    private void AddAnnulus(Vector3 center, float innerRadius, float outerRadius, int segments)
    {
        segments = Math.Max(3, segments);
        var inner = Ring(center, innerRadius, segments);
        var outer = Ring(center, outerRadius, segments);
        var below = center - Vector3.UnitY;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % segments;
            Polygon([inner[i], outer[i], outer[j], inner[j]], below);
        }
    }

    /// <summary>
    /// A flat strip facing up, running along +z from <paramref name="start"/> and swinging side to side by
    /// <paramref name="amplitude"/> at every step, like a lightning bolt or a skid mark.
    /// </summary>
    public MeshBuilder ZigZag(Vector3 start, float length, float width, float amplitude, int steps = 6) =>
        Step(false, b => b.AddZigZag(start, length, width, amplitude, steps));

    private void AddZigZag(Vector3 start, float length, float width, float amplitude, int steps)
    {
        steps = Math.Max(1, steps);
        var below = start - Vector3.UnitY;
        Vector3 Centre(int i) => start + new Vector3(i == 0 || i == steps ? 0f : (i % 2 == 0 ? -amplitude : amplitude), 0f, length * i / steps);
        for (var i = 0; i < steps; i++)
        {
            var a = Centre(i);
            var b = Centre(i + 1);
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, b - a)) * (width * 0.5f);
            Polygon([a - side, b - side, b + side, a + side], below + (a + b) * 0.5f - start);
        }
    }

    /// <summary>
    /// Adds every sub-mesh of a mesh, moved by <paramref name="placement"/> and then the current matrix, in its own
    /// colours; the coarser versions of what is built take the added mesh's own coarser versions.
    /// </summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 placement) =>
        Step(mesh.hasCoarser, b => b.AddMesh(mesh.ForDetail(b.level), placement));

    // The level of detail this builder adds shapes at.
    private int level => Array.IndexOf(s_detailOfLevel, _detail);

    private void AddMesh(Mesh mesh, Matrix4x4 placement)
    {
        var m = placement * matrix;
        var normalMatrix = RenderMath.NormalMatrix(m);
        var verts = mesh.vertexData;
        var normals = mesh.normalData;
        var colors = mesh.colorData;
        var uvs = mesh.uvData;
        var first = _positions.Count;
        for (var i = 0; i < verts.Length; i++)
        {
            _positions.Add(Vector3.Transform(verts[i], m));
            _normals.Add(normals.Length == verts.Length ? VectorHelpers.NormalizeSafe(Vector3.TransformNormal(normals[i], normalMatrix)) : Vector3.UnitY);
            _colors.Add(colors.Length == verts.Length ? colors[i] : (Color32)color);
            _uvs.Add(uvs.Length == verts.Length ? uvs[i] : Vector2.Zero);
        }
        for (var s = 0; s < mesh.subMeshCount; s++)
            foreach (var index in mesh.IndexData(s)) _indices.Add(first + index);
    }

    /// <summary>One mesh from many, each moved by its matrix.</summary>
    public static Mesh Merge(string name, params (Mesh mesh, Matrix4x4 matrix)[] parts)
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, m) in parts) builder.Add(mesh, m);
        return builder.ToMesh(name);
    }

    /// <summary>
    /// The mesh of everything added so far. When a shape in it can be drawn with less detail, the mesh also gets
    /// coarser versions, made from the same steps the first time a renderer draws it small.
    /// </summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = Build(name);
        if (_coarsens)
        {
            var steps = _steps.ToArray();
            mesh.SetCoarser(level => level < s_detailOfLevel.Length ? Replay(steps, s_detailOfLevel[level]).Build(name) : null, CoarseSaving);
        }
        return mesh;
    }

    private Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = _positions.ToArray(),
        };
        mesh.normals = _normals.ToArray();
        mesh.colors32 = _colors.ToArray();
        mesh.uv = _uvs.ToArray();
        mesh.triangles = _indices.ToArray();
        return mesh;
    }

    private static MeshBuilder Replay((Color color, Matrix4x4 matrix, Action<MeshBuilder> add)[] steps, float detail)
    {
        var builder = new MeshBuilder { _detail = detail };
        foreach (var (color, matrix, add) in steps)
        {
            builder.color = color;
            builder.matrix = matrix;
            builder.Step(false, add);
        }
        return builder;
    }

    private static Vector3[] Ring(Vector3 center, float radius, int segments)
    {
        var ring = new Vector3[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            ring[i] = center + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
        }
        return ring;
    }
}
