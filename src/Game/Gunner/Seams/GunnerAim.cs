namespace Quarrion.Gunner;

/// <summary>
/// Where the machine gun's bullets go. The crosshair fills <see cref="getTargetPoint"/>; until it exists the point
/// under the last click (<see cref="ClickAim"/>) is used.
/// </summary>
public static class GunnerAim
{
    public static Func<Vector3>? getTargetPoint;
    public static Vector3 lastPoint = new(0f, 1f, 30f);

    static GunnerAim()
    {
        EngineSystems.RegisterReset(reset);
    }

    public static Vector3 targetPoint() => getTargetPoint is not null ? getTargetPoint() : lastPoint;

    public static void reset()
    {
        getTargetPoint = null;
        lastPoint = new Vector3(0f, 1f, 30f);
    }
}
