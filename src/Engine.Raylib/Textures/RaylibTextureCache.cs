using System.Collections.Generic;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again whenever a texture's pixels or sampling
/// settings change; a destroyed texture's copy is freed at the next <see cref="Sweep"/>. Used by the 2D pass and by
/// the 3D renderer for material textures. Engine textures keep their bottom row first; the upload flips them to
/// the top-first rows raylib expects, so engine texture coordinate v maps to raylib's 1 - v.
/// </summary>
public static class RaylibTextureCache
{
    private sealed class Entry
    {
        public Raylib_cs.Texture2D gpu;
        public int updateCount;
    }

    private static readonly Dictionary<Texture, Entry> s_entries = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Texture> s_gone = new();
    private static byte[] s_upload = [];

    /// <summary>The GPU texture of an engine texture, current as of its last Apply.</summary>
    public static Raylib_cs.Texture2D Get(Texture texture)
    {
        if (!s_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { gpu = Upload(texture), updateCount = texture.updateCount };
            s_entries[texture] = entry;
            return entry.gpu;
        }
        if (entry.updateCount != texture.updateCount)
        {
            entry.updateCount = texture.updateCount;
            if (entry.gpu.Width == texture.width && entry.gpu.Height == texture.height && texture is Engine.Texture2D t2)
            {
                unsafe
                {
                    fixed (byte* p = Flip(t2)) RL.UpdateTexture(entry.gpu, p);
                }
                ApplySampling(entry.gpu, texture);
            }
            else
            {
                RL.UnloadTexture(entry.gpu);
                entry.gpu = Upload(texture);
            }
        }
        return entry.gpu;
    }

    /// <summary>Frees the GPU copies of destroyed textures; call once a frame.</summary>
    public static void Sweep()
    {
        s_gone.Clear();
        foreach (var (texture, _) in s_entries)
            if (!texture) s_gone.Add(texture);
        foreach (var texture in s_gone)
        {
            RL.UnloadTexture(s_entries[texture].gpu);
            s_entries.Remove(texture);
        }
    }

    /// <summary>Frees every GPU copy, before the window closes.</summary>
    public static void Clear()
    {
        foreach (var entry in s_entries.Values) RL.UnloadTexture(entry.gpu);
        s_entries.Clear();
    }

    private static unsafe Raylib_cs.Texture2D Upload(Texture texture)
    {
        var pixels = texture is Engine.Texture2D t2 ? Flip(t2) : new byte[texture.width * texture.height * 4];
        Raylib_cs.Texture2D gpu;
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }
        ApplySampling(gpu, texture);
        return gpu;
    }

    private static void ApplySampling(Raylib_cs.Texture2D gpu, Texture texture)
    {
        RL.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, texture.wrapMode switch
        {
            TextureWrapMode.Clamp => TextureWrap.Clamp,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Repeat,
        });
    }

    private static byte[] Flip(Engine.Texture2D t)
    {
        var w = t.width;
        var h = t.height;
        if (s_upload.Length < w * h * 4) s_upload = new byte[w * h * 4];
        var src = t.appliedPixels;
        var i = 0;
        for (var row = h - 1; row >= 0; row--)
            for (var x = 0; x < w; x++)
            {
                var c = src[row * w + x];
                s_upload[i++] = c.r;
                s_upload[i++] = c.g;
                s_upload[i++] = c.b;
                s_upload[i++] = c.a;
            }
        return s_upload;
    }
}
