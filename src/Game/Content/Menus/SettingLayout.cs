using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.Menus;

/// <summary>
/// The settings panel: music and sound rows with a switch and a volume slider each, then the row the scene's
/// variant needs (aiming sensitivity or steering), the progress reset and the close button.
/// </summary>
public static class SettingLayout
{
    public const float TRACK_X = 392, TRACK_W = 220;

    public static GameObject build()
    {
        var go = MenuLayouts.root<UISettingGetter>("UISettingGetter", out var g);
        var t = go.transform;
        MenuLayouts.dialogFrame(t, new Rect(150, 30, 500, 396), "SETTINGS", 0f);
        g.texSelectedList = [MenuArt.switchOn, MenuArt.switchOff];
        g.texGravityCtrlList = [UIKit.button(ButtonKind.Primary, ButtonFace.Normal), UIKit.button(ButtonKind.Secondary, ButtonFace.Normal)];
        g.texBtCtrlList = g.texGravityCtrlList;

        text(t, "txtMusic", "MUSIC", new Vector2(184, 330), TextAnchor.MiddleLeft, 20, UIKit.Text, 3f);
        g.btMusic = toggle(t, "btMusic", new Rect(296, 314, 64, 32));
        g.sliderMusic = slider(t, "sliderMusic", 330);
        text(t, "txtSound", "SOUND", new Vector2(184, 266), TextAnchor.MiddleLeft, 20, UIKit.Text, 3f);
        g.btSound = toggle(t, "btSound", new Rect(296, 250, 64, 32));
        g.sliderSound = slider(t, "sliderSound", 266);

        g.silderSensitivity = slider(t, "silderSensitivity", 196);
        text(g.silderSensitivity.transform, "txtSensitivity", "AIM SPEED", new Vector2(184, 196), TextAnchor.MiddleLeft, 20, UIKit.Text, 3f);

        var ctrl = MenuLayouts.group(t, "ojHighwayCtrl");
        g.ojHighwayCtrl = ctrl;
        text(ctrl.transform, "txtSteering", "STEERING", new Vector2(184, 196), TextAnchor.MiddleLeft, 20, UIKit.Text, 3f);
        g.btCtrlGravity = choice(ctrl.transform, "btCtrlGravity", new Rect(316, 172, 140, 48), "TILT");
        g.btCtrlButton = choice(ctrl.transform, "btCtrlButton", new Rect(472, 172, 140, 48), "BUTTONS");

        g.btResetData = button(t, "btResetData", ButtonKind.Danger, new Rect(184, 62, 200, 52), 3f, "RESET PROGRESS", 16);
        g.btExit = button(t, "btExit", ButtonKind.Primary, new Rect(416, 62, 200, 52), 3f, "DONE", 22, KeyCode.Return);
        return go;
    }

    private static MyButton toggle(Transform t, string name, Rect r)
    {
        var go = child(t, name, 3f);
        var tex = go.AddComponent<GUITexture>();
        tex.texture = MenuArt.switchOn;
        tex.pixelInset = r;
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        var bt = go.AddComponent<MyButton>();
        bt.activedType = ButtonActivedType.ChangeColor;
        return bt;
    }

    private static MyButton choice(Transform t, string name, Rect r, string label)
    {
        var bt = button(t, name, ButtonKind.Secondary, r, 3f, label, 18);
        bt.activedType = ButtonActivedType.ChangeColor;
        return bt;
    }

    /// <summary>A track, its amber fill and a round knob; the knob is centred on its own position, which the slider moves.</summary>
    private static MySlider slider(Transform t, string name, float y)
    {
        var go = MenuLayouts.group(t, name);
        var s = go.AddComponent<MySlider>();
        var track = new Rect(TRACK_X, y - 8, TRACK_W, 16);
        image(go.transform, name + "Track", UIKit.barBack, track, 3f, 6);
        s.imgProgress = image(go.transform, name + "Fill", UIKit.barFill(UIKit.Amber), track, 3.5f, 6);
        var knob = child(go.transform, name + "Knob", 4f);
        var tex = knob.AddComponent<GUITexture>();
        tex.texture = UIKit.button(ButtonKind.Secondary, ButtonFace.Normal);
        tex.pixelInset = new Rect(-14, -16, 28, 32);
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        tex.border = new RectOffset(10, 10, 10, 10);
        var bt = knob.AddComponent<MyButton>();
        bt.activedType = ButtonActivedType.ChangeColor;
        // A fraction of the knob's own size: a finger may miss it by a few pixels, never reach the next row's knob.
        bt.touchRectExpand = new Vector2(0.8f, 0.5f);
        s.btHolder = bt;
        return s;
    }
}
