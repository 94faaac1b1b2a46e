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
        foreach (var a in s_active.ToArray())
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
        AnimationEventCalls.Reset();
    }
}
