/*
 * Walks one mission from the main menu to its result and presses Escape at each stop, checking
 * which screen is on top afterwards. Mission 0 is played as shooting and mission 1 as driving, so
 * both modes take the same path. The steps depend on each other, since each starts from the screen
 * the previous one left.
 */
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>Back (Esc) at each stop of a mission in either mode never leaves the player on a screen without a way on.</summary>
public class BackKeyTests
{
    [Theory]
    [Trait("Category", "Long")]
    [InlineData(0)]
    [InlineData(1)]
    public void Back_keeps_the_briefing_pauses_play_and_stays_on_the_result_but_closes_the_lottery_over_it(int mission)
    {
        using var p = new Player(before: () => GameData.unlockedMission = GameData.currentMission = mission);
        p.press(KeyCode.Return);
        p.startMission(mission);
        p.press(KeyCode.Escape);
        Assert.Same(UIPrepare.instance, p.top);
        Assert.True(UIPrepare.instance!.uiGetter!.btPlay!.gameObject.activeInHierarchy);

        p.clickPlay();
        p.press(KeyCode.Escape);
        Assert.Same(UIPause.instance, p.top);
        p.press(KeyCode.Escape);
        // The second Escape resumes play: time runs at full speed again.
        Assert.Equal(1f, Time.timeScale);

        if (mission == 0) p.playShooting(shoot: true);
        else p.playDrivingToTheEnd();
        p.waitForResult(UIGameComplete.instance);
        p.press(KeyCode.Escape);
        Assert.Same(UIGameComplete.instance, p.top);
        p.click(UIGameComplete.instance!.uiGetter!.btLottery);
        Assert.Same(UILottery.instance, p.top);
        p.press(KeyCode.Escape);
        Assert.Same(UIGameComplete.instance, p.top);
        p.backToMenu(UIGameComplete.instance.uiGetter.btNext);
        // Leaving by the next button ends on the chapter screen above the main menu.
        Assert.Equal("UIMainMenu, UIChapter", p.stack());
    }
}
