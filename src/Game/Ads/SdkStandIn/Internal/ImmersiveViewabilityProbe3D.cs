/*
 * Measures whether a quad in the world is seen through a camera, with one override per check. The
 * inherited CheckViewability runs the checks and stores their results; CheckClickability then
 * reads the stored visibility, on-screen and occlusion results before it asks CanReceiveTap, so it
 * must come second. Each check that needs the camera fetches it anew and fails with NoCamera when
 * there is none. Angle, screen position and occlusion are judged at the ad's centre, area from its
 * renderer's bounds.
 */
using System.Globalization;

namespace MobileAdsSdk.Internal;

/// <summary>Inspects a world ad: a quad facing its -z side, measured through the measure camera (or the main one).</summary>
public sealed class ImmersiveViewabilityProbe3D : ImmersiveViewabilityProbe
{
    /// <summary>Steepest view onto the ad's face, in degrees from head-on, that still counts.</summary>
    public const float MAX_ANGLE = 70f;
    /// <summary>Least share of the screen the ad must cover.</summary>
    public const float MIN_AREA = 0.005f;

    protected override ViewabilityResult CheckVisible()
    {
        var baseResult = base.CheckVisible();
        if (!baseResult.IsViewable) return baseResult;
        return GetComponent<MeshRenderer>() is { enabled: true } ? baseResult : new ViewabilityResult(false, ViewabilityStatus.NotVisible, "no renderer");
    }

    protected override ViewabilityResult CheckAngle()
    {
        if (MeasureCamera() is not { } cam) return NoCamera();
        var toAd = transform.position - cam.transform.position;
        if (toAd.LengthSquared() < 1e-8f) return new ViewabilityResult(false, ViewabilityStatus.BadAngle, "camera inside ad");
        // The face looks along -z, so a camera in front of it sees the ad along +forward: head-on
        // gives 0 degrees, edge-on 90 and the back 180, which fails.
        var angle = Vector3.Angle(transform.forward, toAd);
        var text = "angle=" + angle.ToString("0", CultureInfo.InvariantCulture);
        return angle <= MAX_ANGLE ? ViewabilityResult.Pass(text) : new ViewabilityResult(false, ViewabilityStatus.BadAngle, text);
    }

    protected override ViewabilityResult CheckOnScreen()
    {
        if (MeasureCamera() is not { } cam) return NoCamera();
        var p = cam.WorldToViewportPoint(transform.position);
        var on = p.Z > 0f && p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f;
        return on ? ViewabilityResult.Pass() : new ViewabilityResult(false, ViewabilityStatus.OffScreen);
    }

    protected override ViewabilityResult CheckArea()
    {
        if (MeasureCamera() is not { } cam) return NoCamera();
        if (GetComponent<MeshRenderer>() is not { } renderer) return new ViewabilityResult(false, ViewabilityStatus.TooSmall, "no renderer");
        var b = renderer.bounds;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // The low three bits of i pick the signs on X, Y and Z: i = 5 gives +X, -Y, +Z.
        for (var i = 0; i < 8; i++)
        {
            var corner = b.center + new Vector3((i & 1) == 0 ? -b.extents.X : b.extents.X, (i & 2) == 0 ? -b.extents.Y : b.extents.Y, (i & 4) == 0 ? -b.extents.Z : b.extents.Z);
            var v = cam.WorldToViewportPoint(corner);
            // A corner behind the camera has no usable projection. If all eight are skipped, max
            // stays below min and the area becomes 0.
            if (v.Z <= 0f) continue;
            minX = MathF.Min(minX, v.X);
            maxX = MathF.Max(maxX, v.X);
            minY = MathF.Min(minY, v.Y);
            maxY = MathF.Max(maxY, v.Y);
        }
        // Clamping counts just the part on screen: X from -0.2 to 0.3 and Y from 0.4 to 0.6 give
        // 0.3 * 0.2 = 0.06, logged as 6.0%.
        var area = maxX > minX && maxY > minY
            ? (Math.Clamp(maxX, 0f, 1f) - Math.Clamp(minX, 0f, 1f)) * (Math.Clamp(maxY, 0f, 1f) - Math.Clamp(minY, 0f, 1f))
            : 0f;
        var text = "area=" + (area * 100f).ToString("0.0", CultureInfo.InvariantCulture) + "%";
        return area >= MIN_AREA ? ViewabilityResult.Pass(text) : new ViewabilityResult(false, ViewabilityStatus.TooSmall, text);
    }

    protected override ViewabilityResult CheckOcclusion()
    {
        if (MeasureCamera() is not { } cam) return NoCamera();
        var from = cam.transform.position;
        var to = transform.position - from;
        var distance = to.Length();
        if (distance < 1e-4f) return ViewabilityResult.Pass();
        // The extra 0.05 carries the ray just past the centre, so the ad's own collider can be
        // hit; hitting nothing counts as unobstructed.
        if (!Physics.Raycast(from, to / distance, out var hit, distance + 0.05f)) return ViewabilityResult.Pass();
        var hitGo = hit.collider.gameObject;
        return hitGo == gameObject || hitGo.transform.IsChildOf(transform)
            ? ViewabilityResult.Pass()
            : new ViewabilityResult(false, ViewabilityStatus.Occluded, "by " + hitGo.name);
    }

    protected override bool CanReceiveTap() => GetComponent<Collider>() is { enabled: true };

    private static ViewabilityResult NoCamera() => new(false, ViewabilityStatus.NoCamera, "no camera");
}
