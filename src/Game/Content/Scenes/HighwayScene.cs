/*
 * Builds the driving scene in code rather than from a saved scene file. build is the entry point
 * and runs the private builders in turn; they pass their results on as return values or by filling
 * component fields, and share only the constants at the top. Many builders switch an object off,
 * add components and fill their fields, then switch it on, because a component wakes as soon as it
 * joins an active object and would otherwise find its fields empty. Bullets, stains, health bars,
 * road blocks and zombies are given to Prefab as functions, so each such function has to build a
 * complete object by itself.
 */
using Quarrion.Content.Gunner.View;
using Quarrion.Content.Highway;
using Quarrion.Content.Models;
using Quarrion.Content.Sounds;
using Quarrion.Content.UI;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Content.Scenes;

/// <summary>
/// Scene 3, the driving mode: its screens from the briefing to the results and the controller that runs them, the
/// mission tasks, and the world: the camera rig, the streamed road and scenery, the vehicle with its gun, the
/// distance meter with the bonus crate and the distance sign, the section sequencer, the road-block and zombie
/// spawners with their pools, the effect pools, a touch helper and the sound player.
/// </summary>
public static class HighwayScene
{
    /// <summary>Where each block type may stand across the road; a type pool copies its templates in a shuffled order.</summary>
    public static readonly float[][] BLOCK_XS =
    [
        [-4.6f, 0f, 4.6f],
        [-5f, -1.5f, 1.5f, 5f],
        [-5.2f, 0f, 5.2f],
        [-5.5f, -2f, 2f, 5.5f],
        [-4f, 0f, 4f],
    ];

    public const float ZOMBIE_JUMP_SPEED = 12f;
    /// <summary>
    /// Used for both the scene's fog colour and the camera's background, so distant road fades into
    /// the same colour as the empty sky. A change to only one of those uses would show a seam at
    /// the horizon.
    /// </summary>
    public static readonly Color SKY = new(0.72f, 0.66f, 0.58f, 1f);
    public const float CAR_NORMAL_TURN_ANGLE = 14f;
    public const float CAR_MIN_TURN_ANGLE = 7f;
    /// <summary>
    /// Local to the weapon holder. The muzzle flash sits at zero offset under the gun, so it moves
    /// along with this point.
    /// </summary>
    public static readonly Vector3 GUN_MUZZLE = new(0f, 0.35f, 1.1f);
    /// <summary>
    /// With the 22 degree downward pitch below, the middle of the view meets the road 7.5 / tan 22
    /// = about 18.6 ahead of the camera, near z = 7.6. Change height and pitch together to keep
    /// that point.
    /// </summary>
    public static readonly Vector3 CAMERA_DRIVE_POS = new(0f, 7.5f, -11f);
    public static readonly Vector3 CAMERA_DRIVE_EULER = new(22f, 0f, 0f);
    /// <summary>
    /// In front of the vehicle and to its right, looking back. At yaw 215 and pitch 10 the line of
    /// sight crosses x = 0 close to z = -0.6 at a height of about 0.7, so it frames whatever stands
    /// at the origin.
    /// </summary>
    public static readonly Vector3 CAMERA_FEATURE_POS = new(6f, 2.5f, 8f);
    public static readonly Vector3 CAMERA_FEATURE_EULER = new(10f, 215f, 0f);
    public const int PLAY_DEPTH = 0;
    public const int OVER_PLAY_DEPTH = 10;
    /// <summary>
    /// The confirmation and the store are placed relative to this, at 40 + 30 = 70 and 40 + 40 =
    /// 80, so raising it lifts them as well.
    /// </summary>
    public const int DIALOG_DEPTH = 40;
    /// <summary>
    /// GUI textures with a higher z are drawn later, so the haze at -8 stays behind the health
    /// bars, whose two parts lie at -7 and -6.9. Keep that order when changing either constant.
    /// </summary>
    public const float FOG_Z = -8f;
    public const float HEALTH_BAR_Z = -7f;
    /// <summary>
    /// Shared by both board boxes and the lettering, so they move as one. The posts do not follow:
    /// they are centred at 3 with a height of 6.8 and end at 6.4.
    /// </summary>
    public const float SIGN_BOARD_Y = 5.6f;

