/*
 * Registers itself when the module loads, then before each render moves the active audio sources
 * on by unscaled time and drops destroyed ones; Reset empties the source list and restores the
 * listener's defaults.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Advances every source's play position once a frame by the real frame time.</summary>
internal sealed class AudioSystem : IEngineSystem
{
    public int order => 100;

    [ModuleInitializer]
    internal static void RegisterSystem() => EngineSystems.Register(new AudioSystem());

    public void BeforeRender()
    {
        var dt = (double)Time.unscaledDeltaTime;
        var sources = AudioSource.active;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var s = sources[i];
            if (s.destroyed)
            {
                sources.RemoveAt(i);
                continue;
            }
            s.Advance(dt);
        }
    }

    public void Reset()
    {
        AudioSource.active.Clear();
        AudioListener.Reset();
    }
}
