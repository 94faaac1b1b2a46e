/*
 * Checks that a MyCurve built from a straight engine curve gives its start, middle and end values
 * to three decimals.
 */
using Engine;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class CurveFromEngineTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    public void An_engine_curve_samples_through_the_table(float time, float expected)
    {
        var curve = new MyCurve(AnimationCurve.Linear(0f, 0f, 1f, 10f), 10, true);
        Assert.Equal(expected, curve.evaluate(time), 3);
    }
}
