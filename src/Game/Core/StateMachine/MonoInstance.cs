namespace Quarrion.Core;

/// <summary>
/// Base of the scene singletons: the first live instance of a class registers as <see cref="instance"/>; a later one
/// warns and keeps running unregistered. Subclasses call <c>base.Awake()</c> and <c>base.OnDestroy()</c> first.
/// </summary>
public abstract class MonoInstance<T> : Behaviour where T : MonoInstance<T>
{
    public static T? instance;

    static MonoInstance()
    {
        EngineSystems.RegisterReset(static () => instance = null);
    }

    protected override void Awake()
    {
        // A destroyed registration counts as absent, so the next scene's instance takes its place.
        if (instance != null && !ReferenceEquals(instance, this))
        {
            if (GameController.isLogWarning) Debug.LogWarning(instance.name + " instance should be singleton!");
            return;
        }
        instance = (T)this;
    }

    protected override void OnDestroy()
    {
        // Only the registered object may clear the registration: a rejected duplicate going away must not
        // leave the live singleton unreachable.
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
