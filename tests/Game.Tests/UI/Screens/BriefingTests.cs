/*
 * Checks what the mission briefing screen shows: its title, task rows, night vision panel and play
 * button. PlayScreenFixture.Open gives a screen that is already up, while Make leaves the opening
 * to the test, so values can be pushed before there are widgets. The screen keeps such values in
 * its own fields and applies them when it is shown. Several tests therefore check both the direct
 * update and the one that comes with a show.
 */
using Engine;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.Screens;

public class BriefingTests
{
    /// <summary>
    /// The stored mission index counts from zero and the title adds one, so index 9 reads "Mission
    /// 10". The index is set before the screen opens.
    /// </summary>
    [Theory]
    [InlineData(0, "Mission 1")]
    [InlineData(9, "Mission 10")]
    public void Title_shows_the_mission_number_from_one(int missionIndex, string title)
    {
        using var host = PlayScreenFixture.Start();
        GameData.currentMission = missionIndex;
        var ui = PlayScreenFixture.Open<UIPrepare>(host, "UIPrepare");
        Assert.Equal(title, ui.uiGetter!.txtTitle!.text);
    }

    [Fact]
    public void Values_pushed_before_the_widgets_exist_show_when_the_screen_opens()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIPrepare>("UIPrepare");
        ui.isLoadAtStart = false;
        host.Step();
        ui.refreshTasks(["Kill 20 zombies", "Keep 50% health"], ["0/20", "100%"]);
        ui.enableNightVision(true);
        ui.enableTasksView(false);
        // Proves that there were no widgets to write to when the values were pushed, so what
        // appears later comes from what the screen stored.
        Assert.Null(ui.uiGetter);
        UISwitcher.instance!.initUI(ui);
        host.StepSeconds(1f);
        var g = ui.uiGetter!;
        Assert.Equal("Kill 20 zombies", g.txtTaskNames[0]!.text);
        Assert.Equal("100%", g.txtTaskConditions[1]!.text);
        Assert.True(g.ojNightVision!.activeSelf);
        // Turning night vision on also hides the play button, although nothing here asked for that
        // directly.
        Assert.False(g.btPlay!.gameObject.activeSelf);
        Assert.False(g.ojTasks!.activeSelf);
    }

    [Fact]
    public void Null_tasks_leave_the_rows_as_they_were_also_after_a_later_show()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Open<UIPrepare>(host, "UIPrepare");
        ui.refreshTasks(["Head shots", "No repairs"], ["0/5", "0/1"]);
        // Null names cancel the whole update: the conditions passed along with them are dropped,
        // so row 1 still reads "0/1" and not "y". The null is stored, and the show that follows
        // must take it as leaving the rows alone.
        ui.refreshTasks(null, ["x", "y"]);
        Assert.Null(ui.taskNames);
        ui.show();
        host.StepSeconds(1f);
        Assert.Equal("Head shots", ui.uiGetter!.txtTaskNames[0]!.text);
        Assert.Equal("0/1", ui.uiGetter.txtTaskConditions[1]!.text);
    }

    [Fact]
    public void A_shorter_task_list_than_rows_fills_what_it_has_and_keeps_the_rest()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Open<UIPrepare>(host, "UIPrepare");
        ui.refreshTasks(["A", "B"], ["1", "2"]);
        // Names and conditions are filled separately, each as far as its own list goes. One name
        // and no conditions change the first name only, so "B" and "1" stay.
        ui.refreshTasks(["Only one"], []);
        Assert.Equal("Only one", ui.uiGetter!.txtTaskNames[0]!.text);
        Assert.Equal("B", ui.uiGetter.txtTaskNames[1]!.text);
        Assert.Equal("1", ui.uiGetter.txtTaskConditions[0]!.text);
    }

    [Fact]
    public void Night_vision_off_brings_the_play_button_back()
    {
        using var host = PlayScreenFixture.Start();
        // The flag is set in the callback rather than after opening, so the screen comes up with
        // night vision already on and the play button hidden.
        var ui = PlayScreenFixture.Open<UIPrepare>(host, "UIPrepare", u => u.isShowNightVision = true);
        Assert.False(ui.uiGetter!.btPlay!.gameObject.activeSelf);
        ui.enableNightVision(false);
        Assert.True(ui.uiGetter.btPlay.gameObject.activeSelf);
        Assert.False(ui.uiGetter.ojNightVision!.activeSelf);
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void A_two_line_task_keeps_its_target_clear_of_the_play_button_with_a_gap(int w, int h)
    {
        using var host = PlayScreenFixture.Start(w, h);
        var ui = PlayScreenFixture.Open<UIPrepare>(host, "UIPrepare", s => s.refreshTasks(["Headshot killed", "Zombies killed with machine \ngun"], ["3", "20"]));
        host.Step();
        var g = ui.uiGetter!;
        var target = g.txtTaskConditions[1]!.GetComponent<GUIText>()!.GetDrawRect(Screen.width, Screen.height, out _);
        var play = g.btPlay!.GetComponent<GUITexture>()!.GetDrawRect(Screen.width, Screen.height);
        // The key cap belonging to the screen can reach higher than the button, so the gap is
        // measured to whichever of the two starts first from the top.
        var cap = g.transform.GetComponentsInChildren<KeyCap>()[0].cap!.GetDrawRect(Screen.width, Screen.height);
        var gap = System.MathF.Min(play.y, cap.y) - target.yMax;
        // The least gap grows with the window's height: 6 px at 480 and 9 px at 720. These rects
        // count y downward, so a positive gap means the target ends above the button.
        Assert.True(gap >= 6f * h / 480f, $"the target ends {gap} px above the button");
    }
}
