using System;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Game.Tests.Gunner.Mode;

/// <summary>A real battlefield scene, taken to the briefing or on into play the way the player gets there.</summary>
public static class Battlefield
{
    /// <summary>Loads the scene and waits for the briefing; <paramref name="before"/> runs before the load.</summary>
    public static HeadlessHost startBriefing(int scene = GameController.SCENE_GUNNER_START, Action? before = null, int width = 800, int height = 480)
    {
        var host = HeadlessHost.Start(width, height);
        try
        {
            GameBootstrap.Register();
            before?.Invoke();
            host.LoadScene(scene);
            waitFor(host, GameStatePrepare.getInstance());
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Loads the scene with the turret held to the front, waits for the briefing and presses Play, so the first
    /// wave starts as the scene's own tests expect it.
    /// </summary>
    public static HeadlessHost startPlaying(int scene = GameController.SCENE_GUNNER_START, Action? before = null, int width = 800, int height = 480)
    {
        var host = startBriefing(scene, () =>
        {
            GameController.forceGunnerLookDirection = CarDirection.FORWARD;
            // Play as the scene's own tests expect it, without the first mission's tutorial holding the briefing.
            GameController.isAddTutorial = false;
            before?.Invoke();
        }, width, height);
        pressPlay(host);
        return host;
    }

    public static void pressPlay(HeadlessHost host)
    {
        var ctrl = GameStateController.instance!;
        ctrl.onButtonClick(UIPrepare.instance!.uiGetter!.btPlay!);
        host.Step();
    }

    /// <summary>The pooled effects of a kind showing now; effect pools keep no list of what they handed out.</summary>
    public static GameObject[] effects(ObjectType type) =>
        Engine.Object.FindObjectsOfType<ObjectParticle>().Where(p => p.type == type && p.gameObject.activeInHierarchy).Select(p => p.gameObject).ToArray();

    /// <summary>Steps until the state is current; the drive-in takes a few seconds by day.</summary>
    public static void waitFor(HeadlessHost host, State<GameStateController> state, float maxSeconds = 30f)
    {
        var ctrl = GameStateController.instance!;
        for (var t = 0f; t < maxSeconds && !ctrl.stateMachine!.isInState(state); t += 1f / 60f) host.Step();
        if (!ctrl.stateMachine!.isInState(state)) throw new InvalidOperationException("the battlefield never reached " + state);
        // Let the screen switch end so the screen's buttons take input.
        for (var i = 0; i < 120 && UISwitcher.instance!.isUIChanging; i++) host.Step();
    }
}
