/*
 * Checks what static forwarders such as GunnerTasks.onUseItem do with and without a receiver in
 * the scene. In a started battlefield GunnerSeams.uninstalled() has to come back empty; with the
 * receiver missing, a call logs one error and is skipped. Each test starts its own host, and the
 * listeners that count errors are taken off Debug.logged in a finally block, so a failed test
 * leaves none behind.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class SeamTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(4, true)]
    public void Every_shipped_battlefield_installs_every_forwarder_its_world_uses(int scene, bool night)
    {
        using var host = Battlefield.startBriefing(scene, () =>
        {
            if (night) GameData.currentMission = 8;
        });
        Assert.Empty(GunnerSeams.uninstalled());
        // The late pass that keeps the world ad clear of the in-play ad knows its router.
        var guard = Object.FindObjectOfType<Quarrion.Ads.ImmersiveAdOverlayGuard>();
        Assert.NotNull(guard);
        Assert.Same(Object.FindObjectOfType<Quarrion.Ads.ImmersiveAdSlotRouter>(), guard!.router);
        Battlefield.pressPlay(host);
        host.StepSeconds(1f);
        // Asked again a second into play, so a forwarder lost in the change from briefing to play
        // shows up too.
        Assert.Empty(GunnerSeams.uninstalled());
    }

    [Fact]
    public void Each_battlefield_missing_a_receiver_says_so_once_even_after_another_did()
    {
        using var host = Battlefield.startBriefing(5);
        var errors = new System.Collections.Generic.List<string>();
        void listen(LogType type, string message)
        {
            // Only this forwarder's message is kept, because loading whole battlefields may log
            // other errors.
            if (type == LogType.Error && message.StartsWith("GunnerTasks.onUseItem: no TaskSystem")) errors.Add(message);
        }
        Debug.logged += listen;
        try
        {
            foreach (var scene in new[] { 4, 6 })
            {
                host.LoadScene(scene);
                // Removed at once, so the two calls below already find no tracker.
                Object.DestroyImmediate(TaskSystem.instance!.gameObject);
                GunnerTasks.onUseItem!(ItemType.HAND_GRENADE);
                GunnerTasks.onUseItem!(ItemType.LANDMINE);
                host.Step();
            }
        }
        finally
        {
            Debug.logged -= listen;
        }
        // Two scenes with two calls each make four calls. One error per scene gives 2; a memory
        // that outlived the scene would give 1, and none at all would give 4.
        Assert.Equal(2, errors.Count);
    }

    [Fact]
    public void Without_a_mode_controller_the_world_reads_a_plain_level_and_its_writes_are_skipped_with_one_error()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        using var log = new LogCapture();
        // The write has nowhere to go, so the read after it still answers false; both touch
        // hasOver, yet they share the single error asserted at the end.
        GunnerMode.hasOver = true;
        Assert.False(GunnerMode.hasOver);
        Assert.False(GunnerMode.isEndless);
        Assert.Equal(0, GunnerMode.handGrenadesAdd);
        Assert.Empty(GunnerMode.canLookDirections);
        Assert.Equal(1f, GunnerMode.curveExplodeDamage.Evaluate(1f));
        Assert.Single(log.lines, l => l.type == LogType.Error && l.message.StartsWith("GunnerMode.hasOver: no GameStateController"));
    }

    [Fact]
    public void A_forwarder_with_no_receiver_logs_one_error_and_skips_the_call()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        var errors = new System.Collections.Generic.List<string>();
        void listen(LogType type, string message)
        {
            if (type == LogType.Error) errors.Add(message);
        }
        Debug.logged += listen;
        try
        {
            GunnerHud.showNoAmmo!();
            GunnerHud.showNoAmmo!();
            GunnerCar.onAttacked!(5f);
            GunnerCamera.shake!();
            GunnerMode.onShoot!(true);
            GunnerMode.onShoot!(false);
        }
        finally
        {
            Debug.logged -= listen;
        }
        // Six calls go through four forwarders, and the repeats of showNoAmmo and onShoot add no
        // error of their own.
        Assert.Equal(4, errors.Count);
        Assert.Single(errors, e => e.StartsWith("GunnerHud.showNoAmmo: no InfoHintController"));
        Assert.Single(errors, e => e.StartsWith("GunnerCar.onAttacked: no Car"));
        Assert.Single(errors, e => e.StartsWith("GunnerCamera.shake: no CameraController"));
        Assert.Single(errors, e => e.StartsWith("GunnerMode.onShoot: no GameStateController"));
        Assert.Contains("GunnerHud (UIPlaying)", GunnerSeams.uninstalled());
    }
}
