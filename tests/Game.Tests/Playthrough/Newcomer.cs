using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Tutorial;
using Quarrion.UI;
using Random = System.Random;

namespace Game.Tests.Playthrough;

/// <summary>
/// A player new to the game, at the desktop: reads each lesson for a moment before doing what it says, now and then
/// clicks beside a button first, presses a button by mouse, by holding it or by its key in turn, turns the turret
/// with the arrow keys a reaction late and off the mark, and steers round road blocks late or not at all now and
/// then. Everything goes through the engine's input; seeded, so a run repeats.
/// </summary>
public sealed class Newcomer
{
    public readonly Player p;
    private readonly Random _rng;

    /// <summary>Seconds between seeing something and acting on it.</summary>
    public float reaction = 0.45f;

    /// <summary>Spread of the aim, in degrees either way.</summary>
    public float aimError = 2.5f;

    /// <summary>Chance that a press at a lesson's button lands beside it first.</summary>
    public float missButtonChance = 0.3f;

    /// <summary>Chance that a road block ahead goes unnoticed.</summary>
    public float missBlockChance = 0.2f;

    /// <summary>Presses every lesson's button that has a key by its key, never by the mouse.</summary>
    public bool preferKeys;

    /// <summary>The lessons ended by a button's key, with the key.</summary>
    public readonly List<(TutorialType lesson, KeyCode key)> keyed = new();

    /// <summary>Every lesson shown, in order.</summary>
    public readonly List<TutorialType> lessons = new();

    public readonly List<string> log = new();

    public Newcomer(Player player, int seed = 7)
    {
        p = player;
        _rng = new Random(seed);
    }

    private Engine.Testing.ScriptedInput input => p.host.Input;

    private float between(float a, float b) => a + (float)_rng.NextDouble() * (b - a);

    private static TutorialController? tc => TutorialController.instance;

    /// <summary>
    /// Does what the showing lesson asks, once it waits, after reading it; fails when it does not end. True when
    /// there was a lesson.
    /// </summary>
    public bool followLesson()
    {
        if (tc is not { } t || t.tutorialState == TutorialController.TutorialState.NULL) return false;
        for (var i = 0; i < 120 && t.tutorialState == TutorialController.TutorialState.TUTORIAL_SHOW; i++) p.step();
        if (t.tutorialState != TutorialController.TutorialState.TUTORIAL_ING || t.currentTutotialData is not { } data) return false;
        var type = t.currentTutorialType;
        lessons.Add(type);
        log.Add("lesson " + type + " (" + data.operationType + ")");
        p.seconds(between(0.6f, 1.2f));
        for (var attempt = 0; attempt < 3 && stillWaiting(t, type); attempt++) act(t, type, data, attempt);
        if (data.operationType == TutorialOperationType.NOTHING_BUT_WAIT)
            for (var i = 0; i < 240 && stillWaiting(t, type); i++) p.step();
        if (stillWaiting(t, type))
            throw new InvalidOperationException("the lesson " + type + " did not end after the newcomer did what it says; " + string.Join(" | ", log.TakeLast(6)));
        p.seconds(0.6f);
        return true;
    }

    private static bool stillWaiting(TutorialController t, TutorialType type) =>
        t.currentTutorialType == type && t.tutorialState == TutorialController.TutorialState.TUTORIAL_ING;

    public void followLessons(int most = 8)
    {
        for (var i = 0; i < most && followLesson(); i++) { }
    }

