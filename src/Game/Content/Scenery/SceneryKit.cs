using Quarrion.Content.Models;

namespace Quarrion.Content.Scenery;

/// <summary>
/// The shapes the places are made of, in the models' low-poly vertex-coloured style. Each takes a placement (see
/// <see cref="PlaceMeshes.at"/>) and draws in its own frame: +z is its front, y up, standing on the ground.
/// </summary>
public static class SceneryKit
{
    public static readonly Color WINDOW_DARK = Color.Hex("#27313A");
    public static readonly Color WINDOW_LIT = Color.Hex("#FFD98A");
    public static readonly Color LAMP_LIT = Color.Hex("#FFF0C8");
    public static readonly Color POOL = Color.Hex("#4A3A1E");
    public static readonly Color BARK = Color.Hex("#4E3B28");
    public static readonly Color PINE = Color.Hex("#34503A");
    public static readonly Color PINE_DARK = Color.Hex("#2A4230");
    public static readonly Color SOOT = Color.Hex("#2A2826");
    public static readonly Color STRIPE_RED = Color.Hex("#A8322A");
    public static readonly Color STRIPE_WHITE = Color.Hex("#E6E2DA");

    private static readonly Matrix4x4 ALONG_X = Matrix4x4.CreateFromQuaternion(ModelNodes.ALONG_X);

    private static void local(MeshBuilder b, Matrix4x4 place) => b.WithMatrix(place);

    /// <summary>A dark disc on the ground under whatever stands there, so nothing floats: the ground's own colour darkened, since the ground is opaque.</summary>
    public static void blob(MeshBuilder ground, Color groundColor, Vector3 at, float width, float depth, float yawDegrees = 0f)
    {
        local(ground, Matrix4x4.CreateScale(width, 1f, depth) * PlaceMeshes.at(at + new Vector3(0f, 0.012f, 0f), yawDegrees));
        ground.WithColor(ModelPalette.shade(groundColor, 0.62f)).Cylinder(Vector3.Zero, 0.5f, 0.004f, 8);
        ground.WithMatrix(Matrix4x4.Identity);
    }

