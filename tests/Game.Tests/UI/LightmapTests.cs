/*
 * Checks that a LightmapPack can put back the lighting it captured and changes nothing when it has
 * captured none. getCurrentLightmapData has to run before setToThisLightmap, since the latter
 * relies on the stored data.
 */
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

public class LightmapTests
{
    [Fact]
    public void A_pack_never_captured_refuses_and_leaves_the_lighting_alone()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var renderer = new GameObject("r").AddComponent<MeshRenderer>();
        var pack = new GameObject("pack").AddComponent<LightmapPack>();
        pack.renders = [renderer];
        // Nothing was captured, so the call logs an error and the global lightmap list stays
        // empty.
        pack.setToThisLightmap();
        Assert.True(log.Has(LogType.Error, "hasn't get lightmap data"));
        Assert.Empty(LightmapSettings.lightmaps);
    }

    [Fact]
    public void A_captured_pack_puts_its_lighting_set_back()
    {
        using var host = HeadlessHost.Start();
        var tex = UIFixtures.Tex("lm");
        LightmapSettings.lightmaps = [new LightmapData { lightmapColor = tex }];
        var renderer = new GameObject("r").AddComponent<MeshRenderer>();
        renderer.lightmapIndex = 0;
        renderer.lightmapScaleOffset = new System.Numerics.Vector4(0.5f, 0.5f, 0.25f, 0f);
        var pack = new GameObject("pack").AddComponent<LightmapPack>();
        pack.renders = [renderer];
        pack.getCurrentLightmapData();
        // The global list and the renderer's index are both wiped after the capture, so the checks
        // below can pass only if the pack restores them.
        LightmapSettings.lightmaps = [];
        renderer.lightmapIndex = -1;
        pack.setToThisLightmap();
        Assert.Same(tex, LightmapSettings.lightmaps[0].lightmapColor);
        Assert.Equal(0, renderer.lightmapIndex);
        Assert.Equal(0.25f, renderer.lightmapScaleOffset.Z);
    }
}
