/*
 * Delivers a clip event to the behaviours of the animated object by reflection. Fire walks the
 * components, Find picks a method for each behaviour's type, and Argument chooses the event field
 * that the method's parameter receives. Method lookups stay cached for the life of the process,
 * while Reset forgets only which missing receivers were reported.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls a clip event's method by name on the behaviours of the animated object, found once per type and name.
/// An event nobody receives is logged once per object, clip and name.
/// </summary>
internal static class AnimationEventCalls
{
    private static readonly Dictionary<(Type, string), MethodInfo?> s_methods = new();
    private static readonly HashSet<(int, string, string)> s_reported = new();

    public static void Fire(Animation animation, AnimationState state, AnimationEvent e)
    {
        var go = animation.gameObject;
        var received = false;
        // Walks a copy, since a called method may add or remove components; the destroyed check
        // then passes over behaviours that an earlier call destroyed.
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || b.destroyed || b is Animation) continue;
            var method = Find(b.GetType(), e.functionName);
            if (method is null) continue;
            received = true;
            var ps = method.GetParameters();
            object?[] args = ps.Length == 0 ? [] : [Argument(ps[0].ParameterType, e)];
            // The clip's event object is shared between calls, so the state is set just for this
            // call and cleared in the finally block even when the method throws.
            e.animationState = state;
            try
            {
                method.Invoke(b, args);
            }
            catch (TargetInvocationException ex)
            {
                // Invoke wraps what the method threw, so the inner exception is logged; the loop
                // then goes on to the next behaviour.
                Debug.LogException(ex.InnerException ?? ex);
            }
            finally
            {
                e.animationState = null;
            }
        }
        if (!received && s_reported.Add((go.GetInstanceID(), state.clip.name, e.functionName)))
            Debug.LogError($"AnimationEvent '{e.functionName}' on clip '{state.clip.name}' has no receiver on '{go.name}'.");
    }

    private static object? Argument(Type type, AnimationEvent e)
    {
        if (type == typeof(float)) return e.floatParameter;
        if (type == typeof(int)) return e.intParameter;
        if (type == typeof(string)) return e.stringParameter;
        if (type == typeof(AnimationEvent)) return e;
        // A bool has no field of its own and reads the int: 0 is false, anything else true.
        if (type == typeof(bool)) return e.intParameter != 0;
        var o = e.objectReferenceParameter;
        // An object of another type becomes null, as Invoke would throw on a mismatched argument.
        return o is not null && type.IsInstanceOfType(o) ? o : null;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        lock (s_methods)
        {
            if (s_methods.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? found = null;
            // Goes up type by type with DeclaredOnly, because reflection on a derived type leaves
            // out private methods of its bases. The most derived match wins.
            for (var t = type; t is not null && found is null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name || m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (ps.Length == 0 || (ps.Length == 1 && Accepts(ps[0].ParameterType)))
                    {
                        found = m;
                        break;
                    }
                }
            }
            // A failed search is stored as null too, so it is not repeated for each event.
            s_methods[(type, name)] = found;
            return found;
        }
    }

    private static bool Accepts(Type t) =>
        t == typeof(float) || t == typeof(int) || t == typeof(string) || t == typeof(bool) || t == typeof(AnimationEvent) || typeof(Object).IsAssignableFrom(t);

    public static void Reset() => s_reported.Clear();
}