    /// <summary>
    /// A block of flats or a shop row: walls, a flat roof with a parapet, rows of windows (some lit at night) and,
    /// when <paramref name="shop"/>, a shop front with an awning on the ground floor facing +z.
    /// </summary>
    public static void building(PlaceMeshes m, Matrix4x4 place, float width, float depth, int floors, Color wall, bool shop, Color awning, float litShare = 0.35f)
    {
        const float floorHeight = 3f;
        var b = m.props;
        var h = floors * floorHeight + 0.6f;
        local(b, place);
        b.WithColor(wall).Box(new Vector3(0f, h * 0.5f, 0f), new Vector3(width, h, depth));
        m.solid(place, new Vector3(0f, (h + 0.6f) * 0.5f, 0f), new Vector3(width, h + 0.6f, depth));
        b.WithColor(ModelPalette.shade(wall, 0.7f)).Box(new Vector3(0f, h + 0.3f, 0f), new Vector3(width + 0.3f, 0.6f, depth + 0.3f));
        b.WithColor(Color.Hex("#3A3C40")).Box(new Vector3(0f, h + 0.05f, 0f), new Vector3(width - 0.4f, 0.2f, depth - 0.4f));
        if (m.chance(0.5f)) b.WithColor(Color.Hex("#5A5C5E")).Box(new Vector3(width * 0.2f, h + 1f, -depth * 0.2f), new Vector3(1.6f, 1.4f, 1.6f));
        var columns = Math.Max(1, (int)(width / 3f));
        var rows = Math.Max(1, (int)(depth / 3f));
        var first = shop ? 1 : 0;
        for (var floor = first; floor < floors; floor++)
        {
            var y = floor * floorHeight + 1.7f;
            for (var c = 0; c < columns; c++)
            {
                var x = (c + 0.5f) * width / columns - width * 0.5f;
                window(m, place, new Vector3(x, y, depth * 0.5f), 0f, litShare);
                window(m, place, new Vector3(-x, y, -depth * 0.5f), 180f, litShare);
            }
            for (var r = 0; r < rows; r++)
            {
                var z = (r + 0.5f) * depth / rows - depth * 0.5f;
                window(m, place, new Vector3(width * 0.5f, y, z), 90f, litShare);
                window(m, place, new Vector3(-width * 0.5f, y, -z), -90f, litShare);
            }
        }
        if (!shop) return;
        // The shop front: a wide window, a door and an awning over the pavement.
        local(b, place);
        b.WithColor(ModelPalette.shade(wall, 0.55f)).Box(new Vector3(0f, 1.4f, depth * 0.5f + 0.05f), new Vector3(width - 0.6f, 2.8f, 0.1f));
        b.WithColor(WINDOW_DARK).Box(new Vector3(-width * 0.12f, 1.4f, depth * 0.5f + 0.12f), new Vector3(width * 0.6f, 1.8f, 0.04f));
        b.WithColor(Color.Hex("#2B2420")).Box(new Vector3(width * 0.34f, 1.2f, depth * 0.5f + 0.12f), new Vector3(1.1f, 2.3f, 0.04f));
        b.WithColor(awning).Box(new Vector3(0f, 3.05f, depth * 0.5f + 0.8f), new Vector3(width - 0.4f, 0.25f, 1.6f));
        b.WithColor(ModelPalette.shade(awning, 0.7f)).Box(new Vector3(0f, 2.85f, depth * 0.5f + 1.58f), new Vector3(width - 0.4f, 0.4f, 0.05f));
        b.WithColor(Color.Hex("#D8D2C2")).Box(new Vector3(0f, 3.6f, depth * 0.5f + 0.08f), new Vector3(width * 0.5f, 0.6f, 0.06f));
        if (m.chance(0.6f))
        {
            local(m.lights, place);
            m.lights.WithColor(ModelPalette.shade(WINDOW_LIT, 0.85f)).Box(new Vector3(-width * 0.12f, 1.4f, depth * 0.5f + 0.15f), new Vector3(width * 0.58f, 1.7f, 0.02f));
        }
    }

    /// <summary>A window on a wall facing its yaw: dark glass by day; a share of them glow at night.</summary>
    public static void window(PlaceMeshes m, Matrix4x4 place, Vector3 at, float yawDegrees, float litShare)
    {
        var frame = PlaceMeshes.at(at, yawDegrees) * place;
        if (!m.seen(frame.Translation, Vector3.Normalize(new Vector3(frame.M31, frame.M32, frame.M33)))) return;
        local(m.props, frame);
        pane(m.props.WithColor(WINDOW_DARK), new Vector3(0f, 0f, 0.02f), 1.2f, 1.5f);
        if (!m.chance(litShare)) return;
        local(m.lights, frame);
        pane(m.lights.WithColor(ModelPalette.shade(WINDOW_LIT, m.R(0.7f, 1f))), new Vector3(0f, 0f, 0.05f), 1.1f, 1.4f);
    }

    /// <summary>A street light whose arm reaches toward +z; its head and the pool under it light at night.</summary>
    public static void streetLight(PlaceMeshes m, Matrix4x4 place, bool broken = false)
    {
        var b = m.props;
        local(b, place);
        b.WithColor(Color.Hex("#4A4F55")).Cylinder(new Vector3(0f, 3.2f, 0f), 0.1f, 6.4f, 5);
        b.WithColor(Color.Hex("#4A4F55")).Box(new Vector3(0f, 6.35f, 0.8f), new Vector3(0.12f, 0.12f, 1.6f));
        b.WithColor(Color.Hex("#5C6168")).Box(new Vector3(0f, 6.25f, 1.6f), new Vector3(0.4f, 0.18f, 0.7f));
        if (broken) return;
        local(m.lights, place);
        m.lights.WithColor(LAMP_LIT).Box(new Vector3(0f, 6.14f, 1.6f), new Vector3(0.34f, 0.05f, 0.6f));
        local(m.glow, place);
        m.glow.WithColor(POOL).Cylinder(new Vector3(0f, 0.03f, 1.6f), 3.2f, 0.01f, 10);
        m.glow.WithColor(ModelPalette.shade(POOL, 0.45f)).Cylinder(new Vector3(0f, 3.3f, 1.6f), 0.9f, 5.6f, 6, 0.15f);
    }

