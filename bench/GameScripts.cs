using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Object = Engine.Object;

namespace Bench;

/// <summary>
/// A scripted player for a benchmark: what the save holds before the scene is built, the scene it plays, and what
/// it does before each frame. Keys and the mouse go through the engine's input queue as the window's would.
/// </summary>
internal abstract class GameScript
{
    public abstract string label { get; }
    public abstract int scene { get; }

    /// <summary>Set once the scene is at the load it is meant to measure.</summary>
    public bool ready { get; protected set; }

    /// <summary>Fills the save before the scene is built; the start-up has already read the data folder.</summary>
    public virtual void prepare() { }

    /// <summary>Called before every frame with the seconds the script has run.</summary>
    public abstract void beforeFrame(int frame, float seconds);

    /// <summary>What the figures should carry beside them (zombies alive, say).</summary>
    public virtual string status() => "";

    protected static void press(KeyCode key, List<KeyCode> releaseNext)
    {
        Input.events.KeyDown(key);
        releaseNext.Add(key);
    }

    protected static void mouse(float x, float y) => Input.events.MouseMove(new Vector2(x, y));

    /// <summary>The last mission of the career that is of the mode and the time of day asked for.</summary>
    protected static int lateMission(bool gunner, bool night)
    {
        for (var m = GameController.MISSION_AMOUNTS - 1; m >= 0; m--)
            if (GameController.isMissionGunner(m) == gunner && GameController.missionNightModeList[m] == night) return m;
        throw new InvalidOperationException("no such mission");
    }

    /// <summary>A late-career save: everything unlocked, a full stock of items, the heavy weapon asked for bought.</summary>
    protected static void lateSave(int mission, int rocket = 0)
    {
        GameController.isAddTutorial = false;
        GameController.gameMode = GameMode.CAREER;
        GameData.unlockedMission = GameController.MISSION_AMOUNTS - 1;
        GameData.currentMission = mission;
        GameData.money = 1_000_000;
        GameData.healthBags = GameData.handGrenades = GameData.landmines = 99;
        GameData.currentRocketType = rocket;
        GameData.boughtRocketList[rocket] = true;
    }
}

/// <summary>
/// The battlefield at its busiest: a late stage of the endless shooting run, kept at 60 zombies or more from all four sides, while the
/// player turns to the nearest one, fires the machine gun and the heavy weapon in turn, throws a grenade every four
/// seconds and lays a mine every six. The vehicle is mended every frame so the fight goes on.
/// </summary>
internal sealed class BattleScript : GameScript
{
    public const int ALIVE = 60;
    public const int STAGE = 12;
    private const int BATTLEFIELD = 0;
    private readonly GreatWeaponType _heavy;
    private readonly bool _night;
    private readonly List<KeyCode> _release = new();
    private float _playAt = -1f;
    private bool _staged;
    private float _nextGrenade, _nextMine, _nextSwitch = 6f;
    private bool _heavyOn, _fireHeld, _nightVision;
    private int _creator;
    private int _waveAtLoad, _stageAtLoad;

    public BattleScript(GreatWeaponType heavy, bool night)
    {
        _heavy = heavy;
        _night = night;
    }

    public override string label => $"battle {_heavy.ToString().ToLowerInvariant()} {(_night ? "night, night vision on" : "day")}";
    public override int scene => BATTLEFIELD + GameController.SCENE_GUNNER_START;

    public override void prepare()
    {
        lateSave(GameController.MISSION_AMOUNTS - 1, (int)_heavy);
        GameController.gameMode = GameMode.ENDLESS_G;
        GameController.G_SceneIndex = BATTLEFIELD;
    }

