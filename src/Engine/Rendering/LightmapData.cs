namespace Engine;

/// <summary>One lightmap slot: its colour texture and its directional texture.</summary>
public sealed class LightmapData
{
    public Texture? lightmapColor;
    public Texture? lightmapDir;
}
