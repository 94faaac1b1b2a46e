using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using Engine;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

/// <summary>Small helpers shared by the core tests: balance file fixtures, the engine log, structural comparison.</summary>
internal static class CoreTestKit
{
    /// <summary>Stands a fixture text in for a packaged balance file for the rest of the host's life.</summary>
    public static void fixture(string fileName, string text) =>
        Resources.Register("ZombieData/" + fileName, new TextAsset(fileName, text));

    /// <summary>A vehicle file of the given shape whose every record is <paramref name="record"/>.</summary>
    public static string carFile(int models, int levels, string record) => gridFile("car", models, levels, record);

    /// <summary>A grid file: a header line per model, then one record line per level.</summary>
    public static string gridFile(string header, int models, int levels, string record)
    {
        var sb = new System.Text.StringBuilder();
        for (var m = 0; m < models; m++)
        {
            sb.Append(header).Append('\n');
            for (var l = 0; l < levels; l++) sb.Append(record).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Plays the built-in career levels of both modes instead of the packaged ones, for tests that check how a mode
    /// runs a level rather than what the campaign holds.
    /// </summary>
    public static void useBuiltInLevels()
    {
        Quarrion.Core.ZombieData.levelData = Quarrion.Core.ZombieData.buildLevels();
        Quarrion.Core.ZombieData.isInit = true;
        Quarrion.Highway.H_Data.levelList = Quarrion.Highway.H_Data.buildLevels();
        Quarrion.Highway.H_Data.isLevelInit = true;
    }

    /// <summary>Reads the built-in vehicle and zombie tables of both modes instead of the packaged ones.</summary>
    public static void useBuiltInProperties()
    {
        PropertyData.carPropertyList = PropertyData.buildCarTable();
        PropertyData.isCarInit = true;
        PropertyData.zombiePropretyGroupList = PropertyData.buildZombieTable();
        PropertyData.isZombieInit = true;
        Quarrion.Highway.H_Data.zombieGroupDataList = Quarrion.Highway.H_Data.buildZombies();
        Quarrion.Highway.H_Data.isZombieInit = true;
    }

    /// <summary>Asserts two records, arrays or grids hold the same values field by field.</summary>
    public static void assertSame(object? expected, object? actual, string path = "value")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, path + ": one side is null");
            return;
        }
        Assert.True(expected.GetType() == actual.GetType(), path + ": " + expected.GetType() + " vs " + actual.GetType());
        switch (expected)
        {
            case string or int or bool or Enum:
                Assert.True(expected.Equals(actual), path + ": " + expected + " vs " + actual);
                return;
            case float f:
                Assert.True(f == (float)actual, path + ": " + f + " vs " + actual);
                return;
            case Vector2 v:
                Assert.True(v == (Vector2)actual, path + ": " + v + " vs " + actual);
                return;
            case Array a:
                var b = (Array)actual;
                Assert.True(a.Rank == b.Rank, path + ": rank");
                for (var d = 0; d < a.Rank; d++) Assert.True(a.GetLength(d) == b.GetLength(d), path + ": length of dimension " + d);
                var ea = a.GetEnumerator();
                var eb = b.GetEnumerator();
                for (var i = 0; ea.MoveNext() && eb.MoveNext(); i++) assertSame(ea.Current, eb.Current, path + "[" + i + "]");
                return;
            case IList list:
                var other = (IList)actual;
                Assert.True(list.Count == other.Count, path + ": count " + list.Count + " vs " + other.Count);
                for (var i = 0; i < list.Count; i++) assertSame(list[i], other[i], path + "[" + i + "]");
                return;
        }
        foreach (var field in expected.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            assertSame(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name);
    }
}
