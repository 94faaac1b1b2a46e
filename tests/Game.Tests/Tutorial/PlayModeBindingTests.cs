/*
 * Runs the tutorial controller inside whole gunner and highway scenes and checks that game events,
 * taps, drags and keys carry it from step to step. Progress lives in static GameData and
 * GameController fields, so most tests set them in the before callback handed to the scene
 * starter. A test then alternates Shown, which brings the current step to the point where it
 * accepts its ending action, with that action and Hidden, after which the step is over and any
 * chained one is current. Along the way the tests check what a step holds in the rest of the game,
 * such as time scale, zombie spawning, the turret camera or the drive, and that it lets go at the
 * end.
 */
using System.Linq;
using System.Numerics;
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

public class PlayModeBindingTests
{
    /// <summary>
    /// Writes the whole completion list, so whatever was there before is lost: the listed steps
    /// become open and the others done. Marking the rest done keeps unrelated lessons from starting
    /// and occupying the controller, which refuses a new step while one is running.
    /// </summary>
    private static void completeAllBut(params TutorialType[] open)
    {
        // The list is indexed by the numeric value of the step. With only H_SPEED_UP passed, its
        // slot becomes false and the remaining slots become true.
        for (var i = 0; i < TutorialController.TUTURIAL_AMOUNTS; i++) GameData.tutorialCompleteList[i] = !open.Contains((TutorialType)i);
    }

