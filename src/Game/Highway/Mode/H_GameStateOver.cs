using Quarrion.Core;

namespace Quarrion.Highway;

public sealed class H_GameStateOver : State<H_GameStateController>
{
    private static H_GameStateOver? s_instance;

    /// <summary>A press that may cut the result count-up short has begun.</summary>
    public bool hasTouchEnter;

    public static H_GameStateOver getInstance() => s_instance ??= new H_GameStateOver();
}
