namespace Quarrion.Core;

/// <summary>Blood on the screen: at most three overlays at once, so the view never drowns.</summary>
public class FactoryScreenBlood : FactoryBase
{
    public const int MAX_LIVE = 3;

    protected override bool tracksLive => true;

    public override GameObject? create(object? userData) => usingList.Count >= MAX_LIVE ? null : base.create(userData);
}
