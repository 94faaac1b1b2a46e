/*
 * Checks ray casts, sphere casts, overlaps and line casts against colliders placed at known spots,
 * so the expected numbers follow from plain geometry. Each test starts its own HeadlessHost first,
 * builds its scene with PhysicsFixtures and then queries through Engine.Physics or the collider
 * itself. No test here steps the host, so a change to a collider has to show in the very next
 * query. Most scenes look along +z from the origin at a shape centred on z = 5, whose front lies
 * at z = 4.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixtures;

namespace Engine.Tests.Physics;

public class QueryTests
{
    private const float Eps = 1e-3f;

    /// <summary>
    /// Compares by the length of the difference, not axis by axis. A NaN in either vector fails
    /// too, because a comparison with NaN is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Distances come from the shape's extent along the ray. The upright capsule ends at y = 2, so
    /// a ray from y = 10 travels 8, while the sphere ends at y = 1 and gives 9. The second box row
    /// strikes off centre, where the flat face must still give a straight normal.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> RayCases => new()
    {
        // shape, origin, direction, expected distance, expected normal. Shapes sit at (0, 0, 5): a box of size 2,
        // a sphere of radius 1, an upright capsule of radius 1 and height 4.
        { "box", Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "box", new(0.5f, 10f, 5.5f), -Vector3.UnitY, 9f, Vector3.UnitY },
        { "box", new(5f, 0f, 5f), -Vector3.UnitX, 4f, Vector3.UnitX },
        { "sphere", Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "sphere", new(0f, 10f, 5f), -Vector3.UnitY, 9f, Vector3.UnitY },
        { "capsule", Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "capsule", new(0f, 10f, 5f), -Vector3.UnitY, 8f, Vector3.UnitY },
        { "capsule", new(0f, -10f, 5f), Vector3.UnitY, 8f, -Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void A_ray_reports_point_normal_distance_and_what_it_struck(string shape, Vector3 origin, Vector3 dir, float distance, Vector3 normal)
    {
        using var host = HeadlessHost.Start();
        var target = Shape(shape, new Vector3(0f, 0f, 5f));

        Assert.True(Engine.Physics.Raycast(origin, dir, out var hit));
        Assert.Equal(distance, hit.distance, 3);
        Near(normal, hit.normal);
        // This holds only for directions of unit length, as all the rows have; otherwise distance
        // and point would disagree.
        Near(origin + dir * distance, hit.point);
        Assert.Same(target, hit.collider);
        Assert.Same(target.transform, hit.transform);
        Assert.Null(hit.rigidbody);
        // The same ray cut 0.01 short of the surface has to miss, which ties the reach argument to
        // the reported distance.
        Assert.False(Engine.Physics.Raycast(origin, dir, distance - 0.01f));
    }

    /// <summary>
    /// The distance is how far the sphere's centre travels, so a head-on hit gives 4 - 0.5 = 3.5.
    /// In the edge row the centre passes 0.25 beside the edge, and touches it when it is still
    /// sqrt(0.5² - 0.25²) = 0.4330127 short of z = 4.
    /// </summary>
    public static TheoryData<string, float, float, Vector3> SphereCastCases => new()
    {
        // shape, start x, expected centre distance, expected point on the shape; the sphere has radius 0.5.
        { "box", 0f, 3.5f, new(0f, 0f, 4f) },
        { "sphere", 0f, 3.5f, new(0f, 0f, 4f) },
        { "capsule", 0f, 3.5f, new(0f, 0f, 4f) },
        // Grazing the box's vertical edge at x = 1, z = 4: the sphere meets the edge, not the face.
        { "box", 1.25f, 4f - 0.4330127f, new(1f, 0f, 4f) },
    };

    [Theory]
    [MemberData(nameof(SphereCastCases))]
    public void A_sphere_cast_stops_where_the_sphere_first_touches(string shape, float startX, float distance, Vector3 point)
    {
        using var host = HeadlessHost.Start();
        Shape(shape, new Vector3(0f, 0f, 5f));
        var origin = new Vector3(startX, 0f, 0f);
        const float radius = 0.5f;

        Assert.True(Engine.Physics.SphereCast(origin, radius, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal(distance, hit.distance, 3);
        Near(point, hit.point);
        var centre = origin + Vector3.UnitZ * distance;
        // The normal runs from the touched point to the sphere's centre. For the edge row that is
        // (0.25, 0, -0.433) / 0.5 = (0.5, 0, -0.866), which is not the normal of any face of the
        // box.
        Near(Vector3.Normalize(centre - hit.point), hit.normal);
        Assert.Single(Engine.Physics.SphereCastAll(new Ray(origin, Vector3.UnitZ), radius, 100f));
    }

    [Theory]
    [InlineData("box", false)]
    [InlineData("sphere", false)]
    [InlineData("capsule", false)]
    [InlineData("box", true)]
    [InlineData("sphere", true)]
    [InlineData("capsule", true)]
    public void A_cast_that_starts_inside_a_collider_passes_through_it(string shape, bool sphereCast)
    {
        using var host = HeadlessHost.Start();
        Shape(shape, new Vector3(0f, 0f, 5f));
        var far = Box(new Vector3(0f, 0f, 20f), new Vector3(2f), "far");
        // This is the centre of the near shape, so the first surface on the way out is its far
        // side, and that must not count as a hit.
        var origin = new Vector3(0f, 0f, 5f);

        // The variable h is declared in the first arm and reused in the second, as both share one
        // scope. A miss gives default, so it cannot pass the check for the far box.
        var hit = sphereCast
            ? Engine.Physics.SphereCast(origin, 0.25f, Vector3.UnitZ, out var h, 100f) ? h : default
            : Engine.Physics.Raycast(origin, Vector3.UnitZ, out h, 100f) ? h : default;

        Assert.Same(far, hit.collider);
    }

    /// <summary>
    /// UseGlobal follows queriesHitTriggers, while Ignore and Collide each win over the opposite
    /// global setting.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, true)]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, false)]
    [InlineData(QueryTriggerInteraction.Ignore, true, false)]
    [InlineData(QueryTriggerInteraction.Collide, false, true)]
    public void Queries_see_triggers_unless_told_not_to(QueryTriggerInteraction q, bool globalSetting, bool seen)
    {
        using var host = HeadlessHost.Start();
        var trigger = Box(new Vector3(0f, 0f, 5f), new Vector3(2f));
        trigger.isTrigger = true;
        Engine.Physics.queriesHitTriggers = globalSetting;

        Assert.Equal(seen, Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Engine.Physics.DefaultRaycastLayers, q));
        Assert.Equal(seen, Engine.Physics.SphereCast(new Ray(Vector3.Zero, Vector3.UnitZ), 0.5f, 100f, Engine.Physics.DefaultRaycastLayers, q));
        // The sphere reaches z = 4.5, half a unit past the front face at z = 4, so only the
        // trigger rule can keep the box out of the result.
        Assert.Equal(seen, Engine.Physics.OverlapSphere(new Vector3(0f, 0f, 3.5f), 1f, Engine.Physics.AllLayers, q).Length == 1);
    }

    /// <summary>
    /// Bit n of a mask stands for layer n: -1 has all bits set, 1 &lt;&lt; 8 picks layer 8 alone
    /// and ~(1 &lt;&lt; 8) picks all but it.
    /// </summary>
    [Theory]
    [InlineData(0, -1, true)]
    [InlineData(8, 1 << 8, true)]
    [InlineData(8, ~(1 << 8), false)]
    [InlineData(2, Layers.DefaultRaycastLayers, false)] // the "Ignore Raycast" layer is outside the default mask
    [InlineData(2, 1 << 2, true)]
    public void Layer_masks_choose_what_queries_see(int layer, int mask, bool seen)
    {
        using var host = HeadlessHost.Start();
        var box = Box(new Vector3(0f, 0f, 5f), new Vector3(2f));
        box.gameObject.layer = layer;

        Assert.Equal(seen, Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, mask));
        Assert.Equal(seen, Engine.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 100f, mask));
        Assert.Equal(seen, Engine.Physics.CheckSphere(new Vector3(0f, 0f, 3.5f), 1f, mask));
        Assert.Equal(seen, Engine.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 10f), mask));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    public void A_collider_switched_off_leaves_every_query_at_once(string how)
    {
        using var host = HeadlessHost.Start();
        var parent = new GameObject("parent");
        var box = Box(new Vector3(0f, 0f, 5f), new Vector3(2f));
        // The parent stands at the origin without rotation, so attaching the box leaves it at z =
        // 5.
        box.transform.SetParent(parent.transform);
        // Proves the box can be hit beforehand; without this, the misses below could come from a
        // badly built scene.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));

        switch (how)
        {
            case "disable": box.enabled = false; break;
            case "deactivate": box.gameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": Object.Destroy(box.gameObject); break;
        }

        // There is no host step between the switch and these queries, so even Destroy has to take
        // the collider out at once, not at the end of a frame.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.False(Engine.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _));
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 3f));
        Assert.False(box.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 100f));
    }

    /// <summary>
    /// The colliders are made in the order nine, three, six, so a result in creation order would
    /// fail. Each distance is the centre less a half extent of 0.5, and "beyond" starts at 29.5,
    /// outside the reach of 20.
    /// </summary>
    [Fact]
    public void RaycastAll_gives_every_hit_nearest_first_and_only_within_reach()
    {
        using var host = HeadlessHost.Start();
        Box(new Vector3(0f, 0f, 9f), new Vector3(1f), "nine");
        Sphere(new Vector3(0f, 0f, 3f), 0.5f, "three");
        Capsule(new Vector3(0f, 0f, 6f), 0.5f, 2f, 0, "six");
        Box(new Vector3(0f, 0f, 30f), new Vector3(1f), "beyond");

        var hits = Engine.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 20f);

        Assert.Equal(["three", "six", "nine"], hits.Select(h => h.collider.name));
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => System.MathF.Round(h.distance, 3)));
    }

    [Fact]
    public void OverlapSphere_finds_what_touches_the_sphere_in_the_order_the_colliders_joined()
    {
        using var host = HeadlessHost.Start();
        Sphere(new Vector3(3f, 0f, 0f), 0.5f, "first");
        Box(new Vector3(-2f, 0f, 0f), new Vector3(2f), "second");    // face at x = -1: just inside a radius of 1.5
        Capsule(new Vector3(0f, 5f, 0f), 0.5f, 4f, 1, "third");      // lower cap reaches down to y = 3: outside
        Box(new Vector3(0f, 0f, 0f), new Vector3(0.2f), "fourth");   // at the centre

        var found = Engine.Physics.OverlapSphere(Vector3.Zero, 2.6f);

        Assert.Equal(["first", "second", "fourth"], found.Select(c => c.name));
        // The order is not by distance: "first" is 2.5 away yet led the list above, ahead of
        // "second" at 1. With a radius of 1.5 it drops out.
        Assert.Equal(["second", "fourth"], Engine.Physics.OverlapSphere(Vector3.Zero, 1.5f).Select(c => c.name));
    }

    [Fact]
    public void A_moved_or_resized_collider_is_found_where_it_now_is()
    {
        using var host = HeadlessHost.Start();
        var box = Box(new Vector3(0f, 0f, 5f), new Vector3(2f));
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));

        box.transform.position = new Vector3(10f, 0f, 5f);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));

        // Centred on x = 10 with a width of 22, the box now spans x from -1 to 21 and covers the
        // ray at x = 0 again.
        box.size = new Vector3(22f, 2f, 2f);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4f, hit.distance, 3);

        var parent = new GameObject("parent");
        box.transform.SetParent(parent.transform);
        // Only the parent moves, so the box must follow through the hierarchy to y = 50 and leave
        // the ray's path.
        parent.transform.position = new Vector3(0f, 50f, 0f);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void Bounds_of_a_turned_box_and_ray_tests_on_bounds_and_single_colliders()
    {
        using var host = HeadlessHost.Start();
        var box = Box(new Vector3(0f, 0f, 5f), new Vector3(2f));
        box.transform.rotation = Quaternion.Euler(0f, 45f, 0f);

        var b = box.bounds;
        Near(new Vector3(0f, 0f, 5f), b.center);
        // Turned by 45 degrees about y, the 2 by 2 footprint reaches half its diagonal, sqrt(2) =
        // 1.414, along x and z. The height is unchanged.
        Near(new Vector3(System.MathF.Sqrt(2f), 1f, System.MathF.Sqrt(2f)), b.extents);
        Assert.True(b.IntersectRay(new Ray(Vector3.Zero, Vector3.UnitZ), out var d));
        Assert.Equal(5f - System.MathF.Sqrt(2f), d, 3);

        // The ray meets the turned box on its vertical edge at 5 - 1.414 = 3.586, the same depth
        // as the front of the bounds. A reach of 3 therefore falls short.
        Assert.True(box.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 100f));
        Assert.Equal(5f - System.MathF.Sqrt(2f), hit.distance, 3);
        Assert.False(box.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 3f));
    }

    /// <summary>
    /// The large box covers x from -10 to 10 and z from -5 to 15. In the row with distance -1 the
    /// overlap's centre lies inside it, and the negative radius alone has to empty the result.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(1f, float.NaN)]
    [InlineData(1f, -1f)]
    public void Queries_with_bad_numbers_find_nothing(float x, float distance)
    {
        using var host = HeadlessHost.Start();
        Box(new Vector3(0f, 0f, 5f), new Vector3(20f));

        Assert.False(Engine.Physics.Raycast(new Vector3(x, 0f, 0f), Vector3.UnitZ, distance));
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.Zero));
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(x, 0f, 0f), distance));
    }
}
