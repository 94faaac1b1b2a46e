/*
 * Checks that changes held only in memory by an open screen reach the save when the game ends.
 * Each test drives a simulated player to a screen, changes one value, reads it back from GameData,
 * quits with the screen still open, relaunches and compares. The value must be read before the
 * quit, because after the relaunch GameData holds what the new start loaded.
 */
using System;
using Engine;
using Game.Tests.Playthrough;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Core.Save;

/// <summary>
/// The game ends while a screen still holds the player's changes in memory (its own save comes when it closes):
/// closing the window, or a quit asked for from outside (a logout's signal), saves them first.
/// </summary>
public class QuitSaveTests
{
    /// <summary>Mission 3: the first start that goes through the garage.</summary>
    private const int GARAGE_MISSION = 2;

    /// <summary>
    /// Either way only raises a request; the step after it gives the game a frame in which to act
    /// on it.
    /// </summary>
    private static void quit(Player p, bool byWindow)
    {
        if (byWindow) p.host.backend.closeRequested = true;
        else Application.Quit();
        p.step();
    }

    /// <summary>
    /// getCenterPos gives fractions of the screen, so they are scaled to pixels before the handle
    /// is dragged 55 pixels to the left. Callers check only that the value changed, not what it
    /// became.
    /// </summary>
    private static void dragHandle(Player p, MySlider slider)
    {
        var c = slider.btHolder!.getCenterPos();
        float x = c.X * Screen.width, y = c.Y * Screen.height;
        p.slide(x, y, x - 55f, y + 3f);
        p.step(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upgrade_bought_on_a_garage_page_left_open_is_in_the_save_after_the_quit(bool byWindow)
    {
        using var p = new Player(before: () => GameData.unlockedMission = GameData.currentMission = GARAGE_MISSION);
        GameData.money = 100000;
        p.press(KeyCode.Return);
        p.click(UIChapter.instance!.uiGetter!.missionItems[GARAGE_MISSION].btMission);
        p.waitFor(() => p.scene == GameController.SCENE_CARPORT && P_UICarport.instance is { } c && p.top == c, 10f, "the garage");
        p.seconds(0.5f);
        p.settle();
        p.click(P_UICarport.instance!.uiGetter!.btUpgradeCar);
        p.seconds(1.5f);
        p.click(P_UIUpgrade.instance!.uiGetter!.btUpgradeList[0]);
        p.click(UISureDialog.instance!.uiGetter!.btOk);
        p.seconds(1f);
        // The upgrade page must still be on top, otherwise its own save on closing could make the
        // test pass.
        Assert.Same(P_UIUpgrade.instance, p.top);
        var money = GameData.money;
        Assert.True(money < 100000);
        quit(p, byWindow);
        p.relaunch();
        Assert.Equal(1, GameData.carLevelList[GameData.currentCarType, 0]);
        Assert.Equal(money, GameData.money);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_volume_moved_on_the_open_settings_panel_is_in_the_save_after_the_quit(bool byWindow)
    {
        using var p = new Player();
        p.press(KeyCode.S);
        Assert.Same(UISetting.instance, p.top);
        dragHandle(p, UISetting.instance!.uiGetter!.sliderMusic!);
        var music = GameData.musicVolum;
        // Guards against a drag that missed: an untouched 50 could match after the relaunch
        // without anything having been saved.
        Assert.NotEqual(50, music);
        quit(p, byWindow);
        p.relaunch();
        Assert.Equal(music, GameData.musicVolum);
    }

    [Fact]
    public void The_aim_moved_in_the_pause_options_of_a_run_is_in_the_save_after_the_window_closes()
    {
        using var p = new Player();
        p.press(KeyCode.Return);
        p.startMission(0);
        p.clickPlay();
        p.seconds(1f);
        p.click(UIPlaying.instance!.uiGetter!.btPause);
        p.click(UIPause.instance!.uiGetter!.btOption);
        dragHandle(p, UISetting.instance!.uiGetter!.silderSensitivity!);
        var aim = GameData.gunnerSensitivity;
        Assert.NotEqual(50, aim);
        // Quits with the options still open over the paused run.
        quit(p, byWindow: true);
        p.relaunch();
        Assert.Equal(aim, GameData.gunnerSensitivity);
    }
}
