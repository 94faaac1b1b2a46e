/*
 * Gives each heavy weapon its solid mesh, its glowing mesh and the point its fire leaves from, all
 * selected by the same type number and measured from the same pivot. The solid and glowing parts
 * are kept apart because they need different materials. The three switches must be kept in step:
 * moving a nozzle in build means moving its glow and fire point too. Types past 4 take the default
 * body and fire point but get no glow, and type 0 has none either.
 */
namespace Quarrion.Content.Models;

/// <summary>
/// The heavy weapons' meshes, by type: rocket pod, flamethrower, tesla coil, laser and shockwave emitter. Their
/// glowing parts are a separate mesh drawn with added light.
/// </summary>
public static class HeavyWeaponMeshes
{
    /// <summary>
    /// These are hand-set to fit the meshes. The rocket pod's front face is at z 0.525 and its
    /// point at 0.55; the flamethrower's barrel ends at 0.4 + 0.45 = 0.85, right at its point; the
    /// tesla coil's point lies inside its glowing ball.
    /// </summary>
    public static Vector3 firePoint(int type) => type switch
    {
        0 => new Vector3(0f, 0.18f, 0.55f),
        1 => new Vector3(0f, 0.16f, 0.85f),
        2 => new Vector3(0f, 0.78f, 0f),
        3 => new Vector3(0f, 0.17f, 0.95f),
        _ => new Vector3(0f, 0.25f, 0.5f),
    };

    /// <summary>
    /// Expects an identity frame at the start and leaves one at the end, so more parts can follow
    /// in the same builder.
    /// </summary>
    public static void build(MeshBuilder b, int type)
    {
        var metal = ModelPalette.GUNMETAL;
        b.WithColor(ModelPalette.shade(metal, 0.7f)).Cylinder(new Vector3(0f, -0.1f, 0f), 0.06f, 0.2f, 6);
        switch (type)
        {
            case 0:
                b.WithColor(ModelPalette.OLIVE).BevelledBox(new Vector3(0f, 0.18f, 0.05f), new Vector3(0.42f, 0.36f, 0.95f), 0.04f);
                // Four tubes in two columns and two rows: i % 2 picks the side and i < 2 the lower
                // row, so i = 2 is the upper left at (-0.1, 0.27).
                for (var i = 0; i < 4; i++)
                {
                    var at = new Vector3(i % 2 == 0 ? -0.1f : 0.1f, i < 2 ? 0.09f : 0.27f, 0.53f);
                    b.WithColor(ModelPalette.CLOTH_DARK).At(at, ModelNodes.ALONG_Z, Vector3.One).Cylinder(Vector3.Zero, 0.075f, 0.02f, 8);
                    b.WithColor(ModelPalette.DANGER).At(at - new Vector3(0f, 0f, 0.03f), ModelNodes.ALONG_Z, Vector3.One).Cone(Vector3.Zero, 0.05f, 0.06f, 6);
                }
                // The tubes left the frame turned and shifted; the amber plate needs the weapon's
                // own frame again.
                b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
                b.WithColor(ModelPalette.AMBER).Box(new Vector3(0f, 0.37f, 0.3f), new Vector3(0.3f, 0.02f, 0.1f));
                break;
            case 1:
                b.WithColor(ModelPalette.DRUM_RED).Capsule(new Vector3(0f, 0.18f, -0.2f), 0.16f, 0.5f, 8, 4);
                // The band's radius is 0.005 more than the tank's, enough to show round it.
                b.WithColor(ModelPalette.AMBER).Cylinder(new Vector3(0f, 0.18f, -0.2f), 0.165f, 0.05f, 8);
                GunMeshes.barrel(b, new Vector3(0f, 0.16f, 0.4f), 0.05f, 0.9f, metal);
                GunMeshes.barrel(b, new Vector3(0f, 0.16f, 0.78f), 0.08f, 0.12f, ModelPalette.STEEL_DARK);
                b.WithColor(metal).Box(new Vector3(0f, 0.05f, 0.1f), new Vector3(0.08f, 0.1f, 0.5f));
                break;
            case 2:
                b.WithColor(ModelPalette.STEEL_DARK).Cylinder(new Vector3(0f, 0.05f, 0f), 0.2f, 0.12f, 8);
                b.WithColor(Color.Hex("#B07A3C")).Cylinder(new Vector3(0f, 0.35f, 0f), 0.07f, 0.5f, 8);
                // The rings climb from y 0.2 to 0.56 while shrinking from 0.15 to 0.09, which
                // still clears the 0.07 core.
                for (var i = 0; i < 4; i++)
                    b.WithColor(ModelPalette.STEEL).Cylinder(new Vector3(0f, 0.2f + i * 0.12f, 0f), 0.15f - i * 0.02f, 0.03f, 8);
                break;
            case 3:
                b.WithColor(ModelPalette.STEEL).BevelledBox(new Vector3(0f, 0.17f, 0.2f), new Vector3(0.22f, 0.22f, 1.0f), 0.05f);
                b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, 0.3f, 0.1f), new Vector3(0.12f, 0.06f, 0.6f));
                // Three collars at z 0.45, 0.27 and 0.09, each standing 0.02 out of the 0.22 wide
                // body on every side.
                for (var i = 0; i < 3; i++)
                    b.WithColor(ModelPalette.STEEL_DARK).Box(new Vector3(0f, 0.17f, 0.45f - i * 0.18f), new Vector3(0.26f, 0.26f, 0.04f));
                break;
            default:
                b.WithColor(ModelPalette.STEEL_DARK).BevelledBox(new Vector3(0f, 0.16f, -0.1f), new Vector3(0.3f, 0.26f, 0.4f), 0.04f);
                // The horn is 0.4 long and centred at z 0.25, so its front ends at 0.45, just
                // behind the glowing disc at 0.46.
                b.WithColor(ModelPalette.STEEL).At(new Vector3(0f, 0.25f, 0.25f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f), Vector3.One)
                    .Cylinder(Vector3.Zero, 0.1f, 0.4f, 10, 0.32f);
                b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
                break;
        }
        b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    /// <summary>The glowing part of a weapon, or none.</summary>
    public static Action<MeshBuilder>? glow(int type) => type switch
    {
        1 => b => b.WithColor(Color.Hex("#3C8CFF")).Sphere(new Vector3(0f, 0.1f, 0.86f), 0.025f, 6, 4),
        2 => b => b.WithColor(Color.Hex("#7FD4FF")).Sphere(new Vector3(0f, 0.74f, 0f), 0.11f, 8, 6),
        3 => b => b.WithColor(Color.Hex("#FF3A3A")).At(new Vector3(0f, 0.17f, 0.71f), ModelNodes.ALONG_Z, Vector3.One).Cylinder(Vector3.Zero, 0.07f, 0.02f, 8),
        4 => b => b.WithColor(Color.Hex("#9AF0C8")).At(new Vector3(0f, 0.25f, 0.46f), ModelNodes.ALONG_Z, Vector3.One).Cylinder(Vector3.Zero, 0.28f, 0.01f, 10),
        _ => null,
    };
}
