/*
 * Averages recent samples held in a ring: headIndex is the next slot to write, tailIndex the
 * oldest sample, and equal indices mean empty, so at most length - 1 samples fit. What update adds
 * to the running sums, dropOldest later subtracts from the stored arrays. Samples weigh equally in
 * the mean; their time steps only decide how many stay.
 */
namespace Quarrion.Core;

/// <summary>
/// A moving average of the newest samples whose time steps fit in <see cref="smoothTime"/>. Running sums keep each
/// update to a few additions; nothing is allocated after creation.
/// </summary>
public class FloatQueue
{
    public readonly int length;
    public readonly float[] values;
    public readonly float[] deltaTimes;
    public int headIndex;
    public int tailIndex;
    public float defaultValue;
    public float preAll;
    public float preAllTimes;
    public float smoothTime = 1f;
    public float smoothValue;
    public float realValue;

    public FloatQueue(int length) : this(length, 1f) { }

    public FloatQueue(int length, float smoothTime)
    {
        // A ring of one slot could never hold a sample.
        this.length = Math.Max(2, length);
        this.smoothTime = smoothTime;
        values = new float[this.length];
        deltaTimes = new float[this.length];
    }

    public void update(float value, float deltaTime)
    {
        preAll += value;
        preAllTimes += deltaTime;
        values[headIndex] = value;
        deltaTimes[headIndex] = deltaTime;
        headIndex = nextIndex(headIndex);
        // A full ring would read as empty, so the oldest sample goes before any are counted.
        if (headIndex == tailIndex) dropOldest();
        // With smoothTime 1 and steps of 0.4, the third sample makes 1.2, so the first is dropped,
        // leaving 0.8. The newest always stays, however long its step.
        while (preAllTimes > smoothTime)
        {
            if (nextIndex(tailIndex) == headIndex) break;
            dropOldest();
        }
        smoothValue = preAll / getBufferLength();
        realValue = value;
    }

    private void dropOldest()
    {
        preAll -= values[tailIndex];
        preAllTimes -= deltaTimes[tailIndex];
        tailIndex = nextIndex(tailIndex);
    }

    public void reset()
    {
        headIndex = tailIndex = 0;
        for (var i = 0; i < length; i++)
        {
            values[i] = defaultValue;
            deltaTimes[i] = 0f;
        }
        preAllTimes = 0f;
        smoothValue = preAll = defaultValue;
    }

    public void setSmoothVaule(float v)
    {
        var n = getBufferLength();
        smoothValue = v;
        preAll = n * v;
        // Held samples are overwritten too, so later drops subtract the same v that preAll now
        // counts.
        for (var i = tailIndex; i != headIndex; i = nextIndex(i)) values[i] = v;
    }

    public void setSmoothTime(float t) => smoothTime = t;

    public float getSmoothTime() => smoothTime;

    public int getBufferLength()
    {
        var h = headIndex;
        // Unrolls a wrapped head: length 4, tail 3, head 1 gives 5 - 3 = 2 samples.
        if (h < tailIndex) h += length;
        var n = h - tailIndex;
        if (n > 0) return n;
        Debug.LogError("error calc in value smooth Queue Buffer");
        return 1;
    }

    public int nextIndex(int i) => (i + 1) % length;

    public int lastIndex(int i) => (i + length - 1) % length;
}
