/*
 * Checks what a curve returns between, on and beyond its keys, and how its key list behaves when
 * keys are added or removed. The theory names a curve, Make builds it fresh, and Evaluate is
 * compared with a value worked out by hand. The other test edits one curve step by step, so the
 * order of its lines matters.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// An unknown name throws, so a misspelt row fails instead of testing some other curve.
    /// </summary>
    private static AnimationCurve Make(string kind) => kind switch
    {
        "linear" => AnimationCurve.Linear(0f, 0f, 1f, 1f),
        "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        "constant" => AnimationCurve.Constant(0f, 1f, 5f),
        // Leaves the first key climbing at 2 per second and arrives flat: 0.125*2 + 0.5 = 0.75 halfway.
        "tangents" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f)),
        "step" => new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 4f)),
        "three keys" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, -1f), new Keyframe(2f, 0f, -1f, 0f)),
        "loop" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f)) { preWrapMode = WrapMode.Loop, postWrapMode = WrapMode.Loop },
        "pingpong" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f)) { preWrapMode = WrapMode.PingPong, postWrapMode = WrapMode.PingPong },
        "single" => new AnimationCurve(new Keyframe(3f, 7f)),
        "empty" => new AnimationCurve(),
        _ => throw new System.ArgumentException(kind),
    };

    /// <summary>
    /// The loop and pingpong curves are straight ramps from 0 to 1, so the expected value is simply
    /// the wrapped time. Loop turns -0.25 into 0.75, while ping-pong folds 1.25 back to 0.75. The
    /// step curve holds 2 right up to its second key and gives 4 exactly on it.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.25f, 0.25f)]
    [InlineData("linear", -1f, 0f)]       // clamped before the first key
    [InlineData("linear", 3f, 1f)]        // and after the last
    [InlineData("ease", 0.25f, 0.15625f)] // 3t^2 - 2t^3
    [InlineData("ease", 0.5f, 0.5f)]
    [InlineData("ease", 0.9f, 0.972f)]
    [InlineData("constant", 0.7f, 5f)]
    [InlineData("tangents", 0.5f, 0.75f)]
    [InlineData("step", 0.99f, 2f)]
    [InlineData("step", 1f, 4f)]
    [InlineData("three keys", 1.5f, 0.5f)]
    [InlineData("three keys", 1f, 1f)]
    [InlineData("loop", 1.25f, 0.25f)]
    [InlineData("loop", 3.5f, 0.5f)]
    [InlineData("loop", -0.25f, 0.75f)]
    [InlineData("pingpong", 1.25f, 0.75f)]
    [InlineData("pingpong", 2.25f, 0.25f)]
    [InlineData("pingpong", -0.25f, 0.25f)]
    [InlineData("single", -100f, 7f)]
    [InlineData("empty", 0.5f, 0f)]
    public void A_curve_gives_the_known_value(string kind, float time, float expected)
    {
        Assert.Equal(expected, Make(kind).Evaluate(time), 4);
    }

    [Fact]
    public void Keys_stay_in_time_order_and_a_second_key_at_one_time_is_refused()
    {
        // The keys are passed latest first, to show that the constructor sorts them.
        var curve = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve[0].time);
        // AddKey returns the index the key landed on: 0.5 falls between 0 and 1, so 1.
        Assert.Equal(1, curve.AddKey(0.5f, 5f));
        // A refused key gives -1 and leaves the count at 3.
        Assert.Equal(-1, curve.AddKey(0.5f, 6f));
        Assert.Equal(3, curve.length);
        curve.RemoveKey(1);
        Assert.Equal(2, curve.length);
    }
}
