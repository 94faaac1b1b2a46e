using System;
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Game.Tests.Gunner.StandIns;

/// <summary>
/// Stands between a real battlefield's world and its controller: everything passes through to the controller except
/// what the test takes over (a report it counts instead, a drop it swallows). <see cref="install"/> puts it in the
/// current scene's context in the controller's place, as the world sees it.
/// </summary>
internal sealed class GunnerModeTap(IGunnerMode inner) : IGunnerMode
{
    public Action<bool>? onShootTaken;
    public Action<bool>? onGameOverTaken;
    /// <summary>Set, the drops the world reports go nowhere.</summary>
    public bool swallowBonus;
    /// <summary>Set, the mission reads as over whatever the controller says.</summary>
    public bool? hasOverTaken;

    public static GunnerModeTap install()
    {
        var tap = new GunnerModeTap(SceneContext.current.get<IGunnerMode>()!);
        SceneContext.current.put<IGunnerMode>(tap);
        return tap;
    }

    public bool hasOver => hasOverTaken ?? inner.hasOver;
    public bool isShowItemStore { get => inner.isShowItemStore; set => inner.isShowItemStore = value; }
    public int healthBagsAdd => inner.healthBagsAdd;
    public int handGrenadesAdd { get => inner.handGrenadesAdd; set => inner.handGrenadesAdd = value; }
    public int landminesAdd { get => inner.landminesAdd; set => inner.landminesAdd = value; }
    public bool isPauseCreateZombie => inner.isPauseCreateZombie;
    public bool isPauseGame => inner.isPauseGame;
    public bool isNightMode => inner.isNightMode;
    public bool isEndless => inner.isEndless;
    public int endlessStage { get => inner.endlessStage; set => inner.endlessStage = value; }
    public bool isClampCameraAngle => inner.isClampCameraAngle;
    public CarDirection[] canLookDirections => inner.canLookDirections;
    public bool isTwoDirecontStartLookLeft => inner.isTwoDirecontStartLookLeft;
    public ZombieLevelData? levelData => inner.levelData;
    public AnimationCurve curveExplodeDamage => inner.curveExplodeDamage;

    public float getHitRate() => inner.getHitRate();
    public void init() => inner.init();
    public void pauseGame() => inner.pauseGame();
    public void resumeGame() => inner.resumeGame();
    public void startNewStage() => inner.startNewStage();

    public void onBonus(Vector3 worldPos, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList)
    {
        if (!swallowBonus) inner.onBonus(worldPos, bonusProbabilityList, bonusCountRangeList);
    }

    public void onShoot(bool isHit)
    {
        if (onShootTaken is { } taken) taken(isHit);
        else inner.onShoot(isHit);
    }

    public void onGameOver(bool isVictory)
    {
        if (onGameOverTaken is { } taken) taken(isVictory);
        else inner.onGameOver(isVictory);
    }
}
