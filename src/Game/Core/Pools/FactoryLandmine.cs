namespace Quarrion.Core;

/// <summary>The land-mine pool, which keeps its laid mines tracked.</summary>
public class FactoryLandmine : FactoryBase
{
    protected override bool tracksLive => true;
}
