/*
 * Checks how the inventory asks for ads: which aspect presets go into each request, how long it
 * waits after a failure, and which result counts when loads overlap. The tests set the SDK's
 * static switches for failures, delays and empty results before the load they are meant for, then
 * step the host. They read the outcome from the recorded requests, the log and the inventory's
 * events. A handler attached after AdsFixture.Start does not see the events of the first load,
 * which begins there.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using MobileAdsSdk;
using Xunit;
using M = Fernwick.Ads.Immersive.ImmersiveAspectLoadMode;
using P = Fernwick.Ads.Immersive.ImmersiveAdAspectRatioPreset;

namespace Game.Tests.Ads;

public class LoadingTests
{
    [Fact]
    public void List_order_tries_each_distinct_preset_then_backs_off()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsFixture.sdk.failAll = new LoadAdError(3, "No fill");
        // The preset 1:1 is listed twice and tried once, which is why the log counts to 2 and not
        // to 3.
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world", mode: M.ListOrder, aspects: [P.Ratio1x1, P.Ratio6x5, P.Ratio1x1]));
        Assert.Contains("[ImmersiveAdInventory] Aspect load failed adName=world aspect=1:1 (1/2) mode=ListOrder", log.With("Aspect load failed"));
        Assert.Contains("[ImmersiveAdInventory] Next aspect in 2s adName=world next=6:5 (2/2) mode=ListOrder", log.With("Next aspect"));
        // Just past the two-second pause before the next preset, and well short of the five-second
        // retry, so the second request is the one for 6:5.
        host.StepSeconds(2.2f);
        Assert.Equal(new AdShape(6, 5), AdsFixture.sdk.loads[1].aspects.Single());
        Assert.Contains("[ImmersiveAdInventory] All aspects failed, exponential retry adName=world", log.With("All aspects"));
        Assert.Contains("[ImmersiveAdInventory] Retry scheduled adName=world in=5s failCount=1", log.With("Retry scheduled"));
        Assert.Contains("[ImmersiveAdInventory] Load failed adName=world aspect=6:5 (2/2) mode=ListOrder code=3 msg=No fill", log.With("Load failed"));
        Assert.False(inventory.IsReady("world"));
    }

    /// <summary>
    /// Each delay is twice the last, held at the maximum: after 40 comes 60, not 80. Zero values
    /// are raised to 0.1. A maximum of 3 below the initial 5 does not shorten it, so the delay
    /// stays at 5.
    /// </summary>
    [Theory]
    [InlineData(5f, 60f, new[] { "5", "10", "20", "40", "60", "60" })]
    [InlineData(0f, 0f, new[] { "0.1", "0.1", "0.1" })]
    [InlineData(5f, 3f, new[] { "5", "5", "5" })]
    public void Exponential_delays_double_up_to_their_cap(float initial, float max, string[] delays)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsFixture.sdk.failAll = new LoadAdError(2, "");
        AdsFixture.Start(host, i => { i.loadRetryInitialSeconds = initial; i.loadRetryMaxSeconds = max; }, AdsFixture.Config("world"));
        // The sixth delay of the first row is logged only after 5 + 10 + 20 + 40 + 60 = 135
        // seconds and the loads between, so 200 seconds are enough.
        host.StepSeconds(200f, 0.05f);
        // Cuts out the text between " in=" and the next s: "in=5s failCount=1" gives "5". Only as
        // many entries as expected are compared, since short delays log many more.
        var seen = log.With("Retry scheduled").Select(l => l.Split(" in=")[1].Split('s')[0]).Take(delays.Length).ToArray();
        Assert.Equal(delays, seen);
    }

    [Fact]
    public void A_zero_next_aspect_pause_waits_a_tenth_of_a_second()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsFixture.sdk.failAll = new LoadAdError(3, "");
        var cfg = AdsFixture.Config("world", mode: M.ListOrder, aspects: [P.Ratio1x1, P.Ratio6x5]);
        // Zero would retry without a pause; the inventory raises it to 0.1 seconds.
        cfg.aspectLoadFailNextSeconds = 0f;
        AdsFixture.Start(host, null, cfg);
        Assert.Contains(log.With("Next aspect in"), l => l.StartsWith("[ImmersiveAdInventory] Next aspect in 0.1s"));
    }

    [Fact]
    public void Screen_priority_asks_first_for_the_preset_nearest_the_screen()
    {
        using var host = HeadlessHost.Start(1280, 720);
        // The screen is 1280 / 720 = 1.78 wide for its height, and 19:10 is 1.9, nearer than 1.2
        // or 1.
        var inventory = AdsFixture.Start(host, i => { }, AdsFixture.Config("world", mode: M.ScreenPriority, aspects: [P.Ratio1x1, P.Ratio6x5, P.Ratio19x10]));
        ImmersiveAdLoadEventInfo? first = null;
        // Keeps only the first event after the start, which is the request begun by the take
        // below. A later preset would otherwise overwrite it.
        inventory.AdLoadRequested += info => first ??= info;
        inventory.Take("world", null);
        Assert.Equal(new AdShape(19, 10), AdsFixture.sdk.loads[0].aspects.Single());
        Assert.Equal((0, 3, "19:10"), (first!.aspectAttemptIndex, first.aspectTotal, first.requestedAspects));
    }

    [Fact]
    public void Mode_none_sends_every_preset_in_one_request()
    {
        using var host = HeadlessHost.Start();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world", aspects: [P.Ratio6x5, P.Ratio1x1]));
        ImmersiveAdLoadEventInfo? info = null;
        inventory.AdLoadRequested += i => info = i;
        inventory.Take("world", null);
        // Index 0 is the request made at the start; index 1 comes from the take. Both presets are
        // in the one request, in the order of the config.
        Assert.Equal([new AdShape(6, 5), new AdShape(1, 1)], AdsFixture.sdk.loads[1].aspects);
        // The attempt index is -1 because there is no sequence of presets to be at a place in.
        Assert.Equal((-1, 2, "6:5,1:1"), (info!.aspectAttemptIndex, info.aspectTotal, info.requestedAspects));
    }

    [Fact]
    public void Debug_cycle_alternates_presets_across_successes_and_takes()
    {
        using var host = HeadlessHost.Start();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world", mode: M.DebugCycle, aspects: [P.Ratio1x1, P.Ratio6x5]));
        // Three takes and the load at the start make four requests. The steps let each load
        // succeed, so the cycle has to carry on across successes and not only after failures.
        for (var i = 0; i < 3; i++)
        {
            inventory.Take("world", null);
            host.Step(4);
        }
        var asked = AdsFixture.sdk.loads.Select(l => l.aspects.Single()).ToArray();
        Assert.Equal([new(1, 1), new(6, 5), new(1, 1), new AdShape(6, 5)], asked);
    }

    [Fact]
    public void A_refresh_during_a_load_discards_the_old_result_without_events()
    {
        using var host = HeadlessHost.Start();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        // Begins the second load. The refresh below begins the third while the second is still
        // under way.
        inventory.Take("world", null);
        var succeeded = 0;
        inventory.AdLoadSucceeded += _ => succeeded++;
        inventory.Refresh("world");
        host.Step(4);
        Assert.Equal(1, succeeded);
        // All three ads are delivered, but the superseded one at index 1 is destroyed on arrival
        // and raises no success event, so only the third is counted.
        Assert.Equal(3, AdsFixture.sdk.loadedAds.Count);
        Assert.True(AdsFixture.sdk.loadedAds[1].isDestroyed);
        Assert.True(inventory.IsReady("world"));
    }

    [Fact]
    public void A_superseded_failure_leaves_the_current_load_alone()
    {
        using var host = HeadlessHost.Start();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        // The queued failure is meant for the load that the take begins.
        AdsFixture.sdk.scriptedResults.Enqueue(new LoadAdError(2, "late"));
        inventory.Take("world", null);
        var failed = 0;
        inventory.AdLoadFailed += _ => failed++;
        // Raised after the take, so only the refreshed load is slow. Four steps bring the old
        // failure back while the new load, at ten frames, is still pending.
        AdsFixture.sdk.loadDelayFrames = 10;
        inventory.Refresh("world");
        host.Step(4);
        Assert.Equal(0, failed);
        Assert.True(inventory.IsLoading("world"));
    }

    [Fact]
    public void A_success_without_an_ad_is_retried_without_a_failure_event()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsFixture.sdk.deliverNullAd = true;
        var failed = 0;
        // The handler is attached in the setup callback, so it would also hear a failure of the
        // first load. An empty success goes into the same retry schedule, starting at 5 seconds,
        // without raising that event.
        var inventory = AdsFixture.Start(host, i => i.AdLoadFailed += _ => failed++, AdsFixture.Config("world"));
        Assert.Equal(1, log.Count("[ImmersiveAdInventory] Loaded ad is null adName=world"));
        Assert.Equal(1, log.Count("Retry scheduled adName=world in=5s failCount=1"));
        Assert.Equal(0, failed);
        Assert.False(inventory.IsReady("world"));
    }
}
