using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Content.UI;
using Quarrion.UI;

namespace Game.Tests.UI.Screens;

/// <summary>A scene with the screen stack, a 2D camera and one in-play screen built from its real layout.</summary>
internal static class PlayScreenFixture
{
    public static HeadlessHost Start(int width = 800, int height = 480)
    {
        var host = HeadlessHost.Start(width, height);
        GameBootstrap.Register();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.gameObject.AddComponent<GUILayer>();
        SwitchRig.build(doorClosed: false);
        return host;
    }

    public static T Make<T>(string name, int depth = 0) where T : UIBase
    {
        var ui = new GameObject(name).AddComponent<T>();
        ui.uiDepth = depth;
        return ui;
    }

    /// <summary>Makes the screen, lets the scene start, and opens it as the first screen.</summary>
    public static T Open<T>(HeadlessHost host, string name, System.Action<T>? before = null) where T : UIBase
    {
        var ui = Make<T>(name);
        host.Step();
        before?.Invoke(ui);
        UISwitcher.instance!.initUI(ui);
        host.StepSeconds(1f);
        return ui;
    }
}
