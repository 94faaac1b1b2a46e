/*
 * Checks the win and defeat screens and the helpers that format their numbers, in a small scene
 * built by PlayScreenFixture instead of a played mission. Open suits tests that act on a screen
 * already showing; the others call Make, step once, set the fields and only then call initUI, so
 * that the values are in place when the entrance begins. The entrance is a queue of animations
 * with a parallel list of start delays in animationHelper. Tests step the host to a chosen moment
 * of it and read the queue, the texts or the drawn rectangles.
 */
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.Screens;

public class ResultScreenTests
{
    /// <summary>
    /// Half of 5 is 2.5 and goes down to 2, half of 7 is 3.5 and goes up to 4, and half of 3 is 1.5
    /// and goes up to 2. A time above 1 gives the full value and one below 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 2)]
    [InlineData(0.5f, 7, 4)]
    [InlineData(0.5f, 3, 2)]
    [InlineData(1f, 7, 7)]
    [InlineData(2f, 7, 7)]
    [InlineData(-1f, 7, 0)]
    public void Count_up_rounds_half_to_even_and_clamps(float t, int value, int shown) =>
        Assert.Equal(shown, ResultCounter.n(t, value));

    /// <summary>
    /// Digits past the second are dropped, not rounded: 3009 m is 3.009 km and shows 3.00, where
    /// rounding would give 3.01. Below 1000 the whole metres are shown.
    /// </summary>
    [Theory]
    [InlineData(999, "999M")]
    [InlineData(0, "0M")]
    [InlineData(1000, "1.00KM")]
    [InlineData(1234, "1.23KM")]
    [InlineData(2345, "2.34KM")]
    [InlineData(3009, "3.00KM")]
    public void Distances_cut_to_two_decimals_of_a_kilometre(int metres, string text) =>
        Assert.Equal(text, InPlayHooks.distance2Str(metres));

