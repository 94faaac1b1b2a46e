namespace Quarrion.Content.Models;

/// <summary>
/// One key pose of a zombie: local Euler angles of every joint plus a shift of the hips from where they stand.
/// Clips are written as a few poses in time, and every clip keys every joint, so a cross-fade always lands on
/// a whole body and nothing is left over from the clip before.
/// </summary>
public sealed class ZombiePose
{
    public const int HIPS = 0, TORSO = 1, HEAD = 2, ARM_L = 3, FOREARM_L = 4, ARM_R = 5, FOREARM_R = 6,
        LEG_L = 7, SHIN_L = 8, LEG_R = 9, SHIN_R = 10, JOINT_COUNT = 11;

    /// <summary>Paths of the joints below the model's root, by joint index.</summary>
    public static readonly string[] PATHS =
    [
        "hips", "hips/torso", "hips/torso/head",
        "hips/torso/arm_l", "hips/torso/arm_l/forearm_l", "hips/torso/arm_r", "hips/torso/arm_r/forearm_r",
        "hips/leg_l", "hips/leg_l/shin_l", "hips/leg_r", "hips/leg_r/shin_r",
    ];

    public readonly Vector3[] angles = new Vector3[JOINT_COUNT];
    public Vector3 hipsShift;

    public static ZombiePose rest() => new();

    public ZombiePose copy()
    {
        var p = new ZombiePose { hipsShift = hipsShift };
        Array.Copy(angles, p.angles, JOINT_COUNT);
        return p;
    }

    public ZombiePose set(int joint, float x, float y = 0f, float z = 0f)
    {
        angles[joint] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Both arms: shoulder pitch (negative lifts the arm forward) and elbow bend.</summary>
    public ZombiePose arms(float left, float right, float elbowLeft = -15f, float elbowRight = -15f)
    {
        angles[ARM_L] = new Vector3(left, 0f, angles[ARM_L].Z);
        angles[ARM_R] = new Vector3(right, 0f, angles[ARM_R].Z);
        angles[FOREARM_L] = new Vector3(elbowLeft, 0f, 0f);
        angles[FOREARM_R] = new Vector3(elbowRight, 0f, 0f);
        return this;
    }

    /// <summary>Both legs: hip pitch (negative swings the leg forward) and knee bend (positive folds back).</summary>
    public ZombiePose legs(float left, float right, float kneeLeft = 0f, float kneeRight = 0f)
    {
        angles[LEG_L] = new Vector3(left, 0f, angles[LEG_L].Z);
        angles[LEG_R] = new Vector3(right, 0f, angles[LEG_R].Z);
        angles[SHIN_L] = new Vector3(kneeLeft, 0f, 0f);
        angles[SHIN_R] = new Vector3(kneeRight, 0f, 0f);
        return this;
    }

    /// <summary>Arms spread out to the sides by <paramref name="spread"/> degrees.</summary>
    public ZombiePose spread(float spread)
    {
        angles[ARM_L].Z = -spread;
        angles[ARM_R].Z = spread;
        return this;
    }

    public ZombiePose torso(float pitch, float yaw = 0f, float roll = 0f) => set(TORSO, pitch, yaw, roll);

    public ZombiePose head(float pitch, float yaw = 0f, float roll = 0f) => set(HEAD, pitch, yaw, roll);

    public ZombiePose hips(float pitch, float yaw = 0f, float roll = 0f) => set(HIPS, pitch, yaw, roll);

    public ZombiePose shift(float x, float y, float z)
    {
        hipsShift = new Vector3(x, y, z);
        return this;
    }
}
