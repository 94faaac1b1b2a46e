namespace MobileAdsSdk;

/// <summary>
/// Loads one immersive ad at a time and reports what happens to it. Every event arrives on the main thread, in the
/// frame work after the scripts' Update.
/// </summary>
public sealed class ImmersiveAdLoader
{
    internal ImmersiveAdLoader(string adUnitId, ImmersiveAdKind kind, AdShape[] aspects, bool optimize)
    {
        this.adUnitId = adUnitId;
        this.kind = kind;
        this.aspects = aspects;
        optimizeAspectRatio = optimize;
    }

    public string adUnitId { get; }
    public ImmersiveAdKind kind { get; }
    public IReadOnlyList<AdShape> aspects { get; }
    public bool optimizeAspectRatio { get; }

    public event Action<ImmersiveInGameDisplayAd?>? OnAdLoaded;
    public event Action? OnAdImpression;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnAdPaid;
    public event Action<LoadAdError>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request)
    {
        var control = AdsSdkStandIn.settings;
        control.RecordLoad(this);
        var failure = control.NextFailure();
        // After lifts a delay of 0 to 1, so the answer waits for the next pump and never arrives
        // inside this call.
        var delay = control.loadDelayFrames;
        if (failure is not null)
        {
            AdsSdkStandIn.After(delay, () => OnAdFailedToLoad?.Invoke(failure));
            return;
        }
        if (control.deliverNullAd)
        {
            AdsSdkStandIn.After(delay, () => OnAdLoaded?.Invoke(null));
            return;
        }
        AdsSdkStandIn.After(delay, () =>
        {
            // Built only on delivery, from the first requested shape, or 1:1 when none was given.
            var ad = new ImmersiveInGameDisplayAd(this, kind, aspects.Count > 0 ? aspects[0] : new AdShape(1, 1));
            control.RecordAd(ad);
            OnAdLoaded?.Invoke(ad);
        });
    }

    internal void RaiseImpression() => OnAdImpression?.Invoke();
    internal void RaiseClicked() => OnAdClicked?.Invoke();
    internal void RaisePaid(AdValue value) => OnAdPaid?.Invoke(value);
}
