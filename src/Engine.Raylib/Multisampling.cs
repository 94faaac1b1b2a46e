namespace Engine.RaylibBackend;

/// <summary>Whether the window smooths edges with 4x multisampling.</summary>
public enum Multisampling
{
    /// <summary>On, unless the GL driver turns out to draw in software, which pays for every sample on the CPU.</summary>
    Auto,
    On,
    Off,
}
