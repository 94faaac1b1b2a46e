/*
 * Drives tutorial steps with simulated mouse and keyboard input on a headless host and checks when
 * a step ends, what it releases and what it leaves saved. Each test first sets the completion
 * flags so that only the steps under test are open, then starts the gunner briefing or a highway
 * run, waits with Shown until the step takes input, acts, and waits with Hidden until it has gone.
 * The helpers press and letGo are a pair, because the held variants leave an input down across the
 * assertions. The flags live in the static GameData.tutorialCompleteList, so each test writes the
 * whole list before relying on it.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.Mode;
using Game.Tests.Highway.Mode;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Tutorial.TutorialKit;
using State = Quarrion.Tutorial.TutorialController.TutorialState;

namespace Game.Tests.Tutorial;

/// <summary>A step ends when the player does what it says, with whichever input: the mouse, a held button, or the key.</summary>
public class StepInputTests
{
    /// <summary>
    /// The two held variants return from press with the input still down, so the caller has to
    /// release it. Click and Key release it themselves.
    /// </summary>
    public enum Press { Click, HeldMouse, Key, HeldKey }

    /// <summary>
    /// Overwrites the flag of each step, so nothing left from an earlier test counts. A step passed
    /// in becomes false and the rest true; with no arguments the whole tutorial is done.
    /// </summary>
    private static void completeAllBut(params TutorialType[] open)
    {
        for (var i = 0; i < TutorialController.TUTURIAL_AMOUNTS; i++) GameData.tutorialCompleteList[i] = !open.Contains((TutorialType)i);
    }

    /// <summary>Presses the button the way the case says; a held press stays down.</summary>
    private static void press(HeadlessHost host, MyButton bt, KeyCode key, Press how)
    {
        // The centre is a fraction of the screen, hence the scaling to pixels before the mouse is
        // moved there.
        var c = bt.getCenterPos();
        switch (how)
        {
            case Press.Click:
            case Press.HeldMouse:
                // The pointer gets a frame of its own over the button before the mouse goes down,
                // and the down state gets a frame before a click lets go, so that move, press and
                // release are seen in separate frames.
                host.Input.MouseMove(c.X * Screen.width, c.Y * Screen.height);
                host.Step();
                host.Input.MouseDown(0);
                host.Step();
                if (how == Press.Click) host.Input.MouseUp(0);
                break;
            case Press.Key:
                // The frame between down and up lets the game see the key as down; without it both
                // would fall into the same frame.
                host.Input.KeyDown(key);
                host.Step();
                host.Input.KeyUp(key);
                break;
            case Press.HeldKey:
                host.Input.KeyDown(key);
                break;
        }
        // Two more frames let the release, or the continued hold, reach the tutorial before the
        // caller asserts.
        host.Step(2);
    }

    /// <summary>
    /// Releases both the mouse and the key whichever was used, so one call serves all the Press
    /// cases.
    /// </summary>
    private static void letGo(HeadlessHost host, KeyCode key)
    {
        host.Input.MouseUp(0);
        host.Input.KeyUp(key);
        host.Step();
    }

    [Theory]
    [InlineData(Press.Click)]
    [InlineData(Press.HeldMouse)]
    [InlineData(Press.Key)]
    [InlineData(Press.HeldKey)]
    public void The_fire_step_ends_on_a_click_a_held_button_or_space_and_lets_the_zombies_come(Press how)
    {
        using var host = Battlefield.startBriefing(before: () =>
        {
            GameController.isAddTutorial = true;
            completeAllBut(TutorialType.G_BUTTON_FIRE);
        });
        Battlefield.pressPlay(host);
        var tc = TutorialController.instance!;
        var ctrl = GameStateController.instance!;
        Assert.Equal(TutorialType.G_BUTTON_FIRE, tc.currentTutorialType);
        // Shown runs 0.85 s, just over the 0.8 s show time of the step's row, so the press below
        // meets a step that is already waiting for the player.
        Shown(host);
        press(host, UIPlaying.instance!.uiGetter!.btFire!, KeyCode.Space, how);
        // Still holding, the step has already gone into hiding: the gun fires and the lesson is done.
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        // The completion flag is set as soon as hiding begins, not when the panel has gone.
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.G_BUTTON_FIRE]);
        // 0.55 s outlasts the row's 0.5 s hide time, with the input still held in the held cases.
        // The state is NULL only after that, and the zombie pause and the back button lock are
        // checked then.
        Hidden(host);
        letGo(host, KeyCode.Space);
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.False(ctrl.isPauseCreateZombie);
        Assert.False(ctrl.isLockBackButton);
    }

    /// <summary>
    /// The names give the order and the input of the two presses. LeftOnly is the negative case: it
    /// presses left twice and right not at all.
    /// </summary>
    public enum Steer { ClickRightThenLeft, ClickLeftThenRight, KeysAThenD, KeysDThenA, HoldLeftThenHoldRight, MouseLeftKeyRight, LeftOnly }

    [Theory]
    [InlineData(Steer.ClickRightThenLeft)]
    [InlineData(Steer.ClickLeftThenRight)]
    [InlineData(Steer.KeysAThenD)]
    [InlineData(Steer.KeysDThenA)]
    [InlineData(Steer.HoldLeftThenHoldRight)]
    [InlineData(Steer.MouseLeftKeyRight)]
    [InlineData(Steer.LeftOnly)]
    public void The_steering_step_ends_once_both_buttons_were_pressed_in_either_order_by_any_input(Steer how)
    {
        using var run = new HighwayRun(before: () =>
        {
            GameController.isAddTutorial = true;
            GameData.isHighwayButtonCtrl = true;
            completeAllBut(TutorialType.H_LEFT_RIGHT_BUTTON);
        });
        var host = run.host;
        run.play();
        var tc = TutorialController.instance!;
        Assert.Equal(TutorialType.H_LEFT_RIGHT_BUTTON, tc.currentTutorialType);
        // The run's progress is held although this step's table row has isPause false, so the two
        // settings must not be taken for one another.
        Assert.True(run.controller.isPauseGameProgress);
        Shown(host);
        // The left button is paired with A and the right one with D throughout the cases below;
        // press uses either the button or the key, depending on the Press value.
        var left = run.hud.uiGetter!.btLeft!;
        var right = run.hud.uiGetter.btRight!;
        (MyButton bt, KeyCode key, Press p)[] presses = how switch
        {
            Steer.ClickRightThenLeft => [(right, KeyCode.D, Press.Click), (left, KeyCode.A, Press.Click)],
            Steer.ClickLeftThenRight => [(left, KeyCode.A, Press.Click), (right, KeyCode.D, Press.Click)],
            Steer.KeysAThenD => [(left, KeyCode.A, Press.Key), (right, KeyCode.D, Press.Key)],
            Steer.KeysDThenA => [(right, KeyCode.D, Press.Key), (left, KeyCode.A, Press.Key)],
            Steer.HoldLeftThenHoldRight => [(left, KeyCode.A, Press.HeldMouse), (right, KeyCode.D, Press.HeldKey)],
            Steer.MouseLeftKeyRight => [(left, KeyCode.A, Press.Click), (right, KeyCode.D, Press.Key)],
            _ => [(left, KeyCode.A, Press.Click), (left, KeyCode.A, Press.Key)],
        };
        foreach (var (bt, key, p) in presses)
        {
            // Checked before each press, so on the second round it also proves that the first side
            // alone did not end the step.
            Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
            press(host, bt, key, p);
            // A held mouse button is let go before the next press, while a held key stays down
            // until letGo. In HoldLeftThenHoldRight the right side is therefore still held when
            // the hiding state is checked.
            if (p is Press.HeldMouse) { host.Input.MouseUp(0); host.Step(); }
        }
        if (how == Steer.LeftOnly)
        {
            // Two seconds are well past the 0.5 s hide time, so a step that had wrongly begun to
            // end would be gone by now. A click on left and then A count as the same side.
            host.StepSeconds(2f);
            Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
            Assert.True(run.controller.isPauseGameProgress);
            return;
        }
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        // D is the one input that can still be down here, from the HeldKey case.
        letGo(host, KeyCode.D);
        Hidden(host);
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.False(run.controller.isPauseGameProgress);
    }

    [Fact]
    public void A_steering_step_done_is_saved_at_once_so_a_run_quit_without_saving_does_not_bring_it_back()
    {
        using var run = new HighwayRun(before: () =>
        {
            GameController.isAddTutorial = true;
            GameData.isHighwayButtonCtrl = true;
            completeAllBut(TutorialType.H_LEFT_RIGHT_BUTTON);
        });
        var host = run.host;
        run.play();
        Shown(host);
        run.press(KeyCode.A);
        run.press(KeyCode.D);
        Hidden(host);
        // Quit without any other save on the way: the next launch reads the lesson as done.
        GameData.tutorialCompleteList[(int)TutorialType.H_LEFT_RIGHT_BUTTON] = false;
        // The flag was cleared in memory just before, so a true after this call can only come from
        // the stored data.
        GameData.readAllData();
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.H_LEFT_RIGHT_BUTTON]);
        // Starting the highway again must find no open lesson, which shows as NULL_STAR for the
        // current step.
        TutorialController.instance!.onHighwayStart();
        Assert.Equal(TutorialType.NULL_STAR, TutorialController.instance.currentTutorialType);
    }

    [Fact]
    public void The_slide_step_ends_with_a_mouse_drag_across_the_view()
    {
        using var host = Battlefield.startBriefing(before: () =>
        {
            GameController.isAddTutorial = true;
            // Together with the next line this opens three linked steps: G_WELCOM leads to
            // G_SWIPE_TURN_AROUND, which leads to G_PRESS_TO_START. The last one must be open too,
            // as the test ends by seeing it become current.
            completeAllBut(TutorialType.G_SWIPE_TURN_AROUND, TutorialType.G_PRESS_TO_START);
            GameData.tutorialCompleteList[(int)TutorialType.G_WELCOM] = false;
        });
        var tc = TutorialController.instance!;
        host.StepSeconds(0.5f);
        Assert.Equal(TutorialType.G_WELCOM, tc.currentTutorialType);
        Shown(host);
        var briefing = UIPrepare.instance!;
        // The drawing checks read the last frame, so they have to come after Shown, when the panel
        // is fully there.
        AssertPanelClear(tc, ("the briefing", DrawnPart(briefing, "imgPanel")));
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.G_SWIPE_TURN_AROUND, tc.currentTutorialType);
        Shown(host);
        // The drag is shown over the open view, not over the briefing's Play.
        var play = Drawn(briefing.uiGetter!.btPlay!.GetComponent<GUITexture>()!);
        var hand = Drawn(tc.ojNormalFinger!.GetComponent<GUITexture>()!);
        // Drawn counts y downwards from the top of the screen, so this asks for the hand to lie
        // wholly below Play. Touching edges pass: a Play ending at 200 allows a hand starting at
        // 200.
        Assert.True(hand.yMin >= play.yMax, "the sliding hand at " + hand + " is over Play at " + play);
        AssertPanelClear(tc, ("the briefing", DrawnPart(briefing, "imgPanel")), ("the sliding hand", hand));
        host.Input.MouseMove(200, 300);
        // The button goes down at the starting point and gets a frame there, so the movement that
        // follows begins with the mouse already held.
        host.Input.MouseDown(0);
        host.Step();
        // Moves 10 pixels a frame for 40 frames, from x = 200 to x = 600 at a constant y, which
        // makes a level drag of 400 pixels rather than one jump.
        for (var i = 1; i <= 40; i++)
        {
            host.Input.MouseMove(200 + i * 10, 300);
            host.Step();
        }
        host.Input.MouseUp(0);
        host.Step();
        Hidden(host);
        Assert.Equal(TutorialType.G_PRESS_TO_START, tc.currentTutorialType);
    }
}
