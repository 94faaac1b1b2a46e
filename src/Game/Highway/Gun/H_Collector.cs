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
        H_Seams.hud.refreshKilledZombie(totalKilledZombieCount);
        H_Seams.hud.refreshCollectProgress(progress);
        timeRegulator.setTimePeriod(GameQuality.qualityLevel == QualityLevel.LOW ? 0.1f : 0.03f);
    }

    protected override void Update()
    {
        if (isProgressFull) return;
        addProgress((H_Taximeter.instance?.deltaMove ?? 0f) * distanceFactor);
        if (timeRegulator.isReady(Time.deltaTime)) H_Seams.hud.refreshCollectProgress(progress);
    }

    public void addProgress(float delta)
    {
        if (!enabled || isProgressFull || H_Seams.mode.isPauseGameProgress) return;
        progress += delta;
        if (progress < 1f) return;
        progress = 1f;
        isProgressFull = true;
        H_Seams.hud.refreshCollectProgress(1f);
        H_Seams.hud.startFlashProgress();
    }

    public void addAmmoProgress(float delta)
    {
        if (!enabled) return;
        progress += delta;
        if (progress < 1f)
        {
            H_Seams.hud.refreshCollectProgress(progress);
            return;
        }
        progress = 1f;
        if (!isProgressFull)
        {
            H_Seams.hud.refreshCollectProgress(1f);
            H_Seams.hud.startFlashProgress();
        }
        isProgressFull = true;
    }

    /// <summary>Spends gauge; true when it ran out.</summary>
    public bool useCollect(float delta)
    {
        progress -= delta;
        var ranOut = progress < 0f;
        if (ranOut)
        {
            progress = 0f;
            isProgressFull = false;
        }
        H_Seams.hud.refreshCollectProgress(progress);
        return ranOut;
    }

    public void onZombieDie(H_Zombie zombie)
    {
        totalKilledZombieCount += 1;
        H_Seams.hud.refreshKilledZombie(totalKilledZombieCount);
    }

    public void resetProgress()
    {
        isProgressFull = false;
        progress = 0f;
        H_Seams.hud.refreshCollectProgress(0f);
        H_Seams.hud.stopFlashProgress();
    }

    public void reset()
    {
        isProgressFull = false;
        totalKilledZombieCount = 0;
        progress = 0f;
        H_Seams.hud.refreshKilledZombie(0);
        H_Seams.hud.refreshCollectProgress(0f);
        enabled = true;
    }
}
