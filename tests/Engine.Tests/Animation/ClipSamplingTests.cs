/*
 * Checks what a clip writes into objects at a given time: transforms, component members, active
 * flags and the mix of two layers. Figure builds a small hierarchy with the player at its root,
 * and SampleAt poses it at one moment without playing. The layer test uses Play, Blend and stepped
 * frames instead, since weights are what it measures. Each test starts a HeadlessHost before it
 * makes any object and disposes of it at the end.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Animation;

public class ClipSamplingTests
{
    /// <summary>
    /// The hierarchy is figure, arm, hand, with the Gauge on the hand. The player sits on the root
    /// and track paths are relative to it, so clips must say "arm/hand" and not "figure/arm/hand".
    /// The clip is registered under its own name, which is the name SampleAt needs.
    /// </summary>
    private static (GameObject root, Engine.Animation anim, Transform child, Gauge gauge) Figure(AnimationClip clip)
    {
        var root = new GameObject("figure");
        var arm = new GameObject("arm");
        arm.transform.SetParent(root.transform, false);
        var hand = new GameObject("hand");
        hand.transform.SetParent(arm.transform, false);
        var gauge = hand.AddComponent<Gauge>();
        var anim = root.AddComponent<Engine.Animation>();
        anim.AddClip(clip, clip.name);
        return (root, anim, hand.transform, gauge);
    }

    /// <summary>
    /// Enabling the state and giving it full weight by hand stands in for Play, and Sample then
    /// applies the values at once, with no frame stepped. The name must belong to an added clip.
    /// </summary>
    private static void SampleAt(Engine.Animation anim, string name, float time)
    {
        var state = anim[name]!;
        state.enabled = true;
        state.weight = 1f;
        state.time = time;
        anim.Sample();
    }

    /// <summary>
    /// Compares by distance, since a rotation read back as Euler angles carries rounding error.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Time 0.5 is halfway between the keys of all three tracks: half of (2, 4, 6), half of 90
    /// degrees, and a scale midway between 1 and 3.
    /// </summary>
    [Fact]
    public void Transform_tracks_move_position_rotation_and_scale_of_the_object_at_the_path()
    {
        using var host = HeadlessHost.Start();
        var clip = AnimationClip.Build("pose")
            .Position("arm/hand", (0f, Vector3.Zero), (1f, new Vector3(2f, 4f, 6f)))
            .Rotation("arm/hand", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f)))
            .Scale("arm/hand", (0f, Vector3.One), (1f, new Vector3(3f, 3f, 3f)))
            .clip;
        var (_, anim, hand, _) = Figure(clip);

        SampleAt(anim, "pose", 0.5f);

        Near(new Vector3(1f, 2f, 3f), hand.localPosition);
        Near(new Vector3(0f, 45f, 0f), hand.localEulerAngles);
        Near(new Vector3(2f, 2f, 2f), hand.localScale);
    }

    /// <summary>
    /// The 0.1 row proves that tracks run straight between two keys: an eased curve would give 3 *
    /// 0.01 - 2 * 0.001 = 0.028 instead of 0.1. The bool is held rather than blended, so it is
    /// false at 0.1 and true from its key at 0.5 on.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.25f, 0.5f, true)]
    [InlineData(1f, 1f, 0.5f, 1f, true)]
    [InlineData(0.1f, 0.1f, 0.05f, 0.1f, false)]
    public void Component_tracks_drive_public_fields_and_properties_of_each_kind(float time, float alpha, float inset, float green, bool lit)
    {
        using var host = HeadlessHost.Start();
        var clip = AnimationClip.Build("fade")
            .Float("arm/hand", typeof(Gauge), "alpha", (0f, 0f), (1f, 1f))
            .Color("arm/hand", typeof(Gauge), "color", (0f, new Color(1f, 0f, 0f, 0f)), (1f, new Color(1f, 1f, 0f, 1f)))
            .Rect("arm/hand", typeof(Gauge), "pixelInset", (0f, new Rect(0f, 0f, 0f, 0f)), (1f, new Rect(0.5f, 1f, 2f, 4f)))
            .Vector2("arm/hand", typeof(Gauge), "offset", (0f, Vector2.Zero), (1f, new Vector2(1f, 2f)))
            .Vector3("arm/hand", typeof(Gauge), "tilt", (0f, Vector3.Zero), (1f, new Vector3(1f, 2f, 3f)))
            .Vector4("arm/hand", typeof(Gauge), "tint", (0f, Vector4.Zero), (1f, new Vector4(1f, 2f, 3f, 4f)))
            .Bool("arm/hand", typeof(Gauge), "lit", (0f, false), (0.5f, true))
            .clip;
        var (_, anim, _, gauge) = Figure(clip);

        SampleAt(anim, "fade", time);

        Assert.Equal(alpha, gauge.alpha, 4);
        Assert.Equal(green, gauge.color.g, 4);
        Assert.Equal(alpha, gauge.color.a, 4);
        // Red is 1 at both keys, so it must not move while green and alpha climb.
        Assert.Equal(1f, gauge.color.r, 4);
        Assert.Equal(inset, gauge.pixelInset.x, 4);
        Assert.Equal(4f * time, gauge.pixelInset.height, 4);
        Assert.Equal(2f * time, gauge.offset.Y, 4);
        Assert.Equal(3f * time, gauge.tilt.Z, 4);
        Assert.Equal(4f * time, gauge.tint.W, 4);
        Assert.Equal(lit, gauge.lit);
    }

    /// <summary>
    /// One sample falls into each stretch between the keys at 0, 0.5 and 0.8. The track switches
    /// the arm, not the root, so the object holding the player stays active.
    /// </summary>
    [Fact]
    public void An_active_track_switches_the_object_on_and_off()
    {
        using var host = HeadlessHost.Start();
        var clip = AnimationClip.Build("blink").Active("arm", (0f, false), (0.5f, true), (0.8f, false)).clip;
        var (root, anim, _, _) = Figure(clip);
        var arm = root.transform.Find("arm")!.gameObject;

        SampleAt(anim, "blink", 0.2f);
        Assert.False(arm.activeSelf);
        SampleAt(anim, "blink", 0.6f);
        Assert.True(arm.activeSelf);
        SampleAt(anim, "blink", 0.9f);
        Assert.False(arm.activeSelf);
    }

    [Fact]
    public void A_track_with_a_missing_path_or_property_is_logged_once_and_the_rest_still_plays()
    {
        using var host = HeadlessHost.Start();
        var warnings = new System.Collections.Generic.List<string>();
        Debug.logged += (type, text) => { if (type == LogType.Warning) warnings.Add(text); };
        // Four tracks cannot be bound: no such object, no such member, a property without a
        // setter, and a component the hand does not have. The fifth is good and must still reach
        // 0.7.
        var clip = AnimationClip.Build("broken")
            .Float("arm/nobody", typeof(Gauge), "alpha", (0f, 0f), (1f, 1f))
            .Float("arm/hand", typeof(Gauge), "missing", (0f, 0f), (1f, 1f))
            .Float("arm/hand", typeof(Gauge), "readOnly", (0f, 0f), (1f, 1f))
            .Float("arm/hand", typeof(Camera), "depth", (0f, 0f), (1f, 1f))
            .Float("arm/hand", typeof(Gauge), "alpha", (0f, 0f), (1f, 1f))
            .clip;
        var (_, anim, _, gauge) = Figure(clip);

        SampleAt(anim, "broken", 0.5f);
        SampleAt(anim, "broken", 0.7f);
        Assert.Equal(0.7f, gauge.alpha, 4);
        host.Step(5);

        // Two samples and five frames have used the clip by now, so a warning repeated on each use
        // would push the count above four.
        Assert.Equal(4, warnings.Count(w => w.Contains("clip 'broken'")));
    }

    /// <summary>
    /// Both clips hold one constant value, so the result depends on the weights and not on the
    /// time.
    /// </summary>
    [Fact]
    public void Layers_take_their_share_first_and_leave_the_rest_to_lower_layers()
    {
        using var host = HeadlessHost.Start();
        var low = AnimationClip.Build("low", WrapMode.Loop).Float("arm/hand", typeof(Gauge), "alpha", (0f, 10f), (1f, 10f)).clip;
        var high = AnimationClip.Build("high", WrapMode.Loop).Float("arm/hand", typeof(Gauge), "alpha", (0f, 20f), (1f, 20f)).clip;
        var (_, anim, _, gauge) = Figure(low);
        anim.AddClip(high, "high");
        anim["high"]!.layer = 1;

        anim.Play("low");
        // A fade length of 0 puts the weight in place at once. The upper layer then takes 0.25 *
        // 20 = 5 and leaves 0.75 for the lower one, 7.5, which makes 12.5.
        anim.Blend("high", 0.25f, 0f);
        host.Step();
        Assert.Equal(0.25f * 20f + 0.75f * 10f, gauge.alpha, 3);

        // At full weight nothing is left for the lower layer, yet its clip goes on playing unseen.
        anim.Blend("high", 1f, 0f);
        host.Step();
        Assert.Equal(20f, gauge.alpha, 3);
        Assert.True(anim.IsPlaying("low"));
    }
}
