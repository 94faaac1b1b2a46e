/*
 * Keeps the mission's results in fields and writes them to the widgets once a getter exists, so
 * the owner may fill them before the screen is shown. show either lays out the finished result,
 * when hasShowAnim is set, or puts the widgets in their start state; enableUpdate then queues the
 * clips through startResultAnim. Update drives the clip helper and uses timeFlag first for the
 * wait and then for the count-up. Clips and count-up end independently, and the later of the two
 * raises onResultAnimEnd.
 */
namespace Quarrion.UI;

/// <summary>
/// The result of a won career mission: title, task rows with their stars, the run's gains counted up, one to three
/// stars, the lottery spins and an unlock hint. Its entrance is a timed queue of clips; the owner hears when it starts
/// and when both the clips and the count-up have ended, and blocks input in between.
/// </summary>
public sealed class UIGameComplete : UIBase
{
    public delegate void OnAnimEvent();

    /// <summary>
    /// Index of the distance row in resultAnims; show deactivates that row and startResultAnim
    /// skips it when isShowDistance is false.
    /// </summary>
    public const int DISTANCE_INDEX = 2;
    public const float NUM_UPDATE_TIME = ResultCounter.NUM_UPDATE_TIME;
    public const int MAX_TITLE_MISSION = 80;
    /// <summary>
    /// Local x where a task name comes to rest, needed when forceShowResult places it without its
    /// clip.
    /// </summary>
    public const float TASK_REST_X = 0.04501559f;

    public static UIGameComplete? instance => SceneContext.current.get<UIGameComplete>();

    public OnAnimEvent? onResultAnimStart;
    public OnAnimEvent? onResultAnimEnd;
    public UIGameCompleteGetter? uiGetter;
    public int starCount;
    [NonCloned] public AnimationHelper animationHelper;
    /// <summary>
    /// Once true, show goes straight to the final state and startResultAnim does nothing. This
    /// class only ever sets it, so a replay needs the owner to clear it.
    /// </summary>
    public bool hasShowAnim;
    public string[]? taskNames;
    public string[]? taskProgressStrs;
    public bool[]? taskCompleteFlags;
    public bool isShowDistance = true;
    public int distance;
    public int killed;
    public int moneyAdd;
    public int healthBagAdd;
    public int handGrenadeAdd;
    public int landmineAdd;
    public float updateNumDelayTime;
    /// <summary>
    /// Starts as true so that Update neither waits nor counts until startResultAnim arms it.
    /// </summary>
    public bool hasNumUpdateDelayOver = true;
    public bool isNumUpdating;
    public float timeFlag;
    public bool willShowFreeLottery;
    public int currentMission;
    public bool isNumUpEnd;
    public bool isAnimEnd;

    /// <summary>
    /// The helper is built here because its callbacks are instance methods, which a field
    /// initializer cannot refer to.
    /// </summary>
    public UIGameComplete()
    {
        animationHelper = new AnimationHelper(onInternalResultAnimStart, onInternalResultAnimAllEnd);
    }

    protected override void Awake() => claimInstance<UIGameComplete>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    /// <summary>
    /// If creation fails or the component is missing, the getter stays null and the methods that
    /// write widgets return early.
    /// </summary>
    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIGameCompleteGetter>();

    /// <summary>
    /// Has to be set before startResultAnim reads it to queue the star clips; show may overrule it
    /// with 3.
    /// </summary>
    public void setStarCount(int count) => starCount = count;

    /// <summary>
    /// Stores the final values but writes only zeros to the labels; lerpResultNum brings in the
    /// real numbers later.
    /// </summary>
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

