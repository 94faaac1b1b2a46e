/*
 * Owns the driving zombies and moves each between a stored and a using list. Start registers two
 * distance events and fills the pools; the events call the create methods, which take a stored
 * zombie or copy a template when none fits, place it and reset it. Attack zombies also occupy one
 * of two slots on their side, taken in isCreateLeft and given back in recycle. reset returns
 * everything in play to the pools at once, while destroyAll empties the lists for good.
 */
namespace Quarrion.Highway;

/// <summary>
/// Spawns the driving mode's zombies on the distance meter's events: attack zombies on one side (at most two per
/// side in play) and bonus zombies in a free lane, all from pools made up front.
/// </summary>
public class H_ZombieCreator : MonoInstance<H_ZombieCreator>
{
    public const int BONUS_ZOMBIE_PRESET = 5;
    public const int ATTACK_ZOMBIE_PRESET = 4;

    public readonly List<H_Zombie> storedAttackZombieList = new();
    public readonly List<H_Zombie> usingAttackZombieList = new();
    /// <summary>
    /// Indexed by zombie type when the pool has no match, so each template's position must equal
    /// the type its zombie carries.
    /// </summary>
    public Prefab[] attackZombiePrefabList = [];
    /// <summary>
    /// Type of the next attack zombie, refreshed by getCreateAttackZombieDistance; a negative value
    /// spawns nothing.
    /// </summary>
    public int attackZombieType = -1;
    /// <summary>
    /// Attack zombies in play on each side. They must match the using list, or a side stays blocked
    /// or overfills.
    /// </summary>
    public int leftCreatedCount, rihgtCreatedCount;
    public readonly List<H_Zombie> storedBonusZombieList = new();
    public readonly List<H_Zombie> usingBonusZombieList = new();
    public Prefab? bonusZombiePrefab;
    public DistanceEventObject? eventOjCreateAttackZombie;
    public DistanceEventObject? eventOjCreateBounusZombie;

    protected override void Start()
    {
        eventOjCreateAttackZombie = new DistanceEventObject(onDistanceCreateAttackZombie, getCreateAttackZombieDistance(), false, getCreateAttackZombieDistance);
        SceneContext.need<H_Taximeter>()?.registerDistanceEvent(eventOjCreateAttackZombie);
        eventOjCreateBounusZombie = new DistanceEventObject(onDistanceCreateBonusZombie, getCreateBonusZombieDistance(), false, getCreateBonusZombieDistance);
        SceneContext.need<H_Taximeter>()?.registerDistanceEvent(eventOjCreateBounusZombie);
        reset();
        for (var i = 0; i < BONUS_ZOMBIE_PRESET; i++)
            if (copyOf(bonusZombiePrefab) is { } z) { z.gameObject.SetActive(false); storedBonusZombieList.Add(z); }
        // Makes four copies of each attack template, so three templates give twelve stored
        // zombies.
        foreach (var template in attackZombiePrefabList)
            for (var i = 0; i < ATTACK_ZOMBIE_PRESET; i++)
                if (copyOf(template) is { } z) { z.gameObject.SetActive(false); storedAttackZombieList.Add(z); }
    }

    private H_Zombie? copyOf(Prefab? template)
    {
        if (template == null) return null;
        // Copies are parented to the spawner, which is what marks a zombie as not hanging.
        var copy = Object.Instantiate(template, transform);
        var zombie = copy.GetComponent<H_Zombie>();
        if (zombie == null)
        {
            Debug.LogWarning("zombie template without a zombie: " + template.name);
            Object.Destroy(copy);
        }
        return zombie;
    }

    /// <summary>
    /// Does more than return a distance: it also picks the type for the next spawn. Without a
    /// section controller the type becomes -1, so the event after 100 units creates nothing.
    /// </summary>
    public float getCreateAttackZombieDistance()
    {
        var sections = SceneContext.need<H_SectionController>();
        attackZombieType = sections != null ? sections.getCreateAttackZombieType() : -1;
        return sections != null ? sections.getAttackZombieCreateSpace() : 100f;
    }

    public float getCreateBonusZombieDistance() => SceneContext.need<H_SectionController>()?.getBonusZombieCreateSpace() ?? 30f;

    public void onDistanceCreateAttackZombie() => createAttackZombie(H_CreatePosHelper.ZOMBIE_CREATE_ZPOS);

    public void onDistanceCreateBonusZombie() => createBonusZombie(H_CreatePosHelper.ZOMBIE_CREATE_ZPOS);

    public bool canCreate() => attackZombieType >= 0 && !(leftCreatedCount > 1 && rihgtCreatedCount > 1);

