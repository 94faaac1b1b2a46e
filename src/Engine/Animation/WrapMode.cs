namespace Engine;

/// <summary>
/// What happens past the end: <see cref="Once"/> (also <see cref="Clamp"/>) stops a clip at its end and holds a
/// curve at its last key, <see cref="Loop"/> starts over, <see cref="PingPong"/> runs back and forth,
/// <see cref="ClampForever"/> holds the last frame and keeps playing. <see cref="Default"/> takes the setting above.
/// </summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Clamp = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
