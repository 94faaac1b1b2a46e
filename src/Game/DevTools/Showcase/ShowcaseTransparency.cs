/*
 * Build makes two rows of see-through objects under one root, through ShowcaseWorld.AddMesh: still
 * panes that alternate between two blended materials, and spinning rings in an additive one. The
 * panes share one mesh and so do the rings, so a row differs by position, angle and material.
 */
namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>Tinted glass panes (alpha blended, back to front) and glowing additive rings in front of the field.</summary>
public static class ShowcaseTransparency
{
    public static void Build()
    {
        var root = new GameObject("See-through");
        var glass = new Material(Shader.Find("Transparent")) { name = "Glass", color = new Color(0.55f, 0.8f, 1f, 0.4f) };
        var amberGlass = new Material(Shader.Find("Transparent")) { name = "Amber glass", color = new Color(1f, 0.7f, 0.1f, 0.45f) };
        var glow = new Material(Shader.Find("Additive")) { name = "Glow", color = new Color(0.9f, 0.45f, 0.1f, 1f) };
        var pane = new MeshBuilder().Box(Vector3.Zero, new Vector3(2.4f, 2.4f, 0.1f)).ToMesh("Pane");
        for (var i = 0; i < 4; i++)
        {
            // The panes step right and away from the viewer so that they overlap: pane 0 is at x =
            // -6, z = -2 and pane 3 at x = -2.1, z = 1.3.
            var go = ShowcaseWorld.AddMesh(root, "Pane " + i, pane, i % 2 == 0 ? glass : amberGlass, new Vector3(-6f + i * 1.3f, 1.3f, -2f + i * 1.1f));
            go.transform.eulerAngles = new Vector3(0f, -30f + i * 12f, 0f);
        }
        var ring = new MeshBuilder().WithColor(Color.white).Annulus(Vector3.Zero, 0.8f, 1.2f, 24).ToMesh("Glow ring");
        for (var i = 0; i < 3; i++)
        {
            var go = ShowcaseWorld.AddMesh(root, "Glow " + i, ring, glow, new Vector3(5f + i * 1.2f, 1.2f + i * 0.5f, -1f + i));
            go.transform.eulerAngles = new Vector3(-70f, 20f * i, 0f);
            // One turn takes 6 seconds.
            go.AddComponent<ShowcaseSpin>().degreesPerSecond = 60f;
        }
    }
}
