/*
 * Assembles the gunner's whole weapon set in one call. build hangs a root under the camera, puts
 * the controller on it, and lets one helper per weapon create the scene objects and link each
 * emitter with its effect before the emitter goes into the controller's slots. What has to turn
 * with the view is placed under that root or the camera, while the reach ring, the shock wave and
 * the laser's hit pieces have no parent. The gun and heavy models follow the choice in GameData at
 * the moment of the call, so that choice must be made first.
 */
using Quarrion.Content.Gunner;
using Quarrion.Content.Models;
using Quarrion.Content.UI;
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Builds the vehicle's weapons on the turret camera: the machine gun and the five heavy weapons with their flame,
/// beam, bolts and ring, the controller that picks the current one, the weapons seen from the turret, the reload
/// indicator and the reach ring on the ground.
/// </summary>
public static class WeaponRig
{
    /// <summary>
    /// The sideways spacing in teslaCoil is centred for exactly three bolts; another count also
    /// needs a new offset there.
    /// </summary>
    public const int TESLA_BOLTS = 3;
    public const int COIL_ARC_BONES = 7;
    /// <summary>The lightning shapes a bolt cycles through: how far it swings to the side, and in how many steps.</summary>
    public static readonly (float amplitude, int steps)[] BOLT_SHAPES = [(0.35f, 7), (0.5f, 5), (0.28f, 9), (0.45f, 6)];
    /// <summary>Where the weapon mount sits in the turret view: low on the right, barrel into the picture.</summary>
    public static readonly Vector3 GUN_VIEW_POS = new(0.22f, -0.42f, 0.9f);
    public static readonly Vector3 HEAVY_VIEW_POS = new(0.62f, -0.46f, 1.1f);
    /// <summary>The reload indicator stands where the crosshair is, this far before the camera.</summary>
    public const float RELOAD_VIEW_DISTANCE = 2f;
    /// <summary>
    /// Each scale goes on the whole model, so children such as the muzzle flash, and the point
    /// rounds leave from, shrink with it.
    /// </summary>
    public const float WEAPON_VIEW_SCALE = 0.55f, HEAVY_VIEW_SCALE = 0.36f;
    /// <summary>
    /// Paired by index with the two reload pieces: the first makes a full turn in 360 / 240 = 1.5
    /// seconds, the second turns the other way in 2.25. The view receives this very array, so
    /// writing to its list would change the values here too.
    /// </summary>
    public static readonly float[] RELOAD_SPEEDS = [240f, -160f];
    private static readonly Color RANGE = Color.Hex("#F2A900") with { a = 0.8f };
    private static readonly Color FLAME = Color.Hex("#FF9A2E");
    private static readonly Color BEAM = Color.Hex("#FF3B3B");
    private static readonly Color BOLT = Color.Hex("#9FD8FF");

    /// <summary>
    /// The returned controller has no current emitter yet. Its Start switches the heavy emitters
    /// off and shows the gun, so the gun and the heavy slots must be filled before that runs.
    /// </summary>
    public static WeaponController build(Camera camera)
    {
        var root = new GameObject("WeaponController");
        root.transform.SetParent(camera.transform, false);
        var controller = root.AddComponent<WeaponController>();

        // Comes before the gun emitter, which takes its firing point from the flash found on this
        // model; without a flash a fixed point at the lower right serves instead.
        var view = buildWeaponView(root);
        var gunObject = ModelNodes.node(root, "GunEmitter", Vector3.Zero);
        var gun = gunObject.AddComponent<GunEmitter>();
        // Rounds leave the barrel the gunner sees.
        gun.gunEmitPos = view.gunFlash != null ? view.gunFlash.transform.parent : ModelNodes.node(gunObject, "gunEmitPos", new Vector3(0.35f, -0.45f, 0.8f)).transform;
        controller.gunEmitter = gun;
        // Both buttons use the same order because the controller reads them with opposite indexes.
        // While the gun is current it takes gunTextures[0], selected, and rocketTextures[1],
        // unselected.
        controller.gunTextures = [WeaponButtonArt.selected, WeaponButtonArt.unselected];
        controller.rocketTextures = [WeaponButtonArt.selected, WeaponButtonArt.unselected];
        buildReloadView(camera);
        buildAttackRange();

        // The enum value is the slot, and the controller picks its slot with
        // GameData.currentRocketType, so the two numberings must agree. The array has five slots;
        // a kind numbered outside 0 to 4 would throw here.
        controller.greatWeaponEmitters[(int)GreatWeaponType.ROCKET] = ModelNodes.node(root, "RocketEmitter", Vector3.Zero).AddComponent<RocketEmitter>();
        controller.greatWeaponEmitters[(int)GreatWeaponType.FLAME] = flamethrower(root);
        controller.greatWeaponEmitters[(int)GreatWeaponType.ELECTRICITY] = teslaCoil(root);
        controller.greatWeaponEmitters[(int)GreatWeaponType.LASER] = laser(root);
        controller.greatWeaponEmitters[(int)GreatWeaponType.SHOCK_WAVE] = shockwave();
        return controller;
    }

