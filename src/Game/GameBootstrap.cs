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
        SceneManager.Register(GameController.SCENE_MENU, PlaceholderScene.NameOf(GameController.SCENE_MENU), MenuScene.build);
        SceneManager.Register(GameController.SCENE_LOADING, PlaceholderScene.NameOf(GameController.SCENE_LOADING), LoadingScene.build);
        for (var index = 0; index < SceneCount; index++)
        {
            if (index is GameController.SCENE_MENU or GameController.SCENE_LOADING) continue;
            if (index == 3) { SceneManager.Register(index, PlaceholderScene.NameOf(index), HighwayScene.build); continue; }
            var sceneIndex = index;
            SceneManager.Register(sceneIndex, PlaceholderScene.NameOf(sceneIndex), sceneIndex >= GameController.SCENE_GUNNER_START ? () => GunnerScene.build(sceneIndex) : () => PlaceholderScene.Build(sceneIndex));
        }
        SceneManager.Register(GameController.SCENE_CARPORT, PlaceholderScene.NameOf(GameController.SCENE_CARPORT), GarageScene.build);
        SoundLibrary.register();
        MenuLayouts.register();
        Quarrion.Content.UI.PlayLayouts.register();
        Resources.Register(AdsBootstrap.ResourcePath, new Prefab(nameof(AdsBootstrap), AdsBootstrapTemplate.build));
        ModelLibrary.register();
    }
}
