using Quarrion.Content.UI;

namespace Quarrion.Content.Gunner;

/// <summary>
/// The two faces of the weapon buttons: the current weapon's button wears an amber frame, the other the plain steel
/// face, so the player sees at a glance which weapon the fire button drives.
/// </summary>
public static class WeaponButtonArt
{
    private static readonly TextureCache s_cache = new();

    public static Texture2D selected => s_cache.get("ui_weapon_selected", paint);

    public static Texture2D unselected => UIKit.button(ButtonKind.Secondary, ButtonFace.Normal);

    private static Texture2D paint()
    {
        const int w = 64, h = 40;
        var p = TexturePainter.Create(w, h);
        var outer = new Rect(1, 3, w - 2, h - 4);
        var inner = new Rect(5, 7, w - 10, h - 12);
        p.FillRoundedRect(new Rect(1, 1, w - 2, h - 4), 6f, Color.Hex("#101418"));
        p.FillRoundedRect(outer, 6f, UIKit.Amber);
        p.FillRoundedRectGradient(inner, 4f, Color.Hex("#3A2E10"), Color.Hex("#5A4718"));
        return p.Apply();
    }
}
