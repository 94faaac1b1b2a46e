/*
 * Keeps a list of points and, when asked for geometry, appends a camera-facing ribbon to a shared
 * buffer. GeneratedVertexCount gives the space a ribbon takes, and AppendGenerated writes it:
 * first a pair of vertices per point, then two triangles per segment. Both go through pointCount
 * and Point, which together close a loop by visiting the first point again. The shape depends on
 * the camera position, so it is rebuilt for each view.
 */
using System;
using System.Numerics;

namespace Engine;

/// <summary>
/// A strip through a list of points, turned to face the camera, with widths and colours blended from start to
/// end and the texture stretched along its length.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = [];

    public bool useWorldSpace = true;
    public bool loop;
    public float startWidth = 1f;
    public float endWidth = 1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;

    public int positionCount
    {
        get => _positions.Length;
        // Resizing keeps the points that still fit and fills new slots with zero vectors; a
        // negative count empties the line.
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= _positions.Length)
        {
            Debug.LogError($"LineRenderer '{name}': point {index} is outside its {_positions.Length} points; not set.");
            return;
        }
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => index >= 0 && index < _positions.Length ? _positions[index] : Vector3.Zero;

    /// <summary>
    /// Replaces the whole list, and so positionCount too; the clone keeps later edits to the
    /// caller's array out of the line.
    /// </summary>
    public void SetPositions(Vector3[] positions) => _positions = positions is null ? [] : (Vector3[])positions.Clone();

    public int GetPositions(Vector3[] positions)
    {
        var n = Math.Min(positions.Length, _positions.Length);
        Array.Copy(_positions, positions, n);
        return n;
    }

    public void SetWidth(float start, float end)
    {
        startWidth = start;
        endWidth = end;
    }

    public void SetColors(Color start, Color end)
    {
        startColor = start;
        endColor = end;
    }

    private Vector3 WorldPoint(int i) => useWorldSpace ? _positions[i] : transform.TransformPoint(_positions[i]);

    /// <summary>
    /// A loop of 4 points counts 5, giving 4 segments; with 2 points, closing would only retrace
    /// the one segment, so loop is ignored.
    /// </summary>
    private int pointCount => loop && _positions.Length > 2 ? _positions.Length + 1 : _positions.Length;

    private Vector3 Point(int i) => WorldPoint(i % _positions.Length);

    public override Bounds bounds
    {
        get
        {
            if (_positions.Length == 0) return new Bounds(transform.position, Vector3.Zero);
            var b = new Bounds(WorldPoint(0), Vector3.Zero);
            for (var i = 1; i < _positions.Length; i++) b.Encapsulate(WorldPoint(i));
            b.Expand(MathF.Max(MathF.Abs(startWidth), MathF.Abs(endWidth)) * widthMultiplier);
            return b;
        }
    }

    /// <summary>
    /// Must agree with the two vertices AppendGenerated adds per point: a loop of 4 points gives
    /// 10.
    /// </summary>
    internal override int GeneratedVertexCount(CameraRenderList view) => _positions.Length < 2 ? 0 : pointCount * 2;

    internal override void AppendGenerated(CameraRenderList view, GeometryBuffer target)
    {
        var n = pointCount;
        var total = 0f;
        for (var i = 1; i < n; i++) total += Vector3.Distance(Point(i - 1), Point(i));
        // AddVertex and AddTriangle write without growing the arrays, so the room has to be
        // reserved first: 3 points need 6 vertices and 12 indices.
        var first = target.Reserve(n * 2, (n - 1) * 6);
        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = Point(i);
            if (i > 0) along += Vector3.Distance(Point(i - 1), p);
            // Share of the length covered so far, so points at distances 0, 1 and 4 get 0, 0.25
            // and 1; when all points coincide, the index spreads the values instead.
            var t = total > 0f ? along / total : (float)i / Math.Max(1, n - 1);
            var prev = Point(Math.Max(0, i - 1));
            var next = Point(Math.Min(n - 1, i + 1));
            var toCamera = view.cameraPosition - p;
            var side = Vector3.Cross(next - prev, toCamera);
            // The cross product vanishes where the line runs straight at the camera or the
            // neighbours coincide; the camera's right then stands in, avoiding a division by zero.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : view.cameraRight;
            var half = Mathf.LerpUnclamped(startWidth, endWidth, t) * widthMultiplier * 0.5f;
            var color = (Color32)Color.LerpUnclamped(startColor, endColor, t);
            var normal = VectorHelpers.NormalizeSafe(toCamera);
            target.AddVertex(p - side * half, normal, color, new Vector2(t, 0f));
            target.AddVertex(p + side * half, normal, color, new Vector2(t, 1f));
        }
        // One quad per segment: a and b are the two sides at point i, d and c the same sides at
        // the next. With first 0 and i 1, a, b, c and d are 2, 3, 5 and 4.
        for (var i = 0; i + 1 < n; i++)
        {
            var a = first + i * 2;
            var b = a + 1;
            var c = a + 3;
            var d = a + 2;
            // Front faces wind clockwise towards the viewer; pick the order that does.
            var pa = target.positions[a];
            // Measured from the finished vertices because a negative width swaps the sides; the
            // result for triangle a, b, c decides the order of both halves.
            var facing = Vector3.Dot(Vector3.Cross(target.positions[b] - pa, target.positions[c] - pa), view.cameraPosition - pa);
            if (facing >= 0f)
            {
                target.AddTriangle(a, b, c);
                target.AddTriangle(a, c, d);
            }
            else
            {
                target.AddTriangle(a, c, b);
                target.AddTriangle(a, d, c);
            }
        }
    }
}
