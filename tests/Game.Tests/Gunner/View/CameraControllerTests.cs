/*
 * Tests how the turret view turns: its start yaw and arc, drags, sticks and keys, the limits on
 * yaw and pitch, and the eased return to the start. TurretRig supplies the host, the turret and
 * readings of yaw and pitch in degrees. Some tests call updateRotate directly, while others feed
 * touches or keys to the host and step it, so that the input rules apply too. The expected angles
 * rest on the middle sensitivity of 60 degrees of yaw and 15 of pitch per inch, with 200 pixels to
 * the inch.
 */
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.View;

public class CameraControllerTests
{
    /// <summary>
    /// The arc ends are relative to the start yaw, and an open side adds 90 degrees: one side gives
    /// 90 in all, two give 180 and three give 270. Both pairs below cover the same ground: 0 - 45
    /// to 0 + 135 from the front, and 90 - 135 to 90 + 45 from the right, are both -45 to 135.
    /// </summary>
    [Theory]
    // sides open, start side, start on the left of a pair, expected start yaw and arc ends
    [InlineData(1, CarDirection.FORWARD, true, 0f, -45f, 45f)]
    [InlineData(1, CarDirection.LEFT, true, 270f, -45f, 45f)]
    [InlineData(2, CarDirection.FORWARD, true, 0f, -45f, 135f)]
    [InlineData(2, CarDirection.RIGHT, false, 90f, -135f, 45f)]
    [InlineData(3, CarDirection.BACK, true, 180f, -135f, 135f)]
    public void The_start_rotation_takes_the_arc_of_the_open_sides(int count, CarDirection start, bool leftOfPair, float yaw, float left, float right)
    {
        using var rig = new TurretRig(clamp: true);
        rig.controller.isTwoDirecontStartLookLeft = leftOfPair;
        // A rotation unlike any expected one, so the call has to replace the yaw and level the
        // pitch.
        rig.turret.transform.rotation = Quaternion.Euler(20f, 33f, 0f);
        rig.turret.setStartRotation(start, count);
        Assert.Equal(yaw, rig.turret.starEulerY);
        Assert.Equal(left, rig.turret.angleLeftClamp);
        Assert.Equal(right, rig.turret.angleRightClamp);
        Assert.Equal(yaw, rig.yaw, 0.01f);
        Assert.Equal(0f, rig.pitch, 0.01f);
    }

    /// <summary>
    /// One open side would narrow the arc to 45 degrees either way; ends still at 90 show that the
    /// side count was not applied.
    /// </summary>
    [Fact]
    public void Without_clamping_only_the_start_yaw_is_taken()
    {
        using var rig = new TurretRig(clamp: false);
        rig.turret.setStartRotation(CarDirection.BACK, 1);
        Assert.Equal(180f, rig.turret.starEulerY);
        Assert.Equal(-90f, rig.turret.angleLeftClamp);
        Assert.Equal(90f, rig.turret.angleRightClamp);
    }

    /// <summary>
    /// The factor is held to at most 1 and runs from 30 to 90 degrees of yaw, so 0.5 gives 30 + 0.5
    /// * 60 = 60. Pitch is a quarter of that.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 7.5f)]
    [InlineData(0.5f, 60f, 15f)]
    [InlineData(1f, 90f, 22.5f)]
    [InlineData(3f, 90f, 22.5f)]
    public void Sensitivity_spans_degrees_per_inch(float factor, float yawRate, float pitchRate)
    {
        using var rig = new TurretRig();
        rig.turret.setSensitivity(factor);
        Assert.Equal(yawRate, rig.turret.rotateSensitivity_X, 0.001f);
        Assert.Equal(pitchRate, rig.turret.rotateSensitivity_Y, 0.001f);
    }

