/*
 * Runs the player's vehicle in one Update pass: the state machine first, then input, the smoothed
 * steering value, speed, and finally steer, which turns carRoot and publishes speed_Z for the
 * scrolling world. Steering goes through steerFactorQueue.smoothValue, which buttonSteer and
 * endCollision can overwrite directly. Zombies take a slot through getZombieHang, and the shake
 * turns add up their power for onShake. OnTriggerEnter sorts block contacts into rubs, which play
 * a clip, and head-on hits, which can cost health and stop the vehicle. Awake builds the state
 * machine, so it has to run before startDrive or reset.
 */
namespace Quarrion.Highway;

/// <summary>
/// The player's vehicle in the driving mode. It stays near z 0 and only moves sideways and turns; the world
/// scrolls past it at <see cref="speed_Z"/>. It owns the steering, the speed model with nitro, the durability, the
/// hang slots for zombies with their shake turns, and the reaction to road blocks and to arrival.
/// </summary>
public class H_Car : MonoInstance<H_Car>
{
    public const float CAR_BRAKE_INPUT_FACTOR = 0.8f;
    public const string CAMERA_ACC_CLIP = "H_camera_acc";

    public static float speed;
    public static float speed_Z;

    /// <summary>
    /// Static values outlive a single vehicle, so a delegate that zeroes them is registered with
    /// the engine's reset.
    /// </summary>
    static H_Car() => EngineSystems.RegisterReset(static () => { speed = 0f; speed_Z = 0f; });

    public H_CarAnimation? animCtrl;
    public Transform? carRoot;
    public Transform? carSpring;
    public Transform? shakeHelper;
    public Transform? carHolder;
    public Renderer? carBody;
    public Transform[] forwardWheels = [];
    public Transform[] backWheels = [];
    public H_WheelSpring[] leftWheelSprings = [];
    public H_WheelSpring[] rightWheelSprings = [];
    public ParticleSystem[] trailGasList = [];
    public Transform[] leftHangs = [];
    public Transform[] rightHangs = [];

    public float normalSpeed;
    public float oringinMaxSpeed = 70f;
    /// <summary>
    /// Speed ceiling under nitro; setNormalSpeed lifts it to stay 5 above a fast cruise speed.
    /// </summary>
    public float maxSpeed = 70f;
    public float speedFactor = 1f;
    public float acceleration = 200f;
    public float deceleration = 20f;
    public float normalTurnAngle = 12f;
    public float minTurnAngle = 6f;
    public float turnAngle;
    public float roadSide = 7f;
    public Vector2 rectSizeForZombie = new(0.8f, 1.6f);
    public float shakePivotOffset = 1f;
    public float xMoveFactor = 1f;

    public int healthCollision = 2;
    /// <summary>
    /// Full durability, copied in Start from healthCollision after the properties load; it caps
    /// addHealth and is the value that reset restores.
    /// </summary>
    public int originHealthCollsion = 2;
    public float property_weight = 1f;
    public int property_damage = 1;
    public int property_speedUpAmounts;
    public int currentSpeedUp;

    [NonCloned] public StateMachine<H_Car> stateMachine = null!;
    public readonly Regulator timeRegulator = new(1f);
    public readonly FloatQueue steerFactorQueue = new(256, 0.5f);
    public float wheelFactor;
    /// <summary>
    /// Steering position under button control, between -1 and 1; endCollision realigns it with the
    /// vehicle's yaw.
    /// </summary>
    public float currentSteerFactor;
    public float factorSpeed;
    /// <summary>
    /// Side of the last brake sound: 1 right, -1 left, 0 none since startDrive.
    /// </summary>
    public int carBrakeFlag;
    public bool isOut;
    public bool hasEnterRightOut, hasEnterLeftOut;
    public bool isLeftBtDown, isRightBtDown;
    public bool isHighSpeed;
    public float timeFlagHighSpeed;
    public bool hasSpeedUpToNormal;
    public float angleSpeed;
    public bool isLeftRaise;
    /// <summary>
    /// Power of the side that shook last, already divided by the weight; onShake picks the kind of
    /// shake from it.
    /// </summary>
    public float shakePower;
    public bool isCollisioning;
    public CarCollsionType collisionType;
    public bool hasDie, hasArrived;
    /// <summary>
    /// The block collider hit last, ignored until a timer clears it after 2 s, so that one contact
    /// is not counted again.
    /// </summary>
    public Collider? preCollideCollider;
    /// <summary>
    /// Two slots to a side, matched by index to leftHangs and rightHangs; a null entry is free.
    /// </summary>
    public readonly H_Zombie?[] leftZombies = new H_Zombie?[2];
    public readonly H_Zombie?[] rightZombies = new H_Zombie?[2];
    public float timeToShakeFlag;
    public bool isLeftTurn;
    public bool isUpdateShakeTurn = true;

