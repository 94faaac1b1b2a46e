/*
 * Runs one pooled zombie from spawn to retirement. The spawner sets its kind, side and position
 * and then calls reset, which restores every per-life value and picks the starting state. Update
 * moves it and drives the state machine, while tryJump looks for a chance to board the vehicle.
 * Trigger contacts, shots, throws and shakes arrive through the handlers here, which adjust health
 * and choose the next state. Whether it hangs on the vehicle is read from its transform parent, so
 * it has to go back under the spawner before it is pooled again.
 */
using Quarrion.Gunner;

namespace Quarrion.Highway;

/// <summary>
/// A driving-mode zombie. Attack zombies wait beside the road or in the lane next to a block, jump onto the passing
/// vehicle and hang on until scraped off against a block or thrown off by the nitro or a crash; bonus zombies stand
/// anywhere, never jump and drop bonuses. Its behaviour is a state machine; this class keeps its properties, damage
/// and death bookkeeping.
/// </summary>
public class H_Zombie : H_MovableObject
{
    public int property_health = 2;
    /// <summary>
    /// Health left in this life, refilled from property_health in reset. It can drop below zero, so
    /// death is tested with &lt;= 0.
    /// </summary>
    public int healthFlag;
    public float shakePowerStep = 0.5f;
    public float shakePowerTotal;
    public int type;
    [NonCloned] public StateMachine<H_Zombie> stateMachine = null!;
    public H_ZombieAnimation? animCtrl;
    public readonly Regulator timeRegulator = new(1f);
    public float jumpSpeed = 12f;
    public Transform? carTransform;
    public bool canRealCatch;
    public Vector3 direction;
    public bool isShakeOver;
    public Transform? jumpTarget;
    /// <summary>
    /// Set by the spawner before reset, since the heading depends on it. It also picks the side
    /// test for the jump and the spawner's counter that is lowered on recycling.
    /// </summary>
    public bool isInLeft;
    /// <summary>
    /// False for bonus zombies, and for an attack zombie once it found no free hang point; reset
    /// renews it.
    /// </summary>
    public bool willJump = true;
    public ParticleSystem? bloodParticle;
    public bool isBonusZombie;
    public bool hasDie;
    public float probabilityBonus = 0.5f;
    public float[]? bonusProbabilityList = [0.5f, 0.2f, 0.1f, 0.1f, 0.1f];
    public Vector2[]? bonusCountRangeList = [new(2f, 5f), new(2f, 5f), new(2f, 5f), new(2f, 5f), new(2f, 5f)];
    /// <summary>
    /// Borrowed from the scene's pool at the first health update and null until then. Give it back
    /// through hideHealthProgress, never by just clearing the field.
    /// </summary>
    [NonCloned] public HealthProgress? healthProgress;
    public float jumpFlyTime;
    public bool hasEnterDistance;
    public float distanceToEvent = 30f;
    /// <summary>
    /// True unless onThrow says otherwise, so deaths by shot, scrape or collision keep their bonus
    /// roll.
    /// </summary>
    public bool isSpeedUpThrow = true;
    public Vector3 targetThrowPos;
    public Quaternion targetThrowRotation = Quaternion.Identity;
    public Renderer? skinRenders;
    public GameObject? attackHint;
    /// <summary>
    /// Farthest distance ahead of the vehicle at which this zombie jumps, rolled anew in each reset
    /// so that zombies do not all leap at the same point.
    /// </summary>
    public float zOffsetCatchCar;
    public Vector2 zOffsetCatchCarRange = new(20f, 30f);
    public Material[] mats = [];
    public Vector3 jumpStartPos;

    protected override void Awake() => stateMachine = new StateMachine<H_Zombie>(this);

    /// <summary>The spawner's node: a zombie under any other parent hangs on the vehicle.</summary>
    public Transform? homeParent => SceneContext.need<H_ZombieCreator>()?.transform;

