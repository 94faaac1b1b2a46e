using Fernwick.Ads.Immersive;
using Quarrion.Ads;
using Quarrion.Content.Models;

namespace Quarrion.Content.Scenes;

/// <summary>
/// The battlefield's world ad: slots on all four sides of the vehicle, high enough that the zombies walk under them,
/// each turned to face the turret. The router moves the one ad to the slot the turret looks at; the first slot's
/// anchor carries it on a billboard frame.
/// </summary>
public static class GunnerSceneAds
{
    public const string AD_NAME = AdsBootstrapTemplate.WorldBattlefield;
    /// <summary>The ad's height in metres; its width follows the ad's shape.</summary>
    public const float AD_SCALE = 5f;
    public const float BOARD_HEIGHT = 7f;
    /// <summary>The dark board behind the ad, across and up, wide enough for the widest ad shape.</summary>
    public static readonly Vector2 BOARD_SIZE = new(10.2f, 5.4f);

    /// <summary>Where the slots stand around the vehicle, named in the order the router sorts them.</summary>
    public static readonly Vector3[] SLOTS =
    [
        // The front pair score alike with the turret straight ahead, and the first keeps a tie: the right one, away
        // from the in-play overlay ad at the left.
        new(16f, BOARD_HEIGHT, 34f),
        new(-16f, BOARD_HEIGHT, 34f),
        new(36f, BOARD_HEIGHT, 10f),
        new(14f, BOARD_HEIGHT, -36f),
        new(-36f, BOARD_HEIGHT, -8f),
    ];

    public static ImmersiveAdSlotRouter build()
    {
        var root = new GameObject("ImmersiveAdSlots");
        // The router must see every anchor when it wakes and before any of them could take an ad of its own.
        root.SetActive(false);
        var router = root.AddComponent<ImmersiveAdSlotRouter>();
        router.boardSize = BOARD_SIZE;
        router.postDepth = BOARD_HEIGHT;
        root.AddComponent<ImmersiveAdOverlayGuard>().router = router;
        for (var i = 0; i < SLOTS.Length; i++)
        {
            var go = new GameObject(router.anchorNamePrefix + (i + 1).ToString("00"));
            go.transform.SetParent(root.transform, false);
            go.transform.position = SLOTS[i];
            var facing = new Vector3(SLOTS[i].X, 0f, SLOTS[i].Z);
            go.transform.rotation = Quaternion.LookRotation(Vector3.Normalize(facing), Vector3.UnitY);
            var anchor = go.AddComponent<ImmersiveAdAnchor>();
            anchor.adName = AD_NAME;
            anchor.adScale = AD_SCALE;
            debugCube(go);
            if (i != 0) continue;
            frame(anchor);
            // The developer panel for the ad; it shows only when a developer switches it on.
            go.AddComponent<ImmersiveInGameDisplayAdDebugOverlay>();
        }
        root.SetActive(true);
        return router;
    }

    /// <summary>The marker a level designer sees where a slot stands; the router switches it off.</summary>
    private static void debugCube(GameObject anchor)
    {
        var mesh = ModelMeshes.get("ad slot cube", b => b.WithColor(Color.Hex("#F2A900")).Box(Vector3.Zero, new Vector3(1f, 1f, 1f)));
        ModelNodes.drawn(anchor, ImmersiveAdSlotRouter.DEBUG_CUBE_NAME, Vector3.Zero, mesh, ModelMaterials.solid);
    }

    /// <summary>Two posts down to the ground and a dark board behind the ad, wide enough for the widest ad shape.</summary>
    private static void frame(ImmersiveAdAnchor anchor)
    {
        var mesh = ModelMeshes.get("ad billboard frame", b =>
        {
            var steel = Color.Hex("#2E353C");
            b.WithColor(steel).Box(new Vector3(0f, 0f, 0.12f), new Vector3(BOARD_SIZE.X, BOARD_SIZE.Y, 0.16f));
            b.WithColor(Color.Hex("#4A545E")).Box(new Vector3(-3.6f, -(BOARD_HEIGHT + 2.7f) * 0.5f, 0.3f), new Vector3(0.35f, BOARD_HEIGHT - 2.7f, 0.35f));
            b.WithColor(Color.Hex("#4A545E")).Box(new Vector3(3.6f, -(BOARD_HEIGHT + 2.7f) * 0.5f, 0.3f), new Vector3(0.35f, BOARD_HEIGHT - 2.7f, 0.35f));
        });
        var frame = ModelNodes.drawn(anchor.gameObject, "BillboardFrame", Vector3.Zero, mesh, ModelMaterials.solid);
        frame.AddComponent<AdBillboardFrame>().anchor = anchor;
    }
}
