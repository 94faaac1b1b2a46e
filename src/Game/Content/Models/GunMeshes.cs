/*
 * Writes the geometry of the machine guns into a MeshBuilder, chosen by a type number whose last
 * case takes every value not listed. The fixed body comes from gun, while the barrels of type 1
 * and of the default type come from rotaryBarrels, so that they can turn as a mesh of their own.
 * Both draw round barrels through barrel, which moves the builder's frame and then sets it back to
 * identity. The distances in barrelEnd are plain constants, not measured from the geometry, so a
 * change of barrel length does not reach them.
 */
namespace Quarrion.Content.Models;

/// <summary>The machine guns' meshes, drawn around the gun's pivot with the barrels along +z.</summary>
public static class GunMeshes
{
    /// <summary>How far in front of the pivot each gun's muzzle lies.</summary>
    public static float barrelEnd(int type) => type switch
    {
        0 => 0.95f,
        1 => 0.95f,
        2 => 0.75f,
        3 => 1.25f,
        _ => 1.05f,
    };

    /// <summary>
    /// Expects the builder in its identity frame, because the post and cradle are drawn before any
    /// call to At. Types 1 and default get no barrels here.
    /// </summary>
    public static void gun(MeshBuilder b, int type)
    {
        var metal = ModelPalette.GUNMETAL;
        var dark = ModelPalette.shade(metal, 0.7f);
        // Every gun stands on a post with a cradle.
        b.WithColor(dark).Cylinder(new Vector3(0f, -0.1f, 0f), 0.06f, 0.2f, 6);
        b.WithColor(ModelPalette.STEEL_DARK).Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.06f, 0.3f));
        switch (type)
        {
            case 0:
                b.WithColor(metal).BevelledBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.14f, 0.14f, 0.5f), 0.02f);
                barrel(b, new Vector3(0f, 0.1f, 0.25f), 0.03f, 0.7f, metal);
                barrel(b, new Vector3(0f, 0.1f, 0.3f), 0.045f, 0.3f, dark);
                b.WithColor(ModelPalette.OLIVE_DARK).Box(new Vector3(0.12f, 0.06f, 0.02f), new Vector3(0.1f, 0.12f, 0.16f));
                b.WithColor(dark).Box(new Vector3(0f, 0.06f, -0.3f), new Vector3(0.05f, 0.12f, 0.08f));
                break;
            case 1:
                b.WithColor(metal).BevelledBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.18f, 0.45f), 0.03f);
                b.WithColor(ModelPalette.OLIVE_DARK).Box(new Vector3(0.18f, 0.05f, -0.05f), new Vector3(0.14f, 0.16f, 0.24f));
                b.WithColor(dark).Box(new Vector3(0f, 0.1f, -0.28f), new Vector3(0.24f, 0.04f, 0.04f));
                break;
            case 2:
                b.WithColor(ModelPalette.WOOD_DARK).BevelledBox(new Vector3(0f, 0.09f, -0.1f), new Vector3(0.14f, 0.14f, 0.4f), 0.03f);
                b.WithColor(metal).Box(new Vector3(0f, 0.12f, 0.1f), new Vector3(0.2f, 0.16f, 0.25f));
                // Two barrels of radius 0.05 at x -0.05 and 0.05 touch exactly on the gun's middle
                // line.
                barrel(b, new Vector3(-0.05f, 0.12f, 0.22f), 0.05f, 0.53f, metal);
                barrel(b, new Vector3(0.05f, 0.12f, 0.22f), 0.05f, 0.53f, metal);
                b.WithColor(ModelPalette.DANGER).Box(new Vector3(0f, 0.05f, 0.3f), new Vector3(0.08f, 0.05f, 0.12f));
                break;
            case 3:
                b.WithColor(ModelPalette.STEEL).BevelledBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.16f, 0.16f, 0.6f), 0.03f);
                barrel(b, new Vector3(0f, 0.1f, 0.3f), 0.035f, 0.95f, metal);
                barrel(b, new Vector3(0f, 0.1f, 1.12f), 0.06f, 0.14f, dark);
                // The frame is turned so that the upright cylinder lies along z as a sight tube,
                // from z -0.1 to 0.2.
                b.WithColor(dark).At(new Vector3(0f, 0.23f, 0.05f), ModelNodes.ALONG_Z, Vector3.One).Cylinder(Vector3.Zero, 0.04f, 0.3f, 6);
                // At stays in force until the next call, so without this reset the boxes below
                // would be turned as well.
                b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
                // Sits just behind the tube's rear end at z -0.1, facing the gunner.
                b.WithColor(ModelPalette.AMBER).Box(new Vector3(0f, 0.23f, -0.11f), new Vector3(0.06f, 0.06f, 0.01f));
                b.WithColor(dark).Box(new Vector3(0f, -0.02f, 0.05f), new Vector3(0.08f, 0.2f, 0.12f));
                break;
            default:
                b.WithColor(metal).BevelledBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.2f, 0.5f), 0.03f);
                // Two shield plates flank the barrels, low enough that the gunner looks over them and through the slot.
                foreach (var side in new[] { -1f, 1f })
                {
                    // Each plate is 0.2 wide and centred 0.17 from the middle, so it runs from
                    // 0.07 to 0.27 and leaves a slot 0.14 wide between the two.
                    b.WithColor(ModelPalette.STEEL_DARK).Box(new Vector3(side * 0.17f, 0.12f, 0.3f), new Vector3(0.2f, 0.24f, 0.03f));
                    // The strip's front is at z 0.32 and the plate's at 0.315, so the strip shows
                    // instead of lying in the same plane.
                    b.WithColor(ModelPalette.AMBER).Box(new Vector3(side * 0.17f, 0.235f, 0.315f), new Vector3(0.2f, 0.025f, 0.01f));
                }
                b.WithColor(ModelPalette.OLIVE_DARK).Box(new Vector3(-0.19f, 0.04f, -0.05f), new Vector3(0.12f, 0.16f, 0.26f));
                break;
        }
        // Whatever the case above did, the grips are placed in the gun's own frame.
        b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
        // Spade grips at the back.
        b.WithColor(dark).Box(new Vector3(-0.06f, 0.08f, -0.34f), new Vector3(0.03f, 0.12f, 0.03f));
        b.WithColor(dark).Box(new Vector3(0.06f, 0.08f, -0.34f), new Vector3(0.03f, 0.12f, 0.03f));
    }

    /// <summary>The spinning cluster of a rotary gun, centred on its own axis.</summary>
    public static void rotaryBarrels(MeshBuilder b, int type)
    {
        // Type 1 has six barrels and any other type eight, on a wider ring so that they still do
        // not touch: neighbours stand 0.055 apart with six and about 0.057 with eight, against a
        // barrel width of 0.044.
        var count = type == 1 ? 6 : 8;
        var ring = type == 1 ? 0.055f : 0.075f;
        var length = type == 1 ? 0.7f : 0.8f;
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            // Centring each barrel at half its length makes the cluster start at z 0 and end at z
            // length.
            barrel(b, new Vector3(MathF.Cos(a) * ring, MathF.Sin(a) * ring, length * 0.5f), 0.022f, length, ModelPalette.GUNMETAL);
        }
        // The bands must reach past the barrels to hold them visibly: ring + 0.03 against the
        // barrels' outer edge at ring + 0.022.
        barrel(b, new Vector3(0f, 0f, length * 0.15f), ring + 0.03f, 0.06f, ModelPalette.STEEL_DARK);
        barrel(b, new Vector3(0f, 0f, length * 0.85f), ring + 0.03f, 0.05f, ModelPalette.STEEL_DARK);
    }

    /// <summary>A round barrel along +z centred at <paramref name="centre"/>.</summary>
    public static void barrel(MeshBuilder b, Vector3 centre, float radius, float length, Color colour)
    {
        // The cylinder is built upright, so the frame turns its y onto +z and puts its middle at
        // the centre; a length of 0.7 centred at z 0.35 runs from 0 to 0.7. A frame the caller had
        // set is lost, since the last step returns to identity rather than to the earlier one.
        b.At(centre, ModelNodes.ALONG_Z, Vector3.One);
        b.WithColor(colour).Cylinder(Vector3.Zero, radius, length, 6);
        b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
