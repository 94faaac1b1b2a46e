using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>The campaign screen: starts the highest mission the player may play.</summary>
public sealed class UIChapter : UIBase
{
    public static UIChapter? instance;

    public UIChapterGetter? uiGetter;

    protected override void Awake() => claimInstance(ref instance);

    protected override void OnDestroy() => releaseInstance(ref instance);

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIChapterGetter>();

    public override void show()
    {
        GameController.gameMode = GameMode.CAREER;
        base.show();
        UIHead.showOver(this);
        if (uiGetter is null) return;
        var mission = GameController.getUnlockedMission();
        if (uiGetter.txtMission is { } m) m.text = "MISSION " + (mission % GameController.CHAPTER_MISSION_AMOUNTS + 1);
        if (uiGetter.txtChapter is { } c) c.text = "CHAPTER " + (mission / GameController.CHAPTER_MISSION_AMOUNTS + 1);
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        if (bt == uiGetter.btStart)
        {
            GameController.mainMenuOutMode = 1;
            GameController.setCareerLevel(GameController.getUnlockedMission());
            GameController.loadNextScene();
        }
        else if (bt == uiGetter.btBack)
        {
            UISwitcher.instance?.backToLastUI();
        }
    }
}
