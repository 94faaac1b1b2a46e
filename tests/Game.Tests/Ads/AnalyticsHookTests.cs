/*
 * Checks when ImmersiveAdAnalytics attaches to the ad inventory and how it writes events, judged
 * by the lines it logs. The hook may be created before or after the inventory that
 * AdsFixture.Start builds. The tests count its subscribed line, or the line of a simulated click,
 * to tell one subscription from two.
 */
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using MobileAdsSdk;
using Xunit;

namespace Game.Tests.Ads;

public class AnalyticsHookTests
{
    [Fact]
    public void A_hook_waiting_for_the_inventory_subscribes_once_when_it_appears()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        new GameObject("Hook").AddComponent<ImmersiveAdAnalytics>();
        // Steps with no inventory in the scene: the hook has to keep waiting without claiming a
        // subscription.
        host.Step(3);
        Assert.Equal(0, log.Count("[ImmersiveAdAnalytics] subscribed"));
        AdsFixture.Start(host, null, AdsFixture.Config("world"));
        host.Step(3);
        Assert.Equal(1, log.Count("[ImmersiveAdAnalytics] subscribed"));
    }

    [Fact]
    public void Re_enabling_the_hook_does_not_double_its_handlers()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        var hook = new GameObject("Hook").AddComponent<ImmersiveAdAnalytics>();
        hook.enabled = false;
        hook.enabled = true;
        var ad = inventory.Take("world", null)!;
        // Cleared after the setup, so that just the simulated events are counted; a doubled
        // handler would log the click twice.
        log.Clear();
        ad.SimulateClick();
        ad.SimulatePaid(null!);
        Assert.Equal(1, log.Count("[ImmersiveAdAnalytics] ad_click adName=world unit=unit-world aspect=1:1 ratio=1"));
    }

    [Fact]
    public void A_hook_whose_inventory_died_stays_marked_and_never_joins_a_new_one()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        var hook = new GameObject("Hook").AddComponent<ImmersiveAdAnalytics>();
        Object.Destroy(inventory.gameObject);
        host.Step();
        hook.enabled = false;
        hook.enabled = true;
        AdsFixture.Start(host, null, AdsFixture.Config("world"));
        // The one line comes from the first inventory. The hook's mark outlives that inventory, so
        // neither re-enabling the hook nor a second inventory adds another.
        Assert.Equal(1, log.Count("[ImmersiveAdAnalytics] subscribed"));
    }

    /// <summary>
    /// The index counts from 0 and the text from 1, so index 2 of 3 reads 3/3. An index of -1
    /// stands for a batch request, which has no position.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "1/4")]
    [InlineData(-1, 4, "batch")]
    [InlineData(2, 3, "3/3")]
    public void Attempts_read_as_position_of_total(int index, int total, string text) =>
        Assert.Equal(text, ImmersiveAdAnalytics.FormatAttempt(new ImmersiveAdLoadEventInfo { aspectAttemptIndex = index, aspectTotal = total }));
}
