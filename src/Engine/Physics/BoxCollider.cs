using System.Numerics;

namespace Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/> in the object's local space, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public Vector3 size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override WorldShape BuildShape(Transform t) =>
        WorldShape.Box(t.TransformPoint(_center), t.rotation, _size * t.lossyScale * 0.5f);
}
