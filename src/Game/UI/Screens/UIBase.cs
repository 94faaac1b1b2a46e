namespace Quarrion.UI;

/// <summary>
/// Base of every screen and dialog. The screen object lives from the start of its scene; its widgets live in a
/// holder made from the template "UI/" + the screen object's name + "Getter" when first needed. The base collects and
/// registers the holder's widgets once, shows and hides it with the screen's animations and reports their end to
/// the screen stack, and passes its buttons' events on to handlers installed from outside.
/// </summary>
public class UIBase : Behaviour
{
    public delegate void OnUIInitMethod(UIBase ui);

    [NonCloned] public UICreator creator = new();
    public CommonUISwitchAnimType defaultSwitchType = CommonUISwitchAnimType.NULL;
    public bool willDestroy;
    public bool isLoadAtStart = true;
    public bool isClearUIStack;
    public bool isAddToUIStack = true;
    public UIWidget[]? allWidgets;
    public MyButton[]? allButtons;
    public bool isDialog;
    public bool hasInit;
    public OnUIInitMethod? onUIInit;
    public UIShowHideAnimBase?[]? showHideAnimList;
    public int uiDepth;
    public MyButton.ButtonEvent? onExternalButtonClick;
    public MyButton.ButtonEvent? onExternalButtonDown;
    public MyButton.ButtonEvent? onExternalButtonUp;

    /// <summary>The depth offset already applied to the collected widgets.</summary>
    private int _appliedDepth;

    /// <summary>Set while the show or hide animations are being started one after another.</summary>
    private bool _startingAnims;

    /// <summary>The scene whose context this screen registered in.</summary>
    [NonCloned] private SceneContext? _scene;

    public string prefabName => internalGetPrefabeName();

    /// <summary>
    /// Registers a screen as its class's single instance in the scene's context, where its <c>instance</c> reads it;
    /// a duplicate warns and stays out.
    /// </summary>
    protected bool claimInstance<T>() where T : UIBase
    {
        var scene = SceneContext.current;
        if (!scene.add((T)this))
        {
            if (GameController.isLogWarning) Debug.LogWarning(scene.get<T>()!.name + " instance should be singleton!");
            return false;
        }
        _scene = scene;
        return true;
    }

    /// <summary>The registered screen leaves its scene's context (every slot it holds there); a rejected duplicate holds none.</summary>
    protected void releaseInstance()
    {
        _scene?.remove(this);
        _scene = null;
    }

    public virtual string internalGetPrefabeName() => "UI/" + gameObject.name + "Getter";

    public virtual Component? internalGetUIGetter() => null;

    public virtual void internalSetUIGetterNull() { }

    public virtual void internalCreateUI() { }

    protected override void Start()
    {
        disableUpdate();
        if (internalGetUIGetter() == null)
        {
            if (!isLoadAtStart) return;
            internalCreateUI();
            if (internalGetUIGetter() is not { } getter)
            {
                if (GameController.isLogWarning) Debug.LogWarning("fail to create " + prefabName);
                return;
            }
            UIHideOutSide.SetActiveRecursively(getter.gameObject, false);
        }
        if (hasInit) return;
        onInternalUIInit();
        hasInit = true;
    }

    public virtual void genAllWidgets()
    {
        allWidgets = GetComponentsInChildren<UIWidget>(true);
        var buttons = new List<MyButton>();
        foreach (var w in allWidgets)
            if (w is MyButton b) buttons.Add(b);
        allButtons = buttons.ToArray();
    }

    public virtual void onInternalUIInit()
    {
        genAllWidgets();
        foreach (var w in allWidgets!)
        {
            w.init();
            moveZ(w, uiDepth);
        }
        _appliedDepth = uiDepth;
        foreach (var w in allWidgets) w.postInit();
        onUIInit?.Invoke(this);
        foreach (var b in allButtons!) registerButtonEvent(b);
        if (showHideAnimList is null || showHideAnimList.Length == 0 || showHideAnimList[0] == null)
        {
            var root = internalGetUIGetter();
            showHideAnimList = root is not null ? root.GetComponents<UIShowHideAnimBase>() : [];
        }
    }

    public virtual void showImp()
    {
        if (internalGetUIGetter() == null)
        {
            var t0 = Time.realtimeSinceStartup;
            if (GameController.isLog) Debug.Log("#" + gameObject.name + " load# start time:" + t0);
            internalCreateUI();
            var t = Time.realtimeSinceStartup;
            if (GameController.isLog) Debug.Log("#" + gameObject.name + " load# end time:" + t + " | load time:" + (t - t0));
            if (internalGetUIGetter() == null)
            {
                if (GameController.isLogWarning) Debug.LogWarning("fail to create " + ToString() + "getter");
                return;
            }
        }
        if (!hasInit)
        {
            hasInit = true;
            onInternalUIInit();
        }
        if (internalGetUIGetter() is { } getter) UIHideOutSide.SetActiveRecursively(getter.gameObject, true);
    }

