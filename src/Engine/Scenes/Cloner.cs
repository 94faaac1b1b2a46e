/*
 * A copy is made in two passes inside one World batch. CloneHierarchy walks the source tree and
 * creates the objects and components, filling a map from original to copy and a list of component
 * pairs. CopyFields then takes each pair and carries the field values over by reflection, with
 * CopyValue exchanging mapped references. The passes stay apart because a field may point to an
 * object the walk reaches later, so the map must be complete first.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies a live object hierarchy for <c>Instantiate</c>: every component's fields are copied, references to
/// objects inside the copied hierarchy point at their copies, arrays and lists are copied, and plain
/// serializable objects are copied deep; everything else is shared. The copy wakes once it is whole.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Field lists by component type, filled on first use and touched only under the lock in
    /// FieldsOf.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = new();

    internal static GameObject Clone(GameObject original, Transform? parent, Vector3Pose? pose)
    {
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        GameObject clone;
        using (World.BeginBatch())
        {
            clone = CloneHierarchy(original, map, pairs);
            clone.name = original.name + "(Clone)";
            foreach (var (from, to) in pairs) CopyFields(from, to, map);
            // A second loop, so every copy has its field values before the first EngineCloned
            // runs.
            foreach (var (from, to) in pairs) to.EngineCloned(from);
            if (parent is not null) clone.transform.SetParent(parent, false);
            if (pose is { } p) clone.transform.SetPositionAndRotation(p.position, p.rotation);
        }
        return clone;
    }

    /// <summary>
    /// Matches by list position, so the clone must be the copy of the very object that holds the
    /// original, with components in the same order.
    /// </summary>
    internal static T Counterpart<T>(T original, GameObject clone) where T : Component
    {
        var index = original.gameObject.components.IndexOf(original);
        return (T)clone.components[index];
    }

    private static GameObject CloneHierarchy(GameObject source, Dictionary<Object, Object> map, List<(Component, Component)> pairs)
    {
        var go = new GameObject(source.name)
        {
            layer = source.layer,
            tag = source.tag,
        };
        go.activeSelfRaw = source.activeSelfRaw;
        map[source] = go;
        // The new object already has its own transform, so it is mapped here and the component
        // loop skips transforms.
        map[source.transform] = go.transform;
        go.transform.CopyLocalFrom(source.transform);
        foreach (var c in source.components)
        {
            if (c is Transform || c.destroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // FieldsOf stops below Behaviour, so the enabled state has to be carried over by hand.
            if (c is Behaviour b && copy is Behaviour bc) bc.enabledRaw = b.enabledRaw;
            go.Attach(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in source.transform.children)
        {
            var childCopy = CloneHierarchy(child.gameObject, map, pairs);
            childCopy.transform.SetParent(go.transform, false);
        }
        return go;
    }

    private static void CopyFields(Component from, Component to, Dictionary<Object, Object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map, 0));
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Reflection on a derived type leaves out private base fields, so each level is read
            // separately; DeclaredOnly keeps inherited fields from being listed twice.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(Object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Fields skipped here keep what the copy's constructor gave them.
                    if (f.IsInitOnly || f.IsDefined(typeof(NonClonedAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                    list.Add(f);
                }
            }
            var fields = list.ToArray();
            s_fields[type] = fields;
            return fields;
        }
    }

    /// <summary>
    /// Depth is 0 for a component's field and grows by one per array, list or plain object entered.
    /// From 8 on the value is shared, which also ends cycles between plain objects, since the map
    /// holds only engine objects.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<Object, Object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case Object obj:
                return map.TryGetValue(obj, out var inside) ? inside : obj;
            case string:
                return value;
            case Array array when depth < 8:
            {
                var copy = (Array)array.Clone();
                var elementType = array.GetType().GetElementType()!;
                // The shallow clone already finishes value-type elements. Others are replaced one
                // by one: [A, X], with only A inside the hierarchy, becomes [copy of A, X].
                if (!elementType.IsValueType)
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
                return copy;
            }
            case IList list when depth < 8 && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item, map, depth + 1));
                return copy;
            }
        }
        var type = value.GetType();
        // The attribute must sit on the runtime type itself; a base class having it is not enough.
        if (type.IsValueType || depth >= 8 || !type.IsDefined(typeof(SerializableAttribute), false) || typeof(Delegate).IsAssignableFrom(type)) return value;
        var clone = s_memberwiseClone(value);
        // Fields passed over here keep the shallow value from the memberwise clone.
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (!f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute))) f.SetValue(clone, CopyValue(f.GetValue(value), map, depth + 1));
        return clone;
    }

    /// <summary>
    /// MemberwiseClone is protected, hence the reflection; the open delegate takes the object to
    /// copy as its argument and runs no constructor.
    /// </summary>
    private static readonly Func<object, object> s_memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();
}
