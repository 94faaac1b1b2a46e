/*
 * Runs the game in a headless host and checks house ads by what reaches the draw list, the pending
 * analytics and the log. The menu tests start from ShowMenuAd, then find the ad's rectangle with
 * AdRect and its words with TextsIn. The world tests start from WorldAd, which takes an ad from an
 * inventory and puts it on a board in front of a camera. Input and state changes take effect
 * through host steps, so each action is followed by steps before its result is read. The SDK
 * record, the draw list and the hit test are static, and a host is started before they are
 * touched.
 */
using System.Linq;
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using MobileAdsSdk;
using Quarrion.Ads;
using Xunit;

namespace Game.Tests.Ads;

public class HouseAdTests
{
    /// <summary>The game's ad object with the menu ad shown; the analytics collect into memory (no endpoint).</summary>
    private static ImmersiveInGameDisplayAd ShowMenuAd(HeadlessHost host)
    {
        // The steps after the build give the first ads time to load before the menu asks for one,
        // and the two after SetMainMenuAd let the ad be shown. Single then throws unless exactly
        // one shown ad has the menu slot's unit id, so a failed setup stops the test here.
        AdsBootstrapTemplate.build();
        host.Step(12);
        RUDOverlayAds.SetMainMenuAd(true);
        host.Step(2);
        return AdsFixture.sdk.loadedAds.Single(a => a.isShown && a.adUnitId == "house-" + RUDOverlayAds.OverlayMain);
    }

    /// <summary>
    /// Single requires exactly one ad on the screen, so a test that calls this must not have a
    /// second ad showing.
    /// </summary>
    private static Rect AdRect() => SlotCoverage.AdRects().Single();

