/*
 * Checks the inventory's rules for handing out, expiring, replacing and releasing ads.
 * AdsFixture.Start creates an inventory that begins loading its configured ad at once, so anything
 * that should affect the first load is set before it. Taking a ready ad begins the next load,
 * which the tests count in the SDK's static record. Time rules are tested with a replaced realtime
 * function, so that hours pass without stepping frames.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using MobileAdsSdk;
using Xunit;
using P = Fernwick.Ads.Immersive.ImmersiveAdAspectRatioPreset;

namespace Game.Tests.Ads;

public class InventoryTests
{
    /// <summary>
    /// Counts the events the inventory passes on to whoever took the ad. Paid events are accepted
    /// and ignored.
    /// </summary>
    private sealed class Receiver : IImmersiveAdEventReceiver
    {
        public int impressions, clicks;
        public void OnAdImpression() => impressions++;
        public void OnAdClicked() => clicks++;
        public void OnAdPaidEvent(AdValue? value) { }
    }

    [Fact]
    public void Take_without_a_ready_ad_returns_none_and_begins_no_load()
    {
        using var host = HeadlessHost.Start();
        // Set before the start because the first load already runs there.
        AdsFixture.sdk.failAll = new LoadAdError(3, "no fill");
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        // Counted after the failed first load, so any increase would come from the two takes. An
        // unknown name gives null just like an ad that is not ready.
        var loads = AdsFixture.sdk.loads.Count;
        Assert.Null(inventory.Take("world", null));
        Assert.Null(inventory.Take("unknown", null));
        Assert.Equal(loads, AdsFixture.sdk.loads.Count);
    }

    [Fact]
    public void Take_hands_over_the_ready_ad_and_begins_exactly_one_new_load()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        Assert.True(inventory.IsReady("world"));
        Assert.Single(AdsFixture.sdk.loads);
        var ad = inventory.Take("world", null);
        Assert.NotNull(ad);
        // One load from the start and one from the take: the replacement is requested immediately,
        // not when the taken ad is destroyed.
        Assert.Equal(2, AdsFixture.sdk.loads.Count);
        Assert.True(inventory.IsLoading("world"));
        Assert.Equal(1, log.Count("[ImmersiveAdInventory] Take adName=world"));
        Assert.StartsWith("IMMERSIVEINGAMEDISPLAY", ad!.gameObject.name);
        // A taken ad stays under the inventory's parking object until the taker attaches it
        // elsewhere.
        Assert.Equal("InventoryWorldPark", ad.gameObject.transform.parent!.gameObject.name);
    }

    /// <summary>
    /// The limit itself counts as expired: 3599 of 3600 seconds still returns the ad and 3600 does
    /// not. An expiry of 0 turns the rule off, so even 100000 seconds are accepted.
    /// </summary>
    [Theory]
    [InlineData(3599f, 3600f, true)]
    [InlineData(3600f, 3600f, false)]
    [InlineData(100000f, 0f, true)]
    public void A_ready_ad_untaken_for_its_expiry_is_destroyed_on_access(float after, float expiry, bool returned)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // The lambda captures this variable, so adding to it moves the inventory's clock. It is
        // installed before the start so that the ad's ready time is taken from the same clock.
        var now = 10f;
        ImmersiveAdInventory.realtime = () => now;
        var inventory = AdsFixture.Start(host, i => i.readyUnusedExpireSeconds = expiry, AdsFixture.Config("world"));
        // Held before the take, because the expired ad is destroyed there and a new load begins.
        var first = AdsFixture.sdk.loadedAds.Single();
        now += after;
        var taken = inventory.Take("world", null);
        Assert.Equal(returned, taken is not null);
        if (returned) return;
        Assert.True(first.isDestroyed);
        Assert.Equal(1, log.Count("[ImmersiveAdInventory] Ready 未用过期(访问时) adName=world"));
        Assert.True(inventory.IsLoading("world"));
    }

    /// <summary>
    /// A click alone does not replace an ad; it also needs nextShow. Without a click both times
    /// must be reached: 29 seconds shown is too short, and 31 is enough only when the last argument
    /// is 2 and not 1.5.
    /// </summary>
    [Theory]
    [InlineData(true, false, 10f, 5f, false)]
    [InlineData(true, true, 10f, 5f, true)]
    [InlineData(false, false, 29f, 5f, false)]
    [InlineData(false, false, 31f, 1.5f, false)]
    [InlineData(false, false, 31f, 2f, true)]
    public void Replacement_follows_click_and_time_rules(bool clicked, bool nextShow, float shownFor, float showSeconds, bool replace)
    {
        using var host = HeadlessHost.Start();
        var now = 1000f;
        ImmersiveAdInventory.realtime = () => now;
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        // The method takes the time at which showing began, so 31 seconds shown is passed as 1000
        // - 31 = 969.
        Assert.Equal(replace, inventory.ShouldReplaceShowingAd(clicked, now - shownFor, nextShow, showSeconds));
        // A start time of -1 must not lead to a replacement by time. The condition concerns only
        // rows without a click.
        Assert.False(inventory.ShouldReplaceShowingAd(clicked, -1f, nextShow, showSeconds) && !clicked);
    }

    [Fact]
    public void With_clicks_disabled_a_clicked_ad_is_still_replaced_by_time()
    {
        using var host = HeadlessHost.Start();
        ImmersiveAdInventory.realtime = () => 100f;
        var inventory = AdsFixture.Start(host, i => i.replaceAfterClick = ImmersiveReplaceAfterClickMode.Disabled, AdsFixture.Config("world"));
        // Began at 90 on a clock of 100, so only the click could replace it, and that is disabled.
        // The next line begins at 69, which is 31 seconds, and the time rule applies.
        Assert.False(inventory.ShouldReplaceShowingAd(true, 90f, true, 10f));
        Assert.True(inventory.ShouldReplaceShowingAd(true, 69f, false, 2f));
    }

    [Fact]
    public void A_second_config_of_the_same_name_is_ignored()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var second = AdsFixture.Config("world");
        // A different unit id shows which of the two configs was kept.
        second.adUnitId = "other";
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"), second);
        Assert.Equal(1, log.Count("[ImmersiveAdInventory] 重复 adName: world"));
        Assert.True(inventory.TryGetConfig("world", out var cfg));
        Assert.Equal("unit-world", cfg!.adUnitId);
    }

    [Fact]
    public void Destroying_the_inventory_stops_events_of_ads_still_showing()
    {
        using var host = HeadlessHost.Start();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        var receiver = new Receiver();
        var ad = inventory.Take("world", receiver)!;
        ad.SimulateClick();
        Assert.Equal(1, receiver.clicks);
        // Destroys only the inventory component. The ad belongs to its taker by now and must
        // survive, but its later events no longer reach the receiver.
        Object.Destroy(inventory);
        host.Step();
        ad.SimulateClick();
        ad.SimulateImpression();
        Assert.Equal((1, 0), (receiver.clicks, receiver.impressions));
        Assert.False(ad.isDestroyed);
    }

    [Fact]
    public void A_missing_unit_id_is_an_error_on_every_attempt_and_schedules_nothing()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var cfg = AdsFixture.Config("world");
        cfg.adUnitId = "";
        var inventory = AdsFixture.Start(host, null, cfg);
        // The start is the first attempt and this is the second. The ten seconds that follow would
        // bring a third error if a retry had been scheduled.
        inventory.Refresh("world");
        host.StepSeconds(10f);
        Assert.Equal(2, log.Count("[ImmersiveAdInventory] adUnitId 为空 adName=world"));
        Assert.Empty(AdsFixture.sdk.loads);
    }

    [Fact]
    public void A_long_session_of_loads_keeps_no_old_loader_or_ad_alive()
    {
        using var host = HeadlessHost.Start();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        var first = WeakFirst();
        for (var i = 0; i < 300; i++)
        {
            var ad = inventory.Take("world", null);
            Assert.NotNull(ad);
            // The inventory is told before the ad is destroyed, so that it can let go of it. The
            // steps then let the next ad load, which the next round needs.
            inventory.NotifyAdDestroyed(ad!);
            ad!.Destroy();
            host.Step(3);
        }
        // One load at the start and one for each of the 300 takes. loadCount keeps the full total,
        // while the two lists are held to RecordLimit and have dropped their oldest entries.
        Assert.Equal(301, AdsFixture.sdk.loadCount);
        Assert.InRange(AdsFixture.sdk.loads.Count, 1, StandInSettings.RecordLimit);
        Assert.InRange(AdsFixture.sdk.loadedAds.Count, 1, StandInSettings.RecordLimit);
        // The second collection frees objects that the first one only handed to their finalizers.
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        System.GC.Collect();
        Assert.False(first.loader.TryGetTarget(out _), "the first loader is still held");
        Assert.False(first.ad.TryGetTarget(out _), "the first ad is still held");
    }

    /// <summary>
    /// Kept out of line so that the strong references read here end with this method's frame.
    /// Inlined, they could stay alive in the test method and keep the first loader and ad from
    /// being collected.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (System.WeakReference<ImmersiveAdLoader> loader, System.WeakReference<ImmersiveInGameDisplayAd> ad) WeakFirst() =>
        (new(AdsFixture.sdk.loads[0]), new(AdsFixture.sdk.loadedAds[0]));
}
