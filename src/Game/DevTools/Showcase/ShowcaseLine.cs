namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>A tapering amber line weaving across the field, fading to red at its far end.</summary>
public static class ShowcaseLine
{
    public static void Build()
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.sharedMaterial = new Material(Shader.Find("Unlit")) { name = "Line" };
        var points = new Vector3[12];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(MathF.Sin(i * 0.9f) * 6f, 2.4f + MathF.Cos(i * 0.6f), -3f + i * 2.5f);
        line.positionCount = points.Length;
        line.SetPositions(points);
        line.SetWidth(0.35f, 0.08f);
        line.SetColors(Color.Hex("#F2A900"), Color.Hex("#C8102E"));
    }
}
