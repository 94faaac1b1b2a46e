using Quarrion.Content.Models;

namespace Quarrion.Content.Scenery;

/// <summary>
/// Mission 1's battlefield, the urban street: the vehicle holds a crossroads; blocks of flats and shop rows stand on
/// the four corners, the streets run off between them into a skyline, with street lights, wrecked cars, fences, a
/// burnt bus and rubble. At night a share of the windows is lit and the street lights shine.
/// </summary>
public static class UrbanPlace
{
    private static readonly Color PAVEMENT = Color.Hex("#7F7C76");
    private static readonly Color ASPHALT = Color.Hex("#3A3D41");
    private static readonly Color RUBBLE = Color.Hex("#6A655E");
    private static readonly Color[] WALLS =
    [
        Color.Hex("#7A4B3A"), Color.Hex("#8A6F5A"), Color.Hex("#6E6C66"), Color.Hex("#A39378"), Color.Hex("#5A5D62"), Color.Hex("#8C5E48"),
    ];
    private static readonly Color[] AWNINGS = [Color.Hex("#7A3B34"), Color.Hex("#3F6A6A"), Color.Hex("#B07A22"), Color.Hex("#4A5A3A")];

    public static PlaceAtmosphere day => new()
    {
        horizon = Color.Hex("#B9B3A8"), zenith = Color.Hex("#5F82A6"),
        sunColor = Color.Hex("#FFDDB0"), sunIntensity = 1.2f, sunElevation = 17f, sunBearing = 35f, sunDisc = Color.Hex("#FFF4D6"),
        ambient = Color.Hex("#5E6A7A"), fogStart = 45f, fogEnd = 215f,
    };

    public static PlaceAtmosphere night => new()
    {
        horizon = Color.Hex("#2A3448"), zenith = Color.Hex("#070B16"),
        sunColor = Color.Hex("#8DA2C4"), sunIntensity = 0.6f, sunElevation = 32f, sunBearing = 210f, sunDisc = Color.Hex("#D8E2EE"),
        ambient = Color.Hex("#5A6884"), fogStart = 40f, fogEnd = 190f, stars = true,
    };

    public static void fill(PlaceMeshes m)
    {
        PlaceGround.field(m, PAVEMENT, Color.Hex("#6B6660"), 0.05f);
        PlaceGround.patches(m, RUBBLE, 40, 120f, 2f, 7f);
        PlaceGround.patches(m, Color.Hex("#5E6B45"), 12, 120f, 3f, 8f);
        PlaceGround.road(m, ASPHALT, Color.Hex("#9A968E"), Color.Hex("#D9C98A"), alongX: false);
        PlaceGround.road(m, ASPHALT, Color.Hex("#9A968E"), Color.Hex("#E6E2DA"), alongX: true, dashed: false);
        crossings(m);
        PlaceGround.barricades(m, ModelPalette.AMBER, ASPHALT);
        corners(m);
        skyline(m);
        streetFurniture(m);
        SceneryKit.reset(m);
    }

    private static void crossings(PlaceMeshes m)
    {
        var b = m.ground;
        b.WithColor(Color.Hex("#D8D4CA"));
        foreach (var sign in new[] { -1f, 1f })
            for (var i = -4; i <= 4; i++)
            {
                b.Plane(new Vector3(i * 1.2f, 0.012f, sign * 8.5f), new Vector2(0.6f, 2.6f));
                b.Plane(new Vector3(sign * 8.5f, 0.012f, i * 1.2f), new Vector2(2.6f, 0.6f));
            }
    }

