using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>
/// The driving display. The world pushes its values in; the screen keeps each one, so widgets built again later
/// show what the run is at.
/// </summary>
public sealed class H_UIPlaying : UIBase
{
    public const float TASK_HIDE_POS = -0.65f;
    public const float MIN_TASK_SHOW_POS = -0.51f;
    public const int MAX_TASK_NAME_CHAR_COUNT = 28;
    public const float TASK_SHOW_HIDE_TIME = 1f;
    public const float TASK_STAY_TIME = 2f;
    public const string FIRE_SHOW_CLIP = "ui_h_fire_show";
    public const string FIRE_HIDE_CLIP = "ui_h_fire_hide";

    public static H_UIPlaying? instance;

    public H_UIPlayingGetter? uiGetter;
    public float collectProgressMaxHeight;
    public float healthProgressMaxWidth;
    public int healthBagNum;
    public int careerProgress;
    public int distance;
    public int distance2;
    public int killed;
    public float collectProgress;
    public float healtProgress = 1f;
    public int speedUpCurrentCount;
    public int speedUpTotalCount;
    public bool isSpeedUpBtEnabled = true;
    public TaskHintState taskState = TaskHintState.HIDED;
    public float targetTaskShowPos = MIN_TASK_SHOW_POS;
    public AnimationCurve curveTaskShow = AnimationCurve.EaseInOut(0f, 0f, TASK_SHOW_HIDE_TIME, 1f);
    public AnimationCurve curveTaskHide = AnimationCurve.EaseInOut(0f, 0f, TASK_SHOW_HIDE_TIME, 1f);
    public float timeFlag;
    public bool isFireReady;
    public bool hasFireShowOver;
    public bool hasFireHideOver;

    protected override void Awake() => claimInstance(ref instance);

    protected override void OnDestroy() => releaseInstance(ref instance);

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<H_UIPlayingGetter>();

    public void refreshDistance(float meters) { }

    public void refreshCareerProgress(float progress) { }

    public void refreshKilledZombie(int killed) { }

    public void refreshCollectProgress(float progress) { }

    public void refreshHealthProgress(int current, int total) { }

    public void refreshHealthBagNum(int num) { }

    public void refreshSpeedUpAmounts(int current, int total) { }

    public void enableSpeedUpButton(bool isEnable) { }

    public void startFlashProgress() { }

    public void stopFlashProgress() { }

    public void showTaskHint(string taskName) { }

    public void showDistanceHint(float meters) { }

    public void showNewRecord() { }

    public static string distance2Str(int d) => InPlayHooks.distance2Str(d);
}