    /// <summary>
    /// A step of 10 pixels is 0.05 inch, or 3 degrees, which stays under the limit for one call.
    /// The single 200 pixel flick would be worth 60 degrees but adds only 10.
    /// </summary>
    [Fact]
    public void An_inch_of_drag_turns_sixty_degrees_but_one_flick_at_most_ten()
    {
        using var rig = new TurretRig();
        // 200 pixels is an inch off the device: in 20 steps it turns the full 60 degrees.
        for (var i = 0; i < 20; i++) rig.turret.updateRotate(new Vector2(10f, 0f));
        Assert.Equal(60f, rig.yaw, 0.05f);
        rig.turret.updateRotate(new Vector2(200f, 0f));
        Assert.Equal(70f, rig.yaw, 0.05f);
    }

    /// <summary>
    /// Dragging up gives a negative pitch, so the signs of the drag and the limit are opposite.
    /// </summary>
    [Theory]
    [InlineData(1000f, -60f)]
    [InlineData(-1000f, 60f)]
    public void Pitch_stops_sixty_degrees_up_and_down(float dragUp, float pitch)
    {
        using var rig = new TurretRig();
        for (var i = 0; i < 40; i++) rig.turret.updateRotate(new Vector2(0f, dragUp));
        Assert.Equal(pitch, rig.pitch, 0.05f);
    }

    /// <summary>
    /// The drags are long enough to reach the 10 degree limit of a call: 400 / 60 * 10 is about 67
    /// pixels, worth 20 degrees. Sixty calls therefore push for 600 degrees, more than a full
    /// circle, and the view must still stand at the end of the arc.
    /// </summary>
    [Theory]
    // one open side looking left: 225..315, across north the wrap still holds it
    [InlineData(1, CarDirection.LEFT, 400f, 315f)]
    [InlineData(1, CarDirection.LEFT, -400f, 225f)]
    // two open sides from the front, on the left of the pair: 315 through 0 to 135
    [InlineData(2, CarDirection.FORWARD, 2000f, 135f)]
    [InlineData(2, CarDirection.FORWARD, -2000f, 315f)]
    public void Yaw_stays_within_the_arc(int count, CarDirection start, float drag, float limit)
    {
        using var rig = new TurretRig(clamp: true);
        rig.turret.setStartRotation(start, count);
        for (var i = 0; i < 60; i++) rig.turret.updateRotate(new Vector2(drag / 60f * 10f, 0f));
        Assert.Equal(limit, rig.yaw, 0.05f);
    }

    /// <summary>
    /// Forty calls at the 10 degree limit make 400 degrees, which reads as 40 after a full turn.
    /// </summary>
    [Fact]
    public void Unclamped_yaw_turns_all_the_way_round()
    {
        using var rig = new TurretRig(clamp: false);
        for (var i = 0; i < 40; i++) rig.turret.updateRotate(new Vector2(200f, 0f));
        Assert.Equal(40f, rig.yaw, 0.1f);
    }

    /// <summary>
    /// With a time given, the input is a rate: 60 * 0.5 = 30 degrees of yaw and 15 * 0.5 = 7.5 of
    /// pitch. The 10 degree limit on a flick does not cut it.
    /// </summary>
    [Fact]
    public void A_stick_turns_by_its_rate_times_the_frame()
    {
        using var rig = new TurretRig();
        rig.turret.updateRotate(new Vector2(1f, 1f), 0.5f);
        Assert.Equal(30f, rig.yaw, 0.05f);
        Assert.Equal(-7.5f, rig.pitch, 0.05f);
    }

    /// <summary>
    /// Both moves are 20 pixels, or 6 degrees. The second arrives with the Ended phase, and leaving
    /// it out would lose the last part of a drag.
    /// </summary>
    [Fact]
    public void A_finger_drag_turns_the_view_and_its_end_counts_too()
    {
        using var rig = new TurretRig();
        var input = rig.host.Input;
        input.Touch(3, TouchPhase.Began, 100f, 200f);
        rig.host.Step();
        input.Touch(3, TouchPhase.Moved, 120f, 200f);
        rig.host.Step();
        Assert.Equal(6f, rig.yaw, 0.05f);
        input.Touch(3, TouchPhase.Ended, 140f, 200f);
        rig.host.Step();
        Assert.Equal(12f, rig.yaw, 0.05f);
    }

