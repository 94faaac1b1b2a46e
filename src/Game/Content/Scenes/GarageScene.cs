using Fernwick.Ads.Immersive;
using Quarrion.Ads;
using Quarrion.Content.Garage;
using Quarrion.Content.Models;
using Quarrion.Content.Sounds;
using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Content.Scenes;

/// <summary>
/// Scene 1, the garage: a lit showroom with a turntable, the five vehicles, guns and heavy weapons parked under their
/// switchers, the orbit camera with its dimming mask, the garage screens over it and their controller.
/// </summary>
public static class GarageScene
{
    public const int SCREEN_DEPTH = 0;
    public const int HEAD_DEPTH = 10;
    public const int STORE_DEPTH = 20;
    public const int DIALOG_DEPTH = 40;

    /// <summary>
    /// The orbit pivot: above the turntable, looking at the vehicle's front from its right; high enough that the vehicle
    /// and its weapons stand between the top bar's band and the category buttons, where the lessons' panel leaves them.
    /// </summary>
    public static readonly Vector3 PIVOT = new(0f, 1.1f, 0f);
    public static readonly Vector3 PIVOT_EULER = new(14f, 215f, 0f);

    /// <summary>The mask sits just past the near plane and fills the view there.</summary>
    public const float MASK_DEPTH = 0.45f;

    /// <summary>
    /// The garage's world ad: a screen on the side wall that the starting view sees right of the vehicle, clear of
    /// the top bar and the title, facing into the room; its height in metres (the width follows the ad's shape).
    /// </summary>
    public const string AD_ANCHOR_NAME = "CarportAd";
    public static readonly Vector3 AD_POSITION = new(-8.6f, 2.4f, -2.8f);
    public const float AD_SCALE = 2.6f;
    /// <summary>The dark board the ad hangs on, across and up, wide enough for the widest ad shape.</summary>
    public static readonly Vector2 AD_BOARD_SIZE = new(5.4f, 3f);

    /// <summary>Close-up distance in weapon sizes.</summary>
    public const float FEATURE_DISTANCE = 2.6f;

    private static readonly Color Floor = Color.Hex("#2E353C");
    private static readonly Color FloorLine = Color.Hex("#F2A900");
    private static readonly Color Wall = Color.Hex("#242A30");
    private static readonly Color WallTrim = Color.Hex("#4A545E");
    private static readonly Color Table = Color.Hex("#3A424A");
    private static readonly Color Crate = Color.Hex("#5B5A3C");

    public static void build()
    {
        var scene = SceneContext.open(GameController.SCENE_CARPORT, "Carport");
        scene.expect(MenuPieces.garage);
        // The garage's templates come with its scene; registering again only replaces them with equal ones.
        GarageLayouts.register();
        lighting();
        buildCamera();
        showroom();
        worldAd();

        var carGroup = new GameObject("CarGroup").transform;
        carGroup.position = new Vector3(0f, 0.32f, 0f);
        var carSwitcher = new GameObject("CarSwitcher").AddComponent<P_CarSwitcher>();
        var weaponHolder = new GameObject("WeaponHolder").transform;
        carSwitcher.weaponHolder = weaponHolder;
        carSwitcher.carGroup = carGroup;
        carSwitcher.prefabList = park(carSwitcher.transform, VehicleModels.COUNT, VehicleModels.pathOf);

        var gunSwitcher = weaponSwitcher("GunSwitcher", true, weaponHolder, WeaponModels.gunPathOf);
        var rocketSwitcher = weaponSwitcher("RocketSwitcher", false, weaponHolder, WeaponModels.heavyPathOf);

        var switcher = SwitchRig.build(doorClosed: true);
        SoundLibrary.buildAudioController();
        new GameObject("TouchHelper").AddComponent<TouchHelper>();
        if (Platform.instance == null) new GameObject("Platform").AddComponent<Platform>();

        var carport = screen<P_UICarport>("P_UICarport", SCREEN_DEPTH);
        // Coming from the loading screen the door opens onto the showroom.
        carport.defaultSwitchType = CommonUISwitchAnimType.UP_DOWN_DOOR;
        screen<P_UIUpgrade>("P_UIUpgrade", SCREEN_DEPTH);
        var head = screen<UIHead>("UIHead", HEAD_DEPTH);
        switcher.stableUIList = [head];
        screen<UIStore>("UIStore", STORE_DEPTH);
        screen<P_UIUnlockBuyDialog>("P_UIUnlockBuyDialog", DIALOG_DEPTH).isDialog = true;
        // Purchases and upgrades ask through the shared confirmation dialog, over the store when it is short of coins.
        screen<UISureDialog>("UISureDialog", DIALOG_DEPTH + 10);
        var video = screen<P_UIVideoCheckDialog>("P_UIVideoCheckDialog", DIALOG_DEPTH);
        video.isDialog = true;
        video.uiGetter = GarageLayouts.buildVideoCheck(video.transform);
        UIHideOutSide.SetActiveRecursively(video.uiGetter.gameObject, false);

        var controller = new GameObject("P_GameStateController").AddComponent<P_GameStateController>();
        controller.uiHead = head;
        controller.carSwitcher = carSwitcher;
        controller.gunSwitcher = gunSwitcher;
        controller.rocketSwitcher = rocketSwitcher;
    }

