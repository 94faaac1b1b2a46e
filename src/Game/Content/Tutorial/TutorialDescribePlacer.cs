using Quarrion.Tutorial;

namespace Quarrion.Content.Tutorial;

/// <summary>
/// Keeps the describe panel off what its step points at: the panel stands at the top of the screen unless the
/// target is up there (the durability bar, the gauge), and then it moves to the bottom, its "Tap to continue" with it.
/// </summary>
public sealed class TutorialDescribePlacer : Behaviour
{
    /// <summary>Targets above this share of the screen's height send the panel down.</summary>
    public const float HIGH_TARGET = 0.6f;

    /// <summary>How far the panel moves down, as a share of the screen's height.</summary>
    public float dropToBottom = 0.72f;

    public Transform? touchToContinue;

    private float? _panelY;
    private float? _touchY;

    protected override void OnEnable()
    {
        var tc = TutorialController.instance;
        var drop = tc != null && targetHeight(tc) > HIGH_TARGET ? -dropToBottom : 0f;
        place(transform, ref _panelY, drop);
        if (touchToContinue != null) place(touchToContinue, ref _touchY, drop);
    }

    private static float targetHeight(TutorialController tc)
    {
        if (tc.currentBt != null) return tc.currentBt.getCenterPos().Y;
        if (tc.currentHighlightImg != null)
        {
            var r = tc.currentHighlightImg.GetScreenRect();
            return (r.y + r.height * 0.5f) / Screen.height;
        }
        var type = tc.currentTutotialData?.highlightType ?? TutorialHighlightType.NULL;
        return type >= TutorialHighlightType.FINGER_UP ? tc.highLightSceenPos.Y : 0f;
    }

    // Each piece moves from where the overlay first put it.
    private static void place(Transform t, ref float? rest, float drop)
    {
        var p = t.localPosition;
        rest ??= p.Y;
        t.localPosition = new Vector3(p.X, rest.Value + drop, p.Z);
    }
}
