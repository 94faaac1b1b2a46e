using Quarrion.UI;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.UI;

/// <summary>
/// The widget holders of the in-play screens both modes share and of the shooting mode's heads-up display, laid out
/// in design pixels at 800 x 480 (origin lower left) and registered under "UI/" + screen name + "Getter".
/// </summary>
public static class PlayLayouts
{
    public const string BONUS_HINT_PATH = "UI/UIBonusHint";

    public static void register()
    {
        add("UIPrepare", buildPrepare);
        add("UIPause", buildPause);
        add("UICarIn", buildCarIn);
        ResultLayouts.register();
        HudLayouts.register();
    }

    internal static void add(string screen, Func<GameObject> build) =>
        Resources.Register("UI/" + screen + "Getter", new Prefab(screen + "Getter", build));

    internal static GameObject root<T>(string name, out T getter, bool slides = true) where T : Component
    {
        var go = new GameObject(name);
        getter = go.AddComponent<T>();
        if (slides) addShowHide(go);
        return go;
    }

    /// <summary>A plain group at full scale, so the texts below it keep their own positions.</summary>
    internal static GameObject group(Transform parent, string name, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    private static GameObject buildPrepare()
    {
        var go = root<UIPrepareGetter>("UIPrepareGetter", out var g);
        var t = go.transform;
        image(t, "imgPanel", UIKit.panel, new Rect(190, 60, 420, 310), 0f, UIKit.PANEL_BORDER);
        g.txtTitle = text(t, "txtTitle", "Mission 1", new Vector2(400, 334), TextAnchor.MiddleCenter, 34, UIKit.Amber, 1f);
        var tasks = group(t, "ojTasks");
        g.ojTasks = tasks;
        text(tasks.transform, "txtTasksHead", "TASKS", new Vector2(220, 296), TextAnchor.MiddleLeft, 16, UIKit.Bevel * 1.6f, 1f);
        g.txtTaskNames = new MyText?[2];
        g.txtTaskConditions = new MyText?[2];
        // A long task name comes in two lines: it grows up from its row's line and the target hangs below it, so
        // neither runs into the other or into the next row.
        for (var i = 0; i < 2; i++)
        {
            var line = 238 - i * 66;
            image(tasks.transform, "imgTaskStar" + i, UIKit.star, new Rect(218, line, 24, 24), 1f);
            g.txtTaskNames[i] = text(tasks.transform, "txtTaskName" + i, "", new Vector2(252, line), TextAnchor.LowerLeft, 18, UIKit.Text, 1f);
            g.txtTaskConditions[i] = text(tasks.transform, "txtTaskCondition" + i, "", new Vector2(252, line - 2), TextAnchor.UpperLeft, 14, UIKit.Amber, 1f);
        }
        // Play and the night vision button take the same place and show one at a time; each lives in its own group
        // with its label and key cap, so hiding one hides all of it.
        var play = group(t, "ojPlay");
        g.ojPlay = play;
        // Low enough that a two-line task's target hanging under it keeps clear of the button.
        g.btPlay = button(play.transform, "btPlay", ButtonKind.Primary, new Rect(300, 76, 200, 60), 2f, "PLAY", 24, KeyCode.Return);
        var night = group(t, "ojNightVision");
        g.ojNightVision = night;
        g.btNightVision = button(night.transform, "btNightVision", ButtonKind.Primary, new Rect(280, 76, 240, 60), 2f, "NIGHT VISION", 22, KeyCode.N);
        text(night.transform, "txtNightVisionHint", "Too dark to aim: switch night vision on", new Vector2(400, 152), TextAnchor.MiddleCenter, 14, UIKit.Toxic, 2f);
        return go;
    }

    private static GameObject buildPause()
    {
        var go = root<UIPauseGetter>("UIPauseGetter", out var g);
        var t = go.transform;
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), 0f);
        image(t, "imgPanel", UIKit.panel, new Rect(270, 60, 260, 340), 1f, UIKit.PANEL_BORDER);
        text(t, "txtTitle", "PAUSED", new Vector2(400, 364), TextAnchor.MiddleCenter, 34, UIKit.Amber, 2f);
        g.btResume = button(t, "btResume", ButtonKind.Primary, new Rect(295, 262, 210, 60), 3f, "RESUME", 24, KeyCode.Return);
        g.btRestart = button(t, "btRestart", ButtonKind.Secondary, new Rect(295, 194, 210, 52), 3f, "RESTART", 20, KeyCode.R);
        g.btOption = button(t, "btOption", ButtonKind.Secondary, new Rect(295, 134, 210, 52), 3f, "OPTIONS", 20, KeyCode.O);
        g.btQuit = button(t, "btQuit", ButtonKind.Danger, new Rect(295, 74, 210, 52), 3f, "QUIT", 20, KeyCode.Q);
        return go;
    }

    /// <summary>Nothing to touch while the vehicle drives in; the holder only gives the screen stack something to show.</summary>
    private static GameObject buildCarIn() => root<UICarInGetter>("UICarInGetter", out _, slides: false);
}
