namespace Quarrion.Gunner;

/// <summary>The hint line in the middle of the screen as the waves and the weapons announce through it.</summary>
public interface IGunnerHints
{
    void showWaveComing(int wave);
    void showFinalWave();
    void showWaveEnd();
    void showStageEnd();
    /// <summary>"No Ammo." for two seconds, when a heavy weapon's last charge is gone.</summary>
    void showNoAmmo();
    /// <summary>"No Available Target" for one second.</summary>
    void showNoTarget();
}