    /// <summary>The chosen gun and heavy weapon, hung under the camera so they turn with the turret.</summary>
    private static TurretWeaponView buildWeaponView(GameObject root)
    {
        var view = root.AddComponent<TurretWeaponView>();
        // An index out of range falls back to the nearest model: -1 gives the first and COUNT
        // gives the last.
        var gun = WeaponModels.buildGun(Math.Clamp(GameData.currentGunType, 0, WeaponModels.COUNT - 1));
        gun.transform.SetParent(root.transform, false);
        gun.transform.localPosition = GUN_VIEW_POS;
        gun.transform.localScale = Vector3.One * WEAPON_VIEW_SCALE;
        view.gunModel = gun;
        view.gunFlash = findChild(gun.transform, "muzzleFlash");
        if (view.gunFlash != null) MuzzleFlipBook.attach(view.gunFlash);
        var heavy = WeaponModels.buildHeavy(Math.Clamp(GameData.currentRocketType, 0, WeaponModels.COUNT - 1));
        heavy.transform.SetParent(root.transform, false);
        heavy.transform.localPosition = HEAVY_VIEW_POS;
        heavy.transform.localScale = Vector3.One * HEAVY_VIEW_SCALE;
        // A run starts with the gun current. From then on TurretWeaponView compares both models
        // with the controller every frame and swaps them.
        heavy.SetActive(false);
        view.heavyModel = heavy;
        view.heavyFlash = findChild(heavy.transform, "muzzleFlash");
        if (GameData.currentRocketType == (int)GreatWeaponType.ELECTRICITY && findChild(heavy.transform, "firePoint") is { } coilTop)
            foreach (var side in new[] { -1f, 1f }) coilArc(coilTop, side);
        return view;
    }

