using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Advances every enabled <see cref="Animation"/> by game time after Update and the routines, before LateUpdate,
/// and writes its blend. At time scale 0 the states stand still, yet a state moved by outside code still shows.
/// </summary>
internal sealed class AnimationSystem : IEngineSystem
{
    private static readonly List<Animation> s_active = new();
    private static readonly List<Animation> s_ticking = new();

    public int order => 0;

    [ModuleInitializer]
    internal static void RegisterSystem() => EngineSystems.Register(new AnimationSystem());

    internal static void Add(Animation a)
    {
        if (!s_active.Contains(a)) s_active.Add(a);
    }

    internal static void Remove(Animation a) => s_active.Remove(a);

    public void AfterUpdate()
    {
        var dt = Time.deltaTime;
        // A tick may start or stop other animations; they join or leave from the next frame.
        s_ticking.Clear();
        s_ticking.AddRange(s_active);
        foreach (var a in s_ticking)
        {
            if (a.destroyed || !a.isActiveAndEnabled) continue;
            try
            {
                a.Tick(dt);
            }
            catch (System.Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    public void Reset()
    {
        s_active.Clear();
        s_ticking.Clear();
        AnimationEventCalls.Reset();
    }
}
