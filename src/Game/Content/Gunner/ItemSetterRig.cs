using Quarrion.Content.Models;
using Quarrion.Content.UI;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Quarrion.Content.Gunner;

/// <summary>
/// What the heads-up display's item buttons need in the world: the grenade's burst marker, and for the mines a
/// ground the drag can be laid on, the marker that carries the mine and the four patches before the vehicle, one
/// per side, where the zombies walk in and a mine may lie.
/// </summary>
public static class ItemSetterRig
{
    /// <summary>
    /// The ground the mine drag aims at sits on the layer that ordinary casts skip and that collides with nothing,
    /// so bullets, rockets and zombies never meet it.
    /// </summary>
    public const int GROUND_LAYER = 2;
    public const float GROUND_SIZE = 320f;
    public const float GRENADE_TARGET_RADIUS = 2.5f;
    public const float MINE_TARGET_RADIUS = 0.9f;
    /// <summary>A side's mine patch in its own frame: across the vehicle's width and out along the zombies' lanes.</summary>
    public static readonly Rect MINE_PATCH = new(-7f, 4f, 14f, 16f);

    /// <summary>Puts the grenade and mine setters on the display's item buttons once its widgets exist.</summary>
    public static void bind(UIPlayingGetter g)
    {
        if (g.btHandGrenade != null)
        {
            var grenade = g.btHandGrenade.gameObject.AddComponent<HandGrenadeSetter>();
            grenade.btHolder = g.btHandGrenade;
            grenade.target = marker("HandGrenadeTarget", "grenade target disc", GRENADE_TARGET_RADIUS, UIKit.Amber with { a = 0.7f }, facesForward: true).transform;
        }
        if (g.btLandmine != null) buildMineSetter(g.btLandmine);
    }

    private static void buildMineSetter(MyButton button)
    {
        buildGround();
        var go = new GameObject("LandmineSetter");
        go.SetActive(false);
        var target = marker("LandmineTarget", "mine target disc", MINE_TARGET_RADIUS, Color.white);
        var setter = go.AddComponent<LandmineSetter>();
        setter.btHolder = button;
        setter.targetHolder = target.transform;
        setter.targetHolderRender = target.GetComponentInChildren<Renderer>(true);
        setter.layerMask = 1 << GROUND_LAYER;
        setter.validRectsRender = patches(go);
        go.SetActive(true);
    }

    private static void buildGround()
    {
        for (var layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(GROUND_LAYER, layer);
        var ground = new GameObject("MineGround") { layer = GROUND_LAYER };
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(GROUND_SIZE, 0.1f, GROUND_SIZE);
    }

    /// <summary>The patches are only footprints: their renderers stay off.</summary>
    private static Renderer[] patches(GameObject parent)
    {
        var mesh = ModelMeshes.get("mine patch", b => b.WithColor(Color.white).Plane(Vector3.Zero, new Vector2(MINE_PATCH.width, MINE_PATCH.height)));
        var result = new Renderer[4];
        for (var side = CarDirection.FORWARD; side <= CarDirection.LEFT; side++)
        {
            var yaw = Quaternion.Euler(0f, 90f * (int)side, 0f);
            var centre = new Vector3(MINE_PATCH.x + MINE_PATCH.width * 0.5f, 0f, MINE_PATCH.y + MINE_PATCH.height * 0.5f);
            var patch = ModelNodes.drawn(parent, "MinePatch_" + side, yaw * centre, mesh, ModelMaterials.shadow);
            patch.transform.rotation = yaw;
            var renderer = patch.GetComponent<Renderer>()!;
            renderer.enabled = false;
            result[(int)side] = renderer;
        }
        return result;
    }

    /// <summary>
    /// A flat glowing disc, hidden until a drag starts. The grenade's marker is turned to face the surface it lies on,
    /// so its disc stands along its forward axis; the mine's marker only moves, so its disc lies flat.
    /// </summary>
    private static GameObject marker(string name, string meshKey, float radius, Color colour, bool facesForward = false)
    {
        var root = new GameObject(name);
        var disc = ModelNodes.drawn(root, "disc", Vector3.Zero, ModelMeshes.get(meshKey, b =>
            b.WithColor(colour).Cylinder(Vector3.Zero, radius, 0.02f, 24)), ModelMaterials.glow);
        disc.transform.localPosition = Vector3.Zero;
        if (facesForward) disc.transform.localRotation = ModelNodes.ALONG_Z;
        root.SetActive(false);
        return root;
    }
}
