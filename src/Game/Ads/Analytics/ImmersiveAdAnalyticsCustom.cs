/*
 * Sends ad load and display events to AppAnalyticsCollector as flat records. Each Track override
 * runs the base version first, then, if the info is present and uploadToCustom is on, passes an
 * event name to one of two builders: one for load events, one for impressions, clicks and
 * payments. A builder copies the test flag to the collector, asks it for a new record, fills in
 * the fields and hands the record back through CollectEvent. Start sets up the collector and
 * requests a flush, but only if uploading is already on by then.
 */
using System.Text.Json.Nodes;
using Fernwick.Ads.Immersive;
using MobileAdsSdk;

namespace Quarrion.Ads;

/// <summary>Turns the ad library's events into the game's analytics records and hands them to the collector.</summary>
public class ImmersiveAdAnalyticsCustom : ImmersiveAdAnalytics
{
    public const int ErrorMessageMaxLength = 512;

    /// <summary>
    /// Static, so it can be set before any instance exists; it is copied to the collector again
    /// before each record, so a later change applies from the next event.
    /// </summary>
    public static bool IsTestData;

    /// <summary>
    /// Read again at every event, so it can be switched during play, but the setup in Start is not
    /// repeated.
    /// </summary>
    public bool uploadToCustom = true;
    /// <summary>
    /// Read only in Start; changing it afterwards does not reach the collector.
    /// </summary>
    public bool logCollectedEvents;

    protected override void Awake() => logToConsole = false;

    protected override void Start()
    {
        if (!uploadToCustom) return;
        AppAnalyticsCollector.IsTestData = IsTestData;
        AppAnalyticsCollector.LogEventsToConsole = logCollectedEvents;
        AppAnalyticsCollector.RequestFlush();
    }

    protected bool CanLogCustom() => uploadToCustom;

    /// <summary>
    /// Takes the text before the first comma, trimmed: "6x5, 1x1" gives "6x5", while null, "" and
    /// ", 1x1" all give "unknown".
    /// </summary>
    public static string PrimaryAspect(string? aspects)
    {
        if (string.IsNullOrEmpty(aspects)) return "unknown";
        var comma = aspects.IndexOf(',');
        var first = (comma < 0 ? aspects : aspects[..comma]).Trim();
        return first.Length == 0 ? "unknown" : first;
    }

    public static string TruncateErrorMessage(string message) =>
        message.Length > ErrorMessageMaxLength ? message[..ErrorMessageMaxLength] : message;

    public static string FormatAttemptIndex(ImmersiveAdLoadEventInfo info) => FormatAttempt(info);

    protected override void TrackLoadRequested(ImmersiveAdLoadEventInfo? info)
    {
        base.TrackLoadRequested(info);
        if (info is not null && CanLogCustom()) LogCustomLoadEvent("immersive_ad_load_request", info);
    }

    protected override void TrackLoadSucceeded(ImmersiveAdLoadEventInfo? info)
    {
        base.TrackLoadSucceeded(info);
        if (info is not null && CanLogCustom()) LogCustomLoadEvent("immersive_ad_load_success", info);
    }

    protected override void TrackLoadFailed(ImmersiveAdLoadEventInfo? info)
    {
        base.TrackLoadFailed(info);
        if (info is not null && CanLogCustom()) LogCustomLoadEvent("immersive_ad_load_fail", info);
    }

    protected override void TrackImpression(ImmersiveAdEventInfo? info)
    {
        base.TrackImpression(info);
        if (info is not null && CanLogCustom()) LogCustomDisplayEvent("immersive_ad_impression", info, null);
    }

    protected override void TrackClicked(ImmersiveAdEventInfo? info)
    {
        base.TrackClicked(info);
        if (info is not null && CanLogCustom()) LogCustomDisplayEvent("immersive_ad_click", info, null);
    }

    protected override void TrackPaid(ImmersiveAdEventInfo? info, AdValue? value)
    {
        base.TrackPaid(info, value);
        if (info is not null && CanLogCustom()) LogCustomDisplayEvent("immersive_ad_paid", info, value);
    }

    /// <summary>
    /// The three load events share this layout, so a request or success record carries the error
    /// code and label fields too.
    /// </summary>
    protected virtual void LogCustomLoadEvent(string eventName, ImmersiveAdLoadEventInfo info)
    {
        AppAnalyticsCollector.IsTestData = IsTestData;
        var record = AppAnalyticsCollector.NewEvent(eventName);
        record["ad_unit_id"] = OrUnknown(info.adUnitId);
        record["ad_name"] = OrUnknown(info.adName);
        record["aspect"] = PrimaryAspect(info.requestedAspects);
        record["aspect_mode"] = info.aspectLoadMode.ToString();
        record["attempt"] = FormatAttemptIndex(info);
        record["error_code"] = info.errorCode;
        record["error_type"] = ImmersiveAdLoadEventInfoUtil.ErrorCodeLabel(info.errorCode);
        // The key is left out when there is no message; the check also keeps null from
        // TruncateErrorMessage, which reads the length directly.
        if (!string.IsNullOrEmpty(info.errorMessage)) record["error_message"] = TruncateErrorMessage(info.errorMessage);
        record["loaded_aspect"] = info.loadedAspect ?? "";
        AppAnalyticsCollector.CollectEvent(record);
    }

    protected virtual void LogCustomDisplayEvent(string eventName, ImmersiveAdEventInfo info, AdValue? value)
    {
        AppAnalyticsCollector.IsTestData = IsTestData;
        var record = AppAnalyticsCollector.NewEvent(eventName);
        record["ad_unit_id"] = OrUnknown(info.adUnitId);
        record["ad_name"] = OrUnknown(info.adName);
        record["aspect"] = OrUnknown(info.aspect);
        // Impressions and clicks pass null, so their records have no money keys; a paid event
        // without a value is still recorded, just without them.
        if (value is not null)
        {
            record["currency"] = value.CurrencyCode ?? "";
            record["value_micros"] = value.Value;
        }
        AppAnalyticsCollector.CollectEvent(record);
    }

    private static string OrUnknown(string? text) => string.IsNullOrEmpty(text) ? "unknown" : text;
}
