/*
 * Drags the volume and aim sliders with a simulated mouse and compares the three stored settings
 * before and after. Values takes all three at once, so a slider that moves a neighbour's value
 * fails the comparison. DragHandle finds the handle where it is drawn and makes the same leftward
 * move each time. One test reaches the settings from the main menu and checks them after a
 * relaunch, the other goes through the pause of a running mission.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Playthrough;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Menus;

/// <summary>The settings sliders dragged by their drawn handles with the mouse, in the menu and in the shooting pause.</summary>
public class SettingSliderTests
{
    private static (int music, int sound, int aim) Values() => (GameData.musicVolum, GameData.soundVolum, GameData.gunnerSensitivity);

    /// <summary>Drags the handle where it is drawn, 55 px to the left (a quarter of the 220 px track at 800 x 480).</summary>
    private static void DragHandle(Player p, MySlider slider)
    {
        var c = slider.btHolder!.getCenterPos();
        // The centre comes as a fraction of the screen, while the mouse works in pixels.
        float x = c.X * Screen.width, y = c.Y * Screen.height;
        // The small vertical drift makes the drag less than perfectly level; the value must still
        // follow the horizontal distance.
        p.slide(x, y, x - 55f, y + 3f);
        p.step(2);
    }

    public static IEnumerable<object[]> MenuSliders() => [["music"], ["sound"]];

    [Theory]
    [MemberData(nameof(MenuSliders))]
    public void A_menu_slider_dragged_by_its_handle_moves_its_own_volume_alone_and_the_save_keeps_it(string which)
    {
        using var p = new Player();
        p.press(KeyCode.S);
        Assert.Same(UISetting.instance, p.top);
        var g = UISetting.instance!.uiGetter!;
        var before = Values();
        DragHandle(p, which == "music" ? g.sliderMusic! : g.sliderSound!);
        var after = Values();
        // A quarter of the track is 25 points, so a value of 50 would end at 25.
        var expected = which == "music" ? (before.music - 25, before.sound, before.aim) : (before.music, before.sound - 25, before.aim);
        Assert.Equal(expected, after);
        // The fill of the other bar stays where it was drawn.
        var other = which == "music" ? g.sliderSound! : g.sliderMusic!;
        // Half full is where an untouched bar stands.
        Assert.Equal(0.5f, other.currentProgress, 3);
        p.click(g.btExit);
        // The values must come through leaving the settings and starting the game again.
        p.relaunch();
        Assert.Equal(expected, Values());
    }

    public static IEnumerable<object[]> PauseSliders() => [["music"], ["sound"], ["aim"]];

    [Theory]
    [MemberData(nameof(PauseSliders))]
    public void A_pause_options_slider_dragged_by_its_handle_moves_its_own_value_alone(string which)
    {
        using var p = new Player();
        p.press(KeyCode.Return);
        p.startMission(0);
        p.clickPlay();
        p.seconds(1f);
        p.click(UIPlaying.instance!.uiGetter!.btPause);
        p.click(UIPause.instance!.uiGetter!.btOption);
        Assert.Same(UISetting.instance, p.top);
        var g = UISetting.instance!.uiGetter!;
        // The sensitivity slider has to be visible in the pause options before its handle can be
        // dragged.
        Assert.True(MenuKit.Drawn(g.silderSensitivity!.btHolder));
        var before = Values();
        var slider = which switch { "music" => g.sliderMusic!, "sound" => g.sliderSound!, _ => g.silderSensitivity! };
        DragHandle(p, slider);
        var d = 25;
        // Exactly one of the three values drops by 25, and the other two must equal their earlier
        // readings.
        var expected = which switch
        {
            "music" => (before.music - d, before.sound, before.aim),
            "sound" => (before.music, before.sound - d, before.aim),
            _ => (before.music, before.sound, before.aim - d),
        };
        Assert.Equal(expected, Values());
    }
}
