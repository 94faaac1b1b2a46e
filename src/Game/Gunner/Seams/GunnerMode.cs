using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// What the world of the shooting mode reads from and tells its mode controller; every value is the scene's
/// <see cref="GameStateController"/>'s own. Without one (a world built alone) a read gives the value of a plain
/// career level with nothing paused, a write is skipped, and either logs one error.
/// </summary>
public static class GunnerMode
{
    /// <summary>The scene's controller; read every frame, so the seam's name is only put together when it is missing.</summary>
    private static GameStateController? ctrlFor(string seam)
    {
        var ctrl = GameStateController.instance;
        if (ctrl != null) return ctrl;
        SeamLog.missing("GunnerMode." + seam, nameof(GameStateController));
        return null;
    }

    /// <summary>A blast's falloff when there is no controller to shape it: even from the edge to the centre.</summary>
    private static readonly AnimationCurve s_evenFalloff = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public static bool isPauseCreateZombie
    {
        get => ctrlFor(nameof(isPauseCreateZombie))?.isPauseCreateZombie ?? false;
        set { if (ctrlFor(nameof(isPauseCreateZombie)) is { } c) c.isPauseCreateZombie = value; }
    }

    public static bool hasOver
    {
        get => ctrlFor(nameof(hasOver))?.hasOver ?? false;
        set { if (ctrlFor(nameof(hasOver)) is { } c) c.hasOver = value; }
    }

    public static bool isNightMode
    {
        get => ctrlFor(nameof(isNightMode))?.isNightMode ?? false;
        set { if (ctrlFor(nameof(isNightMode)) is { } c) c.isNightMode = value; }
    }

    public static bool isEndless
    {
        get => ctrlFor(nameof(isEndless))?.isEndless ?? false;
        set { if (ctrlFor(nameof(isEndless)) is { } c) c.isEndless = value; }
    }

    public static int endlessStage
    {
        get => ctrlFor(nameof(endlessStage))?.endlessStage ?? 0;
        set { if (ctrlFor(nameof(endlessStage)) is { } c) c.endlessStage = value; }
    }

    public static bool isClampCameraAngle
    {
        get => ctrlFor(nameof(isClampCameraAngle))?.isClampCameraAngle ?? false;
        set { if (ctrlFor(nameof(isClampCameraAngle)) is { } c) c.isClampCameraAngle = value; }
    }

    /// <summary>The sides the turret may look at while clamped; empty when it may look everywhere.</summary>
    public static CarDirection[] canLookDirections
    {
        get => ctrlFor(nameof(canLookDirections))?.canLookDirections ?? [];
        set { if (ctrlFor(nameof(canLookDirections)) is { } c) c.canLookDirections = value; }
    }

    public static ZombieLevelData? levelData
    {
        get => ctrlFor(nameof(levelData))?.levelData;
        set { if (ctrlFor(nameof(levelData)) is { } c) c.levelData = value; }
    }

    /// <summary>Shapes a blast's falloff from the edge (0) to the centre (1).</summary>
    public static AnimationCurve curveExplodeDamage
    {
        get => ctrlFor(nameof(curveExplodeDamage))?.curveExplodeDamage ?? s_evenFalloff;
        set { if (ctrlFor(nameof(curveExplodeDamage)) is { } c) c.curveExplodeDamage = value; }
    }

    /// <summary>Hand grenades and land mines picked up in this run; they reach the saved data when the run ends.</summary>
    public static int handGrenadesAdd
    {
        get => ctrlFor(nameof(handGrenadesAdd))?.handGrenadesAdd ?? 0;
        set { if (ctrlFor(nameof(handGrenadesAdd)) is { } c) c.handGrenadesAdd = value; }
    }

    public static int landminesAdd
    {
        get => ctrlFor(nameof(landminesAdd))?.landminesAdd ?? 0;
        set { if (ctrlFor(nameof(landminesAdd)) is { } c) c.landminesAdd = value; }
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

    public static void reset()
    {
        onBonus = static (pos, p, r) => ctrlFor(nameof(onBonus))?.onBonus(pos, p, r);
        onShoot = static hit => ctrlFor(nameof(onShoot))?.onShoot(hit);
        onGameOver = static won => ctrlFor(nameof(onGameOver))?.onGameOver(won);
        startNewStage = static () => ctrlFor(nameof(startNewStage))?.startNewStage();
    }
}
