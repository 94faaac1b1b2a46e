namespace Quarrion.Content.UI;

/// <summary>
/// The switch clips. Screens slide up into place in 0.25 s and drop away in 0.2 s; the door halves close in 0.5 s
/// (a slow start and a hard stop, with the gate sound) and open in 0.45 s.
/// </summary>
public static class UIClips
{
    public const string UI_SHOW = "ui_show";
    public const string UI_HIDE = "ui_hide";
    public const string DOOR_CLOSE = "door_close";
    public const string DOOR_OPEN = "door_open";

    public const float UI_SHOW_SECONDS = 0.25f;
    public const float UI_HIDE_SECONDS = 0.2f;
    public const float DOOR_CLOSE_SECONDS = 0.5f;
    public const float DOOR_OPEN_SECONDS = 0.45f;

    /// <summary>How far below its place a screen starts and ends its slide, as a share of the screen's height.</summary>
    public const float SLIDE = 0.12f;

    /// <summary>The door halves' centres, as shares of the screen's height, closed and open.</summary>
    public const float DOOR_TOP_CLOSED = 0.75f;
    public const float DOOR_TOP_OPEN = 1.3f;
    public const float DOOR_BOTTOM_CLOSED = 0.25f;
    public const float DOOR_BOTTOM_OPEN = -0.3f;

    public const string DOOR_TOP = "door_top";
    public const string DOOR_BOTTOM = "door_bottom";

    public static AnimationClip uiShow => AnimationClip.Build(UI_SHOW)
        .Keys(KeyInterpolation.Smooth)
        .Move("", (0f, new Vector2(0f, -SLIDE)), (UI_SHOW_SECONDS, Vector2.Zero));

    public static AnimationClip uiHide => AnimationClip.Build(UI_HIDE)
        .Keys(KeyInterpolation.Smooth)
        .Move("", (0f, Vector2.Zero), (UI_HIDE_SECONDS, new Vector2(0f, -SLIDE)));

    public static AnimationClip doorClose => AnimationClip.Build(DOOR_CLOSE)
        .Move(DOOR_TOP, (0f, new Vector2(0.5f, DOOR_TOP_OPEN)), (DOOR_CLOSE_SECONDS * 0.6f, new Vector2(0.5f, 0.95f)), (DOOR_CLOSE_SECONDS, new Vector2(0.5f, DOOR_TOP_CLOSED)))
        .Move(DOOR_BOTTOM, (0f, new Vector2(0.5f, DOOR_BOTTOM_OPEN)), (DOOR_CLOSE_SECONDS * 0.6f, new Vector2(0.5f, 0.05f)), (DOOR_CLOSE_SECONDS, new Vector2(0.5f, DOOR_BOTTOM_CLOSED)));

    public static AnimationClip doorOpen => AnimationClip.Build(DOOR_OPEN)
        .Keys(KeyInterpolation.Smooth)
        .Move(DOOR_TOP, (0f, new Vector2(0.5f, DOOR_TOP_CLOSED)), (DOOR_OPEN_SECONDS, new Vector2(0.5f, DOOR_TOP_OPEN)))
        .Move(DOOR_BOTTOM, (0f, new Vector2(0.5f, DOOR_BOTTOM_CLOSED)), (DOOR_OPEN_SECONDS, new Vector2(0.5f, DOOR_BOTTOM_OPEN)));
}
