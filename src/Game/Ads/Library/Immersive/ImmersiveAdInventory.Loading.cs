/*
 * Turns a configured ad into a ready one. BeginLoad raises the load generation, builds an SDK
 * loader and a session, and ties the loader's callbacks to both; OnLoaded parks the ad and stores
 * it in the runtime entry, while OnLoadFailed schedules another try by setting RetryTimer. Load
 * results count only while their generation is current. Display events go by the session instead,
 * so an ad can keep reporting after newer loads have begun, as long as its session is not voided.
 * The Loading flag allows one request per entry at a time.
 */
using System.Globalization;
using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>
/// The loading half of the inventory: one SDK request per load, the aspect-ratio strategy, load generations that make
/// late results of superseded requests harmless, and the retry schedules (next preset first, then back-off).
/// </summary>
public sealed partial class ImmersiveAdInventory
{
    /// <summary>
    /// Does nothing, without a log line, while a request is running or the ad manager is not
    /// initialized; an empty unit id is logged and leaves the entry unchanged.
    /// </summary>
    private void BeginLoad(AdRuntime rt)
    {
        if (rt.Loading) return;
        if (ImmersiveInGameAdMgr.Instance() is not { IsInitialized: true }) return;
        var cfg = rt.Config;
        var adName = cfg.adName;
        if (string.IsNullOrEmpty(cfg.adUnitId))
        {
            Debug.LogError("[ImmersiveAdInventory] adUnitId 为空 adName=" + adName);
            return;
        }
        // Set before the event and the request go out, so a nested call for this entry returns at
        // the first check. A current result, good or bad, clears it.
        rt.Loading = true;
        var aspects = ResolveAspectsForLoad(rt, out var aspectLog);
        var loaderKind = ResolveLoaderType(cfg);
        // The load callbacks below capture this number; a later load raises the counter again and
        // so makes their results stale.
        var generation = ++rt.LoadGeneration;
        var builder = new ImmersiveAdLoaderBuilder(cfg.adUnitId).ForImmersiveAd(loaderKind).WithAspectRatios(aspects);
        if (cfg.optimizeAspectRatio) builder.OptimizeAspectRatio();
        var loader = builder.Build();
        // Built after ResolveAspectsForLoad, which may move an out-of-range index back to 0, so
        // that the reported label and attempt match the preset being requested.
        var info = BuildLoadEventInfo(rt);
        var session = new AdLoadSession(adName, info);
        loader.OnAdLoaded += ad => OnLoaded(adName, generation, session, loaderKind, aspectLog, ad);
        loader.OnAdFailedToLoad += error => OnLoadFailed(adName, generation, session, aspectLog, error);
        loader.OnAdImpression += () => OnDisplayEvent(session, 0, null);
        loader.OnAdClicked += () => OnDisplayEvent(session, 1, null);
        loader.OnAdPaid += value => OnDisplayEvent(session, 2, value);
        // Raised before LoadAd, so listeners hear of the request ahead of its result even if the
        // loader answers synchronously.
        AdLoadRequested?.Invoke(info);
        loader.LoadAd(new AdRequest());
        Debug.Log("[ImmersiveAdInventory] Loading adName=" + adName + " unit=" + cfg.adUnitId + " loader=" + loaderKind + Tail(aspectLog));
    }

    private static string Tail(string? aspectLog) => string.IsNullOrEmpty(aspectLog) ? "" : " " + aspectLog;

