using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Runs the physics step inside every fixed step, after FixedUpdate; no step runs while the time scale is 0.</summary>
internal sealed class PhysicsSystem : IEngineSystem
{
    public int order => -100;

    [ModuleInitializer]
    internal static void RegisterSystem() => EngineSystems.Register(new PhysicsSystem());

    public void FixedStep() => PhysicsWorld.Step();

    public void Reset() => PhysicsWorld.Reset();
}
