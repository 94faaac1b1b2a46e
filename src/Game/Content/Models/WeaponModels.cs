namespace Quarrion.Content.Models;

/// <summary>
/// The five machine guns ("Highway/gun" + n + "_point") and five heavy weapons ("Highway/rocket" + n + "_Point"),
/// n = type + 1, both hung at a vehicle's weapon mount: the gun on the right of the turret ring, the heavy weapon
/// on the left, so any pair fits together. Each has a "muzzle" or "firePoint", a hidden "muzzleFlash" and a
/// clip player with a "recoil" clip.
/// </summary>
public static class WeaponModels
{
    public const int COUNT = 5;
    public const string RECOIL = "recoil";

    public static string gunPathOf(int type) => VehicleModels.FOLDER + "gun" + (type + 1) + "_point";

    public static string heavyPathOf(int type) => VehicleModels.FOLDER + "rocket" + (type + 1) + "_Point";

    public static void register()
    {
        for (var t = 0; t < COUNT; t++)
        {
            var type = t;
            Resources.Register(gunPathOf(type), () => new Prefab("gun" + (type + 1) + "_point", () => buildGun(type)));
            Resources.Register(heavyPathOf(type), () => new Prefab("rocket" + (type + 1) + "_Point", () => buildHeavy(type)));
        }
    }

    public static GameObject buildGun(int type)
    {
        var root = new GameObject("gun" + (type + 1) + "_point");
        var gun = ModelNodes.drawn(root, "gun", new Vector3(0.28f, 0.2f, 0f), ModelMeshes.get("gun " + type, b => GunMeshes.gun(b, type)), ModelMaterials.solid);
        var muzzle = ModelNodes.node(gun, "muzzle", new Vector3(0f, 0.1f, GunMeshes.barrelEnd(type)));
        flash(muzzle, type == 2 ? 1.5f : 1f);
        if (type is 1 or 4)
        {
            // Rotary guns spin their barrel cluster while they fire.
            var barrels = ModelNodes.drawn(gun, "barrels", new Vector3(0f, 0.1f, 0.25f), ModelMeshes.get("gun barrels " + type, b => GunMeshes.rotaryBarrels(b, type)), ModelMaterials.solid);
        }
        addRecoil(gun, 0.08f);
        return root;
    }

    public static GameObject buildHeavy(int type)
    {
        var root = new GameObject("rocket" + (type + 1) + "_Point");
        var weapon = ModelNodes.drawn(root, "weapon", new Vector3(-0.42f, 0.2f, 0f), ModelMeshes.get("heavy " + type, b => HeavyWeaponMeshes.build(b, type)), ModelMaterials.solid);
        var fire = ModelNodes.node(weapon, "firePoint", HeavyWeaponMeshes.firePoint(type));
        var glow = HeavyWeaponMeshes.glow(type);
        if (glow is not null)
            ModelNodes.drawn(weapon, "glow", Vector3.Zero, ModelMeshes.get("heavy glow " + type, glow), ModelMaterials.glow);
        flash(fire, type == 0 ? 1.6f : 1.2f);
        addRecoil(weapon, type == 0 ? 0.12f : 0.04f);
        return root;
    }

    private static void flash(GameObject at, float size)
    {
        var mesh = ModelMeshes.get("muzzle flash " + size, b =>
        {
            b.At(Vector3.Zero, ModelNodes.ALONG_Z, new Vector3(size));
            b.WithColor(Color.Hex("#FFC14D")).Cone(new Vector3(0f, 0.15f, 0f), 0.1f, 0.3f, 6);
            b.WithColor(Color.Hex("#FFE9A8")).Cylinder(Vector3.Zero, 0.12f, 0.02f, 6);
        });
        ModelNodes.drawn(at, "muzzleFlash", Vector3.Zero, mesh, ModelMaterials.glow).SetActive(false);
    }

    private static void addRecoil(GameObject part, float kick)
    {
        var rest = part.transform.localPosition;
        var clip = AnimationClip.Build(RECOIL)
            .Position("", (0f, rest), (0.04f, rest - new Vector3(0f, 0f, kick)), (0.15f, rest))
            .clip;
        var animation = part.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(clip, RECOIL);
        animation.clip = clip;
    }
}
