/*
 * Appends every line raised through the static Debug.logged event, in order, from construction
 * until Dispose; without the Dispose, the event would keep this object recording during later
 * tests.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Game.Tests.Core;

/// <summary>Collects the engine log lines raised while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(LogType type, string message)> lines = new();

    public LogCapture() => Debug.logged += OnLogged;

    private void OnLogged(LogType type, string message) => lines.Add((type, message));

    public bool Has(LogType type, string message) => lines.Contains((type, message));

    public int Count(LogType type) => lines.FindAll(l => l.type == type).Count;

    public void Dispose() => Debug.logged -= OnLogged;
}
