using System.Text;

namespace Engine;

/// <summary>A packaged text or binary file.</summary>
public sealed class TextAsset : Object
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        _bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        this.name = name;
        _text = text;
        _bytes = Encoding.UTF8.GetBytes(text);
    }

    public byte[] bytes => _bytes;

    /// <summary>The content as UTF-8, without a byte-order mark.</summary>
    public string text => _text ??= new UTF8Encoding(false).GetString(_bytes).TrimStart('\uFEFF');

    public override string ToString() => text;
}
