/*
 * Paces the spawning of zombies on one side and reports each spawn to the running wave.
 * createZombies only queues a job; Update then polls the jobs each frame, and a job that is ready
 * leads to spawn, which takes a lane from the slot keeper, a route from the path and an object
 * from the factory. A finished job is removed on a later pass, and the wave is told through
 * onCreatorOver. isCreating stays true until the last job is removed, because the wave reads it to
 * learn whether this side is still busy.
 */
using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>A spawner on one side of the vehicle: turns the groups a wave hands it into paced spawn jobs on its route.</summary>
public class ZombieCreator : Behaviour
{
    public ZombieInCarPosHelper? inCarPosHelper;
    public CarDirection toCarDirection;
    public int ID;
    public ZombiePath? path;
    public bool isCreating;
    public List<ZombieCreateAlgorithm> createAlgorithmList = new();
    public bool isL1ZombieCreating;
    public Vector3 finnalFaceDirection;

    protected override void Awake()
    {
        finnalFaceDirection = toCarDirection switch
        {
            CarDirection.FORWARD => new Vector3(0f, 0f, -1f),
            CarDirection.BACK => new Vector3(0f, 0f, 1f),
            CarDirection.LEFT => new Vector3(1f, 0f, 0f),
            _ => new Vector3(-1f, 0f, 0f),
        };
    }

    public void createZombies(ObjectType zombieType, float[] type2ProbabilityList, int amounts, float totalTime)
    {
        if (zombieType == ObjectType.ZOMBIE_L1) isL1ZombieCreating = true;
        var job = new ZombieCreateAlgorithm(zombieType, type2ProbabilityList);
        createAlgorithmList.Add(job);
        isCreating = true;
        // An amount of 0 makes startCreate log an error and leave the job already over, so the
        // next Update simply removes it.
        job.startCreate(amounts, totalTime);
    }

    /// <summary>
    /// Zombies promised but not yet spawned; the wave adds them to a side's load when it looks for
    /// the least loaded one.
    /// </summary>
    public int getWillCreateAmounts()
    {
        var sum = 0;
        foreach (var job in createAlgorithmList) sum += job.getRemainingAmount();
        return sum;
    }

    /// <summary>
    /// Drops the jobs without calling onCreatorOver, so whoever resets must settle the wave's own
    /// flags, as ZombieLevel.reset does.
    /// </summary>
    public void reset()
    {
        isCreating = false;
        isL1ZombieCreating = false;
        createAlgorithmList.Clear();
    }

    protected override void Update()
    {
        if (SceneContext.need<IGunnerMode>() is { isPauseCreateZombie: true } or { hasOver: true } || SceneContext.need<IGunnerCar>() is { hasDie: true }) return;
        // Backwards, so that RemoveAt does not shift jobs still to be visited.
        for (var i = createAlgorithmList.Count - 1; i >= 0; i--)
        {
            var job = createAlgorithmList[i];
            if (job.isCreateOver())
            {
                createAlgorithmList.RemoveAt(i);
                // Must be updated before onCreatorOver below, which returns early while it finds a
                // spawner that is still creating.
                isCreating = createAlgorithmList.Count > 0;
                if (job.objectType == ObjectType.ZOMBIE_L1) isL1ZombieCreating = false;
                var wave = SceneContext.need<ZombieWave>();
                if (wave != null) wave.onCreatorOver(ID);
                continue;
            }
            if (!job.readyToCreate(Time.deltaTime)) continue;
            // With fewer than two weights there is no subtype to choose, and the factory gets null
            // for it.
            if (job.type2ProbabilityList.Length >= 2) createZombie(job.objectType, MathHelper.getRandomByProbalility(job.type2ProbabilityList));
            else createZombie(job.objectType);
        }
    }

    public GameObject? createZombie(ObjectType type) => spawn(type, null);

    public GameObject? createZombie(ObjectType type, int type2) => spawn(type, type2);

    private GameObject? spawn(ObjectType type, int? type2)
    {
        var slot = 0;
        var factor = 0.5f;
        // Without a slot keeper, 0.5 gives the middle lane: the path turns it into (0.5 - 0.5) * 2
        // = 0, no sideways shift.
        if (inCarPosHelper != null)
        {
            inCarPosHelper.calcNewPos(type);
            slot = inCarPosHelper.currentPosIndex;
            factor = inCarPosHelper.currentPosFactor;
        }
        // Only a fallback: getRandomPath overwrites it through ref when the route is usable.
        var birth = transform.position;
        var route = path != null ? path.getRandomPath(ref birth, factor) : [];
        GameObject? oj = null;
        Zombie? zombie = null;
        if (route.Length > 0)
        {
            oj = SceneContext.need<FactoryController>()?.create(type2, type, birth);
            zombie = oj != null ? oj.GetComponent<Zombie>() : null;
            if (zombie != null)
            {
                // Cleared so that this zombie's death counts in the wave, which ignores bonus
                // zombies.
                zombie.isBonusZombie = false;
                zombie.inCarPosIndex = slot;
                zombie.creator = this;
                zombie.setPath(route);
            }
            else if (oj != null)
            {
                // Something that is no zombie can never fall; it goes back rather than stand at the birth point.
                Debug.LogWarning("[ZombieCreator] the " + type + " pool gave " + oj.name + ", which is no zombie; it goes back to its pool.");
                FactoryController.recycleInScene(type, oj);
            }
        }
        // Counted even when no zombie came out, so a broken route or pool cannot hold a wave open for ever.
        var wave = SceneContext.need<ZombieWave>();
        if (wave != null)
        {
            // Raised before onZombieLost, which already shows this number on the HUD.
            wave.hasCreatedAmounts += 1;
            if (zombie == null) wave.onZombieLost();
            SceneContext.need<UIPlaying>()?.refreshWaveProgress(wave.currentWaveTotal, wave.currentWaveAmounts, wave.hasCreatedAmounts);
        }
        return zombie != null ? oj : null;
    }
}
