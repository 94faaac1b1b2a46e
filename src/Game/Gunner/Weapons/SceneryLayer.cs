namespace Quarrion.Gunner;

/// <summary>
/// The layer of a battlefield's static scenery: the ground, the buildings and the larger things the rounds strike.
/// It meets no other layer, so only casts find it.
/// </summary>
public static class SceneryLayer
{
    public const int LAYER = 8;
    public const string NAME = "Scenery";
    public const int MASK = 1 << LAYER;
}