    /// <summary>Buildings on the four corners, set back from the pavements and out of the streets the zombies come down.</summary>
    private static void corners(PlaceMeshes m)
    {
        for (var q = 0; q < 4; q++)
        {
            var sx = q is 0 or 1 ? 1f : -1f;
            var sz = q is 0 or 3 ? 1f : -1f;
            // A block of flats on the corner itself, shop rows along each street beside it, a yard behind.
            foreach (var (x, z, w, d, floors, shop) in new[]
            {
                (22f, 22f, 12f, 12f, m.I(3, 6), true), (36f, 22f, 12f, 10f, m.I(2, 4), true), (22f, 37f, 10f, 12f, m.I(2, 5), true),
                (40f, 40f, 14f, 14f, m.I(4, 8), false), (52f, 28f, 10f, 12f, m.I(2, 4), false), (28f, 52f, 12f, 10f, m.I(3, 5), false),
            })
            {
                var at = new Vector3(sx * x, 0f, sz * z);
                if (!PlaceGround.clearForTall(at, MathF.Max(w, d) * 0.55f)) continue;
                // Face the street the building is nearer to.
                var facesX = MathF.Abs(at.X) > MathF.Abs(at.Z);
                var yaw = facesX ? (sx > 0 ? -90f : 90f) : (sz > 0 ? 180f : 0f);
                var (fw, fd) = facesX ? (d, w) : (w, d);
                SceneryKit.building(m, PlaceMeshes.at(at, yaw), fw, fd, floors, m.pick(WALLS), shop, m.pick(AWNINGS));
                SceneryKit.blob(m.ground, PAVEMENT, at, w + 2.5f, d + 2.5f);
            }
            // A fence closing the yard, and a dumpster.
            SceneryKit.fence(m, PlaceMeshes.at(new Vector3(sx * 31f, 0f, sz * 31f), sx * sz > 0 ? -45f : 45f), 9f, Color.Hex("#6E7378"));
            m.props.WithMatrix(PlaceMeshes.at(new Vector3(sx * 17f, 0f, sz * 29f), 90f));
            m.props.WithColor(Color.Hex("#3F5A44")).BevelledBox(new Vector3(0f, 0.65f, 0f), new Vector3(1.8f, 1.3f, 1.1f), 0.05f);
            m.props.WithColor(Color.Hex("#2F4433")).Box(new Vector3(0f, 1.34f, 0f), new Vector3(1.85f, 0.08f, 1.15f));
        }
    }

