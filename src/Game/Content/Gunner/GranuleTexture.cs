namespace Quarrion.Content.Gunner;

/// <summary>The dissolve's mask: grains of random strength, so a body falls apart in specks rather than at once.</summary>
public static class GranuleTexture
{
    public const int SIZE = 32;
    private static Texture2D? s_mask;

    static GranuleTexture()
    {
        EngineSystems.RegisterReset(static () => s_mask = null);
    }

    public static Texture2D mask => s_mask ??= make();

    private static Texture2D make()
    {
        var t = new Texture2D(SIZE, SIZE) { name = "granule_mask" };
        var rng = new System.Random(17);
        var pixels = new Color[SIZE * SIZE];
        for (var i = 0; i < pixels.Length; i++)
        {
            var v = (float)rng.NextDouble();
            pixels[i] = new Color(v, v, v, 1f);
        }
        t.SetPixels(pixels);
        t.Apply();
        return t;
    }
}
