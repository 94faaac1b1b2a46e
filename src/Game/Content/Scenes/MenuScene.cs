using Quarrion.Content.Sounds;
using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Content.Scenes;

/// <summary>Scene 0: the menu backdrop, the screen stack behind its closed door, the menu screens and their controller.</summary>
public static class MenuScene
{
    public const int MAIN_MENU_DEPTH = 0;
    public const int DIALOG_DEPTH = 40;

    public static void build()
    {
        var scene = SceneContext.open(GameController.SCENE_MENU, "Menu");
        scene.expect(MenuPieces.menu);
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.backgroundColor = UIKit.Steel0;
        cam.cullingMask = ~(1 << SwitchRig.CURTAIN_LAYER);
        camGo.AddComponent<GUILayer>();

        var bg = new GameObject("imgMenuBackground");
        bg.transform.position = new Vector3(0.5f, 0.5f, -10f);
        bg.transform.localScale = new Vector3(1f, 1f, 0f);
        var bgTex = bg.AddComponent<GUITexture>();
        bgTex.texture = UIKit.menuBackground;
        bgTex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        var switcher = SwitchRig.build(doorClosed: true);
        SoundLibrary.buildAudioController();
        new GameObject("TouchHelper").AddComponent<TouchHelper>();
        if (Platform.instance == null) new GameObject("Platform").AddComponent<Platform>();

        screen<UIMainMenu>("UIMainMenu", MAIN_MENU_DEPTH);
        screen<UIChapter>("UIChapter", MAIN_MENU_DEPTH);
        screen<UIGameMode>("UIGameMode", MAIN_MENU_DEPTH);
        screen<UIDailyBonus>("UIDailyBonus", MAIN_MENU_DEPTH);
        switcher.stableUIList = [screen<UIHead>("UIHead", MAIN_MENU_DEPTH + 10)];
        screen<UISetting>("UISetting", DIALOG_DEPTH).isDialog = true;
        screen<UILimitedTimeOfferDialog>("UILimitedTimeOfferDialog", DIALOG_DEPTH);
        screen<UIExitGameDialog>("UIExitGameDialog", DIALOG_DEPTH);
        screen<UIRateDialog>("UIRateDialog", DIALOG_DEPTH);
        // The rewarded video can be watched from the menu's top bar too, so its reward dialog is here as in the garage.
        var video = screen<P_UIVideoCheckDialog>("P_UIVideoCheckDialog", DIALOG_DEPTH);
        video.isDialog = true;
        video.uiGetter = Quarrion.Content.Garage.GarageLayouts.buildVideoCheck(video.transform);
        UIHideOutSide.SetActiveRecursively(video.uiGetter.gameObject, false);
        // The store opens over the offer as well as on its own, so it sits above the dialogs.
        screen<UIStore>("UIStore", DIALOG_DEPTH + 10);
        // Above every other dialog: the store and the offer open it over themselves.
        screen<UISureDialog>("UISureDialog", DIALOG_DEPTH + 30);

        new GameObject("MenuScreenPreview").AddComponent<MenuScreenPreview>();
        new GameObject("GameMenuController").AddComponent<Quarrion.Core.GameMenuController>();
    }

    private static T screen<T>(string name, int depth) where T : UIBase
    {
        var ui = new GameObject(name).AddComponent<T>();
        ui.uiDepth = depth;
        return ui;
    }
}
