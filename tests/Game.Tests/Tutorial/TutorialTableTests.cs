/*
 * Checks the game's table of tutorial steps as data, without starting a host or showing a panel.
 * One theory compares each row with its hand-written counterpart in TutorialTableRows, while the
 * other tests look across the table at its size, links, pauses, timings and line breaks. Many of
 * them use a row's index as the numeric value of its TutorialType, so the order of the rows
 * matters as much as their content.
 */
using System.Linq;
using Quarrion.Core;
using Quarrion.Tutorial;
using Xunit;
using static Quarrion.Tutorial.TutorialType;

namespace Game.Tests.Tutorial;

public class TutorialTableTests
{
    [Fact]
    public void The_table_holds_one_row_per_step_in_value_order_and_matches_the_saved_flags()
    {
        // Three sizes must agree with the value of NULL_END: the constant, the table and the list
        // of completion flags. The flags are indexed by step value, so a new step needs a place in
        // each of them, ahead of NULL_END.
        Assert.Equal(TutorialController.TUTURIAL_AMOUNTS, TutorialDataGetter.tutorialDataList.Length);
        Assert.Equal((int)NULL_END, TutorialDataGetter.tutorialDataList.Length);
        Assert.Equal(TutorialController.TUTURIAL_AMOUNTS, GameData.tutorialCompleteList.Length);
        Assert.Equal("Turn on the Night Vision Goggles, \nand then we can see those zombies coming.", TutorialDataGetter.getTutorialData(OPEN_NIGHT_VISION)!.describe);
        Assert.Equal("We are currently on the way to liberate \na city which has fallen into a zombie crisis. \nBefore that we have to drive through a distance.", TutorialDataGetter.getTutorialData(H_WELCOM)!.describe);
    }

    [Theory]
    [MemberData(nameof(TutorialTableRows.All), MemberType = typeof(TutorialTableRows))]
    public void Every_row_holds_its_pause_operation_highlight_chain_prerequisite_timings_and_text(TutorialType step, bool pause,
        TutorialOperationType operation, TutorialHighlightType highlight, TutorialType next, TutorialType needs, float show, float hide, string text)
    {
        // A step without a row gives null here and fails the case with a null reference at the
        // comparison below.
        var row = TutorialDataGetter.getTutorialData(step)!;
        // Both tuples must keep the same order. The text is compared apart from them, so that a
        // wrong text is reported on its own.
        Assert.Equal((pause, operation, highlight, next, needs, show, hide), (row.isPause, row.operationType, row.highlightType,
            row.nextTutorial, row.needAfterTutorial, row.showTime, row.hideTime));
        Assert.Equal(text, row.describe);
    }

    [Theory]
    [InlineData(NULL_STAR)]
    [InlineData(NULL_END)]
    [InlineData((TutorialType)(-7))]
    [InlineData((TutorialType)99)]
    public void Values_outside_the_table_have_no_row_and_count_as_completed(TutorialType type)
    {
        // Both end markers and numbers outside the enum give null rather than an exception.
        // Counting them as completed means that a row whose prerequisite is NULL_STAR asks for a
        // step that is already done.
        Assert.Null(TutorialDataGetter.getTutorialData(type));
        Assert.True(TutorialController.isTutorialCompleted(type));
    }

    [Theory]
    [InlineData(H_WELCOM, H_CHOOSE_CONTROL)]
    [InlineData(H_CHOOSE_CONTROL, H_PRESS_TO_START)]
    [InlineData(G_WELCOM, G_SWIPE_TURN_AROUND)]
    [InlineData(G_SWIPE_TURN_AROUND, G_PRESS_TO_START)]
    [InlineData(G_HINT_ITEM, G_HINT_BLOOD)]
    [InlineData(G_HINT_BLOOD, G_USE_ADD_HEALTH)]
    [InlineData(G_USE_ADD_HEALTH, G_HAND_GRENADE)]
    [InlineData(G_HAND_GRENADE, G_LANDMIND)]
    [InlineData(GAME_COMPLETE, GET_THREE_STARS_LOTTERY)]
    [InlineData(LOTTERY_ENTER, LOTTERY_SLIDE_ROTATE)]
    [InlineData(CARPORT_ENTER, ROCKET_VIEW_ENTER)]
    [InlineData(ROCKET_BUY, ROCKET_BUY_BACK)]
    [InlineData(HINT_NIGHT_VISION, OPEN_NIGHT_VISION)]
    public void Each_chain_names_the_step_that_follows(TutorialType step, TutorialType next) =>
        Assert.Equal(next, TutorialDataGetter.getTutorialData(step)!.nextTutorial);

