/*
 * Plays the groups of one wave and keeps the count that decides when it is cleared. startWave
 * copies the start times into countdowns, Update starts each group whose countdown runs out, and
 * createGroup picks a side and queues the group on a spawner there. Deaths, failed spawns and
 * groups without a spawner all go through lose, which calls the level's onWaveEnd once when the
 * count reaches zero. Spawners report finished jobs through onCreatorOver, which tracks the end of
 * spawning, not the end of the wave.
 */
using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Runs one wave: starts each group at its time on the least loaded side, counts the wave's zombies down as they die
/// and tells the level when the last one fell.
/// </summary>
public class ZombieWave : MonoInstance<ZombieWave>
{
    public ZombieCreator[] creatorList = [];
    public ZombieWaveData? waveData;
    /// <summary>
    /// Countdown in seconds for each group still waiting; the same position in indexList holds its
    /// group number, so both lists must be changed together.
    /// </summary>
    public List<float> startTimeFlagList = new();
    public List<int> indexList = new();
    /// <summary>
    /// True while groups still wait to start; startWave refuses a new wave during that time.
    /// </summary>
    public bool isCreating;
    /// <summary>
    /// Zombies still to fall, including those not yet spawned; it starts at the wave's total.
    /// </summary>
    public int currentWaveAmounts;
    public int currentWaveTotal;
    public int hasCreatedAmounts;
    public bool hasHint;
    public bool waveCreateOver;
    /// <summary>A wave ends once: losses after its end, or before any wave began, end nothing.</summary>
    private bool isWaveOpen;

    protected override void Start()
    {
        // The ID is the spawner's position in this array, and the spawner passes it back in
        // onCreatorOver.
        for (var i = 0; i < creatorList.Length; i++)
            if (creatorList[i] != null) creatorList[i].ID = i;
        EventManager.registerZombieDieEvent(onZombieDie);
    }

    public void startWave(ZombieWaveData data)
    {
        if (isCreating)
        {
            Debug.LogError("start wave error: has't complete last wave");
            return;
        }
        // Must be set before groupCount, which reads it.
        waveData = data;
        isCreating = true;
        hasHint = false;
        startTimeFlagList.Clear();
        indexList.Clear();
        var count = groupCount();
        for (var i = 0; i < count; i++)
        {
            startTimeFlagList.Add(data.startTimeList![i]);
            indexList.Add(i);
            if (GameController.isLog)
                Debug.Log("#wave# zombie type:" + data.zombieTypeList![i] + " ; amounts:" + data.amountsList![i] + "; start time:" + data.startTimeList[i]);
        }
        waveCreateOver = false;
        isWaveOpen = true;
        var total = 0;
        // Only groups that will be played are summed; counting one beyond the common part would
        // leave the wave waiting for zombies that never spawn.
        for (var i = 0; i < count; i++) total += data.amountsList![i];
        currentWaveTotal = currentWaveAmounts = total;
        hasCreatedAmounts = 0;
        SceneContext.need<UIPlaying>()?.refreshWaveProgress(total, total, 0);
        if (total > 0) return;
        // A wave with no zombies would wait for a death that never comes: it counts as cleared at once.
        Debug.LogWarning("a wave with no zombies; it counts as cleared");
        // Groups of zero zombies are dropped here, so that Update does not start them after the
        // wave has ended.
        startTimeFlagList.Clear();
        indexList.Clear();
        isCreating = false;
        waveCreateOver = true;
        // Takes nothing off, but the count is already zero or less, so this closes the wave and
        // calls onWaveEnd before startWave returns.
        lose(0);
    }

    /// <summary>The groups every list of the record has; a record with lists of unequal length plays the common part.</summary>
    private int groupCount()
    {
        var d = waveData;
        if (d?.startTimeList is null || d.zombieTypeList is null || d.amountsList is null || d.totalCreateTimeList is null) return 0;
        // Lists of 4, 4, 3 and 4 entries give 3 groups.
        return Math.Min(Math.Min(d.startTimeList.Length, d.zombieTypeList.Length), Math.Min(d.amountsList.Length, d.totalCreateTimeList.Length));
    }

    protected override void Update()
    {
        if (SceneContext.need<IGunnerMode>() is { isPauseCreateZombie: true } or { hasOver: true } || startTimeFlagList.Count == 0) return;
        // Backwards, because a started group is removed from both lists inside the loop.
        for (var i = startTimeFlagList.Count - 1; i >= 0; i--)
        {
            startTimeFlagList[i] -= Time.deltaTime;
            // A start time of 0 falls below zero on the first frame that has a positive delta, so
            // that group starts at once.
            if (startTimeFlagList[i] >= 0f) continue;
            var group = indexList[i];
            startTimeFlagList.RemoveAt(i);
            indexList.RemoveAt(i);
            startCreate(group);
            if (startTimeFlagList.Count == 0) isCreating = false;
            if (!hasHint)
            {
                hasHint = true;
                // The hint comes once a wave, two seconds after its first group starts.
                Invoke(nameof(delayHint), 2f);
            }
        }
    }