    private static readonly MyCurve s_linearSteer = new((CurveSource)AnimationCurve.Linear(-1f, -1f, 1f, 1f), 100, true);

    /// <summary>The controller's sampled steering curve; without a controller (said once) a straight one.</summary>
    public static MyCurve steerCurve => SceneContext.need<H_GameStateController>()?.mCurveCarSteerFactor ?? s_linearSteer;

    protected override void Awake()
    {
        base.Awake();
        stateMachine = new StateMachine<H_Car>(this);
        foreach (var gas in trailGasList)
        {
            if (gas == null) continue;
            if (GameQuality.qualityLevel > QualityLevel.LOW) gas.Play();
            else gas.gameObject.SetActive(false);
        }
        roadSide = 7f;
    }

    protected override void Start()
    {
        if (GameController.isPropertyGetFromDataStore)
        {
            var type = GameData.currentCarType;
            // A car type without a line of saved levels is treated as having three levels of 0.
            var levels = MathHelper.get2DArrayLine(GameData.carLevelList, type) ?? new int[3];
            var p = PropertyData.getAllCarProperty(type, levels);
            healthCollision = p.H_health;
            property_weight = p.H_weight;
            property_speedUpAmounts = p.speedUpAmounts;
            property_damage = p.H_damage;
        }
        originHealthCollsion = healthCollision;
        currentSpeedUp = property_speedUpAmounts;
        turnAngle = normalTurnAngle;
        SceneContext.need<H_UIPlaying>()?.refreshSpeedUpAmounts(property_speedUpAmounts, property_speedUpAmounts);
        refreshCtrl();
    }

    public void startDrive()
    {
        carBrakeFlag = 0;
        enabled = true;
        stateMachine.initState(H_CarStateNormal.getInstance());
    }

    public void refreshCtrl() => steerFactorQueue.smoothTime = GameData.isHighwayButtonCtrl ? 0.7f : 0.5f;

    public void setSpeedZero()
    {
        speed = 0f;
        speed_Z = 0f;
        // With this still true, updateSpeed would jump straight back to normalSpeed on its next
        // call.
        hasSpeedUpToNormal = false;
        SceneContext.need<AudioController>()?.stop(AudioType.CAR_ENGINE);
    }

    public bool canSpeedUp() => !isHighSpeed && !hasDie && !hasArrived;

    public void speedUp()
    {
        if (!canSpeedUp()) return;
        SceneContext.need<AudioController>()?.play(AudioType.CAR_SPEED_UP);
        currentSpeedUp -= 1;
        SceneContext.need<H_UIPlaying>()?.refreshSpeedUpAmounts(currentSpeedUp, property_speedUpAmounts);
        timeFlagHighSpeed = 0f;
        isHighSpeed = true;
        throwZombies(leftZombies, true);
        throwZombies(rightZombies, true);
        Camera.main?.GetComponent<Animation>()?.Play(CAMERA_ACC_CLIP);
        SceneContext.need<H_TaskSystem>()?.onUseSpeedUp();
    }