    public override void beforeFrame(int frame, float seconds)
    {
        foreach (var key in _release) Input.events.KeyUp(key);
        _release.Clear();
        if (GameStateController.instance is not { } ctrl) return;
        if (!_staged)
        {
            // Before the controller starts: every stage by day or every stage at night, from a late stage on.
            var flag = _night ? GameStateController.NIGHT_FLAG : 0;
            ctrl.endlessNightModeFlagList = [flag, flag, flag];
            ctrl.isNightMode = _night;
            _staged = true;
        }
        if (ctrl.stateMachine is not { } machine) return;
        if (machine.isInState(GameStatePrepare.getInstance()))
        {
            ctrl.endlessStage = STAGE;
            if (UISwitcher.instance is not { isUIChanging: false } || UIPrepare.instance?.uiGetter is not { } briefing) return;
            if (_playAt < 0f) _playAt = seconds + 0.5f;
            if (seconds < _playAt) return;
            if (_night && !_nightVision && briefing.btNightVision is { } vision && vision.gameObject.activeInHierarchy)
            {
                ctrl.onButtonClick(vision);
                _nightVision = true;
                return;
            }
            if (briefing.btPlay is { } play) ctrl.onButtonClick(play);
            return;
        }
        if (!machine.isInState(GameStatePlaying.getInstance())) return;

        if (Car.instance is { } car) car.healFlag = car.property_health;
        var zombies = ZombieListGetter.instance?.currentZombies;
        var alive = zombies?.Count(z => z.healthFlag > 0f) ?? 0;
        if (alive < ALIVE) topUp(ALIVE + 8 - alive);
        if (!ready && alive >= ALIVE)
        {
            ready = true;
            _waveAtLoad = ZombieLevel.instance?.waveIndex ?? -1;
            _stageAtLoad = ctrl.endlessStage;
        }

        aimAtNearest(zombies);
        if (!_fireHeld)
        {
            Input.events.KeyDown(KeyCode.Space);
            _fireHeld = true;
        }
        if (seconds >= _nextSwitch)
        {
            _heavyOn = !_heavyOn;
            press(_heavyOn ? KeyCode.Alpha2 : KeyCode.Alpha1, _release);
            _nextSwitch = seconds + (_heavyOn ? 4f : 3f);
        }
        if (seconds >= _nextGrenade)
        {
            press(KeyCode.G, _release);
            _nextGrenade = seconds + 4f;
        }
        if (seconds >= _nextMine)
        {
            press(KeyCode.M, _release);
            _nextMine = seconds + 6f;
        }
    }

    /// <summary>
    /// More zombies from the next side, a few at a time, of all three kinds and only of the variants each pool has.
    /// They join the running wave's count, so the wave (and with it the stage) holds while the frames are measured.
    /// </summary>
    private void topUp(int count)
    {
        if (ZombieWave.instance is not { currentWaveAmounts: > 0 } wave) return;
        var creators = Object.FindObjectsOfType<ZombieCreator>().Where(c => c.path != null).ToArray();
        if (creators.Length == 0) return;
        var creator = creators[_creator++ % creators.Length];
        if (creator.getWillCreateAmounts() > 0) return;
        var kind = (ObjectType)(_creator % 3);
        var amount = Math.Min(count, 16);
        creator.createZombies(kind, variants(kind), amount, 2f);
        wave.currentWaveTotal += amount;
        wave.currentWaveAmounts += amount;
    }

    /// <summary>An even chance for each template of the kind's pool; one template is the pool's own pick.</summary>
    private static float[] variants(ObjectType kind)
    {
        var templates = FactoryController.instance?.factorys[(int)kind] is FactoryGroup pool ? pool.prefabList.Length : 0;
        return templates < 2 ? [] : Enumerable.Repeat(1f / templates, templates).ToArray();
    }

    internal static void aimAtNearest(List<Zombie>? zombies)
    {
        if (zombies is null || CameraController.instance?.cameraHolder is not { } holder) return;
        Zombie? nearest = null;
        var best = float.MaxValue;
        foreach (var z in zombies)
        {
            if (z.healthFlag <= 0f) continue;
            var d = Vector3.DistanceSquared(z.transform.position, holder.position);
            if (d < best)
            {
                best = d;
                nearest = z;
            }
        }
        if (nearest is not null) holder.LookAt(nearest.transform.position + new Vector3(0f, 1.2f, 0f));
    }

    public override string status() =>
        $"{ZombieListGetter.instance?.currentZombies.Count(z => z.healthFlag > 0f) ?? 0} zombies alive, stage {GameStateController.instance?.endlessStage + 1}, {GameStateController.instance?.stateMachine?.currentState}, " +
        $"{(ZombieLevel.instance?.waveIndex ?? -1) - _waveAtLoad} waves and {(GameStateController.instance?.endlessStage ?? 0) - _stageAtLoad} stages ended since the load was reached";
}

