using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Scenery that shares one material and layer, merged into world-space buffers once. Members keep their
/// renderers: one that is hidden, disabled, destroyed or given another material drops out at the next rebuild.
/// </summary>
internal sealed class StaticBatch
{
    private readonly List<(Renderer renderer, int slot, Mesh mesh, int submesh, System.Numerics.Matrix4x4 matrix)> _members = new();
    private readonly List<GeometryBuffer> _chunks = new();
    private bool _dirty = true;

    public StaticBatch(Material material, int layer)
    {
        this.material = material;
        this.layer = layer;
    }

    public Material material { get; }
    public int layer { get; }

    /// <summary>Set while building a camera's list, so the batch is added once per camera.</summary>
    public int cameraStamp = -1;

    /// <summary>The members the camera being listed sees.</summary>
    public readonly List<Renderer> seen = new();

    public int memberCount => _members.Count;

    public int drawnMembers { get; private set; }

    public void Add(Renderer renderer, int slot, Mesh mesh, int submesh, System.Numerics.Matrix4x4 matrix)
    {
        _members.Add((renderer, slot, mesh, submesh, matrix));
        _dirty = true;
    }

    public void MarkDirty() => _dirty = true;

    public bool Covers(Renderer renderer, int slot) =>
        renderer.staticSlots is { } slots && slot < slots.Length && slots[slot] == this &&
        ReferenceEquals(renderer.materialSlots[slot], material);

    /// <summary>The merged buffers of the members that draw now.</summary>
    public List<GeometryBuffer> chunks
    {
        get
        {
            if (_dirty) Rebuild();
            return _chunks;
        }
    }

    private void Rebuild()
    {
        _dirty = false;
        _members.RemoveAll(m => m.renderer.destroyed);
        var used = 0;
        drawnMembers = 0;
        GeometryBuffer? current = null;
        foreach (var (renderer, slot, mesh, submesh, matrix) in _members)
        {
            if (!renderer.drawable || mesh.destroyed || !Covers(renderer, slot)) continue;
            if (current is null || !current.HasRoomFor(mesh.vertexCount))
            {
                if (used == _chunks.Count) _chunks.Add(new GeometryBuffer());
                current = _chunks[used++];
                current.Clear();
            }
            current.AppendMesh(mesh, submesh, matrix);
            drawnMembers++;
        }
        _chunks.RemoveRange(used, _chunks.Count - used);
    }
}
