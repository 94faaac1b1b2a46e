using Quarrion.Content.Models;

namespace Quarrion.Content.Highway;

/// <summary>
/// Blocky lettering for signs on the road: each character the block alphabet's 5 x 7 grid of small raised blocks, so a board reads
/// from far away in the same low-poly look as everything else on the road. The text is centred on the origin; a
/// character it has no grid for is left as a gap.
/// </summary>
public static class HighwayLettering
{
    public const float CELL = 0.18f;
    public const float DEPTH = 0.06f;

    public static Mesh mesh(string text) => ModelMeshes.get("highway lettering " + text, b => build(b, text));

    private static void build(MeshBuilder b, string text)
    {
        const int advance = 6;
        var width = (text.Length * advance - 1) * CELL;
        var left = -width * 0.5f + CELL * 0.5f;
        var top = 3f * CELL;
        b.WithColor(ModelPalette.LIGHT);
        for (var i = 0; i < text.Length; i++)
        {
            if (BlockFont.Rows(text[i]) is not { } rows) continue;
            for (var row = 0; row < rows.Length; row++)
                for (var col = 0; col < rows[row].Length; col++)
                    if (rows[row][col] == '#')
                        b.Box(new Vector3(left + (i * advance + col) * CELL, top - row * CELL, 0f), new Vector3(CELL * 0.92f, CELL * 0.92f, DEPTH));
        }
    }
}
