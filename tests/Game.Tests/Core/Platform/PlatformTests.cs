/*
 * Drives the Platform bridge against a ScriptedAndroidSide, which holds prepared answers, records
 * calls in order and sends messages back as the Android code would. Bridge.jc supplies that side
 * and has to be set before Bridge.init, which connects and reads the start-up values; without a
 * side, calls fall back to defaults. Purchases take the longest path: GameController.buyMoney
 * bills a pack, the side confirms it by a message, and the coins are credited if that pack was
 * pending. The pending record is a file, so some tests restart the host over it.
 */
using System;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;
using Bridge = Quarrion.Core.Platform;

namespace Game.Tests.Core.Platform;

/// <summary>
/// The alias Bridge is needed because inside this namespace the plain name Platform means the
/// namespace, not the class.
/// </summary>
public class PlatformTests
{
    /// <summary>
    /// Sets the answers before init, because init reads the time left and the offer time at once.
    /// The component is created too, so that there is an object to receive messages. No answer is
    /// set for the connection check, which then counts as connected.
    /// </summary>
    private static ScriptedAndroidSide startWithAndroidSide(float leftTimeMs = 0)
    {
        var side = new ScriptedAndroidSide();
        side.answers["internalGetLeftTime"] = leftTimeMs;
        side.answers["internalGetRemainLimitedTime"] = 3600;
        Bridge.jc = () => side;
        new GameObject("bridge").AddComponent<Bridge>();
        Bridge.init();
        return side;
    }

    [Fact]
    public void Without_an_Android_side_every_call_takes_its_default()
    {
        using var host = HeadlessHost.Start();
        Bridge.init();
        // -1 means that no amount could be read, which keeps it apart from a balance of 0.
        Assert.Equal(-1, Bridge.readCoins());
        Assert.False(Bridge.saveCoins(10));
        Assert.True(Bridge.canShowDailyBonus());
        Assert.Equal(1, Bridge.getDailyBonusDay());
        Assert.False(Bridge.getAdFree());
        Assert.False(Bridge.willShowFullScreenSamll());
        Assert.False(Bridge.isFullScreenSmallShowing());
        Assert.False(Bridge.CheckIsCorvaneAds());
        Assert.False(Bridge.checkAdsCanShow());
        Assert.False(Bridge.ConsumeOrientationFixResume());
        Assert.False(Bridge.callBilling(0));
        Assert.Equal(0.1f, Bridge.lanuchWaitTime);
        Assert.True(ServiceHooks.showGunnerTest);
        // These last calls have no result to check; they must only pass without throwing.
        Bridge.showFeatureView();
        Bridge.setAdFree();
        Bridge.usageEvent_onExitGunner(3, true);
    }

    /// <summary>
    /// The wait is 5 seconds less the reported milliseconds: 1200 leaves 3.8. For 4950 only 0.05
    /// would remain, so the lower limit of 0.1 applies.
    /// </summary>
    [Theory]
    [InlineData(1200f, 3.8f)]
    [InlineData(4950f, 0.1f)]
    [InlineData(0f, 5f)]
    public void The_launch_wait_is_what_is_left_of_the_cover_at_least_a_tenth_of_a_second(float leftMs, float wait)
    {
        using var host = HeadlessHost.Start();
        startWithAndroidSide(leftMs);
        Assert.Equal(wait, Bridge.lanuchWaitTime, 4);
    }

    [Fact]
    public void A_side_that_reports_no_connection_counts_as_none()
    {
        using var host = HeadlessHost.Start();
        var side = new ScriptedAndroidSide();
        // A side object exists but denies the connection, so the bridge must drop it and behave as
        // if there were none.
        side.answers["isCorvaneAndroidConnectSuccess"] = false;
        Bridge.jc = () => side;
        Bridge.init();
        Assert.Null(Bridge.currentActivity);
        Assert.Equal(-1, Bridge.readCoins());
    }

