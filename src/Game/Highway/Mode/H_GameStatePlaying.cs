using Quarrion.Core;

namespace Quarrion.Highway;

public sealed class H_GameStatePlaying : State<H_GameStateController>
{
    private static H_GameStatePlaying? s_instance;

    public static H_GameStatePlaying getInstance() => s_instance ??= new H_GameStatePlaying();
}
