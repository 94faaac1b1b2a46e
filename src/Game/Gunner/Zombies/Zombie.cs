using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The pooled walker of the shooting mode: walks its route to the vehicle, attacks it or blows itself up beside it,
/// and decides for itself what every weapon does to it. The vehicle stands at the origin, so the length of the
/// logical position is the distance to it.
/// </summary>
public class Zombie : CollideObject, IWarningZombie
{
    public const float DEAD_HEALTH = 0.001f;
    public static readonly Color originColor = new(100f / 255f, 100f / 255f, 100f / 255f, 1f);

    public StateMachine<Zombie>? stateMachine;
    public Regulator timeRegulator = new(1f);
    public Regulator timeRegulator2 = new(1.4f);
    public ZombieCreator? creator;
    public int inCarPosIndex;
    public int property_health = 10;
    public float healthFlag;
    public ZombieAnimation? zombieAnim;
    public Transform? headPoint;
    public float property_speed = 1f;
    public float speed;
    public Vector3 direction;
    public PathHelper pathHelper = new();
    public float turnFlag;
    /// <summary>Whether the last frame drew it; a zombie counts as seen only once a camera has drawn it.</summary>
    public bool isVisible;
    public bool hasDead;
    public Renderer? zombieRender;
    public float controlTime;
    public float property_dps = 1f;
    public float property_attackRate = 1f;
    public bool hasWarning;
    public bool isBonusZombie;
    public float probabilityBonus = 0.5f;
    public float[]? bonusProbabilityList = [0.5f, 0.2f, 0.1f, 0.1f, 0.1f];
    public Vector2[]? bonusCountRangeList = [new(2, 5), new(2, 5), new(2, 5), new(2, 5), new(2, 5)];
    public Material[] mats = [];
    /// <summary>The dissolve a shock-wave kill starts; off while the zombie lives.</summary>
    public GranuleHide? granuleHide;
    public bool hasDistanceHint;
    public Color angryColor = new(1f, 0f, 0f, 1f);
    public Color startColor;
    public bool hasStartSelfExplode;
    public float selfExplodeTimeFlag;
    public const float selfExplodeTime = 2f;
    public bool isSelfExplode;
    public GameObject? animRunHint;
    public bool isOccupyCarPos;
    public float startCheckOccupyDistanceSqrt = 100f;
    public bool hasStartCheckOccupy;
    public bool willSelfExplode;
    public bool hasArriveCar;
    public bool hasAngry;
    public bool hasFinnalFixedDirection;
    public float healthProgressYOffset = 2f;
    public float bodyWidth = 0.5f;
    public float bodyHeight = 1.8f;
    public Vector3 zombieTmpPos;

    bool IWarningZombie.hasWarning { get => hasWarning; set => hasWarning = value; }
    bool IWarningZombie.isBonusZombie => isBonusZombie;
    Vector3 IWarningZombie.zombieTmpPos => zombieTmpPos;
    Vector3 IWarningZombie.pathEndPos => pathHelper.getEndPos();
    CarDirection IWarningZombie.creatorDirection => creator != null ? creator.toCarDirection : CarDirection.NULL;

    public bool isL1 => type == ObjectType.ZOMBIE_L1;
    public bool isL3 => type == ObjectType.ZOMBIE_L3;

    /// <summary>The template's own material, put back at each spawn so a tinted copy from the last life is dropped.</summary>
    public Material? normalMaterial;

    public override void init()
    {
        if (zombieRender != null) normalMaterial = zombieRender.sharedMaterial;
        updateProperty();
        // The pool has set the kind by now, which decides the boss's clips.
        zombieAnim?.prepare();
        stateMachine = new StateMachine<Zombie>(this);
    }

    public void updateProperty()
    {
        if (!GameController.isPropertyGetFromDataStore) return;
        var kind = isBonusZombie ? 0 : (int)type;
        var p = SceneContext.need<IGunnerMode>() is { isEndless: true } mode
            ? PropertyData.getZombieProperty(kind, type2, mode.endlessStage)
            : PropertyData.getZombieProperty(kind, type2);
        if (p is null) return;
        property_health = p.health;
        property_speed = p.speed;
        property_dps = p.dps;
        probabilityBonus = p.probabilityBonus;
        bonusProbabilityList = p.bonusProbabilityList;
        bonusCountRangeList = p.bonusCountRangeList;
    }