    public H_Zombie? createAttackZombie(float zPos)
    {
        if (attackZombieType < 0 || (leftCreatedCount >= 2 && rihgtCreatedCount >= 2)) return null;
        // Stored zombies of all types share one list, so the type has to be searched for rather
        // than taking the first.
        var index = storedAttackZombieList.FindIndex(z => z.type == attackZombieType);
        H_Zombie? zombie;
        if (index >= 0)
        {
            zombie = storedAttackZombieList[index];
            storedAttackZombieList.RemoveAt(index);
        }
        else if (attackZombieType < attackZombiePrefabList.Length) zombie = copyOf(attackZombiePrefabList[attackZombieType]);
        else
        {
            // Section data naming a type this scene has no template for spawns nothing.
            Debug.LogWarning("no attack zombie template for type " + attackZombieType);
            return null;
        }
        if (zombie == null) return null;
        usingAttackZombieList.Add(zombie);
        zombie.gameObject.SetActive(true);
        // Claims a side slot, so it comes after every exit that returns null; a failed spawn would
        // otherwise hold a slot that nothing frees. Side, position and kind must be in place
        // before reset reads them.
        zombie.isInLeft = isCreateLeft();
        zombie.setPos(new Vector3(H_CreatePosHelper.getOneSideRandomXPos(zPos, zombie.isInLeft), 0f, zPos));
        zombie.isBonusZombie = false;
        zombie.reset();
        return zombie;
    }

    /// <summary>The side of the next attack zombie, counted at once: a full side sends it to the other.</summary>
    public bool isCreateLeft()
    {
        // With two on the left and one on the right, the next goes right. If both sides were full
        // this would still count one more, so the caller checks that first.
        if (leftCreatedCount > 1) { rihgtCreatedCount++; return false; }
        if (rihgtCreatedCount > 1) { leftCreatedCount++; return true; }
        if (Random.Range(0, 2) == 0) { leftCreatedCount++; return true; }
        rihgtCreatedCount++;
        return false;
    }

    /// <summary>
    /// Has no limit on the number in play: when the pool is empty a new copy is made, and it joins
    /// the pool when recycled.
    /// </summary>
    public H_Zombie? createBonusZombie(float zPos)
    {
        H_Zombie? zombie;
        if (storedBonusZombieList.Count > 0)
        {
            zombie = storedBonusZombieList[0];
            storedBonusZombieList.RemoveAt(0);
        }
        else zombie = copyOf(bonusZombiePrefab);
        if (zombie == null) return null;
        zombie.gameObject.SetActive(true);
        zombie.isBonusZombie = true;
        zombie.setPos(new Vector3(H_CreatePosHelper.getRandomXPos(zPos), 0f, zPos));
        zombie.reset();
        usingBonusZombieList.Add(zombie);
        return zombie;
    }

    public void recycle(H_Zombie zombie)
    {
        zombie.bloodParticle?.Stop();
        zombie.hideHealthProgress();
        var stored = zombie.isBonusZombie ? storedBonusZombieList : storedAttackZombieList;
        // A second recycle of the same zombie stops here; otherwise it would be stored twice and
        // its side counter lowered twice.
        if (stored.Contains(zombie))
        {
            if (GameController.isLogWarning) Debug.LogWarning("has stored this zombie");
            return;
        }
        // A zombie that reserved a hang point and is retired before it landed must not keep the slot.
        SceneContext.need<H_Car>()?.detachZombieFromHang(zombie);
        zombie.gameObject.SetActive(false);
        (zombie.isBonusZombie ? usingBonusZombieList : usingAttackZombieList).Remove(zombie);
        stored.Add(zombie);
        if (zombie.isBonusZombie) return;
        // Relies on isInLeft being unchanged since the spawn, so that the slot goes back to the
        // side it was taken from.
        if (zombie.isInLeft) leftCreatedCount--;
        else rihgtCreatedCount--;
        if (leftCreatedCount < 0) leftCreatedCount = 0;
        if (rihgtCreatedCount < 0) rihgtCreatedCount = 0;
    }

    /// <summary>A revived vehicle starts with no zombie close to it.</summary>
    public void clearNearCarZombie()
    {
        // Walks a copy, because recycleZombie removes the zombie from the list being walked.
        foreach (var z in usingBonusZombieList.ToArray()) if (z.transform.position.Z < 30f) z.recycleZombie();
        foreach (var z in usingAttackZombieList.ToArray()) if (z.transform.position.Z < 30f) z.recycleZombie();
    }

    /// <summary>
    /// Moves the lists over directly instead of calling recycle, so the loops can run over the
    /// using lists themselves and the side counts simply start again at zero. Only attack zombies
    /// need their parent and health bar restored, as bonus zombies never board the vehicle or show
    /// a bar.
    /// </summary>
    public void reset()
    {
        leftCreatedCount = 0;
        rihgtCreatedCount = 0;
        foreach (var z in usingAttackZombieList)
        {
            z.gameObject.SetActive(false);
            storedAttackZombieList.Add(z);
            z.backToSpawner();
            z.hideHealthProgress();
        }
        usingAttackZombieList.Clear();
        foreach (var z in usingBonusZombieList)
        {
            z.gameObject.SetActive(false);
            storedBonusZombieList.Add(z);
        }
        usingBonusZombieList.Clear();
    }

    public void destroyAll()
    {
        foreach (var list in new[] { storedAttackZombieList, usingAttackZombieList, storedBonusZombieList, usingBonusZombieList })
        {
            foreach (var z in list)
            {
                // The bar belongs to the scene's pool and not to the zombie, so it is handed back
                // before the zombie is destroyed.
                z.hideHealthProgress();
                Object.Destroy(z.gameObject);
            }
            list.Clear();
        }
    }
}
