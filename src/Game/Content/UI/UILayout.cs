using Quarrion.UI;

namespace Quarrion.Content.UI;

/// <summary>
/// Builds the pieces of a widget holder from rectangles in design pixels (800 x 480, origin at the lower left). The
/// widgets scale those rectangles to the screen when they lay out, each axis by its own scale; texts take a font size
/// scaled by the smaller of the two, so they stay inside their widgets on any window shape, and both follow a window
/// resize from the scale they note.
/// </summary>
public static class UILayout
{
    /// <summary>Text sizes are authored in the design window and follow the smaller of the two scales.</summary>
    public static int fontSize(int designSize)
    {
        MyScreen.init();
        return GUIText.scaledFontSize(designSize, MyScreen.textScale);
    }

    public static GameObject child(Transform parent, string name, float z)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, 0f, z);
        go.transform.localScale = Vector3.Zero;
        return go;
    }

    /// <summary>A picture widget over <paramref name="design"/>.</summary>
    public static MyImage image(Transform parent, string name, Texture texture, Rect design, float z, int border = 0, Color? tint = null)
    {
        var go = child(parent, name, z);
        var tex = go.AddComponent<GUITexture>();
        tex.texture = texture;
        tex.pixelInset = design;
        tex.color = tint ?? new Color(0.5f, 0.5f, 0.5f, 0.5f);
        if (border > 0) tex.border = new RectOffset(border, border, border, border);
        return go.AddComponent<MyImage>();
    }

    /// <summary>A text widget whose anchor point sits at <paramref name="design"/> pixels.</summary>
    public static MyText text(Transform parent, string name, string value, Vector2 design, TextAnchor anchor, int designSize, Color colour, float z)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(design.X / MyScreen.STANDARD_SCREEN_WIDTH, design.Y / MyScreen.STANDARD_SCREEN_HEIGHT, z);
        var t = go.AddComponent<GUIText>();
        t.font = Font.defaultFont;
        t.fontSize = fontSize(designSize);
        t.anchor = anchor;
        t.text = value;
        t.color = colour;
        t.shadowColor = new Color(0.05f, 0.06f, 0.07f, 0.9f);
        t.shadowOffset = GUIText.scaledShadowOffset(new Vector2(2f, -2f), MyScreen.textScale);
        t.layoutFontSize = designSize;
        t.noteLayout(MyScreen.screenScale);
        return go.AddComponent<MyText>();
    }

    /// <summary>A button of the kit with its label centred on it and, for the desktop, its key shown as a cap.</summary>
    public static MyButton button(Transform parent, string name, ButtonKind kind, Rect design, float z, string label, int designSize = 22, KeyCode key = KeyCode.None)
    {
        var go = child(parent, name, z);
        var tex = go.AddComponent<GUITexture>();
        tex.texture = UIKit.button(kind, ButtonFace.Normal);
        tex.pixelInset = design;
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        tex.border = new RectOffset(UIKit.BUTTON_BORDER, UIKit.BUTTON_BORDER, UIKit.BUTTON_BORDER, UIKit.BUTTON_BORDER);
        var bt = go.AddComponent<MyButton>();
        bt.activedType = ButtonActivedType.ChangeTexture;
        bt.activatedTexture = UIKit.button(kind, ButtonFace.Pressed);
        // Pressed buttons sit 2 px lower, as the kit's pressed face is drawn.
        bt.offset = -2f;
        bt.desktopKey = key;
        var labelColour = kind == ButtonKind.Primary ? UIKit.TextDark : UIKit.Text;
        var caption = text(parent, name + "_label", label, design.center, TextAnchor.MiddleCenter, designSize, labelColour, z + 0.5f);
        if (kind == ButtonKind.Primary) caption.GetComponent<GUIText>()!.shadowColor = Color.clear;
        if (key != KeyCode.None) keyCap(parent, name, design, z, key, bt);
        return bt;
    }

    /// <summary>The small cap in the button's upper right corner that names its desktop key.</summary>
    public static void keyCap(Transform parent, string name, Rect button, float z, KeyCode key, MyButton bt)
    {
        var label = keyName(key);
        var width = MathF.Max(24f, 10f + 8f * label.Length);
        var cap = new Rect(button.xMax - width + 6f, button.yMax - 14f, width, 24f);
        // A button along the top edge wears its cap on the lower corner, where the whole cap stays on the screen.
        if (cap.yMax > MyScreen.STANDARD_SCREEN_HEIGHT) cap.y = button.y - 10f;
        var capImage = image(parent, name + "_key", UIKit.keyCap, cap, z + 0.6f, 6);
        var capText = text(parent, name + "_keyLabel", label, cap.center, TextAnchor.MiddleCenter, 12, UIKit.TextDark, z + 0.7f).GetComponent<GUIText>()!;
        capText.shadowColor = Color.clear;
        var keyCap = capImage.gameObject.AddComponent<KeyCap>();
        keyCap.button = bt;
        keyCap.cap = capImage.GetComponent<GUITexture>();
        keyCap.label = capText;
    }

    public static string keyName(KeyCode key) => key switch
    {
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(),
        _ => key.ToString(),
    };

    /// <summary>The slide every screen enters and leaves with, driven by "ui_show" and "ui_hide".</summary>
    public static void addShowHide(GameObject root)
    {
        var anim = root.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(UIClips.uiShow, UIClips.UI_SHOW);
        anim.AddClip(UIClips.uiHide, UIClips.UI_HIDE);
        var showHide = root.AddComponent<UIShowHideAnimtion>();
        showHide.animationHolder = anim;
    }
}
