/*
 * Checks when a renderer wholly beyond the fog's end is left out of the draw calls. That is
 * allowed if the camera clears to the fog's own colour, because the shape could not be told from
 * the background. Each case places one cube, steps a frame and looks for its name among the
 * recorded draws.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

public class FogCullingTests
{
    /// <summary>
    /// Serves as the fog colour and, in the rows marked "sky", as the background too, so the two
    /// match exactly.
    /// </summary>
    private static readonly Color Sky = new(0.36f, 0.42f, 0.49f);

    // The camera sits at the origin looking along +z; the fog ends at 50 m.
    [Theory]
    [InlineData("fogged past the end, sky in the fog's colour", 80f, true, "sky", CameraClearFlags.SolidColor, false)]
    [InlineData("past the end, but reaching back inside it", 50.4f, true, "sky", CameraClearFlags.SolidColor, true)]
    [InlineData("inside the fog's end", 40f, true, "sky", CameraClearFlags.SolidColor, true)]
    [InlineData("fog off", 80f, false, "sky", CameraClearFlags.SolidColor, true)]
    [InlineData("sky of another colour shows the fogged shape", 80f, true, "other", CameraClearFlags.SolidColor, true)]
    [InlineData("a depth-only clear keeps the picture underneath", 80f, true, "sky", CameraClearFlags.Depth, true)]
    [InlineData("no clear at all", 80f, true, "sky", CameraClearFlags.Nothing, true)]
    public void A_renderer_the_fog_hides_completely_is_left_out_of_the_draws(string _, float z, bool fog, string background,
        CameraClearFlags clear, bool drawn)
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        var camera = RenderScene.Camera();
        // Keeps the cube at 80 units within the far plane, so its absence from the draws is down
        // to the fog.
        camera.farClipPlane = 200f;
        camera.clearFlags = clear;
        camera.backgroundColor = background == "sky" ? Sky : Color.black;
        RenderSettings.fog = fog;
        RenderSettings.fogColor = Sky;
        RenderSettings.fogStartDistance = 10f;
        RenderSettings.fogEndDistance = 50f;
        var r = RenderScene.Cube("cube", RenderScene.Material("M"), new Vector3(0f, 0f, z));
        host.Step();
        // The nearest face decides, not the centre: a cube at 80 starts at 79.5, past the end at
        // 50, but one at 50.4 starts at 49.9 and must be drawn.
        Assert.Equal(drawn, recorder.draws.Any(d => d.renderers.Contains("cube")));
        // The fog changes what is drawn, not what the camera sees.
        Assert.True(r.isVisible);
    }
}
