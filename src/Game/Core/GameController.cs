namespace Quarrion.Core;

/// <summary>The game rules and balance constants, and the logging switches of the game's own traces.</summary>
public static class GameController
{
    /// <summary>Routine traces; off as shipped.</summary>
    public static bool isLog = false;

    /// <summary>Warnings of the game's own; on as shipped.</summary>
    public static bool isLogWarning = true;
}