    /// <summary>A crackling arc from the coil's top down to its rim: a chain of sparks bent out and flickering in size.</summary>
    private static void coilArc(GameObject coilTop, float side)
    {
        var arc = ModelNodes.node(coilTop, "coilArc" + (side < 0f ? "L" : "R"), Vector3.Zero);
        // The tilt of 0.9 radians, about 52 degrees, is mirrored by the sign of side. The end
        // point hangs on the coil top rather than on the arc, so this tilt does not move it.
        arc.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.9f);
        var end = ModelNodes.node(coilTop, "coilArcEnd" + (side < 0f ? "L" : "R"), new Vector3(side * 0.32f, -0.34f, 0.05f));
        var spark = ModelMeshes.get("coil spark", b => b.WithColor(BOLT).Sphere(Vector3.Zero, 0.035f, 6, 4));
        var bones = new Transform?[COIL_ARC_BONES];
        // All the sparks start at the arc's own origin; nothing here spreads them out.
        // Electricity2 gets them as its bones, together with the root and the target.
        for (var i = 0; i < bones.Length; i++)
            bones[i] = ModelNodes.drawn(arc, "spark" + i, Vector3.Zero, spark, ModelMaterials.glow).transform;
        var bolt = arc.AddComponent<Electricity2>();
        bolt.rootBone = arc.transform;
        bolt.target = end.transform;
        bolt.bones = bones;
        bolt.isRandomScale = true;
        bolt.randomScaleRange = new Vector2(0.3f, 1.6f);
    }

    /// <summary>
    /// Searches depth first and tests the start node itself before its children, so the first match
    /// in child order wins when a name occurs twice. Returns null when nothing matches, which the
    /// callers take to mean the model lacks that part.
    /// </summary>
    private static GameObject? findChild(Transform t, string name)
    {
        if (t.name == name) return t.gameObject;
        for (var i = 0; i < t.childCount; i++)
            if (findChild(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>Two rings of dashes turning opposite ways in the middle of the view, hidden until a reload.</summary>
    private static void buildReloadView(Camera camera)
    {
        var holder = new GameObject("WeaponReloadView");
        holder.transform.SetParent(camera.transform, false);
        var view = holder.AddComponent<WeaponReloadView>();
        var pieces = new Transform?[2];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Piece 0 is the outer ring with three dashes, piece 1 the inner one with four. These
            // values are declared inside the loop, so each mesh builder captures its own set.
            var radius = i == 0 ? 0.11f : 0.07f;
            var dashes = i == 0 ? 3 : 4;
            var colour = i == 0 ? UIKit.Amber : UIKit.Text;
            var mesh = ModelMeshes.get("reload ring " + i, b =>
            {
                for (var d = 0; d < dashes; d++)
                {
                    var a = MathF.PI * 2f * d / dashes;
                    var at = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
                    // The extra quarter turn lays each dash along the circle instead of pointing
                    // outwards: dash 0 sits at (radius, 0) and is turned 90 degrees, so its long
                    // side runs up and down.
                    b.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a + MathF.PI / 2f), Vector3.One).WithColor(colour)
                        .Quad(Vector3.Zero, new Vector2(radius * 1.1f, 0.018f));
                }
            });
            var piece = ModelNodes.drawn(holder, "reloadPiece" + i, new Vector3(0f, 0f, RELOAD_VIEW_DISTANCE), mesh, ModelMaterials.glow);
            // WeaponReloadView.show wakes the pieces. Only they are hidden, not their holder, and
            // isShowing looks at piece 0 alone, so they must be switched together.
            piece.SetActive(false);
            pieces[i] = piece.transform;
        }
        view.reloadViewList = pieces;
        view.rotateSpeedList = RELOAD_SPEEDS;
    }

    /// <summary>A band of unit diameter on the ground round the vehicle; the heavy weapons scale it to their reach.</summary>
    private static void buildAttackRange()
    {
        // The outer radius of 0.5 makes the scale equal to the diameter: at scale 40 the ring
        // reaches 20 units out and its band is 0.035 * 40 = 1.4 wide.
        var mesh = ModelMeshes.get("attack range ring", b => b.WithColor(RANGE).Annulus(Vector3.Zero, 0.465f, 0.5f, 64));
        // Left without a parent so it stays at the origin, where the vehicle stands, while the
        // camera turns.
        var ring = new GameObject("AttackRange");
        ring.transform.position = new Vector3(0f, 0.06f, 0f);
        ModelNodes.attach(ring, mesh, ModelMaterials.glow);
        ring.AddComponent<AttackRange>();
    }

    private static FlameEmitter flamethrower(GameObject root)
    {
        var emitter = ModelNodes.node(root, "FlameEmitter", Vector3.Zero).AddComponent<FlameEmitter>();
        var flameObject = ModelNodes.node(root, "Flame", new Vector3(0.3f, -0.5f, 1f));
        var ps = flameObject.AddComponent<ParticleSystem>();
        ps.sharedMaterial = ModelMaterials.glow;
        ps.playOnAwake = false;
        ps.startSpeed = 9f;
        ps.startLifetime = 0.9f;
        ps.startSize = 0.5f;
        ps.endSizeScale = 3f;
        ps.startColor = FLAME;
        ps.endColor = Color.Hex("#C8102E") with { a = 0f };
        // At 90 a second and 0.9 seconds of life about 81 particles are alive at once, well under
        // the cap of 200. Raising the rate or the lifetime far enough would make the cap thin the
        // flame.
        ps.emissionRate = 90f;
        ps.shapeAngle = 8f;
        ps.shapeRadius = 0.1f;
        ps.maxParticles = 200;
        var rays = flameObject.AddComponent<FlameRocket>();
        rays.emitter = emitter;
        // The rays start switched off, and the particles do not play on awake, so the flame does
        // nothing until it is started.
        rays.enabled = false;
        emitter.flame = rays;
        return emitter;
    }

    private static ElectricityEmitter teslaCoil(GameObject root)
    {
        var emitter = ModelNodes.node(root, "ElectricityEmitter", Vector3.Zero).AddComponent<ElectricityEmitter>();
        var shapes = new Mesh?[BOLT_SHAPES.Length];
        for (var k = 0; k < shapes.Length; k++)
        {
            var (amplitude, steps) = BOLT_SHAPES[k];
            // A wide pale glow under a bright core, both zigzagging the same way; one unit long, stretched to the target.
            shapes[k] = ModelMeshes.get("tesla bolt " + k, b => b
                .WithColor(BOLT with { a = 0.5f }).ZigZag(Vector3.Zero, 1f, 0.3f, amplitude, steps)
                .WithColor(Color.Hex("#F2FBFF")).ZigZag(new Vector3(0f, 0.01f, 0f), 1f, 0.09f, amplitude, steps));
        }
        var bolts = new Electricity[TESLA_BOLTS];
        for (var i = 0; i < TESLA_BOLTS; i++)
        {
            // The bolts stand at -0.2, 0 and 0.2 across the view. Each begins with the first
            // shape, so BOLT_SHAPES must not be empty.
            var bolt = ModelNodes.drawn(root, "Electricity_" + i, new Vector3(0.2f * (i - 1), -0.6f, 0.8f), shapes[0]!, ModelMaterials.glow);
            bolt.SetActive(false);
            var e = bolt.AddComponent<Electricity>();
            // The bolts share this one array; replacing an entry through one bolt changes it for
            // the others.
            e.meshes = shapes;
            bolts[i] = e;
        }
        emitter.electricity = bolts;
        return emitter;
    }

    private static LaserEmitter laser(GameObject root)
    {
        var emitter = ModelNodes.node(root, "LaserEmitter", Vector3.Zero).AddComponent<LaserEmitter>();
        // The box is centred half a unit ahead and is one unit long, so it runs from 0 to 1 along
        // the forward axis. Stretching that axis therefore keeps the start at the muzzle: a scale
        // of 12 ends 12 units ahead.
        var beamMesh = ModelMeshes.get("laser beam", b => b.WithColor(BEAM).Box(new Vector3(0f, 0f, 0.5f), new Vector3(1f, 0.3f, 1f)));
        var beam = ModelNodes.drawn(root, "Laser", new Vector3(0.3f, -0.5f, 0.8f), beamMesh, ModelMaterials.glow);
        beam.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
        var endMesh = ModelMeshes.get("laser end", b => b.WithColor(BEAM).Box(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f)));
        // The hit knot and the sparks have no parent, so they neither turn with the camera nor
        // take on the beam's stretch.
        var end = new GameObject("LaserHit");
        ModelNodes.attach(end, endMesh, ModelMaterials.glow);
        // The muzzle piece: a bright knot where the beam leaves the turret, under the beam's start.
        var headMesh = ModelMeshes.get("laser head", b => b
            .WithColor(BEAM with { a = 0.6f }).Sphere(Vector3.Zero, 0.12f, 10, 6)
            .WithColor(Color.Hex("#FFE1E1")).Sphere(Vector3.Zero, 0.06f, 8, 5));
        // Placed at the beam's start but as its sibling, because a child would be stretched along
        // with the beam.
        var head = ModelNodes.drawn(root, "LaserHead", new Vector3(0.3f, -0.5f, 0.8f), headMesh, ModelMaterials.glow);
        head.SetActive(false);
        var sparks = new GameObject("LaserSparks").AddComponent<ParticleSystem>();
        sparks.sharedMaterial = ModelMaterials.glow;
        sparks.playOnAwake = false;
        sparks.loop = true;
        sparks.startLifetime = 0.35f;
        sparks.startSpeed = 6f;
        sparks.startSize = 0.12f;
        sparks.startColor = Color.Hex("#FFE7A0");
        sparks.endColor = Color.Hex("#FF3B3B") with { a = 0f };
        sparks.gravityModifier = 1f;
        sparks.emissionRate = 60f;
        sparks.shapeAngle = 70f;
        sparks.maxParticles = 60;
        // Stands the emitter's forward axis upright, so the sparks spray in a wide cone about the
        // vertical.
        sparks.transform.eulerAngles = new Vector3(-90f, 0f, 0f);
        var component = beam.AddComponent<Laser>();
        component.emitter = emitter;
        component.hitEffect = end.transform;
        component.head = head.transform;
        component.particleSpark = sparks;
        end.SetActive(false);
        beam.SetActive(false);
        emitter.laser = component;
        return emitter;
    }

    /// <summary>The ring lies on the ground around the vehicle, not on the camera, and grows from there.</summary>
    private static ShockWaveEmitter shockwave()
    {
        var holder = new GameObject("ShockWaveEmitter");
        var emitter = holder.AddComponent<ShockWaveEmitter>();
        var ringMesh = ModelMeshes.get("shock ring", b => b.WithColor(BOLT with { a = 0.6f }).Cylinder(Vector3.Zero, 5f, 0.05f, 24));
        // The ring gets a material of its own instead of the shared glow, so a change to its
        // colour leaves the other effects alone.
        var ringMaterial = new Material(Shader.Find("Additive")) { name = "Shock Ring" };
        var ring = ModelNodes.drawn(holder, "ShockWave", new Vector3(0f, 0.1f, 0f), ringMesh, ringMaterial);
        var wave = ring.AddComponent<ShockWave>();
        wave.emitter = emitter;
        // The outer reach is read from the emitter once, here; a later change to
        // property_damageRadius does not alter this range.
        wave.shockRange = new Vector2(1f, emitter.property_damageRadius);
        wave.shockSpeed = 18f;
        emitter.shockWave = wave;
        return emitter;
    }
}
