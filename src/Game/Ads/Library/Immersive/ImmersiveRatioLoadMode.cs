namespace Fernwick.Ads.Immersive;

/// <summary>How the aspect ratios of an ad are requested.</summary>
public enum ImmersiveAspectLoadMode
{
    /// <summary>One request carries the whole deduplicated list.</summary>
    None = 0,

    /// <summary>One preset per request, closest to the screen's aspect first.</summary>
    ScreenPriority = 1,

    /// <summary>One preset per request, in list order.</summary>
    ListOrder = 2,

    /// <summary>One preset per request in list order, moving on after every successful load.</summary>
    DebugCycle = 3,
}