    [Fact]
    public void A_debug_build_has_no_Android_side_and_no_launch_wait()
    {
        using var host = HeadlessHost.Start();
        // Has to be set before init, which then leaves the supplied side unused. The wait is 0
        // here, not the 0.1 of a release build without a side.
        Application.isDebugBuild = true;
        Bridge.jc = () => new ScriptedAndroidSide();
        Bridge.init();
        Assert.Null(Bridge.currentActivity);
        Assert.Equal(0f, Bridge.lanuchWaitTime);
        Assert.Equal(-1, Bridge.getRemainLimitedTime());
    }

    [Fact]
    public void Start_up_reads_the_flags_the_Android_side_holds()
    {
        using var host = HeadlessHost.Start();
        var side = new ScriptedAndroidSide();
        side.answers["CheckIsCorvaneAds"] = true;
        side.answers["internalShowGunnerTest"] = false;
        Bridge.jc = () => side;
        Bridge.init();
        Assert.True(GameController.isCorvaneAds);
        Assert.False(ServiceHooks.showGunnerTest);
        // The whole list is compared, so the order counts as well: the connection is asked about
        // before anything else is read.
        Assert.Equal(new[] { "isCorvaneAndroidConnectSuccess", "internalGetLeftTime", "internalGetRemainLimitedTime", "CheckIsCorvaneAds", "internalShowGunnerTest" },
            side.calls);
    }

    [Fact]
    public void The_bridge_object_takes_its_class_name_and_a_second_one_removes_itself()
    {
        using var host = HeadlessHost.Start();
        var first = new GameObject("first").AddComponent<Bridge>();
        var second = new GameObject("second");
        second.AddComponent<Bridge>();
        // The surplus object is removed only when the frame is stepped.
        host.Step();
        Assert.Equal("Platform", first.gameObject.name);
        Assert.True(Bridge.instance == first);
        // The variable still holds a reference; the engine's own == operator reports a destroyed
        // object as null, so Assert.Null would fail here.
        Assert.True(second == null);
        Assert.Equal(60, Application.targetFrameRate);
    }

    /// <summary>
    /// The first pack leaves the ads on; the second and the sixth also switch them off, which must
    /// reach both the Android side and the ads on screen.
    /// </summary>
    [Theory]
    [InlineData(0, 50000, false)]
    [InlineData(1, 130000, true)]
    [InlineData(5, 3500000, true)]
    public void A_billed_pack_is_credited_once_when_the_Android_side_confirms_it(int pack, int coins, bool adFree)
    {
        using var host = HeadlessHost.Start();
        var side = startWithAndroidSide();
        var adsClosed = 0;
        ServiceHooks.closeAllForAdFree = () => adsClosed++;
        GameController.buyMoney(pack);
        // Billing alone credits nothing. The scripted side confirms during the step, and only then
        // does the money arrive.
        Assert.Equal(0, GameData.money);
        host.Step();
        Assert.Equal(coins, GameData.money);
        Assert.Equal(adFree, side.calls.Contains("internalSetAdFreeTrue"));
        Assert.Equal(adFree ? 1 : 0, adsClosed);
        // The same confirmation again finds nothing pending, so the balance stays.
        ScriptedAndroidSide.send("onPurcaseSuccess", Bridge.GOODS_ID[pack]);
        Assert.Equal(coins, GameData.money);
    }

    /// <summary>
    /// With product_1 pending, the rows try another pack, a product outside the six, a different
    /// letter case and an empty name. Matching is exact.
    /// </summary>
    [Theory]
    [InlineData("product_2")]
    [InlineData("product_7")]
    [InlineData("PRODUCT_1")]
    [InlineData("")]
    public void A_purchase_message_the_game_did_not_bill_changes_nothing(string product)
    {
        using var host = HeadlessHost.Start();
        var side = startWithAndroidSide();
        // Keeps the side from confirming by itself, so the purchase stays pending for the messages
        // sent by hand.
        side.answerBilling = false;
        GameController.buyMoney(0);
        using var log = new LogCapture();
        ScriptedAndroidSide.send("onPurcaseSuccess", product);
        Assert.Equal(0, GameData.money);
        Assert.DoesNotContain("internalSetAdFreeTrue", side.calls);
        Assert.Single(log.errors);
        // The refused message left the pending purchase in place, so the right one is still
        // credited.
        ScriptedAndroidSide.send("onPurcaseSuccess", "product_1");
        Assert.Equal(50000, GameData.money);
    }