/// <summary>
/// The road late in the career at top speed: the speed key held, the nitro fired every three seconds, the mounted gun
/// fired whenever it can, the vehicle swerving every 0.7 s (which scrapes the zombies that hold on against the blocks beside it) and mended every
/// frame.
/// </summary>
internal sealed class RoadScript : GameScript
{
    private readonly bool _night;
    private readonly int _mission;
    private readonly List<KeyCode> _release = new();
    private float _nextNitro, _nextSwerve, _startedAt;
    private bool _left, _started;
    private KeyCode _steer = KeyCode.None;

    public RoadScript(bool night)
    {
        _night = night;
        _mission = lateMission(gunner: false, night);
    }

    public override string label => $"road {(_night ? "night" : "day")}";
    public override int scene => GameController.SCENE_HIGH_WAY;

    public override void prepare()
    {
        lateSave(_mission);
        GameController.H_SceneIndex = GameController.chapterMissionData[_mission] - 4;
    }

    public override void beforeFrame(int frame, float seconds)
    {
        foreach (var key in _release) Input.events.KeyUp(key);
        _release.Clear();
        if (H_GameStateController.instance is not { stateMachine: { } machine } ctrl) return;
        if (machine.isInState(H_GameStatePrepare.getInstance()))
        {
            if (UISwitcher.instance is { isUIChanging: false } && UIPrepare.instance?.uiGetter?.btPlay is { } play) ctrl.onButtonClick(play);
            return;
        }
        if (!machine.isInState(H_GameStatePlaying.getInstance())) return;
        if (!_started)
        {
            Input.events.KeyDown(KeyCode.W);
            _started = true;
            _startedAt = seconds;
            _nextNitro = seconds + 1f;
        }
        if (H_Car.instance is { } car) car.healthCollision = car.originHealthCollsion;
        // Measured once the vehicle is at speed and the first zombies have had time to jump on.
        ready |= seconds > _startedAt + 8f;
        if (seconds >= _nextNitro)
        {
            press(KeyCode.N, _release);
            _nextNitro = seconds + 3f;
        }
        press(KeyCode.Space, _release);
        if (seconds >= _nextSwerve)
        {
            if (_steer != KeyCode.None) Input.events.KeyUp(_steer);
            _left = !_left;
            _steer = _left ? KeyCode.A : KeyCode.D;
            Input.events.KeyDown(_steer);
            _nextSwerve = seconds + 0.7f;
        }
    }

    public override string status()
    {
        var zombies = Object.FindObjectsOfType<H_Zombie>().Where(z => !z.hasDie).ToArray();
        var holding = zombies.Count(z => z.stateMachine?.currentState is H_ZombieStateCatchIdle or H_ZombieStateShake);
        return $"speed {H_Car.speed:F0}, {zombies.Length} zombies out, {holding} holding on";
    }
}

/// <summary>A menu screen: the main menu, the chapter map, or the lottery wheel spun by a flick every four seconds.</summary>
internal sealed class MenuScript : GameScript
{
    private readonly string? _screen;
    private float _nextFlick;
    private int _flickFrame = -1;

    public MenuScript(string? screen) => _screen = screen;

    public override string label => _screen switch { null => "menu", "UIChapter" => "chapter map", _ => "lottery wheel spinning" };
    public override int scene => GameController.SCENE_MENU;

    public override void prepare()
    {
        GameController.isAddTutorial = false;
        GameData.unlockedMission = 30;
        Environment.SetEnvironmentVariable(MenuScreenPreview.ENV_NAME, _screen);
    }

    public override void beforeFrame(int frame, float seconds)
    {
        if (UISwitcher.instance is not { isUIChanging: false } switcher || switcher.getCurrentUI(true) is not { } top) return;
        if (_screen is null) ready |= top == UIMainMenu.instance;
        else ready |= top.name == _screen;
        if (!ready || _screen != "UILottery") return;
        // A flick across the wheel's lower half, left to right over six frames.
        if (_flickFrame < 0 && seconds >= _nextFlick)
        {
            _flickFrame = 0;
            _nextFlick = seconds + 4f;
        }
        if (_flickFrame < 0) return;
        var x = Screen.width * (0.3f + 0.08f * _flickFrame);
        var y = Screen.height * 0.3f;
        mouse(x, y);
        if (_flickFrame == 0) Input.events.KeyDown(KeyCode.Mouse0);
        if (_flickFrame == 6)
        {
            Input.events.KeyUp(KeyCode.Mouse0);
            _flickFrame = -1;
            GameData.money = 1_000_000;
            return;
        }
        _flickFrame++;
    }
}

