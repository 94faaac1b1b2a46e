namespace Quarrion.UI;

/// <summary>Holds the scene's lighting sets; switching between them is not wired up yet.</summary>
public sealed class LightmapSwitcher : Behaviour
{
    public LightmapPack?[] lightmapPacks = [];

    public void setToLightmap(LightmapPack? pack) { }
}