    private static void lighting()
    {
        var sun = new GameObject("Directional Light").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFE2B0");
        sun.intensity = 1.1f;
        sun.transform.rotation = Quaternion.Euler(50f, 150f, 0f);
        RenderSettings.ambientLight = Color.Hex("#55606E");
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.Hex("#1E2328");
        RenderSettings.fogStartDistance = 14f;
        RenderSettings.fogEndDistance = 40f;
    }

    private static P_TransformCamera buildCamera()
    {
        var pivot = new GameObject("CameraHolder").transform;
        pivot.position = PIVOT;
        pivot.eulerAngles = PIVOT_EULER;
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.SetParent(pivot, false);
        var cam = camGo.AddComponent<Camera>();
        cam.backgroundColor = UIKit.Steel0;
        cam.fieldOfView = 54f;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 80f;
        cam.cullingMask = ~(1 << SwitchRig.CURTAIN_LAYER);
        camGo.AddComponent<GUILayer>();
        camGo.AddComponent<AudioListener>();

        var mask = new GameObject("BlurMask");
        mask.transform.SetParent(camGo.transform, false);
        mask.transform.localPosition = new Vector3(0f, 0f, MASK_DEPTH);
        // The mask lies in its own x-z plane; standing it up turns that plane to face the camera.
        mask.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        var maskMesh = new MeshBuilder().WithColor(new Color(0.03f, 0.035f, 0.04f, 0.78f)).Plane(Vector3.Zero, Vector2.One).ToMesh("Garage BlurMask");
        var maskMaterial = new Material(Shader.Find("Transparent")) { name = "Garage BlurMask", color = new Color(1f, 1f, 1f, 0f) };
        var renderer = ModelNodes.attach(mask, maskMesh, maskMaterial);
        mask.SetActive(false);

        var tc = camGo.AddComponent<P_TransformCamera>();
        tc.cameraHolder = pivot;
        tc.curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        tc.blurMask = renderer;
        return tc;
    }

    private static void showroom()
    {
        var room = new GameObject("Showroom");
        var b = new MeshBuilder();
        b.WithColor(Floor).Box(new Vector3(0f, -0.05f, 0f), new Vector3(40f, 0.1f, 40f));
        // Hazard lines around the stand.
        foreach (var x in new[] { -4.2f, 4.2f }) b.WithColor(FloorLine).Box(new Vector3(x, 0.005f, 0f), new Vector3(0.12f, 0.02f, 8.4f));
        foreach (var z in new[] { -4.2f, 4.2f }) b.WithColor(FloorLine).Box(new Vector3(0f, 0.005f, z), new Vector3(8.4f, 0.02f, 0.12f));
        b.WithColor(Table).Cylinder(new Vector3(0f, 0.15f, 0f), 3.4f, 0.3f, 32);
        b.WithColor(WallTrim).Cylinder(new Vector3(0f, 0.31f, 0f), 3.1f, 0.02f, 32);
        // Back walls and their trims, behind the stand from the starting view.
        b.WithColor(Wall).Box(new Vector3(0f, 4f, -9f), new Vector3(24f, 8f, 0.4f));
        b.WithColor(Wall).Box(new Vector3(-9f, 4f, 0f), new Vector3(0.4f, 8f, 24f));
        b.WithColor(Wall).Box(new Vector3(9f, 4f, 0f), new Vector3(0.4f, 8f, 24f));
        b.WithColor(WallTrim).Box(new Vector3(0f, 1.2f, -8.75f), new Vector3(24f, 0.16f, 0.1f));
        b.WithColor(WallTrim).Box(new Vector3(-8.75f, 1.2f, 0f), new Vector3(0.1f, 0.16f, 24f));
        b.WithColor(WallTrim).Box(new Vector3(8.75f, 1.2f, 0f), new Vector3(0.1f, 0.16f, 24f));
        for (var i = 0; i < 4; i++)
            b.WithColor(FloorLine).Box(new Vector3(-6f + i * 4f, 6.5f, -8.7f), new Vector3(2.4f, 0.14f, 0.1f));
        // Crates stacked in the corners give the floor some depth.
        b.WithColor(Crate).Box(new Vector3(-7f, 0.6f, -7f), new Vector3(1.2f, 1.2f, 1.2f));
        b.WithColor(Crate).Box(new Vector3(-5.7f, 0.5f, -7.2f), new Vector3(1f, 1f, 1f));
        b.WithColor(Crate).Box(new Vector3(-7f, 1.7f, -7f), new Vector3(1f, 1f, 1f));
        b.WithColor(Crate).Box(new Vector3(7f, 0.6f, -6.5f), new Vector3(1.2f, 1.2f, 1.2f));
        ModelNodes.attach(room, b.ToMesh("Garage Showroom"), ModelMaterials.solid);
    }

