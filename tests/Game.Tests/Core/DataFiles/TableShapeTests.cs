/*
 * Each test plants a data file with CoreTestKit.fixture, starts a LogCapture and then asks
 * PropertyData or ZombieData for values. The tables load on the first lookup, so by then the
 * fixture must be in place and the capture listening. A file is judged by two results together:
 * the values the lookups answer, and the log, which holds one error or none. The last two tests
 * leave the tables aside and check how damaged text is quoted, by DataParser.excerpt and by the
 * PlayerPrefs1 reader.
 */
using System;
using System.IO;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core.DataFiles;

/// <summary>
/// A balance table must have the shape its lookups index: five models at six upgrade levels, three zombie kinds.
/// A file short of that is refused whole and the built-in table plays on.
/// </summary>
public class TableShapeTests
{
    /// <summary>
    /// Six fields, of which the first is the health: the larger car table below puts 42 there and
    /// getCarProperty returns it.
    /// </summary>
    private const string CarRecord = "1#1#1#1#1#1";
    /// <summary>
    /// The leading 7 comes back as amounts, which tells this record from the built-in rocket value
    /// of 18.
    /// </summary>
    private const string WeaponRecord = "7#100#1#0#0#0.2#10#0";
    /// <summary>
    /// The second field, 9, is the health the zombie lookups return. The closing newline lets
    /// zombieFile repeat the band without a separator.
    /// </summary>
    private const string ZombieBand = "10#9#1#2#0.5#{0.5,0.2,0.1,0.1,0.1}#{(2,5)(2,5)(2,5)(2,5)(2,5)}\n";

    /// <summary>
    /// One argument per zombie kind, its value being the number of sub-kinds: zombieFile(1, 2, 1)
    /// writes three zombieGroup blocks with one, two and one zombie entries.
    /// </summary>
    private static string zombieFile(params int[] subKinds) =>
        string.Concat(subKinds.Select(n => "zombieGroup\n" + string.Concat(Enumerable.Repeat("zombie\n" + ZombieBand, n))));

    /// <summary>
    /// The grids fall short in models, in levels or in both, because a check of one dimension would
    /// let the other through. The third column is the shape the error has to state.
    /// </summary>
    public static TheoryData<string, string, string> ShortTables => new()
    {
        { "Quarrion_Car", CoreTestKit.carFile(1, 6, CarRecord), "1 models x 6 levels" },
        { "Quarrion_Car", CoreTestKit.carFile(5, 5, CarRecord), "5 models x 5 levels" },
        { "Quarrion_Gun", CoreTestKit.gridFile("gun", 4, 6, WeaponRecord), "4 models x 6 levels" },
        { "Quarrion_Gun", CoreTestKit.gridFile("gun", 5, 1, WeaponRecord), "5 models x 1 levels" },
        { "Quarrion_Rocket", CoreTestKit.gridFile("rocket", 2, 2, WeaponRecord), "2 models x 2 levels" },
        { "Quarrion_Zombie", zombieFile(1), "1 zombie kinds" },
        { "Quarrion_Zombie", zombieFile(3, 3), "2 zombie kinds" },
    };

