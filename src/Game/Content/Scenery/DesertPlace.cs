/*
 * Fills a PlaceMeshes with the desert's scenery and gives its day and night light. The one entry
 * for geometry is fill, which lays the ground, then the post, the scatter round it and the
 * skyline, and ends with SceneryKit.reset. The methods share no fields but the colours; what
 * passes between them is the mesh builders, which hold their matrix and colour from call to call.
 * A step must therefore set its matrix before it draws. Shapes that should be solid are registered
 * beside the drawing, from the same place matrix, so the two move together.
 */
using Quarrion.Content.Models;

namespace Quarrion.Content.Scenery;

/// <summary>
/// The desert outpost: a dirt road through a sandbagged post with barrier walls, tents, a fuel depot and two
/// watchtowers on the corners, cacti and rocks on the sand, low dunes in the field and big dunes and mesas on the
/// horizon. At night the towers' lamps and the tents glow.
/// </summary>
public static class DesertPlace
{
    /// <summary>
    /// SAND is both the field's first colour and the colour of the blobs under props, so a change
    /// here keeps the two matched.
    /// </summary>
    private static readonly Color SAND = Color.Hex("#C4A36C");
    private static readonly Color SAND_LIGHT = Color.Hex("#D6B984");
    private static readonly Color SAND_DARK = Color.Hex("#A88A58");
    private static readonly Color ROCK = Color.Hex("#8E6F52");
    private static readonly Color BARRIER = Color.Hex("#A08A5E");
    private static readonly Color CANVAS = Color.Hex("#7D7654");

    /// <summary>
    /// Each read builds a new object, so changing the returned one does not alter the next read.
    /// </summary>
    public static PlaceAtmosphere day => new()
    {
        horizon = Color.Hex("#E3CCA2"), zenith = Color.Hex("#4F86BE"),
        sunColor = Color.Hex("#FFE6BA"), sunIntensity = 1.3f, sunElevation = 18f, sunBearing = 125f, sunDisc = Color.Hex("#FFF8E4"),
        ambient = Color.Hex("#6D6A68"), fogStart = 55f, fogEnd = 230f,
    };

    public static PlaceAtmosphere night => new()
    {
        horizon = Color.Hex("#323448"), zenith = Color.Hex("#080B1A"),
        sunColor = Color.Hex("#9AA8C8"), sunIntensity = 0.6f, sunElevation = 35f, sunBearing = 300f, sunDisc = Color.Hex("#E4E8F0"),
        ambient = Color.Hex("#5E6A86"), fogStart = 40f, fogEnd = 190f, stars = true,
    };

    public static void fill(PlaceMeshes m)
    {
        PlaceGround.field(m, SAND, SAND_LIGHT, 0.05f);
        PlaceGround.patches(m, SAND_DARK, 30, 130f, 3f, 10f);
        PlaceGround.road(m, Color.Hex("#8E7A5C"), SAND_DARK, Color.Hex("#B39C72"), alongX: false, dashed: false);
        tracks(m);
        PlaceGround.barricades(m, ModelPalette.DANGER, Color.Hex("#8E7A5C"));
        outpost(m);
        field(m);
        horizon(m);
        SceneryKit.reset(m);
    }

    /// <summary>
    /// Each entry is x, z, yaw and length. The two ruts sit 0.9 m either side of the entry's own
    /// axis, so they stay parallel at any yaw.
    /// </summary>
    private static void tracks(PlaceMeshes m)
    {
        // Tyre ruts off the road, where the trucks turned into the post.
        var b = m.ground;
        foreach (var (x, z, yaw, length) in new[] { (14f, 6f, 70f, 18f), (-16f, -8f, 100f, 22f), (20f, -20f, 40f, 16f) })
            foreach (var o in new[] { -0.9f, 0.9f })
            {
                b.WithMatrix(PlaceMeshes.at(new Vector3(x, -0.01f, z), yaw));
                b.WithColor(SAND_DARK).Plane(new Vector3(o, 0f, 0f), new Vector2(0.5f, length));
            }
        // The builder would otherwise keep the last rut's frame for whoever draws on the ground
        // next.
        b.WithMatrix(Matrix4x4.Identity);
    }

