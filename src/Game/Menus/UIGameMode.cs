using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>The endless mode choice: shooting or driving without end.</summary>
public sealed class UIGameMode : UIBase
{
    public static UIGameMode? instance;

    public UIGameModeGetter? uiGetter;

    protected override void Awake() => claimInstance(ref instance);

    protected override void OnDestroy() => releaseInstance(ref instance);

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIGameModeGetter>();

    public override void show()
    {
        base.show();
        UIHead.showOver(this);
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        if (bt == uiGetter.btGunner) start(GameMode.ENDLESS_G);
        else if (bt == uiGetter.btHighway) start(GameMode.ENDLESS_H);
        else if (bt == uiGetter.btBack) UISwitcher.instance?.backToLastUI();
    }

    private static void start(GameMode mode)
    {
        GameController.mainMenuOutMode = 2;
        GameController.gameMode = mode;
        GameController.loadNextScene();
    }
}
