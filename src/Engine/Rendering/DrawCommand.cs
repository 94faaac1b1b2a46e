using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>One draw call of a camera's list: a material and either a world-space buffer or a mesh with a matrix.</summary>
public sealed class DrawCommand
{
    public DrawKind kind;
    public Material material = null!;
    public int renderQueue;
    /// <summary>World-space triangles, for batches.</summary>
    public GeometryBuffer? geometry;
    /// <summary>The mesh and sub-mesh drawn with <see cref="matrix"/>, for <see cref="DrawKind.Mesh"/>.</summary>
    public Mesh? mesh;
    public int subMesh;
    public Matrix4x4 matrix = Matrix4x4.Identity;
    /// <summary>The renderers whose triangles this call draws (for a static batch, the ones seen by the camera).</summary>
    public readonly List<Renderer> renderers = new();

    internal void Reset()
    {
        geometry = null;
        mesh = null;
        subMesh = 0;
        matrix = Matrix4x4.Identity;
        renderers.Clear();
    }
}
