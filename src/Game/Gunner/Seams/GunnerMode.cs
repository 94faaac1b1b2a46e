using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// What the world of the shooting mode reads from and tells its mode controller. With a <see cref="GameStateController"/>
/// in the scene every value is the controller's own; without one (a world built alone) the values are kept here and
/// the world plays a plain career level with nothing paused.
/// </summary>
public static class GunnerMode
{
    private static GameStateController? ctrl => GameStateController.instance;
    private static GameStateController? ctrlFor(string seam) => SeamLog.receiver(ctrl, "GunnerMode." + seam);

    private static bool s_isPauseCreateZombie, s_hasOver, s_isNightMode, s_isEndless, s_isClampCameraAngle;
    private static int s_endlessStage, s_handGrenadesAdd, s_landminesAdd;
    private static CarDirection[] s_canLookDirections = [];
    private static ZombieLevelData? s_levelData;
    private static AnimationCurve s_curveExplodeDamage = defaultCurve();

    public static bool isPauseCreateZombie
    {
        get => ctrl?.isPauseCreateZombie ?? s_isPauseCreateZombie;
        set { if (ctrl is { } c) c.isPauseCreateZombie = value; else s_isPauseCreateZombie = value; }
    }

    public static bool hasOver
    {
        get => ctrl?.hasOver ?? s_hasOver;
        set { if (ctrl is { } c) c.hasOver = value; else s_hasOver = value; }
    }

    public static bool isNightMode
    {
        get => ctrl?.isNightMode ?? s_isNightMode;
        set { if (ctrl is { } c) c.isNightMode = value; else s_isNightMode = value; }
    }

    public static bool isEndless
    {
        get => ctrl?.isEndless ?? s_isEndless;
        set { if (ctrl is { } c) c.isEndless = value; else s_isEndless = value; }
    }

    public static int endlessStage
    {
        get => ctrl?.endlessStage ?? s_endlessStage;
        set { if (ctrl is { } c) c.endlessStage = value; else s_endlessStage = value; }
    }

    public static bool isClampCameraAngle
    {
        get => ctrl?.isClampCameraAngle ?? s_isClampCameraAngle;
        set { if (ctrl is { } c) c.isClampCameraAngle = value; else s_isClampCameraAngle = value; }
    }

    /// <summary>The sides the turret may look at while clamped; empty when it may look everywhere.</summary>
    public static CarDirection[] canLookDirections
    {
        get => ctrl is { } c ? c.canLookDirections ?? [] : s_canLookDirections;
        set { if (ctrl is { } c) c.canLookDirections = value; else s_canLookDirections = value; }
    }

    public static ZombieLevelData? levelData
    {
        get => ctrl is { } c ? c.levelData : s_levelData;
        set { if (ctrl is { } c) c.levelData = value; else s_levelData = value; }
    }

    /// <summary>Shapes a blast's falloff from the edge (0) to the centre (1).</summary>
    public static AnimationCurve curveExplodeDamage
    {
        get => ctrl?.curveExplodeDamage ?? s_curveExplodeDamage;
        set { if (ctrl is { } c) c.curveExplodeDamage = value; else s_curveExplodeDamage = value; }
    }

    /// <summary>Hand grenades and land mines picked up in this run; they reach the saved data when the run ends.</summary>
    public static int handGrenadesAdd
    {
        get => ctrl?.handGrenadesAdd ?? s_handGrenadesAdd;
        set { if (ctrl is { } c) c.handGrenadesAdd = value; else s_handGrenadesAdd = value; }
    }

    public static int landminesAdd
    {
        get => ctrl?.landminesAdd ?? s_landminesAdd;
        set { if (ctrl is { } c) c.landminesAdd = value; else s_landminesAdd = value; }
    }

    /// <summary>A bonus drop at a point, with the weights and count ranges of the drop kinds.</summary>
    public static Action<Vector3, float[]?, Vector2[]?>? onBonus;
    /// <summary>One bullet reported: a hit or a miss, for the run's hit rate.</summary>
    public static Action<bool>? onShoot;
    /// <summary>The mission ended: true is a victory.</summary>
    public static Action<bool>? onGameOver;
    public static Action? startNewStage;

    static GunnerMode()
    {
        EngineSystems.RegisterReset(reset);
        reset();
    }

    private static AnimationCurve defaultCurve() => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public static void reset()
    {
        s_isPauseCreateZombie = false;
        s_hasOver = false;
        s_isNightMode = false;
        s_isEndless = false;
        s_endlessStage = 0;
        s_isClampCameraAngle = false;
        s_canLookDirections = [];
        s_levelData = null;
        s_curveExplodeDamage = defaultCurve();
        s_handGrenadesAdd = 0;
        s_landminesAdd = 0;
        onBonus = static (pos, p, r) => ctrlFor(nameof(onBonus))?.onBonus(pos, p, r);
        onShoot = static hit => ctrlFor(nameof(onShoot))?.onShoot(hit);
        onGameOver = static won => ctrlFor(nameof(onGameOver))?.onGameOver(won);
        startNewStage = static () => ctrlFor(nameof(startNewStage))?.startNewStage();
    }
}
