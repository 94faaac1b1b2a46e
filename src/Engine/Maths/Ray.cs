/*
 * Pairs an origin with a direction that is normalised by both the constructor and the setter, so
 * distances along the ray are in world units; a near-zero direction is stored as zero.
 */
using System.Numerics;

namespace Engine;

/// <summary>A half line: an origin and a unit direction.</summary>
public struct Ray
{
    private Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        _direction = VectorHelpers.NormalizeSafe(direction);
    }

    public Vector3 origin;

    public Vector3 direction
    {
        readonly get => _direction;
        set => _direction = VectorHelpers.NormalizeSafe(value);
    }

    /// <summary>
    /// With a zero direction, as in a default Ray, the result is the origin whatever the distance.
    /// </summary>
    public readonly Vector3 GetPoint(float distance) => origin + _direction * distance;

    public override readonly string ToString() => $"Origin: {origin}, Dir: {_direction}";
}
