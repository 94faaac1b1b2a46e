namespace Quarrion.UI;

/// <summary>
/// The scene's screen navigator: the stack of open screens with the common animation each was opened with. Every
/// change runs as hide, two frames of switching, show; dialogs open over the current screen; all widget input is
/// shut while a switch runs; scenes are left behind the closing door.
/// </summary>
public class UISwitcher : MonoInstance<UISwitcher>
{
    public enum SwitchState
    {
        NULL = -1,
        hiding = 0,
        switching = 1,
        showing = 2,
    }

    public List<UIBase> uiList = new();
    public bool isUIChanging;
    public List<UIBase>? stableUIList;
    public UIBase? uiFrom;
    public UIBase? uiTo;
    public SwitchState state = SwitchState.hiding;
    public int countSwithFrame;
    public UIShowHideAnimBase?[] commonShowHideAnimList = [];
    public Camera? cameraCurtain;
    public CommonUISwitchAnimType currentCommonSwitchAnimType;
    public int uiSwitchOverWaitCount = 1;
    public List<CommonUISwitchAnimType> commonSwitchAnimTypeList = new();
    public bool willLoadScene;
    public int loadSceneIndex;

    /// <summary>The running switch closes a dialog and returns to the screen that stayed visible under it.</summary>
    private bool _closingDialog;

    private bool _reportedNoStableList;