    [Fact]
    public void A_purchase_answered_only_after_a_restart_is_credited_once_and_saved()
    {
        // All three hosts share this directory, which is what makes them runs of one installed
        // game. Disposing a host stands for closing the game.
        var dataDir = System.IO.Directory.CreateTempSubdirectory("quarrion-billing-").FullName;
        try
        {
            using (var host = HeadlessHost.Start(dataDir: dataDir))
            {
                var side = startWithAndroidSide();
                side.answerBilling = false;
                GameData.init();
                GameController.buyMoney(2);
                host.Step(2);
                Assert.Equal(0, GameData.money);
                // The game is closed before the store answers.
            }
            using (var host = HeadlessHost.Start(dataDir: dataDir))
            {
                var side = startWithAndroidSide();
                // Gives the second run a known balance of 0, so 300000 can come only from the late
                // answer.
                side.answers["internalGetGoldAmounts"] = 0;
                GameData.init();
                using var log = new LogCapture();
                ScriptedAndroidSide.send("onPurcaseSuccess", "product_3");
                Assert.Equal(300000, GameData.money);
                Assert.Contains("internalSaveGoldAmounts(300000)", side.calls);
                Assert.Contains("internalSetAdFreeTrue", side.calls);
                Assert.Empty(log.errors);
                // Sent twice within one run, the answer is credited once and the repeat is logged
                // as an error.
                ScriptedAndroidSide.send("onPurcaseSuccess", "product_3");
                Assert.Equal(300000, GameData.money);
                Assert.Single(log.errors);
            }
            using (var host = HeadlessHost.Start(dataDir: dataDir))
            {
                startWithAndroidSide();
                GameData.init();
                using var log = new LogCapture();
                // After another restart the answer is refused as well, which shows that the
                // settled purchase was also removed from the record on disk.
                ScriptedAndroidSide.send("onPurcaseSuccess", "product_3");
                Assert.Equal(0, GameData.money);
                Assert.Single(log.errors);
            }
        }
        finally
        {
            System.IO.Directory.Delete(dataDir, true);
        }
    }

    /// <summary>
    /// A pack listed twice is credited once for one answer. Blank lines, spaces around a name and
    /// '\r' are tolerated. An unknown product in the record earns nothing, even when the answer
    /// names it.
    /// </summary>
    [Theory]
    // the pending record as found at start-up, the answer, coins credited
    [InlineData("product_2\nproduct_2\n", "product_2", 130000)]
    [InlineData("product_9\n\n  product_1  \r\n", "product_1", 50000)]
    [InlineData("product_9\n", "product_9", 0)]
    [InlineData("product_1\n", "product_2", 0)]
    [InlineData("", "product_1", 0)]
    public void Only_a_pack_the_record_holds_is_credited_after_a_restart(string record, string answer, int coins)
    {
        using var host = HeadlessHost.Start();
        // Written after the host has set the data path and before the game data is initialized,
        // just as a record from an earlier run would be found.
        System.IO.File.WriteAllText(System.IO.Path.Combine(Application.persistentDataPath, PendingPurchases.FILE_NAME), record);
        startWithAndroidSide();
        GameData.init();
        ScriptedAndroidSide.send("onPurcaseSuccess", answer);
        Assert.Equal(coins, GameData.money);
    }

    /// <summary>
    /// Valid packs are 0 to 5, so -1 and 6 lie just outside. The check comes before billing: no
    /// callBilling goes out and one error is logged.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(100)]
    public void Buying_a_pack_outside_the_catalogue_logs_and_changes_nothing(int pack)
    {
        using var host = HeadlessHost.Start();
        var side = startWithAndroidSide();
        using var log = new LogCapture();
        GameController.buyMoney(pack);
        host.Step();
        Assert.Equal(0, GameData.money);
        Assert.DoesNotContain(side.calls, c => c.StartsWith("callBilling"));
        Assert.Single(log.errors);
    }

