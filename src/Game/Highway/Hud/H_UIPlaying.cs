/*
 * Keeps the values of the driving screen and draws them on its widgets. The refresh methods store
 * what they are given even when the widgets do not exist, and show writes the stored values onto
 * freshly built ones. Update drives two small sequences: the task hint that showTaskHint starts,
 * and the fire prompt that startFlashProgress and stopFlashProgress switch. The flags and timeFlag
 * carry both from frame to frame.
 */
using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>
/// The driving display. The world pushes its values in; the screen keeps each one, so widgets built again later
/// show what the run is at.
/// </summary>
public sealed class H_UIPlaying : UIBase, IDrivingHud, IScreenRelayout
{
    /// <summary>
    /// The hint positions are local x values. A hint slides from here to a point between
    /// MIN_TASK_SHOW_POS and MAX_TASK_SHOW_POS that depends on the length of its text.
    /// </summary>
    public const float TASK_HIDE_POS = -0.65f;
    public const float MIN_TASK_SHOW_POS = -0.51f;
    public const float MAX_TASK_SHOW_POS = 0f;
    public const int MAX_TASK_NAME_CHAR_COUNT = 28;
    public const float TASK_SHOW_HIDE_TIME = 1f;
    public const float TASK_STAY_TIME = 2f;
    public const string FIRE_SHOW_CLIP = "ui_h_fire_show";
    public const string FIRE_HIDE_CLIP = "ui_h_fire_hide";

    public static H_UIPlaying? instance => SceneContext.current.get<H_UIPlaying>();

    public H_UIPlayingGetter? uiGetter;
    public float collectProgressMaxHeight;
    public float healthProgressMaxWidth;
    public int healthBagNum;
    public int careerProgress;
    public int distance;
    /// <summary>
    /// The distance in tens of metres, remembered so that the kilometre text is rewritten only when
    /// it would change.
    /// </summary>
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
    /// <summary>
    /// Seconds spent in the current task hint state; it returns to 0 at each change of state.
    /// </summary>
    public float timeFlag;
    public bool isFireReady;
    /// <summary>
    /// False means the show clip was started and the tutorial event may still be due.
    /// </summary>
    public bool hasFireShowOver;
    /// <summary>
    /// False means the hide clip was started and the prompt has yet to be switched off.
    /// </summary>
    public bool hasFireHideOver;

    /// <summary>The gauge's grey while it is not flashing.</summary>
    public static readonly Color GAUGE_IDLE_COLOR = new(0.5f, 0.5f, 0.5f, 0.5f);

    protected override void Awake()
    {
        // A copy that fails to claim the instance leaves here, so it is not registered as the
        // IDrivingHud either.
        if (!claimInstance<H_UIPlaying>()) return;
        // The item shop, shared with the shooting mode, shows a bought repair pack here.
        SceneContext.current.add<IDrivingHud>(this);
    }

    protected override void OnDestroy()
    {
        releaseInstance();
    }

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<H_UIPlayingGetter>();

    public override void onInternalUIInit()
    {
        base.onInternalUIInit();
        if (uiGetter is not { } g) return;
        // The full bar sizes come from the newly built pictures, so they must be read before a
        // refresh shortens the bars.
        collectProgressMaxHeight = g.imgCollectProgress?.pixelInset.height ?? 0f;
        healthProgressMaxWidth = g.imgHealthProgress?.pixelInset.width ?? 0f;
    }

    public void refreshDistance(float meters)
    {
        // The fraction is cut off, so 12.9 shows as 12M. Calls within the same metre end at the
        // next test and build no text.
        var m = (int)meters;
        if (m == distance) return;
        distance = m;
        if (uiGetter?.txtDistance is not { } t) return;
        if (m < 1000)
        {
            // Kept in step below a kilometre too, so the first kilometre text after a meter reset is never skipped.
            distance2 = m / 10;
            t.text = m + "M";
            return;
        }
        // Above a kilometre the text shows tens of metres, so it only changes every ten.
        if (m / 10 == distance2) return;
        // At 1234 m this holds 123, and the text stays as it is until 1240 m.
        distance2 = m / 10;
        t.text = distance2Str(m);
    }

