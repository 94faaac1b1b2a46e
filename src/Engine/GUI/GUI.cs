using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// Immediate-mode 2D drawing for OnGUI and the cameras' 2D layers. Coordinates are pixels from the top left of
/// the current group; <see cref="matrix"/> then maps them to the screen. Drawing records items into the frame's
/// <see cref="GuiDrawList"/> during the Repaint event only; the other events just run the controls' input.
/// Colour, matrix, depth and enabled start afresh for every behaviour's OnGUI.
/// </summary>
public static partial class GUI
{
    private readonly record struct Group(Vector2 offset, Rect clip);

    private static readonly List<Group> s_groups = new();
    private static Vector2 s_offset;
    private static Rect s_clip;
    private static Rect s_outerClip;
    private static Matrix4x4 s_matrix = Matrix4x4.Identity;
    private static GUISkin? s_skin;
    private static GuiDrawList? s_target;
    private static readonly List<GuiGlyph> s_glyphs = new();

    public static Color color = Color.white;
    public static Color backgroundColor = Color.white;
    public static Color contentColor = Color.white;
    public static bool enabled = true;
    public static bool changed;

    /// <summary>The behaviour's place in the 2D order: lower depth draws on top and gets input first.</summary>
    public static int depth;

    /// <summary>Maps drawing coordinates (group offsets included) to screen pixels; row-vector convention.</summary>
    public static Matrix4x4 matrix
    {
        get => s_matrix;
        set => s_matrix = value;
    }

    public static GUISkin skin
    {
        get => s_skin ??= GUISkin.CreateDefault();
        set => s_skin = value;
    }

    internal static bool isRepaint => Event.current.type == EventType.Repaint && s_target is not null;

    // ---- groups

    public static void BeginGroup(Rect position) => BeginGroup(position, GUIContent.none, GUIStyle.none);
    public static void BeginGroup(Rect position, string text) => BeginGroup(position, GUIContent.Temp(text), GUIStyle.none);
    public static void BeginGroup(Rect position, GUIStyle style) => BeginGroup(position, GUIContent.none, style);

    /// <summary>Starts a group: later coordinates are relative to its corner and drawing is cut to it.</summary>
    public static void BeginGroup(Rect position, GUIContent content, GUIStyle style)
    {
        if (content.text.Length > 0 || content.image is not null || style.normal.background is not null)
            DrawStyle(position, content, style, style.normal, true);
        s_groups.Add(new Group(s_offset, s_clip));
        var unclipped = new Rect(position.x + s_offset.X, position.y + s_offset.Y, position.width, position.height);
        s_clip = Intersect(s_clip, unclipped);
        s_offset = unclipped.position;
    }

    public static void EndGroup()
    {
        if (s_groups.Count == 0)
        {
            Debug.LogError("GUI.EndGroup: there is no group to end; call BeginGroup first.");
            return;
        }
        var g = s_groups[^1];
        s_groups.RemoveAt(s_groups.Count - 1);
        s_offset = g.offset;
        s_clip = g.clip;
    }

    // ---- textures

    public static void DrawTexture(Rect position, Texture? image) => DrawTexture(position, image, ScaleMode.StretchToFill, true, 0f);

    public static void DrawTexture(Rect position, Texture? image, ScaleMode scaleMode) => DrawTexture(position, image, scaleMode, true, 0f);

    public static void DrawTexture(Rect position, Texture? image, ScaleMode scaleMode, bool alphaBlend) =>
        DrawTexture(position, image, scaleMode, alphaBlend, 0f);

