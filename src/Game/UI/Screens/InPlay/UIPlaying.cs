/*
 * Ammo, health, item, kill and wave values go into fields first and then onto the widgets if these
 * exist, and show() replays the fields. Bars are kept as shares from 0 to 1 and drawn against full
 * widths measured in onInternalUIInit. The task hint runs on a timer: showTaskHint starts it and
 * Update takes it through SHOWING, STAY and HIDING to HIDED. The radar view is switched on and off
 * together with this screen and its updates.
 */
namespace Quarrion.UI;

/// <summary>
/// The shooting mode's heads-up display. It only shows what the mode pushes into it; every value is kept while the
/// widgets do not exist and put on them again each time the screen shows.
/// </summary>
public sealed class UIPlaying : UIBase, IScreenRelayout
{
    public const float TASK_HIDE_POS = -0.65f;
    /// <summary>
    /// The hint's resting x depends on the length of its text: an empty name stops at the minimum,
    /// one of MAX_TASK_NAME_CHAR_COUNT characters or more at the maximum.
    /// </summary>
    public const float MIN_TASK_SHOW_POS = -0.51f;
    public const float MAX_TASK_SHOW_POS = 0f;
    public const int MAX_TASK_NAME_CHAR_COUNT = 28;
    /// <summary>
    /// Also the length of both slide curves, so Evaluate can take timeFlag in seconds and reaches 1
    /// just as the slide ends.
    /// </summary>
    public const float TASK_SHOW_HIDE_TIME = 1f;
    public const float TASK_STAY_TIME = 2f;

    public static UIPlaying? instance => SceneContext.current.get<UIPlaying>();

    public UIPlayingGetter? uiGetter;
    /// <summary>
    /// Full bar widths in pixels; 0 until onInternalUIInit has measured the pictures.
    /// </summary>
    public float ammoProgressMaxWidth;
    public float ammo2ProgressMaxWidth;
    public float healthProgressMaxWidth;
    public float currentAmmoProgress = 1f;
    public float currentAmmo2Progress = 1f;
    public float currentHealthProgress = 1f;
    public int handGrenadeNum;
    public int landmineNum;
    public int healthBagNum;
    public int killed;
    public int currentWave;
    /// <summary>
    /// Zero means that no total is known, and show() then writes the wave text without one.
    /// </summary>
    public int totalWaves;
    public bool isSecondMagzineEnabled;
    public bool isRocketLocked;
    public bool isItemPackHide;
    public TaskHintState taskState = TaskHintState.HIDED;
    public float targetTaskShowPos = MIN_TASK_SHOW_POS;
    public AnimationCurve curveTaskShow = AnimationCurve.EaseInOut(0f, 0f, TASK_SHOW_HIDE_TIME, 1f);
    public AnimationCurve curveTaskHide = AnimationCurve.EaseInOut(0f, 0f, TASK_SHOW_HIDE_TIME, 1f);
    /// <summary>
    /// Seconds spent in the current hint state, set back to 0 at each change of state.
    /// </summary>
    public float timeFlag;

    protected override void Awake() => claimInstance<UIPlaying>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIPlayingGetter>();

    public override void onInternalUIInit()
    {
        base.onInternalUIInit();
        if (uiGetter is not { } g) return;
        // Measured before setWidth shortens the pictures; a later reading would take a partly
        // empty bar for a full one.
        ammoProgressMaxWidth = g.imgAmmoProgress?.pixelInset.width ?? 0f;
        ammo2ProgressMaxWidth = g.imgAmmo2Progress?.pixelInset.width ?? 0f;
        healthProgressMaxWidth = g.imgHealthProgress?.pixelInset.width ?? 0f;
        // In Unity's animation layers Play stops only clips on the same layer, and lower layers
        // yield to higher ones. At -1 the flash therefore gives way to clips on layer 0 instead of
        // stopping them.
        foreach (var blood in new[] { g.imgSceenBlood, g.imgSceenBlood2 })
            if (blood?.GetComponent<Animation>()?[PlayClipNames.SCREEN_BLOOD_FLASH] is { } flash) flash.layer = -1;
    }