    public static void build()
    {
        var scene = SceneContext.open(GameController.SCENE_HIGH_WAY, "Highway");
        scene.expect(HighwayPieces.road);
        // Comes before the car and the road blocks are made, since both write H_Layers values into
        // their nodes.
        H_Layers.define();
        new GameObject("H_SceneLook").AddComponent<H_SceneLook>().fogColor = SKY;

        var sun = new GameObject("Directional Light").AddComponent<Light>();
        sun.color = new Color(1f, 0.93f, 0.8f, 1f);
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);

        SoundLibrary.buildAudioController();
        new GameObject("TouchHelper").AddComponent<TouchHelper>();
        // Made only when no instance exists yet, so one that is already there is kept.
        if (Platform.instance == null) new GameObject("Platform").AddComponent<Platform>();
        buildPools();
        // The controller decides career or endless before the section sequencer reads it.
        buildController(buildScreens());
        new GameObject("H_TaskSystem").AddComponent<H_TaskSystem>();
        // The hint line that announces the mission bonus on arrival.
        Quarrion.Content.Gunner.InfoHintView.build();

        new GameObject("H_SectionController").AddComponent<H_SectionController>();
        var selector = new GameObject("H_SceneSelector").AddComponent<H_SceneSelector>();
        // load has to run before attachStrips, which looks for the strips among the selector's
        // children and would otherwise find none to drive.
        selector.load();
        attachStrips(selector.gameObject);

        buildCar();
        buildCamera();

        var meterGo = new GameObject("H_Taximeter");
        meterGo.transform.position = new Vector3(0f, 1.1f, 0f);
        var meter = meterGo.AddComponent<H_Taximeter>();
        // May be null, when the crate model cannot be loaded.
        meter.bounsBox = buildBonusBox();
        meter.ojTaxiemeterNotice = buildNotice();

