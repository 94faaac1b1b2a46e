using Quarrion.Content.Models;

namespace Quarrion.Content.Scenery;

/// <summary>
/// The scenery strips of the driving road, one piece of each variant from z 0 to the piece length beside a road
/// that spans x from -8 to 8: 0 the desert with mountains ahead, 1 the forest, 2 the edge of a town, 3 the snow.
/// Close to the road stand things in a steady rhythm (poles, posts, marker sticks, trees) so the speed shows;
/// further out each variant's own country. At night the lights strip's windows and lamps shine.
/// </summary>
public static class RoadsideScenery
{
    public static readonly string[] NAMES = ["desert road", "forest road", "town road", "snow road"];

    public static PlaceAtmosphere day(int variant) => road(variant switch
    {
        0 => DesertPlace.day,
        1 => ForestPlace.day,
        2 => UrbanPlace.day,
        _ => SnowPlace.day,
    });

    /// <summary>The battlefields' nights, moonlit a little brighter: the road's own night view darkens it again.</summary>
    public static PlaceAtmosphere night(int variant)
    {
        var air = road(variant switch
        {
            0 => DesertPlace.night,
            1 => ForestPlace.night,
            2 => UrbanPlace.night,
            _ => SnowPlace.night,
        });
        air.ambient = ModelPalette.shade(air.ambient, 1.35f);
        air.sunIntensity = 0.8f;
        return air;
    }

    /// <summary>
    /// The road's own light: the sun behind the driver's shoulder lights what comes toward the camera, and the fog
    /// ends before the strips do, so no piece is seen arriving at the front.
    /// </summary>
    private static PlaceAtmosphere road(PlaceAtmosphere air)
    {
        air.sunBearing = 150f;
        air.sunElevation = MathF.Max(air.sunElevation, 26f);
        air.fogStart = MathF.Max(air.fogStart, 60f);
        air.fogEnd = MathF.Min(air.fogEnd + 30f, 250f);
        return air;
    }

    public static void fill(PlaceMeshes m, int variant, float length)
    {
        reflectors(m, length);
        switch (variant)
        {
            case 0: desert(m, length); break;
            case 1: forest(m, length); break;
            case 2: town(m, length); break;
            default: snow(m, length); break;
        }
        SceneryKit.reset(m);
    }