    /// <summary>The bars' full lengths follow their pictures when the window is resized.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        // The change is a factor on the previous width: 200 pixels with change.X at 1.5 become
        // 300. The stored shares need no change.
        ammoProgressMaxWidth *= change.X;
        ammo2ProgressMaxWidth *= change.X;
        healthProgressMaxWidth *= change.X;
    }

    /// <summary>
    /// A zero total is handled apart to avoid dividing by it: any positive count reads as full,
    /// otherwise the bar is empty. 15 of 60 gives 0.25, and 80 of 60 is clamped to 1.
    /// </summary>
    private static float fraction(float count, float total) => total == 0f ? (count > 0f ? 1f : 0f) : Math.Clamp(count / total, 0f, 1f);

    /// <summary>
    /// Keeps x, y and height, so the bar grows and shrinks from its x edge.
    /// </summary>
    private static void setWidth(GUITexture? bar, float width)
    {
        if (bar == null) return;
        var r = bar.pixelInset;
        bar.pixelInset = new Rect(r.x, r.y, width, r.height);
    }

    public void updateMagazine(float count, float toatalCount)
    {
        currentAmmoProgress = fraction(count, toatalCount);
        // Without hasInit the full width may still be 0 and the bar would collapse; show() draws
        // the stored share later. 30 of 120 rounds on a 200 pixel bar gives 50 pixels.
        if (hasInit) setWidth(uiGetter?.imgAmmoProgress, currentAmmoProgress * ammoProgressMaxWidth);
    }

    public void updateSecondMagazine(float count, float toatalCount)
    {
        currentAmmo2Progress = fraction(count, toatalCount);
        if (hasInit) setWidth(uiGetter?.imgAmmo2Progress, currentAmmo2Progress * ammo2ProgressMaxWidth);
    }

    public void enableSecondMagazine(bool isEnable)
    {
        isSecondMagzineEnabled = isEnable;
        if (uiGetter is not { } g) return;
        if (g.imgAmmo2Progress != null) g.imgAmmo2Progress.enabled = isEnable;
        if (g.imgAmmo2Back != null) g.imgAmmo2Back.enabled = isEnable;
    }

    public void updateHealth(float currentHealth, float totalHealth)
    {
        currentHealthProgress = fraction(currentHealth, totalHealth);
        if (hasInit) setWidth(uiGetter?.imgHealthProgress, currentHealthProgress * healthProgressMaxWidth);
    }

    public void refreshHealthBagNum(int num)
    {
        healthBagNum = num;
        if (uiGetter?.txtHealthBagNum is { } t) t.text = "x" + num;
    }

    public void refreshHandGrenadeNum(int num)
    {
        handGrenadeNum = num;
        // Zero or less shows "+" in place of a count, and landmines do the same, while the health
        // bag label would read "x0".
        if (uiGetter?.txtHandGrenadeNum is { } t) t.text = num <= 0 ? "+" : "x" + num;
    }

    public void refreshLandmineNum(int num)
    {
        landmineNum = num;
        if (uiGetter?.txtLandmineNum is { } t) t.text = num <= 0 ? "+" : "x" + num;
    }

    public void updateKilled(int count)
    {
        // Compared before killed is overwritten, so the animations replay only on a real change.
        // show() passes the stored count back in and just rewrites the text.
        if (count != killed && uiGetter is { } g)
        {
            replay(g.txtKilled?.GetComponent<Animation>());
            replay(g.imgKillNumBlood?.GetComponent<Animation>());
        }
        killed = count;
        if (uiGetter?.txtKilled is { } t) t.text = count.ToString();
    }

    private static void replay(Animation? anim)
    {
        if (anim == null) return;
        // Stopping first makes a second kill restart the animation rather than leave it running
        // on.
        anim.Stop();
        anim.Play();
    }

    /// <summary>
    /// Leaves totalWaves as it was, so if a total was set earlier, the next show() writes the text
    /// with that total again.
    /// </summary>
    public void updateWaves(int currentWave)
    {
        this.currentWave = currentWave;
        if (uiGetter?.txtWaves is { } t) t.text = "WAVES:" + currentWave;
    }

    public void updateWaves(int currentWave, int totalWaves)
    {
        this.currentWave = currentWave;
        this.totalWaves = totalWaves;
        if (uiGetter?.txtWaves is { } t) t.text = "WAVES:" + currentWave + "/" + totalWaves;
    }

    public void lockRocketButton(bool isLock)
    {
        isRocketLocked = isLock;
        if (uiGetter is not { } g) return;
        g.btRocket?.setState(isLock ? ButtonState.Disable : ButtonState.Normal);
        if (g.imgRocketLock != null) g.imgRocketLock.enabled = isLock;
    }

    public void hideItemPack(bool isHide)
    {
        isItemPackHide = isHide;
        uiGetter?.ojItemPack?.SetActive(!isHide);
    }

    public void flashScreenBlood()
    {
        // No flash once the run is over. With no controller in the scene the pattern does not
        // match and the flash still plays.
        if (uiGetter is not { } g || SceneContext.need<IPlayModeController>() is { hasOver: true }) return;
        playBlood(g, PlayClipNames.SCREEN_BLOOD_FLASH);
    }

    public void showScreenBlood()
    {
        if (uiGetter is { } g) playBlood(g, PlayClipNames.SCREEN_BLOOD_SHOW);
    }

    public void hideScreenBlood()
    {
        // The first picture's enabled flag stands for both: if it is off, there is no blood to
        // fade out.
        if (uiGetter is not { } g || g.imgSceenBlood == null || !g.imgSceenBlood.enabled) return;
        playBlood(g, PlayClipNames.SCREEN_BLOOD_HIDE);
    }

    private static void playBlood(UIPlayingGetter g, string clip)
    {
        g.imgSceenBlood?.GetComponent<Animation>()?.Play(clip);
        g.imgSceenBlood2?.GetComponent<Animation>()?.Play(clip);
    }

    public void showHeadKill() => replay(uiGetter?.imgHeadKill?.GetComponent<Animation>());

    public void showTaskHint(string taskName)
    {
        // Restarts the sequence even if another hint is on its way. State and timer are set before
        // the widget check, so the timing runs without widgets too.
        taskState = TaskHintState.SHOWING;
        timeFlag = 0f;
        if (uiGetter is not { } g) return;
        if (g.transTaskHint != null)
        {
            g.transTaskHint.gameObject.SetActive(true);
            g.transTaskHint.localPosition = new Vector3(TASK_HIDE_POS, 0f, 0f);
        }
        if (g.txtTaskHint != null) g.txtTaskHint.text = taskName;
        var share = Math.Clamp((float)(taskName?.Length ?? 0) / MAX_TASK_NAME_CHAR_COUNT, 0f, 1f);
        // 14 characters give a share of 0.5 and a resting x of -0.51 + 0.51 * 0.5 = -0.255; from
        // 28 characters on it is 0. A null name counts as empty.
        targetTaskShowPos = MIN_TASK_SHOW_POS + (MAX_TASK_SHOW_POS - MIN_TASK_SHOW_POS) * share;
    }

    public void refreshWaveProgress(int totalCount, int remainCount, int hasCreateCount)
    {
        if (uiGetter?.txtWaveProgress is { } t && t.gameObject.activeSelf) t.gameObject.SetActive(false);
    }

    public override void show()
    {
        base.show();
        if (uiGetter is not { } g) return;
        // Drawn straight from the shares, because the update methods need counts and totals that
        // are not kept.
        setWidth(g.imgAmmoProgress, currentAmmoProgress * ammoProgressMaxWidth);
        setWidth(g.imgAmmo2Progress, currentAmmo2Progress * ammo2ProgressMaxWidth);
        setWidth(g.imgHealthProgress, currentHealthProgress * healthProgressMaxWidth);
        enableSecondMagazine(isSecondMagzineEnabled);
        refreshHealthBagNum(healthBagNum);
        refreshHandGrenadeNum(handGrenadeNum);
        refreshLandmineNum(landmineNum);
        updateKilled(killed);
        lockRocketButton(isRocketLocked);
        hideItemPack(isItemPackHide);
        if (totalWaves != 0) updateWaves(currentWave, totalWaves);
        else updateWaves(currentWave);
        // Only an idle hint is hidden, so one that is still running continues when the screen
        // returns.
        if (taskState == TaskHintState.HIDED) g.transTaskHint?.gameObject.SetActive(false);
        SceneContext.need<IRadarView>()?.show();
        if (g.txtKilled != null) g.txtKilled.transform.localScale = new Vector3(0.7f, 1.2f, 1f);
        if (g.imgKillNumBlood != null) g.imgKillNumBlood.enabled = false;
        if (g.imgHeadKill != null) g.imgHeadKill.enabled = false;
    }

    public override void hide()
    {
        base.hide();
        SceneContext.need<IRadarView>()?.hide();
    }

    public override void enableUpdate()
    {
        base.enableUpdate();
        // Updates can be switched without show() or hide(), so the radar has to follow here as
        // well.
        SceneContext.need<IRadarView>()?.show();
    }

    public override void disableUpdate()
    {
        base.disableUpdate();
        SceneContext.need<IRadarView>()?.hide();
    }

    protected override void Update()
    {
        if (taskState == TaskHintState.HIDED) return;
        var hint = uiGetter?.transTaskHint;
        // Advances even if the hint's transform is missing. A full run takes about 4 seconds: 1
        // sliding in, 2 resting, 1 sliding out.
        timeFlag += Time.deltaTime;
        switch (taskState)
        {
            case TaskHintState.SHOWING:
                // Placed before the time check, so the frame that passes the limit still puts the
                // hint at its target, where STAY leaves it untouched.
                placeHint(hint, lerp(TASK_HIDE_POS, targetTaskShowPos, curveTaskShow.Evaluate(timeFlag)));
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
                // The same slide with its ends swapped, starting from the x this text's length
                // gave.
                placeHint(hint, lerp(targetTaskShowPos, TASK_HIDE_POS, curveTaskHide.Evaluate(timeFlag)));
                if (timeFlag > TASK_SHOW_HIDE_TIME)
                {
                    timeFlag = 0f;
                    taskState = TaskHintState.HIDED;
                    // showTaskHint switches the group on again for the next hint.
                    hint?.gameObject.SetActive(false);
                }
                break;
        }
    }

    private static float lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// The hint's group moves along x at y and z 0. The group draws nothing itself and the 2D layer orders items by
    /// their own z, so its pieces keep the depth the screen gave them while it slides.
    /// </summary>
    private static void placeHint(Transform? hint, float x)
    {
        if (hint != null) hint.localPosition = new Vector3(x, 0f, 0f);
    }
}