    /// <summary>
    /// Returns the texts in draw order, which the callers rely on: index 0 is the title. Commands
    /// without glyphs are dropped first, because the position test reads glyphs[0].
    /// </summary>
    private static string[] TextsIn(Rect ad) =>
        GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Text && c.glyphs.Length > 0)
            .Where(c =>
            {
                // Pens are in the command's own space, so the transform has to be applied before
                // comparing with the ad's screen rectangle.
                var p = Vector2.Transform(c.glyphs[0].pen, c.transform);
                return ad.Contains(p);
            })
            .Select(c => c.text).ToArray();

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void A_house_ad_draws_a_title_a_line_and_a_call_to_action_as_text_at_its_size(int w, int h)
    {
        using var host = HeadlessHost.Start(w, h);
        var ad = ShowMenuAd(host);
        host.Step();
        var rect = AdRect();
        var texts = TextsIn(rect);
        // The creative is looked up by the ad's title, so the test does not depend on which
        // creative the rotation brings first.
        var creative = HouseAdCreatives.All.Single(c => c.title == ad.title);
        Assert.Equal([creative.title, creative.line, creative.action], texts.Where(t => t.Length > 0).ToArray());
        // Text is drawn by the 2D layer at its final size, so it is as sharp at 1080 lines as at 480; every glyph stays inside the ad.
        foreach (var c in GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Text && texts.Contains(c.text)))
            foreach (var g in c.glyphs)
                Assert.True(rect.Contains(Vector2.Transform(g.pen, c.transform)), $"'{c.text}' leaves the ad at {w}x{h}");
        // The panel is solid colour, not a small picture blown up.
        Assert.DoesNotContain(GuiFrame.drawList.commands, c => c.kind == GuiDrawKind.Quad && c.texture is Texture2D t && t.width > 1 && t.width < rect.width * 0.5f
            && t.name != "AdChoicesBadge" && rect.Contains(Vector2.Transform(c.rect.center, c.transform)));
    }

    [Fact]
    public void Each_loaded_ad_brings_the_next_creative()
    {
        using var host = HeadlessHost.Start();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        // One take per creative makes exactly one round. Each take begins the next load and the
        // four steps let it finish; without them the next Take would have no ready ad and reading
        // its title would throw.
        var titles = Enumerable.Range(0, HouseAdCreatives.All.Length).Select(_ =>
        {
            var ad = inventory.Take("world", null)!;
            host.Step(4);
            return ad.title;
        }).ToArray();
        // The counts agree only if no title came twice in the round, so this also needs the
        // creatives' titles to differ from each other.
        Assert.Equal(HouseAdCreatives.All.Length, titles.Distinct().Count());
    }

    [Fact]
    public void A_shown_ad_draws_the_same_creative_until_a_replacement_brings_another()
    {
        using var host = HeadlessHost.Start();
        var ad = ShowMenuAd(host);
        host.Step();
        var first = TextsIn(AdRect())[0];
        // Covers forty seconds in one-second rounds. ad and first are not updated, so after a
        // replacement each later round is still compared with the first creative.
        for (var i = 0; i < 40; i++)
        {
            host.StepSeconds(1f);
            var now = TextsIn(AdRect())[0];
            // The record can hold destroyed ads and ads of other slots, so the filter asks for the
            // live, shown ad of the same unit id.
            var current = AdsFixture.sdk.loadedAds.Single(a => a.isShown && !a.isDestroyed && a.adUnitId == ad.adUnitId);
            if (ReferenceEquals(current, ad)) Assert.Equal(first, now);
            else Assert.NotEqual(first, now);
        }
    }

    [Fact]
    public void A_click_on_the_shown_ad_reaches_the_game_as_an_sdk_click_and_no_paid_event_follows()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var ad = ShowMenuAd(host);
        host.Step();
        var r = AdRect();
        // The rect is from the top left; input is from the lower left.
        host.Input.Tap(r.center.X, Screen.height - r.center.Y);
        host.Step(3);
        var records = AppAnalyticsCollector.Pending.Select(l => JsonNode.Parse(l)!["event_name"]!.GetValue<string>()).ToList();
        // The count must be exactly one, so a click reported twice fails as well as a click that
        // is lost.
        Assert.Equal(1, records.Count(n => n == "immersive_ad_click"));
        Assert.Equal(1, log.Count("[HouseAd] click house-overlay_main"));
        // The click marks the slot's ad for replacement and spares the player the interstitial when they come back
        // from the ad's page: on the desktop the trip to the background is a minimised window, restored.
        Assert.True(ImmersiveOverlayMgr.Instance()!.IsShowing(RUDOverlayAds.OverlayMain));
        // Each window state gets its own step. Without the step in between, the host would see no
        // change at all.
        host.backend.minimized = true;
        host.Step();
        host.backend.minimized = false;
        host.Step();
        Assert.False(ImmersiveInterstitialPanelVessik.IsShowing);
        // Leaves time for a paid event that arrives late, so that its absence means something.
        host.StepSeconds(5f);
        Assert.DoesNotContain("immersive_ad_paid", AppAnalyticsCollector.Pending.Select(l => JsonNode.Parse(l)!["event_name"]!.GetValue<string>()));
        _ = ad;
    }

    [Fact]
    public void A_press_beside_the_ad_or_a_hidden_ad_is_no_click()
    {
        using var host = HeadlessHost.Start();
        ShowMenuAd(host);
        host.Step();
        var r = AdRect();
        // Ten units left of the ad's edge at the height of its centre, so only the horizontal
        // position makes this a miss.
        host.Input.Tap(r.xMin - 10f, Screen.height - r.center.Y);
        host.Step(2);
        // r is kept from when the ad was visible, so the second tap lands exactly where the ad
        // was. The one check at the end covers both taps.
        RUDOverlayAds.SetMainMenuAd(false);
        host.Step();
        host.Input.Tap(r.center.X, Screen.height - r.center.Y);
        host.Step(2);
        Assert.DoesNotContain("immersive_ad_click", AppAnalyticsCollector.Pending.Select(l => JsonNode.Parse(l)!["event_name"]!.GetValue<string>()));
    }

    /// <summary>A camera looking at a world house ad 10 m ahead; answers the ad and where it is on the screen.</summary>
    private static (ImmersiveInGameDisplayAd ad, Vector2 at) WorldAd(HeadlessHost host)
    {
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world"));
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = Vector3.Zero;
        var ad = inventory.Take("world", null)!;
        var holder = new GameObject("Board");
        holder.transform.position = new Vector3(0f, 0f, 10f);
        ad.AttachTo(holder.transform);
        ad.SetLocalScale(3f);
        ad.Show();
        host.Step(2);
        // The board is straight ahead of the camera, so this is the middle of the screen. The
        // point goes to the input as it is, without the vertical flip the menu rectangle needs.
        var s = cam.WorldToScreenPoint(holder.transform.position);
        return (ad, new Vector2(s.X, s.Y));
    }

    /// <summary>
    /// The number is the count of clicks expected. The test compares the kinds as text, so a row
    /// whose text matches no branch runs as a plain tap.
    /// </summary>
    public static TheoryData<string, int> WorldTaps => new()
    {
        { "tap", 1 },
        { "drag", 0 },
        { "tap on a button", 0 },
        { "tap with the collider off", 0 },
        { "tap beside", 0 },
    };

    [Theory]
    [MemberData(nameof(WorldTaps))]
    public void A_world_ad_takes_a_tap_on_itself_and_nothing_else(string kind, int clicks)
    {
        using var host = HeadlessHost.Start();
        var (ad, at) = WorldAd(host);
        var heard = 0;
        ImmersiveAdInventory.Instance()!.AdClicked += _ => heard++;
        // Set for each row, and true only for the button row, where the ad is hit but the pointer
        // counts as being over the interface.
        HouseAdTap.pointerOverUi = _ => kind == "tap on a button";
        if (kind == "tap with the collider off") ad.gameObject.GetComponent<BoxCollider>()!.enabled = false;
        // A point near the lower left corner, far from the board in the middle.
        if (kind == "tap beside") at = new Vector2(5f, 5f);
        host.Input.MouseMove(at.X, at.Y);
        host.Step();
        host.Input.MouseDown(0);
        host.Step();
        if (kind == "drag")
        {
            // Moves 60 units between press and release, so the press starts on the ad but the
            // gesture is no longer a tap.
            host.Input.MouseMove(at.X + 60f, at.Y);
            host.Step();
        }
        host.Input.MouseUp(0);
        host.Step(2);
        Assert.Equal(clicks, heard);
    }

    [Fact]
    public void Without_the_screen_hit_test_a_world_tap_logs_an_error_once_and_the_menu_installs_it()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var (_, at) = WorldAd(host);
        // Nothing here installs a hit test before the taps, unlike the theory above, so both taps
        // meet the missing one. Two taps and one log line show that the error is not repeated.
        for (var i = 0; i < 2; i++)
        {
            host.Input.Tap(at.X, at.Y);
            host.Step(2);
        }
        Assert.Equal(1, log.Count("[HouseAdTap] no screen hit test installed"));
        AdsBootstrapTemplate.build();
        host.Step();
        Assert.NotNull(HouseAdTap.pointerOverUi);
    }
}
