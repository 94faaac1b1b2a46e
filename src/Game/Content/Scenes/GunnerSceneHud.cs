using Quarrion.Content.UI;
using Quarrion.UI;

namespace Quarrion.Content.Scenes;

/// <summary>
/// The battlefield's extras over the turret view: the bonus hint pool, the muzzle flash, the direction warning with
/// the small camera that draws it, and the world ad's slots (<see cref="GunnerSceneAds"/>).
/// </summary>
public static class GunnerSceneHud
{
    /// <summary>The warning ring lives on its own layer, drawn only by its own camera and hidden from the turret's.</summary>
    public const int WARNING_LAYER = 29;
    public const string WARNING_LAYER_NAME = "HudWarning";
    /// <summary>Far below the battlefield, out of reach of the turret camera's view and of every physics query.</summary>
    public static readonly Vector3 WARNING_RIG_POS = new(0f, -500f, 0f);
    /// <summary>Radius of the ring in the warning camera's view, whose half height is 1.</summary>
    public const float WARNING_RADIUS = 0.62f;
    /// <summary>An arc's quad: its texture's arc has a radius of 175 of its 128 pixels, so this width sits it on the ring.</summary>
    public const float WARNING_ARC_WIDTH = WARNING_RADIUS * 128f / 175f;
    public const float WARNING_ARC_HEIGHT = WARNING_ARC_WIDTH * 48f / 128f;
    /// <summary>Under the screen blood, over the 3D view.</summary>
    public const float MUZZLE_FLASH_Z = -6f;
    public static readonly Rect MUZZLE_FLASH_RECT = new(360, 0, 480, 190);

    public static void build(Camera turret)
    {
        // The scene is still being built, so its pool registry has not woken and registered itself yet.
        if (Object.FindObjectOfType<FactoryController>(true) is { } pools) BonusHintLayout.buildPool(pools);
        buildMuzzleFlash();
        buildWarning(turret);
        GunnerSceneAds.build();
    }

    private static void buildMuzzleFlash()
    {
        var root = new GameObject("GunnerHudExtras");
        var image = UILayout.image(root.transform, "MuzzleFlash", ExtrasArt.muzzleGlow, MUZZLE_FLASH_RECT, MUZZLE_FLASH_Z, tint: new Color(0.5f, 0.5f, 0.5f, 0f));
        image.gameObject.AddComponent<MuzzleFlash>();
    }

    private static void buildWarning(Camera turret)
    {
        LayerMask.Define(WARNING_LAYER, WARNING_LAYER_NAME);
        turret.cullingMask &= ~(1 << WARNING_LAYER);

        var camGo = new GameObject("WarningCamera") { layer = WARNING_LAYER };
        camGo.transform.position = WARNING_RIG_POS;
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 1f;
        cam.clearFlags = CameraClearFlags.Depth;
        cam.cullingMask = 1 << WARNING_LAYER;
        cam.depth = turret.depth + 1f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 10f;

        var ring = new GameObject("Warning") { layer = WARNING_LAYER };
        ring.transform.position = WARNING_RIG_POS + new Vector3(0f, 0f, 5f);
        var mesh = arcQuad();
        var views = new MeshRenderer?[Warning.SIDE_COUNT];
        for (var side = 0; side < Warning.SIDE_COUNT; side++)
        {
            var go = new GameObject("Warning_" + (CarDirection)side) { layer = WARNING_LAYER };
            go.transform.SetParent(ring.transform, false);
            // Forward at the top, then clockwise; each arc's top faces away from the centre.
            var a = side * MathF.PI / 2f;
            go.transform.localPosition = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f) * WARNING_RADIUS;
            go.transform.localEulerAngles = new Vector3(0f, 0f, -90f * side);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = new Material(Shader.Find("UnlitTransparent")) { name = "WarningArc", mainTexture = ExtrasArt.warningArc, color = Color.white };
            views[side] = renderer;
        }
        var warning = ring.AddComponent<Warning>();
        warning.warningViewList = views;
        warning.cameraTransform = turret.transform;
        var switcher = ring.AddComponent<WarningCamera>();
        switcher.view = cam;
        switcher.warning = warning;
        cam.enabled = false;
    }

    /// <summary>The arc's quad, centred on the ring's radius line and seen from the warning camera.</summary>
    private static Mesh arcQuad()
    {
        var hx = WARNING_ARC_WIDTH * 0.5f;
        // The band sits at about half the texture's height, so the quad is centred there.
        var y0 = -WARNING_ARC_HEIGHT * 0.5f;
        var y1 = WARNING_ARC_HEIGHT * 0.5f;
        ReadOnlySpan<Vector2> uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        return new MeshBuilder().Polygon([new(-hx, y0, 0f), new(-hx, y1, 0f), new(hx, y1, 0f), new(hx, y0, 0f)], Vector3.UnitZ, uv).ToMesh("WarningArc");
    }
}
