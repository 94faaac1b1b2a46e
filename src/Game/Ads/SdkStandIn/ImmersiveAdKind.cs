namespace MobileAdsSdk;

/// <summary>Where an immersive ad lives: as a surface in the 3D world, or as a rectangle on a UI canvas.</summary>
public enum ImmersiveAdKind
{
    Immersive3D,
    ImmersiveCanvas,
}
