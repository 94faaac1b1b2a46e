using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The shooting mode's controller as the battlefield's world reads and tells it: the run's switches, the level, the
/// items picked up in the run, and the hits, drops and the end of the mission it reports. The scene's
/// <see cref="GameStateController"/> serves under this and under <see cref="IPlayModeController"/>; a test world
/// puts a small stand-in in its place.
/// </summary>
public interface IGunnerMode : IPlayModeController
{
    /// <summary>The spawners hold back while this is set (the tutorial's pauses).</summary>
    bool isPauseCreateZombie { get; }
    bool isPauseGame { get; }
    bool isNightMode { get; }
    bool isEndless { get; }
    /// <summary>The endless run's stage; the level counts it up as a stage is cleared.</summary>
    int endlessStage { get; set; }
    bool isClampCameraAngle { get; }
    /// <summary>The sides the turret may look at while clamped; empty when it may look everywhere.</summary>
    CarDirection[] canLookDirections { get; }
    /// <summary>With two sides open: whether the turret starts on the left one of the pair.</summary>
    bool isTwoDirecontStartLookLeft { get; }
    /// <summary>The career level; none in endless runs.</summary>
    ZombieLevelData? levelData { get; }
    /// <summary>Shapes a blast's falloff from the edge (0) to the centre (1).</summary>
    AnimationCurve curveExplodeDamage { get; }
    /// <summary>Hand grenades and land mines picked up in this run; they reach the saved data when the run ends.</summary>
    new int handGrenadesAdd { get; set; }
    new int landminesAdd { get; set; }

    /// <summary>Machine-gun hits over bullets fired; 0 before any.</summary>
    float getHitRate();

    /// <summary>The drive-in ended: the briefing opens.</summary>
    void init();

    /// <summary>A bonus drop at a point, with the weights and count ranges of the drop kinds.</summary>
    void onBonus(Vector3 worldPos, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList);

    /// <summary>One bullet reported: a hit or a miss, for the run's hit rate.</summary>
    void onShoot(bool isHit);

    /// <summary>The mission ended: true is a victory.</summary>
    void onGameOver(bool isVictory);

    void startNewStage();
}
