/*
 * Follows the opening drive-in from the vehicle's arrival to the handover to the turret view.
 * driveIn() builds the sounds and the scene view, steps once and starts the sequence; the tests
 * then move time on and check the brake sound, the black screen and the turret at set moments. The
 * turret is switched off during the drive and on again behind the black, and it must outlive the
 * drive-in object. Taps can cut the sequence short.
 */
using System.Numerics;
using Engine;
using Quarrion.Content.Models;
using Quarrion.Content.Scenes;
using Quarrion.Content.Sounds;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.View;

public class CarInControllerTests
{
    /// <summary>The battlefield's view pieces around a plain camera, with the sound player, and the drive-in started.</summary>
    private static (CarInController carIn, CameraController turret, AudioController sounds) driveIn(GunnerWorld world)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        var sounds = SoundLibrary.buildAudioController();
        GunnerSceneView.build(camera);
        // The step comes before the static instances are read and the drive-in is started.
        world.host.Step();
        var carIn = CarInController.instance!;
        carIn.startCarIn();
        return (carIn, CameraController.instance!, sounds);
    }

    /// <summary>
    /// The pattern also gives false when no source is returned for the sound, so a brake that was
    /// never played counts as silent.
    /// </summary>
    private static bool brakePlays(AudioController sounds) => sounds.getAudio(AudioType.CAR_BRAKE) is { isPlaying: true };

    [Fact]
    public void The_drive_in_brings_the_chosen_vehicle_with_both_weapons_and_switches_the_turret_off()
    {
        using var world = new GunnerWorld();
        var (carIn, turret, _) = driveIn(world);
        Assert.False(turret.enabled);
        var model = carIn.carHolder!.GetComponentInChildren<VehicleModel>();
        Assert.NotNull(model);
        Assert.Equal(GameData.currentCarType, model!.carType);
        var mount = model.GetComponent<P_WeaponHolderPointGetter>()!.holderPoint!;
        Assert.Same(mount, carIn.weaponHolder!.parent);
        Assert.Equal(2, carIn.weaponHolder.childCount);
    }

    /// <summary>
    /// The waits add up to moments just before and after each event: 1.45 and 1.55 seconds for the
    /// brake, 2.45 and 2.55 for the black, 3.15 and 3.3 for the turret, and 4.6 for the end.
    /// </summary>
    [Fact]
    public void Brake_at_one_and_a_half_seconds_black_at_two_and_a_half_turret_view_behind_the_black_and_gone_at_the_end()
    {
        using var world = new GunnerWorld();
        var (carIn, turret, sounds) = driveIn(world);
        var host = world.host;
        host.StepSeconds(1.45f);
        Assert.False(brakePlays(sounds));
        host.StepSeconds(0.1f);
        Assert.True(brakePlays(sounds));
        host.StepSeconds(0.9f);
        Assert.False(carIn.hasDarkOut);
        host.StepSeconds(0.1f);
        Assert.True(carIn.hasDarkOut);
        host.StepSeconds(0.6f);
        Assert.False(turret.enabled);
        host.StepSeconds(0.15f);
        Assert.True(turret.enabled);
        Assert.Equal(CarInController.TURRET_POSITION, turret.transform.position);
        Assert.False(carIn.carHolder!.gameObject.activeSelf);
        host.StepSeconds(1.3f);
        // The variable still holds its reference, so only the engine's own equality operator can
        // report the destroyed object as null.
        Assert.True(carIn == null);
        Assert.True(turret != null);
        // The turret has left the drive-in's hierarchy, so destroying that object does not take it
        // along.
        Assert.Null(turret.transform.parent);
        Assert.Null(CarInController.instance);
    }

    /// <summary>
    /// The second tap comes about a third of a second in, and the turret takes over within 0.75
    /// seconds of the fade. The last wait carries the test past 1.5 seconds, when the brake would
    /// have sounded without the skip.
    /// </summary>
    [Fact]
    public void A_tap_in_the_first_frame_does_not_skip_but_a_later_one_fades_at_once_and_the_brake_stays_silent()
    {
        using var world = new GunnerWorld();
        var (carIn, turret, sounds) = driveIn(world);
        var host = world.host;
        host.Input.Tap(400f, 240f);
        host.Step(2);
        Assert.False(carIn.isSkip);
        host.StepSeconds(0.3f);
        host.Input.Tap(400f, 240f);
        host.Step(2);
        Assert.True(carIn.isSkip);
        Assert.True(carIn.hasDarkOut);
        host.StepSeconds(0.75f);
        Assert.True(turret.enabled);
        host.StepSeconds(1f);
        Assert.False(brakePlays(sounds));
    }

    /// <summary>
    /// The button goes down in the first frame and comes up when taps already count, as the last
    /// check confirms. A skip therefore needs the press as well as the release to fall in the
    /// allowed time.
    /// </summary>
    [Fact]
    public void A_press_made_before_taps_count_does_not_skip_when_released_later()
    {
        using var world = new GunnerWorld();
        var (carIn, _, _) = driveIn(world);
        var host = world.host;
        host.Input.MouseDown(0);
        host.Step();
        host.StepSeconds(0.2f);
        host.Input.MouseUp(0);
        host.Step(2);
        Assert.False(carIn.isSkip);
        Assert.True(carIn.m_Isinteractable);
    }

    [Fact]
    public void The_wheels_turn_at_one_rate_all_through_the_drive_in()
    {
        using var world = new GunnerWorld();
        var (carIn, _, _) = driveIn(world);
        var wheel = carIn.carHolder!.GetComponentInChildren<VehicleModel>()!.forwardWheels[0];
        // An angle between two rotations is at most 180 degrees, so the frame count must stay
        // small: three frames turn 50 degrees, while a longer span could wrap round and hide the
        // real rate.
        float turnOver(int frames)
        {
            var before = wheel.localRotation;
            world.host.Step(frames);
            return Quaternion.Angle(before, wheel.localRotation);
        }
        var early = turnOver(3);
        world.host.StepSeconds(1.5f);
        var late = turnOver(3);
        // 10 x 100 degrees a second, three frames.
        Assert.Equal(50f, early, 0.5f);
        Assert.Equal(early, late, 0.5f);
    }

    /// <summary>
    /// Here startCarIn is never called, so the turret was not switched off. Destroying the object
    /// must still set the turret free, enabled and at its battle position.
    /// </summary>
    [Fact]
    public void At_night_destroying_the_drive_in_at_once_leaves_the_turret_in_the_scene()
    {
        using var world = new GunnerWorld();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        GunnerSceneView.build(cam.AddComponent<Camera>());
        world.host.Step();
        var turret = CameraController.instance!;
        CarInController.instance!.destroy();
        world.host.Step();
        Assert.Null(CarInController.instance);
        Assert.True(turret != null);
        Assert.True(turret.enabled);
        Assert.Equal(CarInController.TURRET_POSITION, turret.transform.position);
    }
}
