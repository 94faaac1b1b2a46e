using Quarrion.Core;

namespace Quarrion.Highway;

public sealed class H_GameStateInit : State<H_GameStateController>
{
    private static H_GameStateInit? s_instance;

    public static H_GameStateInit getInstance() => s_instance ??= new H_GameStateInit();
}