    [Theory]
    [MemberData(nameof(ShortTables))]
    public void A_short_table_is_refused_whole_and_every_lookup_of_play_still_answers(string file, string text, string shape)
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture(file, text);
        using var log = new LogCapture();
        // 5 is the index of the sixth level, so a table of fewer levels that was taken in would be
        // indexed past its end.
        int[] top = [5, 5, 5, 5, 5, 5, 5, 5];
        // What a battlefield, the road and the garage ask for at their start.
        for (var model = 0; model < GameData.MODEL_AMOUNTS; model++)
        {
            Assert.NotNull(PropertyData.getAllCarProperty(model, top));
            Assert.NotNull(PropertyData.getAllGunProperty(model, top));
            Assert.NotNull(PropertyData.getAllRocketProperty(model, top));
        }
        for (var kind = 0; kind < PropertyData.ZOMBIE_KIND_AMOUNTS; kind++)
        {
            Assert.NotNull(PropertyData.getZombieProperty(kind, 0));
            Assert.NotNull(PropertyData.getZombieProperty(kind, 0, 9));
        }
        // Many lookups ran above, yet the refusal is logged once.
        var error = Assert.Single(log.errors);
        Assert.StartsWith("refused ZombieData/" + file + ": ", error);
        Assert.Contains(shape, error);
        Assert.EndsWith("; the built-in table stays", error);
        // The refused table answers with its built-in values (the other tables come from the packaged files).
        switch (file)
        {
            // The file holds a car health of 1, so 550 can only be built in; likewise 18 rockets
            // against 7, and zombie health 3 against 9.
            case "Quarrion_Car": Assert.Equal(550f, PropertyData.getCarProperty(4, 5)!.health); break;
            case "Quarrion_Gun": Assert.Equal(1f, PropertyData.getGunProperty(4, 5)!.damage); break;
            case "Quarrion_Rocket": Assert.Equal(18, PropertyData.getRocketProperty(4, 5)!.amounts); break;
            case "Quarrion_Zombie": Assert.Equal(3, PropertyData.getZombieProperty(2, 0, 3)!.health); break;
        }
    }

    [Fact]
    public void Tables_of_the_full_shape_or_larger_replace_the_built_in_ones()
    {
        using var host = HeadlessHost.Start();
        // One model and one level more than needed. Index (5, 6) below is the extra corner, which
        // answers only if the larger table was kept uncut.
        CoreTestKit.fixture("Quarrion_Car", CoreTestKit.carFile(6, 7, "42#1#1#1#1#1"));
        CoreTestKit.fixture("Quarrion_Gun", CoreTestKit.gridFile("gun", 5, 6, WeaponRecord));
        CoreTestKit.fixture("Quarrion_Zombie", zombieFile(1, 2, 1));
        using var log = new LogCapture();
        Assert.Equal(42f, PropertyData.getCarProperty(5, 6)!.health);
        Assert.Equal(7, PropertyData.getGunProperty(4, 5)!.amounts);
        // Fewer sub-kinds than the pools have: both lookups take the kind's last one.
        Assert.Equal(9, PropertyData.getZombieProperty(0, 2)!.health);
        Assert.Equal(9, PropertyData.getZombieProperty(0, 2, 3)!.health);
        Assert.Empty(log.errors);
    }

    /// <summary>
    /// The templates pass through string.Format, so literal braces are doubled and only a single
    /// {0} takes the huge text.
    /// </summary>
    [Theory]
    // a file with one huge bad line: the bad part is a record short of fields, a number, a pair
    [InlineData("Quarrion_Car", "car\n{0}\n")]
    [InlineData("Quarrion_Car", "car\n1#1#1#1#1#{0}\n")]
    [InlineData("Quarrion_Car", "car\n{0}#1#1#1#1#1\n")]
    [InlineData("Quarrion_Level", "level{{1}}#{{1}}#4#{{0}}\nwave1\n0#L1#{{1}}#1#1\n0#L1#{{1}}#1#{0}\n")]
    public void A_bad_line_is_quoted_by_a_short_excerpt(string file, string template)
    {
        using var host = HeadlessHost.Start();
        // The final x keeps the digits from being read as a number of any size.
        var huge = new string('9', 1_000_000) + "x";
        CoreTestKit.fixture(file, string.Format(template, huge));
        using var log = new LogCapture();
        // Both tables are asked for because the row decides which one is damaged; the other loads
        // without an error.
        PropertyData.getCarProperty(0, 0);
        ZombieData.getLevelData(0);
        var error = Assert.Single(log.errors);
        Assert.StartsWith("format error in ZombieData/" + file + ": ", error);
        Assert.InRange(error.Length, 1, 400);
        Assert.Contains(new string('9', 40), error);
        Assert.Contains("... (", error);
    }

    [Theory]
    [InlineData("short", "short")]
    [InlineData("tab\there\r", "tab?here?")]
    public void An_excerpt_of_a_short_text_is_the_text_with_control_characters_shown(string text, string excerpt) =>
        Assert.Equal(excerpt, DataParser.excerpt(text));

    [Fact]
    public void A_damaged_save_entry_is_quoted_by_a_short_excerpt()
    {
        using var host = HeadlessHost.Start();
        // Two million digits cannot fit an Int32. The entry has to be on disk before GetInt, whose
        // read of the save raises the warning.
        File.WriteAllText(Path.Combine(Application.persistentDataPath, "PlayerPrefs1.txt"), "money : " + new string('1', 2_000_000) + " : System.Int32");
        using var log = new LogCapture();
        PlayerPrefs1.GetInt("money", 0);
        Assert.All(log.texts, l => Assert.InRange(l.Length, 0, 400));
        Assert.Contains(log.warnings, w => w.StartsWith("PlayerPrefs::Deserialize() skipped \"money\": \"111"));
    }
}
