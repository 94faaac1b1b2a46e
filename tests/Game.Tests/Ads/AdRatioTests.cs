/*
 * Pins the pure helpers behind immersive ads: aspect presets and their labels, the texts for load
 * errors, and the defaults of a new config. Most tests pass values straight in and compare the
 * result; only the bad-index test starts a host, because it also reads the log.
 */
using System.Linq;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using MobileAdsSdk;
using Xunit;
using P = Fernwick.Ads.Immersive.ImmersiveAdAspectRatioPreset;

namespace Game.Tests.Ads;

public class AdRatioTests
{
    [Fact]
    public void Dedup_keeps_first_occurrences_and_falls_back_to_square()
    {
        Assert.Equal([P.Ratio1x1, P.Ratio6x5], ImmersiveAdAspectRatios.DedupPresets([P.Ratio1x1, P.Ratio6x5, P.Ratio1x1]));
        Assert.Equal([P.Ratio1x1], ImmersiveAdAspectRatios.DedupPresets([]));
        // Null and an empty list both give the single square preset, so a caller gets at least one
        // ratio.
        Assert.Equal([P.Ratio1x1], ImmersiveAdAspectRatios.DedupPresets(null));
    }

    [Fact]
    public void A_bad_index_warns_and_gives_square()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        Assert.Equal((1, 1), ImmersiveAdAspectRatios.GetSize(11));
        Assert.Equal(1, log.Count("[ImmersiveAdAspectRatios] 无效索引 11，回退 1:1 (index=2)。"));
    }

    [Fact]
    public void Screen_proximity_orders_by_closeness_and_keeps_order_without_a_screen()
    {
        P[] presets = [P.Ratio1x1, P.Ratio6x5, P.Ratio19x10, P.Ratio32x5];
        // Against 16:9, about 1.78, the presets are 1.9, 1.2, 1 and 5, which lie 0.12, 0.58, 0.78
        // and 3.22 away. A screen ratio of 0 leaves the given order alone.
        Assert.Equal([P.Ratio19x10, P.Ratio6x5, P.Ratio1x1, P.Ratio32x5], ImmersiveAdAspectRatios.OrderByScreenProximity(presets, 16f / 9f));
        Assert.Equal(presets, ImmersiveAdAspectRatios.OrderByScreenProximity(presets, 0f));
    }

    /// <summary>
    /// At 1.25 the requested 6:5 is 0.05 away and 1:1 is 0.25, so 6:5 wins. At 3.2 the request
    /// 32:10 ties with the preset 16:5 and is preferred. A ratio of 0 has no label, whatever is
    /// requested.
    /// </summary>
    [Theory]
    [InlineData(3.2f, "32:10", "32:10")]
    [InlineData(3.2f, null, "16:5")]
    [InlineData(0f, "1:1", null)]
    [InlineData(1.25f, "1:1,6:5", "6:5")]
    [InlineData(1f, " 1:1 , 6:5", "1:1")]
    public void Labels_prefer_a_requested_label_only_as_near_as_the_nearest_preset(float ratio, string? preferred, string? expected) =>
        Assert.Equal(expected, ImmersiveAdAspectRatios.LabelFromAspectRatio(ratio, preferred));

    /// <summary>
    /// The ratio is width over height, so 1:2 gives 0.5. Spaces and a plus sign are accepted; a
    /// missing side, a zero height or letters fail and leave 0.
    /// </summary>
    [Theory]
    [InlineData(":5", false, 0f)]
    [InlineData("5:", false, 0f)]
    [InlineData("5:0", false, 0f)]
    [InlineData("a:b", false, 0f)]
    [InlineData("", false, 0f)]
    [InlineData("1:2", true, 0.5f)]
    [InlineData(" +3 : 2 ", true, 1.5f)]
    public void Label_parsing(string label, bool ok, float ratio)
    {
        Assert.Equal(ok, ImmersiveAdAspectRatios.TryParseLabelRatio(label, out var r));
        Assert.Equal(ratio, r);
    }

    /// <summary>
    /// Negative codes read as unknown, while a positive code without a name keeps its number.
    /// </summary>
    [Theory]
    [InlineData(0, "internal")]
    [InlineData(3, "no_fill")]
    [InlineData(-1, "unknown")]
    [InlineData(-7, "unknown")]
    [InlineData(9, "code_9")]
    public void Error_code_labels(int code, string label) => Assert.Equal(label, ImmersiveAdLoadEventInfoUtil.ErrorCodeLabel(code));

    [Fact]
    public void Load_errors_fill_the_record()
    {
        var info = new ImmersiveAdLoadEventInfo();
        ImmersiveAdLoadEventInfoUtil.ApplyLoadError(info, null);
        Assert.Equal((-1, "unknown", "unknown"), (info.errorCode, info.errorMessage, info.error));
        ImmersiveAdLoadEventInfoUtil.ApplyLoadError(info, new LoadAdError(3, "No fill"));
        Assert.Equal((3, "No fill", "3: No fill"), (info.errorCode, info.errorMessage, info.error));
        // The same record is filled three times, so each call must overwrite what the last one
        // left. With no message, the error text falls back to the label of code 2.
        ImmersiveAdLoadEventInfoUtil.ApplyLoadErrorMessage(info, 2, null);
        Assert.Equal((2, "", "network"), (info.errorCode, info.errorMessage, info.error));
    }

    [Fact]
    public void A_new_config_asks_for_one_square_3d_ad_with_two_seconds_between_attempts()
    {
        var c = new ImmersiveAdConfig();
        Assert.Equal([P.Ratio1x1], c.aspectRatios);
        Assert.Equal(ImmersiveAdType.SCENE_3D, c.adType);
        Assert.False(c.UsesSequentialAspectLoad);
        Assert.Equal(2f, c.aspectLoadFailNextSeconds);
        Assert.Equal(new AdShape(1, 1), ImmersiveAdAspectRatios.ToApiList(c.aspectRatios).Single());
    }
}
