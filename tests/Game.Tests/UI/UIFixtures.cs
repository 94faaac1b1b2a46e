using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.UI;

namespace Game.Tests.UI;

/// <summary>Small scene pieces the UI tests build: cameras with 2D layers, textures, buttons.</summary>
internal static class UIFixtures
{
    public static Texture2D Tex(string name = "tex", int w = 8, int h = 8)
    {
        var t = new Texture2D(w, h) { name = name };
        t.Fill(Color.white);
        t.Apply();
        return t;
    }

    public static Camera LayerCamera(string name = "Camera", float depth = 0f, int cullingMask = -1, Rect? rect = null)
    {
        var go = new GameObject(name);
        var cam = go.AddComponent<Camera>();
        cam.depth = depth;
        cam.cullingMask = cullingMask;
        if (rect is { } r) cam.rect = r;
        go.AddComponent<GUILayer>();
        return cam;
    }

    public static GUITexture Picture(string name, Vector3 position, Rect inset, Texture? texture = null, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.localScale = Vector3.Zero;
        go.transform.position = position;
        var t = go.AddComponent<GUITexture>();
        t.texture = texture ?? Tex(name);
        t.pixelInset = inset;
        return t;
    }

    public static MyButton Button(string name, Vector3 position, Rect inset)
    {
        var pic = Picture(name, position, inset);
        return pic.gameObject.AddComponent<MyButton>();
    }

    /// <summary>The textured quads of the last frame, by texture name, in drawing order.</summary>
    public static List<GuiDrawCommand> Quads() =>
        GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Quad && c.texture is not null).ToList();

    public static string[] QuadNames() => Quads().Select(c => c.texture!.name).ToArray();
}
