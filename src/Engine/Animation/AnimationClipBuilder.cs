/*
 * Fills one AnimationClip through chained calls, each of which writes straight into the clip and
 * returns the same builder, so the clip can be taken at any point of the chain. Tuple keys go
 * through MakeCurve, which sets tangents by the current interpolation; values of several numbers
 * are first split by Part into one track per component. The interpolation is state of the builder:
 * Keys changes it for later calls, while Active and Bool switch it for their own track and put it
 * back. A later call for the same path, type and property replaces the earlier track.
 */
using System;
using System.Numerics;

namespace Engine;

/// <summary>How the keys of a built track join: straight lines, smooth curves or steps.</summary>
public enum KeyInterpolation
{
    Linear,
    Smooth,
    Step,
}

/// <summary>
/// Builds a clip as a keyframe table, one line per track:
/// <code>
/// AnimationClip.Build("swing", WrapMode.Loop)
///     .Rotation("arm_l", (0f, new(40, 0, 0)), (0.5f, new(-40, 0, 0)), (1f, new(40, 0, 0)))
///     .Float("", typeof(Fader), "alpha", (0f, 0f), (0.3f, 1f))
///     .Event(1f, "onSwingOver")
///     .clip;
/// </code>
/// Keys join by straight lines unless <see cref="Keys"/> says otherwise for the tracks that follow.
/// </summary>
public sealed class AnimationClipBuilder
{
    private KeyInterpolation _interpolation = KeyInterpolation.Linear;

    internal AnimationClipBuilder(AnimationClip clip) => this.clip = clip;

    public AnimationClip clip { get; }

    /// <summary>
    /// Lets a chain be assigned to an AnimationClip without naming clip. It hands out the builder's
    /// own instance, so further calls on the builder still change that clip.
    /// </summary>
    public static implicit operator AnimationClip(AnimationClipBuilder builder) => builder.clip;

    public AnimationClipBuilder Keys(KeyInterpolation interpolation)
    {
        _interpolation = interpolation;
        return this;
    }

    /// <summary>
    /// A negative or non-finite number clears the set length, and the clip goes back to its last
    /// key's time; 0 is kept as a set length.
    /// </summary>
    public AnimationClipBuilder Length(float seconds)
    {
        clip.length = seconds;
        return this;
    }

    /// <summary>
    /// The curve goes in with the tangents it already has; the interpolation set by Keys does not
    /// touch it.
    /// </summary>
    public AnimationClipBuilder Curve(string path, Type type, string property, AnimationCurve curve)
    {
        clip.SetCurve(path, type, property, curve);
        return this;
    }

    public AnimationClipBuilder Float(string path, Type type, string property, params (float time, float value)[] keys)
    {
        clip.SetCurve(path, type, property, MakeCurve(keys, static v => v));
        return this;
    }

    /// <summary>
    /// The call resolves to the Vector3 method of this class, while the tuple's Vector3 is the
    /// numeric type; both meanings live side by side here.
    /// </summary>
    public AnimationClipBuilder Position(string path, params (float time, Vector3 value)[] keys) =>
        Vector3(path, typeof(Transform), "localPosition", keys);

    /// <summary>Local Euler angles in degrees, blended as rotations.</summary>
    public AnimationClipBuilder Rotation(string path, params (float time, Vector3 euler)[] keys) =>
        Vector3(path, typeof(Transform), "localEulerAngles", keys);

    public AnimationClipBuilder Scale(string path, params (float time, Vector3 value)[] keys) =>
        Vector3(path, typeof(Transform), "localScale", keys);

    /// <summary>The object's active flag; always a step.</summary>
    public AnimationClipBuilder Active(string path, params (float time, bool value)[] keys)
    {
        // MakeCurve reads the field rather than a parameter, so it is saved here and restored
        // below; otherwise the tracks that follow would turn into steps too.
        var previous = _interpolation;
        _interpolation = KeyInterpolation.Step;
        // True becomes 1 and false 0. With keys (0, true) and (0.5, false) the curve gives 1 at
        // 0.49 and 0 from 0.5 on, with nothing in between.
        clip.SetCurve(path, typeof(GameObject), "active", MakeCurve(Array.ConvertAll(keys, k => (k.time, k.value ? 1f : 0f)), static v => v));
        _interpolation = previous;
        return this;
    }

    /// <summary>
    /// Uses the same 0 and 1 steps as Active, for any bool member; MemberAccess turns a number
    /// above one half back into true.
    /// </summary>
    public AnimationClipBuilder Bool(string path, Type type, string property, params (float time, bool value)[] keys)
    {
        var previous = _interpolation;
        _interpolation = KeyInterpolation.Step;
        clip.SetCurve(path, type, property, MakeCurve(Array.ConvertAll(keys, k => (k.time, k.value ? 1f : 0f)), static v => v));
        _interpolation = previous;
        return this;
    }

    /// <summary>
    /// The suffixes must stay the part names that MemberAccess.Slot knows for the type, here x and
    /// y; it answers -1 to others.
    /// </summary>
    public AnimationClipBuilder Vector2(string path, Type type, string property, params (float time, Vector2 value)[] keys)
    {
        Part(path, type, property + ".x", keys, static v => v.X);
        Part(path, type, property + ".y", keys, static v => v.Y);
        return this;
    }

