/*
 * Makes the animation clips of a zombie body from a table of hand-set poses. ZombieModels calls of
 * while building a model; it looks the body's key up in s_clips and runs build on the first
 * request. There the poses are set once as locals, and clip turns a list of poses at fractions of
 * a length into rotation keys for the joints and position keys for the hips. Poses are free of
 * scale: clip applies the body's scale to the hip movement, and tempo or attackLength sets the
 * durations. resetStatics empties the shared table.
 */
namespace Quarrion.Content.Models;

/// <summary>
/// The clips every zombie model carries, under the names the zombie code plays: walks, run, idles, hit
/// reactions, attacks, rampage, deaths, and the driving mode's jump, catch, hang, shake, rub and fall clips.
/// The "attack" clip's length is the zombie's attack period, so it is set per body on purpose.
/// </summary>
public static class ZombieClips
{
    /// <summary>
    /// Written out separately from the clip calls in build, which repeat the names as literals. A
    /// clip added, removed or renamed there needs the same change here.
    /// </summary>
    public static readonly string[] NAMES =
    [
        "walk", "walk2", "walk3", "run", "idle", "idle2", "shanduo", "shanduo2", "attack", "attack2", "baofa",
        "die", "die2", "h_zhuache", "h_qitiao", "h_zhuachekongxian", "h_yaoche", "h_pengzhuang", "h_pengzhuang2",
        "h_guasi", "h_guasi2", "pukong",
    ];

    /// <summary>
    /// The key alone identifies a body. Two bodies that share a key but differ in scale or
    /// attackLength would both get the clips of whichever asked first.
    /// </summary>
    private static readonly Dictionary<string, AnimationClip[]> s_clips = new();

    /// <summary>
    /// Models already built keep the clips they were given; the next call to of makes a new set.
    /// </summary>
    internal static void resetStatics() => s_clips.Clear();

    /// <summary>The clips of one body, made once and shared by all its copies.</summary>
    public static AnimationClip[] of(ZombieBody body)
    {
        // Callers receive the stored array itself, not a copy, so changing an element would change
        // it for every later model of that body.
        if (s_clips.TryGetValue(body.key, out var made)) return made;
        made = build(body);
        s_clips[body.key] = made;
        return made;
    }

    /// <summary>
    /// Starting point for the poses below: a joint that a pose does not mention stays as it is at
    /// rest.
    /// </summary>
    private static ZombiePose P() => ZombiePose.rest();

