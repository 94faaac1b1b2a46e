using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Content.Models;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway.Mode;

/// <summary>
/// The road at night: under the night-vision sheets a block's body is dim, so its tape and lamps, drawn after the
/// sheets, are what the player steers by from afar.
/// </summary>
public class NightRoadTests
{
    // Mission 9 is the first night drive, mission 11 a day one.
    private const int NIGHT_MISSION = 8, DAY_MISSION = 10;

    /// <summary>A barricade standing where a player has to start steering round it at road speed.</summary>
    private static H_RoadBlock blockAhead(HighwayRun run, float z)
    {
        var blocks = H_RoadBlockCreator.instance!;
        blocks.willCreateBlockType = 0;
        var block = blocks.create()!;
        block.transform.position = new Vector3(run.car.transform.position.X + 1f, 0f, z);
        return block;
    }

    private static int lastIndex(RenderRecorder recorder, System.Func<RecordedDraw, bool> match)
    {
        var draws = recorder.draws;
        for (var i = draws.Count - 1; i >= 0; i--) if (match(draws[i])) return i;
        return -1;
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void At_night_a_blocks_tape_and_lamps_are_drawn_after_the_night_sheets_from_steering_distance(int width, int height)
    {
        using var run = new HighwayRun(mission: NIGHT_MISSION, width: width, height: height);
        Assert.True(run.controller.isNightMode);
        run.play();
        run.host.StepSeconds(3f);
        using var recorder = RenderRecorder.Attach(run.host);
        // Two seconds off at road speed, where the blocks have to be seen.
        var block = blockAhead(run, 2.2f * H_Car.speed_Z);
        run.host.Step();
        Assert.All(block.nightRenders, r => Assert.True(r.enabled));
        var reflectors = lastIndex(recorder, d => d.renderers.Contains(RoadBlockModels.REFLECTOR));
        var sheet = lastIndex(recorder, d => d.material == "H_viewMask");
        var glow = lastIndex(recorder, d => d.material == "H_nightModeMask");
        Assert.True(sheet >= 0 && glow >= 0, "the night sheets are not drawn");
        Assert.True(reflectors > sheet && reflectors > glow, "the tape is drawn at " + reflectors + ", under the night sheets at " + sheet + " and " + glow);
        // And it is on the screen, ahead on the road.
        var seen = Camera.main!.WorldToScreenPoint(block.nightRenders[0].bounds.center);
        Assert.InRange(seen.X, 0f, width);
        Assert.InRange(seen.Y, 0f, height);
        Assert.True(seen.Z > 0f);
    }

    [Fact]
    public void By_day_the_tape_is_not_lit_and_a_hit_block_stops_shining()
    {
        using (var day = new HighwayRun(mission: DAY_MISSION))
        {
            Assert.False(day.controller.isNightMode);
            day.play();
            var block = blockAhead(day, 60f);
            Assert.NotEmpty(block.nightRenders);
            Assert.All(block.nightRenders, r => Assert.False(r.enabled));
        }
        using var night = new HighwayRun(mission: NIGHT_MISSION);
        night.play();
        night.host.StepSeconds(2f);
        var hit = H_RoadBlockCreator.instance!;
        hit.willCreateBlockType = 0;
        var ahead = hit.create()!;
        ahead.transform.position = new Vector3(night.car.transform.position.X, 0f, 5f);
        Assert.All(ahead.nightRenders, r => Assert.True(r.enabled));
        night.host.Step(12);
        Assert.True(ahead.hasCollided);
        Assert.All(ahead.nightRenders, r => Assert.False(r.enabled));
    }
}
