namespace Quarrion.Content.Models;

/// <summary>
/// The driving mode's four road variants ("Highway/Road01" to "Road04") and their scenery strips
/// ("Highway/H01_mountain", "H02_side_mountain", "H03_side_mountain", "H04_side_mountain"). Each is a strip of
/// equal pieces laid along +z from behind the vehicle, so the road can move the last piece to the front.
/// The road spans x from -8 to 8.
/// </summary>
public static class RoadModels
{
    public const float PART_LONG = 40f;
    public const int PART_COUNT = 8;
    public const float ROAD_HALF_WIDTH = 8f;

    public static readonly string[] ROAD_NAMES = ["Road01", "Road02", "Road03", "Road04"];
    public static readonly string[] SCENERY_NAMES = ["H01_mountain", "H02_side_mountain", "H03_side_mountain", "H04_side_mountain"];

    public static readonly RoadTheme[] THEMES =
    [
        new("desert", ModelPalette.SAND, ModelPalette.SAND_DARK, Color.Hex("#9C7E55"), ModelPalette.ROAD),
        new("forest", ModelPalette.GRASS, ModelPalette.DIRT, Color.Hex("#4A5A3A"), ModelPalette.ROAD),
        new("city", Color.Hex("#6E6C66"), ModelPalette.CONCRETE, Color.Hex("#55575A"), Color.Hex("#34373B")),
        new("snow", ModelPalette.SNOW, Color.Hex("#9EA6AD"), Color.Hex("#8C949B"), Color.Hex("#43474C")),
    ];

    public static void register()
    {
        for (var i = 0; i < ROAD_NAMES.Length; i++)
        {
            var variant = i;
            Resources.Register(VehicleModels.FOLDER + ROAD_NAMES[i], () => new Prefab(ROAD_NAMES[variant], () => road(variant)));
            Resources.Register(VehicleModels.FOLDER + SCENERY_NAMES[i], () => new Prefab(SCENERY_NAMES[variant], () => scenery(variant)));
        }
    }

    public static GameObject road(int variant) => strip(ROAD_NAMES[variant], "road " + variant, b => roadPiece(b, THEMES[variant]));

    public static GameObject scenery(int variant) => strip(SCENERY_NAMES[variant], "scenery " + variant, b => sceneryPiece(b, THEMES[variant], variant));

    private static GameObject strip(string name, string meshKey, Action<MeshBuilder> build)
    {
        var root = new GameObject(name);
        var mesh = ModelMeshes.get(meshKey, build);
        var pieces = new Transform[PART_COUNT];
        for (var i = 0; i < PART_COUNT; i++)
            pieces[i] = ModelNodes.drawn(root, "part_" + i, new Vector3(0f, 0f, (i - 1) * PART_LONG), mesh, ModelMaterials.ground).transform;
        var model = root.AddComponent<RoadStripModel>();
        model.pieces = pieces;
        model.partLong = PART_LONG;
        return root;
    }

    /// <summary>One piece, from z 0 to <see cref="PART_LONG"/>.</summary>
    private static void roadPiece(MeshBuilder b, RoadTheme theme)
    {
        var mid = PART_LONG * 0.5f;
        b.WithColor(theme.road).Plane(new Vector3(0f, 0.01f, mid), new Vector2(ROAD_HALF_WIDTH * 2f, PART_LONG));
        b.WithColor(theme.verge).Plane(new Vector3(-ROAD_HALF_WIDTH - 1.5f, 0f, mid), new Vector2(3f, PART_LONG));
        b.WithColor(theme.verge).Plane(new Vector3(ROAD_HALF_WIDTH + 1.5f, 0f, mid), new Vector2(3f, PART_LONG));
        b.WithColor(theme.ground).Plane(new Vector3(-ROAD_HALF_WIDTH - 23f, -0.02f, mid), new Vector2(40f, PART_LONG), 2, 2);
        b.WithColor(theme.ground).Plane(new Vector3(ROAD_HALF_WIDTH + 23f, -0.02f, mid), new Vector2(40f, PART_LONG), 2, 2);
        // Edge lines and dashed lane lines, four dashes a piece so the strip repeats seamlessly.
        b.WithColor(ModelPalette.ROAD_LINE);
        b.Plane(new Vector3(-ROAD_HALF_WIDTH + 0.3f, 0.02f, mid), new Vector2(0.15f, PART_LONG));
        b.Plane(new Vector3(ROAD_HALF_WIDTH - 0.3f, 0.02f, mid), new Vector2(0.15f, PART_LONG));
        for (var i = 0; i < 4; i++)
            foreach (var x in new[] { -2.7f, 2.7f })
                b.Plane(new Vector3(x, 0.02f, i * 10f + 2.5f), new Vector2(0.15f, 4f));
        // Kerb posts with reflectors.
        foreach (var x in new[] { -ROAD_HALF_WIDTH - 0.6f, ROAD_HALF_WIDTH + 0.6f })
            for (var z = 5f; z < PART_LONG; z += 20f)
            {
                b.WithColor(Color.Hex("#E8E4DA")).Box(new Vector3(x, 0.4f, z), new Vector3(0.12f, 0.8f, 0.12f));
                b.WithColor(ModelPalette.AMBER).Box(new Vector3(x, 0.65f, z), new Vector3(0.13f, 0.12f, 0.13f));
            }
    }

    /// <summary>Hills, rocks and wreckage beside the road: mountains on the horizon for the first variant, side hills for the rest.</summary>
    private static void sceneryPiece(MeshBuilder b, RoadTheme theme, int variant)
    {
        var random = new System.Random(17 + variant);
        float R(float a, float c) => a + (float)random.NextDouble() * (c - a);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
            {
                var z = i * PART_LONG / 3f + R(0f, 6f);
                var x = side * R(variant == 0 ? 45f : 28f, variant == 0 ? 60f : 40f);
                var h = variant == 0 ? R(14f, 24f) : R(6f, 12f);
                b.WithColor(theme.hill).Cone(new Vector3(x, h * 0.5f - 0.5f, z), R(9f, 14f), h, 6);
                if (variant == 3) b.WithColor(ModelPalette.SNOW).Cone(new Vector3(x, h * 0.85f - 0.5f, z), R(2f, 3f), h * 0.3f, 6);
            }
            for (var i = 0; i < 4; i++)
            {
                var at = new Vector3(side * R(12f, 24f), 0f, R(0f, PART_LONG));
                switch (variant)
                {
                    case 1:
                        b.WithColor(Color.Hex("#4E3B28")).Cylinder(at + new Vector3(0f, 1f, 0f), 0.2f, 2f, 5);
                        b.WithColor(Color.Hex("#3F5233")).Cone(at + new Vector3(0f, 3.2f, 0f), 1.6f, 3.6f, 6);
                        break;
                    case 2:
                        var height = R(4f, 10f);
                        b.WithColor(Color.Hex("#5A5852")).Box(at + new Vector3(0f, height * 0.5f, 0f), new Vector3(R(4f, 6f), height, R(4f, 6f)));
                        b.WithColor(ModelPalette.GLASS).Box(at + new Vector3(0f, height * 0.6f, 0f), new Vector3(R(4.1f, 6.1f), 0.4f, 1f));
                        break;
                    default:
                        b.WithColor(ModelPalette.ROCK).BevelledBox(at + new Vector3(0f, 0.5f, 0f), new Vector3(R(1f, 2.5f), R(0.8f, 1.8f), R(1f, 2.5f)), 0.3f);
                        break;
                }
            }
        }
    }
}
