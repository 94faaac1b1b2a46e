namespace Quarrion.Gunner;

/// <summary>
/// Where the machine gun's bullets go. The crosshair (<see cref="Aim"/>) fills <see cref="getTargetPoint"/>: each
/// bullet asks once, so the crosshair opens its gap for it. Without a crosshair the last point set here is used.
/// </summary>
public static class GunnerAim
{
    public const float FAR_DISTANCE = 120f;
    public const float GROUND_HEIGHT = 0f;
    public static Func<Vector3>? getTargetPoint;
    public static Vector3 lastPoint = new(0f, 1f, 30f);

    static GunnerAim()
    {
        EngineSystems.RegisterReset(reset);
    }

    public static Vector3 targetPoint()
    {
        if (getTargetPoint is not null) return getTargetPoint();
        SeamLog.missing("GunnerAim.getTargetPoint", "Aim");
        return lastPoint;
    }

    /// <summary>What a ray strikes first; else the ground under it, or a point far out along it above the horizon.</summary>
    public static Vector3 pointAlong(Ray ray, float farDistance = FAR_DISTANCE, float groundHeight = GROUND_HEIGHT)
    {
        if (Physics.Raycast(ray, out var hit, farDistance)) return hit.point;
        if (ray.direction.Y < -0.0001f)
        {
            var t = (groundHeight - ray.origin.Y) / ray.direction.Y;
            if (t <= farDistance) return ray.origin + ray.direction * t;
        }
        return ray.origin + ray.direction * farDistance;
    }

    public static void reset()
    {
        getTargetPoint = null;
        lastPoint = new Vector3(0f, 1f, 30f);
    }
}
