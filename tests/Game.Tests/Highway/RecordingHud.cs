/*
 * Implements IH_PlayingHud without drawing: flash calls add up, while each refresh overwrites the
 * last value, and -1 in either last field means no refresh has come.
 */
using Quarrion.Highway;

namespace Game.Tests.Highway;

/// <summary>Counts what the world shows on the heads-up display.</summary>
public sealed class RecordingHud : IH_PlayingHud
{
    public int flashStarts;
    public int flashStops;
    public float lastCollect = -1f;
    public int lastKilled = -1;

    public void startFlashProgress() => flashStarts++;
    public void stopFlashProgress() => flashStops++;
    public void refreshCollectProgress(float progress) => lastCollect = progress;
    public void refreshKilledZombie(int count) => lastKilled = count;
}
