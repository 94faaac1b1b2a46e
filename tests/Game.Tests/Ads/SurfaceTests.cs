/*
 * Drives the places where immersive ads appear, anchors in the world and slots on an overlay
 * canvas, and the two guards that decide whether a press may reach an ad. A test starts a headless
 * host, builds its objects with the Anchor and Overlay helpers or by hand, and, where it needs
 * real ads, calls AdsFixture.Start with named configs. Results are read from the component itself,
 * from ImmersiveInGameAdMgr.AdRoots or from captured log lines. Time passes only when a test steps
 * the host.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Fernwick.Ads;
using Fernwick.Ads.Immersive;
using Xunit;

namespace Game.Tests.Ads;

public class SurfaceTests
{
    /// <summary>
    /// Answers with whatever transform the test put in hit and ignores the screen position, so the
    /// guard can be tested without laying out real UI. A null hit means that nothing lies under the
    /// pointer.
    /// </summary>
    private sealed class FixedHit : ImmersivePointerUiHitBehaviour
    {
        public Transform? hit;
        public override bool TryGetTopUi(Vector3 screenPos, out Transform? hitTransform, out string? hitName)
        {
            hitTransform = hit;
            hitName = hit?.gameObject.name;
            return hit is not null;
        }
    }

    private static ImmersiveAdAnchor Anchor(string adName, System.Action<ImmersiveAdAnchor>? setup = null)
    {
        var go = new GameObject("AdAnchorWorld" + adName);
        // Inactive while it is being built: on an active object the enable code would run inside
        // AddComponent, before adName and the setup callback were applied.
        go.SetActive(false);
        var anchor = go.AddComponent<ImmersiveAdAnchor>();
        anchor.adName = adName;
        setup?.Invoke(anchor);
        go.SetActive(true);
        return anchor;
    }

    private static ImmersiveOverlayMgr Overlay(params string[] names)
    {
        var go = new GameObject("Overlay");
        go.SetActive(false);
        var mgr = go.AddComponent<ImmersiveOverlayMgr>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        foreach (var name in names)
        {
            var host = new GameObject("Host_" + name);
            host.transform.SetParent(canvas.transform, false);
            // Slots are added in the order of the names, so slots[0] belongs to the first one. All
            // hosts share one canvas.
            mgr.slots.Add(new OverlaySlot { adName = name, host = host.AddComponent<RectTransform>() });
        }
        go.SetActive(true);
        return mgr;
    }

    [Fact]
    public void An_anchor_polls_until_an_ad_is_ready_then_binds_it_in_its_pose()
    {
        using var host = HeadlessHost.Start();
        var anchor = Anchor("world", a => { a.adLocalPosition = new Vector3(0f, 2f, 0f); a.adScale = 3f; a.childLocalZOffset = 1.5f; });
        Assert.False(anchor.HasAd);
        AdsFixture.Start(host, null, AdsFixture.Config("world"));
        // The anchor was enabled before any ad existed, and nothing calls it again; within this
        // second its own polling has to find the loaded ad.
        host.StepSeconds(1f);
        Assert.True(anchor.HasAd);
        Assert.Equal(new Vector3(0f, 2f, 0f), anchor.adTransform!.localPosition);
        Assert.Equal(new Vector3(3f, 3f, 3f), anchor.adTransform.localScale);
        // The anchor was set to 1.5 but the ad holds 1, so the offset is limited on its way to the
        // ad.
        Assert.Equal(1f, anchor.Ad!.childLocalZOffset);
        Assert.Contains(anchor.gameObject, ImmersiveInGameAdMgr.Instance()!.AdRoots);
    }

    [Fact]
    public void Hiding_an_anchor_ad_unregisters_it_and_stops_its_events()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsFixture.Start(host, null, AdsFixture.Config("world"));
        var anchor = Anchor("world");
        // Held in a local because the anchor lets go of the ad when hiding it, and the click must
        // still be raised on that very ad.
        var ad = anchor.Ad!;
        anchor.HideShowingAd();
        ad.SimulateClick();
        Assert.False(anchor.HasAd);
        Assert.DoesNotContain(anchor.gameObject, ImmersiveInGameAdMgr.Instance()!.AdRoots);
        Assert.Equal(0, log.Count("OnAdClicked"));
    }

    [Fact]
    public void Re_enabling_a_clicked_anchor_replaces_its_ad_when_another_is_ready()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsFixture.Start(host, null, AdsFixture.Config("world"));
        var anchor = Anchor("world");
        var first = anchor.Ad!;
        // Replacement needs a second ad in stock; these frames leave time for it to load before
        // the click.
        host.Step(4);
        first.SimulateClick();
        host.Step();
        // A click alone does not swap the ad, even a frame later. The swap waits for the anchor to
        // be enabled again.
        Assert.Same(first, anchor.Ad);
        anchor.enabled = false;
        anchor.enabled = true;
        Assert.NotSame(first, anchor.Ad);
        Assert.True(first.isDestroyed);
        Assert.Equal(1, log.Count("[ImmersiveAdAnchor] Replaced adName=world clicked=True isNextShow=True"));
    }

    [Fact]
    public void Switching_ads_off_clears_anchors_and_closes_overlays_and_nothing_comes_back_by_itself()
    {
        using var host = HeadlessHost.Start();
        AdsFixture.Start(host, null, AdsFixture.Config("a"), AdsFixture.Config("b"), AdsFixture.Config("overlay_main", ImmersiveAdType.UI_VESSIK));
        var overlay = Overlay("overlay_main");
        // With takeOnEnable off, the first ads come from the explicit TryTakeAndShow calls below,
        // not from activation.
        var a = Anchor("a", x => x.takeOnEnable = false);
        var b = Anchor("b", x => x.takeOnEnable = false);
        Assert.True(a.TryTakeAndShow() && b.TryTakeAndShow());
        Assert.True(overlay.Show("overlay_main"));
        FernwickAds.SetAdsEnabled(false);
        Assert.False(a.HasAd || b.HasAd || overlay.IsShowing("overlay_main"));
        FernwickAds.SetAdsEnabled(true);
        // Ten frames with ads allowed again give any polling its chance to bring an ad back.
        host.Step(10);
        Assert.False(a.HasAd || overlay.IsShowing("overlay_main"));
    }

    /// <summary>
    /// Of these three types only UI_VESSIK fills an overlay slot. For the others Show returns false
    /// and logs one matching line; the warning column is read only in those cases.
    /// </summary>
    [Theory]
    [InlineData(ImmersiveAdType.UI_VESSIK, true, "")]
    [InlineData(ImmersiveAdType.SCENE_3D, false, "[ImmersiveOverlayMgr] Inventory 无 UI_VESSIK: slot")]
    [InlineData(ImmersiveAdType.UI_TOLMAR, false, "[ImmersiveOverlayMgr] Inventory 无 UI_VESSIK: slot")]
    public void Overlays_show_only_canvas_ads(ImmersiveAdType type, bool shows, string warning)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        AdsFixture.Start(host, null, AdsFixture.Config("slot", type));
        var overlay = Overlay("slot");
        Assert.Equal(shows, overlay.Show("slot"));
        if (!shows) Assert.Equal(1, log.Count(warning));
        else Assert.StartsWith("IMMERSIVEINGAMEDISPLAY", overlay.slots[0].host!.transform.GetChild(0).gameObject.name);
    }

    [Fact]
    public void Showing_again_keeps_the_ad_and_its_first_show_time_and_close_keeps_it_held()
    {
        using var host = HeadlessHost.Start();
        var now = 50f;
        // Puts the inventory's clock under the test's control, so five seconds can pass between
        // two shows without stepping frames.
        ImmersiveAdInventory.realtime = () => now;
        AdsFixture.Start(host, null, AdsFixture.Config("slot", ImmersiveAdType.UI_VESSIK));
        var overlay = Overlay("slot");
        Assert.True(overlay.Show("slot", 0f));
        host.Step(4);
        var adGo = overlay.slots[0].host!.transform.GetChild(0).gameObject;
        now = 55f;
        Assert.True(overlay.Show("slot", -2f));
        // Shows with 0 and then -2 leave the scale at one, so neither value is applied as it
        // stands.
        Assert.Equal(Vector3.One, adGo.transform.localScale);
        overlay.Close("slot");
        Assert.False(adGo.activeSelf);
        // Closing only deactivates the ad's object. The slot stays ready because it still holds
        // the ad, and the next Show turns the same object on again.
        Assert.True(overlay.IsReady("slot"));
        Assert.True(overlay.Show("slot"));
        Assert.True(adGo.activeSelf);
        Assert.Equal(0.5f, ImmersiveOverlayMgr.ScaleForTargetSize(150f));
    }

    [Fact]
    public void Disabled_overlays_are_skipped_with_a_plain_log_line()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        FernwickAds.SetAdsEnabled(false);
        var overlay = Overlay("slot");
        Assert.False(overlay.Show("slot"));
        // The log type is part of the check: the same text sent as a warning or an error would
        // fail.
        Assert.Contains(log.lines, l => l.type == LogType.Log && l.message == "[ImmersiveOverlayMgr] Show 跳过：AdsEnabled=false adName=slot");
    }

    [Fact]
    public void The_ui_host_guard_allows_clicks_only_over_its_host()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var adHost = new GameObject("AdHost");
        var inside = new GameObject("Inside");
        inside.transform.SetParent(adHost.transform, false);
        var panel = new GameObject("Panel");
        var collider = new GameObject("Ad").AddComponent<BoxCollider>();
        var guardGo = new GameObject("Guard");
        // The guard is never handed the collider; its place under the Guard object is the only
        // link the test makes between them.
        collider.transform.SetParent(guardGo.transform, false);
        var hit = guardGo.AddComponent<FixedHit>();
        var guard = guardGo.AddComponent<ImmersiveUiHostClickGuard>();
        guard.adUiHost = adHost.transform;
        guard.pointerUiHit = hit;
        new GameObject("Mgr").AddComponent<ImmersiveInGameAdMgr>();
        // The button stays down through the next two checks, so both decisions are made during one
        // press.
        host.Input.MouseDown(0);
        hit.hit = inside.transform;
        host.Step();
        Assert.True(collider.enabled);
        hit.hit = panel.transform;
        host.Step();
        Assert.False(collider.enabled);
        // The hit is still Panel after the release, yet the collider comes back: the block lasts
        // only as long as the press.
        host.Input.MouseUp(0);
        host.Step(2);
        Assert.True(collider.enabled);
        // Only changes are logged. The first step, which allowed clicks as before, leaves no line,
        // so two changes give two lines.
        Assert.Equal(["[ImmersiveUiHostClickGuard] adClicks=False, topUi=Panel", "[ImmersiveUiHostClickGuard] adClicks=True"], log.With("adClicks").ToArray());
    }

    [Fact]
    public void The_world_guard_ignores_listed_nodes_and_keeps_one_entry_each()
    {
        using var host = HeadlessHost.Start();
        var dimmer = new GameObject("Dimmer");
        var child = new GameObject("Child");
        child.transform.SetParent(dimmer.transform, false);
        var guard = new GameObject("Guard").AddComponent<ImmersiveWorldClickGuard>();
        var gone = new GameObject("Gone");
        guard.AddIgnoreUi(gone.transform);
        Object.DestroyImmediate(gone);
        guard.AddIgnoreUi(dimmer.transform);
        guard.AddIgnoreUi(dimmer.transform);
        // Three additions leave one entry: the destroyed Gone is cleared out and the second Dimmer
        // is not added again.
        Assert.Single(guard.ignoreUi!);
        // Child was never listed itself; it is ignored because its parent is.
        Assert.True(guard.IsIgnored(child.transform));
        Assert.False(guard.IsIgnored(new GameObject("Other").transform));
    }
}
