using System.Collections.Generic;
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Game.Tests.Gunner.StandIns;

/// <summary>
/// A mode controller for a test world built of a few pieces: it carries the switches the world reads, as the test sets
/// them, and notes what the world tells it. <see cref="install"/> puts it in the current scene's context.
/// </summary>
internal sealed class StandInGunnerMode : IGunnerMode
{
    public bool hasOver { get; set; }
    public bool isShowItemStore { get; set; }
    public int healthBagsAdd { get; set; }
    public int handGrenadesAdd { get; set; }
    public int landminesAdd { get; set; }
    public bool isPauseCreateZombie { get; set; }
    public bool isPauseGame { get; set; }
    public bool isNightMode { get; set; }
    public bool isEndless { get; set; }
    public int endlessStage { get; set; }
    public bool isClampCameraAngle { get; set; }
    public CarDirection[] canLookDirections { get; set; } = [];
    public bool isTwoDirecontStartLookLeft { get; set; } = true;
    public ZombieLevelData? levelData { get; set; }
    public AnimationCurve curveExplodeDamage { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public int bonuses, pauses, resumes, inits, newStages;
    public readonly List<bool> shots = new();
    public readonly List<bool> gameOvers = new();

    public static StandInGunnerMode install()
    {
        var mode = new StandInGunnerMode();
        SceneContext.current.put<IGunnerMode>(mode);
        SceneContext.current.put<IPlayModeController>(mode);
        return mode;
    }

    public float getHitRate() => 0f;
    public void init() => inits++;
    public void onBonus(Vector3 worldPos, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList) => bonuses++;
    public void onShoot(bool isHit) => shots.Add(isHit);
    /// <summary>Like the real controller, the mission is over from then on.</summary>
    public void onGameOver(bool isVictory)
    {
        gameOvers.Add(isVictory);
        hasOver = true;
    }
    public void startNewStage() => newStages++;
    public void pauseGame() => pauses++;
    public void resumeGame() => resumes++;
}
