using System.Globalization;

namespace Quarrion.DevTools;

/// <summary>
/// A texture-memory panel for a developer to drop into any scene: lists every texture the engine holds with its
/// size and an estimate of the memory it takes on a device, largest first.
/// </summary>
public sealed class UtilAssetsInfo : Behaviour
{
    public Texture[] textures = [];
    public float[] texturesMemoryList = [];
    public string[] texutureInfoStrList = [];
    public float totalTextureMemory;
    public string totoalMemoryStr = "";
    public bool isShow;
    public Vector2 scrollPosition;
    public bool hasInit;

    protected override void Update()
    {
        if (hasInit) return;
        hasInit = true;
        refresh();
    }

    public void refresh()
    {
        textures = Texture.FindAll();
        texturesMemoryList = new float[textures.Length];
        texutureInfoStrList = new string[textures.Length];
        // Counted afresh each time, so pressing "refresh" does not add the same textures up twice.
        totalTextureMemory = 0f;
        for (var i = 0; i < textures.Length; i++)
        {
            var t = textures[i];
            var kb = getTextureBytes(t) / 1024f;
            texturesMemoryList[i] = kb;
            totalTextureMemory += kb;
            var info = t.name + " (" + t.width + "*" + t.height + ")" + "\n" + getSizeStr(kb);
            if (t is Texture2D t2d) info += "(" + t2d.format + ")";
            texutureInfoStrList[i] = info;
        }
        totoalMemoryStr = getSizeStr(totalTextureMemory);
        sortByMemory();
    }

    public static string getSizeStr(float kb) => kb < 1024f
        ? string.Format(CultureInfo.InvariantCulture, "{0:F2}KB", kb)
        : string.Format(CultureInfo.InvariantCulture, "{0:F2}M", kb / 1024f);

    /// <summary>What a texture takes on the device: its format's bits per pixel over every mip level.</summary>
    public static long getTextureBytes(Texture t)
    {
        if (t is not Texture2D t2d) return 0;
        var bits = getBitsPerPixel(t2d.format);
        long w = t2d.width, h = t2d.height, bytes = 0;
        for (var level = 0; level < Math.Max(1, t2d.mipmapCount); level++)
        {
            bytes += w * h * bits / 8;
            w /= 2;
            h /= 2;
        }
        return bytes;
    }

    public static int getBitsPerPixel(TextureFormat format) => format switch
    {
        TextureFormat.Alpha8 or TextureFormat.DXT5 or TextureFormat.ETC2_RGBA8 => 8,
        TextureFormat.ARGB4444 or TextureFormat.RGB565 => 16,
        TextureFormat.RGB24 => 24,
        TextureFormat.RGBA32 or TextureFormat.ARGB32 or TextureFormat.BGRA32 => 32,
        TextureFormat.DXT1 or TextureFormat.PVRTC_RGB4 or TextureFormat.PVRTC_RGBA4 or TextureFormat.ETC_RGB4 => 4,
        TextureFormat.PVRTC_RGB2 or TextureFormat.PVRTC_RGBA2 => 2,
        _ => 0,
    };

    // Largest first; among equal sizes the one listed first keeps the earlier place.
    private void sortByMemory()
    {
        for (var i = 0; i < texturesMemoryList.Length; i++)
        {
            var largest = i;
            for (var j = i + 1; j < texturesMemoryList.Length; j++)
                if (texturesMemoryList[j] > texturesMemoryList[largest]) largest = j;
            if (largest == i) continue;
            (texturesMemoryList[i], texturesMemoryList[largest]) = (texturesMemoryList[largest], texturesMemoryList[i]);
            (texutureInfoStrList[i], texutureInfoStrList[largest]) = (texutureInfoStrList[largest], texutureInfoStrList[i]);
            (textures[i], textures[largest]) = (textures[largest], textures[i]);
        }
    }

    protected override void OnGUI()
    {
        GUILayout.Space(Screen.height * 0.1f);
        if (GUILayout.Button("Textures Memory")) isShow = !isShow;
        if (!isShow) return;
        GUILayout.Label("texures asset count:" + textures.Length + " || " + totoalMemoryStr);
        if (GUILayout.Button("refresh")) refresh();
        scrollPosition = GUILayout.BeginScrollView(scrollPosition, true, true, GUILayout.Width(250), GUILayout.Height(Screen.height * 0.7f));
        for (var i = 0; i < textures.Length; i++)
        {
            GUILayout.BeginHorizontal();
            var r = GUILayoutUtility.GetRect(40f, 40f, GUILayout.Width(40f), GUILayout.Height(40f));
            // A texture destroyed since the last refresh keeps its line but is not drawn.
            if (textures[i] != null) GUI.DrawTexture(r, textures[i]);
            GUILayout.Label(texutureInfoStrList[i]);
            GUILayout.EndHorizontal();
        }
        GUILayout.EndScrollView();
    }
}
