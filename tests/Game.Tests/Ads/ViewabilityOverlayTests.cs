/*
 * Runs the ad debug panel inside a headless engine host, steps it frame by frame and compares the
 * text lines it builds with the expected ones. A test starts the host, creates the panel, hangs an
 * ad below it and steps; the panel then finds the ad, looks up an inspector type by name and turns
 * the check results into lines. Those type names, the cached look-up and the switches on FakeProbe
 * are static, so InspectorNames sets and restores them around the tests that refresh the panel. It
 * is declared after the host and so is disposed before it.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Ads;
using Xunit;
using Overlay = Quarrion.Ads.ImmersiveInGameDisplayAdDebugOverlay;

namespace Game.Tests.Ads;

/// <summary>
/// xUnit runs the tests of one class one after another, and the static type names rely on that: two
/// of these tests at once would overwrite each other's names.
/// </summary>
public class ViewabilityOverlayTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding: 2 frames
    /// make 0.25 s and 8 make 1 s.
    /// </summary>
    private const float DT = 0.125f;

    /// <summary>Points the panel's type look-up at other names for one test and forgets the look-up on both ends.</summary>
    private sealed class InspectorNames : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so these hold the names as they were
        /// before the override.
        /// </summary>
        private readonly string _3d = Overlay.Inspector3DTypeName, _canvas = Overlay.InspectorCanvasTypeName, _result = Overlay.ResultTypeName;

        /// <summary>
        /// A null argument keeps the current name, so a test passes only the names it wants
        /// changed.
        /// </summary>
        public InspectorNames(string? inspector3D = null, string? canvas = null, string? result = null)
        {
            Overlay.Inspector3DTypeName = inspector3D ?? _3d;
            Overlay.InspectorCanvasTypeName = canvas ?? _canvas;
            Overlay.ResultTypeName = result ?? _result;
            // Must follow the assignments: the panel caches its look-up, even a failed one, and
            // would otherwise go on with the types of an earlier test.
            Overlay.ForgetTypes();
            FakeProbe.Reset();
        }

        /// <summary>
        /// Runs at the end of the test's using scope, also when an assertion throws, so a failed
        /// test doesn't pass its names on to the next.
        /// </summary>
        public void Dispose()
        {
            Overlay.Inspector3DTypeName = _3d;
            Overlay.InspectorCanvasTypeName = _canvas;
            Overlay.ResultTypeName = _result;
            Overlay.ForgetTypes();
            FakeProbe.Reset();
        }
    }

    /// <summary>
    /// With on set to false the panel stays hidden.
    /// </summary>
    private static Overlay Panel(bool on = true)
    {
        var overlay = new GameObject("DebugOverlay").AddComponent<Overlay>();
        overlay.forceShowInRelease = on;
        return overlay;
    }

    /// <summary>A world ad quad 6 m in front of the main camera, facing it, with its click collider.</summary>
    private static GameObject WorldAd(Transform parent, string name = "IMMERSIVEINGAMEDISPLAY_3D_1")
    {
        // The tag is what lets Camera.main find the new camera; an existing main camera is kept.
        if (Camera.main == null) new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var ad = new GameObject(name);
        ad.transform.SetParent(parent, false);
        // Sets the world position after parenting, so the 6 m hold wherever the parent stands. The
        // area share expected in the full-view test depends on this distance and on the 2 by 1
        // quad.
        ad.transform.position = new Vector3(0f, 0f, 6f);
        ad.AddComponent<MeshFilter>().sharedMesh = new MeshBuilder().Quad(Vector3.Zero, new Vector2(2f, 1f)).ToMesh();
        ad.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit"));
        ad.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 0.02f);
        return ad;
    }

    /// <summary>
    /// Copies the texts into an array, so a later refresh can't change what a test has already
    /// read.
    /// </summary>
    private static string[] Texts(Overlay o) => o.lines.Select(l => l.Text).ToArray();

    [Fact]
    public void With_its_default_settings_the_panel_neither_polls_nor_draws()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames();
        var overlay = Panel(on: false);
        WorldAd(overlay.transform);
        Assert.True(overlay.showOverlay);
        Assert.False(overlay.ShouldDraw);
        // 20 frames are 2.5 s, ten times the shortest refresh gap, so a polling panel would have
        // filled its lines by now.
        host.Step(20, DT);
        Assert.Empty(overlay.lines);
        Assert.Equal(default, overlay.lastPanelRect);
        Assert.Null(overlay.transform.GetChild(0).gameObject.GetComponent<MobileAdsSdk.Internal.ImmersiveViewabilityProbe3D>());
    }

    /// <summary>
    /// The first case asks for 0.1 s but is held to 0.25 s, which is 2 frames of 0.125 s; 1 s is
    /// above that floor and gives 8.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(0.25f, 2)]
    [InlineData(1f, 8)]
    public void It_refreshes_at_its_poll_interval_but_never_more_than_four_times_a_second(float interval, int framesApart)
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames();
        var overlay = Panel();
        overlay.pollInterval = interval;
        var ad = WorldAd(overlay.transform);
        // Hands the ad over directly, because the loop's renaming takes away the name prefix the
        // search goes by.
        overlay.adRoot = ad;
        var refreshedAt = new System.Collections.Generic.List<int>();
        // 17 frames leave room for two gaps even at the slowest setting: refreshes at 1, 9 and 17.
        for (var frame = 1; frame <= 17; frame++)
        {
            // The new name is set before the step, so the first line shows it only if the panel
            // refreshed in this very frame.
            ad.name = "ad" + frame;
            host.Step(1, DT);
            if (overlay.lines[0].Text.StartsWith("Ad GO: ad" + frame + " ", StringComparison.Ordinal)) refreshedAt.Add(frame);
        }
        Assert.Equal(1, refreshedAt[0]);
        Assert.All(refreshedAt.Zip(refreshedAt.Skip(1)), pair => Assert.Equal(framesApart, pair.Second - pair.First));
    }

    [Fact]
    public void A_world_ad_in_full_view_passes_every_check()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames();
        var overlay = Panel();
        var ad = WorldAd(overlay.transform);
        host.Step(1, DT);
        Assert.Equal(
        [
            "Ad GO: IMMERSIVEINGAMEDISPLAY_3D_1 active=True",
            "Inspector: ImmersiveViewabilityProbe3D (3D)",
            "Visible: OK | Viewable",
            "Angle: OK | Viewable | angle=0",
            "On Screen: OK | Viewable",
            "Area: OK | Viewable | area=2.5%",
            "Occlusion: OK | Viewable",
            "Viewability: Viewable",
            "Clickability: Clickable | Clickable",
        ], Texts(overlay));
        Assert.All(overlay.lines, l => Assert.True(l.Ok));
        // WorldAd attaches no inspector, so the panel itself must have added this one.
        Assert.NotNull(ad.GetComponent<MobileAdsSdk.Internal.ImmersiveViewabilityProbe3D>());
    }

    [Fact]
    public void Something_between_camera_and_ad_fails_occlusion_and_so_viewability_and_clicks()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames();
        var overlay = Panel();
        WorldAd(overlay.transform);
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 0f, 3f);
        // The wall has only a collider and nothing to draw. At half the ad's distance, 1 by 0.5
        // would hide the 2 by 1 quad, so 4 by 4 covers it amply.
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 0.2f);
        host.Step(1, DT);
        var texts = Texts(overlay);
        Assert.Contains("Occlusion: FAIL | Occluded | by Wall", texts);
        Assert.Equal("Viewability: Not Viewable", texts[^2]);
        Assert.Equal("Clickability: Not Clickable | NotClickable | not viewable", texts[^1]);
        Assert.False(overlay.lines[^1].Ok);
    }

    [Fact]
    public void Without_a_matching_child_it_reports_the_ad_missing_but_a_lone_grandchild_counts()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames();
        var overlay = Panel();
        new GameObject("Label").transform.SetParent(overlay.transform, false);
        var holder = new GameObject("Holder");
        holder.transform.SetParent(overlay.transform, false);
        host.Step(1, DT);
        // Neither child has the prefix and Holder is still empty. The Chinese part says the ad
        // must be a child object of this node.
        Assert.Equal(["Ad GO: not found (需为本节点子物体)"], Texts(overlay));
        Assert.False(overlay.lines[0].Ok);

        var lone = new GameObject("Poster");
        lone.transform.SetParent(holder.transform, false);
        Assert.Same(lone, overlay.FindAdObject());
        var named = new GameObject("IMMERSIVEINGAMEDISPLAY_CANVAS_2");
        named.transform.SetParent(overlay.transform, false);
        // The prefixed direct child wins over the lone grandchild, although it was added later.
        Assert.Same(named, overlay.FindAdObject());
    }

    [Fact]
    public void An_inactive_ad_is_reported_inactive()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames();
        var overlay = Panel();
        var ad = WorldAd(overlay.transform);
        ad.SetActive(false);
        host.Step(1, DT);
        Assert.Equal("Ad GO: IMMERSIVEINGAMEDISPLAY_3D_1 active=False", overlay.lines[0].Text);
        Assert.False(overlay.lines[0].Ok);
        Assert.Contains("Visible: FAIL | NotVisible | inactive", Texts(overlay));
    }

    /// <summary>
    /// With an unknown canvas type the panel falls back to the 3D inspector, yet the label still
    /// says Canvas, since it follows where the ad sits and not which type was found.
    /// </summary>
    [Theory]
    [InlineData(true, "Inspector: ImmersiveViewabilityProbeCanvas (Canvas)")]
    [InlineData(false, "Inspector: ImmersiveViewabilityProbe3D (Canvas)")]
    public void An_ad_on_a_canvas_takes_the_canvas_inspector_when_the_sdk_has_one(bool canvasTypeKnown, string line)
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames(canvas: canvasTypeKnown ? null : "MobileAdsSdk.Internal.NoSuchInspector");
        var overlay = Panel();
        overlay.gameObject.AddComponent<Canvas>();
        var ad = new GameObject("IMMERSIVEINGAMEDISPLAY_CANVAS_1");
        ad.transform.SetParent(overlay.transform, false);
        ad.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 250f);
        host.Step(1, DT);
        Assert.Equal(line, overlay.lines[1].Text);
        Assert.True(overlay.lines[1].Ok);
    }

    [Fact]
    public void Adding_an_inspector_swaps_out_the_other_kind()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames();
        var overlay = Panel();
        var ad = WorldAd(overlay.transform);
        // Puts the wrong kind on first; the ad has no canvas above it, so the panel wants the 3D
        // one.
        ad.AddComponent<MobileAdsSdk.Internal.ImmersiveViewabilityProbeCanvas>();
        host.Step(1, DT);
        Assert.Null(ad.GetComponent<MobileAdsSdk.Internal.ImmersiveViewabilityProbeCanvas>());
        Assert.NotNull(ad.GetComponent<MobileAdsSdk.Internal.ImmersiveViewabilityProbe3D>());
    }

    [Fact]
    public void With_adding_switched_off_an_ad_without_an_inspector_ends_the_lines()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames();
        var overlay = Panel();
        overlay.autoAddViewabilityInspector = false;
        WorldAd(overlay.transform);
        host.Step(1, DT);
        Assert.Equal("No ImmersiveViewabilityProbe3D on ad.", overlay.lines[^1].Text);
        // Ad line, inspector line and this message: no check or verdict lines follow.
        Assert.Equal(3, overlay.lines.Count);
    }

    [Fact]
    public void An_sdk_without_the_inspection_types_gets_one_red_line()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames("Sdk.Hidden.Inspector3D", "Sdk.Hidden.InspectorCanvas", "Sdk.Hidden.Result");
        var overlay = Panel();
        WorldAd(overlay.transform);
        host.Step(1, DT);
        Assert.Equal("Sdk.Hidden.Inspector3D type resolve FAILED.", overlay.lines[^1].Text);
        Assert.False(overlay.lines[^1].Ok);
        // The failed look-up is not tried again, even once the names would resolve.
        Overlay.Inspector3DTypeName = typeof(FakeProbe).FullName!;
        // Called directly, so the test needn't wait for the next poll.
        overlay.Refresh();
        // The message is built from the current name, while the failure itself comes from the
        // cached look-up.
        Assert.Equal(typeof(FakeProbe).FullName + " type resolve FAILED.", overlay.lines[^1].Text);
    }

    [Fact]
    public void Results_are_read_by_their_shape_and_a_clickable_status_in_any_letter_case_counts()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames(typeof(FakeProbe).FullName, "Sdk.Hidden.InspectorCanvas", typeof(FakeResult).FullName);
        var overlay = Panel();
        WorldAd(overlay.transform);
        host.Step(1, DT);
        Assert.Equal(
        [
            "Ad GO: IMMERSIVEINGAMEDISPLAY_3D_1 active=True",
            "Inspector: FakeProbe (3D)",
            "Visible: OK | Fine",
            "Angle: OK | Fine | head-on",
            "On Screen: FAIL | Off | left edge",
            "Area: FAIL | n/a",
            "Occlusion: FAIL | n/a",
            "Viewability: Not Viewable",
            "Clickability: Clickable | CLICKABLE",
        ], Texts(overlay));
        // Unlike in the wall test, the ad counts as clickable though it is not viewable: the
        // verdict follows the status the probe returns.
        Assert.True(overlay.lines[^1].Ok);
    }

    [Fact]
    public void Failing_checks_are_shown_with_their_cause_and_the_panel_goes_on()
    {
        using var host = HeadlessHost.Start();
        using var names = new InspectorNames(typeof(FakeProbe).FullName, "Sdk.Hidden.InspectorCanvas", typeof(FakeResult).FullName);
        // Set after InspectorNames is created, because its constructor resets FakeProbe.
        FakeProbe.viewabilityThrows = true;
        FakeProbe.clickabilityThrows = true;
        var overlay = Panel();
        WorldAd(overlay.transform);
        host.Step(1, DT);
        var texts = Texts(overlay);
        Assert.Equal("CheckViewability 异常: camera lost", texts[2]);
        Assert.Equal("CheckClickability 异常: collection=null", texts[3]);
        // The hint says that this is mostly a null collection inside the SDK, doesn't affect
        // showing the ad, and can be ignored or the overlay turned off. Its Ok is null, as it is
        // neither a pass nor a failure.
        Assert.Equal("（多为 SDK 内部 collection=null，不影响广告展示；可忽略或关 DebugOverlay）", texts[4]);
        Assert.Null(overlay.lines[4].Ok);
        Assert.Equal("Viewability: Not Viewable", texts[^1]);
        Assert.DoesNotContain(texts, t => t.StartsWith("Clickability", StringComparison.Ordinal));
    }

    [Fact]
    public void A_long_list_on_a_short_screen_is_capped_to_its_share_of_the_screen_and_scrolls()
    {
        using var host = HeadlessHost.Start(800, 480);
        using var names = new InspectorNames();
        var overlay = Panel();
        WorldAd(overlay.transform);
        host.Step(2, DT);
        // The cap is 0.92 of the 480 pixel screen height, 441.6, which the nine lines of a full
        // report exceed here.
        Assert.Equal(new Rect(8f, 8f, 720f, 0.92f * 480f), overlay.lastPanelRect);

        // A short list keeps its own height, and a narrow setting widens to the least panel width.
        overlay.adRoot = null;
        // Destroyed at once and not at the end of the frame, so the Refresh below finds no ad and
        // leaves a single line. Engine.Object is spelled out because System has an Object too.
        Engine.Object.DestroyImmediate(overlay.transform.GetChild(0).gameObject);
        overlay.guiRect = new Rect(20f, 30f, 100f, 0f);
        overlay.fontSize = 12;
        overlay.Refresh();
        // Refresh only rebuilds the lines; the step draws them and so updates lastPanelRect.
        host.Step(1, DT);
        Assert.Single(overlay.lines);
        var panel = overlay.lastPanelRect;
        Assert.Equal(new Vector2(20f, 30f), new Vector2(panel.x, panel.y));
        Assert.Equal(Overlay.MinPanelWidth, panel.width);
        Assert.True(panel.height < 0.92f * 480f, "height " + panel.height);
    }

    [Fact]
    public void The_manager_and_sdk_lines_pass_only_when_everything_is_up()
    {
        using var host = HeadlessHost.Start();
        // The scene is empty, so there is neither a manager nor a measuring camera to report.
        Assert.Equal(("Mgr: missing | Init: no | MeasureCam: null", false), (Overlay.ManagerLine().Text, Overlay.ManagerLine().Ok!.Value));
        var sdk = Overlay.SdkLine();
        Assert.Equal("SDK Supported: True | compute: " + (SystemInfo.supportsComputeShaders ? "True" : "False"), sdk.Text);
        // A support check that throws must end as a failed line and not escape to the caller.
        AdsFixture.sdk.supportCheckThrows = true;
        Assert.StartsWith("SDK Supported: False", Overlay.SdkLine().Text);
        Assert.False(Overlay.SdkLine().Ok);
    }
}