    /// <summary>
    /// Each finger moves 10 pixels, worth 3 degrees, so two give 6 where three would give 9.
    /// </summary>
    [Fact]
    public void Two_fingers_turn_together_but_a_third_does_not()
    {
        using var rig = new TurretRig();
        var input = rig.host.Input;
        for (var f = 1; f <= 3; f++) input.Touch(f, TouchPhase.Began, 100f, 200f);
        rig.host.Step();
        for (var f = 1; f <= 3; f++) input.Touch(f, TouchPhase.Moved, 110f, 200f);
        rig.host.Step();
        Assert.Equal(6f, rig.yaw, 0.05f);
    }

    [Fact]
    public void A_finger_a_button_holds_and_a_finger_id_past_nine_are_ignored()
    {
        using var rig = new TurretRig();
        var locks = new GameObject("TouchHelper").AddComponent<TouchHelper>();
        locks.lockTouch(2);
        var input = rig.host.Input;
        foreach (var f in new[] { 2, 10 }) input.Touch(f, TouchPhase.Began, 100f, 200f);
        rig.host.Step();
        foreach (var f in new[] { 2, 10 }) input.Touch(f, TouchPhase.Moved, 160f, 200f);
        rig.host.Step();
        Assert.Equal(0f, rig.yaw, 0.01f);
    }

    /// <summary>
    /// The press happens while the finger is locked, so no start position is known for it. The move
    /// to 150 only records one and must not turn the view; the next 10 pixels then count as 3
    /// degrees.
    /// </summary>
    [Fact]
    public void A_finger_whose_press_was_skipped_starts_turning_from_its_next_move()
    {
        using var rig = new TurretRig();
        var locks = new GameObject("TouchHelper").AddComponent<TouchHelper>();
        locks.lockTouch(4);
        var input = rig.host.Input;
        input.Touch(4, TouchPhase.Began, 100f, 200f);
        rig.host.Step();
        locks.releaseTouch(4);
        input.Touch(4, TouchPhase.Moved, 150f, 200f);
        rig.host.Step();
        Assert.Equal(0f, rig.yaw, 0.01f);
        input.Touch(4, TouchPhase.Moved, 160f, 200f);
        rig.host.Step();
        Assert.Equal(3f, rig.yaw, 0.05f);
    }

    public static TheoryData<string> Stills => new() { "paused", "slow time", "vehicle destroyed", "switched off", "re-centring" };

    /// <summary>
    /// The same 40 pixel drag is tried under one blocking condition at a time. In the re-centring
    /// case the five second turn is still running when the drag arrives.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stills))]
    public void Drags_do_not_turn_the_view_while(string why)
    {
        using var rig = new TurretRig();
        switch (why)
        {
            case "paused": rig.controller.isPauseGame = true; break;
            case "slow time": Time.timeScale = 0.09f; break;
            case "vehicle destroyed": new GameObject("Car").AddComponent<Car>().hasDie = true; break;
            case "switched off": rig.turret.enabled = false; break;
            case "re-centring": rig.turret.startLerpRotate(5f); break;
        }
        var input = rig.host.Input;
        input.Touch(1, TouchPhase.Began, 100f, 200f);
        rig.host.Step();
        input.Touch(1, TouchPhase.Moved, 140f, 200f);
        rig.host.Step();
        Assert.Equal(0f, rig.yaw, 0.01f);
    }