    /// <summary>
    /// With nobody to confirm, the money is there as soon as buyMoney returns, without a step, and
    /// the save file is already written.
    /// </summary>
    [Fact]
    public void Without_an_Android_side_a_purchase_credits_at_once()
    {
        using var host = HeadlessHost.Start();
        var suppressed = 0;
        ServiceHooks.suppressNextResumeInterstitial = () => suppressed++;
        GameController.buyMoney(3);
        Assert.Equal(650000, GameData.money);
        Assert.Equal(1, suppressed);
        Assert.True(System.IO.File.Exists(System.IO.Path.Combine(Application.persistentDataPath, "PlayerPrefs1.txt")));
    }

    /// <summary>
    /// These names are not purchase or advertising messages, though some are methods the bridge
    /// has. A message must reach only the handlers meant for it, not whatever method carries its
    /// name.
    /// </summary>
    [Theory]
    [InlineData("setAdFree")]
    [InlineData("init")]
    [InlineData("startTimeLimitedOffer")]
    [InlineData("Awake")]
    [InlineData("OnDestroy")]
    public void A_message_that_names_any_other_method_reaches_nothing(string message)
    {
        using var host = HeadlessHost.Start();
        var side = startWithAndroidSide();
        side.calls.Clear();
        // A marker value: starting an offer would overwrite it. The calls were cleared above for
        // the same reason, to rule out a second init.
        Bridge.remainLimitedTime = 10;
        ScriptedAndroidSide.send(message, "1");
        Assert.Empty(side.calls);
        Assert.Equal(10, Bridge.remainLimitedTime);
        Assert.True(Bridge.instance);
    }

    [Fact]
    public void The_video_messages_reach_the_top_bar_while_it_exists()
    {
        using var host = HeadlessHost.Start();
        var side = startWithAndroidSide();
        var button = new System.Collections.Generic.List<bool>();
        var dialogs = 0;
        var closed = 0;
        // Sent before any hook is set: the flag is still recorded, so the top bar can find it
        // later, and the missing hooks do no harm.
        ScriptedAndroidSide.send("onCorvaneAdsFetchCompleted", "");
        Assert.True(GameController.isCorvaneAdsFetchCompleted);
        var shown = true;
        ServiceHooks.isHeadShown = () => shown;
        ServiceHooks.resetCorvaneAdsBtn = button.Add;
        ServiceHooks.showVideoCheckDialog = () => dialogs++;
        ServiceHooks.onPlatfomFullScreenSmallClosed = () => closed++;
        ScriptedAndroidSide.send("onCorvaneAdsFetchCompleted", "");
        ScriptedAndroidSide.send("onAdsFetchFailed", "");
        side.answers["checkAdsCanShow"] = true;
        // Skipping is reported once with the bar shown and once with it hidden, but only one
        // dialog is expected in total.
        ScriptedAndroidSide.send("onAdsSkipped", null);
        shown = false;
        ScriptedAndroidSide.send("onAdsSkipped", null);
        ScriptedAndroidSide.send("onAdsFetchFailed", "");
        ScriptedAndroidSide.send("onCorvaneAdsVideoCompleted", "");
        ScriptedAndroidSide.send("onFullScreenSmallClosed", null);
        Assert.Equal(new[] { true, false, true, false }, button);
        Assert.Equal((1, 1), (dialogs, closed));
        Assert.False(GameController.isCorvaneAdsFetchCompleted);
    }

