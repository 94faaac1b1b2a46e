using System.Numerics;
using Engine;
using Quarrion.UI;

namespace Game.Tests.UI;

/// <summary>A plain screen whose holder "UI/" + name + "Getter" carries one button and one picture.</summary>
public sealed class TestScreen : UIBase
{
    public TestScreenGetter? uiGetter;

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI()
    {
        var go = creator.createUI(gameObject, prefabName);
        if (go != null) uiGetter = go.GetComponent<TestScreenGetter>();
    }

    public bool shown => uiGetter != null && uiGetter.gameObject.activeSelf;

    public bool takesInput => allWidgets is { Length: > 0 } widgets && !widgets[0].isIgnoreInput;
}

public sealed class TestScreenGetter : Behaviour
{
    public MyButton? btOk;
    public MyImage? imgPanel;
}

/// <summary>A show/hide animation that ends only when a test says so.</summary>
public sealed class ManualAnim : UIShowHideAnimBase
{
    public override void startShow() => state = ShowHideAnimState.SHOWING;

    public override void startHide() => state = ShowHideAnimState.HIDING;

    public void finish()
    {
        var showing = state == ShowHideAnimState.SHOWING;
        state = ShowHideAnimState.NULL;
        if (showing) onShowAnimOver?.Invoke(this);
        else onHideAnimOver?.Invoke(this);
    }
}

/// <summary>A show/hide animation of no length: it ends inside its own start.</summary>
public sealed class InstantAnim : UIShowHideAnimBase
{
    public override void startShow() => onShowAnimOver?.Invoke(this);

    public override void startHide() => onHideAnimOver?.Invoke(this);
}

internal static class TestScreens
{
    public static int holdersBuilt;

    public static void RegisterHolder(string screenName)
    {
        Resources.Register("UI/" + screenName + "Getter", new Prefab(screenName + "Getter", () =>
        {
            holdersBuilt++;
            var root = new GameObject(screenName + "Getter");
            var getter = root.AddComponent<TestScreenGetter>();
            var bt = new GameObject("btOk");
            bt.transform.SetParent(root.transform, false);
            bt.transform.localScale = Vector3.Zero;
            bt.transform.localPosition = new Vector3(0f, 0f, 2f);
            bt.AddComponent<GUITexture>().pixelInset = new Rect(100, 100, 200, 60);
            getter.btOk = bt.AddComponent<MyButton>();
            var img = new GameObject("imgPanel");
            img.transform.SetParent(root.transform, false);
            img.transform.localScale = Vector3.Zero;
            img.transform.localPosition = new Vector3(0f, 0f, 1f);
            img.AddComponent<GUITexture>().pixelInset = new Rect(40, 20, 400, 200);
            getter.imgPanel = img.AddComponent<MyImage>();
            return root;
        }));
    }

    public static TestScreen Make(string name, bool dialog = false, bool addToStack = true, bool clearStack = false)
    {
        RegisterHolder(name);
        var go = new GameObject(name);
        var screen = go.AddComponent<TestScreen>();
        screen.isDialog = dialog;
        screen.isAddToUIStack = addToStack;
        screen.isClearUIStack = clearStack;
        return screen;
    }

    public static UISwitcher Switcher(params UIShowHideAnimBase?[] common)
    {
        var go = new GameObject("UISwitcher");
        go.SetActive(false);
        var switcher = go.AddComponent<UISwitcher>();
        switcher.commonShowHideAnimList = common;
        go.SetActive(true);
        return switcher;
    }
}
