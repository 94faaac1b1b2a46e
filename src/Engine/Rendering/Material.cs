using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// A shader with named colour, float and texture properties (textures with an offset and a scale), and the
/// render queue that orders drawing. Renderers that share one material instance batch together.
/// </summary>
public sealed class Material : Object
{
    private static readonly int s_colorId = Shader.PropertyToID("_Color");
    private static readonly int s_mainTexId = Shader.PropertyToID("_MainTex");
    private static readonly int s_cutoffId = Shader.PropertyToID("_Cutoff");

    private readonly Dictionary<int, Color> _colors = new();
    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<int, Texture?> _textures = new();
    private readonly Dictionary<int, Vector2> _offsets = new();
    private readonly Dictionary<int, Vector2> _scales = new();
    private Shader _shader;
    private int _renderQueue = -1;

    public Material(Shader? shader)
    {
        _shader = shader ?? Shader.defaultShader;
        name = "New Material";
    }

    /// <summary>A copy with the source's shader, queue and every property.</summary>
    public Material(Material source)
    {
        _shader = source._shader;
        name = source.name;
        CopyPropertiesFromMaterial(source);
        _renderQueue = source._renderQueue;
    }

    /// <summary>Goes up by one on every change, for backends that cache what they sent to the GPU.</summary>
    public int version { get; private set; }

    public Shader shader
    {
        get => _shader;
        set
        {
            if (value is null)
            {
                Debug.LogError($"Material '{name}': a shader cannot be none; the shader stays {_shader.name}.");
                return;
            }
            _shader = value;
            version++;
        }
    }

    /// <summary>The material's own queue, or the shader's while none is set (-1).</summary>
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : _shader.renderQueue;
        set
        {
            _renderQueue = value < 0 ? -1 : value;
            version++;
        }
    }

    public Color color
    {
        get => GetColor(s_colorId);
        set => SetColor(s_colorId, value);
    }

    public Texture? mainTexture
    {
        get => GetTexture(s_mainTexId);
        set => SetTexture(s_mainTexId, value);
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(s_mainTexId);
        set => SetTextureOffset(s_mainTexId, value);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale(s_mainTexId);
        set => SetTextureScale(s_mainTexId, value);
    }

    /// <summary>True when the shader declares the property, whatever was set on the material.</summary>
    public bool HasProperty(string propertyName) => _shader.HasProperty(Shader.PropertyToID(propertyName));
    public bool HasProperty(int nameId) => _shader.HasProperty(nameId);

    public void SetColor(string propertyName, Color value) => SetColor(Shader.PropertyToID(propertyName), value);
    public void SetColor(int nameId, Color value)
    {
        _colors[nameId] = value;
        version++;
    }

    /// <summary>The colour set, or white for "_Color" and clear for others, as the shaders assume.</summary>
    public Color GetColor(string propertyName) => GetColor(Shader.PropertyToID(propertyName));
    public Color GetColor(int nameId) =>
        _colors.TryGetValue(nameId, out var c) ? c : nameId == s_colorId ? Color.white : Color.clear;

    public void SetFloat(string propertyName, float value) => SetFloat(Shader.PropertyToID(propertyName), value);
    public void SetFloat(int nameId, float value)
    {
        _floats[nameId] = value;
        version++;
    }

    public float GetFloat(string propertyName) => GetFloat(Shader.PropertyToID(propertyName));
    public float GetFloat(int nameId) =>
        _floats.TryGetValue(nameId, out var f) ? f : nameId == s_cutoffId ? 0.5f : 0f;

    public void SetTexture(string propertyName, Texture? value) => SetTexture(Shader.PropertyToID(propertyName), value);
    public void SetTexture(int nameId, Texture? value)
    {
        _textures[nameId] = value;
        version++;
    }

    public Texture? GetTexture(string propertyName) => GetTexture(Shader.PropertyToID(propertyName));
    public Texture? GetTexture(int nameId) => _textures.TryGetValue(nameId, out var t) && t ? t : null;

    public void SetTextureOffset(string propertyName, Vector2 value) => SetTextureOffset(Shader.PropertyToID(propertyName), value);
    public void SetTextureOffset(int nameId, Vector2 value)
    {
        _offsets[nameId] = value;
        version++;
    }

    public Vector2 GetTextureOffset(string propertyName) => GetTextureOffset(Shader.PropertyToID(propertyName));
    public Vector2 GetTextureOffset(int nameId) => _offsets.GetValueOrDefault(nameId);

    public void SetTextureScale(string propertyName, Vector2 value) => SetTextureScale(Shader.PropertyToID(propertyName), value);
    public void SetTextureScale(int nameId, Vector2 value)
    {
        _scales[nameId] = value;
        version++;
    }

    public Vector2 GetTextureScale(string propertyName) => GetTextureScale(Shader.PropertyToID(propertyName));
    public Vector2 GetTextureScale(int nameId) => _scales.TryGetValue(nameId, out var s) ? s : Vector2.One;

    /// <summary>Takes every property of <paramref name="source"/>; the shader and queue stay.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        _colors.Clear();
        _floats.Clear();
        _textures.Clear();
        _offsets.Clear();
        _scales.Clear();
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        foreach (var (k, v) in source._offsets) _offsets[k] = v;
        foreach (var (k, v) in source._scales) _scales[k] = v;
        version++;
    }
}
