namespace Engine.RaylibBackend;

/// <summary>Draws the 2D part of a frame over the 3D one: canvases, each camera's 2D layer, then the OnGUI pass.</summary>
public sealed class Gui2DRenderer
{
    public void Draw() => EngineHost.RunOnGUI();
}
