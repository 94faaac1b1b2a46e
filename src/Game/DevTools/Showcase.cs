namespace Quarrion.DevTools;

/// <summary>The engine showcase: a scene outside the game's build indices that shows what the engine draws and plays.</summary>
public static class Showcase
{
    public const int SceneIndex = 100;

    public static void Register() => SceneManager.Register(SceneIndex, "Showcase", Build);

    private static void Build()
    {
        new GameObject("Showcase");
        ShowcaseGui.Create();
    }
}
