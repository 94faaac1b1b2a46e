/*
 * Covers RenderPipeline.visibilityOnly, under which renderers still learn whether they are in view
 * while mesh draws and GUI text are left out. Each test sets the switch between steps and reads
 * the next frame's result. The switch is static and so outlives a host unless something resets it,
 * which the last test checks.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

public class VisibilityOnlyTests
{
    [Fact]
    public void Culling_alone_still_tells_renderers_when_they_come_into_and_leave_the_view_but_makes_no_draws()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        RenderScene.Camera();
        var cube = RenderScene.Cube("cube", RenderScene.Material("M"), new Vector3(0f, 0f, 10f));
        RenderPipeline.visibilityOnly = true;
        host.Step();
        Assert.True(cube.isVisible);
        Assert.DoesNotContain(recorder.draws, d => d.renderers.Contains("cube"));
        cube.transform.position = new Vector3(0f, 0f, -10f);
        host.Step(2);
        Assert.False(cube.isVisible);

        RenderPipeline.visibilityOnly = false;
        cube.transform.position = new Vector3(0f, 0f, 10f);
        host.Step();
        Assert.Contains(recorder.draws, d => d.renderers.Contains("cube"));
    }

    private sealed class Labeller : Behaviour
    {
        protected override void OnGUI() => Engine.GUI.Label(new Rect(10f, 10f, 200f, 30f), "KILLS 12");
    }

    [Fact]
    public void Culling_alone_lays_out_no_text_in_the_two_d_pass()
    {
        using var host = HeadlessHost.Start();
        new GameObject("labeller").AddComponent<Labeller>();
        host.Step();
        // Shows that the label does produce text with the switch off; without this, the absence
        // checked below would prove nothing.
        Assert.Contains(GuiFrame.drawList.commands, c => c.kind == GuiDrawKind.Text);
        RenderPipeline.visibilityOnly = true;
        host.Step();
        Assert.DoesNotContain(GuiFrame.drawList.commands, c => c.kind == GuiDrawKind.Text);
    }

    [Fact]
    public void A_new_host_draws_again()
    {
        // The first host is disposed with the switch still on, so the reset has to come from
        // disposing it or from starting the next one.
        using (HeadlessHost.Start()) RenderPipeline.visibilityOnly = true;
        using var host = HeadlessHost.Start();
        Assert.False(RenderPipeline.visibilityOnly);
    }
}
