using System.Collections;
using System.Collections.Generic;

namespace Engine;

/// <summary>A running routine, as returned by <c>StartCoroutine</c>; yield it to wait for the routine to end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly IEnumerator root;
    internal readonly string? methodName;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingFor;
    internal double resumeAt;
    internal int lastStepFrame = -1;
    internal bool done;

    internal Coroutine(Behaviour owner, IEnumerator root, string? methodName)
    {
        this.owner = owner;
        this.root = root;
        this.methodName = methodName;
        stack.Push(root);
    }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool isDone => done;
}

/// <summary>Base of the values a routine yields to wait.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits the given seconds of game time (stands still while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time, also while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float time) : CustomYieldInstruction
{
    private double _until = -1;

    public float waitTime { get; set; } = time;

    public override bool keepWaiting
    {
        get
        {
            if (_until < 0) _until = Time.realtimeSinceStartupAsDouble + waitTime;
            if (Time.realtimeSinceStartupAsDouble < _until) return true;
            _until = -1;
            return false;
        }
    }
}

/// <summary>Resumes after the frame was drawn.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>A wait decided by a condition polled once a frame.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool keepWaiting { get; }

    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => keepWaiting;
    void IEnumerator.Reset() { }
}

public sealed class WaitUntil(System.Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile(System.Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
