using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Game.Tests;

/// <summary>
/// Collects the engine log lines raised while it lives, with the thread each came from: the analytics file's worker
/// logs from its own thread, so lines are taken under a lock and read as a copy.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogType type, string message, int thread)> _lines = new();

    public LogCapture() => Debug.logged += onLogged;

    private void onLogged(LogType type, string message)
    {
        lock (_lines) _lines.Add((type, message, Environment.CurrentManagedThreadId));
    }

    /// <summary>Every line logged so far, in order (a copy).</summary>
    public List<(LogType type, string message)> lines
    {
        get
        {
            lock (_lines) return _lines.Select(l => (l.type, l.message)).ToList();
        }
    }

    /// <summary>Every text logged, in order.</summary>
    public List<string> texts => lines.Select(l => l.message).ToList();

    /// <summary>The errors and exceptions logged, in order.</summary>
    public List<string> errors => lines.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.message).ToList();

    /// <summary>The warnings logged, in order.</summary>
    public List<string> warnings => lines.Where(l => l.type == LogType.Warning).Select(l => l.message).ToList();

    public bool Has(LogType type, string message) => lines.Contains((type, message));

    public int Count(LogType type) => lines.Count(l => l.type == type);

    /// <summary>How many lines hold the fragment, whatever their type.</summary>
    public int Count(string fragment) => lines.Count(l => l.message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The lines that hold the fragment.</summary>
    public IEnumerable<string> With(string fragment) => lines.Where(l => l.message.Contains(fragment, StringComparison.Ordinal)).Select(l => l.message);

    /// <summary>The lines holding <paramref name="fragment"/>, each with the managed thread that logged it.</summary>
    public List<(string message, int thread)> WithThread(string fragment)
    {
        lock (_lines) return _lines.Where(l => l.message.Contains(fragment, StringComparison.Ordinal)).Select(l => (l.message, l.thread)).ToList();
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }

    public void Dispose() => Debug.logged -= onLogged;
}
