/*
 * Freezes play by setting the global time scale to 0 on entry and puts it back to 1 on exit.
 * Resuming steps the state machine back to the state before the pause and the screen stack back by
 * one, so both move together. Restart and quit load another scene instead.
 */
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>The pause screen and the settings opened from it; time stands still and the data is saved.</summary>
public sealed class GameStatePause : State<GameStateController>
{
    private static GameStatePause? s_instance;

    public static GameStatePause getInstance() => s_instance ??= new GameStatePause();

    public override void enter(GameStateController owner)
    {
        Time.timeScale = 0f;
        SceneContext.need<AudioController>()?.play(AudioType.GAME_PAUSE_RESUME);
        GameData.saveAllData();
    }

    public override void exit(GameStateController owner)
    {
        Time.timeScale = 1f;
        // The settings can be opened from the pause screen, so the sensitivity is applied again
        // before play goes on.
        GameStateController.setSensitivity();
        SceneContext.need<AudioController>()?.play(AudioType.GAME_PAUSE_RESUME);
    }

    public override void onButtonClick(GameStateController owner, MyButton bt)
    {
        if (SceneContext.need<UIPause>()?.uiGetter is not { } g) return;
        if (bt == g.btResume)
        {
            owner.stateMachine?.backToPreState();
            SceneContext.need<UISwitcher>()?.backToLastUI();
        }
        else if (bt == g.btRestart)
        {
            // This branch changes no state itself, so it restores the time scale here instead of
            // leaving that to exit.
            Time.timeScale = 1f;
            GameController.loadCarportScene();
        }
        else if (bt == g.btQuit)
        {
            Time.timeScale = 1f;
            GameController.loadMenuScene();
        }
        else if (bt == g.btOption && SceneContext.need<UISetting>() is { } setting)
        {
            setting.showState = UISetting.ShowState.GUNNER_SETTING;
            SceneContext.need<UISwitcher>()?.changeUI(setting);
        }
    }

    /// <summary>Back on the pause screen resumes play; on the settings it only goes back to the pause screen.</summary>
    public override bool onBackPress(GameStateController owner)
    {
        // The state steps back here; returning true leaves the screen change to the caller.
        if (SceneContext.need<UISwitcher>()?.getCurrentUI(true) is UIPause) owner.stateMachine?.backToPreState();
        return true;
    }
}
