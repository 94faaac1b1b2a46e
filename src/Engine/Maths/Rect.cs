/*
 * Describes a 2D rectangle by one corner and a size, from which the edges, corners and centre are
 * worked out on demand. The size may be negative: the edge getters sort the two sides, and the
 * containment and overlap tests go through them, so they still work. Assigning position or center
 * moves the rectangle, while assigning an edge or a min or max corner resizes it.
 */
using System;
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect zero => default;

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public Vector2 position { readonly get => new(x, y); set { x = value.X; y = value.Y; } }
    public Vector2 size { readonly get => new(width, height); set { width = value.X; height = value.Y; } }
    public Vector2 center
    {
        readonly get => new(x + width / 2f, y + height / 2f);
        // Moves the rectangle and leaves its size alone.
        set { x = value.X - width / 2f; y = value.Y - height / 2f; }
    }
    public Vector2 min { readonly get => new(xMin, yMin); set { xMin = value.X; yMin = value.Y; } }
    public Vector2 max { readonly get => new(xMax, yMax); set { xMax = value.X; yMax = value.Y; } }

    /// <summary>
    /// The old far edge must be read before x changes, since xMax is derived from x. With x = 2 and
    /// width = 6, setting xMin to 5 keeps the edge at 8 and makes width 3.
    /// </summary>
    public float xMin { readonly get => MathF.Min(x, x + width); set { var oldMax = xMax; x = value; width = oldMax - x; } }
    public float yMin { readonly get => MathF.Min(y, y + height); set { var oldMax = yMax; y = value; height = oldMax - y; } }
    /// <summary>
    /// Measures the width from x, which stays put; a value below x gives a negative width.
    /// </summary>
    public float xMax { readonly get => MathF.Max(x, x + width); set => width = value - x; }
    public float yMax { readonly get => MathF.Max(y, y + height); set => height = value - y; }

    /// <summary>True when the point lies inside, edges included.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;

    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap, although
    /// Contains accepts points on that edge.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    /// <summary>
    /// Compares the stored fields exactly, so the same area written with a negative size is not
    /// equal.
    /// </summary>
    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", x, y, width, height);
}
