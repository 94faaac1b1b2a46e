/*
 * Runs the wheel as a state machine that update steps once per call: a press inside the input area
 * starts HAND_HOLDING, dragging turns the wheel and feeds flickSpeedQueue, and letting go either
 * stops it or starts ROTATING. With isCurveLerp on, planEasedSpin picks the final slot before the
 * spin starts and updateEased plays towards it; otherwise updateFree lets the speed decay. setUp
 * has to run before the measured sizes and mCurveTimeAngle are used, which update sees to.
 * rotateStartEvent fires once a flick is fast enough, and rotateEndEvent after the state is back
 * at STOP.
 */
namespace Quarrion.Menus;

/// <summary>
/// The lottery's prize wheel: grabbed and turned around its centre, flicked into a spin that comes to rest on one of
/// forty slots. It only reports the angles its spin starts and ends at; the prize belongs to the lottery screen.
/// </summary>
public class RotateTable : Behaviour, Quarrion.UI.IScreenRelayout
{
    public delegate void RotateEndEvent(float angle);

    public enum State
    {
        STOP = 0,
        HAND_HOLDING = 1,
        ROTATING = 2,
    }

    public const int SLOT_COUNT = 40;
    public const float SLOT_ANGLE = 9f;

    public ParticleSystem? particleSpark;
    public RotateEndEvent? rotateEndEvent;
    public RotateEndEvent? rotateStartEvent;
    public float speed;
    public float accelerate;
    public State state = State.STOP;
    public Vector2 sceenCenter;
    public Vector2 preTouchPos;
    /// <summary>
    /// Counts up while the wheel is held or spins freely, but counts down to 0 in an eased spin.
    /// </summary>
    public float timeFlag;
    public float totalAngleRotate;
    public AnimationCurve curveSpeedTime = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveTimeAngle = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public MyCurve? mCurveTimeAngle;
    public bool isCurveLerp = true;
    public float startAngle;
    public float lerpTotalTime;
    public float lerpTotalAngle;
    /// <summary>
    /// Angle and time of the longest spin; the curves work in fractions of them. The decay in
    /// updateFree gives about the same from maxSpeed: 2 ln(2000 / 100) + 2 = 7.99 seconds and
    /// roughly 3900 degrees.
    /// </summary>
    public float maxTotalAngle = 3894.6f;
    public float maxTotalTime = 7.99f;
    public float maxSpeed = 2000f;
    public float currentMaxSpeed = 1000f;
    public float currentMinSpeed = 500f;
    /// <summary>
    /// Direction of the last drag step or spin, 1 or -1; a drag step of 0 counts as -1.
    /// </summary>
    public int sign = 1;
    public GameObject? point;
    public GameObject? tableHolder;
    public float targetPointAngle;
    public Rect relativeInputRect = new(0f, 0f, 1f, 0.875f);
    public Rect relInputRect;
    [NonCloned] public FlickSpeed flickSpeedQueue = new(32, 0.2f);
    public float destinationAngle;
    public float relativeRadius_Height = 0.3f;
    public float radius;
    public float squareRadius;
    public float cicleLength;
    public float preAngle;

    private bool _isSetUp;

    public float angle => tableHolder is null ? 0f : tableHolder.transform.localEulerAngles.Y;

    protected override void OnEnable()
    {
        if (Camera.main is { } cam)
        {
            transform.position = cam.transform.TransformPoint(new Vector3(0f, 0f, 1f));
            transform.rotation = cam.transform.rotation * Quaternion.Euler(90f, 180f, 0f);
            if (tableHolder is not null)
            {
                var p = cam.WorldToScreenPoint(tableHolder.transform.position);
                sceenCenter = new Vector2(p.X, p.Y);
            }
        }
    }

    /// <summary>
    /// Builds the curve on the first call only, so curveTimeAngle has to be set before the first
    /// update.
    /// </summary>
    private void setUp()
    {
        if (_isSetUp) return;
        _isSetUp = true;
        mCurveTimeAngle = new MyCurve(curveTimeAngle, 480, true);
        measure();
    }

