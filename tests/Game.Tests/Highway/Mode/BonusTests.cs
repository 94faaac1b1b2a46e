/*
 * Checks how a broken crate's bonuses are rolled and credited to the run. Coins, grenades and
 * mines are added inside onBonus and get hints placed side by side; repair packs, ammo and nitro
 * go into parallel lists on the controller and are credited only when their timers have run out.
 * Most tests call onBonus or addButtonGetSth directly and then step the host, while the last one
 * lets the vehicle break a real crate. The helpers build rolls with fixed outcomes, so the results
 * are exact.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Highway;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Highway.Mode;

public class BonusTests
{
    /// <summary>Chances of 1 always win and 0 never; a range of one value always gives that value.</summary>
    private static float[] chances(params BonusType[] kinds)
    {
        // The slot is the numeric value of the BonusType, and kinds not passed in keep a chance of
        // 0. MONEY alone gives 1 in slot 0 and 0 in the other five.
        var list = new float[6];
        foreach (var k in kinds) list[(int)k] = 1f;
        return list;
    }

    private static Vector2[] counts(float each) => Enumerable.Repeat(new Vector2(each, each), 6).ToArray();

    /// <summary>
    /// Filtered to hints active in the hierarchy, so hidden ones do not upset the count or the
    /// order.
    /// </summary>
    private static UIBonusHint[] hints() => Engine.Object.FindObjectsOfType<UIBonusHint>().Where(h => h.gameObject.activeInHierarchy).ToArray();

    [Theory]
    [InlineData(new[] { BonusType.MONEY, BonusType.HAND_GRENADE, BonusType.LAND_MINE }, new[] { 0f, 0.05f, 0.1f })]
    [InlineData(new[] { BonusType.HAND_GRENADE, BonusType.LAND_MINE }, new[] { 0f, 0.05f })]
    public void Coins_grenades_and_mines_stand_side_by_side_and_count_into_the_run_at_once(BonusType[] kinds, float[] offsets)
    {
        using var run = new HighwayRun();
        run.play();
        var at = run.car.transform.position + new Vector3(0f, 1.5f, 10f);
        // No step follows this call: the hints and the totals below must be there as soon as it
        // returns.
        run.controller.onBonus(at, chances(kinds), counts(3f));
        var shown = hints().OrderBy(h => h.transform.position.X).ToArray();
        Assert.Equal(kinds.Length, shown.Length);
        for (var i = 0; i < shown.Length; i++)
        {
            Assert.Equal(kinds[i], shown[i].bonusType);
            // Offsets are measured from the leftmost hint, not from a fixed slot per kind. Without
            // coins the grenades move up to offset 0 and the mines to 0.05.
            Assert.Equal(shown[0].transform.position.X + offsets[i], shown[i].transform.position.X, 4);
        }
        Assert.Equal(kinds.Contains(BonusType.MONEY) ? 3 : 0, run.controller.moneyAdd);
        Assert.Equal(3, run.controller.handGrenadeAdd);
        Assert.Equal(3, run.controller.landmineAdd);
        Assert.Empty(run.controller.remainTimeList);
    }

    /// <summary>
    /// 2.5 and 3.5 both lie halfway and go to 2 and 4; rounding halves up would give 3 for the
    /// first, and cutting would give 3 for the second.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.4f, 2)]
    public void A_count_roll_rounds_halves_to_even(float roll, int count)
    {
        using var run = new HighwayRun();
        run.play();
        run.controller.onBonus(run.car.transform.position, chances(BonusType.MONEY), counts(roll));
        Assert.Equal(count, run.controller.moneyAdd);
    }

    /// <summary>
    /// A roll of 0.005 is half a percent and is raised to 1, while 1.7 would be 170 and is held at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 1)]
    [InlineData(0.015f, 1)]
    [InlineData(0.25f, 25)]
    [InlineData(1.7f, 100)]
    public void An_ammo_roll_gives_a_whole_percent_of_at_least_1_and_at_most_100(float roll, int percent)
    {
        Assert.Equal(percent, H_GameStateController.ammoPercent(roll));
    }

    [Fact]
    public void Repair_packs_nitro_and_ammo_fly_to_the_display_and_apply_when_they_land()
    {
        using var run = new HighwayRun(healthBags: 1);
        run.play();
        var gauge = H_Collector.instance!.progress;
        run.car.currentSpeedUp = 0;
        // The ranges are matched by slot: the second gives 2 repair packs, the fifth 0.4 of a
        // gauge, queued as 40 percent, and the sixth 1 nitro charge. The zero ranges belong to
        // kinds whose chance is 0.
        run.controller.onBonus(run.car.transform.position, chances(BonusType.HEALTH_BAG, BonusType.AMMO, BonusType.SPEED_UP),
            [Vector2.Zero, new(2f, 2f), Vector2.Zero, Vector2.Zero, new(0.4f, 0.4f), new(1f, 1f)]);
        Assert.Equal([BonusType.HEALTH_BAG, BonusType.AMMO, BonusType.SPEED_UP], run.controller.bonusTypeList);
        Assert.Equal([2, 40, 1], run.controller.bonusAddCountList);
        Assert.Same(run.hud.uiGetter!.btHealthAdd, run.controller.btList[0]);
        // Ammo is queued without a button, so btList holds null in its place to stay in step with
        // the other lists.
        Assert.Null(run.controller.btList[1]);
        // Still in flight: being queued must not change the totals yet.
        Assert.Equal(0, run.controller.healthBagsAdd);
        Assert.Equal(0, run.car.currentSpeedUp);

        run.host.StepSeconds(1.6f);
        Assert.Empty(run.controller.remainTimeList);
        Assert.Equal(2, run.controller.healthBagsAdd);
        // One pack owned at the start plus two delivered. The stored GameData.healthBags stays at
        // 1, as the last check shows, because the run's gains are counted apart.
        Assert.Equal("x3", run.hud.uiGetter.txtHealthBagNum!.text);
        Assert.Equal(1, run.car.currentSpeedUp);
        // The road fills the gauge a little on its own meanwhile.
        Assert.InRange(H_Collector.instance!.progress - gauge, 0.4f, 0.45f);
        Assert.Equal(1, Quarrion.Core.GameData.healthBags);
    }

    [Fact]
    public void Deliveries_land_in_the_order_they_were_queued_even_when_a_later_one_runs_out_first()
    {
        using var run = new HighwayRun();
        run.play();
        // The amounts 1 and 10 tell the deliveries apart in the sum. At 0.95 s the second timer
        // has run out, but it waits behind the first; at 1.05 s both land and give 11.
        run.controller.addButtonGetSth(BonusType.HEALTH_BAG, 1, null, 1.0f);
        run.controller.addButtonGetSth(BonusType.HEALTH_BAG, 10, null, 0.9f);
        run.host.StepSeconds(0.95f);
        Assert.Equal(0, run.controller.healthBagsAdd);
        Assert.Equal(2, run.controller.remainTimeList.Count);
        run.host.StepSeconds(0.1f);
        Assert.Equal(11, run.controller.healthBagsAdd);
        Assert.Empty(run.controller.remainTimeList);
    }

    [Fact]
    public void Deliveries_wait_while_the_run_is_paused()
    {
        using var run = new HighwayRun();
        run.play();
        run.controller.addButtonGetSth(BonusType.HEALTH_BAG, 1, null, 0.5f);
        // The first back() pauses the run and the second resumes it. The 2 s between them are four
        // times the delivery's delay, so a timer that ran on would show.
        run.back();
        run.host.StepSeconds(2f);
        Assert.Equal(0, run.controller.healthBagsAdd);
        run.back();
        run.host.StepSeconds(1f);
        Assert.Equal(1, run.controller.healthBagsAdd);
    }

    [Fact]
    public void A_crate_with_fewer_count_ranges_than_chances_skips_the_kinds_without_one()
    {
        using var run = new HighwayRun();
        run.play();
        // Only slot 0, MONEY, has a range. The mines win their roll, but their slot lies past the
        // end of the range list, so they must be passed over without an index error.
        run.controller.onBonus(run.car.transform.position, chances(BonusType.MONEY, BonusType.LAND_MINE), [new Vector2(4f, 4f)]);
        Assert.Equal(4, run.controller.moneyAdd);
        Assert.Equal(0, run.controller.landmineAdd);
    }

    [Fact]
    public void A_crate_broken_on_the_road_rolls_its_bonus_with_the_controller()
    {
        using var run = new HighwayRun();
        run.play();
        var box = H_Taximeter.instance!.bounsBox!;
        // Placed in the vehicle's lane, 10 m along the road, so that driving breaks it within the
        // second stepped below. The chances and ranges are set after show and before the first
        // step, so they are in place for the collision.
        box.show(new Vector3(run.car.transform.position.X, 0f, 10f));
        box.bonusProbabilityList = chances(BonusType.MONEY);
        box.bonusCountRangeList = counts(7f);
        run.host.StepSeconds(1f);
        Assert.Equal(7, run.controller.moneyAdd);
    }
}
