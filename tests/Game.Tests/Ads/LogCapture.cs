using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Game.Tests.Ads;

/// <summary>Collects the engine log while a test runs, with the thread each line came from (the file's worker logs too).</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogType type, string text, int thread)> _lines = new();

    public LogCapture() => Debug.logged += OnLogged;

    private void OnLogged(LogType type, string text)
    {
        lock (_lines) _lines.Add((type, text, Environment.CurrentManagedThreadId));
    }

    public List<(LogType type, string text)> lines
    {
        get
        {
            lock (_lines) return _lines.Select(l => (l.type, l.text)).ToList();
        }
    }

    /// <summary>The lines holding <paramref name="fragment"/>, each with the managed thread that logged it.</summary>
    public List<(string text, int thread)> WithThread(string fragment)
    {
        lock (_lines) return _lines.Where(l => l.text.Contains(fragment, StringComparison.Ordinal)).Select(l => (l.text, l.thread)).ToList();
    }

    public int Count(string fragment) => lines.Count(l => l.text.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<string> With(string fragment) => lines.Where(l => l.text.Contains(fragment, StringComparison.Ordinal)).Select(l => l.text);

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }

    public void Dispose() => Debug.logged -= OnLogged;
}
