using Quarrion.Content.Gunner.View;
using Quarrion.Content.Models;
using Quarrion.Content.UI;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Quarrion.Content.Scenes;

/// <summary>
/// The shooting battlefield's view of the player: the turret camera rig (the scene's camera moves onto its shake
/// holder), the drive-in that starts it, the crosshair, the vehicle, the zombies' floating health bars, the night
/// overlays and the radar. All 2D pieces are laid out in design pixels at 800 x 480 and scaled by the screen height.
/// </summary>
public static class GunnerSceneView
{
    /// <summary>The radar's centre and radius in design pixels.</summary>
    public static readonly Vector2 RADAR_CENTRE = new(74f, 322f);
    public const float RADAR_RADIUS = 56f;
    /// <summary>Map units of the radar's disc: its rim lies at half a unit from the centre.</summary>
    public const float RADAR_RIM = 0.5f;
    public const float NIGHT_TINT_DISTANCE = 0.5f, NIGHT_VIEW_DISTANCE = 0.45f;
    /// <summary>
    /// Drawing order of the view's 2D items (greater is on top): under the screens, which start at 0, except the
    /// drive-in's black fade, which covers everything.
    /// </summary>
    public const float Z_NIGHT_DARK = -9f, Z_HEALTH = -8f, Z_RADAR = -6f, Z_AIM = -3f, Z_BLACK = 200f;
    public static readonly Color AIMED = new(0.5f, 0.06f, 0.1f, 0.5f);
    public static readonly Color UNAIMED = new(0.47f, 0.46f, 0.44f, 0.42f);
    public static readonly Color[] BLIP_COLOURS =
    [
        UIKit.Toxic * 0.5f,
        UIKit.Amber * 0.5f,
        UIKit.Danger * 0.5f,
    ];

    public static void build(Camera camera)
    {
        MyScreen.init();
        var scale = Screen.height / MyScreen.STANDARD_SCREEN_HEIGHT;
        var carIn = buildCarIn(camera, out var turret);
        var radar = buildRadar(scale);
        turret.radar = radar;
        turret.setSensitivity(GameData.getNormalizeGunnerSensitivity());
        buildAim();
        new GameObject("Car").AddComponent<Car>();
        buildHealthBars();
        buildNight(camera);
        carIn.cameraCtrl = turret;
    }

    /// <summary>
    /// The drive-in object holds the vehicle, its weapons and, until the drive-in ends, the turret rig. Without a
    /// drive-in run the rig simply sits at the turret's mount.
    /// </summary>
    private static CarInController buildCarIn(Camera camera, out CameraController turret)
    {
        var root = new GameObject("CarInController");
        var carHolder = ModelNodes.node(root, "carHolder", Vector3.Zero);
        var weaponHolder = ModelNodes.node(root, "weaponHolder", Vector3.Zero);
        var rig = ModelNodes.node(root, "CameraController", CarInController.TURRET_POSITION);
        var holder = ModelNodes.node(rig, "cameraHolder", Vector3.Zero);
        var shakes = holder.AddComponent<Animation>();
        shakes.playAutomatically = false;
        foreach (var clip in ViewClips.cameraHolderClips()) shakes.AddClip(clip, clip.name);
        camera.transform.SetParent(holder.transform, false);
        camera.transform.localPosition = Vector3.Zero;
        camera.transform.localRotation = Quaternion.Identity;
        turret = rig.AddComponent<CameraController>();
        turret.cameraHolder = holder.transform;

        var black = uiChild(root.transform, "imgBlack", new Vector3(0.5f, 0.5f, Z_BLACK), Vector3.One);
        var imgBlack = black.AddComponent<GUITexture>();
        imgBlack.texture = ViewTextures.black;
        imgBlack.color = new Color(0.5f, 0.5f, 0.5f, 0f);
        var fade = black.AddComponent<Animation>();
        fade.playAutomatically = false;
        var fadeClip = ViewClips.blackFade();
        fade.AddClip(fadeClip, fadeClip.name);
        fade.clip = fadeClip;

        var motion = root.AddComponent<Animation>();
        motion.playAutomatically = false;
        var driveIn = ViewClips.driveIn("carHolder", "CameraController");
        motion.AddClip(driveIn, driveIn.name);
        motion.clip = driveIn;

        var carInCtrl = root.AddComponent<CarInController>();
        carInCtrl.carHolder = carHolder.transform;
        carInCtrl.weaponHolder = weaponHolder.transform;
        carInCtrl.imgBlack = imgBlack;
        carInCtrl.speed = 10f;
        return carInCtrl;
    }

