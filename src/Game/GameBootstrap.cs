using Quarrion.Ads;
using Quarrion.Content.Menus;
using Quarrion.Content.Models;
using Quarrion.Content.Scenes;
using Quarrion.Content.Sounds;

namespace Quarrion;

/// <summary>Registers the game's scenes and resources with the engine; the desktop and the tests both call it.</summary>
public static class GameBootstrap
{
    /// <summary>Build indices of the eight scenes.</summary>
    public const int SceneCount = 8;

    public static void Register()
    {
        SceneManager.Register(GameController.SCENE_MENU, "Menu", MenuScene.build);
        SceneManager.Register(GameController.SCENE_CARPORT, "Carport", GarageScene.build);
        SceneManager.Register(GameController.SCENE_LOADING, "Loading", LoadingScene.build);
        SceneManager.Register(GameController.SCENE_HIGH_WAY, "Highway", HighwayScene.build);
        for (var i = 0; i < GameController.G_SCENE_AMOUNTS; i++)
        {
            var index = GameController.SCENE_GUNNER_START + i;
            SceneManager.Register(index, "Gunner" + (i + 1), () => GunnerScene.build(index));
        }
        SoundLibrary.register();
        MenuLayouts.register();
        Quarrion.Content.UI.PlayLayouts.register();
        Resources.Register(AdsBootstrap.ResourcePath, new Prefab(nameof(AdsBootstrap), AdsBootstrapTemplate.build));
        ModelLibrary.register();
        Quarrion.Content.Tutorial.TutorialScene.register();
        Quarrion.UI.UIRelayout.register();
        Quarrion.UI.SaveFailedBanner.register();
    }

    /// <summary>
    /// Readies the process for its first scene. The menu scene runs the start-up itself; a start straight into another
    /// scene runs it here, so that scene plays with the player's save rather than first-start values.
    /// </summary>
    public static void prepareFirstScene(int buildIndex)
    {
        if (buildIndex != GameController.SCENE_MENU) GameController.init();
        Quarrion.DevTools.PlaceViewSwitches.apply(Environment.GetEnvironmentVariable);
    }
}
