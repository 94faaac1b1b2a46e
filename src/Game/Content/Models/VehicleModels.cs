/*
 * Builds the player vehicles in code and registers one prefab for each row of BLUEPRINTS. Control
 * runs from register through the prefab's factory to build, which lays out the node chain, adds a
 * VehicleModel to the root and passes that component to addWheels and addHangsAndFittings, which
 * fill its wheel, hang, smoke and light arrays. The model is complete only after both have run.
 * Sizes are derived from the blueprint, so the same formulas serve every vehicle. Rub clips sit on
 * carSpring and catch and shake clips on the body, two separate nodes, so the two sets do not
 * write to the same transform.
 */
namespace Quarrion.Content.Models;

/// <summary>
/// The five player vehicles, registered as "Highway/Car_" + n + "_Root" (n = 1..5, vehicle type + 1). Each is a
/// node tree for the driving code — root, carSpring, shakeHelper, carHolder, body with the weapon mount — with
/// wheels on mounts, hang points on both sides, exhausts and lights.
/// </summary>
public static class VehicleModels
{
    /// <summary>
    /// WeaponModels and ZombieModels put this folder in front of their own driving-mode paths, so a
    /// change here moves those prefabs as well as the cars.
    /// </summary>
    public const string FOLDER = "Highway/";
    /// <summary>
    /// Has to equal the number of rows in BLUEPRINTS; register walks the rows and does not read
    /// this count.
    /// </summary>
    public const int COUNT = 5;

    /// <summary>The clips the body's clip player carries: a zombie catching on, and the little shakes.</summary>
    public const string CATCH_LEFT = "H_car_catch_left", CATCH_RIGHT = "H_car_catch_right",
        SHAKE_LEFT = "H_car_little_shake_left", SHAKE_RIGHT = "H_car_little_shake_right";

    /// <summary>The side-rub clips on carSpring, big and little on each side.</summary>
    public static readonly string[] RUB_CLIPS =
    [
        "H_car_collision_in_left_big", "H_car_collision_in_right_big",
        "H_car_collision_in_left_little", "H_car_collision_in_right_little",
    ];

    /// <summary>
    /// The first value of a row is the vehicle type. It goes into the path, the root's name and the
    /// mesh keys, so it must be unique. The axle lists hold z offsets and must run from front to
    /// back, because addWheels takes the first entry as the front axle and the last as the rear
    /// one.
    /// </summary>
    public static readonly VehicleBlueprint[] BLUEPRINTS =
    [
        new(0, VehicleStyle.JEEP, 3.8f, 1.9f, 0.42f, [1.2f, -1.2f], ModelPalette.OLIVE, ModelPalette.OLIVE_DARK),
        new(1, VehicleStyle.PICKUP, 4.4f, 2.0f, 0.45f, [1.4f, -1.35f], ModelPalette.SAND, ModelPalette.SAND_DARK),
        new(2, VehicleStyle.ARMOURED, 4.4f, 2.1f, 0.48f, [1.35f, -1.35f], ModelPalette.STEEL, ModelPalette.STEEL_DARK),
        new(3, VehicleStyle.CARRIER, 5.2f, 2.3f, 0.5f, [1.7f, 0.1f, -1.5f], ModelPalette.OLIVE, ModelPalette.OLIVE_DARK),
        new(4, VehicleStyle.HEAVY, 5.6f, 2.5f, 0.55f, [1.9f, -0.9f, -2.0f], ModelPalette.STEEL_DARK, ModelPalette.GUNMETAL),
    ];

    public static string pathOf(int type) => FOLDER + "Car_" + (type + 1) + "_Root";

    public static void register()
    {
        foreach (var blueprint in BLUEPRINTS)
        {
            var s = blueprint;
            var name = "Car_" + (s.type + 1) + "_Root";
            // The build call sits inside two nested lambdas, so registering a vehicle does not
            // itself run build here; Resources and Prefab decide when the factory is called.
            Resources.Register(pathOf(s.type), () => new Prefab(name, () => build(s)));
        }
    }

