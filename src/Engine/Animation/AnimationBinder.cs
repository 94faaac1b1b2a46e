/*
 * Turns a clip's tracks into a ResolvedClip that Animation can blend without looking anything up
 * by name. Resolve finds each track's object, splits its property name and takes the transform,
 * active-flag or component branch; a track that fits none is reported through Skip and the rest go
 * on. The bindings dictionary comes from the calling Animation, which passes the same one for its
 * other clips, so two clips driving one property add into the same binding and blend there.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Binds a clip's tracks to the objects below an <see cref="Animation"/>. A track whose path, component or property
/// is missing is logged once, when the clip is bound, and left out.
/// </summary>
internal static class AnimationBinder
{
    public static ResolvedClip Resolve(Animation animation, AnimationClip clip, Dictionary<(Object, string), AnimationBinding> bindings)
    {
        // Animation compares this version before reusing the result, so a skipped track is tried
        // again only once the clip's version has changed.
        var resolved = new ResolvedClip(clip.version);
        var rotations = new Dictionary<Transform, ResolvedClip.Rotation>();
        var root = animation.transform;
        foreach (var track in clip.tracks)
        {
            var target = track.path.Length == 0 ? root : root.Find(track.path);
            if (target is null)
            {
                Skip(animation, clip, track, $"no object at path '{track.path}'");
                continue;
            }
            // Splits at the first dot: 'localPosition.x' gives member 'localPosition' and part
            // 'x', while a name without a dot leaves part null.
            var dot = track.propertyName.IndexOf('.');
            var member = dot < 0 ? track.propertyName : track.propertyName[..dot];
            var part = dot < 0 ? null : track.propertyName[(dot + 1)..];

            if (track.type == typeof(Transform))
            {
                if (!BindTransform(resolved, rotations, bindings, target, member, part, track.curve))
                    Skip(animation, clip, track, $"Transform has no animatable '{track.propertyName}'");
                continue;
            }
            if (track.type == typeof(GameObject))
            {
                if (member is "active" or "m_IsActive" && part is null)
                    Add(resolved, Binding(bindings, target.gameObject, "active", () => new ActiveBinding(target.gameObject)), 0, track.curve);
                else
                    Skip(animation, clip, track, $"GameObject has no animatable '{track.propertyName}'");
                continue;
            }
            var component = target.gameObject.GetComponent(track.type);
            if (component is null)
            {
                Skip(animation, clip, track, $"no {track.type.Name} on '{target.name}'");
                continue;
            }
            var access = MemberAccess.Find(component.GetType(), member);
            var slot = access?.Slot(part) ?? -1;
            if (access is null || slot < 0)
            {
                Skip(animation, clip, track, $"{component.GetType().Name} has no animatable public '{track.propertyName}'");
                continue;
            }
            Add(resolved, Binding(bindings, component, member, () => new MemberBinding(component, access)), slot, track.curve);
        }
        return resolved;
    }

    private static bool BindTransform(ResolvedClip resolved, Dictionary<Transform, ResolvedClip.Rotation> rotations,
        Dictionary<(Object, string), AnimationBinding> bindings, Transform target, string member, string? part, AnimationCurve curve)
    {
        // A missing or unknown part gives -1, which fails every guard below; w is 3, which passes
        // for localRotation but not for positions, scales or Euler angles.
        var slot = part switch { "x" => 0, "y" => 1, "z" => 2, "w" => 3, _ => -1 };
        switch (member)
        {
            case "localPosition" or "m_LocalPosition" when slot is >= 0 and < 3:
                Add(resolved, Binding(bindings, target, "localPosition", () => new TransformVectorBinding(target, false)), slot, curve);
                return true;
            case "localScale" or "m_LocalScale" when slot is >= 0 and < 3:
                Add(resolved, Binding(bindings, target, "localScale", () => new TransformVectorBinding(target, true)), slot, curve);
                return true;
            case "localEulerAngles" or "localEulerAnglesRaw" when slot is >= 0 and < 3:
            case "localRotation" or "m_LocalRotation" when slot >= 0:
            {
                var euler = member.StartsWith("localEuler", StringComparison.Ordinal);
                // Rotation curves are grouped per transform, since Mix evaluates a rotation as a
                // whole and adds it once, not number by number.
                if (!rotations.TryGetValue(target, out var group))
                {
                    var binding = (TransformRotationBinding)Binding(bindings, target, "rotation", () => new TransformRotationBinding(target));
                    group = new ResolvedClip.Rotation(binding, euler);
                    rotations[target] = group;
                    resolved.rotations.Add(group);
                    if (!resolved.bindings.Contains(binding)) resolved.bindings.Add(binding);
                }
                // A clip mixing both kinds for one transform keeps the kind it named first.
                if (group.euler != euler) return false;
                // A second curve for the same slot replaces the first, whereas repeated scalar
                // tracks are both kept and averaged by the blend.
                group.curves[slot] = curve;
                return true;
            }
            default:
                return false;
        }
    }

    /// <summary>
    /// Callers pass one fixed name for both spellings, so 'm_LocalPosition' and 'localPosition'
    /// reach one binding; make runs only when the key is new.
    /// </summary>
    private static AnimationBinding Binding(Dictionary<(Object, string), AnimationBinding> bindings, Object target, string member, Func<AnimationBinding> make)
    {
        if (!bindings.TryGetValue((target, member), out var binding))
        {
            binding = make();
            bindings[(target, member)] = binding;
        }
        return binding;
    }

    private static void Add(ResolvedClip resolved, AnimationBinding binding, int slot, AnimationCurve curve)
    {
        resolved.scalars.Add(new ResolvedClip.Scalar(binding, slot, curve));
        // Lists a binding once however many of its slots have tracks, because Mix adds the state's
        // weight per listing: x, y and z curves at weight 0.5 must give a layerSum of 0.5, not
        // 1.5, which would shrink the share and leave nothing for lower layers.
        if (!resolved.bindings.Contains(binding)) resolved.bindings.Add(binding);
    }

    private static void Skip(Animation animation, AnimationClip clip, AnimationTrack track, string why) =>
        Debug.LogWarning($"Animation on '{animation.name}': clip '{clip.name}' track {track.type.Name} '{track.path}' {track.propertyName}: {why}; skipped.");
}
