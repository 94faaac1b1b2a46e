/*
 * Assigns lanes at spawn time and settles who holds each place beside the vehicle. Walkers have 11
 * slots and heavies 6, but occupancy is kept in walker slots only, so a heavy's index is first
 * translated into the slots it covers. A spawner calls calcNewPos and reads currentPosIndex and
 * currentPosFactor before the next call overwrites them. Later canOccupyPos claims the slots and
 * onQuitPos frees them.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The slot keeper of one side of the vehicle: hands out lanes in a shuffled order and decides which walkers may
/// attack and which must blow themselves up beside the vehicle. Heavies cover two walker slots and push walkers out.
/// </summary>
public class ZombieInCarPosHelper : Behaviour
{
    public const int MAX_IN_CAR_AMOUNTS_L1 = 11;
    public const int MAX_IN_CAR_AMOUNTS_L2_3 = 6;

    public CarDirection carDirection;
    public int createdIndex_L1;
    public int createdIndex_L2_3;
    public int[] randomIndexList_L1 = new int[MAX_IN_CAR_AMOUNTS_L1];
    public int[] randomIndexList_L2_3 = new int[MAX_IN_CAR_AMOUNTS_L2_3];
    public Zombie?[] inCarZombieList = new Zombie?[MAX_IN_CAR_AMOUNTS_L1];
    public int currentPosIndex;
    public float currentPosFactor;

    protected override void Awake()
    {
        MathHelper.getRandomNoRepeatNums(randomIndexList_L1);
        MathHelper.getRandomNoRepeatNums(randomIndexList_L2_3);
    }

    /// <summary>
    /// Every type other than the two heavies is treated as a walker.
    /// </summary>
    private static bool isL1(ObjectType type) => type is not (ObjectType.ZOMBIE_L2 or ObjectType.ZOMBIE_L3);

    public void calcNewPos(ObjectType type)
    {
        if (isL1(type))
        {
            currentPosIndex = randomIndexList_L1[createdIndex_L1];
            // Runs from 0 to 10/11, so slot 5 gives about 0.45.
            currentPosFactor = currentPosIndex / (float)MAX_IN_CAR_AMOUNTS_L1;
            createdIndex_L1 = (createdIndex_L1 + 1) % MAX_IN_CAR_AMOUNTS_L1;
        }
        else
        {
            currentPosIndex = randomIndexList_L2_3[createdIndex_L2_3];
            // Puts a heavy midway between the two walker lanes it covers: index 2 gives 4.5/11,
            // between walker slots 4 and 5.
            currentPosFactor = (2f * currentPosIndex + 0.5f) / MAX_IN_CAR_AMOUNTS_L1;
            createdIndex_L2_3 = (createdIndex_L2_3 + 1) % MAX_IN_CAR_AMOUNTS_L2_3;
        }
    }

    /// <summary>
    /// Index 2 covers slots 4 and 5; the last index, 5, covers slot 10 alone because 11 is odd.
    /// </summary>
    public static int[] L2_3_IndexTo_L1(int indexL2_3) =>
        indexL2_3 >= MAX_IN_CAR_AMOUNTS_L2_3 - 1 ? [MAX_IN_CAR_AMOUNTS_L1 - 1] : [indexL2_3 * 2, indexL2_3 * 2 + 1];

    private int[] coveredSlots(Zombie zombie)
    {
        var slot = Math.Clamp(zombie.inCarPosIndex, 0, isL1(zombie.type) ? MAX_IN_CAR_AMOUNTS_L1 - 1 : MAX_IN_CAR_AMOUNTS_L2_3 - 1);
        return isL1(zombie.type) ? [slot] : L2_3_IndexTo_L1(slot);
    }

    /// <summary>
    /// A walker is refused only when a heavy holds its slot; a heavy is always let in and takes
    /// over its slots.
    /// </summary>
    public bool canOccupyPos(Zombie zombie)
    {
        if (isL1(zombie.type))
        {
            var slot = coveredSlots(zombie)[0];
            var occupant = inCarZombieList[slot];
            if (occupant != null && !ReferenceEquals(occupant, zombie))
            {
                if (!willGiveUpOccupy(occupant, zombie)) return false;
                occupant.isOccupyCarPos = false;
            }
            inCarZombieList[slot] = zombie;
            zombie.isOccupyCarPos = true;
            return true;
        }
        foreach (var slot in coveredSlots(zombie))
        {
            var occupant = inCarZombieList[slot];
            if (occupant != null && !ReferenceEquals(occupant, zombie) && willGiveUpOccupy(occupant, zombie)) occupant.isOccupyCarPos = false;
            inCarZombieList[slot] = zombie;
        }
        zombie.isOccupyCarPos = true;
        return true;
    }

    public bool willGiveUpOccupy(Zombie oldZ, Zombie newZ)
    {
        // A heavy never yields, whoever arrives.
        if (!isL1(oldZ.type)) return false;
        // The flag keeps the self-explosion from being started twice when a walker is pushed out
        // again.
        if (!oldZ.willSelfExplode)
        {
            oldZ.willSelfExplode = true;
            oldZ.startSelfExplode();
        }
        return true;
    }

    /// <summary>
    /// Frees only slots that still name this zombie, so a walker that was pushed out cannot clear
    /// its successor's entry when it leaves.
    /// </summary>
    public void onQuitPos(Zombie zombie)
    {
        foreach (var slot in coveredSlots(zombie))
            if (ReferenceEquals(inCarZombieList[slot], zombie)) inCarZombieList[slot] = null;
    }

    /// <summary>
    /// Empties the slots only; the shuffled lane orders and the positions in them carry on.
    /// </summary>
    public void reset() => Array.Clear(inCarZombieList);
}
