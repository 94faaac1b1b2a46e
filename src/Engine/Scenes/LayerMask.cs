/*
 * Layer sets are held as the bits of an int, and one static table of 32 names is shared by all
 * masks. The static constructor fills in the built-in names before Define can replace or add any.
 * GetMask turns names into bits through NameToLayer.
 */
using System.Collections.Generic;

namespace Engine;

/// <summary>A set of layers as bits; the named layers of the game are defined in a table.</summary>
public struct LayerMask
{
    private static readonly string?[] s_names = new string?[32];

    static LayerMask() => ResetNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new System.ArgumentOutOfRangeException(nameof(layer));
        s_names[layer] = name;
    }

    /// <summary>The layer number of a named layer; -1 for an unknown name.</summary>
    public static int NameToLayer(string name)
    {
        // If two layers share a name, the lower number wins.
        for (var i = 0; i < 32; i++)
            if (s_names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] ?? "" : "";

    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            // Unknown names are skipped, since shifting by -1 would set bit 31. "Water" and "UI"
            // give 16 | 32 = 48.
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static IEnumerable<(int layer, string name)> definedLayers
    {
        get
        {
            for (var i = 0; i < 32; i++)
                if (s_names[i] is { } n) yield return (i, n);
        }
    }

    internal static void ResetNames()
    {
        // Slots left null read as "" in LayerToName and are passed over by definedLayers.
        System.Array.Clear(s_names);
        s_names[0] = "Default";
        s_names[1] = "TransparentFX";
        s_names[2] = "Ignore Raycast";
        s_names[4] = "Water";
        s_names[5] = "UI";
    }
}

/// <summary>Masks for physics queries.</summary>
public static class Layers
{
    /// <summary>
    /// Every bit but layer 2, "Ignore Raycast": ~4 = -5.
    /// </summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;
}
