/*
 * Checks the rules of the highway world: free lanes beside a block, endless stage choice, block
 * fading, the ring of road pieces and the distance meter. The first group calls static functions
 * with plain numbers; the meter tests build components in a headless host and step it.
 * H_Car.speed_Z is static and drives the meter, so each meter test that steps for a result sets it
 * beforehand, and those that move the vehicle put it back to 0.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

public class RoadRulesTests
{
    [Theory]
    [InlineData(-6f, 6f, new[] { 6f, 8f })]
    [InlineData(-4f, 4f, new[] { -8f, -4f, 4f, 8f })]
    [InlineData(-7f, -2f, new[] { -2f, 8f })]
    [InlineData(2f, 7f, new[] { -8f, 2f })]
    public void A_block_leaves_the_free_lanes_beside_it(float xmin, float xmax, float[] expected)
    {
        // Free ground is measured out to 8 m on either side of the centre. A gap of 1 m is left
        // out: a block from -7 to -2 leaves only -2 to 8.
        var stretches = H_RoadBlock.spareGroundOf(new Vector2(xmin, xmax));
        // Attribute arguments cannot hold vectors, so the stretches are flattened to pairs of
        // start and end.
        var flat = new List<float>();
        foreach (var s in stretches) { flat.Add(s.X); flat.Add(s.Y); }
        Assert.Equal(expected, flat);
    }

    [Theory]
    [InlineData(5, 5, 3)]
    [InlineData(6, 5, 4)]
    [InlineData(7, 5, 3)]
    [InlineData(8, 5, 4)]
    [InlineData(4, 4, 2)]
    [InlineData(5, 4, 3)]
    [InlineData(6, 4, 2)]
    [InlineData(2, 5, 2)]
    public void Endless_stages_past_the_table_alternate_between_the_last_two(int stage, int stageCount, int expected)
    {
        // Stages count from 0. With five in the table, stage 2 loads itself, stage 5 goes back to
        // 3, stage 6 to 4 and stage 7 to 3 again.
        Assert.Equal(expected, H_SectionController.stageToLoad(stage, stageCount));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void A_one_stage_endless_table_repeats_its_only_stage(int stage)
    {
        // With a single stage there is no second-last one, and counting two back from the end
        // would give -1, so the answer must stay at 0.
        var sections = H_Data.getEndlessSections(H_SectionController.stageToLoad(stage, 1));
        Assert.Same(H_Data.getEndlessSections(0), sections);
    }

    [Theory]
    [InlineData(false, 100f, 400f, 0.5f, 1f)]
    [InlineData(true, 100f, 400f, 0.5f, 84f / 384f)]
    [InlineData(true, 9f, 400f, 0.25f, 0.75f)]
    [InlineData(true, 9f, 400f, 1.5f, 0f)]
    public void A_hit_block_fades_with_its_speed_then_over_its_first_second(bool hasStart, float v2, float start, float time, float alpha)
    {
        // Before the hit the block is opaque. While v2 is above 16, alpha is (v2 - 16) / (start -
        // 16), here 84 / 384. Below that, time takes over: 0.25 s leaves 0.75, and 1.5 s stops at
        // 0.
        Assert.Equal(alpha, H_RoadBlock.fadeAlpha(hasStart, v2, start, time), 4);
    }

    [Fact]
    public void A_ring_strip_moves_only_the_piece_behind_to_one_length_ahead_of_the_front_piece()
    {
        using var host = HeadlessHost.Start();
        var pieces = new GameObject[4];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new GameObject("part" + i);
            pieces[i].transform.position = new Vector3(0f, 0f, -25f + 40f * i);
        }
        // Piece 1 would also be behind after a long step, but only one piece goes to the front per frame.
        var index = 0;
        // The pieces start at -25, 15, 55 and 95 and move back by 40. Piece 0 then goes 40 ahead
        // of the front piece, now at 55, and lands at 95, while index passes on to the next piece
        // in line.
        H_Road.stepRing(pieces, ref index, 40f, 40f, -22f);
        Assert.Equal(1, index);
        Assert.Equal(-25f + 40f * 3 - 40f + 40f, pieces[0].transform.position.Z, 3);
        Assert.Equal(-25f, pieces[1].transform.position.Z, 3);
        // No movement this time, so the only change is piece 1, still behind -22, going to the
        // front.
        H_Road.stepRing(pieces, ref index, 40f, 0f, -22f);
        Assert.Equal(2, index);
        Assert.Equal(pieces[0].transform.position.Z + 40f, pieces[1].transform.position.Z, 3);
    }

    [Fact]
    public void A_once_only_event_fires_once_and_a_repeating_one_rearms_to_its_first_countdown()
    {
        using var host = HeadlessHost.Start();
        var meter = new GameObject("meter").AddComponent<H_Taximeter>();
        var once = 0;
        var repeat = 0;
        meter.registerDistanceEvent(new DistanceEventObject(() => once++, 10f, true));
        var repeating = new DistanceEventObject(() => repeat++, 10f, false);
        meter.registerDistanceEvent(repeating);
        // Without sections the goal is at 0 m; move it out of the way so only the events are under test.
        meter.needRunMeters = 100000f;
        H_Car.speed_Z = 57f;
        // 100 frames of 1/60 s at speed 57 cover 95 m: nine full countdowns of 10 m, with the
        // tenth still running.
        host.Step(100, 1f / 60f);
        H_Car.speed_Z = 0f;
        Assert.Equal(1, once);
        Assert.Single(meter.distanceEventOjList);
        Assert.Equal(9, repeat);
        Assert.InRange(repeating.distanceFlag, 0f, 10f);
    }

    [Fact]
    public void With_the_vehicle_stopped_nothing_counts_down_and_no_distance_is_added()
    {
        using var host = HeadlessHost.Start();
        var meter = new GameObject("meter").AddComponent<H_Taximeter>();
        var fired = 0;
        meter.registerDistanceEvent(new DistanceEventObject(() => fired++, 0.5f, false));
        H_Car.speed_Z = 0f;
        host.Step(60);
        Assert.Equal(0f, meter.distance);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_career_run_stops_spawning_300_m_before_its_goal_and_arrives_past_it()
    {
        using var host = HeadlessHost.Start();
        Core.CoreTestKit.useBuiltInLevels();
        // The meter takes its goal from the sections, so they are created before it, and a frame
        // runs before the goal is read.
        new GameObject("sections").AddComponent<H_SectionController>();
        var meter = new GameObject("meter").AddComponent<H_Taximeter>();
        host.Step(1);
        Assert.Equal(2700f, meter.needRunMeters);
        var fired = 0;
        meter.registerDistanceEvent(new DistanceEventObject(() => fired++, 1f, false));
        meter.distance = 2399f;
        H_Car.speed_Z = 120f;
        host.Step(1);
        Assert.True(meter.willArrive);
        Assert.False(meter.hasArrived);
        // The event may still fire in the frame that crosses 2400 m, so the count is taken here
        // and must stay the same from now on.
        var firedAtWillArrive = fired;
        host.Step(10);
        Assert.Equal(firedAtWillArrive, fired);
        meter.distance = 2699f;
        host.Step(1);
        H_Car.speed_Z = 0f;
        Assert.True(meter.hasArrived);
    }
}