    /// <summary>A resized window measures the grab area, the grab circle and the wheel's centre on the screen again.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        // Before setUp nothing has been measured yet, and its first call will do it with the new
        // size.
        if (_isSetUp) measure();
        if (Camera.main is { } cam && tableHolder is not null)
        {
            var p = cam.WorldToScreenPoint(tableHolder.transform.position);
            sceenCenter = new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// Turns fractions of the screen into pixels: at 1280 by 800 the input area is 1280 by 700 and
    /// the grab circle has a radius of 240, about 1508 around.
    /// </summary>
    private void measure()
    {
        float W = Screen.width, H = Screen.height;
        relInputRect = new Rect(relativeInputRect.x * W, relativeInputRect.y * H, relativeInputRect.width * W, relativeInputRect.height * H);
        radius = relativeRadius_Height * H;
        squareRadius = radius * radius;
        cicleLength = 6.2831855f * radius;
    }

    public void setEnabled(bool isEnable)
    {
        enabled = isEnable;
        if (!enabled && particleSpark is not null) particleSpark.Stop();
    }

    public void setAngle(float a)
    {
        if (tableHolder is not null) tableHolder.transform.localRotation = Quaternion.Euler(0f, a, 0f);
    }

    /// <summary>
    /// Slots sit at multiples of 9 degrees, from 0 to 351, since the upper bound of an integer
    /// range is left out. A subclass can override this to choose the slot.
    /// </summary>
    public virtual float getWantedDestination() => Random.Range(0, SLOT_COUNT) * SLOT_ANGLE;

    public bool isInInputRect(Vector2 position) =>
        position.X >= relInputRect.x && position.X < relInputRect.x + relInputRect.width
        && position.Y >= relInputRect.y && position.Y < relInputRect.y + relInputRect.height;

    public float getTotalTimeByV0(float v) => curveSpeedTime.Evaluate(MathF.Abs(v) / maxSpeed) * maxTotalTime;

    /// <summary>
    /// Closed form of the distance updateFree covers: about 2 degrees for each degree per second
    /// above 100, then 100 more for the steady braking below that. A start at 1000 gives 900 *
    /// 1.997 + 100 = 1897.3.
    /// </summary>
    public float getTotalAngleByV0(float v) => MathF.Sign(v) * ((MathF.Abs(v) - 100f) * 1.997f + 100f);

    public void setState(State s) => state = s;

    /// <summary>The wheel's step for this frame; the lottery screen drives it so it moves only while the screen shows.</summary>
    public void update()
    {
        if (!enabled) return;
        setUp();
        var dt = Time.deltaTime;
        switch (state)
        {
            case State.STOP: updateStop(); break;
            case State.HAND_HOLDING: updateHolding(dt); break;
            case State.ROTATING:
                if (isCurveLerp) updateEased(dt);
                else updateFree(dt);
                break;
        }
        updateSparksAndFlap(dt);
    }

    private static bool isAndroid => Application.platform == RuntimePlatform.Android;

    private void updateStop()
    {
        Vector2 press;
        if (isAndroid)
        {
            if (Input.touchCount == 0 || Input.GetTouch(0).phase != TouchPhase.Began) return;
            press = Input.GetTouch(0).position;
        }
        else
        {
            if (!Input.GetMouseButtonDown(0)) return;
            var m = Input.mousePosition;
            press = new Vector2(m.X, m.Y);
        }
        if (!isInInputRect(press)) return;
        preTouchPos = press;
        flickSpeedQueue.reset();
        timeFlag = 0f;
        state = State.HAND_HOLDING;
    }

    private void updateHolding(float dt)
    {
        Vector2 q;
        bool released;
        if (isAndroid)
        {
            if (Input.touchCount == 0)
            {
                // The touch is gone without an end phase, so the wheel stays where it is and no
                // spin starts.
                state = State.STOP;
                return;
            }
            var touch = Input.GetTouch(0);
            q = touch.position;
            released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        else
        {
            var m = Input.mousePosition;
            q = new Vector2(m.X, m.Y);
            released = Input.GetMouseButtonUp(0);
        }
        var e = dragStep(preTouchPos, q);
        preTouchPos = q;
        sign = e > 0f ? 1 : -1;
        setAngle(angle + e);
        timeFlag += dt;
        flickSpeedQueue.update(e, dt);
        // Comes after the queue update, so the last step still counts towards the flick speed.
        if (released) release();
    }

    /// <summary>The turn a drag step from p to q gives: the arc it runs along outside the grab circle, the angle it sweeps inside.</summary>
    public float dragStep(Vector2 p, Vector2 q)
    {
        var c = sceenCenter;
        // Only the new point decides which rule applies. Outside, with a circumference of 1508
        // pixels, a step of 100 gives 23.9 degrees; the cross product then gives the sign.
        if ((q - c).LengthSquared() > squareRadius)
        {
            var e = (q - p).Length() / cicleLength * 360f;
            return (q.X - p.X) * (c.Y - p.Y) - (q.Y - p.Y) * (c.X - p.X) > 0f ? -e : e;
        }
        var u = p - c;
        var w = q - c;
        // Without movement there is no angle, and a point on the centre has no direction to
        // normalize.
        if ((u - w).LengthSquared() < 1e-10f || MathF.Sqrt(u.LengthSquared() * w.LengthSquared()) < 1e-15f) return 0f;
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(u), Vector2.Normalize(w)), -1f, 1f);
        // Near the centre a tiny move sweeps a wide angle, so one step is capped at 45 degrees.
        var a = MathF.Min(MathF.Acos(cos) * 57.29578f, 45f);
        return w.X * u.Y - u.X * w.Y > 0f ? a : -a;
    }

    private void release()
    {
        speed = flickSpeedQueue.getSpeed();
        if (GameController.isLog) Debug.Log("sumspeed" + speed);
        // A slow release ends quietly: as rotateStartEvent is not raised, the lottery screen takes
        // no spin for it.
        if (MathF.Abs(speed) < currentMinSpeed)
        {
            state = State.STOP;
            return;
        }
        timeFlag = 0f;
        totalAngleRotate = 0f;
        speed = Math.Clamp(speed, -currentMaxSpeed, currentMaxSpeed);
        sign = speed > 0f ? 1 : -1;
        if (isCurveLerp) planEasedSpin();
        state = State.ROTATING;
        rotateStartEvent?.Invoke(angle);
    }