    public void addSpeedUp(int count)
    {
        currentSpeedUp = Math.Min(currentSpeedUp + count, property_speedUpAmounts);
        SceneContext.need<H_UIPlaying>()?.refreshSpeedUpAmounts(currentSpeedUp, property_speedUpAmounts);
    }

    public bool hasDamaged() => healthCollision < originHealthCollsion;

    public void addHealth(int health)
    {
        healthCollision = Math.Min(healthCollision + health, originHealthCollsion);
        SceneContext.need<H_UIPlaying>()?.refreshHealthProgress(healthCollision, originHealthCollsion);
    }

    public void setNormalSpeed(float newSpeed)
    {
        normalSpeed = newSpeed * speedFactor;
        // With oringinMaxSpeed at 70, a cruise speed of 68 lifts maxSpeed to 73, while 60 leaves
        // it unchanged; this keeps nitro faster than cruising.
        if (normalSpeed > oringinMaxSpeed - 5f) maxSpeed = normalSpeed + 5f;
        hasSpeedUpToNormal = false;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        // Comes before the early returns, so the current state keeps running after the vehicle has
        // died or arrived.
        stateMachine.update(dt);
        if (hasArrived)
        {
            // A target of 0 straightens the vehicle, and steer still updates speed_Z.
            steerFactorQueue.update(0f, dt);
            steer(steerFactorQueue.smoothValue, dt);
            return;
        }
        if (hasDie) return;

        var r = readSteerInput();
        var x = transform.position.X;
        isOut = false;
        // Input that pushes further out past roadSide counts as 0, while input back toward the
        // road passes.
        var a = (r > 0f && x > roadSide) || (r < 0f && x < -roadSide) ? 0f : r;
        if (Math.Abs(x) > roadSide) isOut = true;

        // The queue is not fed while a rub clip moves carSpring; once the clip has stopped,
        // endCollision puts the steering back in step. A head-on hit starts no such clip in
        // OnTriggerEnter, so with carSpring idle the wait ends at the next check.
        if (!isCollisioning) steerFactorQueue.update(a, dt);
        else if (!isSpringPlaying()) endCollision();

        wheelFactor = steerFactorQueue.smoothValue;

        if (isHighSpeed)
        {
            updateSpeed(true, dt);
            timeFlagHighSpeed += dt;
            if (timeFlagHighSpeed > 1f) isHighSpeed = false;
        }
        else updateSpeed(false, dt);
        if (Application.platform != RuntimePlatform.Android && Input.GetKey(KeyCode.W)) updateSpeed(true, dt);

        // Comes after the queue update because it overwrites smoothValue with the button position.
        if (GameData.isHighwayButtonCtrl) buttonSteer(transform.position.X, dt);

        steer(steerFactorQueue.smoothValue, dt);
        if (isUpdateShakeTurn) updateShakeTurn(dt);
    }

    private float readSteerInput()
    {
        float r;
        if (Application.platform == RuntimePlatform.Android)
        {
            if (GameData.isHighwayButtonCtrl) r = (isLeftBtDown ? -1f : 0f) + (isRightBtDown ? 1f : 0f);
            else
            {
                var portrait = Screen.orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
                // Doubled so that half of gravity along the axis already gives full steering.
                r = portrait ? -2f * Input.acceleration.Y : 2f * Input.acceleration.X;
            }
        }
        else
        {
            r = Input.GetAxis("Horizontal");
            if (isLeftBtDown) r = -1f;
            // Added, not assigned, so both buttons together cancel out: -1 + 1 = 0.
            if (isRightBtDown) r += 1f;
        }
        return Math.Clamp(r, -1f, 1f);
    }

    private bool isSpringPlaying()
    {
        var clips = carSpring != null ? carSpring.GetComponent<Animation>() : null;
        return clips != null && clips.isPlaying;
    }

