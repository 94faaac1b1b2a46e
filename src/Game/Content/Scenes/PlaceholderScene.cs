namespace Quarrion.Content.Scenes;

/// <summary>Stands for a scene whose builder has not been written yet: a camera and a name plate.</summary>
public static class PlaceholderScene
{
    private static readonly string[] s_names = ["Menu", "Carport", "Loading", "Highway", "Gunner1", "Gunner2", "Gunner3", "Gunner4"];

    public static string NameOf(int index) => index >= 0 && index < s_names.Length ? s_names[index] : "Scene" + index;

    public static void Build(int index)
    {
        var root = new GameObject("Placeholder");
        var plate = root.AddComponent<ScenePlate>();
        plate.title = NameOf(index);
    }
}