    /// <summary>A wire fence along x, <paramref name="length"/> long, posts every 2.5 m.</summary>
    public static void fence(PlaceMeshes m, Matrix4x4 place, float length, Color post, float height = 1.8f)
    {
        var b = m.props;
        local(b, place);
        var posts = Math.Max(2, (int)(length / 2.5f) + 1);
        for (var i = 0; i < posts; i++)
            b.WithColor(post).Box(new Vector3(-length * 0.5f + length * i / (posts - 1), height * 0.5f, 0f), new Vector3(0.08f, height, 0.08f));
        // A rail and strands of wire rather than a sheet: the turret must see through it.
        b.WithColor(ModelPalette.shade(post, 1.2f)).Box(new Vector3(0f, height - 0.05f, 0f), new Vector3(length, 0.05f, 0.05f));
        for (var k = 1; k <= 3; k++)
            b.WithColor(ModelPalette.shade(post, 0.85f)).Box(new Vector3(0f, height * k / 4.2f, 0f), new Vector3(length, 0.025f, 0.025f));
    }

    /// <summary>A burnt-out bus along z: charred shell, empty windows, rusted roof, flat on its rims.</summary>
    public static void burntBus(PlaceMeshes m, Matrix4x4 place)
    {
        var b = m.props;
        local(b, place);
        b.WithColor(Color.Hex("#3A3430")).BevelledBox(new Vector3(0f, 1.55f, 0f), new Vector3(2.5f, 2.5f, 11f), 0.15f);
        m.solid(place, new Vector3(0f, 1.55f, 0f), new Vector3(2.3f, 2.3f, 10.8f));
        b.WithColor(ModelPalette.RUST).Box(new Vector3(0f, 2.82f, 0.5f), new Vector3(2.3f, 0.06f, 8f));
        b.WithColor(Color.Hex("#6E5E3A")).Box(new Vector3(1.26f, 0.8f, -2f), new Vector3(0.02f, 0.5f, 5f));
        for (var i = 0; i < 6; i++)
        {
            var z = -4.2f + i * 1.7f;
            b.WithColor(SOOT).Box(new Vector3(1.26f, 2.0f, z), new Vector3(0.04f, 0.9f, 1.3f));
            b.WithColor(SOOT).Box(new Vector3(-1.26f, 2.0f, z), new Vector3(0.04f, 0.9f, 1.3f));
        }
        b.WithColor(SOOT).Box(new Vector3(0f, 1.9f, 5.51f), new Vector3(2.1f, 1.1f, 0.04f));
        foreach (var z in new[] { -3.6f, 3.4f })
            foreach (var x in new[] { -1.15f, 1.15f })
            {
                local(b, ALONG_X * Matrix4x4.CreateTranslation(x, 0.35f, z) * place);
                b.WithColor(ModelPalette.RIM).Cylinder(Vector3.Zero, 0.35f, 0.3f, 6);
            }
    }

    /// <summary>A pine, <paramref name="height"/> tall, with three tiers; <paramref name="snow"/> caps each tier white.</summary>
    public static void pine(MeshBuilder b, Matrix4x4 place, float height, Color needles, bool snow = false)
    {
        local(b, place);
        b.WithColor(BARK).Cylinder(new Vector3(0f, height * 0.12f, 0f), height * 0.035f, height * 0.24f, 4);
        var tiers = 3;
        for (var t = 0; t < tiers; t++)
        {
            var k = (float)t / tiers;
            var radius = height * (0.3f - 0.08f * t);
            var y = height * (0.2f + 0.26f * k);
            var tierHeight = height * (0.46f - 0.06f * t);
            b.WithColor(ModelPalette.shade(needles, 1f - 0.08f * t)).Cone(new Vector3(0f, y + tierHeight * 0.5f, 0f), radius, tierHeight, 6);
            if (snow && t > 0) b.WithColor(ModelPalette.SNOW).Cone(new Vector3(0f, y + tierHeight * 0.78f, 0f), radius * 0.48f, tierHeight * 0.44f, 6);
        }
    }

