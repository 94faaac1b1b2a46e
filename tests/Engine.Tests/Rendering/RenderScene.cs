/*
 * Builds test scenes from real engine objects, so the render pipeline gathers them as it would any
 * others. Cubes made without a mesh of their own share the one CubeMesh, which lets a test state
 * expected vertex totals as a multiple of that mesh's count.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>Small scenes for the render-list tests: a camera at the origin looking along +z, and cubes.</summary>
internal static class RenderScene
{
    public static readonly Mesh CubeMesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh("Cube");

    public static Camera Camera(string name = "Camera", float depth = 0f)
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.depth = depth;
        return cam;
    }

    /// <summary>
    /// The renderer is returned instead of its object, since tests read isVisible, swap materials
    /// or look for it in a draw command's renderers.
    /// </summary>
    public static MeshRenderer Cube(string name, Material material, Vector3 position, int layer = 0, Mesh? mesh = null)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = mesh ?? CubeMesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    public static Material Material(string name, string shader = "Lit", int queue = -1) =>
        new(Shader.Find(shader)) { name = name, renderQueue = queue };
}
