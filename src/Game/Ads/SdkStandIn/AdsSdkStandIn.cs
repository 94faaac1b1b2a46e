using System.Runtime.CompilerServices;

namespace MobileAdsSdk;

/// <summary>
/// The control panel of the SDK stand-in: how start-up and loads answer (succeed, fail with a code, or arrive late)
/// and what the SDK did, for tests and the desktop build. Delayed answers are delivered on the main thread after the
/// scripts' Update of the frame they fall due in.
/// </summary>
public static class AdsSdkStandIn
{
    public static StandInSettings settings { get; private set; } = new();

    private static readonly List<(int frames, Action action)> s_delayed = new();

    internal static void After(int frames, Action action)
    {
        lock (s_delayed) s_delayed.Add((Math.Max(1, frames), action));
    }

    private static void Pump()
    {
        List<Action>? due = null;
        lock (s_delayed)
        {
            for (var i = 0; i < s_delayed.Count; i++)
            {
                var (frames, action) = s_delayed[i];
                if (--frames > 0)
                {
                    s_delayed[i] = (frames, action);
                    continue;
                }
                (due ??= new List<Action>()).Add(action);
                s_delayed.RemoveAt(i--);
            }
        }
        if (due is null) return;
        foreach (var action in due)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private static void Reset()
    {
        lock (s_delayed) s_delayed.Clear();
        settings = new StandInSettings();
        ImmersiveAds.Reset();
        HouseAdTap.resetStatics();
    }

    private sealed class PumpSystem : IEngineSystem
    {
        public void AfterUpdate() => Pump();
        public void Reset() => AdsSdkStandIn.Reset();
    }

#pragma warning disable CA2255 // The stand-in pumps its answers from the first frame of any host.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => EngineSystems.Register(new PumpSystem());
}
