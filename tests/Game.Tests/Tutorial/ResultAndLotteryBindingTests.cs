/*
 * Wins a gunner mission and follows the lesson chain that begins on the result screen and carries
 * on in the lottery. The chain crosses a change of screen: the lottery button's held-back click
 * opens the lottery, whose own step then takes over. The test also checks that the wheel is
 * disabled while the spin count is explained and that the panel covers none of the drawn texts it
 * talks about.
 */
using System.Linq;
using Engine;
using Game.Tests.Gunner.Mode;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Tutorial.TutorialKit;
using State = Quarrion.Tutorial.TutorialController.TutorialState;

namespace Game.Tests.Tutorial;

public class ResultAndLotteryBindingTests
{
    [Fact]
    public void The_first_won_mission_explains_the_stars_then_the_lottery_button_and_the_lottery_explains_its_wheel()
    {
        using var host = Battlefield.startPlaying(before: () =>
        {
            GameController.isAddTutorial = true;
            // Leaves indexes 30 to 34 open and marks the rest done, so no gunner lesson can occupy
            // the controller when the mission is won.
            for (var i = 0; i < TutorialController.TUTURIAL_AMOUNTS; i++) GameData.tutorialCompleteList[i] = i < 30 || i > 34;
            // One spin is left, so there is a count to point at and a wheel to turn.
            GameData.remainRotateTableCount = 1;
        });
        var tc = TutorialController.instance!;
        GameStateController.instance!.onGameOver(true);
        // The result screen takes a while to appear after the win, so this steps until its lesson
        // starts, 1800 steps at most; the assertion below reports a timeout.
        for (var i = 0; i < 60 * 30 && tc.currentTutorialType != TutorialType.GAME_COMPLETE; i++) host.Step();
        Assert.Equal(TutorialType.GAME_COMPLETE, tc.currentTutorialType);
        Assert.Same(UIGameComplete.instance, tc.currentUI);
        Assert.True(tc.isDestribeBackMoreBlack);
        Assert.Equal(TutorialController.GAME_COMPLETE_POS, tc.highLightSceenPos);
        Assert.True(tc.ojDescribe!.GetComponent<Animation>()!.IsPlaying("tutorial_describle_show2"));
        Shown(host);
        TapScreen(host);
        Hidden(host);
        Assert.Equal(TutorialType.GET_THREE_STARS_LOTTERY, tc.currentTutorialType);
        var lotteryButton = UIGameComplete.instance!.uiGetter!.btLottery!;
        Assert.Same(lotteryButton, tc.currentBt);
        Assert.True(tc.isDestribeBackMoreBlack);
        Shown(host);
        Tap(host, lotteryButton);
        // The click is replayed only once the panel has hidden, and the screen change comes after
        // that, so two seconds cover both.
        host.StepSeconds(2f);
        Assert.False(tc.isDestribeBackMoreBlack);
        Assert.Same(UILottery.instance, UISwitcher.instance!.getCurrentUI(true));
        Assert.Equal(TutorialType.LOTTERY_ENTER, tc.currentTutorialType);
        var wheel = UILottery.instance!.uiGetter!.rotateTable!;
        // The wheel is off while the count is explained, so a drag cannot spin it early. It is
        // switched on again when the sliding step takes over.
        Assert.False(wheel.enabled);
        Shown(host);
        var count = UILottery.instance.uiGetter.txtRemainCount!;
        // Positions are compared with where the text is really drawn, so moving the count without
        // moving the finger fails here.
        AssertFingerOn(tc, TutorialHighlightType.FINGER_DOWN, DrawnText(count.text), "the spin count");
        AssertPanelClear(tc, ("the spin count", DrawnText(count.text)), ("the hand", DrawnHand(tc, TutorialHighlightType.FINGER_DOWN)),
            ("the title", DrawnText("LUCKY WHEEL")), ("the prize list's head", DrawnText("PRIZES")));
        TapScreen(host);
        Hidden(host);
        Assert.True(wheel.enabled);
        Assert.Equal(TutorialType.LOTTERY_SLIDE_ROTATE, tc.currentTutorialType);
        Assert.True(tc.ojNormalFinger!.GetComponent<Animation>()!.IsPlaying("tutorial_lottery_flick"));
        Shown(host);
        // The start of a spin is reported directly instead of being dragged. It must begin hiding
        // the step and remove the finger at once, so the hand does not lie over the turning wheel.
        tc.onLotteryStartRotate();
        Assert.Equal(State.TUTORIAL_HIDE, tc.tutorialState);
        Assert.False(tc.ojNormalFinger.activeSelf);
        Hidden(host);
        // The four lessons walked through above must all be stored as done.
        Assert.True(new[] { 30, 31, 32, 33 }.All(i => GameData.tutorialCompleteList[i]));
    }
}
