/*
 * Build places the game's models in rows along z, or a single battlefield at the origin, with the
 * environment variable choosing which and where the camera goes. The row methods all load and
 * parent their models through place, which returns null for a missing model so that the rest of
 * the row still appears. Camera changes are left to a CameraAim object, whose Start adjusts the
 * ShowcaseOrbit made by the World section. Walker likewise waits for Start before it touches a
 * zombie's animation.
 */
using Quarrion.Content.Models;

namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>
/// Lines up the game's models: the zombies walking, the vehicles with their weapons mounted, the props and road
/// pieces. Set QUARRION_MODELS_FOCUS to zombies, vehicles, weapons, props or a battlefield number (1-4) for a
/// close camera on one row.
/// </summary>
public static class ShowcaseModels
{
    private const float ZOMBIE_Z = 0f, VEHICLE_Z = 8f, WEAPON_Z = 15f, PROP_Z = 20f;

    public static void Build()
    {
        var focus = Environment.GetEnvironmentVariable("QUARRION_MODELS_FOCUS")?.Trim().ToLowerInvariant() ?? "";
        var root = new GameObject("Models");
        // A battlefield is shown alone, without the rows. The numbers count from 1 and the paths
        // from 0, so "1" loads pathOf(0).
        if (focus is "1" or "2" or "3" or "4")
        {
            place(root, BattlefieldModels.pathOf(int.Parse(focus) - 1), Vector3.Zero);
            // The turret's own view: from the vehicle's gun height at the middle of the field.
            aim(Vector3.Zero, 0f, 2.5f);
            return;
        }
        zombies(root);
        vehicles(root);
        weapons(root);
        props(root);
        // An empty or unknown focus matches no case, so the rows are shown from the orbit's own
        // default view.
        switch (focus)
        {
            case "zombies": aim(new Vector3(0f, 1f, ZOMBIE_Z), 11f, 2.5f); break;
            case "vehicles": aim(new Vector3(0f, 1f, VEHICLE_Z), 15f, 5f); break;
            case "weapons": aim(new Vector3(0f, 0.5f, WEAPON_Z), 7f, 2.5f); break;
            case "props": aim(new Vector3(0f, 0.8f, PROP_Z), 12f, 5f); break;
        }
    }

    /// <summary>
    /// Stores the view on a new object rather than applying it here: the scene's objects are not
    /// switched on during the build, so the orbit is looked up later, in CameraAim.Start.
    /// </summary>
    private static void aim(Vector3 target, float radius, float height)
    {
        var camera = new GameObject("Models Camera Aim").AddComponent<CameraAim>();
        camera.target = target;
        camera.radius = radius;
        camera.height = height;
    }

    /// <summary>Plays the walk clip from a given point once the zombie is awake.</summary>
    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Start point within the clip, as a fraction from 0 up to 1.
        /// </summary>
        public float phase;

