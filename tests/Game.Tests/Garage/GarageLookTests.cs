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
        GameData.carLevelList[0, 0] = 3;
        GameData.carLevelList[0, 1] = 0;
        host.Input.Press(KeyCode.Alpha1);
        host.StepSeconds(1.5f);
        Assert.Same(P_UIUpgrade.instance, UISwitcher.instance!.getCurrentUI(true));
        var items = GarageFixture.Upgrade.upgradeItems;
        var quads = GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Quad && c.texture is not null).ToList();
        var trackLeft = items[0].transform.Find("imgLevelBack")!.GetComponent<GUITexture>()!.GetDrawRect(Screen.width, Screen.height).x;
        var drawnBars = 0;
        foreach (var item in items)
        {
            var fill = item.imgLevelProgress!;
            var y = fill.GetDrawRect(Screen.width, Screen.height).center.Y;
            var cells = quads.Where(q => q.texture == fill.texture && q.screenRect.yMin <= y && q.screenRect.yMax >= y).ToList();
            if (cells.Count == 0) continue;
            drawnBars++;
            Assert.Equal(trackLeft, cells.Min(c => c.screenRect.xMin), 1);
        }
        Assert.True(drawnBars >= 2, "the levelled rows draw their bars");
        // Gravity is at level 0: nothing of its bar shows.
        var zero = items[1].imgLevelProgress!;
        var zy = zero.GetDrawRect(Screen.width, Screen.height).center.Y;
        Assert.DoesNotContain(quads, q => q.texture == zero.texture && q.screenRect.yMin <= zy && q.screenRect.yMax >= zy);
    }
}
