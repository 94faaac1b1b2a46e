/*
 * Paints two 64-pixel disc textures in code and keeps them in static fields. The first read of a
 * property paints and stores its texture, and later reads return the same one until resetStatics
 * clears the fields.
 */
using Quarrion.Content.UI;

namespace Quarrion.Ads;

/// <summary>The interstitial panel's two small pictures, painted once per host: the amber close disc and the countdown disc.</summary>
public static class AdPanelArt
{
    private const int SIZE = 64;

    private static Texture2D? s_close;
    private static Texture2D? s_countdown;

    public static Texture2D closeButton => s_close != null ? s_close! : s_close = paintClose();

    public static Texture2D countdownDisc => s_countdown != null ? s_countdown! : s_countdown = paintDisc();

    private static Texture2D paintClose()
    {
        var p = TexturePainter.Create(SIZE, SIZE, "ad_close");
        var c = new Vector2(SIZE / 2f, SIZE / 2f);
        p.FillCircle(c, SIZE / 2f - 1f, UIKit.Amber).StrokeCircle(c, SIZE / 2f - 2f, 3f, UIKit.Shadow);
        // The two strokes cross at the disc's centre: 20 and 44 both lie 12 pixels from 32.
        p.Line(new Vector2(20f, 20f), new Vector2(44f, 44f), 6f, UIKit.TextDark).Line(new Vector2(20f, 44f), new Vector2(44f, 20f), 6f, UIKit.TextDark);
        return p.Apply();
    }

    private static Texture2D paintDisc()
    {
        var p = TexturePainter.Create(SIZE, SIZE, "ad_countdown");
        var c = new Vector2(SIZE / 2f, SIZE / 2f);
        // Steel1 is rebuilt from its channels only to set its alpha to 0.9; the radius of 31
        // leaves a one-pixel margin inside the texture.
        p.FillCircle(c, SIZE / 2f - 1f, new Color(UIKit.Steel1.r, UIKit.Steel1.g, UIKit.Steel1.b, 0.9f)).StrokeCircle(c, SIZE / 2f - 2f, 3f, UIKit.Bevel);
        return p.Apply();
    }

    internal static void resetStatics()
    {
        s_close = null;
        s_countdown = null;
    }
}