    /// <summary>
    /// The mission index counts from zero, so 5 is titled 6 and 79 is titled 80; 120 would be 121
    /// and is held at 80.
    /// </summary>
    [Theory]
    [InlineData(0, "MISSION 1\nCOMPLETE")]
    [InlineData(5, "MISSION 6\nCOMPLETE")]
    [InlineData(79, "MISSION 80\nCOMPLETE")]
    [InlineData(120, "MISSION 80\nCOMPLETE")]
    public void Complete_title_numbers_the_mission_up_to_80(int mission, string title)
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Open<UIGameComplete>(host, "UIGameComplete", u => u.currentMission = mission);
        Assert.Equal(title, ui.uiGetter!.txtTitle!.text);
    }

    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(3, true, 3)]
    [InlineData(3, false, 3)]
    public void Complete_entrance_queues_tasks_results_and_only_the_earned_stars(int stars, bool showDistance, int starClips)
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIGameComplete>("UIGameComplete");
        host.Step();
        ui.starCount = stars;
        ui.isShowDistance = showDistance;
        UISwitcher.instance!.initUI(ui);
        // Half a second in, the queue still holds the clips of the earned stars.
        host.StepSeconds(0.5f);
        var g = ui.uiGetter!;
        var queued = ui.animationHelper.animQueue;
        Assert.Equal(starClips, g.ojStarContainers.Count(c => queued.Contains(c!.GetComponent<Animation>()!)));
        Assert.Equal(showDistance, queued.Contains(g.resultAnims[UIGameComplete.DISTANCE_INDEX]!));
        // The distance row has to be switched off as well as left out of the queue, or it would
        // stand there without an entrance.
        Assert.Equal(showDistance, g.resultAnims[UIGameComplete.DISTANCE_INDEX]!.gameObject.activeSelf);
    }

    [Fact]
    public void Three_stars_start_0_8_s_apart_for_a_half_second_clip()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIGameComplete>("UIGameComplete");
        host.Step();
        ui.starCount = 3;
        UISwitcher.instance!.initUI(ui);
        host.StepSeconds(0.5f);
        var g = ui.uiGetter!;
        // With starts 0.8 s apart and a clip of 0.5 s, each star is done 0.3 s before the next
        // begins.
        Assert.Equal(0.5f, g.ojStarContainers[0]!.GetComponent<Animation>()!.clip!.length, 3);
        // The queue counts its delays down from the moment it started; the gaps between the stars stay.
        var delays = g.ojStarContainers.Select(c => ui.animationHelper.timeDelayList[ui.animationHelper.animQueue.IndexOf(c!.GetComponent<Animation>()!)]).ToArray();
        Assert.Equal(0.8f, delays[1] - delays[0], 3);
        Assert.Equal(0.8f, delays[2] - delays[1], 3);
    }

    [Fact]
    public void Result_anim_end_comes_once_after_both_clips_and_count_up()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIGameComplete>("UIGameComplete");
        host.Step();
        // Counters instead of flags, so that an event raised twice fails the test.
        int starts = 0, ends = 0;
        ui.onResultAnimStart = () => starts++;
        ui.onResultAnimEnd = () => ends++;
        ui.starCount = 3;
        // The checks at the end show where the arguments go: the second comes back as the kills,
        // the third as the money with a plus, the last as the landmines with an x.
        ui.refreshResultStat(0, 12, 7, 1, 2, 3);
        UISwitcher.instance!.initUI(ui);
        host.StepSeconds(1f);
        Assert.Equal(1, starts);
        Assert.Equal(0, ends);
        // Nine seconds after opening, the clips and the count-up are both over, so a second end
        // event would have had time to come.
        host.StepSeconds(8f);
        Assert.Equal(1, ends);
        Assert.True(ui.hasShowAnim);
        Assert.Equal("12", ui.uiGetter!.txtKilled!.text);
        Assert.Equal("+7", ui.uiGetter.txtMoney!.text);
        Assert.Equal("x3", ui.uiGetter.txtLandmine!.text);
    }

    [Fact]
    public void Skipping_the_entrance_shows_the_final_numbers_and_raises_nothing()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIGameComplete>("UIGameComplete");
        host.Step();
        var ends = 0;
        ui.onResultAnimEnd = () => ends++;
        ui.starCount = 2;
        ui.refreshResultStat(0, 40, 250, 0, 1, 0);
        UISwitcher.instance!.initUI(ui);
        // Lands the skip in the middle of the entrance, with clips still to come.
        host.StepSeconds(0.6f);
        ui.forceShowResult();
        // Waits well beyond the skipped entrance, so that an end event raised late by a leftover
        // clip would be counted.
        host.StepSeconds(6f);
        Assert.Equal(0, ends);
        Assert.Equal("+250", ui.uiGetter!.txtMoney!.text);
        Assert.True(ui.uiGetter.imgStars[1]!.enabled);
        // A local x of 0 is the row's resting place; the skip must leave it there and not part-way
        // through its slide.
        Assert.Equal(0f, ui.uiGetter.txtTaskNames[1]!.transform.localPosition.X, 1);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("A", false)]
    [InlineData("Chapter 2 unlocked", true)]
    public void Unlock_hint_shows_only_texts_of_two_or_more_characters(string? text, bool shown)
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Open<UIGameComplete>(host, "UIGameComplete");
        // Null is accepted and hides the hint just as a text that is too short does, so callers
        // need no check of their own.
        ui.showUnlockHint(text);
        Assert.Equal(shown, ui.uiGetter!.ojUnlockHint!.activeSelf);
    }

    [Fact]
    public void Complete_tasks_fill_rows_below_the_heading_and_survive_extra_tasks()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Open<UIGameComplete>(host, "UIGameComplete");
        // Row 0 is the heading, so task i goes to row i + 1. The third name has no progress text
        // to go with it, and the call has to get through the uneven lists without throwing.
        ui.refreshTasks(["Kill 20", "Head shots", "Spare"], ["20/20", "3/5"], [true, false, true]);
        var g = ui.uiGetter!;
        Assert.Equal("Kill 20 20/20", g.txtTaskNames[1]!.text);
        Assert.Equal("Head shots 3/5", g.txtTaskNames[2]!.text);
        Assert.Same(g.texStarEnable, g.imgTaskStars[1]!.texture);
        Assert.Same(g.texStarDisable, g.imgTaskStars[2]!.texture);
    }

    [Fact]
    public void Free_spin_shows_one_spin_less_until_its_clip_starts()
    {
        using var host = PlayScreenFixture.Start();
        GameData.remainRotateTableCount = 3;
        // At the depth the driving mode opens its result screens at, over its display.
        var ui = PlayScreenFixture.Make<UIGameComplete>("UIGameComplete", Quarrion.Content.Scenes.HighwayScene.OVER_PLAY_DEPTH);
        host.Step();
        ui.starCount = 1;
        ui.willShowFreeLottery = true;
        UISwitcher.instance!.initUI(ui);
        // A single step, so that the free spin's clip has not started and the count still reads 3
        // - 1 = 2.
        host.Step();
        Assert.Equal("2", ui.uiGetter!.txtLotteryCount!.text);
        Assert.True(ui.uiGetter.imgFreeLottery!.enabled);
        host.StepSeconds(8f);
        Assert.Equal("3", ui.uiGetter.txtLotteryCount.text);
        // Drawn in the order the player sees it: the dimmer, the panel, the badge, and the count on the badge.
        var drawn = GuiFrame.drawList.commands.ToList();
        var dimmer = drawn.FindIndex(c => c.texture == Quarrion.Content.UI.UIKit.dimmer);
        var panel = drawn.FindIndex(c => c.texture == Quarrion.Content.UI.UIKit.panel);
        var badge = drawn.FindIndex(c => c.texture == ui.uiGetter.imgFreeLottery.texture);
        var count = drawn.FindLastIndex(c => c.kind == GuiDrawKind.Text && c.text == "3");
        // A search that finds nothing gives -1. The dimmer must be at 0 or later and each
        // following index must be greater than the one before, so a missing panel, badge or count
        // fails too.
        Assert.True(dimmer >= 0 && dimmer < panel, $"dimmer {dimmer}, panel {panel}");
        Assert.True(panel < badge && badge < count, $"panel {panel}, badge {badge}, count {count}");
        Assert.True(drawn[badge].color.a > 0.3f);
    }

    [Fact]
    public void Endless_defeat_counts_waves_up_and_badges_the_new_record_at_the_end_of_the_count()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIGameFailed>("UIGameFailed");
        host.Step();
        ui.isShowRecord = true;
        ui.isNewRecord = true;
        ui.isShowDistance = false;
        ui.refreshResultStat(0, 30, 100, 0, 0, 0);
        ui.refreshRocordWaves(7, 7);
        UISwitcher.instance!.initUI(ui);
        host.StepSeconds(0.3f);
        var g = ui.uiGetter!;
        // The best value is there from the start, while the current one counts up and is therefore
        // read only after the wait.
        Assert.Equal("Best: 7", g.txtRecordBest!.text);
        var badge = g.imgNewRecord!.GetComponent<Animation>()!;
        var index = ui.animationHelper.animQueue.IndexOf(badge);
        Assert.True(index >= 0);
        // isShowDistance is off, so the row must stay out of the queue and not merely be hidden.
        Assert.DoesNotContain(g.resultAnims[UIGameFailed.DISTANCE_INDEX]!, ui.animationHelper.animQueue);
        host.StepSeconds(5f);
        Assert.Equal("Waves Survived: 7", g.txtRecordCurrent!.text);
        Assert.Equal("30", g.txtKilled!.text);
    }

    [Fact]
    public void Endless_drive_counts_distance_in_kilometres_without_a_badge()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIGameFailed>("UIGameFailed");
        host.Step();
        ui.isShowRecord = true;
        ui.isShowDistance = false;
        ui.refreshRocordDistance(2345, 3000);
        UISwitcher.instance!.initUI(ui);
        host.StepSeconds(0.3f);
        var g = ui.uiGetter!;
        Assert.Equal("Best: 3.00KM", g.txtRecordBest!.text);
        // isNewRecord was left unset, so the badge must not be queued.
        Assert.DoesNotContain(g.imgNewRecord!.GetComponent<Animation>()!, ui.animationHelper.animQueue);
        host.StepSeconds(5f);
        Assert.Equal("Distance:2.34KM", g.txtRecordCurrent!.text);
    }

    [Fact]
    public void Career_defeat_hides_the_record_row_and_keeps_the_distance_gap()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIGameFailed>("UIGameFailed");
        host.Step();
        ui.isShowDistance = false;
        UISwitcher.instance!.initUI(ui);
        // Stops at the first frame in which the queue is filled, so the delays are read before the
        // entrance has moved on; 60 steps is the limit.
        for (var i = 0; i < 60 && ui.animationHelper.animQueue.Count == 0; i++) host.Step();
        var g = ui.uiGetter!;
        Assert.False(g.ojRecord!.activeSelf);
        Assert.False(g.resultAnims[UIGameFailed.DISTANCE_INDEX]!.gameObject.activeSelf);
        var h = ui.animationHelper;
        // Queue and delay list run in parallel, so a clip's position in one finds its delay in the
        // other. A row that is not queued gives -1 and the lookup throws.
        float delayOf(int row) => h.timeDelayList[h.animQueue.IndexOf(g.resultAnims[row]!)];
        // Rows start 0.05 s apart. The hidden distance row between rows 1 and 3 keeps its place in
        // the timing, so the gap is 2 x 0.05 = 0.10 s.
        Assert.Equal(0.10f, delayOf(3) - delayOf(1), 3);
        Assert.Equal(0.05f, delayOf(4) - delayOf(3), 3);
    }

    /// <summary>The drawn rect of a picture or text, from the top left of the screen.</summary>
    private static Rect Drawn(Component c) => c.GetComponent<GUITexture>() is { } t
        ? t.GetDrawRect(Screen.width, Screen.height)
        : c.GetComponent<GUIText>()!.GetDrawRect(Screen.width, Screen.height, out _);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_failed_screen_fades_its_record_in_with_its_bar_and_leaves_no_empty_band_under_the_title(bool endless)
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIGameFailed>("UIGameFailed");
        host.Step();
        ui.isShowRecord = endless;
        ui.isShowDistance = false;
        ui.refreshResultStat(0, 30, 100, 1, 2, 3);
        if (endless) ui.refreshRocordWaves(7, 9);
        UISwitcher.instance!.initUI(ui);
        host.StepSeconds(5f);
        var g = ui.uiGetter!;
        var title = Drawn(g.transform.Find("txtTitle")!);
        var firstRow = Drawn(g.imgResultIcons[0]!);
        var buttons = Drawn(g.btRestart!);
        var lastRow = Drawn(g.imgResultIcons[2]!);
        if (endless)
        {
            var back = g.imgRecordCurrentBack!;
            Assert.True(back.isActiveAndEnabled);
            // A texture's own alpha of 0.5 is full strength, which is why the quad checked on the
            // next line is drawn at more than 0.9.
            Assert.Equal(0.5f, back.color.a, 2);
            Assert.Contains(Game.Tests.UI.UIFixtures.Quads(), q => q.texture == back.texture && q.color.a > 0.9f);
            // The record sits right under the title and the rows come under it, clear of it.
            Assert.InRange(Drawn(back).y - title.yMax, 0f, 48f);
            Assert.True(firstRow.y >= Drawn(g.txtRecordBest!).yMax, "the result rows run into the record");
        }
        else
        {
            // No record: the rows stand midway between the title and the buttons, no band left above or below.
            var above = firstRow.y - title.yMax;
            // The two bands may differ by up to 16 px: 60 above and 70 below pass, 60 and 80 do
            // not.
            var below = buttons.y - lastRow.yMax;
            Assert.True(System.MathF.Abs(above - below) <= 16f, $"{above} px above the rows, {below} px below");
        }
        Assert.True(lastRow.yMax < buttons.y, "the rows run into the buttons");
    }
}
