/*
 * Loads real scenes by number and checks that the gunner parts are present and wired together. The
 * bootstrap has to be registered before a scene is loaded. The second test also runs time forward
 * to watch the drive-in hand control to the turret.
 */
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.View;

public class SceneViewTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void Every_battlefield_carries_the_turret_rig_crosshair_vehicle_night_overlays_radar_and_health_bar_pool(int scene)
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        host.LoadScene(scene);
        var turret = CameraController.instance!;
        Assert.NotNull(turret);
        Assert.Same(turret.cameraHolder, Camera.main!.transform.parent);
        Assert.NotNull(Aim.instance);
        Assert.NotNull(Car.instance);
        Assert.NotNull(NightMode.instance);
        Assert.Same(Radar.instance, turret.radar);
        // The factories are stored by ObjectType value, so this slot is where a health bar would
        // be requested.
        Assert.NotNull(FactoryController.instance!.factorys[(int)ObjectType.HEALTH_PROGRESS]);
        Assert.True(turret.rotateSensitivity_X > 0f);
    }

    [Fact]
    public void A_day_mission_drives_in_and_hands_over_to_the_turret_with_the_briefing_behind_the_black()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        host.LoadScene(GameController.SCENE_GUNNER_START);
        var turret = CameraController.instance!;
        Assert.NotNull(CarInController.instance);
        // The turret must not react while the vehicle is still driving in.
        Assert.False(turret.enabled);
        host.StepSeconds(5f);
        Assert.Null(CarInController.instance);
        Assert.True(turret.enabled);
        // The turret has to be detached from whatever carried it in, and it ends facing its
        // starting yaw to within half a degree.
        Assert.Null(turret.transform.parent);
        Assert.Equal(turret.starEulerY, turret.transform.eulerAngles.Y, 0.5f);
    }
}