    public virtual void hideImp()
    {
        if (!willDestroy)
        {
            if (internalGetUIGetter() is { } getter) UIHideOutSide.SetActiveRecursively(getter.gameObject, false);
            return;
        }
        internalSetUIGetterNull();
        creator.desdroyUI();
        hasInit = false;
    }

    public virtual void show()
    {
        if (GameController.isLog) Debug.Log(gameObject.name + " show");
        showImp();
        if (!startShowAnim()) UISwitcher.instance?.onShowOver(this);
    }

    public virtual void hide()
    {
        if (GameController.isLog) Debug.Log(gameObject.name + " hide");
        if (allWidgets is not null)
            foreach (var w in allWidgets) w.onHide();
        if (!startHideAnim()) UISwitcher.instance?.onHideOver(this);
    }

    public bool startShowAnim() => startAllAnims(show: true);

    public bool startHideAnim() => startAllAnims(show: false);

    /// <summary>
    /// Starts every show (or hide) animation, then reports the show (or hide) over once none runs any more. An
    /// animation that ends inside its own start (a zero-length clip) reports nothing while the others are still being
    /// started, so input never opens before the last of them has begun and ended.
    /// </summary>
    private bool startAllAnims(bool show)
    {
        if (showHideAnimList is null || showHideAnimList.Length == 0) return false;
        _startingAnims = true;
        try
        {
            foreach (var anim in showHideAnimList)
            {
                if (anim == null) continue;
                if (show)
                {
                    anim.onShowAnimOver = onOneAnimShowOver;
                    anim.startShow();
                }
                else
                {
                    anim.onHideAnimOver = onOneAnimHideOver;
                    anim.startHide();
                }
            }
        }
        finally
        {
            _startingAnims = false;
        }
        if (anyAnimating()) return true;
        if (show) onShowOver();
        else onHideOver();
        return true;
    }

    public void onOneAnimShowOver(UIShowHideAnimBase anim)
    {
        if (_startingAnims || anyAnimating()) return;
        onShowOver();
    }

    public void onOneAnimHideOver(UIShowHideAnimBase anim)
    {
        if (_startingAnims || anyAnimating()) return;
        onHideOver();
    }

    public virtual void onShowOver() => UISwitcher.instance?.onShowOver(this);

    public virtual void onHideOver() => UISwitcher.instance?.onHideOver(this);

    public virtual void disableUpdate() => enabled = false;

    public virtual void enableUpdate() => enabled = true;

    public void ignoreInput()
    {
        if (allWidgets is null)
        {
            if (GameController.isLogWarning) Debug.LogWarning("allWidgets is null");
            return;
        }
        foreach (var w in allWidgets) w.isIgnoreInput = true;
    }

    public void acceptInput()
    {
        if (allWidgets is null) return;
        foreach (var w in allWidgets) w.isIgnoreInput = false;
    }

    public void extraIgnoreInput()
    {
        if (allWidgets is null) return;
        foreach (var w in allWidgets) w.isExtraIgnoreInput = true;
    }

    public void extraAcceptInput()
    {
        if (allWidgets is null) return;
        foreach (var w in allWidgets) w.isExtraIgnoreInput = false;
    }

    /// <summary>
    /// Places the widgets <paramref name="depth"/> along z from where the template put them. A second call with the
    /// same depth changes nothing, so screens that raise the top bar each time they show do not push it ever further.
    /// </summary>
    public void setUIDepth(int depth)
    {
        uiDepth = depth;
        if (allWidgets is null) return;
        var delta = depth - _appliedDepth;
        foreach (var w in allWidgets) moveZ(w, delta);
        _appliedDepth = depth;
    }

    public virtual void registerButtonEvent(MyButton bt)
    {
        bt.registerButtonDownEvent(onButtonDown);
        bt.registerButtonUpEvent(onButtonUp);
        bt.registerButtonClickEvent(onButtonClick);
    }

    public virtual void onButtonDown(MyButton bt) => onExternalButtonDown?.Invoke(bt);

    public virtual void onButtonUp(MyButton bt) => onExternalButtonUp?.Invoke(bt);

    public virtual void onButtonClick(MyButton bt) => onExternalButtonClick?.Invoke(bt);

    public void registerExternalButtonEvent(MyButton.ButtonEvent? onClick, MyButton.ButtonEvent? onDown, MyButton.ButtonEvent? onUp)
    {
        onExternalButtonClick = onClick;
        onExternalButtonDown = onDown;
        onExternalButtonUp = onUp;
    }

    private bool anyAnimating()
    {
        if (showHideAnimList is null) return false;
        foreach (var anim in showHideAnimList)
            if (anim != null && anim.isAnimating()) return true;
        return false;
    }

    private static void moveZ(UIWidget w, int dz)
    {
        if (dz == 0) return;
        var p = w.transform.position;
        w.transform.position = new Vector3(p.X, p.Y, p.Z + dz);
    }
}
