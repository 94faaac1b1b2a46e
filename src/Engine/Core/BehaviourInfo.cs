/*
 * Uses reflection to find which frame callbacks a behaviour type overrides and what order it
 * declares, then caches the answer by type. CallbackList reads the order when it places an entry.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which callbacks a behaviour type overrides, and its execution order; worked out once per type.</summary>
internal sealed class BehaviourInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourInfo> s_cache = new();

    public bool hasUpdate, hasLateUpdate, hasFixedUpdate, hasOnGUI;
    public int order;

    public static BehaviourInfo Of(Type type) => s_cache.GetOrAdd(type, Build);

    private static BehaviourInfo Build(Type type) => new()
    {
        hasUpdate = Overrides(type, "Update"),
        hasLateUpdate = Overrides(type, "LateUpdate"),
        hasFixedUpdate = Overrides(type, "FixedUpdate"),
        hasOnGUI = Overrides(type, "OnGUI"),
        order = type.GetCustomAttribute<DefaultExecutionOrderAttribute>(true)?.order ?? 0,
    };

    private static bool Overrides(Type type, string method)
    {
        // An override reports the overriding class as its declaring type, while an untouched
        // callback reports Behaviour. Only the parameterless form is looked up.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
