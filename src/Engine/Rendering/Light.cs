using System.Collections.Generic;

namespace Engine;

public enum LightType
{
    Spot = 0,
    Directional = 1,
    Point = 2,
}

/// <summary>
/// A light. The renderer lights everything with the brightest enabled directional light; point and spot lights
/// are kept as data.
/// </summary>
public sealed class Light : Behaviour
{
    internal static readonly List<Light> enabledLights = new();

    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;
    public int cullingMask = -1;

    /// <summary>The brightest enabled directional light, which the renderer uses as the sun.</summary>
    internal static Light? sun
    {
        get
        {
            Light? best = null;
            foreach (var l in enabledLights)
                if (l.type == LightType.Directional && (best is null || l.intensity > best.intensity)) best = l;
            return best;
        }
    }

    protected override void OnEnable() => enabledLights.Add(this);
    protected override void OnDisable() => enabledLights.Remove(this);
}
