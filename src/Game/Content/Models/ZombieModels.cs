/*
 * Describes the zombie templates as ZombieBody records and builds a jointed model from any of
 * them. register hands Resources a factory for each entry of SHOOTING and DRIVING, and the factory
 * calls build. build creates the joint nodes, adds one mesh part per joint to a single renderer,
 * attaches the clips from ZombieClips, and records the parts other code needs in a ZombieModel.
 * The mesh methods draw in unscaled units around their own joint, after scaled has set the
 * builder's matrix. Node names, joint offsets and hip height must agree with ZombieBody and the
 * clips.
 */
namespace Quarrion.Content.Models;

/// <summary>
/// Jointed zombies: hips, torso, head, two-part arms and legs, each a few boxes drawn by one renderer with one
/// shared material, so a crowd costs a draw call, not one per limb. Every model carries the full clip set.
/// </summary>
public static class ZombieModels
{
    public const string SHOOTING_FOLDER = "Gunner/";

    /// <summary>Shooting-mode templates by kind and sub-kind: L1 walker, "female" and "fat"; two L2; the L3 boss; the bonus zombie.</summary>
    public static readonly ZombieBody L1_WALKER = new("ZOMBIE_L1_0", ZombieLook.WALKER, 1f, 1.2f, ModelPalette.SKIN, ModelPalette.CLOTH_BROWN, ModelPalette.CLOTH_BLUE);
    public static readonly ZombieBody L1_FEMALE = new("ZOMBIE_L1_1", ZombieLook.FEMALE, 0.95f, 1.1f, ModelPalette.SKIN_PALE, ModelPalette.CLOTH_RED, ModelPalette.CLOTH_GREY);
    public static readonly ZombieBody L1_FAT = new("ZOMBIE_L1_2", ZombieLook.FAT, 1.05f, 1.4f, ModelPalette.SKIN, ModelPalette.CLOTH_GREY, ModelPalette.CLOTH_KHAKI);
    /// <summary>
    /// Shares its look-independent build with the others; the darker skin comes from shading the
    /// common colour by 0.9.
    /// </summary>
    public static readonly ZombieBody L2_BUTCHER = new("ZOMBIE_L2_0", ZombieLook.BUTCHER, 1.18f, 1.5f, ModelPalette.shade(ModelPalette.SKIN, 0.9f), ModelPalette.CLOTH_DARK, ModelPalette.CLOTH_BROWN);
    public static readonly ZombieBody L2_SOLDIER = new("ZOMBIE_L2_1", ZombieLook.SOLDIER, 1.12f, 1.4f, ModelPalette.SKIN, ModelPalette.CLOTH_KHAKI, ModelPalette.OLIVE_DARK);
    /// <summary>
    /// At scale 1.6 the neck joint lies at (0.9 + 0.08 + 0.55) * 1.6 = 2.448, and the 2.0 second
    /// attack period is the longest here.
    /// </summary>
    public static readonly ZombieBody L3_BOSS = new("ZOMBIE_L3_0", ZombieLook.BOSS, 1.6f, 2.0f, ModelPalette.SKIN_BOSS, ModelPalette.CLOTH_DARK, ModelPalette.shade(ModelPalette.CLOTH_DARK, 0.8f));
    public static readonly ZombieBody BONUS = new("BONUS_ZOMBIE_0", ZombieLook.BONUS, 1f, 1.2f, ModelPalette.SKIN, ModelPalette.CLOTH_BLUE, ModelPalette.CLOTH_BROWN);

    /// <summary>Driving-mode templates by zombie type, and its bonus zombie.</summary>
    public static readonly ZombieBody H_WALKER = L1_WALKER with { key = "H_Zombie_0" };
    /// <summary>
    /// The copy differs only in its key, but the key picks the folder, the clip set and the mesh
    /// names, so driving zombies get their own clips and meshes with the same look.
    /// </summary>
    public static readonly ZombieBody H_FEMALE = L1_FEMALE with { key = "H_Zombie_1" };
    public static readonly ZombieBody H_FAT = L1_FAT with { key = "H_Zombie_2" };
    public static readonly ZombieBody H_BONUS = BONUS with { key = "H_BonusZombie" };

