namespace Quarrion.Gunner;

/// <summary>
/// The turret camera as the world uses it: where it looks (which side of the vehicle a zombie is drawn on) and its
/// shakes. The scene's <see cref="CameraController"/> fills these while it lives; without a turret the scene's main
/// camera's forward counts and nothing shakes.
/// </summary>
public static class GunnerCamera
{
    /// <summary>The turret that installed the handlers, so only it takes them away again.</summary>
    public static CameraController? owner;
    public static Func<Vector3>? forward;
    public static Action? shake;
    public static Action? rocketEmitShake;
    public static Action? shakeDamaged;
    /// <summary>True is the little shake of a small blast, false the big one.</summary>
    public static Action<bool>? shakeExplode;

    static GunnerCamera()
    {
        EngineSystems.RegisterReset(reset);
        reset();
    }

    public static Vector3 getForward()
    {
        if (forward is not null) return forward();
        SeamLog.missing("GunnerCamera.forward", "CameraController");
        var cam = Camera.main;
        return cam != null ? cam.transform.forward : Vector3.UnitZ;
    }

    private static Action noShake(string seam) => () => SeamLog.missing("GunnerCamera." + seam, "CameraController");

    public static void reset()
    {
        owner = null;
        forward = null;
        shake = noShake(nameof(shake));
        rocketEmitShake = noShake(nameof(rocketEmitShake));
        shakeDamaged = noShake(nameof(shakeDamaged));
        shakeExplode = _ => SeamLog.missing("GunnerCamera." + nameof(shakeExplode), "CameraController");
    }
}
