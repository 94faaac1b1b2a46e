using Quarrion.Core;
using Quarrion.Gunner;

namespace Quarrion.Content.Gunner;

/// <summary>
/// The prop spots of a battlefield and the kinds that stand on them, in the order of the levels' count lists:
/// bonus crates, the bonus zombie, oil drums. Each side of the vehicle has the same spots in its own frame, set off
/// the zombies' routes so a prop never blocks a lane.
/// </summary>
public static class PresetSpots
{
    public static readonly ObjectType[] KINDS = [ObjectType.BONUS_BOX, ObjectType.BONUS_ZOMBIE, ObjectType.OIL_BOX];

    /// <summary>Spots of a side as (across, out) in metres from the vehicle, +out away from it.</summary>
    public static readonly Vector2[][] SIDE_SPOTS =
    [
        [new(-14f, 16f), new(13f, 18f), new(-4f, 30f), new(5f, 34f), new(-20f, 28f), new(19f, 31f), new(-10f, 40f), new(11f, 44f)],
        [new(-2f, 42f), new(22f, 40f), new(-24f, 38f)],
        [new(-8f, 14f), new(9f, 13f), new(-16f, 22f), new(17f, 24f), new(0f, 24f)],
    ];

    public static PresetObjectController build()
    {
        var go = new GameObject("PresetObjectController");
        var kinds = new PresetObjects?[KINDS.Length];
        for (var k = 0; k < KINDS.Length; k++) kinds[k] = kind(go.transform, KINDS[k], SIDE_SPOTS[k]);
        var controller = go.AddComponent<PresetObjectController>();
        controller.presetList = kinds;
        return controller;
    }

    private static PresetObjects kind(Transform parent, ObjectType type, Vector2[] sideSpots)
    {
        var go = new GameObject("PresetObjects_" + type);
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var spots = new List<Transform>();
        for (var side = CarDirection.FORWARD; side <= CarDirection.LEFT; side++)
        {
            var yaw = Quaternion.Euler(0f, 90f * (int)side, 0f);
            for (var i = 0; i < sideSpots.Length; i++)
            {
                var spot = new GameObject("PresetPos_" + side + "_" + i);
                spot.transform.SetParent(go.transform, false);
                spot.transform.position = yaw * new Vector3(sideSpots[i].X, 0f, sideSpots[i].Y);
                spot.AddComponent<PresetPos>().atCarDirection = side;
                spots.Add(spot.transform);
            }
        }
        var presets = go.AddComponent<PresetObjects>();
        presets.type = type;
        presets.positions = spots.ToArray();
        go.SetActive(true);
        return presets;
    }
}