    /// <summary>Row 0 is the heading; tasks fill the rows below it as far as there are rows and entries.</summary>
    public void refreshTasks(string[]? names, string[]? progressStrs, bool[]? completeFlags)
    {
        // A null list keeps the rows stored earlier, which also makes show's call harmless when no
        // tasks were set.
        if (names is null) return;
        taskNames = names;
        taskProgressStrs = progressStrs;
        taskCompleteFlags = completeFlags;
        if (uiGetter is not { } g) return;
        // The heading takes one row, so 4 label slots hold 3 tasks; a fourth is dropped with this
        // warning.
        if (names.Length + 1 > g.txtTaskNames.Length)
            Debug.LogWarning("result screen has " + (g.txtTaskNames.Length - 1) + " task rows for " + names.Length + " tasks");
        for (var i = 0; i < names.Length && i + 1 < g.txtTaskNames.Length; i++)
        {
            // A progress list that is null or too short leaves the text after the name blank; a
            // missing flag likewise counts as not done.
            var progress = progressStrs is not null && i < progressStrs.Length ? progressStrs[i] : "";
            if (g.txtTaskNames[i + 1] is { } row) row.text = names[i] + " " + progress;
            var done = completeFlags is not null && i < completeFlags.Length && completeFlags[i];
            if (i + 1 < g.imgTaskStars.Length && g.imgTaskStars[i + 1] is { } star) star.texture = done ? g.texStarEnable : g.texStarDisable;
        }
    }

    /// <summary>
    /// Text of fewer than two characters is ignored. Call this after show, which deactivates the
    /// hint object, since the text is not stored for later.
    /// </summary>
    public void showUnlockHint(string? text)
    {
        if (text is null || text.Length <= 1 || uiGetter is not { } g) return;
        if (g.ojUnlockHint != null)
        {
            g.ojUnlockHint.SetActive(true);
            g.ojUnlockHint.GetComponent<Animation>()?.Play();
        }
        if (g.txtUnlockHint != null) g.txtUnlockHint.text = text;
    }

    public override void show()
    {
        if (GameController.isDirectToOver && GameController.isResult3stars)
        {
            starCount = 3;
            willShowFreeLottery = true;
        }
        base.show();
        if (uiGetter is not { } g) return;
        // currentMission counts from zero, so 0 reads as MISSION 1; from 79 upward the title stays
        // at 80.
        var n = Math.Min(currentMission + 1, MAX_TITLE_MISSION);
        if (g.txtTitle != null) g.txtTitle.text = "MISSION " + n + "\nCOMPLETE";
        g.ojUnlockHint?.SetActive(false);
        g.ojNoUse?.SetActive(false);
        Platform.showFeatureView();
        // The free spin is already in the saved count, so one less is shown until the lottery clip
        // starts: with 3 spins left the label reads 2, then 3.
        if (willShowFreeLottery)
        {
            if (g.txtLotteryCount != null) g.txtLotteryCount.text = (GameData.remainRotateTableCount - 1).ToString();
            if (g.imgFreeLottery != null)
            {
                g.imgFreeLottery.enabled = true;
                g.imgFreeLottery.color = new Color(0.5f, 0.5f, 0.5f, 0f);
            }
        }
        else
        {
            if (g.txtLotteryCount != null) g.txtLotteryCount.text = GameData.remainRotateTableCount.ToString();
            if (g.imgFreeLottery != null) g.imgFreeLottery.enabled = false;
        }
        // A screen shown again skips its entrance and shows the end state at once.
        if (hasShowAnim)
        {
            forceShowResult();
        }
        else
        {
            refreshResultStat(distance, killed, moneyAdd, healthBagAdd, handGrenadeAdd, landmineAdd);
            // Names and stars wait at local x 2, away from their resting places, until their clips
            // bring them in.
            foreach (var name in g.txtTaskNames) setLocalX(name?.transform, 2f);
            foreach (var star in g.imgTaskStars) setLocalX(star?.transform, 2f);
            foreach (var icon in g.imgResultIcons)
                if (icon != null) icon.color = new Color(0.5f, 0.5f, 0.5f, 0f);
            foreach (var num in g.txtResultNums) num?.setAlpha(0f);
            // Stars come in with their own clips; until then only their empty places show.
            foreach (var star in g.imgStars)
                if (star != null) star.enabled = false;
            foreach (var glow in g.imgStarWaves)
                if (glow != null) glow.enabled = false;
        }
        // Runs in both cases, because a call made before the getter existed could only store the
        // rows.
        refreshTasks(taskNames, taskProgressStrs, taskCompleteFlags);
        if (!isShowDistance && DISTANCE_INDEX < g.resultAnims.Length && g.resultAnims[DISTANCE_INDEX] is { } row) row.gameObject.SetActive(false);
    }

