using Quarrion.Core;

namespace Quarrion.UI;

/// <summary>
/// Four indicators around the view, one per side of the vehicle, that light up while zombies from that side are about
/// to reach it. The ring turns with the turret so each indicator points at its side as the player sees it, and the one
/// the turret looks at fades out, since the player already sees what comes from there.
/// </summary>
public class Warning : MonoInstance<Warning>
{
    public const int SIDE_COUNT = 4;
    /// <summary>A side's indicator is dimmed within this many degrees either side of its centre (45 + the lerp length).</summary>
    private const float HALF_SIDE = 45f;

    public float warningDistance = 5f;
    public float sqrWarnigDistance;
    public Regulator timeRegulator = new(0.5f);
    public int[] warningCountList = new int[SIDE_COUNT];
    public MeshRenderer?[] warningViewList = new MeshRenderer?[SIDE_COUNT];
    public Material?[] warningViewMatList = new Material?[SIDE_COUNT];
    public float lerpLengthAdd = 22.5f;
    public float zeroAlphaSpace = 10f;
    public bool isWarning;
    public Transform? cameraTransform;

    private ZombieEvent? dieHandler;

    protected override void Start()
    {
        dieHandler = onZombieDie;
        EventManager.registerZombieDieEvent(dieHandler);
        for (var i = 0; i < SIDE_COUNT && i < warningViewList.Length; i++)
        {
            if (warningViewList[i] is not { } view) continue;
            warningViewMatList[i] = view.material;
            view.enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        if (dieHandler is not null) EventManager.eventZombieDieList?.Remove(dieHandler);
        base.OnDestroy();
    }

    public void setWarningRange(float range)
    {
        warningDistance = range + 4f;
        sqrWarnigDistance = warningDistance * warningDistance;
    }

    /// <summary>
    /// A restarted run counts afresh: the counts go to zero and the zombies still in play lose their mark, so they are
    /// counted again when they come close instead of lowering a count they no longer add to when they die.
    /// </summary>
    public void reset()
    {
        isWarning = false;
        for (var i = 0; i < SIDE_COUNT; i++)
        {
            warningCountList[i] = 0;
            setView(i, false);
        }
        if (SceneContext.need<IWarningZombies>() is { } registry)
            foreach (var zombie in registry.currentZombies) zombie.hasWarning = false;
    }

    protected override void Update()
    {
        if (timeRegulator.isReady(Time.deltaTime)) countNearZombies();
        if (!isWarning) return;
        var cam = cameraTransform;
        if (cam == null) cam = Camera.main?.transform;
        if (cam == null) return;
        var own = transform.eulerAngles;
        transform.rotation = Quaternion.Euler(own.X, own.Y, cam.eulerAngles.Y);
        updateWarningView(transform.eulerAngles.Z);
    }

    private void countNearZombies()
    {
        if (SceneContext.need<IWarningZombies>() is not { } registry) return;
        foreach (var zombie in registry.currentZombies)
        {
            if (zombie.hasWarning) continue;
            if (Vector3.DistanceSquared(zombie.pathEndPos, zombie.zombieTmpPos) >= sqrWarnigDistance) continue;
            // A zombie that no spawner side owns cannot light a side.
            if (!tryGetSide(zombie.creatorDirection, out var d)) continue;
            warningCountList[d]++;
            updateState(d);
            zombie.hasWarning = true;
        }
    }

    public void onZombieDie(ObjectBase zombie)
    {
        if (zombie is not IWarningZombie z || z.isBonusZombie || !z.hasWarning) return;
        if (!tryGetSide(z.creatorDirection, out var d)) return;
        // Never below zero, so a stray death cannot leave a side dark while a zombie stands there.
        warningCountList[d] = Math.Max(0, warningCountList[d] - 1);
        updateState(d);
    }

    public void updateState(int d)
    {
        if (warningCountList[d] < 1)
        {
            setView(d, false);
            var any = false;
            foreach (var count in warningCountList) any |= count > 0;
            if (!any) isWarning = false;
        }
        else
        {
            setView(d, true);
            isWarning = true;
        }
    }

    /// <summary>Fades the indicator of the side the view faces; <paramref name="angle"/> is the ring's turn in degrees.</summary>
    public void updateWarningView(float angle)
    {
        if (angle < 0f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        for (var i = 0; i < SIDE_COUNT && i < warningViewList.Length; i++)
        {
            if (warningViewList[i] is not { enabled: true } view) continue;
            var material = warningViewMatList[i] ?? view.material;
            if (material is null) continue;
            material.color = new Color(1f, 1f, 1f, alphaOf(i, angle));
        }
    }

    /// <summary>1 outside the side's window, falling to 0 within <see cref="zeroAlphaSpace"/> of its centre.</summary>
    public float alphaOf(int side, float angle)
    {
        var window = HALF_SIDE + lerpLengthAdd;
        float c;
        if (side == 0)
        {
            if (angle > 360f - window) c = 360f - angle;
            else if (angle < window) c = angle;
            else return 1f;
        }
        else
        {
            var centre = 90f * side;
            if (!(angle > centre - window && angle < centre + window)) return 1f;
            c = angle - centre;
        }
        float cDash;
        if (c > -zeroAlphaSpace && c < zeroAlphaSpace) cDash = 0f;
        else if (c >= zeroAlphaSpace) cDash = c - zeroAlphaSpace;
        else cDash = c + zeroAlphaSpace;
        return MathF.Abs(cDash) / (window - zeroAlphaSpace);
    }

    private static bool tryGetSide(CarDirection direction, out int d)
    {
        d = (int)direction;
        return d >= 0 && d < SIDE_COUNT;
    }

    private void setView(int d, bool on)
    {
        if (d < warningViewList.Length && warningViewList[d] is { } view) view.enabled = on;
    }
}
