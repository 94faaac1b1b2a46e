using System.Runtime.CompilerServices;

namespace Quarrion.DevTools;

/// <summary>A stress test: the first one in a run makes a thousand copies of its object, and each copy works every frame.</summary>
public sealed class testUpdate : Behaviour
{
    public const int COPY_COUNT = 1000;

    public static bool hasInit;
    public int count;

#pragma warning disable CA2255 // The copy guard must be registered before any host can be disposed.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterReset() => EngineSystems.RegisterReset(static () => hasInit = false);

    protected override void Start()
    {
        if (hasInit) return;
        hasInit = true;
        for (var i = 0; i < COPY_COUNT; i++) Instantiate(gameObject);
    }

    protected override void Update() => count += 200;

    public void dosth() => count += 200;
}
