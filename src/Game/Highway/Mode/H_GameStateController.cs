using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>
/// The driving scene's controller: decides career or endless and day or night, runs the run's states, takes every
/// button of the driving screens to the current state, keeps the run's gains until the run ends, rolls and delivers
/// bonuses, sells nitro refills and ends or continues the run.
/// </summary>
public sealed class H_GameStateController : MonoInstance<H_GameStateController>, IH_ModeController, IPlayModeController
{
    public const int SPEED_UP_BASE_PRICE = 500;
    public const int SPEED_UP_PRICE_STEP = 1500;
    public const int SPEED_UP_REFILL_AMOUNT = 100;
    public const float GAME_OVER_DELAY = 2f;

    public bool isEndless;
    public int endlessStage;
    public int moneyAdd;
    public int healthBagsAdd;
    public int handGrenadeAdd;
    public int landmineAdd;
    public UIBase?[] uiList = [];
    public StateMachine<H_GameStateController>? stateMachine;
    public bool hasPassedThisLevel;
    public bool isPauseGame;
    public bool isPauseGameProgress;
    public bool isLockBackButton;
    public bool isShowItemStore;
    public List<float> remainTimeList = new();
    public List<MyButton?> btList = new();
    public List<int> bonusAddCountList = new();
    public List<BonusType> bonusTypeList = new();
    public GameObject? ojFog;
    public MyButton.ButtonEvent? onBtClick;
    public MyButton.ButtonEvent? onBtDown;
    public MyButton.ButtonEvent? onBtUp;
    public bool hasResultAnimOver;
    public int buySpeedUpCount;
    public int saveMeCount;
    public AnimationCurve curveCarRaiseAccelerate2Angle = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveCarRaiseSpeed2Power = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveCarSteerFactor = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public MyCurve? mCurveCarSteerFactor;
    public bool hasOver;
    public bool isNightMode;
    public int[]? endlessNightModeFlagList;

    public void onButtonDown(MyButton bt) => stateMachine?.handleButtonDown(bt);

    public void onButtonUp(MyButton bt) => stateMachine?.handleButtonUp(bt);

    public void onButtonClick(MyButton bt) => stateMachine?.handleButtonClick(bt);

    public void startGame() { }

    public void continueGame() { }

    public void onGameOver(bool hasPassed) { }

    public void gameoverImp() { }

    public int getSaveMePrice() => GameController.getSaveMePrice(saveMeCount);

    public int getSpeedUpPrice() => SPEED_UP_BASE_PRICE + SPEED_UP_PRICE_STEP * buySpeedUpCount;

    public void showSpeedUpPurcaseSure() { }

    public void onBonus(Vector3 worldPos, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList) { }

    public void addButtonGetSth(BonusType type, int count, MyButton? bt, float time) { }

    public void onButtonGetSth(BonusType type, int count, MyButton? bt) { }

    public void pauseGame() { }

    public void resumeGame() { }

    public void onBuyMoney(int money) { }

    public void enableFog(bool isEnable) { }

    public void onResultAnimStart() { }

    public void onResultAnimEnd() { }

    public void onNewStage() { }

    bool IH_ModeController.isEndless => isEndless;

    int IH_ModeController.endlessStage
    {
        get => endlessStage;
        set => endlessStage = value;
    }

    bool IH_ModeController.isPauseGameProgress => isPauseGameProgress;

    MyCurve? IH_ModeController.mCurveCarSteerFactor => mCurveCarSteerFactor;

    AnimationCurve? IH_ModeController.curveCarRaiseSpeed2Power => curveCarRaiseSpeed2Power;

    AnimationCurve? IH_ModeController.curveCarRaiseAccelerate2Angle => curveCarRaiseAccelerate2Angle;

    bool IPlayModeController.isShowItemStore
    {
        get => isShowItemStore;
        set => isShowItemStore = value;
    }

    int IPlayModeController.healthBagsAdd => healthBagsAdd;

    int IPlayModeController.handGrenadesAdd => handGrenadeAdd;

    int IPlayModeController.landminesAdd => landmineAdd;
}
