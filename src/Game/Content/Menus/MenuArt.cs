/*
 * Paints the menu's pictures in code and hands them out as static properties. Each property gives
 * get a key and a factory, and get asks the one shared TextureCache for the picture. Mission
 * tiles, day cards and switches go through the painters tile, card and toggle, while the night
 * badge and the pack icons are drawn in their own factories. Coordinates are pixels on each
 * picture's canvas with y upwards, and later shapes cover earlier ones, so the order of the calls
 * is part of the drawing.
 */
using Quarrion.Content.UI;

namespace Quarrion.Content.Menus;

/// <summary>The menu screens' own pictures: mission tiles by kind, the night badge, day cards and the pack icons.</summary>
public static class MenuArt
{
    /// <summary>
    /// One cache serves all the pictures and is addressed by string, so a new picture needs a key
    /// no other property uses.
    /// </summary>
    private static readonly TextureCache s_cache = new();

    public static Texture2D missionGunner => get("menu_mission_gunner", () => tile(UIKit.Steel1, UIKit.Amber, crosshair));

    public static Texture2D missionHighway => get("menu_mission_highway", () => tile(Color.Hex("#3A4A2A"), UIKit.Toxic, road));

    public static Texture2D missionLocked => get("menu_mission_locked", () => tile(UIKit.Shadow, UIKit.Bevel, padlock));

    public static Texture2D nightBadge => get("menu_badge_night", () =>
    {
        var p = TexturePainter.Create(32, 32);
        // The moon is a pale disc partly covered by a second disc in the badge's own dark blue.
        // The cover sits 4 px right and 3 px up, which leaves a crescent at the lower left;
        // changing the badge colour means changing the cover with it.
        p.FillCircle(new Vector2(16, 16), 15f, Color.Hex("#1B2A4A")).StrokeCircle(new Vector2(16, 16), 14f, 2f, Color.Hex("#6C8CD5"))
            .FillCircle(new Vector2(14, 16), 8f, Color.Hex("#E8E3C8")).FillCircle(new Vector2(18, 19), 7f, Color.Hex("#1B2A4A"));
        return p.Apply();
    });

    public static Texture2D dayClaimed => get("menu_day_claimed", () => card(UIKit.Toxic, true));

    public static Texture2D dayUnclaimed => get("menu_day_unclaimed", () => card(UIKit.Bevel, false));

    public static Texture2D dayToday => get("menu_day_today", () => card(UIKit.Amber, false));

    public static Texture2D switchOn => get("menu_switch_on", () => toggle(true));

    public static Texture2D switchOff => get("menu_switch_off", () => toggle(false));

    public static Texture2D repairPack => get("menu_icon_repair", () =>
    {
        var p = TexturePainter.Create(48, 48);
        // Both bars of the cross are centred on (24, 23), the middle of the 36 x 30 case, so
        // moving the case means moving them too.
        p.FillRoundedRect(new Rect(6, 8, 36, 30), 5f, UIKit.Danger).StrokeRoundedRect(new Rect(6, 8, 36, 30), 5f, 2f, Color.Hex("#7A0A1C"))
            .FillRect(new Rect(20, 13, 8, 20), UIKit.Text).FillRect(new Rect(14, 19, 20, 8), UIKit.Text).FillRect(new Rect(18, 38, 12, 4), UIKit.Bevel);
        return p.Apply();
    });

    public static Texture2D grenade => get("menu_icon_grenade", () =>
    {
        var p = TexturePainter.Create(48, 48);
        p.FillCircle(new Vector2(24, 20), 14f, Color.Hex("#4F6B2A")).StrokeCircle(new Vector2(24, 20), 14f, 2f, Color.Hex("#2C3D16"))
            .FillRect(new Rect(18, 32, 12, 8), UIKit.Bevel).Line(new Vector2(30, 38), new Vector2(38, 44), 3f, UIKit.Amber)
            .Line(new Vector2(12, 20), new Vector2(36, 20), 1.5f, Color.Hex("#2C3D16"));
        return p.Apply();
    });

