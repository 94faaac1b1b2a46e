/*
 * Fires volleys from a ring of bullets built in Start. startShoot opens a volley when the gauge in
 * H_Collector covers one shot; Update then turns the mount, calls shoot when aim and rate allow,
 * and looks for the next target through getTagetZombie. A shot takes 1 / property_magazineSize
 * from the gauge, and isShooting drops when useCollect reports that it ran out. A fired bullet
 * hangs under its zombie until recycleBullet or reset parks it.
 */
namespace Quarrion.Highway;

/// <summary>
/// The vehicle's automatic machine gun: on the fire button it picks the nearest suitable zombie ahead, turns the
/// mount toward it and fires at its rate until the ammo gauge is spent.
/// </summary>
public class H_Gun : MonoInstance<H_Gun>
{
    public const int BULLET_COUNT = 20;

    public int property_damage = 1;
    public float property_rate = 0.2f;
    public int property_magazineSize = 20;
    public Prefab?[] bulletPrefabList = [];
    public Prefab? bulletPrefab;
    /// <summary>
    /// The bullets are reused in turn. Slots stay null when there is no prefab or the prefab
    /// carries no H_Bullet.
    /// </summary>
    [NonCloned] public H_Bullet?[] bullets = new H_Bullet?[BULLET_COUNT];
    public int bulletIndex;
    public Transform? weaponHolder;
    public GameObject? muzzleFlash;
    public float muzzleTimeFlag;
    public bool isMuzzleShowing;
    public Animation? recoilAnimHolder;
    public bool isShooting;
    public float timeFlag;
    public H_Zombie? currentZombie;

    protected override void Start()
    {
        // A gun type past the end of the list takes the last prefab, and a negative one the first.
        if (bulletPrefabList.Length > 0)
            bulletPrefab = bulletPrefabList[Math.Clamp(GameData.currentGunType, 0, bulletPrefabList.Length - 1)];
        if (bulletPrefab != null)
            for (var i = 0; i < BULLET_COUNT; i++)
            {
                var copy = Object.Instantiate(bulletPrefab, transform);
                copy.transform.localPosition = Vector3.Zero;
                copy.SetActive(false);
                bullets[i] = copy.GetComponent<H_Bullet>();
            }
        if (GameController.isPropertyGetFromDataStore)
        {
            var p = GameController.getCurrentGunProperty();
            // Halves go to the even number: damage 2.5 becomes 2 and 3.5 becomes 4.
            property_damage = (int)Math.Round(p.damage, MidpointRounding.ToEven);
            property_rate = p.rate;
            property_magazineSize = (int)Math.Round(p.magazineSize, MidpointRounding.ToEven);
        }
        // A magazine of 0 would spend nothing per shot and the volley would never end.
        if (property_magazineSize < 1) property_magazineSize = 1;
    }

    /// <summary>
    /// Starts a volley when the gauge pays for at least one shot; a volley once started runs until the gauge is spent,
    /// however little it held.
    /// </summary>
    public bool startShoot()
    {
        if (isShooting || !hasShotInGauge()) return false;
        // This may be null. The volley starts all the same, and Update keeps looking until a
        // zombie comes into range.
        currentZombie = getTagetZombie();
        isShooting = true;
        SceneContext.need<H_TaskSystem>()?.onShoot();
        SceneContext.need<AudioController>()?.play(AudioType.RELOAD);
        return true;
    }

    /// <summary>Whether the gauge holds one shot's worth. Without a gauge the gun could never stop, so it never starts.</summary>
    public bool hasShotInGauge()
    {
        var collector = SceneContext.need<H_Collector>();
        if (collector == null)
        {
            if (!hasReportedNoGauge) Debug.LogError("H_Gun: the scene has no H_Collector; the gun cannot fire");
            hasReportedNoGauge = true;
            return false;
        }
        // With a magazine of 20 one shot costs 0.05, so a gauge at 0.04 refuses to start.
        return collector.progress >= 1f / property_magazineSize;
    }

    /// <summary>
    /// Limits the missing gauge error to one log line, however often the gun is asked to fire.
    /// </summary>
    [NonCloned] private bool hasReportedNoGauge;

    /// <summary>
    /// Bullets still in flight are withdrawn without a hit, since park clears their target.
    /// </summary>
    public void reset()
    {
        foreach (var bullet in bullets) if (bullet != null) park(bullet);
        isMuzzleShowing = false;
        muzzleFlash?.SetActive(false);
        currentZombie = null;
        if (weaponHolder != null) weaponHolder.localRotation = Quaternion.Identity;
        isShooting = false;
    }

    public void recycleBullet(H_Bullet bullet) => park(bullet);

    /// <summary>
    /// Clearing the target stops the bullet's own Update from moving it or reporting a hit. Moving
    /// it under the gun's parent takes it off the zombie, so it no longer follows that zombie
    /// around.
    /// </summary>
    private void park(H_Bullet bullet)
    {
        bullet.targetZombie = null;
        bullet.gameObject.SetActive(false);
        bullet.transform.SetParent(transform.parent, true);
    }

