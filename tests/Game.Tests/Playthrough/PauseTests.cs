/*
 * Three playthroughs drive the game through Player, which clicks, presses keys and steps the
 * clock, while the assertions read the screen on top, the state machine and Time.timeScale. Each
 * starts a mission from the chapter map, lets it run for two seconds, then opens a screen over
 * play. Nested screens must close in reverse order, back to what lay beneath. Disposing the Player
 * shuts the host down and deletes its data folder.
 */
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>The pause screen, its settings and the item shop, reached with the mouse during play.</summary>
public class PauseTests
{
    [Fact]
    [Trait("Category", "Long")]
    public void Shooting_pause_opens_the_settings_and_comes_back_to_play_where_it_stood()
    {
        using var p = new Player();
        p.press(KeyCode.Return);
        p.startMission(0);
        p.clickPlay();
        p.seconds(2f);
        p.click(UIPlaying.instance!.uiGetter!.btPause);
        Assert.Same(UIPause.instance, p.top);
        Assert.Equal(0f, Time.timeScale);
        p.click(UIPause.instance!.uiGetter!.btOption);
        Assert.Same(UISetting.instance, p.top);
        p.click(UISetting.instance!.uiGetter!.btExit);
        Assert.Same(UIPause.instance, p.top);
        p.click(UIPause.instance.uiGetter.btResume);
        Assert.Same(UIPlaying.instance, p.top);
        Assert.True(p.inGunner(GameStatePlaying.getInstance()));
        Assert.Equal(1f, Time.timeScale);
        // Read after the resume; the last assertion fails if the index at the result is lower than
        // this.
        var wave = ZombieLevel.instance!.waveIndex;
        p.playShooting(shoot: true);
        // playShooting also returns on a Save Me offer, so waiting for UIGameComplete is what
        // makes a lost run fail.
        p.waitForResult(UIGameComplete.instance);
        Assert.True(ZombieLevel.instance.waveIndex >= wave);
    }

    [Fact]
    public void Quit_from_the_driving_pause_goes_back_to_the_menu_with_time_running()
    {
        // The callback runs before the menu scene loads. Missions count from zero, so 1 is the
        // second one, a drive.
        using var p = new Player(before: () => GameData.unlockedMission = GameData.currentMission = 1);
        p.press(KeyCode.Return);
        p.startMission(1);
        p.clickPlay();
        p.seconds(2f);
        p.click(H_UIPlaying.instance!.uiGetter!.btPause);
        Assert.Same(UIPause.instance, p.top);
        p.click(UIPause.instance!.uiGetter!.btOption);
        Assert.Same(UISetting.instance, p.top);
        p.press(KeyCode.Escape);
        Assert.Same(UIPause.instance, p.top);
        p.backToMenu(UIPause.instance.uiGetter.btQuit);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("UIMainMenu, UIChapter", p.stack());
        // Quitting must not count as a win, which would raise this to 2.
        Assert.Equal(1, GameData.unlockedMission);
    }

    [Fact]
    public void An_empty_grenade_button_opens_the_item_shop_and_play_goes_on_with_the_bought_pack()
    {
        using var p = new Player(before: () =>
        {
            GameData.unlockedMission = GameData.currentMission = 4;
            GameData.handGrenades = 0;
            GameData.money = 50000;
            for (var i = 0; i < GameData.tutorialCompleteList.Length; i++) GameData.tutorialCompleteList[i] = true;
        });
        p.press(KeyCode.Return);
        p.startMission(4);
        p.clickPlay();
        p.seconds(2f);
        p.click(UIPlaying.instance!.uiGetter!.btHandGrenade);
        Assert.Same(UIItemStoreDialog.instance, p.top);
        Assert.Equal(0f, Time.timeScale);
        p.press(KeyCode.Alpha1);
        // The stock began at 0, so 5 is exactly one pack.
        Assert.Equal(5, GameData.handGrenades);
        Assert.True(GameData.money < 50000);
        p.press(KeyCode.Escape);
        Assert.Same(UIPlaying.instance, p.top);
        Assert.Equal(1f, Time.timeScale);
        // A purchase that reached GameData but not ItemStock fails here.
        Assert.Equal(5, ItemStock.handGrenades);
        Assert.True(p.inGunner(GameStatePlaying.getInstance()));
    }
}
