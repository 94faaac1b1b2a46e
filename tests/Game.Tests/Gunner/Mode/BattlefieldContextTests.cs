/*
 * Checks how a scene supplies the pieces its world looks up through SceneContext, and what happens
 * when one is absent. need<T> finds a piece or logs one error for it and yields null, so the ?. at
 * the call skips the work; missing() lists what was asked for in vain. Some tests load complete
 * battlefields and expect an empty list. Others remove the task system or start a bare host, then
 * count the captured log lines.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class BattlefieldContextTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(4, true)]
    public void Every_shipped_battlefield_holds_every_piece_its_world_asks_for(int scene, bool night)
    {
        using var host = Battlefield.startBriefing(scene, () =>
        {
            // The mission is set in the callback that runs before the load, because the scene has
            // to come up with it already in place.
            if (night) GameData.currentMission = 8;
        });
        Assert.Equal(scene, SceneContext.current.buildIndex);
        Assert.Empty(SceneContext.current.missing());
        Assert.NotNull(WeaponController.instance!.emitterInput);
        // The late pass that keeps the world ad clear of the in-play ad knows its router.
        var guard = Object.FindObjectOfType<Quarrion.Ads.ImmersiveAdOverlayGuard>();
        Assert.NotNull(guard);
        Assert.Same(Object.FindObjectOfType<Quarrion.Ads.ImmersiveAdSlotRouter>(), guard!.router);
        Battlefield.pressPlay(host);
        host.StepSeconds(1f);
        // Checked again in play, since a piece may be asked for only once the wave is running.
        Assert.Empty(SceneContext.current.missing());
    }

    [Fact]
    public void Each_battlefield_missing_a_piece_says_so_once_even_after_another_did()
    {
        using var host = Battlefield.startBriefing(5);
        // Capture starts after the first briefing, so only messages from the two scenes loaded
        // below are counted.
        using var log = new LogCapture();
        foreach (var scene in new[] { 4, 6 })
        {
            host.LoadScene(scene);
            // Destroying at once, not at the end of the frame, makes the piece absent for the very
            // next call.
            Object.DestroyImmediate(TaskSystem.instance!.gameObject);
            SceneContext.need<IGunnerTasks>()?.onUseItem(ItemType.HAND_GRENADE);
            SceneContext.need<IGunnerTasks>()?.onUseItem(ItemType.LANDMINE);
            host.Step();
            Assert.Contains("IGunnerTasks", SceneContext.current.missing());
        }
        // Two calls in each of two scenes give two messages, not four and not one: repeats are
        // silenced within a scene, and a new scene reports afresh.
        Assert.Equal(2, log.Count("no IGunnerTasks in this scene; the call is skipped"));
    }

    [Fact]
    public void A_battlefield_without_its_task_tracker_plays_on_and_says_so_once()
    {
        using var host = Battlefield.startBriefing(before: () => GameController.isAddTutorial = false);
        Object.DestroyImmediate(TaskSystem.instance!.gameObject);
        using var log = new LogCapture();
        Battlefield.pressPlay(host);
        host.StepSeconds(4f);
        var ctrl = GameStateController.instance!;
        for (var i = 0; i < 3 && ctrl.killed < 2; i++)
        {
            // The list is copied first, as killing zombies can change it during the loop. Up to
            // three rounds are played because new zombies have to walk in before a second kill.
            foreach (var z in ZombieListGetter.instance!.currentZombies.ToArray()) z.onShockWaveHit(100000f, 0f);
            host.StepSeconds(1f);
        }
        Assert.True(ctrl.killed >= 2);
        Assert.True(ctrl.stateMachine!.isInState(GameStatePlaying.getInstance()));
        Assert.Equal(1, log.Count("no IGunnerTasks in this scene; the call is skipped"));
        // The interface and the class are looked up separately, so each has its own single
        // message.
        Assert.Equal(1, log.Count("no TaskSystem in this scene; the call is skipped"));
    }

    [Fact]
    public void Without_a_mode_controller_the_world_reads_a_plain_level_and_its_writes_are_skipped_with_one_error()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        using var log = new LogCapture();
        GameData.handGrenades = 0;
        // None saved: the grenade would come off the run's pickups, which nobody keeps here.
        ItemStock.useHandGrenade();
        // The stock stays at 0 and does not drop to -1 when the skipped call has nowhere to write.
        Assert.Equal(0, ItemStock.handGrenades);
        var target = new GameObject("target");
        target.AddComponent<BoxCollider>().size = Vector3.One;
        var co = target.AddComponent<CollideObject>();
        target.transform.position = new Vector3(2.5f, 0f, 0f);
        // Half way in, an even falloff gives half the blast's extra damage.
        Assert.Equal(1.25f, Explosion.calcDamageFacotr(Vector3.Zero, co, 5f), 3);
        // Comparing the whole list also shows that the damage calculation, which only reads the
        // level, logged nothing.
        Assert.Equal(["ItemStock.useHandGrenade: no IGunnerMode in this scene; the call is skipped"], log.errors);
    }

    [Fact]
    public void A_piece_the_world_needs_that_is_missing_logs_one_error_naming_it_and_the_call_is_skipped()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        using var log = new LogCapture();
        SceneContext.need<IGunnerHints>()?.showNoAmmo();
        SceneContext.need<IGunnerHints>()?.showNoAmmo();
        SceneContext.need<IGunnerCar>()?.onAttacked(5f);
        SceneContext.need<IGunnerCamera>()?.shake();
        SceneContext.need<IGunnerMode>()?.onShoot(true);
        SceneContext.need<IGunnerMode>()?.onShoot(false);
        // Six calls ask for four different pieces, so the second showNoAmmo and the second onShoot
        // add no error.
        Assert.Equal(4, log.errors.Count);
        foreach (var piece in new[] { "IGunnerHints", "IGunnerCar", "IGunnerCamera", "IGunnerMode" })
            Assert.Single(log.errors, e => e.EndsWith(": no " + piece + " in this scene; the call is skipped"));
        // The pieces are listed in the order they were first asked for.
        Assert.Equal(["IGunnerHints", "IGunnerCar", "IGunnerCamera", "IGunnerMode"], SceneContext.current.missing());
    }
}
