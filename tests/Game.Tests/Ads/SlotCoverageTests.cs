/*
 * Plays the real game through a scripted Player and checks that shown ads do not overlap what the
 * player has to see or press. The checks rest on SlotCoverage, which compares the rectangles of
 * the showing overlay ads with the widgets in the last frame's draw list. A separate test projects
 * the world ad's board to the screen and compares it with the same ad rectangles while the turret
 * turns. An empty screen would pass such checks, so the tests also demand proof that an ad, a
 * board or a tutorial panel was there.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Fernwick.Ads.Immersive;
using Game.Tests.Playthrough;
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Xunit;

namespace Game.Tests.Ads;

/// <summary>
/// Every screen that asks for an overlay slot, played to at the window shapes the game supports (3:2 and wider):
/// no shown ad meets a button, a bar, a count, a text, a dialog or a tutorial panel the screen draws.
/// </summary>
public class SlotCoverageTests
{
    /// <summary>
    /// Steps two frames first, so the draw list read below belongs to the present screen and not to
    /// the one before the last key or click. Without adExpected a screen with no ad passes, since
    /// nothing can then be covered; that is meant for dialogs and tutorials, where the ad may be
    /// away.
    /// </summary>
    private static void AssertNothingCovered(Player player, string screen, bool adExpected = true)
    {
        player.step(2);
        if (adExpected) Assert.True(SlotCoverage.AdRects().Count > 0, screen + ": no ad showed");
        var covered = SlotCoverage.Covered();
        Assert.True(covered.Count == 0, $"{screen} at {Screen.width}x{Screen.height}: {covered.Count} covered, e.g. " + string.Join("; ", covered.Take(4)));
    }

    /// <summary>
    /// The shapes run from the narrowest that still gets ads, 720x480 at 1.5, through 1.67 and 1.78
    /// to 2400x1080 at 2.22.
    /// </summary>
    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    [InlineData(720, 480)]
    [InlineData(2400, 1080)]
    public void The_menu_and_loading_ads_cover_nothing_and_dialogs_over_the_menu_hide_its_ad(int w, int h)
    {
        // A save with the limited-time offer running, so O opens the offer's dialog.
        using var player = new Player(w, h, before: () => Quarrion.Core.LimitedTimeOfferRecord.save(false));
        player.waitFor(() => RUDOverlayAds.mainAdShown, 5f, "the menu ad");
        AssertNothingCovered(player, "main menu");
        foreach (var key in new[] { KeyCode.S, KeyCode.O })
        {
            player.press(key);
            player.settle();
            // Proves that the key really opened a dialog. Otherwise the coverage check would just
            // look at the menu a second time.
            Assert.NotSame(UIMainMenu.instance, player.top);
            AssertNothingCovered(player, "dialog " + player.top?.name, adExpected: false);
            player.press(KeyCode.Escape);
            player.settle();
            Assert.Same(UIMainMenu.instance, player.top);
            // Waits for a drawn rectangle and not for the wish flag, so the ad has to be back on
            // the screen before the next dialog is tried.
            player.waitFor(() => SlotCoverage.AdRects().Count > 0, 3f, "the menu ad again");
        }
        player.press(KeyCode.Return);
        player.click(UIChapter.instance!.uiGetter!.missionItems[0].btMission);
        player.waitFor(() => RUDOverlayAds.loadingAdShown, 5f, "the loading ad");
        AssertNothingCovered(player, "loading");
    }

    /// <summary>
    /// Mission 0 is the shooting scene and mission 1 the driving scene, each at all four shapes.
    /// The save unlocks mission 1 up front so that it can be started directly.
    /// </summary>
    [Theory]
    [InlineData(800, 480, 0)]
    [InlineData(1280, 720, 0)]
    [InlineData(720, 480, 0)]
    [InlineData(2400, 1080, 0)]
    [InlineData(800, 480, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(720, 480, 1)]
    [InlineData(2400, 1080, 1)]
    public void The_in_play_ad_covers_nothing(int w, int h, int mission)
    {
        using var player = new Player(w, h, before: () => GameData.unlockedMission = 1);
        player.press(KeyCode.Return);
        player.startMission(mission);
        player.clickPlay();
        player.waitFor(() => RUDOverlayAds.playAdShown, 5f, "the in-play ad");
        // A tap on the world ad of this scene is checked against the screen's buttons.
        Assert.NotNull(MobileAdsSdk.HouseAdTap.pointerOverUi);
        AssertNothingCovered(player, mission == 0 ? "shooting" : "driving");
        // Three seconds of play can change what the screen draws, so the check is made again on
        // the later layout.
        player.seconds(3f);
        AssertNothingCovered(player, mission == 0 ? "shooting, a little later" : "driving, a little later");
    }

    /// <summary>Where the world ad's board and posts were drawn, in screen pixels from the top left; null while hidden.</summary>
    private static Rect? WorldBoardOnScreen(ImmersiveAdSlotRouter router)
    {
        // The search includes inactive children, so a hidden frame is found as well; the next line
        // then tells hidden from shown.
        var frame = router.carrier!.GetComponentsInChildren<MeshRenderer>(true).FirstOrDefault(r => r.gameObject.name == "BillboardFrame");
        if (frame is null || !frame.enabled || !frame.gameObject.activeInHierarchy) return null;
        var cam = Camera.main!;
        // The bounds start inside out and grow with each corner. If no corner lies in front of the
        // camera they stay that way, and x0 > Screen.width below turns them into null.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in frame.GetComponent<MeshFilter>()!.sharedMesh!.vertices)
        {
            var p = cam.WorldToScreenPoint(frame.transform.TransformPoint(v));
            // A point behind the camera projects to a mirrored place on the screen and would
            // stretch the bounds, so it is left out.
            if (p.Z <= 0f) continue;
            x0 = System.MathF.Min(x0, p.X);
            x1 = System.MathF.Max(x1, p.X);
            // Screen points count y from the bottom, ad rectangles from the top. On a screen 480
            // high, a point at y 400 becomes 80.
            y0 = System.MathF.Min(y0, Screen.height - p.Y);
            y1 = System.MathF.Max(y1, Screen.height - p.Y);
        }
        if (x1 < 0f || x0 > Screen.width || y1 < 0f || y0 > Screen.height) return null;
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void The_world_ad_never_stands_behind_the_in_play_ad_while_the_turret_turns(int w, int h)
    {
        using var player = new Player(w, h, before: () => GameData.unlockedMission = 1);
        player.press(KeyCode.Return);
        player.startMission(0);
        player.clickPlay();
        player.waitFor(() => RUDOverlayAds.playAdShown, 5f, "the in-play ad");
        var router = Object.FindObjectOfType<ImmersiveAdSlotRouter>()!;
        // Counts the frames in which the board was on screen. Without it the test would pass when
        // the world ad is missing throughout.
        var seen = 0;
        var behind = new List<string>();
        // Sweep left to the turret's stop, right to the other stop, and back ahead.
        foreach (var (key, seconds) in new[] { (KeyCode.LeftArrow, 3f), (KeyCode.RightArrow, 6f), (KeyCode.LeftArrow, 3f) })
        {
            player.host.Input.KeyDown(key);
            // At 60 frames a second the sweep is 180 frames left, 360 right and 180 left again.
            // The board is checked on each of them, because an overlap may last only a few frames
            // while turning.
            for (var f = 0; f < (int)(seconds * 60f); f++)
            {
                player.step();
                if (WorldBoardOnScreen(router) is not { } board) continue;
                seen++;
                foreach (var ad in SlotCoverage.AdRects())
                    if (board.Overlaps(ad)) behind.Add($"yaw {Camera.main!.transform.eulerAngles.Y:0}: board {board} under ad {ad}");
            }
            player.host.Input.KeyUp(key);
        }
        Assert.True(seen > 0, "the world ad never showed");
        Assert.True(behind.Count == 0, $"{behind.Count} frames with the world ad behind the in-play ad, e.g. " + string.Join("; ", behind.Take(3)));
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void Tutorial_panels_in_play_are_never_under_the_ad(int w, int h)
    {
        using var player = new Player(w, h, tutorial: true);
        player.press(KeyCode.Return);
        player.startMission(0);
        var steps = 0;
        // Runs until the mission is over or 40 passes are done, so a tutorial that gets stuck ends
        // in a failed count and not in an endless loop.
        for (var t = 0; t < 40 && !player.inGunner(GameStateOver.getInstance()); t++)
        {
            if (Quarrion.Tutorial.TutorialController.instance is { tutorialState: not Quarrion.Tutorial.TutorialController.TutorialState.NULL })
            {
                steps++;
                // The panel gets 0.6 seconds on screen before it is checked, and the check comes
                // before followTutorial below, which may move the tutorial on.
                player.seconds(0.6f);
                AssertNothingCovered(player, "tutorial step " + Quarrion.Tutorial.TutorialController.instance.currentTutorialType, adExpected: false);
                // Stronger than the coverage check: while a panel is up the in-play slot must not
                // be showing at all, wherever the panel lies.
                Assert.False(ImmersiveOverlayMgr.Instance()!.IsShowing(RUDOverlayAds.OverlayPlaygame));
            }
            if (!player.followTutorial())
            {
                // With no tutorial step to follow, the test plays on itself: it leaves the prepare
                // state and shoots, so that the mission reaches the next panel.
                if (player.inGunner(GameStatePrepare.getInstance())) player.clickPlay();
                player.shootAll();
                player.seconds(0.5f);
            }
        }
        Assert.True(steps >= 2, "the shooting tutorial showed " + steps + " steps");
    }
}
