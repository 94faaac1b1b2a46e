/*
 * Puts one copy of the prefab under each non-null position at start, and does nothing on lower
 * quality or without a prefab.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Extra copies of a scenery object, made only on high graphics quality.</summary>
public sealed class SceneStaticView : Behaviour
{
    public Prefab? prefab;
    public Transform?[] posList = [];
    public GameObject?[]? ojs;

    protected override void Start()
    {
        if (GameQuality.qualityLevel != QualityLevel.HIGH || prefab == null) return;
        // Slots match posList by index: with a null at 1 of 3, ojs[1] stays null.
        ojs = new GameObject?[posList.Length];
        for (var i = 0; i < posList.Length; i++)
        {
            if (posList[i] is not { } pos) continue;
            var copy = Object.Instantiate(prefab);
            copy.transform.SetParent(pos, false);
            copy.transform.localPosition = Vector3.Zero;
            ojs[i] = copy;
        }
    }
}
