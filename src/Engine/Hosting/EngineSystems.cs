using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>An engine system with a say in the frame: physics, animation, audio, drawing support.</summary>
public interface IEngineSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    int order => 0;

    /// <summary>Inside each fixed step, after FixedUpdate.</summary>
    void FixedStep() { }

    /// <summary>After Update, the delayed calls and the routines, before LateUpdate.</summary>
    void AfterUpdate() { }

    /// <summary>After LateUpdate and the end-of-frame destruction, before drawing.</summary>
    void BeforeRender() { }

    /// <summary>Forget all state between hosts.</summary>
    void Reset() { }
}

/// <summary>
/// The registry of engine systems. Systems register themselves once (from a module initializer), and stay
/// registered across hosts; <see cref="IEngineSystem.Reset"/> clears their state between hosts.
/// </summary>
public static class EngineSystems
{
    private static readonly List<IEngineSystem> s_systems = new();
    private static readonly List<Action> s_resets = new();
    private static IEngineSystem[] s_sorted = [];

    public static void Register(IEngineSystem system)
    {
        lock (s_systems)
        {
            if (s_systems.Contains(system)) return;
            s_systems.Add(system);
            var list = new List<IEngineSystem>(s_systems);
            list.Sort(static (a, b) => a.order.CompareTo(b.order));
            s_sorted = list.ToArray();
        }
    }

    /// <summary>Registers state outside the engine (game-wide statics) to reset between hosts.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (s_resets)
            if (!s_resets.Contains(reset)) s_resets.Add(reset);
    }

    internal static IEngineSystem[] all => s_sorted;

    internal static void ResetAll()
    {
        foreach (var s in s_sorted) s.Reset();
        Action[] resets;
        lock (s_resets) resets = s_resets.ToArray();
        foreach (var r in resets) r();
    }
}
