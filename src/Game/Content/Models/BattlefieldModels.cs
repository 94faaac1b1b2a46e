using Quarrion.Content.Scenery;
using Quarrion.Gunner;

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

    /// <summary>The middle of a prop standing on a spot, which the turret must see.</summary>
    private static readonly Vector3 PROP_CENTRE = new(0f, 0.5f, 0f);
    /// <summary>Where a hidden spot looks for a place in the open: nearer or farther, then a little to either side.</summary>
    private static readonly float[] SPOT_DISTANCES = [9.5f, 11f, 12.5f, 14f, 15.5f];
    private static readonly float[] SPOT_TURNS = [0f, 0.06f, -0.06f, 0.12f, -0.12f, 0.2f, -0.2f, 0.3f, -0.3f];
    private const float SIGHT_MARGIN = 0.25f;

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
        var solids = Places.solids(index);
        for (var i = 0; i < PRESET_SPOTS; i++)
        {
            // Spread round the vehicle inside the barricades' reach, clear of the buildings and trees further out,
            // where the turret can see and shoot them; a spot that something standing hides from the turret comes in.
            var angle = MathF.Tau * i / PRESET_SPOTS + (float)random.NextDouble() * 0.2f;
            var distance = 9.5f + (float)random.NextDouble() * 7f;
            ModelNodes.node(spots, "presetPos_" + i, inSight(solids, angle, distance));
        }
        StaticBatchingUtility.Combine(root);
        return root;
    }

    /// <summary>The spot at that bearing and distance, or the nearest place round it that nothing standing hides.</summary>
    private static Vector3 inSight(IReadOnlyList<PlaceSolid> solids, float angle, float distance)
    {
        Vector3 at(float a, float d) => new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * d;
        if (!hidden(solids, at(angle, distance) + PROP_CENTRE)) return at(angle, distance);
        foreach (var turn in SPOT_TURNS)
            foreach (var d in SPOT_DISTANCES)
                if (!hidden(solids, at(angle + turn, d) + PROP_CENTRE)) return at(angle + turn, d);
        return at(angle, distance);
    }

    /// <summary>Whether a box of the place (the ground included) crosses the line from the turret to a point.</summary>
    private static bool hidden(IReadOnlyList<PlaceSolid> solids, Vector3 point)
    {
        var eye = CarInController.TURRET_POSITION;
        foreach (var solid in solids)
        {
            if (!Matrix4x4.Invert(solid.place, out var toBox)) continue;
            var a = Vector3.Transform(eye, toBox) - solid.centre;
            var d = Vector3.Transform(point, toBox) - solid.centre - a;
            // A little wider than the box, so a spot that the line only grazes past it counts as hidden too.
            var half = solid.size * 0.5f + new Vector3(SIGHT_MARGIN);
            float enter = 0f, exit = 1f;
            for (var axis = 0; axis < 3 && enter <= exit; axis++)
            {
                var (o, v, h) = axis switch { 0 => (a.X, d.X, half.X), 1 => (a.Y, d.Y, half.Y), _ => (a.Z, d.Z, half.Z) };
                if (MathF.Abs(v) < 1e-6f)
                {
                    if (MathF.Abs(o) > h) exit = -1f;
                    continue;
                }
                var t1 = (-h - o) / v;
                var t2 = (h - o) / v;
                enter = MathF.Max(enter, MathF.Min(t1, t2));
                exit = MathF.Min(exit, MathF.Max(t1, t2));
            }
            if (enter <= exit) return true;
        }
        return false;
    }
}
