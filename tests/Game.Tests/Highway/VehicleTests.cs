/*
 * Checks the vehicle's responses to blocks, steering, nitro, landing and death, and the life of a
 * block after a hit. Most tests build a driving scene, put the vehicle or a block into a chosen
 * state, step the host and read the result from the car; a few call one method and compare its
 * result directly. Blocks are placed 4 ahead, so 12 steps are enough for the moving vehicle to
 * reach them. The sideways offset of the block decides between a head-on hit and a rub.
 */
using System;
using System.Numerics;
using Engine;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

public class VehicleTests
{
    /// <summary>
    /// The exemption needs both mission index 1 and an unpassed tutorial: mission 0 costs one even
    /// when unpassed, and mission 1 costs one once the tutorial is passed.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 0)]
    [InlineData(1, true, 1)]
    public void A_head_on_block_stops_the_vehicle_and_costs_durability_except_in_the_first_driving_lesson(int mission, bool passedTutorial, int loss)
    {
        using var scene = new DrivingSceneFixture(mission, passedTutorial);
        var car = scene.car;
        // The current and the original durability are both set to 3, so one loss leaves 2 and the
        // vehicle survives the hit.
        var before = car.healthCollision = 3;
        car.originHealthCollsion = 3;
        var block = scene.blockAhead(0, 4f);
        scene.host.Step(12);
        Assert.Equal(before - loss, car.healthCollision);
        Assert.True(block.hasCollided);
        Assert.True(H_Car.speed < 5f, "speed " + H_Car.speed);
        Assert.False(car.hasDie);
    }

    [Fact]
    public void A_head_on_block_with_the_last_durability_destroys_the_vehicle()
    {
        using var scene = new DrivingSceneFixture();
        var car = scene.car;
        car.healthCollision = 1;
        scene.blockAhead(0, 4f);
        scene.host.Step(12);
        Assert.True(car.hasDie);
        Assert.True(car.stateMachine.isInState(H_CarStateDie.getInstance()));
        Assert.Equal(0f, H_Car.speed_Z);
    }

    [Fact]
    public void A_block_along_the_side_is_a_rub_that_costs_nothing()
    {
        using var scene = new DrivingSceneFixture();
        var car = scene.car;
        var before = car.healthCollision;
        // At 2.2 to the side the block grazes the flank instead of meeting the front, so the
        // contact is not MIDDLE and the block does not count as hit.
        var block = scene.blockAhead(0, 4f, 2.2f);
        scene.host.Step(12);
        Assert.NotEqual(CarCollsionType.MIDDLE, car.collisionType);
        Assert.Equal(before, car.healthCollision);
        Assert.False(block.hasCollided);
    }

    [Theory]
    [InlineData(2.2f, "little")]
    [InlineData(1.9f, "big")]
    [InlineData(-2.2f, "little")]
    [InlineData(-1.9f, "big")]
    public void A_rub_jolts_the_body_away_from_the_block_it_grazes_and_turns_its_nose_away(float blockOffset, string size)
    {
        using var scene = new DrivingSceneFixture();
        var car = scene.car;
        var spring = car.carSpring!;
        var clips = spring.GetComponent<Animation>()!;
        scene.blockAhead(0, 4f, blockOffset);
        var (shift, nose) = (0f, 0f);
        string? played = null;
        for (var i = 0; i < 60; i++)
        {
            scene.host.Step();
            foreach (var name in Quarrion.Content.Models.VehicleModels.RUB_CLIPS)
                if (clips.IsPlaying(name)) played = name;
            // Measured against the root the clip moves under, so the vehicle's own steering does not count.
            var offset = car.carRoot!.InverseTransformPoint(spring.position).X;
            // Keeps the largest excursion together with its sign, so the direction of the jolt can
            // still be judged after the body has moved on.
            if (MathF.Abs(offset) > MathF.Abs(shift)) shift = offset;
            var forward = car.carRoot.InverseTransformDirection(spring.forward).X;
            if (MathF.Abs(forward) > MathF.Abs(nose)) nose = forward;
        }
        Assert.NotNull(played);
        Assert.EndsWith(size, played);
        // A negative product means opposite signs: a block at 2.2 needs a shift below -0.05, one
        // at -2.2 a shift above 0.05.
        Assert.True(shift * blockOffset < 0f && MathF.Abs(shift) > 0.05f, played + " moved the body by " + shift + " with the block at " + blockOffset);
        Assert.True(nose * blockOffset < 0f, played + " turned the nose to " + nose);
    }

