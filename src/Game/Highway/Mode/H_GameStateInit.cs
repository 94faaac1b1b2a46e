using Quarrion.Core;

namespace Quarrion.Highway;

/// <summary>The state before any other; the controller starts in Prepare and never enters this one.</summary>
public sealed class H_GameStateInit : State<H_GameStateController>
{
    private static H_GameStateInit? s_instance;

    public static H_GameStateInit getInstance() => s_instance ??= new H_GameStateInit();
}
