/*
 * Builds a snowbound road checkpoint as geometry and supplies its day and night lighting. The fill
 * method drives everything: it lays the ground and road, then runs ruts, checkpoint, field and
 * horizon over the same PlaceMeshes, and finishes with a SceneryKit reset. Those steps share the
 * ground, props and horizon builders, whose matrix and colour stay set until changed, so a step
 * that draws directly sets its own matrix first. The road runs along z, which is why several
 * placement loops reject spots with a small X.
 */
using Quarrion.Content.Models;

namespace Quarrion.Content.Scenery;

/// <summary>
/// The snowfield: a frozen checkpoint on a snowed-over road, with a boom gate, guard huts, concrete blocks and a
/// floodlit tower, snowbanks along the road, pines under snow, a frozen pond and white mountains all round.
/// At night the huts and the tower's lamp shine.
/// </summary>
public static class SnowPlace
{
    /// <summary>
    /// Used for the open field and again for the blobs under huts, tower and pines, so a change
    /// here keeps them matching.
    /// </summary>
    private static readonly Color SNOW = Color.Hex("#D4DAE0");
    private static readonly Color SNOW_SHADE = Color.Hex("#B8C2CE");
    private static readonly Color ICE = Color.Hex("#A9C2D2");
    private static readonly Color ROCK = Color.Hex("#6E7278");
    private static readonly Color HUT = Color.Hex("#5F6B55");

    /// <summary>
    /// Every read builds a new value, so altering a returned one does not affect later reads.
    /// </summary>
    public static PlaceAtmosphere day => new()
    {
        horizon = Color.Hex("#D3DAE2"), zenith = Color.Hex("#7393B6"),
        sunColor = Color.Hex("#FFEFD8"), sunIntensity = 1f, sunElevation = 14f, sunBearing = 160f, sunDisc = Color.Hex("#FFFBEF"),
        ambient = Color.Hex("#76839A"), fogStart = 30f, fogEnd = 175f,
    };

    /// <summary>
    /// The sun fields carry the night's dimmer, bluish light, and stars is set here while day
    /// leaves it at its default.
    /// </summary>
    public static PlaceAtmosphere night => new()
    {
        horizon = Color.Hex("#2C3C54"), zenith = Color.Hex("#080F1E"),
        sunColor = Color.Hex("#9CB4D8"), sunIntensity = 0.6f, sunElevation = 28f, sunBearing = 20f, sunDisc = Color.Hex("#E2EAF4"),
        ambient = Color.Hex("#62749A"), fogStart = 40f, fogEnd = 190f, stars = true,
    };

    public static void fill(PlaceMeshes m)
    {
        PlaceGround.field(m, SNOW, SNOW_SHADE, 0.035f);
        PlaceGround.patches(m, Color.Hex("#C6CFD8"), 30, 120f, 3f, 12f);
        PlaceGround.road(m, Color.Hex("#7C838C"), SNOW_SHADE, Color.Hex("#C8C2A8"), alongX: false, dashed: false);
        ruts(m);
        PlaceGround.barricades(m, ModelPalette.DANGER, Color.Hex("#7C838C"));
        checkpoint(m);
        field(m);
        horizon(m);
        SceneryKit.reset(m);
    }

    private static void ruts(PlaceMeshes m)
    {
        var b = m.ground;
        // The strips below are given in world coordinates, so a matrix left by earlier ground
        // drawing would shift them.
        b.WithMatrix(Matrix4x4.Identity);
        // Two pairs of wheel tracks, centred on x = -3 and x = 3 with 1.8 between the tracks of a
        // pair.
        foreach (var x in new[] { -3.9f, -2.1f, 2.1f, 3.9f })
            b.WithColor(Color.Hex("#5E656E")).Plane(new Vector3(x, 0.008f, 0f), new Vector2(0.55f, PlaceGround.FIELD_SIZE));
        // Snowbanks ploughed up along both edges, low enough to see over.
        for (var z = -150f; z < 150f; z += 16f)
            foreach (var side in new[] { -1f, 1f })
            {
                // Leaves the middle open. With z stepping -22, -6, 10, only -6 is dropped, because
                // 10 is not below the limit.
                if (MathF.Abs(z) < 10f) continue;
                // The turn of about 90 degrees lays the mound's long X side along the road, where
                // its length roughly fills the 16 step.
                SceneryKit.mound(m.props, PlaceMeshes.at(new Vector3(side * (PlaceGround.ROAD_HALF_WIDTH + 1.4f), -0.1f, z + m.R(-1f, 1f)), 90f + m.R(-6f, 6f)), new Vector3(m.R(13f, 17f), m.R(0.8f, 1.3f), m.R(2f, 2.8f)), ModelPalette.shade(SNOW, m.R(0.96f, 1.03f)));
            }
    }