    /// <summary>
    /// Static fields are initialised in the order they are written. The H_ copies must stay below
    /// the bodies they copy, and these arrays below both, or they would read null.
    /// </summary>
    public static readonly ZombieBody[] SHOOTING = [L1_WALKER, L1_FEMALE, L1_FAT, L2_BUTCHER, L2_SOLDIER, L3_BOSS, BONUS];
    public static readonly ZombieBody[] DRIVING = [H_WALKER, H_FEMALE, H_FAT, H_BONUS];

    /// <summary>
    /// The key's prefix decides the folder: "H_Zombie_0" becomes "Highway/H_Zombie_0" and
    /// "ZOMBIE_L3_0" becomes "Gunner/ZOMBIE_L3_0". A shooting body must therefore not have a key
    /// starting with "H_".
    /// </summary>
    public static string pathOf(ZombieBody body) => (body.key.StartsWith("H_", StringComparison.Ordinal) ? VehicleModels.FOLDER : SHOOTING_FOLDER) + body.key;

    public static void register()
    {
        // The loop variable is new on each pass, so each factory keeps its own body.
        foreach (var body in SHOOTING) Resources.Register(pathOf(body), () => new Prefab(body.key, () => build(body)));
        foreach (var body in DRIVING) Resources.Register(pathOf(body), () => new Prefab(body.key, () => build(body)));
    }

    public static GameObject build(ZombieBody body)
    {
        var s = body.scale;
        var root = new GameObject(body.key);
        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMaterial = ModelMaterials.zombie;

        var torsoSize = body.torsoSize;
        // The same value that ZombieClips adds to its hip keys; if the two differed, the model
        // would jump as soon as a clip played.
        var hips = ModelNodes.node(root, "hips", body.hipsRest);
        // This 0.08 and the head's 0.55 are repeated in ZombieBody.neckHeight, which marks where
        // head shots begin. Change them together.
        var torso = ModelNodes.node(hips, "torso", new Vector3(0f, 0.08f, 0f) * s);
        var head = ModelNodes.node(torso, "head", new Vector3(0f, 0.55f, 0f) * s);
        var shoulder = body.shoulderHalfWidth;
        var arm = new GameObject[2];
        var forearm = new GameObject[2];
        var leg = new GameObject[2];
        var shin = new GameObject[2];
        // Index 0 is the left side at negative x, index 1 the right. Arms hang from the torso and
        // legs from the hips, so bending the torso moves the arms but leaves the legs planted.
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var suffix = i == 0 ? "_l" : "_r";
            arm[i] = ModelNodes.node(torso, "arm" + suffix, new Vector3(side * shoulder, 0.5f, 0f) * s);
            forearm[i] = ModelNodes.node(arm[i], "forearm" + suffix, new Vector3(0f, -0.3f, 0f) * s);
            leg[i] = ModelNodes.node(hips, "leg" + suffix, new Vector3(side * (torsoSize.X * 0.27f), -0.04f, 0f) * s);
            // Before scaling, the knee ends up at 0.9 - 0.04 - 0.42 = 0.44 above the feet.
            shin[i] = ModelNodes.node(leg[i], "shin" + suffix, new Vector3(0f, -0.42f, 0f) * s);
        }

