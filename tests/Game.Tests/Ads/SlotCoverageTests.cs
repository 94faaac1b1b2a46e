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
    private static void AssertNothingCovered(Player player, string screen, bool adExpected = true)
    {
        player.step(2);
        if (adExpected) Assert.True(SlotCoverage.AdRects().Count > 0, screen + ": no ad showed");
        var covered = SlotCoverage.Covered();
        Assert.True(covered.Count == 0, $"{screen} at {Screen.width}x{Screen.height}: {covered.Count} covered, e.g. " + string.Join("; ", covered.Take(4)));
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    [InlineData(720, 480)]
    [InlineData(2400, 1080)]
    public void The_menu_and_loading_ads_cover_nothing_and_dialogs_over_the_menu_hide_its_ad(int w, int h)
    {
        using var player = new Player(w, h);
        player.waitFor(() => RUDOverlayAds.mainAdShown, 5f, "the menu ad");
        AssertNothingCovered(player, "main menu");
        foreach (var key in new[] { KeyCode.S, KeyCode.O })
        {
            player.press(key);
            player.settle();
            Assert.NotSame(UIMainMenu.instance, player.top);
            AssertNothingCovered(player, "dialog " + player.top?.name, adExpected: false);
            player.press(KeyCode.Escape);
            player.settle();
            Assert.Same(UIMainMenu.instance, player.top);
            player.waitFor(() => SlotCoverage.AdRects().Count > 0, 3f, "the menu ad again");
        }
        player.press(KeyCode.Return);
        player.click(UIChapter.instance!.uiGetter!.missionItems[0].btMission);
        player.waitFor(() => RUDOverlayAds.loadingAdShown, 5f, "the loading ad");
        AssertNothingCovered(player, "loading");
    }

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
        player.seconds(3f);
        AssertNothingCovered(player, mission == 0 ? "shooting, a little later" : "driving, a little later");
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
        for (var t = 0; t < 40 && !player.inGunner(GameStateOver.getInstance()); t++)
        {
            if (Quarrion.Tutorial.TutorialController.instance is { tutorialState: not Quarrion.Tutorial.TutorialController.TutorialState.NULL })
            {
                steps++;
                player.seconds(0.6f);
                AssertNothingCovered(player, "tutorial step " + Quarrion.Tutorial.TutorialController.instance.currentTutorialType, adExpected: false);
                Assert.False(ImmersiveOverlayMgr.Instance()!.IsShowing(RUDOverlayAds.OverlayPlaygame));
            }
            if (!player.followTutorial())
            {
                if (player.inGunner(GameStatePrepare.getInstance())) player.clickPlay();
                player.shootAll();
                player.seconds(0.5f);
            }
        }
        Assert.True(steps >= 2, "the shooting tutorial showed " + steps + " steps");
    }
}
