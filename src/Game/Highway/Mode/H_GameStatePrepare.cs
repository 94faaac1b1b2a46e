/*
 * Holds the vehicle still on the briefing screen and waits for the Play button, which either
 * starts the run or jumps straight to its result.
 */
using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>The briefing: the vehicle stands until Play starts the run.</summary>
public sealed class H_GameStatePrepare : State<H_GameStateController>
{
    private static H_GameStatePrepare? s_instance;

    public static H_GameStatePrepare getInstance() => s_instance ??= new H_GameStatePrepare();

    public override void enter(H_GameStateController owner)
    {
        if (SceneContext.need<H_Car>() is not { } car) return;
        car.setSpeedZero();
        car.enabled = false;
    }

    public override void onButtonClick(H_GameStateController owner, MyButton bt)
    {
        if (SceneContext.need<UIPrepare>()?.uiGetter?.btPlay is not { } play || bt != play) return;
        // With isDirectToOver set, the run is skipped and its result reported at once. An endless
        // run is then reported as not won, whatever isDirectToOver_Win says.
        if (GameController.isDirectToOver) owner.onGameOver(!owner.isEndless && GameController.isDirectToOver_Win);
        else owner.startGame();
    }
}