    public static GameObject build(VehicleBlueprint blueprint)
    {
        var root = new GameObject("Car_" + (blueprint.type + 1) + "_Root");
        // The nested nodes all rest at zero, so each layer can be moved without disturbing the
        // offset of another. Wheels hang under carHolder while the weapon mount and hang points
        // sit under the body: a rub clip on carSpring therefore carries the wheels along, but a
        // catch or shake clip on the body leaves them still.
        var carSpring = ModelNodes.node(root, "carSpring", Vector3.Zero);
        var shakeHelper = ModelNodes.node(carSpring, "shakeHelper", Vector3.Zero);
        var carHolder = ModelNodes.node(shakeHelper, "carHolder", Vector3.Zero);
        var body = ModelNodes.node(carHolder, "carBody", Vector3.Zero);
        var bodyRenderer = ModelNodes.attach(body, ModelMeshes.get("vehicle body " + blueprint.type, b => VehicleBodies.build(b, blueprint)), ModelMaterials.solid);

        var model = root.AddComponent<VehicleModel>();
        model.carType = blueprint.type;
        model.carRoot = root.transform;
        model.carSpring = carSpring.transform;
        model.shakeHelper = shakeHelper.transform;
        model.carHolder = carHolder.transform;
        model.carBody = bodyRenderer;
        model.wheelRadius = blueprint.wheelRadius;
        // X is taken from the width and Y from the length. The jeep, 1.9 wide and 3.8 long, gets
        // 0.76 by 1.52.
        model.rectSizeForZombie = new Vector2(blueprint.width * 0.4f, blueprint.length * 0.4f);

        // The mount stands 0.12 above the roof height. On the pickup it moves back to z -0.9; the
        // other styles keep it close to the middle.
        var mount = ModelNodes.node(body, "weaponHolderPoint", new Vector3(0f, blueprint.roof + 0.12f, blueprint.style == VehicleStyle.PICKUP ? -0.9f : -0.15f));
        model.weaponHolderPoint = mount.transform;
        // The same mount is published twice, here and in the model, so a change of mount has to
        // reach both components.
        root.AddComponent<P_WeaponHolderPointGetter>().holderPoint = mount.transform;

        addWheels(blueprint, carHolder, model);
        addHangsAndFittings(blueprint, body, model);

        // Unlike the body's clip player, this one is not stored in a model field; code that wants
        // a rub clip has to find it on the carSpring node.
        var rubs = carSpring.AddComponent<Animation>();
        rubs.playAutomatically = false;
        foreach (var clip in rubClips()) rubs.AddClip(clip, clip.name);
        var bodyAnimation = body.AddComponent<Animation>();
        bodyAnimation.playAutomatically = false;
        foreach (var clip in bodyClips()) bodyAnimation.AddClip(clip, clip.name);
        model.bodyAnimation = bodyAnimation;

        // Centring the box at half its height puts its underside at y = 0, level with the root. It
        // belongs to the root, so the clips that lean carSpring or the body do not tilt it.
        var collider = root.AddComponent<BoxCollider>();
        collider.isTrigger = true;
        collider.size = new Vector3(blueprint.width, blueprint.roof, blueprint.length);
        collider.center = new Vector3(0f, blueprint.roof * 0.5f, 0f);
        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.isKinematic = true;
        rigidbody.useGravity = false;

        // Parented to the root rather than to carSpring, so the shadow stays put while the body
        // sways above it. For the jeep it measures 2.375 by 4.18, a little more than the vehicle
        // itself.
        ModelNodes.shadow(root, "shadow", new Vector2(blueprint.width * 1.25f, blueprint.length * 1.1f));
        return root;
    }

