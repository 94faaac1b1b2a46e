using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Base of everything the engine owns. A destroyed object compares equal to null and converts to false, while a
/// stored reference to it stays readable.
/// </summary>
public abstract class Object
{
    private static int s_nextInstanceId = 1;

    private string _name = "";
    internal bool destroyed;
    internal bool pendingDestroy;

    protected Object()
    {
        instanceId = s_nextInstanceId++;
    }

    internal readonly int instanceId;

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public int GetInstanceID() => instanceId;

    /// <summary>True once <see cref="Destroy(Object, float)"/> was called for the object or one it belongs to.</summary>
    internal bool isDestroyedOrPending => destroyed || pendingDestroy;

    internal static void ResetIds() => s_nextInstanceId = 1;

    public static bool operator ==(Object? a, Object? b)
    {
        var aAbsent = a is null || a.destroyed;
        var bAbsent = b is null || b.destroyed;
        if (aAbsent || bAbsent) return aAbsent && bAbsent;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is Object other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the frame, or once <paramref name="delay"/> seconds of game time passed.</summary>
    public static void Destroy(Object? obj, float delay = 0f) => World.Destroy(obj, delay);

    /// <summary>Destroys the object now. Meant for tools and tests; game code uses <see cref="Destroy(Object, float)"/>.</summary>
    public static void DestroyImmediate(Object? obj) => World.DestroyImmediate(obj);

    /// <summary>Keeps a root object (and everything below it) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object? obj) => World.DontDestroyOnLoad(obj);

    public static GameObject Instantiate(GameObject original) => Cloner.Clone(original, null, null);

    public static GameObject Instantiate(GameObject original, Transform? parent) => Cloner.Clone(original, parent, null);

    public static GameObject Instantiate(GameObject original, Vector3Pose pose, Transform? parent = null) =>
        Cloner.Clone(original, parent, pose);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        Cloner.Clone(original, null, new Vector3Pose(position, rotation));

    public static T Instantiate<T>(T original) where T : Component
    {
        var clone = Cloner.Clone(original.gameObject, null, null);
        return Cloner.Counterpart(original, clone);
    }

    public static T Instantiate<T>(T original, Transform? parent) where T : Component
    {
        var clone = Cloner.Clone(original.gameObject, parent, null);
        return Cloner.Counterpart(original, clone);
    }

    public static GameObject Instantiate(Prefab prefab) => prefab.Build(null);

    public static GameObject Instantiate(Prefab prefab, Transform? parent) => prefab.Build(parent);

    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        var go = prefab.Build(null);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindObjectsOfType<T>(includeInactive);

    public static List<T> FindObjectsOfTypeList<T>(bool includeInactive = false) where T : class =>
        new(World.FindObjectsOfType<T>(includeInactive));
}

/// <summary>A position and rotation, for instantiating at a pose.</summary>
public readonly record struct Vector3Pose(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation);