    /// <summary>The rub clip moved carSpring; the root takes over that pose and the steering is put back in step with it.</summary>
    private void endCollision()
    {
        isCollisioning = false;
        if (carRoot == null || carSpring == null) return;
        // The pose has to be copied before carSpring is set back, or the shift made by the clip
        // would be lost.
        carRoot.position = carSpring.position;
        carSpring.localPosition = Vector3.Zero;
        var yaw = carSpring.eulerAngles.Y;
        carRoot.rotation = Quaternion.Euler(0f, yaw, 0f);
        carSpring.localRotation = Quaternion.Identity;
        // Inverts what steer does: a yaw of 6 with turnAngle 12 gives 0.5, and the curve is then
        // searched for the input that yields it. Without this the next steer would jump back to
        // the yaw held before the rub.
        var f = turnAngle != 0f ? Math.Clamp(MathHelper.getFixedAngle(carRoot.eulerAngles.Y) / turnAngle, -1f, 1f) : 0f;
        var t = steerCurve.getFirstTimeByValue(f);
        steerFactorQueue.setSmoothVaule(t);
        currentSteerFactor = t;
    }

    /// <summary>
    /// Turns held buttons into a steering position whose rate, factorSpeed, ramps up toward 1.8 per
    /// second, so a short tap steers gently. Pushing out over the road edge or letting go eases the
    /// position back to 0.
    /// </summary>
    private void buttonSteer(float x, float dt)
    {
        var pushingOut = isOut && ((x > 0f && isRightBtDown) || (x < 0f && isLeftBtDown));
        if (pushingOut)
        {
            factorSpeed = toward(factorSpeed, 0f, Math.Clamp(2f * dt, 0f, 1f));
            var c = Math.Clamp(4f * dt, 0f, 1f);
            currentSteerFactor = toward(currentSteerFactor, 0f, c);
            wheelFactor = toward(wheelFactor, 0f, c);
        }
        else if (isLeftBtDown || isRightBtDown)
        {
            // From rest at dt 0.02 the rate becomes 0.18 and the first step 0.0036.
            factorSpeed = toward(factorSpeed, 1.8f, Math.Clamp(5f * dt, 0f, 1f));
            var s = dt * factorSpeed;
            if (isLeftBtDown) { currentSteerFactor -= s; wheelFactor -= s; }
            if (isRightBtDown) { currentSteerFactor += s; wheelFactor += s; }
        }
        else
        {
            var c = Math.Clamp(2f * dt, 0f, 1f);
            factorSpeed = toward(factorSpeed, 0f, c);
            currentSteerFactor = toward(currentSteerFactor, 0f, c);
            wheelFactor = 0f;
        }
        steerFactorQueue.realValue = currentSteerFactor;
        currentSteerFactor = Math.Clamp(currentSteerFactor, -1f, 1f);
        wheelFactor = Math.Clamp(wheelFactor, -1f, 1f);
        // Replaces the queue's own smoothing, since steer is given smoothValue.
        steerFactorQueue.smoothValue = currentSteerFactor;
    }

    /// <summary>
    /// Moves value by the share t of its distance to v; callers keep t between 0 and 1 so that it
    /// does not overshoot.
    /// </summary>
    private static float toward(float value, float v, float t) => value + (v - value) * t;

