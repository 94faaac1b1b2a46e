/*
 * Simulates a career as a chain of separate missions that are linked by a Career object. Run walks
 * the missions in order, replays earlier ones when a chapter's star gate is not met and retries a
 * loss once. For each run, play starts a fresh headless host, shops, copies the career into the
 * game's static state and hands over to playGunner or playHighway, which step a scripted player
 * and return a Row. Coins and stars flow back into the career, so the order of runs shapes later
 * purchases. Static collections carry seen kinds, replay counts and stalls across the runs, and
 * the rows go to the console and, for a full run, to the report.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.UI;

namespace Bench.Balance;

/// <summary>
/// Plays the whole campaign through the real scenes with the scripted players, buying between missions, and
/// prints one row per mission. `dotnet run -c Release --project bench balance` writes the table to
/// docs/balance.md when run from the repository root (`balance FIRST LAST [COINS]` plays only those missions,
/// 1-based, from a fresh career given those coins, with the missions before counted as three-star wins, and
/// writes nothing).
/// </summary>
public static class BalanceSimulation
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// Game seconds; a mission that reaches them ends as lost, because the game never got to its
    /// over state.
    /// </summary>
    private const float MaxMissionSeconds = 900f;
    /// <summary>
    /// Bounds the replays at one gate, so a gate the player cannot meet does not hold the run up
    /// for ever. The report's text repeats the number by hand.
    /// </summary>
    private const int MaxGateReplays = 20;

    /// <summary>
    /// The mission is 0-based here and printed 1-based. The left column is durability in percent
    /// for shooting and crash health for driving. The two mission methods leave held, bought and
    /// loadout empty, and play fills them in afterwards.
    /// </summary>
    private sealed record Row(int mission, string mode, bool night, string size, int zombies, string newKinds, bool won, int left,
        int stars, float seconds, int earned, int held, string bought, string tasks, string loadout);

    /// <summary>
    /// Kinds of zombies and road blocks already reported. It lasts through the whole run, so the
    /// new column names a kind at its first appearance and not again in replays.
    /// </summary>
    private static readonly HashSet<string> s_seen = new();
    /// <summary>
    /// Replays made at chapter gates, per mission. They steer which mission is replayed next and
    /// vary the random seeds.
    /// </summary>
    private static readonly Dictionary<int, int> s_replays = new();
    /// <summary>
    /// Holds an entry per stalled run, so a mission that stalls twice is listed twice.
    /// </summary>
    private static readonly List<int> s_stalls = new();

    public static void Run() => Run([]);

    /// <summary>
    /// Missions come in 1-based and are used 0-based: "11 20" plays indices 10 to 19. Text that is
    /// not a number throws before anything is played.
    /// </summary>
    public static void Run(string[] args)
    {
        var first = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) - 1 : 0;
        var last = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) - 1 : GameData.MISSION_AMOUNTS - 1;
        var career = new Career();
        // A stretch may start from a career given coins (a third argument); the missions before it count as
        // won with three stars, so a chapter gate inside the stretch judges the stretch alone.
        if (args.Length > 2) career.money = int.Parse(args[2], CultureInfo.InvariantCulture);
        for (var i = 0; i < first; i++) career.stars[i] = 3;
        var rows = new List<Row>();
        var wall = Stopwatch.StartNew();
        var gameSeconds = 0f;
        // Highest mission index open so far; it grows on wins alone and tells the shop how far the
        // player has come.
        var unlocked = first;
        var notes = new List<string>();
        Console.WriteLine("| # | mode | night | waves / distance | zombies | new | result | stars | time | coins earned | coins held | bought before | loadout | tasks |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        for (var m = first; m <= last; m++)
        {
            // A chapter is ten missions, so index 20 opens the third and reads entry 2 of the star
            // table.
            if (m % 10 == 0 && m > 0)
            {
                var need = GameController.chapterUnlockNeedStarCount[m / 10];
                var replays = 0;
                while (career.totalStars() < need && replays < MaxGateReplays)
                {
                    // Picks among the missions of this stretch below three stars: fewest gate
                    // replays first, then fewest stars, then the earliest. A mission with no
                    // replays and two stars therefore goes before one with two replays and one
                    // star. -1 means there is nothing left to improve, as when the stretch begins
                    // at this gate.
                    var again = Enumerable.Range(first, m - first).Where(i => career.stars[i] < 3).OrderBy(i => s_replays.GetValueOrDefault(i))
                        .ThenBy(i => career.stars[i]).ThenBy(i => i).FirstOrDefault(-1);
                    if (again < 0) break;
                    // Raised before the run, because play and the mission methods derive their
                    // seeds from it.
                    s_replays[again] = s_replays.GetValueOrDefault(again) + 1;
                    var row = play(career, again, unlocked, replay: true);
                    gameSeconds += row.seconds;
                    replays++;
                    rows.Add(row);
                    print(row);
                }
                // The outcome is noted either way, and the mission after the gate is played even
                // if the stars fall short.
                notes.Add(career.totalStars() < need
                    ? $"chapter {m / 10 + 1} needs {need} stars, the player had {career.totalStars()} after {replays} replays"
                    : $"chapter {m / 10 + 1} (needs {need} stars) opened with {career.totalStars()} after {replays} replays");
            }
            var r = play(career, m, unlocked, replay: false);
            gameSeconds += r.seconds;
            rows.Add(r);
            print(r);
            // A win opens the next mission. After two losses nothing is opened, yet the loop moves
            // on, which is why play takes the larger of unlocked and the mission itself.
            if (r.won) unlocked = Math.Max(unlocked, m + 1);
            else
            {
                // A lost mission is played again once with what the coins then buy, as a player would retry.
                var retry = play(career, m, unlocked, replay: true);
                gameSeconds += retry.seconds;
                rows.Add(retry);
                print(retry);
                if (retry.won) unlocked = Math.Max(unlocked, m + 1);
                else notes.Add($"mission {m + 1} was lost twice");
            }
        }
        // Game seconds cover the play itself, not loading or the prepare screen, while the wall
        // clock covers everything. The lower bound avoids dividing by zero.
        var speed = gameSeconds / Math.Max(0.001, wall.Elapsed.TotalSeconds);
        var summary = $"{rows.Count} runs, {gameSeconds / 60f:0} min of play in {wall.Elapsed.TotalSeconds:0} s ({speed:0}x real time); " +
                      $"stars {career.totalStars()} of 240; coins held at the end {career.money}";
        if (s_stalls.Count > 0)
            notes.Add("runs stalled with zombies standing out of reach in their attack state, far from the vehicle (missions " +
                      string.Join(", ", s_stalls.Select(i => i + 1)) + "): a fault of the battlefield, not of the balance");
        Console.WriteLine();
        Console.WriteLine(summary);
        foreach (var n in notes) Console.WriteLine("note: " + n);
        // Any argument means a partial run, which must not replace the report of the whole
        // campaign.
        if (args.Length == 0) write(rows, summary, notes);
    }

    private static void print(Row r) => Console.WriteLine(line(r));

    /// <summary>
    /// Makes the row for both the console and the report. The cells must keep the order and number
    /// of the table heading, which is spelled out in Run and again in write.
    /// </summary>
    private static string line(Row r) =>
        $"| {r.mission + 1}{(r.bought.StartsWith("replay") ? "" : "")} | {r.mode} | {(r.night ? "night" : "")} | {r.size} | {r.zombies} | {r.newKinds} | " +
        $"{(r.won ? "won" : "LOST")} ({r.left}%) | {r.stars} | {r.seconds:0} s | {r.earned} | {r.held} | {r.bought} | {r.loadout} | {r.tasks} |";

    /// <summary>
    /// The prose below states rules and figures that live in code, such as the 20 replays per gate
    /// and the two minutes before a stall. Nothing ties them together, so a changed constant needs
    /// its sentence changed too.
    /// </summary>
    private static void write(List<Row> rows, string summary, List<string> notes)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Campaign balance");
        sb.AppendLine();
        sb.AppendLine("Made by `dotnet run -c Release --project bench balance` (run from the repository root; it rewrites this file).");
        sb.AppendLine("A scripted player of fixed skill plays every career mission once in order through the real scenes on the fixed");
        sb.AppendLine("clock. Shooting, it turns the turret like a stick toward the nearest zombie it may face after a 0.45 s reaction");
        sb.AppendLine("delay (0.6 s at night), its aim is off the target 30% of the time, it takes the heavy weapon for bosses and");
        sb.AppendLine("crowds, throws grenades and lays mines into crowds and repairs below 35%. Driving, it looks at the road every");
        sb.AppendLine("0.45 s (0.55 s at night), misses one look in five, takes the free lane nearest to it, drives into bonus zombies,");
        sb.AppendLine("fires the mounted gun when ready, uses the nitro with two zombies hanging on and scrapes the zombies on board off");
        sb.AppendLine("against the side of a block ahead. Both keep to the mission's tasks the way a player after three stars would: no");
        sb.AppendLine("heavy weapon, items or repairs unless about to be lost; for accuracy one round at a time as the crosshair closes,");
        sb.AppendLine("rockets kept for an emergency; for no self-destruction the walkers counting down at the vehicle shot first and");
        sb.AppendLine("explosives kept clear of it; a flame, tesla coil or shockwave task fired at what is within reach while far");
        sb.AppendLine("walkers are let come; no nitro or no shooting broken only when the vehicle leans over to roll; for sprint kills");
        sb.AppendLine("the nitro waits for more zombies on board (and once they are in, is kept for an emergency), and they are not");
        sb.AppendLine("scraped off, nor while zombies are to be carried; for crash throws it runs into a block once two are on board and");
        sb.AppendLine("the crash leaves the vehicle whole; for scraped kills the gun holds fire and the nitro waits for a third zombie on");
        sb.AppendLine("board; the named weapon or item used more. Save Me is");
        sb.AppendLine("declined; a lost mission is retried once; a shooting run whose last zombies stand out of reach for two minutes");
        sb.AppendLine("is cut short as stalled. Before each mission from the third it shops: the heavy weapon the next shooting");
        sb.AppendLine("mission's task names, the next vehicle or machine gun once it is sold at its price and the coins pay half as much");
        sb.AppendLine("again in upgrades, then the cheapest upgrades (keeping part of the coins for a model due within three missions)");
        sb.AppendLine("and repair packs when none are left.");
        sb.AppendLine("Before a chapter whose star gate it has not reached it replays its missions with the fewest stars (rows marked");
        sb.AppendLine("replay, at most 20 per gate). The tutorial's panels are left out (they pause play); the 5,000 coins of the");
        sb.AppendLine("garage lesson are given before mission 3. Result: won or lost with the durability left (shooting) or the");
        sb.AppendLine("crash health left (driving); loadout: model and upgrade levels per attribute; tasks: each task's progress,");
        sb.AppendLine("ticked when met.");
        sb.AppendLine();
        sb.AppendLine(summary + ".");
        foreach (var n in notes) sb.AppendLine("- " + n);
        sb.AppendLine();
        sb.AppendLine("| # | mode | night | waves / distance | zombies | new | result | stars | time | coins earned | coins held | bought before | loadout | tasks |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in rows) sb.AppendLine(line(r));
        // Built from the current directory, so the report lands in the repository's docs folder
        // when run from the root.
        var path = Path.Combine(Directory.GetCurrentDirectory(), "docs", "balance.md");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, sb.ToString());
        Console.WriteLine("wrote " + path);
    }

    /// <summary>
    /// The heavy weapon a shooting mission asks for, taken from the first task that names one, or
    /// -1 when no task does or there is no level.
    /// </summary>
    private static int wantedRocket(ZombieLevelData? level)
    {
        if (level?.levelTaskIndexList is not { } tasks) return -1;
        foreach (var t in tasks)
            switch ((TaskType)t)
            {
                case TaskType.ROCKET_KILLED: return (int)GreatWeaponType.ROCKET;
                case TaskType.FLAME_KILLED: return (int)GreatWeaponType.FLAME;
                case TaskType.ELECTRICITY_KILLED: return (int)GreatWeaponType.ELECTRICITY;
                case TaskType.LASER_KILLED: return (int)GreatWeaponType.LASER;
                case TaskType.SHOCKWAVE_KILLED: return (int)GreatWeaponType.SHOCK_WAVE;
            }
        return -1;
    }

    /// <summary>
    /// Level data is numbered within its own kind of mission. If indices 0, 1 and 3 are shooting
    /// missions, mission 3 gets 2, the third set of data. The result has meaning only when m is
    /// itself a shooting mission.
    /// </summary>
    private static int gunnerIndex(int m) => Enumerable.Range(0, m + 1).Count(GameController.isMissionGunner) - 1;

    /// <summary>
    /// The same count for driving missions: every index up to m that is not a shooting mission,
    /// less one.
    /// </summary>
    private static int highwayIndex(int m) => Enumerable.Range(0, m + 1).Count(i => !GameController.isMissionGunner(i)) - 1;

    /// <summary>
    /// Lets the player save or buy ahead of time while on a driving mission, by looking at what the
    /// next shooting mission will ask for.
    /// </summary>
    private static int nextGunnerWanted(int m)
    {
        for (var i = m + 1; i < GameData.MISSION_AMOUNTS; i++)
            if (GameController.isMissionGunner(i))
            {
                ZombieData.isInit = false;
                // The search ends at the first shooting mission found, so -1 may also mean that
                // this one names no heavy weapon.
                return wantedRocket(ZombieData.getLevelData(gunnerIndex(i)));
            }
        return -1;
    }

    /// <summary>
    /// Runs one attempt in a fixed order: host, static switches, shopping, weapon choice, apply,
    /// scene, and then the results back into the career. The shop and the choice must precede
    /// apply, which carries the career into the game, and apply must precede the scene that uses
    /// it.
    /// </summary>
    private static Row play(Career career, int m, int unlocked, bool replay)
    {
        // One folder per process: stretches run side by side must not read each other's saves.
        var dataDir = Path.Combine(Path.GetTempPath(), "quarrion-balance-" + Environment.ProcessId);
        Directory.CreateDirectory(dataDir);
        // Gives each attempt its own host seed. For index 5 the first try is 0 (seed 166), a retry
        // after a loss is 1 (173), and the first gate replay is 2 (180), since its counter was
        // already raised.
        var attempt = s_replays.GetValueOrDefault(m) + (replay ? 1 : 0);
        using var host = HeadlessHost.Start(seed: 101 + m * 13 + attempt * 7, dataDir: dataDir);
        // Nobody looks at the run: the lists only cull, so what the cameras see still counts for aiming.
        RenderPipeline.visibilityOnly = true;
        GameBootstrap.Register();
        GameController.isAddTutorial = false;
        GameController.gameMode = GameMode.CAREER;
        GameData.hasPassHighwayTutorial = true;
        // Given on the first try alone, so a retry or a gate replay of the third mission does not
        // pay out again.
        if (m == 2 && !replay) career.money += 5000;
        var isGunner = GameController.isMissionGunner(m);
        var night = GameController.missionNightModeList[m];
        var v = GameController.chapterMissionData[m];
        // Driving missions have no heavy weapon task of their own, hence -1; for them the shop is
        // told about the next shooting mission instead.
        var wanted = isGunner ? wantedRocket(ZombieData.getLevelData(gunnerIndex(m))) : -1;
        // The garage comes before every mission once the heavy weapon is open: that is where the player buys.
        var bought = Math.Max(unlocked, m) > 1 ? career.shop(Math.Max(unlocked, m), isGunner ? wanted : nextGunnerWanted(m)) : new List<string>();
        // Comes after the shop, which may just have bought the weapon the task names.
        career.chooseHeavyWeapon(wanted);
        career.apply(m, Math.Max(unlocked, m));
        // Taken after shopping, so it shows what the mission is played with. The heavy weapon is
        // left out until it is owned.
        var loadout = $"{GameController.carNameList[career.car]} {levels(career.carLevels, career.car, 2)}, {GameController.gunNameList[career.gun]} {levels(career.gunLevels, career.gun, 8)}" +
                      (career.boughtRocket[career.rocket] ? $", {GameController.rocketNameList[career.rocket]} {levels(career.rocketLevels, career.rocket, 8)}" : "");
        Row row;
        if (isGunner)
        {
            GameController.G_SceneIndex = v;
            row = playGunner(host, career, m, night, replay);
        }
        else
        {
            GameController.H_SceneIndex = v - 4;
            row = playHighway(host, career, m, night, replay);
        }
        // Coins count for lost runs as well, which is what lets a retry start with better
        // equipment.
        career.money += row.earned;
        // Keeps the best result: a replay with one star does not lower a mission that already has
        // two.
        if (row.won) career.stars[m] = Math.Max(career.stars[m], row.stars);
        var label = (replay ? "replay; " : "") + string.Join(", ", bought);
        // Coins held include what this run earned, while the loadout is the one from before it.
        return row with { held = career.money, bought = label, loadout = loadout };
    }

    /// <summary>
    /// Writes one digit per attribute, so levels 2, 0 and 5 read "205".
    /// </summary>
    private static string levels(int[,] grid, int model, int count)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < count; i++) if (grid[model, i] > 0) sb.Append(grid[model, i]);
        else sb.Append('0');
        return sb.ToString();
    }

    /// <summary>
    /// Starts the mission through its prepare screen, steps player and host in turn until the game
    /// ends it, and reads the outcome from the live scene objects before play disposes the host.
    /// </summary>
    private static Row playGunner(HeadlessHost host, Career career, int m, bool night, bool replay)
    {
        host.LoadScene(GameController.SCENE_GUNNER_START + GameController.chapterMissionData[m]);
        var ctrl = GameStateController.instance!;
        // Gives the prepare state up to 30 game seconds to appear; the next loop then waits at
        // most 240 frames for the screen change to end.
        for (var t = 0f; t < 30f && ctrl.stateMachine?.isInState(GameStatePrepare.getInstance()) != true; t += Dt) host.Step();
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        var level = ctrl.levelData!;
        // On night missions N goes down before the play button is clicked, the same order as in
        // BalanceShots.
        if (night) host.Input.Press(KeyCode.N);
        ctrl.onButtonClick(UIPrepare.instance!.uiGetter!.btPlay!);
        // The player's seed moves with gate replays alone: a retry straight after a loss has the
        // same player seed as the first try and differs through the host's seed.
        var player = new GunnerPlayer(m * 31 + s_replays.GetValueOrDefault(m) * 5, night,
            level.levelTaskIndexList!.Select(t => (TaskType)t).ToArray());
        var seconds = 0f;
        // No kill count equals -1, so the first pass counts as a change and starts the stall timer
        // at zero.
        var lastKills = -1;
        var sinceKill = 0f;
        var stalled = false;
        while (seconds < MaxMissionSeconds)
        {
            var machine = ctrl.stateMachine!;
            // The Save Me offer ends the run here without being taken, so it counts as a loss.
            if (machine.isInState(GameStateOver.getInstance()) || machine.isInState(GameStateSaveMe.getInstance())) break;
            // The player acts first, so the frame that follows already sees its input.
            player.step(Dt);
            host.Step();
            seconds += Dt;
            sinceKill = ctrl.killed != lastKills ? 0f : sinceKill + Dt;
            lastKills = ctrl.killed;
            // Zombies still standing after two minutes without a kill are ones the turret cannot reach.
            if (sinceKill > 120f && ZombieListGetter.instance!.currentZombies.Any(z => !z.hasDead))
            {
                // Needs both a living zombie and two minutes without a kill; a quiet spell with
                // nobody left standing is not a stall.
                stalled = true;
                break;
            }
        }
        // Opt-in output for finding out why zombies were left: it needs the environment variable
        // and a run that stalled or timed out.
        if ((stalled || seconds >= MaxMissionSeconds) && Environment.GetEnvironmentVariable("QUARRION_BALANCE_DEBUG") != null)
            foreach (var z in ZombieListGetter.instance!.currentZombies)
                Console.WriteLine($"  left: {z.type}/{z.type2} dead {z.hasDead} at {z.transform.position} (walked to {z.zombieTmpPos}, view {ctrl.cameraCtrl!.transform.forward}) arrived {z.hasArriveCar} " +
                                  $"state {z.stateMachine?.currentState?.GetType().Name} hp {z.healthFlag} hittable {ctrl.cameraCtrl!.isPosCanHitWhenClampAngle(z.transform.position)} side {z.creator?.toCarDirection}");
        // Both conditions are needed; a run that stalled, timed out or stopped at Save Me is not
        // in the over state and counts as lost.
        var won = ctrl.isVictory && ctrl.stateMachine!.isInState(GameStateOver.getInstance());
        var car = Car.instance;
        // 45 of 60 durability gives 75. Without a vehicle, or with no durability to divide by, it
        // is 0.
        var left = car != null && car.property_health > 0f ? (int)MathF.Round(100f * car.healFlag / car.property_health) : 0;
        // One star for winning plus one per completed task, so two tasks met give three; a lost
        // run has none.
        var stars = won ? (TaskSystem.instance?.getCurrentCompleteCount() ?? 0) + 1 : 0;
        // Done for lost runs too, so items carry over to the next attempt whatever the result.
        career.readItems(ctrl.healthBagsAdd, ctrl.handGrenadesAdd, ctrl.landminesAdd);
        // Zombies and kinds are summed from the level's data, so the row shows what the mission
        // holds and not how many came or were killed.
        var zombies = 0;
        var kinds = new List<string>();
        foreach (var wave in level.waveDataList ?? [])
            for (var g = 0; g < (wave.amountsList?.Length ?? 0); g++)
            {
                zombies += wave.amountsList![g];
                // A group without a listed type counts as kind 0.
                var kind = g < (wave.zombieTypeList?.Length ?? 0) ? wave.zombieTypeList![g] : 0;
                var weights = wave.subZombieProbabilityList![g];
                // A single weight names the kind as sub-type 0 whatever its value; otherwise
                // sub-types with a positive weight count. Weights 0.7, 0 and 0.3 for kind 0 add
                // walker and fat.
                for (var s = 0; s < weights.Count; s++)
                    if (weights[s] > 0f || weights.Count == 1) kinds.Add(kindName(kind, weights.Count == 1 ? 0 : s));
            }
        if (level.presetCountList is { Length: > 1 } presets && presets[1] > 0) kinds.Add("bonus zombie");
        // Add returns true just the first time a name goes in, so this filter also records the
        // kinds as seen.
        var fresh = kinds.Distinct().Where(k => s_seen.Add(k)).ToList();
        var tasks = taskCells(TaskSystem.instance?.getCurrentTaskShortNames(), TaskSystem.instance?.getCurrentTaskProgressStrs(),
            TaskSystem.instance?.getCurrentTaskCompleteFlags(), won);
        var sides = level.canLookDirectionCount;
        if (stalled) s_stalls.Add(m);
        return new Row(m, $"shoot ({sides} side{(sides > 1 ? "s" : "")})", night, $"{level.waveDataList?.Length ?? 0} waves", zombies,
            string.Join(", ", fresh) + (stalled ? " (stalled: zombies left out of reach)" : ""), won, left, stars, seconds, ctrl.moneyAdd, 0, "", tasks, "");
    }

    /// <summary>Each task's name with its progress and a tick when it was met (a lost run meets none).</summary>
    private static string taskCells(string[]? names, string[]? progress, bool[]? done, bool won)
    {
        // With no task names, as when the task system is absent, the cell stays empty.
        if (names == null) return "";
        var cells = new List<string>();
        for (var i = 0; i < names.Length; i++)
        {
            // The progress and completion arrays may be missing or shorter than the names, so both
            // are checked before they are read.
            var p = progress != null && i < progress.Length && progress[i].Length > 0 ? " " + progress[i] : "";
            var ok = won && done != null && i < done.Length && done[i];
            // Line breaks are taken out of the name because they would split the table row.
            cells.Add(names[i].Replace("\n", "") + p + (ok ? " ✓" : " ✗"));
        }
        return string.Join("; ", cells);
    }

    /// <summary>
    /// The sub-type matters for kinds 0 and 1; any other kind is reported as a boss.
    /// </summary>
    private static string kindName(int kind, int sub) => kind switch
    {
        0 => sub switch { 0 => "walker", 1 => "female", _ => "fat" },
        1 => sub == 0 ? "butcher (L2)" : "soldier (L2)",
        _ => "boss (L3)",
    };

    /// <summary>
    /// The driving counterpart of playGunner. It starts the game directly instead of through a play
    /// button and has no stall check, so only the game itself or the time limit ends the loop.
    /// </summary>
    private static Row playHighway(HeadlessHost host, Career career, int m, bool night, bool replay)
    {
        host.LoadScene(3);
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        var ctrl = H_GameStateController.instance!;
        ctrl.startGame();
        var level = H_Data.getLevelData(highwayIndex(m));
        var player = new HighwayPlayer(m * 31 + s_replays.GetValueOrDefault(m) * 5, night,
            level.levelTaskIndexList!.Select(t => (H_TaskType)t).ToArray());
        var seconds = 0f;
        while (seconds < MaxMissionSeconds)
        {
            var machine = ctrl.stateMachine!;
            if (machine.isInState(H_GameStateOver.getInstance()) || machine.isInState(H_GameStateSaveMe.getInstance())) break;
            player.step(Dt);
            host.Step();
            seconds += Dt;
        }
        // As in shooting, the level must be passed and the over state reached; stopping at Save Me
        // is a loss.
        var won = ctrl.hasPassedThisLevel && ctrl.stateMachine!.isInState(H_GameStateOver.getInstance());
        // Unlike the shooting output, this is printed for each drive once the variable is set, won
        // or lost.
        if (Environment.GetEnvironmentVariable("QUARRION_BALANCE_DEBUG") != null)
            Console.WriteLine($"  drive end: state {ctrl.stateMachine!.currentState?.GetType().Name} passed {ctrl.hasPassedThisLevel} over {ctrl.hasOver} " +
                              $"died {H_Car.instance?.hasDie} crash health {H_Car.instance?.healthCollision} hanging {H_Car.instance?.getHangedZombieCount()} distance {H_Taximeter.instance?.distance:0} of {H_Taximeter.instance?.needRunMeters:0}");
        var stars = won ? (H_TaskSystem.instance?.getCurrentCompleteCount() ?? 0) + 1 : 0;
        career.readItems(ctrl.healthBagsAdd, ctrl.handGrenadeAdd, ctrl.landmineAdd);
        // Sections of 400 and 500 come out as 1200 m, since 300 is added to their sum.
        var distance = (level.sectionList ?? []).Sum(s => s.length) + 300f;
        var kinds = new List<string>();
        // Zombie and block types count when their weight is positive, and are named by their
        // position from 1.
        foreach (var s in level.sectionList ?? [])
        {
            for (var k = 0; k < (s.attackZombieTypeList?.Length ?? 0); k++) if (s.attackZombieTypeList![k] > 0f) kinds.Add("road zombie " + (k + 1));
            for (var k = 0; k < (s.roadBlockTypeList?.Length ?? 0); k++) if (s.roadBlockTypeList![k] > 0f) kinds.Add("block " + (k + 1));
        }
        // Shares s_seen with the shooting missions; the names of the two modes differ, so they do
        // not hide each other.
        var fresh = kinds.Distinct().Where(k => s_seen.Add(k)).ToList();
        var tasks = taskCells(H_TaskSystem.instance?.getCurrentTaskShortNames(), H_TaskSystem.instance?.getCurrentTaskProgressStrs(),
            H_TaskSystem.instance?.getCurrentTaskCompleteFlags(), won);
        var topSpeed = (level.sectionList ?? []).Max(s => s.carSpeed);
        // Whole-number percentage of the crash health at the start: 3 of 5 gives 60. The lower
        // bound of 1 avoids dividing by zero.
        var crashes = H_Car.instance is { } hc ? hc.healthCollision * 100 / Math.Max(1, hc.originHealthCollsion) : 0;
        // The zombies column is 0 for drives, as the road's data gives weights per type and no
        // count is worked out here.
        return new Row(m, "drive", night, $"{distance:0} m, to {topSpeed:0}", 0, string.Join(", ", fresh), won, crashes, stars, seconds,
            ctrl.moneyAdd, 0, "", tasks, "");
    }
}