        buildRoadBlockCreator();
        buildZombieCreator();
        new GameObject("H_Collector").AddComponent<H_Collector>();
        new GameObject("H_AutoPlayPreview").AddComponent<H_AutoPlayPreview>();
        Quarrion.Ads.HighwayAdBillboard.build();
    }

    /// <summary>The screens the run's states open, each made hidden; the controller opens the briefing.</summary>
    private static UIBase[] buildScreens()
    {
        // Runs before the playing screen is created under HighwayHudLayouts.SCREEN, so the layout
        // is registered by the time that screen wakes.
        HighwayHudLayouts.register();
        // Every screen of play lives on the stack; no top bar stays over them.
        SwitchRig.build(doorClosed: true).stableUIList = [];
        var prepare = screen<UIPrepare>("UIPrepare", PLAY_DEPTH);
        // Coming from the loading screen the door opens onto the briefing.
        prepare.defaultSwitchType = CommonUISwitchAnimType.UP_DOWN_DOOR;
        var playing = screen<H_UIPlaying>(HighwayHudLayouts.SCREEN, PLAY_DEPTH);
        var pause = screen<UIPause>("UIPause", OVER_PLAY_DEPTH);
        var complete = screen<UIGameComplete>("UIGameComplete", OVER_PLAY_DEPTH);
        var failed = screen<UIGameFailed>("UIGameFailed", OVER_PLAY_DEPTH);
        screen<UILottery>("UILottery", OVER_PLAY_DEPTH);
        screen<UIItemStoreDialog>("UIItemStoreDialog", DIALOG_DEPTH);
        // The settings open over the pause screen, which stays visible under them.
        screen<UISetting>("UISetting", DIALOG_DEPTH).isDialog = true;
        screen<UILimitedTimeOfferDialog>("UILimitedTimeOfferDialog", DIALOG_DEPTH);
        screen<UIRateDialog>("UIRateDialog", DIALOG_DEPTH);
        // The store opens over the nitro and "Save Me" offers, which are confirmation dialogs, so it sits above them;
        // nothing opens a confirmation over the store.
        screen<UISureDialog>("UISureDialog", DIALOG_DEPTH + 30);
        screen<UIStore>("UIStore", DIALOG_DEPTH + 40);
        // Only these five go into the controller's uiList. The other screens are in the scene but
        // not in that list, so a new run state's screen has to be added here as well as created
        // above.
        return [prepare, playing, pause, complete, failed];
    }

    private static T screen<T>(string name, int depth) where T : UIBase
    {
        // The object is active, so the screen wakes inside AddComponent, before its depth is set
        // on the next line. A screen must not read uiDepth while waking.
        var ui = new GameObject(name).AddComponent<T>();
        ui.uiDepth = depth;
        return ui;
    }

    private static void buildController(UIBase[] screens)
    {
        var go = new GameObject("H_GameStateController");
        // Kept off until the screen list and the haze are assigned, so the controller wakes with
        // both in place.
        go.SetActive(false);
        var controller = go.AddComponent<H_GameStateController>();
        controller.uiList = screens;
        controller.ojFog = buildFog();
        go.SetActive(true);
    }

    /// <summary>The daytime haze over the sky; night takes it away.</summary>
    private static GameObject buildFog()
    {
        var go = new GameObject("ojFog");
        // GUI textures are placed in screen fractions: centre (0.5, 0.5) with a scale of 1 by 1
        // covers the whole screen at any resolution.
        go.transform.position = new Vector3(0.5f, 0.5f, FOG_Z);
        go.transform.localScale = new Vector3(1f, 1f, 0f);
        var tex = go.AddComponent<GUITexture>();
        tex.texture = HighwayIcons.fog;
        tex.color = PlayClips.Shown;
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        // Both clips are registered under the controller's own constants, because an Animation
        // finds a clip by its name.
        anim.AddClip(HighwayClips.fogShow(), H_GameStateController.FOG_SHOW_CLIP);
        anim.AddClip(HighwayClips.fogHide(), H_GameStateController.FOG_HIDE_CLIP);
        return go;
    }

    private static void attachStrips(GameObject selector)
    {
        // Passing true also returns strips on inactive objects, so hidden ones get their moving
        // code too.
        foreach (var strip in selector.GetComponentsInChildren<RoadStripModel>(true))
        {
            var parts = Array.ConvertAll(strip.pieces, p => p.gameObject);
            // The name decides the behaviour: a strip starting with exactly "Road" becomes road,
            // anything else, even "road", becomes plain repeating scenery. Renaming a strip can
            // therefore change its component.
            if (strip.gameObject.name.StartsWith("Road", StringComparison.Ordinal))
            {
                var road = strip.gameObject.AddComponent<H_Road>();
                road.roadParts = parts;
                road.partLong = strip.partLong;
                // For pieces 30 long this gives -22 - 30 = -52. A piece whose near end is at -52
                // has its far end at -22, still 11 behind the driving camera at z = -11, so its
                // move to the front is not seen.
                road.bottom = stripBottom(strip.partLong);
            }
            else
            {
                var scenery = strip.gameObject.AddComponent<H_RepeatMoveObject>();
                scenery.parts = parts;
                scenery.partLong = strip.partLong;
                scenery.bottom = stripBottom(strip.partLong);
            }
        }
    }

    /// <summary>A piece is measured at its near end, so it may only go to the front once its far end is behind the camera too.</summary>
    private static float stripBottom(float partLong) => -22f - partLong;

    private static void buildCamera()
    {
        var rig = new GameObject("CameraRig");
        var holder = new GameObject("xMoveHolder");
        holder.transform.SetParent(rig.transform, false);
        var feature = new GameObject("featureTrans");
        // This node has no parent, so the pose stays fixed in the world while the rig and its
        // holder move.
        feature.transform.position = CAMERA_FEATURE_POS;
        feature.transform.rotation = Quaternion.Euler(CAMERA_FEATURE_EULER.X, CAMERA_FEATURE_EULER.Y, CAMERA_FEATURE_EULER.Z);

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.SetActive(false);
        camGo.transform.SetParent(holder.transform, false);
        // Set in world space after parenting. The rig and holder are still at the origin, so the
        // local position comes out the same.
        camGo.transform.position = CAMERA_DRIVE_POS;
        camGo.transform.rotation = Quaternion.Euler(CAMERA_DRIVE_EULER.X, CAMERA_DRIVE_EULER.Y, CAMERA_DRIVE_EULER.Z);
        var cam = camGo.AddComponent<Camera>();
        // Both view clips below start and end at 60. Change all of them together, or the view will
        // jump when a clip starts and stay at the old angle when it ends.
        cam.fieldOfView = 60f;
        cam.farClipPlane = 400f;
        cam.backgroundColor = SKY;
        // The shift makes a mask with just the curtain layer's bit and the complement flips it, so
        // this camera draws each layer except that one.
        cam.cullingMask = ~(1 << SwitchRig.CURTAIN_LAYER);
        camGo.AddComponent<GUILayer>();
        camGo.AddComponent<AudioListener>();
        var clips = camGo.AddComponent<Animation>();
        clips.playAutomatically = false;
        // A head-on hit punches the view in; nitro pulls it wide for a moment.
        var hit = AnimationClip.Build("H_camera_collision").Float("", typeof(Camera), "fieldOfView", (0f, 60f), (0.08f, 52f), (0.4f, 60f)).clip;
        var acc = AnimationClip.Build(H_Car.CAMERA_ACC_CLIP).Float("", typeof(Camera), "fieldOfView", (0f, 60f), (0.25f, 72f), (1.2f, 60f)).clip;
        clips.AddClip(hit, hit.name);
        clips.AddClip(acc, acc.name);
        // Makes the hit punch the default clip, the one that plays when no name is given; the
        // nitro clip has to be asked for by name.
        clips.clip = hit;
        var controller = camGo.AddComponent<H_CameraController>();
        controller.featureTrans = feature.transform;
        controller.xMoveHolder = holder.transform;
        camGo.SetActive(true);
        HighwayNightView.build(cam);
    }

    private static void buildCar()
    {
        var carRoot = new GameObject("H_CarRoot");
        carRoot.SetActive(false);
        var weaponHolder = new GameObject("weaponHolder");
        weaponHolder.transform.SetParent(carRoot.transform, false);
        var switcher = carRoot.AddComponent<H_CarSwitcher>();
        switcher.weaponHolder = weaponHolder.transform;
        carRoot.SetActive(true);
        // Called once the root is active and the switcher has its weapon holder. The next line
        // reads carModel, which is expected to be filled by this call.
        switcher.load();
        // Without a loaded model, or without a VehicleModel on it, the driving code is left out,
        // but the gun is still built.
        if (switcher.carModel?.GetComponent<VehicleModel>() is { } model) wireCar(carRoot.transform, switcher.carModel, model);
        buildGun(weaponHolder.transform);
    }

    /// <summary>Puts the driving code on the loaded model: the model's root is the vehicle node under the steering root.</summary>
    private static void wireCar(Transform carRoot, GameObject node, VehicleModel model)
    {
        // The loaded node is switched off while it is wired, so H_Car and H_CarAnimation wake only
        // after the last field is set.
        node.SetActive(false);
        node.layer = H_Layers.CAR;
        var clips = node.AddComponent<H_CarAnimation>();
        clips.animationHolder = model.bodyAnimation;
        clips.catchLeftName = VehicleModels.CATCH_LEFT;
        clips.catchRightName = VehicleModels.CATCH_RIGHT;
        clips.leftLittleShakeName = VehicleModels.SHAKE_LEFT;
        clips.rightLittleShakeName = VehicleModels.SHAKE_RIGHT;
        var car = node.AddComponent<H_Car>();
        car.animCtrl = clips;
        car.carRoot = carRoot;
        car.carSpring = model.carSpring;
        car.shakeHelper = model.shakeHelper;
        car.carHolder = model.carHolder;
        car.carBody = model.carBody;
        car.forwardWheels = model.forwardWheels;
        car.backWheels = model.backWheels;
        car.leftWheelSprings = Array.ConvertAll(model.leftWheelMounts, springOf);
        car.rightWheelSprings = Array.ConvertAll(model.rightWheelMounts, springOf);
        car.trailGasList = model.trailGasList;
        // The road's exhaust is pale dust-grey smoke against the asphalt, not the model's dark ground shade.
        var smoke = new Material(Shader.Find("Transparent")) { name = "H_TrailGas", color = Color.white };
        // sharedMaterial hands the same instance to each exhaust renderer, so a later change to
        // that material shows on all of them at once.
        foreach (var gas in model.trailGasList) gas.sharedMaterial = smoke;
        car.leftHangs = model.leftHangs;
        car.rightHangs = model.rightHangs;
        car.rectSizeForZombie = model.rectSizeForZombie;
        // Half the collider's width: a body 1.8 wide gives 0.9. A model without a box collider is
        // taken as 2 wide and gives 1.
        car.shakePivotOffset = (node.GetComponent<BoxCollider>()?.size.X ?? 2f) * 0.5f;
        car.normalTurnAngle = CAR_NORMAL_TURN_ANGLE;
        car.minTurnAngle = CAR_MIN_TURN_ANGLE;
        node.SetActive(true);
    }

    private static H_WheelSpring springOf(Transform mount)
    {
        var spring = mount.gameObject.AddComponent<H_WheelSpring>();
        // The wheel is taken to be the mount's first child, so child order matters in the model. A
        // mount without children gets a null wheel.
        spring.wheel = mount.childCount > 0 ? mount.GetChild(0) : null;
        return spring;
    }

    private static void buildGun(Transform weaponHolder)
    {
        var go = new GameObject("H_Gun");
        go.SetActive(false);
        go.transform.SetParent(weaponHolder, false);
        go.transform.localPosition = GUN_MUZZLE;
        var flash = ModelNodes.drawn(go, "muzzleFlash", Vector3.Zero, ModelMeshes.get("highway muzzle flash", b =>
        {
            // The two boxes cross: this one is wide and flat, the next narrow and tall, so the
            // flash reads as a plus sign from behind. Both start at z = 0, the muzzle, and reach
            // forward 0.5 and 0.4.
            b.WithColor(Color.Hex("#FFD27A")).Box(new Vector3(0f, 0f, 0.25f), new Vector3(0.3f, 0.08f, 0.5f));
            b.WithColor(Color.Hex("#FFF1C0")).Box(new Vector3(0f, 0f, 0.2f), new Vector3(0.08f, 0.3f, 0.4f));
        }), ModelMaterials.glow);
        flash.SetActive(false);
        var gun = go.AddComponent<H_Gun>();
        gun.weaponHolder = weaponHolder;
        gun.muzzleFlash = flash;
        var bullet = new Prefab("H_Bullet", () =>
        {
            var template = Resources.Load<Prefab>(PropModels.H_BULLET);
            // If the bullet model is missing, an empty object takes its place, so H_Bullet is
            // attached either way and shots work without a visible shell.
            var b = template != null ? Object.Instantiate(template) : new GameObject("H_Bullet");
            b.AddComponent<H_Bullet>();
            return b;
        });
        // The five entries are the same prefab, so each index from 0 to 4 gives the same bullet.
        gun.bulletPrefabList = [bullet, bullet, bullet, bullet, bullet];
        go.SetActive(true);
    }

    private static void buildPools()
    {
        var factories = new GameObject("FactoryController").AddComponent<FactoryController>();
        pool(factories, ObjectType.ZOMBIE_SMASH, 8, new Prefab("H_ZombieSmash", () => decal("H_ZombieSmash", ObjectType.ZOMBIE_SMASH, 1.6f, new Color(0.45f, 0.55f, 0.2f, 0.85f))));
        BonusHintLayout.buildPool(factories);
        pool(factories, ObjectType.PARTICLE_BLOOD_DECAL, 12, new Prefab("H_BloodDecal", () => decal("H_BloodDecal", ObjectType.PARTICLE_BLOOD_DECAL, 1.2f, new Color(0.55f, 0.05f, 0.08f, 0.8f))));
        // Four hang slots, and a zombie shot down keeps its bar until its death state hands it back.
        pool(factories, ObjectType.HEALTH_PROGRESS, 8, new Prefab("H_HealthProgress", healthBar));
    }

    /// <summary>The bar over a hanging zombie: above the haze, under every widget of the display.</summary>
    private static GameObject healthBar()
    {
        // Turns design pixels into screen pixels: a screen twice the standard height makes the 48
        // by 10 back 96 by 20. It is read when a bar is built, so a bar already built keeps its
        // size if the window changes.
        var scale = Screen.height / MyScreen.STANDARD_SCREEN_HEIGHT;
        var go = new GameObject("H_HealthProgress");
        var bar = go.AddComponent<HealthProgress>();
        bar.imgBack = barPart(go, "imgBack", HEALTH_BAR_Z, ViewTextures.healthBack, new Rect(-24f, -5f, 48f, 10f), scale);
        // Drawn over the back by its slightly higher z, and inset by 2 design pixels on each side:
        // 48 by 10 becomes 44 by 6.
        bar.imgProgress = barPart(go, "imgProgress", HEALTH_BAR_Z + 0.1f, ViewTextures.healthFill, new Rect(-22f, -3f, 44f, 6f), scale);
        bar.upOffset = 2f;
        return go;
    }

    private static GUITexture barPart(GameObject bar, string name, float z, Texture2D texture, Rect inset, float scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(bar.transform, false);
        go.transform.localPosition = new Vector3(0f, 0f, z);
        // A GUI texture adds its scale, as a share of the screen, to its pixel inset. Zero scale
        // leaves the inset alone to set the size.
        go.transform.localScale = Vector3.Zero;
        var tex = go.AddComponent<GUITexture>();
        tex.texture = texture;
        tex.pixelInset = new Rect(inset.x * scale, inset.y * scale, inset.width * scale, inset.height * scale);
        // Half grey is the neutral tint for a GUI texture, which doubles its colour: the picture
        // appears unchanged and at full opacity.
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        return tex;
    }

    private static void pool(FactoryController factories, ObjectType type, int max, Prefab prefab)
    {
        var go = new GameObject("Factory_" + type);
        // Off until the last field is set, so the factory wakes knowing its type, its limit and
        // its prefab.
        go.SetActive(false);
        go.transform.SetParent(factories.transform, false);
        var factory = go.AddComponent<FactoryBase>();
        factory.factoryCtrl = factories;
        factory.objectType = type;
        factory.maxObjectCount = max;
        factory.prefab = prefab;
        go.SetActive(true);
    }

    /// <summary>A flat stain on the road that scrolls away with it.</summary>
    private static GameObject decal(string name, ObjectType type, float size, Color color)
    {
        var holder = new GameObject(name + "_holder");
        var go = ModelNodes.shadow(holder, name, new Vector2(size, size));
        // The stain is detached, keeping its world pose, before the temporary holder is destroyed;
        // left as a child it would be destroyed too.
        go.transform.SetParent(null, true);
        Object.Destroy(holder);
        var renderer = go.GetComponent<Renderer>();
        // Reading material makes a copy for this renderer, so the tint does not spread to other
        // users of the shared shadow material.
        if (renderer?.sharedMaterial != null) renderer.material!.color = color;
        // Has to be the type of the pool the stain is built for; buildPools passes the same value
        // to both.
        go.AddComponent<H_ParticleObject>().objectType = type;
        return go;
    }

    private static H_BonusBox? buildBonusBox()
    {
        var template = Resources.Load<Prefab>(PropModels.H_BONUS_BOX);
        // The caller stores this null in the meter, so the rest of the scene still builds without
        // a crate.
        if (template == null) return null;
        var go = Object.Instantiate(template);
        go.name = "H_BonusBox";
        go.SetActive(false);
        var collider = go.GetComponent<BoxCollider>();
        if (collider != null) collider.isTrigger = true;
        var box = go.AddComponent<H_BonusBox>();
        box.boxRenderer = go.GetComponent<Renderer>();
        box.ojShadow = go.transform.Find("shadow")?.gameObject;
        box.particleSmash = HighwayEffects.crateSmash(go);
        return box;
    }

    /// <summary>The distance sign: a gantry across the road that scrolls toward the vehicle, its board lettered with the distance.</summary>
    private static GameObject buildNotice()
    {
        var go = new GameObject("ojTaxiemeterNotice");
        var mesh = ModelMeshes.get("highway distance sign", b =>
        {
            b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(-8.6f, 3f, 0f), new Vector3(0.3f, 6.8f, 0.3f));
            b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(8.6f, 3f, 0f), new Vector3(0.3f, 6.8f, 0.3f));
            // 17.5 wide reaches 8.75 to each side, exactly the outer faces of the posts at 8.6 +
            // 0.15.
            b.WithColor(ModelPalette.AMBER).Box(new Vector3(0f, SIGN_BOARD_Y, 0f), new Vector3(17.5f, 1.9f, 0.15f));
            // Smaller than the amber board and set nearer the camera, it leaves an amber frame
            // 0.75 wide at the sides and 0.175 at top and bottom.
            b.WithColor(ModelPalette.GUNMETAL).Box(new Vector3(0f, SIGN_BOARD_Y, -0.1f), new Vector3(16f, 1.55f, 0.05f));
        });
        ModelNodes.attach(go, mesh, ModelMaterials.solid);
        var sign = go.AddComponent<H_DistanceSign>();
        // The dark panel's front face is at -0.1 - 0.025 = -0.125, so -0.16 keeps the letters just
        // in front of it, on the side facing the driving camera.
        var lettering = ModelNodes.node(go, "txtDistance", new Vector3(0f, SIGN_BOARD_Y, -0.16f));
        var renderer = ModelNodes.attach(lettering, HighwayLettering.mesh(""), ModelMaterials.solid);
        sign.textFilter = renderer.GetComponent<MeshFilter>();
        // The sign gets the function itself, not a mesh, so it can make new lettering when the
        // distance changes.
        sign.textMesh = HighwayLettering.mesh;
        go.SetActive(false);
        return go;
    }

    private static void buildRoadBlockCreator()
    {
        var go = new GameObject("H_RoadBlockCreator");
        var creator = go.AddComponent<H_RoadBlockCreator>();
        creator.transparentShader = Shader.Find("Transparent");
        // BLOCK_XS is indexed by these types, so it needs at least as many rows as there are block
        // types; adding a type means adding a row.
        var creators = new H_RoadBlockTypeCreator[PropModels.ROAD_BLOCK_TYPES];
        for (var type = 0; type < creators.Length; type++)
        {
            var typeGo = new GameObject("H_RoadBlockTypeCreator_" + type);
            typeGo.transform.SetParent(go.transform, false);
            var typeCreator = typeGo.AddComponent<H_RoadBlockTypeCreator>();
            // A for loop has one variable for all its rounds, so a lambda capturing type and run
            // later would see the final value. This copy fixes the type for each prefab.
            var t = type;
            // One prefab per position: type 1 has four entries in BLOCK_XS and so gets four
            // templates, at -5, -1.5, 1.5 and 5.
            typeCreator.prefabList = Array.ConvertAll(BLOCK_XS[type], x => new Prefab("RoadBlock_" + t + "_" + x, () => roadBlock(t, x)));
            creators[type] = typeCreator;
        }
        creator.typeCreators = creators;
    }

    /// <summary>A block template, built inactive so its footprint is taken where the pool first shows it.</summary>
    public static GameObject roadBlock(int type, float x)
    {
        var go = RoadBlockModels.build(type);
        go.SetActive(false);
        // Set before groupSpan runs below, because that measures renderer bounds in world space.
        go.transform.position = new Vector3(x, 0f, 0f);
        var pieces = new List<H_RoadBlock>();
        // The root has just been switched off, so without true the search would skip its colliders
        // and no piece would be set up.
        foreach (var collider in go.GetComponentsInChildren<BoxCollider>(true))
        {
            collider.isTrigger = true;
            var pieceGo = collider.gameObject;
            pieceGo.layer = H_Layers.ROAD_BLOCK;
            var body = pieceGo.AddComponent<Rigidbody>();
            // Kinematic and without gravity, a piece stays where it is put. The two drag values
            // only count once something makes the body dynamic.
            body.isKinematic = true;
            body.useGravity = false;
            body.drag = 2.5f;
            body.angularDrag = 2f;
            var piece = pieceGo.AddComponent<H_RoadBlock>();
            piece.type = type;
            piece.blockRenders = renderersNamed(pieceGo, "block");
            piece.shadowRenders = renderersNamed(pieceGo, "shadow");
            piece.nightRenders = renderersNamed(pieceGo, RoadBlockModels.REFLECTOR);
            pieces.Add(piece);
        }
        go.layer = H_Layers.ROAD_BLOCK;
        // A group is needed for several pieces, or for a single one that sits on a child, so that
        // the root carries a component for the whole block. A lone piece on the root itself
        // already does that job.
        if (pieces.Count > 1 || (pieces.Count == 1 && pieces[0].gameObject != go))
        {
            var group = go.AddComponent<H_RoadBlockGroup>();
            group.type = type;
            group.childRoadBlocks = pieces.ToArray();
            group.xRectSpareGroundList = H_RoadBlock.spareGroundOf(groupSpan(go, pieces));
            foreach (var piece in pieces) piece.type = type;
        }
        return go;
    }

    private static Vector2 groupSpan(GameObject go, List<H_RoadBlock> pieces)
    {
        // The start values lie far outside the road, so the first renderer replaces both. Bounds
        // of -0.6 to 0.4 and 0.5 to 1.5 give (-0.6, 1.5), gaps between pieces included. This
        // relies on the pieces having at least one "block" renderer between them.
        float min = 1000f, max = -1000f;
        foreach (var piece in pieces)
            foreach (var r in piece.blockRenders)
            {
                min = Math.Min(min, r.bounds.min.X);
                max = Math.Max(max, r.bounds.max.X);
            }
        return pieces.Count > 0 ? new Vector2(min, max) : new Vector2(go.transform.position.X, go.transform.position.X);
    }

    private static Renderer[] renderersNamed(GameObject owner, string name)
    {
        var found = new List<Renderer>();
        for (var i = 0; i < owner.transform.childCount; i++)
        {
            var child = owner.transform.GetChild(i);
            // Only direct children with exactly this name count, so deeper nodes are not found.
            // When nothing matches, the caller gets an empty array, not null.
            if (child.gameObject.name == name && child.gameObject.GetComponent<Renderer>() is { } r) found.Add(r);
        }
        return found.ToArray();
    }

    private static void buildZombieCreator()
    {
        var go = new GameObject("H_ZombieCreator");
        var creator = go.AddComponent<H_ZombieCreator>();
        // The order sets the type number: walker 0, female 1, fat 2. The prefab's index and the
        // zombie's type field both come from it, so reordering changes both.
        var attack = new[] { ZombieModels.H_WALKER, ZombieModels.H_FEMALE, ZombieModels.H_FAT };
        creator.attackZombiePrefabList = new Prefab[attack.Length];
        for (var type = 0; type < attack.Length; type++)
        {
            var body = attack[type];
            var t = type;
            creator.attackZombiePrefabList[type] = new Prefab(body.key, () => zombie(body, t, false));
        }
        // The bonus zombie also has type 0, like the walker; only isBonusZombie tells them apart.
        creator.bonusZombiePrefab = new Prefab(ZombieModels.H_BONUS.key, () => zombie(ZombieModels.H_BONUS, 0, true));
    }

    public static GameObject zombie(ZombieBody body, int type, bool isBonus)
    {
        var go = ZombieModels.build(body);
        // Off while components are added, so H_Zombie wakes with its animation, renderers and
        // effects assigned.
        go.SetActive(false);
        var model = go.GetComponent<ZombieModel>();
        var collider = go.GetComponent<BoxCollider>();
        if (collider != null) collider.isTrigger = true;
        var clips = go.AddComponent<H_ZombieAnimation>();
        clips.animationHolder = model?.zombieAnimHolder;
        var zombie = go.AddComponent<H_Zombie>();
        zombie.type = type;
        zombie.isBonusZombie = isBonus;
        zombie.animCtrl = clips;
        zombie.skinRenders = model?.zombieRender;
        zombie.jumpSpeed = ZOMBIE_JUMP_SPEED;
        zombie.bloodParticle = HighwayEffects.bloodSpray(go);
        // A bonus zombie is left without a hint, so code using attackHint has to allow for it
        // being unset.
        if (!isBonus) zombie.attackHint = HighwayEffects.attackHint(go);
        // Unlike roadBlock, which returns its template switched off, this one is returned active.
        go.SetActive(true);
        return go;
    }
}
