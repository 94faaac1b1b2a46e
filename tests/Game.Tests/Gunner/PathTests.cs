/*
 * Checks how a route is laid out and followed. PathHelper is tested alone on literal points with
 * no host running, while ZombiePath turns scene nodes into a birth point and the points to walk.
 * The tests of ZombiePath therefore start a headless host first and then build their nodes through
 * route.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class PathTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, false)]   // short of the target
    [InlineData(0f, 0f, 10f, false)]  // exactly on it: not yet past
    [InlineData(0f, 0f, 10.1f, true)] // just past
    [InlineData(3f, 0f, 12f, true)]   // past and off to the side
    public void A_zombie_arrives_once_it_has_passed_its_target(float x, float y, float z, bool passed)
    {
        // The first leg runs from the origin to z = 10. The point (3, 0, 12) counts as arrived
        // though it is over 3 from the target, so what matters is passing the target, not being
        // near it.
        var helper = new PathHelper();
        helper.setPath([new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 20f)], Vector3.Zero);
        Assert.Equal(passed, helper.isArriveTarget(new Vector3(x, y, z)));
    }

    [Fact]
    public void Walking_the_route_leg_by_leg_ends_at_its_last_point()
    {
        var helper = new PathHelper();
        helper.setPath([new Vector3(0f, 0f, 10f), new Vector3(5f, 0f, 20f)], Vector3.Zero);
        Assert.False(helper.isFinish());
        helper.setToNext();
        Assert.True(helper.isFinish());
        Assert.Equal(new Vector3(0f, 0f, 10f), helper.startPos);
        Assert.Equal(new Vector3(5f, 0f, 20f), helper.getEndPos());
    }

    private static ZombiePath route(int nodes)
    {
        var go = new GameObject("path");
        var path = go.AddComponent<ZombiePath>();
        var list = new Transform[nodes];
        for (var i = 0; i < nodes; i++)
        {
            var n = new GameObject("n" + i);
            n.transform.position = new Vector3(0f, 0f, 40f - i * 10f);
            // Forward along +x: the width of the route runs across it.
            n.transform.eulerAngles = new Vector3(0f, 90f, 0f);
            // After the quarter turn the local z size of 22 lies along world x, giving the half
            // width of 11. The local x size of 4 lies along world z, which gives the birth range
            // of 40 plus or minus 2.
            n.transform.localScale = new Vector3(4f, 1f, 22f);
            list[i] = n.transform;
        }
        path.path = list;
        return path;
    }

    [Theory]
    [InlineData(0, -1f)]
    [InlineData(5, -1f / 11f)]
    [InlineData(10, 9f / 11f)]
    public void The_eleven_walker_lanes_run_from_minus_one_to_nine_elevenths_across_the_route(int slot, float f)
    {
        using var host = HeadlessHost.Start();
        var path = route(3);
        var birth = Vector3.Zero;
        // The slot maps to f = 2 * slot / 11 - 1, so slot 5 gives -1/11 and an x of -1. The first
        // node yields the birth point, and the other two yield the returned points.
        var points = path.getRandomPath(ref birth, slot / 11f);
        Assert.Equal(2, points.Length);
        // Half width 11 along +x, so the lane offset is 11 * f.
        Assert.Equal(11f * f, points[0].X, 3);
        Assert.Equal(30f, points[0].Z, 3);
        Assert.Equal(11f * f, birth.X, 3);
        Assert.InRange(birth.Z, 38f, 42f);
    }

    [Fact]
    public void A_route_with_one_node_logs_and_gives_nothing()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var path = route(1);
        var birth = Vector3.Zero;
        Assert.Empty(path.getRandomPath(ref birth, 0.5f));
        Assert.True(log.Has(LogType.Error, "error path"));
    }
}
