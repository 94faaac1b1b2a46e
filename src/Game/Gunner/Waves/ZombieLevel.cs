/*
 * Decides when the next wave starts and what follows when one is cleared. startLevel sets
 * readyToStartWave, Update then counts timeFlag up to the pause and hands the wave's data to
 * ZombieWave, which calls onWaveEnd once its last zombie has fallen. onWaveEnd advances waveIndex
 * and either opens the next wait or declares victory. A normal mission reads its waves from
 * levelData, an endless run from the preset grid, with a row for each stage and a column for each
 * wave in it.
 */
using Quarrion.Core;
using Quarrion.UI;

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
    /// <summary>
    /// Pause before the next endless wave in seconds; onWaveEnd sets 3, or 5 after a finished
    /// stage.
    /// </summary>
    public float endlessWaveDelayTime = 3f;
    /// <summary>
    /// Set as the last wave of a mission starts, and read by ZombieWave.delayHint to choose the
    /// final wave hint.
    /// </summary>
    public bool isFinnalWave;

    public ZombieLevelData? levelData => SceneContext.need<IGunnerMode>()?.levelData;

    private static bool isEndless => SceneContext.need<IGunnerMode>() is { isEndless: true };

    private int waveCount => levelData?.waveDataList?.Length ?? 0;

    protected override void Start()
    {
        if (isEndless) randomStageList = MathHelper.getRandomNoRepeatNums(ZombieData.endless_presetWaveList.GetLength(0)) ?? [];
        showWaves();
    }

    private void showWaves()
    {
        if (SceneContext.need<UIPlaying>() is not { } hud) return;
        // An endless run has no wave count to show beside the wave.
        var total = isEndless ? 0 : waveCount;
        // A mission without wave data also has a total of 0 and shows the wave number alone.
        if (total != 0) hud.updateWaves(waveIndex + 1, total);
        else hud.updateWaves(waveIndex + 1);
    }

    public void startLevel() => readyToStartWave = true;

    public void reset()
    {
        waveIndex = 0;
        readyToStartWave = false;
        timeFlag = 0f;
        var wave = SceneContext.need<ZombieWave>();
        if (wave != null)
        {
            // startWave refuses to run while this is true, so a wave cut short would otherwise
            // block the restarted level.
            wave.isCreating = false;
            foreach (var c in wave.creatorList)
                if (c != null) c.reset();
        }
        showWaves();
        isFinnalWave = false;
    }

    protected override void Update()
    {
        var mode = SceneContext.need<IGunnerMode>();
        // A pause also freezes the wait, because timeFlag grows only below this check.
        if (mode is { isPauseCreateZombie: true } or { hasOver: true } || !readyToStartWave) return;
        var wave = SceneContext.need<ZombieWave>();
        if (wave == null) return;
        if (mode is { isEndless: true })
        {
            if (timeFlag <= endlessWaveDelayTime)
            {
                timeFlag += Time.deltaTime;
                return;
            }
            var grid = ZombieData.endless_presetWaveList;
            if (grid.GetLength(0) == 0 || grid.GetLength(1) == 0 || randomStageList.Length == 0) return;
            // The stage picks the row through the shuffled order and the wave picks the column:
            // with 4 waves a stage, waveIndex 6 plays column 2.
            var row = randomStageList[mode.endlessStage % randomStageList.Length];
            begin(wave, grid[row, waveIndex % grid.GetLength(1)]);
        }
        else
        {
            var data = levelData;
            if (data?.waveDataList is not { Length: > 0 } waves) return;
            var starts = data.waveStartTimeList ?? [];
            // Each entry is a pause counted from when the wave became ready, not from the
            // mission's start. Waves beyond the list reuse the last entry: with [5, 10], the third
            // wave also waits 10 seconds.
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
        var mode = SceneContext.need<IGunnerMode>();
        if (mode is { isEndless: true })
        {
            var c = ZombieData.endless_presetWaveList.GetLength(1);
            if (GameController.isLog) Debug.Log("stageWaveCount:" + c);
            // True on a stage's last wave: with 4 waves a stage, at waveIndex 3, 7 and so on.
            if (c > 0 && waveIndex % c == c - 1)
            {
                // Reshuffles once the last stage of the order is done and before endlessStage
                // rises: with 3 stages this happens at endlessStage 2, and stage 3 then starts at
                // the head of the new order.
                if (randomStageList.Length > 0 && mode.endlessStage % randomStageList.Length == randomStageList.Length - 1)
                    randomStageList = MathHelper.getRandomNoRepeatNums(randomStageList.Length) ?? randomStageList;
                mode.endlessStage += 1;
                if (GameController.isLog) Debug.Log("new stage");
                mode.startNewStage();
                SceneContext.need<IGunnerHints>()?.showStageEnd();
                endlessWaveDelayTime = 5f;
                stageEnded = true;
            }
        }
        // Raised after the stage test, which needs the finished wave's index, and before
        // showWaves, which shows the coming one.
        waveIndex += 1;
        if (mode is { isEndless: true })
        {
            readyToStartWave = true;
            if (!stageEnded) SceneContext.need<IGunnerHints>()?.showWaveEnd();
            showWaves();
        }
        else if (waveIndex < waveCount)
        {
            readyToStartWave = true;
            SceneContext.need<IGunnerHints>()?.showWaveEnd();
            showWaves();
        }
        else if (mode is { hasOver: false })
        {
            // Reached only while the game is not yet over, so a lost mission cannot turn into a
            // victory.
            mode.onGameOver(true);
        }
        if (GameController.isLog) Debug.Log("onWaveEnd");
    }

    /// <summary>
    /// Needs both the last wave passed and no zombie of the current wave left to fall.
    /// </summary>
    public bool checkIsOver()
    {
        var wave = SceneContext.need<ZombieWave>();
        return waveIndex >= waveCount && (wave == null || wave.currentWaveAmounts <= 0);
    }
}