/// <summary>The garage's showroom, orbited by a slow drag back and forth across the open screen.</summary>
internal sealed class GarageScript : GameScript
{
    private bool _down;

    public override string label => "garage showroom orbiting";
    public override int scene => GameController.SCENE_CARPORT;

    public override void prepare()
    {
        GameController.isAddTutorial = false;
        GameData.unlockedMission = 30;
    }

    public override void beforeFrame(int frame, float seconds)
    {
        if (P_UICarport.instance is not { } garage || UISwitcher.instance is not { isUIChanging: false } switcher || switcher.getCurrentUI(true) != garage) return;
        if (!ready && seconds < 1f) return;
        ready = true;
        var phase = seconds % 6f / 6f;
        var x = Screen.width * (0.3f + 0.4f * (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
        mouse(x, Screen.height * 0.55f);
        if (!_down)
        {
            Input.events.KeyDown(KeyCode.Mouse0);
            _down = true;
        }
    }
}

/// <summary>
/// A whole career mission played to its end by a player who turns to the nearest zombie and holds the fire key
/// (shooting), or holds the speed key, swerves and fires the mounted gun (driving); nothing is mended.
/// </summary>
internal sealed class CareerScript : GameScript
{
    private readonly int _mission;
    private readonly bool _gunner;
    private readonly List<KeyCode> _release = new();
    private bool _held;
    private float _nextSwerve;
    private bool _left;

    public CareerScript(int mission)
    {
        _mission = mission;
        _gunner = GameController.isMissionGunner(mission);
    }

    public override string label => $"mission {_mission + 1} ({(_gunner ? "shooting" : "driving")})";
    public override int scene => _gunner ? GameController.chapterMissionData[_mission] + GameController.SCENE_GUNNER_START : GameController.SCENE_HIGH_WAY;

    public bool over =>
        _gunner
            ? GameStateController.instance?.stateMachine is { } g && (g.isInState(GameStateOver.getInstance()) || g.isInState(GameStateSaveMe.getInstance()))
            : H_GameStateController.instance?.stateMachine is { } h && (h.isInState(H_GameStateOver.getInstance()) || h.isInState(H_GameStateSaveMe.getInstance()));

    public override void prepare()
    {
        lateSave(_mission);
        GameData.unlockedMission = _mission;
        if (_gunner) GameController.G_SceneIndex = GameController.chapterMissionData[_mission];
        else GameController.H_SceneIndex = GameController.chapterMissionData[_mission] - 4;
    }

    public override void beforeFrame(int frame, float seconds)
    {
        foreach (var key in _release) Input.events.KeyUp(key);
        _release.Clear();
        if (UIPrepare.instance?.uiGetter?.btPlay is { } play && UISwitcher.instance is { isUIChanging: false } switcher && switcher.getCurrentUI(true) == UIPrepare.instance)
        {
            if (_gunner) GameStateController.instance?.onButtonClick(play);
            else H_GameStateController.instance?.onButtonClick(play);
            return;
        }
        if (_gunner ? GameStateController.instance?.stateMachine?.isInState(GameStatePlaying.getInstance()) != true
                    : H_GameStateController.instance?.stateMachine?.isInState(H_GameStatePlaying.getInstance()) != true) return;
        ready = true;
        if (!_held)
        {
            Input.events.KeyDown(_gunner ? KeyCode.Space : KeyCode.W);
            _held = true;
        }
        if (_gunner)
        {
            BattleScript.aimAtNearest(ZombieListGetter.instance?.currentZombies);
            return;
        }
        press(KeyCode.Space, _release);
        if (seconds < _nextSwerve) return;
        Input.events.KeyUp(_left ? KeyCode.A : KeyCode.D);
        _left = !_left;
        Input.events.KeyDown(_left ? KeyCode.A : KeyCode.D);
        _nextSwerve = seconds + 0.7f;
    }
}