    public override void reset()
    {
        var mode = SceneContext.need<IGunnerMode>();
        if (mode is { isEndless: true }) updateProperty();
        if (animRunHint != null) animRunHint.SetActive(false);
        isSelfExplode = false;
        if (headPoint != null) headPoint.localScale = Vector3.One;
        hasDead = false;
        // A body back from its pool has not been drawn where it stands now; its renderer says so until it is.
        isVisible = zombieRender != null && zombieRender.isVisible;
        healthFlag = property_health;
        enableCollider();
        hasWarning = false;
        zombieAnim?.reset();
        if (!isBonusZombie) EventManager.handleZombieBirthEvent(this);
        else stateMachine?.initState(ZombieStateBonusIdle.getInstance());
        // A body that dissolved in its last life gets its own material back first.
        if (granuleHide != null) granuleHide.enabled = false;
        if (zombieRender != null)
        {
            zombieRender.sharedMaterial = mats.Length > 0 ? mats[Random.Range(0, mats.Length)] : normalMaterial;
            // The shared skin's normal tint, which its material draws as full colour; a scorch or a shock darkens a
            // copy of its own from there, so the crowd keeps its look.
            if (zombieRender.sharedMaterial is { } skin) skin.color = originColor;
        }
        hasDistanceHint = false;
        hasStartSelfExplode = false;
        isOccupyCarPos = false;
        hasStartCheckOccupy = false;
        willSelfExplode = false;
        hasArriveCar = false;
        hasAngry = false;
        hasFinnalFixedDirection = false;
        zombieTmpPos = transform.position;
        speed = 0f;
        direction = Vector3.Zero;
        angryColor = mode is { isNightMode: true } ? new Color(0f, 1f, 0f, 1f) : new Color(0.5f, 0f, 0f, 1f);
        if (isL3) timeRegulator2.setTimePeriod(1.4f);
    }

    /// <summary>
    /// Every zombie draws with one shared material so a crowd is a single draw call; a tint therefore goes on a
    /// copy of its own, made the first time it changes colour.
    /// </summary>
    public void setColor(Color color)
    {
        if (zombieRender == null) return;
        var m = zombieRender.material;
        if (m != null) m.color = color;
    }

    public Color getColor() => zombieRender?.material?.color ?? originColor;

    public void setPath(Vector3[] path)
    {
        pathHelper.setPath(path, transform.position);
        zombieTmpPos = transform.position;
        stateMachine?.initState(ZombieStateWalk.getInstance());
    }

    protected override void Update()
    {
        if (stateMachine is null) return;
        stateMachine.update(Time.deltaTime);
        // A zombie its state just sent back to the pool has nothing more to do this frame.
        if (isBonusZombie || !gameObject.activeSelf) return;
        zombieTmpPos += direction * (speed * Time.deltaTime);
        // Behind the camera the body is left where it was last seen; once the zombie stands at the vehicle it is
        // put there, or a zombie that walked its whole route out of view would attack from its birth area.
        if (isCanLook(zombieTmpPos) || hasArriveCar) transform.position = zombieTmpPos;
        var d2 = zombieTmpPos.LengthSquared();
        if (!hasDistanceHint && d2 < 225f)
        {
            hasDistanceHint = true;
            SceneContext.need<TutorialController>()?.onGunnerZombieNear(this);
        }
        if (!hasStartCheckOccupy)
        {
            if (d2 < startCheckOccupyDistanceSqrt) hasStartCheckOccupy = true;
        }
        // A fallen zombie has already given its slot back; claiming one now would hold it for ever.
        else if (!hasDead && !isOccupyCarPos && !willSelfExplode && creator?.inCarPosHelper is { } keeper)
        {
            isOccupyCarPos = keeper.canOccupyPos(this);
        }
    }

