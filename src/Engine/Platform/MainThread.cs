using System;
using System.Collections.Concurrent;

namespace Engine;

/// <summary>Runs callbacks that arrive on other threads on the main thread, at the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_queue = new();

    public static void Post(Action action) => s_queue.Enqueue(action);

    internal static void Drain()
    {
        var n = s_queue.Count;
        while (n-- > 0 && s_queue.TryDequeue(out var action))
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

    internal static void Reset() => s_queue.Clear();
}
