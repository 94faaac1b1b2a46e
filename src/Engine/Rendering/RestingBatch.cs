using System.Collections.Generic;

namespace Engine;

/// <summary>
/// One camera's resting meshes of one material and queue, moved into the world once and kept, so frames in which
/// nothing of it changes neither copy nor upload those vertices again. It holds every resting mesh a little past
/// the camera's view, so a slowly turning camera finds what comes into view already in it; it is refilled when a
/// mesh in view is missing or when a member moves, changes or leaves that reach. Members are kept at the level of
/// detail their size on the screen asked for at the refill: one that comes so near that its level looks too coarse
/// brings a refill, and so do enough members drawn finer than they now need.
/// </summary>
internal sealed class RestingBatch
{
    // A member drawn coarser than its size asks for is let be until it is this much bigger than its level allows,
    // so a mesh on the edge between two levels does not refill the batch back and forth.
    private const float CoarseSlack = 1.25f;
    // Members drawn finer than needed bring a refill once they are this share of the members in view.
    private const float FinerShare = 0.25f;

    private readonly List<GeometryBuffer> _buffers = new();
    /// <summary>The filled buffers; kept when the batch shrinks, so their GPU copies stay with them.</summary>
    public int chunkCount;
    public GeometryBuffer Chunk(int index) => _buffers[index];
    /// <summary>What the chunks hold, with the sub-mesh of each and the level of detail it is drawn at.</summary>
    public readonly Dictionary<(MeshRenderer renderer, int slot), int> members = new();
    /// <summary>This frame's resting meshes within reach, in the order met, with their levels: what a refill takes.</summary>
    public readonly List<(MeshRenderer renderer, int slot, int level)> candidates = new();
    /// <summary>The members in view this frame, for the draw commands.</summary>
    public readonly List<Renderer> seen = new();
    public int confirmed;
    /// <summary>The frame of the last refill: a member that moved since then holds old vertices.</summary>
    private int _filledFrame = -1;
    private int _finer;
    private int _inView;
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
        _finer = 0;
        _inView = 0;
        queued = false;
    }

    /// <summary>
    /// Takes a resting mesh met this frame. One within reach is a candidate for the next refill; a member past the
    /// reach only confirms that it did not change, so drifting out of reach alone costs no refill.
    /// <paramref name="pixels"/> is how big it is on the screen, which picks its level of detail.
    /// </summary>
    public void Offer(MeshRenderer renderer, int slot, bool inView, bool inReach = true, float pixels = float.PositiveInfinity)
    {
        var member = members.TryGetValue((renderer, slot), out var drawn);
        if (member) confirmed++;
        // A member that moved and came to rest again while no other member kept the batch in use was never
        // missed, so its move shows only here.
        if (member && renderer.movedFrame > _filledFrame) stale = true;
        if (!inReach) return;
        var level = RenderPipeline.DetailLevel(pixels);
        candidates.Add((renderer, slot, level));
        if (!inView) return;
        _inView++;
        if (!member) stale = true;
        else if (drawn > level && RenderPipeline.DetailLevel(pixels / CoarseSlack) < drawn) stale = true;
        else if (drawn < level) _finer++;
        if (seen.Count == 0 || !ReferenceEquals(seen[^1], renderer)) seen.Add(renderer);
    }

    /// <summary>Moves the candidates into the chunks when what the batch holds is no longer what it should; true if it did.</summary>
    public bool Refresh()
    {
        if (confirmed != members.Count || _finer > FinerShare * _inView) stale = true;
        if (!stale) return false;
        stale = false;
        Release();
        var used = 0;
        GeometryBuffer? open = null;
        foreach (var (renderer, slot, level) in candidates)
        {
            RenderPipeline.NoteDetail(renderer, level);
            var mesh = renderer.mesh!.ForDetail(level);
            if (open is null || !open.HasRoomFor(mesh.vertexCount))
            {
                if (used == _buffers.Count) _buffers.Add(new GeometryBuffer());
                open = _buffers[used++];
                open.Clear();
            }
            open.AppendMesh(mesh, slot, renderer.transform.localToWorldMatrix, renderer.worldVertices);
            if (members.TryAdd((renderer, slot), level)) renderer.restingBatches++;
        }
        chunkCount = used;
        confirmed = members.Count;
        _filledFrame = Time.frameCount;
        return true;
    }

    /// <summary>Lets go of every member, so meshes past the reach stop being asked about.</summary>
    public void Release()
    {
        foreach (var (renderer, _) in members.Keys) renderer.restingBatches--;
        members.Clear();
    }
}
