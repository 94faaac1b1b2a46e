/*
 * Loads the showcase scene with only its diagnostics section and checks that what the tools hold
 * really reaches the screen. Both Register calls and the section filter must come before
 * LoadScene, which builds the scene from them. The test then compares the drawn texts with the
 * panel's own fields.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.DevTools;
using Xunit;

namespace Game.Tests.DevTools;

public class ShowcaseDiagnosticsTests
{
    [Fact]
    public void The_diagnostics_section_shows_its_panel_its_texts_and_a_row_per_texture()
    {
        using var host = HeadlessHost.Start();
        Quarrion.GameBootstrap.Register();
        Showcase.Register();
        Showcase.only.Add("Diagnostics");
        try
        {
            host.LoadScene(Showcase.SceneIndex);
            // Sixty frames give the counter time to average and show its rate.
            host.Step(60);
        }
        finally
        {
            // The filter is static and would otherwise carry over into later tests, even after a
            // failed load.
            Showcase.only.Clear();
        }
        var texts = GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Text).Select(c => c.text).ToArray();
        Assert.Contains("Textures Memory", texts);
        Assert.Contains("sys-info", texts);
        Assert.Contains("FPS:60.00FPS", texts);
        Assert.Contains(texts, t => t.StartsWith("GraphicsMemory: "));
        var panel = Engine.Object.FindObjectOfType<UtilAssetsInfo>()!;
        Assert.NotEmpty(panel.textures);
        Assert.Contains("texures asset count:" + panel.textures.Length + " || " + panel.totoalMemoryStr, texts);
        Assert.All(panel.texutureInfoStrList, line => Assert.Contains(line, texts));
    }
}
