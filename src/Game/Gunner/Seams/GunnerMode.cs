using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// What the world of the shooting mode reads from and tells its mode controller. The controller fills these when it
/// runs; until then the world plays a plain career level with nothing paused.
/// </summary>
public static class GunnerMode
{
    public static bool isPauseCreateZombie;
    public static bool hasOver;
    public static bool isNightMode;
    public static bool isEndless;
    public static int endlessStage;
    public static bool isClampCameraAngle;
    public static CarDirection[] canLookDirections = [];
    public static ZombieLevelData? levelData;
    /// <summary>Shapes a blast's falloff from the edge (0) to the centre (1).</summary>
    public static AnimationCurve curveExplodeDamage = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>A bonus drop at a point, with the weights and count ranges of the drop kinds.</summary>
    public static Action<Vector3, float[]?, Vector2[]?>? onBonus;
    /// <summary>One bullet reported: a hit or a miss, for the run's hit rate.</summary>
    public static Action<bool>? onShoot;
    /// <summary>The mission ended: true is a victory.</summary>
    public static Action<bool>? onGameOver;
    public static Action? startNewStage;
    /// <summary>Hand grenades and land mines picked up in this run; they reach the saved data when the run ends.</summary>
    public static int handGrenadesAdd;
    public static int landminesAdd;

    static GunnerMode()
    {
        EngineSystems.RegisterReset(reset);
    }

    public static void reset()
    {
        isPauseCreateZombie = false;
        hasOver = false;
        isNightMode = false;
        isEndless = false;
        endlessStage = 0;
        isClampCameraAngle = false;
        canLookDirections = [];
        levelData = null;
        curveExplodeDamage = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        onBonus = null;
        onShoot = null;
        onGameOver = null;
        startNewStage = null;
        handGrenadesAdd = 0;
        landminesAdd = 0;
    }
}