    private List<AdShape> ResolveAspectsForLoad(AdRuntime rt, out string? aspectLog)
    {
        aspectLog = null;
        var cfg = rt.Config;
        if (cfg is null) return ImmersiveAdAspectRatios.ToApiList(null);
        // Without a sequential mode the whole list goes into one request and the index plays no
        // part.
        if (!cfg.UsesSequentialAspectLoad) return ImmersiveAdAspectRatios.ToApiList(cfg.aspectRatios);
        var order = ResolveSequentialAspectOrder(cfg);
        // The index is a position in an order computed anew for each load, so it can lie past the
        // end of a shorter list; it then starts again at 0.
        if (rt.AspectLoadIndex < 0 || rt.AspectLoadIndex >= order.Count) rt.AspectLoadIndex = 0;
        var preset = order[rt.AspectLoadIndex];
        var (w, h) = ImmersiveAdAspectRatios.GetSize(preset);
        aspectLog = "aspect=" + w + ":" + h + " (" + (rt.AspectLoadIndex + 1) + "/" + order.Count + ") mode=" + cfg.aspectLoadMode;
        if (cfg.aspectLoadMode == ImmersiveAspectLoadMode.ScreenPriority)
            aspectLog += " screen≈" + ImmersiveAdAspectRatios.CurrentScreenAspect().ToString("0.###", CultureInfo.InvariantCulture);
        return [ImmersiveAdAspectRatios.ToApi(preset)];
    }

    /// <summary>
    /// Loading, event info and retries must share this order, because AspectLoadIndex points into
    /// it.
    /// </summary>
    private static List<ImmersiveAdAspectRatioPreset> ResolveSequentialAspectOrder(ImmersiveAdConfig cfg) =>
        cfg.aspectLoadMode == ImmersiveAspectLoadMode.ScreenPriority
            ? ImmersiveAdAspectRatios.OrderByScreenProximity(cfg.aspectRatios, ImmersiveAdAspectRatios.CurrentScreenAspect())
            : ImmersiveAdAspectRatios.DedupPresets(cfg.aspectRatios);

    private static ImmersiveAdKind ResolveLoaderType(ImmersiveAdConfig? cfg) =>
        cfg?.adType == ImmersiveAdType.UI_VESSIK ? ImmersiveAdKind.ImmersiveCanvas : ImmersiveAdKind.Immersive3D;

    private static ImmersiveAdLoadEventInfo BuildLoadEventInfo(AdRuntime rt)
    {
        var cfg = rt.Config;
        var ordered = cfg is null ? [ImmersiveAdAspectRatioPreset.Ratio1x1]
            : cfg.UsesSequentialAspectLoad ? ResolveSequentialAspectOrder(cfg) : ImmersiveAdAspectRatios.DedupPresets(cfg.aspectRatios);
        // An attempt index of -1 tells listeners that the presets went out together. A sequential
        // load gives the zero-based position, so the second of three has index 1 and total 3.
        return new ImmersiveAdLoadEventInfo
        {
            adName = cfg?.adName,
            adUnitId = cfg?.adUnitId,
            aspectLoadMode = cfg?.aspectLoadMode ?? ImmersiveAspectLoadMode.None,
            requestedAspects = ResolveRequestedAspectsLabel(rt, ordered),
            aspectAttemptIndex = cfg is { UsesSequentialAspectLoad: true } ? rt.AspectLoadIndex : -1,
            aspectTotal = ordered.Count,
        };
    }

    private static string ResolveRequestedAspectsLabel(AdRuntime rt, List<ImmersiveAdAspectRatioPreset>? ordered)
    {
        if (ordered is null || ordered.Count == 0) return "1:1";
        if (rt.Config is { UsesSequentialAspectLoad: true })
        {
            var i = rt.AspectLoadIndex >= 0 && rt.AspectLoadIndex < ordered.Count ? rt.AspectLoadIndex : 0;
            return ImmersiveAdAspectRatios.Label(ordered[i]);
        }
        return string.Join(",", ordered.ConvertAll(ImmersiveAdAspectRatios.Label));
    }

    private static ImmersiveAdEventInfo BuildDisplayEventInfo(AdLoadSession? session) =>
        session is null
            ? new ImmersiveAdEventInfo()
            : ImmersiveAdLoadEventInfoUtil.BuildDisplayEventInfo(session.AdName, session.LoadContext?.adUnitId, session.Ad, session.LoadContext);

    /// <summary>
    /// A result is current if this component still exists, _accepted is set, the name still has an
    /// entry and the generation matches. On false rt is null, so callers must leave without
    /// touching it.
    /// </summary>
    private bool IsCurrent(string adName, int generation, out AdRuntime rt)
    {
        rt = null!;
        if (this == null || !_accepted || !TryGetRuntime(adName, out var found) || found.LoadGeneration != generation) return false;
        rt = found;
        return true;
    }

