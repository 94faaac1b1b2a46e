using Quarrion.Core;

namespace Quarrion.Gunner;

public sealed class GameStatePause : State<GameStateController>
{
    private static GameStatePause? s_instance;

    public static GameStatePause getInstance() => s_instance ??= new GameStatePause();
}
