/*
 * Moves the distance meter to chosen values and checks what appears on the road and the display at
 * each threshold. driveTo() writes the distance and steps one frame, in which the meter reacts.
 * HighwayRun has already switched off the distance events and pushed the crate gap out of reach,
 * so the crate test sets its own gap first.
 */
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway.Mode;

/// <summary>What the distance meter puts on the road and the display: the gantry, milestones, the record hint, crates and the arrival.</summary>
public class RoadMarksTests
{
    /// <summary>
    /// Read through the singleton each time, so it belongs to the run now open; there is none
    /// before a HighwayRun is built.
    /// </summary>
    private static H_Taximeter meter => H_Taximeter.instance!;

    private static H_DistanceSign sign => meter.ojTaxiemeterNotice!.GetComponent<H_DistanceSign>()!;

    /// <summary>Jumps the meter to a distance and lets one frame run.</summary>
    private static void driveTo(HighwayRun run, float distance)
    {
        meter.distance = distance;
        run.host.Step();
    }

    [Fact]
    public void An_endless_run_puts_up_a_lettered_gantry_for_every_thousand_shows_the_milestone_and_the_record_once()
    {
        // The old record is written before the scene loads, so the run starts out with 1500 as the
        // distance to beat.
        using var run = new HighwayRun(mode: GameMode.ENDLESS_H, before: () => GameData.endless_H_max_distance = 1500);
        run.play();
        var gantry = meter.ojTaxiemeterNotice!;

        // The gantry for 1000 m comes up 300 m before it: at 650 there are 350 m to go and it
        // stays hidden, at 700 it stands.
        driveTo(run, 650f);
        Assert.False(gantry.activeSelf);
        driveTo(run, 700f);
        Assert.True(gantry.activeSelf);
        // The range below 300 leaves room for what the road moves in the frame just run.
        Assert.InRange(gantry.transform.position.Z, 290f, 300f);
        Assert.Equal("1000M", sign.text);
        Assert.True(sign.textFilter!.sharedMesh!.vertexCount > 0);
        Assert.False(run.hud.uiGetter!.ojDistanceHint!.activeSelf);

        driveTo(run, 1000f);
        Assert.Equal("1KM", run.hud.uiGetter.txtDistanceHint!.text);
        Assert.True(run.hud.uiGetter.ojDistanceHint.activeSelf);
        Assert.False(run.hud.uiGetter.ojNewRecord!.activeSelf);

        driveTo(run, 1501f);
        Assert.True(run.hud.uiGetter.ojNewRecord.activeSelf);
        // With the flag down the record hint is not raised again in this run.
        Assert.False(meter.needHintNewRecord);

        driveTo(run, 1700f);
        Assert.Equal("2000M", sign.text);
        Assert.NotSame(Quarrion.Content.Highway.HighwayLettering.mesh("1000M"), sign.textFilter.sharedMesh);
    }

    [Fact]
    public void A_career_run_letters_the_finish_gantry_with_the_goal_and_drives_out_ahead_when_it_arrives()
    {
        using var run = new HighwayRun();
        run.play();
        run.host.StepSeconds(1f);
        var goal = meter.needRunMeters;
        // One metre to either side of the 300 m mark, so that the frame's own travel does not blur
        // which side is tested.
        driveTo(run, goal - 301f);
        Assert.False(meter.ojTaxiemeterNotice!.activeSelf);
        driveTo(run, goal - 299f);
        Assert.True(meter.willArrive);
        Assert.Equal(H_DistanceSign.distanceText(goal), sign.text);

        var car = run.car;
        // Kept from before the arrival, as the road slows from there: about half of it remains
        // after 1 s and none after 2.2 s.
        var speed = H_Car.speed;
        driveTo(run, goal + 1f);
        Assert.True(car.hasArrived);
        Assert.True(car.stateMachine.isInState(H_CarStateArrive.getInstance()));
        run.host.StepSeconds(1f);
        Assert.InRange(H_Car.speed, speed * 0.4f, speed * 0.6f);
        // carRoot moves apart from the road's speed, so its gain in Z is measured over the time in
        // which the road comes to rest.
        var z = car.carRoot!.position.Z;
        run.host.StepSeconds(1.2f);
        // The road has stopped and the vehicle drives off ahead of the camera.
        Assert.Equal(0f, H_Car.speed, 3);
        Assert.True(car.carRoot.position.Z > z + 10f, "z " + car.carRoot.position.Z);
    }

    [Fact]
    public void A_crate_goes_down_200_m_ahead_in_a_lane_once_its_gap_is_driven_and_the_next_gap_is_900_to_1000_m()
    {
        using var run = new HighwayRun();
        run.play();
        var box = meter.bounsBox!;
        Assert.False(box.gameObject.activeSelf);
        // Replaces the unreachable gap set by HighwayRun. With 99 of 100 m already counted, about
        // one metre of driving brings the crate, well within the 120 frames allowed.
        meter.distanceCreateBonusBox = 100f;
        meter.distanceCreateBonusBoxFlag = 99f;
        for (var i = 0; i < 120 && !box.gameObject.activeSelf; i++) run.host.Step();
        Assert.True(box.gameObject.activeSelf);
        Assert.True(box.boxRenderer!.enabled);
        Assert.InRange(box.transform.position.Z, 190f, 200f);
        Assert.InRange(box.transform.position.X, -8f, 8f);
        // Placing a crate draws the next gap and restarts the count near 0, so the flag must have
        // dropped from 99 to under 5.
        Assert.InRange(meter.distanceCreateBonusBox, 900f, 1000f);
        Assert.True(meter.distanceCreateBonusBoxFlag < 5f);
    }
}
