namespace Quarrion.Content.Models;

/// <summary>Small helpers that put nodes and drawn parts together.</summary>
public static class ModelNodes
{
    public static GameObject node(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static GameObject node(GameObject parent, string name, Vector3 localPosition) => node(parent.transform, name, localPosition);

    /// <summary>A drawn child with a shared mesh and material.</summary>
    public static GameObject drawn(GameObject parent, string name, Vector3 localPosition, Mesh mesh, Material material)
    {
        var go = node(parent, name, localPosition);
        attach(go, mesh, material);
        return go;
    }

    /// <summary>Makes an existing node draw a mesh.</summary>
    public static MeshRenderer attach(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>A flat dark disc just above the ground, for whatever stands on it.</summary>
    public static GameObject shadow(GameObject parent, string name, Vector2 size)
    {
        var key = $"shadow {size.X:0.##}x{size.Y:0.##}";
        var mesh = ModelMeshes.get(key, b =>
        {
            b.At(Vector3.Zero, Quaternion.Identity, new Vector3(size.X, 1f, size.Y));
            b.WithColor(Color.white).Cylinder(Vector3.Zero, 0.5f, 0.002f, 10);
        });
        return drawn(parent, name, new Vector3(0f, 0.02f, 0f), mesh, ModelMaterials.shadow);
    }

    /// <summary>Rotation that lays an upright (y) shape along x, as wheels and barrels need.</summary>
    public static readonly Quaternion ALONG_X = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);

    /// <summary>Rotation that lays an upright (y) shape along z, the way guns point.</summary>
    public static readonly Quaternion ALONG_Z = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
}
