namespace Quarrion.Core;

/// <summary>The zombie pools: they know their live zombies, so a reset can take every one of them back.</summary>
public class FactoryZombie : FactoryGroup
{
    protected override bool tracksLive => true;

    public override void reset() => recycleAllLive();
}
