using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Builds the frame's 2D draw list after the 3D pass: canvases that sort behind (negative sort order), each enabled
/// camera's overlays in camera depth order (cut to its viewport), the OnGUI behaviours, then the other canvases.
/// The overlays and OnGUI behaviours are ordered by <see cref="GUI.depth"/>, higher depth first, so lower depth
/// draws on top; equal depths keep cameras' then behaviours' order. The OnGUI pass runs once for each input event
/// of the frame (top-most behaviour first, so it can take the event) and once more to repaint; each of
/// those runs is preceded by a Layout run for automatic layout.
/// </summary>
public static class GuiFrame
{
    internal const int BandBehind = 0;
    internal const int BandLayer = 1;
    internal const int BandFront = 2;

    private static readonly GuiDrawList s_list = new();
    private static readonly List<Behaviour> s_behaviours = new();
    private static readonly List<Behaviour> s_byDepth = new();
    private static readonly Dictionary<Behaviour, int> s_depths = new();
    private static readonly List<Camera> s_cameras = new();
    private static readonly List<ICameraOverlay> s_overlays = new();
    private static readonly List<Event> s_events = new();
    private static readonly List<(Camera cam, int index)> s_ordered = new();
    // The Layout and Repaint events every drawer gets, refilled for each one rather than made anew every frame.
    private static readonly Event s_layout = new();
    private static readonly Event s_repaint = new();
    private static readonly Event s_idle = new();

    /// <summary>The 2D items of the last frame built, in drawing order.</summary>
    public static GuiDrawList drawList => s_list;

    [ModuleInitializer]
    internal static void RegisterReset() => EngineSystems.RegisterReset(static () =>
    {
        s_list.BeginFrame(0, 0);
        s_depths.Clear();
        s_behaviours.Clear();
        GUI.Reset();
        GUIUtility.Reset();
    });

    /// <summary>Runs the 2D part of the frame into <see cref="drawList"/>.</summary>
    public static void Build()
    {
        var width = Screen.width;
        var height = Screen.height;
        var screen = new Rect(0f, 0f, width, height);
        s_list.BeginFrame(width, height);
        CanvasDrawing.Draw(s_list, BandBehind);
        DrawCameraOverlays(width, height);
        RunOnGUI(screen);
        CanvasDrawing.Draw(s_list, BandFront);
        s_list.EndFrame();
        Event.current = Fresh(s_idle, EventType.Repaint, ScreenMouse());
    }

    private static Event Fresh(Event e, EventType type, Vector2 mouse)
    {
        e.type = type;
        e.button = 0;
        e.keyCode = KeyCode.None;
        e.character = '\0';
        e.clickCount = 0;
        e.delta = Vector2.Zero;
        e.screenMousePosition = mouse;
        e.shift = e.control = e.alt = false;
        return e;
    }

    /// <summary>A camera's viewport in screen pixels from the top left, its size rounded as the 2D layer expects.</summary>
    public static Rect ViewportPixels(Camera camera, int width, int height)
    {
        var r = camera.rect;
        var xMin = Math.Clamp(r.xMin, 0f, 1f);
        var yMin = Math.Clamp(r.yMin, 0f, 1f);
        var xMax = Math.Clamp(r.xMax, 0f, 1f);
        var yMax = Math.Clamp(r.yMax, 0f, 1f);
        return new Rect(xMin * width, (1f - yMax) * height, Mathf.Round((xMax - xMin) * width), Mathf.Round((yMax - yMin) * height));
    }