    public static Texture2D mine => get("menu_icon_mine", () =>
    {
        var p = TexturePainter.Create(48, 48);
        // The parts overlap so no gap shows: the body ends at y 26 and the cap starts at 24, and
        // the cap ends at 32 while the red dot reaches down to 31.
        p.FillRoundedRect(new Rect(4, 12, 40, 14), 7f, Color.Hex("#5A5F52")).StrokeRoundedRect(new Rect(4, 12, 40, 14), 7f, 2f, UIKit.Shadow)
            .FillRoundedRect(new Rect(16, 24, 16, 8), 3f, UIKit.Bevel).FillCircle(new Vector2(24, 34), 3f, UIKit.Danger);
        return p.Apply();
    });

    private static Texture2D get(string key, Func<Texture2D> make) => s_cache.get(key, make);

    private static Texture2D tile(Color face, Color accent, Action<TexturePainter, Color> motif)
    {
        var p = TexturePainter.Create(96, 88);
        var r = new Rect(1, 1, 94, 86);
        p.FillRoundedRectGradient(r, 8f, face * 0.7f, face).Bevel(r, 8f, 2f, UIKit.Bevel, UIKit.Shadow);
        // The motif gets the accent at 0.35 opacity, so it reads as a faint mark on the gradient.
        // A motif that must be solid sets its own alpha, as padlock does.
        var c = accent;
        c.a = 0.35f;
        motif(p, c);
        return p.Apply();
    }

    private static void crosshair(TexturePainter p, Color c)
    {
        var centre = new Vector2(48, 50);
        p.StrokeCircle(centre, 22f, 3f, c).Line(new Vector2(48, 20), new Vector2(48, 80), 2f, c).Line(new Vector2(18, 50), new Vector2(78, 50), 2f, c);
    }

    private static void road(TexturePainter p, Color c)
    {
        p.FillPolygon([new(30, 10), new(66, 10), new(56, 84), new(40, 84)], c);
        var stripe = UIKit.Text;
        stripe.a = 0.35f;
        // Draws stripes at y 16, 34, 52 and 70, each 9 px tall with a 9 px gap; the last ends at
        // 79, short of the road's far edge at 84.
        for (var y = 16; y < 80; y += 18) p.FillRect(new Rect(46, y, 4, 9), stripe);
    }

    private static void padlock(TexturePainter p, Color c)
    {
        // Undoes the fading done by tile, so the lock is fully opaque.
        c.a = 1f;
        p.StrokeCircle(new Vector2(48, 54), 10f, 4f, c).FillRoundedRect(new Rect(34, 24, 28, 26), 4f, c).FillCircle(new Vector2(48, 38), 3.5f, UIKit.Shadow);
    }

    private static Texture2D card(Color accent, bool claimed)
    {
        var p = TexturePainter.Create(96, 112);
        var r = new Rect(1, 1, 94, 110);
        p.FillRoundedRectGradient(r, 8f, UIKit.Steel0, UIKit.Steel1).StrokeRoundedRect(r, 8f, 3f, accent);
        p.FillCircle(new Vector2(48, 58), 20f, Color.Hex("#A87500")).FillCircle(new Vector2(48, 58), 17f, UIKit.Amber);
        // The tick goes on after the coin so that it lies over it; its two strokes share the point
        // (44, 44) and so join.
        if (claimed) p.Line(new Vector2(30, 58), new Vector2(44, 44), 6f, UIKit.Toxic).Line(new Vector2(44, 44), new Vector2(70, 76), 6f, UIKit.Toxic);
        return p.Apply();
    }

    private static Texture2D toggle(bool on)
    {
        var p = TexturePainter.Create(64, 32);
        var r = new Rect(1, 1, 62, 30);
        // A corner radius of half the 30 px height makes a pill. The knob sits 15 px either side
        // of the middle at 32, so x is 47 when on and 17 when off, with 5 px left to the near end.
        p.FillRoundedRect(r, 15f, on ? UIKit.Toxic * 0.8f : UIKit.Shadow).StrokeRoundedRect(r, 15f, 2f, UIKit.Bevel)
            .FillCircle(new Vector2(on ? 47 : 17, 16), 11f, on ? UIKit.Text : UIKit.Bevel);
        return p.Apply();
    }
}
