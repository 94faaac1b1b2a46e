using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The rocket launcher: one rocket per click toward the centre of the view; its pause between two launches is
/// <see cref="property_rate"/>.
/// </summary>
public class RocketEmitter : ChargeEmitter, Quarrion.UI.IScreenRelayout
{
    public float property_damageRadius = 5f;
    public float property_damage = 5f;
    public float property_rate = 1f;
    /// <summary>Launch point on the 800 x 480 design screen; scaled to the real screen once.</summary>
    public float x = 560f;
    public float y = 120f;

    [NonCloned] private bool _launchPointScaled;

    protected override void loadProperty()
    {
        if (GameController.isPropertyGetFromDataStore)
        {
            var p = GameController.getRocketProperty(GreatWeaponType.ROCKET);
            property_rate = p.rate;
            property_damage = p.damage;
            property_damageRadius = p.damgeRadius;
            property_amounts = p.amounts;
        }
        loadingTime = property_rate;
        x *= Screen.width / 800f;
        y *= Screen.height / 480f;
        _launchPointScaled = true;
    }

    /// <summary>The launch point stays at its place on the design screen when the window is resized.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        if (!_launchPointScaled) return;
        x *= change.X;
        y *= change.Y;
    }

    public override void onSingleEmit()
    {
        init();
        if (!canEmit) return;
        SceneContext.need<IGunnerCamera>()?.rocketEmitShake();
        SceneContext.need<TurretWeaponView>()?.onHeavyShot();
        emit();
        spendCharge();
    }

    public void emit()
    {
        var cam = Camera.main;
        var oj = SceneContext.need<FactoryController>()?.create(ObjectType.ROCKET, transform.position);
        var rocket = oj != null ? oj.GetComponent<Rocket>() : null;
        if (rocket == null || cam == null) return;
        rocket.emitter = this;
        var start = cam.ScreenToWorldPoint(new Vector3(x, y, 2f));
        rocket.transform.position = start;
        var camPos = cam.transform.position;
        var forward = cam.transform.forward;
        var target = Physics.Raycast(camPos, forward, out var hit) ? hit.point : camPos + forward * rocket.distanceToAlive;
        var toTarget = target - start;
        var dir = toTarget.Length() > 0.00001f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        rocket.transform.LookAt(target);
        rocket.transform.Rotate(0f, 0f, 45f);
        rocket.shoot(dir);
        rocket.reset();
        SceneContext.need<IGunnerTasks>()?.onUseGreatWeapon();
        SceneContext.need<AudioController>()?.play(AudioType.ROCKED_FIRE);
    }
}
