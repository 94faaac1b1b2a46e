/*
 * Start copies the lightmap records, their textures and the mode settings into public fields;
 * Update then waits for setNullScaleTex and clears the directional texture of each captured
 * record.
 */
namespace Quarrion.UI;

/// <summary>Developer tool: captures the scene's lightmap records and can clear their directional textures.</summary>
public sealed class LightmapTest : Behaviour
{
    public LightmapData[] lmpDatas = [];
    public Texture?[] lightMapTexs = [];
    public Texture?[] lightMapScaleTexs = [];
    public LightmapsMode mode;
    public ColorSpace colorSpace;
    public bool setNullScaleTex;

    protected override void Start()
    {
        lmpDatas = LightmapSettings.lightmaps;
        lightMapTexs = new Texture?[lmpDatas.Length];
        lightMapScaleTexs = new Texture?[lmpDatas.Length];
        for (var i = 0; i < lmpDatas.Length; i++)
        {
            lightMapTexs[i] = lmpDatas[i].lightmapColor;
            lightMapScaleTexs[i] = lmpDatas[i].lightmapDir;
        }
        mode = LightmapSettings.lightmapsMode;
        colorSpace = QualitySettings.activeColorSpace;
    }

    protected override void Update()
    {
        if (!setNullScaleTex) return;
        // Lowered before the work, so setting the flag once clears once.
        setNullScaleTex = false;
        for (var i = 0; i < lmpDatas.Length; i++)
        {
            lmpDatas[i].lightmapDir = null;
            // Read back from the record rather than set to null, so the array shows what the
            // record holds after the write.
            lightMapScaleTexs[i] = lmpDatas[i].lightmapDir;
        }
    }
}