    /// <summary>What a round meets of a <see cref="pine"/>: its trunk, and two boxes inside the tiers of its crown.</summary>
    public static void pineSolid(PlaceMeshes m, Matrix4x4 place, float height)
    {
        m.solid(place, new Vector3(0f, height * 0.1f, 0f), new Vector3(height * 0.035f, height * 0.2f, height * 0.035f));
        m.solid(place, new Vector3(0f, height * 0.3f, 0f), new Vector3(height * 0.2f, height * 0.2f, height * 0.2f));
        m.solid(place, new Vector3(0f, height * 0.475f, 0f), new Vector3(height * 0.09f, height * 0.15f, height * 0.09f));
    }

    /// <summary>A pine for the far ring: two tiers and no trunk, since from there only its outline shows.</summary>
    public static void farPine(MeshBuilder b, Matrix4x4 place, float height, Color needles, bool snow = false)
    {
        local(b, place);
        b.WithColor(needles).Cone(new Vector3(0f, height * 0.35f, 0f), height * 0.28f, height * 0.6f, 5);
        b.WithColor(ModelPalette.shade(needles, 0.92f)).Cone(new Vector3(0f, height * 0.7f, 0f), height * 0.19f, height * 0.6f, 5);
        if (snow) b.WithColor(ModelPalette.SNOW).Cone(new Vector3(0f, height * 0.86f, 0f), height * 0.1f, height * 0.28f, 5);
    }

    /// <summary>What a round meets of a <see cref="farPine"/>: a box inside each of its two tiers.</summary>
    public static void farPineSolid(PlaceMeshes m, Matrix4x4 place, float height)
    {
        m.solid(place, new Vector3(0f, height * 0.175f, 0f), new Vector3(height * 0.18f, height * 0.25f, height * 0.18f));
        m.solid(place, new Vector3(0f, height * 0.525f, 0f), new Vector3(height * 0.09f, height * 0.45f, height * 0.09f));
    }

    /// <summary>A hill of the far ring, a cone rising from <paramref name="baseY"/>: a box inside its foot.</summary>
    public static void hillSolid(PlaceMeshes m, Matrix4x4 place, float baseY, float radius, float height) =>
        m.solid(place, new Vector3(0f, baseY + height * 0.125f, 0f), new Vector3(radius * 0.9f, height * 0.25f, radius * 0.9f));

    /// <summary>A lump of rock, longest along x.</summary>
    public static void rock(MeshBuilder b, Matrix4x4 place, Vector3 size, Color color)
    {
        local(b, place);
        b.WithColor(color).BevelledBox(new Vector3(0f, size.Y * 0.4f, 0f), size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.28f);
        b.WithColor(ModelPalette.shade(color, 1.12f)).BevelledBox(new Vector3(size.X * 0.15f, size.Y * 0.8f, 0f), size * new Vector3(0.55f, 0.45f, 0.6f), size.Y * 0.1f);
    }

    /// <summary>What a round meets of a <see cref="rock"/>: its main lump, inside the wide bevel of its edges.</summary>
    public static void rockSolid(PlaceMeshes m, Matrix4x4 place, Vector3 size) =>
        m.solid(place, new Vector3(0f, size.Y * 0.4f, 0f), size - new Vector3(MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.4f));