    private static void checkpoint(PlaceMeshes m)
    {
        // The gate ahead and behind, huts beside them off the routes, concrete blocks narrowing the road.
        foreach (var s in new[] { 1f, -1f })
        {
            // Flipping s negates both x and z and turns the piece by 180 degrees, so the rear post
            // is the front one rotated half a turn about the centre, not mirrored.
            SceneryKit.boomGate(m.props, PlaceMeshes.at(new Vector3(s * 6.4f, 0f, s * 16f), s > 0 ? 180f : 0f), 6.5f);
            var hut = new Vector3(s * 13f, 0f, s * 13f);
            SceneryKit.guardHut(m, PlaceMeshes.at(hut, s > 0 ? -90f : 90f), HUT, SNOW);
            SceneryKit.blob(m.ground, SNOW, hut, 4f, 4f);
            SceneryKit.jersey(m, PlaceMeshes.at(new Vector3(s * 4.5f, 0f, s * 20f), 0f), ModelPalette.DANGER);
            SceneryKit.jersey(m, PlaceMeshes.at(new Vector3(-s * 4.5f, 0f, s * 22f), 0f), ModelPalette.DANGER);
        }
        // A floodlight tower and a flag over the post.
        var tower = PlaceMeshes.polar(135f, 20f);
        SceneryKit.watchtower(m, PlaceMeshes.at(tower, PlaceMeshes.facingCentre(tower) + 180f), Color.Hex("#5A6068"), SNOW);
        SceneryKit.blob(m.ground, SNOW, tower, 5f, 5f);
        var flag = PlaceMeshes.polar(315f, 14f);
        // Pole and cloth share this local frame. The pole spans heights 0 to 8, and the cloth, 1.6
        // wide and centred at 0.8, starts at the pole's axis.
        m.props.WithMatrix(PlaceMeshes.at(flag));
        m.props.WithColor(Color.Hex("#8A9098")).Cylinder(new Vector3(0f, 4f, 0f), 0.07f, 8f, 5);
        m.props.WithColor(Color.Hex("#7A2A26")).Box(new Vector3(0.8f, 7.3f, 0f), new Vector3(1.6f, 1f, 0.03f));
        // Crates under snow, a frozen truck, sandbags.
        for (var i = 0; i < 10; i++)
        {
            // The remainder picks a diagonal near 45, 135, 225 or 315 degrees, away from the road.
            // Ten stacks put three on each of the first two diagonals and two on each of the
            // others.
            var at = PlaceMeshes.polar(45f + 90f * (i % 4) + m.R(-10f, 10f), m.R(9f, 14f));
            SceneryKit.crates(m, PlaceMeshes.at(at, m.R(0f, 90f)), i % 3 == 0);
            // Sets the matrix on the shared builder again so the snow slab, from 1.20 to 1.26
            // high, lands on this stack's spot.
            m.props.WithMatrix(PlaceMeshes.at(at));
            m.props.WithColor(SNOW).Box(new Vector3(0f, 1.23f, 0f), new Vector3(1.15f, 0.06f, 1.15f));
        }
        SceneryKit.wreck(m, PlaceMeshes.at(new Vector3(-3.8f, 0f, 38f), -12f), SNOW);
        SceneryKit.wreck(m, PlaceMeshes.at(new Vector3(26f, 0f, -30f), 60f), SNOW);
        SceneryKit.wreck(m, PlaceMeshes.at(new Vector3(-34f, 0f, 24f), 100f), SNOW);
    }