    /// <summary>
    /// Pooled zombies are created under the spawner, so another parent means the vehicle. Without a
    /// spawner in the scene any parent counts as hanging.
    /// </summary>
    public bool isHanging => transform.parent != null && !ReferenceEquals(transform.parent, homeParent);

    protected override void Update()
    {
        moveStep();
        stateMachine.update(Time.deltaTime);
        if (!hasEnterDistance && transform.position.Z < distanceToEvent)
        {
            // Set before the call and cleared only in reset, so the tutorial hears of each zombie
            // once per life.
            hasEnterDistance = true;
            SceneContext.need<IH_TutorialEvents>()?.onHighwayAppearBonusZombie(gameObject);
        }
    }

    /// <summary>
    /// Call it after isBonusZombie, isInLeft and the position are set: the kind selects the state,
    /// the heading and the jump permission, and the side selects the heading.
    /// </summary>
    public void reset()
    {
        // A bullet still flying when this zombie was retired went to the pool with it; it must not hit the next one.
        foreach (var bullet in GetComponentsInChildren<H_Bullet>(true))
        {
            // Without a gun there is no bullet pool to return to, so the bullet is only switched
            // off.
            if (SceneContext.need<H_Gun>() is { } gun) gun.recycleBullet(bullet);
            else bullet.gameObject.SetActive(false);
        }
        // Must run before healthFlag is filled from property_health below. Endless runs look the
        // stats up by type and stage, career runs by type alone; when nothing is found the zombie
        // keeps the values it had.
        if (GameController.isPropertyGetFromDataStore)
        {
            var mode = SceneContext.need<H_GameStateController>();
            var p = mode is { isEndless: true } ? H_Data.getZombieProperty(type, mode.endlessStage) : H_Data.getZombieProperty(type);
            if (p != null)
            {
                property_health = p.health;
                shakePowerStep = p.shakePowerStep;
                probabilityBonus = p.probabilityBonus;
                bonusProbabilityList = p.bonusProbabilityList;
                bonusCountRangeList = p.bonusCountRangeList;
            }
        }
        carTransform = SceneContext.need<H_Car>()?.carRoot;
        willJump = !isBonusZombie;
        isMoving = true;
        shakePowerTotal = 0f;
        speed = 0f;
        healthFlag = property_health;
        hasDie = false;
        fixFaceDirection();
        // Stops playback and forgets the clip, so it has to come before initState, whose state may
        // start a clip of its own.
        animCtrl?.reset();
        if (isBonusZombie) stateMachine.initState(H_ZombieStateBonusIdle.getInstance());
        else
        {
            stateMachine.initState(H_ZombieStateStand.getInstance());
            // The jump or the death put the marker away; a zombie back from the pool waits with it again.
            if (attackHint != null)
            {
                attackHint.SetActive(true);
                attackHint.GetComponent<Animation>()?.Play();
            }
        }
        hasEnterDistance = false;
        isSpeedUpThrow = true;
        if (skinRenders != null) skinRenders.enabled = true;
        zOffsetCatchCar = Random.Range(zOffsetCatchCarRange.X, zOffsetCatchCarRange.Y);
        if (mats.Length > 0 && skinRenders != null) skinRenders.sharedMaterial = mats[Random.Range(0, mats.Length)];
    }

    public void setPos(Vector3 pos) => transform.position = pos;

    /// <summary>
    /// The zombie must be ahead of the vehicle by at least 15 (20 - 5) and less than its own rolled
    /// limit. With a roll of 24, a gap of 18 passes, 14 is too late and 26 too early. It must also
    /// stand at least 1.5 out on its own side. Success sets canRealCatch, so this is more than a
    /// plain query.
    /// </summary>
    public bool canJumpCatch()
    {
        var car = SceneContext.need<H_Car>();
        // At high speed nobody can board, but willJump stays true, so the zombie may try again if
        // the vehicle slows down in time.
        if (car != null && car.isHighSpeed) return false;
        if (carTransform == null) return false;
        var dz = transform.position.Z - carTransform.position.Z;
        if (dz < zOffsetCatchCarRange.X - 5f || dz >= zOffsetCatchCar) return false;
        var dx = transform.position.X - carTransform.position.X;
        if (isInLeft ? dx > -1.5f : dx < 1.5f) return false;
        canRealCatch = true;
        return true;
    }

