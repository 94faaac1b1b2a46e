using Quarrion.Content.Models;
using Quarrion.Gunner;

namespace Quarrion.Content.Gunner;

/// <summary>
/// The battlefield's extra wrecks, far out beside the routes, made only on high graphics quality: they fill the
/// horizon without standing in any zombie's way or in reach of a weapon.
/// </summary>
public static class StaticScenery
{
    public const int WRECK_TYPE = 0;
    /// <summary>Far spots between the sides' routes, each turned its own way.</summary>
    public static readonly (Vector3 at, float yaw)[] SPOTS =
    [
        (new Vector3(-46f, 0f, 44f), 30f), (new Vector3(48f, 0f, 40f), -60f), (new Vector3(44f, 0f, -46f), 140f),
        (new Vector3(-42f, 0f, -48f), 210f), (new Vector3(-62f, 0f, 6f), 95f), (new Vector3(60f, 0f, -8f), 275f),
    ];

    public static SceneStaticView build()
    {
        var root = new GameObject("SceneStaticView");
        var view = root.AddComponent<SceneStaticView>();
        view.prefab = Resources.Load<Prefab>(PropModels.roadBlockPathOf(WRECK_TYPE));
        var spots = new Transform?[SPOTS.Length];
        for (var i = 0; i < SPOTS.Length; i++)
        {
            var spot = new GameObject("StaticPos_" + i);
            spot.transform.SetParent(root.transform, false);
            spot.transform.position = SPOTS[i].at;
            spot.transform.eulerAngles = new Vector3(0f, SPOTS[i].yaw, 0f);
            spots[i] = spot.transform;
        }
        view.posList = spots;
        return view;
    }
}