    [Fact]
    public void The_arrow_keys_turn_the_turret_like_a_stick_held_over()
    {
        using var rig = new TurretRig();
        rig.host.Input.KeyDown(KeyCode.RightArrow);
        // At 90 degrees a second one frame is 1.5 degrees, so the tolerance of 2 below allows for
        // a frame more or less.
        rig.host.StepSeconds(0.5f);
        rig.host.Input.KeyUp(KeyCode.RightArrow);
        rig.host.Step();
        // 60 degrees a second at the middle sensitivity, half again for the keys.
        Assert.Equal(45f, rig.yaw, 2f);
    }

    /// <summary>
    /// The straight curve makes half the time half the way: from 130 towards 90 the yaw is near 110
    /// after 0.5 seconds. The second wait passes the full second, after which the flag must be
    /// cleared.
    /// </summary>
    [Fact]
    public void A_recentring_eases_back_to_the_start_yaw_level_and_then_ends()
    {
        using var rig = new TurretRig();
        rig.turret.curveLerpRotate = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        rig.turret.setStartRotation(CarDirection.RIGHT, 4);
        rig.turret.transform.rotation = Quaternion.Euler(-20f, 130f, 0f);
        rig.turret.startLerpRotate(1f);
        Assert.True(rig.turret.isLerpRotate);
        rig.host.StepSeconds(0.5f);
        Assert.True(rig.turret.isLerpRotate);
        Assert.InRange(rig.yaw, 105f, 115f);
        rig.host.StepSeconds(0.6f);
        Assert.False(rig.turret.isLerpRotate);
        Assert.Equal(90f, rig.yaw, 0.1f);
        Assert.Equal(0f, rig.pitch, 0.1f);
    }

    /// <summary>
    /// One open side allows 45 degrees either way, and the 5 degree margin leaves 40, so 38 passes
    /// and 42 does not. A non-zero ahead value replaces the bearing with a point straight in front
    /// or behind.
    /// </summary>
    [Theory]
    [InlineData(0f, -10f, false)]
    [InlineData(42f, 0f, false)]
    [InlineData(38f, 0f, true)]
    [InlineData(-38f, 0f, true)]
    [InlineData(0f, 10f, true)]
    public void Only_positions_inside_the_arc_less_five_degrees_can_be_hit(float bearing, float ahead, bool hit)
    {
        using var rig = new TurretRig(clamp: true);
        rig.turret.setStartRotation(CarDirection.FORWARD, 1);
        var r = bearing * Mathf.Deg2Rad;
        var pos = ahead != 0f ? new Vector3(0f, 0f, ahead) : new Vector3(20f * System.MathF.Sin(r), 0f, 20f * System.MathF.Cos(r));
        Assert.Equal(hit, rig.turret.isPosCanHitWhenClampAngle(pos));
    }

    [Fact]
    public void Unclamped_every_position_can_be_hit()
    {
        using var rig = new TurretRig(clamp: false);
        Assert.True(rig.turret.isPosCanHitWhenClampAngle(new Vector3(0f, 0f, -10f)));
    }

    /// <summary>
    /// The clip lasts 0.4 seconds and the second call comes halfway through. A restart would set
    /// its time back, so an unchanged time shows that the call was ignored.
    /// </summary>
    [Fact]
    public void The_damage_shake_does_not_restart_while_it_plays()
    {
        using var rig = new TurretRig();
        var holder = new GameObject("cameraHolder");
        holder.transform.SetParent(rig.turret.transform, false);
        var clips = holder.AddComponent<Animation>();
        clips.playAutomatically = false;
        var clip = AnimationClip.Build(CameraController.CLIP_DAMAGED).Position("", (0f, Vector3.Zero), (0.4f, Vector3.Zero)).clip;
        clips.AddClip(clip, clip.name);
        rig.turret.cameraHolder = holder.transform;
        rig.turret.shakeDamaged();
        rig.host.StepSeconds(0.2f);
        var time = clips[CameraController.CLIP_DAMAGED]!.time;
        rig.turret.shakeDamaged();
        Assert.Equal(time, clips[CameraController.CLIP_DAMAGED]!.time);
    }
}