    private void act(TutorialController t, TutorialType type, TutorialData data, int attempt)
    {
        switch (data.operationType)
        {
            case TutorialOperationType.BUTTON_CLICK when t.currentBt is { } bt:
                var second = t.currentBt2;
                press(bt, attempt, type);
                if (second is not null && stillWaiting(t, type)) press(second, attempt, type);
                break;
            case TutorialOperationType.OTHER when type == TutorialType.H_CHOOSE_CONTROL:
                p.click(TutorialUISelectCtrl_H.instance!.btButtonCtrl);
                break;
            case TutorialOperationType.OTHER when t.currentBt is { } item:
                // The grenade and the mine are dragged off their button onto the ground in front.
                var c = item.getCenterPos();
                p.slide(c.X * Screen.width, c.Y * Screen.height, Screen.width * between(0.4f, 0.6f), Screen.height * between(0.22f, 0.32f), 24);
                break;
            case TutorialOperationType.OTHER when type == TutorialType.LOTTERY_SLIDE_ROTATE:
                // A fast flick across the wheel.
                p.slide(Screen.width * 0.6f, Screen.height * between(0.3f, 0.4f), Screen.width * 0.42f, Screen.height * 0.7f, 8);
                break;
            case TutorialOperationType.FLICK or TutorialOperationType.OTHER:
                var y = Screen.height * between(0.55f, 0.7f);
                p.slide(Screen.width * 0.25f, y, Screen.width * 0.75f, y + between(-20f, 20f), 40);
                break;
            case TutorialOperationType.TILT:
                hold(KeyCode.A, 0.4f);
                hold(KeyCode.D, 0.4f);
                break;
            case TutorialOperationType.NOTHING_BUT_WAIT:
                break;
            default:
                p.clickAt(Screen.width * between(0.3f, 0.7f), Screen.height * between(0.45f, 0.6f));
                break;
        }
    }

    /// <summary>A press at a button: the first try may land beside it; then by mouse, by a held mouse or by its key.</summary>
    private void press(MyButton bt, int attempt, TutorialType lesson)
    {
        var c = bt.getCenterPos();
        var x = c.X * Screen.width;
        var y = c.Y * Screen.height;
        if (attempt == 0 && _rng.NextDouble() < missButtonChance)
        {
            // Beside the button, towards the middle of the screen, where nothing else may take the press.
            var rect = bt.GetComponent<GUITexture>()!.GetScreenRect();
            var dx = x < Screen.width * 0.5f ? rect.width * 0.5f + 14f : -(rect.width * 0.5f + 14f);
            log.Add("misses " + bt.name);
            p.clickAt(x + dx, y);
            return;
        }
        var way = preferKeys ? 2 : _rng.Next(3);
        // The top bar's Back has no key of its own: the Back key is it, as its cap says.
        var key = bt.desktopKey != KeyCode.None ? bt.desktopKey
            : ReferenceEquals(bt, Quarrion.Menus.UIHead.instance?.uiGetter?.btBack) ? KeyCode.Escape : KeyCode.None;
        if (way == 2 && key != KeyCode.None)
        {
            log.Add("presses " + key + " for " + bt.name);
            keyed.Add((lesson, key));
            p.press(key);
            return;
        }
        if (way == 1)
        {
            log.Add("holds " + bt.name);
            input.MouseMove(x, y);
            p.step();
            input.MouseDown(0);
            p.seconds(between(0.3f, 0.6f));
            input.MouseUp(0);
            p.step();
            p.settle();
            return;
        }
        log.Add("clicks " + bt.name);
        p.clickAt(x, y);
    }

    private void hold(KeyCode key, float seconds)
    {
        input.KeyDown(key);
        p.seconds(seconds);
        input.KeyUp(key);
        p.step();
    }

    /// <summary>From the chapter map: the mission's button, the garage on the way (its lessons and Play), the briefing.</summary>
    public void startMission(int mission)
    {
        p.click(Quarrion.Menus.UIChapter.instance!.uiGetter!.missionItems[mission].btMission);
        p.waitFor(() => p.scene != GameController.SCENE_MENU && p.scene != GameController.SCENE_LOADING, 10f, "the next scene");
        if (p.scene == GameController.SCENE_CARPORT)
        {
            p.waitFor(() => Quarrion.Menus.P_UICarport.instance is { } c && p.top == c, 10f, "the garage");
            p.seconds(0.5f);
            p.settle();
            followLessons();
            if (GameController.IsPlayScene(p.scene) || p.scene == GameController.SCENE_LOADING) { }
            else
            {
                p.click(Quarrion.Menus.P_UICarport.instance!.uiGetter!.btPlay);
                followLessons();
            }
            p.waitFor(() => GameController.IsPlayScene(p.scene), 10f, "the play scene");
        }
        p.waitForBriefing();
    }

