/*
 * Checks the text a GUI label leaves in the draw list. A small behaviour draws one label in OnGUI,
 * the host steps a frame, and the single text command in GuiFrame.drawList is compared with the
 * plain text expected.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

public class LabelPlainTextTests
{
    /// <summary>
    /// Labels are drawn from within OnGUI, so the test needs a behaviour on an object in the scene.
    /// </summary>
    private sealed class Labeller : Behaviour
    {
        public string text = "";

        protected override void OnGUI() => Engine.GUI.Label(new Rect(0, 0, 400, 100), text);
    }

    [Theory]
    [InlineData("Wave 12", "Wave 12")]
    [InlineData("two\r\nlines", "two\nlines")]
    [InlineData("a\tb", "a\tb")]
    [InlineData("<b>bold</b> <color=#FF0000>red</color>", "bold red")]
    [InlineData("<notatag>", "<notatag>")]
    public void A_label_records_its_text_without_markup_or_carriage_returns(string text, string plain)
    {
        using var host = HeadlessHost.Start();
        // The text is set before the step, so the label already has it when OnGUI runs.
        new GameObject("labeller").AddComponent<Labeller>().text = text;
        host.Step();
        var recorded = GuiFrame.drawList.commands.Single(c => c.kind == GuiDrawKind.Text).text;
        Assert.Equal(plain, recorded);
        // Text that needs no cleaning is kept as it is, so labels drawn every frame make no new strings.
        if (plain == text) Assert.Same(text, recorded);
    }
}
