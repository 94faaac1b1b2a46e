/*
 * Checks the garage camera: pitch limits, pinch zoom, flights to and from a close-up, glides
 * between close-ups and the start distance per vehicle. GarageFixture.Start loads the garage,
 * after which the camera is reached through its static instance. Some tests call the camera
 * directly, others go through the vehicle and weapon switchers or the screens that drive it. A
 * flight runs over frames, from STATE_NORMAL through STATE_TO_FEATURE to STATE_FEATURE and back
 * through STATE_TO_NORMAL, so the seconds stepped decide which state a test sees.
 */
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Menus;
using Xunit;

namespace Game.Tests.Garage;

public class GarageCameraTests
{
    /// <summary>
    /// Read anew on each use, because every test loads its own garage; it is null until the fixture
    /// has started.
    /// </summary>
    private static P_TransformCamera Cam => P_TransformCamera.instance!;

    [Theory]
    [InlineData(0f, -10f, 45f)]
    [InlineData(350f, 0f, 0f)]
    [InlineData(350f, 0.0004f, 0f)]
    [InlineData(30f, 0.1f, 25f)]
    public void Pitch_stays_between_its_limits_and_angles_above_180_read_as_negative(float start, float dragY, float expected)
    {
        using var host = GarageFixture.Start();
        Cam.wantedEulerX = start;
        // Dragging up lowers the pitch: 0.1 takes 30 down to 25, and -10 from 0 runs into the
        // upper limit of 45. A start of 350 reads as -10 and is raised to 0; without that reading
        // it would be clamped to 45.
        Cam.updateRotateInput(new Vector2(0f, dragY), 0.1f);
        Assert.Equal(expected, Cam.wantedEulerX, 3);
    }

    [Fact]
    public void A_pinch_that_starts_this_frame_only_records_the_finger_distance()
    {
        using var host = GarageFixture.Start();
        Application.platform = RuntimePlatform.Android;
        var before = Cam.targetDistance;
        host.Input.Touch(0, TouchPhase.Began, 300, 240);
        host.Input.Touch(1, TouchPhase.Began, 500, 240);
        host.Step();
        Assert.Equal(before, Cam.targetDistance);
        // The fingers start at 300 and 500, so 200 is stored. Zooming needs a previous distance,
        // and using a stale one in this frame would make the camera jump.
        Assert.Equal(200f, Cam.preZoomDistance, 2);
        host.Input.Touch(0, TouchPhase.Moved, 290, 240);
        host.Input.Touch(1, TouchPhase.Moved, 510, 240);
        host.Step();
        // 20 px apart brings the camera closer by 20 x (8 - 5) x 2 / 480.
        Assert.Equal(before - 0.25f, Cam.targetDistance, 3);
    }

    [Fact]
    public void The_glide_to_the_next_close_up_stops_after_three_seconds_with_about_five_percent_left()
    {
        using var host = GarageFixture.Start();
        // The state is set by hand to skip the flight in, since a glide runs between close-ups.
        Cam.state = P_TransformCamera.STATE_FEATURE;
        var start = Cam.transform.position;
        var target = start + new Vector3(10f, 0f, 0f);
        Cam.toNextFeature(target, Quaternion.Identity);
        host.StepSeconds(3.5f);
        Assert.False(Cam.isSmoothToNextFeature);
        // The way is 10 long, so this is the share still to go. Easing by the frame time at 60
        // frames a second leaves (1 - 1/60)^180, about 0.049, after three seconds.
        var left = (target - Cam.transform.position).Length() / 10f;
        Assert.InRange(left, 0.04f, 0.06f);
    }

    [Fact]
    public void Back_to_normal_after_a_glide_flies_from_the_glide_end_to_the_pose_stored_on_entry()
    {
        using var host = GarageFixture.Start();
        var entry = Cam.transform.position;
        var closeUp = new Vector3(1f, 1f, 1f);
        Cam.toFeature(closeUp, Quaternion.Identity);
        // Long enough for the flight to end; the glide below needs the close-up state.
        host.StepSeconds(1.2f);
        Assert.Equal(P_TransformCamera.STATE_FEATURE, Cam.state);
        Cam.toNextFeature(new Vector3(2f, 1f, 1f), Quaternion.Identity);
        host.StepSeconds(3.2f);
        var glideEnd = Cam.transform.position;
        Cam.backToNormal();
        // The current position replaces the stored close-up. Otherwise the flight back would begin
        // with a jump to the first one at (1, 1, 1).
        Assert.Equal(glideEnd, Cam.featurePos);
        host.StepSeconds(1.2f);
        Assert.Equal(P_TransformCamera.STATE_NORMAL, Cam.state);
        Assert.False(Cam.blurMask!.gameObject.activeSelf);
        // The way home must still be the pose from before the first close-up, untouched by the
        // glide.
        Assert.True((Cam.normalPos - entry).Length() < 1e-3f);
    }

