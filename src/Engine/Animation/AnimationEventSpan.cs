using System;

namespace Engine;

/// <summary>
/// Which events a state passed between two of its times. Times run on past the clip's length; a looping clip
/// passes each event once per pass, a ping-pong clip runs its events backwards on the way back.
/// </summary>
internal static class AnimationEventSpan
{
    private const int MaxPassesPerFrame = 64;

    public static void Fire(Animation animation, AnimationState state, float from, float to, bool inclusive)
    {
        // The events as they stand when this pass begins (a handler may add to the clip), in a rented array.
        var list = state.clip.eventList;
        var count = list.Count;
        var events = System.Buffers.ArrayPool<AnimationEvent>.Shared.Rent(count);
        list.CopyTo(events);
        try
        {
            Fire(animation, state, new ReadOnlySpan<AnimationEvent>(events, 0, count), from, to, inclusive);
        }
        finally
        {
            System.Buffers.ArrayPool<AnimationEvent>.Shared.Return(events, clearArray: true);
        }
    }

    private static void Fire(Animation animation, AnimationState state, ReadOnlySpan<AnimationEvent> events, float from, float to, bool inclusive)
    {
        var length = state.length;
        var wrap = state.effectiveWrap;
        if (length <= 0f || wrap is not (WrapMode.Loop or WrapMode.PingPong))
        {
            // Once and clamped clips have one pass; a clip of no length fires everything when it starts.
            var lo = length > 0f ? Math.Clamp(MathF.Min(from, to), 0f, length) : 0f;
            var hi = length > 0f ? Math.Clamp(MathF.Max(from, to), 0f, length) : 0f;
            var forward = to >= from;
            for (var k = 0; k < events.Length; k++)
            {
                var e = events[forward ? k : events.Length - 1 - k];
                var atStart = forward ? e.time == lo : e.time == hi;
                if (e.time < lo || e.time > hi || (atStart && !inclusive && from != to)) continue;
                if (!inclusive && from == to) continue;
                AnimationEventCalls.Fire(animation, state, e);
            }
            return;
        }
        if (to < from) return;
        var firstPass = (int)MathF.Floor(from / length);
        var lastPass = Math.Min((int)MathF.Floor(to / length), firstPass + MaxPassesPerFrame);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var backwards = wrap == WrapMode.PingPong && (pass & 1) == 1;
            for (var k = 0; k < events.Length; k++)
            {
                var e = events[backwards ? events.Length - 1 - k : k];
                var at = pass * length + (backwards ? length - e.time : e.time);
                if (at < from || at > to || (at == from && !inclusive)) continue;
                AnimationEventCalls.Fire(animation, state, e);
            }
        }
    }
}