    public bool isCanLook(Vector3 pos)
    {
        // Without a turret the main camera's view decides, and with no camera at all the vehicle's front.
        var f = SceneContext.need<IGunnerCamera>()?.forward ?? (Camera.main is { } cam ? cam.transform.forward : Vector3.UnitZ);
        return pos.X * f.X + pos.Z * f.Z > 0f;
    }

    public Vector3 getPos() => zombieTmpPos;

    public bool willAngry()
    {
        if (isBonusZombie || hasAngry || healthFlag / property_health >= 0.4f) return false;
        hasAngry = true;
        if (isL1 && hasArriveCar)
        {
            willSelfExplode = true;
            stateMachine?.changeState(ZombieStateSelfExplode.getInstance());
        }
        else stateMachine?.changeState(ZombieStateAngry.getInstance());
        return true;
    }

    public void startSelfExplode()
    {
        if (!hasDead && hasArriveCar) stateMachine?.changeState(ZombieStateSelfExplode.getInstance());
    }

    private bool isIn(State<Zombie> s) => stateMachine?.isInState(s) ?? false;

    private void flinch()
    {
        if (isIn(ZombieStateDizzy.getInstance()) || isIn(ZombieStateOnShoot.getInstance()) || isIn(ZombieStateSelfExplode.getInstance()) ||
            isIn(ZombieStateAngry.getInstance())) return;
        stateMachine?.changeState(ZombieStateOnShoot.getInstance());
    }

    private void stun(float time)
    {
        controlTime = time;
        if (isL3) return;
        if (isIn(ZombieStateDizzy.getInstance()) || isIn(ZombieStateOnShoot.getInstance()) || isIn(ZombieStateAngry.getInstance())) return;
        stateMachine?.changeState(ZombieStateDizzy.getInstance());
    }

    private bool isAlive => healthFlag > DEAD_HEALTH;

    private void hitHook() => SceneContext.need<TutorialController>()?.onGunnerZombieHit(this);

    private float headHeight => headPoint != null ? headPoint.position.Y : transform.position.Y + bodyHeight * 0.85f;

    private Vector3 bloodPos => transform.position + new Vector3(0f, 1.5f, 0f);

