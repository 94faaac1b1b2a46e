using Quarrion.Content.UI;

namespace Quarrion.Content.Tutorial;

/// <summary>
/// The tutorial's pictures: a gloved hand pointing its index finger, painted once per direction, and the describe
/// panel.
/// </summary>
public static class TutorialArt
{
    public const int FINGER_SIZE = 64;

    /// <summary>Where the fingertip sits in the painted square of the upward hand, from the lower left.</summary>
    public static readonly Vector2 TIP = new(30f, 62f);

    private static readonly TextureCache s_cache = new();

    private static readonly Color Glove = UIKit.Text;
    private static readonly Color GloveShade = Color.Hex("#C9C4B8");
    private static readonly Color Outline = Color.Hex("#15191D");

    /// <summary>The hand pointing in <paramref name="direction"/> quarter turns clockwise from up (0 up, 1 right, 2 down, 3 left).</summary>
    public static Texture2D finger(int direction) => get("tutorial_finger_" + direction, () => paintFinger(direction));

    /// <summary>The describe panel: solid steel, so the screen below does not show through the text, with an amber edge that marks it as the tutorial's.</summary>
    public static Texture2D panel => get("tutorial_panel", () =>
    {
        var p = TexturePainter.Create(48, 48, "tutorial_panel");
        var r = new Rect(0, 0, 48, 48);
        p.FillRoundedRectGradient(r, 8f, UIKit.Steel0, UIKit.Steel1).StrokeRoundedRect(new Rect(1, 1, 46, 46), 7f, 2f, UIKit.Amber)
            .StrokeRoundedRect(new Rect(4, 4, 40, 40), 5f, 1f, UIKit.Bevel);
        return p.Apply();
    });

    /// <summary>The fingertip of the hand pointing in <paramref name="direction"/>, in its painted square.</summary>
    public static Vector2 tipOf(int direction) => turn(TIP, direction);

    private static Texture2D get(string key, Func<Texture2D> make) => s_cache.get(key, make);

    // The hand is drawn pointing up and every point turned about the square's centre, so all four share one shape.
    private static Vector2 turn(Vector2 p, int direction)
    {
        var c = new Vector2(FINGER_SIZE / 2f, FINGER_SIZE / 2f);
        var d = p - c;
        for (var i = 0; i < (direction & 3); i++) d = new Vector2(d.Y, -d.X);
        return c + d;
    }

    private static Texture2D paintFinger(int direction)
    {
        var p = TexturePainter.Create(FINGER_SIZE, FINGER_SIZE, "tutorial_finger_" + direction);
        Vector2 at(float x, float y) => turn(new Vector2(x, y), direction);
        void hand(float grow, Color palm, Color shade)
        {
            // Index finger, the three folded fingers, the thumb and the palm, then the cuff.
            p.Line(at(30, 36), at(30, 58), 10f + grow, palm);
            p.FillCircle(at(38, 33), 5.5f + grow / 2f, shade).FillCircle(at(44, 29), 5f + grow / 2f, shade).FillCircle(at(47, 23), 4.5f + grow / 2f, shade);
            p.Line(at(22, 26), at(16, 36), 8f + grow, palm);
            p.FillPolygon([at(22 - grow / 2f, 8 - grow / 2f), at(46 + grow / 2f, 8 - grow / 2f), at(50 + grow / 2f, 28), at(42, 38 + grow / 2f), at(22 - grow / 2f, 34 + grow / 2f)], palm);
        }
        hand(4f, Outline, Outline);
        hand(0f, Glove, GloveShade);
        p.FillPolygon([at(21, 2), at(47, 2), at(47, 10), at(21, 10)], UIKit.Amber);
        p.Line(at(30, 52), at(30, 56), 3f, Color.white);
        return p.Apply();
    }
}
