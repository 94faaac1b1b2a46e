using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;
using Object = Engine.Object;

namespace Game.Tests.Playthrough;

/// <summary>
/// The whole game on the fixed clock, started at the menu on a data folder of its own and played the way a player
/// at the desktop does: buttons are clicked with the mouse at their centres, keys pressed. <see cref="relaunch"/>
/// quits and starts again on the same folder, so what a test reads back is what reached the save file.
/// </summary>
public sealed class Player : IDisposable
{
    public readonly string dataDir;
    public HeadlessHost host { get; private set; }
    private readonly int _width, _height;

    public Player(int width = 800, int height = 480, bool tutorial = false, Action? before = null)
    {
        _width = width;
        _height = height;
        dataDir = Path.Combine(Path.GetTempPath(), "quarrion-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        host = launch(tutorial, before);
    }

    private HeadlessHost launch(bool tutorial, Action? before)
    {
        var h = HeadlessHost.Start(_width, _height, dataDir: dataDir);
        GameBootstrap.Register();
        GameController.isAddTutorial = tutorial;
        before?.Invoke();
        h.LoadScene(GameController.SCENE_MENU);
        host = h;
        // A later day's start opens the daily bonus over the main menu; the caller decides what to do with it.
        waitFor(() => UIMainMenu.instance is not null && !switcher.isUIChanging && top is not null, 10f, "the main menu");
        h.StepSeconds(0.5f);
        return h;
    }

    /// <summary>Quits (the save is flushed as on the desktop) and starts the game again on the same data folder.</summary>
    public void relaunch(Action? before = null)
    {
        PlayerPrefs.Save();
        host.Dispose();
        launch(false, before);
    }

    public UISwitcher switcher => UISwitcher.instance!;
    public UIBase? top => UISwitcher.instance?.getCurrentUI(true);
    public int scene => SceneManager.GetActiveScene().buildIndex;

    public void step(int frames = 1) => host.Step(frames);
    public void seconds(float s) => host.StepSeconds(s);

    /// <summary>Steps until no screen switch runs.</summary>
    public void settle()
    {
        for (var i = 0; i < 300 && UISwitcher.instance is { isUIChanging: true }; i++) host.Step();
        host.Step();
    }

    public void waitFor(Func<bool> done, float maxSeconds, string what)
    {
        for (var t = 0f; t < maxSeconds; t += 1f / 60f)
        {
            if (done()) return;
            host.Step();
        }
        if (!done()) throw new InvalidOperationException($"{what} never came; the screens are [{stack()}] in scene {scene}");
    }

    public string stack() => UISwitcher.instance is { } s ? string.Join(", ", s.uiList.Select(u => u.name)) : "";

    /// <summary>A mouse click at the centre of the button, as the player makes it; the screens settle after.</summary>
    public void click(MyButton? bt)
    {
        if (bt is null) throw new ArgumentNullException(nameof(bt));
        var c = bt.getCenterPos();
        clickAt(c.X * Screen.width, c.Y * Screen.height);
    }

    /// <summary>A mouse click at screen pixels from the lower left.</summary>
    public void clickAt(float x, float y)
    {
        host.Input.MouseMove(x, y);
        host.Step();
        host.Input.MouseDown(0);
        host.Step();
        host.Input.MouseUp(0);
        host.Step();
        settle();
    }

    /// <summary>Closes the full-screen ad the way the player does, once its countdown lets them; nothing when none shows.</summary>
    public void closeAd()
    {
        if (!ImmersiveInterstitialPanelVessik.IsShowing) return;
        var panel = Object.FindObjectOfType<ImmersiveInterstitialPanelVessik>(true)!;
        waitFor(() => panel.isCloseEnabled, 10f, "the ad's close button");
        var r = panel.closeButton!.GetComponent<RectTransform>()!.screenRect;
        clickAt(r.center.X, r.center.Y);
        if (ImmersiveInterstitialPanelVessik.IsShowing) throw new InvalidOperationException("the ad did not close");
    }

    /// <summary>
    /// Does what the showing tutorial step asks, once it waits for the player: a tap on the screen, a click on the
    /// button it points at, or a slide across. True when there was a step to follow.
    /// </summary>
    public bool followTutorial(Action<string>? log = null)
    {
        if (TutorialController.instance is not { } tc || tc.tutorialState == TutorialController.TutorialState.NULL) return false;
        // Let the panel come in fully first.
        for (var i = 0; i < 120 && tc.tutorialState == TutorialController.TutorialState.TUTORIAL_SHOW; i++) host.Step();
        if (tc.tutorialState != TutorialController.TutorialState.TUTORIAL_ING || tc.currentTutotialData is not { } data) return false;
        var type = tc.currentTutorialType;
        log?.Invoke("tutorial " + type + " (" + data.operationType + ")");
        switch (data.operationType)
        {
            case TutorialOperationType.BUTTON_CLICK when tc.currentBt is { } bt:
                var second = tc.currentBt2;
                click(bt);
                if (second is not null) click(second);
                break;
            case TutorialOperationType.OTHER when type == TutorialType.H_CHOOSE_CONTROL:
                click(TutorialUISelectCtrl_H.instance!.btButtonCtrl);
                break;
            case TutorialOperationType.OTHER when tc.currentBt is { } item:
                // The grenade and the mine: dragged off their button onto the ground a few metres out.
                var c = item.getCenterPos();
                slide(c.X * Screen.width, c.Y * Screen.height, Screen.width * 0.5f, Screen.height * 0.27f, 20);
                break;
            case TutorialOperationType.FLICK or TutorialOperationType.OTHER:
                slide(200, 300, 600, 320);
                break;
            case TutorialOperationType.NOTHING_BUT_WAIT:
                host.StepSeconds(1f);
                break;
            default:
                clickAt(20, 240);
                break;
        }
        host.StepSeconds(0.6f);
        return true;
    }

    /// <summary>A finger (the mouse) dragged quickly from one point to another, over a sixth of a second by default.</summary>
    public void slide(float x0, float y0, float x1, float y1, int frames = 10)
    {
        host.Input.MouseMove(x0, y0);
        host.Input.MouseDown(0);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            host.Input.MouseMove(x0 + (x1 - x0) * i / frames, y0 + (y1 - y0) * i / frames);
            host.Step();
        }
        host.Input.MouseUp(0);
        host.Step();
    }

