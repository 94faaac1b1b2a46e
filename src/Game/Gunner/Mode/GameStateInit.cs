using Quarrion.Core;

namespace Quarrion.Gunner;

public sealed class GameStateInit : State<GameStateController>
{
    private static GameStateInit? s_instance;

    public static GameStateInit getInstance() => s_instance ??= new GameStateInit();
}
