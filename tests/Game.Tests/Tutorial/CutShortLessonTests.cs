/*
 * Builds saves in which a chain of lessons is partly done, enters the scene where the chain
 * belongs and checks which step comes up. savedAllBut writes the completion flags, enter brings a
 * host to the wanted place, and shownStep waits for the panel and returns the running step. The
 * flags must be written before the scene or screen looks for a lesson, so enter takes the save as
 * a callback and runs it at the right moment for each place. One test goes the whole way through
 * Player and a relaunch instead of writing flags.
 */
using System;
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Ads;
using Game.Tests.Gunner.Mode;
using Game.Tests.Highway.Mode;
using Game.Tests.Playthrough;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Tutorial.TutorialKit;
using static Quarrion.Tutorial.TutorialType;

namespace Game.Tests.Tutorial;

/// <summary>
/// A lesson chain the player left by closing the game: its first steps reached the save, the rest did not. The next
/// entry to the chain's scene shows the rest.
/// </summary>
public class CutShortLessonTests
{
    /// <summary>A save in which every step is done but the given ones.</summary>
    private static void savedAllBut(params TutorialType[] open)
    {
        // Overwrites the whole completion list, so nothing from an earlier setup remains; with no
        // arguments every step would count as done.
        GameController.isAddTutorial = true;
        for (var i = 0; i < TutorialController.TUTURIAL_AMOUNTS; i++) GameData.tutorialCompleteList[i] = !open.Contains((TutorialType)i);
    }

    /// <summary>The running step once its panel is up, its text drawn on the screen.</summary>
    private static TutorialType shownStep(HeadlessHost host)
    {
        var tc = TutorialController.instance!;
        // Gives the panel up to 120 frames to leave TUTORIAL_SHOW. If no lesson is running the
        // loop ends at once, and the state check below fails instead of a stale step being
        // returned.
        for (var i = 0; i < 120 && tc.tutorialState == TutorialController.TutorialState.TUTORIAL_SHOW; i++) host.Step();
        Assert.Equal(TutorialController.TutorialState.TUTORIAL_ING, tc.tutorialState);
        DrawnText(TutorialDataGetter.getTutorialData(tc.currentTutorialType)!.describe);
        return tc.currentTutorialType;
    }

    /// <summary>
    /// Ends the welcome, relaunches while the slide lesson is open, and expects the second visit to
    /// start at that slide. The final relaunch checks the saved flags of the three finished steps;
    /// the fire-button lesson is still running then, so it is not among them.
    /// </summary>
    [Fact]
    public void A_game_closed_after_the_first_missions_welcome_shows_the_slide_and_the_start_lessons_on_the_next_start()
    {
        using var p = new Player(tutorial: true);
        p.followAllTutorial();
        p.press(KeyCode.Return);
        p.startMission(0);
        var tc = TutorialController.instance!;
        Assert.Equal(G_WELCOM, tc.currentTutorialType);
        p.followTutorial();
        Assert.Equal(G_SWIPE_TURN_AROUND, tc.currentTutorialType);

        // The welcome reached the save as it ended; the player closes the game under the slide lesson.
        p.relaunch(() => GameController.isAddTutorial = true);
        p.seconds(1f);
        // The first later start of the day opens the daily bonus; Enter claims it.
        if (p.top == UIDailyBonus.instance) p.press(KeyCode.Return);
        // Lets the menu settle, with or without a daily bonus having been claimed, before Return
        // is pressed to go on from it.
        p.seconds(1f);
        p.press(KeyCode.Return);
        p.startMission(0);
        Assert.Equal(G_SWIPE_TURN_AROUND, shownStep(p.host));
        // A finger drag of 400 pixels to the right in 40 moves, which is what the slide lesson
        // waits for; a tap would not turn the view.
        p.slide(200, 300, 600, 320, 40);
        p.seconds(0.6f);
        Assert.Equal(G_PRESS_TO_START, shownStep(p.host));
        p.followTutorial();
        p.waitFor(() => p.inGunner(GameStatePlaying.getInstance()), 5f, "the waves");
        Assert.Equal(G_BUTTON_FIRE, shownStep(p.host));
        p.relaunch();
        Assert.All([G_WELCOM, G_SWIPE_TURN_AROUND, G_PRESS_TO_START], t => Assert.True(GameData.tutorialCompleteList[(int)t], t + " is not saved as done"));
    }

    /// <summary>
    /// Places where a chain can be taken up again; enter maps each one to the setup that reaches
    /// it.
    /// </summary>
    public enum Entry { Briefing, DrivingBriefing, NightBriefing, Garage, PlayPressed, Result, Lottery }

    private const int ITEM_MISSION = 4;

