namespace Quarrion.Gunner;

/// <summary>
/// Where the machine gun's bullets go. The scene's crosshair (<see cref="Aim"/>) picks each bullet's point, so it
/// opens its gap for it; without a crosshair a bullet flies through the middle of the view.
/// </summary>
public static class GunnerAim
{
    public const float FAR_DISTANCE = 120f;

    public static Vector3 targetPoint() => SceneContext.need<Aim>()?.nextBulletPoint() ?? ahead();

    /// <summary>What a ray strikes first, the ground and the buildings included; else a point far out along it.</summary>
    public static Vector3 pointAlong(Ray ray, float farDistance = FAR_DISTANCE) =>
        Physics.Raycast(ray, out var hit, farDistance) ? hit.point : ray.origin + ray.direction * farDistance;

    /// <summary>Where the middle of the main camera's view meets the world.</summary>
    public static Vector3 ahead() =>
        Camera.main is { } cam ? pointAlong(new Ray(cam.transform.position, cam.transform.forward)) : new Vector3(0f, 0f, FAR_DISTANCE);
}
