using Quarrion.Core;

namespace Quarrion.Gunner;

public sealed class GameStatePlaying : State<GameStateController>
{
    private static GameStatePlaying? s_instance;

    public static GameStatePlaying getInstance() => s_instance ??= new GameStatePlaying();
}
