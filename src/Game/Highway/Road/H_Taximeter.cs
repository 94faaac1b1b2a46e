/*
 * Turns the vehicle's speed into metres each frame and drives everything that depends on distance.
 * Update first works out deltaMove, then adds it to the run unless progress is paused, counts down
 * the spawners' events, and finally handles signs, arrival and the bonus crate. Endless runs get a
 * sign and a hint every thousand metres and a record notice; career runs get a fixed length with
 * an empty final stretch. H_SectionController must have loaded its sections before Start runs
 * here, because the career length is their sum.
 */
namespace Quarrion.Highway;

/// <summary>
/// The distance meter and the road's clock: integrates the distance driven, counts down the distance events the
/// spawners hang on, places the bonus crate, shows the distance sign and tells the vehicle when a career run arrives.
/// </summary>
public class H_Taximeter : MonoInstance<H_Taximeter>
{
    public const float FINNAL_NEED_EMPTY_DISTANCE = 300f;
    public const float NOTICE_ZPOS = 300f;

    public float needRunMeters;
    public bool hasArrived;
    /// <summary>
    /// Starting at -300 makes the first sign due at 700 m, and since it stands 300 m ahead, the
    /// vehicle reaches it at 1000 m.
    /// </summary>
    public float currentFlagBase_3DNotice = -300f;
    public float currentFlagBase_uiNotice;
    public float distanceCreateBonusBoxFlag;
    public float distanceCreateBonusBox;
    public H_BonusBox? bounsBox;
    /// <summary>
    /// Set when a career run enters its last 300 m; from then on no distance event counts down and
    /// no crate is placed.
    /// </summary>
    public bool willArrive;
    public GameObject? ojTaxiemeterNotice;
    public readonly List<DistanceEventObject> distanceEventOjList = new();
    public float distance;
    public float deltaMove;
    public bool needHintNewRecord;
    public Vector2 bonusBoxCreateRange = new(900f, 1000f);

    private static bool isEndless => SceneContext.need<H_GameStateController>() is { isEndless: true };
    private static bool isPaused => SceneContext.need<H_GameStateController>() is { isPauseGameProgress: true };

    protected override void Start()
    {
        distance = 0f;
        if (!isEndless && SceneContext.need<H_SectionController>() is { sectionsData: { } sections })
        {
            foreach (var section in sections) needRunMeters += section.length;
            // Sections of 500 and 700 m give 1200 + 300 = 1500 m: the final stretch begins past
            // 1200 and the vehicle arrives past 1500.
            needRunMeters += FINNAL_NEED_EMPTY_DISTANCE;
        }
        distanceCreateBonusBox = Random.Range(bonusBoxCreateRange.X, bonusBoxCreateRange.Y);
        // Without an earlier record there is nothing to beat, so a first run shows no record
        // notice.
        needHintNewRecord = GameData.endless_H_max_distance != 0;
    }

    public void registerDistanceEvent(DistanceEventObject eventOj) => distanceEventOjList.Add(eventOj);

