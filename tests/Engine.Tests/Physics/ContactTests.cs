/*
 * Checks which enter, stay and exit events colliders raise and when fixed steps run. Scenes are
 * built from Box and Sphere colliders, with a ContactLog recording events as text such as "enter
 * gate". Tests advance the host by frames and then compare the logs. Several rely on the timing of
 * 60 frames and 50 fixed steps per second.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixtures;

namespace Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>Moves its object by a fixed step each frame, the way the road scrolls things past the vehicle.</summary>
    private sealed class Mover : Behaviour
    {
        /// <summary>
        /// Added once per frame without scaling by time, so distance follows from the number of
        /// frames: 20 frames at 0.5 make 10 m.
        /// </summary>
        public Vector3 perFrame;
        protected override void Update() => transform.position += perFrame;
    }

    private sealed class FixedCounter : Behaviour
    {
        /// <summary>
        /// Counts fixed steps, so a test can tell how many ran over a number of frames.
        /// </summary>
        public int count;
        protected override void FixedUpdate() => count++;
    }

    /// <summary>
    /// At 3 m per frame the ball goes from z 9 to z 12 and never rests inside the gate, which spans
    /// 9.95 to 10.05, so the contact must be found along the path. At 0.05 m it overlaps the gate
    /// for about a dozen frames and must still enter only once.
    /// </summary>
    [Theory]
    [InlineData("own body", 3f)]
    [InlineData("own body", 0.05f)]
    [InlineData("moved by parent", 3f)]
    [InlineData("body on parent", 3f)]
    public void A_mover_through_a_thin_trigger_enters_once_then_exits(string setup, float metresPerFrame)
    {
        using var host = HeadlessHost.Start();
        var gate = Box(new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 0.1f), "gate");
        gate.isTrigger = true;
        var gateLog = gate.gameObject.AddComponent<ContactLog>();

        var ball = Sphere(Vector3.Zero, 0.25f, "ball");
        var carrier = ball.gameObject;
        // The setups differ in where the body and the movement sit. In "own body" the ball has
        // both, in "moved by parent" the ball has the body but its parent moves, and in "body on
        // parent" the parent has both and the ball is only a child collider.
        switch (setup)
        {
            case "own body":
                ball.gameObject.AddComponent<Rigidbody>().isKinematic = true;
                break;
            case "moved by parent":
                ball.gameObject.AddComponent<Rigidbody>().isKinematic = true;
                carrier = new GameObject("parent");
                ball.transform.SetParent(carrier.transform);
                break;
            case "body on parent":
                carrier = new GameObject("parent");
                carrier.AddComponent<Rigidbody>().isKinematic = true;
                ball.transform.SetParent(carrier.transform);
                break;
        }
        var ballLog = ball.gameObject.AddComponent<ContactLog>();
        // When the ball is its own carrier the log is shared, because a second ContactLog on the
        // same object is not wanted.
        var carrierLog = carrier == ball.gameObject ? ballLog : carrier.AddComponent<ContactLog>();
        carrier.AddComponent<Mover>().perFrame = new Vector3(0f, 0f, metresPerFrame);

        // Long enough to travel 25 m at 60 frames per second, plus 0.1 s, so the ball is well past
        // the gate at 10 m. At 3 m per frame that is about 0.24 s, at 0.05 m about 8.4 s.
        host.StepSeconds(25f / (metresPerFrame * 60f) + 0.1f);

        // Stay events are left out because their number depends on speed. What remains must be
        // exactly one enter followed by one exit.
        Assert.Equal(["enter ball", "exit ball"], gateLog.events.Where(e => !e.StartsWith("stay")));
        Assert.Equal(["enter gate", "exit gate"], ballLog.events.Where(e => !e.StartsWith("stay")));
        // The object with the body hears the contacts of its child colliders; a plain parent does not.
        var expectedForCarrier = setup == "moved by parent" ? [] : new[] { "enter gate", "exit gate" };
        Assert.Equal(expectedForCarrier, carrierLog.events.Where(e => !e.StartsWith("stay")));
    }

    [Fact]
    public void The_body_object_of_a_child_collider_hears_its_triggers_too()
    {
        using var host = HeadlessHost.Start();
        var gate = Box(new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 0.1f), "gate");
        gate.isTrigger = true;
        var car = new GameObject("car");
        car.AddComponent<Rigidbody>().isKinematic = true;
        // The log sits on the car, which has the body but no collider of its own, so anything it
        // records comes through the bumper.
        var carLog = car.AddComponent<ContactLog>();
        var bumper = Box(Vector3.Zero, Vector3.One, "bumper");
        bumper.transform.SetParent(car.transform);
        car.AddComponent<Mover>().perFrame = new Vector3(0f, 0f, 0.5f);

        host.Step(20);

        Assert.Equal(["enter gate", "exit gate"], carLog.events.Where(e => !e.StartsWith("stay")));
    }

    [Theory]
    [InlineData(true, false, true, true)]     // trigger with a body meets a static collider
    [InlineData(false, true, true, true)]     // body meets a static trigger
    [InlineData(true, true, true, true)]      // two triggers, one with a body
    [InlineData(true, false, false, false)]   // no body on either side: nothing
    [InlineData(false, false, true, false)]   // two solid colliders never raise trigger contacts
    public void Trigger_contacts_need_a_trigger_and_a_body(bool moverTrigger, bool standTrigger, bool moverHasBody, bool expected)
    {
        using var host = HeadlessHost.Start();
        var stand = Box(Vector3.Zero, Vector3.One, "stand");
        stand.isTrigger = standTrigger;
        var log = stand.gameObject.AddComponent<ContactLog>();
        // With radius 0.5 at z 0.3 the sphere overlaps the unit box from the start, so only the
        // trigger and body flags decide whether contacts arise.
        var mover = Sphere(new Vector3(0f, 0f, 0.3f), 0.5f, "mover");
        mover.isTrigger = moverTrigger;
        if (moverHasBody) mover.gameObject.AddComponent<Rigidbody>().isKinematic = true;

        // Several frames leave room for an enter and a later stay.
        host.Step(3);

        Assert.Equal(expected, log.events.Contains("enter mover"));
        Assert.Equal(expected, log.events.Contains("stay mover"));
    }

    [Fact]
    public void Ignored_layer_pairs_raise_no_contacts()
    {
        using var host = HeadlessHost.Start();
        LayerMask.Define(8, "H_Car");
        LayerMask.Define(9, "H_RoadBlock");
        Engine.Physics.IgnoreLayerCollision(8, 9);
        var block = Box(Vector3.Zero, Vector3.One, "block");
        block.isTrigger = true;
        block.gameObject.layer = LayerMask.NameToLayer("H_RoadBlock");
        var log = block.gameObject.AddComponent<ContactLog>();
        var car = Sphere(Vector3.Zero, 0.5f, "car");
        car.gameObject.layer = LayerMask.NameToLayer("H_Car");
        car.gameObject.AddComponent<Rigidbody>().isKinematic = true;

        host.Step(3);
        Assert.Empty(log.events);
        // Set as (8, 9) and queried as (9, 8): the order of the pair must not matter.
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(9, 8));

        // The two still overlap, so lifting the rule must raise an enter without either of them
        // moving.
        Engine.Physics.IgnoreLayerCollision(8, 9, false);
        host.Step(3);
        Assert.Contains("enter car", log.events);
    }

    [Fact]
    public void A_collider_switched_off_inside_a_trigger_leaves_quietly_and_enters_again_when_back()
    {
        using var host = HeadlessHost.Start();
        var crate = Box(Vector3.Zero, new Vector3(2f), "crate");
        crate.isTrigger = true;
        var log = crate.gameObject.AddComponent<ContactLog>();
        var car = Sphere(Vector3.Zero, 0.5f, "car");
        car.gameObject.AddComponent<Rigidbody>().isKinematic = true;

        host.Step(2);
        // Switching off must forget the contact without an exit event. Were it not forgotten,
        // switching on again would not give the second enter counted below.
        car.enabled = false;
        host.Step(2);
        car.enabled = true;
        host.Step(2);

        Assert.Equal(2, log.events.Count(e => e == "enter car"));
        Assert.DoesNotContain("exit car", log.events);
    }

    [Fact]
    public void No_fixed_step_runs_while_the_time_scale_is_0()
    {
        using var host = HeadlessHost.Start();
        var counter = new GameObject("counter").AddComponent<FixedCounter>();
        // Not kinematic, so it falls from y 10, and its height shows whether physics moved as well
        // as whether FixedUpdate ran.
        var body = Sphere(new Vector3(0f, 10f, 0f), 0.5f).gameObject.AddComponent<Rigidbody>();
        host.Step();

        Time.timeScale = 0f;
        var before = counter.count;
        var y = body.position.Y;
        // Frames still run here, two seconds' worth, but scaled time stands still and no fixed
        // step may come due.
        host.Step(120);
        Assert.Equal(before, counter.count);
        Assert.Equal(y, body.position.Y);

        Time.timeScale = 1f;
        host.Step(60);
        // Sixty frames are one second, or 50 fixed steps. An exact count also shows that the
        // paused two seconds are not caught up, which would add 100 more.
        Assert.Equal(before + 50, counter.count);
        Assert.True(body.position.Y < y);
    }
}
