namespace Quarrion.Core;

/// <summary>
/// Base of the scene singletons: the first live instance of a class registers in its scene's
/// <see cref="SceneContext"/> and is its <see cref="instance"/>; a later one warns and keeps running unregistered.
/// Subclasses call <c>base.Awake()</c> and <c>base.OnDestroy()</c> first; one that serves the scene under a small
/// interface as well registers under it in <see cref="joinScene"/>.
/// </summary>
public abstract class MonoInstance<T> : Behaviour where T : MonoInstance<T>
{
    /// <summary>The current scene's registered instance, or null.</summary>
    public static T? instance => SceneContext.current.get<T>();

    /// <summary>The scene this instance registered in, so it leaves that one even after the next scene opened.</summary>
    [NonCloned] private SceneContext? _scene;

    protected override void Awake()
    {
        // A destroyed registration counts as absent, so a new instance takes its place.
        var scene = SceneContext.current;
        if (!scene.add((T)this))
        {
            if (GameController.isLogWarning) Debug.LogWarning(scene.get<T>()!.name + " instance should be singleton!");
            return;
        }
        _scene = scene;
        joinScene(scene);
    }

    /// <summary>Registers the instance under the interfaces it serves the scene by; nothing by default.</summary>
    protected virtual void joinScene(SceneContext scene) { }

    protected override void OnDestroy()
    {
        // Only the registered object leaves the context: a rejected duplicate going away must not leave the live
        // singleton unreachable.
        _scene?.remove(this);
        _scene = null;
    }
}
