using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// One spawn job: paces a group over its time in three steps, a fifth of the zombies in the first third, three
/// fifths in the second and a fifth in the last, plus one at each step boundary.
/// </summary>
public class ZombieCreateAlgorithm
{
    public const int STEP_COUNT = 3;
    public static readonly float[] stepTimeList = [0.333f, 0.333f, 0.333f];
    public static readonly float[] weightStepList = [0.2f, 0.6f, 0.2f];

    public readonly ObjectType objectType;
    public readonly float[] type2ProbabilityList;
    public int amounts;
    public int hasCreateCount;
    public float totalTime;
    public float totalTimeFlag;
    public float stepTimeFlag;
    public readonly float[] realStepTimeList = new float[STEP_COUNT];
    public readonly float[] createRateList = new float[STEP_COUNT];
    public int stepIndex;
    public bool isCreating;

    public ZombieCreateAlgorithm(ObjectType objectType, float[] type2ProbabilityList)
    {
        this.objectType = objectType;
        this.type2ProbabilityList = type2ProbabilityList;
    }

    public void startCreate(int amounts, float totalTime)
    {
        if (isCreating)
        {
            Debug.LogError("create ing, some error?");
            return;
        }
        this.amounts = amounts;
        this.totalTime = MathF.Max(totalTime, 1f);
        if (amounts <= 0)
        {
            Debug.LogError("create 0 amounts error");
            return;
        }
        isCreating = true;
        var sum = 0f;
        for (var i = 0; i < STEP_COUNT; i++)
        {
            sum += stepTimeList[i];
            realStepTimeList[i] = sum * this.totalTime;
            createRateList[i] = stepTimeList[i] * this.totalTime / (weightStepList[i] * amounts);
        }
        totalTimeFlag = 0f;
        stepTimeFlag = 0f;
        stepIndex = 0;
        hasCreateCount = 0;
    }

    /// <summary>At most one spawn per call.</summary>
    public bool readyToCreate(float deltaTime)
    {
        if (hasCreateCount >= amounts)
        {
            isCreating = false;
            return false;
        }
        if (!isCreating) return false;
        // Past the last boundary a job that fell short (intervals shorter than a frame) spawns the rest one a
        // frame; otherwise its wave could never be cleared.
        if (stepIndex >= STEP_COUNT) return spawnOne();
        totalTimeFlag += deltaTime;
        stepTimeFlag += deltaTime;
        if (totalTimeFlag > realStepTimeList[stepIndex])
        {
            stepIndex += 1;
            stepTimeFlag = 0f;
            return spawnOne();
        }
        if (stepTimeFlag > createRateList[stepIndex])
        {
            totalTimeFlag -= stepTimeFlag - createRateList[stepIndex];
            stepTimeFlag = 0f;
            return spawnOne();
        }
        return false;
    }

    private bool spawnOne()
    {
        hasCreateCount += 1;
        if (hasCreateCount >= amounts) isCreating = false;
        return true;
    }

    public bool isCreateOver() => !isCreating;

    public int getRemainingAmount() => amounts - hasCreateCount;
}
