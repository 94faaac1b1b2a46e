/*
 * Puts together a curtain, a two-part door, a camera for them and the UISwitcher that ties them
 * together and is returned. Each call to build makes a fresh set of objects and keeps no reference
 * to it. The curtain and both door halves carry CURTAIN_LAYER, the one bit in the camera's mask,
 * so a piece added without that layer would not be drawn by it.
 */
using Quarrion.UI;

namespace Quarrion.Content.UI;

/// <summary>
/// A scene's screen stack with its two common animations, the fading curtain and the closing door, drawn by a camera
/// of their own over everything else on a layer no other camera renders.
/// </summary>
public static class SwitchRig
{
    public const int CURTAIN_LAYER = 31;
    public const float CURTAIN_CAMERA_DEPTH = 10f;
    public const float CURTAIN_SECONDS = 0.3f;

    /// <summary>Builds the rig; with <paramref name="doorClosed"/> the scene starts behind the closed door.</summary>
    public static UISwitcher build(bool doorClosed)
    {
        var camGo = new GameObject("CameraCurtain");
        var cam = camGo.AddComponent<Camera>();
        cam.depth = CURTAIN_CAMERA_DEPTH;
        cam.cullingMask = 1 << CURTAIN_LAYER;
        // Clearing depth alone keeps the picture of the cameras below, which shows through the
        // half-faded curtain and around the moving door.
        cam.clearFlags = CameraClearFlags.Depth;
        camGo.AddComponent<GUILayer>();
        cam.enabled = doorClosed;

        var curtainGo = new GameObject("Curtain") { layer = CURTAIN_LAYER };
        curtainGo.transform.position = new Vector3(0.5f, 0.5f, 0f);
        curtainGo.transform.localScale = new Vector3(1f, 1f, 0f);
        var curtainTex = curtainGo.AddComponent<GUITexture>();
        curtainTex.texture = UIKit.curtain;
        curtainTex.color = new Color(1f, 1f, 1f, 0f);
        curtainTex.enabled = false;
        var curtain = curtainGo.AddComponent<UIShowHideAnimCurtain>();
        curtain.curtain = curtainTex;
        curtain.animTime = CURTAIN_SECONDS;

        var doorGo = new GameObject("Door") { layer = CURTAIN_LAYER };
        var anim = doorGo.AddComponent<Animation>();
        // With no automatic play the halves rest at the heights given below until a clip is
        // started.
        anim.playAutomatically = false;
        anim.AddClip(UIClips.doorClose, UIClips.DOOR_CLOSE);
        anim.AddClip(UIClips.doorOpen, UIClips.DOOR_OPEN);
        half(doorGo.transform, UIClips.DOOR_TOP, true, doorClosed ? UIClips.DOOR_TOP_CLOSED : UIClips.DOOR_TOP_OPEN);
        half(doorGo.transform, UIClips.DOOR_BOTTOM, false, doorClosed ? UIClips.DOOR_BOTTOM_CLOSED : UIClips.DOOR_BOTTOM_OPEN);
        var door = doorGo.AddComponent<UIShowHideAnimtion>();
        door.animationHolder = anim;
        // Showing a screen opens the door and hiding it closes the door, so the names cross over
        // here.
        door.strShowAnim = UIClips.DOOR_OPEN;
        door.strHideAnim = UIClips.DOOR_CLOSE;

        var switcherGo = new GameObject("UISwitcher");
        var switcher = switcherGo.AddComponent<UISwitcher>();
        switcher.commonShowHideAnimList = [curtain, door];
        switcher.cameraCurtain = cam;
        return switcher;
    }

    /// <summary>
    /// The name must match the path in the door clips, which move the halves by it. A half is 0.5
    /// high around y: closed at 0.75 it covers 0.5 to 1, open at 1.3 it starts at 1.05, off the
    /// screen.
    /// </summary>
    private static void half(Transform door, string name, bool top, float y)
    {
        var go = new GameObject(name) { layer = CURTAIN_LAYER };
        go.transform.SetParent(door, false);
        go.transform.localPosition = new Vector3(0.5f, y, 0f);
        go.transform.localScale = new Vector3(1f, 0.5f, 0f);
        var tex = go.AddComponent<GUITexture>();
        tex.texture = UIKit.doorHalf(top);
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
    }
}