    private static void addWheels(VehicleBlueprint blueprint, GameObject carHolder, VehicleModel model)
    {
        // One mesh serves all wheels of a vehicle; the sides differ only in how the wheel node is
        // turned.
        var wheelMesh = ModelMeshes.get("vehicle wheel " + blueprint.type, b => wheel(b, blueprint));
        var forward = new List<Transform>();
        var back = new List<Transform>();
        var left = new List<Transform>();
        var right = new List<Transform>();
        // Set in from the flank by 0.12, which puts the jeep's mounts at x = -0.83 and 0.83.
        var x = blueprint.width * 0.5f - 0.12f;
        for (var a = 0; a < blueprint.axles.Length; a++)
        {
            // Two axles are tagged "f" and "b"; three become "f", "m1" and "b". The index keeps
            // the names of several middle axles apart.
            var axle = a == 0 ? "f" : a == blueprint.axles.Length - 1 ? "b" : "m" + a;
            foreach (var side in new[] { -1f, 1f })
            {
                var tag = axle + (side < 0f ? "l" : "r");
                // The mount is raised by the wheel's radius, so the tyre touches y = 0.
                var mount = ModelNodes.node(carHolder, "wheelMount_" + tag, new Vector3(side * x, blueprint.wheelRadius, blueprint.axles[a]));
                var wheel = ModelNodes.drawn(mount, "wheel_" + tag, Vector3.Zero, wheelMesh, ModelMaterials.solid);
                // The mesh is drawn for the left side; the right wheels turn it round so hubs face out.
                if (side > 0f) wheel.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
                (a == 0 ? forward : back).Add(wheel.transform);
                (side < 0f ? left : right).Add(mount.transform);
            }
        }
        // The first two arrays hold the wheel nodes, the last two the mounts above them, so
        // turning a wheel and moving its mount stay independent. Middle axles count as back
        // wheels: the three-axle carrier ends up with two forward wheels, four back wheels and
        // three mounts a side.
        model.forwardWheels = forward.ToArray();
        model.backWheels = back.ToArray();
        model.leftWheelMounts = left.ToArray();
        model.rightWheelMounts = right.ToArray();
    }

