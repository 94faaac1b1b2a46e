using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// What one camera draws this frame, in order: where, with which matrices, light and fog, and the draw calls
/// (culled, sorted by render queue and material, transparent ones back to front, batched).
/// </summary>
public sealed class CameraRenderList
{
    public Camera camera = null!;
    /// <summary>Screen pixels, origin at the lower left.</summary>
    public Rect pixelRect;
    public CameraClearFlags clearFlags;
    public Color backgroundColor;
    /// <summary>World to view space, +z forward (row vectors).</summary>
    public Matrix4x4 view;
    /// <summary>View to clip space, -1..1 on every axis after the divide (row vectors).</summary>
    public Matrix4x4 projection;
    public Matrix4x4 viewProjection;
    public Vector3 cameraPosition;
    public Vector3 cameraRight;
    public Vector3 cameraUp;
    public Vector3 cameraForward;
    /// <summary>
    /// Where the camera sees from, in homogeneous world coordinates: its position with w 1, or for an orthographic
    /// camera the direction back along its view with w 0. A triangle faces the camera when the plane through it,
    /// turned outwards by its winding, gives this a positive value; a mirrored view turns it round, as it turns
    /// the winding on the screen.
    /// </summary>
    public Vector4 viewer;

    public bool hasLight;
    /// <summary>The direction the sun's light travels, in the world.</summary>
    public Vector3 lightDirection;
    /// <summary>The sun's colour times its intensity.</summary>
    public Color lightColor;
    public Color ambient;
    public bool fog;
    public Color fogColor;
    public float fogStart;
    public float fogEnd;

    public readonly List<DrawCommand> commands = new();
}
