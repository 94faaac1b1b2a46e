/*
 * Turns load errors and loaded ads into the fields of the event records. The Apply methods write
 * into a record the caller passes in, while the Resolve methods ask the ad for its shape and
 * answer 0 or null when that fails. BuildDisplayEventInfo joins both sources into a new record.
 */
using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>Fills the event records from what the SDK reports; never lets a measuring failure escape.</summary>
public static class ImmersiveAdLoadEventInfoUtil
{
    /// <summary>
    /// Negative codes, such as the record's default -1, give "unknown"; a code without a name, such
    /// as 7, gives "code_7".
    /// </summary>
    public static string ErrorCodeLabel(int errorCode) => errorCode switch
    {
        0 => "internal",
        1 => "invalid_request",
        2 => "network",
        3 => "no_fill",
        < 0 => "unknown",
        _ => "code_" + errorCode,
    };

    public static void ApplyLoadError(ImmersiveAdLoadEventInfo? info, LoadAdError? error)
    {
        if (info is null) return;
        if (error is null)
        {
            info.errorCode = -1;
            info.errorMessage = "unknown";
            info.error = "unknown";
            return;
        }
        info.errorCode = error.GetCode();
        info.errorMessage = error.GetMessage() ?? "";
        info.error = info.errorCode + ": " + info.errorMessage;
    }

    /// <summary>
    /// With code 2, the message "timeout" gives "2: timeout", while a null or empty message gives
    /// the label "network".
    /// </summary>
    public static void ApplyLoadErrorMessage(ImmersiveAdLoadEventInfo? info, int errorCode, string? message)
    {
        if (info is null) return;
        info.errorCode = errorCode;
        info.errorMessage = message ?? "";
        info.error = info.errorMessage.Length == 0 ? ErrorCodeLabel(errorCode) : errorCode + ": " + info.errorMessage;
    }

    public static float ResolveLoadedAspectRatio(ImmersiveInGameDisplayAd? ad)
    {
        if (ad is null) return 0f;
        try
        {
            return ad.GetAspectRatio();
        }
        catch (Exception)
        {
            return 0f;
        }
    }

    /// <summary>
    /// The requested aspects matter when two presets share a ratio: the label that was asked for is
    /// then preferred.
    /// </summary>
    public static string? ResolveLoadedAspectLabel(ImmersiveInGameDisplayAd? ad, string? preferredRequestedAspects)
    {
        if (ad is null) return null;
        try
        {
            var ratio = ad.GetAspectRatio();
            return ratio > 0f ? ImmersiveAdAspectRatios.LabelFromAspectRatio(ratio, preferredRequestedAspects) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static ImmersiveAdEventInfo BuildDisplayEventInfo(string? adName, string? adUnitId, ImmersiveInGameDisplayAd? ad, ImmersiveAdLoadEventInfo? loadContext)
    {
        // What was recorded at load time wins; the ad is asked only for the value that is missing,
        // label and ratio each on its own.
        var label = loadContext?.loadedAspect;
        var ratio = loadContext?.loadedAspectRatio ?? 0f;
        if (ad is not null)
        {
            if (string.IsNullOrEmpty(label)) label = ResolveLoadedAspectLabel(ad, loadContext?.requestedAspects);
            if (!(ratio > 0f)) ratio = ResolveLoadedAspectRatio(ad);
        }
        return new ImmersiveAdEventInfo { adName = adName, adUnitId = adUnitId ?? loadContext?.adUnitId, aspect = label, aspectRatio = ratio };
    }
}
