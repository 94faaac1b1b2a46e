namespace Quarrion.Content.Sounds;

/// <summary>White noise from a small seeded generator, so every sound comes out the same on every run.</summary>
public struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in -1 to 1.</summary>
    public float next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state * (1f / int.MaxValue);
    }

    /// <summary>A value in 0 to 1.</summary>
    public float next01() => next() * 0.5f + 0.5f;
}
