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
        for (var index = 0; index < SceneCount; index++)
        {
            var sceneIndex = index;
            SceneManager.Register(sceneIndex, PlaceholderScene.NameOf(sceneIndex), () => PlaceholderScene.Build(sceneIndex));
        }
        SoundLibrary.register();
        ModelLibrary.register();
    }
}
