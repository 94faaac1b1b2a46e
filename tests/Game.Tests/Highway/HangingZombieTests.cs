/*
 * Checks zombies that cling to the vehicle: the health bar above them, the damage from scraping
 * past blocks and the throw of a head-on crash. hangOn brings an attack zombie onto a chosen side
 * of the real driving scene and waits until it hangs, and the tests then shoot it or place blocks
 * with blockAhead. Bars come from a pool in FactoryController and are tied to a zombie in both
 * directions, healthProgress on one side and target on the other. Both links must be cleared when
 * the bar goes back.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Highway;

/// <summary>Zombies on the vehicle: their health bars, scraping against blocks, crash throws and the shake cycle.</summary>
public class HangingZombieTests
{
    /// <summary>An attack zombie on the given side, jumped on and hanging (the spawner's side counts pick the side).</summary>
    private static H_Zombie hangOn(DrivingSceneFixture scene, bool left)
    {
        var zombies = scene.zombies;
        var (l, r) = (zombies.leftCreatedCount, zombies.rihgtCreatedCount);
        // Raising the count of the other side to 2 makes the spawner choose the wanted side. The
        // raised count is put back right after the spawn, so later spawns are not skewed by it.
        if (left) zombies.rihgtCreatedCount = 2; else zombies.leftCreatedCount = 2;
        var zombie = scene.attackZombie(60f);
        if (left) zombies.rihgtCreatedCount = r; else zombies.leftCreatedCount = l;
        // Three seconds for the zombie to reach the vehicle and jump on; the asserts below stop a
        // test early if it did not.
        scene.host.StepSeconds(3f);
        Assert.True(zombie.isHanging, "the zombie did not catch on");
        Assert.Equal(left, zombie.isInLeft);
        return zombie;
    }

    /// <summary>
    /// Looked up on each use, because the controller instance belongs to the scene a test has
    /// loaded.
    /// </summary>
    private static FactoryBase barPool => FactoryController.instance!.factorys[(int)ObjectType.HEALTH_PROGRESS]!;

    [Fact]
    public void The_driving_scene_has_its_health_bar_pool_and_its_tutorial_installed()
    {
        using var scene = new DrivingSceneFixture(driveSeconds: 0.1f);
        Assert.NotNull(FactoryController.instance!.factorys[(int)ObjectType.HEALTH_PROGRESS]);
        Assert.IsType<Quarrion.Tutorial.TutorialController>(SceneContext.current.get<IH_TutorialEvents>());
    }

    [Fact]
    public void A_shot_hanging_zombie_shows_its_bar_over_it_on_screen_and_the_bar_follows_it_and_returns_when_it_dies()
    {
        using var scene = new DrivingSceneFixture();
        var zombie = hangOn(scene, left: true);
        // Maximum and current health are both set to 4, so one shot of 1 leaves 3 of 4, the 0.75
        // expected of the bar's width below.
        zombie.property_health = 4;
        zombie.healthFlag = 4;
        zombie.onShoot(1);
        var bar = zombie.healthProgress;
        Assert.NotNull(bar);
        Assert.Same(zombie.transform, bar!.target);
        scene.host.Step(2);

        // Drawn where the zombie's head is on the screen, three quarters full.
        var fill = drawnQuad(bar.imgProgress!);
        var head = Camera.main!.WorldToScreenPoint(zombie.transform.position + Vector3.UnitY * bar.upOffset);
        Assert.InRange(fill.rect.center.X, head.X - 30f, head.X + 30f);
        // Screen points count Y from the bottom and drawn rectangles from the top, so the
        // rectangle is flipped on the 480 high screen: a centre at 180 becomes 300.
        Assert.InRange(480f - fill.rect.center.Y, head.Y - 30f, head.Y + 30f);
        Assert.Equal(0.75f * bar.imgProgressMaxWidth, bar.imgProgress!.pixelInset.width, 3);

        // The vehicle steers away; the bar goes with the zombie hanging on it.
        var before = fill.rect.center.X;
        // Holding D steers for 0.8 seconds. The bar has to have moved and still be within 30
        // pixels of the zombie's new screen position.
        scene.host.Input.KeyDown(KeyCode.D);
        scene.host.StepSeconds(0.8f);
        scene.host.Input.KeyUp(KeyCode.D);
        var after = drawnQuad(bar.imgProgress).rect.center.X;
        var moved = Camera.main!.WorldToScreenPoint(zombie.transform.position + Vector3.UnitY * bar.upOffset).X;
        Assert.NotEqual(before, after, 1);
        Assert.InRange(after, moved - 30f, moved + 30f);

        // The last 3 points of health go, and the bar is released within the same call.
        zombie.onShoot(3);
        Assert.True(zombie.hasDie);
        Assert.Null(zombie.healthProgress);
        Assert.Null(bar.target);
        Assert.False(bar.gameObject.activeSelf);
        scene.host.Step(2);
        // Looks for the owner, not the texture, so another bar drawn with the same texture would
        // not fail the check.
        Assert.DoesNotContain(GuiFrame.drawList.commands, c => c.owner == bar.imgProgress);
    }

    /// <summary>
    /// Finds a drawn quad by its texture and by a width within half a pixel of the texture's inset,
    /// which tells it from quads of another width. Single throws when there is no match or more
    /// than one, so a bar that was not drawn fails here.
    /// </summary>
    private static GuiDrawCommand drawnQuad(GUITexture tex) =>
        GuiFrame.drawList.commands.Single(c => c.kind == GuiDrawKind.Quad && c.texture == tex.texture && c.rect.width <= tex.pixelInset.width + 0.5f && c.rect.width >= tex.pixelInset.width - 0.5f);

    [Fact]
    public void Bars_come_from_the_pool_and_go_back_to_it_when_a_hanging_zombie_is_dropped_or_a_bonus_zombie_is_shot()
    {
        using var scene = new DrivingSceneFixture();
        var zombie = hangOn(scene, left: false);
        zombie.healthFlag = zombie.property_health = 5;
        zombie.onShoot(1);
        var bar = zombie.healthProgress!;
        // Drops the zombie without killing it, so the bar has to be released on this path as well
        // as on death.
        scene.car.recycleHangedZombies();
        Assert.Null(zombie.healthProgress);
        Assert.False(bar.gameObject.activeSelf);
        Assert.Null(bar.target);
        Assert.Contains(bar.gameObject, barPool.usebleList);

        // The next zombie hurt takes the same bar again.
        var next = hangOn(scene, left: true);
        next.healthFlag = next.property_health = 5;
        next.onShoot(1);
        Assert.Same(bar, next.healthProgress);
        Assert.Same(next.transform, bar.target);

        // This zombie is on the road, not on the vehicle. It keeps 2 of its 3 health after the
        // shot, so the missing bar is not due to its death.
        var bonus = scene.zombies.createBonusZombie(150f)!;
        bonus.transform.position = new Vector3(0f, 0f, 60f);
        bonus.healthFlag = bonus.property_health = 3;
        bonus.onShoot(1);
        Assert.Null(bonus.healthProgress);
    }

    [Fact]
    public void A_hanging_zombie_with_10_health_scraped_by_damage_4_flinches_twice_and_dies_at_the_third_block()
    {
        using var scene = new DrivingSceneFixture();
        var zombie = hangOn(scene, left: true);
        // The health goes from 10 to 6 to 2 and falls below zero at the third block.
        zombie.healthFlag = zombie.property_health = 10;
        scene.car.property_damage = 4;
        var kills = H_Collector.instance!.totalKilledZombieCount;
        var states = new System.Collections.Generic.List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The offset of -2.4 puts the block in the path of the left side, where the zombie
            // hangs, and not in front of the vehicle's middle.
            scene.blockAhead(0, 12f, -2.4f);
            // The contact, then the flinch played out before the next block.
            for (var f = 0; f < 60 && states.Count == i; f++)
            {
                scene.host.Step();
                var s = zombie.stateMachine.currentState!.ToString()!;
                if (s is "H_ZombieStateRub" or "H_ZombieStateRubDie") states.Add(s);
            }
            // The flinch has to be over before the next round, or its state would be taken for the
            // contact with the next block.
            scene.host.StepSeconds(1.5f);
            if (i < 2) Assert.True(zombie.isHanging, "dropped after contact " + (i + 1));
        }
        Assert.Equal(["H_ZombieStateRub", "H_ZombieStateRub", "H_ZombieStateRubDie"], states);
        Assert.True(zombie.hasDie);
        Assert.Equal(kills + 1, H_Collector.instance.totalKilledZombieCount);
    }

    [Fact]
    public void A_head_on_crash_throws_every_hanging_zombie_off_as_a_kill()
    {
        using var scene = new DrivingSceneFixture();
        var left = hangOn(scene, left: true);
        var right = hangOn(scene, left: false);
        var kills = H_Collector.instance!.totalKilledZombieCount;
        // With no sideways offset the block stands in front of the vehicle's middle, which makes
        // it a crash and not a scrape.
        scene.blockAhead(0, 6f);
        scene.host.Step(20);
        Assert.True(left.hasDie);
        Assert.True(right.hasDie);
        Assert.Equal(0, scene.car.getHangedZombieCount());
        // Each thrown zombie counts as one kill, so the total grows by 2.
        Assert.Equal(kills + 2, H_Collector.instance.totalKilledZombieCount);
        // Flung off the vehicle, away from it.
        scene.host.StepSeconds(0.5f);
        Assert.False(left.isHanging);
        // Measured from carRoot half a second later: a zombie that only let go and stayed beside
        // the vehicle would still be within 2 units.
        Assert.True((left.transform.position - scene.car.carRoot!.position).Length() > 2f);
    }
}
