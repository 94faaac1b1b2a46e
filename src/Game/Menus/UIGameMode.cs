/*
 * Shows the best result of each endless mode and starts the one picked. The records are read from
 * GameData each time show runs, so they are current whenever the screen opens. A click on either
 * mode button ends in start, which hands the choice to the next scene through static fields of
 * GameController.
 */
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>The endless mode choice with the best result of each mode; leaving it saves, as the choice is kept.</summary>
public sealed class UIGameMode : UIBase
{
    public static UIGameMode? instance => SceneContext.current.get<UIGameMode>();

    public UIGameModeGetter? uiGetter;

    protected override void Awake() => claimInstance<UIGameMode>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIGameModeGetter>();

    public override void show()
    {
        base.show();
        Platform.showFeatureView();
        MenuView.setText(uiGetter?.txtRecordGunner, "Best: " + GameData.endless_G_max_waves + " waves");
        MenuView.setText(uiGetter?.txtRecordHighway, "Best: " + InPlayHooks.distance2Str(GameData.endless_H_max_distance));
        TutorialController.forLesson(TutorialType.ENTER_MODE_SELECT)?.onUIModeEnter();
    }

    public override void hide()
    {
        base.hide();
        Platform.hideFeatureView();
        GameData.saveAllData();
    }

    public override void showImp()
    {
        base.showImp();
        // The main menu hides the top bar, so this screen brings it up for itself.
        SceneContext.need<UIHead>()?.showImp();
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        if (bt == uiGetter.btEndless_G) start(GameMode.ENDLESS_G);
        else if (bt == uiGetter.btEndless_H) start(GameMode.ENDLESS_H);
    }

    private static void start(GameMode mode)
    {
        // Both fields are set before the scene load, so that whatever reads them during loading
        // finds the new choice.
        GameController.mainMenuOutMode = 2;
        GameController.gameMode = mode;
        GameController.loadNextScene();
    }
}
