using System;

namespace Engine;

/// <summary>
/// A scroll view in a layout: outside, an item that stretches both ways (unless sized by options); inside, a
/// vertical group laid out in the content's own coordinates, at least as large as the window onto it. The bars
/// are decided the way GUI.BeginScrollView decides them, so both agree on the room left for the content.
/// </summary>
internal sealed class GUILayoutScrollGroup : GUILayoutGroup
{
    public readonly bool alwaysShowHorizontal;
    public readonly bool alwaysShowVertical;
    public Rect viewRect;
    /// <summary>Set once the placing run opened the 2D scroll view, so the End call closes it.</summary>
    public bool openedScrollView;

    private float _contentMinWidth;
    private float _contentMaxWidth;
    private float _contentWidth;
    private bool _vertical;

    public GUILayoutScrollGroup(bool alwaysShowHorizontal, bool alwaysShowVertical, GUILayoutOption[]? options)
        : base(true, null, options)
    {
        this.alwaysShowHorizontal = alwaysShowHorizontal;
        this.alwaysShowVertical = alwaysShowVertical;
    }

    private static float barWidth => GUI.skin.verticalScrollbar.fixedWidth > 0f ? GUI.skin.verticalScrollbar.fixedWidth : 12f;
    private static float barHeight => GUI.skin.horizontalScrollbar.fixedHeight > 0f ? GUI.skin.horizontalScrollbar.fixedHeight : 12f;

    public override void CalcWidth()
    {
        foreach (var e in laid) e.CalcWidth();
        Measure(true);
        _contentMinWidth = minWidth;
        _contentMaxWidth = maxWidth;
        var bar = alwaysShowVertical ? barWidth : 0f;
        minWidth = _contentMinWidth + bar;
        maxWidth = _contentMaxWidth + bar;
        stretchWidth = true;
        ApplyWidthOptions();
    }

    public override void SetHorizontal(float x, float width)
    {
        rect.x = x;
        rect.width = width;
        _vertical = alwaysShowVertical;
        PlaceContentWidth();
    }

    public override void CalcHeight()
    {
        foreach (var e in laid) e.CalcHeight();
        Measure(false);
        var content = minHeight;
        var bar = alwaysShowHorizontal || _contentWidth > rect.width - (_vertical ? barWidth : 0f) ? barHeight : 0f;
        minHeight = content + bar;
        maxHeight = MathF.Max(maxHeight, content) + bar;
        stretchHeight = true;
        ApplyHeightOptions();
    }

    public override void SetVertical(float y, float height)
    {
        rect.y = y;
        rect.height = height;
        var contentHeight = ContentMinHeight();
        if (!_vertical && contentHeight > height - (NeedsHorizontal() ? barHeight : 0f))
        {
            // The content is taller than the window: the vertical bar takes its width, so wrapped rows grow.
            _vertical = true;
            PlaceContentWidth();
            contentHeight = ContentMinHeight();
        }
        var visible = height - (NeedsHorizontal() ? barHeight : 0f);
        var h = MathF.Max(contentHeight, _vertical ? 0f : visible);
        Place(false, 0f, h);
        viewRect = new Rect(0f, 0f, _contentWidth, h);
    }

    private bool NeedsHorizontal() => alwaysShowHorizontal || _contentWidth > rect.width - (_vertical ? barWidth : 0f);

    private void PlaceContentWidth()
    {
        _contentWidth = MathF.Max(_contentMinWidth, rect.width - (_vertical ? barWidth : 0f));
        Place(true, 0f, _contentWidth);
    }

    private float ContentMinHeight()
    {
        foreach (var e in laid) e.CalcHeight();
        var keepMin = minHeight;
        var keepMax = maxHeight;
        var keepStretch = stretchHeight;
        Measure(false);
        var content = minHeight;
        minHeight = keepMin;
        maxHeight = keepMax;
        stretchHeight = keepStretch;
        return content;
    }
}
