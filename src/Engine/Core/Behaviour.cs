/*
 * Connects script callbacks to the engine's lifecycle. The Engine* overrides receive object-level
 * events and pass them to World, which gets back to the protected callbacks through the internal
 * Call* wrappers. The enabled flag and the owner's active state are separate, and both must hold
 * for the behaviour to count as active. Delayed calls and coroutines are handed to Scheduler with
 * this behaviour as their owner.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// A component with script callbacks. Override the lifecycle methods; the engine calls only the ones a type
/// overrides. Creation: Awake then OnEnable; Start once before the first Update; destruction at the end of the frame.
/// </summary>
public abstract class Behaviour : Component
{
    [NonCloned] private bool _enabled = true;
    [NonCloned] internal bool started;
    [NonCloned] internal bool startQueued;
    [NonCloned] internal bool enableFired;
    [NonCloned] internal readonly long sequence = World.NextSequence();
    /// <summary>
    /// Starts out null despite its type, so it must be assigned before anything reads it.
    /// </summary>
    [NonCloned] internal BehaviourInfo info = null!;

    /// <summary>Set when the behaviour is enabled; an inactive owner keeps it from running all the same.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            // Setting the same value again must not raise a second enable or disable.
            if (_enabled == value) return;
            // Stored before World is called, so code run from there already reads the new value.
            _enabled = value;
            // Without an active, awoken owner only the flag changes; EngineActivated reads it
            // later and raises the enable then.
            if (owner is null || !owner.activeInHierarchy || !awoken || destroyed) return;
            if (value) World.FireEnable(this);
            else World.FireDisable(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && owner is not null && owner.activeInHierarchy && !destroyed;

    /// <summary>
    /// Changes the flag without raising enable or disable, unlike the public setter.
    /// </summary>
    internal bool enabledRaw
    {
        get => _enabled;
        set => _enabled = value;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnGUI() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    // Physics and rendering callbacks, raised by those systems.
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }

    /// <summary>
    /// The callbacks are protected, so engine classes outside this hierarchy need these wrappers.
    /// They check no state: whether a call is due is up to the caller.
    /// </summary>
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnGUI() => OnGUI();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    internal override void EngineAwake() => World.AwakeBehaviour(this);
    /// <summary>
    /// An override has to call the base method, or FireEnable is not reached for that type.
    /// </summary>
    internal override void EngineActivated()
    {
        if (_enabled) World.FireEnable(this);
    }
    internal override void EngineDeactivated()
    {
        // Runs whether or not the behaviour is enabled, so routines of a disabled one end too when
        // its object is deactivated. It also comes before FireDisable, so they are already stopped
        // by then. The enabled setter makes no such call itself.
        Scheduler.StopAllCoroutines(this);
        if (_enabled) World.FireDisable(this);
    }
    internal override void EngineDestroyed() => World.DestroyBehaviour(this);

    // Delayed calls by method name, in game time.

    public void Invoke(string methodName, float time) => Scheduler.Invoke(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        // Scheduler.Invoke receives -1 as the rate of a single call, so rates of 0 or below are
        // refused here: a rate of 0 logs an error and schedules nothing.
        if (repeatRate <= 0f)
        {
            Debug.LogError($"InvokeRepeating: repeat rate of '{methodName}' must be above 0 (was {repeatRate}).");
            return;
        }
        Scheduler.Invoke(this, methodName, time, repeatRate);
    }

    /// <summary>
    /// Null stands for every method name here and in IsInvoking, while the overloads taking a name
    /// narrow it to one.
    /// </summary>
    public void CancelInvoke() => Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => Scheduler.CancelInvoke(this, methodName);
    public bool IsInvoking() => Scheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Scheduler.IsInvoking(this, methodName);

    // Routines that resume on later frames.

    public Coroutine? StartCoroutine(IEnumerator routine) => Scheduler.StartCoroutine(this, routine, null);

    public Coroutine? StartCoroutine(string methodName) => Scheduler.StartCoroutine(this, methodName);

    public void StopCoroutine(Coroutine? routine) => Scheduler.StopCoroutine(this, routine);
    public void StopCoroutine(IEnumerator? routine) => Scheduler.StopCoroutine(this, routine);
    public void StopCoroutine(string methodName) => Scheduler.StopCoroutine(this, methodName);
    public void StopAllCoroutines() => Scheduler.StopAllCoroutines(this);

    public static void print(object? message) => Debug.Log(message);
}