    private static void outpost(PlaceMeshes m)
    {
        // Barrier walls in the corners round the post.
        for (var q = 0; q < 4; q++)
        {
            // Gives 45, 135, 225 and 315 degrees, which leaves the four straight approaches open
            // between the walls.
            var bearing = 45f + 90f * q;
            for (var k = -2; k <= 2; k++)
            {
                // At 15 m out, 5.5 degrees is about 1.44 m of arc, so blocks 1.4 m wide stand
                // nearly touching. Changing the radius or the step alone opens gaps or makes them
                // overlap.
                var at = PlaceMeshes.polar(bearing + k * 5.5f, 15f);
                var place = PlaceMeshes.at(at, bearing + k * 5.5f);
                m.props.WithMatrix(place);
                // The remainder keeps its sign in C#, so k from -2 to 2 gives shades 1, 0.95, 1,
                // 1.05 and 1, and neighbours differ.
                m.props.WithColor(ModelPalette.shade(BARRIER, 1f + 0.05f * (k % 2))).BevelledBox(new Vector3(0f, 0.9f, 0f), new Vector3(1.4f, 1.8f, 1.4f), 0.08f);
                // The solid is 0.11 m smaller than the drawn block on each axis and shares its
                // centre, so it stays inside the visible faces.
                m.solid(place, new Vector3(0f, 0.9f, 0f), new Vector3(1.29f, 1.69f, 1.29f));
                // The fill spans 1.79 to 1.83 m, sunk 1 cm into the block's top at 1.8 m, so no
                // two faces lie in the same plane.
                m.props.WithColor(ModelPalette.shade(BARRIER, 0.8f)).Box(new Vector3(0f, 1.81f, 0f), new Vector3(1.2f, 0.04f, 1.2f));
            }
        }
        // The fuel depot: three tanks in a fenced yard, pipes between them.
        var depot = PlaceMeshes.polar(135f, 34f);
        // Positions are offsets from the depot's centre. With r as the radius, the farthest side
        // reaches 8 m (5 + 3), inside the fences at 9 m; keep to that when moving or widening a
        // tank.
        foreach (var (x, z, r, h) in new[] { (-5f, 0f, 3f, 6f), (3f, -3f, 2.4f, 5f), (4f, 5f, 2.6f, 5.5f) })
        {
            SceneryKit.fuelTank(m, PlaceMeshes.at(depot + new Vector3(x, 0f, z)), r, h);
            SceneryKit.blob(m.ground, SAND, depot + new Vector3(x, 0f, z), r * 2.6f, r * 2.6f);
        }
        m.props.WithMatrix(PlaceMeshes.at(depot));
        m.props.WithColor(Color.Hex("#5A5F64")).Box(new Vector3(-1f, 0.8f, 1f), new Vector3(7f, 0.3f, 0.3f));
        // This pipe runs from z -2.5 to 4.5 in the depot's frame, so both ends are buried in the
        // tanks at z -3 and 5.
        m.props.WithColor(Color.Hex("#5A5F64")).Box(new Vector3(3.5f, 0.8f, 1f), new Vector3(0.3f, 0.3f, 7f));
        foreach (var (dx, dz, yaw) in new[] { (0f, 9f, 0f), (0f, -9f, 0f), (9f, 0f, 90f), (-9f, 0f, 90f) })
            SceneryKit.fence(m, PlaceMeshes.at(depot + new Vector3(dx, 0f, dz), yaw), 16f, Color.Hex("#7A7468"), 2f);
        // Watchtowers on two corners, tents on the others.
        foreach (var bearing in new[] { 45f, 225f })
        {
            var at = PlaceMeshes.polar(bearing, 22f);
            // The half turn sets the towers the opposite way round from the tents, which use
            // facingCentre as it is.
            SceneryKit.watchtower(m, PlaceMeshes.at(at, PlaceMeshes.facingCentre(at) + 180f), Color.Hex("#7A6040"), Color.Hex("#6A5A3A"));
            SceneryKit.blob(m.ground, SAND, at, 5f, 5f);
        }
        foreach (var bearing in new[] { 315f, 300f })
        {
            // The 300 entry only marks the second tent: it becomes bearing 330 at 44 m, while 315
            // stays as it is at 26 m. Editing 300 in the list without the two tests here would
            // lose that case.
            var at = PlaceMeshes.polar(bearing + (bearing == 300f ? 30f : 0f), bearing == 300f ? 44f : 26f);
            tent(m, PlaceMeshes.at(at, PlaceMeshes.facingCentre(at)));
            SceneryKit.blob(m.ground, SAND, at, 6f, 8f, PlaceMeshes.facingCentre(at));
        }
        // Crates and drums in the post.
        for (var i = 0; i < 10; i++)
        {
            // i % 4 deals the ten piles round the corners in turn, so the first two corners get
            // three and the others two.
            var at = PlaceMeshes.polar(45f + 90f * (i % 4) + m.R(-12f, 12f), m.R(9f, 13f));
            SceneryKit.crates(m, PlaceMeshes.at(at, m.R(0f, 90f)), i % 3 == 0);
        }
        SceneryKit.wreck(m, PlaceMeshes.at(new Vector3(4f, 0f, 44f), 20f), SAND);
        SceneryKit.wreck(m, PlaceMeshes.at(new Vector3(-30f, 0f, -38f), 130f), SAND);
    }

