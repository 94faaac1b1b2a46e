namespace MobileAdsSdk.Internal;

/// <summary>Why one viewability or clickability check came out as it did.</summary>
public enum ViewabilityStatus
{
    Viewable = 0,
    NotVisible = 1,
    BadAngle = 2,
    OffScreen = 3,
    TooSmall = 4,
    Occluded = 5,
    NoCamera = 6,
    Clickable = 7,
    NotClickable = 8,
}
