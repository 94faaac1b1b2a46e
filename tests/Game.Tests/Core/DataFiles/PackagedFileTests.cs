/*
 * Runs the real packaged balance files through their parsers and compares the results with the
 * tables built in code. For nine of the files, parseBesideBuiltIn maps a file name to its parser
 * and its built-in counterpart, and the theories draw their names from AllTableFiles. The others
 * file has no built-in table here and is checked through its lookups. The closing tests cover when
 * a lookup reads a file and what the parse switch leaves untouched.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Core.DataFiles;

/// <summary>
/// The packaged balance files are the game's own balance: each parses whole, and the built-in tables stay only as
/// the fallback for a missing or broken file.
/// </summary>
public class PackagedFileTests
{
    /// <summary>
    /// A name added here also needs a case in parseBesideBuiltIn, which throws for names it does
    /// not know.
    /// </summary>
    public static TheoryData<string> AllTableFiles => new()
    {
        "Quarrion_Level", "Quarrion_Car", "Quarrion_Gun", "Quarrion_Rocket", "Quarrion_Zombie",
        "QuarrionH_Level", "QuarrionH_Zombie", "QuarrionEndless_Highway", "QuarrionEndless_Gunner",
    };

    /// <summary>
    /// Returns the parsed table beside a freshly built one. It calls the parsers directly, because
    /// a lookup would answer from a table that is already loaded.
    /// </summary>
    private static (object? parsed, object builtIn) parseBesideBuiltIn(string file)
    {
        switch (file)
        {
            case "Quarrion_Level": return (DataParser.parseLevel(), ZombieData.buildLevels());
            case "Quarrion_Car": return (DataParser.parseCar(), PropertyData.buildCarTable());
            case "Quarrion_Gun": return (DataParser.parseGun(), PropertyData.buildGunTable());
            case "Quarrion_Rocket": return (DataParser.parseRocket(), PropertyData.buildRocketTable());
            case "Quarrion_Zombie": return (DataParser.parseZombie(), PropertyData.buildZombieTable());
            case "QuarrionH_Level": return (DataParser.parseH_Level(), H_Data.buildLevels());
            case "QuarrionH_Zombie": return (DataParser.parseH_Zombie(), H_Data.buildZombies());
            case "QuarrionEndless_Highway":
                // This parser stores its result in the field instead of returning it. Emptying the
                // field first ensures that what is returned comes from this parse and not from an
                // earlier table.
                H_Data.endless_DataList = [];
                DataParser.parseEndless_Highway();
                return (H_Data.endless_DataList, H_Data.buildEndless());
            case "QuarrionEndless_Gunner":
                // A parse that stores nothing leaves this 0 by 0 grid behind, which then fails the
                // size check against the built-in grid.
                ZombieData.endless_presetWaveList = new ZombieWaveData[0, 0];
                DataParser.parseEndless_Gunner();
                return (ZombieData.endless_presetWaveList, ZombieData.buildEndless());
        }
        throw new ArgumentException(file);
    }

    [Theory]
    [MemberData(nameof(AllTableFiles))]
    public void The_packaged_file_parses_whole_into_a_table_of_the_built_in_shape(string file)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var (parsed, builtIn) = parseBesideBuiltIn(file);
        Assert.Empty(log.errors);
        Assert.NotNull(parsed);
        // The array checks below cast and measure both sides alike, which relies on the two tables
        // having the same type.
        Assert.Equal(builtIn.GetType(), parsed!.GetType());
        switch (parsed)
        {
            // Sizes are lower bounds: a packaged file may add rows or columns, but with fewer than
            // the built-in table some lookups that work on the fallback would find nothing.
            case Array a when a.Rank == 2:
                // Grids are as wide as the built-in ones: every upgrade level and every endless wave exists.
                Assert.True(a.GetLength(0) >= ((Array)builtIn).GetLength(0), file);
                Assert.True(a.GetLength(1) >= ((Array)builtIn).GetLength(1), file);
                break;
            case Array a:
                Assert.True(a.Length >= ((Array)builtIn).Length, file);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(AllTableFiles))]
    public void Windows_line_ends_read_like_plain_ones(string file)
    {
        using var host = HeadlessHost.Start();
        var text = Resources.Load<TextAsset>("ZombieData/" + file)!.text;
        // The plain parse must come before the fixture, which replaces the packaged text under the
        // same name.
        var (plain, _) = parseBesideBuiltIn(file);
        CoreTestKit.fixture(file, text.Replace("\n", "\r\n"));
        using var log = new LogCapture();
        var (crlf, _) = parseBesideBuiltIn(file);
        Assert.Empty(log.errors);
        CoreTestKit.assertSame(plain, crlf, file);
    }

    [Fact]
    public void The_others_file_fills_all_five_item_lists_in_rising_bands()
    {
        using var host = HeadlessHost.Start();
        // The cast on the first entry gives the array its element type, to which the remaining
        // method groups convert.
        var lists = new[]
        {
            ("handGrenade", (Func<int, OtherProperty?>)OthersPropertyData.getHandGrenadePropertyByIndex),
            ("landmine", OthersPropertyData.getLandminePropertyByIndex),
            ("oilBox", OthersPropertyData.getOilBoxPropertyByIndex),
            ("box_G", OthersPropertyData.getG_bonusBoxPropertyByIndex),
            ("box_H", OthersPropertyData.getH_bonusBoxPropertyByIndex),
        };
        foreach (var (name, byIndex) in lists)
        {
            var bands = new List<int>();
            // Reads the four bands by index, whatever the current mission is. Their bounds must
            // rise, because a level gets the first band whose bound lies above it.
            for (var i = 0; i < 4; i++) bands.Add(byIndex(i)!.maxLevel);
            Assert.True(bands.SequenceEqual([10, 20, 30, 40]), name);
        }
        // Land mines need a trigger area and hit points; crates drop something.
        Assert.True(OthersPropertyData.getCareerLandmineProperty()!.triggerSize > 0);
        Assert.True(OthersPropertyData.getCareerLandmineProperty()!.health >= 1);
        Assert.True(OthersPropertyData.getCareerOilBoxProperty()!.damage > 0);
        Assert.Equal(5, OthersPropertyData.getCareerG_bonusBoxProperty()!.bonusWeightList!.Length);
        Assert.Equal(6, OthersPropertyData.getCareerH_bonusBoxProperty()!.bonusCountRangeList!.Length);
        // Null, not empty: the grenade record has no braced weight list.
        Assert.Null(OthersPropertyData.getCareerHandGrenadeProperty()!.bonusWeightList);
    }

    /// <summary>
    /// The second fixture changes the file after the table was filled, and the answer stays 1, not
    /// 7. Type 5 is null because the loaded grid has 5 types, numbered 0 to 4.
    /// </summary>
    [Fact]
    public void The_tables_read_their_files_once_on_first_lookup()
    {
        using var host = HeadlessHost.Start();
        CoreTestKit.fixture("Quarrion_Car", CoreTestKit.carFile(5, 6, "1#1#1#1#1#1"));
        Assert.Equal(1f, PropertyData.getCarProperty(0, 0)!.health);
        CoreTestKit.fixture("Quarrion_Car", CoreTestKit.carFile(5, 6, "7#1#1#1#1#1"));
        Assert.Equal(1f, PropertyData.getCarProperty(0, 0)!.health);
        Assert.Null(PropertyData.getCarProperty(5, 0));
    }

    /// <summary>
    /// Each fixture holds values that differ from the built-in ones, so a file read by mistake
    /// would show: health 1 against 100, 4 look directions against 1, and one road section against
    /// 3. The switch must be off before the first lookup, since that is when a table is filled.
    /// </summary>
    [Fact]
    public void With_the_parse_switch_off_the_built_in_tables_answer_but_the_others_file_is_still_read()
    {
        using var host = HeadlessHost.Start();
        GameController.isParseData = false;
        CoreTestKit.fixture("Quarrion_Car", "car\n1#1#1#1#1#1\n");
        CoreTestKit.fixture("Quarrion_Level", "level{1}#{1}#4#{0}\nwave1\n0#L1#{1}#1#1\n");
        CoreTestKit.fixture("QuarrionH_Level", "level{1}#{1}\n1#1#(1,1)#{1}#(1,1)#(1,1)#{1}#(1,1)#1\n");
        Assert.Equal(100f, PropertyData.getCarProperty(0, 0)!.health);
        Assert.Equal(1, ZombieData.getLevelData(0).canLookDirectionCount);
        Assert.Equal(3, H_Data.getLevelData(0).sectionList!.Length);
        Assert.NotNull(OthersPropertyData.getCareerOilBoxProperty());
    }
}
