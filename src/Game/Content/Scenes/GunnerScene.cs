using Quarrion.Content.Gunner;
using Quarrion.Content.Models;
using Quarrion.Content.Sounds;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Quarrion.Content.Scenes;

/// <summary>
/// Scenes 4 to 7, the shooting battlefields: the field, the camera at the vehicle's turret looking out, the pools,
/// two spawners on each side of the vehicle sharing that side's slot keeper, the wave runner, the weapons, the
/// screens, the hint line, the mission tasks, the prop spots and the mode controller that runs the mission from
/// the briefing to the result.
/// </summary>
public static class GunnerScene
{
    /// <summary>Eye height of the turret above the vehicle's spot.</summary>
    public const float TURRET_HEIGHT = 2.6f;
    /// <summary>Where the zombies of a side are born, out from the vehicle and off to either side of the view.</summary>
    public const float BIRTH_DISTANCE = 58f, BIRTH_OFFSET = 30f, BIRTH_WIDTH = 12f, BIRTH_SPREAD = 8f;
    /// <summary>The corner where the two routes of a side turn toward the vehicle.</summary>
    public const float CORNER_DISTANCE = 22f, CORNER_OFFSET = 7f, CORNER_WIDTH = 8f;
    /// <summary>The end of a route: just in front of the vehicle, its lanes spread over the vehicle's width.</summary>
    public const float END_DISTANCE = 3.6f, END_WIDTH = 5f;
    public const int BULLET_SPEED = 140;
    /// <summary>
    /// A prop that survives a hit pulses towards a hot white for a moment. The pulse reaches only half way to this
    /// tint, so the tint is well past full colour: a red drum or a brown crate must read brighter, not just redder.
    /// </summary>
    private static readonly Color PROP_FLASH = new(2.6f, 2.2f, 1.8f, 1f);
    public const float PROP_FLASH_TIME = 0.5f, PROP_FLASH_RATE = 0.5f;
    /// <summary>The streak behind a round: thin and faint at the barrel, bright and wider at the round.</summary>
    public const float TRACER_TAIL_WIDTH = 0.015f, TRACER_HEAD_WIDTH = 0.09f;
    private static readonly Color TRACER_TAIL = Color.Hex("#FF9A2E") with { a = 0f };
    private static readonly Color TRACER_HEAD = Color.Hex("#FFE9A8");
    public static readonly Color SKY = Color.Hex("#8E9AA6");

    public static void build(int sceneIndex)
    {
        var scene = SceneContext.open(sceneIndex, "Gunner" + (sceneIndex - GameController.SCENE_GUNNER_START + 1));
        scene.expect(GunnerPieces.battlefield);
        var field = Math.Clamp(sceneIndex - GameController.SCENE_GUNNER_START, 0, BattlefieldModels.COUNT - 1);
        var camera = buildCamera();
        buildLight();
        var battlefield = Resources.Load<Prefab>(BattlefieldModels.pathOf(field));
        if (battlefield != null) Object.Instantiate(battlefield);
        SoundLibrary.buildAudioController();
        new GameObject("TouchHelper").AddComponent<TouchHelper>();
        new GameObject("EventManager").AddComponent<EventManager>();

        var pools = new GameObject("FactoryController").AddComponent<FactoryController>();
        var zombiePools = new[]
        {
            group(pools, ObjectType.ZOMBIE_L1, ZombieTemplates.of(ZombieTemplates.L1)),
            group(pools, ObjectType.ZOMBIE_L2, ZombieTemplates.of(ZombieTemplates.L2)),
            group(pools, ObjectType.ZOMBIE_L3, ZombieTemplates.of(ZombieTemplates.L3)),
        };
        var bonusPool = preset(pools, ObjectType.BONUS_ZOMBIE, ZombieTemplates.of(ZombieTemplates.BONUS, isBonus: true));
        single(pools, ObjectType.BULLET, bulletTemplate());
        single(pools, ObjectType.PARTICLE_BLOOD_LITTLE, EffectTemplates.particle("BloodLittle", ObjectType.PARTICLE_BLOOD_LITTLE, EffectTemplates.BLOOD_LITTLE));
        single(pools, ObjectType.PARTICLE_BLOOD_BIG, EffectTemplates.particle("BloodBig", ObjectType.PARTICLE_BLOOD_BIG, EffectTemplates.BLOOD_BIG));
        single(pools, ObjectType.ZOMBIE_SMASH, EffectTemplates.particle("ZombieSmash", ObjectType.ZOMBIE_SMASH, EffectTemplates.SMASH, lit: true));
        single(pools, ObjectType.PARTICLE_BLOOD_DECAL, EffectTemplates.particle("BloodDecal", ObjectType.PARTICLE_BLOOD_DECAL, EffectTemplates.DECAL));
        single(pools, ObjectType.PARTICLE_BLOOD_SCREEN, EffectTemplates.screenBlood());
        single(pools, ObjectType.PARTICLE_EXPLOSION, EffectTemplates.particle("Explosion", ObjectType.PARTICLE_EXPLOSION, EffectTemplates.EXPLOSION));
        single(pools, ObjectType.PARTICLE_SPARK, EffectTemplates.particle("Spark", ObjectType.PARTICLE_SPARK, EffectTemplates.SPARK));
        single(pools, ObjectType.BOX_SMASH, EffectTemplates.particle("BoxSmash", ObjectType.BOX_SMASH, EffectTemplates.BOX_SMASH, lit: true));
        single(pools, ObjectType.ROCKET, rocketTemplate());
        preset(pools, ObjectType.BONUS_BOX, [propTemplate<BonusBox>(PropModels.BONUS_BOX, ObjectType.BOX_SMASH)]);
        preset(pools, ObjectType.OIL_BOX, [propTemplate<OilBox>(PropModels.OIL_BOX, ObjectType.PARTICLE_EXPLOSION)]);
        // Laid mines lie on the ground away from their pool; the pool keeps them listed for the crosshair.
        register<FactoryLandmine>(pools, ObjectType.LAND_MINE, pool => pool.prefab = propTemplate<Landmine>(PropModels.LAND_MINE, ObjectType.NULL_START));

        var registry = new GameObject("ZombieListGetter").AddComponent<ZombieListGetter>();
        registry.zombieFactoryList = zombiePools;
        registry.bonusZombieFactory = bonusPool;

        var creators = new List<ZombieCreator>();
        for (var side = CarDirection.FORWARD; side <= CarDirection.LEFT; side++) creators.AddRange(buildSide(side));
        var wave = new GameObject("ZombieWave").AddComponent<ZombieWave>();
        wave.creatorList = creators.ToArray();

        // The waves wait for the briefing's Play button.
        new GameObject("ZombieLevel").AddComponent<ZombieLevel>();

        var weapons = WeaponRig.build(camera);
        GunnerSceneView.build(camera);
        GunnerSceneHud.build(camera);
        SunFlare.build();

        if (Platform.instance == null) new GameObject("Platform").AddComponent<Platform>();
        var screens = GunnerScreens.build();
        InfoHintView.build();
        new GameObject("TaskSystem").AddComponent<TaskSystem>();
        PresetSpots.build();
        buildController(screens, weapons);
        new GameObject("GunnerAutoPlay").AddComponent<GunnerAutoPlay>();
    }

