/*
 * Plays each endless mode until the run is lost and follows its record from GameData to the mode
 * choice's "Best" text and through a relaunch. E opens the mode choice, then 1 picks shooting and
 * 2 driving; garage, briefing and Play come next. Both runs end at the save-me offer, which has to
 * be declined before the failed result appears.
 */
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>The endless modes from the menu's mode choice to the record kept after the run.</summary>
public class EndlessTests
{
    private static Player unlocked() => new(before: () => GameData.unlockedMission = GameData.currentMission = 10);

    [Fact]
    [Trait("Category", "Long")]
    public void An_endless_shooting_run_keeps_its_waves_as_the_record_and_comes_back_to_the_mode_choice()
    {
        using var p = unlocked();
        p.press(KeyCode.E);
        Assert.Same(UIGameMode.instance, p.top);
        p.press(KeyCode.Alpha1);
        p.passGarage();
        p.waitForBriefing();
        Assert.True(GameStateController.instance!.isEndless);
        p.clickPlay();
        // Two waves shot down, then the turret falls silent until the vehicle goes.
        p.waitFor(() => { p.shootAll(); return ZombieLevel.instance!.waveIndex >= 2; }, 300f, "the third wave");
        p.playShooting(shoot: false);
        p.settle();
        p.click(UISureDialog.instance!.uiGetter!.btCancel);
        p.waitForResult(UIGameFailed.instance);
        // waveIndex counts from zero: the wait above ends at index 2 or later, which is the third
        // wave, so the record is at least 3.
        var waves = ZombieLevel.instance!.waveIndex + 1;
        Assert.True(waves >= 3);
        Assert.Equal(waves, GameData.endless_G_max_waves);

        p.backToMenu(UIGameFailed.instance!.uiGetter!.btExit);
        Assert.Equal("UIMainMenu, UIGameMode", p.stack());
        Assert.Equal("Best: " + waves + " waves", UIGameMode.instance!.uiGetter!.txtRecordGunner!.GetComponent<GUIText>()!.text);
        p.relaunch();
        Assert.Equal(waves, GameData.endless_G_max_waves);
        // An endless run must leave the mission progress where unlocked() set it.
        Assert.Equal(10, GameData.unlockedMission);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void An_endless_drive_keeps_its_distance_as_the_record()
    {
        using var p = unlocked();
        p.press(KeyCode.E);
        p.press(KeyCode.Alpha2);
        p.passGarage();
        p.waitForBriefing();
        Assert.True(H_GameStateController.instance!.isEndless);
        p.clickPlay();
        // Twenty seconds at the usual durability let some distance build up, and the next check
        // makes sure the run is still going before it is cut short.
        p.seconds(20f);
        Assert.True(p.inHighway(H_GameStatePlaying.getInstance()));
        // The vehicle runs out of durability against whatever the road brings next.
        H_Car.instance!.healthCollision = 1;
        p.playDriving(maxSeconds: 300f);
        p.settle();
        Assert.True(p.inHighway(H_GameStateSaveMe.getInstance()));
        p.click(UISureDialog.instance!.uiGetter!.btCancel);
        p.waitForResult(UIGameFailed.instance);
        // Unlike the wave count, the distance is taken from the record itself, so the test proves
        // that it is above zero, shown in the menu and kept, not that it equals the metres driven.
        var best = GameData.endless_H_max_distance;
        Assert.True(best > 0);

        p.backToMenu(UIGameFailed.instance!.uiGetter!.btExit);
        Assert.Equal("UIMainMenu, UIGameMode", p.stack());
        Assert.Equal("Best: " + InPlayHooks.distance2Str(best), UIGameMode.instance!.uiGetter!.txtRecordHighway!.GetComponent<GUIText>()!.text);
        p.relaunch();
        Assert.Equal(best, GameData.endless_H_max_distance);
    }
}
