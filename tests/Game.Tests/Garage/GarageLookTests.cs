/*
 * Opens the garage's upgrade panel with the number keys and checks what reaches the player. One
 * test searches the frame's draw commands for the level bars and compares their left edges with
 * the track; the other presses two category keys in turn and compares the stack, the title and the
 * model switcher. Both wait after each key, because the screens need time to settle before they
 * are read.
 */
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Garage;

/// <summary>The upgrade panel as the 2D layer draws it, opened with the garage's keys.</summary>
public class GarageLookTests
{
    [Fact]
    public void Every_level_bar_starts_at_its_tracks_left_end_whatever_its_level()
    {
        using var host = GarageFixture.Start(unlockedMission: 5);
        // Row 0 gets a partly filled bar and row 1 an empty one, set before the panel opens so
        // that it is built from these levels.
        GameData.carLevelList[0, 0] = 3;
        GameData.carLevelList[0, 1] = 0;
        host.Input.Press(KeyCode.Alpha1);
        host.StepSeconds(1.5f);
        Assert.Same(P_UIUpgrade.instance, UISwitcher.instance!.getCurrentUI(true));
        var items = GarageFixture.Upgrade.upgradeItems;
        var quads = GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Quad && c.texture is not null).ToList();
        var trackLeft = items[0]!.transform.Find("imgLevelBack")!.GetComponent<GUITexture>()!.GetDrawRect(Screen.width, Screen.height).x;
        var drawnBars = 0;
        foreach (var item in items)
        {
            var fill = item!.imgLevelProgress!;
            var y = fill.GetDrawRect(Screen.width, Screen.height).center.Y;
            // A row's bar is found by its texture and by the quads that cross the row's centre
            // line, because rows may share a texture and differ only in height.
            var cells = quads.Where(q => q.texture == fill.texture && q.screenRect.yMin <= y && q.screenRect.yMax >= y).ToList();
            if (cells.Count == 0) continue;
            drawnBars++;
            Assert.Equal(trackLeft, cells.Min(c => c.screenRect.xMin), 1);
        }
        // Rows without quads are skipped above, so without this count the loop would pass even if
        // no bar were drawn.
        Assert.True(drawnBars >= 2, "the levelled rows draw their bars");
        // Gravity is at level 0: nothing of its bar shows.
        var zero = items[1]!.imgLevelProgress!;
        var zy = zero.GetDrawRect(Screen.width, Screen.height).center.Y;
        Assert.DoesNotContain(quads, q => q.texture == zero.texture && q.screenRect.yMin <= zy && q.screenRect.yMax >= zy);
    }

    /// <summary>
    /// The last case presses the same key twice and must stay in that category.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Alpha1, KeyCode.Alpha2, P_UIUpgrade.UIUpgradeType.GUN)]
    [InlineData(KeyCode.Alpha1, KeyCode.Alpha3, P_UIUpgrade.UIUpgradeType.ROCKET)]
    [InlineData(KeyCode.Alpha3, KeyCode.Alpha1, P_UIUpgrade.UIUpgradeType.CAR)]
    [InlineData(KeyCode.Alpha2, KeyCode.Alpha2, P_UIUpgrade.UIUpgradeType.GUN)]
    public void A_category_key_on_the_upgrade_screen_opens_that_category(KeyCode first, KeyCode second, P_UIUpgrade.UIUpgradeType shown)
    {
        using var host = GarageFixture.Start(unlockedMission: 5);
        host.Input.Press(first);
        host.StepSeconds(1.5f);
        host.Input.Press(second);
        host.StepSeconds(3f);
        // Switching category reuses the open screen: a second P_UIUpgrade entry here would make
        // Back need two presses.
        Assert.Equal(["P_UICarport", "P_UIUpgrade"], GarageFixture.Stack());
        Assert.Equal(shown, P_UIUpgrade.instance!.upgradeType);
        var names = shown switch
        {
            P_UIUpgrade.UIUpgradeType.CAR => GameController.carNameList,
            P_UIUpgrade.UIUpgradeType.GUN => GameController.gunNameList,
            _ => GameController.rocketNameList,
        };
        Assert.Contains(GarageFixture.Upgrade.txtName!.text, names);
        Assert.Same(P_GameStateController.instance!.curerntSwitcher, shown switch
        {
            P_UIUpgrade.UIUpgradeType.CAR => (P_SwitcherBase?)P_GameStateController.instance.carSwitcher,
            P_UIUpgrade.UIUpgradeType.GUN => P_GameStateController.instance.gunSwitcher,
            _ => P_GameStateController.instance.rocketSwitcher,
        });
    }
}