    /// <summary>A saguaro: a trunk and one or two arms bent upward.</summary>
    public static void cactus(MeshBuilder b, Matrix4x4 place, float height, int arms)
    {
        var green = Color.Hex("#5A7A44");
        local(b, place);
        b.WithColor(green).Capsule(new Vector3(0f, height * 0.5f, 0f), height * 0.08f, height, 6, 2);
        for (var i = 0; i < arms; i++)
        {
            var side = i == 0 ? 1f : -1f;
            var y = height * (0.4f + 0.15f * i);
            b.WithColor(ModelPalette.shade(green, 0.92f)).Box(new Vector3(side * height * 0.13f, y, 0f), new Vector3(height * 0.2f, height * 0.1f, height * 0.1f));
            b.WithColor(ModelPalette.shade(green, 0.92f)).Capsule(new Vector3(side * height * 0.22f, y + height * 0.14f, 0f), height * 0.06f, height * 0.36f, 6, 2);
        }
    }

    /// <summary>A log lying along x.</summary>
    public static void log(MeshBuilder b, Matrix4x4 place, float length, float radius)
    {
        local(b, ALONG_X * Matrix4x4.CreateTranslation(0f, radius, 0f) * place);
        b.WithColor(BARK).Cylinder(Vector3.Zero, radius, length, 6);
        local(b, ALONG_X * Matrix4x4.CreateTranslation(length * 0.5f + 0.01f, radius, 0f) * place);
        b.WithColor(Color.Hex("#A8875A")).Cylinder(Vector3.Zero, radius * 0.8f, 0.02f, 6);
    }

    /// <summary>A long low mound (a dune or a snowbank), its ridge along x.</summary>
    public static void mound(MeshBuilder b, Matrix4x4 place, Vector3 size, Color color)
    {
        local(b, Matrix4x4.CreateScale(size.X, size.Y, size.Z) * place);
        b.WithColor(color).Sphere(Vector3.Zero, 0.5f, 6, 4);
    }

    /// <summary>What a round meets of a <see cref="mound"/>: two slabs along its ridge inside its few facets.</summary>
    public static void moundSolid(PlaceMeshes m, Matrix4x4 place, Vector3 size)
    {
        m.solid(place, Vector3.Zero, size * new Vector3(0.6f, 0.4f, 0.36f));
        m.solid(place, new Vector3(0f, size.Y * 0.265f, 0f), size * new Vector3(0.54f, 0.13f, 0.3f));
    }

    /// <summary>A small log cabin facing +z, with a door, two windows, a pitched roof and a chimney.</summary>
    public static void cabin(PlaceMeshes m, Matrix4x4 place, bool snow)
    {
        var b = m.props;
        var wall = Color.Hex("#6F5433");
        local(b, place);
        b.WithColor(Color.Hex("#5E5A54")).Box(new Vector3(0f, 0.2f, 0f), new Vector3(6.4f, 0.4f, 5.4f));
        m.solid(place, new Vector3(0f, 1.525f, 0f), new Vector3(6f, 3.05f, 5f));
        m.solid(place, new Vector3(0f, 3.75f, 0f), new Vector3(3f, 0.9f, 5f));
        for (var i = 0; i < 6; i++)
            b.WithColor(ModelPalette.shade(wall, i % 2 == 0 ? 1f : 0.88f)).Box(new Vector3(0f, 0.6f + i * 0.45f, 0f), new Vector3(6f, 0.45f, 5f));
        var roof = snow ? ModelPalette.SNOW : Color.Hex("#4A3A2A");
        foreach (var side in new[] { -1f, 1f })
        {
            local(b, Matrix4x4.CreateRotationZ(side * 0.6f) * Matrix4x4.CreateTranslation(side * 1.75f, 4.25f, 0f) * place);
            b.WithColor(roof).Box(Vector3.Zero, new Vector3(4.2f, 0.2f, 5.8f));
        }
        local(b, place);
        b.WithColor(wall).Polygon([new Vector3(-3f, 3.3f, 2.5f), new Vector3(0f, 5.3f, 2.5f), new Vector3(3f, 3.3f, 2.5f)], new Vector3(0f, 4f, 0f));
        b.WithColor(wall).Polygon([new Vector3(-3f, 3.3f, -2.5f), new Vector3(0f, 5.3f, -2.5f), new Vector3(3f, 3.3f, -2.5f)], new Vector3(0f, 4f, 0f));
        b.WithColor(Color.Hex("#6B655C")).Box(new Vector3(2f, 5f, -1f), new Vector3(0.7f, 2.2f, 0.7f));
        b.WithColor(Color.Hex("#3B2A1C")).Box(new Vector3(0.9f, 1.5f, 2.53f), new Vector3(1f, 2f, 0.05f));
        b.WithColor(WINDOW_DARK).Box(new Vector3(-1.6f, 1.9f, 2.53f), new Vector3(1f, 0.9f, 0.05f));
        b.WithColor(WINDOW_DARK).Box(new Vector3(3.03f, 1.9f, 0f), new Vector3(0.05f, 0.9f, 1f));
        local(m.lights, place);
        m.lights.WithColor(ModelPalette.shade(WINDOW_LIT, 0.9f)).Box(new Vector3(-1.6f, 1.9f, 2.57f), new Vector3(0.9f, 0.8f, 0.02f));
        m.lights.WithColor(ModelPalette.shade(WINDOW_LIT, 0.8f)).Box(new Vector3(3.07f, 1.9f, 0f), new Vector3(0.02f, 0.8f, 0.9f));
        local(m.glow, place);
        m.glow.WithColor(ModelPalette.shade(POOL, 0.8f)).Cylinder(new Vector3(-1.2f, 0.03f, 4f), 2.4f, 0.01f, 8);
    }