    /// <summary>The running switch opens a dialog over the screen below.</summary>
    private bool _openingDialog;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(instance, this)) return;
        foreach (var anim in commonShowHideAnimList)
        {
            if (anim == null) continue;
            anim.onShowAnimOver = onCommonAnimShowOver;
            anim.onHideAnimOver = onCommonAnimHideOver;
        }
        ServiceHooks.loadScene = loadScene;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) ServiceHooks.loadScene = null;
        base.OnDestroy();
    }

    // ---- entry points

    public void initUI(UIBase? ui)
    {
        if (ui == null)
        {
            warn("ui change to is null");
            return;
        }
        initUI(ui, ui.defaultSwitchType);
    }

    public void initUI(UIBase? ui, CommonUISwitchAnimType commonSwitchAnim)
    {
        if (ui == null)
        {
            warn("ui change to is null");
            return;
        }
        currentCommonSwitchAnimType = commonSwitchAnim;
        startShowCommonSwitchAnim();
        UIWidget.isAllIgnoreInput = true;
        isUIChanging = true;
        _closingDialog = false;
        uiTo = ui;
        push(ui, commonSwitchAnim);
        ui.show();
    }

    public void initUIWithStack(List<UIBase?>? list)
    {
        if (list is null || list.Count == 0)
        {
            warn("initUIList is null");
            return;
        }
        pushAllButLast(list);
        initUI(list[^1]);
    }

    public void initUIWithStack(List<UIBase?>? list, CommonUISwitchAnimType commonSwitchAnim)
    {
        if (list is null || list.Count == 0)
        {
            warn("initUIList is null");
            return;
        }
        pushAllButLast(list);
        var last = list[^1];
        initUI(last, commonSwitchAnim);
        // Leaving the last screen later uses its own animation, not the one it was opened with.
        if (last != null && commonSwitchAnimTypeList.Count > 0) commonSwitchAnimTypeList[^1] = last.defaultSwitchType;
    }

    public void changeUI(UIBase? ui)
    {
        if (isUIChanging) return;
        if (ui == null)
        {
            warn("ui change to is null");
            return;
        }
        changeUI(ui, ui.defaultSwitchType);
    }

    public void changeUI(UIBase? ui, CommonUISwitchAnimType type)
    {
        if (isUIChanging) return;
        if (ui == null)
        {
            warn("ui change to is null");
            return;
        }
        if (uiList.Count == 0) return;
        var top = uiList[^1];
        var transientTop = !top.isAddToUIStack;
        var from = transientTop && uiList.Count > 1 ? uiList[^2] : top;
        // Refuse before touching the stack, so a refused change leaves every screen as it was.
        if (from == ui || top == ui)
        {
            warn("ui change to is current ui");
            return;
        }
        state = SwitchState.NULL;
        if (transientTop)
        {
            pop();
            top.hideImp();
            if (uiList.Count == 0)
            {
                initUI(ui, type);
                return;
            }
        }
        uiFrom = uiList[^1];
        uiTo = ui;
        currentCommonSwitchAnimType = type;
        if (ui.isClearUIStack)
        {
            uiList.Clear();
            commonSwitchAnimTypeList.Clear();
        }
        push(ui, type);
        UIWidget.isAllIgnoreInput = true;
        isUIChanging = true;
        _closingDialog = false;
        _openingDialog = ui.isDialog;
        if (ui.isDialog)
        {
            uiSwitchOverWaitCount = 1;
            uiFrom.ignoreInput();
            ignoreStableUIInput();
            state = SwitchState.showing;
            ui.show();
        }
        else
        {
            startHideCommonSwitchAnim();
            uiFrom.hide();
        }
        uiFrom.disableUpdate();
    }

    public bool backToLastUI()
    {
        if (isUIChanging) return false;
        if (uiList.Count <= 1)
        {
            warn("can't back to last ui");
            return false;
        }
        currentCommonSwitchAnimType = commonSwitchAnimTypeList[^1];
        uiFrom = pop();
        uiTo = uiList[^1];
        UIWidget.isAllIgnoreInput = true;
        isUIChanging = true;
        _closingDialog = uiFrom.isDialog;
        _openingDialog = false;
        if (uiFrom.isDialog)
        {
            uiSwitchOverWaitCount = 1;
            uiTo.acceptInput();
            if (!uiTo.isDialog) acceptStableUIInput();
        }
        else
        {
            startHideCommonSwitchAnim();
        }
        uiFrom.hide();
        uiFrom.disableUpdate();
        return true;
    }

    public void loadScene(int sceneIndex)
    {
        if (sceneIndex == GameController.SCENE_LOADING) GameController.loadingFromScene = SceneManager.GetActiveScene().buildIndex;
        loadSceneIndex = sceneIndex;
        UIWidget.isAllIgnoreInput = true;
        willLoadScene = true;
        currentCommonSwitchAnimType = CommonUISwitchAnimType.UP_DOWN_DOOR;
        if (commonAnim(currentCommonSwitchAnimType) == null)
        {
            // Without a door there is nothing to wait for.
            finishSceneLoad();
            return;
        }
        startHideCommonSwitchAnim();
    }

    public UIBase? getCurrentUI(bool containDialog)
    {
        if (containDialog) return getTopUI();
        for (var i = uiList.Count - 1; i >= 0; i--)
            if (!uiList[i].isDialog) return uiList[i];
        return null;
    }

    public UIBase? getTopUI() => uiList.Count > 0 ? uiList[^1] : null;

    public bool canBackTo() => uiList.Count > 1;

    public void addUI(UIBase ui) => uiList.Add(ui);

    public UIBase? popUI()
    {
        if (uiList.Count == 0) return null;
        var top = uiList[^1];
        uiList.RemoveAt(uiList.Count - 1);
        return top;
    }

    public void clearUIList() => uiList.Clear();

    public void ignoreStableUIInput() => forStable(static ui => ui.ignoreInput());
    public void acceptStableUIInput() => forStable(static ui => ui.acceptInput());
    public void extraIgnoreStableUIInput() => forStable(static ui => ui.extraIgnoreInput());
    public void extraAcceptStableUIInput() => forStable(static ui => ui.extraAcceptInput());

    // ---- reports

    public void onHideOver(UIBase ui)
    {
        if (ui != uiFrom)
        {
            warn("hide over ui wrong");
            return;
        }
        if (--uiSwitchOverWaitCount > 0) return;
        countSwithFrame = 0;
        uiFrom!.hideImp();
        state = SwitchState.switching;
        // A dialog left for a full screen takes the screens it stood over with it, as a switch to a full screen
        // hides the screen it leaves; otherwise they stay drawn under the new screen.
        if (!_closingDialog && uiFrom.isDialog && uiTo is { isDialog: false }) hideUnderDialog(uiFrom);
        // Closing a dialog returns to the screen that stayed visible under it; a dialog left for another screen
        // goes on to show that screen.
        if (_closingDialog) endSwitch();
    }

    public void onShowOver(UIBase ui)
    {
        if (!isUIChanging) return;
        if (ui != uiTo)
        {
            warn("show over ui wrong");
            return;
        }
        if (--uiSwitchOverWaitCount > 0) return;
        endSwitch();
    }

    public void onCommonAnimShowOver(UIShowHideAnimBase anim)
    {
        if (cameraCurtain != null) cameraCurtain.enabled = false;
        if (uiTo != null) onShowOver(uiTo);
    }

    public void onCommonAnimHideOver(UIShowHideAnimBase anim)
    {
        if (willLoadScene)
        {
            finishSceneLoad();
            return;
        }
        if (uiFrom != null) onHideOver(uiFrom);
    }

    protected override void Update()
    {
        if (state != SwitchState.switching) return;
        if (GameController.isLog) Debug.Log("ui switch");
        if (countSwithFrame == 0)
        {
            countSwithFrame = 1;
            return;
        }
        state = SwitchState.showing;
        startShowCommonSwitchAnim();
        // Back to a dialog that was left for a full screen: what it stood over comes back under it first.
        if (uiTo!.isDialog) showUnderDialog(uiTo);
        uiTo.show();
    }

    /// <summary>Hides the screens below <paramref name="dialog"/> on the stack, down to and including the first full screen.</summary>
    private void hideUnderDialog(UIBase dialog)
    {
        for (var i = uiList.IndexOf(dialog) - 1; i >= 0; i--)
        {
            var ui = uiList[i];
            if (ui.internalGetUIGetter() is { } getter && getter.gameObject.activeSelf)
            {
                if (ui.allWidgets is not null)
                    foreach (var w in ui.allWidgets) w.onHide();
                ui.hideImp();
            }
            if (!ui.isDialog) return;
        }
    }

    /// <summary>Shows again the screens below <paramref name="dialog"/> that a full screen above it had hidden.</summary>
    private void showUnderDialog(UIBase dialog)
    {
        var start = uiList.IndexOf(dialog) - 1;
        var bottom = start;
        while (bottom > 0 && uiList[bottom].isDialog) bottom--;
        for (var i = bottom; i <= start && i >= 0; i++)
        {
            var ui = uiList[i];
            if (ui.internalGetUIGetter() is not { } getter || !getter.gameObject.activeSelf) ui.showImp();
        }
    }

    // ---- helpers

    private void endSwitch()
    {
        isUIChanging = false;
        state = SwitchState.NULL;
        UIWidget.isAllIgnoreInput = false;
        _closingDialog = false;
        if (uiTo == null) return;
        // The screen now in front takes input again, however the dialog above it closed; the stable screens take it
        // only while no dialog is in front. A dialog just opened has decided about them in its own show (the store
        // keeps the top bar usable above itself, as its only way back), so they are not shut a second time.
        uiTo.acceptInput();
        if (!uiTo.isDialog) acceptStableUIInput();
        else if (!_openingDialog) ignoreStableUIInput();
        _openingDialog = false;
        uiTo.enableUpdate();
    }

    private void finishSceneLoad()
    {
        UIWidget.isAllIgnoreInput = false;
        SceneManager.LoadScene(loadSceneIndex);
    }

    private void startShowCommonSwitchAnim() => startCommonSwitchAnim(true);

    private void startHideCommonSwitchAnim() => startCommonSwitchAnim(false);

    private void startCommonSwitchAnim(bool show)
    {
        var anim = commonAnim(currentCommonSwitchAnimType);
        if (currentCommonSwitchAnimType == CommonUISwitchAnimType.NULL || anim == null)
        {
            uiSwitchOverWaitCount = 1;
            return;
        }
        uiSwitchOverWaitCount = 2;
        if (cameraCurtain != null) cameraCurtain.enabled = true;
        if (currentCommonSwitchAnimType == CommonUISwitchAnimType.UP_DOWN_DOOR) AudioController.instance?.play(AudioType.IRON_GATE);
        if (show) anim.startShow();
        else anim.startHide();
    }

    private UIShowHideAnimBase? commonAnim(CommonUISwitchAnimType type)
    {
        var index = (int)type - 1;
        return index >= 0 && index < commonShowHideAnimList.Length ? commonShowHideAnimList[index] : null;
    }

    private void push(UIBase ui, CommonUISwitchAnimType type)
    {
        uiList.Add(ui);
        commonSwitchAnimTypeList.Add(type);
    }

    private UIBase pop()
    {
        var top = uiList[^1];
        uiList.RemoveAt(uiList.Count - 1);
        commonSwitchAnimTypeList.RemoveAt(commonSwitchAnimTypeList.Count - 1);
        return top;
    }

    private void pushAllButLast(List<UIBase?> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
            if (list[i] is { } ui) push(ui, ui.defaultSwitchType);
    }

    private void forStable(Action<UIBase> action)
    {
        if (stableUIList is null)
        {
            // A scene that never said which screens stay on top would leave its top bar live under every dialog.
            if (!_reportedNoStableList) Debug.LogError("UISwitcher: the scene set no stableUIList; the screens that stay on top are not locked");
            _reportedNoStableList = true;
            return;
        }
        foreach (var ui in stableUIList)
            if (ui != null) action(ui);
    }

    private static void warn(string message)
    {
        if (GameController.isLogWarning) Debug.LogWarning(message);
    }
}
