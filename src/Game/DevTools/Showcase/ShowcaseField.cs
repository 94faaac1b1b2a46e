/*
 * Build lays out a grid of props, sized from Showcase.fieldMeshCount, that cycle through a small
 * set of shared meshes and materials and spin at different speeds. Primitives makes the meshes
 * once per build, and ShowcaseWorld.AddMesh turns a mesh, a material and a position into an object
 * under the "Field" root. The count is read when the section is built, so it must be set before
 * the scene loads.
 */
namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>Rows of spinning low-poly primitives in shared lit materials, running into the fog.</summary>
public static class ShowcaseField
{
    private static readonly Color[] COLORS =
    [
        Color.Hex("#F2A900"), Color.Hex("#C8102E"), Color.Hex("#7CB518"), Color.Hex("#4A545E"),
        Color.Hex("#B7A57A"), Color.Hex("#6C7A3C"), Color.Hex("#A0A8B0"), Color.Hex("#D9C9A3"),
    ];

    public static void Build()
    {
        var meshes = Primitives();
        var materials = new[]
        {
            new Material(Shader.Find("Lit")) { name = "Field A" },
            new Material(Shader.Find("Lit")) { name = "Field B", color = Color.Hex("#E8E0D0") },
            new Material(Shader.Find("Unlit")) { name = "Field Unlit", color = new Color(0.85f, 0.85f, 0.85f) },
        };
        var root = new GameObject("Field");
        var count = Math.Max(0, Showcase.fieldMeshCount);
        // A count of 240 gives sqrt(144) = 12 columns and so 20 rows. The floor of 8 also keeps
        // the divisions below valid when the count is 0.
        var columns = Math.Max(8, (int)MathF.Ceiling(MathF.Sqrt(count * 0.6f)));
        // Spreads the columns over about 30 units: 12 columns stand 2.5 apart. From 28 columns on,
        // the 1.1 minimum takes over and the field grows wider instead of packing tighter.
        var spacing = MathF.Max(1.1f, 30f / columns);
        for (var i = 0; i < count; i++)
        {
            var row = i / columns;
            var column = i % columns;
            var position = new Vector3((column - (columns - 1) * 0.5f) * spacing, 0.7f, 2f + row * spacing);
            // Every seventh prop (i = 6, 13, ...) is unlit; the others take Field A for even i and
            // Field B for odd i.
            var go = ShowcaseWorld.AddMesh(root, "Prop " + i, meshes[i % meshes.Length], materials[i % 7 == 6 ? 2 : i % 2], position);
            go.transform.eulerAngles = new Vector3(0f, i * 23f, 0f);
            go.AddComponent<ShowcaseSpin>().degreesPerSecond = 20f + i % 5 * 15f;
        }
    }

    private static Mesh[] Primitives()
    {
        // The colour is set before the shape is added, because the builder applies it to what
        // follows. The index wraps round the palette.
        Mesh Make(string name, Func<MeshBuilder, MeshBuilder> shape, int colour) =>
            shape(new MeshBuilder().WithColor(COLORS[colour % COLORS.Length])).ToMesh(name);
        return
        [
            Make("Box", b => b.Box(Vector3.Zero, new Vector3(1f, 1f, 1f)), 0),
            Make("Bevelled box", b => b.BevelledBox(Vector3.Zero, new Vector3(1.1f, 0.8f, 1.1f), 0.15f), 1),
            Make("Cylinder", b => b.Cylinder(Vector3.Zero, 0.5f, 1.2f, 10), 2),
            Make("Cone", b => b.Cone(Vector3.Zero, 0.6f, 1.3f, 10), 3),
            Make("Sphere", b => b.Sphere(Vector3.Zero, 0.6f, 10, 6), 4),
            Make("Capsule", b => b.Capsule(Vector3.Zero, 0.35f, 1.4f, 8, 6), 5),
            Make("Wedge", b => b.Wedge(Vector3.Zero, new Vector3(1f, 0.8f, 1.2f)), 6),
            Make("Ring", b => b.Annulus(new Vector3(0f, 0.1f, 0f), 0.3f, 0.65f, 16).Cylinder(new Vector3(0f, -0.2f, 0f), 0.2f, 0.6f, 8), 7),
            Make("Zig-zag", b => b.ZigZag(new Vector3(0f, 0.05f, -0.8f), 1.6f, 0.3f, 0.35f, 5).Box(new Vector3(0f, -0.3f, 0f), new Vector3(0.5f, 0.6f, 0.5f)), 0),
        ];
    }
}