    /// <summary>A wooden or steel watchtower: four legs, a railed platform, a roof and a lamp that shines at night.</summary>
    public static void watchtower(PlaceMeshes m, Matrix4x4 place, Color wood, Color roof)
    {
        var b = m.props;
        local(b, place);
        foreach (var x in new[] { -1.4f, 1.4f })
            foreach (var z in new[] { -1.4f, 1.4f })
            {
                b.WithColor(wood).Box(new Vector3(x, 3f, z), new Vector3(0.22f, 6f, 0.22f));
                m.solid(place, new Vector3(x, 3f, z), new Vector3(0.22f, 6f, 0.22f));
            }
        b.WithColor(ModelPalette.shade(wood, 0.85f)).Box(new Vector3(0f, 2.5f, 1.4f), new Vector3(2.8f, 0.12f, 0.12f));
        b.WithColor(ModelPalette.shade(wood, 0.85f)).Box(new Vector3(0f, 2.5f, -1.4f), new Vector3(2.8f, 0.12f, 0.12f));
        b.WithColor(wood).Box(new Vector3(0f, 6.05f, 0f), new Vector3(3.6f, 0.2f, 3.6f));
        m.solid(place, new Vector3(0f, 6.5f, 0f), new Vector3(3.6f, 1.1f, 3.6f));
        m.solid(place, new Vector3(0f, 8.65f, 0f), new Vector3(2.1f, 0.3f, 2.1f));
        foreach (var (x, z, w, d) in new[] { (0f, 1.75f, 3.6f, 0.1f), (0f, -1.75f, 3.6f, 0.1f), (1.75f, 0f, 0.1f, 3.6f), (-1.75f, 0f, 0.1f, 3.6f) })
            b.WithColor(ModelPalette.shade(wood, 0.9f)).Box(new Vector3(x, 6.6f, z), new Vector3(w, 0.9f, d));
        foreach (var x in new[] { -1.7f, 1.7f })
            foreach (var z in new[] { -1.7f, 1.7f })
                b.WithColor(wood).Box(new Vector3(x, 7.4f, z), new Vector3(0.12f, 2.6f, 0.12f));
        b.WithColor(roof).Cone(new Vector3(0f, 9.1f, 0f), 2.9f, 1.2f, 4);
        b.WithColor(Color.Hex("#3E454C")).Box(new Vector3(0f, 7.2f, 1.8f), new Vector3(0.45f, 0.4f, 0.4f));
        local(m.lights, place);
        m.lights.WithColor(LAMP_LIT).Box(new Vector3(0f, 7.2f, 2.01f), new Vector3(0.35f, 0.3f, 0.02f));
        local(m.glow, place);
        m.glow.WithColor(ModelPalette.shade(POOL, 0.9f)).Cylinder(new Vector3(0f, 0.03f, 9f), 4.5f, 0.01f, 10);
    }

