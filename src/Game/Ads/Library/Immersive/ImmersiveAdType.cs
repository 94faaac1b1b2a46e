namespace Fernwick.Ads.Immersive;

/// <summary>The kind of host an ad is shown in.</summary>
public enum ImmersiveAdType
{
    /// <summary>Inside the widget tree of a separate UI toolkit; loaded and parked like a 3D ad.</summary>
    UI_TOLMAR = 0,

    /// <summary>Inside the engine's canvas UI (the overlay slots).</summary>
    UI_VESSIK = 1,

    /// <summary>Placed in the 3D scene (the world anchors).</summary>
    SCENE_3D = 2,
}
