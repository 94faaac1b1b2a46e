using System;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.UI;

namespace Game.Tests.Highway;

/// <summary>The real driving scene on the fixed clock, driven for a moment so the vehicle is up to speed.</summary>
public sealed class DrivingSceneFixture : IDisposable
{
    public readonly HeadlessHost host;

    /// <param name="before">runs before the scene loads, e.g. to read the built-in tables instead of the packaged ones</param>
    public DrivingSceneFixture(int mission = 0, bool passedTutorial = true, float driveSeconds = 2f, Action? before = null)
    {
        host = HeadlessHost.Start();
        GameBootstrap.Register();
        before?.Invoke();
        GameData.currentMission = mission;
        GameData.hasPassHighwayTutorial = passedTutorial;
        host.LoadScene(3);
        // Past the briefing once it has opened, as Play would, so the display with its steering keys comes up.
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        H_GameStateController.instance!.startGame();
        // The tests place what they need themselves; the road's own spawning would get in their way.
        foreach (var ev in H_Taximeter.instance!.distanceEventOjList) ev.enabled = false;
        H_Taximeter.instance.distanceCreateBonusBox = float.MaxValue;
        host.StepSeconds(driveSeconds);
    }

    public H_Car car => H_Car.instance!;
    public H_ZombieCreator zombies => H_ZombieCreator.instance!;
    public H_RoadBlockCreator blocks => H_RoadBlockCreator.instance!;

    /// <summary>A block of the given type standing right in front of the vehicle.</summary>
    public H_RoadBlock blockAhead(int type, float z, float xOffset = 0f)
    {
        blocks.willCreateBlockType = type;
        var block = blocks.create()!;
        var x = car.transform.position.X + xOffset;
        block.transform.position = new Vector3(x, 0f, z);
        return block;
    }

    public H_Zombie attackZombie(float z)
    {
        zombies.attackZombieType = 0;
        var zombie = zombies.createAttackZombie(z)!;
        return zombie;
    }

    public void Dispose() => host.Dispose();
}
