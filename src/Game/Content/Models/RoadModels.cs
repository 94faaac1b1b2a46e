using Quarrion.Content.Scenery;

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
        new("desert", ModelPalette.SAND, ModelPalette.SAND_DARK, ModelPalette.ROAD),
        new("forest", ModelPalette.GRASS, ModelPalette.DIRT, ModelPalette.ROAD),
        new("city", Color.Hex("#6E6C66"), ModelPalette.CONCRETE, Color.Hex("#34373B")),
        new("snow", ModelPalette.SNOW, Color.Hex("#9EA6AD"), Color.Hex("#43474C")),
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

    /// <summary>
    /// A scenery strip: each piece draws the variant's roadside by day and carries its night lights and their glow,
    /// which the strip's <see cref="PlaceLook"/> shows at night; the look also gives the road its sky and light.
    /// </summary>
    public static GameObject scenery(int variant)
    {
        PlaceMeshes? filled = null;
        PlaceMeshes meshes()
        {
            if (filled != null) return filled;
            filled = new PlaceMeshes(17 + variant);
            RoadsideScenery.fill(filled, variant, PART_LONG);
            return filled;
        }
        var key = "scenery " + variant;
        var root = strip(SCENERY_NAMES[variant], key, b => b.Add(meshes().props.ToMesh(), Matrix4x4.Identity));
        var lights = ModelMeshes.get(key + " lights", b => b.Add(meshes().lights.ToMesh(), Matrix4x4.Identity));
        var glow = ModelMeshes.get(key + " glow", b => b.Add(meshes().glow.ToMesh(), Matrix4x4.Identity));
        var night = new List<GameObject>();
        foreach (var piece in root.GetComponent<RoadStripModel>()!.pieces)
        {
            night.Add(ModelNodes.drawn(piece.gameObject, "lights", Vector3.Zero, lights, SceneryMaterials.lights));
            // Only the town has lamps that throw light on the ground.
            if (glow.vertexCount > 0) night.Add(ModelNodes.drawn(piece.gameObject, "glow", Vector3.Zero, glow, SceneryMaterials.glow));
        }
        foreach (var go in night) go.SetActive(false);
        var look = root.AddComponent<PlaceLook>();
        look.placeName = RoadsideScenery.NAMES[variant];
        look.day = RoadsideScenery.day(variant);
        look.night = RoadsideScenery.night(variant);
        look.nightObjects = night.ToArray();
        return root;
    }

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
        // The ground beside the road in cells of slightly different shades, so it never reads as one flat sheet.
        var random = new System.Random(29);
        foreach (var side in new[] { -1f, 1f })
            for (var x = 0; x < 5; x++)
                for (var z = 0; z < 5; z++)
                    b.WithColor(ModelPalette.shade(theme.ground, 0.93f + (float)random.NextDouble() * 0.12f))
                        .Plane(new Vector3(side * (ROAD_HALF_WIDTH + 3f + (x + 0.5f) * 8f), -0.02f, (z + 0.5f) * 8f), new Vector2(8f, 8f));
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
}
