/*
 * Checks when the game's overlay ads and its interstitial show, stay away and close. A test starts
 * a HeadlessHost, usually builds the ad start-up object through StartAds, then makes static calls
 * on RUDOverlayAds and steps frames by hand. Results are read from that class's static flags, from
 * ImmersiveOverlayMgr and ImmersiveInterstitialPanelVessik, and from the captured log. Order
 * matters: the host comes first, and a load delay or a scene that has to be in place at start-up
 * is set before the ads are built.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Fernwick.Ads;
using Fernwick.Ads.Immersive;
using Game.Tests.Core.Platform;
using Quarrion.Ads;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Ads;

public class PlacementTests
{
    /// <summary>The game's ad start-up object, stepped until the library is up and every overlay slot has a ready ad.</summary>
    private static GameObject StartAds(HeadlessHost host)
    {
        var root = AdsBootstrapTemplate.build();
        // Ads take frames to load, so tests that ask for one straight after this call rely on
        // these steps. The retry test needs an ad that is not ready, so it builds the object
        // itself with a longer load delay.
        host.Step(12);
        return root;
    }

    /// <summary>On the desktop the background is a minimised window and the return is its restore.</summary>
    private static void SendToBackgroundAndBack(HeadlessHost host)
    {
        host.backend.minimized = true;
        // The step between the two changes lets a frame see the minimised state. Without it the
        // flag would be false again before a frame ran, and there would be no return to react to.
        host.Step();
        host.backend.minimized = false;
        host.Step();
    }

    /// <summary>
    /// The limit is width / height &gt;= 1.5 and includes the limit itself: 480x320 is exactly 1.5
    /// and shows, 1280x720 is 1.78 and shows, 1024x768 is 1.33 and does not.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, false)]
    [InlineData(480, 320, true)]
    public void Overlays_show_only_on_screens_at_least_three_to_two(int width, int height, bool shows)
    {
        using var host = HeadlessHost.Start(width, height);
        using var log = new LogCapture();
        StartAds(host);
        RUDOverlayAds.SetMainMenuAd(true);
        Assert.Equal(shows, RUDOverlayAds.mainAdShown);
        Assert.Equal(shows, ImmersiveOverlayMgr.Instance()!.IsShowing(RUDOverlayAds.OverlayMain));
        // The wish is kept even when the shape forbids the ad, so wanted and shown can differ. The
        // empty log shows that a forbidden shape is turned down before a show is tried, not after
        // a failed one.
        Assert.True(RUDOverlayAds.mainAdWanted);
        Assert.Equal(0, log.Count("[ShowOverlayAd]"));
    }

    [Fact]
    public void A_wanted_menu_ad_that_is_not_ready_is_retried_once_a_second_until_it_shows_or_is_unwanted()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // Set before the object is built so that it applies to the first load. The ad is still
        // loading at the first request and at the retry a second later, and is ready by the end of
        // the further two seconds.
        AdsFixture.sdk.loadDelayFrames = 150;
        AdsBootstrapTemplate.build();
        host.Step(2);
        RUDOverlayAds.SetMainMenuAd(true);
        Assert.Equal(1, log.Count("[ShowOverlayAd] 尚未 Ready adName=overlay_main"));
        // One and a half seconds hold just one retry, at about one second, so the count goes from
        // 1 to 2. A retry on each frame would log dozens of lines here.
        host.StepSeconds(1.5f);
        Assert.Equal(2, log.Count("[ShowOverlayAd] 尚未 Ready adName=overlay_main"));
        host.StepSeconds(2f);
        Assert.True(RUDOverlayAds.mainAdShown);
        var attempts = log.Count("[ShowOverlayAd] 尚未 Ready adName=overlay_main");
        RUDOverlayAds.SetMainMenuAd(false);
        Assert.False(ImmersiveOverlayMgr.Instance()!.IsShowing(RUDOverlayAds.OverlayMain));
        // Three more seconds would hold about three retries if the withdrawn wish were still being
        // followed, so an unchanged count proves the retry has ended.
        host.StepSeconds(3f);
        Assert.Equal(attempts, log.Count("[ShowOverlayAd] 尚未 Ready adName=overlay_main"));
    }

    [Fact]
    public void The_loading_ad_tries_once_per_wish_and_again_only_after_it_was_unwished()
    {
        using var host = HeadlessHost.Start();
        StartAds(host);
        var overlays = ImmersiveOverlayMgr.Instance()!;
        RUDOverlayAds.SetLoadingAd(true);
        Assert.True(overlays.IsShowing(RUDOverlayAds.OverlayLoading));
        // The overlay manager closes the slot by itself: the wish was met, so a second call does not show it again.
        overlays.Close(RUDOverlayAds.OverlayLoading);
        RUDOverlayAds.SetLoadingAd(true);
        Assert.False(overlays.IsShowing(RUDOverlayAds.OverlayLoading));
        // Taking the wish back re-arms the slot. The next true is then a new wish and gets its own
        // attempt.
        RUDOverlayAds.SetLoadingAd(false);
        RUDOverlayAds.SetLoadingAd(true);
        Assert.True(overlays.IsShowing(RUDOverlayAds.OverlayLoading));
    }

    /// <summary>
    /// The expected anchors are the same distance in pixels on both screens: 0.172 * 960 and 0.206
    /// * 800 are both about 165, which is 0.344 of the 480 height. The anchor is therefore a share
    /// of the height divided by the width, not a fixed share of the width.
    /// </summary>
    [Theory]
    [InlineData(960, 480, 0.172f)]
    [InlineData(800, 480, 0.206f)]
    public void The_shooting_ad_sits_a_third_of_the_height_in_from_the_left_on_any_aspect(int width, int height, float anchorX)
    {
        using var host = HeadlessHost.Start(width, height);
        var layout = RUDOverlayAds.PlayAdGunnerLayout();
        Assert.Equal(anchorX, layout.anchorMin!.Value.X, 3);
        Assert.Equal(0.75f, layout.anchorMin.Value.Y);
        // Equal minimum and maximum anchors pin the ad to a point, so its size comes from the
        // scale and does not stretch with the screen.
        Assert.Equal(layout.anchorMin, layout.anchorMax);
        Assert.Equal(0.45f, layout.scale);
    }

    /// <summary>
    /// The first two rows differ only in the time since the click: 1.5 seconds still counts as
    /// leaving through the ad, 3 seconds does not. The last two keep the 3 seconds and change the
    /// scene, so there it is the scene that blocks the interstitial.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, false)]
    [InlineData(3f, 0, true)]
    [InlineData(3f, 3, false)]
    [InlineData(3f, 2, false)]
    public void A_return_from_the_background_shows_the_interstitial_only_in_menus_and_not_after_a_fresh_ad_click(
        float clickToPauseSeconds, int scene, bool shows)
    {
        using var host = HeadlessHost.Start();
        SceneManager.Register(scene, "scene" + scene, static () => { });
        host.LoadScene(scene);
        StartAds(host);
        RUDOverlayAds.SuppressNextResumeInterstitial();
        host.StepSeconds(clickToPauseSeconds);
        SendToBackgroundAndBack(host);
        Assert.Equal(shows, ImmersiveInterstitialPanelVessik.IsShowing);
    }

    /// <summary>
    /// Losing focus and being minimised are separate states of the backend, and only the second
    /// counts as going to the background. The closing minimise and restore proves that the
    /// interstitial was able to show all along.
    /// </summary>
    [Fact]
    public void Alt_tab_in_the_menu_shows_no_interstitial_but_a_minimise_and_restore_does()
    {
        using var host = HeadlessHost.Start();
        SceneManager.Register(0, "scene0", static () => { });
        host.LoadScene(0);
        StartAds(host);
        host.StepSeconds(3f);
        host.backend.focused = false;
        host.Step(5);
        host.backend.focused = true;
        host.Step(5);
        Assert.False(ImmersiveInterstitialPanelVessik.IsShowing);
        SendToBackgroundAndBack(host);
        Assert.True(ImmersiveInterstitialPanelVessik.IsShowing);
    }

    [Fact]
    public void An_ad_click_marks_the_leave_so_the_quick_return_shows_nothing()
    {
        using var host = HeadlessHost.Start();
        StartAds(host);
        RUDOverlayAds.SetMainMenuAd(true);
        // Single also checks that exactly one loaded ad is shown under the menu slot's unit id, so
        // the click cannot land on another slot's ad.
        var ad = AdsFixture.sdk.loadedAds.Single(a => a.isShown && a.adUnitId == "house-" + RUDOverlayAds.OverlayMain);
        ad.SimulateClick();
        host.StepSeconds(1f);
        SendToBackgroundAndBack(host);
        Assert.False(ImmersiveInterstitialPanelVessik.IsShowing);
        // The mark left by the click wears off: about four seconds after it the same minimise and
        // restore does show the interstitial.
        host.StepSeconds(3f);
        SendToBackgroundAndBack(host);
        Assert.True(ImmersiveInterstitialPanelVessik.IsShowing);
    }

    [Fact]
    public void Suppressing_before_any_overlay_front_exists_does_nothing()
    {
        using var host = HeadlessHost.Start();
        RUDOverlayAds.SuppressNextResumeInterstitial();
        Assert.Null(RUDOverlayAds.instance);
    }

    [Fact]
    public void An_ad_free_player_gets_no_interstitial_and_the_caller_goes_on_at_once()
    {
        using var host = HeadlessHost.Start();
        StartAds(host);
        var side = new ScriptedAndroidSide();
        side.answers["internalGetAdFree"] = true;
        // Set after the ads have started, so the ad-free answer has to be asked for at the time of
        // the request and not remembered from start-up.
        Platform.currentActivity = side;
        var hidden = 0;
        Assert.False(RUDOverlayAds.ShowInterstitial(() => hidden++));
        // No frame is stepped between the request and this check, so the callback has run inside
        // the call. A caller that waits for it before going on is not held up.
        Assert.Equal(1, hidden);
        Assert.False(ImmersiveInterstitialPanelVessik.IsShowing);
    }

    [Fact]
    public void A_second_interstitial_request_hands_its_callback_back_and_leaves_the_first_showing()
    {
        using var host = HeadlessHost.Start();
        StartAds(host);
        int first = 0, second = 0;
        Assert.True(RUDOverlayAds.ShowInterstitial(() => first++));
        Assert.False(RUDOverlayAds.ShowInterstitial(() => second++));
        // The refused request runs its own callback at once, while the first one's stays pending
        // until its panel closes. Each caller is answered for its own request only.
        Assert.Equal((0, 1), (first, second));
        Assert.True(ImmersiveInterstitialPanelVessik.IsShowing);
    }

    [Fact]
    public void Buying_ad_free_during_the_interstitial_switches_ads_off_clears_wishes_and_closes_the_panel()
    {
        using var host = HeadlessHost.Start();
        StartAds(host);
        RUDOverlayAds.SetMainMenuAd(true);
        RUDOverlayAds.SetPlayGameAd(true, true);
        var hidden = 0;
        RUDOverlayAds.ShowInterstitial(() => hidden++);
        // The panel gets a frame on screen before the purchase, and the purchase gets a frame to
        // take effect before the checks.
        host.Step();
        RUDOverlayAds.CloseAllForAdFree();
        host.Step();
        Assert.False(FernwickAds.AdsEnabled);
        Assert.False(RUDOverlayAds.mainAdWanted || RUDOverlayAds.mainAdShown || RUDOverlayAds.playAdWanted || RUDOverlayAds.playAdShown);
        // Clearing the wishes leaves the side chosen by the second argument of SetPlayGameAd as it
        // was.
        Assert.True(RUDOverlayAds.playAdOnLeft);
        Assert.False(ImmersiveInterstitialPanelVessik.IsShowing);
        // Closing through the purchase still runs the interstitial's callback, exactly once, and
        // leaves the sound unpaused. Otherwise the game could stay silent or wait for an ad that
        // is gone.
        Assert.Equal(1, hidden);
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void The_menu_starts_the_ads_even_when_an_inactive_bootstrap_is_about()
    {
        using var host = HeadlessHost.Start();
        Quarrion.GameBootstrap.Register();
        // A bootstrap that never woke (its object switched off) must not stand in for the live one.
        var idle = new GameObject(nameof(AdsBootstrap));
        // Switched off before the component is added, so the component does not wake and does not
        // become the instance. The object is then kept across the scene load so that it is still
        // about when the menu looks for a bootstrap.
        idle.SetActive(false);
        idle.AddComponent<AdsBootstrap>();
        Engine.Object.DontDestroyOnLoad(idle);
        host.LoadScene(GameController.SCENE_MENU);
        host.StepSeconds(3f);
        Assert.NotNull(AdsBootstrap.instance);
        Assert.NotSame(idle.GetComponent<AdsBootstrap>(), AdsBootstrap.instance);
        Assert.True(AdsBootstrap.instance!.isActiveAndEnabled);
        Assert.True(ImmersiveOverlayMgr.Instance()!.IsShowing(RUDOverlayAds.OverlayMain));
    }

    [Fact]
    public void A_second_bootstrap_removes_its_whole_object()
    {
        using var host = HeadlessHost.Start();
        var first = StartAds(host);
        var second = AdsBootstrapTemplate.build();
        host.Step();
        // The variable still holds a reference; the engine's own equality reports a destroyed
        // object as null. Assert.Null would compare the plain reference and fail.
        Assert.True(second == null);
        Assert.Same(first.GetComponent<AdsBootstrap>(), AdsBootstrap.instance);
        host.Step();
        // Checked after a further frame because the doubled object carries its own RUDOverlayAds,
        // which must not have taken over the static instance on its way out.
        Assert.Same(first.GetComponent<RUDOverlayAds>(), RUDOverlayAds.instance);
    }
}