    /// <summary>Made last and inactive, so its set-up sees the finished scene and its scene data.</summary>
    private static void buildController(UIBase[] screens, WeaponController weapons)
    {
        var go = new GameObject("GameStateController");
        go.SetActive(false);
        var controller = go.AddComponent<GameStateController>();
        controller.uiList = screens;
        // Singletons register only when the built scene wakes, so the turret rig is looked up, not asked for.
        controller.cameraCtrl = Object.FindObjectOfType<CameraController>(true);
        controller.shockWaveEmitter = weapons.greatWeaponEmitters[(int)GreatWeaponType.SHOCK_WAVE] as ShockWaveEmitter;
        controller.curveExplodeDamage = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        controller.imgEndlessBlack = EndlessBlackView.build();
        go.SetActive(true);
    }

    private static Camera buildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = SKY;
        cam.fieldOfView = 55f;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 220f;
        go.AddComponent<AudioListener>();
        go.AddComponent<GUILayer>();
        go.transform.position = new Vector3(0f, TURRET_HEIGHT, 0f);
        go.transform.eulerAngles = new Vector3(6f, 0f, 0f);
        return cam;
    }

    private static void buildLight()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFE3B8");
        sun.intensity = 1.05f;
        sun.transform.eulerAngles = new Vector3(42f, -30f, 0f);
        RenderSettings.ambientLight = Color.Hex("#56657A");
        RenderSettings.fog = true;
        RenderSettings.fogColor = SKY;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 150f;
    }

    private static FactoryZombie group(FactoryController pools, ObjectType type, Prefab?[] templates) =>
        register<FactoryZombie>(pools, type, pool => pool.prefabList = templates);

    /// <summary>A pool of props placed at the prop spots: a destroyed one is gone for the stage, and the spots hear of it.</summary>
    private static FactoryPresetObject preset(FactoryController pools, ObjectType type, Prefab?[] templates) =>
        register<FactoryPresetObject>(pools, type, pool => pool.prefabList = templates);

    private static FactoryBase single(FactoryController pools, ObjectType type, Prefab template) =>
        register<FactoryBase>(pools, type, pool => pool.prefab = template);

    /// <summary>Makes a pool, gives it its templates and registers it, so the registry sees it complete.</summary>
    private static T register<T>(FactoryController pools, ObjectType type, Action<T> setTemplates) where T : FactoryBase
    {
        var pool = new GameObject("Factory_" + type).AddComponent<T>();
        pool.objectType = type;
        setTemplates(pool);
        pool.factoryCtrl = pools;
        pools.registerFacory(pool);
        return pool;
    }

    private static Prefab bulletTemplate() => new("Bullet", () =>
    {
        var model = Resources.Load<Prefab>(PropModels.BULLET);
        var go = model != null ? Object.Instantiate(model) : new GameObject("Bullet");
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        var bullet = go.AddComponent<Bullet>();
        bullet.speed = BULLET_SPEED;
        bullet.distanceToAlive = 160f;
        bullet.timeToAlive = 1.5f;
        bullet.collisionDetection = go.AddComponent<CollisionDetection>();
        var trailObject = new GameObject("Trail");
        trailObject.transform.SetParent(go.transform, false);
        var line = trailObject.AddComponent<LineRenderer>();
        line.sharedMaterial = ModelMaterials.glow;
        line.SetWidth(TRACER_TAIL_WIDTH, TRACER_HEAD_WIDTH);
        line.SetColors(TRACER_TAIL, TRACER_HEAD);
        trailObject.AddComponent<BulletTrail>().head = go.transform;
        return go;
    });

    private static Prefab rocketTemplate() => new("Rocket", () =>
    {
        var model = Resources.Load<Prefab>(PropModels.ROCKET);
        var go = model != null ? Object.Instantiate(model) : new GameObject("Rocket");
        go.AddComponent<Rigidbody>().useGravity = false;
        var rocket = go.AddComponent<Rocket>();
        rocket.speed = 45f;
        rocket.distanceToAlive = 120f;
        rocket.timeToAlive = 3f;
        rocket.collisionDetection = go.AddComponent<CollisionDetection>();
        return go;
    });

    /// <summary>A prop of the battlefield; its collider comes with the model (a mine's is its trigger).</summary>
    private static Prefab propTemplate<T>(string path, ObjectType breakEffect) where T : AccessedSceneObject => new(typeof(T).Name, () =>
    {
        var model = Resources.Load<Prefab>(path);
        var go = model != null ? Object.Instantiate(model) : new GameObject(typeof(T).Name);
        if (go.GetComponent<Collider>() == null)
        {
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(0.8f, 0.3f, 0.8f);
        }
        if (typeof(T) == typeof(Landmine) && go.GetComponent<Collider>() is { } trigger) trigger.isTrigger = true;
        var prop = go.AddComponent<T>();
        prop.overCreateType = breakEffect;
        prop.particleType = ObjectType.PARTICLE_SPARK;
        // A hit that the prop survives flashes the parts drawn in its main material.
        var parts = go.GetComponentsInChildren<MeshRenderer>(true);
        if (parts.Length > 0)
        {
            var flash = go.AddComponent<ObjectFlash>();
            flash.flashRenders = Array.FindAll(parts, r => r.sharedMaterial == parts[0].sharedMaterial);
            flash.flashColor = PROP_FLASH;
            flash.flashTime = PROP_FLASH_TIME;
            flash.flashRate = PROP_FLASH_RATE;
            prop.flash = flash;
        }
        return go;
    });

    /// <summary>
    /// Two routes per side, one coming in from the left of the view and one from the right, that turn at a corner
    /// and end in front of the vehicle. A node's forward axis is the route's width, its z scale the width itself.
    /// </summary>
    private static ZombieCreator[] buildSide(CarDirection side)
    {
        var yaw = 90f * (int)side;
        var root = new GameObject("Side_" + side);
        root.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var keeper = root.AddComponent<ZombieInCarPosHelper>();
        keeper.carDirection = side;
        var result = new ZombieCreator[2];
        for (var i = 0; i < 2; i++)
        {
            var across = i == 0 ? -1f : 1f;
            var spawner = new GameObject("ZombieCreator_" + side + "_" + i);
            spawner.transform.SetParent(root.transform, false);
            var path = spawner.AddComponent<ZombiePath>();
            path.path =
            [
                node(spawner, "birth", new Vector3(across * BIRTH_OFFSET, 0f, BIRTH_DISTANCE), new Vector3(BIRTH_SPREAD, 1f, BIRTH_WIDTH)),
                node(spawner, "corner", new Vector3(across * CORNER_OFFSET, 0f, CORNER_DISTANCE), new Vector3(1f, 1f, CORNER_WIDTH)),
                node(spawner, "end", new Vector3(0f, 0f, END_DISTANCE), new Vector3(1f, 1f, END_WIDTH)),
            ];
            spawner.SetActive(false);
            var creator = spawner.AddComponent<ZombieCreator>();
            creator.toCarDirection = side;
            creator.inCarPosHelper = keeper;
            creator.path = path;
            spawner.SetActive(true);
            result[i] = creator;
        }
        return result;
    }

    /// <summary>A route node in the side's frame, turned so its forward runs across the route.</summary>
    private static Transform node(GameObject parent, string name, Vector3 localPosition, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = localPosition;
        go.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        go.transform.localScale = scale;
        return go.transform;
    }
}
