using System.Linq;
using System.Numerics;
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

/// <summary>
/// The steps that teach the vehicle's durability point up at a fixed point of the screen; the bar they teach is drawn
/// under that point in every window shape the game can be resized to.
/// </summary>
public class HealthBarFingerTests
{
    public enum Mode { Shooting, Driving }

    public static TheoryData<Mode, int, int> Cases()
    {
        var cases = new TheoryData<Mode, int, int>();
        foreach (var mode in new[] { Mode.Shooting, Mode.Driving })
            foreach (var (w, h) in new[] { (800, 480), (1280, 720), (1024, 768), (2400, 1080) })
                cases.Add(mode, w, h);
        return cases;
    }

    private static void completeAllBut(TutorialType open)
    {
        for (var i = 0; i < TutorialController.TUTURIAL_AMOUNTS; i++) GameData.tutorialCompleteList[i] = i != (int)open;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_durability_finger_touches_the_health_bar_as_drawn(Mode mode, int width, int height)
    {
        var step = mode == Mode.Shooting ? TutorialType.G_FIRST_BLOOD : TutorialType.H_HINT_CAR_COLLIDE;
        HighwayRun? run = null;
        var host = mode == Mode.Shooting
            ? Battlefield.startBriefing(width: width, height: height, before: () =>
            {
                GameController.isAddTutorial = true;
                completeAllBut(step);
            })
            : (run = new HighwayRun(width: width, height: height, before: () =>
            {
                GameController.isAddTutorial = true;
                completeAllBut(step);
            })).host;
        try
        {
            GUITexture bar;
            if (mode == Mode.Shooting)
            {
                Battlefield.pressPlay(host);
                host.StepSeconds(1f);
                Car.instance!.onAttacked(1f);
                bar = UIPlaying.instance!.uiGetter!.imgHealthProgress!;
            }
            else
            {
                run!.play();
                SceneContext.need<IH_TutorialEvents>()!.onHighwayCarCollide();
                bar = H_UIPlaying.instance!.uiGetter!.imgHealthProgress!;
            }
            var tc = TutorialController.instance!;
            Assert.Equal(step, tc.currentTutorialType);
            Shown(host);
            // The fixed point stands; the bar comes to it.
            Assert.Equal(new Vector2(0.3f, 0.9f), TutorialController.HEALTH_BAR_POS);
            var finger = tc.ojFingerList[0]!;
            Assert.True(finger.activeInHierarchy, "the finger is not shown");
            var hand = Drawn(finger.GetComponent<GUITexture>()!);
            var tip = new Vector2(hand.center.X, hand.yMin);
            // The bar as drawn: its track, with the fill inside it.
            var track = Drawn(bar.transform.parent!.Find("imgHealthBack")!.GetComponent<GUITexture>()!);
            // The finger nudges up to 10 design pixels off its point and back, over and over.
            var slack = 12f * height / 480f;
            Assert.True(tip.X >= track.xMin && tip.X <= track.xMax && System.MathF.Abs(tip.Y - track.yMax) <= slack,
                $"the fingertip at {tip} misses the health bar drawn at {track}");
            Assert.False(hand.center.Y < track.yMax, "the hand covers the bar");
        }
        finally
        {
            if (run is not null) run.Dispose();
            else host.Dispose();
        }
    }
}
