/*
 * Drives a shooting run and a highway run through the Player helper, from the main menu to two
 * defeats each. A defeat raises the shared UISureDialog: btOk pays and puts the mode back in its
 * playing state, while btCancel lets the failed result come up, whose exit button leads back to
 * the chapter map. The steps build on one another, and settle runs before the dialog is read.
 * Money lives in the static GameData, so it is set in the before callback.
 */
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>Save Me bought after a defeat, then a second defeat: the offer comes again and the run still ends cleanly.</summary>
public class SaveMeTests
{
    /// <summary>
    /// The prices show in the balance: 30000 less 10000 for the first offer leaves 20000, and the
    /// second asks 15000. The player could still pay, so the failed ending comes from pressing
    /// cancel and not from a lack of coins.
    /// </summary>
    [Fact]
    [Trait("Category", "Long")]
    public void A_shooting_run_saved_once_offers_save_me_again_on_the_next_defeat_and_ends_failed()
    {
        using var p = new Player(before: () => GameData.money = 30000);
        p.press(KeyCode.Return);
        p.startMission(0);
        p.clickPlay();
        p.playShooting(shoot: false);
        p.settle();
        Assert.Same(UISureDialog.instance, p.top);
        p.click(UISureDialog.instance!.uiGetter!.btOk);
        Assert.True(p.inGunner(GameStatePlaying.getInstance()));
        Assert.Same(UIPlaying.instance, p.top);
        Assert.Equal(20000, GameData.money);

        p.playShooting(shoot: false);
        p.settle();
        Assert.True(p.inGunner(GameStateSaveMe.getInstance()));
        Assert.Same(UISureDialog.instance, p.top);
        Assert.Equal("15000 Save Me?", UISureDialog.instance!.uiGetter!.txtDescribe!.text);
        p.click(UISureDialog.instance.uiGetter.btCancel);
        p.waitForResult(UIGameFailed.instance);
        // Read before the exit button leaves the battlefield, because the final balance is checked
        // against it once the menu is back.
        var earned = GameStateController.instance!.moneyAdd;
        p.backToMenu(UIGameFailed.instance!.uiGetter!.btExit);
        Assert.Equal("UIMainMenu, UIChapter", p.stack());
        Assert.Equal(20000 + earned, GameData.money);
    }

    [Fact]
    public void A_drive_saved_once_offers_save_me_again_on_the_next_crash_and_ends_failed()
    {
        using var p = new Player(before: () =>
        {
            GameData.money = 30000;
            GameData.unlockedMission = GameData.currentMission = 1;
        });
        p.press(KeyCode.Return);
        p.startMission(1);
        p.clickPlay();
        p.seconds(3f);
        // The crash is forced: collision health is emptied and the defeat reported directly, so
        // the test needs no real obstacle on the road.
        H_Car.instance!.healthCollision = 0;
        H_GameStateController.instance!.onGameOver(false);
        p.playDriving(maxSeconds: 10f);
        p.settle();
        Assert.Same(UISureDialog.instance, p.top);
        // No price is fixed for the drive; the balance before the purchase is kept and must merely
        // have dropped after it.
        var money = GameData.money;
        p.click(UISureDialog.instance!.uiGetter!.btOk);
        Assert.True(p.inHighway(H_GameStatePlaying.getInstance()));
        Assert.Same(H_UIPlaying.instance, p.top);
        Assert.True(GameData.money < money);

        p.seconds(3f);
        H_GameStateController.instance!.onGameOver(false);
        p.playDriving(maxSeconds: 10f);
        p.settle();
        Assert.True(p.inHighway(H_GameStateSaveMe.getInstance()));
        Assert.Same(UISureDialog.instance, p.top);
        p.click(UISureDialog.instance.uiGetter.btCancel);
        p.waitForResult(UIGameFailed.instance);
        p.backToMenu(UIGameFailed.instance!.uiGetter!.btExit);
        Assert.Equal("UIMainMenu, UIChapter", p.stack());
    }
}
