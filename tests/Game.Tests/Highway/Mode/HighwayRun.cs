using System;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;

namespace Game.Tests.Highway.Mode;

/// <summary>
/// The real driving scene on the fixed clock with its controller, screens and tasks, opened on the briefing. Buttons
/// are pressed through their desktop keys, as a player at the keyboard would.
/// </summary>
public sealed class HighwayRun : IDisposable
{
    public readonly HeadlessHost host;

    public HighwayRun(int mission = 1, GameMode mode = GameMode.CAREER, int money = 0, int healthBags = 0, Action? before = null,
        int width = 800, int height = 480)
    {
        host = HeadlessHost.Start(width, height);
        GameBootstrap.Register();
        GameController.gameMode = mode;
        GameData.currentMission = mission;
        GameData.unlockedMission = Math.Max(GameData.unlockedMission, mission);
        GameData.money = money;
        GameData.healthBags = healthBags;
        GameData.hasPassHighwayTutorial = true;
        // The run's own flow, without the first-run tutorial steps that would hold the briefing and the display.
        GameController.isAddTutorial = false;
        before?.Invoke();
        host.LoadScene(GameController.SCENE_HIGH_WAY);
        // The road's own spawning would get in the way of the cases; they place what they need.
        foreach (var ev in H_Taximeter.instance!.distanceEventOjList) ev.enabled = false;
        H_Taximeter.instance.distanceCreateBonusBox = float.MaxValue;
        settle();
    }

    public H_GameStateController controller => H_GameStateController.instance!;
    public H_UIPlaying hud => H_UIPlaying.instance!;
    public H_TaskSystem tasks => H_TaskSystem.instance!;
    public H_Car car => H_Car.instance!;
    public UISwitcher switcher => UISwitcher.instance!;
    public UIBase? top => switcher.getCurrentUI(true);

    public bool isIn(Quarrion.Core.State<H_GameStateController> state) => controller.stateMachine!.isInState(state);

    /// <summary>Steps until no screen switch runs (at most four seconds of frames).</summary>
    public void settle()
    {
        for (var i = 0; i < 240 && switcher.isUIChanging; i++) host.Step();
        host.Step();
    }

    /// <summary>Presses and releases a key over two frames, then lets the screens settle.</summary>
    public void press(KeyCode key)
    {
        host.Input.KeyDown(key);
        host.Step();
        host.Input.KeyUp(key);
        host.Step();
        settle();
    }

    public void back() => press(KeyCode.Escape);

    /// <summary>Play on the briefing, then the display's first frames.</summary>
    public void play()
    {
        press(KeyCode.Return);
        host.Step(2);
    }

    /// <summary>The vehicle's end and the 2 s until its result or offer shows.</summary>
    public void endRun(bool passed)
    {
        controller.onGameOver(passed);
        host.StepSeconds(H_GameStateController.GAME_OVER_DELAY + 0.1f);
        settle();
    }

    public UISureDialog sure => UISureDialog.instance!;

    public void Dispose() => host.Dispose();
}
