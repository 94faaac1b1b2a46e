/*
 * Checks everything that runs later than the call that asked for it: Invoke, coroutines, fixed
 * steps and callbacks posted from other threads. Make gives a Caller that has already lived
 * through one frame; a test schedules work on it, advances the host and counts calls or compares
 * marks. Time.timeScale separates the two clocks: the host's steps always pass real time, while
 * game time moves at the scaled rate.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Core;

public class SchedulingTests
{
    private sealed class Caller : Behaviour
    {
        public int calls;
        public readonly List<string> marks = new();

        public void Ping() => calls++;

        public IEnumerator WaitGame(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            marks.Add("game");
        }

        public IEnumerator WaitReal(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            marks.Add("real");
        }

        public IEnumerator Outer()
        {
            marks.Add("outer-start");
            // Yields the inner enumerator itself rather than starting a second coroutine, so Outer
            // waits until Inner has finished.
            yield return Inner();
            marks.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            marks.Add("inner");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                // Marks before it yields, so starting the routine gives one tick at once and each
                // later frame adds another.
                marks.Add("tick");
                yield return null;
            }
        }
    }

    private static Caller Make(HeadlessHost host)
    {
        var c = new GameObject("caller").AddComponent<Caller>();
        host.Step();
        return c;
    }

    /// <summary>
    /// The delay is 0.45 s of game time: 0.5 s reaches it, 0.4 s does not, and at scale 0 even 5 s
    /// of stepping adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1)]
    [InlineData(1f, 0.4f, 0)]
    [InlineData(0f, 5f, 0)]
    public void Invoke_waits_in_game_time(float timeScale, float elapsed, int expectedCalls)
    {
        using var host = HeadlessHost.Start();
        var c = Make(host);
        Time.timeScale = timeScale;
        c.Invoke(nameof(Caller.Ping), 0.45f);
        host.StepSeconds(elapsed);
        Assert.Equal(expectedCalls, c.calls);
    }

    [Fact]
    public void InvokeRepeating_keeps_its_rate_and_CancelInvoke_stops_it()
    {
        using var host = HeadlessHost.Start();
        var c = Make(host);
        c.InvokeRepeating(nameof(Caller.Ping), 0.1f, 0.25f);
        host.StepSeconds(1.0f);
        // Calls fall due at 0.1, 0.35, 0.6 and 0.85 s; the fifth, at 1.1 s, lies beyond the second
        // that was stepped.
        Assert.Equal(4, c.calls);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        c.CancelInvoke(nameof(Caller.Ping));
        host.StepSeconds(1.0f);
        Assert.Equal(4, c.calls);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Invoking_a_missing_method_logs_an_error_and_schedules_nothing()
    {
        using var host = HeadlessHost.Start();
        var c = Make(host);
        var errors = new List<string>();
        Debug.logged += (type, message) => { if (type == LogType.Error) errors.Add(message); };
        // With a zero delay a scheduled call would be due straight away, but an unknown name is
        // reported as an error and nothing is queued or thrown.
        c.Invoke("NoSuchMethod", 0f);
        Assert.False(c.IsInvoking());
        Assert.Contains(errors, e => e.Contains("NoSuchMethod"));
    }

    [Fact]
    public void At_time_scale_zero_real_time_waits_finish_and_game_time_waits_do_not()
    {
        using var host = HeadlessHost.Start();
        var c = Make(host);
        Time.timeScale = 0f;
        c.StartCoroutine(c.WaitGame(0.5f));
        c.StartCoroutine(c.WaitReal(0.5f));
        host.StepSeconds(1f);
        Assert.Equal(["real"], c.marks);
        Time.timeScale = 1f;
        // No game time passed during the frozen second, so the game wait still needs its full 0.5
        // s, which 0.6 s covers.
        host.StepSeconds(0.6f);
        Assert.Equal(["real", "game"], c.marks);
    }

    [Fact]
    public void A_nested_routine_runs_inside_its_parent()
    {
        using var host = HeadlessHost.Start();
        var c = Make(host);
        c.StartCoroutine(c.Outer());
        // StartCoroutine runs the routine up to its first wait before it returns, so this mark
        // exists without a step.
        Assert.Equal(["outer-start"], c.marks);
        host.Step();
        // Inner's end and the parent's continuation share one frame; returning to the parent costs
        // no extra step.
        Assert.Equal(["outer-start", "inner", "outer-end"], c.marks);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_but_not_when_the_behaviour_is_disabled()
    {
        using var host = HeadlessHost.Start();
        var c = Make(host);
        c.StartCoroutine(c.Forever());
        host.Step(2);
        c.enabled = false;
        host.Step(2);
        // One tick at the start, two from the first steps and two more while only the behaviour
        // was disabled make five.
        Assert.Equal(5, c.marks.Count);

        c.gameObject.SetActive(false);
        host.Step(3);
        // Reactivating does not revive the routine, which deactivation ended for good, so the
        // count stays at five.
        c.gameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(5, c.marks.Count);

        c.gameObject.SetActive(false);
        // On an inactive object nothing is started and null comes back.
        Assert.Null(c.StartCoroutine(c.Forever()));
    }

    [Fact]
    public void Time_caps_a_stalled_frame_and_runs_fixed_steps_only_while_time_moves()
    {
        using var host = HeadlessHost.Start();
        var counter = new GameObject("f").AddComponent<FixedCounter>();
        host.Step(1, 2f);
        // A two-second frame is cut to 0.333 s of game time, while the unscaled delta still
        // reports all of it.
        Assert.Equal(0.333f, Time.deltaTime, 4);
        Assert.Equal(2f, Time.unscaledDeltaTime, 4);

        // The stalled frame may have run fixed steps of its own, so the count restarts here.
        counter.steps = 0;
        host.StepSeconds(1f, 0.01f);
        // About 50 fixed steps per game second are expected, with one either way for rounding
        // where the frames and steps meet.
        Assert.InRange(counter.steps, 49, 51);

        counter.steps = 0;
        Time.timeScale = 0f;
        host.StepSeconds(1f);
        Assert.Equal(0, counter.steps);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int steps;
        protected override void FixedUpdate() => steps++;
    }

    [Fact]
    public void Callbacks_posted_from_another_thread_run_on_the_next_frame()
    {
        using var host = HeadlessHost.Start();
        var ran = 0;
        var thread = new System.Threading.Thread(() => MainThread.Post(() => ran++));
        thread.Start();
        // Joining makes sure the post has happened, so the zero below shows that the callback
        // waits for a frame instead of running on the posting thread.
        thread.Join();
        Assert.Equal(0, ran);
        host.Step();
        Assert.Equal(1, ran);
    }
}