        protected override void Start()
        {
            var animation = GetComponent<Animation>();
            // Leaves the zombie still if it has no Animation or no clip named "walk".
            if (animation?["walk"] is not { } walk) return;
            animation.Play("walk");
            walk.normalizedTime = phase;
        }
    }

    /// <summary>Brings the showcase camera's swing in close to one row.</summary>
    private sealed class CameraAim : Behaviour
    {
        public Vector3 target;
        public float radius;
        public float height;

        protected override void Start()
        {
            var orbit = Object.FindObjectOfType<ShowcaseOrbit>();
            if (orbit is null) return;
            if (radius <= 0f)
            {
                // The orbit must be off first, or its LateUpdate would overwrite the position and
                // angles set below.
                orbit.enabled = false;
                orbit.transform.position = new Vector3(0f, height, 0f);
                orbit.transform.eulerAngles = new Vector3(6f, 20f, 0f);
                // The far plane has to lie beyond the fog's end at 220, or the field would be cut
                // off before it has faded.
                if (orbit.GetComponent<Camera>() is { } camera) camera.farClipPlane = 300f;
                // The showcase's own ground would cover the field; the fog is pushed out to show the horizon.
                GameObject.Find("Scenery")?.SetActive(false);
                RenderSettings.fogStartDistance = 40f;
                RenderSettings.fogEndDistance = 220f;
                return;
            }
            // The orbit reads these fields in every LateUpdate, so the new view needs no further
            // call. The swing of 15 degrees replaces the default 25, to stay on the row.
            orbit.target = target;
            orbit.radius = radius;
            orbit.height = height;
            orbit.swing = 15f;
        }
    }

    private static void zombies(GameObject root)
    {
        var paths = new List<string>();
        foreach (var body in ZombieModels.SHOOTING) paths.Add(ZombieModels.pathOf(body));
        foreach (var body in ZombieModels.DRIVING) paths.Add(ZombieModels.pathOf(body));
        for (var i = 0; i < paths.Count; i++)
        {
            // Centres the row on x = 0 whatever its length: five zombies stand from -3.4 to 3.4.
            var zombie = place(root, paths[i], new Vector3((i - (paths.Count - 1) * 0.5f) * 1.7f, 0f, ZOMBIE_Z));
            if (zombie is null) continue;
            zombie.transform.eulerAngles = new Vector3(0f, 180f, 0f);
            // Spreads the start points so the zombies do not walk in step: i = 1 starts at 0.37, i
            // = 3 at 1.11 % 1 = 0.11.
            zombie.AddComponent<Walker>().phase = i * 0.37f % 1f;
        }
    }

    private static void vehicles(GameObject root)
    {
        for (var type = 0; type < VehicleModels.COUNT; type++)
        {
            // The row is centred on type 2: type 0 stands at x = -8.4 and type 4 at 8.4.
            var car = place(root, VehicleModels.pathOf(type), new Vector3((type - 2f) * 4.2f, 0f, VEHICLE_Z));
            if (car is null) continue;
            car.transform.eulerAngles = new Vector3(0f, 200f, 0f);
            var mount = car.GetComponent<P_WeaponHolderPointGetter>()?.holderPoint;
            // A vehicle without a holder point stays in the row unarmed.
            if (mount is null) continue;
            // As children of the holder point at local zero, both weapons take on the vehicle's
            // place and turn.
            place(mount.gameObject, WeaponModels.gunPathOf(type), Vector3.Zero);
            place(mount.gameObject, WeaponModels.heavyPathOf(type), Vector3.Zero);
        }
    }

    private static void weapons(GameObject root)
    {
        for (var type = 0; type < WeaponModels.COUNT; type++)
        {
            place(root, WeaponModels.gunPathOf(type), new Vector3((type - 2f) * 1.6f, 0f, WEAPON_Z))?.transform.Rotate(0f, 150f, 0f);
            // The heavy weapon stands 1.5 behind the gun of the same type. A missing model gives
            // null, and the turn is skipped.
            place(root, WeaponModels.heavyPathOf(type), new Vector3((type - 2f) * 1.6f, 0f, WEAPON_Z + 1.5f))?.transform.Rotate(0f, 150f, 0f);
        }
    }

    private static void props(GameObject root)
    {
        var paths = PropModels.allPaths();
        for (var i = 0; i < paths.Length; i++)
            place(root, paths[i], new Vector3((i - (paths.Length - 1) * 0.5f) * 2.6f, 0f, PROP_Z));
    }

    /// <summary>
    /// Copies the model at a resource path under the parent, at a position relative to that parent.
    /// Returns null after a warning if nothing loads, so callers must check before using the
    /// result.
    /// </summary>
    private static GameObject? place(GameObject parent, string path, Vector3 localPosition)
    {
        var prefab = Resources.Load<Prefab>(path);
        if (prefab is null)
        {
            Debug.LogWarning($"Showcase: no model at '{path}'.");
            return null;
        }
        var copy = Object.Instantiate(prefab, parent.transform);
        copy.transform.localPosition = localPosition;
        return copy;
    }
}
