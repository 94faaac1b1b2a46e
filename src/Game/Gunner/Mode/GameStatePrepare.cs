using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>The briefing: Play starts the run, the night vision button lights the dark battlefield up.</summary>
public sealed class GameStatePrepare : State<GameStateController>
{
    private static GameStatePrepare? s_instance;

    public static GameStatePrepare getInstance() => s_instance ??= new GameStatePrepare();

    /// <summary>
    /// Back stays on the briefing: below it lies only the drive-in's empty screen, and going back there would leave
    /// the player with no Play button to press.
    /// </summary>
    public override bool onBackPress(GameStateController owner) => false;

    public override void onButtonClick(GameStateController owner, MyButton bt)
    {
        var prepare = SceneContext.need<UIPrepare>();
        if (prepare?.uiGetter is not { } g) return;
        if (bt == g.btPlay)
        {
            if (!GameController.isDirectToOver) owner.startGame();
            else owner.onGameOver(!owner.isEndless && GameController.isDirectToOver_Win);
        }
        else if (bt == g.btNightVision)
        {
            GameStateController.lightNightVision();
            prepare.enableNightVision(false);
        }
    }
}
