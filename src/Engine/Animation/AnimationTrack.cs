using System;

namespace Engine;

/// <summary>
/// One animated number: the object at <see cref="path"/> below the animated one ("" for itself), the component
/// type on it (<see cref="Transform"/>, <see cref="GameObject"/> for the active flag, or any component), the
/// property ("localPosition.x", "localEulerAngles.z", "localScale.y", "localRotation.w", "active", "color.a",
/// "pixelInset.width", "alpha", ...) and the curve it follows.
/// </summary>
public sealed class AnimationTrack
{
    internal AnimationTrack(string path, Type type, string propertyName, AnimationCurve curve)
    {
        this.path = path;
        this.type = type;
        this.propertyName = propertyName;
        this.curve = curve;
    }

    public string path { get; }
    public Type type { get; }
    public string propertyName { get; }
    public AnimationCurve curve { get; }
}
