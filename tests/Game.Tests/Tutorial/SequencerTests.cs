/*
 * Checks the rules of the tutorial step machine on a small overlay scene, with only the widgets a
 * test needs added by hand. A step goes from NULL through TUTORIAL_SHOW, TUTORIAL_ING and
 * TUTORIAL_HIDE, then back to NULL or straight into the show phase of its next step. Tests start
 * steps through judgeAndStartNewTutorial or through the event hooks, then use Shown and Hidden to
 * pass the timed phases. The cases cover refused starts, unreachable buttons, each way a step can
 * end, input blocking, pausing and saving.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.UI;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Tutorial.TutorialKit;
using State = Quarrion.Tutorial.TutorialController.TutorialState;

namespace Game.Tests.Tutorial;

public class SequencerTests
{
    /// <summary>
    /// Selects what the test spoils before asking for the step. PrerequisiteMissing needs no setup,
    /// because the state left by Start already lacks the earlier step.
    /// </summary>
    public enum Refusal { TutorialsOff, Completed, PrerequisiteMissing }

    [Theory]
    [InlineData(Refusal.TutorialsOff, TutorialType.G_WELCOM)]
    [InlineData(Refusal.Completed, TutorialType.G_WELCOM)]
    [InlineData(Refusal.PrerequisiteMissing, TutorialType.CARPORT_PLAY)]
    [InlineData(Refusal.PrerequisiteMissing, TutorialType.GET_THREE_STARS_LOTTERY)]
    public void A_refused_step_leaves_no_step_current(Refusal why, TutorialType type)
    {
        using var host = Start();
        var tc = Overlay(host);
        if (why == Refusal.TutorialsOff) GameController.isAddTutorial = false;
        if (why == Refusal.Completed) GameData.tutorialCompleteList[(int)type] = true;
        Assert.False(tc.judgeAndStartNewTutorial(type));
        // The refused type must not linger as the current one, since other code and tests read
        // NULL_STAR as no step running.
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        Assert.Equal(State.NULL, tc.tutorialState);
    }

    /// <summary>
    /// No briefing screen exists at first, so the play button cannot be found. The step must give
    /// up at once, as waiting for a press that cannot come would block input for good.
    /// </summary>
    [Fact]
    public void A_button_step_whose_button_is_not_in_the_scene_is_skipped_uncompleted_instead_of_holding_the_screen()
    {
        using var host = Start();
        using var log = new LogCapture();
        var tc = Overlay(host);
        var menu = new GameObject("GameMenuController").AddComponent<GameMenuController>();
        // The check alone passes, because it looks at progress and not at the scene; the missing
        // button is noticed only when the step is started.
        Assert.True(tc.canStartNewTutorial(TutorialType.G_PRESS_TO_START));
        tc.startNewTutroial();
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        Assert.False(tc.ojDescribe!.activeSelf);
        Assert.False(menu.isLockBackButton);
        Assert.Equal(1, log.Count("tutorial step G_PRESS_TO_START has no button to press here"));
        // Gives any leftover timer time to run out, to show that the skipped step is not marked
        // done later.
        host.StepSeconds(2f);
        Assert.False(GameData.tutorialCompleteList[(int)TutorialType.G_PRESS_TO_START]);
        // Once the button exists the same step starts normally, which is possible only because
        // skipping left it open.
        Briefing(host);
        Assert.True(tc.judgeAndStartNewTutorial(TutorialType.G_PRESS_TO_START));
        Assert.Equal(State.TUTORIAL_SHOW, tc.tutorialState);
    }

    /// <summary>
    /// Hidden and OffScreen apply before the step starts; HiddenWhileWaiting applies once it is
    /// already waiting for the press.
    /// </summary>
    public enum Unreachable { Hidden, OffScreen, HiddenWhileWaiting }

    [Theory]
    [InlineData(Unreachable.Hidden)]
    [InlineData(Unreachable.OffScreen)]
    [InlineData(Unreachable.HiddenWhileWaiting)]
    public void A_button_step_whose_button_cannot_be_pressed_is_skipped_uncompleted_and_lets_go_of_the_screen(Unreachable how)
    {
        using var host = Start();
        using var log = new LogCapture();
        var tc = Overlay(host);
        var menu = new GameObject("GameMenuController").AddComponent<GameMenuController>();
        var clicks = new List<string>();
        var ui = Briefing(host, clicks);
        var play = ui.uiGetter!.btPlay!;
        var at = play.transform.position;
        if (how == Unreachable.Hidden) play.gameObject.SetActive(false);
        if (how == Unreachable.OffScreen) play.transform.position += new Vector3(2f, 0f, 0f);
        // The start reports true even when the button is out of reach and the step is dropped
        // straight away, so true does not mean that a step is running afterwards.
        Assert.True(tc.judgeAndStartNewTutorial(TutorialType.G_PRESS_TO_START));
        if (how == Unreachable.HiddenWhileWaiting)
        {
            Shown(host);
            Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
            // The loss is noticed on the next step of the loop, and the panel then leaves through
            // the normal hide phase, but without marking the step done.
            play.gameObject.SetActive(false);
            host.Step();
            Hidden(host);
        }
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        Assert.False(menu.isLockBackButton);
        // Another button on the same screen must accept input again; otherwise the dropped step
        // would leave the screen dead.
        Assert.False(ui.uiGetter.btNightVision!.isExtraIgnoreInput);
        Assert.False(GameData.tutorialCompleteList[(int)TutorialType.G_PRESS_TO_START]);
        Assert.Equal(1, log.Count("tutorial step G_PRESS_TO_START has its button hidden or off the screen"));
        // The button keeps its own action and nothing was replayed for it.
        Assert.Empty(clicks);
        // Puts the button back where it was and taps it. One click in the list shows that its own
        // handler was restored and that nothing was left waiting to be replayed.
        play.gameObject.SetActive(true);
        play.transform.position = at;
        Tap(host, play);
        Assert.Equal(["btPlay"], clicks);
    }

    /// <summary>
    /// The three types tried are the running step's successor, an unrelated step and the running
    /// step itself. The event hooks below go through the same refusal and must leave both type and
    /// state untouched.
    /// </summary>
    [Fact]
    public void While_a_step_runs_every_start_is_refused_even_its_own_next_step()
    {
        using var host = Start();
        var tc = Overlay(host);
        Briefing(host);
        Assert.True(tc.judgeAndStartNewTutorial(TutorialType.G_WELCOM));
        foreach (var type in new[] { TutorialType.G_SWIPE_TURN_AROUND, TutorialType.G_RELOAD, TutorialType.G_WELCOM })
            Assert.False(tc.canStartNewTutorial(type));
        tc.onUseOffBullet();
        tc.onGameComplete();
        Assert.Equal(TutorialType.G_WELCOM, tc.currentTutorialType);
        Assert.Equal(State.TUTORIAL_SHOW, tc.tutorialState);
    }

    /// <summary>
    /// Follows one tap step through its phases and into its successor.
    /// </summary>
    [Fact]
    public void A_tap_step_shows_waits_for_a_tap_hides_and_chains_on_in_the_same_frame()
    {
        using var host = Start();
        var tc = Overlay(host);
        Briefing(host);
        tc.onGunnerEnter();
        Assert.Equal(State.TUTORIAL_SHOW, tc.tutorialState);
        Assert.True(tc.ojDescribe!.activeSelf);
        Assert.Equal(TutorialDataGetter.getTutorialData(TutorialType.G_WELCOM)!.describe, tc.txtDescribe!.text);
        // A tap during the show phase is ignored, so a player who taps too early does not lose the
        // text unread.
        TapScreen(host);
        Assert.Equal(State.TUTORIAL_SHOW, tc.tutorialState);
        Shown(host);
        Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
        Assert.True(tc.txtTouchToContinue!.activeSelf);
        TapScreen(host);
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        Assert.False(tc.txtTouchToContinue.activeSelf);
        // Done the moment the player taps, so a scene left while the panel vanishes keeps it done.
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.G_WELCOM]);
        Hidden(host);
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.G_WELCOM]);
        Assert.Equal(TutorialType.G_SWIPE_TURN_AROUND, tc.currentTutorialType);
        // The next step is already showing when the first has hidden, with no idle state between
        // them that another step could use.
        Assert.Equal(State.TUTORIAL_SHOW, tc.tutorialState);
        Assert.Equal(TutorialDataGetter.getTutorialData(TutorialType.G_SWIPE_TURN_AROUND)!.describe, tc.txtDescribe.text);
    }

    /// <summary>
    /// Uses the reload step, which ends by itself after 0.8, 2 and 0.6 seconds of showing, waiting
    /// and hiding.
    /// </summary>
    [Fact]
    public void A_completed_step_reaches_the_save_file_at_once_without_waiting_for_another_save()
    {
        using var host = Start();
        var tc = Overlay(host);
        tc.onUseOffBullet();
        host.StepSeconds(0.8f + 2f + 0.6f);
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.G_RELOAD]);
        // Clears the flag in memory only and reads the data back. The flag can then be true only
        // if finishing the step had already written it to the save.
        GameData.tutorialCompleteList[(int)TutorialType.G_RELOAD] = false;
        GameData.readAllData();
        Assert.True(GameData.tutorialCompleteList[(int)TutorialType.G_RELOAD]);
        Assert.True(TutorialController.isTutorialCompleted(TutorialType.G_RELOAD));
    }

    /// <summary>
    /// While the step runs, the button's handler list is swapped for one holding only the
    /// controller's handler. That is how the click is caught, and the list is put back before the
    /// click is replayed.
    /// </summary>
    [Fact]
    public void A_single_button_step_swallows_the_click_and_replays_it_once_after_the_panel_has_gone()
    {
        using var host = Start();
        var tc = Overlay(host);
        var clicks = new List<string>();
        var briefing = Briefing(host, clicks);
        var play = briefing.uiGetter!.btPlay!;
        var ownHandlers = play.onButtonClickList!.Count;
        Assert.True(tc.judgeAndStartNewTutorial(TutorialType.G_PRESS_TO_START));
        Assert.Same(play, tc.currentBt);
        Assert.Equal([tc.btClickEvent!], play.onButtonClickList);
        // This tap falls in the show phase: it neither ends the step nor reaches the button's own
        // handlers.
        Tap(host, play);
        Assert.Empty(clicks);
        Assert.Equal(State.TUTORIAL_SHOW, tc.tutorialState);
        Shown(host);
        Tap(host, play);
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        Assert.Empty(clicks);
        // An extra tap during the hide phase must not add a second replay, so exactly one click is
        // expected after Hidden.
        Tap(host, play);
        Hidden(host);
        Assert.Equal(["btPlay"], clicks);
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        // The count matches the one taken before the step and the controller's handler is gone, so
        // later taps act as they did before.
        Assert.Equal(ownHandlers, play.onButtonClickList!.Count);
        Assert.DoesNotContain(tc.btClickEvent!, play.onButtonClickList);
    }

    /// <summary>
    /// Checks each widget of the briefing screen: the extra input block is on for all but the play
    /// button while the step runs, and off for all of them afterwards.
    /// </summary>
    [Fact]
    public void While_a_step_runs_only_its_target_takes_input_and_the_back_key_is_locked()
    {
        using var host = Start();
        var tc = Overlay(host);
        var briefing = Briefing(host);
        var menu = new GameObject("GameMenuController").AddComponent<GameMenuController>();
        tc.judgeAndStartNewTutorial(TutorialType.G_PRESS_TO_START);
        Assert.True(menu.isLockBackButton);
        Assert.All(briefing.allWidgets!, w => Assert.Equal(w != briefing.uiGetter!.btPlay, w.isExtraIgnoreInput));
        Shown(host);
        // Ends the step directly, without a press, to show that the locks are released by the
        // ending itself and not by the click.
        tc.endCurrentTutoial();
        Hidden(host);
        Assert.False(menu.isLockBackButton);
        Assert.All(briefing.allWidgets!, w => Assert.False(w.isExtraIgnoreInput));
    }

    /// <summary>
    /// The replayed click may start play, which would begin frozen if the pause were still on. The
    /// handler records the pause flag at the moment it is called, and a single false is expected.
    /// </summary>
    [Fact]
    public void A_pausing_step_resumes_the_game_before_the_replayed_click_runs()
    {
        using var host = Start();
        var tc = Overlay(host);
        var pausedAtReplay = new List<bool>();
        var briefing = Briefing(host);
        briefing.registerExternalButtonEvent(_ => pausedAtReplay.Add(tc.isPauseGame), null, null);
        Assert.True(tc.judgeAndStartNewTutorial(TutorialType.H_PRESS_TO_START));
        Assert.True(tc.isPauseGame);
        Shown(host);
        Tap(host, briefing.uiGetter!.btPlay!);
        Hidden(host);
        Assert.Equal([false], pausedAtReplay);
    }

    /// <summary>
    /// Unlike a step with one button, this one lets the clicks through, because the player is meant
    /// to see the car steer while learning.
    /// </summary>
    [Fact]
    public void A_two_button_step_keeps_both_buttons_own_handlers_ends_after_both_and_replays_nothing()
    {
        using var host = Start();
        var tc = Overlay(host);
        var hud = new GameObject("H_UIPlaying").AddComponent<H_UIPlaying>();
        hud.uiGetter = new GameObject("H_UIPlayingGetter").AddComponent<H_UIPlayingGetter>();
        hud.uiGetter.btLeft = UIFixtures.Button("btLeft", Vector3.Zero, new Rect(20, 20, 100, 100));
        hud.uiGetter.btRight = UIFixtures.Button("btRight", Vector3.Zero, new Rect(680, 20, 100, 100));
        var own = new List<string>();
        foreach (var bt in new[] { hud.uiGetter.btLeft, hud.uiGetter.btRight })
        {
            bt.init();
            bt.registerButtonClickEvent(b => own.Add(b.name));
        }
        host.Step();
        // The same hook starts the tilt step when isHighwayButtonCtrl is false; here the setting
        // is left as Start provides it.
        tc.onHighwayStart();
        Assert.Equal(TutorialType.H_LEFT_RIGHT_BUTTON, tc.currentTutorialType);
        Assert.True(tc.ojNormalFinger!.activeSelf && tc.ojNormalFinger2!.activeSelf);
        Shown(host);
        Tap(host, hud.uiGetter.btLeft);
        Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
        // A second press on the left does not stand in for the right: the step records which side
        // was pressed, not how many presses there were.
        Tap(host, hud.uiGetter.btLeft);
        Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
        Tap(host, hud.uiGetter.btRight);
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        Hidden(host);
        // Each of the three taps reached its own handler once. A replay after the hide phase would
        // show up as a fourth entry.
        Assert.Equal(["btLeft", "btLeft", "btRight"], own);
        Assert.False(tc.ojNormalFinger.activeSelf || tc.ojNormalFinger2.activeSelf);
    }

    /// <summary>
    /// Drag time adds up over separate presses: 0.3 and 0.25 seconds make 0.55, past the half
    /// second needed. The one second with the button up neither counts nor resets the sum.
    /// </summary>
    [Fact]
    public void A_slide_step_ends_after_half_a_second_of_dragging_counted_across_breaks()
    {
        using var host = Start();
        var tc = Overlay(host);
        Assert.True(tc.judgeAndStartNewTutorial(TutorialType.G_SWIPE_TURN_AROUND));
        Assert.True(tc.ojNormalFinger!.activeSelf);
        Shown(host);
        host.Input.MouseMove(400, 240);
        host.Input.MouseDown(0);
        host.StepSeconds(0.3f);
        host.Input.MouseUp(0);
        host.StepSeconds(1f);
        Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
        host.Input.MouseDown(0);
        host.StepSeconds(0.25f);
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        Assert.False(tc.ojNormalFinger.activeSelf);
    }

    /// <summary>
    /// Holding D for two seconds records only the right side, so time cannot replace the missing
    /// tilt. A short press of A then completes the pair, in the opposite order to the one used in
    /// the highway run test.
    /// </summary>
    [Fact]
    public void A_tilt_step_needs_both_sides_in_either_order()
    {
        using var host = Start();
        var tc = Overlay(host);
        GameData.isHighwayButtonCtrl = false;
        tc.onHighwayStart();
        Assert.Equal(TutorialType.H_TILT, tc.currentTutorialType);
        Shown(host);
        host.Input.KeyDown(KeyCode.D);
        host.StepSeconds(2f);
        Assert.True(tc.isRightTilt);
        Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
        host.Input.KeyUp(KeyCode.D);
        host.Input.KeyDown(KeyCode.A);
        host.StepSeconds(0.3f);
        Assert.True(tc.isLeftTilt);
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
    }

    /// <summary>
    /// The step is shown after 0.8 seconds and waits 2 more, so it ends at 2.8. The checks at 2.7
    /// and 2.9 seconds lie just on either side.
    /// </summary>
    [Fact]
    public void A_waiting_step_ends_by_itself_two_seconds_after_it_is_shown()
    {
        using var host = Start();
        var tc = Overlay(host);
        tc.onUseOffBullet();
        Assert.Equal(TutorialType.G_RELOAD, tc.currentTutorialType);
        Assert.Equal(TutorialController.RELOAD_POS, tc.highLightSceenPos);
        host.StepSeconds(0.8f + 1.9f);
        Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
        host.StepSeconds(0.2f);
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
    }

    /// <summary>
    /// The test stops time before the step starts. The reload step does not pause the game, so its
    /// timer freezes and it is still showing after a second. The collision step pauses by itself,
    /// so its timer keeps going and passes the 0.8 seconds of showing; otherwise it would be stuck
    /// in its own pause.
    /// </summary>
    [Theory]
    [InlineData(TutorialType.G_RELOAD, false)]
    [InlineData(TutorialType.H_HINT_CAR_COLLIDE, true)]
    public void Phase_timers_stand_still_at_time_scale_zero_unless_the_step_paused_the_game_itself(TutorialType type, bool runs)
    {
        using var host = Start();
        var tc = Overlay(host);
        Time.timeScale = 0f;
        Assert.True(tc.judgeAndStartNewTutorial(type));
        Assert.Equal(runs, tc.isPauseGame);
        host.StepSeconds(1f);
        Assert.Equal(runs ? State.TUTORIAL_ING : State.TUTORIAL_SHOW, tc.tutorialState);
    }

    /// <summary>
    /// The step after the carport's first one is marked done beforehand, so the chain cannot move
    /// on. It remains in nextTutorial, and while it is pending the unrelated hooks start nothing.
    /// </summary>
    [Fact]
    public void A_pending_next_step_that_cannot_start_holds_back_every_other_step_of_the_scene()
    {
        using var host = Start();
        var tc = Overlay(host);
        GameData.tutorialCompleteList[(int)TutorialType.ROCKET_VIEW_ENTER] = true;
        tc.onCarportEnter();
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.ROCKET_VIEW_ENTER, tc.nextTutorial);
        Assert.Equal(State.NULL, tc.tutorialState);
        tc.onLotteryNeedClaim();
        tc.onUseOffBullet();
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        Assert.Null(tc.currentTutotialData);
        // Ending with no step current must do nothing, since there is no step data to work from.
        tc.endCurrentTutoial();
        Assert.Equal(State.NULL, tc.tutorialState);
    }

    /// <summary>
    /// Both hooks store their screen point before asking whether the step may start, so the point
    /// changes although the steps are already done and the state stays NULL.
    /// </summary>
    [Fact]
    public void The_fixed_points_of_the_result_and_lottery_hooks_are_set_even_when_their_step_does_not_start()
    {
        using var host = Start();
        var tc = Overlay(host);
        // Both lessons done to their ends (a chain with later steps open would be taken up again).
        foreach (var done in new[] { TutorialType.GAME_COMPLETE, TutorialType.GET_THREE_STARS_LOTTERY, TutorialType.LOTTERY_ENTER, TutorialType.LOTTERY_SLIDE_ROTATE })
            GameData.tutorialCompleteList[(int)done] = true;
        tc.onGameComplete();
        Assert.Equal(TutorialController.GAME_COMPLETE_POS, tc.highLightSceenPos);
        tc.onLotteryShow();
        Assert.Equal(TutorialController.LOTTERY_COUNT_POS, tc.highLightSceenPos);
        Assert.Equal(State.NULL, tc.tutorialState);
    }

    /// <summary>
    /// Begins with button steering so that a stored false can come only from the choice made here.
    /// </summary>
    [Fact]
    public void The_steering_chooser_stores_tilt_hides_and_ends_its_step_in_the_same_call_then_the_play_step_follows()
    {
        using var host = Start();
        var tc = Overlay(host, driving: true);
        var briefing = Briefing(host);
        GameData.isHighwayButtonCtrl = true;
        tc.onHighwayEnter();
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.H_CHOOSE_CONTROL, tc.currentTutorialType);
        var chooser = TutorialUISelectCtrl_H.instance!;
        Assert.True(tc.ojSelectCtrl!.activeSelf);
        Shown(host);
        // Calls the handler directly, with no frame in between, so the checks below see what
        // happened within that one call. The chooser object itself stays active until its hide
        // animation is over.
        chooser.onButtonClick(chooser.btTiltCtrl!);
        Assert.False(GameData.isHighwayButtonCtrl);
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        Assert.True(chooser.GetComponent<Animation>()!.IsPlaying(chooser.animNameHide));
        Hidden(host);
        Assert.False(tc.ojSelectCtrl.activeSelf);
        Assert.Equal(TutorialType.H_PRESS_TO_START, tc.currentTutorialType);
        Assert.Same(briefing.uiGetter!.btPlay, tc.currentBt);
    }

    /// <summary>
    /// Complements the direct call above by sending a tap through the input path, which fails if
    /// the overlay or the input block covers the chooser's buttons. The setting starts at false so
    /// that the change is visible.
    /// </summary>
    [Fact]
    public void The_steering_chooser_takes_a_real_tap_on_its_buttons_button()
    {
        using var host = Start();
        var tc = Overlay(host, driving: true);
        Briefing(host);
        GameData.isHighwayButtonCtrl = false;
        // The chooser step comes after the welcome, so the welcome is marked done to let the
        // chooser start on its own.
        GameData.tutorialCompleteList[(int)TutorialType.H_WELCOM] = true;
        Assert.True(tc.judgeAndStartNewTutorial(TutorialType.H_CHOOSE_CONTROL));
        Shown(host);
        Tap(host, TutorialUISelectCtrl_H.instance!.btButtonCtrl!);
        Assert.True(GameData.isHighwayButtonCtrl);
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
    }

    /// <summary>
    /// Sides 0 to 3 lie at 0, 90, 180 and 270 degrees, and -1 means between sides. A yaw of 350 is
    /// 10 degrees from 0 and still counts as side 0, and -90 is the same as 270. Both 67.5 and
    /// 112.5 are 22.5 degrees from 90 and are already too far off.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(350f, 0)]
    [InlineData(90f, 1)]
    [InlineData(180f, 2)]
    [InlineData(-90f, 3)]
    [InlineData(45f, -1)]
    [InlineData(67.5f, -1)]
    [InlineData(112.5f, -1)]
    public void The_camera_yaw_picks_the_side_it_faces_within_a_few_degrees(float yaw, int side) =>
        Assert.Equal(side, TutorialController.lookSide(yaw));

    /// <summary>
    /// At 45 degrees no side is picked. At 90 side 1 is picked, but no zombies are near there, so
    /// the fire hint must not start in either case.
    /// </summary>
    [Fact]
    public void A_look_between_sides_or_at_a_side_without_zombies_starts_nothing_and_leaves_no_step_current()
    {
        using var host = Start();
        var tc = Overlay(host);
        var cam = new GameObject("cam").transform;
        cam.rotation = Quaternion.Euler(0f, 45f, 0f);
        tc.onGunnerCameraLookDirection(cam);
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        cam.rotation = Quaternion.Euler(0f, 90f, 0f);
        tc.onGunnerCameraLookDirection(cam);
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        Assert.Equal(State.NULL, tc.tutorialState);
    }
}
