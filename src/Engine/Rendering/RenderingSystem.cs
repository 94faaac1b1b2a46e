/*
 * Ties rendering into the engine's systems: AfterUpdate advances particles by the frame's delta
 * time, and Reset clears static state that would otherwise outlive a host.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Moves particles once a frame and forgets every piece of drawing state between hosts.</summary>
internal sealed class RenderingSystem : IEngineSystem
{
    public int order => 50;

    /// <summary>
    /// The runtime calls this when the assembly's module is initialised, so registration needs no
    /// explicit call.
    /// </summary>
    [ModuleInitializer]
    internal static void RegisterSystem() => EngineSystems.Register(new RenderingSystem());

    public void AfterUpdate() => ParticleSystem.SimulateAll(Time.deltaTime);

    public void Reset()
    {
        RenderPipeline.Reset();
        Renderer.active.Clear();
        Light.enabledLights.Clear();
        Camera.enabledCameras.Clear();
        Camera.current = null;
        ParticleSystem.playing.Clear();
        RenderSettings.Reset();
        LightmapSettings.Reset();
        QualitySettings.Reset();
    }
}
