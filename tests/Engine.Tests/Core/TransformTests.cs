/*
 * Exercises Quaternion and Transform: Euler conversion, parenting, sibling order, LookAt and
 * Rotate. The two Euler theories are plain arithmetic, while the tests that create a GameObject
 * start a HeadlessHost first and keep it until the test ends. Vectors are compared through Near,
 * because rotation maths leaves small float errors that exact equality would reject.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Measures the distance between the points, so one tolerance covers all three axes together. A
    /// NaN in either vector makes the comparison false and fails the assertion.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The cases fix the sign conventions: +90 yaw takes +Z to +X, and +90 pitch takes +Z to -Y, so
    /// a positive pitch looks down.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_yaw_and_pitch_turn_forward_as_expected(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Quaternion.Euler(x, y, z) * Vector3.UnitZ);

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 0f, 315f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var e = Quaternion.Euler(x, y, z).eulerAngles;
        // The tolerance is in degrees here, hence looser. An angle read back as -90 instead of 270
        // would fail, though it is the same turn.
        Near(new Vector3(x, y, z), e, 1e-2f);
        Assert.All(new[] { e.X, e.Y, e.Z }, v => Assert.InRange(v, 0f, 360f));
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_or_the_local_one_as_asked()
    {
        using var host = HeadlessHost.Start();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);

        var kept = new GameObject("kept").transform;
        kept.position = new Vector3(0, 1, 0);
        // Keeping the world pose under a parent of scale 2 means the local scale has to become 0.5
        // for lossyScale to stay 1.
        kept.SetParent(parent, true);
        Near(new Vector3(0, 1, 0), kept.position);
        Near(new Vector3(1, 1, 1), kept.lossyScale);

        var local = new GameObject("local").transform;
        local.localPosition = new Vector3(0, 0, 1);
        local.SetParent(parent, false);
        // Local (0,0,1) is doubled to (0,0,2), yawed by 90 degrees to (2,0,0), then moved by the
        // parent's (10,0,0) to give (12,0,0).
        Near(new Vector3(12, 0, 0), local.position);
        Near(new Vector3(2, 2, 2), local.lossyScale);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(0, 0, 1))));
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_sibling_order()
    {
        using var host = HeadlessHost.Start();
        var parent = new GameObject("p").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.SetParent(parent, false);
        b.SetParent(parent, false);
        // Moves a from index 0 to 1, which shifts b down to 0 without changing the child count.
        a.SetAsLastSibling();
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Equal(2, parent.childCount);
        Assert.Same(a, parent.GetChild(1));

        b.localPosition = new Vector3(0, 0, 5);
        // The parent moves after the child was placed, so b's world position has to reflect the
        // later move.
        parent.position = new Vector3(1, 0, 0);
        Near(new Vector3(1, 0, 5), b.position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_a_zero_direction_leaves_identity()
    {
        using var host = HeadlessHost.Start();
        var t = new GameObject("eye").transform;
        t.LookAt(new Vector3(5, 0, 0));
        Near(Vector3.UnitX, t.forward);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void Rotate_turns_about_local_or_world_axes()
    {
        using var host = HeadlessHost.Start();
        var t = new GameObject("r").transform;
        t.rotation = Quaternion.Euler(0, 90, 0);
        // A roll about its own Z leaves forward at +X. Taken about the world's Z, the same turn
        // would swing forward to +Y.
        t.Rotate(new Vector3(0, 0, 90), Space.Self);
        Near(Vector3.UnitX, t.forward);
        var w = new GameObject("w").transform;
        w.rotation = Quaternion.Euler(90, 0, 0);
        // Forward is -Y after the pitch and lies on the world's Y axis, so this turn cannot move
        // it. A turn about the local Y would.
        w.Rotate(Vector3.UnitY, 90f, Space.World);
        Near(new Vector3(0, -1, 0), w.forward);
    }
}
