using System.Collections.Generic;
using Engine;

namespace Bench.Balance;

/// <summary>
/// The keys a scripted player works, through the engine's input events: a press is held for one frame and let go
/// before the next, so the same player drives a headless host or a window.
/// </summary>
public sealed class PlayerKeys
{
    private readonly List<KeyCode> _release = new();

    public void KeyDown(KeyCode key) => Input.events.KeyDown(key);

    public void KeyUp(KeyCode key) => Input.events.KeyUp(key);

    public void Press(KeyCode key)
    {
        KeyDown(key);
        _release.Add(key);
    }

    /// <summary>Lets go of the keys pressed before the last frame; the player calls it first in each step.</summary>
    public void NextFrame()
    {
        foreach (var key in _release) KeyUp(key);
        _release.Clear();
    }
}
