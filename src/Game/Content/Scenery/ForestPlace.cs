/*
 * Fills a PlaceMeshes with the forest road's scenery and gives its day and night light. Control
 * enters at fill, which lays the ground and road, then the creek and its bridge, the clearing, the
 * pines and the hills, and ends with SceneryKit.reset. CREEK_Z ties the steps together: the creek
 * and bridge are built on it, and the logs and nearer pines are kept off it. The mesh builders
 * hold their matrix between calls, so code that draws directly sets its own frame first.
 */
using Quarrion.Content.Models;

namespace Quarrion.Content.Scenery;

/// <summary>
/// The forest road: an old road through pines, a creek crossing it under a plank bridge ahead, a cabin in a
/// clearing, fallen logs, stumps and mossy rocks, and the forest closing in round every side with hills above it.
/// At night the cabin's windows glow.
/// </summary>
public static class ForestPlace
{
    private static readonly Color GRASS = Color.Hex("#566A3E");
    private static readonly Color MOSS = Color.Hex("#485A34");
    private static readonly Color DIRT = Color.Hex("#6E5E44");
    private static readonly Color WATER = Color.Hex("#4C6A74");
    private static readonly Color ROCK = Color.Hex("#6E6D64");
    /// <summary>
    /// The line the creek winds about, up to 4 m to either side, and the bridge's centre. The
    /// clearances elsewhere are measured from this line, not from the winding water.
    /// </summary>
    public const float CREEK_Z = 38f;

    public static PlaceAtmosphere day => new()
    {
        horizon = Color.Hex("#B7C2B4"), zenith = Color.Hex("#6189A6"),
        sunColor = Color.Hex("#FFE6BE"), sunIntensity = 1.15f, sunElevation = 19f, sunBearing = 250f, sunDisc = Color.Hex("#FFF6DE"),
        ambient = Color.Hex("#52625A"), fogStart = 35f, fogEnd = 190f,
    };

    /// <summary>
    /// Built anew on each read, like day; only night turns the stars on.
    /// </summary>
    public static PlaceAtmosphere night => new()
    {
        horizon = Color.Hex("#24303C"), zenith = Color.Hex("#060A12"),
        sunColor = Color.Hex("#8AA0BE"), sunIntensity = 0.6f, sunElevation = 30f, sunBearing = 60f, sunDisc = Color.Hex("#D8E0EC"),
        ambient = Color.Hex("#56667E"), fogStart = 40f, fogEnd = 190f, stars = true,
    };

    public static void fill(PlaceMeshes m)
    {
        PlaceGround.field(m, GRASS, MOSS, 0.07f);
        PlaceGround.patches(m, DIRT, 26, 110f, 2f, 6f);
        PlaceGround.patches(m, Color.Hex("#6E7A46"), 20, 110f, 3f, 9f);
        PlaceGround.road(m, Color.Hex("#45484A"), DIRT, Color.Hex("#CFC39A"), alongX: false);
        creek(m);
        PlaceGround.barricades(m, ModelPalette.AMBER, Color.Hex("#45484A"));
        clearing(m);
        trees(m);
        horizon(m);
        SceneryKit.reset(m);
    }

