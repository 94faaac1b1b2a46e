using Quarrion.Core;

namespace Quarrion.Gunner;

public sealed class GameStateSaveMe : State<GameStateController>
{
    private static GameStateSaveMe? s_instance;

    public static GameStateSaveMe getInstance() => s_instance ??= new GameStateSaveMe();
}
