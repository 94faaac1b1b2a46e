/*
 * Renders one mission in a real window until a crowded moment arrives, then writes a single
 * picture. Run builds the host, fills the static game state through lateCareer and loads the
 * scene; playGunner or playHighway then lets a scripted player act and tests the view after each
 * frame. Everything advances through the one step delegate, which also moves the clock that both
 * methods read, so time here is game time and not wall time. Both return the message for the
 * console, or null when the mission ended or time ran out without a suitable moment.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.RaylibBackend;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.UI;

namespace Bench.Balance;

/// <summary>
/// A career mission played in a window by the balance run's scripted player, with the garage of a late career,
/// saving a screenshot at a telling moment: in a battle once a boss stands in view among other zombies, on the
/// road once zombies hang on or run at the vehicle after the first half minute.
/// `xvfb-run -a -s "-screen 0 1400x900x24" dotnet run -c Release --project bench balance-shot MISSION OUT.png [WxH]`.
/// </summary>
public static class BalanceShots
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// Game seconds of play, counted from the moment the mission is started.
    /// </summary>
    private const float MaxSeconds = 900f;

    public static void Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ||
            number < 1 || number > GameData.MISSION_AMOUNTS)
        {
            Console.Error.WriteLine("balance-shot MISSION OUT.png [WxH]: MISSION is 1-" + GameData.MISSION_AMOUNTS);
            return;
        }
        // The command line counts missions from 1, the game's tables from 0.
        var mission = number - 1;
        var output = Path.GetFullPath(args[1]);
        var (w, h) = (1280, 720);
        // "800x600" splits into exactly two parts that both parse; any other text keeps 1280x720
        // without a message.
        if (args.Length > 2 && args[2].Split('x') is [var ws, var hs] && int.TryParse(ws, out var pw) && int.TryParse(hs, out var ph)) (w, h) = (pw, ph);
        var gunner = GameController.isMissionGunner(mission);
        // Shooting missions have a scene per entry in the chapter table, while driving missions
        // share one scene and are told apart by H_SceneIndex.
        var scene = gunner ? GameController.SCENE_GUNNER_START + GameController.chapterMissionData[mission] : GameController.SCENE_HIGH_WAY;
        var dataDir = Path.Combine(Path.GetTempPath(), "quarrion-balance-shot-" + Environment.ProcessId);
        Directory.CreateDirectory(dataDir);
        // Without a frame cap the frames run as fast as they can be drawn; the game still advances
        // by Dt per frame.
        var window = new RaylibWindow(w, h, "Quarrion balance shot", capFrameRate: false);
        var graphics = new RaylibGraphics();
        try
        {
            // Disposed on leaving the try block, which is before the finally closes the window it
            // draws to.
            using var host = new EngineHost(new Backends(window, window, graphics, new NullAudio()), dataDir);
            // The seed hangs on the mission alone, so a mission gets the same random start each
            // time: index 0 gives 101, index 10 gives 231.
            Engine.Random.InitState(101 + mission * 13);
            GameBootstrap.Register();
            GameBootstrap.prepareFirstScene(scene);
            // Writes the static career state, so it has to come before the scene is loaded.
            lateCareer(mission, gunner);
            host.LoadFirstScene(scene);
            var seconds = 0f;
            var frame = 0;
            // The single place where time moves; the frame is run with the time before it, and
            // then the clock goes on by Dt.
            void step()
            {
                host.RunFrame(Dt, seconds);
                seconds += Dt;
                frame++;
            }
            var saved = gunner ? playGunner(mission, step, () => seconds, graphics, output) : playHighway(mission, step, () => seconds, graphics, output);
            Console.WriteLine(saved ?? "balance-shot: no moment worth a picture came before the mission ended; nothing saved");
        }
        finally
        {
            window.Close();
        }
    }

    /// <summary>The garage a player has by this mission when it replays for stars: the best models, upgraded.</summary>
    private static void lateCareer(int mission, bool gunner)
    {
        var career = new Career { money = 200_000, healthBags = 5, handGrenades = 10, landmines = 10 };
        // One model further for each 16 missions: index 40 gives 2, and the clamp holds anything
        // from index 64 at 4.
        var top = Math.Clamp(mission / 16, 0, 4);
        for (var i = 0; i <= top; i++)
        {
            career.boughtCar[i] = career.boughtGun[i] = true;
            for (var a = 0; a < 3; a++) career.carLevels[i, a] = 5;
            for (var a = 0; a < 8; a++) career.gunLevels[i, a] = 5;
        }
        career.car = career.gun = top;
        // Stays -1 unless a task names a heavy weapon; if several do, the last one counts, as the
        // loop does not stop.
        var wanted = -1;
        if (gunner && ZombieData.getLevelData(Enumerable.Range(0, mission + 1).Count(GameController.isMissionGunner) - 1) is { levelTaskIndexList: { } tasks })
            foreach (var t in tasks)
                if ((TaskType)t is >= TaskType.ROCKET_KILLED and <= TaskType.SHOCKWAVE_KILLED) wanted = t - (int)TaskType.ROCKET_KILLED;
        // The weapon a task names wins over the one due by progress, so that the task can be
        // worked on.
        var rocket = wanted >= 0 ? wanted : Math.Clamp(mission / 16, 0, 4);
        career.boughtRocket[rocket] = true;
        for (var a = 0; a < 8; a++) career.rocketLevels[rocket, a] = 5;
        career.rocket = rocket;
        for (var i = 0; i < mission; i++) career.stars[i] = 3;
        GameController.isAddTutorial = false;
        GameController.gameMode = GameMode.CAREER;
        GameData.hasPassHighwayTutorial = true;
        career.apply(mission, mission);
        // The chapter table holds both kinds of mission; a driving mission's entry lies 4 above
        // its scene index.
        if (gunner) GameController.G_SceneIndex = GameController.chapterMissionData[mission];
        else GameController.H_SceneIndex = GameController.chapterMissionData[mission] - 4;
    }

    private static string? playGunner(int mission, Action step, Func<float> clock, RaylibGraphics graphics, string output)
    {
        // Read again on each pass of the wait below, since the controller may not exist until the
        // scene is up. The wait gives up after 60 game seconds.
        GameStateController? ctrl = null;
        while (clock() < 60f && (ctrl = GameStateController.instance)?.stateMachine?.isInState(GameStatePrepare.getInstance()) != true) step();
        // At most 240 frames, four game seconds, for the screen change to finish before the play
        // button is clicked.
        for (var i = 0; i < 240 && UISwitcher.instance?.isUIChanging == true; i++) step();
        if (ctrl?.levelData is not { } level || UIPrepare.instance?.uiGetter?.btPlay is not { } play) return null;
        var night = GameController.missionNightModeList[mission];
        // On night missions N is held over the click and the frame after it, and released once
        // that frame has run.
        if (night) Input.events.KeyDown(KeyCode.N);
        ctrl.onButtonClick(play);
        step();
        if (night) Input.events.KeyUp(KeyCode.N);
        var player = new GunnerPlayer(mission * 31, night, level.levelTaskIndexList!.Select(t => (TaskType)t).ToArray());
        var start = clock();
        while (clock() - start < MaxSeconds)
        {
            // Reaching the end or the Save Me offer means that no suitable moment came.
            if (ctrl.stateMachine is { } sm && (sm.isInState(GameStateOver.getInstance()) || sm.isInState(GameStateSaveMe.getInstance()))) return null;
            player.step(Dt);
            step();
            var cam = Camera.main;
            if (cam == null || ZombieListGetter.instance is not { } list) continue;
            // Tested one unit above the zombie's position, so the body counts and not the point it
            // stands on.
            var inView = list.currentZombies.Where(z => !z.hasDead && onScreen(cam, z.transform.position + new Vector3(0f, 1f, 0f))).ToList();
            var boss = inView.FirstOrDefault(z => z.isL3);
            // The boss near the middle of the picture, not at its edge, with others of other kinds about it.
            if (boss == null || inView.Count < 6 || inView.Select(z => z.type).Distinct().Count() < 2) continue;
            var p = cam.WorldToScreenPoint(boss.transform.position + new Vector3(0f, 1f, 0f));
            // Keeps the boss between 20% and 80% of the picture's width.
            if (MathF.Abs(p.X / Screen.width - 0.5f) > 0.3f) continue;
            // Near enough to be told apart: the boss stands a sixth of the picture tall.
            var feet = cam.WorldToScreenPoint(boss.transform.position);
            // Projecting both ends of the body gives its height on screen; in a picture 720 high
            // the boss must span at least 120 pixels.
            var head = cam.WorldToScreenPoint(boss.transform.position + new Vector3(0f, boss.bodyHeight, 0f));
            if (MathF.Abs(head.Y - feet.Y) < Screen.height / 6f) continue;
            return shoot(step, graphics, output,
                $"mission {mission + 1}: {inView.Count} zombies in view ({string.Join(", ", inView.GroupBy(z => z.type).Select(g => g.Count() + " " + g.Key))}) at {clock() - start:0} s of play");
        }
        return null;
    }

    private static string? playHighway(int mission, Action step, Func<float> clock, RaylibGraphics graphics, string output)
    {
        // Waits up to 240 frames for the controller to have its state machine; a controller still
        // missing after both waits ends in null.
        for (var i = 0; i < 240 && H_GameStateController.instance?.stateMachine == null; i++) step();
        for (var i = 0; i < 240 && UISwitcher.instance?.isUIChanging == true; i++) step();
        if (H_GameStateController.instance is not { } ctrl) return null;
        ctrl.startGame();
        // Level data is numbered among driving missions alone: the count of them up to and
        // including this one, less one.
        var level = H_Data.getLevelData(Enumerable.Range(0, mission + 1).Count(m => !GameController.isMissionGunner(m)) - 1);
        var player = new HighwayPlayer(mission * 31, GameController.missionNightModeList[mission],
            level.levelTaskIndexList!.Select(t => (H_TaskType)t).ToArray());
        var start = clock();
        while (clock() - start < MaxSeconds)
        {
            if (ctrl.stateMachine is { } sm && (sm.isInState(H_GameStateOver.getInstance()) || sm.isInState(H_GameStateSaveMe.getInstance()))) return null;
            player.step(Dt);
            step();
            // The first half minute is skipped, and so is any frame in which one of the needed
            // objects is absent.
            if (clock() - start < 30f || H_Car.instance is not { } car || Camera.main is not { } cam || H_ZombieCreator.instance is not { } zombies) continue;
            var running = zombies.usingAttackZombieList.Count(z => onScreen(cam, z.transform.position));
            // Counts the blocks in use wherever they are; unlike the zombies they are not tested
            // against the view.
            var blocks = H_RoadBlockCreator.instance?.usingList.Count ?? 0;
            if (car.getHangedZombieCount() >= 1 && running >= 2 && blocks >= 2)
                return shoot(step, graphics, output,
                    $"mission {mission + 1}: {car.getHangedZombieCount()} hanging on, {running} running in view, {blocks} road blocks ahead at {clock() - start:0} s");
        }
        return null;
    }

    /// <summary>
    /// The depth test matters: a point behind the camera can still project to coordinates inside
    /// the picture.
    /// </summary>
    private static bool onScreen(Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        return p.Z > 0f && p.X >= 0f && p.X <= Screen.width && p.Y >= 0f && p.Y <= Screen.height;
    }

    /// <summary>
    /// The request comes first and frames must follow it, because the picture is taken while a
    /// frame is drawn; both run before the caller closes the host and the window.
    /// </summary>
    private static string shoot(Action step, RaylibGraphics graphics, string output, string what)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        graphics.RequestScreenshot(output);
        step();
        step();
        return "saved " + output + ": " + what;
    }
}