    public AnimationClipBuilder Vector3(string path, Type type, string property, params (float time, Vector3 value)[] keys)
    {
        Part(path, type, property + ".x", keys, static v => v.X);
        Part(path, type, property + ".y", keys, static v => v.Y);
        Part(path, type, property + ".z", keys, static v => v.Z);
        return this;
    }

    public AnimationClipBuilder Vector4(string path, Type type, string property, params (float time, Vector4 value)[] keys)
    {
        Part(path, type, property + ".x", keys, static v => v.X);
        Part(path, type, property + ".y", keys, static v => v.Y);
        Part(path, type, property + ".z", keys, static v => v.Z);
        Part(path, type, property + ".w", keys, static v => v.W);
        return this;
    }

    /// <summary>
    /// Colour parts are named r, g, b and a; Slot does not accept x to w for a Color.
    /// </summary>
    public AnimationClipBuilder Color(string path, Type type, string property, params (float time, Color value)[] keys)
    {
        Part(path, type, property + ".r", keys, static c => c.r);
        Part(path, type, property + ".g", keys, static c => c.g);
        Part(path, type, property + ".b", keys, static c => c.b);
        Part(path, type, property + ".a", keys, static c => c.a);
        return this;
    }

    public AnimationClipBuilder Rect(string path, Type type, string property, params (float time, Rect value)[] keys)
    {
        Part(path, type, property + ".x", keys, static r => r.x);
        Part(path, type, property + ".y", keys, static r => r.y);
        Part(path, type, property + ".width", keys, static r => r.width);
        Part(path, type, property + ".height", keys, static r => r.height);
        return this;
    }

    /// <summary>
    /// With a null or empty name AddEvent logs a warning and adds nothing, and the chain goes on.
    /// </summary>
    public AnimationClipBuilder Event(float time, string functionName)
    {
        clip.AddEvent(new AnimationEvent(time, functionName));
        return this;
    }

    public AnimationClipBuilder Event(float time, string functionName, float parameter)
    {
        clip.AddEvent(new AnimationEvent(time, functionName) { floatParameter = parameter });
        return this;
    }

    /// <summary>
    /// The literal picks the overload: 2 fills intParameter, 2f fills floatParameter. The receiving
    /// method's parameter type decides which field is read, so an int given here reaches a float
    /// method as 0, while a bool method gets true for any number but 0.
    /// </summary>
    public AnimationClipBuilder Event(float time, string functionName, int parameter)
    {
        clip.AddEvent(new AnimationEvent(time, functionName) { intParameter = parameter });
        return this;
    }

    public AnimationClipBuilder Event(float time, string functionName, string parameter)
    {
        clip.AddEvent(new AnimationEvent(time, functionName) { stringParameter = parameter });
        return this;
    }

    private void Part<T>(string path, Type type, string property, (float time, T value)[] keys, Func<T, float> pick) =>
        clip.SetCurve(path, type, property, MakeCurve(keys, pick));

    /// <summary>
    /// Keys must come in time order: slopes are taken between array neighbours before
    /// AnimationCurve sorts. No keys give an empty curve, which is 0 everywhere and adds nothing to
    /// the clip's length.
    /// </summary>
    private AnimationCurve MakeCurve<T>((float time, T value)[] keys, Func<T, float> pick)
    {
        var n = keys.Length;
        var frames = new Keyframe[n];
        for (var i = 0; i < n; i++) frames[i] = new Keyframe(keys[i].time, pick(keys[i].value));
        // A second pass, because a tangent needs the time and value of the next key as well.
        for (var i = 0; i < n; i++)
        {
            switch (_interpolation)
            {
                case KeyInterpolation.Step:
                    frames[i].inTangent = frames[i].outTangent = float.PositiveInfinity;
                    break;
                case KeyInterpolation.Linear:
                    // Equal slopes at both ends of a segment make the Hermite blend a straight
                    // line: (0, 0) and (0.5, 1) give slope 2 on both sides, and 0.5 at time 0.25.
                    if (i > 0) frames[i].inTangent = Slope(frames[i - 1], frames[i]);
                    if (i < n - 1) frames[i].outTangent = Slope(frames[i], frames[i + 1]);
                    break;
                // For keys (0, 0), (1, 2), (2, 2) the middle slope is (2 - 0) / (2 - 0) = 1; the
                // end keys keep the 0 tangents from Keyframe's constructor.
                case KeyInterpolation.Smooth:
                    // Ends flat, inner keys take the slope between their neighbours.
                    if (i > 0 && i < n - 1) frames[i].inTangent = frames[i].outTangent = Slope(frames[i - 1], frames[i + 1]);
                    break;
            }
        }
        return new AnimationCurve(frames);
    }

    /// <summary>
    /// Keys at the same time give 0 instead of a division by zero.
    /// </summary>
    private static float Slope(in Keyframe a, in Keyframe b) => b.time > a.time ? (b.value - a.value) / (b.time - a.time) : 0f;
}
