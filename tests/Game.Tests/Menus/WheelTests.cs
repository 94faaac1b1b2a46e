/*
 * Checks the lottery wheel in two layers: FlickSpeed, which turns recent movement into a speed,
 * and RotateTable, which follows a drag and spins to a slot. The FlickSpeed tests feed samples by
 * hand and need no host. The wheel tests build a bare RotateTable with Wheel and advance it with
 * Step, while Flick plays a whole press, drag and release. The list that Wheel hands out collects
 * both the start and the end event of a spin.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Menus;
using Xunit;

namespace Game.Tests.Menus;

public class WheelTests
{
    [Fact]
    public void A_single_long_frame_still_gives_a_speed_and_old_samples_leave_the_window()
    {
        var q = new FlickSpeed(32, 0.2f);
        // 90 in 0.5 s is 180 per second. The sample is longer than the whole 0.2 s window, yet it
        // must be kept or there would be no speed at all.
        q.update(90f, 0.5f);
        Assert.Equal(180f, q.getSpeed());
        for (var i = 0; i < 10; i++) q.update(10f, 0.05f);
        // Only the last four 0.05 s steps fit in 0.2 s.
        Assert.Equal(200f, q.getSpeed(), 3);
        Assert.Equal(4, q.getBufferLength());
    }

    [Fact]
    public void A_full_ring_drops_its_oldest_sample()
    {
        var q = new FlickSpeed(4, 10f);
        // A ring created with 4 averages the last three samples here: after 1 to 6 the expected
        // speed is (4 + 5 + 6) / 3 = 5.
        for (var i = 1; i <= 6; i++) q.update(i, 1f);
        Assert.Equal((4f + 5f + 6f) / 3f, q.getSpeed(), 4);
        q.reset();
        Assert.Equal(0f, q.getSpeed());
    }

    /// <summary>
    /// Points are offsets from the centre. Going from (50, 0) to (0, 50) sweeps a quarter turn and
    /// counts as negative; the first two cases pass close to the centre and sweep about 174 degrees
    /// in opposite directions.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, 10f, 1f, 45f)]
    [InlineData(10f, 0f, -10f, 1f, -45f)]
    [InlineData(50f, 0f, 0f, 50f, -90f)]
    [InlineData(50f, 0f, 50f, 0f, 0f)]
    public void A_drag_near_the_centre_turns_by_the_swept_angle_at_most_45_degrees(float px, float py, float qx, float qy, float expected)
    {
        using var host = HeadlessHost.Start();
        var table = Wheel(out _);
        table.update();
        var c = table.sceenCenter;
        var e = table.dragStep(c + new Vector2(px, py), c + new Vector2(qx, qy));
        // The expected angle is clamped too, so the case written as -90 is compared with -45.
        Assert.Equal(System.Math.Clamp(expected, -45f, 45f), e, 3);
    }

    [Theory]
    [InlineData(1, 60f, true)]
    [InlineData(2, 80f, true)]
    [InlineData(3, 45f, true)]
    [InlineData(4, 20f, false)]
    public void A_fast_flick_lands_on_a_slot_after_at_least_one_turn_and_a_slow_one_never_spins(int seed, float pixelsPerFrame, bool spins)
    {
        using var host = HeadlessHost.Start(seed: seed);
        var table = Wheel(out var events);
        Flick(host, table, pixelsPerFrame);
        Assert.Equal(spins ? RotateTable.State.ROTATING : RotateTable.State.STOP, table.state);
        if (!spins)
        {
            Assert.Empty(events);
            return;
        }
        Assert.InRange(System.Math.Abs(table.speed), 500f, 1000f);
        // The total is signed, so its size shows at least one full turn and its sign must match
        // the wheel's direction.
        Assert.True(System.Math.Abs(table.lerpTotalAngle) >= 360f);
        Assert.Equal(table.sign, System.Math.Sign(table.lerpTotalAngle));
        // The limit of 600 frames ends the loop if the wheel does not stop, and the next assert
        // then fails.
        for (var i = 0; i < 600 && table.state == RotateTable.State.ROTATING; i++) Step(host, table);
        Assert.Equal(RotateTable.State.STOP, table.state);
        Assert.Equal(2, events.Count);
        var slot = table.angle / RotateTable.SLOT_ANGLE;
        // The angle divided by the slot size must be a whole number, or the wheel rests between
        // two slots.
        Assert.Equal(System.MathF.Round(slot), slot, 2);
        // Compared within one turn, since the two angles may differ by full turns.
        Assert.Equal(table.destinationAngle % 360f, table.angle % 360f, 1);
    }

    [Fact]
    public void Presses_in_the_top_eighth_never_start_a_drag()
    {
        using var host = HeadlessHost.Start();
        var table = Wheel(out _);
        // On a screen 480 px high the top eighth starts at 420, so 470 lies inside it.
        host.Input.MouseMove(400, 470);
        host.Input.MouseDown(0);
        Step(host, table);
        Assert.Equal(RotateTable.State.STOP, table.state);
    }

    /// <summary>A bare wheel at the screen's centre with the lottery's easing, recording its start and end events.</summary>
    private static RotateTable Wheel(out System.Collections.Generic.List<float> events)
    {
        var go = new GameObject("RotateTable");
        var holder = new GameObject("tableHolder");
        holder.transform.SetParent(go.transform, false);
        var table = go.AddComponent<RotateTable>();
        table.tableHolder = holder;
        Quarrion.Content.Menus.LotteryLayout.applyWheelCurves(table);
        table.sceenCenter = new Vector2(400, 240);
        var list = new System.Collections.Generic.List<float>();
        // Both events go to one list, so a finished spin leaves two entries.
        table.rotateStartEvent = list.Add;
        table.rotateEndEvent = list.Add;
        events = list;
        return table;
    }

    private static void Step(HeadlessHost host, RotateTable table)
    {
        // The host's frame comes first, so the wheel updates with that frame's time and input.
        host.Step();
        table.update();
    }

    /// <summary>Grabs the wheel right of its centre, outside the grab circle, and drags straight up before letting go.</summary>
    private static void Flick(HeadlessHost host, RotateTable table, float pixelsPerFrame)
    {
        // The press is 250 px right of the centre at 400. Eight moves of 20 px end at y 220, of 60
        // px at y 540.
        float x = 650, y = 60;
        host.Input.MouseMove(x, y);
        host.Input.MouseDown(0);
        Step(host, table);
        for (var i = 0; i < 8; i++)
        {
            y += pixelsPerFrame;
            host.Input.MouseMove(x, y);
            Step(host, table);
        }
        host.Input.MouseUp(0);
        Step(host, table);
    }
}
