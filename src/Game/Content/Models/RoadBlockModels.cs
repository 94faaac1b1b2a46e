namespace Quarrion.Content.Models;

/// <summary>
/// Road blocks by type, standing on the road at their origin: a striped barricade, a burnt-out car, a row of
/// concrete barriers, a tyre pile, and a group of two oil drums that scroll and get hit one by one. Each has its
/// block parts ("block" renderers) and a flat shadow ("shadow" renderers) apart, so they can fade separately, and
/// its reflective tape and lamps on the side facing the vehicle ("reflector" renderers), lit at night.
/// </summary>
public static class RoadBlockModels
{
    public static GameObject build(int type)
    {
        var root = new GameObject("RoadBlock_" + type);
        switch (type)
        {
            case 0: piece(root, "block", "barricade", barricade, barricadeReflectors, new Vector3(3.2f, 1.2f, 0.6f)); break;
            case 1: piece(root, "block", "wreck car", b => wreck(b, Matrix4x4.Identity), wreckReflectors, new Vector3(2.0f, 1.4f, 4.0f)); break;
            case 2: piece(root, "block", "concrete row", concrete, concreteReflectors, new Vector3(4.8f, 0.9f, 0.7f)); break;
            case 3: piece(root, "block", "tyre pile", tyres, tyreReflectors, new Vector3(2.2f, 1.0f, 2.2f)); break;
            default:
                var left = ModelNodes.node(root, "piece_0", new Vector3(-0.8f, 0f, 0f));
                var right = ModelNodes.node(root, "piece_1", new Vector3(0.8f, 0f, 0.4f));
                piece(left, "block", "road drum", drum, drumReflectors, new Vector3(0.8f, 1.1f, 0.8f));
                piece(right, "block", "road drum", drum, drumReflectors, new Vector3(0.8f, 1.1f, 0.8f));
                break;
        }
        return root;
    }

    /// <summary>The name of a block's night reflectors.</summary>
    public const string REFLECTOR = "reflector";

    // Tape and lamps as the vehicle's lights pick them out through night vision: near white, the lamps warmer.
    private static readonly Color TAPE = new(0.62f, 0.75f, 0.62f, 1f);
    private static readonly Color LAMP = new(0.95f, 0.8f, 0.35f, 1f);

    private static void piece(GameObject parent, string name, string meshKey, Action<MeshBuilder> build, Action<MeshBuilder> reflectors, Vector3 size)
    {
        ModelNodes.drawn(parent, name, Vector3.Zero, ModelMeshes.get("road block " + meshKey, build), ModelMaterials.solid);
        ModelNodes.drawn(parent, REFLECTOR, Vector3.Zero, ModelMeshes.get("road block " + meshKey + " reflectors", reflectors), ModelMaterials.reflector);
        ModelNodes.shadow(parent, "shadow", new Vector2(size.X * 1.2f, size.Z * 1.2f));
        var collider = parent.AddComponent<BoxCollider>();
        collider.size = size;
        collider.center = new Vector3(0f, size.Y * 0.5f, 0f);
    }