    /// <summary>Follows the tutorial while it has steps waiting, at most <paramref name="steps"/> of them.</summary>
    public void followAllTutorial(int steps = 8, Action<string>? log = null)
    {
        for (var i = 0; i < steps && followTutorial(log); i++) { }
    }

    public bool inGunner(State<GameStateController> state) => GameStateController.instance?.stateMachine?.isInState(state) == true;

    public bool inHighway(State<H_GameStateController> state) => H_GameStateController.instance?.stateMachine?.isInState(state) == true;

    /// <summary>
    /// From the chapter map: clicks the mission, plays through the garage when it comes first, and waits for the
    /// play scene's briefing.
    /// </summary>
    public void startMission(int mission, Action<string>? log = null)
    {
        if (top != UIChapter.instance) throw new InvalidOperationException("not on the chapter map but on [" + stack() + "]");
        click(UIChapter.instance!.uiGetter!.missionItems[mission].btMission);
        passGarage(log);
        waitForBriefing();
    }

    /// <summary>Once the garage is open every start goes through it: the player presses its Play.</summary>
    public void passGarage(Action<string>? log = null)
    {
        waitFor(() => scene != GameController.SCENE_MENU && scene != GameController.SCENE_LOADING, 10f, "the next scene");
        if (scene != GameController.SCENE_CARPORT) return;
        waitFor(() => P_UICarport.instance is { } c && top == c, 10f, "the garage");
        // The garage opens behind its door; the player presses once it is open.
        host.StepSeconds(0.5f);
        settle();
        followAllTutorial(8, log);
        click(P_UICarport.instance!.uiGetter!.btPlay);
        followAllTutorial(8, log);
        waitFor(() => GameController.IsPlayScene(scene), 10f, "the play scene");
    }

    /// <summary>Every zombie in sight takes a head shot (the player's aim is not what these tests are about).</summary>
    public void shootAll()
    {
        foreach (var z in ZombieListGetter.instance!.currentZombies.ToArray())
            if (z.healthFlag > 0f) z.onShoot(z.transform.position + Vector3.UnitY * 1.6f, 1000f);
    }

    public void waitForBriefing()
    {
        waitFor(() => inGunner(GameStatePrepare.getInstance()) || inHighway(H_GameStatePrepare.getInstance()), 30f, "the briefing");
        settle();
    }

    /// <summary>Play on the briefing, as the player clicks it.</summary>
    public void clickPlay() => click(UIPrepare.instance!.uiGetter!.btPlay);

