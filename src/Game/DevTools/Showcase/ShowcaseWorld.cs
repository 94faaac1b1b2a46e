/*
 * Build makes what the other showcase sections stand in: the orbiting main camera, a map camera,
 * the sun, the fog and a static scenery group. Other sections rely on it by name or type:
 * ShowcaseDiagnostics looks for the "MainCamera" tag, ShowcaseModels for the ShowcaseOrbit and the
 * "Scenery" object. AddMesh is the shared helper with which the field and transparency sections
 * also make their objects.
 */
namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>Cameras, the sun, ambient light, dusk fog and the static ground with its scenery.</summary>
public static class ShowcaseWorld
{
    /// <summary>
    /// Used for both the background and the fog, so that distant objects fade into the sky without
    /// an edge.
    /// </summary>
    public static readonly Color SKY = Color.Hex("#5B6B7C");

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = SKY;
        camera.fieldOfView = 55f;
        camera.farClipPlane = 120f;
        // A starting pose only: ShowcaseOrbit sets the position again in every LateUpdate,
        // beginning near here at (0, 8, -16).
        cameraObject.transform.position = new Vector3(0f, 7f, -16f);
        cameraObject.transform.LookAt(new Vector3(0f, 1f, 12f));
        cameraObject.AddComponent<ShowcaseOrbit>();

        // A top-down map in the corner shows a second camera, its viewport and an orthographic view.
        var mapObject = new GameObject("Map Camera");
        var map = mapObject.AddComponent<Camera>();
        map.orthographic = true;
        map.orthographicSize = 18f;
        // The higher depth draws the map after the main camera, over its picture.
        map.depth = 1f;
        // In shares of the screen: 0.74 + 0.24 and 0.66 + 0.32 both end at 0.98, which leaves a
        // margin of 0.02.
        map.rect = new Rect(0.74f, 0.66f, 0.24f, 0.32f);
        map.backgroundColor = Color.Hex("#1E2328");
        map.farClipPlane = 80f;
        mapObject.transform.position = new Vector3(0f, 40f, 10f);
        mapObject.transform.eulerAngles = new Vector3(90f, 0f, 0f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFE7C2");
        sun.intensity = 1.05f;
        sun.transform.eulerAngles = new Vector3(48f, -35f, 0f);

        RenderSettings.ambientLight = Color.Hex("#4A5A70");
        RenderSettings.fog = true;
        RenderSettings.fogColor = SKY;
        RenderSettings.fogStartDistance = 14f;
        RenderSettings.fogEndDistance = 70f;

        var scenery = new GameObject("Scenery");
        var ground = new Material(Shader.Find("Lit")) { name = "Ground" };
        var crates = new Material(Shader.Find("Lit")) { name = "Crates" };
        AddMesh(scenery, "Ground", new MeshBuilder().WithColor(Color.Hex("#5E6B45")).Plane(Vector3.Zero, new Vector2(120f, 160f), 12, 16).ToMesh("Ground"), ground, new Vector3(0f, 0f, 20f));
        // The box is 0.05 thick and centred at 0.02, so its top lies at 0.045, just above the
        // ground, and the two surfaces do not flicker through each other.
        AddMesh(scenery, "Road", new MeshBuilder().WithColor(Color.Hex("#3B3F44")).Box(Vector3.Zero, new Vector3(6f, 0.05f, 160f)).ToMesh("Road"), ground, new Vector3(0f, 0.02f, 20f));
        // The fixed seed gives the same crate layout on every run.
        var random = new System.Random(7);
        for (var i = 0; i < 24; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Even crates go left and odd ones right, 6 to 16 from the middle and so clear of the
            // road's half-width of 3. A height of 0.6 rests the 1.2 cube on the ground.
            var position = new Vector3(side * (6f + (float)random.NextDouble() * 10f), 0.6f, -4f + i * 3.2f);
            var mesh = new MeshBuilder().WithColor(Color.Hex("#8A6A3F")).BevelledBox(Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f), 0.12f)
                .WithColor(Color.Hex("#6F5433")).Box(new Vector3(0f, 0.62f, 0f), new Vector3(1f, 0.04f, 1f)).ToMesh("Crate");
            AddMesh(scenery, "Crate " + i, mesh, crates, position).transform.eulerAngles = new Vector3(0f, i * 37f, 0f);
        }
        // Must come after the scenery is placed and turned, since combined static meshes no longer
        // follow moves of their own objects.
        StaticBatchingUtility.Combine(scenery);
    }

    /// <summary>
    /// Makes a drawn object under the parent, with the position taken relative to it. The mesh and
    /// material are assigned as shared, so callers can pass the same ones many times, and the
    /// object is returned for turning or adding components.
    /// </summary>
    public static GameObject AddMesh(GameObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
