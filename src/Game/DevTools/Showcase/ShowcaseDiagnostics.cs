using Quarrion.UI;

namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>
/// The developer diagnostics at work: the texture-memory panel open on the left, the device capabilities in a text
/// on the right with their switch, a frame-rate counter at the top right, a mesh report in the log and a touch logger.
/// </summary>
public static class ShowcaseDiagnostics
{
    public static void Build()
    {
        // The diagnostics' texts are 2D items, which only a camera with a 2D layer draws. The scene's cameras are
        // not switched on while it is being built, so the main one is looked up by its tag.
        foreach (var camera in Object.FindObjectsOfType<Camera>(true))
            if (camera.CompareTag("MainCamera") && camera.GetComponent<GUILayer>() is null) camera.gameObject.AddComponent<GUILayer>();

        // Textures of a few sizes and formats, so the panel has rows to list from its first frame on.
        _ = GUI.skin;
        Swatch("diag_amber", 128, 128, TextureFormat.RGBA32, false, Color.Hex("#F2A900"));
        Swatch("diag_steel", 256, 128, TextureFormat.DXT5, true, Color.Hex("#2E353C"));
        Swatch("diag_toxic", 64, 64, TextureFormat.RGB565, false, Color.Hex("#7CB518"));
        new GameObject("UtilAssetsInfo").AddComponent<UtilAssetsInfo>().isShow = true;

        var info = Text("UtilSystemInfo", new Vector3(0.98f, 0.7f, 0f), TextAnchor.UpperRight, 14);
        info.gameObject.AddComponent<UtilSystemInfo>();

        var fps = Text("FPS", new Vector3(0.98f, 0.98f, 0f), TextAnchor.UpperRight, 18);
        fps.gameObject.AddComponent<FPS>();

        var meshObject = new GameObject("DiagnosticsMesh");
        var mesh = new Mesh("DiagnosticsQuad")
        {
            vertices = [new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f)],
            uv = [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)],
            triangles = [0, 2, 1, 0, 3, 2],
        };
        mesh.RecalculateNormals();
        meshObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        meshObject.AddComponent<UtilMeshData>();

        new GameObject("TouchTest").AddComponent<TouchTest>();
    }

    private static void Swatch(string name, int width, int height, TextureFormat format, bool mipChain, Color colour)
    {
        var t = new Texture2D(width, height, format, mipChain) { name = name };
        t.Fill(colour);
        t.Apply();
    }

    private static GUIText Text(string name, Vector3 position, TextAnchor anchor, int size)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var text = go.AddComponent<GUIText>();
        text.font = Font.defaultFont;
        text.fontSize = size;
        text.anchor = anchor;
        text.alignment = TextAlignment.Right;
        text.color = Color.Hex("#F4F1EA");
        text.shadowColor = new Color(0.05f, 0.06f, 0.07f, 0.9f);
        return text;
    }
}
