namespace Quarrion.Ads;

/// <summary>
/// A developer panel beside a world ad: whether the immersive ad system is up and what the ads SDK's own viewability
/// check says about this ad, refreshed once per poll interval. Off in release builds unless forced.
/// </summary>
public sealed class ImmersiveInGameDisplayAdDebugOverlay : Behaviour
{
    public GameObject? adRoot;
    public bool showOverlay = true;
    public bool forceShowInRelease;
    public float pollInterval = 1f;
    public Rect guiRect = new(8f, 8f, 720f, 0f);
    public float maxScreenHeightFraction = 0.92f;
    public int fontSize = 26;
    public bool autoAddViewabilityInspector = true;

    public bool ShouldDraw => showOverlay && forceShowInRelease;
}
