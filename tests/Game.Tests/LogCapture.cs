using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Game.Tests;

/// <summary>Collects the engine log lines raised while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(LogType type, string message)> lines = new();

    public LogCapture() => Debug.logged += onLogged;

    private void onLogged(LogType type, string message) => lines.Add((type, message));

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

    public void Clear() => lines.Clear();

    public void Dispose() => Debug.logged -= onLogged;
}
