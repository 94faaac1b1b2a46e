using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Game.Tests.Ads;

/// <summary>Collects the engine log while a test runs.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(LogType type, string text)> lines = new();

    public LogCapture() => Debug.logged += OnLogged;

    private void OnLogged(LogType type, string text) => lines.Add((type, text));

    public int Count(string fragment) => lines.Count(l => l.text.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<string> With(string fragment) => lines.Where(l => l.text.Contains(fragment, StringComparison.Ordinal)).Select(l => l.text);

    public void Clear() => lines.Clear();

    public void Dispose() => Debug.logged -= OnLogged;
}
