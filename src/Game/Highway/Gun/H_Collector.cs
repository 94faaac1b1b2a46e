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
        H_UIPlaying.instance?.refreshKilledZombie(totalKilledZombieCount);
        H_UIPlaying.instance?.refreshCollectProgress(progress);
        timeRegulator.setTimePeriod(GameQuality.qualityLevel == QualityLevel.LOW ? 0.1f : 0.03f);
    }

    protected override void Update()
    {
        if (isProgressFull) return;
        addProgress((H_Taximeter.instance?.deltaMove ?? 0f) * distanceFactor);
        if (timeRegulator.isReady(Time.deltaTime)) H_UIPlaying.instance?.refreshCollectProgress(progress);
    }

    public void addProgress(float delta)
    {
        if (!enabled || isProgressFull || H_GameStateController.instance is { isPauseGameProgress: true }) return;
        progress += delta;
        if (progress < 1f) return;
        progress = 1f;
        isProgressFull = true;
        H_UIPlaying.instance?.refreshCollectProgress(1f);
        if (!isVolleyArmed) H_UIPlaying.instance?.startFlashProgress();
    }

    /// <summary>
    /// A volley pressed on a part-filled gauge waits for a target while the gauge goes on filling; a press then does
    /// nothing, so the prompt must not rise for it.
    /// </summary>
    private static bool isVolleyArmed => H_Gun.instance is { isShooting: true };

    public void addAmmoProgress(float delta)
    {
        if (!enabled) return;
        progress += delta;
        if (progress < 1f)
        {
            H_UIPlaying.instance?.refreshCollectProgress(progress);
            return;
        }
        progress = 1f;
        if (!isProgressFull)
        {
            H_UIPlaying.instance?.refreshCollectProgress(1f);
            if (!isVolleyArmed) H_UIPlaying.instance?.startFlashProgress();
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
        H_UIPlaying.instance?.refreshCollectProgress(progress);
        if (ranOut && H_UIPlaying.instance is { isFireReady: true } hud) hud.stopFlashProgress();
        return ranOut;
    }

    public void onZombieDie(H_Zombie zombie)
    {
        totalKilledZombieCount += 1;
        H_UIPlaying.instance?.refreshKilledZombie(totalKilledZombieCount);
    }

    public void resetProgress()
    {
        isProgressFull = false;
        progress = 0f;
        H_UIPlaying.instance?.refreshCollectProgress(0f);
        H_UIPlaying.instance?.stopFlashProgress();
    }

    public void reset()
    {
        isProgressFull = false;
        totalKilledZombieCount = 0;
        progress = 0f;
        H_UIPlaying.instance?.refreshKilledZombie(0);
        H_UIPlaying.instance?.refreshCollectProgress(0f);
        enabled = true;
    }
}
