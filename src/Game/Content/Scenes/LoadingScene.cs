using Quarrion.Content.UI;
using Quarrion.UI;

namespace Quarrion.Content.Scenes;

/// <summary>Scene 2: the two background groups, the tip line and the loading controller.</summary>
public static class LoadingScene
{
    public static void build()
    {
        SceneContext.open(GameController.SCENE_LOADING, "Loading");
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.backgroundColor = UIKit.Steel0;
        camGo.AddComponent<GUILayer>();

        var group1 = new GameObject("group_imgBackground1");
        picture(group1.transform, "imgBackground", UIKit.loadingBackground, new Rect(0, 0, 800, 480), 0f, 0);
        var group2 = new GameObject("group_imgBackground2");
        // The background canvas stretches its pictures without slicing, so these are painted at their own size.
        picture(group2.transform, "imgTipPanel", UIKit.panelSized(720, 64), new Rect(40, 26, 720, 64), 1f, 0);
        picture(group2.transform, "imgBar", UIKit.barSized(300, 18, UIKit.Amber), new Rect(250, 200, 300, 18), 1f, 0);

        UILayout.text(new GameObject("texts").transform, "txtLoading", "LOADING", new Vector2(400, 250), TextAnchor.MiddleCenter, 36, UIKit.Amber, 3f);
        var tip = UILayout.text(new GameObject("tips").transform, "txtTip", "", new Vector2(400, 58), TextAnchor.MiddleCenter, 16, UIKit.Text, 3f);

        var loading = new GameObject("Loading").AddComponent<Quarrion.Core.Loading>();
        loading.txtTip = tip.GetComponent<GUIText>();
    }

    // Background pieces size by their insets alone, so they can move to the background canvas unchanged.
    private static void picture(Transform parent, string name, Texture texture, Rect design, float z, int border)
    {
        var go = UILayout.child(parent, name, z);
        var tex = go.AddComponent<GUITexture>();
        tex.texture = texture;
        tex.pixelInset = design;
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        if (border > 0) tex.border = new RectOffset(border, border, border, border);
        go.AddComponent<GUITextureScaler>();
    }
}
