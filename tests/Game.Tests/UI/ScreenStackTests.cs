/*
 * Checks the order of screens that the switcher keeps, and when a switch between them counts as
 * finished. A table of step sequences drives the first test, which compares the stack, the visible
 * screens and the ones taking input after the last step. The other tests watch a single switch
 * closely, using animations that end on command (ManualAnim) or inside their own start
 * (InstantAnim). While a switch runs, isUIChanging is true and UIWidget.isAllIgnoreInput can shut
 * input for all widgets, so the tests check that both are released at the end.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

public class ScreenStackTests
{
    // A and B are full screens, D a dialog, T a dialog that leaves the stack when another screen opens from it,
    // C clears the stack; S is a stable screen that stays up whatever the stack holds.
    public static TheoryData<string, string, string, string> Sequences => new()
    {
        // steps, stack afterwards, screens shown, screens whose widgets take input
        { "init A", "A", "A,S", "A,S" },
        { "init A; change B", "A,B", "B,S", "B,S" },
        { "init A; change B; back", "A", "A,S", "A,S" },
        { "init A; change D", "A,D", "A,D,S", "D" },
        { "init A; change D; back", "A", "A,S", "A,S" },
        { "init A; change D; change B", "A,D,B", "B,S", "B,S" },
        { "init A; change D; change B; back", "A,D", "A,D,S", "D" },
        { "init A; change D; change B; back; back", "A", "A,S", "A,S" },
        { "init A; change T; change B", "A,B", "B,S", "B,S" },
        { "init A; change T; change B; back", "A", "A,S", "A,S" },
        { "init A; change T; change D", "A,D", "A,D,S", "D" },
        { "init A; change T; change D; back", "A", "A,S", "A,S" },
        { "init A; change A", "A", "A,S", "A,S" },
        { "init A; change T; change A", "A,T", "A,T,S", "T" },
        { "init A; change B; change C", "C", "C,S", "C,S" },
        { "init A; change B; change C; back", "C", "C,S", "C,S" },
        { "init A; back", "A", "A,S", "A,S" },
        { "stack A,B", "A,B", "B,S", "B,S" },
        { "stack A,B; back", "A", "A,S", "A,S" },
    };

    /// <summary>
    /// Each row runs on a new host with new screens, so no stack carries over from one row to the
    /// next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Screen_stack_sequences(string steps, string stack, string shown, string takingInput)
    {
        using var host = HeadlessHost.Start();
        var screens = new Dictionary<string, TestScreen>
        {
            ["A"] = TestScreens.Make("A"),
            ["B"] = TestScreens.Make("B"),
            ["C"] = TestScreens.Make("C", clearStack: true),
            ["D"] = TestScreens.Make("D", dialog: true),
            ["T"] = TestScreens.Make("T", dialog: true, addToStack: false),
            ["S"] = TestScreens.Make("S"),
        };
        var switcher = TestScreens.Switcher();
        // S is in the stable list and never in uiList, which is why the table shows it on screen
        // but not in the stack. It is shown by hand before the first step runs.
        switcher.stableUIList = [screens["S"]];
        host.Step();
        screens["S"].showImp();
        // A step is a verb and at most one argument. For "init A; change T; change B" the stack
        // goes A, then A,T, then A,B, because T leaves when B opens from it, and a following
        // "back" returns to A.
        foreach (var step in steps.Split("; "))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "init": switcher.initUI(screens[parts[1]]); break;
                case "change": switcher.changeUI(screens[parts[1]]); break;
                case "back": switcher.backToLastUI(); break;
                case "stack": switcher.initUIWithStack(parts[1].Split(',').Select(n => (UIBase?)screens[n]).ToList()); break;
            }
            // Each switch gets four frames to finish before the next step begins. Checking inside
            // the loop makes a failure name the step that got stuck.
            host.Step(4);
            Assert.False(switcher.isUIChanging, step + " did not finish");
            Assert.False(UIWidget.isAllIgnoreInput, step + " left input shut");
        }
        Assert.Equal(stack, string.Join(",", switcher.uiList.Select(s => s.name)));
        // The animation types run parallel to the stack, one entry for each screen, so every push,
        // pop and clear has to change both lists.
        Assert.Equal(switcher.uiList.Count, switcher.commonSwitchAnimTypeList.Count);
        // False sorts before true, so S comes last and the other names in alphabetical order,
        // matching the way the table is written.
        Assert.Equal(shown, string.Join(",", screens.Values.Where(s => s.shown).Select(s => s.name).OrderBy(n => n == "S").ThenBy(n => n)));
        // Being visible is not enough to take input: with dialog D over A, the shown set is A,D,S
        // but only D takes input.
        Assert.Equal(takingInput, string.Join(",", screens.Values.Where(s => s.shown && s.takesInput).Select(s => s.name).OrderBy(n => n == "S").ThenBy(n => n)));
        var top = switcher.getTopUI()!;
        Assert.True(top.enabled, "the top screen's per-frame step runs");
    }

    [Fact]
    public void A_switch_without_animations_shows_the_new_screen_on_the_second_switching_step()
    {
        using var host = HeadlessHost.Start();
        var a = TestScreens.Make("A");
        var b = TestScreens.Make("B");
        var switcher = TestScreens.Switcher();
        host.Step();
        switcher.initUI(a);
        host.Step();
        switcher.changeUI(b);
        // The old screen is gone as soon as changeUI returns. The first step then leaves both
        // screens hidden, and the second shows B and ends the switch.
        Assert.False(a.shown);
        Assert.Equal(UISwitcher.SwitchState.switching, switcher.state);
        host.Step();
        Assert.False(b.shown);
        host.Step();
        Assert.True(b.shown);
        Assert.False(switcher.isUIChanging);
    }

    [Fact]
    public void A_screen_with_two_animations_reports_its_show_only_when_both_ended()
    {
        using var host = HeadlessHost.Start();
        var a = TestScreens.Make("A");
        var first = a.gameObject.AddComponent<ManualAnim>();
        var second = a.gameObject.AddComponent<ManualAnim>();
        a.showHideAnimList = [first, second];
        var switcher = TestScreens.Switcher();
        host.Step();
        switcher.initUI(a);
        // Ending one of two animations must leave the switch running. No step is needed after the
        // second one ends, because its report closes the switch at once.
        first.finish();
        Assert.True(switcher.isUIChanging);
        second.finish();
        Assert.False(switcher.isUIChanging);
        Assert.False(UIWidget.isAllIgnoreInput);
    }

    [Theory]
    [InlineData("show")]
    [InlineData("hide")]
    public void An_animation_that_ends_inside_its_start_does_not_end_the_switch_before_the_next_one_runs(string which)
    {
        using var host = HeadlessHost.Start();
        var a = TestScreens.Make("A");
        var b = TestScreens.Make("B");
        var instant = a.gameObject.AddComponent<InstantAnim>();
        var slow = a.gameObject.AddComponent<ManualAnim>();
        // The instant animation comes first in the list, so it ends before the slow one has
        // started. If a count of running animations reaching zero ended the switch, it would end
        // at that moment.
        a.showHideAnimList = [instant, slow];
        var switcher = TestScreens.Switcher();
        host.Step();
        if (which == "show")
        {
            switcher.initUI(a);
        }
        else
        {
            // To test the hide, A is first opened over B and its slow show is finished by hand.
            // The only animation still pending after backToLastUI is then the one that hides A.
            switcher.initUIWithStack([b]);
            host.Step(4);
            switcher.changeUI(a);
            host.Step(4);
            slow.finish();
            host.Step(4);
            Assert.False(switcher.isUIChanging);
            switcher.backToLastUI();
        }
        host.Step(3);
        Assert.True(switcher.isUIChanging, "the switch waits for the slow animation");
        Assert.True(UIWidget.isAllIgnoreInput);
        slow.finish();
        host.Step(4);
        Assert.False(switcher.isUIChanging);
        Assert.False(UIWidget.isAllIgnoreInput);
        // After a show the current screen is A; after going back it is the B underneath.
        Assert.Same(which == "show" ? a : b, switcher.getCurrentUI(true));
    }

    [Fact]
    public void A_screen_whose_animations_all_end_inside_their_start_still_ends_its_switch()
    {
        using var host = HeadlessHost.Start();
        var a = TestScreens.Make("A");
        // With both animations ending inside their start, no later call comes to close the switch,
        // so the screen has to notice the end by itself after starting the list.
        a.showHideAnimList = [a.gameObject.AddComponent<InstantAnim>(), a.gameObject.AddComponent<InstantAnim>()];
        var switcher = TestScreens.Switcher();
        host.Step();
        switcher.initUI(a);
        host.Step(3);
        Assert.False(switcher.isUIChanging);
        Assert.True(a.shown);
    }

    [Fact]
    public void Leaving_the_last_of_initUIWithStack_uses_its_own_animation()
    {
        using var host = HeadlessHost.Start();
        var a = TestScreens.Make("A");
        var b = TestScreens.Make("B");
        b.defaultSwitchType = CommonUISwitchAnimType.BLACK_CURTAIN;
        var switcher = TestScreens.Switcher();
        host.Step();
        switcher.initUIWithStack([a, b], CommonUISwitchAnimType.UP_DOWN_DOOR);
        // The type passed to initUIWithStack does not enter the list. The bottom screen gets NULL,
        // and B gets its own default type, which had to be set before the call.
        Assert.Equal([CommonUISwitchAnimType.NULL, CommonUISwitchAnimType.BLACK_CURTAIN], switcher.commonSwitchAnimTypeList);
        Assert.False(a.shown);
        host.Step(3);
        Assert.True(b.shown);
    }
}