    /// <summary>
    /// Complements the chain theory above: that one proves the 13 links exist, this one that no
    /// other row has a link.
    /// </summary>
    [Fact]
    public void Only_the_listed_steps_chain_on_or_need_another_first()
    {
        // The range is written out as 45, so a row added later at index 45 would not be looked at
        // until the number is raised. The indexes are step values, for example 0 for H_WELCOM and
        // 9 for H_CHOOSE_CONTROL.
        var chained = Enumerable.Range(0, 45).Where(i => TutorialDataGetter.tutorialDataList[i].nextTutorial != NULL_STAR).ToArray();
        Assert.Equal([0, 9, 12, 13, 19, 26, 28, 29, 30, 32, 36, 38, 43], chained);
        var needs = Enumerable.Range(0, 45)
            .Where(i => TutorialDataGetter.tutorialDataList[i].needAfterTutorial != NULL_STAR)
            .Select(i => ((TutorialType)i, TutorialDataGetter.tutorialDataList[i].needAfterTutorial)).ToArray();
        Assert.Equal([(H_USE_ADD_HEALTH, H_HINT_CAR_COLLIDE), (GET_THREE_STARS_LOTTERY, GAME_COMPLETE), (CARPORT_PLAY, ROCKET_BUY_BACK)], needs);
    }

    [Fact]
    public void Pausing_steps_timings_and_the_two_fire_rows_are_as_laid_out()
    {
        var rows = TutorialDataGetter.tutorialDataList;
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 19, 25, 26, 29], Enumerable.Range(0, 45).Where(i => rows[i].isPause).ToArray());
        Assert.All(rows, r => Assert.Equal(0.8f, r.showTime));
        // Lists only the rows whose hide time differs from 0.5 s, so a new exception fails the
        // test just as a lost one does.
        var shortHides = Enumerable.Range(0, 45).Where(i => rows[i].hideTime != 0.5f).Select(i => ((TutorialType)i, rows[i].hideTime)).ToArray();
        Assert.Equal([(GET_THREE_STARS_LOTTERY, 0.2f), (ROCKET_VIEW_ENTER, 0.3f), (PRESS_ENDLESS_MODE_BUTTON, 0.3f)], shortHides);
        // Rows 15 and 16 are G_BUTTON_FIRE and G_HINT_FIRE. They show the same text but end
        // differently, the first on the button and the second by waiting, so the text cannot tell
        // them apart.
        Assert.Equal(rows[15].describe, rows[16].describe);
        Assert.Equal(TutorialOperationType.BUTTON_CLICK, rows[15].operationType);
        Assert.Equal(TutorialOperationType.NOTHING_BUT_WAIT, rows[16].operationType);
        Assert.Equal(TutorialHighlightType.FINGER_DOWN, rows[(int)CARPORT_PLAY].highlightType);
        Assert.All(rows, r => Assert.True(r.describe.Length > 2));
    }

    [Fact]
    public void Line_breaks_keep_the_blank_before_them()
    {
        var withBreaks = TutorialDataGetter.tutorialDataList.Where(r => r.describe.Contains('\n')).ToArray();
        Assert.Equal(24, withBreaks.Length);
        // The last piece of each split text is dropped, as no break follows it. For "Ready for an
        // ENDLESS chanllenge? \nLet's check out" only the first piece is tested, and it has to end
        // in a blank.
        Assert.All(withBreaks, r => Assert.DoesNotContain(r.describe.Split('\n')[..^1], line => !line.EndsWith(' ')));
    }

    [Theory]
    [InlineData(1.5f, 0.9f, 0.8f, 0.5f)]
    [InlineData(0.3f, 0.2f, 0.3f, 0.2f)]
    public void The_full_constructor_caps_the_show_and_hide_times(float show, float hide, float wantShow, float wantHide)
    {
        // Each time is limited from above only: 1.5 and 0.9 come out as 0.8 and 0.5, while 0.3 and
        // 0.2 pass unchanged. A longer time written into a row would thus be cut without an error.
        var row = new TutorialData("Some text", false, TutorialOperationType.TAP_SCEEN, TutorialHighlightType.NULL, NULL_STAR, NULL_STAR, show, hide);
        Assert.Equal(wantShow, row.showTime);
        Assert.Equal(wantHide, row.hideTime);
        // The parameterless constructor leaves both times at 0 and the operation at BUTTON_CLICK,
        // so a row made that way does not get the usual 0.8 and 0.5.
        var empty = new TutorialData();
        Assert.Equal((0f, 0f, TutorialOperationType.BUTTON_CLICK), (empty.showTime, empty.hideTime, empty.operationType));
    }
}