    public override void onShoot(Vector3 point, float damage)
    {
        if (hasDead || healthFlag <= 0f) return;
        var isHead = point.Y > headHeight;
        healthFlag -= isHead ? damage * 2f : damage;
        updateHealthView();
        if (isAlive)
        {
            bloodSpray(point);
            if (!willAngry() && (isL1 || isBonusZombie)) flinch();
            hitHook();
            return;
        }
        if (isHead)
        {
            if (headPoint != null) headPoint.localScale = Vector3.Zero;
            SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_BLOOD_BIG, bloodPos);
            disableCollider();
            stateMachine?.changeState(ZombieStateDie.getInstance());
            SceneContext.need<IGunnerTasks>()?.onZombieDie(ZombieDieType.HIT_HEAD, isBonusZombie);
            SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_DIE_DOWN);
            SceneContext.need<UIPlaying>()?.showHeadKill();
            SceneContext.need<IGunnerTasks>()?.onZombieDie(ZombieDieType.GUN, isBonusZombie);
            return;
        }
        onInternalDie();
        var smashAt = headPoint != null ? (headPoint.position + transform.position) * 0.5f : transform.position;
        var blood = bloodPos;
        recycleSelf();
        var smash = SceneContext.need<FactoryController>()?.create(ObjectType.ZOMBIE_SMASH, smashAt);
        if (isL3 && smash != null && smash.GetComponentInChildren<ParticleSystem>() is { } ps) ps.Emit(10);
        SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_BLOOD_BIG, blood);
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_DIE_SMASH);
        SceneContext.need<IGunnerTasks>()?.onZombieDie(ZombieDieType.GUN, isBonusZombie);
    }

    private void bloodSpray(Vector3 point)
    {
        var q = GameQuality.qualityLevel;
        if (q == QualityLevel.LOW) return;
        if (q == QualityLevel.MIDDLE && zombieTmpPos.LengthSquared() > 400f) return;
        SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_BLOOD_LITTLE, point);
    }

    public override void onExplosion(Vector3 velocity, float damage)
    {
        if (hasDead) return;
        healthFlag -= damage;
        if (isAlive)
        {
            if (!willAngry()) flinch();
            updateHealthView();
            hitHook();
            return;
        }
        onInternalDie();
        var smashAt = headPoint != null ? headPoint.position : transform.position;
        var blood = bloodPos;
        recycleSelf();
        SceneContext.need<FactoryController>()?.create(ObjectType.ZOMBIE_SMASH, smashAt);
        SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_BLOOD_BIG, blood);
        SceneContext.need<IGunnerTasks>()?.onZombieDie(dieType, isBonusZombie);
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_DIE_SMASH);
    }

    public override void onFlameBurn(float damage)
    {
        if (hasDead) return;
        healthFlag -= damage * Time.deltaTime;
        updateHealthView();
        if (isAlive)
        {
            if (!hasStartSelfExplode)
            {
                var k = Math.Clamp(healthFlag / property_health + 0.1f, 0f, 1f);
                var b = hasAngry ? angryColor : originColor;
                setColor(new Color(b.r * k, b.g * k, b.b * k, b.a * k));
            }
            hitHook();
            return;
        }
        fall(ZombieDieType.FLAME);
    }

    public override void onLaserHit(float damage)
    {
        if (hasDead) return;
        healthFlag -= damage * Time.deltaTime;
        if (isAlive)
        {
            updateHealthView();
            hitHook();
            return;
        }
        fall(ZombieDieType.LASER);
    }

    public override void onElectricityShock(float damage, float dizzyTime)
    {
        if (hasDead) return;
        healthFlag -= damage;
        if (isAlive)
        {
            stun(dizzyTime);
            updateHealthView();
            hitHook();
            return;
        }
        setColor(new Color(0.1f, 0.1f, 0.1f, 1f));
        fall(ZombieDieType.ELECTRICITY);
    }

    public override void onShockWaveHit(float damage, float controlTime)
    {
        if (hasDead) return;
        healthFlag -= damage;
        if (isAlive)
        {
            stun(controlTime);
            hitHook();
            updateHealthView();
            return;
        }
        if (!isL3 && granuleHide != null) granuleHide.enabled = true;
        fall(ZombieDieType.SHOCKWAVE);
    }

    private void fall(ZombieDieType cause)
    {
        disableCollider();
        stateMachine?.changeState(ZombieStateDie.getInstance());
        SceneContext.need<IGunnerTasks>()?.onZombieDie(cause, isBonusZombie);
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_DIE_DOWN);
    }

    public void updateHealthView()
    {
        if (isBonusZombie || isL1) return;
        SceneContext.need<ZombieHealthBars>()?.onZombieHealth(this, healthFlag, property_health);
    }

    public void recycleSelf() => FactoryController.recycleInScene(isBonusZombie ? ObjectType.BONUS_ZOMBIE : type, gameObject);

    public virtual void onInternalDie()
    {
        if (hasDead)
        {
            if (GameController.isLog) Debug.Log("has dead");
            return;
        }
        hasDead = true;
        EventManager.handleZombieDieEvent(this);
        if (!isSelfExplode && MathHelper.isProbabilityTrue(probabilityBonus))
            SceneContext.need<IGunnerMode>()?.onBonus(bloodPos, bonusProbabilityList, bonusCountRangeList);
        if (!isBonusZombie && !isL1) SceneContext.need<ZombieHealthBars>()?.onZombieGone(this);
        if (isBonusZombie) SceneContext.need<TutorialController>()?.onGunnerBonusZombieDie(transform);
        if (isOccupyCarPos && creator?.inCarPosHelper is { } keeper) keeper.onQuitPos(this);
        var d2 = zombieTmpPos.LengthSquared();
        if (isVisible && d2 < 625f && GameQuality.qualityLevel > QualityLevel.LOW)
        {
            SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_BLOOD_DECAL, transform.position + new Vector3(0f, 0.05f, 0f));
            if (d2 < 25f) SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_BLOOD_SCREEN, transform.position);
        }
    }

    public override void onDestroy() => SceneContext.need<ZombieHealthBars>()?.onZombieGone(this);
}
