/*
 * Holds delayed calls and routines in static lists and moves them on as the Run methods are
 * called. Invoke turns a method name into a cached delegate, which RunInvokes fires once its game
 * time is due. StartCoroutine runs a routine up to its first wait at once; from then on
 * RunRoutines polls that wait, while routines waiting for the end of the frame or a fixed step
 * resume from their own queues. Cancelling and stopping only set a flag, so both work from inside
 * a running call or routine, and flagged entries are dropped when a pass ends.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>Delayed calls by method name and the resumable routines of every behaviour.</summary>
internal static class Scheduler
{
    private sealed class Invocation
    {
        public required Behaviour owner;
        public required string method;
        public required Action<object>? call;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    private static readonly List<Invocation> s_invokes = new();
    private static readonly List<Coroutine> s_routines = new();
    private static readonly List<Coroutine> s_endOfFrame = new();
    private static readonly List<Coroutine> s_afterFixed = new();
    private static readonly Dictionary<(Type, string), Action<object>?> s_methods = new();
    private static readonly Dictionary<(Type, string), MethodInfo?> s_routineMethods = new();

    // Delayed calls.

    internal static void Invoke(Behaviour owner, string methodName, float delay, float repeat)
    {
        var call = ResolveInvoke(owner.GetType(), methodName);
        if (call is null)
        {
            Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        // The due time is in scaled game time, so a positive delay stands still while the time
        // scale is 0. A negative delay counts as 0.
        s_invokes.Add(new Invocation
        {
            owner = owner,
            method = methodName,
            call = call,
            due = Time.timeAsDouble + Math.Max(0f, delay),
            repeat = repeat,
        });
    }

    internal static void CancelInvoke(Behaviour owner, string? methodName)
    {
        foreach (var inv in s_invokes)
            if (inv.owner == owner && (methodName is null || inv.method == methodName)) inv.cancelled = true;
    }

    internal static bool IsInvoking(Behaviour owner, string? methodName)
    {
        foreach (var inv in s_invokes)
            if (!inv.cancelled && ReferenceEquals(inv.owner, owner) && (methodName is null || inv.method == methodName)) return true;
        return false;
    }

    /// <summary>
    /// Searches once per type and name and caches the outcome. A null is cached too, so a missing
    /// method costs no second search.
    /// </summary>
    private static Action<object>? ResolveInvoke(Type type, string name)
    {
        if (s_methods.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? method = null;
        // Reflection on a derived type does not return the private methods of its bases, so the
        // search climbs level by level and the most derived match wins.
        for (var t = type; t is not null && method is null; t = t.BaseType)
            method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        Action<object>? call = null;
        if (method is not null)
        {
            // The delegate needs the declaring class as its type argument, known only at run time.
            // Reflection pays for that once; void methods then run through a plain delegate.
            var make = typeof(Scheduler).GetMethod(nameof(MakeCall), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(method.DeclaringType!);
            call = (Action<object>)make.Invoke(null, [method])!;
        }
        s_methods[(type, name)] = call;
        return call;
    }

    private static Action<object> MakeCall<T>(MethodInfo method) where T : class
    {
        if (method.ReturnType == typeof(void))
        {
            var d = method.CreateDelegate<Action<T>>();
            return o => d((T)o);
        }
        // A method with a result (often a routine) is called for its effect; a routine result is started.
        return o =>
        {
            var result = method.Invoke(o, null);
            // Started without a method name, so stopping by name does not find this routine.
            if (result is IEnumerator routine && o is Behaviour b) StartCoroutine(b, routine, null);
        };
    }

    internal static void RunInvokes()
    {
        if (s_invokes.Count == 0) return;
        var now = Time.timeAsDouble;
        // Calls added by a firing method land beyond this count and wait for the next pass.
        // Indexing also allows the list to grow meanwhile, where foreach would throw.
        var count = s_invokes.Count;
        for (var i = 0; i < count; i++)
        {
            var inv = s_invokes[i];
            if (inv.cancelled || inv.due > now) continue;
            if (inv.owner.destroyed)
            {
                inv.cancelled = true;
                continue;
            }
            // Marked before the call runs, so a single call no longer counts as pending inside its
            // own method and is not tried again if it throws.
            if (inv.repeat <= 0f) inv.cancelled = true;
            else
            {
                inv.due += inv.repeat;
                // A rate faster than the frame fires once a frame; the schedule catches up, it does not burst.
                if (inv.due <= now) inv.due = now + inv.repeat;
            }
            try
            {
                inv.call!(inv.owner);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        s_invokes.RemoveAll(static inv => inv.cancelled);
    }

    // Routines.

    internal static Coroutine? StartCoroutine(Behaviour owner, IEnumerator? routine, string? methodName)
    {
        if (routine is null) return null;
        if (owner.destroyed || owner.owner is null || !owner.owner.activeInHierarchyRaw)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            return null;
        }
        var co = new Coroutine(owner, routine, methodName);
        // Listed before the first step, so the routine can already be stopped by name or
        // enumerator during that step. A routine without waits comes back already done.
        s_routines.Add(co);
        Step(co);
        return co;
    }

    internal static Coroutine? StartCoroutine(Behaviour owner, string methodName)
    {
        var type = owner.GetType();
        if (!s_routineMethods.TryGetValue((type, methodName), out var method))
        {
            for (var t = type; t is not null && method is null; t = t.BaseType)
                method = t.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            // Checks the declared return type, so a method declared to return object is refused
            // even if it would hand back an enumerator. The refusal is cached as null.
            if (method is not null && !typeof(IEnumerator).IsAssignableFrom(method.ReturnType)) method = null;
            s_routineMethods[(type, methodName)] = method;
        }
        if (method is null)
        {
            Debug.LogError($"Coroutine '{methodName}' couldn't be started: {type.Name} has no such routine.");
            return null;
        }
        return StartCoroutine(owner, (IEnumerator?)method.Invoke(owner, null), methodName);
    }

    internal static void StopCoroutine(Behaviour owner, Coroutine? co)
    {
        if (co is not null && ReferenceEquals(co.owner, owner)) co.done = true;
    }

    /// <summary>
    /// Compares only with the enumerator the routine was started with; passing one nested inside it
    /// stops nothing.
    /// </summary>
    internal static void StopCoroutine(Behaviour owner, IEnumerator? routine)
    {
        if (routine is null) return;
        foreach (var co in s_routines)
            if (ReferenceEquals(co.owner, owner) && ReferenceEquals(co.root, routine)) co.done = true;
    }

    internal static void StopCoroutine(Behaviour owner, string methodName)
    {
        foreach (var co in s_routines)
            if (ReferenceEquals(co.owner, owner) && co.methodName == methodName) co.done = true;
    }

    internal static void StopAllCoroutines(Behaviour owner)
    {
        foreach (var co in s_routines)
            if (ReferenceEquals(co.owner, owner)) co.done = true;
    }

    /// <summary>Resumes every routine whose wait is over; a routine resumes at most once a frame here.</summary>
    internal static void RunRoutines()
    {
        if (s_routines.Count == 0) return;
        var frame = Time.frameCount;
        var count = s_routines.Count;
        for (var i = 0; i < count; i++)
        {
            var co = s_routines[i];
            // The frame test keeps a routine that was started or resumed earlier in this frame
            // from running again, so yielding null really waits for a later frame.
            if (co.done || co.lastStepFrame >= frame) continue;
            if (IsReady(co)) Step(co);
        }
        s_routines.RemoveAll(static co => co.done);
    }

    internal static void RunEndOfFrame() => RunQueued(s_endOfFrame);

    internal static void RunAfterFixedStep() => RunQueued(s_afterFixed);

    private static void RunQueued(List<Coroutine> queue)
    {
        if (queue.Count == 0) return;
        // The queue is copied and emptied first, because a routine that yields the same wait again
        // adds itself back during the loop. It then belongs to the next batch.
        var batch = queue.ToArray();
        queue.Clear();
        foreach (var co in batch)
            if (!co.done) Step(co);
        s_routines.RemoveAll(static co => co.done);
    }

    private static bool IsReady(Coroutine co)
    {
        switch (co.waitingFor)
        {
            case null:
                return true;
            case WaitForSeconds:
                return Time.timeAsDouble >= co.resumeAt;
            case Coroutine child:
                // A stopped or failed child counts as done too. If the child stands later in the
                // list, the parent sees its end only in the next pass.
                return child.done;
            case CustomYieldInstruction custom:
                return !custom.keepWaiting;
            case WaitForEndOfFrame or WaitForFixedUpdate:
                // These two are resumed by RunQueued, so polling must never release them.
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// Runs the routine until it has to wait or ends. Yields that need no wait loop round, so one
    /// call can pass several of them in the same frame.
    /// </summary>
    private static void Step(Coroutine co)
    {
        co.lastStepFrame = Time.frameCount;
        co.waitingFor = null;
        while (!co.done)
        {
            var top = co.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole routine, including the outer enumerators below this
                // one on the stack; they get no chance to catch it.
                Debug.LogException(e);
                co.done = true;
                return;
            }
            if (!moved)
            {
                // A finished nested enumerator hands control back to the one that yielded it, in
                // the same frame. An empty stack means the root has ended.
                co.stack.Pop();
                if (co.stack.Count == 0)
                {
                    co.done = true;
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case null:
                    co.waitingFor = null;
                    return;
                case WaitForSeconds wait:
                    co.waitingFor = wait;
                    // Yielding 0.5 seconds at game time 2.0 gives 2.5; the routine resumes in the
                    // first pass at or after that, not exactly then.
                    co.resumeAt = Time.timeAsDouble + wait.seconds;
                    return;
                case WaitForEndOfFrame:
                    co.waitingFor = yielded;
                    s_endOfFrame.Add(co);
                    return;
                case WaitForFixedUpdate:
                    co.waitingFor = yielded;
                    s_afterFixed.Add(co);
                    return;
                case Coroutine child:
                    if (child.done) continue;
                    co.waitingFor = child;
                    return;
                // A custom instruction is itself an IEnumerator, so this case must stand ahead of
                // the nested one. The first poll happens here, which also starts the clock of
                // WaitForSecondsRealtime.
                case CustomYieldInstruction custom:
                    if (!custom.keepWaiting) continue;
                    co.waitingFor = custom;
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                default:
                    co.waitingFor = null;
                    return;
            }
        }
    }

    /// <summary>
    /// Includes routines that have ended but were not yet removed by a pass.
    /// </summary>
    internal static int routineCount => s_routines.Count;

    /// <summary>
    /// The method caches stay, since they depend only on types and names.
    /// </summary>
    internal static void Reset()
    {
        s_invokes.Clear();
        s_routines.Clear();
        s_endOfFrame.Clear();
        s_afterFixed.Clear();
    }
}
