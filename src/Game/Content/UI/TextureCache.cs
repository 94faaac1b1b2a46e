namespace Quarrion.Content.UI;

/// <summary>
/// Textures painted in code, made on first use and kept by name. A texture destroyed with the host that made it
/// reads as missing, so a later host paints its own.
/// </summary>
public sealed class TextureCache
{
    private readonly Dictionary<string, Texture2D> _textures = new();

    public Texture2D get(string key, Func<Texture2D> make)
    {
        if (_textures.TryGetValue(key, out var t) && t != null) return t;
        t = make();
        t.name = key;
        _textures[key] = t;
        return t;
    }

    public void clear() => _textures.Clear();
}
