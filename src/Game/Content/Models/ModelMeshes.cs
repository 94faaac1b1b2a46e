namespace Quarrion.Content.Models;

/// <summary>
/// Meshes made once and shared by every copy of a model: building a template again (each instantiation runs its
/// builder) only re-creates the cheap node tree, never the geometry.
/// </summary>
public static class ModelMeshes
{
    private static readonly Dictionary<string, Mesh> s_meshes = new();

    public static Mesh get(string key, Action<MeshBuilder> build)
    {
        if (s_meshes.TryGetValue(key, out var mesh) && mesh) return mesh;
        var builder = new MeshBuilder();
        build(builder);
        mesh = builder.ToMesh(key);
        s_meshes[key] = mesh;
        return mesh;
    }

    internal static void resetStatics() => s_meshes.Clear();
}
