namespace Engine;

/// <summary>Where a draw command's triangles come from.</summary>
public enum DrawKind
{
    /// <summary>Scenery merged once when the scene was built.</summary>
    StaticBatch,
    /// <summary>Meshes sharing a material, moved into one buffer on the CPU this frame.</summary>
    DynamicBatch,
    /// <summary>One mesh drawn with its own matrix (too big to be worth copying every frame).</summary>
    Mesh,
}
