/*
 * Supplies the clip names ZombieAnimation plays, either fixed or drawn from an array of variants.
 * The drawing properties call getRandomStr at each read, so two reads can differ, and a caller
 * that needs the same clip again must keep the string.
 */
namespace Quarrion.Gunner;

/// <summary>Clip names as the zombie models carry them, with random picks among the variants.</summary>
public static class ZombieAnimationNames
{
    /// <summary>
    /// ZombieAnimation.prepare also goes through this array to assign the walk layer, so a variant
    /// added here is layered without further changes.
    /// </summary>
    public static readonly string[] WALKs = ["walk", "walk2", "walk3"];
    public static readonly string[] DIEs = ["die", "die2"];
    public static readonly string[] ATTACKs = ["attack", "attack2"];
    public static readonly string[] GET_BULLETs = ["shanduo", "shanduo2"];
    public static readonly string[] IDLEs = ["idle", "idle2"];
    public const string ANGRY = "baofa";
    public const string RUN = "run";
    public const string H_CATCH = "h_zhuache";
    public const string H_JUMP = "h_qitiao";
    public const string H_CATCH_IDLE = "h_zhuachekongxian";
    public const string H_SHAKE = "h_yaoche";
    public const string H_RUB_LEFT = "h_pengzhuang2";
    public const string H_RUB_RIGHT = "h_pengzhuang";
    public const string H_RUB_DIE_LEFT = "h_guasi";
    public const string H_RUB_DIE_RIGHT = "h_guasi2";
    public const string H_COLLISON_CAR = "die";
    public const string H_SHOOT_DIE = "die2";
    public const string H_SHOOT_DIE2 = "die";
    public const string H_FAIL_CATCH = "pukong";

    public static string WALK => getRandomStr(WALKs);
    public static string DIE => getRandomStr(DIEs);
    public static string ATTACK => getRandomStr(ATTACKs);
    public static string GET_BULLET => getRandomStr(GET_BULLETs);
    public static string IDLE => getRandomStr(IDLEs);
    public static string H_STAND_IDLE => getRandomStr(IDLEs);

    /// <summary>
    /// The integer upper bound is exclusive, so three names yield index 0, 1 or 2; the array must
    /// not be empty.
    /// </summary>
    public static string getRandomStr(string[] names) => names[Random.Range(0, names.Length)];
}
