/*
 * Checks the on-screen diagnostic tools: the texture memory panel, the mesh report, the device
 * text and the frame-rate counter. A test that needs the engine starts a HeadlessHost first, adds
 * the tool as a component to a new object and then steps frames, because the tools do their work
 * as frames run. Results are read from the component's public fields, from a LogCapture or from
 * the commands of the last drawn GUI frame. The pure size calculations are called directly with
 * numbers and need no host.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Quarrion.DevTools;
using Quarrion.UI;
using Xunit;
using static Game.Tests.UI.UIFixtures;

namespace Game.Tests.DevTools;

public class DiagnosticsTests
{
    /// <summary>
    /// Gives the device text and the counter the GUIText they write to, on the same object the tool
    /// is then added to. The host must already be running, as this creates engine objects.
    /// </summary>
    private static GUIText TextObject(string name)
    {
        var text = new GameObject(name).AddComponent<GUIText>();
        text.font = Font.defaultFont;
        text.transform.position = new Vector3(0.5f, 0.5f, 0f);
        return text;
    }

    // ---- texture memory

    [Theory]
    [InlineData(TextureFormat.RGBA32, 64, 64, false, 16384L)]
    [InlineData(TextureFormat.RGB24, 10, 10, false, 300L)]
    [InlineData(TextureFormat.DXT1, 64, 32, false, 1024L)]
    [InlineData(TextureFormat.PVRTC_RGB2, 16, 16, false, 64L)]
    // Mip levels halve each side with the fraction dropped: 8x4, 4x2, 2x1, 1x0.
    [InlineData(TextureFormat.RGBA32, 8, 4, true, 128L + 32L + 8L)]
    // An unlisted format counts nothing.
    [InlineData((TextureFormat)99, 64, 64, false, 0L)]
    public void Texture_bytes_follow_the_format_and_every_mip_level(TextureFormat format, int w, int h, bool mips, long expected)
    {
        using var host = HeadlessHost.Start();
        // Bytes are pixels times the size of one pixel: 64 x 64 at 4 bytes is 16384, and DXT1 at
        // half a byte makes 64 x 32 into 1024. With mips the levels are summed, and the 1x0 level
        // adds nothing.
        Assert.Equal(expected, UtilAssetsInfo.getTextureBytes(new Texture2D(w, h, format, mips)));
    }

    /// <summary>
    /// The unit is picked from the unrounded value. So 1023.999 stays in KB although it prints as
    /// 1024.00, while 1024 becomes 1.00M and 3584 / 1024 gives 3.50M.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00KB")]
    [InlineData(1023.999f, "1024.00KB")]
    [InlineData(1024f, "1.00M")]
    [InlineData(3584f, "3.50M")]
    public void Size_text_switches_to_megabytes_at_1024_KB(float kb, string expected) =>
        Assert.Equal(expected, UtilAssetsInfo.getSizeStr(kb));

    [Fact]
    public void The_panel_lists_every_texture_largest_first_and_a_refresh_counts_the_total_afresh()
    {
        using var host = HeadlessHost.Start();
        // No reference to these textures is handed to the panel; it has to find them through the
        // engine by itself.
        new Texture2D(16, 16) { name = "small" };
        new Texture2D(64, 64) { name = "big" };
        new Texture2D(32, 32, (TextureFormat)99) { name = "odd" };
        new Texture2D(16, 16) { name = "small2" };
        var panel = new GameObject("panel").AddComponent<UtilAssetsInfo>();
        host.Step();
        // Other loaded textures may be listed too, so only the four names made here are kept
        // before the order is compared.
        var listed = panel.textures.Select(t => t.name).Where(n => n is "small" or "big" or "odd" or "small2").ToArray();
        // At 4 bytes a pixel big takes 16 KB and the two small ones 1 KB each. The tie stays in
        // creation order, and odd comes last because its unlisted format counts 0 bytes.
        Assert.Equal(new[] { "big", "small", "small2", "odd" }, listed);
        // A format value without a name prints as its number, here 99.
        Assert.Contains("odd (32*32)\n0.00KB(99)", panel.texutureInfoStrList);
        Assert.Contains("big (64*64)\n16.00KB(RGBA32)", panel.texutureInfoStrList);
        Assert.Equal(panel.texturesMemoryList.Sum(), panel.totalTextureMemory, 3);
        // The first step has already counted once. A total that was not reset would be three times
        // the sum after these two refreshes.
        panel.refresh();
        panel.refresh();
        Assert.Equal(panel.texturesMemoryList.Sum(), panel.totalTextureMemory, 3);
        Assert.Equal(UtilAssetsInfo.getSizeStr(panel.totalTextureMemory), panel.totoalMemoryStr);
    }

    [Fact]
    public void The_panel_button_opens_the_list_with_its_count_and_a_scroll_view()
    {
        using var host = HeadlessHost.Start(800, 480);
        var panel = new GameObject("panel").AddComponent<UtilAssetsInfo>();
        host.Step(2);
        // The list must start closed, or finding its count line after the tap would prove nothing.
        Assert.DoesNotContain(GuiFrame.drawList.commands, c => c.text.StartsWith("texures asset count:"));
        // The button sits under a gap of a tenth of the screen: 48 px, plus its margin.
        host.Input.Tap(400, 480 - 60);
        // The tap has to be handled and the opened list drawn before the draw list is read.
        host.Step(3);
        Assert.True(panel.isShow);
        // Single also fails if the count line is drawn twice in the frame.
        var count = GuiFrame.drawList.commands.Single(c => c.text.StartsWith("texures asset count:"));
        Assert.Equal("texures asset count:" + panel.textures.Length + " || " + panel.totoalMemoryStr, count.text);
        Assert.Contains(GuiFrame.drawList.commands, c => c.text == "refresh");
    }

    // ---- mesh report

    [Theory]
    [InlineData(87381, 0, 0, 1, 0, 0, 0, 1024, "1024kb")]
    [InlineData(87467, 0, 0, 0, 0, 0, 0, 1025, "1.0009766m")]
    [InlineData(4, 4, 0, 6, 0, 4, 0, 0, "0kb")]
    [InlineData(100, 100, 100, 300, 100, 100, 100, 7, "7kb")]
    public void Mesh_memory_counts_each_array_by_its_components(int v, int n, int t, int i, int c, int uv, int uv2, int kb, string text)
    {
        // At 12 bytes a vertex and 4 an index, 87381 x 12 + 4 is 1048576 bytes, exactly 1024 KB.
        // Fractions are dropped: 87467 x 12 bytes is just over 1025 KB, and the small mesh of the
        // third row comes to 0.
        Assert.Equal(kb, UtilMeshData.getMemoryKB(v, n, t, i, c, uv, uv2));
        // Here 1024 still prints as kb and only 1025 turns into megabytes, unlike getSizeStr,
        // which switches at 1024 itself.
        Assert.Equal(text, UtilMeshData.getMemoryStr(kb));
    }

    [Fact]
    public void The_mesh_report_logs_its_counts_once_between_its_warnings()
    {
        using var host = HeadlessHost.Start();
        // Capture starts before the component exists, so no line of its report can be missed.
        using var log = new LogCapture();
        var go = new GameObject("quad");
        go.AddComponent<MeshFilter>().sharedMesh = new Mesh
        {
            vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One],
            triangles = [0, 1, 2, 2, 1, 3],
        };
        go.AddComponent<UtilMeshData>();
        // Three frames are run so that a report repeated on each update would show up as extra
        // lines.
        host.Step(3);
        // The whole log is compared, so order counts and an extra line fails. Six indices are
        // reported as two triangles, and the 72 bytes of positions and indices round down to 0kb.
        Assert.Equal(new[]
        {
            (LogType.Warning, "<<start show mesh data:quad"),
            (LogType.Log, "verticals count:4"),
            (LogType.Log, "triangles count:2"),
            (LogType.Log, "normals count:0"),
            (LogType.Log, "tagents count:0"),
            (LogType.Log, "uv count:0"),
            (LogType.Log, "uv2 count:0"),
            (LogType.Log, "colors count:0"),
            (LogType.Log, "memory:0kb"),
            (LogType.Warning, "end show mesh data:quad>>"),
        }, log.lines.ToArray());
    }

    [Fact]
    public void A_mesh_filter_without_a_mesh_is_reported_and_skipped()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var go = new GameObject("empty");
        go.AddComponent<MeshFilter>();
        go.AddComponent<UtilMeshData>();
        // An object with no MeshFilter at all must stay silent; the single expected line belongs
        // to the filter whose mesh is missing.
        new GameObject("bare").AddComponent<UtilMeshData>();
        host.Step(2);
        Assert.Single(log.lines);
        Assert.Contains("empty", log.lines[0].message);
    }

    // ---- device capabilities

    [Fact]
    public void Device_capabilities_fill_the_text_and_the_button_switches_it()
    {
        using var host = HeadlessHost.Start(800, 480);
        LayerCamera();
        var text = TextObject("sys");
        var info = text.gameObject.AddComponent<UtilSystemInfo>();
        host.Step();
        // The text is read by position below, so adding or moving a line in the tool shifts these
        // indices.
        var lines = info.systemInfo.Split('\n');
        Assert.Equal(10, lines.Length);
        Assert.Equal("GraphicsMemory: " + SystemInfo.graphicsMemorySize, lines[0]);
        Assert.Equal("graphicsDeviceName: Headless", lines[2]);
        Assert.Equal("supportsShadows: False", lines[5]);
        Assert.Equal("supportsRenderTextures: True", lines[6]);
        Assert.Equal("supportedRenderTargetCount: 1", lines[8]);
        Assert.Equal(info.systemInfo, text.text);
        // The button sits after a gap of 90 % of the width and a tenth of the height.
        host.Input.Tap(760, 480 - 60);
        // Each tap flips the text's enabled flag, so the second tap at the same spot brings it
        // back.
        host.Step(3);
        Assert.False(text.enabled);
        host.Input.Tap(760, 480 - 60);
        host.Step(3);
        Assert.True(text.enabled);
        Assert.Contains(GuiFrame.drawList.commands, c => c.text.StartsWith("GraphicsMemory: "));
    }

    // ---- frame-rate counter

    [Theory]
    [InlineData(1f / 60f, "FPS:60.00FPS", 0f, 1f, 0f)]
    [InlineData(1f / 25f, "FPS:25.00FPS", 1f, 0.92156863f, 0.015686275f)]
    [InlineData(1f / 10f, "FPS:10.00FPS", 1f, 0f, 0f)]
    public void The_counter_shows_the_average_rate_coloured_by_how_smooth_it_is(float dt, string expected, float r, float g, float b)
    {
        using var host = HeadlessHost.Start();
        LayerCamera();
        var text = TextObject("counter");
        text.gameObject.AddComponent<FPS>();
        host.StepSeconds(1.2f, dt);
        Assert.Equal(expected, text.text);
        // Green stands for 60 frames a second, the engine's yellow (235/255 green, 4/255 blue) for
        // 25 and red for 10. The comparison is exact.
        Assert.Equal(new Color(r, g, b, 1f), text.material!.color);
        // The object was made as "counter"; the component renames it.
        Assert.Equal("FPS", text.gameObject.name);
    }

    [Fact]
    public void A_paused_stretch_does_not_spoil_the_average()
    {
        using var host = HeadlessHost.Start();
        var text = TextObject("counter");
        text.gameObject.AddComponent<FPS>();
        host.Step(10);
        // Scaled frame time is 0 while paused, so a rate taken from these 30 frames would divide
        // by zero. They must leave the average at 60.
        Time.timeScale = 0f;
        host.Step(30);
        Time.timeScale = 1f;
        host.StepSeconds(1f);
        Assert.Equal("FPS:60.00FPS", text.text);
    }

    [Fact]
    public void Without_a_text_the_counter_says_so_and_stops()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var fps = new GameObject("bare").AddComponent<FPS>();
        host.Step(2);
        Assert.True(log.Has(LogType.Log, "UtilityFramesPerSecond needs a GUIText component!"));
        // The counter switches itself off, so it does not go on updating without a text to write
        // to.
        Assert.False(fps.enabled);
    }

    [Fact]
    public void A_second_counter_in_a_later_scene_removes_itself_and_the_first_keeps_counting()
    {
        using var host = HeadlessHost.Start();
        // The callbacks build their scene when it is loaded, so the second counter does not exist
        // until scene 2 is loaded.
        SceneManager.Register(1, "first", () => TextObject("a").gameObject.AddComponent<FPS>());
        SceneManager.Register(2, "second", () => TextObject("b").gameObject.AddComponent<FPS>());
        host.LoadScene(1);
        // Taken before the second load, so that a replaced instance can be told from the surviving
        // one.
        var first = FPS.instance!;
        host.LoadScene(2);
        host.StepSeconds(1f);
        Assert.Same(first, FPS.instance);
        // Passing true includes inactive objects; a duplicate that was only switched off would
        // still be counted.
        Assert.Single(Engine.Object.FindObjectsOfType<FPS>(true));
        Assert.Equal("FPS:60.00FPS", first.GetComponent<GUIText>()!.text);
    }
}