    private static void desert(PlaceMeshes m, float length)
    {
        var sand = Color.Hex("#C4A36C");
        var rock = Color.Hex("#8E6F52");
        // Telegraph poles every 20 m on the right, their wires sagging between them.
        for (var z = 5f; z < length; z += 20f) telegraphPole(m.props, new Vector3(13f, 0f, z), 20f);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
            {
                var z = (i + 0.5f) * length / 3f + m.R(-3f, 3f);
                var x = side * m.R(48f, 62f);
                var h = m.R(16f, 28f);
                m.props.WithMatrix(PlaceMeshes.at(new Vector3(x, 0f, z), m.R(0f, 60f)));
                m.props.WithColor(ModelPalette.shade(rock, m.R(0.9f, 1.1f))).Cylinder(new Vector3(0f, h * 0.4f, 0f), m.R(10f, 14f), h * 0.8f, 6, m.R(4f, 7f));
                m.props.WithColor(ModelPalette.shade(rock, 1.15f)).Cylinder(new Vector3(0f, h * 0.85f, 0f), m.R(3.5f, 5f), h * 0.2f, 6, m.R(2f, 3f));
            }
            for (var i = 0; i < 3; i++)
            {
                var at = new Vector3(side * m.R(12f, 30f), 0f, m.R(2f, length - 2f));
                SceneryKit.cactus(m.props, PlaceMeshes.at(at, m.R(0f, 360f)), m.R(2f, 4f), m.I(0, 3));
            }
            for (var i = 0; i < 3; i++)
            {
                var at = new Vector3(side * m.R(12f, 40f), 0f, m.R(2f, length - 2f));
                SceneryKit.rock(m.props, PlaceMeshes.at(at, m.R(0f, 180f)), new Vector3(m.R(1f, 3f), m.R(0.6f, 1.6f), m.R(1f, 2.5f)), rock);
            }
            SceneryKit.mound(m.props, PlaceMeshes.at(new Vector3(side * m.R(26f, 38f), -0.5f, m.R(8f, length - 8f)), 90f), new Vector3(m.R(14f, 20f), m.R(2f, 4f), m.R(6f, 9f)), ModelPalette.shade(sand, 1.06f));
        }
    }

    private static void forest(PlaceMeshes m, float length)
    {
        // Wooden fence posts on the left every 4 m, a rail along them.
        for (var z = 2f; z < length; z += 4f)
        {
            m.props.WithMatrix(PlaceMeshes.at(new Vector3(-10.6f, 0f, z)));
            m.props.WithColor(SceneryKit.BARK).Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.18f, 1.2f, 0.18f));
            m.props.WithColor(ModelPalette.shade(SceneryKit.BARK, 1.2f)).Box(new Vector3(0f, 0.95f, 2f), new Vector3(0.1f, 0.12f, 4f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // A first rank of pines close to the road, then the forest.
            for (var i = 0; i < 4; i++)
                SceneryKit.pine(m.props, PlaceMeshes.at(new Vector3(side * m.R(12.5f, 15f), 0f, (i + 0.5f) * length / 4f + m.R(-2f, 2f)), m.R(0f, 360f)), m.R(8f, 12f), i % 2 == 0 ? SceneryKit.PINE : SceneryKit.PINE_DARK);
            for (var i = 0; i < 8; i++)
                SceneryKit.pine(m.props, PlaceMeshes.at(new Vector3(side * m.R(17f, 42f), 0f, m.R(1f, length - 1f)), m.R(0f, 360f)), m.R(11f, 19f), m.chance(0.5f) ? SceneryKit.PINE : SceneryKit.PINE_DARK);
            SceneryKit.log(m.props, PlaceMeshes.at(new Vector3(side * m.R(12f, 16f), 0f, m.R(4f, length - 4f)), m.R(-30f, 30f)), m.R(3f, 5f), 0.3f);
            m.props.WithMatrix(PlaceMeshes.at(new Vector3(side * m.R(50f, 58f), 0f, length * 0.5f)));
            m.props.WithColor(Color.Hex("#4A5E48")).Cone(new Vector3(0f, 8f, 0f), m.R(18f, 24f), 20f, 6);
        }
    }

    private static void town(PlaceMeshes m, float length)
    {
        var walls = new[] { Color.Hex("#8A6F5A"), Color.Hex("#A39378"), Color.Hex("#6E6C66"), Color.Hex("#7A4B3A") };
        // Street lights on both sides every 20 m, staggered.
        for (var z = 4f; z < length; z += 20f)
        {
            SceneryKit.streetLight(m, PlaceMeshes.at(new Vector3(-9.6f, 0f, z), 90f));
            SceneryKit.streetLight(m, PlaceMeshes.at(new Vector3(9.6f, 0f, z + 10f), -90f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // A pavement, low garden walls, then houses facing the road.
            m.props.WithMatrix(Matrix4x4.Identity);
            m.props.WithColor(ModelPalette.CONCRETE).Box(new Vector3(side * 12.5f, 0.05f, length * 0.5f), new Vector3(3f, 0.1f, length));
            m.props.WithColor(ModelPalette.shade(ModelPalette.CONCRETE, 0.8f)).Box(new Vector3(side * 14.2f, 0.4f, length * 0.5f), new Vector3(0.4f, 0.8f, length));
            var z = 2f;
            while (z < length - 6f)
            {
                var w = m.R(8f, 12f);
                if (z + w > length - 1f) break;
                var at = new Vector3(side * m.R(20f, 24f), 0f, z + w * 0.5f);
                SceneryKit.building(m, PlaceMeshes.at(at, side > 0 ? -90f : 90f), w, m.R(7f, 9f), m.I(1, 4), m.pick(walls), m.chance(0.35f), Color.Hex("#7A3B34"), 0.45f);
                z += w + m.R(2f, 5f);
            }
            if (m.chance(0.7f)) SceneryKit.wreck(m, PlaceMeshes.at(new Vector3(side * 11.5f, 0f, m.R(6f, length - 6f)), m.R(-10f, 10f)), ModelPalette.CONCRETE);
            for (var i = 0; i < 3; i++)
            {
                var at = new Vector3(side * m.R(34f, 52f), 0f, (i + 0.5f) * length / 3f);
                m.props.WithMatrix(PlaceMeshes.at(at));
                var h = m.R(14f, 30f);
                var wall = ModelPalette.shade(m.pick(walls), 0.85f);
                m.props.WithColor(wall).Box(new Vector3(0f, h * 0.5f, 0f), new Vector3(m.R(10f, 14f), h, 11f));
                for (var f = 1; f < (int)(h / 3.2f); f++)
                {
                    m.props.WithMatrix(PlaceMeshes.at(at, side > 0 ? -90f : 90f));
                    SceneryKit.pane(m.props.WithColor(SceneryKit.WINDOW_DARK), new Vector3(0f, f * 3.2f, 6.5f), 9f, 1.1f);
                    if (!m.chance(0.4f)) continue;
                    m.lights.WithMatrix(PlaceMeshes.at(at, side > 0 ? -90f : 90f));
                    SceneryKit.pane(m.lights.WithColor(ModelPalette.shade(SceneryKit.WINDOW_LIT, m.R(0.6f, 0.95f))), new Vector3(m.R(-3f, 3f), f * 3.2f, 6.55f), m.R(1.5f, 3f), 1f);
                }
            }
        }
    }

    private static void snow(PlaceMeshes m, float length)
    {
        var snow = Color.Hex("#D4DAE0");
        // Orange-tipped snow poles every 10 m on both edges, the best sign of speed on a white road.
        for (var z = 3f; z < length; z += 10f)
            foreach (var side in new[] { -1f, 1f })
            {
                m.props.WithMatrix(PlaceMeshes.at(new Vector3(side * 10.2f, 0f, z + (side > 0 ? 5f : 0f))));
                m.props.WithColor(Color.Hex("#2E3338")).Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.07f, 1.8f, 0.07f));
                m.props.WithColor(Color.Hex("#E8702A")).Box(new Vector3(0f, 1.75f, 0f), new Vector3(0.09f, 0.4f, 0.09f));
            }
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 4; i++)
                SceneryKit.mound(m.props, PlaceMeshes.at(new Vector3(side * 12f, -0.2f, (i + 0.5f) * length / 4f), 90f), new Vector3(10.5f, m.R(1f, 1.6f), 3f), ModelPalette.shade(snow, m.R(0.96f, 1.02f)));
            for (var i = 0; i < 7; i++)
                SceneryKit.pine(m.props, PlaceMeshes.at(new Vector3(side * m.R(16f, 40f), 0f, m.R(1f, length - 1f)), m.R(0f, 360f)), m.R(8f, 15f), SceneryKit.PINE_DARK, snow: true);
            var h = m.R(26f, 40f);
            m.props.WithMatrix(PlaceMeshes.at(new Vector3(side * m.R(55f, 62f), 0f, length * 0.5f)));
            m.props.WithColor(Color.Hex("#6E7278")).Cone(new Vector3(0f, h * 0.5f - 1f, 0f), m.R(18f, 22f), h, 6);
            m.props.WithColor(ModelPalette.SNOW).Cone(new Vector3(0f, h * 0.78f - 1f, 0f), 8.5f, h * 0.45f, 6);
        }
    }

    /// <summary>
    /// Short posts just off the verge every 10 m with a reflector facing the driver, which the headlights catch
    /// at night: a string of lights rushing past.
    /// </summary>
    private static void reflectors(PlaceMeshes m, float length)
    {
        for (var z = 7.5f; z < length; z += 10f)
            foreach (var side in new[] { -1f, 1f })
            {
                var at = new Vector3(side * 11.2f, 0f, z);
                m.props.WithMatrix(PlaceMeshes.at(at));
                m.props.WithColor(Color.Hex("#D8D4CA")).Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.14f, 1f, 0.14f));
                m.props.WithColor(ModelPalette.shade(ModelPalette.AMBER, 0.7f)).Box(new Vector3(0f, 0.85f, -0.075f), new Vector3(0.1f, 0.14f, 0.01f));
                m.lights.WithMatrix(PlaceMeshes.at(at, 180f));
                SceneryKit.pane(m.lights.WithColor(ModelPalette.AMBER), new Vector3(0f, 0.85f, 0.09f), 0.12f, 0.16f);
            }
    }

    private static void telegraphPole(MeshBuilder b, Vector3 at, float span)
    {
        b.WithMatrix(PlaceMeshes.at(at));
        b.WithColor(Color.Hex("#5C4A34")).Cylinder(new Vector3(0f, 3.5f, 0f), 0.12f, 7f, 5);
        b.WithColor(Color.Hex("#5C4A34")).Box(new Vector3(0f, 6.6f, 0f), new Vector3(1.8f, 0.12f, 0.12f));
        foreach (var x in new[] { -0.75f, 0.75f })
            b.WithColor(Color.Hex("#2A2C2E")).Box(new Vector3(x, 6.45f, span * 0.5f), new Vector3(0.03f, 0.03f, span));
    }
}
