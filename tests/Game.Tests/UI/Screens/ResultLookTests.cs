/*
 * Wins a driving mission, puts each unlock text on the result screen and checks that it keeps
 * clear of the other texts and key caps and within the panel's sides. The rectangles are worked
 * out for the current screen size, so they show the layout as drawn. The hint text is set after
 * the run has ended and before onResultAnimEnd is called.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Highway.Mode;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.Screens;

/// <summary>What the driving result draws once its entrance is over, read from the texts it draws.</summary>
public class ResultLookTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: spans 0 to 10 and
    /// 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    private static List<(string name, string text, Rect rect)> DrawnTexts(Transform root) =>
        root.GetComponentsInChildren<GUIText>()
            .Where(t => t.isActiveAndEnabled && !string.IsNullOrEmpty(t.text))
            .Select(t => (t.name, t.text, t.GetDrawRect(Screen.width, Screen.height, out _)))
            .ToList();

    [Theory]
    [InlineData("New  Heavy Weapon Unlocked!")]
    [InlineData("New Machine Gun Unlocked!")]
    [InlineData("New Vehicle Unlocked!")]
    [InlineData("LEVEL 1 Complete!")]
    public void The_unlock_hint_is_drawn_whole_clear_of_every_other_text_and_key_cap(string hint)
    {
        using var run = new HighwayRun(mission: 3);
        run.play();
        run.endRun(true);
        GameController.endGameUnlockHint = hint;
        run.controller.onResultAnimEnd();
        run.settle();
        run.host.StepSeconds(1f);
        var g = UIGameComplete.instance!.uiGetter!;
        var texts = DrawnTexts(g.transform);
        // Single fails on a hidden hint as well as on a doubled one. The loop below leaves the
        // hint out, as it would overlap itself.
        var drawnHint = Assert.Single(texts, t => t.name == "txtUnlockHint");
        Assert.Equal(hint, drawnHint.text);
        foreach (var other in texts.Where(t => t.name != "txtUnlockHint"))
            Assert.False(Overlap(drawnHint.rect, other.rect), $"the hint runs into {other.name} \"{other.text}\"");
        foreach (var cap in g.GetComponentsInChildren<KeyCap>().Where(c => c.cap!.isActiveAndEnabled))
        {
            var r = cap.cap!.GetDrawRect(Screen.width, Screen.height);
            Assert.False(Overlap(drawnHint.rect, r), "the hint runs under the cap of " + cap.button!.name);
        }
        var panel = g.transform.Find("imgPanel")!.GetComponent<GUITexture>()!.GetDrawRect(Screen.width, Screen.height);
        Assert.True(drawnHint.rect.x >= panel.x && drawnHint.rect.xMax <= panel.xMax, "the hint runs past the panel");
    }
}
