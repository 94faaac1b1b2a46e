namespace Quarrion.Highway;

/// <summary>The heads-up display values the driving world keeps current; <see cref="H_UIPlaying"/> implements it.</summary>
public interface IH_PlayingHud
{
    void refreshSpeedUpAmounts(int current, int total) { }
    void refreshHealthProgress(int current, int total) { }
    void refreshDistance(float distance) { }
    void refreshKilledZombie(int count) { }
    void refreshCollectProgress(float progress) { }
    void startFlashProgress() { }
    void stopFlashProgress() { }
    void showDistanceHint(float distance) { }
    void showNewRecord() { }
    void refreshCareerProgress(float progress) { }
}
