/*
 * Loads the gunner briefing in a headless host and judges it by the rectangles its GUI texts would
 * draw in. Both tests read the screen through drawnTexts: one fills the task rows with long names
 * and compares the texts pair by pair, the other compares which names are drawn before and after
 * the night vision button is used. Each steps the host a frame between changing the briefing and
 * reading it again.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.Mode;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>What the briefing draws: nothing of it lies over anything else of it.</summary>
public class BriefingLayoutTests
{
    public static IEnumerable<object[]> taskPairs()
    {
        // Names from both task systems go through the same gunner briefing, so the highway ones
        // are measured without loading the highway scene.
        var gunner = TaskSystem.taskNameList_Long;
        var highway = H_TaskSystem.taskNameList_Long;
        yield return [gunner[3], gunner[5]];            // two two-line names
        yield return [highway[0], highway[9]];
        yield return [gunner[8], gunner[6]];            // the widest one-line name over a two-line one
    }

    private static List<(string name, Rect rect)> drawnTexts(Transform root)
    {
        var list = new List<(string, Rect)>();
        foreach (var t in root.GetComponentsInChildren<GUIText>())
        {
            // A hidden, disabled or empty text is left out, so a name missing from the list means
            // it shows nothing; the lesson test's DoesNotContain checks rest on that.
            if (!t.isActiveAndEnabled || string.IsNullOrEmpty(t.text)) continue;
            list.Add((t.name, t.GetDrawRect(Screen.width, Screen.height, out _)));
        }
        return list;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with a ending at x
    /// 10 and b starting at 10, b.x &lt; a.xMax is false.
    /// </summary>
    private static bool overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [Trait("Category", "Long")]
    [MemberData(nameof(taskPairs))]
    public void Task_names_of_two_lines_keep_clear_of_their_targets_the_other_row_and_play(string first, string second)
    {
        foreach (var (w, h) in new[] { (800, 480), (1280, 720) })
        {
            using var host = HeadlessHost.Start(w, h);
            GameBootstrap.Register();
            // Lessons are off because one can take Play off the briefing, as the next test shows,
            // and btPlay_label would then be missing from the count.
            GameController.isAddTutorial = false;
            host.LoadScene(GameController.SCENE_GUNNER_START);
            Battlefield.waitFor(host, GameStatePrepare.getInstance());
            var prepare = UIPrepare.instance!;
            prepare.refreshTasks([first, second], ["20", "85%"]);
            host.Step();
            var texts = drawnTexts(prepare.uiGetter!.transform)
                .Where(t => t.name.StartsWith("txtTask") || t.name == "txtTitle" || t.name == "btPlay_label").ToList();
            // Without the exact count a renamed or hidden text would drop out and the loops would
            // pass with less to compare; seven texts make 21 pairs.
            Assert.Equal(7, texts.Count);
            for (var i = 0; i < texts.Count; i++)
                for (var j = i + 1; j < texts.Count; j++)
                    Assert.False(overlap(texts[i].rect, texts[j].rect), $"{texts[i].name} overlaps {texts[j].name} at {w}x{h}");
        }
    }

    [Fact]
    [Trait("Category", "Long")]
    public void The_night_vision_lesson_shows_its_button_alone_and_play_comes_back_whole_after_it()
    {
        using var host = Battlefield.startBriefing(before: () =>
        {
            GameController.isAddTutorial = true;
            GameController.setCareerLevel(7);
        });
        var g = UIPrepare.instance!.uiGetter!;
        var shown = drawnTexts(g.transform).Select(t => t.name).ToArray();
        Assert.Contains("btNightVision_label", shown);
        Assert.DoesNotContain(shown, n => n.StartsWith("btPlay"));
        GameStateController.instance!.onButtonClick(g.btNightVision!);
        host.Step();
        shown = drawnTexts(g.transform).Select(t => t.name).ToArray();
        Assert.Contains("btPlay_label", shown);
        Assert.Contains("btPlay_keyLabel", shown);
        // The prefix covers the button's label and its key cap together.
        Assert.DoesNotContain(shown, n => n.StartsWith("btNightVision"));
    }
}
