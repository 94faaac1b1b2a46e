/*
 * Checks the HUD's paint order after a kill by reading the frame's draw list, where a later
 * command is painted over an earlier one.
 */
using System.Linq;
using Quarrion.Content.UI;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class HudOrderTests
{
    [Fact]
    public void A_kill_replays_the_blood_splash_under_the_kill_count_not_over_it()
    {
        using var host = Battlefield.startPlaying();
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        var hud = UIPlaying.instance!;
        for (var frame = 0; frame < 600 && hud.killed == 0; frame++)
        {
            // Loops over a copy because a kill can change the live list. The blow is repeated each
            // frame until the HUD counts a kill.
            foreach (var z in ZombieListGetter.instance!.currentZombies.ToArray()) z.onShockWaveHit(100000f, 0f);
            host.Step();
        }
        Assert.True(hud.killed > 0);
        host.Step(3);
        var drawn = Engine.GuiFrame.drawList.commands.ToList();
        var splash = drawn.FindLastIndex(c => c.texture == PlayIcons.bloodSplash);
        var skull = drawn.FindLastIndex(c => c.texture == PlayIcons.skull);
        // The colour test tells the kill count from other text with the same digits. Taking the
        // first such text and the last splash and skull makes the comparison the strictest one.
        var count = drawn.FindIndex(c => c.kind == Engine.GuiDrawKind.Text && c.text == hud.killed.ToString() && c.color.r > 0.8f && c.color.b < 0.3f);
        Assert.True(splash >= 0, "the splash plays after a kill");
        Assert.True(count > splash && count > skull, $"count drawn at {count}, splash at {splash}, skull at {skull}");
    }
}