    private static void DrawCameraOverlays(int width, int height)
    {
        s_cameras.Clear();
        s_cameras.AddRange(Camera.enabledCameras);
        // A stable sort: cameras of equal depth keep the order they were enabled in.
        var ordered = s_ordered;
        ordered.Clear();
        for (var i = 0; i < s_cameras.Count; i++) ordered.Add((s_cameras[i], i));
        ordered.Sort(static (a, b) => a.cam.depth != b.cam.depth ? a.cam.depth.CompareTo(b.cam.depth) : a.index.CompareTo(b.index));
        var drawer = 0;
        foreach (var (camera, _) in ordered)
        {
            if (!camera.isActiveAndEnabled) continue;
            var viewport = ViewportPixels(camera, width, height);
            s_overlays.Clear();
            foreach (var c in camera.gameObject.components)
                if (c is ICameraOverlay o && !c.destroyed) s_overlays.Add(o);
            foreach (var overlay in s_overlays)
            {
                if (overlay is Behaviour b && !b.isActiveAndEnabled) continue;
                var owner = overlay as Object ?? camera;
                s_list.BeginSegment(owner, BandLayer);
                Event.current = Fresh(s_repaint, EventType.Repaint, ScreenMouse());
                GUI.BeginDrawer(s_list, viewport);
                GUIUtility.BeginDrawer(0x4000 + drawer++);
                try
                {
                    overlay.DrawOverlay(camera);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
                var depth = GUI.depth;
                GUI.EndDrawer(owner);
                s_list.EndSegment(-depth);
            }
        }
    }

    private static void RunOnGUI(Rect screen)
    {
        s_behaviours.Clear();
        World.guis.Run(static b => s_behaviours.Add(b));
        if (s_behaviours.Count == 0) return;

        BuildInputEvents();
        if (s_events.Count > 0)
        {
            // Input goes to the top-most drawer first: lowest depth as of the last repaint.
            s_byDepth.Clear();
            s_byDepth.AddRange(s_behaviours);
            var index = new Dictionary<Behaviour, int>(s_behaviours.Count);
            for (var i = 0; i < s_behaviours.Count; i++) index[s_behaviours[i]] = i;
            s_byDepth.Sort((a, b) =>
            {
                var da = s_depths.GetValueOrDefault(a);
                var db = s_depths.GetValueOrDefault(b);
                return da != db ? da.CompareTo(db) : index[b].CompareTo(index[a]);
            });
            foreach (var e in s_events)
            {
                Event.current = e;
                foreach (var b in s_byDepth)
                {
                    if (!b.isActiveAndEnabled) continue;
                    Call(b, index[b], null, screen);
                }
            }
        }

        for (var i = 0; i < s_behaviours.Count; i++)
        {
            var b = s_behaviours[i];
            if (!b.isActiveAndEnabled) continue;
            Event.current = Fresh(s_repaint, EventType.Repaint, ScreenMouse());
            s_list.BeginSegment(b, BandLayer);
            var depth = Call(b, i, s_list, screen);
            s_depths[b] = depth;
            s_list.EndSegment(-depth);
        }
        if (s_depths.Count > s_behaviours.Count * 2) PruneDepths();
    }

    private static int Call(Behaviour b, int index, GuiDrawList? target, Rect screen)
    {
        // Automatic layout measures in a run of its own right before the run it places controls in, so a
        // change made by the previous event is measured before anything is drawn or clicked.
        var e = Event.current;
        Event.current = Fresh(s_layout, EventType.Layout, e.screenMousePosition);
        Run(b, index, null, screen);
        Event.current = e;
        return Run(b, index, target, screen);
    }

    private static int Run(Behaviour b, int index, GuiDrawList? target, Rect screen)
    {
        GUI.BeginDrawer(target, screen);
        GUIUtility.BeginDrawer(index);
        try
        {
            b.CallOnGUI();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        var depth = GUI.depth;
        GUI.EndDrawer(b);
        return depth;
    }

    private static void BuildInputEvents()
    {
        s_events.Clear();
        var mouse = ScreenMouse();
        foreach (var key in Input.keysDown)
        {
            if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2)
                s_events.Add(new Event { type = EventType.MouseDown, button = key - KeyCode.Mouse0, clickCount = 1, screenMousePosition = mouse });
            else s_events.Add(new Event { type = EventType.KeyDown, keyCode = key, screenMousePosition = mouse });
        }
        var delta = Input.mouseDelta;
        if (delta != Vector2.Zero && (Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetMouseButton(2)))
            s_events.Add(new Event { type = EventType.MouseDrag, delta = new Vector2(delta.X, -delta.Y), screenMousePosition = mouse });
        if (Input.mouseScrollDelta.Y != 0f)
            s_events.Add(new Event { type = EventType.ScrollWheel, delta = new Vector2(0f, -Input.mouseScrollDelta.Y), screenMousePosition = mouse });
        foreach (var key in Input.keysUp)
        {
            if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2)
                s_events.Add(new Event { type = EventType.MouseUp, button = key - KeyCode.Mouse0, screenMousePosition = mouse });
            else s_events.Add(new Event { type = EventType.KeyUp, keyCode = key, screenMousePosition = mouse });
        }
    }

    private static Vector2 ScreenMouse() => InputCoordinates.ToTopLeft(Input.mousePosition, Screen.height);

    private static void PruneDepths()
    {
        var live = new HashSet<Behaviour>(s_behaviours);
        foreach (var b in new List<Behaviour>(s_depths.Keys))
            if (!live.Contains(b)) s_depths.Remove(b);
    }
}