    /// <summary>The jump check of the waiting states: a hang point or, without one, never again.</summary>
    public void tryJump()
    {
        if (!willJump || !canJumpCatch()) return;
        // The hang point is asked for only after the distance check passed, because the vehicle
        // hands it out for this particular zombie.
        jumpTarget = SceneContext.need<H_Car>()?.getZombieHang(isInLeft, this);
        if (jumpTarget != null) stateMachine.changeState(H_ZombieStateJump.getInstance());
        else willJump = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasDie) return;
        var go = other.gameObject;
        if (H_Layers.isOn(go, H_Layers.ROAD_BLOCK_NAME))
        {
            // Only a hanging attack zombie is hurt by a block. One already in the rub state is
            // skipped, so a second contact during the same scrape costs no more health.
            if (isBonusZombie || !isHanging || stateMachine.isInState(H_ZombieStateRub.getInstance())) return;
            healthFlag -= SceneContext.need<H_Car>()?.property_damage ?? 1;
            if (healthFlag <= 0) stateMachine.changeState(H_ZombieStateRubDie.getInstance());
            else
            {
                stateMachine.changeState(H_ZombieStateRub.getInstance());
                SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_HIT);
            }
            updateHealthView();
        }
        else if (H_Layers.isOn(go, H_Layers.CAR_NAME) && isWaiting())
            stateMachine.changeState(H_ZombieStateCollisionCar.getInstance());
    }

    /// <summary>
    /// Standing states only. A zombie that is jumping or hanging is neither run over by the vehicle
    /// nor made to flinch by a shot.
    /// </summary>
    private bool isWaiting() =>
        stateMachine.isInState(H_ZombieStateStand.getInstance()) || stateMachine.isInState(H_ZombieStateBonusIdle.getInstance());

    public void onShoot(int damage)
    {
        if (hasDie) return;
        healthFlag -= damage;
        updateHealthView();
        // A hanging zombie that survives loses health but keeps its state, so a shot does not
        // knock it off the vehicle.
        if (healthFlag <= 0) stateMachine.changeState(H_ZombieStateOnShootDie.getInstance());
        else if (isWaiting()) stateMachine.changeState(H_ZombieStateOnShoot.getInstance());
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_HIT);
    }

    public void onThrow(bool isSpeedUpThrow)
    {
        // Stored before the state changes, because onInternalKilled reads it to decide on the
        // bonus roll.
        this.isSpeedUpThrow = isSpeedUpThrow;
        if (!hasDie) stateMachine.changeState(H_ZombieStateThrowDie.getInstance());
    }

    public void onCarCollideThrow()
    {
        if (!hasDie) stateMachine.changeState(H_ZombieStateCarCollideThrowDie.getInstance());
    }

    public void doShake()
    {
        // Shakes only out of the idle hang, so a jump, a scrape or a death is not interrupted.
        if (stateMachine.isInState(H_ZombieStateCatchIdle.getInstance())) stateMachine.changeState(H_ZombieStateShake.getInstance());
    }

    public void recycleZombie()
    {
        hideHealthProgress();
        // Done before recycling, or the switched-off zombie would stay a child of the vehicle and
        // count as hanging in its next life.
        backToSpawner();
        SceneContext.need<H_ZombieCreator>()?.recycle(this);
    }

    public void backToSpawner()
    {
        var home = homeParent;
        if (home != null && !ReferenceEquals(transform.parent, home)) transform.SetParent(home, true);
    }

    public void hideHealthProgress()
    {
        var bar = healthProgress;
        if (bar == null) return;
        // The field is cleared first, so a repeated call, such as the one recycle makes, finds
        // nothing to return. The bar's target is cleared too, so the pooled bar does not hold on
        // to this zombie.
        healthProgress = null;
        bar.target = null;
        SceneContext.need<FactoryController>()?.recycle(ObjectType.HEALTH_PROGRESS, bar.gameObject);
    }

    /// <summary>
    /// The bar is taken on the first update that needs it, and a failed take is tried again next
    /// time. Bonus zombies get none, nor does anyone once the vehicle is destroyed.
    /// </summary>
    public void updateHealthView()
    {
        if (isBonusZombie) return;
        var car = SceneContext.need<H_Car>();
        if (car != null && car.hasDie) return;
        if (healthProgress == null)
        {
            healthProgress = takeHealthBar();
            if (healthProgress == null) return;
            healthProgress.target = transform;
            healthProgress.upOffset = transform.localScale.Y * 2f;
        }
        healthProgress.updateProgress(healthFlag, property_health);
    }

    /// <summary>A bar from the scene's pool; a scene without that pool says so once and its zombies go without bars.</summary>
    private static HealthProgress? takeHealthBar()
    {
        var pools = SceneContext.need<FactoryController>();
        // The pool slot is checked before create, so a scene without this pool ends in the report
        // below.
        var bar = pools != null && pools.factorys[(int)ObjectType.HEALTH_PROGRESS] != null
            ? pools.create(ObjectType.HEALTH_PROGRESS)?.GetComponent<HealthProgress>()
            : null;
        if (bar == null && !hasReportedNoHealthBars)
        {
            hasReportedNoHealthBars = true;
            Debug.LogError("H_Zombie: the scene has no " + ObjectType.HEALTH_PROGRESS + " pool; hanging zombies show no health bar");
        }
        return bar;
    }

    /// <summary>
    /// Shared by all zombies, so the missing pool is logged once and not once per zombie; the
    /// engine reset clears it.
    /// </summary>
    private static bool hasReportedNoHealthBars;

    static H_Zombie() => EngineSystems.RegisterReset(() => hasReportedNoHealthBars = false);

    public void hideAttackHint() => attackHint?.SetActive(false);

    public void playHitBlood() => bloodParticle?.Play();

    public void createBloodDecal()
    {
        if (GameQuality.qualityLevel <= QualityLevel.LOW || SceneContext.need<FactoryController>() is not { } pools) return;
        var p = transform.position;
        // The height is fixed near the ground whatever the zombie's own height, so one dying on
        // the vehicle still marks the road.
        pools.create(ObjectType.PARTICLE_BLOOD_DECAL, new Vector3(p.X, 0.1f, p.Z));
    }

    /// <summary>The bonus roll of every death; a zombie thrown off on arrival rolls nothing.</summary>
    public void onInternalKilled()
    {
        // onThrow(false) is the one case that skips the roll. Otherwise a probability of 0.5 gives
        // a bonus in about half of the deaths, placed 1.5 above the zombie.
        if (isSpeedUpThrow && MathHelper.isProbabilityTrue(probabilityBonus))
            SceneContext.need<H_GameStateController>()?.onBonus(transform.position + new Vector3(0f, 1.5f, 0f), bonusProbabilityList, bonusCountRangeList);
        hideHealthProgress();
    }

    /// <summary>Shared steps of the deaths that count as a kill.</summary>
    public void countKill(H_ZombieDieType dieType)
    {
        SceneContext.need<H_Collector>()?.onZombieDie(this);
        SceneContext.need<H_TaskSystem>()?.onZombieDie(dieType, isBonusZombie);
    }

    public void fixFaceDirection()
    {
        // The two sides get opposite headings and so face each other; a bonus zombie faces
        // anywhere.
        var heading = isBonusZombie ? Random.Range(0f, 360f) : isInLeft ? 90f : -90f;
        transform.rotation = Quaternion.Euler(0f, heading, 0f);
    }

    /// <summary>
    /// Ends the life without counting a kill or rolling a bonus.
    /// </summary>
    public override void onMoveOver()
    {
        hideHealthProgress();
        SceneContext.need<H_ZombieCreator>()?.recycle(this);
    }
}