    /// <summary>Draws a picture tinted by <see cref="color"/>; <paramref name="imageAspect"/> 0 takes the picture's own.</summary>
    public static void DrawTexture(Rect position, Texture? image, ScaleMode scaleMode, bool alphaBlend, float imageAspect)
    {
        if (image is null || !isRepaint) return;
        var aspect = imageAspect > 0f ? imageAspect : image.width / (float)image.height;
        var uv = new Rect(0f, 0f, 1f, 1f);
        var rectAspect = position.width / position.height;
        if (scaleMode == ScaleMode.ScaleToFit && position.height != 0f)
        {
            if (rectAspect > aspect)
            {
                var w = position.height * aspect;
                position = new Rect(position.x + (position.width - w) / 2f, position.y, w, position.height);
            }
            else
            {
                var h = position.width / aspect;
                position = new Rect(position.x, position.y + (position.height - h) / 2f, position.width, h);
            }
        }
        else if (scaleMode == ScaleMode.ScaleAndCrop && position.height != 0f)
        {
            if (rectAspect > aspect)
            {
                var share = aspect / rectAspect;
                uv = new Rect(0f, (1f - share) / 2f, 1f, share);
            }
            else
            {
                var share = rectAspect / aspect;
                uv = new Rect((1f - share) / 2f, 0f, share, 1f);
            }
        }
        AddQuad(position, image, uv, color, alphaBlend ? GuiBlend.Alpha : GuiBlend.Opaque);
    }

    /// <summary>Draws the part <paramref name="texCoords"/> (origin at the texture's lower left) of a picture.</summary>
    public static void DrawTextureWithTexCoords(Rect position, Texture? image, Rect texCoords, bool alphaBlend = true)
    {
        if (image is null || !isRepaint) return;
        AddQuad(position, image, texCoords, color, alphaBlend ? GuiBlend.Alpha : GuiBlend.Opaque);
    }

    // ---- labels, boxes, buttons

    public static void Label(Rect position, string? text) => Label(position, GUIContent.Temp(text), skin.label);
    public static void Label(Rect position, Texture? image) => Label(position, GUIContent.Temp(image), skin.label);
    public static void Label(Rect position, GUIContent content) => Label(position, content, skin.label);
    public static void Label(Rect position, string? text, GUIStyle style) => Label(position, GUIContent.Temp(text), style);
    public static void Label(Rect position, Texture? image, GUIStyle style) => Label(position, GUIContent.Temp(image), style);

    public static void Label(Rect position, GUIContent content, GUIStyle style)
    {
        if (!isRepaint) return;
        DrawStyle(position, content, style, style.normal, true);
    }

    public static void Box(Rect position, string? text) => Box(position, GUIContent.Temp(text), skin.box);
    public static void Box(Rect position, GUIContent content) => Box(position, content, skin.box);
    public static void Box(Rect position, string? text, GUIStyle style) => Box(position, GUIContent.Temp(text), style);

    public static void Box(Rect position, GUIContent content, GUIStyle style)
    {
        if (!isRepaint) return;
        DrawStyle(position, content, style, style.normal, true);
    }

    public static bool Button(Rect position, string? text) => Button(position, GUIContent.Temp(text), skin.button);
    public static bool Button(Rect position, Texture? image) => Button(position, GUIContent.Temp(image), skin.button);
    public static bool Button(Rect position, GUIContent content) => Button(position, content, skin.button);
    public static bool Button(Rect position, string? text, GUIStyle style) => Button(position, GUIContent.Temp(text), style);
    public static bool Button(Rect position, Texture? image, GUIStyle style) => Button(position, GUIContent.Temp(image), style);

    /// <summary>True in the event where the mouse is released over the button it was pressed on.</summary>
    public static bool Button(Rect position, GUIContent content, GUIStyle style)
    {
        var id = GUIUtility.GetControlID(FocusType.Passive);
        var inside = MouseOver(position);
        if (Event.current.type == EventType.Repaint)
        {
            if (s_target is null) return false;
            var state = !enabled ? style.normal
                : GUIUtility.hotControl == id && inside ? style.active
                : inside && GUIUtility.hotControl == 0 ? style.hover : style.normal;
            DrawStyle(position, content, style, state, true);
            return false;
        }
        return Clicked(id, inside);
    }

    /// <summary>
    /// The press-and-release of a clickable control: a left press over it takes the mouse, and the release answers
    /// true when it lands over the same control.
    /// </summary>
    private static bool Clicked(int id, bool inside)
    {
        var e = Event.current;
        switch (e.type)
        {
            case EventType.MouseDown:
                if (inside && enabled && e.button == 0)
                {
                    GUIUtility.hotControl = id;
                    e.Use();
                }
                return false;
            case EventType.MouseUp:
                if (GUIUtility.hotControl != id) return false;
                GUIUtility.hotControl = 0;
                e.Use();
                if (!inside) return false;
                changed = true;
                return true;
            default:
                return false;
        }
    }

