namespace MobileAdsSdk;

/// <summary>How the stand-in answers, and a record of what it was asked.</summary>
public sealed class StandInSettings
{
    public List<KeyValuePair<string, AdapterStatus>> adapters = [new("HouseAdsAdapter", new AdapterStatus(AdapterState.Ready, 12, "house ads"))];
    public bool nullInitStatus;
    public int initDelayFrames = 1;
    public int initializeCalls;

    public bool immersiveSupported = true;
    public bool supportCheckThrows;
    public bool immersiveInitThrows;
    public int immersiveInitDelayFrames = 1;
    public int immersiveInitializeCalls;

    /// <summary>Frames between a load request and its answer.</summary>
    public int loadDelayFrames = 2;

    /// <summary>Answers for the next loads in order: null succeeds, an error fails; once empty, <see cref="failAll"/> decides.</summary>
    public Queue<LoadAdError?> scriptedResults = new();
    public LoadAdError? failAll;
    public bool deliverNullAd;

    /// <summary>Frames between showing an ad and its impression; below 0, impressions come only when simulated.</summary>
    public int impressionDelayFrames = 60;

    public float? measuredAspect;
    public bool measureThrows;
    public bool refuseDisplayMaterial;
    public bool zOffsetThrows;
    public bool destroyThrows;
    public bool scaleThrows;

    /// <summary>Most entries kept in <see cref="loads"/> and <see cref="loadedAds"/>: a long session asks for
    /// thousands of ads, and a record that kept every one would hold every loader and ad alive.</summary>
    public const int RecordLimit = 64;

    /// <summary>The latest loads asked for, oldest first (at most <see cref="RecordLimit"/>); <see cref="loadCount"/> counts all.</summary>
    public readonly List<ImmersiveAdLoader> loads = new();

    /// <summary>The latest ads delivered, oldest first (at most <see cref="RecordLimit"/>).</summary>
    public readonly List<ImmersiveInGameDisplayAd> loadedAds = new();

    public int loadCount;

    internal void RecordLoad(ImmersiveAdLoader loader)
    {
        loadCount++;
        loads.Add(loader);
        if (loads.Count > RecordLimit) loads.RemoveAt(0);
    }

    internal void RecordAd(ImmersiveInGameDisplayAd ad)
    {
        loadedAds.Add(ad);
        if (loadedAds.Count > RecordLimit) loadedAds.RemoveAt(0);
    }

    private int _poster;

    internal LoadAdError? NextFailure() => scriptedResults.Count > 0 ? scriptedResults.Dequeue() : failAll;

    internal int NextPosterIndex() => _poster++;
}
