/*
 * Measures one control or spacer for automatic layout and stores the rectangle it ends up with.
 * The owning group drives four calls in a fixed order: CalcWidth, SetHorizontal, CalcHeight,
 * SetVertical. The Calc calls write the minimum, maximum and stretch fields, which the group reads
 * to share out its room; the Set calls write rect, which GUILayoutUtility hands back when the same
 * controls run again. GUILayoutGroup overrides all four to pass them on to its children.
 */
using System;

namespace Engine;

/// <summary>
/// One laid-out item: what it measured (least and most size, whether it takes spare room) and where it was put.
/// Measuring runs in two steps, widths first, because a wrapped text's height depends on the width it got.
/// </summary>
internal class GUILayoutEntry
{
    public float minWidth, maxWidth, minHeight, maxHeight;
    public bool stretchWidth, stretchHeight;
    public RectOffset margin = new();
    public Rect rect;

    private readonly GUIStyle? _style;
    private readonly GUIContent? _content;
    private readonly GUILayoutOption[]? _options;
    private readonly float _width, _height;
    private readonly bool _stretchWidth, _stretchHeight;

    protected GUILayoutEntry(GUILayoutOption[]? options) => _options = options;

    /// <summary>An item that measures its content in its style.</summary>
    public GUILayoutEntry(GUIStyle style, GUIContent content, GUILayoutOption[]? options)
    {
        _style = style;
        // Measuring waits until GUILayoutUtility.EndDrawer, after the control's own call has
        // returned, so the entry holds a GUIContent instance of its own.
        _content = new GUIContent(content);
        _options = options;
        margin = style.margin;
    }

    /// <summary>An item of a given size, as Space and FlexibleSpace make.</summary>
    public GUILayoutEntry(float width, float height, bool stretchWidth, bool stretchHeight, GUILayoutOption[]? options)
    {
        _width = width;
        _height = height;
        _stretchWidth = stretchWidth;
        _stretchHeight = stretchHeight;
        _options = options;
    }

    public virtual void CalcWidth()
    {
        if (_style is null || _content is null)
        {
            minWidth = maxWidth = _width;
            stretchWidth = _stretchWidth;
        }
        else
        {
            _style.CalcMinMaxWidth(_content, out minWidth, out maxWidth);
            // With wordWrap on, CalcMinMaxWidth returns the longest word as minimum even when a
            // fixed width is set, so both ends are overwritten here.
            if (_style.fixedWidth > 0f) minWidth = maxWidth = _style.fixedWidth;
            stretchWidth = _style.stretchWidth && _style.fixedWidth <= 0f;
        }
        ApplyWidthOptions();
    }

    public virtual void SetHorizontal(float x, float width)
    {
        rect.x = x;
        rect.width = width;
    }

    public virtual void CalcHeight()
    {
        if (_style is null || _content is null)
        {
            minHeight = maxHeight = _height;
            stretchHeight = _stretchHeight;
        }
        else
        {
            // Wrapped text is measured at rect.width, so SetHorizontal must have run first. With a
            // horizontal padding of 4, a width of 100 leaves 96 for the text.
            minHeight = maxHeight = _style.fixedHeight > 0f ? _style.fixedHeight
                : _style.wordWrap ? _style.CalcHeight(_content, rect.width)
                : _style.CalcSize(_content).Y;
            stretchHeight = _style.stretchHeight && _style.fixedHeight <= 0f;
        }
        ApplyHeightOptions();
    }

    public virtual void SetVertical(float y, float height)
    {
        rect.y = y;
        rect.height = height;
    }

    protected void ApplyWidthOptions()
    {
        // Options run after measuring and in array order, so they override the style and a later
        // one wins: FixedWidth followed by a nonzero StretchWidth stretches again.
        if (_options is null) return;
        foreach (var o in _options)
            switch (o.kind)
            {
                case GUILayoutOption.Kind.FixedWidth:
                    minWidth = maxWidth = o.value;
                    stretchWidth = false;
                    break;
                case GUILayoutOption.Kind.MinWidth:
                    minWidth = o.value;
                    // Keeps the maximum from falling below the new minimum: a measured 40 to 100
                    // becomes 150 to 150 with MinWidth 150, but 60 to 100 with 60.
                    maxWidth = MathF.Max(maxWidth, o.value);
                    break;
                case GUILayoutOption.Kind.StretchWidth:
                    stretchWidth = o.value != 0f;
                    break;
            }
    }

    protected void ApplyHeightOptions()
    {
        if (_options is null) return;
        // Width kinds match no case here, so one array serves both passes.
        foreach (var o in _options)
            switch (o.kind)
            {
                case GUILayoutOption.Kind.FixedHeight:
                    minHeight = maxHeight = o.value;
                    stretchHeight = false;
                    break;
                case GUILayoutOption.Kind.MinHeight:
                    // This replaces the measured minimum, even downwards: a height of 30 with
                    // MinHeight 20 may shrink to 20.
                    minHeight = o.value;
                    maxHeight = MathF.Max(maxHeight, o.value);
                    break;
                case GUILayoutOption.Kind.StretchHeight:
                    stretchHeight = o.value != 0f;
                    break;
            }
    }

    public override string ToString() => $"{GetType().Name} {rect}";
}
