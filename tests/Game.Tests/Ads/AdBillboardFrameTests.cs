/*
 * Follows one billboard through waiting, loaded and hidden, and checks that its renderer is
 * enabled just while the anchor has an ad. Billboard links the frame to an anchor whose adName
 * matches the configured ad.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using Quarrion.Ads;
using Xunit;

namespace Game.Tests.Ads;

public class AdBillboardFrameTests
{
    private static (ImmersiveAdAnchor anchor, MeshRenderer board) Billboard()
    {
        var go = new GameObject("AdAnchorHighway");
        var anchor = go.AddComponent<ImmersiveAdAnchor>();
        anchor.adName = "world";
        var frame = new GameObject("BillboardFrame");
        frame.transform.SetParent(go.transform, false);
        frame.AddComponent<MeshFilter>().sharedMesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        var board = frame.AddComponent<MeshRenderer>();
        frame.AddComponent<AdBillboardFrame>().anchor = anchor;
        return (anchor, board);
    }

    [Fact]
    public void The_board_stands_only_while_its_anchor_holds_an_ad()
    {
        using var host = HeadlessHost.Start();
        // Set before the fixture starts, since that already steps 8 frames. One more makes 9,
        // still short of the delay of 30; the 60 after that go past it.
        AdsFixture.sdk.loadDelayFrames = 30;
        AdsFixture.Start(host, null, AdsFixture.Config("world"));
        var (anchor, board) = Billboard();
        host.Step();
        Assert.False(anchor.HasAd);
        Assert.False(board.enabled);

        host.Step(60);
        Assert.True(anchor.HasAd);
        Assert.True(board.enabled);

        anchor.HideShowingAd();
        host.Step();
        Assert.False(board.enabled);
    }
}