    public override void enableUpdate()
    {
        base.enableUpdate();
        startResultAnim();
    }

    public void startResultAnim()
    {
        if (hasShowAnim || uiGetter is not { } g) return;
        isNumUpEnd = false;
        isAnimEnd = false;
        var anims = new List<Animation>();
        var names = new List<string>();
        var delays = new List<float>();
        // Keeps the three lists parallel by adding to all or none; an animation without a clip is
        // left out.
        void queue(Animation? anim, float delay)
        {
            if (anim == null || ResultCounter.clipName(anim) is not { } name) return;
            anims.Add(anim);
            names.Add(name);
            delays.Add(delay);
        }
        for (var j = 0; j < g.taskAnims.Length; j++) queue(g.taskAnims[j], 0.2f * j);
        // Time when the last task row is in, taking the first row's clip length for all. Four rows
        // with 0.5-second clips start at 0, 0.2, 0.4 and 0.6 and end at 1.1.
        var t = ResultCounter.clipLength(g.taskAnims.Length > 0 ? g.taskAnims[0] : null) + 0.2f * (g.taskAnims.Length - 1);
        if (GameController.isLog) Debug.Log("task over time:" + t);
        for (var i = 0; i < g.resultAnims.Length; i++)
        {
            // The hidden row is skipped but its 0.05-second slot remains, so the rows after it
            // keep their start times.
            if (i == DISTANCE_INDEX && !isShowDistance) continue;
            queue(g.resultAnims[i], t + 0.05f * i);
        }
        t += ResultCounter.clipLength(g.resultAnims.Length > 0 ? g.resultAnims[0] : null) + 0.05f * (g.resultAnims.Length - 1);
        // Counting starts when the result rows are in, while the stars are still to come.
        updateNumDelayTime = t;
        if (GameController.isLog) Debug.Log("results over time:" + t);
        var stars = Math.Min(starCount, g.ojStarContainers.Length);
        if (stars < starCount) Debug.LogWarning("result screen has " + g.ojStarContainers.Length + " stars for " + starCount);
        var firstStar = g.ojStarContainers.Length > 0 ? g.ojStarContainers[0]?.GetComponent<Animation>() : null;
        var starLength = ResultCounter.clipLength(firstStar);
        for (var j = 0; j < stars; j++)
        {
            var anim = g.ojStarContainers[j]?.GetComponent<Animation>();
            // Stars come one after another, each waiting for the previous clip plus 0.3 seconds.
            // With t at 1.65 and 0.5-second clips they start at 1.65, 2.45 and 3.25.
            queue(anim, t + (ResultCounter.clipLength(anim) + 0.3f) * j);
        }
        t += starLength * starCount + 0.3f * (starCount - 1);
        if (GameController.isLog) Debug.Log("stars over time:" + t);
        // The lottery label follows the stars, one further star length after their computed end.
        if (willShowFreeLottery) queue(g.txtLotteryCount?.GetComponent<Animation>(), t + starLength);
        // Arms the wait in Update; timeFlag must start at zero because the same field measures
        // both the wait and the count-up.
        timeFlag = 0f;
        hasNumUpdateDelayOver = false;
        animationHelper.playAnimQueue(anims, names, delays);
        onResultAnimStart?.Invoke();
        if (GameData.remainRotateTableCount >= 1) g.btLottery?.GetComponent<Animation>()?.Play();
    }

    /// <summary>
    /// The helper reports a clip start only by its state, so the widget is found by comparing that
    /// state with each candidate's own. A star plays its sound, and the lottery label changes to
    /// the full count.
    /// </summary>
    public void onInternalResultAnimStart(AnimationState state)
    {
        if (uiGetter is not { } g) return;
        foreach (var container in g.ojStarContainers)
        {
            var anim = container?.GetComponent<Animation>();
            if (anim != null && ResultCounter.clipName(anim) is { } name && ReferenceEquals(anim[name], state)) ResultCounter.play(AudioType.GET_STAR);
        }
        var lottery = g.txtLotteryCount?.GetComponent<Animation>();
        if (lottery != null && ResultCounter.clipName(lottery) is { } clip && ReferenceEquals(lottery[clip], state))
            g.txtLotteryCount!.text = GameData.remainRotateTableCount.ToString();
    }

