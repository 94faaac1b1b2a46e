/*
 * Checks how the interstitial and loading layouts size and place an ad within a host rectangle,
 * and how the overlay manager swaps and closes ads. Start builds the scene by hand: an inventory
 * with one canvas ad, a canvas with a host of the given size, and a manager whose single slot
 * joins the two. The layouts are not given the manager and find it for themselves, so it has to be
 * active before TryShow; one test leaves it out on purpose. Sizes are in the host's units and
 * follow from the ad's aspect of 1.2 unless a test changes it.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using Xunit;

namespace Game.Tests.Ads;

public class OverlayLayoutTests
{
    /// <summary>An overlay manager with one slot whose host has the given size, and a ready canvas ad of aspect 1.2.</summary>
    private static RectTransform Start(HeadlessHost host, string adName, float hostW, float hostH)
    {
        // Set before the inventory starts, because the ad loaded there takes its shape from it.
        AdsFixture.sdk.measuredAspect = 1.2f;
        AdsFixture.Start(host, null, AdsFixture.Config(adName, ImmersiveAdType.UI_VESSIK));
        var go = new GameObject("Overlay");
        // Kept inactive while the slot is added, so the manager does not wake with an empty slot
        // list. It is activated last.
        go.SetActive(false);
        var mgr = go.AddComponent<ImmersiveOverlayMgr>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var hostGo = new GameObject("Host");
        hostGo.transform.SetParent(canvas.transform, false);
        var rt = hostGo.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(hostW, hostH);
        mgr.slots.Add(new OverlaySlot { adName = adName, host = rt });
        go.SetActive(true);
        return rt;
    }

    /// <summary>
    /// In the wide host the height limits the ad: 900 x 1.2 = 1080. In the tall one the width does:
    /// 900 / 1.2 = 750. A safe top of 60 moves the ad down by half of it, 30, and a negative one
    /// counts as zero.
    /// </summary>
    [Theory]
    [InlineData(1600f, 900f, 0f, 1080f, 900f, 0f)]
    [InlineData(900f, 1600f, 60f, 900f, 750f, -30f)]
    [InlineData(900f, 1600f, -60f, 900f, 750f, 0f)]
    public void The_interstitial_fills_its_host_less_the_close_button_room(float w, float h, float safeTop, float displayW, float displayH, float offsetY)
    {
        using var host = HeadlessHost.Start();
        Start(host, "overlay_interstitial", w, h);
        var layout = new ImmersiveInterstitialOverlayLayout { portraitSafeTopOffset = safeTop };
        Assert.True(layout.TryShow(w, h));
        Assert.Equal(displayW, layout.LastDisplayWidth, 2);
        Assert.Equal(displayH, layout.LastDisplayHeight, 2);
        Assert.Equal(offsetY, layout.LastAnchoredOffsetY);
        Assert.Equal((w, h), (layout.LastHostWidth, layout.LastHostHeight));
    }

    [Fact]
    public void A_wider_host_keeps_a_fifth_more_close_room_when_the_aspect_changes()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var rt = Start(host, "overlay_interstitial", 1600f, 900f);
        var layout = new ImmersiveInterstitialOverlayLayout();
        Assert.True(layout.TryShow(1600f, 900f));
        // Nothing has changed since the show, so the layout must answer false and log nothing.
        Assert.False(layout.TryRelayoutIfNeeded());
        Assert.Equal(0, log.Count("Relayout after aspect change"));
        // The new width is given only to the host's transform, so the layout has to read it from
        // there.
        rt.sizeDelta = new Vector2(2560f, 900f);
        AdsFixture.sdk.loadedAds.Single(a => a.isShown).measuredAspect = 4f;
        Assert.True(layout.TryRelayoutIfNeeded());
        // At aspect 4 the width is the limit: 2560 less 192 for the close button leaves 2368, and
        // the height of 592 fits within 900.
        Assert.Equal(2560f - 192f, layout.LastDisplayWidth, 2);
        Assert.Equal(1, log.Count("[ImmersiveInterstitialOverlayLayout] Relayout after aspect change adName=overlay_interstitial aspect=4.000"));
    }

    [Fact]
    public void The_loading_layout_refuses_a_host_no_taller_than_its_bottom_bar()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        Start(host, "overlay_loading", 800f, 110f);
        // The bottom bar takes 110, so a host 110 high leaves no height for the ad. The layout
        // refuses and does not show it at a scale of zero.
        Assert.False(new ImmersiveLoadingOverlayLayout().TryShow(800f, 110f));
        Assert.Equal(1, log.Count("[ImmersiveLoadingOverlayLayout] bottomBar/safeTop 过大 hostH=110"));
    }

    [Fact]
    public void The_loading_layout_centres_the_ad_above_the_bottom_bar()
    {
        using var host = HeadlessHost.Start();
        Start(host, "overlay_loading", 800f, 480f);
        Assert.True(new ImmersiveLoadingOverlayLayout().TryShow(800f, 480f));
        var ad = AdsFixture.sdk.loadedAds.Single(a => a.isShown).gameObject;
        // 370 high and 784 wide available: the height limits a 300 x 250 ad to a scale of 1.48.
        Assert.Equal(370f / 250f, ad.transform.localScale.X, 3);
        // Half of the 110 bar: moving the centre up by 55 puts the ad in the middle of the space
        // that is left.
        Assert.Equal(55f, ad.GetComponent<RectTransform>()!.anchoredPosition.Y);
    }

    [Fact]
    public void Without_an_overlay_manager_both_layouts_warn_and_refuse()
    {
        // Start is not called, so there is no manager to find. Each layout must answer false and
        // log its own line instead of throwing.
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        Assert.False(new ImmersiveInterstitialOverlayLayout().TryShow(800f, 480f));
        Assert.False(new ImmersiveLoadingOverlayLayout().TryShow(800f, 480f));
        Assert.Equal(1, log.Count("[ImmersiveInterstitialOverlayLayout] ImmersiveOverlayMgr 未找到。"));
        Assert.Equal(1, log.Count("[ImmersiveLoadingOverlayLayout] ImmersiveOverlayMgr 未找到。"));
    }

    [Fact]
    public void A_slot_closed_in_the_frame_its_ad_was_replaced_hides_the_new_ad()
    {
        using var host = HeadlessHost.Start();
        var hostRt = Start(host, "overlay_main", 300f, 250f);
        var mgr = ImmersiveOverlayMgr.Instance()!;
        Assert.True(mgr.Show("overlay_main"));
        var first = AdsFixture.sdk.loadedAds.Single(a => a.isShown);
        first.SimulateClick();
        // Gives the inventory time to load the next ad; without a ready one the second show would
        // have nothing to swap in.
        host.Step(4);
        // A clicked ad is replaced on the next show; the slot is closed in the same frame.
        Assert.True(mgr.Show("overlay_main"));
        // Both ads may be in the record, so the destroyed one is filtered out to find the
        // replacement.
        var second = AdsFixture.sdk.loadedAds.Single(a => a.isShown && !a.isDestroyed);
        Assert.NotSame(first, second);
        // No step lies between the second show and this close, so the close must act on the new ad
        // and not on the one it replaced.
        mgr.Close("overlay_main");
        host.Step();
        Assert.True(first.isDestroyed);
        Assert.False(second.gameObject.activeSelf);
        Assert.False(mgr.IsShowing("overlay_main"));
        // Looks at the host's children themselves, so an ad or holder left active fails even when
        // the slot reports that it is closed.
        Assert.DoesNotContain(Enumerable.Range(0, hostRt.transform.childCount).Select(i => hostRt.transform.GetChild(i).gameObject), g => g.activeInHierarchy);
    }
}
