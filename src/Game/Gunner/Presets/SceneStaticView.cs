namespace Quarrion.Gunner;

/// <summary>Extra copies of a scenery object, made only on high graphics quality.</summary>
public sealed class SceneStaticView : Behaviour
{
    public Prefab? prefab;
    public Transform?[] posList = [];
    public GameObject?[]? ojs;
}
