using System.Collections.Generic;

namespace Engine;

/// <summary>
/// One camera's resting meshes of one material and queue, moved into the world once and kept, so frames in which
/// nothing of it changes neither copy nor upload those vertices again. It holds every resting mesh a little past
/// the camera's view, so a slowly turning camera finds what comes into view already in it; it is refilled when a
/// mesh in view is missing or when a member moves, changes or leaves that reach.
/// </summary>
internal sealed class RestingBatch
{
    private readonly List<GeometryBuffer> _buffers = new();
    /// <summary>The filled buffers; kept when the batch shrinks, so their GPU copies stay with them.</summary>
    public int chunkCount;
    public GeometryBuffer Chunk(int index) => _buffers[index];
    /// <summary>What the chunks hold, with the sub-mesh of each.</summary>
    public readonly HashSet<(MeshRenderer renderer, int slot)> members = new();
    /// <summary>This frame's resting meshes within reach, in the order met: what a refill takes.</summary>
    public readonly List<(MeshRenderer renderer, int slot)> candidates = new();
    /// <summary>The members in view this frame, for the draw commands.</summary>
    public readonly List<Renderer> seen = new();
    public int confirmed;
    /// <summary>The frame of the last refill: a member that moved since then holds old vertices.</summary>
    private int _filledFrame = -1;
    public int cameraStamp = -1;
    public int lastUsedFrame;
    public bool stale = true;
    public bool queued;

    public void Begin(int stamp)
    {
        cameraStamp = stamp;
        candidates.Clear();
        seen.Clear();
        confirmed = 0;
        queued = false;
    }

    /// <summary>
    /// Takes a resting mesh met this frame. One within reach is a candidate for the next refill; a member past the
    /// reach only confirms that it did not change, so drifting out of reach alone costs no refill.
    /// </summary>
    public void Offer(MeshRenderer renderer, int slot, bool inView, bool inReach = true)
    {
        var member = members.Contains((renderer, slot));
        if (member) confirmed++;
        // A member that moved and came to rest again while no other member kept the batch in use was never
        // missed, so its move shows only here.
        if (member && renderer.movedFrame > _filledFrame) stale = true;
        if (!inReach) return;
        candidates.Add((renderer, slot));
        if (!inView) return;
        if (!member) stale = true;
        if (seen.Count == 0 || !ReferenceEquals(seen[^1], renderer)) seen.Add(renderer);
    }

    /// <summary>Moves the candidates into the chunks when what the batch holds is no longer what it should; true if it did.</summary>
    public bool Refresh()
    {
        if (confirmed != members.Count) stale = true;
        if (!stale) return false;
        stale = false;
        Release();
        var used = 0;
        GeometryBuffer? open = null;
        foreach (var (renderer, slot) in candidates)
        {
            var mesh = renderer.mesh!;
            if (open is null || !open.HasRoomFor(mesh.vertexCount))
            {
                if (used == _buffers.Count) _buffers.Add(new GeometryBuffer());
                open = _buffers[used++];
                open.Clear();
            }
            open.AppendMesh(mesh, slot, renderer.transform.localToWorldMatrix, renderer.worldVertices);
            if (members.Add((renderer, slot))) renderer.restingBatches++;
        }
        chunkCount = used;
        confirmed = members.Count;
        _filledFrame = Time.frameCount;
        return true;
    }

    /// <summary>Lets go of every member, so meshes past the reach stop being asked about.</summary>
    public void Release()
    {
        foreach (var (renderer, _) in members) renderer.restingBatches--;
        members.Clear();
    }
}
