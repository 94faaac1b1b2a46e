using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>The main menu: play the campaign, the endless modes, or leave; the top bar shows over it.</summary>
public sealed class UIMainMenu : UIBase
{
    public static UIMainMenu? instance;

    /// <summary>The developer panel's switch; the Android side may turn it off at start-up.</summary>
    public static bool showGunnerTest
    {
        get => ServiceHooks.showGunnerTest;
        set => ServiceHooks.showGunnerTest = value;
    }

    public UIMainMenuGetter? uiGetter;
    public bool hasCheckedDailyBonus;
    public bool hasCheckedEndlessHint;

    protected override void Awake() => claimInstance(ref instance);

    protected override void OnDestroy() => releaseInstance(ref instance);

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIMainMenuGetter>();

    /// <summary>True once both checks that follow the menu's first showing have run.</summary>
    public bool isReadyAcceptBackButton() => hasCheckedDailyBonus && hasCheckedEndlessHint;

    public override void show()
    {
        base.show();
        UIHead.showOver(this);
        if (uiGetter?.txtHint is { } hint) hint.text = "";
        // No daily bonus or endless hint screen exists yet, so both checks find nothing to show.
        hasCheckedDailyBonus = true;
        hasCheckedEndlessHint = true;
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null || UISwitcher.instance is not { } switcher) return;
        if (bt == uiGetter.btPlay) switcher.changeUI(UIChapter.instance);
        else if (bt == uiGetter.btEndless) openEndless(switcher);
        else if (bt == uiGetter.btQuit) switcher.changeUI(UIExitGameDialog.instance);
    }

    private void openEndless(UISwitcher switcher)
    {
        if (GameController.isEndlessModeUnlocked())
        {
            switcher.changeUI(UIGameMode.instance);
            return;
        }
        if (uiGetter?.txtHint is { } hint) hint.text = "Endless modes unlock after mission 10.";
    }
}