    private static void buildAim()
    {
        var root = new GameObject("Aim");
        var aim = root.AddComponent<Aim>();
        aim.gunAimedColor = AIMED;
        aim.gunUnaimedColor = UNAIMED;
        // Left, right, top, bottom: the side bars lie across the gap, the upper and lower stand along it.
        var insets = new[] { new Rect(-8f, -3f, 16f, 6f), new Rect(-8f, -3f, 16f, 6f), new Rect(-3f, -8f, 6f, 16f), new Rect(-3f, -8f, 6f, 16f) };
        for (var i = 0; i < 4; i++)
        {
            var bar = uiChild(root.transform, "aimPart_" + i, new Vector3(0.5f, 0.5f, Z_AIM), Vector3.Zero);
            var tex = bar.AddComponent<GUITexture>();
            tex.texture = ViewTextures.aimBar(i < 2);
            tex.pixelInset = insets[i];
            tex.color = UNAIMED;
            aim.aimParts[i] = bar.transform;
        }
        var rocket = uiChild(root.transform, "aimRocket", new Vector3(0.5f, 0.5f, Z_AIM), Vector3.Zero);
        var sight = rocket.AddComponent<GUITexture>();
        sight.texture = ViewTextures.rocketSight;
        sight.pixelInset = new Rect(-30f, -30f, 60f, 60f);
        sight.color = new Color(0.5f, 0.5f, 0.5f, 0.45f);
        sight.enabled = false;
        aim.aimRocket = sight;
        if (scenePools() is { } pools)
        {
            aim.oilFactory = pools.factorys[(int)ObjectType.OIL_BOX];
            aim.boxFactory = pools.factorys[(int)ObjectType.BONUS_BOX];
            aim.landmineFactory = pools.factorys[(int)ObjectType.LAND_MINE];
        }
    }

    /// <summary>
    /// The scene's pool registry. Its singleton registers only once the scene's objects wake, after the build, so the
    /// builder looks for the object itself.
    /// </summary>
    private static FactoryController? scenePools()
    {
        var pools = Object.FindObjectOfType<FactoryController>(true);
        return pools != null ? pools : null;
    }

    private static void buildHealthBars()
    {
        new GameObject("ZombieHealthBars").AddComponent<ZombieHealthBars>();
        if (scenePools() is not { } pools) return;
        var pool = new GameObject("Factory_" + ObjectType.HEALTH_PROGRESS).AddComponent<FactoryBase>();
        pool.objectType = ObjectType.HEALTH_PROGRESS;
        pool.factoryCtrl = pools;
        pool.prefab = new Prefab("HealthProgress", () =>
        {
            // A bar made after a window resize is laid out for the window as it is then.
            var scale = MyScreen.screenScale.Y;
            var go = new GameObject("HealthProgress");
            var bar = go.AddComponent<HealthProgress>();
            var back = uiChild(go.transform, "imgBack", new Vector3(0f, 0f, Z_HEALTH), Vector3.Zero).AddComponent<GUITexture>();
            back.texture = ViewTextures.healthBack;
            back.pixelInset = scaled(new Rect(-21f, -4f, 42f, 8f), scale);
            back.noteLayout(new Vector2(scale, scale), true);
            back.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
            var fill = uiChild(go.transform, "imgProgress", new Vector3(0f, 0f, Z_HEALTH + 0.1f), Vector3.Zero).AddComponent<GUITexture>();
            fill.texture = ViewTextures.healthFill;
            fill.pixelInset = scaled(new Rect(-19f, -2f, 38f, 4f), scale);
            fill.noteLayout(new Vector2(scale, scale), true);
            fill.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
            bar.imgBack = back;
            bar.imgProgress = fill;
            bar.upOffset = 2f;
            return go;
        });
        pools.registerFacory(pool);
    }

    /// <summary>
    /// The two night-vision planes ride just in front of the camera; the dark veil is a full-screen 2D item. All start
    /// off, as in daylight; the mode's controller sets the mission's state.
    /// </summary>
    private static void buildNight(Camera camera)
    {
        var go = new GameObject("NightMode");
        var plane = ModelMeshes.get("night plane", b => b.Plane(Vector3.Zero, Vector2.One));
        var tint = nightPlane(camera, "nightModeMask", NIGHT_TINT_DISTANCE, plane, ViewTextures.nightTint);
        var scroll = tint.gameObject.AddComponent<UVAnimation>();
        scroll.uvDirection = UVDirection.Y;
        scroll.ySpeed = 0.35f;
        var view = nightPlane(camera, "viewMask", NIGHT_VIEW_DISTANCE, plane, ViewTextures.nightVignette);
        var dark = uiChild(go.transform, "nightDarkMask", new Vector3(0.5f, 0.5f, Z_NIGHT_DARK), Vector3.One).AddComponent<GUITexture>();
        dark.texture = ViewTextures.nightDark;
        var night = go.AddComponent<NightMode>();
        night.nightModeMask = tint;
        night.viewMask = view;
        night.nightDarkMask = dark;
        night.setNightState(NightMode.State.DAY);
    }

