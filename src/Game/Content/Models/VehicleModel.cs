namespace Quarrion.Content.Models;

/// <summary>
/// The named parts of a vehicle model, gathered so that the driving and shooting code can take them over when
/// they add their own components: the nodes that steer, rub, tip and carry the body, the wheels on their springs,
/// the hang points for jumping zombies, exhausts and lights.
/// </summary>
public sealed class VehicleModel : Component
{
    public int carType;
    public Transform? carRoot;
    /// <summary>Carries the side-rub clips on its own clip player.</summary>
    public Transform? carSpring;
    /// <summary>The pivot rotated about z when the vehicle tips.</summary>
    public Transform? shakeHelper;
    public Transform? carHolder;
    /// <summary>The body renderer; its node also carries the catch and little-shake clips.</summary>
    public MeshRenderer? carBody;
    public Animation? bodyAnimation;
    public Transform[] forwardWheels = [];
    public Transform[] backWheels = [];
    /// <summary>Wheel mounts on the left and right; each wheel hangs at its mount's origin.</summary>
    public Transform[] leftWheelMounts = [];
    public Transform[] rightWheelMounts = [];
    public Transform[] leftHangs = [];
    public Transform[] rightHangs = [];
    public ParticleSystem[] trailGasList = [];
    public Transform[] lights = [];
    public Transform? weaponHolderPoint;
    public float wheelRadius;
    /// <summary>Half extents (x, z) of the roof and bonnet, where zombies land.</summary>
    public Vector2 rectSizeForZombie;
}
