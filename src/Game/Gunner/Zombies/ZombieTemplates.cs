using Quarrion.Content.Gunner;
using Quarrion.Content.Models;
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Pool templates of the shooting mode's zombies: each loads its model by resource path and adds the zombie's own
/// components, wired to the model's head marker, renderer, clip player and shadow.
/// </summary>
public static class ZombieTemplates
{
    public static readonly ZombieBody[] L1 = [ZombieModels.L1_WALKER, ZombieModels.L1_FEMALE, ZombieModels.L1_FAT];
    public static readonly ZombieBody[] L2 = [ZombieModels.L2_BUTCHER, ZombieModels.L2_SOLDIER];
    public static readonly ZombieBody[] L3 = [ZombieModels.L3_BOSS];
    public static readonly ZombieBody[] BONUS = [ZombieModels.BONUS];

    public static Prefab?[] of(ZombieBody[] bodies, bool isBonus = false) => Array.ConvertAll(bodies, b => (Prefab?)template(b, isBonus));

    public static Prefab template(ZombieBody body, bool isBonus) => new(body.key, () => build(body, isBonus));

    public static GameObject build(ZombieBody body, bool isBonus)
    {
        var model = Resources.Load<Prefab>(ZombieModels.pathOf(body));
        var go = model != null ? Object.Instantiate(model) : ZombieModels.build(body);
        var parts = go.GetComponent<ZombieModel>();
        var zombie = go.AddComponent<Zombie>();
        zombie.isBonusZombie = isBonus;
        var anim = go.AddComponent<ZombieAnimation>();
        anim.zombie = zombie;
        zombie.zombieAnim = anim;
        if (parts != null)
        {
            zombie.headPoint = parts.headPoint;
            zombie.zombieRender = parts.zombieRender;
            anim.zombieAnimHolder = parts.zombieAnimHolder;
            zombie.bodyHeight = parts.height;
            zombie.healthProgressYOffset = parts.height + 0.2f;
            if (parts.shadow != null)
            {
                var shadow = parts.shadow.gameObject.AddComponent<ZombieShadow>();
                shadow.target = go.transform;
            }
        }
        go.AddComponent<ZombieVisible>().zombie = zombie;
        // A shock-wave kill dissolves the body; the effect waits switched off until then.
        if (go.GetComponent<SkinnedMeshRenderer>() != null)
        {
            var dissolve = go.AddComponent<GranuleHide>();
            dissolve.enabled = false;
            dissolve.granuleShader = Shader.Find("Dissolve");
            dissolve.granuleTexture = GranuleTexture.mask;
            zombie.granuleHide = dissolve;
        }
        return go;
    }
}