    private void steer(float f, float dt)
    {
        var a = steerCurve.evaluate(f);
        // The sound plays when steering passes 0.8 to one side, and not again until it has passed
        // 0.8 to the other.
        if (a > CAR_BRAKE_INPUT_FACTOR && carBrakeFlag <= 0)
        {
            SceneContext.need<AudioController>()?.play(AudioType.CAR_BRAKE);
            carBrakeFlag = 1;
        }
        else if (a < -CAR_BRAKE_INPUT_FACTOR && carBrakeFlag >= 0)
        {
            SceneContext.need<AudioController>()?.play(AudioType.CAR_BRAKE);
            carBrakeFlag = -1;
        }
        var span = maxSpeed - normalSpeed;
        // Turning narrows with speed: with cruise at 50 and a maximum of 70, a speed of 60 gives k
        // 0.5 and a turnAngle of 9. Below cruise speed k stays 0 and the angle 12.
        var k = span != 0f ? Math.Clamp((speed - normalSpeed) / span, 0f, 1f) : 0f;
        turnAngle = normalTurnAngle + (minTurnAngle - normalTurnAngle) * k;
        if (carRoot == null) return;
        var e = carRoot.eulerAngles;
        carRoot.rotation = Quaternion.Euler(e.X, a * turnAngle, e.Z);

        foreach (var wheel in forwardWheels)
        {
            var le = wheel.localEulerAngles;
            // Rolling a wheel past a quarter turn makes its Euler angles flip, with y near 180;
            // adding 180 keeps the steering from turning the wheel back to front.
            var yaw = wheelFactor * turnAngle + (le.Y >= 90f && le.Y <= 270f ? 180f : 0f);
            wheel.localEulerAngles = new Vector3(le.X, yaw, le.Z);
        }

        var d = carRoot.forward;
        // At a yaw of 12 degrees and speed 50 the world scrolls at about 48.9, and with
        // xMoveFactor 1 the vehicle moves sideways at about 10.4 per second.
        speed_Z = d.Z * speed;
        var dx = d.X * speed * xMoveFactor * dt;
        var x = carRoot.position.X;
        if (isOut)
        {
            // Outside the road the vehicle moves sideways when steering and x have opposite signs,
            // that is back toward the middle; otherwise it is held and the camera follow is
            // interrupted once per stay outside.
            if (a * x < 0f) carRoot.position += new Vector3(dx, 0f, 0f);
            else if (x > 0f && !hasEnterRightOut) { hasEnterRightOut = true; stopCameraFollow(); }
            else if (x < 0f && !hasEnterLeftOut) { hasEnterLeftOut = true; stopCameraFollow(); }
        }
        else
        {
            hasEnterRightOut = false;
            hasEnterLeftOut = false;
            carRoot.position += new Vector3(dx, 0f, 0f);
        }
    }

    private static void stopCameraFollow()
    {
        if (SceneContext.need<H_CameraController>() is { } camera) camera.deltaFactor = 0f;
    }

    /// <summary>
    /// Has three regimes: a speed-up gains 200 per second up to maxSpeed; once cruise has been
    /// reached, a higher speed falls by 20 per second and a lower one snaps to normalSpeed; before
    /// that, speed gains 20 per second, so reaching 50 from rest takes 2.5 s.
    /// </summary>
    private void updateSpeed(bool isSpeedUp, float dt)
    {
        if (!hasSpeedUpToNormal && speed >= normalSpeed) hasSpeedUpToNormal = true;
        if (isSpeedUp) speed = speed > maxSpeed ? maxSpeed : speed + acceleration * dt;
        else if (hasSpeedUpToNormal) speed = speed < normalSpeed ? normalSpeed : speed - deceleration * dt;
        else speed += 0.1f * acceleration * dt;
        // Affects the look of the wheels alone: 100 degrees per unit of distance.
        var turn = speed * dt * 100f;
        foreach (var wheel in forwardWheels) wheel.Rotate(turn, 0f, 0f);
        foreach (var wheel in backWheels) wheel.Rotate(turn, 0f, 0f);
    }

    /// <summary>
    /// Tries a random slot of the two, then the other, and returns null when both are taken or the
    /// slot has no hang point. A returned hang is already reserved for the zombie until
    /// detachZombieFromHang or recycleHangedZombies frees it.
    /// </summary>
    public Transform? getZombieHang(bool isLeft, H_Zombie zombie)
    {
        var slots = isLeft ? leftZombies : rightZombies;
        var hangs = isLeft ? leftHangs : rightHangs;
        var r = Random.Range(0, 2);
        int index;
        if (slots[r] == null) index = r;
        else if (slots[(r + 1) % 2] == null) index = (r + 1) % 2;
        else return null;
        if (index >= hangs.Length) return null;
        slots[index] = zombie;
        return hangs[index];
    }

