using Quarrion.Content.Scenery;

namespace Quarrion.Content.Models;

/// <summary>
/// The four shooting-mode battlefields ("Gunner/Battlefield_1" to "_4", for scenes 4 to 7), each its own place
/// (see <see cref="Places"/>): the urban street, the forest road, the desert outpost and the snowfield, with the
/// road through the vehicle's spot at the origin. "presetPos_" + i mark the spots where crates and oil drums may
/// be placed. The scenery is merged into static batches when it is built, so a whole field draws in a handful of
/// calls.
/// </summary>
public static class BattlefieldModels
{
    public const int COUNT = 4;
    public const int PRESET_SPOTS = 24;

    public static string pathOf(int index) => ZombieModels.SHOOTING_FOLDER + "Battlefield_" + (index + 1);

    public static void register()
    {
        for (var i = 0; i < COUNT; i++)
        {
            var index = i;
            Resources.Register(pathOf(index), () => new Prefab("Battlefield_" + (index + 1), () => build(index)));
        }
    }

    public static GameObject build(int index)
    {
        var root = new GameObject("Battlefield_" + (index + 1));
        Places.build(root, index);
        var spots = ModelNodes.node(root, "presetPositions", Vector3.Zero);
        var random = new System.Random(101 + index);
        for (var i = 0; i < PRESET_SPOTS; i++)
        {
            // Spread round the vehicle inside the barricades' reach, clear of the buildings and trees further out,
            // where the turret can see and shoot them.
            var angle = MathF.Tau * i / PRESET_SPOTS + (float)random.NextDouble() * 0.2f;
            var distance = 9.5f + (float)random.NextDouble() * 7f;
            ModelNodes.node(spots, "presetPos_" + i, new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance));
        }
        StaticBatchingUtility.Combine(root);
        return root;
    }
}
