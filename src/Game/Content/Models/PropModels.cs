/*
 * Registers small props and projectiles as prefabs and builds them on demand. Registration stores
 * only a path and a builder; the builder runs when the prefab needs its object, and takes its
 * geometry from the ModelMeshes cache so that copies share it. Solid parts use the solid material,
 * while flames, lamps and tracers are separate meshes or objects with the glow material. The
 * crates and the drum also get a box collider and a ground shadow, which the projectiles, grenade
 * and mine built here do not.
 */
namespace Quarrion.Content.Models;

/// <summary>
/// Small props and projectiles: the bonus crates of both modes, the oil drum, the road blocks by type, the
/// machine-gun bullet, the rocket, the hand grenade and the land mine. Registered under "Gunner/" and "Highway/".
/// </summary>
public static class PropModels
{
    /// <summary>
    /// The part after the last slash becomes the prefab's name, so a changed path changes that name
    /// as well.
    /// </summary>
    public const string BONUS_BOX = "Gunner/BonusBox", OIL_BOX = "Gunner/OilBox", BULLET = "Gunner/Bullet", ROCKET = "Gunner/Rocket",
        HAND_GRENADE = "Gunner/HandGrenade", LAND_MINE = "Gunner/LandMine", H_BONUS_BOX = "Highway/H_BonusBox", H_BULLET = "Highway/H_Bullet";

    /// <summary>Road blocks by type: barricade, wrecked car, concrete barriers, tyre pile, and a two-piece group of drums.</summary>
    public const int ROAD_BLOCK_TYPES = 5;

    public static string roadBlockPathOf(int type) => VehicleModels.FOLDER + "RoadBlock_" + type;

    /// <summary>
    /// Must list the same paths that register sets up: eight fixed ones and one per road block
    /// type, 13 in all. A new prop has to be added in both places.
    /// </summary>
    public static string[] allPaths()
    {
        var paths = new List<string> { BONUS_BOX, OIL_BOX, H_BONUS_BOX, BULLET, H_BULLET, ROCKET, HAND_GRENADE, LAND_MINE };
        for (var t = 0; t < ROAD_BLOCK_TYPES; t++) paths.Add(roadBlockPathOf(t));
        return paths.ToArray();
    }

    public static void register()
    {
        reg(BONUS_BOX, () => crate("BonusBox", 1f));
        reg(H_BONUS_BOX, () => crate("H_BonusBox", 1.3f));
        reg(OIL_BOX, oilDrum);
        reg(BULLET, gunnerTracer);
        reg(H_BULLET, () => tracer("H_Bullet"));
        reg(ROCKET, rocket);
        reg(HAND_GRENADE, grenade);
        reg(LAND_MINE, landMine);
        for (var t = 0; t < ROAD_BLOCK_TYPES; t++)
        {
            // A for loop has one variable for all its rounds, and the builder runs later. Without
            // this copy every road block would be built with t's final value, 5.
            var type = t;
            reg(roadBlockPathOf(type), () => RoadBlockModels.build(type));
        }
    }

    private static void reg(string path, Func<GameObject> build)
    {
        // "Gunner/OilBox" gives "OilBox". A path without a slash gives -1 + 1 = 0 and so keeps its
        // whole text.
        var name = path[(path.LastIndexOf('/') + 1)..];
        Resources.Register(path, () => new Prefab(name, build));
    }

