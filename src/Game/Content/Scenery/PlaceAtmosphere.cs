namespace Quarrion.Content.Scenery;

/// <summary>
/// The light and air of a place at one time of day: the sky from the horizon (which is also the fog's colour, so
/// the far ground melts into it) to the top, the sun's colour, strength and direction, the ambient light and how
/// far the fog reaches.
/// </summary>
public sealed class PlaceAtmosphere
{
    public Color horizon;
    public Color zenith;
    public Color sunColor;
    public float sunIntensity = 1f;
    /// <summary>Height of the sun (or the moon) above the horizon and its bearing, degrees clockwise from +z.</summary>
    public float sunElevation = 20f;
    public float sunBearing = 150f;
    public Color sunDisc;
    public Color ambient;
    public float fogStart = 30f;
    public float fogEnd = 150f;
    public bool stars;

    /// <summary>The direction the light travels: from the sun toward the ground.</summary>
    public Vector3 lightDirection
    {
        get
        {
            var e = sunElevation * MathF.PI / 180f;
            var a = sunBearing * MathF.PI / 180f;
            return -new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(a) * MathF.Cos(e));
        }
    }
}
