/*
 * Keeps a capsule's local settings and turns them into a world-space segment with a radius. Each
 * accepted change calls ShapeChanged, and the base class then calls BuildShape when the shape is
 * next read.
 */
using System;
using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule around <see cref="center"/>: <see cref="height"/> end to end, including the round caps, along the local
/// axis <see cref="direction"/> (0 = x, 1 = y, 2 = z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    public int direction
    {
        get => _direction;
        set
        {
            // A rejected value leaves both the axis and the built shape untouched.
            if (value is < 0 or > 2)
            {
                Debug.LogError($"CapsuleCollider.direction must be 0, 1 or 2 (was {value}); keeping {_direction}.");
                return;
            }
            _direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape(Transform t)
    {
        var s = Vector3.Abs(t.lossyScale);
        // The larger cross-axis scale sets the radius, so the section stays round under uneven
        // scaling.
        var (along, across) = _direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            1 => (s.Y, MathF.Max(s.X, s.Z)),
            _ => (s.Z, MathF.Max(s.X, s.Y)),
        };
        var r = MathF.Abs(_radius) * across;
        // Distance from the centre to each cap's centre. Radius 0.5 and height 2 at scale 1 give
        // 0.5; when the caps use up the height it is 0, leaving a sphere.
        var half = MathF.Max(0f, MathF.Abs(_height) * along * 0.5f - r);
        var axis = _direction switch { 0 => t.right, 1 => t.up, _ => t.forward };
        var c = t.TransformPoint(_center);
        return WorldShape.Capsule(c - axis * half, c + axis * half, r);
    }
}