        renderer.AddPart(hips.transform, part(body, "hips", b => hipsMesh(b, body)));
        renderer.AddPart(torso.transform, part(body, "torso", b => torsoMesh(b, body)));
        renderer.AddPart(head.transform, part(body, "head", b => headMesh(b, body)));
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            // Arms and shins are drawn differently on each side, so the index in the mesh name is
            // needed to keep the two apart. side is declared inside the loop, so each lambda holds
            // its own value.
            renderer.AddPart(arm[i].transform, part(body, "arm" + i, b => upperArmMesh(b, body, side)));
            renderer.AddPart(forearm[i].transform, part(body, "forearm" + i, b => forearmMesh(b, body)));
            renderer.AddPart(leg[i].transform, part(body, "leg" + i, b => thighMesh(b, body)));
            renderer.AddPart(shin[i].transform, part(body, "shin" + i, b => shinMesh(b, body, side)));
        }

        var animation = root.AddComponent<Animation>();
        foreach (var clip in ZombieClips.of(body)) animation.AddClip(clip, clip.name);
        // Has to follow the loop above, since the clip is looked up by name among those already
        // added.
        animation.clip = animation.GetClip("idle");

        var collider = root.AddComponent<BoxCollider>();
        // The same proportions for every look; only the scale changes them. The centre at half the
        // height puts the underside at the feet, and the boss's box is 2.88 tall.
        collider.size = new Vector3(0.55f, 1.8f, 0.45f) * s;
        collider.center = new Vector3(0f, 0.9f * s, 0f);

        var shadow = ModelNodes.shadow(root, "shadow", new Vector2(0.8f, 0.8f) * s);

        var model = root.AddComponent<ZombieModel>();
        model.headPoint = head.transform;
        model.zombieRender = renderer;
        model.zombieAnimHolder = animation;
        model.shadow = shadow.transform;
        model.look = body.look;
        // Equal to the collider's height, so the two should be changed together.
        model.height = 1.8f * s;
        return root;
    }

    /// <summary>
    /// The body's key is part of the mesh name because looks, colours and scales differ between
    /// bodies; the joint name alone would mix them up.
    /// </summary>
    private static Mesh part(ZombieBody body, string joint, Action<MeshBuilder> build) =>
        ModelMeshes.get($"zombie {body.key} {joint}", b =>
        {
            build(b);
        });

    // Meshes are drawn in the joint's own space, sized by the body's scale through the builder's matrix.
    private static void scaled(MeshBuilder b, ZombieBody body) => b.At(Vector3.Zero, Quaternion.Identity, new Vector3(body.scale));

    private static void hipsMesh(MeshBuilder b, ZombieBody body)
    {
        scaled(b, body);
        // Hips are slightly narrower and shallower than the torso, so the shirt overhangs them.
        var w = body.torsoSize.X * 0.92f;
        var d = body.torsoSize.Y * 0.95f;
        b.WithColor(body.pants).BevelledBox(new Vector3(0f, -0.02f, 0f), new Vector3(w, 0.2f, d), 0.03f);
        // A belt 0.02 larger than the trousers in both directions, so it stands out from their
        // surface.
        b.WithColor(ModelPalette.BOOT).Box(new Vector3(0f, 0.08f, 0f), new Vector3(w + 0.02f, 0.05f, d + 0.02f));
        if (body.look == ZombieLook.FEMALE)
        {
            // A torn skirt: a flared band with one ragged flap hanging lower.
            b.WithColor(body.pants).Cylinder(new Vector3(0f, -0.16f, 0f), 0.29f, 0.22f, 7, 0.22f);
            b.WithColor(ModelPalette.shade(body.pants, 0.8f)).Box(new Vector3(0.12f, -0.32f, 0.14f), new Vector3(0.12f, 0.12f, 0.03f));
        }
        if (body.look == ZombieLook.BUTCHER)
        {
            // The apron's back face lies on the front of the hips and its front 0.03 further out.
            // The stain spans 0.03 to 0.04, so it lies on the cloth and no two faces share a
            // plane.
            b.WithColor(Color.Hex("#A8A493")).Box(new Vector3(0f, -0.2f, d * 0.5f + 0.015f), new Vector3(w * 0.8f, 0.36f, 0.03f));
            b.WithColor(ModelPalette.WOUND).Box(new Vector3(-0.06f, -0.26f, d * 0.5f + 0.035f), new Vector3(0.14f, 0.12f, 0.01f));
        }
    }

    private static void torsoMesh(MeshBuilder b, ZombieBody body)
    {
        scaled(b, body);
        var size = body.torsoSize;
        var shirt = body.shirt;
        // Runs from y = 0 at the torso joint to 0.56, just past the head joint at 0.55.
        b.WithColor(shirt).BevelledBox(new Vector3(0f, 0.28f, 0f), new Vector3(size.X, 0.56f, size.Y), 0.04f);
        // Ragged hem: strips of uneven length hanging over the belt.
        b.WithColor(ModelPalette.shade(shirt, 0.85f));
        b.Box(new Vector3(-size.X * 0.3f, -0.02f, size.Y * 0.5f), new Vector3(size.X * 0.22f, 0.1f, 0.03f));
        b.Box(new Vector3(size.X * 0.22f, -0.05f, size.Y * 0.5f), new Vector3(size.X * 0.18f, 0.16f, 0.03f));
        b.Box(new Vector3(size.X * 0.1f, -0.03f, -size.Y * 0.5f), new Vector3(size.X * 0.3f, 0.12f, 0.03f));
        // A tear showing skin and a wound on the chest.
        b.WithColor(body.skin).Box(new Vector3(size.X * 0.18f, 0.3f, size.Y * 0.5f + 0.01f), new Vector3(size.X * 0.28f, 0.16f, 0.02f));
        // The skin patch reaches 0.02 beyond the shirt and the wound 0.027, so the wound shows on
        // top of it.
        b.WithColor(ModelPalette.WOUND).Box(new Vector3(size.X * 0.2f, 0.3f, size.Y * 0.5f + 0.022f), new Vector3(size.X * 0.12f, 0.07f, 0.01f));
        // A short neck from 0.52 to 0.6 that bridges the gap between torso and head.
        b.WithColor(body.skin).Box(new Vector3(0f, 0.56f, 0.01f), new Vector3(0.13f, 0.08f, 0.13f));
        // Looks without a case, such as the walker, female and butcher, keep the plain torso.
        switch (body.look)
        {
            case ZombieLook.FAT:
                b.WithColor(body.skin).BevelledBox(new Vector3(0f, 0.12f, size.Y * 0.5f + 0.04f), new Vector3(size.X * 0.75f, 0.28f, 0.12f), 0.04f);
                break;
            case ZombieLook.SOLDIER:
                // The vest is larger than the shirt all round. Its front, 0.03 out, covers the
                // torn patch and the wound drawn above.
                b.WithColor(ModelPalette.OLIVE_DARK).BevelledBox(new Vector3(0f, 0.32f, 0f), new Vector3(size.X + 0.04f, 0.36f, size.Y + 0.06f), 0.03f);
                b.WithColor(ModelPalette.BOOT).Box(new Vector3(0f, 0.34f, size.Y * 0.5f + 0.04f), new Vector3(size.X * 0.6f, 0.08f, 0.03f));
                break;
            case ZombieLook.BOSS:
                // Bone spikes along the back and plates on the shoulders make the boss read at a distance.
                b.WithColor(Color.Hex("#C9C2A8"));
                // Each spike needs its own tilted matrix, and At replaces the one set by scaled.
                // The position is therefore multiplied by the scale by hand: the top spike, at
                // 0.46, is placed at 0.736 on the boss.
                for (var i = 0; i < 3; i++)
                    b.At(new Vector3(0f, 0.18f + i * 0.14f, -size.Y * 0.5f) * body.scale, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.2f), new Vector3(body.scale))
                        .Cone(Vector3.Zero, 0.06f, 0.18f, 5);
                // Brings back the plain scaled matrix; without it the shoulder plates would be
                // drawn in the last spike's tilted space.
                scaled(b, body);
                b.WithColor(ModelPalette.RUST).BevelledBox(new Vector3(-size.X * 0.45f, 0.52f, 0f), new Vector3(0.22f, 0.1f, size.Y + 0.06f), 0.03f);
                b.WithColor(ModelPalette.RUST).BevelledBox(new Vector3(size.X * 0.45f, 0.52f, 0f), new Vector3(0.22f, 0.1f, size.Y + 0.06f), 0.03f);
                break;
            case ZombieLook.BONUS:
                // A looted pack with hazard bands: the zombie worth chasing.
                b.WithColor(ModelPalette.AMBER).BevelledBox(new Vector3(0f, 0.3f, -size.Y * 0.5f - 0.1f), new Vector3(0.34f, 0.38f, 0.2f), 0.03f);
                // The bands are 0.02 wider and deeper than the pack, so they show as raised strips
                // around it.
                b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, 0.36f, -size.Y * 0.5f - 0.1f), new Vector3(0.36f, 0.05f, 0.22f));
                b.WithColor(ModelPalette.TOXIC).Box(new Vector3(0f, 0.22f, -size.Y * 0.5f - 0.1f), new Vector3(0.36f, 0.05f, 0.22f));
                break;
        }
    }

    private static void headMesh(MeshBuilder b, ZombieBody body)
    {
        scaled(b, body);
        var boss = body.look == ZombieLook.BOSS;
        var w = boss ? 0.3f : 0.25f;
        // The origin is the neck joint and the box starts just above it, so shrinking the head
        // node draws the head in towards the neck. The face lies at z = 0.15, which the features
        // below are measured from.
        b.WithColor(body.skin).BevelledBox(new Vector3(0f, 0.15f, 0.02f), new Vector3(w, 0.27f, 0.26f), 0.04f);
        // Slack jaw, dark mouth, glowing eyes.
        b.WithColor(ModelPalette.shade(body.skin, 0.8f)).Box(new Vector3(0f, 0.04f, 0.06f), new Vector3(w * 0.8f, 0.06f, 0.2f));
        b.WithColor(ModelPalette.WOUND).Box(new Vector3(0f, 0.075f, 0.145f), new Vector3(w * 0.5f, 0.03f, 0.02f));
        b.WithColor(ModelPalette.EYE);
        // The eyes span z = 0.147 to 0.157, sunk a little into the face and standing 0.007 proud
        // of it.
        b.Box(new Vector3(-w * 0.24f, 0.17f, 0.152f), new Vector3(0.045f, 0.03f, 0.01f));
        b.Box(new Vector3(w * 0.24f, 0.17f, 0.152f), new Vector3(0.045f, 0.03f, 0.01f));
        switch (body.look)
        {
            case ZombieLook.FEMALE:
                // Hair reaches forward only to z = 0.12, short of the face at 0.15, so the eyes
                // stay visible.
                b.WithColor(Color.Hex("#3A2E24")).BevelledBox(new Vector3(0f, 0.22f, -0.03f), new Vector3(0.29f, 0.16f, 0.3f), 0.03f);
                b.WithColor(Color.Hex("#3A2E24")).Box(new Vector3(0f, 0.04f, -0.13f), new Vector3(0.26f, 0.28f, 0.06f));
                break;
            case ZombieLook.SOLDIER:
                b.WithColor(ModelPalette.OLIVE).Cylinder(new Vector3(0f, 0.28f, 0.02f), 0.17f, 0.1f, 8, 0.13f);
                b.WithColor(ModelPalette.OLIVE_DARK).Cylinder(new Vector3(0f, 0.235f, 0.02f), 0.19f, 0.02f, 8);
                break;
            case ZombieLook.WALKER or ZombieLook.BONUS:
                b.WithColor(Color.Hex("#4A4238")).Box(new Vector3(0.03f, 0.29f, 0f), new Vector3(0.2f, 0.04f, 0.22f));
                break;
            case ZombieLook.BOSS:
                b.WithColor(ModelPalette.WOUND).Box(new Vector3(0.06f, 0.24f, 0.152f), new Vector3(0.08f, 0.05f, 0.01f));
                break;
        }
    }

    private static void upperArmMesh(MeshBuilder b, ZombieBody body, float side)
    {
        scaled(b, body);
        var thick = body.look switch { ZombieLook.BOSS => 0.2f, ZombieLook.FAT or ZombieLook.BUTCHER => 0.16f, ZombieLook.FEMALE => 0.1f, _ => 0.12f };
        // Reaches from 0.01 above the shoulder to 0.01 below the elbow at -0.3; the overlap hides
        // the seam when the arm bends.
        b.WithColor(body.skin).Box(new Vector3(0f, -0.15f, 0f), new Vector3(thick, 0.32f, thick));
        // One sleeve is torn short, the other hangs ragged.
        var sleeve = side < 0f ? 0.2f : 0.12f;
        // The butcher's sleeve is drawn in skin colour, so the arm looks bare and merely thicker
        // at the top. Otherwise the left sleeve ends at -0.18 and the right at -0.1.
        b.WithColor(body.look == ZombieLook.BUTCHER ? body.skin : body.shirt).Box(new Vector3(0f, -sleeve * 0.5f + 0.02f, 0f), new Vector3(thick + 0.03f, sleeve, thick + 0.03f));
    }

    private static void forearmMesh(MeshBuilder b, ZombieBody body)
    {
        scaled(b, body);
        var boss = body.look == ZombieLook.BOSS;
        // The boss's forearms are thicker than its upper arms, 0.22 against 0.2; on the other
        // looks they are thinner.
        var thick = boss ? 0.22f : body.look == ZombieLook.FEMALE ? 0.09f : 0.11f;
        b.WithColor(body.skin).Box(new Vector3(0f, -0.14f, 0f), new Vector3(thick, 0.3f, thick));
        b.WithColor(ModelPalette.shade(body.skin, 0.85f)).Box(new Vector3(0f, -0.33f, 0.02f), new Vector3(thick + 0.02f, 0.1f, thick * 0.7f));
        if (boss)
        {
            b.WithColor(Color.Hex("#C9C2A8"));
            // The claws start at -0.37, inside the hand that ends at -0.38, so no gap opens
            // between them.
            b.Box(new Vector3(-0.06f, -0.41f, 0.06f), new Vector3(0.03f, 0.08f, 0.03f));
            b.Box(new Vector3(0.06f, -0.41f, 0.06f), new Vector3(0.03f, 0.08f, 0.03f));
        }
    }

    private static void thighMesh(MeshBuilder b, ZombieBody body)
    {
        scaled(b, body);
        var thick = body.look switch { ZombieLook.BOSS or ZombieLook.FAT => 0.2f, ZombieLook.FEMALE => 0.13f, _ => 0.16f };
        // The female look has bare legs below the skirt, so the thigh takes the skin colour here
        // and shinMesh leaves the trousers out.
        var colour = body.look == ZombieLook.FEMALE ? body.skin : body.pants;
        b.WithColor(colour).Box(new Vector3(0f, -0.21f, 0f), new Vector3(thick, 0.44f, thick + 0.02f));
    }

    private static void shinMesh(MeshBuilder b, ZombieBody body, float side)
    {
        scaled(b, body);
        var thick = body.look switch { ZombieLook.BOSS or ZombieLook.FAT => 0.18f, ZombieLook.FEMALE => 0.11f, _ => 0.14f };
        // Torn trouser legs: one ends above the ankle showing skin.
        var torn = side < 0f && body.look != ZombieLook.SOLDIER && body.look != ZombieLook.FEMALE;
        // The skin box is 0.4 long, so a torn leg shows 0.16 of it below the cloth. A whole leg
        // leaves 0.04, half of which the boot covers.
        var trouser = torn ? 0.24f : 0.36f;
        // Drawn at 0.9 of the thickness so that it stays inside the trouser leg where the two
        // overlap.
        b.WithColor(body.skin).Box(new Vector3(0f, -0.2f, 0f), new Vector3(thick * 0.9f, 0.4f, thick * 0.9f));
        if (body.look != ZombieLook.FEMALE)
            b.WithColor(body.pants).Box(new Vector3(0f, -trouser * 0.5f, 0f), new Vector3(thick + 0.01f, trouser, thick + 0.02f));
        // Longer than the leg is thick and shifted forward, so the toes stick out in front: for a
        // walker it runs from z = -0.09 to 0.17.
        b.WithColor(ModelPalette.BOOT).Box(new Vector3(0f, -0.42f, 0.04f), new Vector3(thick + 0.02f, 0.08f, thick + 0.12f));
    }
}
