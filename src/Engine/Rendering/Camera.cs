using System.Collections.Generic;

namespace Engine;

public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}

/// <summary>A view of the world drawn into a viewport rectangle of the screen; cameras draw by depth, lowest first.</summary>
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

    public static Camera[] allCameras => enabledCameras.ToArray();
    public static int allCamerasCount => enabledCameras.Count;

    protected override void OnEnable() => enabledCameras.Add(this);
    protected override void OnDisable() => enabledCameras.Remove(this);
}
