/*
 * Start sizes one array slot per bone, and Update walks the chain each frame, mixing the root's
 * forward with the direction to the target to find each bone's wanted place. The positions kept in
 * boneWorldPosList, not the transforms, carry the easing from frame to frame. The per-bone arrays
 * share the index of bones, so bones must keep its length after Start.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// A lightning bolt: a chain of bones strung from a root to a target along a shaped curve, each bone easing after
/// its place; with jitter the bones shake about it and with flicker their sizes jump every 0.2 s.
/// </summary>
public class Electricity2 : Behaviour
{
    public const float SCALE_PERIOD = 0.2f;

    public Transform? target;
    public Transform? rootBone;
    public Transform?[] bones = [];
    public int bonesLength;
    public Regulator[] timeRegulatorList = [];
    public Vector3[] wantedScaleList = [];
    public AnimationCurve curve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public MyCurve? mCurve;
    public float randomPosFactor = 8f;
    public Vector2 randomScaleRange = new(0.3f, 1.5f);
    public bool isRandomPos;
    public bool isRandomScale;
    public AnimationCurve curve2 = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public MyCurve? mCurve2;
    public Vector3[] boneWorldPosList = [];

    protected override void Start()
    {
        mCurve = new MyCurve(curve);
        mCurve2 = new MyCurve(curve2);
        bonesLength = bones.Length;
        timeRegulatorList = new Regulator[bonesLength];
        wantedScaleList = new Vector3[bonesLength];
        boneWorldPosList = new Vector3[bonesLength];
        for (var k = 0; k < bonesLength; k++)
        {
            timeRegulatorList[k] = new Regulator(SCALE_PERIOD);
            timeRegulatorList[k].forceReady();
            wantedScaleList[k] = bones[k] is { } b ? b.localScale : Vector3.One;
            boneWorldPosList[k] = bones[k] is { } bone ? bone.position : Vector3.Zero;
        }
    }

    protected override void Update()
    {
        if (rootBone == null || target == null || mCurve == null || mCurve2 == null) return;
        var dt = Time.deltaTime;
        var toTarget = target.position - rootBone.position;
        var length = toTarget.Length();
        var towards = length > 0.00001f ? toTarget / length : Vector3.Zero;
        var bend = rootBone.forward;
        var n = bonesLength;
        for (var k = 0; k < n; k++)
        {
            var bone = bones[k];
            if (bone == null) continue;
            // Runs from 1/n to 1, never 0: of four bones the second gets 0.5, an equal mix of bend
            // and target direction, and stands half the length away while the curve reads 1.
            var t = (k + 1f) / n;
            var root = rootBone.position;
            var dir = towards * t + bend * (1f - t);
            var dirLength = dir.Length();
            dir = dirLength > 0.00001f ? dir / dirLength : Vector3.Zero;
            var p = root + dir * (length * t * mCurve.evaluate(t));
            // At t = 1 the bend has no weight left, so the tip lies straight towards the target.
            // It skips jitter and flicker and eases faster, keeping the bolt's end steady.
            if (k == n - 1)
            {
                boneWorldPosList[k] = Vector3.Lerp(boneWorldPosList[k], p, Math.Clamp(dt * 10f, 0f, 1f));
                bone.position = boneWorldPosList[k];
                continue;
            }
            if (isRandomPos) p += onUnitSphere() * (k > 0 ? randomPosFactor : 1f);
            // With curve2 at 1 the rate is 5 per second, so a 0.02 s frame covers a tenth of the
            // gap; the clamp stops a long frame from overshooting.
            boneWorldPosList[k] = Vector3.Lerp(boneWorldPosList[k], p, Math.Clamp(dt * (3f * mCurve2.evaluate(t) + 2f), 0f, 1f));
            bone.position = boneWorldPosList[k];
            if (!isRandomScale) continue;
            if (timeRegulatorList[k].isReady(dt))
            {
                var s = k <= 1 ? range(0.8f, 1.2f) : range(randomScaleRange.X, randomScaleRange.Y);
                wantedScaleList[k] = new Vector3(s, s, s);
            }
            bone.localScale = Vector3.Lerp(bone.localScale, wantedScaleList[k], Math.Clamp(dt * 5f, 0f, 1f));
        }
    }

    private static float range(float min, float max) => min + Random.value * (max - min);

    private static Vector3 onUnitSphere()
    {
        // An even z with an even angle spreads the points evenly over the sphere, without crowding
        // at the poles.
        var z = Random.value * 2f - 1f;
        var a = Random.value * MathF.PI * 2f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
