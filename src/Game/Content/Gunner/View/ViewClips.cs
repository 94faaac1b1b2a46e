using Quarrion.Gunner;
using Quarrion.UI;

namespace Quarrion.Content.Gunner.View;

/// <summary>
/// The turret view's clips: the camera holder's shakes and its "camera_in" settle, the drive-in's motion, the black
/// fade, and the radar's sweep and blip pulses. Every shake ends at rest, so clips of different layers never leave the
/// view off its mount.
/// </summary>
public static class ViewClips
{
    public const string DRIVE_IN = "car_in";
    public const string BLACK_FADE = "img_black_fade";
    public const string RADAR_SCAN = "radar_scan";
    /// <summary>Where the drive-in's vehicle starts, behind the spot it brakes on.</summary>
    public const float DRIVE_IN_START_Z = -38f;

    public static AnimationClip[] cameraHolderClips() =>
    [
        AnimationClip.Build(CameraController.CLIP_SHAKE)
            .Position("", (0f, Vector3.Zero), (0.03f, new Vector3(0.012f, 0.018f, -0.04f)), (0.1f, Vector3.Zero))
            .Rotation("", (0f, Vector3.Zero), (0.03f, new Vector3(-0.35f, 0.1f, 0f)), (0.1f, Vector3.Zero)).clip,
        AnimationClip.Build(CameraController.CLIP_ROCKET_EMIT)
            .Position("", (0f, Vector3.Zero), (0.05f, new Vector3(0f, 0.03f, -0.18f)), (0.35f, Vector3.Zero))
            .Rotation("", (0f, Vector3.Zero), (0.05f, new Vector3(-2.2f, 0f, 0.4f)), (0.35f, Vector3.Zero)).clip,
        AnimationClip.Build(CameraController.CLIP_DAMAGED)
            .Rotation("", (0f, Vector3.Zero), (0.05f, new Vector3(1.4f, -1.2f, 2.5f)), (0.14f, new Vector3(-0.8f, 1f, -1.6f)),
                (0.24f, new Vector3(0.4f, -0.4f, 0.8f)), (0.4f, Vector3.Zero)).clip,
        AnimationClip.Build(CameraController.CLIP_EXPLODE)
            .Position("", (0f, Vector3.Zero), (0.05f, new Vector3(0.12f, 0.1f, 0f)), (0.12f, new Vector3(-0.1f, -0.06f, 0f)),
                (0.22f, new Vector3(0.06f, 0.04f, 0f)), (0.34f, new Vector3(-0.03f, -0.02f, 0f)), (0.5f, Vector3.Zero))
            .Rotation("", (0f, Vector3.Zero), (0.05f, new Vector3(-1.5f, 0.8f, 1.5f)), (0.12f, new Vector3(1.1f, -0.6f, -1.1f)),
                (0.22f, new Vector3(-0.6f, 0.3f, 0.6f)), (0.5f, Vector3.Zero)).clip,
        AnimationClip.Build(CameraController.CLIP_EXPLODE_LITTLE)
            .Position("", (0f, Vector3.Zero), (0.05f, new Vector3(0.04f, 0.03f, 0f)), (0.12f, new Vector3(-0.03f, -0.02f, 0f)), (0.3f, Vector3.Zero))
            .Rotation("", (0f, Vector3.Zero), (0.05f, new Vector3(-0.5f, 0.3f, 0.5f)), (0.3f, Vector3.Zero)).clip,
        AnimationClip.Build(CameraController.CLIP_CAR_DIE)
            .Position("", (0f, Vector3.Zero), (0.1f, new Vector3(0.15f, -0.2f, 0f)), (0.5f, new Vector3(-0.1f, -0.6f, 0f)), (1.4f, new Vector3(0f, -0.9f, 0f)))
            .Rotation("", (0f, Vector3.Zero), (0.1f, new Vector3(3f, 2f, 6f)), (0.5f, new Vector3(8f, -2f, -4f)), (1.4f, new Vector3(14f, 0f, 9f))).clip,
        AnimationClip.Build(CameraController.CLIP_CAMERA_IN)
            .Position("", (0f, new Vector3(0f, 0.6f, -1.2f)), (0.9f, Vector3.Zero))
            .Rotation("", (0f, new Vector3(12f, 0f, 0f)), (0.9f, Vector3.Zero)).clip,
    ];

    /// <summary>
    /// The vehicle rolls in from behind and brakes on its spot at 1.5 s while the view, low at its front quarter,
    /// follows it in.
    /// </summary>
    public static AnimationClip driveIn(string carHolderPath, string cameraPath) =>
        AnimationClip.Build(DRIVE_IN)
            .Position(carHolderPath, (0f, new Vector3(0f, 0f, DRIVE_IN_START_Z)), (0.9f, new Vector3(0f, 0f, -9f)), (1.5f, new Vector3(0f, 0f, -0.6f)),
                (1.75f, new Vector3(0f, 0f, 0.15f)), (2.1f, Vector3.Zero), (3f, Vector3.Zero))
            .Rotation(carHolderPath, (0f, Vector3.Zero), (1.5f, Vector3.Zero), (1.7f, new Vector3(-2.5f, 0f, 0f)), (2.1f, Vector3.Zero), (3f, Vector3.Zero))
            .Position(cameraPath, (0f, new Vector3(5.5f, 2.4f, 9.5f)), (3f, new Vector3(4.6f, 2.8f, 8.2f)))
            .Rotation(cameraPath, (0f, new Vector3(3f, 190f, 0f)), (1.5f, new Vector3(8f, 205f, 0f)), (3f, new Vector3(10f, 209f, 0f))).clip;

    /// <summary>Into black by 0.6 s (the turret view takes over behind it at 0.7 s), out again by 1.9 s.</summary>
    public static AnimationClip blackFade() =>
        AnimationClip.Build(BLACK_FADE)
            .Color("", typeof(GUITexture), "color", (0f, new Color(0.5f, 0.5f, 0.5f, 0f)), (0.6f, new Color(0.5f, 0.5f, 0.5f, 0.5f)),
                (1f, new Color(0.5f, 0.5f, 0.5f, 0.5f)), (1.9f, new Color(0.5f, 0.5f, 0.5f, 0f))).clip;

    /// <summary>The sweep: a ring grows from the centre to the rim and fades, over and over.</summary>
    public static AnimationClip radarScan(float radius) =>
        AnimationClip.Build(RADAR_SCAN, WrapMode.Loop)
            .Rect("", typeof(GUITexture), "pixelInset", (0f, new Rect(-2f, -2f, 4f, 4f)), (1.6f, new Rect(-radius, -radius, 2f * radius, 2f * radius)),
                (2f, new Rect(-radius, -radius, 2f * radius, 2f * radius)))
            .Color("", typeof(GUITexture), "color", (0f, new Color(0.5f, 0.5f, 0.5f, 0.5f)), (1.6f, new Color(0.5f, 0.5f, 0.5f, 0f)),
                (2f, new Color(0.5f, 0.5f, 0.5f, 0f))).clip;

    /// <summary>A blip's pulse; at the vehicle it throbs harder between its colour and white.</summary>
    public static AnimationClip blipPulse(string name, Color colour, bool attack)
    {
        var high = attack ? new Color(0.5f, 0.5f, 0.5f, 0.5f) : colour;
        var low = colour with { a = attack ? 0.5f : 0.18f };
        var period = attack ? 0.5f : 1f;
        return AnimationClip.Build(name, WrapMode.Loop)
            .Color("", typeof(GUITexture), "color", (0f, high), (period * 0.5f, low), (period, high)).clip;
    }
}