    [Fact]
    public void A_close_up_asked_for_during_a_flight_keeps_the_flight()
    {
        using var host = GarageFixture.Start();
        Cam.toFeature(new Vector3(1f, 1f, 1f), Quaternion.Identity);
        // Only part of the flight has passed, so the second request arrives while the camera is
        // still moving.
        host.StepSeconds(0.3f);
        Cam.toFeature(new Vector3(5f, 5f, 5f), Quaternion.Identity);
        Assert.Equal(P_TransformCamera.STATE_TO_FEATURE, Cam.state);
        Assert.Equal(new Vector3(1f, 1f, 1f), Cam.featurePos);
        Assert.True(Cam.blurMask!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0, 5.5f)]
    [InlineData(4, 7.5f)]
    [InlineData(9, 7.5f)]
    [InlineData(-3, 5.5f)]
    public void Each_vehicle_has_its_start_distance_with_the_type_clamped(int type, float distance)
    {
        using var host = GarageFixture.Start();
        Cam.updateZoom2Origin(type);
        // Types run from 0 to 4: 9 is taken as 4 and gives 7.5, -3 is taken as 0 and gives 5.5.
        Assert.Equal(distance, Cam.targetDistance);
    }

    [Fact]
    public void Switching_vehicles_remounts_the_weapons_and_eases_to_the_new_start_distance()
    {
        using var host = GarageFixture.Start();
        var cars = P_GameStateController.instance!.carSwitcher!;
        cars.toIndex(3, false);
        // The target changes at once, while the camera itself eases there over the following
        // frames.
        Assert.Equal(7.0f, Cam.targetDistance);
        var mount = cars.currentShow!.GetComponent<Quarrion.Content.Models.P_WeaponHolderPointGetter>()!.holderPoint;
        // The weapons must hang on the mount of the vehicle now shown, not on the previous one.
        Assert.Same(mount, cars.weaponHolder!.parent);
        host.StepSeconds(4f);
        // The camera sits behind its pivot, so a distance of 7 is a local Z of -7.
        Assert.Equal(-7.0f, Cam.transform.localPosition.Z, 1);
    }

    [Fact]
    public void Browsing_close_ups_moves_the_camera_to_the_new_weapon_and_leaves_the_old_one_ordinary()
    {
        using var host = GarageFixture.Start();
        var guns = P_GameStateController.instance!.gunSwitcher!;
        guns.showFeature();
        var oldRenderer = guns.currentShow!.GetComponentInChildren<Renderer>(true)!;
        Assert.Equal(P_WeaponSwitcher.QUEUE_FEATURE, oldRenderer.material!.renderQueue);
        // Lets the flight into the close-up finish, so that the next calls start from the close-up
        // state.
        host.StepSeconds(1.2f);
        guns.toIndex(0, true);
        Assert.False(Cam.isSmoothToNextFeature);
        guns.toIndex(2, true);
        Assert.True(Cam.isSmoothToNextFeature);
        // The weapon left behind must get its ordinary queue back, or it would keep the close-up's
        // drawing order when shown again.
        Assert.Equal(P_WeaponSwitcher.QUEUE_NORMAL, oldRenderer.material!.renderQueue);
        Assert.Equal(P_WeaponSwitcher.QUEUE_FEATURE, guns.currentShow!.GetComponentInChildren<Renderer>(true)!.material!.renderQueue);
        Assert.False(oldRenderer.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_turntable_orbits_at_the_sensitivity_times_the_frame_time_in_degrees_per_second()
    {
        using var host = GarageFixture.Start();
        var cars = P_GameStateController.instance!.carSwitcher!;
        var before = Cam.wantedEulerY;
        cars.showFeature();
        // The frame time is fixed because it enters twice: 30 frames of 1/30 second would turn
        // 1000 / 30, about 33.3 degrees, in the same second.
        host.Step(60, 1f / 60f);
        cars.hideFeature();
        // 60 frames of 1000 x (1/60)^2 degrees: about 16.7 degrees in one second.
        Assert.Equal(1000f / 60f, Cam.wantedEulerY - before, 1);
    }

    [Theory]
    [InlineData(false, P_TransformCamera.STATE_TO_NORMAL)]
    [InlineData(true, P_TransformCamera.STATE_FEATURE)]
    public void Leaving_a_weapon_for_the_main_screen_ends_the_close_up_and_for_the_store_keeps_it(bool toStore, int state)
    {
        using var host = GarageFixture.Start();
        GarageFixture.Open(host, P_UIUpgrade.UIUpgradeType.GUN);
        Assert.Equal(P_TransformCamera.STATE_FEATURE, Cam.state);
        if (toStore) P_GameStateController.instance!.onButtonClick(GarageFixture.headStore!);
        else host.Input.Press(KeyCode.Escape);
        // Shorter than a flight, so leaving for the main screen is caught on its way in
        // STATE_TO_NORMAL.
        host.StepSeconds(0.3f);
        Assert.Equal(state, Cam.state);
    }
}
