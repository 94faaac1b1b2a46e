/*
 * Holds a scene object's components, flags, layer and tag, and reaches components by type or by
 * message name. A new object builds its own Transform and then registers with World; later
 * components go through Attach, which links them before World hears of them. Lookups scan the
 * component list in attachment order and skip destroyed entries, and the child and parent searches
 * walk the Transform hierarchy. SendMessage asks MessageHandlers for a method, which is found by
 * reflection and remembered per type and name.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>A scene object: a transform, a list of components, a layer, a tag and an active flag.</summary>
public sealed class GameObject : Object
{
    /// <summary>
    /// The constructor adds the transform first, so it sits at index 0; the rest follow in the
    /// order they were attached.
    /// </summary>
    [NonCloned] internal readonly List<Component> components = new(4);
    [NonCloned] internal bool activeSelfRaw = true;
    /// <summary>
    /// Starts false even though activeSelfRaw starts true: it also depends on the ancestors, and
    /// SetActive leaves it to World.RefreshActive.
    /// </summary>
    [NonCloned] internal bool activeInHierarchyRaw;
    [NonCloned] internal bool persistent;
    [NonCloned] internal readonly long sequence = World.NextSequence();
    private int _layer;
    private string _tag = "Untagged";

    public GameObject(string name = "New Game Object") : this(name, true) { }

    public GameObject(string name, params Type[] componentTypes) : this(name, true)
    {
        foreach (var type in componentTypes) AddComponent(type);
    }

    internal GameObject(string name, bool register)
    {
        this.name = name;
        transform = new Transform();
        transform.owner = this;
        // The transform is put in the list directly rather than through Attach, so its awoken flag
        // is set by hand.
        transform.awoken = true;
        components.Add(transform);
        // Registration comes last, so that World receives an object that already has its name and
        // transform.
        if (register) World.Register(this);
    }

    public Transform transform { get; }
    public GameObject gameObject => this;

    public bool activeSelf => activeSelfRaw;
    public bool activeInHierarchy => activeInHierarchyRaw;

    public int layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0..31.");
    }

    public string tag
    {
        get => _tag;
        // Null and empty both become "Untagged", so a tag set here is never empty.
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public bool CompareTag(string t) => _tag == t;

    /// <summary>Index of the scene the object belongs to; -1 once it is kept across loads.</summary>
    public int sceneIndex => persistent ? -1 : SceneManager.loadedIndex;

    public void SetActive(bool value)
    {
        // Setting the value it already has does nothing, so World.RefreshActive runs only on a
        // real change of the object's own flag.
        if (destroyed || activeSelfRaw == value) return;
        activeSelfRaw = value;
        World.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (type == typeof(Transform))
            throw new InvalidOperationException("A game object has exactly one Transform.");
        // nonPublic lets a component keep its parameterless constructor internal or private; a
        // type without one makes this throw.
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        // The owner must be set before World is told, because Component.gameObject throws while it
        // is null.
        component.owner = this;
        components.Add(component);
        if (component is Behaviour b) World.PrepareBehaviour(b);
        World.ComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        // Only the destroyed flag is tested, so a component waiting for its end-of-frame
        // destruction is still found. T may be an interface.
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public Component? GetComponent(string typeName)
    {
        // Compares the short name of the exact runtime type: no namespace, and a subclass does not
        // match its base class's name.
        foreach (var c in components)
            if (c.GetType().Name == typeName && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the out value is null, although its declared type does not say so.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
        return results.ToArray();
    }

    /// <summary>The first match on this object or below it, depth first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => FindInChildren<T>(transform, includeInactive);

    private static T? FindInChildren<T>(Transform t, bool includeInactive) where T : class
    {
        var go = t.gameObject;
        // An inactive object cuts off its whole subtree, and an inactive starting object gives
        // null at once.
        if (!includeInactive && !go.activeInHierarchy) return null;
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = FindInChildren<T>(t.GetChild(i), includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        // Whatever the caller's list held is dropped, so a reused list ends up with only this
        // search's matches.
        results.Clear();
        Collect(transform, includeInactive, results);
    }

    private static void Collect<T>(Transform t, bool includeInactive, List<T> results) where T : class
    {
        var go = t.gameObject;
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (var c in go.components)
            if (c is T match && !c.destroyed) results.Add(match);
        for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), includeInactive, results);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active state, unlike the child searches with
        // their default argument.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the method <paramref name="methodName"/> on every behaviour of this object that declares it as a
    /// message handler (<see cref="MessageHandlerAttribute"/>). Other methods of that name are never reached.
    /// </summary>
    public void SendMessage(string methodName, string? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var received = false;
        // Runs over a copy because a handler may add components, which would break enumeration of
        // the live list. One destroyed by an earlier handler is skipped by the check below.
        foreach (var c in components.ToArray())
        {
            if (c.destroyed || c is not Behaviour b) continue;
            var handler = MessageHandlers.Find(b.GetType(), methodName);
            if (handler is null) continue;
            // Set before the call, so a handler that throws still counts as a receiver and no
            // warning follows.
            received = true;
            try
            {
                handler.Invoke(b, handler.GetParameters().Length == 1 ? [value] : []);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the handler threw; the inner exception is the useful one to
                // log. The loop then goes on to the next component.
                Debug.LogException(e.InnerException ?? e);
            }
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
            Debug.LogWarning($"SendMessage {methodName} has no receiver on '{name}'.");
    }

    public static GameObject? Find(string name) => World.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.FindAllWithTag(tag);

}

/// <summary>Finds the declared message handlers of a type, once per type and name.</summary>
internal static class MessageHandlers
{
    /// <summary>
    /// A null value records that the type has no such handler, so misses are not searched for
    /// again.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> s_cache = new();

    public static MethodInfo? Find(Type type, string methodName)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue((type, methodName), out var cached)) return cached;
            MethodInfo? found = null;
            // Goes from the most derived class upwards, one class at a time, so the nearest
            // handler wins. DeclaredOnly on each level also reaches private handlers of base
            // classes, which a single query on the derived type would leave out.
            for (var t = type; t is not null && found is null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != methodName || m.GetCustomAttribute<MessageHandlerAttribute>() is null) continue;
                    var ps = m.GetParameters();
                    // Accepts no parameters or exactly one string, the two shapes SendMessage can
                    // supply; a method taking an int is passed over.
                    if (ps.Length == 0 || (ps.Length == 1 && ps[0].ParameterType == typeof(string)))
                    {
                        found = m;
                        break;
                    }
                }
            }
            s_cache[(type, methodName)] = found;
            return found;
        }
    }
}
