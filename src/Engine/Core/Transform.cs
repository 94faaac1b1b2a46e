/*
 * Stores position, rotation and scale relative to a parent and derives world values from them on
 * demand. Local setters write a field and call MarkDirty, which marks the whole subtree stale;
 * world getters call Refresh, which brings the parent up to date before combining with it. World
 * setters convert into the parent's space and end in the local setters. SetParent keeps the parent
 * link, the child lists and World's root list in step, and Refresh relies on those links.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

public enum Space
{
    World,
    Self,
}

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World values are derived and cached
/// until this transform or one above it changes.
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    /// <summary>
    /// Mirrors the parent's children list: SetParent changes both together, and an object without a
    /// parent is in World's root list instead.
    /// </summary>
    [NonCloned] private Transform? _parent;
    [NonCloned] internal readonly List<Transform> children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// When a transform is dirty, so is everything below it, because refreshing a child refreshes
    /// its ancestors first. MarkDirty depends on this to stop early.
    /// </summary>
    [NonCloned] private bool _dirty = true;
    [NonCloned] private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    [NonCloned] private Quaternion _worldRotation = Quaternion.Identity;
    [NonCloned] private Vector3 _lossyScale = Vector3.One;
    private static int s_changeStamp;

    /// <summary>
    /// Changes whenever this transform's world values go stale, so that systems which cache derived data (collider
    /// shapes) can tell when to work it out again without reading the matrices.
    /// </summary>
    [NonCloned] internal int changeStamp;

    /// <summary>Changes whenever any transform's world values go stale.</summary>
    internal static int anyChangeStamp => s_changeStamp;

    internal Transform() { }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Kept at unit length, so that repeated multiplication does not drift and the matrix built
        // from it adds no scale.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => QuaternionExtensions.ToEuler(_localRotation);
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        set
        {
            if (_parent is null) localPosition = value;
            else localPosition = _parent.InverseTransformPoint(value);
        }
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            if (_parent is null) localRotation = value;
            else localRotation = Quaternion.Inverse(_parent.rotation) * value;
        }
    }

    public Vector3 eulerAngles
    {
        get => QuaternionExtensions.ToEuler(rotation);
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale, ignoring the skew that rotated, non-uniformly scaled parents would give.</summary>
    public Vector3 lossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    public Vector3 forward
    {
        get => rotation * Vector3.UnitZ;
        set => rotation = Quaternion.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right
    {
        get => rotation * Vector3.UnitX;
        // Replaces the whole rotation with the one that turns the X axis onto the value; the
        // former rotation plays no part.
        set => rotation = Quaternion.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.UnitY;
        set => rotation = Quaternion.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Row-vector matrix taking local points to world points.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Inverted again on each read; only the forward matrix is cached.
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 localPos, Quaternion localRot)
    {
        // Writes the fields directly so that the subtree is marked once, after both have changed.
        _localPosition = localPos;
        _localRotation = Quaternion.Normalize(localRot);
        MarkDirty();
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent) return;
        // Walks up from the new parent. Meeting this transform would mean a cycle, on which root
        // and the other upward loops would never end, so the move is refused and nothing has
        // changed yet.
        for (var t = newParent; t is not null; t = t._parent)
        {
            if (t == this)
            {
                Debug.LogError($"Cannot parent '{name}' under its own child '{newParent!.name}'.");
                return;
            }
        }

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        // Must be read before the links change; afterwards the same getters would work from the
        // new parent.
        if (worldPositionStays)
        {
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }

        // A transform leaves one list and joins the other, so it is never both a child and a root.
        // Under a new parent it becomes the last sibling.
        if (_parent is not null) _parent.children.Remove(this);
        else World.RemoveRoot(gameObject);
        _parent = newParent;
        if (newParent is not null) newParent.children.Add(this);
        else World.AddRoot(gameObject);

        if (worldPositionStays)
        {
            if (newParent is null)
            {
                // Without a parent, local and world values are the same.
                _localPosition = worldPos;
                _localRotation = worldRot;
                _localScale = worldScale;
            }
            else
            {
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
                var parentScale = newParent.lossyScale;
                // Undoes the componentwise product in Refresh: world scale 6 under a parent scale
                // of 2 gives local 3. Skew from rotated, unevenly scaled parents is not
                // reproduced.
                _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
                MarkDirty();
                _localPosition = newParent.InverseTransformPoint(worldPos);
            }
        }
        // Needed also when the local values were kept, since they now combine with another parent.
        MarkDirty();
        // The new ancestors may differ in active state, so the object's own state in the hierarchy
        // is worked out again.
        World.RefreshActive(gameObject);
    }

    /// <summary>
    /// A parent scale near zero cannot be divided out, so the world scale is kept as it is instead
    /// of becoming infinite.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Called by the world when a newly made object is placed in the scene root list.</summary>
    internal void AttachAsRoot() => _parent = null;

    public Transform? Find(string path)
    {
        var t = this;
        // Empty parts are skipped, so "/a//b" equals "a/b" and an empty path returns this
        // transform. Each level takes the first child of that name and does not go back: if only a
        // second "a" holds "b", the result is null.
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var child in t.children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>A child or deeper descendant with this name, depth first.</summary>
    public Transform? FindDeep(string childName)
    {
        // A child's whole subtree is searched before its next sibling. This transform's own name
        // is not tested.
        foreach (var child in children)
        {
            if (child.name == childName) return child;
            var found = child.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent is not null ? _parent.children.IndexOf(this) : World.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            World.SetRootIndex(gameObject, index);
            return;
        }
        var list = _parent.children;
        list.Remove(this);
        // The count is taken after the removal, so the largest valid index means the end. With
        // three siblings two remain, and int.MaxValue clamps to 2.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void DetachChildren()
    {
        // SetParent removes each child from the live list, so the loop needs a copy.
        foreach (var child in children.ToArray()) child.SetParent(null, true);
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.World) position += translation;
        else position += TransformDirection(translation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.Euler(eulers);
        // Multiplying on the right turns about the object's own axes; on the left, about the
        // world's.
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.AngleAxis(angle, axis);
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var delta = Quaternion.AngleAxis(angle, axis);
        // Turns the offset from the point and then the object itself. Half a turn about Y around
        // the origin takes (1,0,0) to (-1,0,0).
        position = point + delta * (position - point);
        rotation = delta * rotation;
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays
        // unchanged.
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    /// <summary>
    /// Points take scale, rotation and translation; directions only rotation; vectors scale and
    /// rotation. For an unrotated transform at (5,0,0) with scale 2, (1,0,0) becomes (7,0,0),
    /// (1,0,0) and (2,0,0) respectively.
    /// </summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    /// <summary>
    /// Enumerates a copy, so a loop body may reparent children while it runs.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)children.ToArray()).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void MarkDirty()
    {
        // Already stale means the subtree is stale too, so there is nothing to pass down. The
        // stamp does not move either: two writes with no world read between them raise it at most
        // once.
        if (_dirty) return;
        _dirty = true;
        changeStamp = ++s_changeStamp;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // With row vectors the leftmost factor applies first: scale, then rotation, then
        // translation.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // Reading this property refreshes the parent, which makes its _worldRotation and
            // _lossyScale current for the direct reads below. It has to stay first.
            _localToWorld = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }
        _dirty = false;
    }

    internal void CopyLocalFrom(Transform source)
    {
        // Copies local values only, so the world pose follows from this transform's own parent.
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }
}