    /// <summary>A standing fuel tank with a ladder and a rust-streaked band.</summary>
    public static void fuelTank(PlaceMeshes m, Matrix4x4 place, float radius, float height)
    {
        var b = m.props;
        local(b, place);
        m.solid(place, new Vector3(0f, (height + 0.4f) * 0.5f, 0f), new Vector3(radius * 1.3f, height + 0.4f, radius * 1.3f));
        b.WithColor(Color.Hex("#6B6A64")).Cylinder(new Vector3(0f, 0.2f, 0f), radius + 0.3f, 0.4f, 10);
        b.WithColor(Color.Hex("#B9B4A6")).Cylinder(new Vector3(0f, height * 0.5f + 0.4f, 0f), radius, height, 10);
        b.WithColor(Color.Hex("#A7A293")).Cylinder(new Vector3(0f, height + 0.55f, 0f), radius, 0.3f, 10, radius * 0.7f);
        b.WithColor(ModelPalette.RUST).Cylinder(new Vector3(0f, height * 0.3f, 0f), radius + 0.02f, 0.5f, 10);
        b.WithColor(ModelPalette.DANGER).Cylinder(new Vector3(0f, height * 0.75f, 0f), radius + 0.02f, 0.35f, 10);
        b.WithColor(Color.Hex("#4A4F55")).Box(new Vector3(0f, height * 0.5f + 0.4f, radius + 0.12f), new Vector3(0.5f, height, 0.08f));
    }