    /// <summary>
    /// The world ad anchor the garage's controller finds and hides while a dialog or the store covers the showroom,
    /// with its board and the placeholder cube a level designer sees, which the game never shows.
    /// </summary>
    private static void worldAd()
    {
        var go = new GameObject(AD_ANCHOR_NAME);
        go.transform.position = AD_POSITION;
        // The anchor looks into the wall, so the ad it hangs faces the room.
        go.transform.rotation = Quaternion.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        var anchor = go.AddComponent<ImmersiveAdAnchor>();
        anchor.adName = AdsBootstrapTemplate.WorldGarage;
        anchor.adScale = AD_SCALE;

        var boardMesh = ModelMeshes.get("garage ad board", b =>
        {
            b.WithColor(Color.Hex("#4A545E")).Box(new Vector3(0f, 0f, 0.1f), new Vector3(AD_BOARD_SIZE.X + 0.16f, AD_BOARD_SIZE.Y + 0.16f, 0.08f));
            b.WithColor(Color.Hex("#1E2328")).Box(new Vector3(0f, 0f, 0.05f), new Vector3(AD_BOARD_SIZE.X, AD_BOARD_SIZE.Y, 0.06f));
        });
        var board = ModelNodes.drawn(go, "AdBoard", Vector3.Zero, boardMesh, ModelMaterials.solid);
        board.AddComponent<AdBillboardFrame>().anchor = anchor;

        var cubeMesh = ModelMeshes.get("ad slot cube", b => b.WithColor(Color.Hex("#F2A900")).Box(Vector3.Zero, new Vector3(1f, 1f, 1f)));
        ModelNodes.drawn(go, P_GameStateController.AD_PLACEHOLDER_NAME, Vector3.Zero, cubeMesh, ModelMaterials.solid).SetActive(false);
    }

    /// <summary>One copy of each model, parked inactive under its switcher until it is shown.</summary>
    private static GameObject?[] park(Transform switcher, int count, Func<int, string> pathOf)
    {
        var list = new GameObject?[count];
        for (var i = 0; i < count; i++)
        {
            if (Resources.Load<Prefab>(pathOf(i)) is not { } prefab)
            {
                Debug.LogWarning("Garage model missing: " + pathOf(i));
                continue;
            }
            var go = (GameObject)Object.Instantiate(prefab);
            go.transform.SetParent(switcher, false);
            go.SetActive(false);
            list[i] = go;
        }
        return list;
    }

    private static P_WeaponSwitcher weaponSwitcher(string name, bool isGun, Transform holder, Func<int, string> pathOf)
    {
        var sw = new GameObject(name).AddComponent<P_WeaponSwitcher>();
        sw.isGun = isGun;
        sw.parentHolder = holder;
        // The weapons are small beside the vehicles; a longer close-up keeps the whole weapon clear of the panels.
        sw.featureDistanceFactor = FEATURE_DISTANCE;
        sw.prefabList = park(sw.transform, WeaponModels.COUNT, pathOf);
        return sw;
    }

    private static T screen<T>(string name, int depth) where T : UIBase
    {
        var ui = new GameObject(name).AddComponent<T>();
        ui.uiDepth = depth;
        return ui;
    }
}
