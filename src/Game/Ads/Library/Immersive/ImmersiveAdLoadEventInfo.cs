namespace Fernwick.Ads.Immersive;

/// <summary>One load request as analytics sees it: what was asked for, and what came back or went wrong.</summary>
public sealed class ImmersiveAdLoadEventInfo
{
    public string? adName;
    public string? adUnitId;
    public ImmersiveAspectLoadMode aspectLoadMode;
    public string? requestedAspects;
    public int aspectAttemptIndex = -1;
    public int aspectTotal;
    public string? loadedAspect;
    public float loadedAspectRatio;
    public int errorCode = -1;
    public string? errorMessage;
    public string? error;
}
