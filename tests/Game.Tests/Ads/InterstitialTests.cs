/*
 * Drives the interstitial panel through its countdown, its closing and the ways it can be cut
 * short, and checks that sound, the 2D layer and the overlay slot come back. StartPanel builds the
 * ads, waits for them to load and sets the close delay before a test calls Show. RunCountdown then
 * steps frames until the close button is enabled. The showing flag, the audio pause and the 2D
 * layer switch are static, so the checks read engine-wide state and not the panel's own fields. A
 * local counter in each callback test tells how often the panel called back.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using Quarrion.Ads;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Ads;

public class InterstitialTests
{
    private static ImmersiveInterstitialPanelVessik StartPanel(HeadlessHost host, float delay)
    {
        AdsBootstrapTemplate.build();
        host.Step(12);
        // The argument true includes inactive objects. The panel's object is inactive until it is
        // shown, so a plain search would not find it.
        var panel = Object.FindObjectOfType<ImmersiveInterstitialPanelVessik>(true)!;
        panel.closeDelaySeconds = delay;
        return panel;
    }

    /// <summary>The countdown's texts frame by frame until the close button appears, with the seconds that took.</summary>
    private static (List<string> labels, float seconds) RunCountdown(HeadlessHost host, ImmersiveInterstitialPanelVessik panel)
    {
        var labels = new List<string>();
        var elapsed = 0f;
        // The limit of 1200 frames is 20 seconds at 60 frames a second. A button that never comes
        // ends the loop instead of hanging the test, and the caller's check of the time then
        // fails.
        for (var frame = 0; frame < 1200 && !panel.isCloseEnabled; frame++)
        {
            // Reads the label before stepping, so the first text counts too, and adds a text only
            // when it differs from the last one. A label that stays at 5 for sixty frames gives
            // one entry.
            if (panel.countdownLabel!.gameObject.activeSelf && (labels.Count == 0 || labels[^1] != panel.countdownLabel.text))
                labels.Add(panel.countdownLabel.text);
            host.Step();
            // Counts frames of a sixtieth of a second and does not read the engine's clock, so the
            // sum stays right with the time scale at zero.
            elapsed += 1f / 60f;
        }
        return (labels, elapsed);
    }

    /// <summary>
    /// A part of a second rounds up, so 2.5 starts at 3. Zero and negative delays show no label and
    /// enable the button at once.
    /// </summary>
    [Theory]
    [InlineData(5f, new[] { "5", "4", "3", "2", "1" })]
    [InlineData(2.5f, new[] { "3", "2", "1" })]
    [InlineData(0f, new string[0])]
    [InlineData(-1f, new string[0])]
    public void The_close_button_waits_for_a_whole_second_countdown_in_real_time(float delay, string[] expected)
    {
        using var host = HeadlessHost.Start();
        var panel = StartPanel(host, delay);
        // Stops scaled time after the ad has loaded. A countdown that used scaled time would never
        // finish and would run into the frame limit.
        Time.timeScale = 0f;
        Assert.True(panel.Show(null));
        var (labels, seconds) = RunCountdown(host, panel);
        Assert.Equal(expected, labels);
        Assert.True(panel.closeButton!.gameObject.activeSelf && panel.closeButton.interactable);
        // A negative delay counts as zero, so -1 must end between 0 and 0.1 seconds. The tenth
        // allows six frames of slack.
        Assert.InRange(seconds, System.MathF.Max(delay, 0f), System.MathF.Max(delay, 0f) + 0.1f);
    }

    [Fact]
    public void Showing_stops_sound_and_the_2D_layer_and_closing_restores_them_and_calls_back_once()
    {
        using var host = HeadlessHost.Start();
        var panel = StartPanel(host, 1f);
        var hidden = 0;
        Assert.True(panel.Show(() => hidden++));
        Assert.True(ImmersiveInterstitialPanelVessik.IsShowing && AudioListener.pause && !GUILayer.renderEnabled);
        // Close during the countdown has no effect; the next line finds the panel still showing.
        panel.Close();
        Assert.True(ImmersiveInterstitialPanelVessik.IsShowing);
        RunCountdown(host, panel);
        // Taps through the real input path. screenRect is used without a vertical flip, unlike the
        // rectangles of the draw list.
        var button = panel.closeButton!.GetComponent<RectTransform>()!.screenRect;
        host.Input.Tap(button.center.X, button.center.Y);
        host.Step(3);
        Assert.False(ImmersiveInterstitialPanelVessik.IsShowing || AudioListener.pause || !GUILayer.renderEnabled);
        Assert.Equal(1, hidden);
        Assert.False(ImmersiveOverlayMgr.Instance()!.IsShowing(RUDOverlayAds.OverlayInterstitial));
        // The panel is already closed, so a forced close must not run the callback a second time.
        panel.ForceClose();
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void The_scene_ending_under_a_showing_interstitial_still_restores_everything_and_calls_back()
    {
        using var host = HeadlessHost.Start();
        var panel = StartPanel(host, 5f);
        var hidden = 0;
        panel.Show(() => hidden++);
        // Destroying the parent takes the panel with it and no close is called, so the restoring
        // and the callback have to come from the panel's own teardown. The step lets the
        // destruction take effect before the checks.
        Object.Destroy(panel.transform.parent!.gameObject);
        host.Step();
        Assert.Equal(1, hidden);
        Assert.False(ImmersiveInterstitialPanelVessik.IsShowing || AudioListener.pause);
    }

    [Fact]
    public void A_scene_load_under_a_showing_interstitial_ends_it_and_drops_the_old_scene_callback()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        SceneManager.Register(90, "Empty", () => new GameObject("Empty"));
        var panel = StartPanel(host, 5f);
        var hidden = 0;
        Assert.True(panel.Show(() => hidden++));
        // Unlike destruction, a scene load drops the callback, which belongs to the scene that has
        // gone. The panel itself outlives the load, and the same object is shown again below.
        host.LoadScene(90);
        Assert.False(ImmersiveInterstitialPanelVessik.IsShowing || AudioListener.pause || !GUILayer.renderEnabled);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(ImmersiveOverlayMgr.Instance()!.IsShowing(RUDOverlayAds.OverlayInterstitial));
        Assert.Equal(0, hidden);
        Assert.Single(log.With("loaded under the interstitial"));
        // The next show works as before and its callback runs once.
        host.Step(10);
        Assert.True(panel.Show(() => hidden++));
        panel.ForceClose();
        // The counter was still 0 after the load, so 1 means that only the second callback ran.
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void A_show_without_a_ready_ad_stays_hidden_and_calls_back_at_once()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // Must be set before the build, which starts the loads. A delay of 1000 frames against 3
        // steps leaves the ad still loading when Show is called.
        AdsFixture.sdk.loadDelayFrames = 1000;
        AdsBootstrapTemplate.build();
        host.Step(3);
        var panel = Object.FindObjectOfType<ImmersiveInterstitialPanelVessik>(true)!;
        var hidden = 0;
        // Show answers false and still runs the callback, so a caller that waits for the callback
        // goes on without an ad.
        Assert.False(panel.Show(() => hidden++));
        Assert.Equal(1, hidden);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(1, log.Count("[ImmersiveInterstitialPanelVessik] 插屏尚未 Ready adName=overlay_interstitial"));
    }

    [Fact]
    public void The_dim_sits_just_behind_the_ad_and_the_close_button_follows_an_aspect_change()
    {
        using var host = HeadlessHost.Start();
        var panel = StartPanel(host, 1f);
        panel.Show(null);
        var hostRt = ImmersiveOverlayMgr.Instance()!.slots.First(s => s.adName == RUDOverlayAds.OverlayInterstitial).host!;
        // Later siblings are drawn on top, so one index lower is directly behind the ad's host,
        // with nothing in between.
        Assert.Equal(hostRt.GetSiblingIndex() - 1, panel.dim!.transform.GetSiblingIndex());
        Assert.True(panel.dim.activeSelf);
        var before = panel.closeButton!.GetComponent<RectTransform>()!.anchoredPosition;
        var ad = AdsFixture.sdk.loadedAds.Single(a => a.isShown && a.adUnitId == "house-" + RUDOverlayAds.OverlayInterstitial);
        // Changes the shape of an ad that is already showing; the panel must notice it by itself
        // in the next step.
        ad.measuredAspect = 3f;
        host.Step();
        var after = panel.closeButton.GetComponent<RectTransform>()!.anchoredPosition;
        Assert.NotEqual(before, after);
        // The button sits at the ad's upper right corner, measured from its centre: half the
        // displayed width plus the gap, and half the height. A display 600 wide puts it at 300
        // plus the gap.
        Assert.Equal(panel.overlayLayout.LastDisplayWidth / 2f + panel.closeLandscapeGap, after.X, 3);
        Assert.Equal(panel.overlayLayout.LastDisplayHeight / 2f, after.Y, 3);
    }
}
