using Quarrion.Core;

namespace Quarrion.Highway;

public sealed class H_GameStatePause : State<H_GameStateController>
{
    private static H_GameStatePause? s_instance;

    public static H_GameStatePause getInstance() => s_instance ??= new H_GameStatePause();
}