    /// <summary>A creek across the road ahead, banked with stones, and the plank bridge the road crosses it on.</summary>
    private static void creek(PlaceMeshes m)
    {
        var g = m.ground;
        g.WithMatrix(Matrix4x4.Identity);
        for (var i = 0; i < 22; i++)
        {
            // Segments start 15 m apart from x -160 to 155 and are 15.5 m long, so each overlaps
            // the next by half a metre and no gap shows.
            var x = -160f + i * 15f;
            // For i = 2 the sine of 1.4 is about 0.99, which puts the segment near z 42.
            // Neighbours shift by less than 2.8 m, under the water's 4.6 m width, so the stream
            // stays joined.
            var z = CREEK_Z + MathF.Sin(i * 0.7f) * 4f;
            g.WithColor(DIRT).Plane(new Vector3(x, -0.008f, z), new Vector2(15.5f, 8f));
            // The water lies 1 cm above the dirt and is 3.4 m narrower, which leaves 1.7 m of bank
            // showing on each side.
            g.WithColor(ModelPalette.shade(WATER, 1f + 0.06f * MathF.Sin(i))).Plane(new Vector3(x, 0.002f, z), new Vector2(15.5f, 4.6f));
            // Leaves out the stones at the segment centred on x 5, where the bridge stands; the
            // bed and water are already laid by then and run on beneath it.
            if (MathF.Abs(x) < 10f) continue;
            SceneryKit.rock(m.props, PlaceMeshes.at(new Vector3(x + m.R(-5f, 5f), 0f, z + (m.chance(0.5f) ? 2.6f : -2.6f)), m.R(0f, 180f)), new Vector3(m.R(0.6f, 1.4f), m.R(0.3f, 0.6f), m.R(0.5f, 1.1f)), ROCK);
        }
        var b = m.props;
        b.WithMatrix(PlaceMeshes.at(new Vector3(0f, 0f, CREEK_Z)));
        var plank = Color.Hex("#7A5E3A");
        // Planks sit 1 m apart and are 0.95 m deep, so 5 cm gaps show between them. The deck runs
        // from z -5.975 to 5.975 about the creek's line.
        for (var k = 0; k < 12; k++)
            b.WithColor(ModelPalette.shade(plank, k % 2 == 0 ? 1f : 0.9f)).Box(new Vector3(0f, 0.18f, -5.5f + k), new Vector3(12.6f, 0.14f, 0.95f));
        // The deck's edge is at 6.3 m, so the rails and their posts at 6.6 stand just outside the
        // planks.
        foreach (var x in new[] { -6.6f, 6.6f })
        {
            b.WithColor(ModelPalette.shade(plank, 0.8f)).Box(new Vector3(x, 0.75f, 0f), new Vector3(0.18f, 0.14f, 12f));
            // Posts stand at -6, -4 and so on to 6, seven a side. The limit of 6.01 keeps the last
            // one from hanging on an exact float comparison.
            for (var z = -6f; z <= 6.01f; z += 2f) b.WithColor(ModelPalette.shade(plank, 0.75f)).Box(new Vector3(x, 0.45f, z), new Vector3(0.22f, 0.9f, 0.22f));
        }
        // The end beams reach 0.075 m under the deck's ends and top out at 0.2 m, below the
        // planks' 0.25 m, which makes a step up to the bridge.
        b.WithColor(Color.Hex("#5E5A54")).Box(new Vector3(0f, 0.05f, -6.2f), new Vector3(13f, 0.3f, 0.6f));
        b.WithColor(Color.Hex("#5E5A54")).Box(new Vector3(0f, 0.05f, 6.2f), new Vector3(13f, 0.3f, 0.6f));
        b.WithMatrix(Matrix4x4.Identity);
    }

    /// <summary>
    /// Only the cabin and the wrecks are handed the whole PlaceMeshes; logs, stumps, rocks and
    /// bushes go to the props mesh alone and register no solid here.
    /// </summary>
    private static void clearing(PlaceMeshes m)
    {
        var at = PlaceMeshes.polar(225f, 30f);
        var yaw = PlaceMeshes.facingCentre(at);
        SceneryKit.cabin(m, PlaceMeshes.at(at, yaw), snow: false);
        SceneryKit.blob(m.ground, GRASS, at, 8f, 7f, yaw);
        // A woodpile by the cabin and a chopping stump.
        var pile = at + PlaceMeshes.polar(yaw + 90f, 5f);
        // k / 3 is the layer and k % 3 - 1 the place in it: k = 4 is the middle log of the upper
        // layer, 0.42 m up and shifted 0.2 m, so it rests near the hollow between two lower logs.
        for (var k = 0; k < 6; k++)
            SceneryKit.log(m.props, PlaceMeshes.at(pile + new Vector3(0f, (k / 3) * 0.42f, (k % 3 - 1) * 0.42f + (k / 3) * 0.2f), yaw), 2.2f, 0.2f);
        // Fallen logs and stumps in the forest floor; logs in the open only where they lie low.
        for (var i = 0; i < 18; i++)
        {
            var p = PlaceMeshes.polar(m.R(0f, 360f), m.R(11f, 60f));
            // A rejected spot uses up its turn, so 18 is the upper limit for logs and stumps
            // together.
            if (MathF.Abs(p.X) < 8f || MathF.Abs(p.Z - CREEK_Z) < 5f) continue;
            if (i % 3 == 0)
            {
                m.props.WithMatrix(PlaceMeshes.at(p));
                m.props.WithColor(SceneryKit.BARK).Cylinder(new Vector3(0f, 0.3f, 0f), 0.35f, 0.6f, 6);
                // The cut face is narrower than the trunk and rises 2 cm above its top at 0.6 m,
                // which leaves a rim of bark.
                m.props.WithColor(Color.Hex("#A8875A")).Cylinder(new Vector3(0f, 0.61f, 0f), 0.3f, 0.02f, 6);
            }
            else SceneryKit.log(m.props, PlaceMeshes.at(p, m.R(0f, 180f)), m.R(3f, 7f), m.R(0.25f, 0.4f));
            SceneryKit.blob(m.ground, GRASS, p, 2.4f, 1.6f);
        }
        for (var i = 0; i < 22; i++)
        {
            var p = PlaceMeshes.polar(m.R(0f, 360f), m.R(10f, 80f));
            if (MathF.Abs(p.X) < 8f) continue;
            if (i % 2 == 0) SceneryKit.rock(m.props, PlaceMeshes.at(p, m.R(0f, 180f)), new Vector3(m.R(0.8f, 2.2f), m.R(0.5f, 1f), m.R(0.8f, 1.6f)), ROCK);
            else
            {
                m.props.WithMatrix(PlaceMeshes.at(p));
                m.props.WithColor(ModelPalette.shade(MOSS, 0.9f)).Sphere(new Vector3(0f, 0.35f, 0f), m.R(0.5f, 0.9f), 6, 4);
            }
        }
        SceneryKit.wreck(m, PlaceMeshes.at(new Vector3(-9.5f, 0f, 18f), -25f), GRASS);
        SceneryKit.wreck(m, PlaceMeshes.at(new Vector3(3.5f, 0f, -40f), 175f), GRASS);
    }

