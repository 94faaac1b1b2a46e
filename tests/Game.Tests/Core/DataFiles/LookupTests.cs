/*
 * Checks how lookups choose an entry once the tables exist: by level band, by clamped stage or
 * type, or by composing one record from several upgrade levels. Some tests build their own ladders
 * and grids, and others use the built-in tables with parsing off, so that the balance files cannot
 * change the expected numbers. The last tests cover the records themselves: length checks,
 * blending, printing and scaling.
 */
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Core.DataFiles;

public class LookupTests
{
    /// <summary>
    /// Bounds are exclusive: with bounds 10, 20, 30 and 40, level 9 is in band 0 and level 10 in
    /// band 1. Levels 55 and 75 pass the last bound and still get band 3. Both group types must
    /// follow this rule.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(29, 2)]
    [InlineData(55, 3)]
    [InlineData(75, 3)]
    public void A_band_ends_below_its_bound_and_the_last_band_takes_the_rest(int level, int band)
    {
        var ladder = new ZombieProperty[4];
        // Health holds the band's index, so the value returned names the band that was chosen.
        for (var i = 0; i < 4; i++) ladder[i] = new ZombieProperty { health = i };
        Assert.Equal(band, new ZombiePropertyGroup(ladder, [10, 20, 30, 40]).getPropertyByLevel(level)!.health);
        var hLadder = new H_ZombieProperty[4];
        for (var i = 0; i < 4; i++) hLadder[i] = new H_ZombieProperty { health = i };
        Assert.Equal(band, new H_ZombiePropertyGroup(hLadder, [10, 20, 30, 40]).getPropertyByLevel(level)!.health);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void Endless_lookups_clamp_the_stage(int stage, int band)
    {
        using var host = HeadlessHost.Start();
        // The expected reference is read before the lookup runs, so a load from file in between
        // could put another table in its place and break the identity check.
        GameController.isParseData = false;
        // With a stage argument the number is a band index, not a level to compare with bounds: -1
        // becomes 0 and 9 becomes 3.
        Assert.Same(PropertyData.zombiePropretyGroupList[0][0].zombiePropertyList![band], PropertyData.getZombieProperty(0, 0, stage));
        Assert.Same(H_Data.zombieGroupDataList[1].zombiePropertyList![band], H_Data.getZombieProperty(1, stage));
    }

    [Fact]
    public void A_single_band_ladder_always_answers_its_band()
    {
        var only = new H_ZombieProperty();
        Assert.Same(only, new H_ZombiePropertyGroup([only], [10]).getPropertyByLevel(50));
    }

    /// <summary>
    /// Sub kind 7 and driving type 5 are both capped to index 2, and the band then follows
    /// currentMission, which must be set before the lookup.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(25, 3)]
    public void Career_zombie_lookups_follow_the_current_mission_and_cap_the_type(int mission, int health)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.useBuiltInProperties();
        GameData.currentMission = mission;
        Assert.Equal(health, PropertyData.getZombieProperty(1, 7)!.health);
        Assert.Same(PropertyData.zombiePropretyGroupList[1][2].getPropertyByLevel(mission), PropertyData.getZombieProperty(1, 7));
        var clamped = H_Data.getZombieProperty(5);
        Assert.Same(H_Data.zombieGroupDataList[2].getPropertyByLevel(mission), clamped);
    }

