using System.Collections.Generic;

namespace Engine;

/// <summary>Everything the 3D pass of one frame draws: one list per camera, in depth order.</summary>
public sealed class RenderFrame
{
    public readonly List<CameraRenderList> cameras = new();

    public int drawCalls
    {
        get
        {
            var n = 0;
            foreach (var c in cameras) n += c.commands.Count;
            return n;
        }
    }
}
