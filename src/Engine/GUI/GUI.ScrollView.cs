using System;
using System.Numerics;

namespace Engine;

public static partial class GUI
{
    /// <summary>How far one notch of the mouse wheel scrolls, in pixels.</summary>
    public const float ScrollWheelStep = 20f;

    /// <summary>A thumb never gets smaller than this, so it stays easy to grab on a long list.</summary>
    public const float MinScrollThumb = 12f;

    private const float DefaultBarSize = 12f;

    private readonly record struct ScrollDrag(int control, float grab);

    private static int s_scrollViews;
    private static ScrollDrag s_scrollDrag;

    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect) =>
        BeginScrollView(position, scrollPosition, viewRect, false, false);

    /// <summary>
    /// Starts a scrolled region: <paramref name="viewRect"/> is the content's extent, <paramref name="position"/> the
    /// window onto it. The bars show when the content does not fit (or always, if asked), take drags, clicks on
    /// their track (a page at a time) and the wheel over the region. Drawing up to <see cref="EndScrollView"/> is in
    /// the content's coordinates and cut to the window. Returns the scroll position, kept inside the content.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, bool alwaysShowHorizontal, bool alwaysShowVertical)
    {
        var hStyle = skin.horizontalScrollbar;
        var vStyle = skin.verticalScrollbar;
        var barHeight = hStyle.fixedHeight > 0f ? hStyle.fixedHeight : DefaultBarSize;
        var barWidth = vStyle.fixedWidth > 0f ? vStyle.fixedWidth : DefaultBarSize;

        // Each bar takes room from the other direction, so one may bring in the other.
        var needV = alwaysShowVertical || viewRect.height > position.height;
        var needH = alwaysShowHorizontal || viewRect.width > position.width - (needV ? barWidth : 0f);
        if (!needV && needH) needV = viewRect.height > position.height - barHeight;
        var clip = new Rect(position.x, position.y,
            MathF.Max(0f, position.width - (needV ? barWidth : 0f)), MathF.Max(0f, position.height - (needH ? barHeight : 0f)));
        var maxScroll = new Vector2(MathF.Max(0f, viewRect.width - clip.width), MathF.Max(0f, viewRect.height - clip.height));
        var scroll = Vector2.Clamp(Sanitize(scrollPosition), Vector2.Zero, maxScroll);

        // Ids are taken whether or not the bars show, so the controls after keep theirs when a bar comes or goes.
        var hId = GUIUtility.GetControlID(FocusType.Passive);
        var vId = GUIUtility.GetControlID(FocusType.Passive);
        var e = Event.current;
        if (e.type == EventType.ScrollWheel && enabled && MouseOver(position))
        {
            // A list that only scrolls sideways takes the wheel sideways.
            if (maxScroll.Y > 0f) scroll.Y += e.delta.Y * ScrollWheelStep;
            else scroll.X += (e.delta.X != 0f ? e.delta.X : e.delta.Y) * ScrollWheelStep;
            scroll = Vector2.Clamp(scroll, Vector2.Zero, maxScroll);
            e.Use();
        }
        if (needH)
            scroll.X = Scrollbar(hId, new Rect(position.x, clip.yMax, clip.width, barHeight), scroll.X, clip.width, viewRect.width, true, hStyle);
        if (needV)
            scroll.Y = Scrollbar(vId, new Rect(clip.xMax, position.y, barWidth, clip.height), scroll.Y, clip.height, viewRect.height, false, vStyle);
        if (scroll != scrollPosition) changed = true;

        BeginGroup(clip);
        // The content group is as large as need be; the window group above does the cutting.
        BeginGroup(new Rect(-scroll.X - viewRect.x, -scroll.Y - viewRect.y, 1e6f, 1e6f));
        s_scrollViews++;
        return scroll;
    }

    public static void EndScrollView()
    {
        if (s_scrollViews == 0)
        {
            Debug.LogError("GUI.EndScrollView: there is no scroll view to end; call BeginScrollView first.");
            return;
        }
        s_scrollViews--;
        EndGroup();
        EndGroup();
    }

    /// <summary>One bar: the value is the scroll offset, 0 to total - visible.</summary>
    private static float Scrollbar(int id, Rect track, float value, float visible, float total, bool horizontal, GUIStyle trackStyle)
    {
        var length = horizontal ? track.width : track.height;
        var maxValue = MathF.Max(0f, total - visible);
        var thumbLength = total > 0f ? MathF.Min(length, MathF.Max(MinScrollThumb, length * MathF.Min(1f, visible / total))) : length;
        var free = length - thumbLength;
        var thumbStart = maxValue > 0f ? value / maxValue * free : 0f;
        var thumb = horizontal
            ? new Rect(track.x + thumbStart, track.y, thumbLength, track.height)
            : new Rect(track.x, track.y + thumbStart, track.width, thumbLength);
        var e = Event.current;
        var mouse = e.mousePosition;
        var along = horizontal ? mouse.X - track.x : mouse.Y - track.y;
        switch (e.type)
        {
            case EventType.MouseDown:
                if (e.button != 0 || !enabled || !MouseOver(track)) break;
                if (thumb.Contains(mouse))
                {
                    GUIUtility.hotControl = id;
                    s_scrollDrag = new ScrollDrag(id, along - thumbStart);
                }
                else value += along < thumbStart ? -visible : visible;
                e.Use();
                break;
            case EventType.MouseDrag:
                if (GUIUtility.hotControl != id || s_scrollDrag.control != id) break;
                value = free > 0f ? (along - s_scrollDrag.grab) / free * maxValue : 0f;
                e.Use();
                break;
            case EventType.MouseUp:
                if (GUIUtility.hotControl != id) break;
                GUIUtility.hotControl = 0;
                s_scrollDrag = default;
                e.Use();
                break;
            case EventType.Repaint:
                if (s_target is null) break;
                DrawStyle(track, GUIContent.none, trackStyle, trackStyle.normal, false);
                var thumbStyle = skin.button;
                DrawStyle(thumb, GUIContent.none, thumbStyle, GUIUtility.hotControl == id ? thumbStyle.active : thumbStyle.normal, false);
                break;
        }
        return Math.Clamp(value, 0f, maxValue);
    }

    private static Vector2 Sanitize(Vector2 v) => new(float.IsFinite(v.X) ? v.X : 0f, float.IsFinite(v.Y) ? v.Y : 0f);
}
