using Quarrion.Content.Models;
using Quarrion.Content.UI;
using Quarrion.Gunner;

namespace Quarrion.Content.Gunner;

/// <summary>
/// The turret gun's muzzle burst seen from behind the gun: a flip-book of star-shaped flashes that plays while the
/// muzzle flash is lit, so a burst of fire flickers through different shapes.
/// </summary>
public static class MuzzleFlipBook
{
    public const int FRAMES = 4, SIZE = 64;
    public const float RATE = 0.03f, QUAD = 0.42f;
    private static readonly TextureCache s_cache = new();

    public static Texture2D frame(int i) => s_cache.get("gunner_muzzle_burst_" + i, () => paint(i));

    private static Texture2D paint(int i)
    {
        var p = TexturePainter.Create(SIZE, SIZE, "gunner_muzzle_burst_" + i);
        var c = new Vector2(SIZE / 2f, SIZE / 2f);
        var rays = 5 + i;
        var turn = i * 0.7f;
        for (var r = 0; r < rays; r++)
        {
            var a = turn + MathF.PI * 2f * r / rays;
            var length = (r % 2 == 0 ? 30f : 21f) - i * 1.5f;
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * length;
            var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 4.5f;
            p.FillPolygon([c + side, tip, c - side], new Color(1f, 0.75f, 0.3f, 0.8f));
        }
        p.FillCircle(c, 9f - i, new Color(1f, 0.95f, 0.75f, 1f));
        return p.Apply();
    }

    /// <summary>Hangs the flip-book on the gun's muzzle flash, facing the turret's eye.</summary>
    public static void attach(GameObject muzzleFlash)
    {
        var mesh = ModelMeshes.get("muzzle burst quad", b => b.WithColor(Color.white).Quad(Vector3.Zero, new Vector2(QUAD, QUAD)));
        var burst = ModelNodes.drawn(muzzleFlash, "muzzleBurst", new Vector3(0f, 0f, 0.05f), mesh, new Material(Shader.Find("Additive")) { name = "Muzzle Burst", mainTexture = frame(0) });
        var book = burst.AddComponent<FrameTextureAnimation>();
        var textures = new Texture?[FRAMES];
        for (var i = 0; i < FRAMES; i++) textures[i] = frame(i);
        book.textures = textures;
        book.rate = RATE;
    }
}
