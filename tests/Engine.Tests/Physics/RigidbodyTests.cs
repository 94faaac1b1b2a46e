/*
 * Checks how bodies answer to pushes, blasts, gravity, constraints and contacts, with expected
 * values worked out from mechanics. A body is made by adding a Rigidbody to the object of a
 * PhysicsFixtures collider, after the host has started. Forces and settings are applied first,
 * then the host is stepped and the velocity or position read; the blast test reads its velocities
 * without a step. The resting and bouncing tests allow tolerances, since they depend on many
 * contact steps.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixtures;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Velocity is impulse over mass, and spin is point x impulse over the moment of inertia. In
    /// the second row (0.5, 0, 0) x (0, 0, 4) = (0, -2, 0), and dividing by 1/3 gives -6.
    /// VelocityChange leaves out both mass and inertia, so the same push gives 4 and -2. Force
    /// first becomes the impulse 100 x 0.02 = 2, hence 1 and -3.
    /// </summary>
    public static TheoryData<ForceMode, Vector3, Vector3, Vector3, Vector3> PointCases => new()
    {
        // A unit cube of mass 2 (moment of inertia 2/6 about each axis) at rest at the origin.
        // mode, force, point, expected velocity, expected spin (rad/s).
        { ForceMode.Impulse, new(0f, 0f, 4f), Vector3.Zero, new(0f, 0f, 2f), Vector3.Zero },
        { ForceMode.Impulse, new(0f, 0f, 4f), new(0.5f, 0f, 0f), new(0f, 0f, 2f), new(0f, -6f, 0f) },
        { ForceMode.Impulse, new(0f, 2f, 0f), new(0f, 0f, -0.5f), new(0f, 1f, 0f), new(3f, 0f, 0f) },
        { ForceMode.VelocityChange, new(0f, 0f, 4f), new(0.5f, 0f, 0f), new(0f, 0f, 4f), new(0f, -2f, 0f) },
        // A force acts over one fixed step of 0.02 s.
        { ForceMode.Force, new(0f, 0f, 100f), new(0.5f, 0f, 0f), new(0f, 0f, 1f), new(0f, -3f, 0f) },
        { ForceMode.Acceleration, new(0f, 0f, 100f), Vector3.Zero, new(0f, 0f, 2f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void A_push_at_a_point_gives_the_expected_velocity_and_spin(ForceMode mode, Vector3 force, Vector3 point, Vector3 velocity, Vector3 spin)
    {
        using var host = HeadlessHost.Start();
        var rb = Box(Vector3.Zero, Vector3.One).gameObject.AddComponent<Rigidbody>();
        rb.mass = 2f;
        // Gravity, angular drag and a low cap on spin would each alter the result, so they are
        // taken out of the sum before the push.
        rb.useGravity = false;
        rb.angularDrag = 0f;
        rb.maxAngularVelocity = 100f;

        rb.AddForceAtPosition(force, point, mode);
        host.Step(2, 0.01f); // exactly one fixed step

        Near(velocity, rb.velocity);
        Near(spin, rb.angularVelocity);
    }

    /// <summary>
    /// Strength falls off linearly, with the distance taken to the nearest point of the collider
    /// and not to its centre. The outside ball's surface is 11.5 away, past the radius of 10. The
    /// pushes run through the centres, so they cause no spin.
    /// </summary>
    [Fact]
    public void A_blast_pushes_away_from_its_centre_weaker_with_distance_and_not_past_its_radius()
    {
        using var host = HeadlessHost.Start();
        Rigidbody Body(float x)
        {
            var rb = Sphere(new Vector3(x, 0f, 0f), 0.5f).gameObject.AddComponent<Rigidbody>();
            rb.useGravity = false;
            return rb;
        }
        var near = Body(2f);
        var far = Body(5f);
        var outside = Body(12f);

        foreach (var rb in new[] { near, far, outside }) rb.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.Impulse);

        Near(new Vector3(8.5f, 0f, 0f), near.velocity);   // nearest point 1.5 m away: 10 x (1 - 0.15)
        Near(new Vector3(5.5f, 0f, 0f), far.velocity);    // 4.5 m away
        Assert.Equal(Vector3.Zero, outside.velocity);
        Assert.Equal(Vector3.Zero, near.angularVelocity);
    }

    [Fact]
    public void Gravity_accelerates_a_free_body_and_is_settable()
    {
        using var host = HeadlessHost.Start();
        var rb = Sphere(new Vector3(0f, 100f, 0f), 0.5f).gameObject.AddComponent<Rigidbody>();
        host.StepSeconds(1f);
        Assert.Equal(-9.81f, rb.velocity.Y, 2);

        Engine.Physics.gravity = new Vector3(0f, 0f, 5f);
        host.StepSeconds(1f);
        // The fall speed must stay as it was: new gravity changes only what is added from now on,
        // and nothing slows the body.
        Assert.Equal(-9.81f, rb.velocity.Y, 2);
        Assert.Equal(5f, rb.velocity.Z, 2);
    }

    [Fact]
    public void A_kinematic_body_stays_put_until_freed_and_then_starts_from_rest()
    {
        using var host = HeadlessHost.Start();
        var rb = Box(new Vector3(0f, 10f, 0f), Vector3.One).gameObject.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        // A push on a kinematic body is dropped, not stored. If it were kept, the z velocity after
        // freeing would hold more than the 1 m/s given below.
        rb.AddForce(new Vector3(0f, 0f, 50f), ForceMode.Impulse);
        host.Step(30);
        Assert.Equal(new Vector3(0f, 10f, 0f), rb.position);

        rb.isKinematic = false;
        rb.AddForce(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        host.Step(30);
        Assert.True(rb.position.Y < 10f);
        Assert.Equal(1f, rb.velocity.Z, 3);

        // Turning kinematic clears the velocity at once, without a step.
        rb.isKinematic = true;
        Assert.Equal(Vector3.Zero, rb.velocity);
    }

    [Fact]
    public void Constraints_hold_the_frozen_axes()
    {
        using var host = HeadlessHost.Start();
        var rb = Box(Vector3.Zero, Vector3.One).gameObject.AddComponent<Rigidbody>();
        // Gravity would pull the cube down and the off-centre push would turn it, so both kinds of
        // freeze are put to work while z stays free.
        rb.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        rb.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        host.Step(30);

        Assert.Equal(0f, rb.position.Y, 4);
        Assert.True(rb.position.Z > 0.3f);
        Assert.Equal(Quaternion.Identity, rb.rotation);
    }

    [Theory]
    [InlineData("box", 0f)]
    [InlineData("sphere", 0f)]
    [InlineData("capsule", 0f)]
    [InlineData("box", 30f)]
    public void A_dropped_body_comes_to_rest_on_the_ground(string shape, float tilt)
    {
        using var host = HeadlessHost.Start();
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), "ground");
        var c = Shape(shape, new Vector3(0f, 3f, 0f));
        // With a tilt of 30 the box is also rolled by 15 degrees, so it lands on a corner and has
        // to topple onto a face before it can rest.
        c.transform.rotation = Quaternion.Euler(tilt, 0f, tilt * 0.5f);
        var rb = c.gameObject.AddComponent<Rigidbody>();
        var log = c.gameObject.AddComponent<ContactLog>();

        host.StepSeconds(6f);

        Assert.True(rb.velocity.Length() < 0.05f, $"still moving at {rb.velocity}");
        // The ground's top is at y = 0. The lowest point of the bounds is compared with it because
        // the centre's resting height depends on the shape and on how it came to lie.
        var lowest = c.bounds.min.Y;
        Assert.InRange(lowest, -0.03f, 0.03f);
        // The enter event must come once for the whole contact, so a body that settles may not
        // lose and regain the ground.
        Assert.Equal(1, log.events.Count(e => e == "collide ground"));
    }

    [Fact]
    public void A_bouncy_ball_comes_back_up_and_a_sliding_box_slows_to_a_stop()
    {
        using var host = HeadlessHost.Start();
        var ground = Box(new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 40f), "ground");
        var ball = Sphere(new Vector3(0f, 5f, 0f), 0.5f, "ball");
        ball.sharedMaterial = new PhysicMaterial("rubber") { bounciness = 1f };
        ground.sharedMaterial = new PhysicMaterial("rubber") { bounciness = 1f };
        var ballBody = ball.gameObject.AddComponent<Rigidbody>();
        var slider = Box(new Vector3(10f, 0.5f, 0f), Vector3.One, "slider").gameObject.AddComponent<Rigidbody>();
        slider.velocity = new Vector3(5f, 0f, 0f);

        var highestAfterBounce = 0f;
        var bounced = false;
        for (var i = 0; i < 240; i++)
        {
            host.Step();
            // The height counts only after the ball first moves upward; otherwise its starting
            // height of 5 would satisfy the check without a bounce.
            if (ballBody.velocity.Y > 0f) bounced = true;
            if (bounced) highestAfterBounce = System.MathF.Max(highestAfterBounce, ballBody.position.Y);
        }

        Assert.True(highestAfterBounce > 4f, $"bounced only to {highestAfterBounce}");
        Assert.True(slider.velocity.Length() < 0.05f);
        // The stopping distance is v² / (2 x friction x g) = 25 / (2 x 0.6 x 9.81) = 2.12, so from
        // x = 10 the box should end near 12.1.
        Assert.InRange(slider.position.X, 11.5f, 13f);   // friction 0.6 stops 5 m/s in about 2.1 m
        Assert.InRange(slider.position.Y, 0.47f, 0.53f);
    }
}
