namespace Quarrion.Core;

/// <summary>Where the Android side places its feature view.</summary>
public enum FeatureViewPosType
{
    MIDDLE = 0,
    LEFT = 1,
    RIGHT = 2,
    MIDDLE_LONG = 3,
}
