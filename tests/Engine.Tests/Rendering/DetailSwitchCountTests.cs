using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// The benchmarks count how often meshes change level of detail. A second camera that sees a mesh at another size
/// is no change: only a mesh the first camera draws at another level than before counts.
/// </summary>
public class DetailSwitchCountTests
{
    [Fact]
    public void A_moving_mesh_two_cameras_see_at_different_sizes_counts_only_when_its_level_changes()
    {
        using var host = HeadlessHost.Start();
        RenderScene.Camera().farClipPlane = 300f;
        var far = RenderScene.Camera("Far", depth: 1f);
        far.farClipPlane = 300f;
        far.transform.position = new Vector3(0f, 0f, -75f);
        var sphere = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 8, 4).ToMesh("Sphere");
        var ball = RenderScene.Cube("ball", RenderScene.Material("M"), new Vector3(0f, 0f, 5f), mesh: sphere).transform;

        // Nudged every frame, so it never rests and is listed anew each time.
        void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                ball.position += new Vector3(0.001f, 0f, 0f);
                host.Step(1);
            }
        }

        Step(2);
        var before = RenderPipeline.detailSwitches;
        Step(10);
        Assert.Equal(before, RenderPipeline.detailSwitches);

        ball.position = new Vector3(0f, 0f, 80f);
        Step(3);
        Assert.Equal(before + 1, RenderPipeline.detailSwitches);
    }
}
