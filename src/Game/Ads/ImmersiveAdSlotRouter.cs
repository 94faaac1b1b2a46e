using Fernwick.Ads.Immersive;

namespace Quarrion.Ads;

/// <summary>
/// Keeps one world ad alive on a battlefield and moves it to whichever of the scene's ad slots the turret camera faces
/// best, once the mission is being played; the ad hides while the game is paused or another screen covers the HUD.
/// </summary>
[DefaultExecutionOrder(-10000)]
public sealed class ImmersiveAdSlotRouter : Behaviour
{
    public readonly record struct Slot(ImmersiveAdAnchor anchor, Vector3 position, Quaternion rotation, Vector3 scale);

    public string anchorNamePrefix = "AdAnchorWorld";
    public float minCameraFacing = 0.5f;

    public static bool IsPlaying() => false;

    public static bool IsCovered() => false;

    public void DeactivateDebugCubes() { }

    public static bool IsDebugCube(GameObject? go) => go != null && go.name == "Cube";
}
