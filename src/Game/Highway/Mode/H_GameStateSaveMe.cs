using Quarrion.Core;

namespace Quarrion.Highway;

public sealed class H_GameStateSaveMe : State<H_GameStateController>
{
    private static H_GameStateSaveMe? s_instance;

    public static H_GameStateSaveMe getInstance() => s_instance ??= new H_GameStateSaveMe();

    public void toOver(H_GameStateController owner) { }
}
