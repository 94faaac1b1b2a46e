using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>How a shader's colour meets what is already on the screen.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>
/// One of the engine's shader variants, found by name: "Lit" (vertex colour, texture, one directional light,
/// ambient and fog), "Unlit", "Transparent" (lit, alpha blended), "UnlitTransparent" (full colour, alpha blended:
/// overlays in front of the camera), "Additive" (unlit, added to the screen) and "Dissolve" (lit, pixels cut away
/// where the "_MaskTex" value is under "_Cutoff").
/// </summary>
public sealed class Shader : Object
{
    /// <summary>
    /// A material float every variant honours: the colour is multiplied by it before it tints the vertices (unset or
    /// 0 counts as 1), so a material whose plain look is a tint below white can say so.
    /// </summary>
    public const string COLOR_SCALE = "_ColorScale";

    private static readonly Dictionary<string, int> s_propertyIds = new(StringComparer.Ordinal);
    private static readonly List<string> s_propertyNames = new();
    private static readonly Dictionary<string, Shader> s_shaders = BuildShaders();

    private readonly HashSet<int> _properties;

    private Shader(string name, int renderQueue, BlendMode blend, bool lit, bool dissolve, params string[] properties)
    {
        this.name = name;
        this.renderQueue = renderQueue;
        this.blend = blend;
        this.lit = lit;
        this.dissolve = dissolve;
        _properties = new HashSet<int>(Array.ConvertAll(properties, PropertyToID));
    }

    /// <summary>The queue of materials that do not set their own.</summary>
    public int renderQueue { get; }

    public BlendMode blend { get; }

    /// <summary>Lit by the directional light and the ambient colour, rather than drawn at full colour.</summary>
    public bool lit { get; }

    /// <summary>Cuts pixels away by the mask texture and the cut-off.</summary>
    public bool dissolve { get; }

    public bool isSupported => true;

    public static Shader? Find(string name) => s_shaders.GetValueOrDefault(name);

    /// <summary>A stable number for a property name, the same for the whole run.</summary>
    public static int PropertyToID(string name)
    {
        lock (s_propertyIds)
        {
            if (s_propertyIds.TryGetValue(name, out var id)) return id;
            id = s_propertyNames.Count;
            s_propertyNames.Add(name);
            s_propertyIds[name] = id;
            return id;
        }
    }

    internal static string PropertyName(int id)
    {
        lock (s_propertyIds) return id >= 0 && id < s_propertyNames.Count ? s_propertyNames[id] : "#" + id;
    }

    internal bool HasProperty(int id) => _properties.Contains(id);

    internal static Shader defaultShader => s_shaders["Lit"];

    private static Dictionary<string, Shader> BuildShaders()
    {
        string[] basic = ["_Color", "_MainTex"];
        var list = new[]
        {
            new Shader("Lit", RenderQueue.Geometry, BlendMode.Opaque, lit: true, dissolve: false, basic),
            new Shader("Unlit", RenderQueue.Geometry, BlendMode.Opaque, lit: false, dissolve: false, basic),
            new Shader("Transparent", RenderQueue.Transparent, BlendMode.Alpha, lit: true, dissolve: false, basic),
            new Shader("UnlitTransparent", RenderQueue.Transparent, BlendMode.Alpha, lit: false, dissolve: false, basic),
            new Shader("Additive", RenderQueue.Transparent, BlendMode.Additive, lit: false, dissolve: false, basic),
            new Shader("Dissolve", RenderQueue.AlphaTest, BlendMode.Opaque, lit: true, dissolve: true, "_Color", "_MainTex", "_MaskTex", "_Cutoff"),
        };
        var map = new Dictionary<string, Shader>(StringComparer.Ordinal);
        foreach (var s in list) map[s.name] = s;
        return map;
    }
}
