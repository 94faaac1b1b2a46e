/*
 * Stores a lost run's results in fields and shows them through a getter when one exists. show puts
 * the widgets in their start state, and onShowOver queues the entrance clips and arms the
 * count-up. Update then advances the clips, waits until the result rows are in, and counts the
 * numbers up. isShowWaves decides whether the record line reads waves or distance, and
 * isShowRecord whether that line appears at all.
 */
namespace Quarrion.UI;

/// <summary>
/// The result of a lost run: the run's gains counted up from zero and, for endless runs, the waves survived or the
/// distance driven beside the best so far. The mode's over state handles the buttons.
/// </summary>
public sealed class UIGameFailed : UIBase
{
    public const int DISTANCE_INDEX = 2;
    public const float NUM_UPDATE_TIME = ResultCounter.NUM_UPDATE_TIME;

    public static UIGameFailed? instance => SceneContext.current.get<UIGameFailed>();

    public UIGameFailedGetter? uiGetter;
    [NonCloned] public AnimationHelper animationHelper = new();
    public bool hasShowAnim;
    public bool isShowDistance = true;
    public bool isShowRecord;
    /// <summary>
    /// Matters only together with isShowRecord; the badge clip is not queued otherwise.
    /// </summary>
    public bool isNewRecord;
    public bool isShowWaves;
    public int bestWaves;
    public int currentWaves;
    public int bestDistance;
    /// <summary>
    /// Shared by the gains row and the record line: refreshResultStat and refreshRocordDistance
    /// both write it, so the later call decides what both count up to.
    /// </summary>
    public int distance;
    public int killed;
    public int moneyAdd;
    public int healthBagAdd;
    public int handGrenadeAdd;
    public int landmineAdd;
    public float updateNumDelayTime;
    /// <summary>
    /// True from the start, so Update stays idle until onShowOver arms the wait.
    /// </summary>
    public bool hasNumUpdateDelayOver = true;
    public bool isNumUpdating;
    public float timeFlag;

    protected override void Awake() => claimInstance<UIGameFailed>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIGameFailedGetter>();

    public void refreshResultStat(int distance, int killed, int moneyAdd, int healthBagAdd, int handGrenadeAdd, int landmineAdd)
    {
        this.distance = distance;
        this.killed = killed;
        this.moneyAdd = moneyAdd;
        this.healthBagAdd = healthBagAdd;
        this.handGrenadeAdd = handGrenadeAdd;
        this.landmineAdd = landmineAdd;
        if (uiGetter is not { } g) return;
        ResultCounter.placeholders(g.txtDistance, g.txtKilled, g.txtMoney, g.txtHealthBag, g.txtHandGrenade, g.txtLandmine);
    }

    /// <summary>
    /// Also switches the record line to waves, which lerpResultNum and the next show follow. The
    /// best is written at once, while the current number starts at zero and is counted up.
    /// </summary>
    public void refreshRocordWaves(int current, int best)
    {
        bestWaves = best;
        isShowWaves = true;
        currentWaves = current;
        if (uiGetter is not { } g) return;
        if (g.txtRecordCurrent != null) g.txtRecordCurrent.text = "Waves Survived: 0";
        if (g.txtRecordBest != null) g.txtRecordBest.text = "Best: " + best;
    }

    /// <summary>
    /// The counterpart for distance: it turns waves off, so of these two methods the last one
    /// called chooses the record line.
    /// </summary>
    public void refreshRocordDistance(int current, int best)
    {
        isShowWaves = false;
        bestDistance = best;
        distance = current;
        if (uiGetter is not { } g) return;
        if (g.txtRecordCurrent != null) g.txtRecordCurrent.text = "Distance:0M";
        if (g.txtRecordBest != null) g.txtRecordBest.text = "Best: " + InPlayHooks.distance2Str(best);
    }