    private void OnLoaded(string adName, int generation, AdLoadSession session, ImmersiveAdKind loaderKind, string? aspectLog, ImmersiveInGameDisplayAd? ad)
    {
        // A late ad has no place in the entry, but it has been created and must be released here.
        if (!IsCurrent(adName, generation, out var rt))
        {
            VoidAndDestroy(session, ad);
            return;
        }
        rt.Loading = false;
        rt.RetryFailCount = 0;
        AdvanceAspectIndexAfterSuccess(rt);
        if (ad is null)
        {
            session.Voided = true;
            Debug.LogError("[ImmersiveAdInventory] Loaded ad is null adName=" + adName);
            ScheduleRetryAfterFail(rt);
            return;
        }
        // The entry holds one ready ad, so an earlier one is released before its fields are
        // overwritten.
        DestroyReadyAd(rt);
        EnsureParks();
        var park = rt.Config.adType == ImmersiveAdType.UI_VESSIK ? _canvasPark! : _worldPark!;
        // The ad's object is found by counting: if attaching added a child to the park, the last
        // child is taken, otherwise ReadyAdGo becomes null.
        var before = park.transform.childCount;
        ad.AttachTo(park.transform);
        rt.ReadyAdGo = park.transform.childCount > before ? park.transform.GetChild(park.transform.childCount - 1).gameObject : null;
        session.Ad = ad;
        rt.ReadyAd = ad;
        rt.ReadySession = session;
        rt.ReadyAtRealtime = realtime();
        _sessionsByAd[ad] = session;
        var info = session.LoadContext;
        info.loadedAspect = ImmersiveAdLoadEventInfoUtil.ResolveLoadedAspectLabel(ad, info.requestedAspects);
        info.loadedAspectRatio = ImmersiveAdLoadEventInfoUtil.ResolveLoadedAspectRatio(ad);
        // Raised once the ready fields and the session lookup are filled, so a handler meets the
        // finished state.
        AdLoadSucceeded?.Invoke(info);
        Debug.Log("[ImmersiveAdInventory] Ready adName=" + adName + " type=" + rt.Config.adType + " loader=" + loaderKind + Tail(aspectLog));
    }

    private void OnLoadFailed(string adName, int generation, AdLoadSession session, string? aspectLog, LoadAdError? error)
    {
        // A stale failure is dropped whole, with no event and no retry. Loading stays untouched,
        // since the flag may by now belong to a newer request.
        if (!IsCurrent(adName, generation, out var rt)) return;
        session.Voided = true;
        rt.Loading = false;
        var info = session.LoadContext;
        ImmersiveAdLoadEventInfoUtil.ApplyLoadError(info, error);
        AdLoadFailed?.Invoke(info);
        var line = "[ImmersiveAdInventory] Load failed adName=" + adName + Tail(aspectLog) + " code=" + info.errorCode;
        if (!string.IsNullOrEmpty(info.errorMessage)) line += " msg=" + info.errorMessage;
        Debug.LogWarning(line);
        ScheduleRetryAfterFail(rt);
    }

    private void OnDisplayEvent(AdLoadSession session, int kind, AdValue? value)
    {
        if (session.Voided) return;
        // Subscribers of the inventory's event hear it first, then the session's receiver; a
        // session without a receiver reaches only the subscribers. Kind 0 is an impression, 1 a
        // click, and the remaining case a paid event.
        var info = BuildDisplayEventInfo(session);
        switch (kind)
        {
            case 0:
                AdImpression?.Invoke(info);
                session.Receiver?.OnAdImpression();
                break;
            case 1:
                AdClicked?.Invoke(info);
                session.Receiver?.OnAdClicked();
                break;
            default:
                AdPaid?.Invoke(info, value);
                session.Receiver?.OnAdPaidEvent(value);
                break;
        }
    }