    [Fact]
    public void A_composed_vehicle_takes_each_attribute_from_its_own_level()
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.useBuiltInProperties();
        var car = PropertyData.getAllCarProperty(0, [3, 1, 0]);
        Assert.Equal((300f, 2, 3f, 10f, 1, 2), (car.health, car.H_health, car.H_weight, car.warnigRange, car.H_damage, car.speedUpAmounts));
    }

    /// <summary>
    /// The three levels are durability, gravity and alerter. For 1, 4 and 2 the result has health
    /// 101 and H_health 21 from row 1, H_weight 34 from row 4 and warnigRange 42 from row 2.
    /// H_damage 10 and speedUpAmounts 50 come from row 0 whatever the levels are.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 2)]
    [InlineData(5, 0, 3)]
    [InlineData(0, 5, 0)]
    public void A_composed_vehicle_takes_its_weight_from_the_gravity_row_and_its_warning_range_from_the_alerter_row(int durability, int gravity, int alerter)
    {
        using var host = HeadlessHost.Start();
        var grid = new CarProperty[1, 6];
        for (var l = 0; l < 6; l++) grid[0, l] = new CarProperty(100 + l, 10 + l, 20 + l, 30 + l, 40 + l, 50 + l);
        PropertyData.carPropertyList = grid;
        // Marks the table as loaded, so the lookup keeps this grid instead of filling it from the
        // file.
        PropertyData.isCarInit = true;
        var car = PropertyData.getAllCarProperty(0, [durability, gravity, alerter]);
        Assert.Equal((100f + durability, 20 + durability), (car.health, car.H_health));
        Assert.Equal(30f + gravity, car.H_weight);
        Assert.Equal(40f + alerter, car.warnigRange);
        Assert.Equal((10, 50), (car.H_damage, car.speedUpAmounts));
    }

    [Fact]
    public void A_composed_weapon_takes_each_attribute_from_its_own_level()
    {
        using var host = HeadlessHost.Start();
        var grid = new WeaponProperty[1, 6];
        // Each value encodes its place: the tens give the column and the units the row. In the
        // expected record, 14 is column 1 at level 4 and 72 is column 7 at level 2.
        for (var l = 0; l < 6; l++) grid[0, l] = new WeaponProperty(l, l + 10, l + 20, l + 30, l + 40, l + 50, l + 60, l + 70);
        var w = PropertyData.getAllWeaponProperty(grid, 0, [5, 4, 3, 2, 1, 0, 1, 2]);
        CoreTestKit.assertSame(new WeaponProperty(5, 14, 23, 32, 41, 50, 61, 72), w);
    }

    /// <summary>
    /// Unlike stage and level lookups, grid lookups do not clamp: the tables have 5 types and 6
    /// levels, so type 5 and level 6 are just past the end and give null, as negative indexes do.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(5, 0)]
    [InlineData(0, 6)]
    public void Grid_cells_outside_the_tables_are_null(int type, int level)
    {
        using var host = HeadlessHost.Start();
        Assert.Null(PropertyData.getCarProperty(type, level));
        Assert.Null(PropertyData.getGunProperty(type, level));
        Assert.Null(PropertyData.getRocketProperty(type, level));
    }

    /// <summary>
    /// The same exclusive bounds apply: mission 4 is below 5 and gets entry 0, mission 5 gets entry
    /// 1, and mission 70 keeps the last entry. An empty or null list gives null instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(70, 1)]
    public void Career_item_lookups_use_the_bands_of_the_list(int mission, int entry)
    {
        using var host = HeadlessHost.Start();
        GameData.currentMission = mission;
        OtherProperty[] list = [new() { maxLevel = 5 }, new() { maxLevel = 10 }];
        Assert.Same(list[entry], OthersPropertyData.getCareerProperty(list));
        Assert.Null(OthersPropertyData.getCareerProperty([]));
        Assert.Null(OthersPropertyData.getPropertyByIndex(null, 0));
    }

    [Fact]
    public void Level_lookups_clamp_to_the_tables()
    {
        using var host = HeadlessHost.Start();
        GameController.isParseData = false;
        Assert.Same(ZombieData.levelData[0], ZombieData.getLevelData(-3));
        Assert.Same(ZombieData.levelData[1], ZombieData.getLevelData(40));
        Assert.Same(H_Data.levelList[0], H_Data.getLevelData(-1));
        Assert.Same(H_Data.levelList[1], H_Data.getLevelData(7));
        Assert.Same(H_Data.endless_DataList[0], H_Data.getEndlessSections(4));
    }

    [Fact]
    public void Without_a_level_file_the_first_level_sends_twenty_then_thirty_one_zombies()
    {
        using var host = HeadlessHost.Start();
        GameController.isParseData = false;
        var waves = ZombieData.getLevelData(0).waveDataList!;
        Assert.Equal(new[] { 20, 31 }, System.Array.ConvertAll(waves, w => System.Linq.Enumerable.Sum(w.amountsList!)));
    }

    /// <summary>
    /// The constructors report mismatched lengths through the log and do not throw. The first call
    /// passes two entries in one list against one in the others; the second has two start times for
    /// one wave, which gives the 2 | 1 in the message.
    /// </summary>
    [Fact]
    public void Wave_and_level_records_log_lists_that_do_not_fit()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        _ = new ZombieWaveData([0, 1], [0], [new()], [1], [1]);
        _ = new ZombieLevelData([0, 5], [new ZombieWaveData()]);
        Assert.Equal(new[] { "creator count in wave not fit", "wave list count not fit.2 | 1" }, log.errors);
    }

    /// <summary>
    /// The weight t is held between 0 and 1, and k is the value after that. At 0.5 the length is
    /// 150, the speed 40 and the range (15, 30).
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void A_section_blend_clamps_its_weight(float t, float k)
    {
        var from = new H_SectionData(100, 10, new(10, 20), [1, 0], new(1, 2), new(3, 4), [0, 1], new(5, 6), 30);
        var to = new H_SectionData(200, 30, new(20, 40), [0, 1], new(3, 4), new(5, 6), [1, 0], new(7, 8), 50);
        var mid = H_SectionData.lerp(from, to, t);
        Assert.Equal(100 + 100 * k, mid.length);
        Assert.Equal(30 + 20 * k, mid.carSpeed);
        Assert.Equal(new System.Numerics.Vector2(10 + 10 * k, 20 + 20 * k), mid.bonusZombieSpaceRange);
        Assert.Equal(new[] { 1 - k, k }, mid.roadBlockTypeList);
        // Blending must leave its inputs alone, as they may be table entries that other lookups
        // share.
        Assert.Equal(100, from.length);
    }

    /// <summary>
    /// The four-argument car constructor fills in warnigRange 10 and speedUpAmounts 2. Null lists
    /// print as NULL.
    /// </summary>
    [Fact]
    public void Records_print_their_fields()
    {
        Assert.Equal("CarProperty{health:100 | H_damage:1 | H_health:2 | H_weight:3 | warnigRange:10 | speedUpAmounts:2}",
            new CarProperty(100, 1, 2, 3).ToString());
        Assert.Equal("ZombieProperty{health:2 | speed:1 | dps:2 | probabilityBonus:0.5 | bonusProbabilityList:(0.5) | bonusCountRangeList:((2, 5))}",
            new ZombieProperty(2, 1, 2, 0.5f, [0.5f], [new(2, 5)]).ToString());
        Assert.Equal("OtherProperty{maxLevel:1 | damage:2 | damageRadius:3 | triggerSize:4 | health:5 | probabilityBonus:6 | bonusWeightList:NULL | bonusCountRangeList:NULL | }",
            new OtherProperty(1, 2, 3, 4, 5, 6, null, null).ToString());
        Assert.Equal("ZombiePropertyGroup\n{\n\tmaxLevel:10 ZombieProperty{health:0 | speed:0 | dps:0 | probabilityBonus:0 | bonusProbabilityList:NULL | bonusCountRangeList:NULL}\n}",
            new ZombiePropertyGroup([new ZombieProperty()], [10]).ToString());
    }

    /// <summary>
    /// 5 times 0.5 is 2.5, which rounds to the even 2, not up to 3. The bonus list is the same
    /// object in both records, so changing it through one changes the other.
    /// </summary>
    [Fact]
    public void A_scaled_zombie_rounds_health_half_to_even_and_shares_its_arrays()
    {
        var p = new ZombieProperty(5, 1, 2, 0.5f, [1], [new(1, 2)]);
        var scaled = p * 0.5f;
        Assert.Equal((2, 0.5f, 1f), (scaled.health, scaled.speed, scaled.dps));
        Assert.Same(p.bonusProbabilityList, scaled.bonusProbabilityList);
    }
}
