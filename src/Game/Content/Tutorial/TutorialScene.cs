using Quarrion.Tutorial;

namespace Quarrion.Content.Tutorial;

/// <summary>
/// Puts the tutorial into every scene that can show steps (the menu, the garage and the two play modes) as the scene
/// finishes building, so its hooks are in place before the scene's first frame starts anything.
/// </summary>
public static class TutorialScene
{
    public static void register()
    {
        SceneManager.sceneLoaded -= onSceneLoaded;
        SceneManager.sceneLoaded += onSceneLoaded;
    }

    public static bool hasTutorial(int buildIndex) =>
        buildIndex == GameController.SCENE_MENU || buildIndex == GameController.SCENE_CARPORT
        || buildIndex == GameController.SCENE_HIGH_WAY || GameController.IsPlayScene(buildIndex);

    private static void onSceneLoaded(Scene scene)
    {
        if (!hasTutorial(scene.buildIndex)) return;
        var tc = TutorialOverlay.build(scene.buildIndex == GameController.SCENE_HIGH_WAY);
        var preview = TutorialStepPreview.fromEnvironment();
        if (preview != TutorialType.NULL_STAR) tc.gameObject.AddComponent<TutorialStepPreview>().step = preview;
    }
}