    /// <summary>A red-and-white boom barrier across x with its post at the -x end.</summary>
    public static void boomGate(MeshBuilder b, Matrix4x4 place, float length)
    {
        local(b, place);
        b.WithColor(Color.Hex("#5A5F64")).Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.5f, 1.2f, 0.5f));
        var stripes = Math.Max(2, (int)(length / 0.8f));
        for (var i = 0; i < stripes; i++)
            b.WithColor(i % 2 == 0 ? STRIPE_RED : STRIPE_WHITE).Box(new Vector3(0.3f + (i + 0.5f) * length / stripes, 1.05f, 0f), new Vector3(length / stripes, 0.14f, 0.14f));
    }

    /// <summary>A guard hut facing +z with a window all round the front and a lamp by the door.</summary>
    public static void guardHut(PlaceMeshes m, Matrix4x4 place, Color wall, Color roof)
    {
        var b = m.props;
        local(b, place);
        b.WithColor(wall).Box(new Vector3(0f, 1.3f, 0f), new Vector3(2.6f, 2.6f, 2.4f));
        m.solid(place, new Vector3(0f, 1.42f, 0f), new Vector3(2.6f, 2.84f, 2.4f));
        b.WithColor(roof).Box(new Vector3(0f, 2.72f, 0f), new Vector3(3.1f, 0.25f, 2.9f));
        b.WithColor(WINDOW_DARK).Box(new Vector3(0f, 1.75f, 1.22f), new Vector3(2f, 0.8f, 0.04f));
        b.WithColor(WINDOW_DARK).Box(new Vector3(1.32f, 1.75f, 0f), new Vector3(0.04f, 0.8f, 1.6f));
        local(m.lights, place);
        m.lights.WithColor(ModelPalette.shade(WINDOW_LIT, 0.9f)).Box(new Vector3(0f, 1.75f, 1.25f), new Vector3(1.9f, 0.7f, 0.02f));
        m.lights.WithColor(ModelPalette.shade(WINDOW_LIT, 0.8f)).Box(new Vector3(1.35f, 1.75f, 0f), new Vector3(0.02f, 0.7f, 1.5f));
        local(m.glow, place);
        m.glow.WithColor(POOL).Cylinder(new Vector3(0f, 0.03f, 2.8f), 3f, 0.01f, 8);
    }

    /// <summary>A line of sandbags along x, two courses high.</summary>
    public static void sandbags(MeshBuilder b, Matrix4x4 place, int count)
    {
        local(b, place);
        for (var k = 0; k < count; k++)
            b.WithColor(Color.Hex("#8F8160")).BevelledBox(new Vector3((k - (count - 1) * 0.5f) * 0.62f, 0.18f, 0f), new Vector3(0.6f, 0.34f, 0.4f), 0.1f);
        for (var k = 0; k < count - 1; k++)
            b.WithColor(Color.Hex("#84775A")).BevelledBox(new Vector3((k - (count - 2) * 0.5f) * 0.62f, 0.5f, 0f), new Vector3(0.6f, 0.3f, 0.38f), 0.1f);
    }

    /// <summary>A stack of crates.</summary>
    public static void crates(PlaceMeshes m, Matrix4x4 place, bool two)
    {
        var b = m.props;
        local(b, place);
        b.WithColor(ModelPalette.WOOD).BevelledBox(new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), 0.1f);
        b.WithColor(ModelPalette.WOOD_DARK).Box(new Vector3(0f, 1.21f, 0f), new Vector3(1.0f, 0.02f, 1.0f));
        m.solid(place, new Vector3(0f, 0.6f, 0f), new Vector3(1.06f));
        if (!two) return;
        b.WithColor(ModelPalette.WOOD).BevelledBox(new Vector3(0.2f, 1.6f, 0.1f), new Vector3(0.8f, 0.8f, 0.8f), 0.08f);
        m.solid(place, new Vector3(0.2f, 1.6f, 0.1f), new Vector3(0.69f));
    }

    /// <summary>A concrete traffic barrier, 2 m along x.</summary>
    public static void jersey(PlaceMeshes m, Matrix4x4 place, Color stripe)
    {
        var b = m.props;
        local(b, place);
        b.WithColor(ModelPalette.CONCRETE).Box(new Vector3(0f, 0.2f, 0f), new Vector3(2f, 0.4f, 0.7f));
        b.WithColor(ModelPalette.CONCRETE).Box(new Vector3(0f, 0.65f, 0f), new Vector3(2f, 0.5f, 0.32f));
        m.solid(place, new Vector3(0f, 0.2f, 0f), new Vector3(1.96f, 0.38f, 0.66f));
        m.solid(place, new Vector3(0f, 0.65f, 0f), new Vector3(1.96f, 0.48f, 0.28f));
        b.WithColor(stripe).Box(new Vector3(0f, 0.7f, 0.165f), new Vector3(1.8f, 0.12f, 0.01f));
    }

    /// <summary>A wrecked car from the road blocks, at this placement.</summary>
    public static void wreck(PlaceMeshes m, Matrix4x4 place, Color groundColor)
    {
        RoadBlockModels.wreck(m.props, place);
        m.solid(place, new Vector3(0f, 0.45f, 0f), new Vector3(1.68f, 0.44f, 3.68f));
        m.solid(place, new Vector3(0f, 0.95f, -0.2f), new Vector3(1.46f, 0.36f, 1.66f));
        blob(m.ground, groundColor, place.Translation, 2.6f, 4.6f, MathF.Atan2(place.M31, place.M33) * 180f / MathF.PI);
    }

    /// <summary>A flat pane facing +z in the builder's current frame: windows are only ever seen from the front.</summary>
    public static void pane(MeshBuilder b, Vector3 centre, float width, float height)
    {
        var hx = width * 0.5f;
        var hy = height * 0.5f;
        b.Polygon([centre + new Vector3(-hx, -hy, 0f), centre + new Vector3(-hx, hy, 0f), centre + new Vector3(hx, hy, 0f), centre + new Vector3(hx, -hy, 0f)], centre - Vector3.UnitZ);
    }

    public static void reset(PlaceMeshes m)
    {
        m.ground.WithMatrix(Matrix4x4.Identity);
        m.horizon.WithMatrix(Matrix4x4.Identity);
        m.props.WithMatrix(Matrix4x4.Identity);
        m.lights.WithMatrix(Matrix4x4.Identity);
        m.glow.WithMatrix(Matrix4x4.Identity);
    }
}
