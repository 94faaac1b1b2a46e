namespace Quarrion.Gunner;

/// <summary>
/// The turret camera as the world uses it: where it looks (which side of the vehicle a zombie is drawn on) and its
/// shakes. The scene's <see cref="CameraController"/> serves it.
/// </summary>
public interface IGunnerCamera
{
    Vector3 forward { get; }
    void shake();
    void rocketEmitShake();
    void shakeDamaged();
    /// <summary>True is the little shake of a small blast, false the big one.</summary>
    void shakeExplode(bool isLittle);
}
