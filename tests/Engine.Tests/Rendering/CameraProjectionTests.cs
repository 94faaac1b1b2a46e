/*
 * Checks that a camera's conversions between world, screen and viewport space agree with each
 * other and with hand-worked pixel positions. Tests start a headless host, build a camera through
 * Make, convert points and compare the results with a small tolerance. The host is 800 by 480
 * pixels, and the expected numbers rest on that size. Cameras feeds the theories that must hold
 * for any pose, while the remaining tests put the camera at the origin so the expected values can
 * be worked out by hand.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

public class CameraProjectionTests
{
    // Perspective or orthographic, a viewport rectangle, and a camera pose.
    public static IEnumerable<object[]> Cameras()
    {
        // The plain case: full screen, at the origin, unrotated. The later rows add partial
        // viewports and tilted poses, so that a mistake in the offset or the rotation cannot
        // cancel out.
        yield return [false, new Rect(0f, 0f, 1f, 1f), new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f)];
        yield return [false, new Rect(0.5f, 0.25f, 0.5f, 0.5f), new Vector3(3f, 2f, -8f), new Vector3(20f, -35f, 0f)];
        yield return [false, new Rect(0f, 0.5f, 0.25f, 0.5f), new Vector3(-4f, 10f, 2f), new Vector3(60f, 120f, 10f)];
        yield return [true, new Rect(0f, 0f, 1f, 1f), new Vector3(0f, 5f, -5f), new Vector3(45f, 0f, 0f)];
        yield return [true, new Rect(0.1f, 0.6f, 0.3f, 0.4f), new Vector3(2f, -1f, 7f), new Vector3(-10f, 200f, 30f)];
    }

    /// <summary>
    /// Sets both the orthographic size and the field of view whatever the mode. Tests rely on these
    /// values: a half height of 4 units and an angle of 50 degrees.
    /// </summary>
    private static Camera Make(bool ortho, Rect rect, Vector3 position, Vector3 euler)
    {
        var go = new GameObject("cam");
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.orthographicSize = 4f;
        cam.fieldOfView = 50f;
        cam.rect = rect;
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        return cam;
    }

    /// <summary>
    /// Compares by distance rather than by component, because a round trip through the projection
    /// and its inverse leaves rounding errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [MemberData(nameof(Cameras))]
    public void World_to_screen_and_back_returns_the_point(bool ortho, Rect rect, Vector3 position, Vector3 euler)
    {
        using var host = HeadlessHost.Start(800, 480);
        var cam = Make(ortho, rect, position, euler);
        // The points are given in camera space with positive Z, so they lie in front of the camera
        // whatever its pose.
        foreach (var local in new[] { new Vector3(0f, 0f, 5f), new Vector3(1.5f, -0.5f, 12f), new Vector3(-2f, 1f, 3f) })
        {
            var world = cam.transform.TransformPoint(local);
            var screen = cam.WorldToScreenPoint(world);
            // Screen Z is the distance along the camera's forward axis in world units, not a depth
            // squeezed into 0 to 1. Converting back needs that distance.
            Assert.Equal(local.Z, screen.Z, 3);
            Near(world, cam.ScreenToWorldPoint(screen));
            var viewport = cam.WorldToViewportPoint(world);
            Near(world, cam.ViewportToWorldPoint(viewport));
        }
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Screen_ray_starts_on_the_near_plane_and_passes_through_the_screen_point(bool ortho, Rect rect, Vector3 position, Vector3 euler)
    {
        using var host = HeadlessHost.Start(800, 480);
        var cam = Make(ortho, rect, position, euler);
        var r = cam.pixelRect;
        // A point off the centre, 30% across and 80% up the camera's own rectangle, so swapped or
        // flipped axes would show.
        var screen = new Vector3(r.x + r.width * 0.3f, r.y + r.height * 0.8f, 0f);
        var ray = cam.ScreenPointToRay(screen);
        // The dot product with forward measures depth alone; in perspective the origin also lies
        // off to the side of the axis.
        Assert.Equal(cam.nearClipPlane, Vector3.Dot(ray.origin - cam.transform.position, cam.transform.forward), 3);
        var far = cam.ScreenToWorldPoint(screen with { Z = 20f });
        // Projects the far point onto the ray. If the ray really passes through it, walking that
        // distance from the origin lands on it again.
        var along = Vector3.Dot(far - ray.origin, ray.direction);
        Near(far, ray.GetPoint(along));
        // Orthographic rays are parallel, so the direction does not depend on the pixel.
        if (ortho) Near(cam.transform.forward, ray.direction);
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Viewport_corners_are_the_corners_of_the_camera_rectangle_on_screen(bool ortho, Rect rect, Vector3 position, Vector3 euler)
    {
        using var host = HeadlessHost.Start(800, 480);
        var cam = Make(ortho, rect, position, euler);
        var lowerLeft = cam.ViewportToScreenPoint(new Vector3(0f, 0f, 1f));
        var upperRight = cam.ViewportToScreenPoint(new Vector3(1f, 1f, 1f));
        // For the rectangle (0.5, 0.25, 0.5, 0.5) the corners are (400, 120) and (800, 360). Z
        // passes through unchanged.
        Near(new Vector3(rect.x * 800f, rect.y * 480f, 1f), lowerLeft);
        Near(new Vector3((rect.x + rect.width) * 800f, (rect.y + rect.height) * 480f, 1f), upperRight);
        // The aspect comes from the camera's rectangle in pixels, not from the whole screen: 400
        // by 240 gives 1.667 for that same rectangle.
        Assert.Equal(rect.width * 800f / (rect.height * 480f), cam.aspect, 4);
        Near(new Vector3(cam.pixelRect.center, 10f), cam.WorldToScreenPoint(cam.transform.position + cam.transform.forward * 10f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_origin_is_lower_left_with_right_and_up_of_the_camera_on_the_right_and_top(bool ortho)
    {
        using var host = HeadlessHost.Start(800, 480);
        var cam = Make(ortho, new Rect(0f, 0f, 1f, 1f), Vector3.Zero, Vector3.Zero);
        var right = cam.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        var up = cam.WorldToScreenPoint(new Vector3(0f, 1f, 10f));
        // The screen's centre is (400, 240). One unit to the right must raise X and leave Y alone,
        // and one unit up the reverse.
        Assert.True(right.X > 400f && MathF.Abs(right.Y - 240f) < 1e-3f);
        Assert.True(up.Y > 240f && MathF.Abs(up.X - 400f) < 1e-3f);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_and_perspective_field_of_view_the_full_angle()
    {
        using var host = HeadlessHost.Start(800, 480);
        var ortho = Make(true, new Rect(0f, 0f, 1f, 1f), Vector3.Zero, Vector3.Zero);
        // With a size of 4 the view reaches from -4 to 4, so y = 4 is the top edge, viewport Y 1.
        // The depth of 30 has no influence.
        Assert.Equal(1f, ortho.WorldToViewportPoint(new Vector3(0f, 4f, 30f)).Y, 4);
        var persp = Make(false, new Rect(0f, 0f, 1f, 1f), Vector3.Zero, Vector3.Zero);
        // Half of the 50 degrees lies above the axis, so at depth 10 the top edge is at tan(25°) ×
        // 10, about 4.66.
        var edge = MathF.Tan(25f * MathF.PI / 180f) * 10f;
        Assert.Equal(1f, persp.WorldToViewportPoint(new Vector3(0f, edge, 10f)).Y, 4);
    }

    [Fact]
    public void A_viewport_hanging_off_the_screen_is_clipped_to_it()
    {
        using var host = HeadlessHost.Start(800, 480);
        var cam = Make(false, new Rect(0.75f, -0.5f, 0.5f, 1f), Vector3.Zero, Vector3.Zero);
        // Unclipped, the rectangle would span x 600 to 1000 and y -240 to 240. Cut to the screen
        // it leaves 600 to 800 and 0 to 240, hence 200 by 240 pixels.
        Assert.Equal(Rect.MinMaxRect(600f, 0f, 800f, 240f), cam.pixelRect);
        Assert.Equal(200, cam.pixelWidth);
        Assert.Equal(240, cam.pixelHeight);
    }
}
