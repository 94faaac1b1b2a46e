using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>The result: banks the run's gains and saves; a tap during the count-up shows the final figures at once.</summary>
public sealed class H_GameStateOver : State<H_GameStateController>
{
    private static H_GameStateOver? s_instance;

    public static H_GameStateOver getInstance() => s_instance ??= new H_GameStateOver();

    /// <summary>A press that may cut the result count-up short has begun.</summary>
    public bool hasTouchEnter;

    public override void enter(H_GameStateController owner)
    {
        owner.hasResultAnimOver = true;
        GameData.hasPassHighwayTutorial = true;
        RunGains.bank(owner.moneyAdd, owner.healthBagsAdd, owner.handGrenadeAdd, owner.landmineAdd);
        hasTouchEnter = false;
        SceneContext.need<H_ZombieCreator>()?.destroyAll();
    }

    public override void onButtonClick(H_GameStateController owner, MyButton bt)
    {
        if (SceneContext.need<UIGameComplete>()?.uiGetter is { } c)
        {
            if (c.btRetry != null && bt == c.btRetry)
            {
                if (!GameController.isFinnalMission()) GameController.setCareerLevel(GameController.getCareerLevel() - 1);
                if (GameController.getCareerLevel() <= 1) SceneContext.need<UISwitcher>()?.loadScene(GameController.SCENE_LOADING);
                else GameController.loadCarportScene();
                return;
            }
            if (c.btNext != null && bt == c.btNext)
            {
                GameController.loadMenuScene();
                return;
            }
            if (c.btLottery != null && bt == c.btLottery)
            {
                owner.enableFog(false);
                SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UILottery>());
                return;
            }
        }
        if (SceneContext.need<UIGameFailed>()?.uiGetter is { } f)
        {
            // Continue leaves for the menu as Exit does: the gains are banked already, and a free second run on top
            // of them would bank them again.
            if ((f.btExit != null && bt == f.btExit) || (f.btContinue != null && bt == f.btContinue)) GameController.loadMenuScene();
            else if (f.btRestart != null && bt == f.btRestart) GameController.loadCarportScene();
        }
    }

    /// <summary>
    /// Back closes what was opened over the result (the lottery, the offer, the rating prompt); on the result screen
    /// itself it stays, since going back would walk into the ended run's offer and display, whose buttons no longer act.
    /// </summary>
    public override bool onBackPress(H_GameStateController owner)
    {
        var top = SceneContext.need<UISwitcher>()?.getCurrentUI(true);
        return top == null || (top != SceneContext.need<UIGameComplete>() && top != SceneContext.need<UIGameFailed>());
    }

    public override void update(H_GameStateController owner, float deltaTime)
    {
        if (ImmersiveInterstitialPanelVessik.IsShowing || !owner.hasPassedThisLevel || owner.hasResultAnimOver) return;
        if (SceneContext.need<UISwitcher>()?.isUIChanging == true) return;
        if (!pressEnded()) return;
        SceneContext.need<UIGameComplete>()?.forceShowResult();
        owner.hasResultAnimOver = true;
        UIWidget.isAllIgnoreInput = false;
        H_GameStateController.resultTail();
    }

    /// <summary>
    /// True when a press that began inside this state ends: one already held when the result came up does not
    /// count until a new one begins.
    /// </summary>
    private bool pressEnded()
    {
        if (Application.platform == RuntimePlatform.Android)
        {
            if (Input.touchCount == 0) return false;
            var touch = Input.GetTouch(0);
            if (touch.phase == TouchPhase.Began)
            {
                hasTouchEnter = true;
                return false;
            }
            return hasTouchEnter && touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        if (Input.GetMouseButtonDown(0))
        {
            hasTouchEnter = true;
            return false;
        }
        return hasTouchEnter && Input.GetMouseButtonUp(0);
    }
}
