using System.Collections.Generic;
using Quarrion.Core;
using Quarrion.Gunner;

namespace Game.Tests.Gunner.StandIns;

/// <summary>Takes the hint line's place in the current scene's context and notes each hint as the player would read it.</summary>
internal sealed class RecordingHints : IGunnerHints
{
    public readonly List<string> shown = new();

    public static RecordingHints install()
    {
        var hints = new RecordingHints();
        SceneContext.current.put<IGunnerHints>(hints);
        return hints;
    }

    public void showWaveComing(int wave) => shown.Add(InfoHintController.WAVE + wave);
    public void showFinalWave() => shown.Add(InfoHintController.FINAL_WAVE);
    public void showWaveEnd() => shown.Add(InfoHintController.WAVE_CLEAR);
    public void showStageEnd() => shown.Add(InfoHintController.STAGE_END);
    public void showNoAmmo() => shown.Add(InfoHintController.NO_AMMO);
    public void showNoTarget() => shown.Add(InfoHintController.NO_TARGET);
}
