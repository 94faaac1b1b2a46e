using System.Linq;
using Engine;
using Game.Tests.Highway.Mode;
using Game.Tests.Playthrough;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

/// <summary>Key caps are drawn only beside the buttons their key presses at that moment.</summary>
public class KeyCapTests
{
    /// <summary>The key names drawn this frame on caps, in drawing order.</summary>
    private static string[] DrawnCaps() => GuiFrame.drawList.commands
        .Where(c => c.kind == GuiDrawKind.Text && c.owner is not null)
        .Select(c => c.text)
        .Where(t => t is "Enter" or "E" or "S" or "O" or "R" or "L" or "Q")
        .ToArray();

    [Fact]
    public void The_exit_dialog_leaves_only_its_own_cap_and_the_menus_come_back_when_it_closes()
    {
        // A save with the limited-time offer running, so the menu shows its offer button and cap too.
        using var p = new Player(before: () => LimitedTimeOfferRecord.save(false));
        Assert.Equal(["Enter", "E", "S", "O"], DrawnCaps());
        p.press(KeyCode.Escape);
        Assert.Same(UIExitGameDialog.instance, p.top);
        p.step();
        Assert.Equal(["Enter"], DrawnCaps());
        // The one cap left is the dialog's: Enter there is Stay.
        p.press(KeyCode.Return);
        Assert.Same(UIMainMenu.instance, p.top);
        p.step();
        Assert.Equal(["Enter", "E", "S", "O"], DrawnCaps());
    }

    [Fact]
    public void A_rating_prompt_over_the_driving_result_shows_one_Enter_cap_and_the_result_gets_its_caps_back()
    {
        using var run = new HighwayRun(mission: 3);
        run.play();
        run.endRun(true);
        GameController.willAutoShowRateDialog = true;
        run.controller.onResultAnimEnd();
        run.settle();
        Assert.Same(UIRateDialog.instance, run.top);
        run.host.Step();
        Assert.Single(DrawnCaps(), "Enter");
        run.back();
        Assert.Same(UIGameComplete.instance, run.top);
        run.host.Step();
        Assert.Contains("Enter", DrawnCaps());
        Assert.Contains("R", DrawnCaps());
    }

    [Fact]
    public void The_top_bars_Back_wears_an_Esc_cap_wholly_on_the_screen_and_Esc_goes_back()
    {
        using var p = new Player();
        p.press(KeyCode.Return);
        Assert.Same(UIChapter.instance, p.top);
        p.step();
        Assert.Contains(GuiFrame.drawList.commands, c => c.kind == GuiDrawKind.Text && c.text == "Esc");
        var cap = Game.Tests.Tutorial.TutorialKit.FindChild(UIHead.instance!.transform, "btBack_key")!.GetComponent<GUITexture>()!.GetScreenRect();
        Assert.InRange(cap.y, 0f, Screen.height - cap.height);
        Assert.InRange(cap.x, 0f, Screen.width - cap.width);
        p.press(KeyCode.Escape);
        Assert.Same(UIMainMenu.instance, p.top);
    }
}