    /// <summary>
    /// Each row holds the place, the steps still open in the save and the step expected first. That
    /// step need not be an open one: with G_USE_ADD_HEALTH, G_HAND_GRENADE and G_LANDMIND open, the
    /// chain goes back to G_HINT_ITEM although it is saved as done.
    /// </summary>
    public static readonly TheoryData<Entry, TutorialType[], TutorialType> Chains = new()
    {
        // Mission 1's welcome, and the first drive's welcome and steering choice.
        { Entry.Briefing, [G_PRESS_TO_START], G_PRESS_TO_START },
        { Entry.DrivingBriefing, [H_CHOOSE_CONTROL, H_PRESS_TO_START], H_CHOOSE_CONTROL },
        { Entry.DrivingBriefing, [H_PRESS_TO_START], H_PRESS_TO_START },
        { Entry.NightBriefing, [OPEN_NIGHT_VISION], OPEN_NIGHT_VISION },
        { Entry.Garage, [ROCKET_VIEW_ENTER, ROCKET_BUY, ROCKET_BUY_BACK, CARPORT_PLAY], ROCKET_VIEW_ENTER },
        // The durability lessons speak of the damage the item lesson does, so they come back with it.
        { Entry.PlayPressed, [G_HINT_BLOOD, G_USE_ADD_HEALTH, G_HAND_GRENADE, G_LANDMIND], G_HINT_ITEM },
        { Entry.PlayPressed, [G_USE_ADD_HEALTH, G_HAND_GRENADE, G_LANDMIND], G_HINT_ITEM },
        { Entry.PlayPressed, [G_HAND_GRENADE, G_LANDMIND], G_HAND_GRENADE },
        { Entry.PlayPressed, [G_LANDMIND], G_LANDMIND },
        { Entry.Result, [GET_THREE_STARS_LOTTERY], GET_THREE_STARS_LOTTERY },
        { Entry.Lottery, [LOTTERY_SLIDE_ROTATE, LOTTERY_CLAIM], LOTTERY_SLIDE_ROTATE },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_chain_whose_first_steps_are_saved_shows_its_next_lesson_on_the_next_entry(Entry entry, TutorialType[] open, TutorialType shown)
    {
        using var host = enter(entry, () => savedAllBut(open));
        Assert.Equal(shown, shownStep(host));
    }

    /// <summary>
    /// Returns a running host that the caller must dispose. The save callback runs before the step
    /// that triggers the lesson, and spins matters to the Result and Lottery entries alone.
    /// </summary>
    private static HeadlessHost enter(Entry entry, Action save, int spins = 1)
    {
        switch (entry)
        {
            case Entry.Briefing:
                return Battlefield.startBriefing(before: save);
            case Entry.DrivingBriefing:
                return new HighwayRun(1, before: save).host;
            case Entry.NightBriefing:
                return Battlefield.startBriefing(before: () =>
                {
                    save();
                    // Picks the first mission marked as a night one, so the case follows the
                    // mission list instead of a fixed number.
                    GameData.currentMission = Array.IndexOf(GameController.missionNightModeList, true);
                });
            case Entry.Garage:
                var garage = HeadlessHost.Start();
                GameBootstrap.Register();
                // Runs after the host and registration are up but before the garage loads, since
                // the scene looks at the flags as it starts.
                save();
                GameData.unlockedMission = 2;
                garage.LoadScene(GameController.SCENE_CARPORT);
                garage.StepSeconds(0.5f);
                return garage;
            case Entry.PlayPressed:
                var play = Battlefield.startBriefing(before: () =>
                {
                    save();
                    GameData.unlockedMission = GameData.currentMission = ITEM_MISSION;
                });
                // The item chain begins once play is pressed, so the briefing is left first and a
                // short time is stepped for the first lesson to start.
                Battlefield.pressPlay(play);
                play.StepSeconds(0.2f);
                return play;
            default:
                // Result and Lottery share this path: a battlefield is won at once by reporting
                // the victory, and the lottery is then entered from the result screen.
                var won = Battlefield.startPlaying(before: () =>
                {
                    save();
                    GameData.remainRotateTableCount = spins;
                });
                GameStateController.instance!.onGameOver(true);
                won.Step();
                var complete = UIGameComplete.instance!;
                var ctrl = GameStateController.instance!;
                // The two entries wait for different things. Result is ready as soon as a lesson
                // starts, while Lottery needs the result animation over, its screen on top and no
                // transition running, or the tap on the lottery button could be lost.
                bool resultUp() => entry == Entry.Result
                    ? TutorialController.instance!.tutorialState != TutorialController.TutorialState.NULL
                    : ctrl.hasResultAnimOver && UISwitcher.instance!.getCurrentUI(true) == complete && !UISwitcher.instance.isUIChanging;
                // Bounded at 1800 frames so a result that never comes cannot hang the test. The
                // loop itself reports nothing; the checks that follow it fail instead.
                for (var i = 0; i < 60 * 30 && !resultUp(); i++) won.Step();
                if (entry == Entry.Lottery)
                {
                    Tap(won, complete.uiGetter!.btLottery!);
                    won.StepSeconds(1.5f);
                    Assert.Same(UILottery.instance, UISwitcher.instance!.getCurrentUI(true));
                }
                return won;
        }
    }

    /// <summary>
    /// The save leaves three steps open, yet two finished ones run first. The item lesson sets
    /// healFlag to half of property_health, so a car with 100 would stand at 50, and G_HINT_BLOOD
    /// then has a real loss to point at before the health item is taught.
    /// </summary>
    [Fact]
    public void The_item_lesson_taken_up_again_takes_half_the_durability_before_the_durability_lesson_speaks_of_it()
    {
        using var host = enter(Entry.PlayPressed, () => savedAllBut(G_USE_ADD_HEALTH, G_HAND_GRENADE, G_LANDMIND));
        var car = Car.instance!;
        Assert.Equal(G_HINT_ITEM, shownStep(host));
        Assert.Equal(car.property_health * 0.5f, car.healFlag);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(G_HINT_BLOOD, shownStep(host));
        TapScreen(host);
        Hidden(host);
        Assert.Equal(G_USE_ADD_HEALTH, shownStep(host));
    }

    [Fact]
    public void A_night_mission_cut_after_its_first_lesson_asks_for_the_goggles_and_then_shows_its_tasks()
    {
        using var host = enter(Entry.NightBriefing, () => savedAllBut(OPEN_NIGHT_VISION));
        var briefing = UIPrepare.instance!;
        Assert.Equal(OPEN_NIGHT_VISION, shownStep(host));
        // The task list stays hidden while the goggles lesson is open and is drawn after the night
        // vision button has been tapped and the lesson has closed.
        Assert.False(briefing.uiGetter!.ojTasks!.activeInHierarchy);
        Tap(host, briefing.uiGetter.btNightVision!);
        Hidden(host);
        host.Step();
        Assert.True(GameData.tutorialCompleteList[(int)OPEN_NIGHT_VISION]);
        DrawnText(briefing.uiGetter.txtTaskNames[0]!.text);
    }

    /// <summary>
    /// The rocket is already owned, so ROCKET_BUY is passed over: the chain goes from
    /// ROCKET_VIEW_ENTER, shown again although saved, to ROCKET_BUY_BACK on the rocket page and
    /// CARPORT_PLAY back in the garage.
    /// </summary>
    [Fact]
    public void A_garage_left_after_the_lessons_purchase_points_to_the_heavy_weapons_again_and_takes_the_way_back()
    {
        using var host = enter(Entry.Garage, () =>
        {
            savedAllBut(ROCKET_BUY_BACK, CARPORT_PLAY);
            // Matches the save to its flags: the purchase step counts as done, so the first rocket
            // has to be owned as well.
            GameData.boughtRocketList[0] = true;
        });
        Assert.Equal(ROCKET_VIEW_ENTER, shownStep(host));
        Tap(host, P_UICarport.instance!.uiGetter!.btUpgradeRocket!);
        host.StepSeconds(2f);
        Assert.Equal(P_UIUpgrade.UIUpgradeType.ROCKET, P_UIUpgrade.instance!.upgradeType);
        Assert.Equal(ROCKET_BUY_BACK, shownStep(host));
        Tap(host, UIHead.instance!.uiGetter!.btBack!);
        host.StepSeconds(2f);
        Assert.Same(P_UICarport.instance, UISwitcher.instance!.getCurrentUI(true));
        Assert.Equal(CARPORT_PLAY, shownStep(host));
    }

    /// <summary>
    /// The slide on the wheel needs a spin to be done: taken up on a visit without one, it would hold the lottery and
    /// its Back for good, so it waits for a visit with a spin.
    /// </summary>
    [Fact]
    public void The_wheels_slide_lesson_is_not_taken_up_on_a_visit_without_a_spin()
    {
        // Opened before the host, so that a message logged during the entry is counted.
        using var log = new LogCapture();
        using var host = enter(Entry.Lottery, () => savedAllBut(LOTTERY_SLIDE_ROTATE, LOTTERY_CLAIM), spins: 0);
        var tc = TutorialController.instance!;
        Assert.Equal(TutorialController.TutorialState.NULL, tc.tutorialState);
        // A skipped step must stay open in the save, otherwise a later visit with a spin would not
        // teach it.
        Assert.False(GameData.tutorialCompleteList[(int)LOTTERY_SLIDE_ROTATE]);
        Assert.Equal(1, log.Count("tutorial step LOTTERY_SLIDE_ROTATE finds no spin to turn the wheel with; it is skipped"));
        // Back has to leave the lottery, which shows that no lesson is holding its input.
        Tap(host, UILottery.instance!.uiGetter!.btBack!);
        host.StepSeconds(1.5f);
        Assert.NotSame(UILottery.instance, UISwitcher.instance!.getCurrentUI(true));
    }
}