    public override void show()
    {
        base.show();
        if (uiGetter is not { } g) return;
        g.ojNoUse?.SetActive(false);
        Platform.showFeatureView();
        // Passing the fields back in resets the labels to zero and covers values stored before the
        // getter existed.
        refreshResultStat(distance, killed, moneyAdd, healthBagAdd, handGrenadeAdd, landmineAdd);
        if (isShowWaves) refreshRocordWaves(currentWaves, bestWaves);
        else refreshRocordDistance(distance, bestDistance);
        if (!isShowDistance && DISTANCE_INDEX < g.resultAnims.Length && g.resultAnims[DISTANCE_INDEX] is { } row) row.gameObject.SetActive(false);
        // Icons and numbers begin fully transparent, and their clips are queued later in
        // onShowOver.
        foreach (var icon in g.imgResultIcons)
            if (icon != null) icon.color = new Color(0.5f, 0.5f, 0.5f, 0f);
        foreach (var num in g.txtResultNums) num?.setAlpha(0f);
        if (isShowRecord)
        {
            if (g.resultsTrans != null) g.resultsTrans.localPosition = Vector3.Zero;
            g.txtRecordCurrent?.setAlpha(0f);
            g.txtRecordBest?.setAlpha(0f);
            if (g.imgNewRecord != null) g.imgNewRecord.color = new Color(0.5f, 0.5f, 0.5f, 0f);
            if (g.imgRecordCurrentBack != null) g.imgRecordCurrentBack.color = new Color(0.5f, 0.5f, 0.5f, 0f);
        }
        else
        {
            g.ojRecord?.SetActive(false);
            // Without a record line the results block is set to the world origin, not to its
            // parent's origin as above.
            if (g.resultsTrans != null) g.resultsTrans.position = Vector3.Zero;
        }
    }

    /// <summary>
    /// Queues the entrance unless hasShowAnim is set, which hide does.
    /// </summary>
    public override void onShowOver()
    {
        base.onShowOver();
        if (hasShowAnim || uiGetter is not { } g) return;
        var anims = new List<Animation>();
        var names = new List<string>();
        var delays = new List<float>();
        void queue(Animation? anim, float delay)
        {
            // Adds to all three lists or to none, so that an animation, its clip name and its
            // delay share one index.
            if (anim == null || ResultCounter.clipName(anim) is not { } name) return;
            anims.Add(anim);
            names.Add(name);
            delays.Add(delay);
        }
        var a = 0f;
        if (isShowRecord)
        {
            queue(g.txtRecordBest?.GetComponent<Animation>(), 0f);
            queue(g.animRecordCurrent, 0.05f);
            // The result rows start 0.1 seconds later, after both record clips have begun.
            a = 0.1f;
        }
        for (var i = 0; i < g.resultAnims.Length; i++)
        {
            if (i == DISTANCE_INDEX && !isShowDistance) continue;
            queue(g.resultAnims[i], a + 0.05f * i);
        }
        var first = g.resultAnims.Length > 0 ? g.resultAnims[0] : null;
        // Uses the first row's clip length for all rows. With a record line, six rows and
        // 0.3-second clips the wait is 0.1 + 0.3 + 0.25 = 0.65 seconds.
        updateNumDelayTime = a + ResultCounter.clipLength(first) + 0.05f * (g.resultAnims.Length - 1);
        // The badge waits for the count-up to finish, at 2.65 seconds in that example, so it does
        // not give the result away early.
        if (isShowRecord && isNewRecord) queue(g.imgNewRecord?.GetComponent<Animation>(), updateNumDelayTime + NUM_UPDATE_TIME);
        animationHelper.playAnimQueue(anims, names, delays);
        timeFlag = 0f;
        hasNumUpdateDelayOver = false;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        animationHelper.update(dt);
        if (!hasNumUpdateDelayOver)
        {
            timeFlag += dt;
            if (timeFlag > updateNumDelayTime)
            {
                // Restarts the clock for the count-up, which begins in this same frame.
                timeFlag = 0f;
                hasNumUpdateDelayOver = true;
                isNumUpdating = true;
                ResultCounter.play(AudioType.NUM_UP);
            }
        }
        if (!isNumUpdating) return;
        timeFlag += dt;
        lerpResultNum(timeFlag * 0.5f);
        // Checked after the numbers are written, so the frame that passes two seconds has already
        // shown the full values.
        if (timeFlag > NUM_UPDATE_TIME)
        {
            isNumUpdating = false;
            ResultCounter.stop(AudioType.NUM_UP);
        }
    }

    public void lerpResultNum(float t)
    {
        if (uiGetter is not { } g) return;
        // The record line uses the same share as the gains, so all the numbers arrive together.
        if (isShowRecord && g.txtRecordCurrent != null)
            g.txtRecordCurrent.text = isShowWaves
                ? "Waves Survived: " + ResultCounter.n(t, currentWaves)
                : "Distance:" + InPlayHooks.distance2Str(ResultCounter.n(t, distance));
        ResultCounter.lerp(t, distance, killed, moneyAdd, healthBagAdd, handGrenadeAdd, landmineAdd,
            g.txtDistance, g.txtKilled, g.txtMoney, g.txtHealthBag, g.txtHandGrenade, g.txtLandmine);
    }

    public override void hide()
    {
        base.hide();
        Platform.hideFeatureView();
        hasShowAnim = true;
    }
}
