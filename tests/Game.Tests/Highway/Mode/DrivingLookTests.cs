/*
 * Checks what ends up on the screen by reading GuiFrame's draw commands after stepping the host,
 * where a later command covers an earlier one. Draw order is compared by index for the kill count
 * and the result rows, and screen rectangles are compared for the bonus hints. The zombie test
 * reads scene objects instead: the attack marker and the blood particles. The draw list belongs to
 * the last frame stepped, so it has to be read after the steps that produce the wanted picture.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Content.UI;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Highway.Mode;

/// <summary>What the player sees of the run: the kill count, the bonus hints, the effects and the result rows.</summary>
public class DrivingLookTests
{
    /// <summary>
    /// Copied into a new list at each read, so a test that needs matching indexes keeps one copy in
    /// a local.
    /// </summary>
    private static List<GuiDrawCommand> drawn => GuiFrame.drawList.commands.ToList();

    private static int indexOf(List<GuiDrawCommand> list, System.Func<GuiDrawCommand, bool> match) => list.FindIndex(c => match(c));

    [Fact]
    public void The_kill_count_draws_over_its_blood_flash()
    {
        using var run = new HighwayRun();
        run.play();
        var g = run.hud.uiGetter!;
        run.hud.refreshKilledZombie(3);
        // The flash and the new count only reach the draw list once frames have been drawn.
        run.host.Step(6);
        Assert.True(g.imgKilledBlood!.enabled);
        var list = drawn;
        var blood = indexOf(list, c => c.kind == GuiDrawKind.Quad && c.texture == g.imgKilledBlood.texture);
        var count = list.FindLastIndex(c => c.kind == GuiDrawKind.Text && c.text == "3");
        // A failed search returns -1. Without this check a missing flash would count as lying
        // under the number.
        Assert.True(blood >= 0 && count >= 0, "blood " + blood + " count " + count);
        Assert.True(count > blood, "the count is drawn at " + count + ", under the blood flash at " + blood);
    }

    [Fact]
    public void Coins_grenades_and_mines_from_one_crate_sit_side_by_side_on_the_screen_without_overlapping()
    {
        using var run = new HighwayRun();
        run.play();
        run.host.StepSeconds(1f);
        var box = H_Taximeter.instance!.bounsBox!;
        box.show(new Vector3(run.car.carRoot!.position.X, 0f, 12f));
        // Slots 0, 2 and 3 win, which are coins, grenades and mines; slot 1 never does. All three
        // give exactly 10, so their texts are the same "+10".
        box.bonusProbabilityList = [1f, 0f, 1f, 1f];
        box.bonusCountRangeList = [new(10f, 10f), new(1f, 1f), new(10f, 10f), new(10f, 10f)];
        // Steps until the crate's renderer goes off, which marks it as broken, for at most 120
        // steps. The 20 steps after it give the hints time to be drawn.
        for (var i = 0; i < 120 && box.boxRenderer!.enabled; i++) run.host.Step();
        run.host.Step(20);
        var hints = Object.FindObjectsOfType<UIBonusHint>(false).OrderBy(h => h.transform.position.X).ToList();
        Assert.Equal(3, hints.Count);
        // Each hint's extent on the screen: its icon and its "+10".
        var boxes = hints.Select(h => extent(h)).ToList();
        Assert.All(boxes, b => Assert.InRange(b.min, 0f, 800f));
        for (var i = 1; i < boxes.Count; i++)
            Assert.True(boxes[i].min > boxes[i - 1].max, $"hint {i} starts at {boxes[i].min}, hint {i - 1} ends at {boxes[i - 1].max}");
    }

    private static (float min, float max) extent(UIBonusHint hint)
    {
        var icon = hint.imgBonus!.GetComponent<GUITexture>()!;
        var text = hint.txtAdd!.GetComponent<GUIText>()!;
        // The hints share the text "+10", so a match on content alone would also collect a
        // neighbour's parts. IsNear keeps those drawn around this hint.
        var parts = drawn.Where(c => (c.kind == GuiDrawKind.Quad && c.texture == icon.texture && IsNear(c, hint)) || (c.kind == GuiDrawKind.Text && c.text == text.text && IsNear(c, hint))).ToList();
        Assert.NotEmpty(parts);
        return (parts.Min(c => c.rect.x), parts.Max(c => c.rect.x + c.rect.width));
    }

    /// <summary>
    /// The hint's position is a fraction of the screen width, while the command's rectangle is in
    /// pixels, hence the scaling. A centre within 30 pixels counts as belonging to the hint.
    /// </summary>
    private static bool IsNear(GuiDrawCommand c, UIBonusHint hint) => System.Math.Abs(c.rect.center.X - hint.transform.position.X * Screen.width) < 30f;

    [Fact]
    public void A_run_down_zombie_sprays_blood_and_a_waiting_attack_zombie_shows_its_marker_until_it_jumps_and_again_from_the_pool()
    {
        using var run = new HighwayRun();
        run.play();
        run.host.StepSeconds(1f);
        var creator = H_ZombieCreator.instance!;
        creator.attackZombieType = 0;
        var zombie = creator.createAttackZombie(60f)!;
        Assert.NotNull(zombie.attackHint);
        Assert.True(zombie.attackHint!.activeInHierarchy);
        var bonus = creator.createBonusZombie(150f)!;
        Assert.Null(bonus.attackHint);
        // The marker must be gone once the zombie hangs on the vehicle; the wait for that is
        // limited to 240 steps.
        for (var i = 0; i < 240 && !zombie.isHanging; i++) run.host.Step();
        Assert.False(zombie.attackHint.activeSelf);
        zombie.recycleZombie();
        // Moved to the front of the store so that the next creation picks this same zombie.
        // Removing it first keeps it from being listed twice.
        creator.storedAttackZombieList.Remove(zombie);
        creator.storedAttackZombieList.Insert(0, zombie);
        var again = creator.createAttackZombie(60f)!;
        Assert.Same(zombie, again);
        Assert.True(again.attackHint!.activeInHierarchy);

        // Put in the vehicle's lane just ahead, so it is run down within the 60 steps allowed.
        bonus.transform.position = new Vector3(run.car.carRoot!.position.X, 0f, 8f);
        for (var i = 0; i < 60 && !bonus.hasDie; i++) run.host.Step();
        Assert.True(bonus.hasDie);
        run.host.Step(2);
        Assert.True(bonus.bloodParticle!.particleCount > 0);
    }

    [Fact]
    public void The_result_rows_draw_over_the_result_panel_long_after_the_screen_came_in()
    {
        using var run = new HighwayRun();
        run.play();
        run.endRun(true);
        run.host.StepSeconds(20f);
        var list = drawn;
        // The width limit passes over smaller quads drawn with the same texture, and the last
        // match is the topmost panel that the rows must be above.
        var panel = list.FindLastIndex(c => c.kind == GuiDrawKind.Quad && c.texture == UIKit.panel && c.rect.width > 400f);
        // The result rows are recognised by the slash in their text. The index is kept with the
        // command, as it gives the drawing order.
        var rows = list.Select((c, i) => (c, i)).Where(x => x.c.kind == GuiDrawKind.Text && x.c.text.Contains('/')).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.True(r.i > panel, $"'{r.c.text}' drawn at {r.i}, under the panel at {panel}"));
    }
}
