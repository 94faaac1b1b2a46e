namespace Engine;

/// <summary>
/// How a force changes a body: <see cref="Force"/> and <see cref="Acceleration"/> act over the next fixed step
/// (with and without the mass), <see cref="Impulse"/> and <see cref="VelocityChange"/> at once.
/// </summary>
public enum ForceMode
{
    Force = 0,
    Impulse = 1,
    VelocityChange = 2,
    Acceleration = 5,
}