    public void refreshCareerProgress(float progress)
    {
        // Values outside 0 to 1 are clamped, and 0.456 shows as 46%.
        var percent = (int)Mathf.Round(Math.Clamp(progress, 0f, 1f) * 100f);
        if (percent == careerProgress) return;
        careerProgress = percent;
        if (uiGetter?.txtDistanceProgress is { } t) t.text = percent + "%";
    }

    public void refreshKilledZombie(int killed)
    {
        // The animations play only when the count changes. Pushing the same number again, as at
        // the start of a run, just rewrites the text.
        if (killed != this.killed && uiGetter is { } g)
        {
            replay(g.imgKilledBlood?.GetComponent<Animation>());
            replay(g.txtKilled?.GetComponent<Animation>());
        }
        this.killed = killed;
        if (uiGetter?.txtKilled is { } t) t.text = killed.ToString();
    }

    private static void replay(Animation? anim)
    {
        if (anim == null) return;
        // Stopping first makes the clip start over when another kill comes while it is still
        // running.
        anim.Stop();
        anim.Play();
    }

    public void refreshCollectProgress(float progress)
    {
        collectProgress = progress;
        // The value above is stored even before hasInit, so show can pass it through here again
        // later.
        if (hasInit) setHeight(uiGetter?.imgCollectProgress, collectProgressMaxHeight * progress);
    }

    public void refreshHealthProgress(int current, int total)
    {
        // A total of 0 would divide by zero, so it gives a full bar for a positive current value
        // and an empty one otherwise. Normally 30 of 120 gives 0.25.
        healtProgress = total == 0 ? (current > 0 ? 1f : 0f) : Math.Clamp((float)current / total, 0f, 1f);
        if (hasInit) setWidth(uiGetter?.imgHealthProgress, healthProgressMaxWidth * healtProgress);
    }

