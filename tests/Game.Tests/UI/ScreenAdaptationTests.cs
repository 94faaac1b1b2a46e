/*
 * Checks how the window size reaches the code that scales to it: the resize event of UIScreen, the
 * factors and log lines of DeviceUtil, and two components that set an object's scale. A test
 * brings the scaling up through the ad bootstrap, by calling DeviceUtil.Init itself, or by loading
 * the whole menu scene. Host.Resize only changes the window; the steps after it let the code
 * notice, so each check on a new size comes after stepping.
 */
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
        // Subscribes before the first step, so an event raised for the starting size would be
        // counted.
        UIScreen.onScreenResize += () => raised++;
        host.Step(3);
        Assert.Equal(0, raised);
        host.Resize(1280, 720);
        host.Step(3);
        Assert.Equal(1, raised);
        Assert.Equal((1280, 720), (UIScreen.instance!.width, UIScreen.instance.height));
    }

    /// <summary>
    /// adjustScaleX is the window's aspect over the 5:3 of 800 x 480, while adjustScaleY stays 1 in
    /// these rows. For 1280 x 720 that is 1.7778 / 1.6667 = 16/15, and for 800 x 600 it is 1.3333 /
    /// 1.6667 = 0.8. scaleX is the plain width ratio and ignores the height.
    /// </summary>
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
    public void Init_runs_once_and_logs_the_size_as_news_not_as_an_error()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        DeviceUtil.Init();
        DeviceUtil.Init();
        Assert.Single(log.lines, l => l.message.StartsWith("updateByScreenResize:"));
        Assert.True(log.Has(LogType.Log, "updateByScreenResize: width=800 height=480 isLandscape=True"));
    }

    /// <summary>A drag of the window's corner: the size changes on every frame for a second, then holds.</summary>
    private static void Drag(HeadlessHost host, int fromWidth, int fromHeight, int toWidth, int toHeight, int frames = 60)
    {
        // Counting from 1 to frames makes the first step a real change and the last one land
        // exactly on the target size.
        for (var f = 1; f <= frames; f++)
        {
            // Multiplies before dividing because these are integers: the first frame from 800 to
            // 1280 gives 800 + 480 / 60 = 808. Dividing f by frames first would give 0 until the
            // last frame.
            host.Resize(fromWidth + (toWidth - fromWidth) * f / frames, fromHeight + (toHeight - fromHeight) * f / frames);
            host.Step();
        }
    }

    [Fact]
    public void A_dragged_resize_logs_its_lines_once_at_its_end_with_the_final_size_and_no_error()
    {
        using var host = HeadlessHost.Start();
        Quarrion.GameBootstrap.Register();
        host.LoadScene(Quarrion.Core.GameController.SCENE_MENU);
        host.StepSeconds(2f);
        // Capturing starts only after the menu has run for two seconds, so lines logged while it
        // starts are not counted.
        using var log = new LogCapture();
        int Lines(string start) => log.lines.FindAll(l => l.message.StartsWith(start)).Count;

        Drag(host, 800, 480, 1280, 720);
        Assert.Equal(0, Lines("updateByScreenResize:") + Lines("Window resized to"));
        host.StepSeconds(1f);
        Assert.Equal(1, Lines("updateByScreenResize:"));
        Assert.True(log.Has(LogType.Log, "updateByScreenResize: width=1280 height=720 isLandscape=True"));
        Assert.Single(log.lines, l => l.type == LogType.Log && l.message.StartsWith("Window resized to 1280x720: "));

        // A short pause inside one drag does not end it; a second drag later is a second resize.
        Drag(host, 1280, 720, 1000, 600, 30);
        // The pause is 0.1 s, against the full second allowed after each drag. If it ended the
        // drag, 1000 x 600 would log lines of its own and the totals would be 3, not 2.
        host.StepSeconds(0.1f);
        Drag(host, 1000, 600, 900, 500, 30);
        host.StepSeconds(1f);
        Assert.Equal(2, Lines("updateByScreenResize:"));
        Assert.Equal(2, Lines("Window resized to"));
        Assert.Contains(log.lines, l => l.message.StartsWith("Window resized to 900x500: "));
        Assert.Equal(0, log.Count(LogType.Error));
    }

    [Fact]
    public void A_full_screen_picture_keeping_its_aspect_on_a_four_by_three_screen_stays_unscaled()
    {
        using var host = HeadlessHost.Start(800, 600);
        // No bootstrap runs in this test, so the factors are worked out by hand before the adaptor
        // takes its first step.
        DeviceUtil.Init();
        var adaptor = new GameObject("bg").AddComponent<FullScreenAdaptor>();
        adaptor.keepAspectRatio = true;
        host.Step();
        Assert.Equal(new Vector3(1f, 1f, 1f), adaptor.transform.localScale);
    }

    /// <summary>
    /// On a snapped axis the child's scale is one over its parent's: 0.5 under a stretch of 2,
    /// which multiplies back to 1. In the first row the stretch is on the axis that is not snapped,
    /// so the child keeps 1 and stays stretched.
    /// </summary>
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
        // Passing false keeps the child's local scale at 1. Keeping its world scale instead would
        // already cancel the stretch before the component ran.
        go.transform.SetParent(parent.transform, false);
        var re = go.AddComponent<ReAdapterScreen>();
        re.isSnapWidth = snapWidth;
        re.isSnapHeight = snapHeight;
        host.Step();
        Assert.Equal(new Vector3(x, y, 1f), go.transform.localScale);
    }
}