    public bool isPosInCar(Vector3 position)
    {
        if (carBody == null) return false;
        // Measured in the body's own space, so the area turns with the vehicle; height is ignored
        // and the sizes are half extents.
        var local = carBody.transform.InverseTransformPoint(position);
        return Math.Abs(local.X) < rectSizeForZombie.X && Math.Abs(local.Z) < rectSizeForZombie.Y;
    }

    /// <summary>
    /// Tells the tutorial about a catch in any state, but the task count and the catch reaction
    /// need the normal state, so a new catch does not interrupt a reaction or shake under way.
    /// </summary>
    public void onCatch(bool isLeft)
    {
        var n = getHangedZombieCount();
        SceneContext.need<IH_TutorialEvents>()?.onHighwayZombieCatch(getHangedZombie(), n);
        var inNormal = stateMachine.isInState(H_CarStateNormal.getInstance());
        if (inNormal) SceneContext.need<H_TaskSystem>()?.onZombieCatch(n);
        if (hasDie) return;
        if (!inNormal) return;
        setPivot(CarPivotType.MIDDLE);
        stateMachine.changeState(isLeft ? H_CarStateLeftCatch.getInstance() : H_CarStateRightCatch.getInstance());
    }

    public void onShake(bool isZombieAtLeft)
    {
        if (hasArrived || isCollisioning || hasDie) return;
        // The side across from the zombie lifts, about a pivot on the zombie's own side.
        isLeftRaise = !isZombieAtLeft;
        if (shakePower < 0.1f)
        {
            stateMachine.changeState(H_CarStateLittleShake.getInstance());
            return;
        }
        setPivot(isZombieAtLeft ? CarPivotType.LEFT : CarPivotType.RIGHT);
        stateMachine.changeState(H_CarStateRaiseUp.getInstance());
    }

    public bool detachZombieFromHang(H_Zombie zombie)
    {
        for (var i = 0; i < leftZombies.Length; i++)
            if (ReferenceEquals(leftZombies[i], zombie)) { leftZombies[i] = null; return true; }
        for (var i = 0; i < rightZombies.Length; i++)
            if (ReferenceEquals(rightZombies[i], zombie)) { rightZombies[i] = null; return true; }
        return false;
    }

    public int getHangedZombieCount()
    {
        var n = 0;
        foreach (var z in leftZombies) if (z != null) n++;
        foreach (var z in rightZombies) if (z != null) n++;
        return n;
    }

    public GameObject? getHangedZombie()
    {
        foreach (var z in leftZombies) if (z != null) return z.gameObject;
        foreach (var z in rightZombies) if (z != null) return z.gameObject;
        return null;
    }

    public bool isZombieHanged() => getHangedZombieCount() > 0;

    public void throwZombies(H_Zombie?[] list, bool isSpeedUpThrow)
    {
        // Loops over a copy, so that slots freed while zombies are being thrown do not change whom
        // the loop reaches.
        foreach (var z in (H_Zombie?[])list.Clone()) if (z != null) z.onThrow(isSpeedUpThrow);
    }

    public void collideThrowZombies()
    {
        foreach (var z in (H_Zombie?[])leftZombies.Clone()) if (z != null) z.onCarCollideThrow();
        foreach (var z in (H_Zombie?[])rightZombies.Clone()) if (z != null) z.onCarCollideThrow();
    }

    public void recycleHangedZombies()
    {
        foreach (var list in new[] { leftZombies, rightZombies })
            for (var i = 0; i < list.Length; i++)
            {
                var z = list[i];
                list[i] = null;
                if (z != null) z.recycleZombie();
            }
    }

    public void hideHangedZombiesProgress()
    {
        foreach (var z in leftZombies) if (z != null) z.hideHealthProgress();
        foreach (var z in rightZombies) if (z != null) z.hideHealthProgress();
    }

    private void updateShakeTurn(float dt)
    {
        timeToShakeFlag += dt;
        // One side shakes about every 2 s, starting with the right, so a given side has its turn
        // about every 4 s.
        if (timeToShakeFlag <= 2f) return;
        timeToShakeFlag = 0f;
        letHangZombiesShake(isLeftTurn ? leftZombies : rightZombies);
        isLeftTurn = !isLeftTurn;
    }

