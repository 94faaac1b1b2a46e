/*
 * Builds the sky as one vertex-coloured mesh seen from its centre. The fill lays the colour bands
 * first, then a halo and a sun disc opposite the light direction, then stars if the atmosphere
 * asks for them. Bands, halo and stars take their tint from one elevation gradient, so the discs
 * blend into the sky behind them.
 */
namespace Quarrion.Content.Scenery;

/// <summary>
/// A low-poly dome of coloured bands from below the horizon to the top, with the sun (or the moon) where the light
/// comes from and, at night, a scatter of stars. It is small and drawn by its own camera behind the world, so the
/// fog never reaches it.
/// </summary>
public static class SkyDome
{
    public const float RADIUS = 10f;
    private const int SEGMENTS = 16;
    /// <summary>
    /// Ascending degrees, each neighbouring pair bounding one band; the final 90 closes the dome.
    /// </summary>
    private static readonly float[] s_bandElevations = [-30f, -2f, 3f, 8f, 15f, 25f, 40f, 60f, 90f];

    public static Mesh build(string key, PlaceAtmosphere air) => Models.ModelMeshes.get(key, b => fill(b, air));

    private static void fill(MeshBuilder b, PlaceAtmosphere air)
    {
        for (var band = 0; band + 1 < s_bandElevations.Length; band++)
        {
            var lo = s_bandElevations[band];
            var hi = s_bandElevations[band + 1];
            // Clamping the low edge keeps the lowest band, -30 to -2, at pure horizon colour.
            b.WithColor(bandColor(air, (MathF.Max(lo, 0f) + hi) * 0.5f));
            for (var s = 0; s < SEGMENTS; s++)
            {
                var a0 = 360f * s / SEGMENTS;
                var a1 = 360f * (s + 1) / SEGMENTS;
                var p0 = point(a0, lo, RADIUS);
                var p1 = point(a0, hi, RADIUS);
                var p2 = point(a1, hi, RADIUS);
                var p3 = point(a1, lo, RADIUS);
                // A point beyond the face, so the polygon turns towards the centre.
                var outside = (p0 + p2) * 2f;
                // At 90 degrees p1 and p2 meet at the zenith, so a triangle replaces the quad.
                if (hi >= 90f) b.Polygon([p0, p1, p3], outside);
                else b.Polygon([p0, p1, p2, p3], outside);
            }
        }
        var toSun = -air.lightDirection;
        disc(b, toSun, RADIUS * 0.97f, 0.7f, mix(air.sunDisc, bandColor(air, air.sunElevation), 0.55f), 16);
        // Nearer than the halo, so it shows in front.
        disc(b, toSun, RADIUS * 0.95f, 0.36f, air.sunDisc, 16);
        if (!air.stars) return;
        // The fixed seed repeats the same star layout; adding or reordering draws moves the stars.
        var random = new System.Random(5);
        for (var i = 0; i < 90; i++)
        {
            var bearing = (float)random.NextDouble() * 360f;
            // The power crowds stars upward: a draw of 0.5 gives about 57 degrees, not 48.
            var elevation = 8f + MathF.Pow((float)random.NextDouble(), 0.7f) * 80f;
            var brightness = 0.45f + (float)random.NextDouble() * 0.5f;
            disc(b, point(bearing, elevation, 1f), RADIUS * 0.96f, 0.035f + (float)random.NextDouble() * 0.03f, mix(bandColor(air, elevation), Color.white, brightness), 4);
        }
    }

    private static Color bandColor(PlaceAtmosphere air, float elevation)
    {
        // Colour changes fastest near the horizon: 15 degrees is already about 37% towards the
        // zenith.
        var k = MathF.Pow(Math.Clamp(elevation / 90f, 0f, 1f), 0.55f);
        return mix(air.horizon, air.zenith, k);
    }

    private static Color mix(Color a, Color b, float k) => new(a.r + (b.r - a.r) * k, a.g + (b.g - a.g) * k, a.b + (b.b - a.b) * k, 1f);

    private static Vector3 point(float bearing, float elevation, float radius)
    {
        var a = bearing * MathF.PI / 180f;
        var e = elevation * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(a) * MathF.Cos(e)) * radius;
    }

    /// <summary>A flat round disc facing the dome's centre, in the given direction.</summary>
    private static void disc(MeshBuilder b, Vector3 direction, float distance, float radius, Color color, int sides)
    {
        var d = Vector3.Normalize(direction);
        // Switches reference axis near the vertical, where a cross product with Y would shrink to
        // zero.
        var u = Vector3.Normalize(Vector3.Cross(MathF.Abs(d.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY, d));
        var v = Vector3.Cross(d, u);
        var points = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var t = MathF.Tau * i / sides;
            points[i] = d * distance + (u * MathF.Cos(t) + v * MathF.Sin(t)) * radius;
        }
        b.WithColor(color).Polygon(points, d * distance * 2f);
    }
}
