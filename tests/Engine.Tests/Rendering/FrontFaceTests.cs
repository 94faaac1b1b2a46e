/*
 * Compares the triangles GeometryBuffer.FrontFaces keeps with a separate calculation of their
 * winding on the screen. Triangles fills a buffer with random triangles and notes which way each
 * winds, using the view-projection matrix of the last frame. FrontFaces gets just the viewer
 * vector of the same camera list, so both sides must come from one stepped frame. Two smaller
 * tests cover a mirrored view and a real cube in a batch.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// Batches hand the rasteriser only the triangles that face the camera: exactly those that wind clockwise on the
/// screen, as front faces do, whatever the camera.
/// </summary>
public class FrontFaceTests
{
    /// <summary>
    /// Perspective and orthographic poses, since an orthographic camera looks along one direction
    /// while a perspective one looks from a point.
    /// </summary>
    public static IEnumerable<object[]> Cameras() =>
    [
        [false, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f)],
        [false, new Vector3(3f, 7f, -16f), new Vector3(20f, -35f, 0f)],
        [false, new Vector3(-40f, 10f, 200f), new Vector3(60f, 120f, 10f)],
        [true, new Vector3(0f, 5f, -5f), new Vector3(45f, 0f, 0f)],
        [true, new Vector3(2f, -1f, 7f), new Vector3(-10f, 200f, 30f)],
    ];

    /// <summary>Random triangles in front of the camera, either way round, with their winding on the screen.</summary>
    private static (GeometryBuffer buffer, bool[] clockwise) Triangles(Camera camera, Matrix4x4 viewProjection)
    {
        // The fixed seed gives the same triangles in each run, so a failure can be repeated.
        var random = new System.Random(3);
        var buffer = new GeometryBuffer();
        var clockwise = new List<bool>();
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        while (clockwise.Count < 300)
        {
            // Centres lie at least 4 units ahead and corners at most 2√3, about 3.46, from them.
            // Each corner therefore stays in front of the camera, and the division by W below
            // cannot flip its sign.
            var centre = camera.transform.TransformPoint(new Vector3(R(-3f, 3f), R(-2f, 2f), R(4f, 40f)));
            var p = new Vector3[3];
            for (var k = 0; k < 3; k++) p[k] = centre + new Vector3(R(-2f, 2f), R(-2f, 2f), R(-2f, 2f));
            var screen = p.Select(v =>
            {
                var c = Vector4.Transform(new Vector4(v, 1f), viewProjection);
                // The division by W gives the position on the screen with Y up; the winding would
                // be wrong without it in perspective.
                return new Vector2(c.X / c.W, c.Y / c.W);
            }).ToArray();
            var e1 = screen[1] - screen[0];
            var e2 = screen[2] - screen[0];
            // Twice the signed area, negative for clockwise. The corners (0,0), (0,1), (1,0) give
            // 0 × 0 - 1 × 1 = -1, so they count as a front face.
            var area = e1.X * e2.Y - e1.Y * e2.X;
            // Leave out the nearly edge-on ones: which way they go is down to rounding, and they cover no pixel.
            if (MathF.Abs(area) < 1e-4f) continue;
            // Reserved after the skip above, so the triangles that are left out take no vertices.
            // Triangle t then owns vertices 3t to 3t + 2, which the test needs to turn an index
            // back into a triangle number.
            var first = buffer.Reserve(3, 3);
            foreach (var v in p) buffer.AddVertex(v, Vector3.UnitY, default, Vector2.Zero);
            buffer.AddTriangle(first, first + 1, first + 2);
            clockwise.Add(area < 0f);
        }
        return (buffer, clockwise.ToArray());
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_triangles_kept_are_those_that_wind_clockwise_on_the_screen(bool orthographic, Vector3 position, Vector3 euler)
    {
        using var host = HeadlessHost.Start(800, 480);
        var camera = RenderScene.Camera();
        camera.orthographic = orthographic;
        camera.orthographicSize = 6f;
        camera.farClipPlane = 400f;
        camera.transform.position = position;
        camera.transform.eulerAngles = euler;
        // The camera's list and its matrices belong to a rendered frame, so the pose must be set
        // before this step.
        host.Step(1);
        var list = RenderPipeline.lastFrame.cameras.Single();
        var (buffer, clockwise) = Triangles(camera, list.viewProjection);

        // Starts empty and is passed by reference, so FrontFaces has to supply an array that is
        // large enough. The count returned is in indices, and entries past it mean nothing.
        var into = Array.Empty<ushort>();
        var count = buffer.FrontFaces(list.viewer, ref into);

        // Three indices make a triangle, and dividing its first index by 3 gives its number: index
        // 6 belongs to triangle 2.
        var kept = Enumerable.Range(0, count / 3).Select(t => into[t * 3] / 3).ToArray();
        var expected = Enumerable.Range(0, clockwise.Length).Where(t => clockwise[t]).ToArray();
        Assert.Equal(expected, kept);
        // About half of the 300 random triangles should face the camera. The range rules out a run
        // where nearly all or none do and the comparison proves little.
        Assert.InRange(kept.Length, 100, 200);
        // The corners must come out in their first order, because a swap would turn the winding
        // round.
        for (var t = 0; t < count / 3; t++)
            Assert.Equal(new[] { kept[t] * 3, kept[t] * 3 + 1, kept[t] * 3 + 2 }, into.Skip(t * 3).Take(3).Select(i => (int)i));
    }

    [Fact]
    public void A_mirrored_view_keeps_the_other_side()
    {
        // The mirror goes between view and projection, so it flips X as the camera sees it. That
        // reverses the winding on the screen, and the viewer vector must change sign to match.
        // Both vectors are normalised because their length does not affect which side is kept.
        var view = Matrix4x4.CreateTranslation(0f, 0f, 5f);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(1f, 1.5f, 0.3f, 100f);
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

        Assert.Equal(-Vector4.Normalize(RenderPipeline.Viewer(view * projection)), Vector4.Normalize(RenderPipeline.Viewer(view * mirror * projection)));
    }

    [Fact]
    public void The_meshes_of_a_frame_give_the_same_faces_as_the_meshes_seen_from_the_camera_do()
    {
        // A cube seen from the front shows one face: two of its twelve triangles.
        using var host = HeadlessHost.Start();
        RenderScene.Camera();
        RenderScene.Cube("cube", RenderScene.Material("M"), new Vector3(0f, 0f, 10f));
        host.Step(1);
        var list = RenderPipeline.lastFrame.cameras.Single();
        var buffer = list.commands.Single().geometry!;

        var into = Array.Empty<ushort>();
        // Two triangles of three indices each.
        Assert.Equal(6, buffer.FrontFaces(list.viewer, ref into));
        // The near face lies at z = 9.5 and the far one at 10.5, so the limit of 9.6 tells them
        // apart.
        Assert.All(into.Take(6), i => Assert.True(buffer.positions[i].Z < 9.6f));
    }
}