    /// <summary>The nearest live attack zombie 50 to 75 m ahead, else the nearest live bonus zombie 50 to 100 m ahead.</summary>
    public static H_Zombie? getTagetZombie()
    {
        var creator = SceneContext.need<H_ZombieCreator>();
        if (creator == null) return null;
        // Attack zombies come first whatever the distance: one at 74 is chosen over a bonus zombie
        // at 51.
        return nearest(creator.usingAttackZombieList, 75f) ?? nearest(creator.usingBonusZombieList, 100f);
    }

    private static H_Zombie? nearest(List<H_Zombie> zombies, float maxZ)
    {
        H_Zombie? best = null;
        foreach (var z in zombies)
        {
            if (z == null || z.hasDie) continue;
            var zz = z.transform.position.Z;
            // Both limits are exclusive and compare world Z, so they mean distance ahead only
            // while the gun stays near Z = 0.
            if (zz <= 50f || zz >= maxZ) continue;
            if (best == null || zz < best.transform.position.Z) best = z;
        }
        return best;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        // This runs before the early return below, so a flash still goes out after the volley has
        // ended. While time is nearly stopped it freezes as it is.
        if (isMuzzleShowing && Time.timeScale > 0.01f && muzzleFlash != null)
        {
            muzzleTimeFlag += dt;
            if (muzzleTimeFlag < 0.2f)
            {
                muzzleFlash.transform.localScale = new Vector3(Random.Range(0.5f, 1.5f));
                muzzleFlash.transform.localEulerAngles = new Vector3(0f, 0f, Random.Range(0f, 90f));
            }
            else
            {
                isMuzzleShowing = false;
                muzzleFlash.SetActive(false);
            }
        }
        var car = SceneContext.need<H_Car>();
        // Arrival or death of the car suspends the volley without ending it; isShooting stays set
        // until reset or an empty gauge.
        if ((car != null && (car.hasArrived || car.hasDie)) || !isShooting) return;
        // The time also counts while no target is in range, so the first shot after such a wait
        // comes as soon as the mount is aligned.
        timeFlag += dt;
        if (currentZombie != null && weaponHolder != null)
        {
            var target = currentZombie.transform.position;
            var toTarget = target - weaponHolder.position;
            if (toTarget.LengthSquared() > 1e-10f)
            {
                var look = Quaternion.LookRotation(Vector3.Normalize(toTarget), Vector3.UnitY);
                // The mount covers a share of the remaining turn per frame, 6% at dt = 0.02, so it
                // slows as it closes in. The clamp keeps a long frame from asking for more than
                // the whole turn.
                weaponHolder.rotation = Quaternion.Slerp(weaponHolder.rotation, look, Math.Clamp(3f * dt, 0f, 1f));
                // Pitch and roll are dropped, so the mount only swings sideways. That is why
                // aimAngle compares directions on the ground plane.
                weaponHolder.localEulerAngles = new Vector3(0f, weaponHolder.localEulerAngles.Y, 0f);
            }
            // property_rate is the wait in seconds between shots, so a smaller value fires faster:
            // 0.2 allows just under five per second.
            if (aimAngle(toTarget, weaponHolder.forward) < 3f && timeFlag > property_rate)
            {
                timeFlag = 0f;
                shoot(currentZombie);
            }
            // The target is kept while it lives and is at least 50 ahead; otherwise control falls
            // through to a new search.
            if (currentZombie != null && !currentZombie.hasDie && currentZombie.transform.position.Z >= 50f) return;
        }
        currentZombie = getTagetZombie();
    }

    /// <summary>The angle between the two directions on the ground plane, 0 when either is degenerate.</summary>
    public static float aimAngle(Vector3 toTarget, Vector3 forward)
    {
        var a = new Vector2(toTarget.X, toTarget.Z);
        var b = new Vector2(forward.X, forward.Z);
        var product = a.LengthSquared() * b.LengthSquared();
        if (product < 1e-15f) return 0f;
        // Rounding can push the ratio slightly above 1, where Acos would return NaN. Example:
        // toTarget (10, 0, 10) against forward (0, 0, 1) gives 10 / sqrt(200), about 0.707, hence
        // 45 degrees.
        var cos = Math.Clamp(Vector2.Dot(a, b) / MathF.Sqrt(product), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    public void shoot(H_Zombie? zombie)
    {
        if (zombie == null) return;
        if (muzzleFlash != null)
        {
            muzzleFlash.SetActive(true);
            muzzleTimeFlag = 0f;
            isMuzzleShowing = true;
        }
        var bullet = bullets[bulletIndex];
        // The index wraps from 19 to 0, so at a rate of 0.2 a bullet comes up for reuse after
        // about four seconds of steady fire.
        bulletIndex = (bulletIndex + 1) % BULLET_COUNT;
        if (bullet == null) return;
        bullet.transform.position = transform.position;
        // The bullet is first placed at the gun, then parented with its world position kept. Only
        // after that may bullet.shoot run, as it reads the local position relative to the zombie.
        bullet.transform.SetParent(zombie.transform, true);
        bullet.gameObject.SetActive(true);
        bullet.shoot(zombie);
        var collector = SceneContext.need<H_Collector>();
        if (collector != null && collector.useCollect(1f / property_magazineSize)) isShooting = false;
        SceneContext.need<AudioController>()?.play(AudioType.GUN_FIRE);
        recoilAnimHolder?.Play();
    }
}