    private static void field(PlaceMeshes m)
    {
        // A frozen pond in one corner.
        var pond = PlaceMeshes.polar(225f, 46f);
        m.ground.WithMatrix(PlaceMeshes.at(pond, 30f) * Matrix4x4.CreateTranslation(0f, 0.003f, 0f));
        m.ground.WithColor(ICE).Cylinder(Vector3.Zero, 1f, 0.002f, 10);
        // Scaling comes first, turning the unit disc into an ellipse with half-axes 16 and 10
        // before it is rotated and moved. In the reverse order the scale would also multiply the
        // pond's position.
        m.ground.WithMatrix(Matrix4x4.CreateScale(16f, 1f, 10f) * PlaceMeshes.at(pond + new Vector3(0f, 0.004f, 0f), 30f));
        m.ground.WithColor(ICE).Cylinder(Vector3.Zero, 1f, 0.004f, 10);
        // Raised 0.002 above the larger sheet so the two surfaces do not flicker against each
        // other.
        m.ground.WithMatrix(Matrix4x4.CreateScale(8f, 1f, 4f) * PlaceMeshes.at(pond + new Vector3(3f, 0.006f, 1f), 30f));
        m.ground.WithColor(ModelPalette.shade(ICE, 1.1f)).Cylinder(Vector3.Zero, 1f, 0.004f, 8);
        var placed = 0;
        // Only accepted pines count towards 90, and the cap on tries ends the loop when space runs
        // out, so fewer may stand.
        for (var tries = 0; placed < 90 && tries < 1000; tries++)
        {
            var p = PlaceMeshes.polar(m.R(0f, 360f), m.R(18f, 75f));
            var h = m.R(7f, 13f);
            // The pond reaches 16 from its centre, so 20 leaves a margin around it. The clearance
            // grows with the tree: a height of 13 asks for 3.9.
            if ((p - pond).Length() < 20f || !PlaceGround.clearForTall(p, h * 0.3f)) continue;
            var place = PlaceMeshes.at(p, m.R(0f, 360f));
            SceneryKit.pine(m.props, place, h, SceneryKit.PINE_DARK, snow: true);
            // Takes the same place and height as the drawn pine; change both calls together or the
            // solid no longer matches.
            SceneryKit.pineSolid(m, place, h);
            SceneryKit.blob(m.ground, SNOW, p, h * 0.45f, h * 0.45f);
            placed++;
        }
        // Snowdrifts and rocks out in the field, low where the zombies walk.
        for (var i = 0; i < 34; i++)
        {
            var p = PlaceMeshes.polar(m.R(0f, 360f), m.R(12f, 70f));
            // A rejected spot is not retried, so 34 is an upper limit, and its rock is lost with
            // it.
            if (MathF.Abs(p.X) < 10f) continue;
            // This one test decides both height and solidity: drifts in clear spots rise to 1.5 or
            // more and get a solid, the others stay at 1 or below and are only drawn.
            var tall = PlaceGround.clearForTall(p, 4f);
            var place = PlaceMeshes.at(p - new Vector3(0f, 0.1f, 0f), m.R(0f, 180f));
            var size = new Vector3(m.R(4f, 9f), tall ? m.R(1.5f, 3f) : m.R(0.5f, 1f), m.R(2.5f, 4f));
            SceneryKit.mound(m.props, place, size, ModelPalette.shade(SNOW, m.R(0.97f, 1.03f)));
            if (tall) SceneryKit.moundSolid(m, place, size);
            if (i % 3 == 0) SceneryKit.rock(m.props, PlaceMeshes.at(p + new Vector3(m.R(-2f, 2f), 0f, m.R(-1.5f, 1.5f)), m.R(0f, 180f)), new Vector3(m.R(0.8f, 1.6f), m.R(0.4f, 0.8f), m.R(0.7f, 1.2f)), ROCK);
        }
    }

    private static void horizon(PlaceMeshes m)
    {
        var b = m.horizon;
        for (var i = 0; i < 120; i++)
        {
            var p = PlaceMeshes.polar(i * 3f + m.R(-1f, 1f), m.R(74f, 96f));
            // Keeps the view down the road open at both ends of the tree ring, which 120 steps of
            // 3 degrees carry all the way round.
            if (MathF.Abs(p.X) < 9f) continue;
            var place = PlaceMeshes.at(p, m.R(0f, 360f));
            var h = m.R(11f, 18f);
            SceneryKit.farPine(b, place, h, SceneryKit.PINE_DARK, snow: true);
            SceneryKit.farPineSolid(m, place, h);
        }
        for (var i = 0; i < 24; i++)
        {
            var at = PlaceMeshes.polar(i * 15f + m.R(-4f, 4f), m.R(125f, 150f));
            var h = m.R(30f, 55f);
            var r = m.R(26f, 40f);
            var place = PlaceMeshes.at(at, m.R(0f, 60f));
            b.WithMatrix(place);
            // The base is sunk 2 below ground, and the solid below takes the same -2, radius and
            // height.
            b.WithColor(ModelPalette.shade(ROCK, m.R(0.85f, 1.05f))).Cone(new Vector3(0f, h * 0.5f - 2f, 0f), r, h, 6);
            SceneryKit.hillSolid(m, place, -2f, r, h);
            // For h = 40 the rock spans -2 to 38 and the cap 20.2 to 38.2. The rock's radius at
            // 20.2 is 0.445r, so the cap's 0.45r just covers it.
            b.WithColor(ModelPalette.SNOW).Cone(new Vector3(0f, h * 0.78f - 2f, 0f), r * 0.45f, h * 0.45f, 6);
        }
        // Otherwise the builder would keep the last mountain's matrix for whatever is drawn next.
        b.WithMatrix(Matrix4x4.Identity);
    }
}