    /// <summary>The city beyond: taller blocks all round, the streets running on between them to the horizon.</summary>
    private static void skyline(PlaceMeshes m)
    {
        var b = m.horizon;
        for (var i = 0; i < 52; i++)
        {
            var bearing = i * 360f / 52f + m.R(-2f, 2f);
            var distance = m.R(78f, 135f);
            var at = PlaceMeshes.polar(bearing, distance);
            // Keep the four streets open as canyons.
            if (MathF.Abs(at.X) < 13f || MathF.Abs(at.Z) < 13f) continue;
            var w = m.R(12f, 22f);
            var d = m.R(12f, 22f);
            var h = m.R(14f, 46f);
            var wall = ModelPalette.shade(m.pick(WALLS), m.R(0.75f, 0.95f));
            var place = PlaceMeshes.at(at, MathF.Round(bearing / 90f) * 90f);
            b.WithMatrix(place);
            b.WithColor(wall).Box(new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, d));
            m.solid(place, new Vector3(0f, (h + 0.8f) * 0.5f, 0f), new Vector3(w, h + 0.8f, d));
            b.WithColor(ModelPalette.shade(wall, 0.7f)).Box(new Vector3(0f, h + 0.4f, 0f), new Vector3(w + 0.4f, 0.8f, d + 0.4f));
            if (m.chance(0.3f)) b.WithColor(Color.Hex("#4A4F55")).Box(new Vector3(w * 0.2f, h + 2.5f, 0f), new Vector3(0.3f, 5f, 0.3f));
            // Window bands on the faces toward the vehicle; at night some panes burn.
            var floors = (int)(h / 3.2f);
            for (var f = 1; f < floors; f++)
            {
                var y = f * 3.2f;
                foreach (var face in new[] { 0f, 90f, -90f, 180f })
                {
                    var half = face is 0f or 180f ? d * 0.5f : w * 0.5f;
                    var span = face is 0f or 180f ? w : d;
                    var frame = Matrix4x4.CreateRotationY(face * MathF.PI / 180f) * place;
                    var facing = Vector3.Normalize(new Vector3(frame.M31, frame.M32, frame.M33));
                    if (!m.seen(Vector3.Transform(new Vector3(0f, y, half), frame), facing)) continue;
                    b.WithMatrix(frame);
                    SceneryKit.pane(b.WithColor(SceneryKit.WINDOW_DARK), new Vector3(0f, y, half + 0.03f), span - 1.6f, 1.1f);
                    if (!m.chance(0.3f)) continue;
                    m.lights.WithMatrix(frame);
                    var x = m.R(-span * 0.4f, span * 0.4f);
                    SceneryKit.pane(m.lights.WithColor(ModelPalette.shade(SceneryKit.WINDOW_LIT, m.R(0.6f, 0.95f))), new Vector3(x, y, half + 0.08f), m.R(1.2f, 3.5f), 1f);
                }
            }
        }
        // The street canyons: rows of blocks flanking each street far out, so every view ends in town.
        for (var side = 0; side < 4; side++)
            for (var k = 0; k < 3; k++)
                foreach (var across in new[] { -1f, 1f })
                {
                    var along = 72f + k * 18f + m.R(-2f, 2f);
                    var off = across * m.R(15f, 17f);
                    var at = side switch { 0 => new Vector3(off, 0f, along), 1 => new Vector3(along, 0f, off), 2 => new Vector3(off, 0f, -along), _ => new Vector3(-along, 0f, off) };
                    var yaw = side switch { 0 or 2 => across > 0 ? -90f : 90f, _ => across > 0 ? 180f : 0f };
                    SceneryKit.building(m, PlaceMeshes.at(at, yaw), 16f, 10f, m.I(3, 9), m.pick(WALLS), m.chance(0.6f), m.pick(AWNINGS), 0.3f);
                }
    }

    private static void streetFurniture(PlaceMeshes m)
    {
        // Street lights along both streets, their arms over the road.
        foreach (var d in new[] { 13f, 31f, 49f, 67f })
            foreach (var s in new[] { -1f, 1f })
            {
                SceneryKit.streetLight(m, PlaceMeshes.at(new Vector3(-8.2f, 0f, s * d), 90f), broken: d > 60f && s < 0f);
                SceneryKit.streetLight(m, PlaceMeshes.at(new Vector3(8.2f, 0f, s * d + 9f), -90f));
                SceneryKit.streetLight(m, PlaceMeshes.at(new Vector3(s * d, 0f, 8.2f), 180f), broken: d == 31f && s > 0f);
                SceneryKit.streetLight(m, PlaceMeshes.at(new Vector3(s * d + 9f, 0f, -8.2f), 0f));
            }
        // Wrecked cars left where they stopped, and the burnt bus.
        foreach (var (x, z, yaw) in new[] { (3.5f, 40f, 14f), (-4f, -44f, 170f), (38f, -3.5f, 80f), (-42f, 3f, -100f), (-10f, 20f, 35f), (12f, -19f, -60f), (4f, 75f, -8f) })
            SceneryKit.wreck(m, PlaceMeshes.at(new Vector3(x, 0f, z), yaw), ASPHALT);
        SceneryKit.burntBus(m, PlaceMeshes.at(new Vector3(-3.4f, 0f, 60f), 8f));
        SceneryKit.blob(m.ground, ASPHALT, new Vector3(-3.4f, 0f, 60f), 3.4f, 12f, 8f);
        // Rubble heaps and crates in the corners near the vehicle.
        for (var i = 0; i < 16; i++)
        {
            var at = PlaceMeshes.polar(45f + 90f * (i % 4) + m.R(-10f, 10f), m.R(10f, 16f));
            if (i % 2 == 0) SceneryKit.crates(m, PlaceMeshes.at(at, m.R(0f, 90f)), i % 3 == 0);
            else SceneryKit.rock(m.props, PlaceMeshes.at(at, m.R(0f, 180f)), new Vector3(m.R(1f, 2f), m.R(0.4f, 0.8f), m.R(0.8f, 1.6f)), RUBBLE);
        }
        // A chain-link fence along the pavements of the cross street, gaps where the zombies break through.
        foreach (var s in new[] { -1f, 1f })
        {
            SceneryKit.fence(m, PlaceMeshes.at(new Vector3(s * 26f, 0f, 9.5f)), 10f, Color.Hex("#6E7378"));
            SceneryKit.fence(m, PlaceMeshes.at(new Vector3(s * 44f, 0f, -9.5f)), 12f, Color.Hex("#6E7378"));
        }
    }
}
