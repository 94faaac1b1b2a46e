using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The bookkeeping of automatic layout. Each drawer's OnGUI runs once for the Layout event, in which the GUILayout
/// calls only say what they hold; the tree is then measured and placed, and the very next run (the input or
/// repaint event) hands the placed rectangles back to the same calls in the same order.
/// </summary>
public static class GUILayoutUtility
{
    private enum Mode
    {
        Off,
        Record,
        Replay,
    }

    private static readonly List<GUILayoutGroup> s_stack = new();
    // Each drawer's layout run is placed by the run right after it, so one root serves every drawer in turn.
    private static readonly GUILayoutGroup s_root = new(true, null, null);
    private static GUILayoutGroup? s_ready;
    private static Mode s_mode;
    private static bool s_repaint;
    private static bool s_mismatch;

    /// <summary>A rectangle of the given size in the current layout group, for drawing with the plain GUI calls.</summary>
    public static Rect GetRect(float width, float height, params GUILayoutOption[] options)
    {
        if (s_mode == Mode.Record)
        {
            Add(new GUILayoutEntry(width, height, false, false, options));
            return new Rect(0f, 0f, 1f, 1f);
        }
        return Next()?.rect ?? default;
    }

    /// <summary>A rectangle that fits the content in the style, in the current layout group.</summary>
    public static Rect GetRect(GUIContent content, GUIStyle style, params GUILayoutOption[] options)
    {
        if (s_mode == Mode.Record)
        {
            Add(new GUILayoutEntry(style, content, options));
            return new Rect(0f, 0f, 1f, 1f);
        }
        return Next()?.rect ?? default;
    }

    internal static bool recording => s_mode == Mode.Record;

    internal static bool currentIsVertical => current?.isVertical ?? true;

    private static GUILayoutGroup? current => s_stack.Count > 0 ? s_stack[^1] : null;

    internal static void Add(GUILayoutEntry entry) => current?.entries.Add(entry);

    /// <summary>Opens a group: a new one while recording, the recorded one while placing.</summary>
    internal static T BeginGroup<T>(System.Func<T> make) where T : GUILayoutGroup
    {
        if (s_mode == Mode.Record)
        {
            var g = make();
            current?.entries.Add(g);
            s_stack.Add(g);
            return g;
        }
        if (Next() is T recorded)
        {
            recorded.cursor = 0;
            s_stack.Add(recorded);
            return recorded;
        }
        // Not what was measured: an empty stand-in keeps Begin and End paired and places nothing.
        s_mismatch = true;
        var standIn = make();
        s_stack.Add(standIn);
        return standIn;
    }

    internal static GUILayoutGroup? EndGroup(string call)
    {
        if (s_stack.Count <= 1)
        {
            Debug.LogError($"GUILayout.{call}: there is no layout group to end; call its Begin first.");
            return null;
        }
        var g = s_stack[^1];
        s_stack.RemoveAt(s_stack.Count - 1);
        return g;
    }

    internal static GUILayoutEntry? Next()
    {
        var g = current;
        if (s_mode != Mode.Replay || g is null || g.cursor >= g.entries.Count)
        {
            s_mismatch = true;
            return null;
        }
        return g.entries[g.cursor++];
    }

    internal static void BeginDrawer()
    {
        s_stack.Clear();
        s_mismatch = false;
        s_repaint = Event.current.type == EventType.Repaint;
        if (Event.current.type == EventType.Layout)
        {
            s_mode = Mode.Record;
            s_ready = null;
            s_root.entries.Clear();
            s_root.cursor = 0;
            s_stack.Add(s_root);
            return;
        }
        if (s_ready is { } root)
        {
            s_mode = Mode.Replay;
            root.cursor = 0;
            s_stack.Add(root);
            s_ready = null;
            return;
        }
        s_mode = Mode.Off;
    }

    internal static void EndDrawer(Object? owner)
    {
        var name = owner?.name ?? "a drawer";
        if (s_stack.Count > 1)
            Debug.LogError($"GUILayout: {name} began {s_stack.Count - 1} more layout group(s) than it ended; they were closed.");
        if (s_mode == Mode.Record && s_stack.Count > 0)
        {
            s_ready = s_stack[0];
            // Most drawers place everything by hand; a root that holds nothing has nothing to measure.
            if (s_ready.entries.Count > 0) LayOut(s_ready);
        }
        else if (s_mismatch && s_repaint)
            Debug.LogError($"GUILayout: {name} drew other controls than it laid out this frame; those were not placed.");
        s_stack.Clear();
        s_mode = Mode.Off;
    }

    internal static void Reset()
    {
        s_stack.Clear();
        s_ready = null;
        s_mode = Mode.Off;
        s_mismatch = false;
    }

    private static void LayOut(GUILayoutGroup root)
    {
        root.CalcWidth();
        root.SetHorizontal(0f, Screen.width);
        root.CalcHeight();
        root.SetVertical(0f, Screen.height);
        LayOutAreas(root);
    }

    private static void LayOutAreas(GUILayoutGroup group)
    {
        foreach (var e in group.entries)
        {
            if (e is GUILayoutArea area) area.LayOut();
            if (e is GUILayoutGroup g) LayOutAreas(g);
        }
    }
}