    [Fact]
    public void Out_beyond_the_road_side_steering_outward_does_not_move_the_vehicle_and_steering_back_does()
    {
        using var scene = new DrivingSceneFixture();
        var car = scene.car;
        // Starts beyond the road edge, where D would push further out. The band of 0.05 around 7.5
        // is too narrow for half a second of real steering to go unnoticed.
        car.carRoot!.position = new Vector3(7.5f, 0f, 0f);
        scene.host.Input.KeyDown(KeyCode.D);
        scene.host.Step(30);
        Assert.True(car.isOut);
        Assert.InRange(car.carRoot.position.X, 7.45f, 7.55f);
        scene.host.Input.KeyUp(KeyCode.D);
        scene.host.Input.KeyDown(KeyCode.A);
        scene.host.Step(60);
        Assert.True(car.carRoot.position.X < 7.4f, "x " + car.carRoot.position.X);
    }

    /// <summary>
    /// A section speed of 66 gives 71, five above it, while 60 gives 70, so the margin is not a
    /// fixed five.
    /// </summary>
    [Theory]
    [InlineData(66f, 71f)]
    [InlineData(60f, 70f)]
    public void A_fast_section_raises_the_top_speed_above_it(float sectionSpeed, float maxSpeed)
    {
        using var scene = new DrivingSceneFixture();
        scene.car.setNormalSpeed(sectionSpeed);
        Assert.Equal(maxSpeed, scene.car.maxSpeed);
    }

    [Fact]
    public void Nitro_refills_stop_at_the_capacity_and_a_burst_ends_after_a_second()
    {
        using var scene = new DrivingSceneFixture();
        var car = scene.car;
        // Asking for 100 overshoots the capacity, so the amount must end exactly at
        // property_speedUpAmounts.
        car.addSpeedUp(100);
        Assert.Equal(car.property_speedUpAmounts, car.currentSpeedUp);
        car.speedUp();
        Assert.True(car.isHighSpeed);
        Assert.False(car.canSpeedUp());
        scene.host.StepSeconds(1.2f);
        Assert.False(car.isHighSpeed);
    }

    /// <summary>
    /// The depth grows in steps, not in proportion: 30 and 20.5 share a depth of 2, and 50 still
    /// gives 3 while 50.1 gives 4.
    /// </summary>
    [Theory]
    [InlineData(50f, 3f)]
    [InlineData(50.1f, 4f)]
    [InlineData(30f, 2f)]
    [InlineData(20.5f, 2f)]
    [InlineData(5f, 0.5f)]
    public void The_landing_bounce_deepens_with_the_landing_speed(float speed, float depth)
    {
        Assert.Equal(depth, H_CarStateRaiseDown.getSpringAngle(speed));
    }

    [Fact]
    public void A_death_drift_from_rest_ends_at_once_without_moving_the_camera()
    {
        using var scene = new DrivingSceneFixture();
        var camera = H_CameraController.instance!;
        scene.host.StepSeconds(1f);
        var before = camera.transform.position.Z;
        // A start speed of zero leaves nothing to drift, so a single step must clear isCarDie and
        // leave the camera's Z alone.
        camera.startCarDieMove(0f);
        scene.host.Step(1);
        Assert.False(camera.isCarDie);
        Assert.Equal(before, camera.transform.position.Z, 4);
    }

    [Fact]
    public void Shake_turns_on_a_side_without_zombies_leave_no_shake_power()
    {
        using var scene = new DrivingSceneFixture();
        var car = scene.car;
        car.shakePower = 1f;
        // The left side is empty, so nobody adds power, and the 1 set beforehand must drop to zero
        // instead of carrying over into the next shake.
        car.letHangZombiesShake(car.leftZombies);
        Assert.Equal(0f, car.shakePower);
    }

    [Fact]
    public void A_hit_block_fades_back_to_its_pool_and_returns_opaque_kinematic_and_collidable()
    {
        using var scene = new DrivingSceneFixture();
        var block = scene.blockAhead(0, 4f);
        // Remembered before the hit, because a hit block switches to a different material and must
        // show this very instance again after its reset.
        var shared = block.blockRenders[0].sharedMaterial;
        scene.host.Step(12);
        Assert.True(block.hasCollided);
        Assert.NotSame(shared, block.blockRenders[0].sharedMaterial);
        Assert.False(block.GetComponent<Rigidbody>()!.isKinematic);
        scene.host.StepSeconds(4f);
        Assert.True(block.hasHide);
        Assert.DoesNotContain(block, scene.blocks.usingList);
        Assert.Contains(block, scene.blocks.typeCreators[0].storedList);

        // The stored block is activated and reset by hand, in place of a spawn. After that no
        // trace of the hit may remain in its flag, physics, material or rotation.
        block.gameObject.SetActive(true);
        block.reset();
        Assert.False(block.hasCollided);
        Assert.True(block.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(block.GetComponent<Collider>()!.enabled);
        Assert.Same(shared, block.blockRenders[0].sharedMaterial);
        Assert.Equal(Quaternion.Identity, block.transform.rotation);
    }
}
