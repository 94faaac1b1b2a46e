using System.Collections.Generic;

namespace Engine;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : Object
{
    [NonCloned] internal GameObject? owner;
    [NonCloned] internal bool awoken;

    public GameObject gameObject => owner ?? throw new System.InvalidOperationException("Component is not attached.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? base.name;
        set { if (owner is not null) owner.name = value; else base.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(System.Type type) => gameObject.GetComponent(type);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public void SendMessage(string methodName, string? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        gameObject.SendMessage(methodName, value, options);

    // Engine-side lifecycle. Behaviours turn these into the script callbacks; engine components (renderers,
    // colliders, cameras, sources) use them to join and leave their systems.

    /// <summary>Once, the first time the owner is active in the hierarchy.</summary>
    internal virtual void EngineAwake() { }

    /// <summary>The owner became active in the hierarchy (after <see cref="EngineAwake"/>).</summary>
    internal virtual void EngineActivated() { }

    /// <summary>The owner stopped being active in the hierarchy.</summary>
    internal virtual void EngineDeactivated() { }

    /// <summary>The component is being destroyed (after <see cref="EngineDeactivated"/> when it was active).</summary>
    internal virtual void EngineDestroyed() { }

    /// <summary>After a clone's fields were copied from <paramref name="source"/>.</summary>
    internal virtual void EngineCloned(Component source) { }
}

/// <summary>What <c>SendMessage</c> does when no handler takes the message.</summary>
public enum SendMessageOptions
{
    RequireReceiver,
    DontRequireReceiver,
}

/// <summary>Marks engine-internal fields that a cloned component must not copy.</summary>
[System.AttributeUsage(System.AttributeTargets.Field)]
public sealed class NonClonedAttribute : System.Attribute { }

/// <summary>
/// Declares a method as a receiver of <c>SendMessage</c>. Only such methods can be reached by name, so a message
/// from outside (the Android side) can never call an arbitrary method.
/// </summary>
[System.AttributeUsage(System.AttributeTargets.Method)]
public sealed class MessageHandlerAttribute : System.Attribute { }

/// <summary>Orders a behaviour's callbacks against others: lower runs first; the default is 0.</summary>
[System.AttributeUsage(System.AttributeTargets.Class, Inherited = true)]
public sealed class DefaultExecutionOrderAttribute(int order) : System.Attribute
{
    public int order { get; } = order;
}
