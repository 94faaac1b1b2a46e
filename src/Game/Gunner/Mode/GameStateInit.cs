using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>A state with no behaviour of its own; no step of a mission enters it.</summary>
public sealed class GameStateInit : State<GameStateController>
{
    private static GameStateInit? s_instance;

    public static GameStateInit getInstance() => s_instance ??= new GameStateInit();
}
