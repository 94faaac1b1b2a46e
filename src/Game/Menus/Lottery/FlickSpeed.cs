namespace Quarrion.Menus;

/// <summary>
/// The turn speed of the last moments of a drag: a fixed ring of (step, frame time) samples summed over a time
/// window. It never allocates after construction and always counts at least the newest sample.
/// </summary>
public sealed class FlickSpeed
{
    public int length;
    public float[] deltaMoves;
    public float[] deltaTimes;
    public int headIndex;
    public int tailIndex;
    public float preAllMoves;
    public float preAllTimes;
    public float smoothTime;

    public FlickSpeed(int length = 32, float smoothTime = 1f)
    {
        this.length = length;
        this.smoothTime = smoothTime;
        deltaMoves = new float[length];
        deltaTimes = new float[length];
    }

    public void reset()
    {
        headIndex = tailIndex = 0;
        Array.Clear(deltaMoves);
        Array.Clear(deltaTimes);
        preAllMoves = preAllTimes = 0f;
    }

    public void update(float deltaMove, float deltaTime)
    {
        preAllMoves += deltaMove;
        preAllTimes += deltaTime;
        deltaMoves[headIndex] = deltaMove;
        deltaTimes[headIndex] = deltaTime;
        headIndex = nextIndex(headIndex);
        if (headIndex == tailIndex) dropTail();
        while (preAllTimes > smoothTime && nextIndex(tailIndex) != headIndex) dropTail();
    }

    private void dropTail()
    {
        preAllMoves -= deltaMoves[tailIndex];
        preAllTimes -= deltaTimes[tailIndex];
        tailIndex = nextIndex(tailIndex);
    }

    public float getSpeed() => preAllTimes < 1e-5f ? 0f : preAllMoves / preAllTimes;

    public int nextIndex(int i) => (i + 1) % length;

    public int lastIndex(int i) => (i + length - 1) % length;

    public int getBufferLength()
    {
        var n = headIndex - tailIndex;
        if (headIndex < tailIndex) n += length;
        if (n > 0) return n;
        Debug.Log("error calc in value smooth Queue Buffer");
        return 1;
    }
}
