using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The result: the run's gains are saved once, a tap cuts the mission-complete animation short, and the result
/// buttons leave the battlefield.
/// </summary>
public sealed class GameStateOver : State<GameStateController>
{
    public const int FIRST_LOOP_MISSIONS = 2;

    public bool hasTouchEnter;

    private static GameStateOver? s_instance;

    public static GameStateOver getInstance() => s_instance ??= new GameStateOver();

    public override void enter(GameStateController owner)
    {
        RunGains.bank(owner.moneyAdd, owner.healthBagsAdd, owner.handGrenadesAdd, owner.landminesAdd);
        hasTouchEnter = false;
        if (SceneContext.need<FactoryController>() is { } pools)
        {
            pools.destroyAllType(ObjectType.ZOMBIE_L1);
            pools.destroyAllType(ObjectType.ZOMBIE_L2);
            pools.destroyAllType(ObjectType.ZOMBIE_L3);
        }
        SceneContext.need<ZombieListGetter>()?.reset();
        SceneContext.need<AttackRange>()?.hide();
    }

    /// <summary>
    /// Back closes what was opened over the result (the lottery, the offer, the rating prompt); on the result screen
    /// itself it stays, since going back would walk into the ended run's display, whose buttons no longer act.
    /// </summary>
    public override bool onBackPress(GameStateController owner)
    {
        var top = SceneContext.need<UISwitcher>()?.getCurrentUI(true);
        return top == null || (top != SceneContext.need<UIGameComplete>() && top != SceneContext.need<UIGameFailed>());
    }

    public override void update(GameStateController owner, float deltaTime)
    {
        if (ImmersiveInterstitialPanelVessik.IsShowing || !owner.isVictory || owner.hasResultAnimOver) return;
        if (SceneContext.need<UISwitcher>() is { isUIChanging: true }) return;
        if (!tapEnded()) return;
        SceneContext.need<UIGameComplete>()?.forceShowResult();
        owner.hasResultAnimOver = true;
        UIWidget.isAllIgnoreInput = false;
        GameStateController.resultTail();
    }

    /// <summary>A press counts only when it began in this state, so the press that won the mission does not skip.</summary>
    private bool tapEnded()
    {
        if (Application.platform == RuntimePlatform.Android)
        {
            if (Input.touchCount < 1) return false;
            var phase = Input.GetTouch(0).phase;
            if (phase == TouchPhase.Began)
            {
                hasTouchEnter = true;
                return false;
            }
            return hasTouchEnter && phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        if (Input.GetMouseButtonDown(0))
        {
            hasTouchEnter = true;
            return false;
        }
        return hasTouchEnter && Input.GetMouseButtonUp(0);
    }

    public override void onButtonClick(GameStateController owner, MyButton bt)
    {
        if (SceneContext.need<UIGameComplete>()?.uiGetter is { } c)
        {
            if (bt == c.btRetry) retry();
            else if (bt == c.btNext) GameController.loadMenuScene();
            else if (bt == c.btLottery && SceneContext.need<UILottery>() is { } lottery)
            {
                if (!GameController.hasCurrentMissionFreeLottery()) lottery.freeRotate();
                SceneContext.need<UISwitcher>()?.changeUI(lottery);
            }
        }
        if (SceneContext.need<UIGameFailed>()?.uiGetter is { } f)
        {
            if (bt == f.btExit || bt == f.btContinue) GameController.loadMenuScene();
            else if (bt == f.btRestart) GameController.loadCarportScene();
        }
    }

    /// <summary>Winning advanced the mission, so a retry steps back to it; the first two missions reload at once.</summary>
    private static void retry()
    {
        if (!GameController.isFinnalMission()) GameData.currentMission -= 1;
        if (GameData.currentMission is 0 or 1)
        {
            if (SceneContext.need<UISwitcher>() is { } switcher) switcher.loadScene(GameController.SCENE_LOADING);
            else SceneManager.LoadScene(GameController.SCENE_LOADING);
        }
        else GameController.loadCarportScene();
    }
}
