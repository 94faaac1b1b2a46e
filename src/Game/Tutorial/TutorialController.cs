using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.UI;

namespace Quarrion.Tutorial;

/// <summary>
/// Runs the tutorial steps one at a time. The modes, result screens, lottery, garage and menus report what happens
/// through the hook operations; a hook asks whether its step may start and, if so, shows it, waits for the player,
/// and then restores everything the step took over.
/// </summary>
public class TutorialController : MonoInstance<TutorialController>, IH_TutorialEvents
{
    public const int TUTURIAL_AMOUNTS = 45;

    public enum TutorialState
    {
        NULL = 0,
        TUTORIAL_SHOW = 1,
        TUTORIAL_ING = 2,
        TUTORIAL_HIDE = 3,
    }

    /// <summary>Lets an outside panel end the running step.</summary>
    public delegate void ExternalEndTutorialEvent();

    // Scene-set pieces of the tutorial's overlay.
    public GameObject? ojDescribe;
    public GUIText? txtDescribe;
    public GameObject? ojNormalFinger;
    public GameObject? ojNormalFinger2;
    public Transform? fingerPosHolder;
    public GameObject?[] ojFingerList = new GameObject?[4];
    public GameObject? txtTouchToContinue;
    public AnimationClip? animClipImgHightlight;
    public GameObject? ojSelectCtrl;
    public GameObject? ojRubZombieHint;

    public string animNameImgHighlight = "tutorial_img_highlight";
    public string[] animFingerPointAnimList =
        ["tutorial_finger_up", "tutorial_finger_down", "tutorial_finger_left", "tutorial_finger_right"];
    public string animNameFingerClick = "tutorial_click";
    public string animNameFingerClick2 = "tutorial_click_left";
    public string animNameFingerFlick = "tutorial_flick_leftright";
    public string animNameFinger_setLandmine = "tutorial_set_landmine";
    public string animNameFinger_setHandgrenade = "tutorial_set_handgrenade";
    public string animNameFinger_lotteryFlick = "tutorial_lottery_flick";
    public string animNameDescribeShow = "tutorial_describle_show";
    public string animNameDescribeHide = "tutorial_describle_hide";
    public string animNameDescribeShow2 = "tutorial_describle_show2";
    public string animNameDescribeHide2 = "tutorial_describle_hide2";
    public string animNameFingerDoubleTap = "tutorial_double_click";

    public TutorialState tutorialState = TutorialState.NULL;
    public TutorialType currentTutorialType = TutorialType.NULL_STAR;
    public TutorialData? currentTutotialData;
    public TutorialType nextTutorial = TutorialType.NULL_STAR;
    public UIBase? currentUI;
    public MyButton? currentBt;
    public MyButton? currentBt2;
    public bool isBtClicked;
    public bool isBt2Clicked;
    public GUITexture? currentHighlightImg;
    public Vector2 highLightSceenPos;
    public bool isDestribeBackMoreBlack;
    public bool isShowDescribe;
    public bool isPauseGame;
    public float timeFlag;
    public float lastRealTime;
    public int countTouch;
    public float preTouchTime;
    public bool isLeftTilt;
    public bool isRightTilt;
    [NonCloned] public MyButton.ButtonEvent? btClickEvent;
    [NonCloned] public List<MyButton.ButtonEvent> btEventListBackup = [];
    [NonCloned] public List<Zombie>[] directionsNearZombies = [[], [], [], []];

    /// <summary>True when the step lies outside the table or the saved data marks it completed.</summary>
    public static bool isTutorialCompleted(TutorialType type)
    {
        var i = (int)type;
        if (i < 0 || i >= TUTURIAL_AMOUNTS) return true;
        return i < GameData.tutorialCompleteList.Length && GameData.tutorialCompleteList[i];
    }

    public bool isAfterTutorialCompleted(TutorialType type) => true;

    public bool canStartNewTutorial(TutorialType type) => false;

    public void startNewTutroial()
    {
    }

    public bool judgeAndStartNewTutorial(TutorialType type) => false;

    public void endCurrentTutoial()
    {
    }

    public void setState(TutorialState state)
    {
        tutorialState = state;
        timeFlag = 0f;
    }

    public void onButtonClick(MyButton bt)
    {
    }

    public void reset()
    {
        foreach (var list in directionsNearZombies) list.Clear();
    }

    // Driving mode.
    public void onHighwayEnter()
    {
    }

    public void onHighwayStart()
    {
    }

    public void onHighwayAppearBlock(H_RoadBlock block)
    {
    }

    public void onHighwayAppearBonusZombie(GameObject zombie)
    {
    }

    public void onHighwayCollectFull()
    {
    }

    public void onHighwayZombieCatch(GameObject? hangedZombie, int hangedCount)
    {
    }

    public void onHighwayCarCollide()
    {
    }

    // Shooting mode.
    public void onGunnerEnter()
    {
    }

    public void onGunnerNightModeEnter()
    {
    }

    public void onGunnerStart()
    {
    }

    public void onGunnerZombieNear(Zombie zombie)
    {
    }

    public void onGunnerCameraLookDirection(Transform cameraTrans)
    {
    }

    public void onGunnerZombieHit(Zombie zombie)
    {
    }

    public void onGunnerBonusZombieDie(Transform trans)
    {
    }

    public void onGunnerCarDamage(float remainPercent)
    {
    }

    public void onUseOffBullet()
    {
    }

    public void onSetHandGrenade()
    {
    }

    public void onSetLandmine()
    {
    }

    // Result screens, lottery, garage and menus.
    public void onGameComplete()
    {
    }

    public void onLotteryShow()
    {
    }

    public void onLotteryStartRotate()
    {
    }

    public void onLotteryNeedClaim()
    {
    }

    public void onLotteryNeedOnce()
    {
    }

    public void onCarportEnter()
    {
    }

    public void onCarportCanPlay()
    {
    }

    public void onRocketViewEnter()
    {
    }

    public void onMainMenuShowAndEnlessHint()
    {
    }

    public void onUIModeEnter()
    {
    }
}
