/*
 * Leaves one or two tutorial steps open, brings one up in a running scene, and compares the finger
 * and the lesson's panel, as drawn, with the widget being taught. The shooting case runs in a
 * Battlefield host and returns early; the two driving cases share one HighwayRun setup and differ
 * in the event that raises their step. Progress is held in the static GameData list, which the
 * before callback fills. Shown comes before any rectangle is read, since the measurements are of
 * drawn output.
 */
using System.Linq;
using Engine;
using Game.Tests.Gunner.Mode;
using Game.Tests.Highway.Mode;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Tutorial.TutorialKit;

namespace Game.Tests.Tutorial;

/// <summary>The pointing fingers of the play steps, read from what the 2D layer drew, in the design window and a wider one.</summary>
public class FingerPlacementTests
{
    public enum Target { ShootingItems, Nitro, FireGauge }

    /// <summary>
    /// Writes the whole completion list, so nothing from an earlier setup remains: with G_HINT_ITEM
    /// passed, its entry becomes false and the others true. The index is cast to the enum, so list
    /// positions must match the enum's values.
    /// </summary>
    private static void completeAllBut(params TutorialType[] open)
    {
        for (var i = 0; i < TutorialController.TUTURIAL_AMOUNTS; i++) GameData.tutorialCompleteList[i] = !open.Contains((TutorialType)i);
    }

    /// <summary>
    /// 800 by 480 is 5:3 and 1280 by 720 is 16:9, so a target is measured at two aspect ratios as
    /// well as two sizes.
    /// </summary>
    [Theory]
    [InlineData(Target.ShootingItems, 800, 480)]
    [InlineData(Target.ShootingItems, 1280, 720)]
    [InlineData(Target.Nitro, 800, 480)]
    [InlineData(Target.Nitro, 1280, 720)]
    [InlineData(Target.FireGauge, 800, 480)]
    [InlineData(Target.FireGauge, 1280, 720)]
    public void A_pointing_finger_touches_the_widget_it_teaches_as_drawn(Target target, int width, int height)
    {
        if (target == Target.ShootingItems)
        {
            using var host = Battlefield.startBriefing(width: width, height: height, before: () =>
            {
                GameController.isAddTutorial = true;
                completeAllBut(TutorialType.G_HINT_ITEM);
                GameData.unlockedMission = GameData.currentMission = 4;
            });
            Battlefield.pressPlay(host);
            var tc = TutorialController.instance!;
            // Checking the step first makes a wrong lesson fail here and not as a confusing finger
            // position.
            Assert.Equal(TutorialType.G_HINT_ITEM, tc.currentTutorialType);
            Shown(host);
            var items = UIPlaying.instance!.uiGetter!;
            var first = Drawn(items.btHealthBag!.GetComponent<GUITexture>()!);
            AssertFingerOn(tc, TutorialHighlightType.FINGER_RIGHT, first, "the repair pack, first of the items");
            var screen = UIPlaying.instance!;
            // The finger only has to touch the first item, but the panel has to stay off all three
            // items, the hand itself and the two HUD backs.
            AssertPanelClear(tc, ("the repair pack", first), ("the grenade", Drawn(items.btHandGrenade!.GetComponent<GUITexture>()!)),
                ("the mine", Drawn(items.btLandmine!.GetComponent<GUITexture>()!)), ("the hand", DrawnHand(tc, TutorialHighlightType.FINGER_RIGHT)),
                ("the waves and kills", DrawnPart(screen, "imgCounterBack")), ("the bars", DrawnPart(screen, "imgBarsBack")));
            return;
        }
        using var run = new HighwayRun(width: width, height: height, before: () =>
        {
            GameController.isAddTutorial = true;
            // Both driving steps stay open, so one setup serves both cases and the event raised
            // below decides which lesson appears.
            completeAllBut(TutorialType.H_SPEED_UP, TutorialType.H_HINT_FIRE);
        });
        run.play();
        var ctrl = TutorialController.instance!;
        var hud = run.hud.uiGetter!;
        if (target == Target.Nitro)
        {
            // The catch is reported through the event interface with a bare object, so no real
            // zombie has to be driven into.
            SceneContext.need<IH_TutorialEvents>()!.onHighwayZombieCatch(new GameObject("zombie"), 3);
            Assert.Equal(TutorialType.H_SPEED_UP, ctrl.currentTutorialType);
            Shown(run.host);
            var nitro = Drawn(hud.btSpeedUp!.GetComponent<GUITexture>()!);
            AssertFingerOn(ctrl, TutorialHighlightType.FINGER_DOWN, nitro, "the nitro button");
            AssertPanelClear(ctrl, ("the nitro button", nitro), ("the hand", DrawnHand(ctrl, TutorialHighlightType.FINGER_DOWN)),
                ("the distance", DrawnPart(run.hud, "imgDistanceBack")), ("the kills", DrawnPart(run.hud, "imgKillBack")));
        }
        else
        {
            // The full gauge is reported straight to the controller; nothing has to be collected
            // on the road first.
            ctrl.onHighwayCollectFull();
            Assert.Equal(TutorialType.H_HINT_FIRE, ctrl.currentTutorialType);
            Shown(run.host);
            var gauge = Drawn(hud.imgCollectProgress!);
            AssertFingerOn(ctrl, TutorialHighlightType.FINGER_RIGHT, gauge, "the gun's gauge");
            AssertPanelClear(ctrl, ("the gauge", gauge), ("the fire button", Drawn(hud.btFire!.GetComponent<GUITexture>()!)),
                ("the hand", DrawnHand(ctrl, TutorialHighlightType.FINGER_RIGHT)),
                ("the distance", DrawnPart(run.hud, "imgDistanceBack")), ("the kills", DrawnPart(run.hud, "imgKillBack")));
        }
    }
}