    private static MeshRenderer nightPlane(Camera camera, string name, float distance, Mesh mesh, Texture texture)
    {
        var go = new GameObject(name);
        go.transform.SetParent(camera.transform, false);
        go.transform.localPosition = new Vector3(0f, 0f, distance);
        // The plane lies in its x-z plane; tipped back it faces the camera with its z running up the screen.
        go.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        var shader = Shader.Find("UnlitTransparent");
        renderer.sharedMaterial = new Material(shader) { name = "Night " + name, mainTexture = texture };
        return renderer;
    }

    /// <summary>
    /// The radar's root maps one map unit to <see cref="RADAR_RADIUS"/> / <see cref="RADAR_RIM"/> design pixels on
    /// both axes, so the map stays round on any screen; its anchor's authored x is in those units.
    /// </summary>
    private static Radar buildRadar(float scale)
    {
        var unitsToHeight = RADAR_RADIUS / RADAR_RIM / MyScreen.STANDARD_SCREEN_HEIGHT;
        var aspect = (float)Screen.width / Screen.height;
        var go = new GameObject("Radar");
        go.SetActive(false);
        go.transform.position = new Vector3(0f, RADAR_CENTRE.Y / MyScreen.STANDARD_SCREEN_HEIGHT, 0f);
        go.transform.localScale = new Vector3(unitsToHeight / aspect, unitsToHeight, 1f);
        var pivot = ModelNodes.node(go, "leftPivot", Vector3.Zero);
        // Laid out for 800 x 480: the anchor's x in map units there.
        pivot.transform.localPosition = new Vector3(RADAR_CENTRE.X / MyScreen.STANDARD_SCREEN_WIDTH * Radar.DESIGN_ASPECT / unitsToHeight, 0f, 0f);

        image(pivot.transform, "imgDisc", ViewTextures.radarDisc, RADAR_RADIUS, Z_RADAR, scale);
        var ring = image(pivot.transform, "scaner", ViewTextures.radarRing, RADAR_RADIUS, Z_RADAR + 0.1f, scale);
        var sweep = ring.gameObject.AddComponent<Animation>();
        sweep.playAutomatically = false;
        var scan = ViewClips.radarScan(RADAR_RADIUS * scale);
        sweep.AddClip(scan, scan.name);
        sweep.clip = scan;
        image(pivot.transform, "imgCar", ViewTextures.radarCar, 7f, Z_RADAR + 0.4f, scale);

        // The map is laid out as seen from below the field, so it is mirrored across to read as seen from above.
        var mirror = ModelNodes.node(pivot, "mapMirror", Vector3.Zero);
        mirror.transform.localScale = new Vector3(-1f, 1f, 1f);
        var map = ModelNodes.node(mirror, "transMap", Vector3.Zero);
        var radar = go.AddComponent<Radar>();
        radar.leftPivot = pivot.transform;
        radar.transMap = map.transform;
        radar.scaner = sweep;
        var lists = new[] { radar.L1List, radar.L2List, radar.L3List };
        for (var side = 0; side < 4; side++)
        {
            for (var kind = 0; kind < 3; kind++)
            {
                var blip = image(map.transform, "L" + (kind + 1) + "_" + side, ViewTextures.radarBlip, kind == 2 ? 5f : 4f, Z_RADAR + 0.3f, scale);
                blip.color = BLIP_COLOURS[kind];
                blip.enabled = false;
                var pulse = blip.gameObject.AddComponent<Animation>();
                pulse.playAutomatically = false;
                var flash = ViewClips.blipPulse(Radar.CLIP_FLASH, BLIP_COLOURS[kind], attack: false);
                var attack = ViewClips.blipPulse(Radar.CLIP_ATTACK, BLIP_COLOURS[kind], attack: true);
                pulse.AddClip(flash, flash.name);
                pulse.AddClip(attack, attack.name);
                lists[kind][side] = blip.transform;
            }
            var yaw = 90f * side * Mathf.Deg2Rad;
            var marker = image(map.transform, "dirComing_" + side, ViewTextures.radarMarker, 6f, Z_RADAR + 0.2f, scale);
            marker.transform.localPosition = new Vector3(-RADAR_RIM * MathF.Sin(yaw), RADAR_RIM * MathF.Cos(yaw), 0f);
            marker.enabled = false;
            radar.renderDirComingFlags[side] = marker;
        }
        go.SetActive(true);
        return radar;
    }

    private static GUITexture image(Transform parent, string name, Texture texture, float radius, float z, float scale)
    {
        var tex = uiChild(parent, name, new Vector3(0f, 0f, z), Vector3.Zero).AddComponent<GUITexture>();
        tex.texture = texture;
        tex.pixelInset = scaled(new Rect(-radius, -radius, 2f * radius, 2f * radius), scale);
        tex.noteLayout(new Vector2(scale, scale), true);
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        return tex;
    }

    private static GameObject uiChild(Transform parent, string name, Vector3 localPosition, Vector3 localScale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = localScale;
        return go;
    }

    private static Rect scaled(Rect r, float s) => new(r.x * s, r.y * s, r.width * s, r.height * s);
}