    /// <summary>
    /// Several clips share poses on purpose, so that one can follow another without a jump.
    /// "h_qitiao" ends on leap, where "h_zhuache" and "pukong" begin; "h_zhuache" ends on hangA,
    /// where the hanging clips "h_zhuachekongxian", "h_pengzhuang" and "h_guasi" start. Editing one
    /// pose therefore changes every clip that uses it.
    /// </summary>
    private static AnimationClip[] build(ZombieBody b)
    {
        // Stretches the walks, the run and the idles. The boss, at scale 1.6, has a tempo of about
        // 1.26, so its 1.2 second walk takes about 1.52 seconds.
        var t = b.tempo;
        // Not multiplied by tempo: body size must not alter the attack period, which the body
        // states directly.
        var a = b.attackLength;
        // The shamble: arms out in front, the head lolling, a heavy step on each foot.
        var walkA = P().arms(-80f, -70f, -10f, -20f).legs(-24f, 22f, 8f, 30f).torso(12f, 6f).head(8f, 0f, 14f).shift(0f, 0f, 0f);
        var walkB = P().arms(-70f, -80f, -20f, -10f).legs(22f, -24f, 30f, 8f).torso(12f, -6f).head(8f, 0f, 10f).shift(0f, -0.04f, 0f);
        // Both limp poses lean the torso and head to the same side, by different amounts, so the
        // gait stays lopsided instead of mirroring like the walk.
        var limpA = P().arms(-75f, -5f, -10f, -5f).legs(-18f, 12f, 5f, 20f).torso(10f, 0f, -8f).head(5f, 0f, -18f);
        var limpB = P().arms(-70f, 8f, -15f, -5f).legs(10f, -8f, 25f, 5f).torso(14f, 0f, -12f).head(5f, 0f, -22f).shift(0f, -0.06f, 0f);
        // The head is pitched against the bent torso, so the face still looks ahead.
        var hunchA = P().arms(-20f, 15f, -25f, -10f).legs(-20f, 18f, 6f, 26f).torso(28f, 8f).head(-20f, 0f, 8f).shift(0f, -0.05f, 0f);
        var hunchB = P().arms(15f, -20f, -10f, -25f).legs(18f, -20f, 26f, 6f).torso(28f, -8f).head(-20f, 0f, -8f).shift(0f, -0.08f, 0f);
        var runA = P().arms(-95f, -60f, -20f, -40f).legs(-45f, 35f, 10f, 70f).torso(24f, 8f).head(-10f).shift(0f, 0.02f, 0f);
        var runB = P().arms(-60f, -95f, -40f, -20f).legs(35f, -45f, 70f, 10f).torso(24f, -8f).head(-10f).shift(0f, -0.06f, 0f);
        // The neutral pose that idles, hit reactions and attacks start from and return to, and
        // from which both deaths and the jump start.
        var stand = P().arms(-12f, -8f, -12f, -10f).torso(6f, 0f, 3f).head(10f, 0f, 12f);
        var swayL = P().arms(-16f, -4f, -14f, -8f).torso(8f, 0f, -4f).head(14f, 0f, -6f).shift(0f, -0.02f, 0f);
        var lookL = P().arms(-10f, -10f).torso(4f, -12f).head(0f, -35f, 8f);
        var lookR = P().arms(-10f, -10f).torso(4f, 12f).head(0f, 35f, -8f);
        var hitBack = P().arms(-40f, -30f, -50f, -40f).spread(25f).torso(-22f).head(-30f).legs(-10f, 5f, 0f, 10f).shift(0f, -0.03f, -0.08f);
        var hitTwist = P().arms(-20f, -60f, -40f, -30f).torso(-10f, 30f, 10f).head(-15f, 25f).shift(0.04f, -0.03f, -0.05f);
        var raise = P().arms(-160f, -150f, -30f, -30f).torso(-12f).head(-15f).legs(-8f, 10f, 0f, 12f);
        var slam = P().arms(-45f, -40f, -10f, -10f).torso(30f).head(20f).legs(-15f, 14f, 12f, 22f).shift(0f, -0.1f, 0.05f);
        var clawL = P().arms(-120f, -40f, -40f, -15f).torso(14f, 20f).head(10f, 15f).legs(-10f, 10f, 8f, 16f);
        var clawR = P().arms(-40f, -120f, -15f, -40f).torso(14f, -20f).head(10f, -15f).legs(-10f, 10f, 8f, 16f);
        var bite = P().arms(-85f, -85f, -40f, -40f).torso(35f).head(25f).legs(-12f, 12f, 10f, 20f).shift(0f, -0.08f, 0.08f);
        var roarA = P().arms(-150f, -150f, -20f, -20f).spread(35f).torso(-25f).head(-35f).legs(-15f, 15f).shift(0f, 0.02f, 0f);
        var roarB = P().arms(-165f, -140f, -35f, -10f).spread(45f).torso(-18f, 5f, 4f).head(-30f, 0f, 6f).legs(-15f, 15f).shift(0f, -0.02f, 0f);
        var buckle = P().arms(-30f, -20f, -30f, -20f).torso(-15f).head(-25f).legs(-30f, -10f, 60f, 40f).shift(0f, -0.3f, 0f);
        // The shift cancels the standing hip height except for 0.18, so the hips come to rest just
        // above the ground: 0.18 for a walker and 0.288 for the boss after scaling. The z shift
        // carries the body back the way it falls; lieFace does the same forwards.
        var lieBack = P().hips(-85f).arms(-170f, -120f, -10f, -30f).torso(-5f).head(-10f, 30f).legs(-15f, 10f, 20f, 5f).shift(0f, -ZombieBody.HIPS_HEIGHT + 0.18f, -0.5f);
        var kneel = P().arms(-20f, -10f, -40f, -20f).torso(30f).head(30f).legs(-80f, -60f, 100f, 90f).shift(0f, -0.45f, 0.1f);
        var lieFace = P().hips(82f).arms(-150f, -100f, -20f, -40f).torso(5f).head(-30f, -20f).legs(8f, -6f, 15f, 30f).shift(0f, -ZombieBody.HIPS_HEIGHT + 0.16f, 0.55f);
        var crouch = P().arms(-40f, -40f, -30f, -30f).torso(35f).head(-20f).legs(-60f, -60f, 100f, 100f).shift(0f, -0.35f, 0f);
        var leap = P().arms(-140f, -140f, -20f, -20f).torso(10f).head(-10f).legs(-50f, -30f, 70f, 60f).shift(0f, 0.4f, 0.3f);
        var grab = P().arms(-170f, -170f, -10f, -10f).torso(-5f).head(-20f).legs(20f, 10f, 30f, 40f).shift(0f, 0.15f, 0f);
        var hangA = P().arms(-172f, -168f, -8f, -12f).torso(-4f, 0f, 3f).head(-25f, 0f, 8f).legs(15f, 25f, 30f, 45f);
        var hangB = P().arms(-168f, -172f, -12f, -8f).torso(-4f, 0f, -3f).head(-25f, 0f, -8f).legs(25f, 15f, 45f, 30f).shift(0f, 0.03f, 0f);
        var pullIn = P().arms(-150f, -150f, -50f, -50f).torso(-10f).head(-30f).legs(10f, 20f, 40f, 50f).shift(0f, 0.08f, 0.08f);
        var pullOut = P().arms(-175f, -175f, 0f, 0f).torso(-15f, 0f, 0f).head(-20f).legs(30f, 20f, 20f, 30f).shift(0f, -0.04f, -0.08f);
        // Mind the numbering: "h_pengzhuang" uses knockR and "h_pengzhuang2" knockL, while
        // "h_guasi" goes through knockL and "h_guasi2" through knockR.
        var knockL = P().arms(-120f, -170f, -30f, -10f).torso(-5f, 0f, 35f).head(-15f, 0f, 30f).legs(20f, 30f, 40f, 20f).shift(-0.15f, 0f, 0f);
        var knockR = P().arms(-170f, -120f, -10f, -30f).torso(-5f, 0f, -35f).head(-15f, 0f, -30f).legs(30f, 20f, 20f, 40f).shift(0.15f, 0f, 0f);
        // Continues knockL in the same direction, from a shift of -0.15 to -0.6, as flungR
        // continues knockR.
        var flungL = P().hips(0f, 0f, 85f).arms(-100f, -160f, -30f, -60f).spread(20f).torso(0f, 0f, 20f).head(0f, 0f, 25f).legs(-20f, 15f, 30f, 10f).shift(-0.6f, -ZombieBody.HIPS_HEIGHT + 0.2f, 0f);
        var flungR = P().hips(0f, 0f, -85f).arms(-160f, -100f, -60f, -30f).spread(20f).torso(0f, 0f, -20f).head(0f, 0f, -25f).legs(15f, -20f, 10f, 30f).shift(0.6f, -ZombieBody.HIPS_HEIGHT + 0.2f, 0f);
        var lunge = P().arms(-110f, -110f, -5f, -5f).torso(40f).head(0f).legs(-50f, 30f, 20f, 10f).shift(0f, -0.1f, 0.35f);
        var stumble = P().arms(-30f, -60f, -40f, -30f).spread(20f).torso(30f, 0f, 10f).head(20f, 0f, 15f).legs(20f, -30f, 30f, 20f).shift(0f, -0.15f, 0.5f);

        // The looping clips end on the pose they began with, so they wrap without a jump. The
        // ClampForever ones end on the pose to be held: lying dead or flung off. Fractions rise
        // from 0 to 1; with an attackLength of 1.2, "attack" reaches slam at 0.62, or 0.744
        // seconds.
        return
        [
            clip(b, "walk", WrapMode.Loop, 1.2f * t, (0f, walkA), (0.5f, walkB), (1f, walkA)),
            clip(b, "walk2", WrapMode.Loop, 1.5f * t, (0f, limpA), (0.55f, limpB), (1f, limpA)),
            clip(b, "walk3", WrapMode.Loop, 1.0f * t, (0f, hunchA), (0.5f, hunchB), (1f, hunchA)),
            clip(b, "run", WrapMode.Loop, 0.7f * t, (0f, runA), (0.5f, runB), (1f, runA)),
            clip(b, "idle", WrapMode.Loop, 2.0f * t, (0f, stand), (0.5f, swayL), (1f, stand)),
            clip(b, "idle2", WrapMode.Loop, 2.6f * t, (0f, stand), (0.3f, lookL), (0.7f, lookR), (1f, stand)),
            clip(b, "shanduo", WrapMode.Once, 0.5f, (0f, stand), (0.25f, hitBack), (1f, stand)),
            clip(b, "shanduo2", WrapMode.Once, 0.45f, (0f, stand), (0.3f, hitTwist), (1f, stand)),
            clip(b, "attack", WrapMode.Loop, a, (0f, stand), (0.45f, raise), (0.62f, slam), (1f, stand)),
            clip(b, "attack2", WrapMode.Loop, a * 1.1f, (0f, stand), (0.25f, clawL), (0.5f, bite), (0.75f, clawR), (1f, stand)),
            clip(b, "baofa", WrapMode.Loop, 1.0f, (0f, roarA), (0.25f, roarB), (0.5f, roarA), (0.75f, roarB), (1f, roarA)),
            clip(b, "die", WrapMode.ClampForever, 1.2f, (0f, stand), (0.25f, buckle), (1f, lieBack)),
            clip(b, "die2", WrapMode.ClampForever, 1.1f, (0f, stand), (0.4f, kneel), (1f, lieFace)),
            clip(b, "h_zhuache", WrapMode.Once, 0.6f, (0f, leap), (0.6f, grab), (1f, hangA)),
            clip(b, "h_qitiao", WrapMode.Once, 0.5f, (0f, stand), (0.4f, crouch), (1f, leap)),
            clip(b, "h_zhuachekongxian", WrapMode.Loop, 1.0f, (0f, hangA), (0.5f, hangB), (1f, hangA)),
            clip(b, "h_yaoche", WrapMode.Loop, 0.5f, (0f, pullIn), (0.5f, pullOut), (1f, pullIn)),
            clip(b, "h_pengzhuang", WrapMode.Once, 0.5f, (0f, hangA), (0.35f, knockR), (1f, hangA)),
            clip(b, "h_pengzhuang2", WrapMode.Once, 0.5f, (0f, hangA), (0.35f, knockL), (1f, hangA)),
            clip(b, "h_guasi", WrapMode.ClampForever, 0.8f, (0f, hangA), (0.3f, knockL), (1f, flungL)),
            clip(b, "h_guasi2", WrapMode.ClampForever, 0.8f, (0f, hangA), (0.3f, knockR), (1f, flungR)),
            clip(b, "pukong", WrapMode.Once, 0.8f, (0f, leap), (0.45f, lunge), (1f, stumble)),
        ];
    }