    /// <summary>Every turn a zombie survives on the vehicle adds to its power; a heavier vehicle divides it more.</summary>
    public void letHangZombiesShake(H_Zombie?[] list)
    {
        var sum = 0f;
        foreach (var z in list)
        {
            if (z == null) continue;
            z.doShake();
            // With a step of 0.2 and a weight of 2, two zombies starting from 0 give 0.4 / 2 = 0.2
            // on their first turn and 0.4 on their second.
            z.shakePowerTotal += z.shakePowerStep;
            sum += z.shakePowerTotal;
        }
        shakePower = property_weight != 0f ? sum / property_weight : sum;
        // Caps the shake at 0.6 on the first level until the tutorial is passed.
        if (GameController.getCareerLevel() == 1 && !GameData.hasPassHighwayTutorial) shakePower = Math.Min(shakePower, 0.6f);
    }

    public void setPivot(CarPivotType type)
    {
        if (shakeHelper == null || carHolder == null) return;
        var offset = type switch
        {
            CarPivotType.LEFT => -shakePivotOffset,
            CarPivotType.RIGHT => shakePivotOffset,
            _ => 0f,
        };
        // The two offsets cancel out while shakeHelper is unrotated, so the body stays in place
        // and just the point it tips about moves to the edge.
        shakeHelper.localPosition = new Vector3(offset, 0f, 0f);
        carHolder.localPosition = new Vector3(-offset, 0f, 0f);
    }

    public void setWheelSpringState(bool isLeft, bool enabled)
    {
        foreach (var spring in isLeft ? leftWheelSprings : rightWheelSprings) spring.enabled = enabled;
    }

    public void resetCarTransform()
    {
        if (carRoot != null)
        {
            carRoot.position = Vector3.Zero;
            carRoot.rotation = Quaternion.Identity;
        }
        if (carSpring != null) carSpring.localRotation = Quaternion.Identity;
        transform.localRotation = Quaternion.Identity;
        if (shakeHelper != null) shakeHelper.localRotation = Quaternion.Identity;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasArrived || !H_Layers.isOn(other.gameObject, H_Layers.ROAD_BLOCK_NAME) || ReferenceEquals(other, preCollideCollider)) return;
        preCollideCollider = other;
        Invoke(nameof(delaySetCurrentColliderNull), 2f);
        isCollisioning = true;

        // Also sets collisionType, which the next test reads.
        var overlap = calcCollisionType(other);
        // A rub plays a clip and a sound and returns, without touching health, speed or the
        // hanging zombies.
        if (collisionType != CarCollsionType.MIDDLE)
        {
            var left = collisionType == CarCollsionType.LEFT;
            var clip = overlap > 0.5f
                ? (left ? "H_car_collision_in_left_big" : "H_car_collision_in_right_big")
                : (left ? "H_car_collision_in_left_little" : "H_car_collision_in_right_little");
            carSpring?.GetComponent<Animation>()?.Play(clip);
            SceneContext.need<AudioController>()?.play(AudioType.CAR_RUB);
            return;
        }

