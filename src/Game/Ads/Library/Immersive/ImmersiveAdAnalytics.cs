/*
 * Connects the inventory's events to log lines through a layer of private handlers and a layer of
 * virtual Track methods. Enabling tries to subscribe at once and otherwise starts a coroutine that
 * tries again each frame; disabling detaches. The subscribed flag and the stored inventory
 * reference decide whether either step has work to do, so both can be called repeatedly. A derived
 * class changes what happens to an event by overriding a Track method, while the subscription
 * itself stays untouched.
 */
using System.Globalization;
using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>
/// The library's analytics hook: subscribes to the inventory's six events (waiting frame by frame for the inventory
/// to exist) and passes each to an overridable operation. The base operations only log; a game derives to send them on.
/// </summary>
public class ImmersiveAdAnalytics : Behaviour
{
    public bool logToConsole = true;

    [NonCloned] private ImmersiveAdInventory? _inventory;
    /// <summary>
    /// Guards against a double subscription, which would report each event twice.
    /// </summary>
    [NonCloned] private bool _subscribed;

    /// <summary>
    /// A negative index marks a request that carries its presets together and gives "batch"; index
    /// 0 of 3 gives "1/3".
    /// </summary>
    public static string FormatAttempt(ImmersiveAdLoadEventInfo info) =>
        info.aspectAttemptIndex < 0 ? "batch" : (info.aspectAttemptIndex + 1) + "/" + info.aspectTotal;

    protected override void OnEnable()
    {
        TrySubscribe();
        // The first attempt leaves the flag false only when Instance() gives null, so the
        // coroutine is started just for that case.
        if (!_subscribed) StartCoroutine(SubscribeWhenInventoryReady());
    }

    protected override void OnDisable() => Unsubscribe();

    protected void TrySubscribe()
    {
        if (_subscribed || ImmersiveAdInventory.Instance() is not { } inventory) return;
        _inventory = inventory;
        inventory.AdLoadRequested += HandleLoadRequested;
        inventory.AdLoadSucceeded += HandleLoadSucceeded;
        inventory.AdLoadFailed += HandleLoadFailed;
        inventory.AdImpression += HandleImpression;
        inventory.AdClicked += HandleClicked;
        inventory.AdPaid += HandlePaid;
        _subscribed = true;
        Debug.Log("[ImmersiveAdAnalytics] subscribed");
    }

    protected void Unsubscribe()
    {
        // An inventory destroyed under us keeps the mark, so re-enabling never attaches to a newer one.
        if (!_subscribed || _inventory == null) return;
        // The reference stored at subscription is used instead of Instance(), so the handlers come
        // off the same object they were added to.
        var inventory = _inventory!;
        inventory.AdLoadRequested -= HandleLoadRequested;
        inventory.AdLoadSucceeded -= HandleLoadSucceeded;
        inventory.AdLoadFailed -= HandleLoadFailed;
        inventory.AdImpression -= HandleImpression;
        inventory.AdClicked -= HandleClicked;
        inventory.AdPaid -= HandlePaid;
        _inventory = null;
        _subscribed = false;
    }

    private IEnumerator SubscribeWhenInventoryReady()
    {
        // Disabling the component ends the wait, and so does a subscription made elsewhere in the
        // meantime, for example by a second coroutine after a quick disable and enable.
        while (isActiveAndEnabled && !_subscribed)
        {
            TrySubscribe();
            if (_subscribed) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// These fixed methods are what gets added and removed; they forward to virtual methods, so an
    /// override receives the event without dealing with the subscription.
    /// </summary>
    private void HandleLoadRequested(ImmersiveAdLoadEventInfo info) => TrackLoadRequested(info);
    private void HandleLoadSucceeded(ImmersiveAdLoadEventInfo info) => TrackLoadSucceeded(info);
    private void HandleLoadFailed(ImmersiveAdLoadEventInfo info) => TrackLoadFailed(info);
    private void HandleImpression(ImmersiveAdEventInfo info) => TrackImpression(info);
    private void HandleClicked(ImmersiveAdEventInfo info) => TrackClicked(info);
    private void HandlePaid(ImmersiveAdEventInfo info, AdValue? value) => TrackPaid(info, value);

    /// <summary>
    /// An override that skips the base call drops the log line; logToConsole silences only the base
    /// text, not the override.
    /// </summary>
    protected virtual void TrackLoadRequested(ImmersiveAdLoadEventInfo? info)
    {
        if (info is null || !logToConsole) return;
        Debug.Log("[ImmersiveAdAnalytics] ad_load_request adName=" + info.adName + " unit=" + info.adUnitId + " aspects=" + info.requestedAspects
            + " attempt=" + FormatAttempt(info) + " mode=" + info.aspectLoadMode);
    }

    protected virtual void TrackLoadSucceeded(ImmersiveAdLoadEventInfo? info)
    {
        if (info is null || !logToConsole) return;
        Debug.Log("[ImmersiveAdAnalytics] ad_load_success adName=" + info.adName + " unit=" + info.adUnitId + " requested=" + info.requestedAspects
            + " loaded=" + info.loadedAspect + " loadedRatio=" + F(info.loadedAspectRatio) + " attempt=" + FormatAttempt(info));
    }

    protected virtual void TrackLoadFailed(ImmersiveAdLoadEventInfo? info)
    {
        if (info is null || !logToConsole) return;
        Debug.Log("[ImmersiveAdAnalytics] ad_load_fail adName=" + info.adName + " unit=" + info.adUnitId + " aspects=" + info.requestedAspects
            + " attempt=" + FormatAttempt(info) + " errorCode=" + info.errorCode + " errorType=" + ImmersiveAdLoadEventInfoUtil.ErrorCodeLabel(info.errorCode)
            + " errorMsg=" + info.errorMessage);
    }

    protected virtual void TrackImpression(ImmersiveAdEventInfo? info)
    {
        if (info is null || !logToConsole) return;
        Debug.Log("[ImmersiveAdAnalytics] ad_impression adName=" + info.adName + " unit=" + info.adUnitId + " aspect=" + info.aspect + " ratio=" + F(info.aspectRatio));
    }

    protected virtual void TrackClicked(ImmersiveAdEventInfo? info)
    {
        if (info is null || !logToConsole) return;
        Debug.Log("[ImmersiveAdAnalytics] ad_click adName=" + info.adName + " unit=" + info.adUnitId + " aspect=" + info.aspect + " ratio=" + F(info.aspectRatio));
    }

    protected virtual void TrackPaid(ImmersiveAdEventInfo? info, AdValue? value)
    {
        if (info is null || !logToConsole) return;
        var line = "[ImmersiveAdAnalytics] ad_paid adName=" + info.adName + " unit=" + info.adUnitId + " aspect=" + info.aspect;
        // A paid event without a value is still logged, as value=null.
        line += value is null ? " value=null" : " currency=" + value.CurrencyCode + " valueMicros=" + value.Value + " precision=" + value.Precision;
        Debug.Log(line);
    }

    /// <summary>
    /// Invariant culture keeps the decimal separator a dot whatever the device's language, so
    /// 1.7777 is logged as 1.778 and 1 as 1.
    /// </summary>
    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
