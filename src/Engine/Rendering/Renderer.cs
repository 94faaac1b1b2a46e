using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// Something drawn with materials: it joins the frame's render lists while enabled and active. <see cref="material"/>
/// gives the renderer its own copy of the shared material the first time it is read, so changing it leaves
/// other renderers alone (and stops this one from batching with them); <see cref="sharedMaterial"/> never copies.
/// </summary>
public abstract class Renderer : Component
{
    internal static readonly List<Renderer> active = new();

    private bool _enabled = true;
    private Material?[] _sharedMaterials = [];
    [NonCloned] private List<Material>? _ownCopies;
    [NonCloned] internal int activeIndex = -1;
    [NonCloned] internal StaticBatch?[]? staticSlots;
    [NonCloned] internal int visibleFrame = -1;
    [NonCloned] internal bool wasVisible;
    [NonCloned] private readonly List<Camera> _seenBy = new();

    public int lightmapIndex = -1;
    /// <summary>Scale (x, y) and offset (z, w) into the lightmap; kept as data, the lightmap stand-in draws nothing.</summary>
    public Vector4 lightmapScaleOffset = new(1f, 1f, 0f, 0f);
    public int sortingOrder;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            MarkStaticDirty();
        }
    }

    public bool isPartOfStaticBatch => staticSlots is not null;

    /// <summary>Drawn by some camera in the last frame.</summary>
    public bool isVisible => wasVisible;

    /// <summary>Drawn by <paramref name="camera"/> in the last frame.</summary>
    public bool IsVisibleTo(Camera camera) => wasVisible && _seenBy.Contains(camera);

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    public Material? sharedMaterial
    {
        get => _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
        set
        {
            if (_sharedMaterials.Length == 0) _sharedMaterials = new Material?[1];
            _sharedMaterials[0] = value;
            MarkStaticDirty();
        }
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])_sharedMaterials.Clone();
        set
        {
            _sharedMaterials = value is null ? [] : (Material?[])value.Clone();
            MarkStaticDirty();
        }
    }

    /// <summary>This renderer's own copy of the first material, made on first read.</summary>
    public Material? material
    {
        get => _sharedMaterials.Length == 0 ? null : OwnCopy(0);
        set
        {
            sharedMaterial = value;
            if (value is not null) (_ownCopies ??= new()).Add(value);
        }
    }

    /// <summary>Own copies of every material, made on first read.</summary>
    public Material?[] materials
    {
        get
        {
            var result = new Material?[_sharedMaterials.Length];
            for (var i = 0; i < result.Length; i++) result[i] = OwnCopy(i);
            return result;
        }
        set
        {
            sharedMaterials = value;
            foreach (var m in _sharedMaterials)
                if (m is not null) (_ownCopies ??= new()).Add(m);
        }
    }

    internal Material?[] materialSlots => _sharedMaterials;

    /// <summary>
    /// For renderers whose triangles depend on the camera (lines facing it, particle billboards): the vertices the
    /// next <see cref="AppendGenerated"/> adds; -1 for renderers that draw meshes.
    /// </summary>
    internal virtual int GeneratedVertexCount(CameraRenderList view) => -1;

    internal virtual void AppendGenerated(CameraRenderList view, GeometryBuffer target) { }

    internal bool drawable => _enabled && activeIndex >= 0;

    private Material? OwnCopy(int slot)
    {
        var shared = _sharedMaterials[slot];
        if (shared is null) return null;
        if (_ownCopies is not null && _ownCopies.Contains(shared)) return shared;
        var copy = new Material(shared) { name = shared.name + " (Instance)" };
        (_ownCopies ??= new()).Add(copy);
        _sharedMaterials[slot] = copy;
        MarkStaticDirty();
        return copy;
    }

    internal void ResetVisibility(int frame)
    {
        if (visibleFrame == frame) return;
        visibleFrame = frame;
        _seenBy.Clear();
    }

    internal void SeenBy(Camera camera, int frame)
    {
        ResetVisibility(frame);
        if (!_seenBy.Contains(camera)) _seenBy.Add(camera);
    }

    internal bool SeenThisFrame(int frame) => visibleFrame == frame && _seenBy.Count > 0;

    internal override void EngineActivated()
    {
        activeIndex = active.Count;
        active.Add(this);
        MarkStaticDirty();
    }

    internal override void EngineDeactivated()
    {
        RemoveFromActive();
        MarkStaticDirty();
        // Switched off, it is drawn no more, and its behaviours are off too, so they cannot hear it go; once switched
        // on again it is seen anew on the first frame it is drawn, also when that is the frame it came back in.
        wasVisible = false;
    }

    internal override void EngineDestroyed()
    {
        RemoveFromActive();
        MarkStaticDirty();
        staticSlots = null;
    }

    private void MarkStaticDirty()
    {
        if (staticSlots is null) return;
        foreach (var b in staticSlots) b?.MarkDirty();
    }

    private void RemoveFromActive()
    {
        if (activeIndex < 0) return;
        var last = active[^1];
        active[activeIndex] = last;
        last.activeIndex = activeIndex;
        active.RemoveAt(active.Count - 1);
        activeIndex = -1;
    }

    /// <summary>Raises OnBecameVisible or OnBecameInvisible on the behaviours beside this renderer.</summary>
    internal void SendVisibility(bool visible)
    {
        wasVisible = visible;
        if (destroyed || owner is null) return;
        foreach (var c in owner.components.ToArray())
        {
            if (c is not Behaviour b || !b.isActiveAndEnabled) continue;
            World.Guard(b, visible ? static x => x.OnBecameVisible() : static x => x.OnBecameInvisible());
        }
    }
}
