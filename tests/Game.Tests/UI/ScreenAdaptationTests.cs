using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Quarrion.Ads;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

public class ScreenAdaptationTests
{
    [Fact]
    public void A_window_resize_is_reported_once_and_the_first_size_never()
    {
        using var host = HeadlessHost.Start();
        var raised = 0;
        UIScreen.onScreenResize += () => raised++;
        host.Step(3);
        Assert.Equal(0, raised);
        host.Resize(1280, 720);
        host.Step(3);
        Assert.Equal(1, raised);
        Assert.Equal((1280, 720), (UIScreen.instance!.width, UIScreen.instance.height));
    }

    [Theory]
    [InlineData(800, 480, 1f, 1f)]
    [InlineData(1280, 720, 16f / 15f, 1f)]
    [InlineData(2400, 1080, 4f / 3f, 1f)]
    [InlineData(800, 600, 0.8f, 1f)]
    public void Scale_factors_follow_the_screen_through_the_ad_bootstrap(int width, int height, float adjustX, float adjustY)
    {
        using var host = HeadlessHost.Start();
        new GameObject("AdsBootstrap").AddComponent<AdsBootstrap>();
        host.Step();
        host.Resize(width, height);
        host.Step(3);
        Assert.Equal(adjustX, DeviceUtil.adjustScaleX, 4);
        Assert.Equal(adjustY, DeviceUtil.adjustScaleY, 4);
        Assert.Equal(width / 800f, DeviceUtil.scaleX, 4);
    }

    [Fact]
    public void Init_runs_once()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        DeviceUtil.Init();
        DeviceUtil.Init();
        Assert.Single(log.lines, l => l.message.StartsWith("updateByScreenResize:"));
        Assert.True(log.Has(LogType.Error, "updateByScreenResize: width=800 height=480 isLandscape=True"));
    }

    [Fact]
    public void A_full_screen_picture_keeping_its_aspect_on_a_four_by_three_screen_stays_unscaled()
    {
        using var host = HeadlessHost.Start(800, 600);
        DeviceUtil.Init();
        var adaptor = new GameObject("bg").AddComponent<FullScreenAdaptor>();
        adaptor.keepAspectRatio = true;
        host.Step();
        Assert.Equal(new Vector3(1f, 1f, 1f), adaptor.transform.localScale);
    }

    [Theory]
    [InlineData(false, true, 2f, 1f, 1f, 1f)]
    [InlineData(true, false, 2f, 1f, 0.5f, 1f)]
    [InlineData(false, true, 1f, 2f, 1f, 0.5f)]
    public void A_picture_under_a_stretched_parent_undoes_the_stretch_on_its_snapped_axis(bool snapWidth, bool snapHeight, float px, float py, float x, float y)
    {
        using var host = HeadlessHost.Start();
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(px, py, 1f);
        var go = new GameObject("child");
        go.transform.SetParent(parent.transform, false);
        var re = go.AddComponent<ReAdapterScreen>();
        re.isSnapWidth = snapWidth;
        re.isSnapHeight = snapHeight;
        host.Step();
        Assert.Equal(new Vector3(x, y, 1f), go.transform.localScale);
    }
}
