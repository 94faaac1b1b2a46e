namespace Engine.RaylibBackend;

/// <summary>Silence, until the mixer has a device to play on.</summary>
public sealed class NullAudio : IAudioBackend
{
    public void Update(float unscaledDt) { }
}
