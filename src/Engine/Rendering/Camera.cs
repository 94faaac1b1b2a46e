using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}

/// <summary>
/// A view of the world drawn into a viewport rectangle of the screen; cameras draw by depth, lowest first.
/// View space is left-handed like the world: +x right, +y up, +z forward. Screen points are pixels with the
/// origin at the lower left; viewport points are 0..1 across the camera's own rectangle; the z of a screen or
/// viewport point is the distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    internal static readonly List<Camera> enabledCameras = new();

    public float depth;
    /// <summary>Normalised viewport rectangle, origin at the lower left.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;
    public float orthographicSize = 5f;
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 0f);
    public int cullingMask = -1;

    private float _aspect = -1f;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in enabledCameras)
                if (c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    public static Camera? current { get; internal set; }

    public static Camera[] allCameras => enabledCameras.ToArray();
    public static int allCamerasCount => enabledCameras.Count;

    /// <summary>The viewport rectangle in screen pixels; the normalised rectangle is clipped to the screen first.</summary>
    public Rect pixelRect
    {
        get
        {
            var x0 = Mathf.Clamp01(rect.xMin);
            var y0 = Mathf.Clamp01(rect.yMin);
            var x1 = Mathf.Clamp01(rect.xMax);
            var y1 = Mathf.Clamp01(rect.yMax);
            return Rect.MinMaxRect(x0 * Screen.width, y0 * Screen.height, x1 * Screen.width, y1 * Screen.height);
        }
        set
        {
            var w = Math.Max(1, Screen.width);
            var h = Math.Max(1, Screen.height);
            rect = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    public int pixelWidth => Math.Max(0, (int)MathF.Round(pixelRect.width));
    public int pixelHeight => Math.Max(0, (int)MathF.Round(pixelRect.height));

    /// <summary>Width over height of the viewport, unless set; <see cref="ResetAspect"/> goes back to the viewport's.</summary>
    public float aspect
    {
        get
        {
            if (_aspect > 0f) return _aspect;
            var r = pixelRect;
            return r.height > 0f ? r.width / r.height : 1f;
        }
        set => _aspect = value > 0f ? value : -1f;
    }

    public void ResetAspect() => _aspect = -1f;

    /// <summary>World to view space (+z forward), from the camera's position and rotation; its scale is ignored.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(cameraToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Matrix4x4 cameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>
    /// View space to clip space, for row vectors (clip = view * projection). Clip x, y and z run -1..1 after the
    /// divide by w, z from the near plane to the far one.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            var n = nearClipPlane;
            var f = Math.Max(farClipPlane, n + 1e-4f);
            var depthRange = f - n;
            if (orthographic)
            {
                var size = Math.Max(orthographicSize, 1e-6f);
                return new Matrix4x4(
                    1f / (size * aspect), 0f, 0f, 0f,
                    0f, 1f / size, 0f, 0f,
                    0f, 0f, 2f / depthRange, 0f,
                    0f, 0f, -(f + n) / depthRange, 1f);
            }
            var scale = 1f / MathF.Tan(Math.Clamp(fieldOfView, 1e-3f, 179f) * Mathf.Deg2Rad * 0.5f);
            return new Matrix4x4(
                scale / aspect, 0f, 0f, 0f,
                0f, scale, 0f, 0f,
                0f, 0f, (f + n) / depthRange, 1f,
                0f, 0f, -2f * f * n / depthRange, 0f);
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = Vector3.Transform(position, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var x = position.X * 2f - 1f;
        var y = position.Y * 2f - 1f;
        Vector3 view;
        if (orthographic)
        {
            view = new Vector3(x * orthographicSize * aspect, y * orthographicSize, position.Z);
        }
        else
        {
            var halfHeight = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f) * position.Z;
            view = new Vector3(x * halfHeight * aspect, y * halfHeight, position.Z);
        }
        return Vector3.Transform(view, cameraToWorldMatrix);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + position.X * r.width, r.y + position.Y * r.height, position.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        var w = r.width > 0f ? r.width : 1f;
        var h = r.height > 0f ? r.height : 1f;
        return new Vector3((position.X - r.x) / w, (position.Y - r.y) / h, position.Z);
    }

    /// <summary>A ray from the near plane through the viewport point; parallel to forward when orthographic.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var origin = ViewportToWorldPoint(new Vector3(position.X, position.Y, nearClipPlane));
        var direction = orthographic ? transform.forward : origin - transform.position;
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    protected override void OnEnable() => enabledCameras.Add(this);
    protected override void OnDisable() => enabledCameras.Remove(this);
}
