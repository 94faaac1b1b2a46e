using System;
using System.Numerics;

namespace Engine;

/// <summary>
/// Groups a frame's 2D quads into as few draw calls as the picture allows. Quads come in drawing order, each with
/// the key of its draw state (texture, blend, clip) and its screen bounds. A quad joins the latest batch of its key
/// when no batch drawn after that one overlaps it, so moving it earlier changes no pixel; otherwise it starts a new
/// batch. A panel of icons, boxes and labels then costs one call per texture instead of one per item, which is what
/// a software renderer charges most for.
/// </summary>
internal sealed class QuadBatcher
{
    /// <summary>How many batches back a quad looks for its own key; keeps the cost linear on long lists.</summary>
    public const int LookBack = 32;

    /// <summary>A batch with more quads than this is tested by its bounds alone when something overlaps them.</summary>
    public const int ExactTestLimit = 64;

    public struct Batch
    {
        public int key;
        public Vector2 min;
        public Vector2 max;
        public int first;
        public int last;
        public int count;
    }

    private Batch[] _batches = new Batch[64];
    private Vector2[] _min = new Vector2[256];
    private Vector2[] _max = new Vector2[256];
    private int[] _next = new int[256];
    private int _quads;

    public int batchCount { get; private set; }

    public int quadCount => _quads;

    public ref readonly Batch this[int batch] => ref _batches[batch];

    /// <summary>The quad drawn after <paramref name="quad"/> in its batch, or -1.</summary>
    public int Next(int quad) => _next[quad];

    public void Clear()
    {
        batchCount = 0;
        _quads = 0;
    }

    /// <summary>Adds a quad; returns its index, which <see cref="Next"/> chains within the batch it joined.</summary>
    public int Add(int key, Vector2 min, Vector2 max)
    {
        if (_quads == _next.Length)
        {
            Array.Resize(ref _min, _quads * 2);
            Array.Resize(ref _max, _quads * 2);
            Array.Resize(ref _next, _quads * 2);
        }
        var quad = _quads++;
        _min[quad] = min;
        _max[quad] = max;
        _next[quad] = -1;

        var stop = Math.Max(0, batchCount - LookBack);
        for (var b = batchCount - 1; b >= stop; b--)
        {
            ref var batch = ref _batches[b];
            if (batch.key == key)
            {
                Append(ref batch, quad, min, max);
                return quad;
            }
            if (Overlaps(in batch, min, max)) break;
        }

        if (batchCount == _batches.Length) Array.Resize(ref _batches, batchCount * 2);
        _batches[batchCount++] = new Batch { key = key, min = min, max = max, first = quad, last = quad, count = 1 };
        return quad;
    }

    private void Append(ref Batch batch, int quad, Vector2 min, Vector2 max)
    {
        _next[batch.last] = quad;
        batch.last = quad;
        batch.count++;
        batch.min = Vector2.Min(batch.min, min);
        batch.max = Vector2.Max(batch.max, max);
    }

    private bool Overlaps(in Batch batch, Vector2 min, Vector2 max)
    {
        if (!Overlaps(batch.min, batch.max, min, max)) return false;
        if (batch.count > ExactTestLimit) return true;
        for (var q = batch.first; q >= 0; q = _next[q])
            if (Overlaps(_min[q], _max[q], min, max)) return true;
        return false;
    }

    // Quads that only touch share no pixel centre, so they may swap.
    private static bool Overlaps(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
}
