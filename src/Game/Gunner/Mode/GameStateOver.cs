using Quarrion.Core;

namespace Quarrion.Gunner;

public sealed class GameStateOver : State<GameStateController>
{
    public bool hasTouchEnter;

    private static GameStateOver? s_instance;

    public static GameStateOver getInstance() => s_instance ??= new GameStateOver();
}
