namespace Quarrion.UI;

/// <summary>Notes, for inspection, which lightmap its own renderer uses.</summary>
public sealed class LightMapRender : Behaviour
{
    public int lightmapIndex;
    public Vector4 lightMapRect;
    public Texture? lightmap;

    protected override void Start()
    {
        if (GetComponent<Renderer>() is not { } r) return;
        lightmapIndex = r.lightmapIndex;
        lightMapRect = r.lightmapScaleOffset;
        var maps = LightmapSettings.lightmaps;
        // A renderer without a lightmap has no slot to look up.
        lightmap = lightmapIndex >= 0 && lightmapIndex < maps.Length ? maps[lightmapIndex].lightmapColor : null;
    }
}
