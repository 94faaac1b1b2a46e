using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The controller of a shooting battlefield: sets the mission up, owns the mode's state machine, counts kills and
/// hits, turns bonus drops into run gains and declares the end of the run.
/// </summary>
public sealed class GameStateController : MonoInstance<GameStateController>, IPlayModeController
{
    public bool isEndless;
    public int endlessStage;
    public int killed;
    public int moneyAdd;
    public int healthBagsAdd;
    public int handGrenadesAdd;
    public int landminesAdd;
    public UIBase?[] uiList = [];
    public StateMachine<GameStateController>? stateMachine;
    public bool isClampCameraAngle;
    public CarDirection startLookDirection;
    public CarDirection[]? canLookDirections;
    public bool isTwoDirecontStartLookLeft = true;
    public int canLookDirectionCount;
    public bool isPauseCreateZombie;
    public bool isPauseGame;
    public bool isLockBackButton;
    public int totalShootCount;
    public int shootHitCount;
    public ShockWaveEmitter? shockWaveEmitter;
    public bool isShowItemStore;
    public List<float> remainTimeList = [];
    public List<MyButton?> btList = [];
    public List<int> bonusAddCountList = [];
    public List<BonusType> bonusTypeList = [];
    public ZombieLevelData? levelData;
    public MyButton.ButtonEvent? onBtClick, onBtDown, onBtUp;
    public bool hasResultAnimOver;
    public bool isVictory;
    public int saveMeCount;
    public GUITexture? imgEndlessBlack;
    public AnimationCurve curveExplodeDamage = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public bool hasOver;
    public bool isNightMode;
    public int[]? endlessNightModeFlagList;
    public bool isCarInAnim;

    bool IPlayModeController.isShowItemStore { get => isShowItemStore; set => isShowItemStore = value; }
    int IPlayModeController.healthBagsAdd => healthBagsAdd;
    int IPlayModeController.handGrenadesAdd => handGrenadesAdd;
    int IPlayModeController.landminesAdd => landminesAdd;

    public void init() { }

    public void onButtonClick(MyButton bt) { }

    public void startGame() { }

    public void continueGame() { }

    public void onGameOver(bool isVictory) { }

    public int getSaveMePrice() => saveMeCount * 5000 + 10000;

    public float getHitRate() => totalShootCount == 0 ? 0f : (float)shootHitCount / totalShootCount;

    public void onShoot(bool isHit) { }

    public void onBonus(Vector3 worldPos, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList) { }

    public void pauseGame() { }

    public void resumeGame() { }

    public void startNewStage() { }

    public void reset() { }
}
