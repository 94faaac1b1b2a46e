namespace Quarrion.Highway;

/// <summary>The ammo gauge: fills with distance driven and ammo bonuses, is spent by the gun, and counts the run's kills.</summary>
public class H_Collector : MonoInstance<H_Collector>
{
    public float progress;
    public bool isProgressFull;
    public float distanceFactor = 0.001f;
    public int totalKilledZombieCount;
    public readonly Regulator timeRegulator = new(0.1f);

    protected override void Start()
    {
        SceneContext.need<H_UIPlaying>()?.refreshKilledZombie(totalKilledZombieCount);
        SceneContext.need<H_UIPlaying>()?.refreshCollectProgress(progress);
        timeRegulator.setTimePeriod(GameQuality.qualityLevel == QualityLevel.LOW ? 0.1f : 0.03f);
    }

    protected override void Update()
    {
        if (isProgressFull) return;
        addProgress((SceneContext.need<H_Taximeter>()?.deltaMove ?? 0f) * distanceFactor);
        if (timeRegulator.isReady(Time.deltaTime)) SceneContext.need<H_UIPlaying>()?.refreshCollectProgress(progress);
    }

    public void addProgress(float delta)
    {
        if (!enabled || isProgressFull || SceneContext.need<H_GameStateController>() is { isPauseGameProgress: true }) return;
        progress += delta;
        if (progress < 1f) return;
        progress = 1f;
        isProgressFull = true;
        SceneContext.need<H_UIPlaying>()?.refreshCollectProgress(1f);
        if (!isVolleyArmed) SceneContext.need<H_UIPlaying>()?.startFlashProgress();
    }

    /// <summary>
    /// A volley pressed on a part-filled gauge waits for a target while the gauge goes on filling; a press then does
    /// nothing, so the prompt must not rise for it.
    /// </summary>
    private static bool isVolleyArmed => SceneContext.need<H_Gun>() is { isShooting: true };

    public void addAmmoProgress(float delta)
    {
        if (!enabled) return;
        progress += delta;
        if (progress < 1f)
        {
            SceneContext.need<H_UIPlaying>()?.refreshCollectProgress(progress);
            return;
        }
        progress = 1f;
        if (!isProgressFull)
        {
            SceneContext.need<H_UIPlaying>()?.refreshCollectProgress(1f);
            if (!isVolleyArmed) SceneContext.need<H_UIPlaying>()?.startFlashProgress();
        }
        isProgressFull = true;
    }

    /// <summary>Spends gauge; true when it ran out, and then no prompt may promise a shot.</summary>
    public bool useCollect(float delta)
    {
        progress -= delta;
        var ranOut = progress < 0f;
        if (ranOut)
        {
            progress = 0f;
            isProgressFull = false;
        }
        SceneContext.need<H_UIPlaying>()?.refreshCollectProgress(progress);
        if (ranOut && SceneContext.need<H_UIPlaying>() is { isFireReady: true } hud) hud.stopFlashProgress();
        return ranOut;
    }

    public void onZombieDie(H_Zombie zombie)
    {
        totalKilledZombieCount += 1;
        SceneContext.need<H_UIPlaying>()?.refreshKilledZombie(totalKilledZombieCount);
    }

    public void resetProgress()
    {
        isProgressFull = false;
        progress = 0f;
        SceneContext.need<H_UIPlaying>()?.refreshCollectProgress(0f);
        SceneContext.need<H_UIPlaying>()?.stopFlashProgress();
    }

    public void reset()
    {
        isProgressFull = false;
        totalKilledZombieCount = 0;
        progress = 0f;
        SceneContext.need<H_UIPlaying>()?.refreshKilledZombie(0);
        SceneContext.need<H_UIPlaying>()?.refreshCollectProgress(0f);
        enabled = true;
    }
}