    private static void AdvanceAspectIndexAfterSuccess(AdRuntime rt)
    {
        var cfg = rt.Config;
        if (cfg.aspectLoadMode == ImmersiveAspectLoadMode.DebugCycle)
        {
            var order = ResolveSequentialAspectOrder(cfg);
            if (order.Count > 0)
            {
                // Wraps around: with three presets, index 2 becomes (2 + 1) % 3 = 0. The other
                // modes go back to 0 below and so begin with the first preset after a success.
                rt.AspectLoadIndex = (rt.AspectLoadIndex + 1) % order.Count;
                var (w, h) = ImmersiveAdAspectRatios.GetSize(order[rt.AspectLoadIndex]);
                Debug.Log("[ImmersiveAdInventory] DebugCycle next aspect adName=" + cfg.adName + " -> " + w + ":" + h + " (" + (rt.AspectLoadIndex + 1) + "/" + order.Count + ")");
                return;
            }
        }
        rt.AspectLoadIndex = 0;
    }

    private void ScheduleRetryAfterFail(AdRuntime rt)
    {
        var cfg = rt.Config;
        // A sequential failure moves on to the next preset after a fixed wait and leaves
        // RetryFailCount alone, so back-off grows once per pass through the list. With three
        // presets, a failure at index 0 schedules index 1; one at index 2 resets to 0 and falls
        // through to the back-off.
        if (cfg.UsesSequentialAspectLoad)
        {
            var order = ResolveSequentialAspectOrder(cfg);
            var i = rt.AspectLoadIndex;
            if (i >= 0 && i < order.Count)
            {
                var (w, h) = ImmersiveAdAspectRatios.GetSize(order[i]);
                Debug.Log("[ImmersiveAdInventory] Aspect load failed adName=" + cfg.adName + " aspect=" + w + ":" + h + " (" + (i + 1) + "/" + order.Count + ") mode=" + cfg.aspectLoadMode);
            }
            rt.AspectLoadIndex = i + 1;
            if (i + 1 >= 0 && i + 1 < order.Count)
            {
                var delay = MathF.Max(cfg.aspectLoadFailNextSeconds, 0.1f);
                rt.RetryTimer = delay;
                var (nw, nh) = ImmersiveAdAspectRatios.GetSize(order[i + 1]);
                Debug.Log("[ImmersiveAdInventory] Next aspect in " + Num(delay) + "s adName=" + cfg.adName + " next=" + nw + ":" + nh + " (" + (i + 2) + "/" + order.Count + ") mode=" + cfg.aspectLoadMode);
                return;
            }
            rt.AspectLoadIndex = 0;
            Debug.Log("[ImmersiveAdInventory] All aspects failed, exponential retry adName=" + cfg.adName);
        }
        ScheduleExponentialRetry(rt);
    }

    private void ScheduleExponentialRetry(AdRuntime rt)
    {
        var baseDelay = MathF.Max(loadRetryInitialSeconds, 0.1f);
        // The cap is at least the first delay, even if the configured maximum is smaller.
        var cap = MathF.Max(loadRetryMaxSeconds, baseDelay);
        // The delay doubles with each counted failure: an initial 5 and a maximum of 60 give 5,
        // 10, 20, 40 and then 60. A very large count can push the power to infinity, which the
        // comparison still turns into the cap.
        var product = baseDelay * MathF.Pow(2f, rt.RetryFailCount);
        var delay = product >= cap ? cap : product;
        rt.RetryTimer = delay;
        rt.RetryFailCount++;
        Debug.Log("[ImmersiveAdInventory] Retry scheduled adName=" + rt.Config.adName + " in=" + Num(delay) + "s failCount=" + rt.RetryFailCount);
    }

    private static void VoidAndDestroy(AdLoadSession session, ImmersiveInGameDisplayAd? ad)
    {
        // Voided first, so display callbacks raised while the ad is being destroyed are ignored by
        // OnDisplayEvent.
        session.Voided = true;
        if (ad is null) return;
        try
        {
            ad.Destroy();
        }
        catch (Exception)
        {
            // A superseded ad is thrown away; a failure to release it changes nothing for the current one.
        }
    }
}
