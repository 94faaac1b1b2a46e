/*
 * Holds the named colours that the mesh builders pass to WithColor, and shade, which derives
 * darker tones from them. The colours end up in the mesh vertices, not in a material, so models of
 * different colours can share one material. Meshes are cached by a key that does not mention
 * colour, so a different value shows only once a mesh is built anew.
 */
namespace Quarrion.Content.Models;

/// <summary>The model colours: dusk military vehicles, grey-green zombies in muted rags, dusty ground.</summary>
public static class ModelPalette
{
    public static readonly Color OLIVE = Color.Hex("#5F6B3A");
    public static readonly Color OLIVE_DARK = Color.Hex("#454F2A");
    public static readonly Color SAND = Color.Hex("#B89B68");
    public static readonly Color SAND_DARK = Color.Hex("#8E774E");
    public static readonly Color STEEL = Color.Hex("#6E7780");
    public static readonly Color STEEL_DARK = Color.Hex("#3E454C");
    public static readonly Color GUNMETAL = Color.Hex("#2E3338");
    public static readonly Color TYRE = Color.Hex("#1F2124");
    public static readonly Color RIM = Color.Hex("#5A5F64");
    public static readonly Color GLASS = Color.Hex("#2B3B48");
    /// <summary>
    /// The marking colour across models: the crates' cross, the drum's band and trim on several
    /// weapons.
    /// </summary>
    public static readonly Color AMBER = Color.Hex("#F2A900");
    /// <summary>
    /// Also colours the land mine's lamp, which is drawn with added light.
    /// </summary>
    public static readonly Color DANGER = Color.Hex("#C8102E");
    public static readonly Color TOXIC = Color.Hex("#7CB518");
    public static readonly Color LIGHT = Color.Hex("#FFF2C0");

    public static readonly Color SKIN = Color.Hex("#8A9A78");
    public static readonly Color SKIN_PALE = Color.Hex("#9DA88C");
    public static readonly Color SKIN_BOSS = Color.Hex("#55624A");
    public static readonly Color WOUND = Color.Hex("#6B2A2A");
    public static readonly Color EYE = Color.Hex("#D8E05A");
    public static readonly Color CLOTH_BROWN = Color.Hex("#6B5A45");
    public static readonly Color CLOTH_BLUE = Color.Hex("#4A5666");
    public static readonly Color CLOTH_GREY = Color.Hex("#5C5F5E");
    public static readonly Color CLOTH_RED = Color.Hex("#6E3B3B");
    public static readonly Color CLOTH_KHAKI = Color.Hex("#77704F");
    /// <summary>
    /// Not only clothing: the rocket pod's tube mouths use it too.
    /// </summary>
    public static readonly Color CLOTH_DARK = Color.Hex("#2F3033");
    public static readonly Color BOOT = Color.Hex("#2A2622");

    public static readonly Color WOOD = Color.Hex("#8A6A3F");
    /// <summary>
    /// Shared by the crates' slats and the type 2 gun's body.
    /// </summary>
    public static readonly Color WOOD_DARK = Color.Hex("#6F5433");
    public static readonly Color DRUM_RED = Color.Hex("#9A2E24");
    public static readonly Color ROAD = Color.Hex("#3B3F44");
    public static readonly Color ROAD_LINE = Color.Hex("#D9C98A");
    public static readonly Color CONCRETE = Color.Hex("#8C8A84");
    public static readonly Color RUST = Color.Hex("#7A4A2C");
    public static readonly Color GRASS = Color.Hex("#5E6B45");
    public static readonly Color DIRT = Color.Hex("#7A6A4E");
    public static readonly Color ROCK = Color.Hex("#6B655C");
    public static readonly Color SNOW = Color.Hex("#C9CED2");

    /// <summary>
    /// Scales red, green and blue by k and keeps alpha. With k 0.7, DRUM_RED's 154, 46, 36 becomes
    /// about 108, 32, 25. Nothing is clamped here, so a k above 1 can push a channel past 1.
    /// </summary>
    public static Color shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
