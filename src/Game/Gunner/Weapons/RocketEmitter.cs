using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The rocket launcher: one rocket per click toward the centre of the view, then a pause of
/// <see cref="property_rate"/>; after the last charge the button stays off until ammunition is picked up.
/// </summary>
public class RocketEmitter : Emitter
{
    public float property_damageRadius = 5f;
    public float property_damage = 5f;
    public int property_amounts = 100;
    public float property_rate = 1f;
    public int remainAmounts;
    /// <summary>Launch point on the 800 x 480 design screen; scaled to the real screen once.</summary>
    public float x = 560f;
    public float y = 120f;
    public bool isInit;

    protected override void Start() => init();

    public void init()
    {
        if (isInit) return;
        isInit = true;
        if (GameController.isPropertyGetFromDataStore)
        {
            var p = GameController.getRocketProperty(GreatWeaponType.ROCKET);
            property_rate = p.rate;
            property_damage = p.damage;
            property_damageRadius = p.damgeRadius;
            property_amounts = p.amounts;
        }
        remainAmounts = property_amounts;
        x *= Screen.width / 800f;
        y *= Screen.height / 480f;
    }

    public override void reset()
    {
        base.reset();
        remainAmounts = property_amounts;
        GunnerHud.setWeaponButtonEnabled?.Invoke(true);
    }

    public void onAddAmmo(int count)
    {
        remainAmounts = Math.Min(property_amounts, remainAmounts + count);
        if (remainAmounts > 0) GunnerHud.setWeaponButtonEnabled?.Invoke(true);
    }

    /// <summary>The fire button was clicked.</summary>
    public void onSingleEmit()
    {
        init();
        if (state == EmitterState.LOADING || remainAmounts <= 0) return;
        emit();
        remainAmounts -= 1;
        if (remainAmounts > 0)
        {
            timeFlag = 0f;
            state = EmitterState.LOADING;
            loadingTime = property_rate;
        }
        else
        {
            GunnerHud.showNoAmmo?.Invoke();
            GunnerHud.setWeaponButtonEnabled?.Invoke(false);
        }
    }

    public void emit()
    {
        var cam = Camera.main;
        var oj = GunnerPools.create(ObjectType.ROCKET, transform.position);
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
        GunnerTasks.onUseGreatWeapon?.Invoke();
        GunnerSound.play(AudioType.ROCKED_FIRE);
    }
}
