/*
 * Copies the live lightmap textures and the slot and scale-offset of the renderers in renders into
 * arrays, then writes them back on request. Entry i of both renderer arrays belongs to renders[i],
 * so a changed list length needs a new capture before setToThisLightmap.
 */
namespace Quarrion.UI;

/// <summary>One lighting set: the lightmap textures with the slot and scale-offset of each of its renderers.</summary>
public sealed class LightmapPack : Behaviour
{
    public Texture2D?[] lightmaps = [];
    public Renderer?[] renders = [];
    public int[] renderLightmapIndexList = [];
    public Vector4[] renderLightmapRects = [];
    public bool willGetCurrentData;

    public void getCurrentLightmapData()
    {
        var current = LightmapSettings.lightmaps;
        lightmaps = new Texture2D?[current.Length];
        // A colour map that is not a Texture2D is stored as null; in slot 0 that makes
        // setToThisLightmap refuse the pack.
        for (var i = 0; i < current.Length; i++) lightmaps[i] = current[i].lightmapColor as Texture2D;
        renderLightmapIndexList = new int[renders.Length];
        renderLightmapRects = new Vector4[renders.Length];
        for (var i = 0; i < renders.Length; i++)
        {
            // A missing renderer keeps slot 0 and a zero rect, which applying skips.
            if (renders[i] is not { } r) continue;
            renderLightmapIndexList[i] = r.lightmapIndex;
            renderLightmapRects[i] = r.lightmapScaleOffset;
        }
    }

    public void setToThisLightmap()
    {
        if (renderLightmapIndexList.Length != renders.Length)
        {
            Debug.LogError("hasn't get lightmap data");
            return;
        }
        if (lightmaps.Length == 0 || lightmaps[0] == null)
        {
            Debug.LogError("lightmaps is invalid");
            return;
        }
        var data = new LightmapData[lightmaps.Length];
        for (var i = 0; i < lightmaps.Length; i++) data[i] = new LightmapData { lightmapColor = lightmaps[i] };
        LightmapSettings.lightmaps = data;
        for (var i = 0; i < renders.Length; i++)
            if (renders[i] is { } r) r.lightmapIndex = renderLightmapIndexList[i];
        // Only the index list's length was checked above, so this loop stops at the shorter array.
        for (var i = 0; i < renderLightmapRects.Length && i < renders.Length; i++)
            if (renders[i] is { } r) r.lightmapScaleOffset = renderLightmapRects[i];
    }
}
