/*
 * Maps presets to sizes, SDK shapes and labels, and back from a measured ratio to a label. A
 * preset's enum value is its index into Presets and DisplayNames, so the enum and both arrays must
 * keep the same order. Request lists pass through DedupPresets, which makes them non-empty and
 * free of repeats. LabelFromAspectRatio goes the other way, finding the nearest preset first and
 * then looking for an equally close label among the requested ones.
 */
using System.Globalization;
using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>The aspect-ratio presets and the operations on them.</summary>
public static class ImmersiveAdAspectRatios
{
    /// <summary>
    /// Index of (1, 1) in Presets, equal to the value of Ratio1x1; it has to move with them.
    /// </summary>
    public const int FallbackIndex = 2;

    public static readonly (int width, int height)[] Presets =
    [
        (6, 5), (1, 2), (1, 1), (32, 5), (16, 5), (364, 45), (4, 5), (97, 25), (19, 10), (39, 5), (32, 10),
    ];

    public static readonly string[] DisplayNames = ["6:5", "1:2", "1:1", "32:5", "16:5", "364:45", "4:5", "97:25", "19:10", "39:5", "32:10"];

    public static int Count => Presets.Length;

    public static (int width, int height) GetSize(ImmersiveAdAspectRatioPreset preset) => GetSize((int)preset);

    /// <summary>
    /// An index outside the table, including an undefined enum value cast to int, logs a warning
    /// and yields 1:1 instead of throwing.
    /// </summary>
    public static (int width, int height) GetSize(int index)
    {
        if (index < 0 || index >= Presets.Length)
        {
            Debug.LogWarning("[ImmersiveAdAspectRatios] 无效索引 " + index + "，回退 1:1 (index=2)。");
            index = FallbackIndex;
        }
        return Presets[index];
    }

    public static AdShape ToApi(ImmersiveAdAspectRatioPreset preset) => ToApi((int)preset);

    public static AdShape ToApi(int index)
    {
        var (w, h) = GetSize(index);
        return new AdShape(w, h);
    }

    public static List<AdShape> ToApiList(IEnumerable<ImmersiveAdAspectRatioPreset>? presets) => DedupPresets(presets).ConvertAll(ToApi);

    /// <summary>
    /// Keeps the first occurrence in order: 4:5, 1:1, 4:5 becomes 4:5, 1:1. Null or empty input
    /// gives just 1:1.
    /// </summary>
    public static List<ImmersiveAdAspectRatioPreset> DedupPresets(IEnumerable<ImmersiveAdAspectRatioPreset>? presets)
    {
        var result = new List<ImmersiveAdAspectRatioPreset>();
        if (presets is not null)
            foreach (var p in presets)
                if (!result.Contains(p)) result.Add(p);
        if (result.Count == 0) result.Add(ImmersiveAdAspectRatioPreset.Ratio1x1);
        return result;
    }

    /// <summary>
    /// Sorts by distance from the screen's width/height. On a 0.5625 portrait screen 1:2 (off by
    /// 0.0625) comes before 4:5 (0.2375) and 1:1 (0.4375). A screen aspect that is not positive
    /// leaves the order as given.
    /// </summary>
    public static List<ImmersiveAdAspectRatioPreset> OrderByScreenProximity(IEnumerable<ImmersiveAdAspectRatioPreset>? presets, float screenAspect)
    {
        var deduped = DedupPresets(presets);
        if (!(screenAspect > 0f)) return deduped;
        var paired = new List<PresetIndex>(deduped.Count);
        for (var i = 0; i < deduped.Count; i++) paired.Add(new PresetIndex(deduped[i], i));
        paired.Sort((a, b) =>
        {
            var da = MathF.Abs(GetAspect(a.Preset) - screenAspect);
            var db = MathF.Abs(GetAspect(b.Preset) - screenAspect);
            // List.Sort is not stable, so the original index settles ties such as 16:5 and 32:10,
            // which are both 3.2.
            return da != db ? da.CompareTo(db) : a.Index.CompareTo(b.Index);
        });
        return paired.ConvertAll(p => p.Preset);
    }

    public static float GetAspect(ImmersiveAdAspectRatioPreset preset)
    {
        var (w, h) = GetSize(preset);
        // The cast comes before the division; integer division would make 1:2 zero.
        return h > 0 ? (float)w / h : 1f;
    }

    public static float CurrentScreenAspect() => Screen.height > 0 ? (float)Screen.width / Screen.height : 1f;

    public static string Label(ImmersiveAdAspectRatioPreset preset)
    {
        var (w, h) = GetSize(preset);
        return w + ":" + h;
    }

    public static string? LabelFromAspectRatio(float aspectRatio, string? preferredLabels)
    {
        if (!(aspectRatio > 0f)) return null;
        var best = -1;
        var bestDiff = float.MaxValue;
        for (var i = 0; i < Presets.Length; i++)
        {
            var (w, h) = Presets[i];
            if (h <= 0) continue;
            var diff = MathF.Abs((float)w / h - aspectRatio);
            // The strict comparison keeps the earlier of two equal presets, so 3.2 finds 16:5, not
            // 32:10. If "32:10" was requested, the preferred lookup below returns that instead.
            if (diff < bestDiff)
            {
                bestDiff = diff;
                best = i;
            }
        }
        if (best < 0) return null;
        var preferred = FirstMatchingPreferredLabel(aspectRatio, preferredLabels, bestDiff);
        return string.IsNullOrEmpty(preferred) ? DisplayNames[best] : preferred;
    }

    /// <summary>
    /// Returns the first listed label within maxDiff of the ratio, not the closest one. The extra
    /// 0.0001 absorbs float rounding, and entries are trimmed, so "6:5, 16:5" works with the space.
    /// </summary>
    public static string? FirstMatchingPreferredLabel(float aspectRatio, string? preferredLabels, float maxDiff)
    {
        if (!(aspectRatio > 0f) || maxDiff < 0f || string.IsNullOrEmpty(preferredLabels)) return null;
        foreach (var raw in preferredLabels.Split(','))
        {
            var part = raw.Trim();
            if (TryParseLabelRatio(part, out var ratio) && MathF.Abs(ratio - aspectRatio) <= maxDiff + 0.0001f) return part;
        }
        return null;
    }

    /// <summary>
    /// Accepts two integers around a colon: "4:5" gives 0.8. A missing side, a second colon or a
    /// height of zero or less gives false with ratio 0.
    /// </summary>
    public static bool TryParseLabelRatio(string? label, out float ratio)
    {
        ratio = 0f;
        if (string.IsNullOrEmpty(label)) return false;
        var colon = label.IndexOf(':');
        if (colon <= 0 || colon == label.Length - 1) return false;
        const NumberStyles style = NumberStyles.Integer;
        if (!int.TryParse(label.AsSpan(0, colon), style, CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(label.AsSpan(colon + 1), style, CultureInfo.InvariantCulture, out var h)) return false;
        if (h <= 0) return false;
        ratio = (float)w / h;
        return true;
    }
}