    /// <summary>A clip from poses at fractions of its length; every joint is keyed in every pose.</summary>
    private static AnimationClip clip(ZombieBody body, string name, WrapMode wrap, float length, params (float at, ZombiePose pose)[] poses)
    {
        var builder = AnimationClip.Build(name, wrap).Keys(KeyInterpolation.Smooth);
        // PATHS must name the nodes that ZombieModels.build creates; a joint renamed there has to
        // be renamed here too.
        for (var j = 0; j < ZombiePose.JOINT_COUNT; j++)
        {
            var keys = new (float, Vector3)[poses.Length];
            for (var k = 0; k < poses.Length; k++) keys[k] = (poses[k].at * length, poses[k].pose.angles[j]);
            builder.Rotation(ZombiePose.PATHS[j], keys);
        }
        var hips = new (float, Vector3)[poses.Length];
        // Position keys replace the hips' local position, so the rest position is added in. Rest
        // and shift are both scaled: a dip of 0.04 takes the boss's hips from 1.44 to 1.376.
        for (var k = 0; k < poses.Length; k++) hips[k] = (poses[k].at * length, body.hipsRest + poses[k].pose.hipsShift * body.scale);
        builder.Position(ZombiePose.PATHS[ZombiePose.HIPS], hips);
        return builder.Length(length).clip;
    }
}
