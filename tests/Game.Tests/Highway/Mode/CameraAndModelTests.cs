/*
 * Drives a HighwayRun frame by frame and compares transforms with the poses the camera and the
 * vehicle should reach. The camera tests cover the flight in after Play, the sideways follow, the
 * drift after a wreck and the flight back that re-enables the vehicle. The others check that the
 * chosen models are parented together and that the wheel springs keep contact while the body
 * tilts. Times are stepped slightly past a motion's length, because the final pose is only reached
 * once the motion has ended.
 */
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway.Mode;

/// <summary>The driving camera's three motions and its follow; the vehicle's model, weapons and wheel springs.</summary>
public class CameraAndModelTests
{
    private static H_CameraController camera => H_CameraController.instance!;

    [Fact]
    public void The_camera_waits_at_the_showcase_pose_on_the_briefing_and_flies_to_its_driving_pose_in_two_seconds_after_Play()
    {
        using var run = new HighwayRun();
        var feature = camera.featureTrans!.position;
        Assert.Equal(feature, camera.transform.position);
        run.play();
        run.host.StepSeconds(1f);
        var mid = camera.transform.position;
        // Halfway through the flight the camera must be over 1 m from both ends, which rules out a
        // jump at the start or the end.
        Assert.True(Vector3.Distance(mid, feature) > 1f && Vector3.Distance(mid, camera.originPos) > 1f, "mid-flight at " + mid);
        run.host.StepSeconds(1.2f);
        Assert.True(Vector3.Distance(camera.transform.position, camera.originPos) < 0.01f, "at " + camera.transform.position);
        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot product above 0.9999 leaves less than about 1.7 degrees of difference.
        Assert.True(System.Math.Abs(Quaternion.Dot(camera.transform.rotation, camera.originRotation)) > 0.9999f, "rotation " + camera.transform.rotation + " wanted " + camera.originRotation);
    }

    [Fact]
    public void The_camera_follows_seven_tenths_of_the_vehicles_sideways_offset_with_a_lag()
    {
        using var run = new HighwayRun();
        run.play();
        // Outlasts the two-second flight in, so only the follow moves the camera from here on.
        run.host.StepSeconds(2.5f);
        run.host.Input.KeyDown(KeyCode.D);
        run.host.StepSeconds(0.6f);
        run.host.Input.KeyUp(KeyCode.D);
        var carX = run.car.transform.position.X;
        // Without a real sideways move, the comparisons below would prove nothing.
        Assert.True(carX > 1f, "the vehicle moved only to " + carX);
        // Lagging behind while the vehicle moves, then settled on 70 % of its offset.
        Assert.True(camera.xMoveHolder!.localPosition.X < 0.7f * carX);
        run.host.StepSeconds(3f);
        carX = run.car.transform.position.X;
        Assert.InRange(camera.xMoveHolder.localPosition.X, 0.7f * carX - 0.05f, 0.7f * carX + 0.05f);
    }

    [Fact]
    public void A_wreck_drifts_the_camera_50_m_to_a_stop_and_a_continued_run_flies_it_back_and_starts_the_vehicle()
    {
        using var run = new HighwayRun();
        run.play();
        run.host.StepSeconds(2.5f);
        var start = camera.transform.position.Z;
        camera.startCarDieMove(30f);
        // Five seconds are enough for the drift to finish, which the cleared isCarDie flag
        // confirms before the distance is measured.
        run.host.StepSeconds(5f);
        Assert.False(camera.isCarDie);
        Assert.InRange(camera.transform.position.Z - start, 49f, 51f);

        // Switched off by hand, so the enabled check at the end can only pass if the flight back
        // turned the vehicle on.
        run.car.enabled = false;
        camera.backToOrigin();
        run.host.StepSeconds(1f);
        // After one second the camera must be at least 1 m short of its driving pose and already
        // closer than where the drift ended.
        Assert.InRange(camera.transform.position.Z, camera.originPos.Z + 1f, start + 49f);
        run.host.StepSeconds(1.2f);
        Assert.Equal(camera.originPos.Z, camera.transform.position.Z, 3);
        Assert.True(run.car.enabled);
        Assert.True(run.car.stateMachine.isInState(H_CarStateNormal.getInstance()));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(4, 4, 4)]
    public void The_chosen_vehicle_carries_the_chosen_gun_and_heavy_weapon_on_its_weapon_mount(int car, int gun, int rocket)
    {
        using var run = new HighwayRun(before: () =>
        {
            GameData.currentCarType = car;
            GameData.currentGunType = gun;
            GameData.currentRocketType = rocket;
        });
        var switcher = Object.FindObjectOfType<H_CarSwitcher>()!;
        // The stored choices count from 0 and the model names from 1: car 2 with gun 3 and rocket
        // 1 loads Car_3_Root, gun4_point and rocket2_Point. Instances carry a "(Clone)" suffix, so
        // it is stripped here and allowed for by StartsWith below.
        Assert.Equal("Car_" + (car + 1) + "_Root", switcher.carModel!.name.Replace("(Clone)", ""));
        var point = switcher.carModel.GetComponent<Quarrion.Content.Models.P_WeaponHolderPointGetter>()!.holderPoint;
        // The chain runs from the model's mount point to the weapon holder to both weapons, so the
        // weapons move and tilt with the body.
        Assert.Same(point, switcher.weaponHolder!.parent);
        Assert.Same(switcher.weaponHolder, switcher.gunModel!.transform.parent);
        Assert.Same(switcher.weaponHolder, switcher.rocketModel!.transform.parent);
        Assert.StartsWith("gun" + (gun + 1) + "_point", switcher.gunModel.name);
        Assert.StartsWith("rocket" + (rocket + 1) + "_Point", switcher.rocketModel.name);
        // The driving code sits on the loaded model.
        Assert.Same(run.car.gameObject, switcher.carModel);
        Assert.NotEmpty(run.car.leftWheelSprings);
    }

    [Fact]
    public void While_a_side_is_lifted_its_wheels_stay_on_the_road_until_they_hang_their_full_drop()
    {
        using var run = new HighwayRun();
        run.play();
        run.host.StepSeconds(2.5f);
        var car = run.car;
        // Zombies on the left lift the right side.
        car.shakePower = 0.5f;
        car.onShake(true);
        var spring = car.rightWheelSprings[0];
        var wheel = spring.wheel!;
        var lowest = 0f;
        // Single steps let contact be checked on each frame of the tilt. The loop ends when the
        // vehicle returns to its normal state, or after 60 steps.
        for (var i = 0; i < 60 && !car.stateMachine.isInState(H_CarStateNormal.getInstance()); i++)
        {
            run.host.Step();
            lowest = System.Math.Min(lowest, wheel.localPosition.Y);
            // Contact is required only while the spring has travel left: the wheel's centre then
            // sits one radius above a road at height 0. At full drop the wheel may leave the
            // ground with the body.
            if (wheel.localPosition.Y > -spring.maxOffset + 0.001f)
                Assert.Equal(spring.wheelRadius, wheel.position.Y, 2);
        }
        // Proves that the side was really lifted; with a still body the contact check would pass
        // without testing the spring.
        Assert.True(lowest < -0.01f, "the wheel never dropped below its mount");
        Assert.True(lowest >= -spring.maxOffset - 0.02f, "dropped " + lowest);
        Assert.All(car.leftWheelSprings, s => Assert.True(s.enabled));
        Assert.All(car.rightWheelSprings, s => Assert.True(s.enabled));
    }
}
