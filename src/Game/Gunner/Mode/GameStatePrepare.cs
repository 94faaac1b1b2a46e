using Quarrion.Core;

namespace Quarrion.Gunner;

public sealed class GameStatePrepare : State<GameStateController>
{
    private static GameStatePrepare? s_instance;

    public static GameStatePrepare getInstance() => s_instance ??= new GameStatePrepare();
}
