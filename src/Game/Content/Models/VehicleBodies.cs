/*
 * Turns a blueprint's size, style and paint into the shapes of one body mesh, leaving out wheels
 * and weapons. The build method adds the shared chassis, bumpers and lamps, hands over to one
 * private method for the style, then puts the turret ring at the blueprint's roof height. The
 * shapes go into the caller's builder, whose colour and transform stay set from one call to the
 * next, so a helper that uses At must return to identity before it draws untransformed shapes.
 * Ground is y 0, the front is +z, and x 0 is the middle.
 */
namespace Quarrion.Content.Models;

/// <summary>Draws the body of each vehicle style into one mesh, from the chassis up to the turret ring.</summary>
public static class VehicleBodies
{
    /// <summary>
    /// Heights are fixed offsets from the floor, while most widths and lengths are fractions of the
    /// blueprint's. A wheel radius of 0.4 puts the floor at 0.42, and a longer model stretches
    /// without growing taller. The offsets in the style methods must therefore stay in step with
    /// those in the blueprint's roof.
    /// </summary>
    public static void build(MeshBuilder b, VehicleBlueprint s)
    {
        var f = s.floor;
        var w = s.width;
        var l = s.length;
        var paint = s.paint;
        var trim = s.trim;
        // Chassis rails and bumpers are common to all.
        b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, f - 0.1f, 0f), new Vector3(w * 0.7f, 0.2f, l * 0.95f));
        b.WithColor(ModelPalette.GUNMETAL).BevelledBox(new Vector3(0f, f + 0.05f, l * 0.5f + 0.05f), new Vector3(w * 1.02f, 0.22f, 0.16f), 0.04f);
        b.WithColor(ModelPalette.GUNMETAL).BevelledBox(new Vector3(0f, f + 0.05f, -l * 0.5f - 0.04f), new Vector3(w * 0.96f, 0.2f, 0.12f), 0.04f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Centred on the end plane at half the length, so half of the lamp's 0.06 depth stands
            // proud of it.
            b.WithColor(ModelPalette.LIGHT).Box(new Vector3(side * w * 0.32f, f + 0.55f, l * 0.5f), new Vector3(0.22f, 0.12f, 0.06f));
            b.WithColor(ModelPalette.DANGER).Box(new Vector3(side * w * 0.4f, f + 0.4f, -l * 0.5f), new Vector3(0.16f, 0.1f, 0.05f));
        }
        // A style without its own case is drawn as heavy, just as the blueprint's roof falls back
        // to floor + 1.45. A new style needs a case in both, or its ring will not match its body.
        switch (s.style)
        {
            case VehicleStyle.JEEP: jeep(b, s, f, w, l, paint, trim); break;
            case VehicleStyle.PICKUP: pickup(b, s, f, w, l, paint, trim); break;
            case VehicleStyle.ARMOURED: armoured(b, s, f, w, l, paint, trim); break;
            case VehicleStyle.CARRIER: carrier(b, s, f, w, l, paint, trim); break;
            default: heavy(b, s, f, w, l, paint, trim); break;
        }
        // The turret ring and pedestal the weapons stand on.
        var mountZ = s.style == VehicleStyle.PICKUP ? -0.9f : -0.15f;
        // The ring's underside is exactly at roof height. The pedestal below runs from roof -
        // 0.325 to roof + 0.025, so it ends inside the ring and bridges the gap down to a lower
        // hull: the armoured hull stops at floor + 1.1, its roof is floor + 1.2. The pickup's ring
        // moves back to z -0.9 to stand behind the cab, which ends at z -0.1.
        b.WithColor(ModelPalette.GUNMETAL).Cylinder(new Vector3(0f, s.roof + 0.05f, mountZ), 0.42f, 0.1f, 10);
        b.WithColor(trim).Cylinder(new Vector3(0f, s.roof - 0.15f, mountZ), 0.16f, 0.35f, 6);
    }

    /// <summary>
    /// One guard per axle and side, taken from the blueprint's axle positions, so a third axle
    /// needs no change here. For a radius of 0.5 the guard is centred at 0.525 + 0.275 = 0.8 high
    /// and is 1.2 long. No axles means no guards.
    /// </summary>
    private static void arches(MeshBuilder b, VehicleBlueprint s, Color trim)
    {
        foreach (var z in s.axles)
            foreach (var side in new[] { -1f, 1f })
                b.WithColor(trim).BevelledBox(new Vector3(side * (s.width * 0.5f - 0.1f), s.floor + s.wheelRadius * 0.55f, z), new Vector3(0.42f, 0.12f, s.wheelRadius * 2.4f), 0.04f);
    }

    private static void jeep(MeshBuilder b, VehicleBlueprint s, float f, float w, float l, Color paint, Color trim)
    {
        b.WithColor(paint).BevelledBox(new Vector3(0f, f + 0.3f, -0.1f), new Vector3(w * 0.92f, 0.55f, l * 0.9f), 0.06f);
        b.WithColor(paint).BevelledBox(new Vector3(0f, f + 0.62f, l * 0.25f), new Vector3(w * 0.86f, 0.12f, l * 0.38f), 0.05f);
        b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, f + 0.42f, l * 0.5f - 0.02f), new Vector3(w * 0.5f, 0.3f, 0.06f));
        // Folded windscreen frame, seats and a roll bar over the gunner.
        b.WithColor(trim).Box(new Vector3(0f, f + 0.95f, 0.28f), new Vector3(w * 0.86f, 0.06f, 0.06f));
        b.WithColor(ModelPalette.GLASS).Box(new Vector3(0f, f + 0.8f, 0.28f), new Vector3(w * 0.8f, 0.26f, 0.03f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.WithColor(trim).Box(new Vector3(side * w * 0.42f, f + 0.8f, 0.28f), new Vector3(0.06f, 0.34f, 0.06f));
            b.WithColor(ModelPalette.CLOTH_DARK).Box(new Vector3(side * w * 0.22f, f + 0.75f, -0.1f), new Vector3(0.5f, 0.4f, 0.45f));
            // The posts hang down 0.9 from the roof, and the crossbar lies at roof height and at
            // the turret ring's own z, so the ring sits on the roll bar.
            b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(side * w * 0.43f, s.roof - 0.45f, -0.15f), new Vector3(0.07f, 0.9f, 0.07f));
        }
        b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, s.roof, -0.15f), new Vector3(w * 0.9f, 0.07f, 0.07f));
        b.WithColor(ModelPalette.TYRE).At(new Vector3(0f, f + 0.55f, -l * 0.5f - 0.12f), ModelNodes.ALONG_Z, Vector3.One).Cylinder(Vector3.Zero, 0.36f, 0.22f, 8);
        // Undoes the spare wheel's placement; otherwise the arches would be turned and shifted
        // with it.
        b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
        arches(b, s, trim);
    }

    private static void pickup(MeshBuilder b, VehicleBlueprint s, float f, float w, float l, Color paint, Color trim)
    {
        b.WithColor(paint).BevelledBox(new Vector3(0f, f + 0.3f, 0f), new Vector3(w * 0.94f, 0.55f, l * 0.96f), 0.06f);
        b.WithColor(paint).BevelledBox(new Vector3(0f, f + 0.85f, 0.55f), new Vector3(w * 0.88f, 0.6f, 1.3f), 0.08f);
        // The cab is placed in fixed units, not fractions of the length, and its front face is at
        // 0.55 + 0.65 = 1.2. This pane reaches 1.225, just enough to show; move them together.
        b.WithColor(ModelPalette.GLASS).Box(new Vector3(0f, f + 0.9f, 1.21f), new Vector3(w * 0.78f, 0.36f, 0.03f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.WithColor(ModelPalette.GLASS).Box(new Vector3(side * w * 0.445f, f + 0.92f, 0.6f), new Vector3(0.03f, 0.3f, 0.8f));
            // Bolted armour plates over the bed sides.
            b.WithColor(trim).Box(new Vector3(side * w * 0.45f, f + 0.72f, -1.2f), new Vector3(0.08f, 0.35f, 1.7f));
            b.WithColor(ModelPalette.RUST).Box(new Vector3(side * w * 0.49f, f + 0.72f, -1.0f), new Vector3(0.02f, 0.22f, 0.5f));
        }
        // Same height as the side plates, closing the bed at the back. Its lower edge, floor +
        // 0.545, sinks slightly into the body top at floor + 0.575, leaving no gap.
        b.WithColor(trim).Box(new Vector3(0f, f + 0.72f, -l * 0.5f + 0.05f), new Vector3(w * 0.9f, 0.35f, 0.08f));
        b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, f + 0.5f, l * 0.5f), new Vector3(w * 0.6f, 0.25f, 0.05f));
        arches(b, s, trim);
    }

    private static void armoured(MeshBuilder b, VehicleBlueprint s, float f, float w, float l, Color paint, Color trim)
    {
        b.WithColor(paint).BevelledBox(new Vector3(0f, f + 0.55f, -0.2f), new Vector3(w * 0.96f, 1.1f, l * 0.8f), 0.1f);
        // Sloped glacis plate in front.
        b.WithColor(paint).Wedge(new Vector3(0f, f + 0.5f, l * 0.35f), new Vector3(w * 0.94f, 1.0f, l * 0.3f));
        b.WithColor(ModelPalette.GLASS).Box(new Vector3(0f, f + 0.95f, l * 0.2f + 0.02f), new Vector3(w * 0.7f, 0.16f, 0.04f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.WithColor(ModelPalette.GLASS).Box(new Vector3(side * w * 0.485f, f + 0.9f, 0f), new Vector3(0.02f, 0.14f, 0.5f));
            b.WithColor(trim).Box(new Vector3(side * w * 0.49f, f + 0.35f, -0.2f), new Vector3(0.05f, 0.3f, l * 0.7f));
        }
        // The ram bar.
        b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, f + 0.3f, l * 0.5f + 0.2f), new Vector3(w * 0.9f, 0.1f, 0.1f));
        b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, f + 0.55f, l * 0.5f + 0.2f), new Vector3(w * 0.7f, 0.1f, 0.1f));
        // Here x is a fraction of the width. Each bracket runs from just inside the nose to the
        // bars, and from floor + 0.22 to floor + 0.62, so it holds both of them.
        foreach (var x in new[] { -0.35f, 0.35f }) b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(x * w, f + 0.42f, l * 0.5f + 0.1f), new Vector3(0.08f, 0.4f, 0.25f));
        arches(b, s, trim);
    }

    private static void carrier(MeshBuilder b, VehicleBlueprint s, float f, float w, float l, Color paint, Color trim)
    {
        b.WithColor(paint).BevelledBox(new Vector3(0f, f + 0.5f, -0.25f), new Vector3(w * 0.96f, 1.0f, l * 0.82f), 0.1f);
        b.WithColor(paint).Wedge(new Vector3(0f, f + 0.45f, l * 0.39f), new Vector3(w * 0.94f, 0.9f, l * 0.2f));
        b.WithColor(ModelPalette.GLASS).Box(new Vector3(0f, f + 0.85f, l * 0.3f), new Vector3(w * 0.5f, 0.12f, 0.04f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Skirts over the six wheels, with hazard stripes at the front corners.
            b.WithColor(trim).BevelledBox(new Vector3(side * (w * 0.5f + 0.04f), f + 0.35f, -0.1f), new Vector3(0.08f, 0.4f, l * 0.85f), 0.02f);
            // The skirt's outer face is at half the width + 0.08, exactly where the stripe begins.
            // A thicker skirt would swallow it.
            b.WithColor(ModelPalette.AMBER).Box(new Vector3(side * (w * 0.5f + 0.09f), f + 0.35f, l * 0.38f), new Vector3(0.02f, 0.3f, 0.12f));
        }
        b.WithColor(trim).BevelledBox(new Vector3(0f, s.roof - 0.05f, -l * 0.3f), new Vector3(0.9f, 0.1f, 0.9f), 0.03f);
        b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, f + 0.5f, -l * 0.5f + 0.02f), new Vector3(w * 0.5f, 0.7f, 0.06f));
        arches(b, s, trim);
    }

    private static void heavy(MeshBuilder b, VehicleBlueprint s, float f, float w, float l, Color paint, Color trim)
    {
        // The cab top, floor + 1.6, is higher than the blueprint's roof, which is the weapon
        // mount's height on the box behind.
        b.WithColor(paint).BevelledBox(new Vector3(0f, f + 0.8f, l * 0.32f), new Vector3(w * 0.96f, 1.6f, l * 0.3f), 0.1f);
        b.WithColor(paint).BevelledBox(new Vector3(0f, f + 0.65f, -l * 0.17f), new Vector3(w, 1.3f, l * 0.66f), 0.08f);
        b.WithColor(ModelPalette.GLASS).Box(new Vector3(0f, f + 1.25f, l * 0.47f + 0.02f), new Vector3(w * 0.8f, 0.28f, 0.04f));
        b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, f + 1.3f, l * 0.47f + 0.05f), new Vector3(w * 0.82f, 0.04f, 0.03f));
        // The plough: a wide sloped blade with teeth.
        b.WithColor(ModelPalette.RUST).At(new Vector3(0f, f + 0.25f, l * 0.5f + 0.35f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f), Vector3.One)
            .Box(Vector3.Zero, new Vector3(w * 1.1f, 0.7f, 0.08f));
        // Ends the blade's tilt, about 26 degrees with the lower edge leading.
        b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
        b.WithColor(Color.Hex("#A9A9A2"));
        // Five teeth at -0.44, -0.22, 0, 0.22 and 0.44 of the width, within the blade's half width
        // of 0.55. Each At replaces the one before, so a single reset after the loop is enough.
        for (var i = 0; i < 5; i++)
            b.At(new Vector3((i - 2f) * w * 0.22f, f + 0.35f, l * 0.5f + 0.5f), ModelNodes.ALONG_Z, Vector3.One).Cone(Vector3.Zero, 0.07f, 0.3f, 5);
        b.At(Vector3.Zero, Quaternion.Identity, Vector3.One);
        foreach (var side in new[] { -1f, 1f })
        {
            b.WithColor(trim).Box(new Vector3(side * (w * 0.5f + 0.03f), f + 0.9f, -l * 0.17f), new Vector3(0.05f, 0.25f, l * 0.6f));
            b.WithColor(ModelPalette.AMBER).Box(new Vector3(side * w * 0.35f, f + 1.62f, l * 0.35f), new Vector3(0.14f, 0.06f, 0.1f));
            b.WithColor(ModelPalette.GUNMETAL).Cylinder(new Vector3(side * (w * 0.5f - 0.05f), f + 1.3f, l * 0.18f), 0.06f, 1.0f, 6);
        }
        // Spans floor + 1.28 to floor + 1.42: sunk 0.02 into the box top, and just under the
        // turret ring.
        b.WithColor(trim).Box(new Vector3(0f, s.roof - 0.1f, -0.15f), new Vector3(1.1f, 0.14f, 1.1f));
        arches(b, s, trim);
    }
}
