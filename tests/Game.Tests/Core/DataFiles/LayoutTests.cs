/*
 * Feeds small texts to DataParser through CoreTestKit.fixture, which puts a text in place of the
 * named balance file. Some tests call a parse method and inspect what it returns or stores; others
 * go through a lookup, which loads the file and falls back to the built-in table when the text is
 * rejected. The fixture and the LogCapture therefore come before the lookup. The endless and
 * others parsers return nothing and write to static fields, so their tests read those fields or a
 * lookup on them.
 */
using System.Linq;
using System.Numerics;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Core.DataFiles;

/// <summary>How each file layout reads, and which texts end a load with a logged error while the tables stay.</summary>
public class LayoutTests
{
    /// <summary>
    /// A valid five-field spawn record. The line end belongs to the constant, so records can be
    /// joined without a separator.
    /// </summary>
    private const string Wave = "0#L1#{1,0,0}#2#4\n";
    /// <summary>
    /// A valid nine-field road section, its fields in the order of the H_SectionData constructor:
    /// the length comes first and the car speed last.
    /// </summary>
    private const string Section = "800#100#(20,30)#{0.5,0.3,0.2}#(70,90)#(60,70)#{1,0,0}#(100,110)#30\n";
    /// <summary>
    /// A valid seven-field band whose second field is the health, which must be above 0. The
    /// driving variant below has six fields.
    /// </summary>
    private const string ZombieBand = "10#2#1#2#0.5#{0.5}#{(2,5)}\n";
    private const string HZombieBand = "10#6#0.2#0.5#{0.5}#{(2,5)}\n";

    [Fact]
    public void A_level_header_gives_tasks_conditions_directions_and_presets()
    {
        using var host = HeadlessHost.Start();
        // Text ahead of the keyword is skipped, and task numbers count from 1 in the file but from
        // 0 in memory, so {1,3} becomes 0 and 2. A start time may carry an f, and records belong
        // to the wave line above them, which gives one and then two amounts.
        CoreTestKit.fixture("Quarrion_Level", "note level{1,3}#{30,2}#2#{1,1,0}\nwave 5\n" + Wave + "wave 1.5f\n" + Wave + Wave);
        var level = DataParser.parseLevel()!.Single();
        Assert.Equal(new[] { 0, 2 }, level.levelTaskIndexList);
        Assert.Equal(new[] { 30f, 2f }, level.levelTaskConditionList);
        Assert.Equal(2, level.canLookDirectionCount);
        Assert.Equal(new[] { 1, 1, 0 }, level.presetCountList);
        Assert.Equal(new[] { 5f, 1.5f }, level.waveStartTimeList);
        Assert.Equal(new[] { 1, 2 }, level.waveDataList!.Select(w => w.amountsList!.Length));
    }