    /// <summary>
    /// Walks the four opening gunner steps in their chained order. Each assertion on
    /// currentTutorialType right after Hidden proves that the next step followed without a further
    /// event from the test.
    /// </summary>
    [Fact]
    public void The_first_mission_welcomes_teaches_the_turn_and_play_then_holds_the_zombies_until_the_first_shot()
    {
        using var host = Battlefield.startBriefing();
        var tc = TutorialController.instance!;
        var ctrl = GameStateController.instance!;
        host.StepSeconds(0.5f);
        Assert.Equal(TutorialType.G_WELCOM, tc.currentTutorialType);
        Assert.True(ctrl.isLockBackButton);
        // The task panel stays off while the welcome step is current, and the back button is
        // locked from the first step until the last one has gone.
        Assert.False(UIPrepare.instance!.isTaskEnable);
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.G_SWIPE_TURN_AROUND, tc.currentTutorialType);
        Shown(host);
        host.Input.MouseMove(300, 300);
        host.Input.MouseDown(0);
        // The turn step ends after half a second of dragging, so holding for 0.6 seconds is just
        // enough to finish it.
        host.StepSeconds(0.6f);
        host.Input.MouseUp(0);
        Hidden(host);
        Assert.Equal(TutorialType.G_PRESS_TO_START, tc.currentTutorialType);
        Assert.Same(UIPrepare.instance.uiGetter!.btPlay, tc.currentBt);
        Shown(host);
        Tap(host, UIPrepare.instance.uiGetter.btPlay!);
        // The step keeps the tap on the play button back until its panel has gone. The game is
        // therefore still in the prepare state here and reaches the playing state only after
        // Hidden.
        Assert.True(ctrl.stateMachine!.isInState(GameStatePrepare.getInstance()));
        Hidden(host);
        Assert.True(ctrl.stateMachine.isInState(GameStatePlaying.getInstance()));
        Assert.Equal(TutorialType.G_BUTTON_FIRE, tc.currentTutorialType);
        Assert.True(ctrl.isPauseCreateZombie);
        var fire = UIPlaying.instance!.uiGetter!.btFire!;
        Assert.Same(fire, tc.currentBt);
        // The showing phase takes about 0.8 seconds, so after one second the step is waiting for
        // the fire button and the tap will count.
        host.StepSeconds(1f);
        Tap(host, fire);
        Hidden(host);
        Assert.Equal(State.NULL, tc.tutorialState);
        // Spawning resumes only once the fire step has ended. Were the flag left set, the mission
        // would go on without new zombies.
        Assert.False(ctrl.isPauseCreateZombie);
        Assert.False(ctrl.isLockBackButton);
        Assert.All(new[] { TutorialType.G_WELCOM, TutorialType.G_SWIPE_TURN_AROUND, TutorialType.G_PRESS_TO_START, TutorialType.G_BUTTON_FIRE },
            t => Assert.True(GameData.tutorialCompleteList[(int)t]));
    }

    /// <summary>
    /// Follows five chained steps in a fourth mission. The stocks differ on purpose: bags and
    /// landmines start at 0 and must rise to 1 for their steps, while the 2 grenades must stay 2,
    /// which shows that a gift is made only when the item is missing.
    /// </summary>
    [Fact]
    public void From_the_fourth_mission_the_item_steps_halve_the_durability_give_what_is_missing_and_hold_the_turret_for_the_grenade()
    {
        using var host = Battlefield.startBriefing(before: () =>
        {
            completeAllBut(TutorialType.G_HINT_ITEM, TutorialType.G_HINT_BLOOD, TutorialType.G_USE_ADD_HEALTH, TutorialType.G_HAND_GRENADE, TutorialType.G_LANDMIND);
            GameData.unlockedMission = GameData.currentMission = 4;
            GameData.healthBags = 0;
            GameData.handGrenades = 2;
            GameData.landmines = 0;
        });
        var tc = TutorialController.instance!;
        var ctrl = GameStateController.instance!;
        // The turret and the vehicle come with their own scene part; stand-ins do where it is not there.
        var car = Car.instance ?? new GameObject("Car").AddComponent<Car>();
        var cam = CameraController.instance ?? new GameObject("Turret").AddComponent<CameraController>();
        host.Step();
        Battlefield.pressPlay(host);
        host.Step();
        Assert.Equal(TutorialType.G_HINT_ITEM, tc.currentTutorialType);
        Assert.Equal(0f, Time.timeScale);
        // The hint item step lowers the durability to half of the car's full value, which gives
        // the later health bag step something to restore.
        Assert.Equal(car.property_health * 0.5f, car.healFlag);
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.G_HINT_BLOOD, tc.currentTutorialType);
        Assert.Same(UIPlaying.instance!.uiGetter!.imgHealthProgress, tc.currentHighlightImg);
        // The durability bar sits at the top of the screen, so the panel has to drop below the
        // middle, to a negative local Y, to leave it visible.
        Assert.True(tc.ojDescribe!.transform.localPosition.Y < 0f, "the panel moves below a target at the top");
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.G_USE_ADD_HEALTH, tc.currentTutorialType);
        Assert.Equal(1, GameData.healthBags);
        Shown(host);
        Tap(host, UIPlaying.instance.uiGetter.btHealthBag!);
        Hidden(host);
        // The item steps began with time stopped; it runs again once the health bag step is over,
        // because the grenade step needs the turret to turn.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(TutorialType.G_HAND_GRENADE, tc.currentTutorialType);
        Assert.Equal(2, GameData.handGrenades);
        Assert.True(ctrl.isPauseCreateZombie);
        // The camera first swings by itself towards the throwing direction. By the time the step
        // is shown the swing has ended and the camera component is disabled, and it stays that way
        // until the last step releases it.
        Assert.True(cam.isLerpRotate);
        Shown(host);
        Assert.False(cam.enabled);
        Assert.False(cam.isLerpRotate);
        // A landmine event during the grenade step must not end it; only the event that belongs to
        // the current step does.
        tc.onSetLandmine();
        Assert.Equal(State.TUTORIAL_ING, tc.tutorialState);
        SceneContext.need<TutorialController>()!.onSetHandGrenade();
        Hidden(host);
        Assert.Equal(TutorialType.G_LANDMIND, tc.currentTutorialType);
        Assert.Equal(1, GameData.landmines);
        Assert.True(ctrl.isPauseCreateZombie);
        Shown(host);
        SceneContext.need<TutorialController>()!.onSetLandmine();
        Hidden(host);
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.False(ctrl.isPauseCreateZombie);
        Assert.True(cam.enabled);
    }

    /// <summary>
    /// Covers the two hints tied to zombies: one started by a hit on a certain kind, the other by
    /// looking towards a side where zombies are near.
    /// </summary>
    [Fact]
    [Trait("Category", "Long")]
    public void Zombies_met_in_play_point_the_zombie_hints_at_them()
    {
        using var host = Battlefield.startPlaying(before: () =>
        {
            GameController.isAddTutorial = true;
            completeAllBut(TutorialType.G_HINT_FIRE, TutorialType.G_HINT_FEMALE_ZOMBIE);
        });
        var tc = TutorialController.instance!;
        // Waits for spawned zombies to come near on one of the four sides, giving up after 3600
        // steps. If none came, the First call below would throw and fail the test.
        for (var i = 0; i < 60 * 60 && tc.directionsNearZombies.All(l => l.Count == 0); i++) host.Step();
        var near = Enumerable.Range(0, 4).First(side => tc.directionsNearZombies[side].Count > 0);
        var zombie = ZombieListGetter.instance!.currentZombies.First(z => !z.hasDead);
        // The kind is overwritten so that the outcome does not depend on which zombie was spawned.
        // With type2 at 0 the hit starts nothing; with 1 the same hit starts the female zombie
        // hint.
        zombie.type = ObjectType.ZOMBIE_L1;
        zombie.type2 = 0;
        tc.onGunnerZombieHit(zombie);
        Assert.Equal(TutorialType.NULL_STAR, tc.currentTutorialType);
        zombie.type2 = 1;
        tc.onGunnerZombieHit(zombie);
        Assert.Equal(TutorialType.G_HINT_FEMALE_ZOMBIE, tc.currentTutorialType);
        // The marked point is the screen projection of a spot two units above the zombie's
        // position, not of the position itself.
        Assert.Equal(TutorialController.world2sceenPos(zombie.transform.position + Vector3.UnitY * 2f), tc.highLightSceenPos);
        // Adds up the life of a step that ends by itself: 0.8 seconds to show, 2 to wait and 0.6
        // to hide. The controller has to be idle again or the look below would be refused.
        host.StepSeconds(0.8f + 2f + 0.6f);
        Assert.Equal(State.NULL, tc.tutorialState);
        var look = new GameObject("look").transform;
        // Sides are a quarter turn apart, so side 3 gives a yaw of 270 degrees. Facing exactly the
        // side that has zombies is what lets the fire hint start.
        look.rotation = Quaternion.Euler(0f, near * 90f, 0f);
        tc.onGunnerCameraLookDirection(look);
        Assert.Equal(TutorialType.G_HINT_FIRE, tc.currentTutorialType);
        // The step shows the fire button, so its finger ends up there rather than over the zombie.
        var fire = UIPlaying.instance!.uiGetter!.btFire!.getCenterPos();
        Assert.Equal(new Vector2(fire.X, fire.Y), tc.highLightSceenPos);
        Assert.Same(UIPlaying.instance.uiGetter.btFire, tc.currentBt);
    }

    /// <summary>
    /// Walks the opening highway steps, from the welcome through the steering choice and the play
    /// button to the tilt lesson. Choosing tilt is what makes H_TILT the lesson after the start.
    /// </summary>
    [Fact]
    public void The_first_drive_welcomes_lets_the_player_choose_tilt_starts_on_play_and_holds_the_run_until_both_tilts()
    {
        using var run = new HighwayRun(before: () => GameController.isAddTutorial = true);
        var host = run.host;
        var tc = TutorialController.instance!;
        Assert.Same(tc, SceneContext.current.get<IH_TutorialEvents>());
        Assert.Equal(TutorialType.H_WELCOM, tc.currentTutorialType);
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.H_CHOOSE_CONTROL, tc.currentTutorialType);
        Shown(host);
        Tap(host, TutorialUISelectCtrl_H.instance!.btTiltCtrl!);
        Assert.False(GameData.isHighwayButtonCtrl);
        Hidden(host);
        Assert.Equal(TutorialType.H_PRESS_TO_START, tc.currentTutorialType);
        Assert.Equal(0f, Time.timeScale);
        Shown(host);
        Tap(host, UIPrepare.instance!.uiGetter!.btPlay!);
        Hidden(host);
        run.settle();
        Assert.True(run.isIn(H_GameStatePlaying.getInstance()));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(TutorialType.H_TILT, tc.currentTutorialType);
        // Time runs at normal speed during the tilt lesson, since the player has to steer, and the
        // run's progress is held by its own flag instead.
        Assert.True(run.controller.isPauseGameProgress);
        Shown(host);
        // A and D tilt to opposite sides. Each is held and released in turn because the step ends
        // only after both sides have been seen.
        host.Input.KeyDown(KeyCode.A);
        host.StepSeconds(0.5f);
        host.Input.KeyUp(KeyCode.A);
        host.Input.KeyDown(KeyCode.D);
        host.StepSeconds(0.5f);
        host.Input.KeyUp(KeyCode.D);
        Hidden(host);
        Assert.Equal(State.NULL, tc.tutorialState);
        Assert.False(run.controller.isPauseGameProgress);
    }

    /// <summary>
    /// The rows are hanging zombies, charges, whether the step starts, and charges afterwards. Two
    /// zombies start nothing and the tank stays at 0; three with an empty tank start it and raise
    /// the tank to 1; four with 5 charges start it but leave the 5 alone.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, 0)]
    [InlineData(3, 0, true, 1)]
    [InlineData(4, 5, true, 5)]
    public void Zombies_hanging_on_teach_the_nitro_from_three_and_give_a_charge_only_to_an_empty_tank(int hanging, int charges, bool starts, int after)
    {
        using var run = new HighwayRun(before: () =>
        {
            GameController.isAddTutorial = true;
            completeAllBut(TutorialType.H_SPEED_UP);
        });
        var tc = TutorialController.instance!;
        run.car.currentSpeedUp = charges;
        // The event is raised directly with a plain object as the zombie, so the count passed in
        // alone decides whether the limit is reached.
        SceneContext.need<IH_TutorialEvents>()!.onHighwayZombieCatch(new GameObject("zombie"), hanging);
        Assert.Equal(starts ? TutorialType.H_SPEED_UP : TutorialType.NULL_STAR, tc.currentTutorialType);
        Assert.Equal(after, run.car.currentSpeedUp);
        if (starts) Assert.Equal(0f, Time.timeScale);
    }
    /// <summary>
    /// Checks two hints of the drive one after the other. The second event is raised only after
    /// Hidden, because a step still running would refuse it.
    /// </summary>
    [Fact]
    public void Driving_hints_point_above_what_they_show_and_pulse_the_durability_bar()
    {
        using var run = new HighwayRun(before: () =>
        {
            GameController.isAddTutorial = true;
            completeAllBut(TutorialType.H_HINT_ZOMBIE_BONUS, TutorialType.H_HINT_CAR_COLLIDE);
        });
        var host = run.host;
        var tc = TutorialController.instance!;
        run.play();
        var zombie = new GameObject("bonusZombie");
        zombie.transform.position = new Vector3(2f, 0f, 30f);
        SceneContext.need<IH_TutorialEvents>()!.onHighwayAppearBonusZombie(zombie);
        Assert.Equal(TutorialType.H_HINT_ZOMBIE_BONUS, tc.currentTutorialType);
        // The zombie stands at (2, 0, 30) and the expected target is the projection of (2, 1, 30),
        // one unit above it.
        Assert.Equal(TutorialController.world2sceenPos(new Vector3(2f, 1f, 30f)), tc.highLightSceenPos);
        Assert.True(tc.ojFingerList[1]!.activeSelf);
        Assert.Equal(new Vector2(tc.fingerPosHolder!.position.X, tc.fingerPosHolder.position.Y), tc.highLightSceenPos);
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.False(tc.ojFingerList[1]!.activeSelf);
        SceneContext.need<IH_TutorialEvents>()!.onHighwayCarCollide();
        Assert.Equal(TutorialType.H_HINT_CAR_COLLIDE, tc.currentTutorialType);
        var bar = run.hud.uiGetter!.imgHealthProgress!;
        Assert.Same(bar, tc.currentHighlightImg);
        var pulse = bar.GetComponent<Animation>()!["tutorial_img_highlight"]!;
        // The collision step stops the game, so the bar's pulse is listed with
        // PlayAnimationWhenPause to keep moving while time scale is 0.
        Assert.Contains(pulse, PlayAnimationWhenPause.instance!.animList);
        Shown(host);
        TapScreen(host);
        // No Hidden comes before these checks: the tap itself must take the pulse off the list and
        // put the bar's neutral tint back, or the bar could stay stuck in a highlighted colour.
        Assert.DoesNotContain(pulse, PlayAnimationWhenPause.instance.animList);
        Assert.Equal(TutorialController.NEUTRAL_TINT, bar.color);
    }

    /// <summary>
    /// The gauge step stops time, so its finger animation also has to be on the
    /// PlayAnimationWhenPause list, and only the fire button ends the step.
    /// </summary>
    [Fact]
    public void The_full_gauge_step_points_right_at_the_gauge_on_real_time_and_waits_for_fire()
    {
        using var run = new HighwayRun(before: () =>
        {
            GameController.isAddTutorial = true;
            completeAllBut(TutorialType.H_HINT_FIRE);
        });
        var host = run.host;
        var tc = TutorialController.instance!;
        run.play();
        tc.onHighwayCollectFull();
        Assert.Equal(TutorialType.H_HINT_FIRE, tc.currentTutorialType);
        Assert.Equal(0f, Time.timeScale);
        var right = tc.ojFingerList[3]!;
        Assert.True(right.activeSelf);
        Assert.Contains(right.GetComponent<Animation>()!["tutorial_finger_right"]!, PlayAnimationWhenPause.instance!.animList);
        Assert.Same(run.hud.uiGetter!.btFire, tc.currentBt);
        Shown(host);
        Tap(host, run.hud.uiGetter.btFire!);
        // The finger disappears with the tap, before the panel has finished hiding; time scale is
        // checked only after that.
        Assert.False(right.activeSelf);
        Hidden(host);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(State.NULL, tc.tutorialState);
    }
}