    /// <summary>The bars' full lengths follow their pictures when the window is resized.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        // The change is a factor per axis: with Y = 1.5 a full height of 200 becomes 300, and
        // later refreshes scale from that.
        collectProgressMaxHeight *= change.Y;
        healthProgressMaxWidth *= change.X;
    }

    private static void setHeight(GUITexture? bar, float height)
    {
        if (bar == null) return;
        var r = bar.pixelInset;
        bar.pixelInset = new Rect(r.x, r.y, r.width, height);
    }

    private static void setWidth(GUITexture? bar, float width)
    {
        if (bar == null) return;
        var r = bar.pixelInset;
        bar.pixelInset = new Rect(r.x, r.y, width, r.height);
    }

    public void refreshHealthBagNum(int num)
    {
        healthBagNum = num;
        if (uiGetter?.txtHealthBagNum is { } t) t.text = "x" + num;
    }

    public void refreshSpeedUpAmounts(int current, int total)
    {
        speedUpCurrentCount = current;
        speedUpTotalCount = total;
        // A count of 0 or less shows a plus sign in place of the amounts; 2 of 3 shows as 2/3.
        if (uiGetter?.txtSpeedUpAmounts is { } t) t.text = current <= 0 ? "+" : current + "/" + total;
    }

    public void enableSpeedUpButton(bool isEnable)
    {
        isSpeedUpBtEnabled = isEnable;
        uiGetter?.btSpeedUp?.setState(isEnable ? ButtonState.Normal : ButtonState.Disable);
    }

    public void startFlashProgress()
    {
        uiGetter?.imgCollectProgress?.GetComponent<Animation>()?.Play();
        // The flag is set before the prompt is looked up, so a screen without widgets still
        // remembers the state and show can resume the flashing.
        isFireReady = true;
        hasFireShowOver = false;
        if (uiGetter?.animFireHolder is not { } prompt) return;
        prompt.gameObject.SetActive(true);
        prompt.Play(FIRE_SHOW_CLIP);
    }

    public void stopFlashProgress()
    {
        if (uiGetter?.imgCollectProgress is { } gauge)
        {
            gauge.GetComponent<Animation>()?.Stop();
            // A stopped clip can leave the gauge in a colour from the middle of the flash, so the
            // idle grey is put back by hand.
            gauge.color = GAUGE_IDLE_COLOR;
        }
        isFireReady = false;
        hasFireHideOver = false;
        // The prompt stays active here so that its hide clip can be seen; updateFirePrompt
        // switches it off afterwards.
        if (uiGetter?.animFireHolder is { } prompt && prompt.gameObject.activeSelf) prompt.Play(FIRE_HIDE_CLIP);
    }

    public void showTaskHint(string taskName)
    {
        // A new hint replaces one still on screen and begins again from the hidden position.
        taskState = TaskHintState.SHOWING;
        timeFlag = 0f;
        var share = Math.Min((float)(taskName?.Length ?? 0) / MAX_TASK_NAME_CHAR_COUNT, 1f);
        // Longer names slide further in: an empty name stops at -0.51, 14 characters at -0.255,
        // and 28 or more at 0.
        targetTaskShowPos = share * -MIN_TASK_SHOW_POS + MIN_TASK_SHOW_POS;
        if (uiGetter is not { } g) return;
        if (g.transTaskHint != null)
        {
            g.transTaskHint.gameObject.SetActive(true);
            g.transTaskHint.localPosition = new Vector3(TASK_HIDE_POS, 0f, 0f);
        }
        if (g.txtTaskHint != null) g.txtTaskHint.text = taskName ?? "";
    }

    public void showDistanceHint(float meters)
    {
        if (uiGetter is not { } g) return;
        var n = (int)Mathf.Round(meters);
        // Whole kilometres are cut, not rounded: 2500 shows as 2KM. Rounding to metres comes
        // first, so 999.6 shows as 1KM.
        if (g.txtDistanceHint != null) g.txtDistanceHint.text = n < 1000 ? n + "M" : n / 1000 + "KM";
        if (g.ojDistanceHint == null) return;
        g.ojDistanceHint.SetActive(true);
        g.ojDistanceHint.GetComponent<Animation>()?.Play();
    }

    public void showNewRecord()
    {
        if (uiGetter?.ojNewRecord is not { } record) return;
        record.SetActive(true);
        record.GetComponent<Animation>()?.Play();
    }

    public static string distance2Str(int d) => InPlayHooks.distance2Str(d);

    public override void show()
    {
        base.show();
        if (uiGetter is not { } g) return;
        g.ojControl?.SetActive(GameData.isHighwayButtonCtrl);
        if (SceneContext.need<H_GameStateController>()?.isEndless == true) g.ojCareerProgress?.SetActive(false);
        // The cached distance is written straight on, so a holder built afresh does not show its template's text.
        if (g.txtDistance != null) g.txtDistance.text = distance2Str(distance);
        // Set together with the text so that the next refreshDistance compares against what is on
        // screen.
        distance2 = distance / 10;
        if (g.txtKilled != null) g.txtKilled.text = killed.ToString();
        refreshCollectProgress(collectProgress);
        setWidth(g.imgHealthProgress, healthProgressMaxWidth * healtProgress);
        refreshHealthBagNum(healthBagNum);
        refreshSpeedUpAmounts(speedUpCurrentCount, speedUpTotalCount);
        enableSpeedUpButton(isSpeedUpBtEnabled);
        if (g.txtDistanceProgress != null) g.txtDistanceProgress.text = careerProgress + "%";
        // A hint in the middle of its sequence is left active, and Update carries it on from its
        // stored state.
        if (taskState == TaskHintState.HIDED) g.transTaskHint?.gameObject.SetActive(false);
        if (g.animFireHolder is { } prompt)
        {
            prompt.transform.localPosition = Vector3.Zero;
            // With the gauge ready, the flashing resumes and the tutorial is told at once, because
            // a rebuilt prompt has no show clip to wait for.
            if (isFireReady)
            {
                g.imgCollectProgress?.GetComponent<Animation>()?.Play();
                SceneContext.need<IH_TutorialEvents>()?.onHighwayCollectFull();
            }
            else prompt.gameObject.SetActive(false);
        }
        // Both waits count as finished, since the prompt has just been settled directly; otherwise
        // updateFirePrompt would act on it a second time.
        hasFireShowOver = true;
        hasFireHideOver = true;
        g.ojDistanceHint?.SetActive(false);
        g.ojNewRecord?.SetActive(false);
        if (g.imgKilledBlood != null) g.imgKilledBlood.enabled = false;
    }

    protected override void Update()
    {
        updateTaskHint(Time.deltaTime);
        updateFirePrompt();
    }

    private void updateTaskHint(float dt)
    {
        if (taskState == TaskHintState.HIDED) return;
        var hint = uiGetter?.transTaskHint;
        // The time runs on without widgets too, so a hint ends on schedule: one second in, two
        // seconds still, one second out.
        timeFlag += dt;
        switch (taskState)
        {
            case TaskHintState.SHOWING:
                // The curve gives the share of the way from hidden to shown. For a target of
                // -0.255 and a curve value of 0.5, x is 0.395 * 0.5 - 0.65 = -0.4525.
                placeHint(hint, (targetTaskShowPos - TASK_HIDE_POS) * Math.Clamp(curveTaskShow.Evaluate(timeFlag), 0f, 1f) + TASK_HIDE_POS);
                if (timeFlag > TASK_SHOW_HIDE_TIME)
                {
                    timeFlag = 0f;
                    taskState = TaskHintState.STAY;
                }
                break;
            case TaskHintState.STAY:
                if (timeFlag > TASK_STAY_TIME)
                {
                    timeFlag = 0f;
                    taskState = TaskHintState.HIDING;
                }
                break;
            case TaskHintState.HIDING:
                // The same path in reverse: a curve value of 0 leaves the hint at its shown
                // position and 1 puts it at TASK_HIDE_POS.
                placeHint(hint, targetTaskShowPos + (TASK_HIDE_POS - targetTaskShowPos) * Math.Clamp(curveTaskHide.Evaluate(timeFlag), 0f, 1f));
                if (timeFlag > TASK_SHOW_HIDE_TIME)
                {
                    timeFlag = 0f;
                    taskState = TaskHintState.HIDED;
                    hint?.gameObject.SetActive(false);
                }
                break;
        }
    }

    private static void placeHint(Transform? hint, float x)
    {
        if (hint != null) hint.localPosition = new Vector3(x, 0f, 0f);
    }

    /// <summary>The fire tutorial waits for the prompt's show clip; the prompt goes away once its hide clip has run.</summary>
    private void updateFirePrompt()
    {
        var prompt = uiGetter?.animFireHolder;
        if (isFireReady)
        {
            if (TutorialController.isTutorialCompleted(TutorialType.H_HINT_FIRE) || hasFireShowOver || isPlaying(prompt, FIRE_SHOW_CLIP)) return;
            // Set before the event goes out, so one raised prompt reports to the tutorial once and
            // not in every frame.
            hasFireShowOver = true;
            SceneContext.need<IH_TutorialEvents>()?.onHighwayCollectFull();
            return;
        }
        // A missing prompt counts as not playing, so the wait ends at once instead of staying
        // open.
        if (hasFireHideOver || isPlaying(prompt, FIRE_HIDE_CLIP)) return;
        hasFireHideOver = true;
        prompt?.gameObject.SetActive(false);
    }

    private static bool isPlaying(Animation? anim, string clip) => anim != null && anim.IsPlaying(clip);
}
