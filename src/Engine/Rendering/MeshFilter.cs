namespace Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;

    public Mesh? sharedMesh
    {
        get => _mesh;
        set => _mesh = value;
    }

    /// <summary>The same mesh as <see cref="sharedMesh"/>: meshes are made in code and owned by whoever made them.</summary>
    public Mesh? mesh
    {
        get => _mesh;
        set => _mesh = value;
    }
}
