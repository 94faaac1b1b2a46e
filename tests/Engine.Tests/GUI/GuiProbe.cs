using System;
using Engine;

namespace Engine.Tests.GUI;

/// <summary>A behaviour whose OnGUI runs what the test gives it.</summary>
public sealed class GuiProbe : Behaviour
{
    public Action? draw;

    protected override void OnGUI() => draw?.Invoke();

    public static GuiProbe Make(string name, Action draw)
    {
        var probe = new GameObject(name).AddComponent<GuiProbe>();
        probe.draw = draw;
        return probe;
    }
}

/// <summary>A camera overlay that runs what the test gives it.</summary>
public sealed class OverlayProbe : Behaviour, ICameraOverlay
{
    public Action<Camera>? draw;

    public void DrawOverlay(Camera camera) => draw?.Invoke(camera);
}
