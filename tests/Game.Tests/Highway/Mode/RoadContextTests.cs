/*
 * Checks that the highway scene holds the pieces its code looks up through SceneContext, and that
 * a road lacking one still plays. Most tests use start() instead of HighwayRun, because that
 * leaves the road's own spawning on and so exercises more lookups. They open a LogCapture before
 * the scene loads, press Play, drive some seconds, then compare SceneContext.current.missing()
 * with the logged errors. The shop test uses HighwayRun, since it needs a set purse and a quiet
 * road.
 */
using System;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Highway.Mode;

/// <summary>
/// The road's context as the player meets it: the scene loaded, Play pressed by its key on the briefing, and the road
/// driven with its own blocks, zombies and crates.
/// </summary>
public class RoadContextTests
{
    /// <summary>
    /// The tail of the logged line for a lookup that found nothing. Put after "no " and the piece's
    /// name it makes the text that the tests count, such as "no H_TaskSystem in this scene; the
    /// call is skipped".
    /// </summary>
    private const string SKIPPED = " in this scene; the call is skipped";
    // Mission 9 is the first night drive.
    private const int NIGHT_MISSION = 8;

    /// <summary>
    /// The static settings have to be in place before LoadScene so that the scene starts up with
    /// them. The tutorial flag drives two of them in opposite directions: passed is false when the
    /// tutorial is to be added. unlockedMission is raised where needed and never lowered.
    /// </summary>
    private static HeadlessHost start(int mission, GameMode mode, bool tutorial)
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameController.gameMode = mode;
        GameData.currentMission = mission;
        GameData.unlockedMission = Math.Max(GameData.unlockedMission, mission);
        GameData.hasPassHighwayTutorial = !tutorial;
        GameController.isAddTutorial = tutorial;
        host.LoadScene(GameController.SCENE_HIGH_WAY);
        settle(host);
        return host;
    }

    private static void settle(HeadlessHost host)
    {
        // The loop gives up after 240 frames without failing, so a switch that hangs shows up in
        // the caller's next assertion. The step after it gives the settled screen a frame of its
        // own.
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        host.Step();
    }

    /// <summary>Play on the briefing by its key, as a player at the keyboard presses it.</summary>
    private static void pressPlay(HeadlessHost host)
    {
        host.Input.KeyDown(KeyCode.Return);
        host.Step();
        host.Input.KeyUp(KeyCode.Return);
        host.Step();
        settle(host);
    }

    /// <summary>
    /// Looks the controller up afresh at each read, so it stays right after a second scene load has
    /// replaced it.
    /// </summary>
    private static bool isPlaying => H_GameStateController.instance!.stateMachine!.isInState(H_GameStatePlaying.getInstance());

    [Theory]
    [InlineData(0, GameMode.CAREER)]
    [InlineData(NIGHT_MISSION, GameMode.CAREER)]
    [InlineData(0, GameMode.ENDLESS_H)]
    public void Every_shipped_road_holds_every_piece_its_world_asks_for_while_it_is_driven(int mission, GameMode mode)
    {
        using var log = new LogCapture();
        using var host = start(mission, mode, tutorial: false);
        Assert.Equal(GameController.SCENE_HIGH_WAY, SceneContext.current.buildIndex);
        Assert.Empty(SceneContext.current.missing());
        pressPlay(host);
        Assert.True(isPlaying);
        host.StepSeconds(8f);
        // The distance proves that the road really ran; without it an empty list could just mean
        // that nothing was asked for.
        Assert.True(H_Taximeter.instance!.distance > 50f);
        Assert.Empty(SceneContext.current.missing());
        // Matches skipped calls alone, so an unrelated error does not fail this test.
        Assert.DoesNotContain(log.errors, e => e.EndsWith(SKIPPED));
    }

    [Fact]
    public void The_first_drive_with_its_tutorial_lacks_no_piece()
    {
        using var log = new LogCapture();
        using var host = start(0, GameMode.CAREER, tutorial: true);
        Assert.Equal(TutorialType.H_WELCOM, TutorialController.instance!.currentTutorialType);
        // The interface lookups must give the very objects that the singletons hold, or callers on
        // the two routes would talk to different instances.
        Assert.Same(TutorialController.instance, SceneContext.current.get<IH_TutorialEvents>());
        Assert.Same(H_GameStateController.instance, SceneContext.current.get<IPlayModeController>());
        Assert.Same(H_UIPlaying.instance, SceneContext.current.get<IDrivingHud>());
        host.StepSeconds(3f);
        Assert.Empty(SceneContext.current.missing());
        Assert.DoesNotContain(log.errors, e => e.EndsWith(SKIPPED));
    }

    [Fact]
    public void The_shop_shared_with_the_battlefields_pauses_the_road_and_shows_a_bought_repair_pack_on_its_display()
    {
        // The purse holds exactly the price of the first repair pack offer, so buying it leaves 0
        // coins. Index 0 here and btBuyList[0] below have to mean the same offer.
        var price = GameController.itemPriceList[(int)ItemType.HEALTH_BAG, 0];
        var count = GameController.itemBuyCountList[(int)ItemType.HEALTH_BAG, 0];
        using var run = new HighwayRun(money: price, healthBags: 0);
        run.play();
        // Two packs picked up on the road make the label differ from the saved count: the display
        // must show the bought count plus 2.
        run.controller.healthBagsAdd = 2;
        // Opened after Play, so the final check covers errors from the shop's use and not from
        // loading.
        using var log = new LogCapture();
        // With no pack saved the repair button offers the shop.
        run.press(KeyCode.H);
        var shop = UIItemStoreDialog.instance!;
        Assert.Same(shop, run.top);
        Assert.True(run.controller.isShowItemStore);
        Assert.Equal(0f, Time.timeScale);
        Gunner.Mode.WeaponHudTests.click(run.host, shop.uiGetter!.btBuyList[0]!);
        Assert.Equal(0, GameData.money);
        Assert.Equal(count, GameData.healthBags);
        // Read while the shop is still open: the display behind it is refreshed by the purchase
        // itself, not by closing the shop.
        Assert.Equal("x" + (count + 2), run.hud.uiGetter!.txtHealthBagNum!.text);
        Gunner.Mode.WeaponHudTests.click(run.host, shop.uiGetter!.btCancel!);
        run.settle();
        Assert.Same(run.hud, run.top);
        Assert.False(run.controller.isShowItemStore);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(log.errors);
    }

    public enum Piece { Tasks, Tutorial, Sound }

    /// <summary>
    /// Pairs the name a missing piece is reported under with the action that removes it. The
    /// removal is a delegate because take() runs before the scene exists; it finds the instance
    /// when called and so works again on the second road.
    /// </summary>
    private static (string name, Action remove) take(Piece piece) => piece switch
    {
        Piece.Tasks => ("H_TaskSystem", () => Object.DestroyImmediate(H_TaskSystem.instance!.gameObject)),
        // The overlay's paused-time clip player stays; only the lesson sequencer goes.
        Piece.Tutorial => ("IH_TutorialEvents", () => Object.DestroyImmediate(TutorialController.instance!)),
        _ => ("AudioController", () => Object.DestroyImmediate(AudioController.instance!.gameObject)),
    };

    [Theory]
    [InlineData(Piece.Tasks)]
    [InlineData(Piece.Tutorial)]
    [InlineData(Piece.Sound)]
    public void A_road_missing_a_piece_plays_on_and_says_so_once_in_each_scene(Piece piece)
    {
        var (name, remove) = take(piece);
        using var log = new LogCapture();
        using var host = start(0, GameMode.CAREER, tutorial: false);
        // The log spans both roads, so the expected count equals the road's number: 1 after the
        // first, 2 after the second. Eight seconds of repeated calls must add one line per scene,
        // and a new scene must report afresh.
        for (var road = 1; road <= 2; road++)
        {
            if (road == 2)
            {
                host.LoadScene(GameController.SCENE_HIGH_WAY);
                settle(host);
            }
            // The piece goes after loading and before Play, so the drive itself meets the gap.
            remove();
            pressPlay(host);
            host.StepSeconds(8f);
            Assert.True(isPlaying);
            Assert.True(H_Taximeter.instance!.distance > 50f);
            Assert.Contains(name, SceneContext.current.missing());
            Assert.Equal(road, log.Count("no " + name + SKIPPED));
        }
        // Nothing else was found missing, and nothing threw.
        Assert.All(log.errors, e => Assert.EndsWith(": no " + name + SKIPPED, e));
    }
}
