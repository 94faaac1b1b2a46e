namespace Quarrion.Highway;

/// <summary>
/// What the driving world asks of the mode controller. <see cref="H_GameStateController"/> implements it and installs
/// itself in <see cref="H_Seams.mode"/>; a world built without one runs a career run that nothing ends.
/// </summary>
public interface IH_ModeController
{
    bool isEndless => false;
    int endlessStage { get => 0; set { } }
    bool isPauseGameProgress => false;
    /// <summary>The sampled steering curve; the world steers linearly without one.</summary>
    MyCurve? mCurveCarSteerFactor => null;
    /// <summary>Shake power to raise speed of a tipping vehicle.</summary>
    AnimationCurve? curveCarRaiseSpeed2Power => null;
    /// <summary>Normalised tilt to tipping acceleration factor.</summary>
    AnimationCurve? curveCarRaiseAccelerate2Angle => null;
    void onGameOver(bool isWin) { }
    void onBonus(Vector3 position, float[]? bonusProbabilityList, Vector2[]? bonusCountRangeList) { }
    void onNewStage() { }
}
