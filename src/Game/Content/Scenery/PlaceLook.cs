using Quarrion.Gunner;
using Quarrion.Highway;

namespace Quarrion.Content.Scenery;

/// <summary>
/// The sky and light of the place it stands in. At the first frame it puts a sky camera behind the main camera
/// (the main camera then clears only depth, so the sky shows through wherever no scenery stands), and it keeps the
/// sun, the ambient light, the fog, the sky and the night lights in step with the mode's night flag, which an
/// endless run can change between stages.
/// </summary>
[DefaultExecutionOrder(10000)]
public sealed class PlaceLook : Behaviour
{
    public const int SKY_LAYER = 28;
    /// <summary>Far below the field, out of the way of every other camera.</summary>
    public static readonly Vector3 SKY_ORIGIN = new(0f, -500f, 0f);

    public string placeName = "";
    public PlaceAtmosphere day = new();
    public PlaceAtmosphere night = new();
    /// <summary>Lit windows, lamp heads and the glow under them: shown at night only.</summary>
    public GameObject[] nightObjects = [];

    private Camera? _main;
    private Camera? _sky;
    private MeshFilter? _dome;
    private bool? _shownNight;
    private bool _missingCameraLogged;
    private bool _missingSunLogged;

    public Camera? skyCamera => _sky;
    public bool isShowingNight => _shownNight == true;

    /// <summary>The running mode's night flag; a place with no mode around it is by day.</summary>
    public static bool sceneIsNight() =>
        GameStateController.instance is { } gunner ? gunner.isNightMode : H_GameStateController.instance is { } highway && highway.isNightMode;

    protected override void Start()
    {
        buildSky();
        addHeadlights();
        apply(sceneIsNight());
    }

    /// <summary>
    /// Two pools of light on the road before the driving vehicle, shown with the other night lights. The shooting
    /// mode's view sits on the vehicle itself, where they would only blind the foreground, so it has none.
    /// </summary>
    private void addHeadlights()
    {
        var vehicle = H_Car.instance is { } car ? car.transform : null;
        if (vehicle == null) return;
        var renderers = vehicle.GetComponentsInChildren<MeshRenderer>(true);
        var front = 2.5f;
        var halfWidth = 0.8f;
        foreach (var r in renderers)
        {
            if (r.sharedMaterial != Models.ModelMaterials.solid) continue;
            var b = r.bounds;
            front = MathF.Max(front, vehicle.InverseTransformPoint(b.center).Z + b.extents.Z);
            halfWidth = MathF.Max(halfWidth, b.extents.X * 0.6f);
        }
        var beams = Models.ModelMeshes.get($"headlights {front:0.0} {halfWidth:0.0}", b =>
        {
            foreach (var side in new[] { -1f, 1f })
            {
                b.WithMatrix(Matrix4x4.CreateScale(3f, 1f, 18f) * Matrix4x4.CreateTranslation(side * halfWidth, 0.05f, front + 9f));
                b.WithColor(Color.Hex("#3A3420")).Cylinder(Vector3.Zero, 0.5f, 0.01f, 10);
                b.WithMatrix(Matrix4x4.CreateScale(1.4f, 1f, 7f) * Matrix4x4.CreateTranslation(side * halfWidth, 0.06f, front + 3.5f));
                b.WithColor(Color.Hex("#2A2618")).Cylinder(Vector3.Zero, 0.5f, 0.01f, 8);
            }
        });
        var go = Models.ModelNodes.drawn(vehicle.gameObject, "Headlights", Vector3.Zero, beams, SceneryMaterials.glow);
        go.SetActive(false);
        nightObjects = [.. nightObjects, go];
    }

    protected override void LateUpdate()
    {
        var isNight = sceneIsNight();
        if (isNight != _shownNight) apply(isNight);
        follow();
    }

    private void buildSky()
    {
        _main = Camera.main;
        if (_main == null)
        {
            logMissingCamera();
            return;
        }
        var rig = new GameObject("Sky " + placeName) { layer = SKY_LAYER };
        rig.transform.position = SKY_ORIGIN;
        _sky = rig.AddComponent<Camera>();
        _sky.clearFlags = CameraClearFlags.SolidColor;
        _sky.cullingMask = 1 << SKY_LAYER;
        _sky.nearClipPlane = 0.1f;
        _sky.farClipPlane = SkyDome.RADIUS * 3f;
        var lowest = _main.depth;
        foreach (var cam in Camera.allCameras) lowest = MathF.Min(lowest, cam.depth);
        _sky.depth = lowest - 1f;
        var dome = new GameObject("SkyDome") { layer = SKY_LAYER };
        dome.transform.position = SKY_ORIGIN;
        _dome = dome.AddComponent<MeshFilter>();
        dome.AddComponent<MeshRenderer>().sharedMaterial = SceneryMaterials.sky;
        _main.clearFlags = CameraClearFlags.Depth;
        _main.cullingMask &= ~(1 << SKY_LAYER);
        follow();
    }

    private void follow()
    {
        if (_sky == null || _main == null) return;
        _sky.transform.rotation = _main.transform.rotation;
        _sky.fieldOfView = _main.fieldOfView;
        _sky.rect = _main.rect;
        _sky.enabled = _main.isActiveAndEnabled;
    }

    private void apply(bool isNight)
    {
        _shownNight = isNight;
        var air = isNight ? night : day;
        RenderSettings.ambientLight = air.ambient;
        RenderSettings.fog = true;
        RenderSettings.fogColor = air.horizon;
        RenderSettings.fogStartDistance = air.fogStart;
        RenderSettings.fogEndDistance = air.fogEnd;
        if (findSun() is { } sun)
        {
            sun.color = air.sunColor;
            sun.intensity = air.sunIntensity;
            sun.transform.rotation = Quaternion.LookRotation(air.lightDirection, Vector3.UnitY);
        }
        if (_main != null) _main.backgroundColor = air.horizon;
        if (_sky != null) _sky.backgroundColor = air.horizon;
        if (_dome != null) _dome.sharedMesh = SkyDome.build("sky " + placeName + (isNight ? " night" : " day"), air);
        foreach (var go in nightObjects)
            if (go != null) go.SetActive(isNight);
    }

    private Light? findSun()
    {
        foreach (var light in Object.FindObjectsOfType<Light>())
            if (light.type == LightType.Directional) return light;
        if (!_missingSunLogged)
        {
            _missingSunLogged = true;
            Debug.LogError("PlaceLook: " + placeName + " has no directional light to set; the sun keeps its place.");
        }
        return null;
    }

    private void logMissingCamera()
    {
        if (_missingCameraLogged) return;
        _missingCameraLogged = true;
        Debug.LogError("PlaceLook: " + placeName + " found no main camera; the place is drawn without its sky.");
    }
}