    private static void barricade(MeshBuilder b)
    {
        foreach (var x in new[] { -1.3f, 1.3f })
        {
            b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(x, 0.5f, 0f), new Vector3(0.1f, 1f, 0.1f));
            b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(x, 0.04f, 0f), new Vector3(0.2f, 0.08f, 0.6f));
        }
        for (var i = 0; i < 8; i++)
        {
            b.WithColor(i % 2 == 0 ? ModelPalette.DANGER : Color.Hex("#E8E4DA")).Box(new Vector3(-1.4f + 0.35f * i + 0.175f, 0.85f, 0f), new Vector3(0.35f, 0.25f, 0.06f));
            b.WithColor(i % 2 == 0 ? Color.Hex("#E8E4DA") : ModelPalette.DANGER).Box(new Vector3(-1.4f + 0.35f * i + 0.175f, 0.45f, 0f), new Vector3(0.35f, 0.2f, 0.06f));
        }
        b.WithColor(ModelPalette.AMBER).Sphere(new Vector3(-1.3f, 1.08f, 0f), 0.08f, 6, 4);
    }

    // The faces toward the vehicle are at -z: the blocks come down the road at it.
    private static void barricadeReflectors(MeshBuilder b)
    {
        for (var i = 0; i < 8; i++)
        {
            var x = -1.4f + 0.35f * i + 0.175f;
            b.WithColor(TAPE).Box(new Vector3(x, i % 2 == 0 ? 0.45f : 0.85f, -0.04f), new Vector3(0.35f, 0.22f, 0.01f));
        }
        // A lamp on each post marks where the barricade ends.
        foreach (var x in new[] { -1.3f, 1.3f }) b.WithColor(LAMP).Sphere(new Vector3(x, 1.12f, 0f), 0.12f, 6, 4);
    }

    private static void wreckReflectors(MeshBuilder b)
    {
        foreach (var x in new[] { -0.65f, 0.65f }) b.WithColor(LAMP).Box(new Vector3(x, 0.55f, -1.92f), new Vector3(0.4f, 0.16f, 0.01f));
        b.WithColor(TAPE).Box(new Vector3(0f, 0.3f, -1.92f), new Vector3(1.6f, 0.08f, 0.01f));
    }

    private static void concreteReflectors(MeshBuilder b)
    {
        for (var i = 0; i < 3; i++) b.WithColor(TAPE).Box(new Vector3((i - 1) * 1.6f, 0.75f, -0.16f), new Vector3(1.3f, 0.12f, 0.01f));
        foreach (var x in new[] { -2.3f, 2.3f }) b.WithColor(LAMP).Sphere(new Vector3(x, 0.98f, 0f), 0.12f, 6, 4);
    }

    private static void tyreReflectors(MeshBuilder b)
    {
        foreach (var (x, z) in new[] { (-0.5f, -0.91f), (0.5f, -0.81f) }) b.WithColor(TAPE).Box(new Vector3(x, 0.2f, z), new Vector3(0.5f, 0.12f, 0.01f));
        b.WithColor(LAMP).Sphere(new Vector3(-0.3f, 1.0f, 0.1f), 0.12f, 6, 4);
    }

    private static void drumReflectors(MeshBuilder b)
    {
        foreach (var y in new[] { 0.7f, 0.35f }) b.WithColor(TAPE).Cylinder(new Vector3(0f, y, 0f), 0.39f, 0.12f, 10);
    }

    /// <summary>A car burnt to its shell, drawn where <paramref name="place"/> puts it.</summary>
    public static void wreck(MeshBuilder b, Matrix4x4 place)
    {
        void at(Vector3 position, Quaternion rotation) => b.WithMatrix(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * place);
        at(Vector3.Zero, Quaternion.Identity);
        b.WithColor(ModelPalette.RUST).BevelledBox(new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.55f, 3.8f), 0.08f);
        b.WithColor(ModelPalette.shade(ModelPalette.RUST, 0.7f)).BevelledBox(new Vector3(0f, 0.95f, -0.2f), new Vector3(1.6f, 0.5f, 1.8f), 0.1f);
        b.WithColor(ModelPalette.CLOTH_DARK).Box(new Vector3(0f, 0.95f, -0.2f), new Vector3(1.62f, 0.3f, 1.4f));
        b.WithColor(ModelPalette.CLOTH_DARK).Box(new Vector3(0.3f, 0.74f, 1.3f), new Vector3(0.6f, 0.04f, 0.8f));
        foreach (var z in new[] { 1.2f, -1.2f })
            foreach (var x in new[] { -0.85f, 0.85f })
            {
                at(new Vector3(x, 0.25f, z), ModelNodes.ALONG_X);
                b.WithColor(ModelPalette.TYRE).Cylinder(Vector3.Zero, 0.3f, 0.2f, 8);
            }
        b.WithMatrix(Matrix4x4.Identity);
    }

    private static void concrete(MeshBuilder b)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 1.6f;
            b.WithColor(ModelPalette.CONCRETE).Box(new Vector3(x, 0.15f, 0f), new Vector3(1.5f, 0.3f, 0.7f));
            b.WithColor(ModelPalette.CONCRETE).Box(new Vector3(x, 0.6f, 0f), new Vector3(1.5f, 0.6f, 0.3f));
            b.WithColor(ModelPalette.AMBER).Box(new Vector3(x, 0.75f, 0.16f), new Vector3(1.3f, 0.1f, 0.01f));
        }
    }

    private static void tyres(MeshBuilder b)
    {
        var spots = new[] { new Vector3(-0.5f, 0.15f, -0.4f), new Vector3(0.5f, 0.15f, -0.3f), new Vector3(0f, 0.15f, 0.5f), new Vector3(0f, 0.45f, 0f), new Vector3(-0.3f, 0.75f, 0.1f) };
        foreach (var p in spots)
        {
            b.WithColor(ModelPalette.TYRE).Cylinder(p, 0.5f, 0.3f, 10);
            b.WithColor(ModelPalette.GUNMETAL).Cylinder(p + new Vector3(0f, 0.151f, 0f), 0.25f, 0.01f, 8);
        }
    }

    private static void drum(MeshBuilder b)
    {
        b.WithColor(Color.Hex("#3D5A6B")).Cylinder(new Vector3(0f, 0.5f, 0f), 0.38f, 1f, 10);
        b.WithColor(Color.Hex("#E8E4DA")).Cylinder(new Vector3(0f, 0.7f, 0f), 0.385f, 0.12f, 10);
        b.WithColor(Color.Hex("#E8E4DA")).Cylinder(new Vector3(0f, 0.35f, 0f), 0.385f, 0.12f, 10);
    }
}