    [Fact]
    public void A_recreated_activity_is_taken_up_only_after_the_launch_cover_is_gone()
    {
        using var host = HeadlessHost.Start();
        var side = startWithAndroidSide();
        side.calls.Clear();
        // While the cover is still up the message is ignored, so the side receives no calls.
        ScriptedAndroidSide.send("onAndroidCreate", "");
        Assert.Empty(side.calls);
        var recreated = new ScriptedAndroidSide();
        // The bridge has to ask jc again instead of keeping the old side. The new activity gets
        // its billing set up, its cover hidden and the gunner flag read, in that order.
        Bridge.jc = () => recreated;
        Bridge.hasWaitFakeLoadingOver = true;
        ScriptedAndroidSide.send("onAndroidCreate", "");
        Assert.Same(recreated, Bridge.currentActivity);
        Assert.Equal(new[] { "creatBilling", "internalHideFakeLoading", "internalShowGunnerTest" }, recreated.calls);
    }

    /// <summary>
    /// Without an Android side the save keeps the offer's end: none runs before one is started, a started one counts
    /// down on real time, and one used up is noted as over.
    /// </summary>
    [Fact]
    public void Without_an_Android_side_no_offer_runs_until_one_is_started_and_the_save_notes_its_end()
    {
        using var host = HeadlessHost.Start();
        // The clock stands still during the test, which gives the saved end an exact value; the
        // countdown itself follows the time stepped by the host.
        var clock = new DateTime(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);
        LimitedTimeOfferRecord.now = () => clock;
        try
        {
            Bridge.init();
            Assert.Equal(-1, Bridge.getRemainLimitedTime());
            Assert.Equal(0, GameData.limitedTimeOfferEnd);
            Bridge.startTimeLimitedOffer();
            host.StepSeconds(1.5f);
            // 24 hours are 86400 seconds; 1.5 of them gone leave 86398.5, read as 86398. The half
            // second keeps the check away from a whole-second boundary.
            Assert.Equal(86398, Bridge.getRemainLimitedTime());
            // The save holds the end as seconds since EPOCH, and 0 stands for no offer.
            Assert.Equal(clock.AddDays(1), LimitedTimeOfferRecord.EPOCH.AddSeconds(GameData.limitedTimeOfferEnd));
            Bridge.completeCurrentTimeLimitedOffer();
            Assert.Equal(-1, Bridge.getRemainLimitedTime());
            Assert.Equal(0, GameData.limitedTimeOfferEnd);
        }
        finally
        {
            // The clock is static, so it would stay fixed for later tests if it were not put back.
            LimitedTimeOfferRecord.now = () => DateTime.UtcNow;
        }
    }

    [Fact]
    public void A_started_offer_runs_24_hours_on_real_time_even_while_the_game_is_paused()
    {
        using var host = HeadlessHost.Start();
        var side = startWithAndroidSide();
        Assert.Equal(3600, Bridge.getRemainLimitedTime());
        Bridge.startTimeLimitedOffer();
        // A time scale of 0 stops game time, so a countdown on scaled time would still read 86400
        // after these 10.5 seconds.
        Time.timeScale = 0;
        host.StepSeconds(10.5f);
        Assert.Equal(86389, Bridge.getRemainLimitedTime());
        Assert.Contains("internalSaveTimeLimitedOffer(0)", side.calls);
        Bridge.completeCurrentTimeLimitedOffer();
        // The Android side is told 0 when an offer starts and 1 when it is over.
        Assert.Contains("internalSaveTimeLimitedOffer(1)", side.calls);
        Assert.Equal(-1, Bridge.getRemainLimitedTime());
    }

    /// <summary>
    /// The bridge turns false into 0 and an enum into its number, RIGHT being 2. A changed enum
    /// order would therefore change what the Android side receives.
    /// </summary>
    [Fact]
    public void Named_calls_carry_their_arguments_as_integers()
    {
        using var host = HeadlessHost.Start();
        var side = startWithAndroidSide();
        side.calls.Clear();
        Bridge.usageEvent_onExitHighway(7, false);
        Bridge.usageEvent_onUnlockMission(3, 2);
        Bridge.showFeatureView(FeatureViewPosType.RIGHT);
        Bridge.saveCoins(99);
        Assert.Equal(new[] { "usageEvent_onExitHighway(7,0)", "usageEvent_onUnlockMission(3,2)", "internalShowFeatureView(2)", "internalSaveGoldAmounts(99)" },
            side.calls);
    }
}
