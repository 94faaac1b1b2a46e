using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Anything a material or the 2D pass can draw with. Backends upload a texture once and again whenever its
/// <see cref="updateCount"/> changes, so changed pixels or sampling settings reach the screen on the next frame.
/// </summary>
public abstract class Texture : Object
{
    private static readonly List<Texture> s_all = new();
    private FilterMode _filterMode = FilterMode.Bilinear;
    private TextureWrapMode _wrapMode = TextureWrapMode.Repeat;

    protected Texture()
    {
        lock (s_all) s_all.Add(this);
    }

    public abstract int width { get; }
    public abstract int height { get; }

    public FilterMode filterMode
    {
        get => _filterMode;
        set
        {
            if (_filterMode == value) return;
            _filterMode = value;
            updateCount++;
        }
    }

    public TextureWrapMode wrapMode
    {
        get => _wrapMode;
        set
        {
            if (_wrapMode == value) return;
            _wrapMode = value;
            updateCount++;
        }
    }

    /// <summary>Goes up each time the pixels or the sampling settings change in a way the backend must see.</summary>
    public int updateCount { get; protected set; }

    [ModuleInitializer]
    internal static void RegisterReset() => EngineSystems.RegisterReset(static () =>
    {
        lock (s_all) s_all.Clear();
    });

    /// <summary>Every texture that is not destroyed, for memory panels.</summary>
    public static Texture[] FindAll()
    {
        lock (s_all)
        {
            s_all.RemoveAll(static t => t.destroyed);
            return s_all.ToArray();
        }
    }
}
