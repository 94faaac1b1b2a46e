using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using MobileAdsSdk;
using Xunit;

namespace Game.Tests.Ads;

/// <summary>The SDK stand-in's failure switches, each met by the library as a log line and a skipped step, never an exception that escapes.</summary>
public class SdkFailureTests
{
    /// <summary>
    /// An exception that the library lets through ends up in the log as an Exception entry, so a
    /// clean run is one without any. Handled failures are logged under another type and are counted
    /// by their text.
    /// </summary>
    private static void NoEscapedException(LogCapture log) =>
        Assert.DoesNotContain(log.lines, l => l.type == LogType.Exception);

    /// <summary>
    /// Two rows make an SDK call throw; the third has the support check answer no. All of them have
    /// to end in the same state, and only the logged line tells them apart.
    /// </summary>
    [Theory]
    [InlineData("immersiveInitThrows", "[ImmersiveAdMgr] " + ImmersiveAds.InitializeName + " 异常")]
    [InlineData("supportCheckThrows", "[ImmersiveAdMgr] " + ImmersiveAds.SupportCheckName + " 异常")]
    [InlineData("unsupported", "[ImmersiveAdMgr] 当前设备不支持 Immersive In-Game Display Ads，跳过初始化。")]
    public void A_failed_immersive_start_is_logged_and_leaves_the_manager_uninitialised(string fault, string line)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // The switch has to be on before AdsFixture.Start, since the manager starts up inside that
        // call.
        if (fault == "immersiveInitThrows") AdsFixture.sdk.immersiveInitThrows = true;
        if (fault == "supportCheckThrows") AdsFixture.sdk.supportCheckThrows = true;
        if (fault == "unsupported") AdsFixture.sdk.immersiveSupported = false;
        AdsFixture.Start(host, null, AdsFixture.Config("world"));
        // The extra frames give a repeated start the chance to show itself: a retry would either
        // initialise the manager or log the line a second time.
        host.Step(60);
        Assert.False(ImmersiveInGameAdMgr.Instance()!.IsInitialized);
        Assert.Equal(1, log.Count(line));
        NoEscapedException(log);
    }

    [Fact]
    public void A_started_manager_reports_it_once()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsFixture.Start(host, null, AdsFixture.Config("world"));
        // No frame is stepped after Start, so a successful start is complete when that call
        // returns. This is the counterpart that shows the failure rows do not pass merely because
        // nothing starts.
        Assert.True(ImmersiveInGameAdMgr.Instance()!.IsInitialized);
        Assert.Equal(1, log.Count("[ImmersiveAdMgr] " + ImmersiveInGameDisplayAd.ClassName + " 初始化完成。"));
    }

    /// <summary>An overlay manager with one canvas slot over a ready canvas ad.</summary>
    private static ImmersiveOverlayMgr Overlay(HeadlessHost host)
    {
        AdsFixture.Start(host, null, AdsFixture.Config("overlay", ImmersiveAdType.UI_VESSIK));
        var go = new GameObject("Overlay");
        // Kept inactive until the slot has been added, so the manager wakes with its slot list
        // filled. Activating it earlier would wake it with no slots.
        go.SetActive(false);
        var mgr = go.AddComponent<ImmersiveOverlayMgr>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var hostGo = new GameObject("Host");
        // The slot's host sits below a Canvas, and its 300 by 250 size gives the ad a definite
        // area to be fitted into.
        hostGo.transform.SetParent(canvas.transform, false);
        var rt = hostGo.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(300f, 250f);
        mgr.slots.Add(new OverlaySlot { adName = "overlay", host = rt });
        go.SetActive(true);
        return mgr;
    }

    [Fact]
    public void An_ad_that_cannot_be_scaled_is_not_shown()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var mgr = Overlay(host);
        AdsFixture.sdk.scaleThrows = true;
        // The ad is ready, so the refusal comes from the scaling alone. A failed Show has to leave
        // the slot empty, not half shown at a wrong size.
        Assert.False(mgr.Show("overlay"));
        Assert.False(mgr.IsShowing("overlay"));
        Assert.False(mgr.TrySetShowingScale("overlay", 0.5f));
        host.Step(2);
        // A destroyed ad object converts to false, so the first half of the condition skips ads
        // that are already gone before their active state is read.
        Assert.DoesNotContain(AdsFixture.sdk.loadedAds, a => a.gameObject && a.gameObject.activeInHierarchy);
        // One line in all: the later TrySetShowingScale finds nothing showing and answers false
        // without trying, and the two frames bring no new attempt.
        Assert.Equal(1, log.Count("[ImmersiveOverlayMgr] SetLocalScale failed adName=overlay"));
        NoEscapedException(log);
        // Once the SDK sizes again, the same ad shows.
        AdsFixture.sdk.scaleThrows = false;
        Assert.True(mgr.Show("overlay"));
    }

    [Fact]
    public void An_unmeasured_ad_answers_no_aspect_and_still_shows()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var mgr = Overlay(host);
        Assert.True(mgr.Show("overlay"));
        // Switched on only after the ad shows, so the failure meets just the query. The caller
        // gets false and a ratio of 0, and the showing ad is left alone.
        AdsFixture.sdk.measureThrows = true;
        Assert.False(mgr.TryGetAdAspectRatio("overlay", out var ratio));
        Assert.Equal(0f, ratio);
        Assert.True(mgr.IsShowing("overlay"));
        Assert.Equal(1, log.Count("[ImmersiveOverlayMgr] " + ImmersiveInGameDisplayAd.AspectRatioQueryName + " failed adName=overlay"));
        NoEscapedException(log);
    }

    [Fact]
    public void An_ad_the_sdk_fails_to_release_stops_drawing_when_replaced()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var mgr = Overlay(host);
        Assert.True(mgr.Show("overlay"));
        var first = AdsFixture.sdk.loadedAds.Single(a => a.isShown);
        // A clicked ad is used up: after a few frames the next Show puts another ready ad in its
        // place, and that is what makes the manager release this one.
        first.SimulateClick();
        host.Step(4);
        AdsFixture.sdk.destroyThrows = true;
        Assert.True(mgr.Show("overlay"));
        host.Step();
        // When the SDK's own release throws, the old ad's object still has to be switched off. The
        // check below then finds a single active ad, which can only be the replacement, so two ads
        // do not lie on top of each other.
        Assert.False(first.gameObject.activeInHierarchy);
        Assert.Single(AdsFixture.sdk.loadedAds, a => a.gameObject && a.gameObject.activeInHierarchy);
        Assert.Equal(1, log.Count("[ImmersiveOverlayMgr] Destroy failed: "));
        NoEscapedException(log);
    }

    /// <summary>A world anchor that takes the ready world ad when enabled, with a display material asked for.</summary>
    private static ImmersiveAdAnchor Anchor(HeadlessHost host)
    {
        AdsFixture.Start(host, null, AdsFixture.Config("world"));
        var go = new GameObject("Anchor");
        // Inactive while it is set up, because the anchor takes its ad when enabled and needs the
        // ad name and material by then. The steps after activation let the ad arrive.
        go.SetActive(false);
        var anchor = go.AddComponent<ImmersiveAdAnchor>();
        anchor.adName = "world";
        anchor.adDisplayMaterial = new Material(Shader.Find("Unlit")) { name = "Billboard" };
        go.SetActive(true);
        host.Step(3);
        return anchor;
    }

    /// <summary>
    /// Both faults concern extras, the material and the depth offset, so the ad stays up and the
    /// failure is only logged.
    /// </summary>
    [Theory]
    [InlineData("refuseDisplayMaterial", "[ImmersiveAdAnchor] SetMaterial failed adName=world material=Billboard")]
    [InlineData("zOffsetThrows", "[ImmersiveAdAnchor] SetChildLocalZOffset failed adName=world")]
    public void A_world_ad_the_sdk_refuses_a_detail_for_still_shows(string fault, string line)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        if (fault == "refuseDisplayMaterial") AdsFixture.sdk.refuseDisplayMaterial = true;
        else AdsFixture.sdk.zOffsetThrows = true;
        var anchor = Anchor(host);
        Assert.True(anchor.IsShowing());
        Assert.True(anchor.Ad!.gameObject.activeInHierarchy);
        Assert.Equal(1, log.Count(line));
        // Only the refused material is missing from the ad. With the offset fault the material is
        // still applied, so one failed detail does not hold back the other.
        Assert.Equal(fault != "refuseDisplayMaterial", anchor.Ad.displayMaterial is not null);
        NoEscapedException(log);
    }

    [Fact]
    public void A_world_ad_the_sdk_fails_to_release_is_hidden_with_its_anchor_s_warning()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var anchor = Anchor(host);
        // Kept in a local because the anchor may already hold a different ad after the hide, and
        // the checks are about this one.
        var ad = anchor.Ad!;
        AdsFixture.sdk.destroyThrows = true;
        anchor.HideShowingAd();
        host.Step();
        // The anchor may take the next ready ad at once; the one that failed to go is not it and draws no more.
        Assert.NotSame(ad, anchor.Ad);
        Assert.False(ad.gameObject.activeInHierarchy);
        Assert.Equal(1, log.Count("[ImmersiveAdAnchor] Destroy: "));
        NoEscapedException(log);
    }
}
