namespace Quarrion.DevTools;

/// <summary>
/// Developer switches for looking at the places from a start straight into a scene:
/// QUARRION_GUNNER_SIDE (forward, right, back or left) turns the turret to that side at the start, and
/// QUARRION_ROAD_VARIANT (0-3) picks the driving road's variant. A value that names nothing is logged and left out.
/// </summary>
public static class PlaceViewSwitches
{
    public const string SIDE_ENV = "QUARRION_GUNNER_SIDE";
    public const string ROAD_ENV = "QUARRION_ROAD_VARIANT";

    public static void apply(Func<string, string?> environment)
    {
        var side = environment(SIDE_ENV)?.Trim();
        if (!string.IsNullOrEmpty(side))
        {
            if (Enum.TryParse<CarDirection>(side, ignoreCase: true, out var direction) && direction is >= CarDirection.FORWARD and <= CarDirection.LEFT)
                GameController.forceGunnerLookDirection = direction;
            else Debug.LogWarning(SIDE_ENV + ": \"" + side + "\" is no side (forward, right, back or left); the turret starts where the mission puts it.");
        }
        var road = environment(ROAD_ENV)?.Trim();
        if (!string.IsNullOrEmpty(road))
        {
            if (int.TryParse(road, out var variant) && variant >= 0 && variant < GameController.H_SCENE_AMOUNTS)
                GameController.H_SceneIndex = variant;
            else Debug.LogWarning(ROAD_ENV + ": \"" + road + "\" is no road variant (0-" + (GameController.H_SCENE_AMOUNTS - 1) + "); the road keeps its variant.");
        }
    }
}
