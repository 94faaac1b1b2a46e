using Quarrion.Core;

namespace Quarrion.Highway;

public sealed class H_GameStatePrepare : State<H_GameStateController>
{
    private static H_GameStatePrepare? s_instance;

    public static H_GameStatePrepare getInstance() => s_instance ??= new H_GameStatePrepare();
}
