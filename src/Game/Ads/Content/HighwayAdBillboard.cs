using Fernwick.Ads.Immersive;
using Quarrion.Content.Models;

namespace Quarrion.Ads;

/// <summary>
/// The driving scene's world ad: a roadside billboard on the right verge, turned a little toward the road, that the
/// follower sets down ahead of the car every few seconds.
/// </summary>
public static class HighwayAdBillboard
{
    /// <summary>Authored spot of the billboard; the follower keeps its x and y and places it 1.5 times this z ahead.</summary>
    public static readonly Vector3 ANCHOR_POS = new(11f, 4.5f, 40f);
    public const float TURN_TO_ROAD = -20f;
    public const float AD_SCALE = 4f;

    public static HighwayAdFollow build()
    {
        var root = new GameObject(nameof(HighwayAdFollow));
        root.SetActive(false);
        var follow = root.AddComponent<HighwayAdFollow>();
        var go = new GameObject("AdAnchorHighway");
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = ANCHOR_POS;
        go.transform.localEulerAngles = new Vector3(0f, TURN_TO_ROAD, 0f);
        var anchor = go.AddComponent<ImmersiveAdAnchor>();
        anchor.adName = AdsBootstrapTemplate.WorldHighway;
        anchor.adScale = AD_SCALE;
        frame(anchor);
        root.SetActive(true);
        return follow;
    }

    /// <summary>A dark board behind the ad on two posts down to the road's level.</summary>
    private static void frame(ImmersiveAdAnchor anchor)
    {
        var mesh = ModelMeshes.get("highway ad billboard", b =>
        {
            var postHeight = ANCHOR_POS.Y - AD_SCALE * 0.5f;
            var postCentre = -(ANCHOR_POS.Y + AD_SCALE * 0.5f) * 0.5f;
            b.WithColor(Color.Hex("#2E353C")).Box(new Vector3(0f, 0f, 0.12f), new Vector3(AD_SCALE * 2.05f, AD_SCALE * 1.08f, 0.16f));
            b.WithColor(Color.Hex("#4A545E")).Box(new Vector3(-AD_SCALE * 0.7f, postCentre, 0.3f), new Vector3(0.3f, postHeight, 0.3f));
            b.WithColor(Color.Hex("#4A545E")).Box(new Vector3(AD_SCALE * 0.7f, postCentre, 0.3f), new Vector3(0.3f, postHeight, 0.3f));
        });
        var frame = ModelNodes.drawn(anchor.gameObject, "BillboardFrame", Vector3.Zero, mesh, ModelMaterials.solid);
        frame.AddComponent<AdBillboardFrame>().anchor = anchor;
    }
}
