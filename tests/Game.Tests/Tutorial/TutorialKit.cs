using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Content.Tutorial;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Game.Tests.Tutorial;

/// <summary>A tutorial on a bare host: its overlay, a briefing screen to bind to, and taps at screen points.</summary>
internal static class TutorialKit
{
    public static HeadlessHost Start()
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        return host;
    }

    public static TutorialController Overlay(HeadlessHost host, bool driving = false)
    {
        var tc = TutorialOverlay.build(driving);
        host.Step();
        return tc;
    }

    /// <summary>The briefing shown, its buttons taking input; the clicks of its buttons are counted.</summary>
    public static UIPrepare Briefing(HeadlessHost host, System.Collections.Generic.List<string>? clicks = null)
    {
        var ui = new GameObject("UIPrepare").AddComponent<UIPrepare>();
        host.Step();
        ui.show();
        ui.registerExternalButtonEvent(bt => clicks?.Add(bt.name), null, null);
        host.StepSeconds(0.5f);
        return ui;
    }

    public static void Tap(HeadlessHost host, MyButton bt)
    {
        var c = bt.getCenterPos();
        host.Input.Tap(c.X * Screen.width, c.Y * Screen.height);
        host.Step(2);
    }

    /// <summary>A tap where no widget is.</summary>
    public static void TapScreen(HeadlessHost host)
    {
        host.Input.Tap(20, 240);
        host.Step(2);
    }

    /// <summary>Runs until the step has waited for the player (its panel fully shown).</summary>
    public static void Shown(HeadlessHost host) => host.StepSeconds(0.85f);

    /// <summary>Runs past a panel's vanishing.</summary>
    public static void Hidden(HeadlessHost host) => host.StepSeconds(0.55f);
}
