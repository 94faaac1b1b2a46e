using System;
using System.Runtime.InteropServices;
using System.Threading;
using Engine;

namespace Quarrion.Desktop;

/// <summary>
/// A termination signal (SIGTERM from a shutdown or a task manager, SIGHUP from a closed terminal or a logout,
/// SIGINT from Ctrl+C) quits the game the way closing its window does: at the end of the frame, after saving. A
/// second signal ends the process at once, for a game that no longer runs its frames.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    private QuitSignals()
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, onSignal), PosixSignalRegistration.Create(PosixSignal.SIGHUP, onSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, onSignal)];
    }

    public static QuitSignals Listen() => new();

    private void onSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        var signal = context.Signal;
        MainThread.Post(() =>
        {
            Debug.Log($"{signal}: quitting");
            Application.Quit();
        });
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
