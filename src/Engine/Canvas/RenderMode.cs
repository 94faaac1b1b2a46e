namespace Engine;

public enum RenderMode
{
    /// <summary>Drawn over the whole screen, in screen pixels; the only mode this engine draws.</summary>
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}
