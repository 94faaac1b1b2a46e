/*
 * Holds the flat list of game objects and the list of roots, and moves objects and their
 * components through awakening, activation, deactivation and destruction. Register adds an object
 * and RefreshActive works out whether it is active, waking its components and passing the change
 * down to its children; inside a batch that step waits until EndBatch. Enabled behaviours go into
 * a queue that RunStarts empties, while Destroy fills another that ProcessDestroys empties through
 * DestroyNow. Script callbacks can call back into this class, so loops that run them work on
 * copies and flags are set before the call they protect.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The live scene objects and their lifecycle: registration, activation, the callback lists, destruction at the
/// end of the frame and the deferred awakening of objects built as a batch (a scene or a prefab).
/// </summary>
internal static class World
{
    /// <summary>
    /// The first number handed out is 1. Reset leaves the counter alone, so numbers keep rising
    /// from one host to the next.
    /// </summary>
    private static long s_sequence;
    private static readonly List<GameObject> s_objects = new();
    private static readonly List<GameObject> s_roots = new();
    /// <summary>
    /// Objects registered inside a batch, in creation order, which is the order EndBatch refreshes
    /// them in.
    /// </summary>
    private static readonly List<GameObject> s_deferred = new();
    /// <summary>
    /// Objects whose batch has not ended. RefreshActive treats a member as inactive whatever its
    /// own flag says, so activating a parent early cannot wake a half-built child.
    /// </summary>
    private static readonly HashSet<GameObject> s_awaitingBuild = new();
    private static int s_deferDepth;

    private static readonly List<Object> s_destroyQueue = new();
    /// <summary>
    /// The due time is on the Time.timeAsDouble clock. An entry is not marked as pending until
    /// ProcessDestroys hands it to Destroy.
    /// </summary>
    private static readonly List<(Object obj, double due)> s_delayedDestroys = new();
    private static readonly List<Behaviour> s_startQueue = new();

    internal static readonly CallbackList updates = new();
    internal static readonly CallbackList lateUpdates = new();
    internal static readonly CallbackList fixedUpdates = new();
    internal static readonly CallbackList guis = new();

    internal static long NextSequence() => ++s_sequence;

    internal static IReadOnlyList<GameObject> objects => s_objects;
    internal static IReadOnlyList<GameObject> roots => s_roots;

    /// <summary>
    /// A new object starts as a root. Outside a batch it is activated at once, so components added
    /// later are woken one by one by ComponentAdded.
    /// </summary>
    internal static void Register(GameObject go)
    {
        s_objects.Add(go);
        s_roots.Add(go);
        if (s_deferDepth > 0)
        {
            s_awaitingBuild.Add(go);
            s_deferred.Add(go);
            return;
        }
        RefreshActive(go);
    }

    /// <summary>
    /// On an inactive object this does nothing, and RefreshActive wakes the component when the
    /// object becomes active.
    /// </summary>
    internal static void ComponentAdded(Component c)
    {
        var go = c.owner!;
        if (!go.activeInHierarchyRaw || c.awoken) return;
        // Set before the call, so that a refresh triggered from inside Awake does not awaken the
        // component a second time.
        c.awoken = true;
        c.EngineAwake();
        // Awake may have deactivated the object or destroyed the component, so both are checked
        // again before activation.
        if (go.activeInHierarchyRaw && !c.destroyed) c.EngineActivated();
    }

    // Batches: everything made inside a batch wakes up together when the outermost batch ends, so that a
    // builder can add every component and set every field before any Awake runs.

    internal readonly struct Batch : IDisposable
    {
        /// <summary>
        /// Each call lowers the depth by one, so a batch must be disposed exactly once, normally by
        /// a using statement.
        /// </summary>
        public void Dispose() => EndBatch();
    }

    internal static Batch BeginBatch()
    {
        s_deferDepth++;
        return new Batch();
    }

    private static void EndBatch()
    {
        // With two nested batches the inner end takes the depth from 2 to 1 and returns; the outer
        // one takes it to 0 and wakes everything.
        if (--s_deferDepth > 0) return;
        while (s_deferred.Count > 0)
        {
            var batch = s_deferred.ToArray();
            // Cleared before anything wakes, so a batch opened by an Awake collects only its own
            // objects.
            s_deferred.Clear();
            // All marks go before the first refresh, because refreshing a parent also refreshes
            // its children, which would otherwise still count as unbuilt. A child woken that way
            // is left unchanged when its own turn comes.
            foreach (var go in batch) s_awaitingBuild.Remove(go);
            foreach (var go in batch)
                if (!go.destroyed) RefreshActive(go);
        }
    }

    internal static void RefreshActive(GameObject go)
    {
        var parent = go.transform.parent;
        var parentActive = parent is null || parent.gameObject.activeInHierarchyRaw;
        // An object is active only if its own flag and its parent's state both allow it. A child
        // with its flag on under an inactive parent gives false here, and turns true when the
        // parent's refresh reaches it.
        var now = go.activeSelfRaw && parentActive && !go.destroyed && !s_awaitingBuild.Contains(go);
        // Stopping here also skips the children, whose state depends on this object only through
        // the value that did not change.
        if (now == go.activeInHierarchyRaw) return;
        // Set before the callbacks, so scripts see the new state and a component added by one of
        // them is woken by ComponentAdded, as the copy below does not contain it.
        go.activeInHierarchyRaw = now;
        var comps = go.components.ToArray();
        if (now)
        {
            foreach (var c in comps)
            {
                // An earlier callback in this loop may have destroyed this component or taken it
                // off the object.
                if (c.destroyed || c.owner != go) continue;
                if (!c.awoken)
                {
                    c.awoken = true;
                    c.EngineAwake();
                }
                // Awake switched the object off again. The nested refresh has already dealt with
                // the components and children, so going on would activate them under an inactive
                // object.
                if (!go.activeInHierarchyRaw) return;
                if (!c.destroyed) c.EngineActivated();
            }
        }
        else
        {
            foreach (var c in comps)
                if (c.awoken && !c.destroyed) c.EngineDeactivated();
        }
        // Children follow their parent's components, so a parent's Awake runs before those of its
        // children when both wake together.
        foreach (var child in go.transform.children.ToArray())
            RefreshActive(child.gameObject);
    }

    // Behaviours.

    internal static void PrepareBehaviour(Behaviour b) => b.info = BehaviourInfo.Of(b.GetType());

    /// <summary>
    /// Needs the info set by PrepareBehaviour. The behaviour joins only the lists for callbacks its
    /// type has, and stays in them even if its Awake throws, since Guard logs the exception.
    /// </summary>
    internal static void AwakeBehaviour(Behaviour b)
    {
        var info = b.info;
        if (info.hasUpdate) updates.Add(b);
        if (info.hasLateUpdate) lateUpdates.Add(b);
        if (info.hasFixedUpdate) fixedUpdates.Add(b);
        if (info.hasOnGUI) guis.Add(b);
        Guard(b, static x => x.CallAwake());
    }

    internal static void FireEnable(Behaviour b)
    {
        // Keeps OnEnable and OnDisable paired: a repeated call does nothing until FireDisable has
        // cleared the flag.
        if (b.enableFired) return;
        b.enableFired = true;
        Guard(b, static x => x.CallOnEnable());
        // Start is queued rather than called. Enabling, disabling and enabling again before
        // RunStarts leaves a single entry, because startQueued is still set.
        if (!b.started && !b.startQueued && !b.destroyed)
        {
            b.startQueued = true;
            s_startQueue.Add(b);
        }
    }

    internal static void FireDisable(Behaviour b)
    {
        if (!b.enableFired) return;
        b.enableFired = false;
        Guard(b, static x => x.CallOnDisable());
    }

    /// <summary>
    /// OnDestroy runs first, so invokes and coroutines it starts are cancelled too. The callback
    /// lists are only marked here; ProcessDestroys and UnloadScene compact them later.
    /// </summary>
    internal static void DestroyBehaviour(Behaviour b)
    {
        Guard(b, static x => x.CallOnDestroy());
        Scheduler.CancelInvoke(b, null);
        Scheduler.StopAllCoroutines(b);
        var info = b.info;
        if (info.hasUpdate) updates.MarkDirty();
        if (info.hasLateUpdate) lateUpdates.MarkDirty();
        if (info.hasFixedUpdate) fixedUpdates.MarkDirty();
        if (info.hasOnGUI) guis.MarkDirty();
    }

    /// <summary>Runs a script callback; an exception is logged and the frame goes on, as in any engine.</summary>
    internal static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    internal static void RunStarts()
    {
        if (s_startQueue.Count == 0) return;
        var batch = s_startQueue.ToArray();
        // Emptied before the calls, so a behaviour enabled by someone's Start waits for the next
        // RunStarts.
        s_startQueue.Clear();
        foreach (var b in batch)
        {
            // Cleared even when the behaviour is skipped below, so one that is disabled now can be
            // queued again by its next FireEnable.
            b.startQueued = false;
            if (b.destroyed || b.started) continue;
            if (!b.isActiveAndEnabled) continue;
            // Set before the call, so Start is not retried if it throws.
            b.started = true;
            Guard(b, static x => x.CallStart());
        }
    }

    internal static void ForEachBehaviour(Action<Behaviour> call)
    {
        // Objects created by a callback are not visited in this pass, while those destroyed or
        // deactivated by one are skipped by the check below.
        foreach (var go in s_objects.ToArray())
        {
            if (go.destroyed || !go.activeInHierarchyRaw) continue;
            foreach (var c in go.components.ToArray())
                if (c is Behaviour b && b.isActiveAndEnabled) Guard(b, call);
        }
    }

    // Destruction.

    internal static void Destroy(Object? obj, float delay)
    {
        if (obj is null || obj.destroyed) return;
        if (obj is Transform)
        {
            Debug.LogError("Destroying a Transform is not allowed; destroy its game object instead.");
            return;
        }
        if (delay > 0f)
        {
            // With a delay of 2 at time 10 the entry falls due at 12. A zero or negative delay
            // goes straight to the queue.
            s_delayedDestroys.Add((obj, Time.timeAsDouble + delay));
            return;
        }
        // Covers an object queued earlier and one marked through its parent, which will be
        // destroyed along with that parent.
        if (obj.pendingDestroy) return;
        MarkPending(obj);
        s_destroyQueue.Add(obj);
    }

    /// <summary>
    /// Marks the whole tree below a game object, but only the object itself in other cases.
    /// </summary>
    private static void MarkPending(Object obj)
    {
        obj.pendingDestroy = true;
        if (obj is not GameObject go) return;
        foreach (var c in go.components) c.pendingDestroy = true;
        foreach (var child in go.transform.children) MarkPending(child.gameObject);
    }

    /// <summary>
    /// Skips the queue. If the object was queued as well, DestroyNow later finds it destroyed and
    /// returns.
    /// </summary>
    internal static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.destroyed) return;
        if (obj is Transform)
        {
            Debug.LogError("Destroying a Transform is not allowed; destroy its game object instead.");
            return;
        }
        DestroyNow(obj);
    }

    /// <summary>The end-of-frame step: due delayed destroys join the queue, then the queue empties.</summary>
    internal static void ProcessDestroys()
    {
        if (s_delayedDestroys.Count > 0)
        {
            var now = Time.timeAsDouble;
            // Runs backwards so that RemoveAt does not shift entries still to be visited.
            for (var i = s_delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (obj, due) = s_delayedDestroys[i];
                // An entry due at 12 stays at time 11.9 and leaves at 12. One whose object is
                // already gone leaves early, and Destroy then ignores it.
                if (due > now && !obj.destroyed) continue;
                s_delayedDestroys.RemoveAt(i);
                Destroy(obj, 0f);
            }
        }
        var guard = 0;
        // Destruction callbacks may queue more objects, which are handled in further rounds of the
        // same call. After 64 rounds the rest stays queued for the next call, so scripts that keep
        // queuing cannot hang the frame.
        while (s_destroyQueue.Count > 0 && guard++ < 64)
        {
            var batch = s_destroyQueue.ToArray();
            s_destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        updates.Compact();
        lateUpdates.Compact();
        fixedUpdates.Compact();
        guis.Compact();
    }

    private static void DestroyNow(Object obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                // The whole tree is deactivated before any of it is destroyed, so the disable step
                // comes before the destroy step across all its objects.
                Deactivate(go);
                DestroyHierarchy(go);
                var parent = go.transform.parent;
                // Only the top object is unlinked here, from its parent or from the roots, since
                // its descendants go with it.
                if (parent is not null) parent.children.Remove(go.transform);
                else s_roots.Remove(go);
                break;
            case Component c:
                var owner = c.owner;
                if (owner is not null && owner.activeInHierarchyRaw && c.awoken) c.EngineDeactivated();
                if (c.awoken) c.EngineDestroyed();
                // Set after the callbacks, so they still see the component as not destroyed.
                c.destroyed = true;
                owner?.components.Remove(c);
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    /// <summary>
    /// Unlike RefreshActive it ignores the object's own flag and descends even through inactive
    /// objects. The state is cleared before the callbacks, so scripts see the object as inactive.
    /// </summary>
    private static void Deactivate(GameObject go)
    {
        if (go.activeInHierarchyRaw)
        {
            go.activeInHierarchyRaw = false;
            foreach (var c in go.components.ToArray())
                if (c.awoken && !c.destroyed) c.EngineDeactivated();
        }
        foreach (var child in go.transform.children.ToArray()) Deactivate(child.gameObject);
    }

    private static void DestroyHierarchy(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            if (c.destroyed) continue;
            // A component that never awoke gets no destroy callback.
            if (c.awoken) c.EngineDestroyed();
            c.destroyed = true;
        }
        go.destroyed = true;
        s_objects.Remove(go);
        // The object may still be in s_deferred; EndBatch skips it there by its destroyed flag.
        s_awaitingBuild.Remove(go);
        foreach (var child in go.transform.children.ToArray()) DestroyHierarchy(child.gameObject);
    }

    // Scene membership.

    internal static void DontDestroyOnLoad(Object? obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.owner,
            _ => null,
        };
        // An object that is neither a game object nor an attached component ends up here as null
        // and is ignored.
        if (go is null || go.destroyed) return;
        if (go.transform.parent is not null)
        {
            Debug.LogWarning("DontDestroyOnLoad only works for root objects; keeping the root of " + go.name);
            go = go.transform.root.gameObject;
        }
        SetPersistent(go);
    }

    /// <summary>
    /// UnloadScene looks only at roots, so marking the children matters when one of them later
    /// becomes a root itself.
    /// </summary>
    private static void SetPersistent(GameObject go)
    {
        go.persistent = true;
        foreach (var child in go.transform.children) SetPersistent(child.gameObject);
    }

    /// <summary>Destroys every object of the current scene, keeping those marked to survive loads.</summary>
    internal static void UnloadScene()
    {
        // Works on a copy because DestroyNow removes each root from the list. Objects go at once,
        // without waiting for the end of the frame.
        foreach (var root in s_roots.ToArray())
            if (!root.persistent) DestroyNow(root);
        // Entries for surviving objects stay queued and are destroyed by the next ProcessDestroys.
        s_destroyQueue.RemoveAll(o => o.destroyed);
        updates.Compact();
        lateUpdates.Compact();
        fixedUpdates.Compact();
        guis.Compact();
    }

    internal static void AddRoot(GameObject go)
    {
        if (!s_roots.Contains(go)) s_roots.Add(go);
    }

    internal static void RemoveRoot(GameObject go) => s_roots.Remove(go);

    internal static int RootIndex(GameObject go) => s_roots.IndexOf(go);

    internal static void SetRootIndex(GameObject go, int index)
    {
        // Removed first, so the index counts positions without the object. Moving A to 2 in A, B,
        // C leaves B, C and gives B, C, A; an index of 9 is clamped to 2 with the same result.
        s_roots.Remove(go);
        s_roots.Insert(Math.Clamp(index, 0, s_roots.Count), go);
    }

    // Lookups.

    internal static GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // For "/A/B/C" the root name is "A" and "B/C" is looked up below it; "/A" matches only
            // a root. If one root named "A" lacks the path, the next with that name is tried.
            var trimmed = name.TrimStart('/');
            var slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var root in s_roots)
            {
                if (root.name != rootName || !root.activeInHierarchyRaw) continue;
                if (slash < 0) return root;
                var t = root.transform.Find(trimmed[(slash + 1)..]);
                if (t is not null && t.gameObject.activeInHierarchyRaw) return t.gameObject;
            }
            return null;
        }
        // The first match in registration order wins, at any depth of the hierarchy.
        foreach (var go in s_objects)
            if (go.name == name && go.activeInHierarchyRaw && !go.destroyed) return go;
        return null;
    }

    internal static GameObject? FindWithTag(string tag)
    {
        foreach (var go in s_objects)
            if (go.CompareTag(tag) && go.activeInHierarchyRaw && !go.destroyed) return go;
        return null;
    }

    /// <summary>
    /// Gives an empty array, not null, when nothing matches.
    /// </summary>
    internal static GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in s_objects)
            if (go.CompareTag(tag) && go.activeInHierarchyRaw && !go.destroyed) list.Add(go);
        return list.ToArray();
    }

    /// <summary>
    /// T may be an interface, as components are matched by a type test. With includeInactive,
    /// disabled behaviours count as well as inactive objects.
    /// </summary>
    internal static T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in s_objects)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchyRaw)) continue;
            foreach (var c in go.components)
            {
                if (c is not T t || c.destroyed) continue;
                if (!includeInactive && c is Behaviour { enabled: false }) continue;
                return t;
            }
        }
        return null;
    }

    /// <summary>
    /// Applies the same filter as FindObjectOfType, with results in registration order and then
    /// component order.
    /// </summary>
    internal static T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in s_objects)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchyRaw)) continue;
            foreach (var c in go.components)
            {
                if (c is not T t || c.destroyed) continue;
                if (!includeInactive && c is Behaviour { enabled: false }) continue;
                list.Add(t);
            }
        }
        return list.ToArray();
    }

    /// <summary>Destroys everything and forgets all state, for a fresh host.</summary>
    internal static void Reset()
    {
        // Destruction comes before the lists are cleared, so destroy callbacks still run and
        // whatever they queue or create is dropped below.
        foreach (var root in s_roots.ToArray()) DestroyNow(root);
        s_objects.Clear();
        s_roots.Clear();
        s_deferred.Clear();
        s_awaitingBuild.Clear();
        s_deferDepth = 0;
        s_destroyQueue.Clear();
        s_delayedDestroys.Clear();
        s_startQueue.Clear();
        updates.Clear();
        lateUpdates.Clear();
        fixedUpdates.Clear();
        guis.Clear();
    }
}