    /// <summary>The briefing's lessons, then Play when it is still there (the last lesson may be Play itself).</summary>
    public void startPlay()
    {
        followLessons();
        if (p.inGunner(GameStatePrepare.getInstance()) || p.inHighway(H_GameStatePrepare.getInstance()))
        {
            p.seconds(reaction);
            if (_rng.Next(2) == 0) p.press(KeyCode.Return);
            else p.clickPlay();
        }
        p.settle();
    }

    /// <summary>
    /// Fights the waves until the mission ends: picks the nearest zombie, turns to it with the arrow keys (a reaction
    /// late, and off by up to the aim error), fires a burst with Space, and follows each lesson as it comes.
    /// </summary>
    public void playShooting(float maxSeconds = 900f)
    {
        var elapsed = 0f;
        var yawOff = 0f;
        var pitchOff = 0f;
        Zombie? target = null;
        var heavyBursts = 0;
        var nextReport = 0f;
        while (elapsed < maxSeconds)
        {
            if (followLesson()) continue;
            if (p.inGunner(GameStateOver.getInstance()) || p.inGunner(GameStateSaveMe.getInstance())) return;
            var next = pickZombie();
            if (next is null)
            {
                p.seconds(0.2f);
                elapsed += 0.2f;
                continue;
            }
            if (!ReferenceEquals(next, target))
            {
                target = next;
                yawOff = between(-aimError, aimError);
                pitchOff = between(-aimError, aimError) * 0.5f;
                p.seconds(reaction);
                elapsed += reaction;
            }
            elapsed += turnTowards(target, yawOff, pitchOff);
            input.KeyDown(KeyCode.Space);
            p.seconds(0.5f);
            input.KeyUp(KeyCode.Space);
            p.step();
            elapsed += 0.52f;
            // Tried the heavy weapon as the lesson showed, then back to the machine gun for the waves.
            if (WeaponController.instance is { isGunEmitter: false } && ++heavyBursts >= 3)
            {
                p.press(KeyCode.Alpha1);
                heavyBursts = 0;
            }
            if (Car.instance is { } car && car.healFlag < car.property_health * 0.35f && GameData.healthBags > 0
                && UIPlaying.instance?.uiGetter?.btHealthBag is { } pack && pack.gameObject.activeInHierarchy)
                p.press(KeyCode.H);
            if (elapsed > nextReport && Car.instance is { } c)
            {
                nextReport = elapsed + 15f;
                log.Add("t=" + (int)elapsed + " durability " + (int)c.healFlag + "/" + (int)c.property_health + " zombies " + ZombieListGetter.instance?.currentZombies.Count);
            }
        }
        throw new InvalidOperationException("the shooting mission did not end in " + maxSeconds + " s; the screens are [" + p.stack() + "]");
    }

    private static Zombie? pickZombie()
    {
        if (ZombieListGetter.instance is not { } zombies || Camera.main is not { } cam) return null;
        var eye = cam.transform.position;
        return zombies.currentZombies.Where(z => z.healthFlag > 0f && !z.hasDead && z.gameObject.activeInHierarchy)
            .OrderBy(z => Vector3.Distance(z.transform.position, eye)).FirstOrDefault();
    }