    /// <summary>Pines close in on the corners and wall off every side beyond where the zombies come from.</summary>
    private static void trees(PlaceMeshes m)
    {
        var placed = 0;
        // Rejected spots cost a try but not a pine. The cap of 1200 tries ends the loop even if
        // too few spots are clear, and then fewer than 120 pines stand.
        for (var tries = 0; placed < 120 && tries < 1200; tries++)
        {
            var p = PlaceMeshes.polar(m.R(0f, 360f), m.R(16f, 75f));
            var h = m.R(8f, 15f);
            // The height is chosen before this test because the clearance grows with it: a 10 m
            // pine asks for 3 m.
            if (MathF.Abs(p.Z - CREEK_Z) < 4f || !PlaceGround.clearForTall(p, h * 0.3f)) continue;
            var place = PlaceMeshes.at(p, m.R(0f, 360f));
            SceneryKit.pine(m.props, place, h, m.chance(0.5f) ? SceneryKit.PINE : SceneryKit.PINE_DARK);
            SceneryKit.pineSolid(m, place, h);
            SceneryKit.blob(m.ground, GRASS, p, h * 0.5f, h * 0.5f);
            placed++;
        }
        // The forest wall: a ring of tall pines beyond the field.
        for (var i = 0; i < 130; i++)
        {
            // The pines are spaced about 2.8 degrees apart. The f suffix matters: whole-number
            // division would round the angles down.
            var p = PlaceMeshes.polar(i * 360f / 130f + m.R(-1.3f, 1.3f), m.R(72f, 96f));
            // Leaves the wall open where the road passes through it, ahead and behind.
            if (MathF.Abs(p.X) < 9f) continue;
            var place = PlaceMeshes.at(p, m.R(0f, 360f));
            var h = m.R(13f, 22f);
            SceneryKit.farPine(m.horizon, place, h, m.chance(0.5f) ? SceneryKit.PINE : SceneryKit.PINE_DARK);
            SceneryKit.farPineSolid(m, place, h);
        }
    }

    private static void horizon(PlaceMeshes m)
    {
        var b = m.horizon;
        for (var i = 0; i < 22; i++)
        {
            var at = PlaceMeshes.polar(i * 360f / 22f + m.R(-5f, 5f), m.R(120f, 150f));
            var h = m.R(22f, 40f);
            var place = PlaceMeshes.at(at, m.R(0f, 60f));
            b.WithMatrix(place);
            b.WithColor(ModelPalette.shade(Color.Hex("#4A5E48"), m.R(0.9f, 1.1f)));
            var r = m.R(30f, 45f);
            // The cone's foot is 2 m below ground and its tip at h - 2, so a 30 m hill shows 28 m.
            // hillSolid gets the same -2, r and h, and these must change together.
            b.Cone(new Vector3(0f, h * 0.5f - 2f, 0f), r, h, 7);
            SceneryKit.hillSolid(m, place, -2f, r, h);
        }
        // Trees on the hillsides, darker with distance.
        for (var i = 0; i < 60; i++)
        {
            var p = PlaceMeshes.polar(m.R(0f, 360f), m.R(100f, 118f));
            if (MathF.Abs(p.X) < 10f) continue;
            var place = PlaceMeshes.at(p, m.R(0f, 360f));
            var h = m.R(16f, 24f);
            SceneryKit.farPine(b, place, h, SceneryKit.PINE_DARK);
            SceneryKit.farPineSolid(m, place, h);
        }
        // Hands the shared horizon builder back without the last frame used on it.
        b.WithMatrix(Matrix4x4.Identity);
    }
}
