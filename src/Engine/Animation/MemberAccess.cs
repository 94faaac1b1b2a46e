/*
 * Turns access to one public member into two compiled delegates that carry its value in a Vector4,
 * so callers treat the supported types alike. Find looks in a locked cache and lets Build make the
 * entry on the first request. Build pairs a To and a From converter by the member's type and
 * compiles expression trees around them. Slot tells which number of the Vector4 a part name stands
 * for.
 */
using System;
using System.Collections.Generic;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Reads and writes one public field or property of a component as up to four numbers: float, bool (above one
/// half is true), Color (r, g, b, a), Vector2/3/4 (x, y, z, w) or Rect (x, y, width, height).
/// </summary>
internal sealed class MemberAccess
{
    private static readonly Dictionary<(Type, string), MemberAccess?> s_cache = new();

    private MemberAccess(Type valueType, Func<object, Vector4> read, Action<object, Vector4> write)
    {
        this.valueType = valueType;
        this.read = read;
        this.write = write;
    }

    public Type valueType { get; }
    public Func<object, Vector4> read { get; }
    /// <summary>
    /// Replaces the whole member, so changing one part means reading first and keeping the other
    /// numbers.
    /// </summary>
    public Action<object, Vector4> write { get; }

    /// <summary>The slot of a part name for this member's type, or -1 when the type has no such part.</summary>
    public int Slot(string? part)
    {
        // Single numbers have no parts: only a null part fits.
        if (valueType == typeof(float) || valueType == typeof(bool)) return part is null ? 0 : -1;
        if (valueType == typeof(Color)) return part switch { "r" => 0, "g" => 1, "b" => 2, "a" => 3, _ => -1 };
        if (valueType == typeof(Rect)) return part switch { "x" => 0, "y" => 1, "width" => 2, "height" => 3, _ => -1 };
        var size = valueType == typeof(Vector2) ? 2 : valueType == typeof(Vector3) ? 3 : 4;
        var slot = part switch { "x" => 0, "y" => 1, "z" => 2, "w" => 3, _ => -1 };
        // For a Vector2, "z" gives slot 2, which is not below size 2, so the answer is -1; an
        // unknown name is already -1 and passes through.
        return slot < size ? slot : -1;
    }

    public static MemberAccess? Find(Type type, string member)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue((type, member), out var cached)) return cached;
            var access = Build(type, member);
            // Null is cached as well, so a missing or unsupported member goes through reflection
            // once.
            s_cache[(type, member)] = access;
            return access;
        }
    }

    private static MemberAccess? Build(Type type, string member)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        Type valueType;
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(Vector4), "value");
        // The delegates take object, so the cast inside them throws if the target is not of this
        // type.
        var typed = Expression.Convert(target, type);
        MemberExpression access;
        // CanWrite is also true for a non-public setter; GetSetMethod without arguments returns
        // just a public one. A property that fails these tests falls through to the field lookup.
        if (type.GetProperty(member, flags) is { CanRead: true, CanWrite: true } p && p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0)
        {
            valueType = p.PropertyType;
            access = Expression.Property(typed, p);
        }
        else if (type.GetField(member, flags) is { IsInitOnly: false, IsLiteral: false } f)
        {
            valueType = f.FieldType;
            access = Expression.Field(typed, f);
        }
        else
        {
            return null;
        }
        var toVector = typeof(MemberAccess).GetMethod("To", BindingFlags.Static | BindingFlags.NonPublic, [valueType]);
        // Built from the runtime type name: float is Single, hence FromSingle, and bool is
        // Boolean. Renaming a converter would make its type unsupported without a compile error.
        var fromVector = typeof(MemberAccess).GetMethod("From" + valueType.Name, BindingFlags.Static | BindingFlags.NonPublic);
        // The return type check turns away a type that merely shares its short name with a
        // supported one.
        if (toVector is null || fromVector is null || fromVector.ReturnType != valueType) return null;
        var read = Expression.Lambda<Func<object, Vector4>>(Expression.Call(toVector, access), target).Compile();
        // The typed target is assigned inside the lambda, so no boxed copy of the value or
        // reflection call is needed per write.
        var write = Expression.Lambda<Action<object, Vector4>>(Expression.Assign(access, Expression.Call(fromVector, value)), target, value).Compile();
        return new MemberAccess(valueType, read, write);
    }

    private static Vector4 To(float v) => new(v, 0f, 0f, 0f);
    private static Vector4 To(bool v) => new(v ? 1f : 0f, 0f, 0f, 0f);
    private static Vector4 To(Color c) => new(c.r, c.g, c.b, c.a);
    private static Vector4 To(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    private static Vector4 To(Vector3 v) => new(v, 0f);
    private static Vector4 To(Vector4 v) => v;
    private static Vector4 To(Rect r) => new(r.x, r.y, r.width, r.height);

    private static float FromSingle(Vector4 v) => v.X;
    /// <summary>
    /// A blended 0.5 is still false; 0.51 is true.
    /// </summary>
    private static bool FromBoolean(Vector4 v) => v.X > 0.5f;
    private static Color FromColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    private static Vector2 FromVector2(Vector4 v) => new(v.X, v.Y);
    private static Vector3 FromVector3(Vector4 v) => new(v.X, v.Y, v.Z);
    private static Vector4 FromVector4(Vector4 v) => v;
    private static Rect FromRect(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
