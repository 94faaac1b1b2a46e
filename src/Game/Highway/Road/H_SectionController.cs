/*
 * Follows the vehicle through a list of road sections, taken from the mission in a career run or
 * from the current stage in an endless one. Awake loads the first section so that other pieces can
 * read the list in their Start, as the distance meter does to add up the mission's length. Each
 * frame the meter's deltaMove advances distanceFlag, and passing the section's length moves on to
 * the next one and gives the vehicle its speed. The spawners' questions about type and spacing are
 * answered from currentSection and distanceFlag.
 */
namespace Quarrion.Highway;

/// <summary>
/// Knows the section of road being driven: advances it by the road's movement, starts each later section with a
/// safety stretch, and tells the spawners what to place next and after how many metres.
/// </summary>
public class H_SectionController : MonoInstance<H_SectionController>
{
    public H_LevelData? levelData;
    public H_SectionData[]? sectionsData;
    public H_SectionData currentSection = new();
    public List<H_SectionData>? endless_sectionsData;
    public int currentSectionIndex;
    /// <summary>
    /// Metres driven within the current section, not within the run; it returns to zero at each
    /// section change.
    /// </summary>
    public float distanceFlag;
    public bool isSafetySection;

    protected override void Awake()
    {
        base.Awake();
        loadFirstSection();
    }

    private void loadFirstSection()
    {
        currentSectionIndex = 0;
        if (SceneContext.need<H_GameStateController>() is { isEndless: true })
        {
            endless_sectionsData = H_Data.getEndlessSections(0);
            currentSection = endless_sectionsData[currentSectionIndex];
        }
        else
        {
            levelData = H_Data.getLevelData(GameController.getHighwayLevelIndex());
            sectionsData = levelData.sectionList;
            // A mission without sections keeps the default section, so currentSection is never
            // left null here.
            if (sectionsData is { Length: > 0 }) currentSection = sectionsData[currentSectionIndex];
            else Debug.LogWarning("driving mission without sections");
        }
    }

    protected override void Start() => SceneContext.need<H_Car>()?.setNormalSpeed(currentSection.carSpeed);

    protected override void Update()
    {
        distanceFlag += SceneContext.need<H_Taximeter>()?.deltaMove ?? 0f;
        if (isSafetySection && distanceFlag > currentSection.safetyLength) isSafetySection = false;
        if (distanceFlag > currentSection.length) startNewSection();
    }

    private void startNewSection()
    {
        isSafetySection = true;
        currentSectionIndex++;
        distanceFlag = 0f;
        if (SceneContext.need<H_GameStateController>() is { isEndless: true } mode)
        {
            // When the stage's sections are used up, endlessStage rises without limit while
            // stageToLoad keeps the table index within its data.
            if (endless_sectionsData == null || currentSectionIndex >= endless_sectionsData.Count)
            {
                mode.endlessStage += 1;
                mode.onNewStage();
                endless_sectionsData = H_Data.getEndlessSections(stageToLoad(mode.endlessStage, H_Data.endless_DataList.Length));
                currentSectionIndex = 0;
                if (GameController.isLog) Debug.Log("new stage");
            }
            currentSection = endless_sectionsData[currentSectionIndex];
        }
        else if (sectionsData is { Length: > 0 })
        {
            // A career run that outlasts its list repeats the last section, again beginning with a
            // safety stretch.
            currentSectionIndex = Math.Clamp(currentSectionIndex, 0, sectionsData.Length - 1);
            currentSection = sectionsData[currentSectionIndex];
        }
        SceneContext.need<H_Car>()?.setNormalSpeed(currentSection.carSpeed);
    }

    /// <summary>Past the end of the table the stages alternate between the last two, starting with the second-to-last.</summary>
    public static int stageToLoad(int stage, int stageCount)
    {
        if (stage < stageCount) return stage;
        // Matching parity picks the second-to-last stage. With 5 stages (0 to 4), stage 5 loads 3,
        // stage 6 loads 4 and stage 7 loads 3 again.
        return (stage % 2 == stageCount % 2) ? stageCount - 2 : stageCount - 1;
    }

    public int getCreateRoadBlockType() => typeFrom(currentSection.roadBlockTypeList);

    public int getCreateAttackZombieType() => typeFrom(currentSection.attackZombieTypeList);

    /// <summary>
    /// A list that cannot be drawn from gives -1, which callers must treat as no type and not as an
    /// index.
    /// </summary>
    private static int typeFrom(float[]? list) =>
        MathHelper.isProbabilityListAvaliable(list) ? MathHelper.getRandomByProbalility(list!) : -1;

    public float getRoadBlockCreateSpace()
    {
        var range = getRoadBlockSpaceRange();
        return Random.Range(range.X, range.Y);
    }

    /// <summary>The spacing blends from the start range to the end range as the section advances, widened in a safety stretch.</summary>
    public Vector2 getRoadBlockSpaceRange()
    {
        var s = currentSection;
        // A section without length counts as finished, which avoids dividing by zero and gives the
        // end range.
        var p = s.length > 0f ? Math.Clamp(distanceFlag / s.length, 0f, 1f) : 1f;
        var range = s.roadBlockSpaceRangeStart + (s.roadBlockSpaceRangeEnd - s.roadBlockSpaceRangeStart) * p;
        if (isSafetySection)
        {
            // The extra is what remains of the safety stretch, so a spacing drawn now reaches past
            // its end. With safetyLength 300 at 100 m, a range of 19 to 29 becomes 219 to 229.
            var extra = Math.Clamp(s.safetyLength - distanceFlag, 0f, Math.Max(0f, s.safetyLength));
            range += new Vector2(extra, extra);
        }
        return range;
    }

    public float getAttackZombieCreateSpace() =>
        Random.Range(currentSection.attackZombieSpaceRange.X, currentSection.attackZombieSpaceRange.Y);

    public float getBonusZombieCreateSpace() =>
        Random.Range(currentSection.bonusZombieSpaceRange.X, currentSection.bonusZombieSpaceRange.Y);

    public float getSectionProgress() =>
        currentSection.length > 0f ? Math.Clamp(distanceFlag / currentSection.length, 0f, 1f) : 1f;

    public void reset()
    {
        // The first section has no safety stretch, after a reset just as on the first load.
        isSafetySection = false;
        distanceFlag = 0f;
        loadFirstSection();
    }
}