    /// <summary>
    /// If the numbers are still counting, the end event is left to Update. hasShowAnim is set after
    /// the event, so a listener called from here still sees its old value.
    /// </summary>
    public void onInternalResultAnimAllEnd()
    {
        isAnimEnd = true;
        if (isNumUpEnd) onResultAnimEnd?.Invoke();
        hasShowAnim = true;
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
                timeFlag = 0f;
                hasNumUpdateDelayOver = true;
                isNumUpdating = true;
                ResultCounter.play(AudioType.NUM_UP);
            }
        }
        // The frame that ends the wait falls through to here and already counts its own time.
        if (!isNumUpdating) return;
        timeFlag += dt;
        // Half the elapsed seconds is the share for a two-second count: 1 second shows half of
        // each value. The last frame passes 1 and is clamped to the full value.
        lerpResultNum(timeFlag * 0.5f);
        if (timeFlag > NUM_UPDATE_TIME)
        {
            isNumUpdating = false;
            ResultCounter.stop(AudioType.NUM_UP);
            isNumUpEnd = true;
            if (isAnimEnd) onResultAnimEnd?.Invoke();
        }
    }

    public void lerpResultNum(float t)
    {
        if (uiGetter is not { } g) return;
        ResultCounter.lerp(t, distance, killed, moneyAdd, healthBagAdd, handGrenadeAdd, landmineAdd,
            g.txtDistance, g.txtKilled, g.txtMoney, g.txtHealthBag, g.txtHandGrenade, g.txtLandmine);
    }

    /// <summary>
    /// Jumps to the end state without raising onResultAnimEnd itself. Queued clips are cleared so
    /// they cannot move the widgets again, and the count sound is stopped here because Update will
    /// no longer reach its own stop.
    /// </summary>
    public void forceShowResult()
    {
        lerpResultNum(1f);
        if (uiGetter is { } g)
        {
            foreach (var name in g.txtTaskNames) setLocalX(name?.transform, TASK_REST_X);
            foreach (var star in g.imgTaskStars) setLocalX(star?.transform, 0f);
            foreach (var icon in g.imgResultIcons)
                if (icon != null) icon.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
            foreach (var num in g.txtResultNums) num?.setAlpha(1f);
            // Limited by both the stars earned and the images available; the waves are turned off,
            // as they belong to the entrance.
            for (var j = 0; j < starCount && j < g.imgStars.Length; j++)
            {
                if (g.imgStars[j] is { } star)
                {
                    star.enabled = true;
                    star.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
                    star.transform.localScale = new Vector3(0f, 0f, 1f);
                }
                if (j < g.imgStarWaves.Length && g.imgStarWaves[j] is { } glow) glow.enabled = false;
            }
            if (g.txtLotteryCount != null) g.txtLotteryCount.text = GameData.remainRotateTableCount.ToString();
        }
        hasShowAnim = true;
        animationHelper.clear();
        hasNumUpdateDelayOver = true;
        isNumUpdating = false;
        ResultCounter.stop(AudioType.NUM_UP);
    }

    public override void hide()
    {
        base.hide();
        Platform.hideFeatureView();
        // The free spin is announced for one showing only; the next show writes the full count
        // unless the flag is set again.
        willShowFreeLottery = false;
    }

    /// <summary>
    /// Ends a pending entrance: the queue is emptied, the count-up stops, and a later show presents
    /// the finished result.
    /// </summary>
    public override void hideImp()
    {
        base.hideImp();
        hasShowAnim = true;
        hasNumUpdateDelayOver = true;
        isNumUpdating = false;
        animationHelper.clear();
    }

    private static void setLocalX(Transform? t, float x)
    {
        if (t == null) return;
        var p = t.localPosition;
        t.localPosition = new Vector3(x, p.Y, p.Z);
    }
}