    /// <summary>
    /// With f and comma both splitting, {1f,0f,0f} leaves empty pieces between the numbers; these
    /// are dropped, so three weights come out, not six. L2 is stored as type 1, counting from 0.
    /// </summary>
    [Theory]
    [InlineData("{1f,0f,0f}", new[] { 1f, 0f, 0f })]
    [InlineData("{1, 0}", new[] { 1f, 0f })]
    [InlineData("{1}", new[] { 1f })]
    public void Spawn_group_weights_take_f_as_a_separator(string weights, float[] expected)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Quarrion_Level", "level{1}#{0}#1#{0}\nwave0\n0#L2#" + weights + "#3#4\n");
        var wave = DataParser.parseLevel()!.Single().waveDataList!.Single();
        Assert.Equal(expected, wave.subZombieProbabilityList!.Single());
        Assert.Equal(new[] { 1 }, wave.zombieTypeList);
    }

    /// <summary>
    /// Shows how strict the reader is: zombie kinds are matched exactly, so l1 and a trailing space
    /// both fail; a blank line under a wave counts as a record with too few fields; and a wave line
    /// does not carry over to the next level header. One bad line rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("level{1}#{0}#1#{0}\n" + Wave, "no wave line")]
    [InlineData("level{1}#{0}#1#{0}\nwave0\n" + Wave + "level{1}#{0}#1#{0}\n" + Wave, "no wave line")]
    [InlineData("level{1}#{0}#1#{0}\nwave0\n0#l1#{1}#2#4\n", "unknown zombie kind")]
    [InlineData("level{1}#{0}#1#{0}\nwave0\n0#L1 #{1}#2#4\n", "unknown zombie kind")]
    [InlineData("level{1}#{0}#1#{0}\nwave0\n0#L1#{1, ,0}#2#4\n", "not a number")]
    [InlineData("level{1}#{0}#1\nwave0\n" + Wave, "needs 4 fields")]
    [InlineData("level{1}#{0}#1.5#{0}\nwave0\n" + Wave, "not an integer")]
    [InlineData("level{1}#{0}#1#{0}\nwave\n" + Wave, "not a number")]
    [InlineData("level{1}#{0}#1#{0}\nwave0\n0#L1#{1}#2\n", "needs 5 fields")]
    [InlineData("level{1}#{0}#1#{0}\nwave0\n   \n", "needs 5 fields")]
    public void A_malformed_level_file_keeps_the_built_in_levels(string text, string error)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Quarrion_Level", text);
        using var log = new LogCapture();
        // Index 7 is clamped to the last of the two built-in levels, hence the comparison with
        // entry 1. It compares contents, as buildLevels is called afresh for the expected side.
        CoreTestKit.assertSame(ZombieData.buildLevels()[1], ZombieData.getLevelData(7));
        Assert.Contains(error, Assert.Single(log.errors));
    }

    /// <summary>
    /// The grid is rectangular and the first preset sets its width: with 5, 6 and 5 waves the sixth
    /// wave of the second preset is dropped.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 5 }, 3, 5)]
    [InlineData(new[] { 5, 6, 5 }, 3, 5)]
    [InlineData(new[] { 2 }, 1, 2)]
    public void Endless_presets_become_a_grid_as_wide_as_the_first(int[] waves, int rows, int cols)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("QuarrionEndless_Gunner", string.Concat(waves.Select(n => "preset\n" + string.Concat(Enumerable.Repeat("wave\n" + Wave, n)))));
        DataParser.parseEndless_Gunner();
        Assert.Equal(rows, ZombieData.endless_presetWaveList.GetLength(0));
        Assert.Equal(cols, ZombieData.endless_presetWaveList.GetLength(1));
    }

    /// <summary>
    /// Unusable here means a preset without waves, a wave before any preset, a preset shorter than
    /// the first (2 waves, then 1), an unknown kind, or no keyword at all. A short preset cannot
    /// fill its row, so the load stores nothing.
    /// </summary>
    [Theory]
    [InlineData("preset\nwave\n" + Wave + "preset\n")]
    [InlineData("wave\n" + Wave)]
    [InlineData("preset\nwave\n" + Wave + "wave\n" + Wave + "preset\nwave\n" + Wave)]
    [InlineData("preset\nwave\n0#L4#{1}#1#1\n")]
    [InlineData("no stage here\n")]
    [InlineData("")]
    public void An_unusable_endless_file_leaves_the_endless_grid_as_it_was(string text)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("QuarrionEndless_Gunner", text);
        var before = ZombieData.endless_presetWaveList;
        DataParser.parseEndless_Gunner();
        // Comparing references shows that the array was not replaced, even by one with equal
        // contents.
        Assert.Same(before, ZombieData.endless_presetWaveList);
    }

    [Fact]
    public void A_driving_section_record_fills_all_nine_fields()
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("QuarrionH_Level", "level{1,4}#{2000,3}\n" + Section);
        var level = DataParser.parseH_Level()!.Single();
        Assert.Equal(new[] { 0, 3 }, level.levelTaskIndexList);
        Assert.Equal(new[] { 2000f, 3f }, level.levelTaskConditionList);
        CoreTestKit.assertSame(new H_SectionData(800, 100, new Vector2(20, 30), [0.5f, 0.3f, 0.2f], new Vector2(70, 90), new Vector2(60, 70),
            [1, 0, 0], new Vector2(100, 110), 30), level.sectionList!.Single());
    }

    /// <summary>
    /// A line holding the word level is read as a header wherever the word stands, so the
    /// nine-field record ending in it fails for not having 2 fields. A speed of 0 or below rejects
    /// the file even when a valid section precedes it.
    /// </summary>
    [Theory]
    [InlineData("level{1}\n" + Section, "needs 2 fields")]
    [InlineData("level{1}#{1}\n800#100#(20,30)\n", "needs 9 fields")]
    [InlineData("level{1}#{1}\n800#100#(20)#{1}#(7,9)#(6,7)#{1}#(1,2)#30\n", "a pair needs two numbers")]
    [InlineData("level{1}#{1}\n" + Section + "level{1}#{1}\n", "has no road section")]
    [InlineData("800#100#(20,30)#{1}#(7,9)#(6,7)#{1}#(1,2)#30 level\n", "needs 2 fields")]
    [InlineData("level{1}#{1}\n800#100#(20,30)#{1}#(7,9)#(6,7)#{1}#(1,2)#0\n", "a road section needs a speed above 0")]
    [InlineData("level{1}#{1}\n" + Section + "800#100#(20,30)#{1}#(7,9)#(6,7)#{1}#(1,2)#-12.5\n", "a road section needs a speed above 0")]
    public void A_malformed_driving_level_file_keeps_the_built_in_missions(string text, string error)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("QuarrionH_Level", text);
        using var log = new LogCapture();
        CoreTestKit.assertSame(H_Data.buildLevels()[0], H_Data.getLevelData(0));
        Assert.Contains(error, Assert.Single(log.errors));
    }

    [Fact]
    public void Driving_zombie_types_each_get_their_ladder()
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("QuarrionH_Zombie", string.Concat(Enumerable.Repeat("zombie\n" + HZombieBand + HZombieBand + HZombieBand + HZombieBand, 3)));
        var groups = DataParser.parseH_Zombie()!;
        Assert.Equal(3, groups.Length);
        Assert.All(groups, g => Assert.Equal(4, g.zombiePropertyList!.Length));
    }

    [Theory]
    [InlineData("zombie\nzombie\n" + HZombieBand, "has no records")]
    [InlineData("zombie\n" + HZombieBand + "zombie\n", "has no records")]
    [InlineData(HZombieBand, "without any zombie line")]
    [InlineData("zombie\n10#6#0.2#0.5#{0.5}\n", "needs 6 fields")]
    public void A_malformed_driving_zombie_file_keeps_the_built_in_types(string text, string error)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("QuarrionH_Zombie", text);
        using var log = new LogCapture();
        // Type 5 is capped to the last built-in driving type, whose health is 16.
        Assert.Equal(16, H_Data.getZombieProperty(5)!.health);
        Assert.Contains(error, Assert.Single(log.errors));
    }

    /// <summary>
    /// Stages are kept as separate lists, so unlike the endless wave presets they need no common
    /// length: 3 and 4 sections both survive whole.
    /// </summary>
    [Fact]
    public void Endless_driving_stages_may_differ_in_length()
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("QuarrionEndless_Highway", "stage\n" + Section + Section + Section + "stage\n" + Section + Section + Section + Section);
        DataParser.parseEndless_Highway();
        Assert.Equal(new[] { 3, 4 }, H_Data.endless_DataList.Select(s => s.Count));
    }

    /// <summary>
    /// The third and fourth cases begin with a valid stage, yet nothing of it is stored: the stages
    /// are replaced together or not at all.
    /// </summary>
    [Theory]
    [InlineData(Section)]
    [InlineData("stage\n")]
    [InlineData("stage\n" + Section + "stage\n")]
    [InlineData("stage\n" + Section + "800#100#(20,30)#{1}#(7,9)#(6,7)#{1}#(1,2)#0\n")]
    [InlineData("")]
    public void An_unusable_endless_driving_file_leaves_the_stages_as_they_were(string text)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("QuarrionEndless_Highway", text);
        var before = H_Data.endless_DataList;
        DataParser.parseEndless_Highway();
        Assert.Same(before, H_Data.endless_DataList);
    }

    /// <summary>
    /// A later type needs at least as many levels as the first. With 6 and 4 the parse gives null;
    /// with 6 and 8 the last two are dropped and the grid is 2 by 6.
    /// </summary>
    [Theory]
    [InlineData(6, 4, true)]
    [InlineData(6, 8, false)]
    public void Vehicle_types_must_have_as_many_levels_as_the_first(int first, int second, bool malformed)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Quarrion_Car", "car\n" + string.Concat(Enumerable.Repeat("1#1#1#1#1#1\n", first)) + "car\n" + string.Concat(Enumerable.Repeat("2#1#1#1#1#1\n", second)));
        var grid = DataParser.parseCar();
        if (malformed) Assert.Null(grid);
        else Assert.Equal((2, 6), (grid!.GetLength(0), grid.GetLength(1)));
    }

    /// <summary>
    /// Breaks one file per case while the other two load from their packaged text, so exactly one
    /// error may appear. The broken texts hold a record before its header, too few fields, a
    /// fraction where an integer belongs, or another weapon's keyword.
    /// </summary>
    [Theory]
    [InlineData("Quarrion_Car", "1#1#1#1#1#1\ncar\n1#1#1#1#1#1\n")]
    [InlineData("Quarrion_Car", "car\n1#1#1#1#1\n")]
    [InlineData("Quarrion_Car", "car\n1#1.5#1#1#1#1\n")]
    [InlineData("Quarrion_Gun", "gun\n0#100#1#0#0#0.2#10#0\nrocket\n0#100#1#0#0#0.2#10#0\n")]
    [InlineData("Quarrion_Rocket", "rocket\n0#100#1#0#0#0.2#10\n")]
    public void A_malformed_vehicle_or_weapon_file_keeps_the_built_in_grid(string file, string text)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture(file, text);
        using var log = new LogCapture();
        // Cell (4, 5) lies outside the tiny grids these texts describe, so a non-null answer
        // cannot come from a partly read file.
        Assert.NotNull(PropertyData.getCarProperty(4, 5));
        Assert.NotNull(PropertyData.getGunProperty(4, 5));
        Assert.NotNull(PropertyData.getRocketProperty(4, 5));
        Assert.Single(log.errors);
    }

    /// <summary>
    /// A header without records, or a text without any car line, counts as nothing to load rather
    /// than as a mistake, so the log stays empty.
    /// </summary>
    [Theory]
    [InlineData("car\n")]
    [InlineData("x\n")]
    [InlineData("")]
    public void A_vehicle_file_that_yields_no_cell_keeps_the_built_in_grid_without_an_error(string text)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Quarrion_Car", text);
        using var log = new LogCapture();
        Assert.Equal(550f, PropertyData.getCarProperty(4, 5)!.health);
        Assert.Empty(log.errors);
    }

    /// <summary>
    /// A zombieGroup line opens a kind and a zombie line a sub kind. Records directly under a group
    /// form one sub kind without a zombie line, as in the second case. A record ahead of the first
    /// group does not fail the load if a group follows.
    /// </summary>
    [Theory]
    [InlineData("zombieGroup\nzombie\n" + ZombieBand + "zombie\n" + ZombieBand, new[] { 2 })]
    [InlineData("zombieGroup\n" + ZombieBand + ZombieBand + "zombieGroup\nzombie\n" + ZombieBand, new[] { 1, 1 })]
    [InlineData(ZombieBand + "zombieGroup\n" + ZombieBand, new[] { 1 })]
    public void Zombie_kinds_hold_their_sub_kinds(string text, int[] subKinds)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Quarrion_Zombie", text);
        Assert.Equal(subKinds, DataParser.parseZombie()!.Select(k => k.Count));
    }

    /// <summary>
    /// An opened group or sub kind must receive a record before the next header or the end of the
    /// file. Health is checked per band, so a bad second band also discards the good first one.
    /// </summary>
    [Theory]
    [InlineData("zombieGroup\nzombieGroup\nzombie\n" + ZombieBand, "without records")]
    [InlineData("zombieGroup\nzombie\n" + ZombieBand + "zombie\n", "without records")]
    [InlineData(ZombieBand, "before any zombieGroup")]
    [InlineData(ZombieBand + "zombie\n", "before any zombieGroup")]
    [InlineData("zombieGroup\n10#2#1#2#0.5#{0.5}\n", "needs 7 fields")]
    [InlineData("zombieGroup\nzombie\n" + ZombieBand + "20#0#1#2#0.5#{0.5}#{(2,5)}\n", "a zombie needs health above 0")]
    [InlineData("zombieGroup\nzombie\n10#-40#1#2#0.5#{0.5}#{(2,5)}\n", "a zombie needs health above 0")]
    public void A_malformed_zombie_file_keeps_the_built_in_zombies(string text, string error)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Quarrion_Zombie", text);
        using var log = new LogCapture();
        Assert.Equal(3, PropertyData.getZombieProperty(0, 2, 3)!.health);
        Assert.Contains(error, Assert.Single(log.errors));
    }

    /// <summary>
    /// A valid eight-field item record; the last two fields are the bonus weights and the count
    /// ranges.
    /// </summary>
    private const string Item = "10#1#2#3#4#0.5#{0.5}#{(2,5)}\n";

    [Fact]
    public void Others_sections_are_found_by_keyword_in_any_order()
    {
        using var host = HeadlessHost.Start();
        // The record before the first keyword is ignored. A keyword without records, as with
        // landmine, stores an empty array, while a section that is absent, as with handGrenade,
        // leaves its list null.
        CoreTestKit.fixture("Quarrion_Others", Item + "box_H\n" + Item + "box_G\n" + Item + Item + "landmine\noilBox\n" + Item);
        DataParser.parseOthers();
        Assert.Single(OthersPropertyData.H_bonusBoxPropertyList!);
        Assert.Equal(2, OthersPropertyData.G_bonusBoxPropertyList!.Length);
        Assert.Empty(OthersPropertyData.landminePropertyList!);
        Assert.Single(OthersPropertyData.oilBoxPropertyList!);
        Assert.Null(OthersPropertyData.handGrenadePropertyList);
    }

    /// <summary>
    /// Braces decide between empty and absent: {} gives an array of length 0, while text without
    /// braces gives null, which the asserts below turn into -1. So (2,5)(2,5) without braces yields
    /// no ranges.
    /// </summary>
    [Theory]
    [InlineData("{0.5}", "{(2,5)(2,5)}", 1, 2)]
    [InlineData("{}", "(2,5)(2,5)", 0, -1)]
    [InlineData("0", "{}", -1, 0)]
    public void Others_arrays_are_read_only_when_braced(string weights, string ranges, int weightCount, int rangeCount)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Quarrion_Others", "oilBox\n10#1#2#3#4#0.5#" + weights + "#" + ranges + "\n");
        var oil = OthersPropertyData.getCareerOilBoxProperty()!;
        Assert.Equal(weightCount, oil.bonusWeightList?.Length ?? -1);
        Assert.Equal(rangeCount, oil.bonusCountRangeList?.Length ?? -1);
    }

    /// <summary>
    /// Unlike the other tables, this file is stored section by section. The grenades are already in
    /// place when the line x fails as a record; the load stops there with one error, and the oil
    /// box list stays null although a valid record follows.
    /// </summary>
    [Fact]
    public void A_bad_others_line_keeps_the_sections_stored_before_it()
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Quarrion_Others", "handGrenade\n" + Item + "oilBox\nx\n" + Item);
        using var log = new LogCapture();
        Assert.NotNull(OthersPropertyData.getCareerHandGrenadeProperty());
        Assert.Null(OthersPropertyData.getCareerOilBoxProperty());
        Assert.Single(log.errors);
    }
}