    /// <summary>Holds the arrow keys until the turret looks at the zombie's chest give or take the offsets; seconds spent.</summary>
    private float turnTowards(Zombie z, float yawOff, float pitchOff)
    {
        const float tolerance = 3f;
        var spent = 0f;
        for (var i = 0; i < 150; i++)
        {
            if (CameraController.instance is not { } turret || Camera.main is not { } cam || z.hasDead) break;
            var d = z.transform.position + Vector3.UnitY * 1.2f - cam.transform.position;
            var wantYaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI + yawOff;
            var wantPitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI + pitchOff;
            var e = turret.transform.eulerAngles;
            var yawDelta = deltaAngle(e.Y, wantYaw);
            var pitchDelta = deltaAngle(e.X, wantPitch);
            var turnX = yawDelta > tolerance ? KeyCode.RightArrow : yawDelta < -tolerance ? KeyCode.LeftArrow : KeyCode.None;
            var turnY = pitchDelta > tolerance ? KeyCode.DownArrow : pitchDelta < -tolerance ? KeyCode.UpArrow : KeyCode.None;
            setHeld(KeyCode.RightArrow, turnX == KeyCode.RightArrow);
            setHeld(KeyCode.LeftArrow, turnX == KeyCode.LeftArrow);
            setHeld(KeyCode.DownArrow, turnY == KeyCode.DownArrow);
            setHeld(KeyCode.UpArrow, turnY == KeyCode.UpArrow);
            if (turnX == KeyCode.None && turnY == KeyCode.None) break;
            p.step();
            spent += 1f / 60f;
        }
        foreach (var k in new[] { KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.DownArrow, KeyCode.UpArrow }) setHeld(k, false);
        p.step();
        return spent;
    }

    /// <summary>
    /// Where the vehicle should run for the nearest block ahead to pass its hanging side a little off. A block whose
    /// other side would need the vehicle to cut across in front of it, with the block already close, is let pass: a
    /// player scrapes with the side already facing the block and waits for the next one rather than swerve into it.
    /// </summary>
    private static float? scrapeTarget(H_Car car)
    {
        var left = car.leftZombies.Any(z => z != null);
        var right = car.rightZombies.Any(z => z != null);
        H_RoadBlock? next = null;
        foreach (var block in Engine.Object.FindObjectsOfType<H_RoadBlock>())
        {
            if (!block.gameObject.activeInHierarchy) continue;
            var z = block.transform.position.Z;
            if (z < 4f || z > 70f) continue;
            if (next is null || z < next.transform.position.Z) next = block;
        }
        if (next?.GetComponentInChildren<Collider>() is not { } c) return null;
        var b = c.bounds;
        var x = car.transform.position.X;
        var passRight = left && (!right || b.center.X < x);
        var want = passRight ? b.max.X + 1.3f : b.min.X - 1.3f;
        var crosses = passRight ? x < b.max.X : x > b.min.X;
        if (crosses && b.min.Z < 45f) return null;
        return want;
    }

    /// <summary>
    /// The steering key for a lateral goal, leading the vehicle's drift: the steering keeps turning for a while after
    /// a key is let go, so a driver lets go early rather than hold the key until the vehicle is there.
    /// </summary>
    private static int steerTowards(float want, float x, float drift)
    {
        var ahead = x + drift * 0.45f;
        return want > ahead + 0.3f ? 1 : want < ahead - 0.3f ? -1 : 0;
    }

    private readonly HashSet<KeyCode> _held = new();

    private void setHeld(KeyCode key, bool down)
    {
        if (down && _held.Add(key)) input.KeyDown(key);
        else if (!down && _held.Remove(key)) input.KeyUp(key);
    }

