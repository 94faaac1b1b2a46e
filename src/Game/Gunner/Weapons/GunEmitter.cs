/*
 * Fires pooled bullets while the state is EMITING. Emitter.Update calls onEmiting each frame,
 * which calls emit once the shot clock passes property_rate; emit spends a round, starts a reload
 * when the magazine is empty, then places and launches the bullet. The inherited timeFlag serves
 * as shot clock while firing and as reload clock while LOADING. The magazine is refilled only when
 * the reload ends or on reset.
 */
using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The machine gun: one bullet per <see cref="property_rate"/> while the fire button is held, from a magazine that
/// reloads without limit.
/// </summary>
public class GunEmitter : Emitter
{
    public float property_damage = 1f;
    public float property_rate = 0.2f;
    public int property_magazineSize = 100;
    public Vector2 property_accuracy = new(10f, 12f);
    public int currentMagazineCount;
    public Transform? gunEmitPos;
    public float lastEmitTime;

    protected override void Awake()
    {
        base.Awake();
        loadProperty();
        currentMagazineCount = property_magazineSize;
    }

    private void loadProperty()
    {
        if (!GameController.isPropertyGetFromDataStore) return;
        var levels = MathHelper.get2DArrayLine(GameData.gunLevelList, GameData.currentGunType);
        if (levels is null) return;
        var p = PropertyData.getAllGunProperty(GameData.currentGunType, levels);
        property_damage = p.damage;
        property_rate = p.rate;
        // Halves round to the even neighbour: 30.5 gives 30 and 31.5 gives 32.
        property_magazineSize = (int)MathF.Round(p.magazineSize, MidpointRounding.ToEven);
        // The lower bound lies 2 below the upper but not under zero: 12 gives (10, 12), 1.5 gives
        // (0, 1.5).
        property_accuracy = new Vector2(MathF.Max(p.accuracy - 2f, 0f), p.accuracy);
    }

    /// <summary>A press long after the last shot fires on the next frame; quick presses cannot beat the rate.</summary>
    public override void onStartPersistEmit()
    {
        // Going on to set EMITING during a reload would overwrite LOADING and stop the reload
        // clock.
        if (!isInputEnabled || state == EmitterState.LOADING) return;
        state = EmitterState.EMITING;
        // At a rate of 0.2, a press 0.05 seconds after the last shot still has to wait out the
        // other 0.15.
        timeFlag = Time.time - lastEmitTime;
    }

    public override void reload()
    {
        // Restarting a running reload would set its clock back to zero.
        if (state == EmitterState.LOADING || currentMagazineCount >= property_magazineSize) return;
        startReload();
    }

    public override void reset()
    {
        base.reset();
        currentMagazineCount = property_magazineSize;
        refreshBars();
    }

    public override void refreshBars() => SceneContext.need<UIPlaying>()?.updateMagazine(currentMagazineCount, property_magazineSize);

    protected override void onEmiting(float deltaTime)
    {
        timeFlag += deltaTime;
        if (timeFlag <= property_rate) return;
        emit();
        SceneContext.need<MuzzleFlash>()?.flash();
        // The overshoot is dropped: at a rate of 0.2 with frames of 0.06, a shot comes every
        // fourth frame, 0.24 seconds apart.
        timeFlag = 0f;
    }

    /// <summary>
    /// Also reached from show, when the time spent put away completes the reload.
    /// </summary>
    protected override void onReloadOver()
    {
        base.onReloadOver();
        currentMagazineCount = property_magazineSize;
        refreshBars();
    }

    private void startReload()
    {
        startLoading();
        SceneContext.need<AudioController>()?.play(AudioType.RELOAD);
    }

    public void emit()
    {
        SceneContext.need<IGunnerCamera>()?.shake();
        lastEmitTime = Time.time;
        SceneContext.need<AudioController>()?.play(AudioType.GUN_FIRE);
        SceneContext.need<TurretWeaponView>()?.onGunShot();
        currentMagazineCount -= 1;
        refreshBars();
        // The last round of the magazine still flies.
        if (currentMagazineCount <= 0)
        {
            // Leaves the state at LOADING and later NULL, so onStartPersistEmit has to run again
            // before firing resumes.
            startReload();
            SceneContext.need<TutorialController>()?.onUseOffBullet();
        }

        var oj = SceneContext.need<FactoryController>()?.create(ObjectType.BULLET, muzzlePos());
        var bullet = oj != null ? oj.GetComponent<Bullet>() : null;
        if (bullet == null) return;
        bullet.eimitter = this;
        var muzzle = muzzlePos();
        var target = GunnerAim.targetPoint();
        var toTarget = target - muzzle;
        // A target on the muzzle has no direction, and normalizing a zero vector would give NaN.
        // The bullet then gets zero velocity and ends by its time limit.
        var dir = toTarget.Length() > 0.00001f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        // Bullets start a little apart along the line so a burst does not read as one.
        bullet.transform.position = muzzle + dir * (Random.value * 2f);
        if (dir != Vector3.Zero)
        {
            bullet.transform.LookAt(target);
            bullet.transform.Rotate(0f, 0f, 45f);
        }
        bullet.shoot(dir);
        // Has to follow the placement: it makes the current position the start of the next
        // collision cast, which would otherwise sweep from where the pooled bullet was last.
        bullet.reset();
        // Starts from the muzzle itself, not the scattered start point, and draws at once, so the
        // bullet must already be in place.
        bullet.GetComponentInChildren<BulletTrail>()?.begin(muzzle);
    }

    private Vector3 muzzlePos() => gunEmitPos != null ? gunEmitPos.position : transform.position;
}