    /// <summary>
    /// Everything is laid out in the tent's own frame, with the doorway at +Z, and place carries it
    /// into the world.
    /// </summary>
    private static void tent(PlaceMeshes m, Matrix4x4 place)
    {
        var b = m.props;
        b.WithMatrix(place);
        // Inside the canvas's slopes, which meet 2.6 m up over a floor 5 m wide.
        m.solid(place, new Vector3(0f, 0.65f, 0f), new Vector3(2.4f, 1.3f, 6f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.WithMatrix(Matrix4x4.CreateRotationZ(side * 0.75f) * Matrix4x4.CreateTranslation(side * 1.25f, 1.35f, 0f) * place);
            b.WithColor(ModelPalette.shade(CANVAS, side > 0 ? 1f : 0.9f)).Box(Vector3.Zero, new Vector3(3.6f, 0.08f, 6f));
        }
        // The slabs left their own tilted frame on the builder, so the end walls need the tent's
        // frame set again.
        b.WithMatrix(place);
        b.WithColor(CANVAS).Polygon([new Vector3(-2.5f, 0f, 3f), new Vector3(0f, 2.6f, 3f), new Vector3(2.5f, 0f, 3f)], new Vector3(0f, 1f, 0f));
        b.WithColor(CANVAS).Polygon([new Vector3(-2.5f, 0f, -3f), new Vector3(0f, 2.6f, -3f), new Vector3(2.5f, 0f, -3f)], new Vector3(0f, 1f, 0f));
        // The doorway stands 2 cm in front of the canvas at z 3, and the lit pane 3 cm in front of
        // that, so the layers do not fight for the same depth. The pane is also smaller, which
        // leaves a dark edge round the light.
        b.WithColor(Color.Hex("#2A2620")).Polygon([new Vector3(-0.6f, 0f, 3.02f), new Vector3(0f, 1.5f, 3.02f), new Vector3(0.6f, 0f, 3.02f)], new Vector3(0f, 1f, 0f));
        m.lights.WithMatrix(place);
        m.lights.WithColor(ModelPalette.shade(SceneryKit.WINDOW_LIT, 0.75f)).Polygon([new Vector3(-0.5f, 0.05f, 3.05f), new Vector3(0f, 1.3f, 3.05f), new Vector3(0.5f, 0.05f, 3.05f)], new Vector3(0f, 1f, 0f));
        // The glow builder keeps a matrix of its own, so setting it on props and lights does not
        // carry over.
        m.glow.WithMatrix(place);
        m.glow.WithColor(SceneryKit.POOL).Cylinder(new Vector3(0f, 0.03f, 4.5f), 2.4f, 0.01f, 8);
    }

    private static void field(PlaceMeshes m)
    {
        // This counts tries, not cacti: a rejected spot is skipped and not drawn again, so fewer
        // may stand.
        for (var i = 0; i < 46; i++)
        {
            var at = PlaceMeshes.polar(m.R(0f, 360f), m.R(14f, 95f));
            // Keeps the strip round X = 0, where the road runs, free of cacti, and leaves out
            // spots that clearForTall turns down.
            if (MathF.Abs(at.X) < 9f || !PlaceGround.clearForTall(at, 1.5f)) continue;
            SceneryKit.cactus(m.props, PlaceMeshes.at(at, m.R(0f, 360f)), m.R(1.8f, 4.2f), m.I(0, 3));
            SceneryKit.blob(m.ground, SAND, at, 1.2f, 1.2f);
        }
        for (var i = 0; i < 40; i++)
        {
            var at = PlaceMeshes.polar(m.R(0f, 360f), m.R(12f, 100f));
            if (MathF.Abs(at.X) < 8f) continue;
            var big = PlaceGround.clearForTall(at, 3f);
            // A spot that is not clear for tall things still gets a rock, but from the small
            // ranges, and only the big ones are made solid below.
            var size = big ? new Vector3(m.R(2.5f, 5f), m.R(1.5f, 3.5f), m.R(2f, 4f)) : new Vector3(m.R(0.8f, 2f), m.R(0.4f, 0.9f), m.R(0.7f, 1.6f));
            var place = PlaceMeshes.at(at, m.R(0f, 180f));
            SceneryKit.rock(m.props, place, size, ModelPalette.shade(ROCK, m.R(0.9f, 1.1f)));
            if (big) SceneryKit.rockSolid(m, place, size);
            SceneryKit.blob(m.ground, SAND, at, size.X * 1.3f, size.Z * 1.3f);
        }
        // Low dunes in the field; tall ones only where they hide no one.
        for (var i = 0; i < 26; i++)
        {
            var at = PlaceMeshes.polar(m.R(0f, 360f), m.R(30f, 70f));
            if (MathF.Abs(at.X) < 12f) continue;
            var tall = PlaceGround.clearForTall(at, 8f);
            var size = new Vector3(m.R(12f, 22f), tall ? m.R(3f, 6f) : m.R(0.7f, 1.1f), m.R(6f, 10f));
            // The dune is sunk by a tenth of its height, 0.5 m for one 5 m high, so size must be
            // known before place. The solid uses the same lowered place.
            var place = PlaceMeshes.at(at - new Vector3(0f, size.Y * 0.1f, 0f), m.R(0f, 180f));
            SceneryKit.mound(m.ground, place, size, ModelPalette.shade(SAND_LIGHT, m.R(0.94f, 1.04f)));
            if (tall) SceneryKit.moundSolid(m, place, size);
        }
    }

    private static void horizon(PlaceMeshes m)
    {
        var b = m.horizon;
        // Thirty steps of 12 degrees close the full circle. The mesas below do the same with nine
        // steps of 40.
        for (var i = 0; i < 30; i++)
        {
            var at = PlaceMeshes.polar(i * 12f + m.R(-4f, 4f), m.R(85f, 120f));
            var place = PlaceMeshes.at(at - new Vector3(0f, 2f, 0f), m.R(0f, 180f));
            var size = new Vector3(m.R(30f, 50f), m.R(8f, 16f), m.R(14f, 22f));
            SceneryKit.mound(b, place, size, ModelPalette.shade(SAND_LIGHT, m.R(0.9f, 1.02f)));
            SceneryKit.moundSolid(m, place, size);
        }
        // Mesas: flat-topped rock with stepped sides.
        for (var i = 0; i < 9; i++)
        {
            var at = PlaceMeshes.polar(i * 40f + m.R(0f, 20f), m.R(125f, 150f));
            var r = m.R(12f, 22f);
            var h = m.R(18f, 32f);
            var place = PlaceMeshes.at(at, m.R(0f, 60f));
            b.WithMatrix(place);
            // The skirt fills the height from 0 to 0.7 h and the cap from 0.7 h to h: for h = 20
            // they meet at 14 m. Change the factors together or the parts will gap or overlap.
            b.WithColor(ModelPalette.shade(ROCK, 1.05f)).Cylinder(new Vector3(0f, h * 0.35f, 0f), r * 1.4f, h * 0.7f, 7, r * 1.05f);
            // The box is as tall as the skirt but narrower than its foot, so its corners stay
            // within the sloping sides.
            m.solid(place, new Vector3(0f, h * 0.35f, 0f), new Vector3(r * 1.3f, h * 0.7f, r * 1.3f));
            b.WithColor(ROCK).Cylinder(new Vector3(0f, h * 0.85f, 0f), r, h * 0.3f, 7, r * 0.92f);
            // A ledge round the skirt from 0.41 h to 0.49 h. The skirt is about 1.175 r wide
            // there, so with r = 16 the ledge sticks out some 2.2 m.
            b.WithColor(Color.Hex("#A07E5C")).Cylinder(new Vector3(0f, h * 0.45f, 0f), r * 1.3f + 0.2f, h * 0.08f, 7);
        }
        b.WithMatrix(Matrix4x4.Identity);
    }
}
