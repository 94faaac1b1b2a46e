namespace Engine;

/// <summary>How long the parts of the last frame took, in milliseconds.</summary>
public readonly record struct FrameTimings(double updateMs, double drawMs, int drawCalls);

/// <summary>Counters a renderer fills in while drawing a frame.</summary>
public static class RenderStats
{
    public static int drawCalls { get; set; }
}
