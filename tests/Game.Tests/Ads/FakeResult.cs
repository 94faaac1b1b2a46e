namespace Game.Tests.Ads;

/// <summary>A result with plain fields only, read by their shape.</summary>
internal sealed class FakeResult
{
    public string? note;
    public FakeState state;
    public bool passed;
}