        isHighSpeed = false;
        // A head-on hit costs 1 health, except on the first level before the tutorial is passed.
        if (!(GameController.getCareerLevel() == 1 && !GameData.hasPassHighwayTutorial)) healthCollision -= 1;
        var block = other.attachedRigidbody?.GetComponent<H_RoadBlock>();
        if (block != null && carRoot != null)
        {
            // The body has to leave its kinematic state first, because a kinematic body ignores
            // forces.
            block.setToRigidbody();
            var body = other.attachedRigidbody!;
            var mass = GetComponent<Rigidbody>()?.mass ?? 1f;
            // Read before setSpeedZero below clears speed; at cruise speed the ratio is 1.
            var ratio = normalSpeed != 0f ? speed / normalSpeed : 0f;
            body.AddForceAtPosition(carRoot.forward * 10f * ratio * mass, carRoot.position, ForceMode.Impulse);
        }
        if (healthCollision <= 0) stateMachine.changeState(H_CarStateDie.getInstance());
        else
        {
            Camera.main?.GetComponent<Animation>()?.Play();
            setSpeedZero();
            Invoke(nameof(delayInvokeOnCollide), 0.3f);
            SceneContext.need<AudioController>()?.play(AudioType.CAR_COLLISION);
        }
        SceneContext.need<H_TaskSystem>()?.onCarCollide();
        SceneContext.need<H_UIPlaying>()?.refreshHealthProgress(healthCollision, originHealthCollsion);
        collideThrowZombies();
    }

    /// <summary>Classifies the contact by where the block's near corners lie across the vehicle; returns the overlap factor.</summary>
    public float calcCollisionType(Collider other)
    {
        var b = other.bounds;
        var p1 = b.min;
        var p2 = p1 + new Vector3(b.size.X, 0f, 0f);
        var x1 = transform.InverseTransformPoint(p1).X;
        var x2 = transform.InverseTransformPoint(p2).X;
        float g;
        // Corners at 0.5 and 2.5 both lie beyond -0.8, so they give LEFT with g 0.5, and a half
        // width of 1 makes the overlap 0.5. MIDDLE needs the block to reach across from -0.8 to
        // 0.8, as with corners at -1 and 1.2.
        if (x1 > -0.8f && x2 > -0.8f) { collisionType = CarCollsionType.LEFT; g = Math.Min(x1, x2); }
        else if (x1 < 0.8f && x2 < 0.8f) { collisionType = CarCollsionType.RIGHT; g = -Math.Max(x1, x2); }
        else { collisionType = CarCollsionType.MIDDLE; g = 0f; }
        var box = GetComponent<BoxCollider>();
        var h = box != null ? box.size.X * 0.5f : 1f;
        var v = h != 0f ? g / h : 0f;
        // A negative v means that the corner lies past the centre line, which counts as full
        // overlap.
        return v < 0f ? 1f : 1f - Math.Min(v, 1f);
    }

    private void delaySetCurrentColliderNull() => preCollideCollider = null;

    private void delayInvokeOnCollide()
    {
        if (GameData.hasPassHighwayTutorial) SceneContext.need<IH_TutorialEvents>()?.onHighwayCarCollide();
    }

    public void onArrive()
    {
        if (hasDie) return;
        // Set first, so that onShake and speedUp already refuse while the state changes and the
        // zombies are thrown.
        hasArrived = true;
        stateMachine.changeState(H_CarStateArrive.getInstance());
        SceneContext.need<H_GameStateController>()?.onGameOver(true);
        if (isZombieHanged())
        {
            throwZombies(leftZombies, false);
            throwZombies(rightZombies, false);
        }
    }

    /// <summary>
    /// Needs Awake and Start to have run, for the state machine and originHealthCollsion. Hanging
    /// zombies are recycled without a throw, and the zeroed speed makes the next run climb to
    /// cruise from rest.
    /// </summary>
    public void reset()
    {
        stateMachine.initState(H_CarStateNormal.getInstance());
        hasDie = false;
        hasArrived = false;
        isCollisioning = false;
        healthCollision = originHealthCollsion;
        setSpeedZero();
        resetCarTransform();
        steerFactorQueue.reset();
        turnAngle = normalTurnAngle;
        currentSpeedUp = property_speedUpAmounts;
        SceneContext.need<H_UIPlaying>()?.refreshSpeedUpAmounts(currentSpeedUp, property_speedUpAmounts);
        isHighSpeed = false;
        SceneContext.need<H_UIPlaying>()?.refreshHealthProgress(healthCollision, originHealthCollsion);
        preCollideCollider = null;
        recycleHangedZombies();
        currentSteerFactor = 0f;
        factorSpeed = 0f;
    }
}
