using Quarrion.Content.Models;

namespace Quarrion.Content.Scenery;

/// <summary>The ground of a place: a wide field in cells of varied colour, a road through the vehicle's spot and the open sectors the zombies walk in through.</summary>
public static class PlaceGround
{
    public const float FIELD_SIZE = 330f;
    public const int FIELD_CELLS = 30;
    public const float ROAD_HALF_WIDTH = 6f;
    /// <summary>Zombies are born at most this far out; past it anything may stand.</summary>
    public const float OPEN_REACH = 66f;
    /// <summary>Each side's routes run within this many degrees of its axis; nearer than <see cref="OPEN_REACH"/> only low things stand there.</summary>
    public const float OPEN_HALF_ANGLE = 32f;

    /// <summary>
    /// Whether something of this radius may stand tall here: out of the sectors the zombies walk in through, or
    /// beyond where they are born, and off the road.
    /// </summary>
    public static bool clearForTall(Vector3 p, float radius, bool keepRoad = true)
    {
        if (keepRoad && MathF.Abs(p.X) < ROAD_HALF_WIDTH + 3f + radius) return false;
        var distance = new Vector2(p.X, p.Z).Length();
        if (distance - radius > OPEN_REACH) return true;
        if (distance < 1f) return false;
        var bearing = MathF.Atan2(p.X, p.Z) * 180f / MathF.PI;
        var offAxis = MathF.Abs(((bearing % 90f) + 90f) % 90f - 45f);
        var halfWidth = MathF.Asin(Math.Clamp(radius / distance, 0f, 1f)) * 180f / MathF.PI;
        return 45f - offAxis - halfWidth >= OPEN_HALF_ANGLE;
    }

    /// <summary>The field in cells, each a shade of the base colour, with wide soft patches of a second colour.</summary>
    public static void field(PlaceMeshes m, Color baseColor, Color patchColor, float jitter)
    {
        var b = m.ground;
        b.WithMatrix(Matrix4x4.Identity);
        // One slab under the whole field, its top where the streets and the road lie.
        m.solid(Matrix4x4.Identity, new Vector3(0f, -0.5f, 0f), new Vector3(FIELD_SIZE, 1f, FIELD_SIZE));
        var cell = FIELD_SIZE / FIELD_CELLS;
        var phase = m.R(0f, 10f);
        for (var x = 0; x < FIELD_CELLS; x++)
            for (var z = 0; z < FIELD_CELLS; z++)
            {
                var cx = -FIELD_SIZE * 0.5f + (x + 0.5f) * cell;
                var cz = -FIELD_SIZE * 0.5f + (z + 0.5f) * cell;
                var wave = 0.5f + 0.25f * MathF.Sin(cx * 0.031f + phase) + 0.25f * MathF.Sin(cz * 0.027f - phase * 0.7f + cx * 0.012f);
                var c = mix(baseColor, patchColor, Math.Clamp(wave * wave, 0f, 1f));
                b.WithColor(ModelPalette.shade(c, 1f + m.R(-jitter, jitter))).Plane(new Vector3(cx, -0.02f, cz), new Vector2(cell, cell));
            }
    }

    /// <summary>Small flat patches scattered over the field: dirt, rubble, tracks, drifts.</summary>
    public static void patches(PlaceMeshes m, Color color, int count, float reach, float minSize, float maxSize)
    {
        var b = m.ground;
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(m.R(-reach, reach), -0.012f, m.R(-reach, reach));
            b.WithMatrix(PlaceMeshes.at(at, m.R(0f, 180f)));
            b.WithColor(ModelPalette.shade(color, m.R(0.9f, 1.1f))).Plane(Vector3.Zero, new Vector2(m.R(minSize, maxSize), m.R(minSize, maxSize)));
        }
        b.WithMatrix(Matrix4x4.Identity);
    }

    /// <summary>
    /// A road through the origin along z (or x), <paramref name="length"/> long, with verges, edge lines, a dashed
    /// centre line, patches of repair and cracks.
    /// </summary>
    public static void road(PlaceMeshes m, Color surface, Color verge, Color line, bool alongX, float length = FIELD_SIZE, bool dashed = true)
    {
        var b = m.ground;
        b.WithMatrix(alongX ? Matrix4x4.CreateRotationY(MathF.PI * 0.5f) : Matrix4x4.Identity);
        var y = alongX ? 0.004f : 0f;
        b.WithColor(surface).Plane(new Vector3(0f, y, 0f), new Vector2(ROAD_HALF_WIDTH * 2f, length), 1, 8);
        b.WithColor(verge).Plane(new Vector3(-ROAD_HALF_WIDTH - 1f, y - 0.006f, 0f), new Vector2(2f, length));
        b.WithColor(verge).Plane(new Vector3(ROAD_HALF_WIDTH + 1f, y - 0.006f, 0f), new Vector2(2f, length));
        b.WithColor(line);
        b.Plane(new Vector3(-ROAD_HALF_WIDTH + 0.35f, y + 0.008f, 0f), new Vector2(0.16f, length));
        b.Plane(new Vector3(ROAD_HALF_WIDTH - 0.35f, y + 0.008f, 0f), new Vector2(0.16f, length));
        if (dashed)
            for (var z = -length * 0.5f + 3f; z < length * 0.5f; z += 10f) b.Plane(new Vector3(0f, y + 0.01f, z), new Vector2(0.2f, 4f));
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector3(m.R(-ROAD_HALF_WIDTH + 1f, ROAD_HALF_WIDTH - 1f), y + 0.006f, m.R(-length * 0.45f, length * 0.45f));
            b.WithColor(ModelPalette.shade(surface, m.chance(0.5f) ? 0.8f : 1.15f)).Plane(at, new Vector2(m.R(0.8f, 3f), m.R(1f, 5f)));
        }
        b.WithMatrix(Matrix4x4.Identity);
    }

    /// <summary>The ring of sandbags round the vehicle and staggered barriers on the road, leaving a lane through.</summary>
    public static void barricades(PlaceMeshes m, Color stripe, Color groundColor)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = 360f * i / 8f + 17f;
            var at = PlaceMeshes.polar(angle, 6.5f);
            SceneryKit.sandbags(m.props, PlaceMeshes.at(at, angle), 3);
        }
        foreach (var (x, z, yaw) in new[] { (-3.2f, 24f, 8f), (2.8f, 31f, -6f), (-2.5f, -26f, 4f), (3.4f, -33f, -10f), (-3.6f, 52f, 2f), (3f, -55f, 12f) })
        {
            SceneryKit.jersey(m, PlaceMeshes.at(new Vector3(x, 0f, z), yaw), stripe);
            SceneryKit.blob(m.ground, groundColor, new Vector3(x, 0f, z), 2.4f, 1f, yaw);
        }
        SceneryKit.reset(m);
    }

    private static Color mix(Color a, Color b, float k) => new(a.r + (b.r - a.r) * k, a.g + (b.g - a.g) * k, a.b + (b.b - a.b) * k, 1f);
}
