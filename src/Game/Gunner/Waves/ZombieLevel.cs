using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Runs a mission's waves: waits the pause before each, starts it, and on its end prepares the next or declares
/// victory; endless runs walk the preset stages in a shuffled order without end.
/// </summary>
public class ZombieLevel : MonoInstance<ZombieLevel>
{
    public int waveIndex;
    public bool readyToStartWave;
    public float timeFlag;
    public int[] randomStageList = [];
    public float endlessWaveDelayTime = 3f;
    public bool isFinnalWave;

    public ZombieLevelData? levelData => GunnerMode.levelData;

    private int waveCount => levelData?.waveDataList?.Length ?? 0;

    protected override void Start()
    {
        if (GunnerMode.isEndless) randomStageList = MathHelper.getRandomNoRepeatNums(ZombieData.endless_presetWaveList.GetLength(0)) ?? [];
        showWaves();
    }

    private void showWaves()
    {
        if (GunnerMode.isEndless) GunnerHud.updateWaves?.Invoke(waveIndex + 1, 0);
        else GunnerHud.updateWaves?.Invoke(waveIndex + 1, waveCount);
    }

    public void startLevel() => readyToStartWave = true;

    public void reset()
    {
        waveIndex = 0;
        readyToStartWave = false;
        timeFlag = 0f;
        var wave = ZombieWave.instance;
        if (wave != null)
        {
            wave.isCreating = false;
            foreach (var c in wave.creatorList)
                if (c != null) c.reset();
        }
        showWaves();
        isFinnalWave = false;
    }

    protected override void Update()
    {
        if (GunnerMode.isPauseCreateZombie || GunnerMode.hasOver || !readyToStartWave) return;
        var wave = ZombieWave.instance;
        if (wave == null) return;
        if (GunnerMode.isEndless)
        {
            if (timeFlag <= endlessWaveDelayTime)
            {
                timeFlag += Time.deltaTime;
                return;
            }
            var grid = ZombieData.endless_presetWaveList;
            if (grid.GetLength(0) == 0 || grid.GetLength(1) == 0 || randomStageList.Length == 0) return;
            var row = randomStageList[GunnerMode.endlessStage % randomStageList.Length];
            begin(wave, grid[row, waveIndex % grid.GetLength(1)]);
        }
        else
        {
            var data = levelData;
            if (data?.waveDataList is not { Length: > 0 } waves) return;
            var starts = data.waveStartTimeList ?? [];
            var w = starts.Length > 0 ? starts[Math.Clamp(waveIndex, 0, starts.Length - 1)] : 0f;
            if (timeFlag <= w)
            {
                timeFlag += Time.deltaTime;
                return;
            }
            if (waveIndex >= waves.Length - 1) isFinnalWave = true;
            begin(wave, waves[Math.Clamp(waveIndex, 0, waves.Length - 1)]);
        }
    }

    /// <summary>The wait is over before the wave starts, so a wave that ends at once can make the next one ready.</summary>
    private void begin(ZombieWave wave, ZombieWaveData data)
    {
        readyToStartWave = false;
        timeFlag = 0f;
        wave.startWave(data);
    }

    public void onWaveEnd()
    {
        endlessWaveDelayTime = 3f;
        var stageEnded = false;
        if (GunnerMode.isEndless)
        {
            var c = ZombieData.endless_presetWaveList.GetLength(1);
            if (GameController.isLog) Debug.Log("stageWaveCount:" + c);
            if (c > 0 && waveIndex % c == c - 1)
            {
                if (randomStageList.Length > 0 && GunnerMode.endlessStage % randomStageList.Length == randomStageList.Length - 1)
                    randomStageList = MathHelper.getRandomNoRepeatNums(randomStageList.Length) ?? randomStageList;
                GunnerMode.endlessStage += 1;
                if (GameController.isLog) Debug.Log("new stage");
                GunnerMode.startNewStage?.Invoke();
                GunnerHud.showStageEnd?.Invoke();
                endlessWaveDelayTime = 5f;
                stageEnded = true;
            }
        }
        waveIndex += 1;
        if (GunnerMode.isEndless)
        {
            readyToStartWave = true;
            if (!stageEnded) GunnerHud.showWaveEnd?.Invoke();
            showWaves();
        }
        else if (waveIndex < waveCount)
        {
            readyToStartWave = true;
            GunnerHud.showWaveEnd?.Invoke();
            showWaves();
        }
        else if (!GunnerMode.hasOver)
        {
            GunnerMode.onGameOver?.Invoke(true);
        }
        if (GameController.isLog) Debug.Log("onWaveEnd");
    }

    public bool checkIsOver()
    {
        var wave = ZombieWave.instance;
        return waveIndex >= waveCount && (wave == null || wave.currentWaveAmounts <= 0);
    }
}
