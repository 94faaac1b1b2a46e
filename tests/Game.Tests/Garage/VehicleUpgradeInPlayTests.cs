using Engine;
using Game.Tests.Playthrough;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Garage;

/// <summary>
/// A vehicle upgrade bought in the garage with the mouse, then felt on the battlefield the mission starts next.
/// </summary>
public class VehicleUpgradeInPlayTests
{
    /// <summary>Mission 3: a day battlefield, and the first start that goes through the garage.</summary>
    private const int MISSION = 2;

    /// <summary>
    /// Clicks the vehicle category, the given upgrade row and the dialog's OK, leaves the category, presses Play and
    /// returns the warning marker's and the radar's distances once the briefing shows.
    /// </summary>
    private static (float warning, float radar) rangesAfterBuying(int? row, int money = 100000)
    {
        using var p = new Player(before: () =>
        {
            GameData.unlockedMission = GameData.currentMission = MISSION;
            GameData.money = money;
        });
        p.press(KeyCode.Return);
        Assert.Same(UIChapter.instance, p.top);
        p.click(UIChapter.instance!.uiGetter!.missionItems[MISSION].btMission);
        p.waitFor(() => p.scene == GameController.SCENE_CARPORT && P_UICarport.instance is { } c && p.top == c, 10f, "the garage");
        p.seconds(0.5f);
        p.settle();
        if (row is { } r)
        {
            p.click(P_UICarport.instance!.uiGetter!.btUpgradeCar);
            p.seconds(1.5f);
            Assert.Same(P_UIUpgrade.instance, p.top);
            p.click(P_UIUpgrade.instance!.uiGetter!.btUpgradeList[r]);
            Assert.Same(UISureDialog.instance, p.top);
            p.click(UISureDialog.instance!.uiGetter!.btOk);
            p.seconds(1f);
            Assert.Equal(1, GameData.carLevelList[GameData.currentCarType, r]);
            p.press(KeyCode.Escape);
            p.seconds(1.5f);
            Assert.Same(P_UICarport.instance, p.top);
        }
        p.click(P_UICarport.instance!.uiGetter!.btPlay);
        p.waitFor(() => GameController.IsPlayScene(p.scene), 10f, "the battlefield");
        p.waitForBriefing();
        Assert.Equal(GameController.SCENE_GUNNER_START + GameController.chapterMissionData[MISSION], p.scene);
        return (Warning.instance!.warningDistance, Radar.instance!.warningDistance);
    }

    /// <summary>
    /// The first vehicle's warning range at a level of the packaged table, read while a host lives: a table read
    /// outside one stays loaded into the next test's host, which then never reads its own fixture.
    /// </summary>
    private static float packagedWarningRange(int level)
    {
        using var host = Engine.Testing.HeadlessHost.Start();
        return PropertyData.getCarProperty(0, level)!.warnigRange;
    }

    [Fact]
    public void The_alerter_bought_in_the_garage_widens_the_warning_arcs_and_the_radar_on_the_battlefield()
    {
        var before = rangesAfterBuying(null);
        var after = rangesAfterBuying(2);
        // The vehicle's own table: its warning range at the alerter's level 1, four metres past it on both displays.
        var expected = packagedWarningRange(1) + 4f;
        Assert.Equal(packagedWarningRange(0) + 4f, before.warning);
        Assert.True(expected > before.warning, "the table's level 1 reaches farther than its level 0");
        Assert.Equal((expected, expected), after);
        Assert.Equal(before.warning, before.radar);
    }

    [Fact]
    public void The_gravity_upgrade_leaves_the_warning_range_where_it_was()
    {
        var before = rangesAfterBuying(null);
        var after = rangesAfterBuying(1);
        Assert.Equal(before, after);
    }
}
