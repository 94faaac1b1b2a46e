/*
 * Picks a fixed set of random spots around the origin, hangs an empty node at each, and hands
 * their transforms to a SceneStaticView together with a prefab that makes one clump of clutter.
 * The clump's mesh is built by the second method, which the prefab's delegate reaches through the
 * mesh lookup. The random generator is seeded from the place's index, so a place gets the same
 * layout on each build.
 */
using Quarrion.Content.Models;
using Quarrion.Gunner;

namespace Quarrion.Content.Scenery;

/// <summary>
/// Small clutter scattered over a battlefield on high quality only, through the battlefield's
/// <see cref="SceneStaticView"/>: rubble and litter in town, shrubs and stones in the forest and the desert, lumps
/// of snow and sticks on the snowfield. The copies stand apart from the merged scenery, so the engine draws them
/// coarser when they are small on the screen.
/// </summary>
public static class PlaceDetail
{
    /// <summary>
    /// Sets both the array's length and the number of passes that fill it, so no entry stays null.
    /// Raising it keeps the earlier spots where they were, as the draws run in sequence.
    /// </summary>
    public const int SPOTS = 36;

    public static SceneStaticView attach(GameObject root, int index)
    {
        // An index outside the names throws here, before any node is made.
        var name = Places.NAMES[index];
        var holder = ModelNodes.node(root, "detailPositions", Vector3.Zero);
        var random = new System.Random(401 + index);
        var spots = new Transform?[SPOTS];
        for (var i = 0; i < SPOTS; i++)
        {
            Vector3 at;
            // Draws again until the spot is at least 7.5 from the road's centre line: at distance
            // 11, a bearing of 30 degrees gives x 5.5 and is rejected, while 90 degrees gives 11
            // and is kept. Each retry uses up two more numbers, so a change to the limits also
            // moves later spots.
            do at = PlaceMeshes.polar((float)random.NextDouble() * 360f, 11f + (float)random.NextDouble() * 50f);
            while (MathF.Abs(at.X) < PlaceGround.ROAD_HALF_WIDTH + 1.5f);
            var spot = ModelNodes.node(holder, "detail_" + i, at);
            spot.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.Tau);
            spots[i] = spot.transform;
        }
        var view = ModelNodes.node(root, "SceneStaticView", Vector3.Zero).AddComponent<SceneStaticView>();
        view.prefab = new Prefab("Detail_" + name, () =>
        {
            var go = new GameObject("Detail_" + name);
            // The place's name in the key keeps the four clumps' meshes apart.
            ModelNodes.attach(go, ModelMeshes.get("place detail " + name, b => clutter(b, index)), ModelMaterials.solid);
            return go;
        });
        view.posList = spots;
        return view;
    }

    /// <summary>
    /// Shapes are laid round the spot's own origin with y 0 as the ground; the first box, 0.16 high
    /// and centred at 0.08, just rests on it.
    /// </summary>
    private static void clutter(MeshBuilder b, int index)
    {
        switch (index)
        {
            case 0:
                b.WithColor(Color.Hex("#7A4B3A")).Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.4f, 0.16f, 0.2f));
                b.WithColor(Color.Hex("#8A6F5A")).Box(new Vector3(0.3f, 0.06f, 0.25f), new Vector3(0.35f, 0.12f, 0.18f));
                b.WithColor(ModelPalette.TYRE).Cylinder(new Vector3(-0.6f, 0.1f, 0.2f), 0.35f, 0.2f, 10);
                b.WithColor(Color.Hex("#E8702A")).Cone(new Vector3(0.7f, 0.3f, -0.4f), 0.18f, 0.6f, 8);
                b.WithColor(Color.Hex("#D8D4CA")).Box(new Vector3(0.2f, 0.01f, -0.5f), new Vector3(0.3f, 0.01f, 0.4f));
                break;
            case 1:
                b.WithColor(Color.Hex("#3F5A30")).Sphere(new Vector3(0f, 0.3f, 0f), 0.45f, 8, 6);
                b.WithColor(Color.Hex("#4A6436")).Sphere(new Vector3(0.5f, 0.22f, 0.2f), 0.32f, 8, 6);
                b.WithColor(Color.Hex("#6E6D64")).Sphere(new Vector3(-0.6f, 0.12f, -0.2f), 0.22f, 6, 4);
                break;
            case 2:
                b.WithColor(Color.Hex("#8A7A4E")).Sphere(new Vector3(0f, 0.25f, 0f), 0.35f, 8, 6);
                b.WithColor(Color.Hex("#8E6F52")).Sphere(new Vector3(0.55f, 0.1f, 0.3f), 0.2f, 6, 4);
                b.WithColor(Color.Hex("#A08A5E")).Sphere(new Vector3(-0.5f, 0.08f, -0.3f), 0.15f, 6, 4);
                break;
            // Only index 3, the snowfield, gets here.
            default:
                b.WithColor(Color.Hex("#DCE2E8")).Sphere(new Vector3(0f, 0.1f, 0f), 0.5f, 8, 4);
                b.WithColor(SceneryKit.BARK).Cylinder(new Vector3(0.4f, 0.4f, 0.1f), 0.03f, 0.8f, 5);
                b.WithColor(Color.Hex("#6E7278")).Sphere(new Vector3(-0.5f, 0.12f, 0.3f), 0.2f, 6, 4);
                break;
        }
    }
}
