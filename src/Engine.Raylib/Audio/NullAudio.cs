namespace Engine.RaylibBackend;

/// <summary>
/// Silence: used when the machine has no sound device. Sources still advance their play positions engine-side,
/// so <see cref="AudioSource.isPlaying"/> and <see cref="AudioSource.time"/> behave as with sound.
/// </summary>
public sealed class NullAudio : IAudioBackend
{
    public void Update(float unscaledDt) { }
}