    /// <summary>
    /// Chooses the final slot first and fits the spin to it. With both curves linear, start angle
    /// 30 and speed 1000, t is 3.995 s and a is 1947.3, which would end at m = 177.3. For a
    /// destination of 90 the total becomes 90 - 177.3 + 1947.3 = 1860, and 30 + 1860 is five turns
    /// plus 90.
    /// </summary>
    private void planEasedSpin()
    {
        setUp();
        startAngle = angle;
        var t = getTotalTimeByV0(speed);
        var a = mCurveTimeAngle!.evaluate(t / maxTotalTime) * maxTotalAngle * sign;
        var m = ((a + startAngle) % 360f + 360f) % 360f;
        destinationAngle = getWantedDestination();
        lerpTotalAngle = destinationAngle - m + a;
        // Whole turns keep the destination and make the spin run more than one turn in the flick's
        // direction, even where the correction had turned the total around.
        if (MathF.Abs(lerpTotalAngle) < 360f) lerpTotalAngle += sign * 720f;
        else if (MathF.Abs(lerpTotalAngle) < 720f) lerpTotalAngle += sign * 360f;
        if (GameController.isLog) Debug.Log("wantedAngle:" + destinationAngle);
        // Reads the curve backwards for the time at which it covers this total, so the spin starts
        // at startAngle without a jump. The total of 1860 gives 1860 / 3894.6 * 7.99, about 3.82
        // s.
        lerpTotalTime = MathF.Abs(mCurveTimeAngle.getFirstTimeByValue(MathF.Abs(lerpTotalAngle) / maxTotalAngle) * maxTotalTime);
        timeFlag = lerpTotalTime;
    }

    private void updateEased(float dt)
    {
        timeFlag -= dt;
        if (timeFlag >= 0f)
        {
            // The curve is played in reverse as timeFlag runs down: b is the part of maxTotalAngle
            // still to go, and it also lowers the pitch of the sound.
            var b = Math.Clamp(mCurveTimeAngle!.evaluate(timeFlag / maxTotalTime), 0f, 1f);
            setAngle(startAngle + lerpTotalAngle - b * maxTotalAngle * sign);
            if (SceneContext.need<AudioController>()?.audioRotateTable is { } source) source.pitch = b + 0.3f;
            return;
        }
        timeFlag = 0f;
        // Sets the end exactly, whatever the last frame time was, and enters STOP before the event
        // so that its handler finds the wheel at rest.
        setAngle(startAngle + lerpTotalAngle);
        state = State.STOP;
        rotateEndEvent?.Invoke(angle);
    }

    private void updateFree(float dt)
    {
        // Above 100 degrees per second the braking is in proportion to the speed; below that it is
        // a fixed 50, so the wheel comes to a stop instead of creeping on.
        accelerate = MathF.Abs(speed) > 100f ? -0.5f * speed : -50f * MathF.Sign(speed);
        var next = speed + accelerate * dt;
        // A change of sign means the braking has passed zero; stopping here keeps the wheel from
        // turning back.
        if (next * speed < 0f)
        {
            state = State.STOP;
            rotateEndEvent?.Invoke(angle);
            return;
        }
        speed = next;
        setAngle(angle + speed * dt);
        totalAngleRotate += speed * dt;
        timeFlag += dt;
    }

    private void updateSparksAndFlap(float dt)
    {
        var sparks = false;
        if (state == State.ROTATING && dt > 0f)
        {
            var current = angle;
            if (MathF.Abs(Mathf.DeltaAngle(preAngle, current) / dt) > 100f)
            {
                sparks = true;
                preAngle = current;
            }
        }
        else if (state == State.HAND_HOLDING && flickSpeedQueue.preAllTimes >= 1e-5f)
        {
            sparks = flickSpeedQueue.preAllMoves / flickSpeedQueue.preAllTimes > 100f;
        }
        if (particleSpark is not null)
        {
            // Play and Stop are called only on a change, so running sparks are not restarted each
            // frame.
            if (sparks && !particleSpark.isPlaying)
            {
                particleSpark.Clear();
                particleSpark.Play();
            }
            else if (!sparks && particleSpark.isPlaying)
            {
                particleSpark.Stop();
            }
        }
        if (state == State.STOP || point is null) return;
        var r = (angle % SLOT_ANGLE + SLOT_ANGLE) % SLOT_ANGLE;
        // Distance to the nearest slot, 0 to 4.5 degrees. Up to 2.25 the pointer stays straight,
        // at 3.375 it bends by 6 degrees and midway between two slots by the full 12, to the side
        // given by sign.
        var f = MathF.Min(r, SLOT_ANGLE - r);
        var d = MathF.Max(2f * f - 4.5f, 0f) / 4.5f;
        point.transform.localRotation = Quaternion.Euler(0f, sign == 1 ? -12f * d : 12f * d, 0f);
    }
}
