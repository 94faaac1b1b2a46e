namespace Quarrion.Ads;

/// <summary>
/// Keeps an ad billboard a fixed distance ahead of the car: it is set down ahead every few seconds and scrolls past
/// with the road in between.
/// </summary>
public sealed class HighwayAdFollow : Behaviour
{
    public float moveInterval = 5f;
    public float forwardScale = 1.5f;

    public void PlaceAhead() { }
}
