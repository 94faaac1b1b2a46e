/*
 * Freezes the drive while its pause screen is up and handles that screen's buttons. Entering stops
 * time and the vehicle, and exit starts both again. Resume and the back press return through
 * backToPreState, while restart and quit load another scene without a state change, so leaveRun
 * restores the time scale for them.
 */
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>The pause screen over a stopped run; leaving it picks up the steering setting and saves.</summary>
public sealed class H_GameStatePause : State<H_GameStateController>
{
    private static H_GameStatePause? s_instance;

    /// <summary>
    /// One instance serves every run, so nothing about a run may be kept in it; the owner comes in
    /// as an argument.
    /// </summary>
    public static H_GameStatePause getInstance() => s_instance ??= new H_GameStatePause();

    public override void enter(H_GameStateController owner)
    {
        Time.timeScale = 0f;
        if (SceneContext.need<H_Car>() is { } car) car.enabled = false;
        SceneContext.need<AudioController>()?.play(AudioType.GAME_PAUSE_RESUME);
    }

    public override void exit(H_GameStateController owner)
    {
        Time.timeScale = 1f;
        if (SceneContext.need<H_Car>() is { } car)
        {
            car.enabled = true;
            car.refreshCtrl();
        }
        SceneContext.need<AudioController>()?.play(AudioType.GAME_PAUSE_RESUME);
        GameData.saveAllData();
    }

    public override void onButtonClick(H_GameStateController owner, MyButton bt)
    {
        if (SceneContext.need<UIPause>()?.uiGetter is not { } g) return;
        if (g.btResume != null && bt == g.btResume)
        {
            owner.stateMachine?.backToPreState();
            SceneContext.need<UISwitcher>()?.backToLastUI();
        }
        else if (g.btRestart != null && bt == g.btRestart)
        {
            leaveRun();
            GameController.loadCarportScene();
        }
        else if (g.btQuit != null && bt == g.btQuit)
        {
            leaveRun();
            GameController.loadMenuScene();
        }
        else if (g.btOption != null && bt == g.btOption)
        {
            if (SceneContext.need<UISetting>() is not { } setting) return;
            setting.showState = UISetting.ShowState.HIGHWAY_SETTING;
            SceneContext.need<UISwitcher>()?.changeUI(setting);
        }
    }

    private static void leaveRun()
    {
        // The time scale is global and outlives the scene, so the next one would otherwise start
        // frozen.
        Time.timeScale = 1f;
        if (SceneContext.need<H_Car>() is not { } car) return;
        car.setSpeedZero();
        car.enabled = false;
    }

    public override bool onBackPress(H_GameStateController owner)
    {
        // Back on the pause screen resumes the run; over it, as in the settings, it only closes
        // the top screen. True lets the controller's Update take the screen back.
        var top = SceneContext.need<UISwitcher>()?.getCurrentUI(true);
        if (top != null && top == SceneContext.need<UIPause>()) owner.stateMachine?.backToPreState();
        return true;
    }
}