    private static float deltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>
    /// Drives until the run ends: steers away from a road block ahead a reaction late (or misses it now and then),
    /// swerves while zombies hang on, and follows each lesson as it comes.
    /// </summary>
    public void playDriving(float maxSeconds = 900f)
    {
        // Blocks come back from their pool further up the road: each showing is noticed (or missed) afresh.
        var noticed = new Dictionary<H_RoadBlock, float>();
        var ignored = new HashSet<H_RoadBlock>();
        var lastZ = new Dictionary<H_RoadBlock, float>();
        var lastX = float.NaN;
        var clock = 0f;
        var swerveLeft = true;
        var swerveUntil = 0f;
        var lastHealth = -1;
        var nextTrick = 0f;
        var nextReport = 0f;
        var fullSince = float.NaN;
        while (clock < maxSeconds)
        {
            if (followLesson()) continue;
            if (p.inHighway(H_GameStateOver.getInstance()) || p.inHighway(H_GameStateSaveMe.getInstance()))
            {
                setHeld(KeyCode.A, false);
                setHeld(KeyCode.D, false);
                return;
            }
            var car = H_Car.instance;
            var steer = 0;
            if (car is not null)
            {
                var x = car.transform.position.X;
                var drift = float.IsNaN(lastX) ? 0f : (x - lastX) / 0.1f;
                lastX = x;
                H_RoadBlock? dodge = null;
                foreach (var block in Engine.Object.FindObjectsOfType<H_RoadBlock>())
                {
                    if (!block.gameObject.activeInHierarchy) continue;
                    var b = block.transform.position;
                    if (lastZ.TryGetValue(block, out var was) && b.Z > was + 10f)
                    {
                        noticed.Remove(block);
                        ignored.Remove(block);
                    }
                    lastZ[block] = b.Z;
                    if (b.Z < 2f || b.Z > 90f || MathF.Abs(b.X - x) > 3.2f) continue;
                    if (!noticed.ContainsKey(block))
                    {
                        noticed[block] = clock + reaction;
                        var misses = _rng.NextDouble() < missBlockChance;
                        if (misses) ignored.Add(block);
                        log.Add("t=" + clock.ToString("0.0") + " block " + block.name + " at x " + b.X.ToString("0.0") + " z " + (int)b.Z + ", car at x " + x.ToString("0.0") + (misses ? ", not seen" : ""));
                    }
                    if (ignored.Contains(block) || clock < noticed[block]) continue;
                    if (dodge is null || b.Z < dodge.transform.position.Z) dodge = block;
                }
                // The nearest block seen in the vehicle's way is the one steered round.
                if (dodge is not null)
                {
                    steer = dodge.transform.position.X > x ? -1 : 1;
                    if (x < -6f) steer = 1;
                    if (x > 6f) steer = -1;
                }
                // Zombies hanging on: the gun once its gauge is full (seen a reaction after it fills), the nitro against
                // three or more, as the lessons show.
                var hanging = car.getHangedZombieCount();
                var full = H_Collector.instance is { isProgressFull: true };
                if (!full) fullSince = float.NaN;
                else if (float.IsNaN(fullSince)) fullSince = clock;
                if (hanging > 0 && full && clock > fullSince + reaction && clock > nextTrick)
                {
                    log.Add("fires at the hanging zombies");
                    p.press(KeyCode.Space);
                    nextTrick = clock + reaction;
                }
                else if (hanging >= 3 && car.currentSpeedUp > 0 && car.canSpeedUp() && clock > nextTrick)
                {
                    log.Add("fires the nitro");
                    p.press(KeyCode.N);
                    nextTrick = clock + 1f;
                }
                // Scraping, as the lesson says: the side a zombie hangs on is steered past a block, close enough for the
                // block to take the zombie and not the vehicle.
                if (car.isZombieHanged() && scrapeTarget(car) is { } want)
                    steer = steerTowards(want, x, drift);
                else if (steer == 0 && car.isZombieHanged())
                {
                    if (clock > swerveUntil)
                    {
                        swerveLeft = !swerveLeft;
                        swerveUntil = clock + 0.4f;
                    }
                    steer = swerveLeft ? -1 : 1;
                }
            }
            setHeld(KeyCode.A, steer < 0);
            setHeld(KeyCode.D, steer > 0);
            p.step(6);
            clock += 0.1f;
            if (car is not null && (car.healthCollision != lastHealth || clock > nextReport))
            {
                lastHealth = car.healthCollision;
                nextReport = clock + 10f;
                log.Add("t=" + (int)clock + " hits left " + car.healthCollision + " hanging " + car.getHangedZombieCount()
                    + " at " + (int)(H_Taximeter.instance?.distance ?? 0f) + " m");
            }
        }
        throw new InvalidOperationException("the drive did not end in " + maxSeconds + " s; the screens are [" + p.stack() + "]");
    }
}
