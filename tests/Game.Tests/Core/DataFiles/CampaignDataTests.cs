/*
 * Checks the parsed campaign and balance tables against the rules code, without running a level.
 * The career tests walk the missions from 0 to MISSION_AMOUNTS - 1 and call arriveAt before asking
 * GameController for a level index or an unlock, since those answers depend on the mission numbers
 * in GameData. shootingProblems and drivingProblems turn one mission into a list of complaints:
 * the two task tests demand that the lists are empty, and the star test counts stars from them.
 * The remaining tests compare garage and zombie tables level by level.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Core.DataFiles;

/// <summary>
/// The packaged career: every mission of the rules' table finds its own level, the tasks of each mission can all be
/// met in one run with what that mission offers, the stars can open every chapter, and every purchase in the garage
/// changes what the mode reads. No tuning number is pinned here; the balance table is the check for those.
/// </summary>
public class CampaignDataTests
{
    /// <summary>
    /// shootingProblems uses this list to tell which tasks need a heavy weapon. A kind added here
    /// also needs its own arm in weaponOf.
    /// </summary>
    private static readonly TaskType[] HeavyKillTasks =
        [TaskType.ROCKET_KILLED, TaskType.FLAME_KILLED, TaskType.ELECTRICITY_KILLED, TaskType.LASER_KILLED, TaskType.SHOCKWAVE_KILLED];

    /// <summary>
    /// Meaningful only for the kinds in HeavyKillTasks: the last arm answers SHOCK_WAVE for
    /// anything else, so callers filter the tasks first.
    /// </summary>
    private static GreatWeaponType weaponOf(TaskType t) => t switch
    {
        TaskType.ROCKET_KILLED => GreatWeaponType.ROCKET,
        TaskType.FLAME_KILLED => GreatWeaponType.FLAME,
        TaskType.ELECTRICITY_KILLED => GreatWeaponType.ELECTRICITY,
        TaskType.LASER_KILLED => GreatWeaponType.LASER,
        _ => GreatWeaponType.SHOCK_WAVE,
    };

    /// <summary>Plays the rules forward to a first visit of the mission: it is the highest unlocked one.</summary>
    private static void arriveAt(int mission)
    {
        // Both numbers are static and stay set until the next call, so a loop over missions has to
        // call this again for each one.
        GameData.currentMission = mission;
        GameData.unlockedMission = mission;
    }

    [Fact]
    public void Every_mission_of_the_table_has_its_own_level_in_career_order()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var shooting = DataParser.parseLevel()!;
        var driving = DataParser.parseH_Level()!;
        Assert.Empty(log.errors);
        var gunnerIndexes = new List<int>();
        var highwayIndexes = new List<int>();
        for (var m = 0; m < GameData.MISSION_AMOUNTS; m++)
        {
            arriveAt(m);
            // The level index comes from the mission arriveAt has just set, not from an argument,
            // so m matters here only for choosing the mode.
            if (GameController.isMissionGunner(m)) gunnerIndexes.Add(GameController.getGunnerLevelIndex());
            else highwayIndexes.Add(GameController.getHighwayLevelIndex());
        }
        // Each shooting mission and each drive gets the next level of its file, and the files hold no spare ones.
        Assert.Equal(Enumerable.Range(0, shooting.Length), gunnerIndexes);
        // The order counts as well as the content: for three drives the indexes must read 0, 1, 2,
        // so 0, 0, 1 fails for a level used twice and 0, 2, 1 for a swap.
        Assert.Equal(Enumerable.Range(0, driving.Length), highwayIndexes);
    }

    [Fact]
    public void Every_wave_group_names_a_kind_and_sub_kinds_its_pool_has()
    {
        using var host = HeadlessHost.Start();
        // Indexed by the zombie kind, 0 to 2, and holding how many sub-kinds each one has.
        var templates = new[] { ZombieTemplates.L1.Length, ZombieTemplates.L2.Length, ZombieTemplates.L3.Length };
        var levels = DataParser.parseLevel()!;
        // Emptying the grid first proves that the waves checked below come from this parse; if it
        // filled nothing, the NotEmpty check would fail.
        ZombieData.endless_presetWaveList = new ZombieWaveData[0, 0];
        DataParser.parseEndless_Gunner();
        // A two-dimensional array is not a generic sequence, so Cast is needed to walk its cells
        // one after another.
        var endless = ZombieData.endless_presetWaveList.Cast<ZombieWaveData>();
        Assert.NotEmpty(endless);
        // Each wave travels with a label, so a failure can say which level, or the endless mode,
        // it came from.
        foreach (var (wave, where) in levels.SelectMany((l, i) => l.waveDataList!.Select(w => (w, "level " + i)))
                     .Concat(endless.Select(w => (w, "endless"))))
        {
            Assert.True(wave.amountsList!.Length > 0, where + " has an empty wave");
            // The lists of a wave are parallel: entry g of each one describes the same group, so
            // their lengths have to agree.
            Assert.Equal(wave.amountsList.Length, wave.zombieTypeList!.Length);
            for (var g = 0; g < wave.amountsList.Length; g++)
            {
                var kind = wave.zombieTypeList[g];
                var weights = wave.subZombieProbabilityList![g];
                // More weights than templates would let a wave pick a sub-kind that does not
                // exist.
                Assert.InRange(weights.Count, 1, templates[kind]);
                // A single weight leaves nothing to choose, so its value is not checked. For
                // several, 0.99 leaves room for float rounding: 0.3, 0.3 and 0.4 pass, while 0.5
                // and 0.3 make 0.8 and fail.
                Assert.True(weights.Count == 1 || weights.Sum() > 0.99f, where + ": sub-kind weights must add up to one");
                Assert.True(wave.amountsList[g] > 0, where + ": a group of no zombies");
            }
        }
        foreach (var level in levels)
        {
            Assert.InRange(level.canLookDirectionCount, 1, 4);
            // Each wave needs its own start time.
            Assert.Equal(level.waveDataList!.Length, level.waveStartTimeList!.Length);
            Assert.Equal(PresetSpotsKinds, level.presetCountList!.Length);
        }
    }

    /// <summary>
    /// The number of entries each level's presetCountList must have; the entry at index 1 counts
    /// the preset bonus zombies.
    /// </summary>
    private const int PresetSpotsKinds = 3;

    /// <summary>
    /// Adds up every group of every wave, then the bonus zombies at index 1 of the preset counts.
    /// Waves of 10 and 12 with 3 bonus zombies give 25. A negative count adds nothing, and neither
    /// does a list of fewer than two entries.
    /// </summary>
    private static int zombiesOffered(ZombieLevelData level) =>
        level.waveDataList!.Sum(w => w.amountsList!.Sum()) + (level.presetCountList is { Length: > 1 } p ? Math.Max(0, p[1]) : 0);

    /// <summary>What keeps a shooting mission's tasks from being met together in one run on a first visit.</summary>
    private static List<string> shootingProblems(ZombieLevelData level, int m)
    {
        var problems = new List<string>();
        // The unlock checks below read the mission from GameData, so the helper sets it itself and
        // does not rely on its caller.
        arriveAt(m);
        var tasks = level.levelTaskIndexList!.Select(t => (TaskType)t).ToArray();
        var targets = level.levelTaskConditionList!;
        var name = "mission " + (m + 1);
        {
            // Returns at once because the code below reads entries 0 and 1 of both arrays.
            if (tasks.Length != 2 || targets.Length != 2) { problems.Add(name + ": needs two tasks with a target each"); return problems; }
            if (tasks[0] == tasks[1]) problems.Add(name + ": the same task twice");
            // Valid tasks lie strictly between the two NULL markers. Checks on an unknown value
            // would mean nothing, so this returns too.
            if (tasks.Any(t => t <= TaskType.NULL_STAR || t >= TaskType.NULL_END)) { problems.Add(name + ": an unknown task"); return problems; }
            var heavy = tasks.Where(t => HeavyKillTasks.Contains(t)).ToArray();
            if (heavy.Length > 1) problems.Add(name + ": a run carries one heavy weapon, two heavy-weapon kinds are asked");
            if (heavy.Length > 0 && tasks.Contains(TaskType.NO_USE_GREAT_WEAPON)) problems.Add(name + ": heavy-weapon kills without firing the heavy weapon");
            // Not using the heavy weapon is a task only when the player has one to leave alone, so
            // it waits for the carport just as the kill tasks do.
            if ((heavy.Length > 0 || tasks.Contains(TaskType.NO_USE_GREAT_WEAPON)) && !GameController.isRocketCarportUnlocked())
                problems.Add(name + ": a heavy-weapon task before the heavy weapon is open");
            foreach (var t in heavy)
                if (GameController.getUnlockedMission() <= GameController.rocketMissionLockList[(int)weaponOf(t)])
                    problems.Add(name + ": " + t + " before its weapon is sold");
            var items = tasks.Where(t => t is TaskType.HAND_GREADE_KILLED or TaskType.LAND_MINE_KILLED).ToArray();
            // Without the buttons the player could not throw a grenade or lay a mine, so the
            // target could not be reached.
            if (items.Length > 0 && !GameController.isHandLandItemUnlocked()) problems.Add(name + ": a grenade or mine task while the item buttons are hidden");
            if (items.Length > 0 && tasks.Contains(TaskType.NO_USE_ITEM)) problems.Add(name + ": item kills without using an item");
            var offered = zombiesOffered(level);
            var killTargets = 0f;
            for (var i = 0; i < 2; i++)
            {
                var t = tasks[i];
                if (t == TaskType.HIT_RATE_GREATER) { if (!(targets[i] > 0f && targets[i] <= 1f)) problems.Add(name + ": accuracy is a fraction"); }
                else if (t is >= TaskType.HIT_HEAD_KILLED and <= TaskType.LAND_MINE_KILLED)
                {
                    if (targets[i] < 1f) problems.Add(name + ": a kill task needs a target");
                    // Headshots count among the other kills; every other kill kind is a separate death.
                    if (t != TaskType.HIT_HEAD_KILLED) killTargets += targets[i];
                    else if (targets[i] > offered) problems.Add(name + ": more headshots than zombies");
                }
            }
            // Kill targets that need separate deaths are added up. With 30 zombies, 20 rocket
            // kills and 15 mine kills ask for 35 and are reported, while 20 headshots and 15 mine
            // kills count as 15 and pass.
            if (killTargets > offered) problems.Add(name + ": asks for more kills than the " + offered + " zombies it sends");
        }
        return problems;
    }

    [Fact]
    public void Every_shooting_missions_tasks_can_all_be_met_in_one_run()
    {
        using var host = HeadlessHost.Start();
        var levels = DataParser.parseLevel()!;
        // Complaints are gathered over the whole career, so one failed run lists each faulty
        // mission and not just the first.
        var problems = new List<string>();
        var kindsUsed = new HashSet<TaskType>();
        for (var m = 0; m < GameData.MISSION_AMOUNTS; m++)
        {
            if (!GameController.isMissionGunner(m)) continue;
            arriveAt(m);
            var level = levels[GameController.getGunnerLevelIndex()];
            // Task kinds are collected even from a mission with problems, so the coverage check at
            // the end is independent of them.
            kindsUsed.UnionWith(level.levelTaskIndexList!.Select(t => (TaskType)t));
            problems.AddRange(shootingProblems(level, m));
        }
        Assert.Empty(problems);
        // The campaign uses every task kind somewhere.
        Assert.Equal(Enum.GetValues<TaskType>().Where(t => t is > TaskType.NULL_STAR and < TaskType.NULL_END), kindsUsed.OrderBy(t => t));
    }

    /// <summary>
    /// The task numbers are plain ints because the rows mix two enums; isGunner tells which one
    /// they belong to.
    /// </summary>
    [Theory]
    // The first drive teaches the mounted gun and the nitro; the third shooting mission has the player buy the
    // rocket launcher and switch to it; the first mission with items has the player use a pack, a grenade and a mine.
    [InlineData(1, new[] { (int)H_TaskType.NO_SHOOT, (int)H_TaskType.NO_SPEED_UP }, false)]
    [InlineData(2, new[] { (int)TaskType.NO_USE_GREAT_WEAPON }, true)]
    [InlineData(4, new[] { (int)TaskType.NO_USE_ITEM, (int)TaskType.NO_USE_HEALT_BAG }, true)]
    public void A_missions_tasks_agree_with_its_lessons(int mission, int[] forbidden, bool isGunner)
    {
        using var host = HeadlessHost.Start();
        arriveAt(mission);
        // The mode is settled first, because the same number names different tasks in the two
        // modes and the level index refers to a different file.
        Assert.Equal(isGunner, GameController.isMissionGunner(mission));
        var tasks = isGunner ? DataParser.parseLevel()![GameController.getGunnerLevelIndex()].levelTaskIndexList!
            : DataParser.parseH_Level()![GameController.getHighwayLevelIndex()].levelTaskIndexList!;
        Assert.Empty(tasks.Intersect(forbidden));
    }

    [Fact]
    public void Every_drives_tasks_can_all_be_met_in_one_run()
    {
        using var host = HeadlessHost.Start();
        var levels = DataParser.parseH_Level()!;
        var problems = new List<string>();
        var kindsUsed = new HashSet<H_TaskType>();
        for (var m = 0; m < GameData.MISSION_AMOUNTS; m++)
        {
            if (GameController.isMissionGunner(m)) continue;
            // drivingProblems does not set the mission itself, so this call is what makes the
            // level index below right.
            arriveAt(m);
            var level = levels[GameController.getHighwayLevelIndex()];
            kindsUsed.UnionWith(level.levelTaskIndexList!.Select(t => (H_TaskType)t));
            problems.AddRange(drivingProblems(level, m));
        }
        Assert.Empty(problems);
        // A hash set has no promised order, so the kinds are sorted before they are compared with
        // the enum's own order.
        Assert.Equal(Enum.GetValues<H_TaskType>().Where(t => t is > H_TaskType.NULL_STAR and < H_TaskType.NULL_END), kindsUsed.OrderBy(t => t));
    }

    /// <summary>What keeps a drive's tasks from being met together in one run.</summary>
    private static List<string> drivingProblems(H_LevelData level, int m)
    {
        var problems = new List<string>();
        var tasks = level.levelTaskIndexList!.Select(t => (H_TaskType)t).ToArray();
        var targets = level.levelTaskConditionList!;
        var name = "mission " + (m + 1);
        {
            if (tasks.Length != 2 || targets.Length != 2) { problems.Add(name + ": needs two tasks with a target each"); return problems; }
            if (tasks[0] == tasks[1]) problems.Add(name + ": the same task twice");
            if (tasks.Any(t => t <= H_TaskType.NULL_STAR || t >= H_TaskType.NULL_END)) { problems.Add(name + ": an unknown task"); return problems; }
            // This and the next two lines catch pairs where meeting one task rules out the other.
            if (tasks.Contains(H_TaskType.NO_SHOOT) && tasks.Contains(H_TaskType.SHOOT_KILLED)) problems.Add(name + ": shooting kills without shooting");
            if (tasks.Contains(H_TaskType.NO_SPEED_UP) && tasks.Contains(H_TaskType.SPEEDUP_THROW_KILLED)) problems.Add(name + ": sprint kills without nitro");
            if (tasks.Contains(H_TaskType.DISTANCE_NO_COLLISION) && tasks.Contains(H_TaskType.CRASH_THROW_KILLED)) problems.Add(name + ": crash kills on a drive without a crash");
            // The whole drive is the sum of its sections: 400 and 600 make a road of 1000, on
            // which a collision-free stretch of 1200 could never be reached.
            var road = level.sectionList!.Sum(s => s.length);
            for (var i = 0; i < 2; i++)
            {
                if (tasks[i] == H_TaskType.DISTANCE_NO_COLLISION && targets[i] > road) problems.Add(name + ": a safe stretch longer than the road");
                // The three tasks about not doing something have nothing to count, so their
                // targets may hold any value.
                if (tasks[i] is not (H_TaskType.NO_SHOOT or H_TaskType.NO_SPEED_UP or H_TaskType.NO_USE_HEALTH_BAG) && targets[i] < 1f)
                    problems.Add(name + ": a counted task needs a target");
            }
            // Contains is tested first because IndexOf gives -1 for a missing task, which would
            // then be used as an index.
            if (tasks.Contains(H_TaskType.CARRIED_ZOMBIES) && targets[Array.IndexOf(tasks, H_TaskType.CARRIED_ZOMBIES)] > 4f)
                problems.Add(name + ": the vehicle carries at most four zombies");
            // One section with attackers is enough to pass. A drive without any sections is
            // reported as well, since All is true for an empty list.
            if (level.sectionList!.All(s => s.attackZombieTypeList!.Sum() < 0.1f)) problems.Add(name + ": no zombie attacks");
        }
        return problems;
    }

    [Fact]
    public void The_stars_of_the_chapters_before_can_open_every_chapter()
    {
        using var host = HeadlessHost.Start();
        var shooting = DataParser.parseLevel()!;
        var driving = DataParser.parseH_Level()!;
        // The most stars a player can hold on reaching mission m, counted from the missions before
        // it.
        var reachable = 0;
        for (var m = 0; m < GameData.MISSION_AMOUNTS; m++)
        {
            // The check comes before the mission's own stars are added, so a chapter cannot help
            // to pay for itself. Ten earlier missions without problems give 30 stars towards the
            // next chapter, and each mission with a problem lowers that by one.
            if (m % GameController.CHAPTER_MISSION_AMOUNTS == 0)
                Assert.True(reachable >= GameController.chapterUnlockNeedStarCount[m / GameController.CHAPTER_MISSION_AMOUNTS],
                    $"chapter {m / 10 + 1} needs {GameController.chapterUnlockNeedStarCount[m / 10]} stars, the chapters before give {reachable}");
            arriveAt(m);
            // A win is one star and each task one more; a pair that cannot be met together gives at most two.
            var problems = GameController.isMissionGunner(m)
                ? shootingProblems(shooting[GameController.getGunnerLevelIndex()], m)
                : drivingProblems(driving[GameController.getHighwayLevelIndex()], m);
            reachable += problems.Count == 0 ? 3 : 2;
        }
    }

    [Fact]
    public void The_career_brings_in_every_zombie_kind_and_a_boss_at_every_later_chapters_end()
    {
        using var host = HeadlessHost.Start();
        var levels = DataParser.parseLevel()!;
        var templates = new[] { ZombieTemplates.L1.Length, ZombieTemplates.L2.Length, ZombieTemplates.L3.Length };
        // Pairs of zombie kind and sub-kind that can appear somewhere in the career.
        var met = new HashSet<(int kind, int sub)>();
        var bonus = false;
        var lastShootingOfChapter = new Dictionary<int, ZombieLevelData>();
        for (var m = 0; m < GameData.MISSION_AMOUNTS; m++)
        {
            if (!GameController.isMissionGunner(m)) continue;
            arriveAt(m);
            var level = levels[GameController.getGunnerLevelIndex()];
            // Later missions overwrite earlier ones, so each chapter ends up with its last
            // shooting level, even when the chapter closes with a drive.
            lastShootingOfChapter[m / GameController.CHAPTER_MISSION_AMOUNTS] = level;
            bonus |= level.presetCountList![1] > 0;
            foreach (var wave in level.waveDataList!)
                for (var g = 0; g < wave.amountsList!.Length; g++)
                {
                    var weights = wave.subZombieProbabilityList![g];
                    // A sub-kind with zero weight among several is never drawn and does not count
                    // as met; a lone one is met whatever its weight.
                    for (var sub = 0; sub < weights.Count; sub++)
                        if (weights.Count == 1 || weights[sub] > 0f) met.Add((wave.zombieTypeList![g], sub));
                }
        }
        for (var kind = 0; kind < 3; kind++)
            for (var sub = 0; sub < templates[kind]; sub++)
                Assert.Contains((kind, sub), met);
        Assert.True(bonus, "no mission places a bonus zombie");
        // The first chapter has key 0 and is let off; from the second on, the last shooting level
        // needs a wave with kind 2, the boss.
        foreach (var (chapter, level) in lastShootingOfChapter.Where(c => c.Key >= 1))
            Assert.True(level.waveDataList!.Any(w => w.zombieTypeList!.Contains(2)), $"chapter {chapter + 1} ends without a boss");
    }

    // Which way an attribute gets better: the time between shots and the spread fall, the rest rise.
    private static float better(int attribute) => attribute is 5 or 6 ? -1f : 1f;

    [Theory]
    [InlineData("gun")]
    [InlineData("rocket")]
    public void Every_weapon_upgrade_the_garage_sells_improves_what_it_names(string table)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var grid = table == "gun" ? DataParser.parseGun()! : DataParser.parseRocket()!;
        var prices = table == "gun" ? GameController.gunUpgradePriceList : GameController.rocketUpgradePriceList;
        Assert.Empty(log.errors);
        Assert.Equal(GameData.MODEL_AMOUNTS, grid.GetLength(0));
        // Level 0 is the weapon as bought and levels 1 to 5 are its upgrades.
        Assert.Equal(6, grid.GetLength(1));
        for (var model = 0; model < GameData.MODEL_AMOUNTS; model++)
            for (var a = 0; a < 8; a++)
            {
                // The price of the first upgrade decides whether an attribute counts as sold.
                var sold = prices[model, 0, a] > 0;
                // The garage offers an upgrade where the value is above zero: that must be where it charges.
                Assert.True(sold == grid[model, 0].valueOf(a) > 0f, $"{table} {model} attribute {a}: offered and priced differ");
                for (var level = 1; level < 6; level++)
                {
                    // The sign makes an improvement positive whichever way the attribute runs: a
                    // time between shots falling from 0.20 to 0.15 changes by -0.05, and times -1
                    // that is a gain of 0.05.
                    var step = (grid[model, level].valueOf(a) - grid[model, level - 1].valueOf(a)) * better(a);
                    // An attribute that is not sold must hold the same value at all six levels, or
                    // buying another upgrade could not explain the change.
                    if (sold) Assert.True(step > 0f, $"{table} {model} attribute {a}: level {level} is no better than level {level - 1}");
                    else Assert.Equal(0f, step);
                }
            }
    }

    [Fact]
    public void The_five_machine_guns_and_the_five_vehicles_differ_from_each_other()
    {
        using var host = HeadlessHost.Start();
        var guns = DataParser.parseGun()!;
        var cars = DataParser.parseCar()!;
        // Starting b after a compares each pair once and no gun with itself; five models make ten
        // pairs.
        for (var a = 0; a < GameData.MODEL_AMOUNTS; a++)
            for (var b = a + 1; b < GameData.MODEL_AMOUNTS; b++)
            {
                var (ga, gb) = (guns[a, 0], guns[b, 0]);
                // One differing value among the four is enough to tell two guns apart.
                Assert.False(ga.magazineSize == gb.magazineSize && ga.damage == gb.damage && ga.rate == gb.rate && ga.accuracy == gb.accuracy,
                    $"machine guns {a} and {b} are the same");
            }
        // Health must rise strictly from one model to the next, which also makes all the vehicles
        // differ.
        for (var model = 1; model < GameData.MODEL_AMOUNTS; model++)
            Assert.True(cars[model, 0].health > cars[model - 1, 0].health, $"vehicle {model} is no tougher than the one before");
    }

    [Fact]
    public void Every_vehicle_upgrade_level_changes_what_the_vehicle_reads()
    {
        using var host = HeadlessHost.Start();
        var cars = DataParser.parseCar()!;
        Assert.Equal(GameData.MODEL_AMOUNTS, cars.GetLength(0));
        Assert.Equal(6, cars.GetLength(1));
        for (var model = 0; model < GameData.MODEL_AMOUNTS; model++)
            for (var level = 1; level < 6; level++)
            {
                // The composed vehicle takes its durability from the first upgrade's level, its weight from the
                // second's (gravity) and its warning range from the third's (the alerter).
                var low = PropertyData.getAllCarProperty(model, [level - 1, level - 1, level - 1]);
                // All three upgrades move up together, and the three checks below each follow one
                // of them, so the message names the upgrade that changed nothing.
                var high = PropertyData.getAllCarProperty(model, [level, level, level]);
                Assert.True(high.health > low.health, $"vehicle {model} durability {level}");
                Assert.True(high.H_weight > low.H_weight, $"vehicle {model} gravity {level}");
                Assert.True(high.warnigRange > low.warnigRange, $"vehicle {model} warning range {level}");
            }
    }

    [Fact]
    public void Zombie_ladders_cover_the_whole_career_and_harden_with_it()
    {
        using var host = HeadlessHost.Start();
        var kinds = DataParser.parseZombie()!;
        var templates = new[] { ZombieTemplates.L1.Length, ZombieTemplates.L2.Length, ZombieTemplates.L3.Length };
        Assert.Equal(3, kinds.Length);
        for (var k = 0; k < 3; k++)
        {
            // There has to be one group for each template, because sub-kinds are matched to both
            // by position.
            Assert.Equal(templates[k], kinds[k].Count);
            foreach (var group in kinds[k])
            {
                // The last band has to reach the end of the career, or the late missions would
                // fall outside the ladder.
                Assert.True(group.maxLevelList![^1] >= GameData.MISSION_AMOUNTS, "the last band reaches the last mission");
                for (var b = 1; b < group.maxLevelList.Length; b++)
                {
                    // Band limits must rise strictly, so 10, 20, 20 fails because its last band
                    // would cover no mission. Health may stay level between bands but not drop.
                    Assert.True(group.maxLevelList[b] > group.maxLevelList[b - 1]);
                    Assert.True(group.zombiePropertyList![b].health >= group.zombiePropertyList[b - 1].health);
                }
                foreach (var p in group.zombiePropertyList!)
                {
                    // The probability and count lists run in parallel, with five entries each.
                    Assert.Equal(5, p.bonusProbabilityList!.Length);
                    Assert.Equal(5, p.bonusCountRangeList!.Length);
                }
            }
        }
        var road = DataParser.parseH_Zombie()!;
        Assert.Equal(3, road.Length);
        // The road zombies are checked only for reaching the last mission, not for rising health.
        foreach (var group in road) Assert.True(group.maxLevelList![^1] >= GameData.MISSION_AMOUNTS);
    }
}