    // ---- coordinates

    /// <summary>Screen pixels (top left) of a point in the current drawing coordinates.</summary>
    public static Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local + s_offset, To2D(s_matrix));

    /// <summary>The current drawing coordinates of a screen point (pixels from the top left).</summary>
    public static Vector2 ScreenToLocal(Vector2 screen)
    {
        if (!Matrix3x2.Invert(To2D(s_matrix), out var inverse)) return new Vector2(float.NaN);
        return Vector2.Transform(screen, inverse) - s_offset;
    }

    internal static Vector2 groupOffset => s_offset;

    /// <summary>
    /// Whether the mouse is over <paramref name="position"/> where it is visible: a control scrolled or cut out of
    /// its group must not take clicks meant for what is drawn there instead.
    /// </summary>
    internal static bool MouseOver(Rect position)
    {
        var mouse = Event.current.mousePosition;
        return position.Contains(mouse) && s_clip.Contains(mouse + s_offset);
    }

    // ---- the pass

    /// <summary>Starts one drawer's turn: fresh colours, matrix and depth, drawing cut to <paramref name="clip"/>.</summary>
    internal static void BeginDrawer(GuiDrawList? target, Rect clip)
    {
        s_target = target;
        s_groups.Clear();
        s_offset = Vector2.Zero;
        s_outerClip = clip;
        s_clip = new Rect(-1e7f, -1e7f, 2e7f, 2e7f);
        s_matrix = Matrix4x4.Identity;
        color = backgroundColor = contentColor = Color.white;
        enabled = true;
        changed = false;
        depth = 0;
        GUILayoutUtility.BeginDrawer();
    }

    /// <summary>Ends a drawer's turn; closes groups it left open, saying so, so the next drawer starts clean.</summary>
    internal static void EndDrawer(Object? owner)
    {
        if (s_groups.Count > 0)
        {
            Debug.LogError($"GUI: {owner?.name ?? "a drawer"} began {s_groups.Count} more group(s) than it ended; they were closed.");
            s_groups.Clear();
        }
        GUILayoutUtility.EndDrawer(owner);
        s_scrollViews = 0;
        s_offset = Vector2.Zero;
        s_target = null;
    }

    internal static void Reset()
    {
        s_skin = null;
        s_target = null;
        s_groups.Clear();
        s_offset = Vector2.Zero;
        s_matrix = Matrix4x4.Identity;
        color = backgroundColor = contentColor = Color.white;
        enabled = true;
        changed = false;
        depth = 0;
        s_scrollViews = 0;
        s_scrollDrag = default;
        s_toggleStyle = null;
        GUILayoutUtility.Reset();
        Event.current = new Event();
    }

    internal static void AddQuad(Rect rect, Texture? texture, Rect uv, Color tint, GuiBlend blend)
    {
        if (s_target is null) return;
        if (!enabled) tint.a *= 0.5f;
        var command = s_target.Rent();
        command.kind = GuiDrawKind.Quad;
        command.rect = rect;
        command.uv = uv;
        command.color = tint;
        command.texture = texture;
        command.blend = blend;
        command.transform = CurrentTransform();
        command.clip = CurrentClip();
        command.depth = depth;
        s_target.Add(command);
    }

    internal static void AddText(Rect area, string text, GUIStyle style, Color tint)
    {
        if (s_target is null || text.Length == 0) return;
        // A headless run nobody looks at lays out no glyphs (the draws go nowhere).
        if (RenderPipeline.visibilityOnly) return;
        if (!enabled) tint.a *= 0.5f;
        s_glyphs.Clear();
        var font = style.resolvedFont;
        TextLayout.Layout(text, font, style.resolvedFontSize, style.richText, tint, style.wordWrap, area, style.alignment, s_glyphs, out var plain);
        if (s_glyphs.Count == 0) return;
        var clip = CurrentClip();
        if (style.clipping == TextClipping.Clip) clip = Intersect(clip, ScreenBounds(area));
        var command = s_target.Rent();
        command.kind = GuiDrawKind.Text;
        command.rect = area;
        command.color = tint;
        if (command.glyphs.Length != s_glyphs.Count) command.glyphs = new GuiGlyph[s_glyphs.Count];
        s_glyphs.CopyTo(command.glyphs);
        command.text = plain;
        command.transform = CurrentTransform();
        command.clip = clip;
        command.depth = depth;
        s_target.Add(command);
    }

    /// <summary>Background (sliced by the style's border), then image and text, the way every control draws.</summary>
    internal static void DrawStyle(Rect position, GUIContent content, GUIStyle style, GUIStyleState state, bool drawContent)
    {
        if (state.background is { } bg) DrawSliced(position, bg, style.border, color * backgroundColor);
        if (!drawContent) return;
        var area = style.padding.Remove(position);
        area.position += style.contentOffset;
        var tint = state.textColor * contentColor * color;
        if (content.image is { } image)
        {
            var imageRect = content.text.Length == 0 ? area : new Rect(area.x, area.y, MathF.Min(image.width, area.width), area.height);
            DrawImageFitted(imageRect, image, color * contentColor);
            if (content.text.Length > 0)
            {
                area.x += imageRect.width;
                area.width -= imageRect.width;
            }
        }
        if (content.text.Length > 0) AddText(area, content.text, style, tint);
    }

    private static void DrawImageFitted(Rect area, Texture image, Color tint)
    {
        // Images in controls keep their pixel size, shrinking only to fit.
        var scale = MathF.Min(1f, MathF.Min(area.width / image.width, area.height / image.height));
        var w = image.width * scale;
        var h = image.height * scale;
        AddQuad(new Rect(area.x + (area.width - w) / 2f, area.y + (area.height - h) / 2f, w, h), image, new Rect(0, 0, 1, 1), tint, GuiBlend.Alpha);
    }

    /// <summary>Draws a texture over a rectangle keeping its borders at their pixel size (nine cells at most).</summary>
    internal static void DrawSliced(Rect r, Texture t, RectOffset border, Color tint)
    {
        if (border.left == 0 && border.right == 0 && border.top == 0 && border.bottom == 0)
        {
            AddQuad(r, t, new Rect(0, 0, 1, 1), tint, GuiBlend.Alpha);
            return;
        }
        float tw = t.width, th = t.height;
        // On the stack: a sliced box is drawn every frame by every panel.
        Span<float> xs = [r.x, r.x + border.left, r.xMax - border.right, r.xMax];
        Span<float> ys = [r.y, r.y + border.top, r.yMax - border.bottom, r.yMax];
        Span<float> us = [0f, border.left / tw, 1f - border.right / tw, 1f];
        // Texture rows count from the bottom, screen rows from the top.
        Span<float> vs = [1f, 1f - border.top / th, border.bottom / th, 0f];
        for (var row = 2; row >= 0; row--)
            for (var col = 0; col < 3; col++)
            {
                var w = xs[col + 1] - xs[col];
                var h = ys[row + 1] - ys[row];
                if (w <= 0f || h <= 0f) continue;
                AddQuad(new Rect(xs[col], ys[row], w, h), t, Rect.MinMaxRect(us[col], vs[row + 1], us[col + 1], vs[row]), tint, GuiBlend.Alpha);
            }
    }

    private static Matrix3x2 CurrentTransform() => Matrix3x2.CreateTranslation(s_offset) * To2D(s_matrix);

    private static Rect CurrentClip() => Intersect(s_outerClip, ScreenBounds(new Rect(s_clip.x - s_offset.X, s_clip.y - s_offset.Y, s_clip.width, s_clip.height)));

    private static Rect ScreenBounds(Rect local)
    {
        if (local.width >= 1e6f) return new Rect(-1e7f, -1e7f, 2e7f, 2e7f);
        var m = CurrentTransform();
        var a = Vector2.Transform(local.min, m);
        var b = Vector2.Transform(local.max, m);
        var c = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.xMin, b.xMin);
        var yMin = MathF.Max(a.yMin, b.yMin);
        var xMax = MathF.Max(xMin, MathF.Min(a.xMax, b.xMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    internal static Matrix3x2 To2D(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
