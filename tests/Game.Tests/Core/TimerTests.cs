/*
 * Covers three time helpers of the game core: Regulator, which fires once a period, MyCurve, which
 * samples a CurveSource and can look up a time by value, and FloatQueue, which averages recent
 * samples. Time is passed in as plain numbers, so no host is needed and each expected value can be
 * worked out by hand.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class TimerTests
{
    /// <summary>
    /// The last row shows that the excess is dropped: 5 seconds against a period of 0.1 fire once,
    /// the next 0.05 does not fire, and the 0.05 after it completes a new period.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0.3f, 0.3f, 0.3f }, new[] { false, true, false })]
    [InlineData(0.5f, new[] { 0.5f, 0.5f }, new[] { true, true })]
    [InlineData(1f, new[] { 0.25f, 0.25f, 0.25f, 0.25f, 0.25f }, new[] { false, false, false, true, false })]
    [InlineData(0.1f, new[] { 5f, 0.05f, 0.05f }, new[] { true, false, true })]
    public void Regulator_fires_once_a_period_and_drops_the_excess(float period, float[] steps, bool[] expected)
    {
        var r = new Regulator(period);
        var fired = new bool[steps.Length];
        for (var i = 0; i < steps.Length; i++) fired[i] = r.isReady(steps[i]);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void Regulator_forced_fires_on_the_next_call_and_restarts_its_fraction()
    {
        var r = new Regulator(2f);
        r.isReady(0.5f);
        Assert.Equal(0.25f, r.getNormalizedTime());
        r.forceReady();
        // A forced regulator fires even when no time has passed, and firing sets the fraction back
        // to 0.
        Assert.True(r.isReady(0f));
        Assert.Equal(0f, r.getNormalizedTime());
        r.setTimePeriod(4f);
        r.isReady(1f);
        // The fraction is measured against the new period: 1 of 4 seconds gives 0.25.
        Assert.Equal(0.25f, r.getNormalizedTime());
        Assert.Equal(1f, new Regulator().timePeriod);
    }

    // Straight line from 0 at time 0 to 60 at time 1: sample i holds the value i.
    private static CurveSource Ramp => new(2, 0f, 1f, t => t * 60f);

    // Up from 0 to 1 at time 0.5 and back down to 0.
    private static CurveSource Hill => new(3, 0f, 1f, t => 1f - MathF.Abs(t * 2f - 1f));

    /// <summary>
    /// Times outside the curve read its nearest end: 2 gives 60 and -1 gives 0. At 30.5 sixtieths
    /// the plain read gives sample 30, while interpolation gives 30.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 30f)]
    [InlineData(false, 0.995f, 60f)]
    [InlineData(false, 2f, 60f)]
    [InlineData(false, 30.5f / 60f, 30f)]
    [InlineData(true, 30.5f / 60f, 30.5f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, -1f, 0f)]
    public void Curve_reads_its_samples(bool interpolate, float time, float expected)
    {
        var c = new MyCurve(Ramp, interpolate);
        Assert.Equal(expected, c.evaluate(time), 3);
    }

    /// <summary>
    /// A value the curve does not reach gives -1, as for 61 and -0.5; otherwise 15 of 60 is reached
    /// at 0.25.
    /// </summary>
    [Theory]
    [InlineData(15f, 0.25f)]
    [InlineData(30f, 0.5f)]
    [InlineData(60f, 1f)]
    [InlineData(61f, -1f)]
    [InlineData(-0.5f, -1f)]
    public void Curve_finds_the_first_time_it_reaches_a_value(float value, float expected)
    {
        Assert.Equal(expected, new MyCurve(Ramp).getFirstTimeByValue(value), 4);
    }

    [Fact]
    public void On_a_rise_and_fall_the_inverse_lookup_finds_the_rising_side()
    {
        var c = new MyCurve(Hill, 10);
        // The hill passes 0.5 twice, at 0.25 and at 0.75, and the earlier time has to be returned.
        Assert.Equal(0.25f, c.getFirstTimeByValue(0.5f), 4);
        Assert.Equal(0.5f, c.getFirstTimeByValue(1f), 4);
        Assert.Equal(1f, c.getTimeLength());
    }

    [Fact]
    public void A_flat_curve_at_the_value_is_reached_at_its_start()
    {
        var c = new MyCurve(new CurveSource(2, 1f, 3f, _ => 4f), 4);
        // The result is in the curve's own time, which starts at 1 here, and is not an offset from
        // its start.
        Assert.Equal(1f, c.getFirstTimeByValue(4f));
    }

    [Fact]
    public void A_curve_without_keys_reads_zero()
    {
        // With no keys the source function's 7 must not show through: reading gives 0 and the
        // lookup gives -1.
        var c = new MyCurve(new CurveSource(0, 0f, 0f, _ => 7f));
        Assert.False(c.isCurveAvailable);
        Assert.Equal(0f, c.evaluate(0.5f));
        Assert.Equal(-1f, c.getFirstTimeByValue(7f));
    }

    [Fact]
    public void A_curve_of_one_instant_reads_its_only_value()
    {
        // Start and end coincide, so the length is zero; reading must still return the value, even
        // for a time before the only key.
        var c = new MyCurve(new CurveSource(1, 2f, 2f, _ => 7f));
        Assert.Equal(7f, c.evaluate(1f));
        Assert.Equal(7f, c.evaluate(2f));
    }

    /// <summary>
    /// A queue of capacity 4 keeps at most three samples, so the first row averages 2, 3 and 4. In
    /// the second, 0.6 seconds exceed the window and the oldest sample goes. A sample longer than
    /// the window is still kept alone, and samples that fill it exactly all stay. The mean is not
    /// weighted by time: the last row gives 3, where weighting would give 3.8.
    /// </summary>
    public static TheoryData<int, float, (float value, float dt)[], float, int> Windows => new()
    {
        // capacity, window, samples, average, samples kept
        { 4, 100f, [(1f, 0.1f), (2f, 0.1f), (3f, 0.1f), (4f, 0.1f)], 3f, 3 },
        { 256, 0.5f, [(1f, 0.2f), (2f, 0.2f), (3f, 0.2f)], 2.5f, 2 },
        { 256, 0.5f, [(1f, 0.1f), (9f, 2f)], 9f, 1 },
        { 256, 1f, [(2f, 0.1f), (4f, 0.9f)], 3f, 2 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Moving_average_keeps_the_newest_samples_that_fit_the_window(int capacity, float window, (float value, float dt)[] samples, float average, int kept)
    {
        var q = new FloatQueue(capacity, window);
        foreach (var (value, dt) in samples) q.update(value, dt);
        Assert.Equal(average, q.smoothValue, 4);
        Assert.Equal(kept, q.getBufferLength());
        Assert.Equal(samples[^1].value, q.realValue);
    }

    [Fact]
    public void After_a_reset_the_first_sample_is_the_average()
    {
        var q = new FloatQueue(8, 0.5f);
        q.update(5f, 0.1f);
        q.update(7f, 0.1f);
        q.reset();
        q.update(-3f, 0.1f);
        Assert.Equal(-3f, q.smoothValue);
    }

    [Fact]
    public void Forcing_the_average_holds_until_new_samples_arrive()
    {
        var q = new FloatQueue(8, 10f);
        q.update(1f, 0.1f);
        q.update(3f, 0.1f);
        q.setSmoothVaule(10f);
        Assert.Equal(10f, q.smoothValue);
        q.update(10f, 0.1f);
        // The earlier samples 1 and 3 must no longer pull on the average; left as they were, the
        // mean would be 14 / 3, about 4.67.
        Assert.Equal(10f, q.smoothValue, 4);
    }

    [Fact]
    public void An_empty_queue_counts_one_sample_and_says_so()
    {
        using var log = new LogCapture();
        var q = new FloatQueue(4);
        // An empty queue reports a length of 1 instead of 0 and logs an error.
        Assert.Equal(1, q.getBufferLength());
        Assert.True(log.Has(LogType.Error, "error calc in value smooth Queue Buffer"));
        // The index before 0 wraps round to the last slot, 3 for a capacity of 4.
        Assert.Equal(3, q.lastIndex(0));
    }
}
