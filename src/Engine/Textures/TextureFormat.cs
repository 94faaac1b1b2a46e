namespace Engine;

/// <summary>
/// Pixel formats by the numbers game code conventionally uses for them. Textures made here are always kept as
/// 32-bit colours in memory; the format is what the texture reports (and what memory panels count).
/// </summary>
public enum TextureFormat
{
    Alpha8 = 1,
    ARGB4444 = 2,
    RGB24 = 3,
    RGBA32 = 4,
    ARGB32 = 5,
    RGB565 = 7,
    DXT1 = 10,
    DXT5 = 12,
    BGRA32 = 14,
    PVRTC_RGB2 = 30,
    PVRTC_RGBA2 = 31,
    PVRTC_RGB4 = 32,
    PVRTC_RGBA4 = 33,
    ETC_RGB4 = 34,
    ETC2_RGBA8 = 47,
}