    /// <summary>
    /// Plays the shooting mission until it ends: with <paramref name="shoot"/> every zombie in sight is hit in the head
    /// once a second (the player's aim is not what is tested here), without it the vehicle takes what comes.
    /// </summary>
    public void playShooting(bool shoot, float maxSeconds = 600f, Action<string>? log = null)
    {
        for (var t = 0f; t < maxSeconds; t += 1f)
        {
            followAllTutorial(3, log);
            if (inGunner(GameStateOver.getInstance()) || inGunner(GameStateSaveMe.getInstance())) return;
            if (shoot) shootAll();
            host.StepSeconds(1f);
        }
        throw new InvalidOperationException("the shooting mission did not end in " + maxSeconds + " s; the screens are [" + stack() + "]");
    }

    /// <summary>
    /// Drives on until the run ends: straight (the road's first missions can be driven so), or swerving left and right
    /// every half second, which scrapes off the zombies that hold on.
    /// </summary>
    public void playDriving(float maxSeconds = 600f, bool swerve = false, Action<string>? log = null)
    {
        var left = true;
        for (var t = 0f; t < maxSeconds; t += 0.5f)
        {
            followAllTutorial(3, log);
            if (inHighway(H_GameStateOver.getInstance()) || inHighway(H_GameStateSaveMe.getInstance())) return;
            if (swerve) host.Input.KeyDown(left ? KeyCode.A : KeyCode.D);
            host.StepSeconds(0.5f);
            if (swerve) host.Input.KeyUp(left ? KeyCode.A : KeyCode.D);
            left = !left;
        }
        throw new InvalidOperationException("the drive did not end in " + maxSeconds + " s; the screens are [" + stack() + "]");
    }

    /// <summary>
    /// Drives to the end of the road. The road is random and this driver does not dodge, so when the vehicle goes the
    /// player buys Save Me (with coins given for it) and drives on; what is tested is where the run ends.
    /// </summary>
    public void playDrivingToTheEnd(bool swerve = false, Action<string>? log = null)
    {
        playDriving(swerve: swerve, log: log);
        for (var i = 0; i < 5 && inHighway(H_GameStateSaveMe.getInstance()); i++)
        {
            settle();
            GameData.money += 20000;
            click(UISureDialog.instance!.uiGetter!.btOk);
            playDriving(swerve: swerve, log: log);
        }
    }

    /// <summary>Waits for the result screen (through the full-screen ad, which the player closes).</summary>
    public void waitForResult(UIBase? result)
    {
        waitFor(() => ImmersiveInterstitialPanelVessik.IsShowing || top == result, 10f, result?.name ?? "the result");
        closeAd();
        waitFor(() => top == result, 5f, result?.name ?? "the result");
        settle();
        // The result counts up its figures before its buttons take input; the player watches it.
        waitFor(() => !UIWidget.isAllIgnoreInput, 10f, "the result's buttons");
        host.StepSeconds(0.5f);
    }

    /// <summary>
    /// On the mission-complete screen of a fresh save: follows its lessons (with <paramref name="followLesson"/>) into
    /// the lottery and through its spin, closes what opens over the result, goes on to the chapter map and follows the
    /// lessons waiting there (<paramref name="followLessons"/>).
    /// </summary>
    public void leaveFirstResults(Func<bool> followLesson, Action followLessons)
    {
        for (int i = 0, idle = 0; i < 60 && idle < 3; i++)
        {
            var busy = followLesson() || (top == UILottery.instance && UILottery.instance!.state == UILottery.State.ROTATING);
            idle = busy ? 0 : idle + 1;
            seconds(0.5f);
        }
        if (top == UILottery.instance) click(UILottery.instance!.uiGetter!.btBack);
        if (top == UIRateDialog.instance) click(UIRateDialog.instance!.uiGetter!.btLater);
        if (top == UILimitedTimeOfferDialog.instance) click(UILimitedTimeOfferDialog.instance!.uiGetter!.btCancel);
        if (top != UIGameComplete.instance) throw new InvalidOperationException("not back on the result but on [" + stack() + "]");
        backToMenu(UIGameComplete.instance!.uiGetter!.btNext);
        followLessons();
    }

    /// <summary>From a result screen's button back to the menu, through the loading scene and any ad.</summary>
    public void backToMenu(MyButton? bt)
    {
        click(bt);
        waitFor(() => scene == GameController.SCENE_MENU, 15f, "the menu scene");
        waitFor(() => ImmersiveInterstitialPanelVessik.IsShowing || (UISwitcher.instance is { isUIChanging: false } && top is not null), 10f, "the menu screens");
        closeAd();
        settle();
    }

    public void press(KeyCode key)
    {
        host.Input.KeyDown(key);
        host.Step();
        host.Input.KeyUp(key);
        host.Step();
        settle();
    }

    public void Dispose()
    {
        host.Dispose();
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temp folder gets cleaned another day.
        }
    }
}
