using Quarrion.Content.Models;
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Builds the vehicle's weapons on the turret camera: the machine gun and the five heavy weapons with their flame,
/// beam, bolts and ring, and the controller that picks the current one.
/// </summary>
public static class WeaponRig
{
    public const int TESLA_BOLTS = 3;
    private static readonly Color FLAME = Color.Hex("#FF9A2E");
    private static readonly Color BEAM = Color.Hex("#FF3B3B");
    private static readonly Color BOLT = Color.Hex("#9FD8FF");

    public static WeaponController build(Camera camera)
    {
        var root = new GameObject("WeaponController");
        root.transform.SetParent(camera.transform, false);
        var controller = root.AddComponent<WeaponController>();

        var gunObject = ModelNodes.node(root, "GunEmitter", Vector3.Zero);
        var muzzle = ModelNodes.node(gunObject, "gunEmitPos", new Vector3(0.35f, -0.45f, 0.8f));
        var gun = gunObject.AddComponent<GunEmitter>();
        gun.gunEmitPos = muzzle.transform;
        controller.gunEmitter = gun;

        controller.greatWeaponEmitters[(int)GreatWeaponType.ROCKET] = ModelNodes.node(root, "RocketEmitter", Vector3.Zero).AddComponent<RocketEmitter>();
        controller.greatWeaponEmitters[(int)GreatWeaponType.FLAME] = flamethrower(root);
        controller.greatWeaponEmitters[(int)GreatWeaponType.ELECTRICITY] = teslaCoil(root);
        controller.greatWeaponEmitters[(int)GreatWeaponType.LASER] = laser(root);
        controller.greatWeaponEmitters[(int)GreatWeaponType.SHOCK_WAVE] = shockwave();
        return controller;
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
        ps.emissionRate = 90f;
        ps.shapeAngle = 8f;
        ps.shapeRadius = 0.1f;
        ps.maxParticles = 200;
        var rays = flameObject.AddComponent<FlameRocket>();
        rays.emitter = emitter;
        rays.enabled = false;
        emitter.flame = rays;
        return emitter;
    }

    private static ElectricityEmitter teslaCoil(GameObject root)
    {
        var emitter = ModelNodes.node(root, "ElectricityEmitter", Vector3.Zero).AddComponent<ElectricityEmitter>();
        var mesh = ModelMeshes.get("tesla bolt", b => b.WithColor(BOLT).Box(new Vector3(0f, 0f, 0.5f), new Vector3(0.12f, 0.02f, 1f)));
        var bolts = new Electricity[TESLA_BOLTS];
        for (var i = 0; i < TESLA_BOLTS; i++)
        {
            var bolt = ModelNodes.drawn(root, "Electricity_" + i, new Vector3(0.2f * (i - 1), -0.6f, 0.8f), mesh, ModelMaterials.glow);
            bolt.SetActive(false);
            bolts[i] = bolt.AddComponent<Electricity>();
        }
        emitter.electricity = bolts;
        return emitter;
    }

    private static LaserEmitter laser(GameObject root)
    {
        var emitter = ModelNodes.node(root, "LaserEmitter", Vector3.Zero).AddComponent<LaserEmitter>();
        var beamMesh = ModelMeshes.get("laser beam", b => b.WithColor(BEAM).Box(new Vector3(0f, 0f, 0.5f), new Vector3(1f, 0.3f, 1f)));
        var beam = ModelNodes.drawn(root, "Laser", new Vector3(0.3f, -0.5f, 0.8f), beamMesh, ModelMaterials.glow);
        beam.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
        var endMesh = ModelMeshes.get("laser end", b => b.WithColor(BEAM).Box(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f)));
        var end = new GameObject("LaserHit");
        ModelNodes.attach(end, endMesh, ModelMaterials.glow);
        var component = beam.AddComponent<Laser>();
        component.emitter = emitter;
        component.hitEffect = end.transform;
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
        var ringMaterial = new Material(Shader.Find("Additive")) { name = "Shock Ring" };
        var ring = ModelNodes.drawn(holder, "ShockWave", new Vector3(0f, 0.1f, 0f), ringMesh, ringMaterial);
        var wave = ring.AddComponent<ShockWave>();
        wave.emitter = emitter;
        wave.shockRange = new Vector2(1f, emitter.property_damageRadius);
        wave.shockSpeed = 18f;
        emitter.shockWave = wave;
        return emitter;
    }
}
