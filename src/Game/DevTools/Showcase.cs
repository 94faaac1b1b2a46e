using Quarrion.DevTools.ShowcaseParts;

namespace Quarrion.DevTools;

/// <summary>
/// The engine showcase: a scene outside the game's build indices that shows what the engine draws and plays.
/// It is built from sections, in order; to show something new, add a builder to <see cref="sections"/>.
/// </summary>
public static class Showcase
{
    public const int SceneIndex = 100;

    /// <summary>How many lit meshes the field holds; the benchmark raises it.</summary>
    public static int fieldMeshCount = 240;

    /// <summary>The builders of the scene's parts; each makes its own objects.</summary>
    public static readonly List<(string name, Action build)> sections =
    [
        ("World", ShowcaseWorld.Build),
        ("Field", ShowcaseField.Build),
        ("Transparency", ShowcaseTransparency.Build),
        ("Line", ShowcaseLine.Build),
        ("Particles", ShowcaseParticles.Build),
        ("Physics", ShowcasePhysics.Build),
        ("Gui", () => ShowcaseGui.Create()),
        ("Sounds", () => new GameObject("SoundGallery").AddComponent<SoundGallery>()),
        ("Models", ShowcaseModels.Build),
        ("Diagnostics", ShowcaseDiagnostics.Build),
        ("Screens", ShowcaseScreens.Build),
    ];

    /// <summary>
    /// Names of the sections to build; empty builds the engine's own sections ("World" always comes, it holds the
    /// camera). The game-content sections each fill the view, so they come only when named.
    /// </summary>
    public static readonly HashSet<string> only = new(StringComparer.OrdinalIgnoreCase);

    private static readonly HashSet<string> s_onlyWhenNamed = new(StringComparer.OrdinalIgnoreCase) { "Models", "Diagnostics", "Screens" };

    public static void Register() => SceneManager.Register(SceneIndex, "Showcase", Build);

    private static void Build()
    {
        foreach (var (name, build) in sections)
        {
            var wanted = only.Count > 0 ? only.Contains(name) : !s_onlyWhenNamed.Contains(name);
            if (name != "World" && !wanted) continue;
            try
            {
                build();
            }
            catch (Exception e)
            {
                // One broken section should not hide the others.
                Debug.LogError($"Showcase section '{name}' failed to build.");
                Debug.LogException(e);
            }
        }
    }
}