    private static void wheel(MeshBuilder b, VehicleBlueprint blueprint)
    {
        var r = blueprint.wheelRadius;
        // Bigger wheels are also wider: a radius of 0.42 gives a width of 0.424.
        var w = 0.34f + blueprint.wheelRadius * 0.2f;
        b.At(Vector3.Zero, ModelNodes.ALONG_X, Vector3.One);
        b.WithColor(ModelPalette.TYRE).Cylinder(Vector3.Zero, r, w, 10);
        // Rim and hub are placed at one end of the tyre only, which is why a wheel's side matters.
        b.WithColor(ModelPalette.RIM).Cylinder(new Vector3(0f, w * 0.5f + 0.01f, 0f), r * 0.55f, 0.03f, 6);
        b.WithColor(ModelPalette.GUNMETAL).Cylinder(new Vector3(0f, w * 0.5f + 0.04f, 0f), r * 0.18f, 0.05f, 6);
        // Tread blocks show the wheel turning.
        b.WithColor(ModelPalette.shade(ModelPalette.TYRE, 1.4f));
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.Tau * i / 5f;
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle) * ModelNodes.ALONG_X;
            b.At(Vector3.Zero, rot, Vector3.One).Box(new Vector3(r + 0.01f, 0f, 0f), new Vector3(0.04f, w * 0.85f, 0.1f));
        }
    }

    private static void addHangsAndFittings(VehicleBlueprint blueprint, GameObject body, VehicleModel model)
    {
        // Hang points lie 0.2 outside the flank, at x = 1.15 either way on the jeep. They are
        // children of the body, so whatever hangs there follows the catch and shake clips.
        var hx = blueprint.width * 0.5f + 0.2f;
        var hy = blueprint.floor + 0.35f;
        var left = new List<Transform>();
        var right = new List<Transform>();
        for (var i = 0; i < 2; i++)
        {
            // Index 0 is the forward point and index 1 the rear one on both sides. On the jeep
            // they fall at z = 0.684 and -0.836.
            var z = i == 0 ? blueprint.length * 0.18f : -blueprint.length * 0.22f;
            left.Add(ModelNodes.node(body, "hang_left_" + i, new Vector3(-hx, hy, z)).transform);
            right.Add(ModelNodes.node(body, "hang_right_" + i, new Vector3(hx, hy, z)).transform);
        }
        model.leftHangs = left.ToArray();
        model.rightHangs = right.ToArray();

        var gas = new List<ParticleSystem>();
        foreach (var side in new[] { -1f, 1f })
        {
            var tag = side < 0f ? "l" : "r";
            var exhaust = ModelNodes.node(body, "trailGas_" + tag, new Vector3(side * blueprint.width * 0.3f, blueprint.floor * 0.7f, -blueprint.length * 0.5f - 0.05f));
            // Half a turn about Y makes the emitter face backwards, away from the tail.
            exhaust.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
            var smoke = exhaust.AddComponent<ParticleSystem>();
            smoke.playOnAwake = false;
            // With 18 puffs a second living 0.8 seconds, about 14 exist at once, well under the
            // cap of 32. Each grows from 0.25 to 0.75 and fades to nothing.
            smoke.startLifetime = 0.8f;
            smoke.startSpeed = 2f;
            smoke.startSize = 0.25f;
            smoke.endSizeScale = 3f;
            smoke.startColor = new Color(0.35f, 0.35f, 0.35f, 0.6f);
            smoke.endColor = new Color(0.5f, 0.5f, 0.5f, 0f);
            smoke.emissionRate = 18f;
            smoke.maxParticles = 32;
            smoke.shapeAngle = 10f;
            smoke.shapeRadius = 0.05f;
            smoke.sharedMaterial = ModelMaterials.shadow;
            gas.Add(smoke);
        }
        model.trailGasList = gas.ToArray();
        // Plain marker nodes just ahead of the nose, left first; no light component is added here.
        model.lights =
        [
            ModelNodes.node(body, "light_l", new Vector3(-blueprint.width * 0.32f, blueprint.floor + 0.55f, blueprint.length * 0.5f + 0.02f)).transform,
            ModelNodes.node(body, "light_r", new Vector3(blueprint.width * 0.32f, blueprint.floor + 0.55f, blueprint.length * 0.5f + 0.02f)).transform,
        ];
    }

    /// <summary>
    /// A "left" rub is a block grazing the vehicle's +x side (and a "right" one its -x side): the body gives way from
    /// it, shoved sideways, its nose turned and its top leaning away, then springs back.
    /// </summary>
    private static AnimationClip[] rubClips()
    {
        // Strength scales shift and angles but not the timing. At full strength the peak at 0.12
        // seconds is a 0.25 shift with 6 degrees of yaw; at 0.45 it is 0.1125 and 2.7 degrees. The
        // key at 0.3 swings past rest with opposite signs, which gives the spring back.
        AnimationClip rub(string name, float side, float strength) => AnimationClip.Build(name).Keys(KeyInterpolation.Smooth)
            .Position("", (0f, Vector3.Zero), (0.12f, new Vector3(side * 0.25f * strength, 0f, 0f)), (0.5f, Vector3.Zero))
            .Rotation("", (0f, Vector3.Zero), (0.12f, new Vector3(0f, side * 6f * strength, -side * 4f * strength)), (0.3f, new Vector3(0f, -side * 2f * strength, side * 1.5f * strength)), (0.5f, Vector3.Zero))
            .clip;
        // Names are taken by index, so the order of RUB_CLIPS is fixed: left big, right big, left
        // little, right little.
        return [rub(RUB_CLIPS[0], -1f, 1f), rub(RUB_CLIPS[1], 1f, 1f), rub(RUB_CLIPS[2], -1f, 0.45f), rub(RUB_CLIPS[3], 1f, 0.45f)];
    }

    private static AnimationClip[] bodyClips()
    {
        // A catch drops the body on the landing side, a little shake rocks it; both end where they began.
        AnimationClip catchClip(string name, float side) => AnimationClip.Build(name).Keys(KeyInterpolation.Smooth)
            .Rotation("", (0f, Vector3.Zero), (0.1f, new Vector3(0f, 0f, side * 7f)), (0.3f, new Vector3(0f, 0f, -side * 2f)), (0.5f, Vector3.Zero))
            .Position("", (0f, Vector3.Zero), (0.1f, new Vector3(0f, -0.08f, 0f)), (0.5f, Vector3.Zero))
            .clip;
        // Three swings of 3, 2 and 1 degrees on alternating sides, 0.08 seconds apart, so the
        // rocking dies down before the last key returns to rest.
        AnimationClip shake(string name, float side) => AnimationClip.Build(name).Keys(KeyInterpolation.Smooth)
            .Rotation("", (0f, Vector3.Zero), (0.08f, new Vector3(0f, 0f, side * 3f)), (0.16f, new Vector3(0f, 0f, -side * 2f)), (0.24f, new Vector3(0f, 0f, side * 1f)), (0.32f, Vector3.Zero))
            .clip;
        return [catchClip(CATCH_LEFT, 1f), catchClip(CATCH_RIGHT, -1f), shake(SHAKE_LEFT, 1f), shake(SHAKE_RIGHT, -1f)];
    }
}