    public void startCreate(int index)
    {
        if (index < 0 || index >= groupCount())
        {
            Debug.LogError("cteatorId no fit");
            return;
        }
        // Type number 0 takes the walker rule for choosing a side, every other number the stricter
        // rule for heavies.
        if (waveData!.zombieTypeList![index] != 0) createL2_3Zombies(index);
        else createL1Zombies(index);
    }

    public void createL1Zombies(int index) => createGroup(index, isL1: true);

    public void createL2_3Zombies(int index) => createGroup(index, isL1: false);

    /// <summary>
    /// Builds a load for each of the four sides from live zombies of the same class and all pending
    /// spawns, then picks at random among the spawners whose side is light enough.
    /// </summary>
    private void createGroup(int index, bool isL1)
    {
        var load = new int[4];
        if (SceneContext.need<IGunnerMode>() is { isClampCameraAngle: true } mode)
        {
            // With a clamped camera, sides the player cannot look at start at 1000, so they lose
            // against any visible side with a normal load.
            Array.Fill(load, 1000);
            foreach (var d in mode.canLookDirections)
                if ((int)d is >= 0 and < 4) load[(int)d] = 0;
        }
        var registry = SceneContext.need<ZombieListGetter>();
        if (registry != null)
            foreach (var z in registry.getAllZombies())
            {
                // Walkers are weighed against walkers and heavies against heavies; a zombie
                // without a spawner belongs to no side and is skipped.
                var sameClass = isL1 ? z.type == ObjectType.ZOMBIE_L1 : z.type is ObjectType.ZOMBIE_L2 or ObjectType.ZOMBIE_L3;
                if (sameClass && z.creator != null && (int)z.creator.toCarDirection is >= 0 and < 4) load[(int)z.creator.toCarDirection] += 1;
            }
        foreach (var c in creatorList)
            if (c != null && (int)c.toCarDirection is >= 0 and < 4) load[(int)c.toCarDirection] += c.getWillCreateAmounts();
        var m = 1000;
        foreach (var l in load) m = Math.Min(m, l);
        var candidates = new List<ZombieCreator>();
        foreach (var c in creatorList)
        {
            if (c == null || (int)c.toCarDirection is < 0 or >= 4) continue;
            var l = load[(int)c.toCarDirection];
            // Walkers accept any side within 4 of the lowest load, heavies only the lowest. With
            // loads 2, 5, 7 and 3, walkers may go to the sides with 2, 5 and 3, heavies only to
            // the one with 2.
            if (isL1 ? l <= m + 4 : l == m) candidates.Add(c);
        }
        if (candidates.Count == 0)
        {
            Debug.LogError("no spawner for group " + index);
            // The whole group counts as fallen, since none of it will spawn and the wave would
            // otherwise never be cleared.
            lose(waveData!.amountsList![index]);
            return;
        }
        var chosen = candidates[Random.Range(0, candidates.Count)];
        var data = waveData!;
        // A missing weight list becomes an empty array, which makes the spawner create zombies
        // without a subtype.
        var weights = data.subZombieProbabilityList is { } lists && index < lists.Length && lists[index] is { } w ? w.ToArray() : [];
        chosen.createZombies((ObjectType)data.zombieTypeList![index], weights, data.amountsList![index], data.totalCreateTimeList![index]);
    }

    public void delayHint()
    {
        var level = SceneContext.need<ZombieLevel>();
        if (level != null && level.isFinnalWave) SceneContext.need<IGunnerHints>()?.showFinalWave();
        else SceneContext.need<IGunnerHints>()?.showWaveComing((level != null ? level.waveIndex : 0) + 1);
        SceneContext.need<AudioController>()?.play(AudioType.ZOMBIE_WAVE_COMING);
    }

    public void onZombieDie(ObjectBase zombie)
    {
        // Bonus zombies are not part of the wave's total, so their deaths must not shorten it.
        if (zombie is Zombie { isBonusZombie: true }) return;
        lose(1);
    }

    /// <summary>A spawn that produced no zombie counts as fallen, so the wave can still be cleared.</summary>
    public void onZombieLost()
    {
        Debug.LogWarning("a spawn produced no zombie; counted as fallen");
        lose(1);
    }

    private void lose(int count)
    {
        if (!isWaveOpen) return;
        currentWaveAmounts -= count;
        SceneContext.need<UIPlaying>()?.refreshWaveProgress(currentWaveTotal, currentWaveAmounts, hasCreatedAmounts);
        if (currentWaveAmounts > 0) return;
        // Closed before onWaveEnd runs, so a loss reported from inside that call cannot end the
        // wave a second time.
        isWaveOpen = false;
        var level = SceneContext.need<ZombieLevel>();
        if (level != null) level.onWaveEnd();
    }

    /// <summary>
    /// Spawning is over only when no group waits and no spawner is busy, so the caller must have
    /// updated its own isCreating first.
    /// </summary>
    public void onCreatorOver(int id)
    {
        if (startTimeFlagList.Count > 0) return;
        foreach (var c in creatorList)
            if (c != null && c.isCreating) return;
        waveCreateOver = true;
        isCreating = false;
    }
}
