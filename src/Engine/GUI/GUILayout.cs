/*
 * Runs every layout call in one of two modes, chosen by GUILayoutUtility.recording. While
 * recording, calls describe their groups and entries to GUILayoutUtility, and controls hand back
 * neutral results. Otherwise the same calls collect the computed rectangles in order and pass them
 * to GUI, which draws and handles input. Each Begin call needs its matching End, because areas and
 * scroll views also open groups in GUI that must be closed in step with the layout groups.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Controls placed by automatic layout: each call takes the next rectangle of its group instead of one given by
/// hand. Groups stack their items vertically or horizontally; an area is a vertical group at a fixed rectangle
/// (the whole screen by default). The same calls must run in the same order in the Layout event and the event
/// after it; see <see cref="GUILayoutUtility"/>.
/// </summary>
public static class GUILayout
{
    // ---- options

    public static GUILayoutOption Width(float width) => new(GUILayoutOption.Kind.FixedWidth, width);
    public static GUILayoutOption Height(float height) => new(GUILayoutOption.Kind.FixedHeight, height);
    public static GUILayoutOption MinWidth(float width) => new(GUILayoutOption.Kind.MinWidth, width);
    public static GUILayoutOption MinHeight(float height) => new(GUILayoutOption.Kind.MinHeight, height);
    /// <summary>
    /// The option carries a float, so the flag travels as 1 for true and 0 for false.
    /// </summary>
    public static GUILayoutOption ExpandWidth(bool expand) => new(GUILayoutOption.Kind.StretchWidth, expand ? 1f : 0f);
    public static GUILayoutOption ExpandHeight(bool expand) => new(GUILayoutOption.Kind.StretchHeight, expand ? 1f : 0f);

    // ---- areas and groups

    public static void BeginArea(Rect screenRect) => BeginArea(screenRect, GUIContent.none, GUIStyle.none);
    public static void BeginArea(Rect screenRect, string text) => BeginArea(screenRect, new GUIContent(text), GUI.skin.box);
    public static void BeginArea(Rect screenRect, GUIStyle style) => BeginArea(screenRect, GUIContent.none, style);

    /// <summary>
    /// Opens the layout group first, then a GUI group at its rectangle, so content is clipped to
    /// the area and placed relative to its corner. Unlike a scroll view, the GUI group is opened
    /// while recording too, so EndArea needs no flag to know whether there is one to close.
    /// </summary>
    public static void BeginArea(Rect screenRect, GUIContent content, GUIStyle style)
    {
        var area = GUILayoutUtility.BeginGroup(() => new GUILayoutArea(screenRect, style));
        GUI.BeginGroup(area.screenRect, content, style);
    }

    /// <summary>
    /// Closes the GUI group only if the layout group handed back is an area. A mismatched call, or
    /// a null result, therefore leaves GUI's group stack as it was.
    /// </summary>
    public static void EndArea()
    {
        if (GUILayoutUtility.EndGroup(nameof(EndArea)) is GUILayoutArea) GUI.EndGroup();
    }

    public static void BeginVertical(params GUILayoutOption[] options) => BeginVertical(GUIStyle.none, options);
    public static void BeginVertical(GUIStyle style, params GUILayoutOption[] options) => BeginRun(true, style, options);
    /// <summary>
    /// The returned group is ignored because BeginRun opens nothing in GUI that would need closing.
    /// </summary>
    public static void EndVertical() => GUILayoutUtility.EndGroup(nameof(EndVertical));

    public static void BeginHorizontal(params GUILayoutOption[] options) => BeginHorizontal(GUIStyle.none, options);
    public static void BeginHorizontal(GUIStyle style, params GUILayoutOption[] options) => BeginRun(false, style, options);
    public static void EndHorizontal() => GUILayoutUtility.EndGroup(nameof(EndHorizontal));

    /// <summary>
    /// Shared by vertical and horizontal groups. It opens no GUI group, so children are not clipped
    /// to the run and keep the coordinates of the enclosing area.
    /// </summary>
    private static void BeginRun(bool vertical, GUIStyle style, GUILayoutOption[] options)
    {
        var g = GUILayoutUtility.BeginGroup(() => new GUILayoutGroup(vertical, style, options));
        // The background waits for the pass after recording, when g.rect is used, and is drawn
        // before the children so that it lies behind them.
        if (!GUILayoutUtility.recording && style.normal.background is not null) GUI.Box(g.rect, GUIContent.none, style);
    }

    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GUILayoutOption[] options) =>
        BeginScrollView(scrollPosition, false, false, options);

    /// <summary>A scroll view sized by the layout around content laid out inside it; returns the scroll position.</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, bool alwaysShowHorizontal, bool alwaysShowVertical, params GUILayoutOption[] options)
    {
        // While recording, the caller's position goes back unchanged and no GUI scroll view is
        // opened.
        var g = GUILayoutUtility.BeginGroup(() => new GUILayoutScrollGroup(alwaysShowHorizontal, alwaysShowVertical, options));
        if (GUILayoutUtility.recording) return scrollPosition;
        // EndScrollView reads this mark to decide whether GUI has a scroll view to close. Without
        // it, the recording pass would end one that was never begun and log an error.
        g.openedScrollView = true;
        return GUI.BeginScrollView(g.rect, scrollPosition, g.viewRect, g.alwaysShowHorizontal, g.alwaysShowVertical);
    }

    public static void EndScrollView()
    {
        if (GUILayoutUtility.EndGroup(nameof(EndScrollView)) is GUILayoutScrollGroup { openedScrollView: true }) GUI.EndScrollView();
    }

    // ---- spaces

    /// <summary>A gap of <paramref name="pixels"/> along the current group's direction.</summary>
    public static void Space(float pixels)
    {
        // The gap has size only along the group's direction: Space(10) records 0 by 10 in a
        // vertical group and 10 by 0 in a horizontal one.
        if (GUILayoutUtility.recording)
        {
            var vertical = GUILayoutUtility.currentIsVertical;
            GUILayoutUtility.Add(new GUILayoutEntry(vertical ? 0f : pixels, vertical ? pixels : 0f, false, false, null));
            return;
        }
        // The gap's rectangle is taken and dropped; skipping this would hand it to the next
        // control and shift all that follow in the group.
        GUILayoutUtility.Next();
    }

    /// <summary>A gap that takes the spare room along the current group's direction.</summary>
    public static void FlexibleSpace()
    {
        if (GUILayoutUtility.recording)
        {
            var vertical = GUILayoutUtility.currentIsVertical;
            // Zero size with stretch only along the group's direction: height in a vertical group,
            // width in a horizontal one.
            GUILayoutUtility.Add(new GUILayoutEntry(0f, 0f, !vertical, vertical, null));
            return;
        }
        GUILayoutUtility.Next();
    }

    // ---- controls

    public static void Label(string? text, params GUILayoutOption[] options) => Label(new GUIContent(text), GUI.skin.label, options);
    public static void Label(Texture? image, params GUILayoutOption[] options) => Label(new GUIContent(image), GUI.skin.label, options);
    public static void Label(GUIContent content, params GUILayoutOption[] options) => Label(content, GUI.skin.label, options);
    public static void Label(string? text, GUIStyle style, params GUILayoutOption[] options) => Label(new GUIContent(text), style, options);

    /// <summary>
    /// No recording check is needed here, since GUI.Label returns at once outside Repaint. GetRect
    /// still has to run in both modes to keep the entries in step.
    /// </summary>
    public static void Label(GUIContent content, GUIStyle style, params GUILayoutOption[] options) =>
        GUI.Label(GUILayoutUtility.GetRect(content, style, options), content, style);

    public static void Box(string? text, params GUILayoutOption[] options) => Box(new GUIContent(text), GUI.skin.box, options);
    public static void Box(GUIContent content, params GUILayoutOption[] options) => Box(content, GUI.skin.box, options);
    public static void Box(string? text, GUIStyle style, params GUILayoutOption[] options) => Box(new GUIContent(text), style, options);

    public static void Box(GUIContent content, GUIStyle style, params GUILayoutOption[] options) =>
        GUI.Box(GUILayoutUtility.GetRect(content, style, options), content, style);

    public static bool Button(string? text, params GUILayoutOption[] options) => Button(new GUIContent(text), GUI.skin.button, options);
    public static bool Button(Texture? image, params GUILayoutOption[] options) => Button(new GUIContent(image), GUI.skin.button, options);
    public static bool Button(GUIContent content, params GUILayoutOption[] options) => Button(content, GUI.skin.button, options);
    public static bool Button(string? text, GUIStyle style, params GUILayoutOption[] options) => Button(new GUIContent(text), style, options);

    /// <summary>
    /// GetRect runs before the recording test, so the button has its entry in both modes. While
    /// recording, the short circuit returns false without calling GUI.Button, so no click is
    /// handled and no control id is taken.
    /// </summary>
    public static bool Button(GUIContent content, GUIStyle style, params GUILayoutOption[] options)
    {
        var rect = GUILayoutUtility.GetRect(content, style, options);
        return !GUILayoutUtility.recording && GUI.Button(rect, content, style);
    }

    public static bool Toggle(bool value, string? text, params GUILayoutOption[] options) => Toggle(value, new GUIContent(text), GUI.toggleStyle, options);
    public static bool Toggle(bool value, GUIContent content, params GUILayoutOption[] options) => Toggle(value, content, GUI.toggleStyle, options);
    public static bool Toggle(bool value, string? text, GUIStyle style, params GUILayoutOption[] options) => Toggle(value, new GUIContent(text), style, options);

    /// <summary>
    /// Returns the given value while recording, so a caller that assigns the result back to its own
    /// variable keeps its state through the Layout event.
    /// </summary>
    public static bool Toggle(bool value, GUIContent content, GUIStyle style, params GUILayoutOption[] options)
    {
        var rect = GUILayoutUtility.GetRect(content, style, options);
        return GUILayoutUtility.recording ? value : GUI.Toggle(rect, value, content, style);
    }
}