    /// <summary>
    /// Builds a crate with its root on the ground at the middle of its base, so it can be placed
    /// straight at a ground point.
    /// </summary>
    private static GameObject crate(string name, float size)
    {
        var root = new GameObject(name);
        // The size is part of the key because it is baked into the vertices. The cache ignores the
        // builder once a key exists, so without it both crates would share whichever size came
        // first.
        var mesh = ModelMeshes.get("crate " + size, b =>
        {
            // All that follows is written for a crate one unit wide and scaled here, about the
            // base, so it still stands on y 0.
            b.At(Vector3.Zero, Quaternion.Identity, new Vector3(size));
            b.WithColor(ModelPalette.WOOD).BevelledBox(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), 0.06f);
            b.WithColor(ModelPalette.WOOD_DARK);
            foreach (var y in new[] { 0.08f, 0.92f })
            {
                // Slats 0.02 thick centred at 0.505 reach from 0.495 to 0.515, sunk slightly into
                // the wood and standing 0.015 out of it.
                b.Box(new Vector3(0f, y, 0.505f), new Vector3(1f, 0.1f, 0.02f));
                b.Box(new Vector3(0f, y, -0.505f), new Vector3(1f, 0.1f, 0.02f));
                b.Box(new Vector3(0.505f, y, 0f), new Vector3(0.02f, 0.1f, 1f));
                b.Box(new Vector3(-0.505f, y, 0f), new Vector3(0.02f, 0.1f, 1f));
            }
            // A stencilled amber cross tells bonus crates from scenery.
            b.WithColor(ModelPalette.AMBER).Box(new Vector3(0f, 0.5f, 0.51f), new Vector3(0.4f, 0.12f, 0.01f));
            b.WithColor(ModelPalette.AMBER).Box(new Vector3(0f, 0.5f, 0.51f), new Vector3(0.12f, 0.4f, 0.01f));
            // The lid carries the cross as well, resting on y 1, so that it can be seen from
            // above.
            b.WithColor(ModelPalette.AMBER).Box(new Vector3(0f, 1.005f, 0f), new Vector3(0.4f, 0.01f, 0.12f));
            b.WithColor(ModelPalette.AMBER).Box(new Vector3(0f, 1.005f, 0f), new Vector3(0.12f, 0.01f, 0.4f));
        });
        ModelNodes.attach(root, mesh, ModelMaterials.solid);
        var collider = root.AddComponent<BoxCollider>();
        // The mesh's scale is not on the transform, so the collider must apply the size itself. At
        // 1.3 its centre is at y 0.65 and it covers 0 to 1.3.
        collider.size = new Vector3(size);
        collider.center = new Vector3(0f, size * 0.5f, 0f);
        ModelNodes.shadow(root, "shadow", new Vector2(size * 1.5f, size * 1.5f));
        return root;
    }

    private static GameObject oilDrum()
    {
        var root = new GameObject("OilBox");
        var mesh = ModelMeshes.get("oil drum", b =>
        {
            b.WithColor(ModelPalette.DRUM_RED).Cylinder(new Vector3(0f, 0.5f, 0f), 0.35f, 1f, 10);
            b.WithColor(ModelPalette.shade(ModelPalette.DRUM_RED, 0.7f));
            // Two hoops stand 0.02 out of the drum's side; they are outside the collider, which
            // follows the bare drum.
            foreach (var y in new[] { 0.2f, 0.8f }) b.Cylinder(new Vector3(0f, y, 0f), 0.37f, 0.05f, 10);
            // A radius 0.006 above the drum's keeps the painted band from lying in the same
            // surface.
            b.WithColor(ModelPalette.AMBER).Cylinder(new Vector3(0f, 0.5f, 0f), 0.356f, 0.16f, 10);
            b.WithColor(ModelPalette.GUNMETAL).Cylinder(new Vector3(0.15f, 1.02f, 0.05f), 0.05f, 0.04f, 6);
        });
        ModelNodes.attach(root, mesh, ModelMaterials.solid);
        var collider = root.AddComponent<BoxCollider>();
        // Twice the 0.35 radius: a square box round the drum, so its corners reach beyond the
        // round side.
        collider.size = new Vector3(0.7f, 1f, 0.7f);
        collider.center = new Vector3(0f, 0.5f, 0f);
        ModelNodes.shadow(root, "shadow", new Vector2(1f, 1f));
        return root;
    }

    private static GameObject tracer(string name)
    {
        var root = new GameObject(name);
        // The frame turns y onto +z, so a cylinder centred at y -0.3 and 0.6 long runs from z -0.6
        // to 0: the streak trails behind the root, which marks the tip.
        var mesh = ModelMeshes.get("tracer", b => b.At(Vector3.Zero, ModelNodes.ALONG_Z, Vector3.One)
            .WithColor(Color.Hex("#FFD27A")).Cylinder(new Vector3(0f, -0.3f, 0f), 0.025f, 0.6f, 4, 0.01f));
        ModelNodes.attach(root, mesh, ModelMaterials.glow);
        return root;
    }

    /// <summary>
    /// The turret gun's round: a long bright streak with a warm halo, so each shot reads as a line from the barrel
    /// to the target at the gun's speed (over two metres a frame).
    /// </summary>
    private static GameObject gunnerTracer()
    {
        var root = new GameObject("Bullet");
        // Halo and core both end at the root, at z 0, and trail back 2.4 and 2.2. They share one
        // mesh, so the halo's fainter look comes from its vertex alpha and not from a second
        // material.
        var mesh = ModelMeshes.get("gunner tracer", b => b.At(Vector3.Zero, ModelNodes.ALONG_Z, Vector3.One)
            .WithColor(Color.Hex("#FF9A2E") with { a = 0.45f }).Cylinder(new Vector3(0f, -1.2f, 0f), 0.11f, 2.4f, 6, 0.05f)
            .WithColor(Color.Hex("#FFF1C4")).Cylinder(new Vector3(0f, -1.1f, 0f), 0.045f, 2.2f, 6, 0.03f));
        ModelNodes.attach(root, mesh, ModelMaterials.glow);
        return root;
    }

    private static GameObject rocket()
    {
        var root = new GameObject("Rocket");
        var mesh = ModelMeshes.get("rocket", b =>
        {
            // This frame holds for every part below, so y in their positions means forward.
            b.At(Vector3.Zero, ModelNodes.ALONG_Z, Vector3.One);
            b.WithColor(ModelPalette.OLIVE_DARK).Cylinder(Vector3.Zero, 0.06f, 0.5f, 6);
            // The body ends at 0.25 and the nose, 0.14 long and centred at 0.32, goes on from
            // there to 0.39.
            b.WithColor(ModelPalette.DANGER).Cone(new Vector3(0f, 0.32f, 0f), 0.06f, 0.14f, 6);
            b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, -0.22f, 0f), new Vector3(0.22f, 0.08f, 0.02f));
            b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, -0.22f, 0f), new Vector3(0.02f, 0.08f, 0.22f));
        });
        ModelNodes.attach(root, mesh, ModelMaterials.solid);
        // The opposite turn to the body's sends y to -z, so the cone stretches backwards. Hung at
        // the tail, z -0.25, it reaches to -0.55.
        var tail = ModelMeshes.get("rocket flame", b => b.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f), Vector3.One)
            .WithColor(Color.Hex("#FFB040")).Cone(new Vector3(0f, 0.15f, 0f), 0.05f, 0.3f, 5));
        ModelNodes.drawn(root, "flame", new Vector3(0f, 0f, -0.25f), tail, ModelMaterials.glow);
        // An empty node just behind the tail that draws nothing; it only marks a place.
        ModelNodes.node(root, "trail", new Vector3(0f, 0f, -0.3f));
        return root;
    }

    private static GameObject grenade()
    {
        var root = new GameObject("HandGrenade");
        var mesh = ModelMeshes.get("grenade", b =>
        {
            b.WithColor(ModelPalette.OLIVE).Capsule(new Vector3(0f, 0.08f, 0f), 0.06f, 0.15f, 8, 4);
            b.WithColor(ModelPalette.GUNMETAL).Cylinder(new Vector3(0f, 0.17f, 0f), 0.025f, 0.04f, 6);
            b.WithColor(ModelPalette.STEEL).Box(new Vector3(0.03f, 0.13f, 0f), new Vector3(0.02f, 0.08f, 0.025f));
        });
        ModelNodes.attach(root, mesh, ModelMaterials.solid);
        return root;
    }

    private static GameObject landMine()
    {
        var root = new GameObject("LandMine");
        var mesh = ModelMeshes.get("land mine", b =>
        {
            // The body rests on y 0 and is 0.08 high, so the mine lies on the ground when its root
            // is placed there.
            b.WithColor(ModelPalette.OLIVE_DARK).Cylinder(new Vector3(0f, 0.04f, 0f), 0.22f, 0.08f, 10, 0.18f);
            b.WithColor(ModelPalette.GUNMETAL).Cylinder(new Vector3(0f, 0.09f, 0f), 0.06f, 0.03f, 8);
        });
        ModelNodes.attach(root, mesh, ModelMaterials.solid);
        // A mesh of its own, because it needs the glow material. Centred at y 0.11 with radius
        // 0.025, it rises above the plunger's top at 0.105.
        var light = ModelMeshes.get("land mine light", b => b.WithColor(ModelPalette.DANGER).Sphere(new Vector3(0f, 0.11f, 0f), 0.025f, 6, 4));
        ModelNodes.drawn(root, "light", Vector3.Zero, light, ModelMaterials.glow);
        return root;
    }
}