    protected override void Update()
    {
        // Worked out even while progress is paused, because the section controller and the task
        // system use this step too.
        deltaMove = H_Car.speed_Z * Time.deltaTime;
        var paused = isPaused;
        if (!paused)
        {
            distance += deltaMove;
            SceneContext.need<H_UIPlaying>()?.refreshDistance(distance);
        }
        SceneContext.need<H_TaskSystem>()?.onDistanceUpdate(deltaMove);

        if (!willArrive && !paused) countDownEvents();

        if (isEndless)
        {
            if (distance - currentFlagBase_3DNotice >= 1000f)
            {
                // At 703.4 m the sum is 1003.4, which rounds to the nearest hundred as 1000 for
                // the board.
                currentFlagBase_3DNotice = distance;
                // The sign stands where the next thousand is reached; the frame's overshoot is rounded away.
                placeNotice(MathF.Round((distance + NOTICE_ZPOS) / 100f, MidpointRounding.ToEven) * 100f);
            }
            if (distance - currentFlagBase_uiNotice >= 1000f)
            {
                currentFlagBase_uiNotice = distance;
                SceneContext.need<H_UIPlaying>()?.showDistanceHint(distance);
            }
            if (needHintNewRecord && distance > GameData.endless_H_max_distance)
            {
                // Cleared on first use, or the notice would be shown again in every later frame
                // beyond the record.
                needHintNewRecord = false;
                SceneContext.need<H_UIPlaying>()?.showNewRecord();
            }
        }
        else
        {
            if (!hasArrived && distance > needRunMeters)
            {
                hasArrived = true;
                SceneContext.need<H_Car>()?.onArrive();
            }
            if (!willArrive && distance > needRunMeters - FINNAL_NEED_EMPTY_DISTANCE)
            {
                willArrive = true;
                // The sign stands 300 m ahead, the same length as the final stretch, so it marks
                // the finish.
                placeNotice(needRunMeters);
            }
        }

        if (!paused)
        {
            distanceCreateBonusBoxFlag += deltaMove;
            if (!willArrive && distanceCreateBonusBoxFlag > distanceCreateBonusBox)
            {
                // The count restarts and a new gap is drawn for each crate, so the spacing varies
                // between 900 and 1000 m with the default range.
                distanceCreateBonusBoxFlag = 0f;
                distanceCreateBonusBox = Random.Range(bonusBoxCreateRange.X, bonusBoxCreateRange.Y);
                var z = H_CreatePosHelper.BONUS_BOX_CREATE_ZPOS;
                bounsBox?.show(new Vector3(H_CreatePosHelper.getRandomXPos(z), 0f, z));
            }
        }

        if (!isEndless && needRunMeters > 0f) SceneContext.need<H_UIPlaying>()?.refreshCareerProgress(distance / needRunMeters);
    }

    /// <summary>Walks the list backwards so a once-only event can drop out during the walk.</summary>
    private void countDownEvents()
    {
        for (var i = distanceEventOjList.Count - 1; i >= 0; i--)
        {
            // A handler may remove several events and leave the index past the end of the list, so
            // it is checked again before use.
            if (i >= distanceEventOjList.Count) continue;
            var ev = distanceEventOjList[i];
            if (!ev.isReady(deltaMove)) continue;
            ev.onDistance();
            // Removal goes by object, not by index, since the handler may have shifted the
            // positions.
            if (ev.isOnceNotify) distanceEventOjList.Remove(ev);
            else ev.reset();
        }
    }

    /// <summary>Puts the sign up ahead, carrying the distance at which the vehicle will pass under it.</summary>
    private void placeNotice(float markedDistance)
    {
        if (ojTaxiemeterNotice == null) return;
        ojTaxiemeterNotice.SetActive(true);
        ojTaxiemeterNotice.transform.position = new Vector3(0f, 0f, NOTICE_ZPOS);
        ojTaxiemeterNotice.GetComponent<H_DistanceSign>()?.showDistance(markedDistance);
    }

    public void reset()
    {
        willArrive = false;
        hasArrived = false;
        GetComponent<Animation>()?.Stop();
        var p = transform.position;
        transform.position = new Vector3(p.X, 1.1f, p.Z);
        distance = 0f;
        deltaMove = 0f;
        bounsBox?.hide();
        for (var i = distanceEventOjList.Count - 1; i >= 0; i--)
        {
            var ev = distanceEventOjList[i];
            // Once-only events are dropped and not rewound, so whoever needs one in the next run
            // must register it again. Repeating ones stay registered and get a fresh countdown.
            if (ev.isOnceNotify) distanceEventOjList.RemoveAt(i);
            else ev.reset();
        }
        if (!isEndless) SceneContext.need<H_UIPlaying>()?.refreshCareerProgress(0f);
        ojTaxiemeterNotice?.SetActive(false);
        needHintNewRecord = GameData.endless_H_max_distance != 0;
    }
}
