using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A run of laid-out items, one under the other or side by side. Along its direction the children get their least
/// size, then shares of what is left up to their most, and any room beyond goes evenly to those that stretch; across
/// it each child takes the full inner size if it stretches, else its most, never below its least. Neighbouring
/// margins overlap (the larger wins) and the group's padding is added around.
/// </summary>
internal class GUILayoutGroup : GUILayoutEntry
{
    public readonly List<GUILayoutEntry> entries = new();
    public readonly bool isVertical;
    public readonly GUIStyle? style;
    public RectOffset padding;
    /// <summary>The next child to hand out while the controls are placed.</summary>
    public int cursor;

    public GUILayoutGroup(bool isVertical, GUIStyle? style, GUILayoutOption[]? options) : base(options)
    {
        this.isVertical = isVertical;
        this.style = style;
        margin = style?.margin ?? new RectOffset();
        padding = style?.padding ?? new RectOffset();
    }

    /// <summary>Children this group places; an area places itself.</summary>
    protected IEnumerable<GUILayoutEntry> laid
    {
        get
        {
            foreach (var e in entries)
                if (e is not GUILayoutArea) yield return e;
        }
    }

    public override void CalcWidth()
    {
        foreach (var e in laid) e.CalcWidth();
        Measure(true);
        ApplyWidthOptions();
    }

    public override void SetHorizontal(float x, float width)
    {
        base.SetHorizontal(x, width);
        Place(true, x, width);
    }

    public override void CalcHeight()
    {
        foreach (var e in laid) e.CalcHeight();
        Measure(false);
        ApplyHeightOptions();
    }

    public override void SetVertical(float y, float height)
    {
        base.SetVertical(y, height);
        Place(false, y, height);
    }

    /// <summary>The group's least and most size on one axis, from its children's (which are measured already).</summary>
    protected void Measure(bool horizontal)
    {
        var along = horizontal != isVertical;
        float min = 0f, max = 0f;
        var stretch = false;
        foreach (var e in laid)
        {
            if (along)
            {
                min += Min(e, horizontal);
                max += Max(e, horizontal);
            }
            else
            {
                var margins = MarginStart(e, horizontal) + MarginEnd(e, horizontal);
                min = MathF.Max(min, Min(e, horizontal) + margins);
                max = MathF.Max(max, Max(e, horizontal) + margins);
            }
            stretch |= horizontal ? e.stretchWidth : e.stretchHeight;
        }
        if (along)
        {
            var gaps = Gaps(horizontal);
            min += gaps;
            max += gaps;
        }
        var pad = horizontal ? padding.horizontal : padding.vertical;
        if (horizontal)
        {
            minWidth = min + pad;
            maxWidth = max + pad;
            stretchWidth = stretch;
        }
        else
        {
            minHeight = min + pad;
            maxHeight = max + pad;
            stretchHeight = stretch;
        }
    }

    /// <summary>Puts the children on one axis inside the span the group got.</summary>
    protected void Place(bool horizontal, float start, float size)
    {
        var inner = size - (horizontal ? padding.horizontal : padding.vertical);
        var pos = start + (horizontal ? padding.left : padding.top);
        if (horizontal == isVertical)
        {
            foreach (var e in laid)
            {
                var room = inner - MarginStart(e, horizontal) - MarginEnd(e, horizontal);
                var stretch = horizontal ? e.stretchWidth : e.stretchHeight;
                var s = stretch ? MathF.Max(room, Min(e, horizontal)) : MathF.Max(Min(e, horizontal), MathF.Min(Max(e, horizontal), room));
                Set(e, horizontal, pos + MarginStart(e, horizontal), s);
            }
            return;
        }

        var available = inner - Gaps(horizontal);
        float sumMin = 0f, sumMax = 0f;
        var stretchers = 0;
        foreach (var e in laid)
        {
            sumMin += Min(e, horizontal);
            sumMax += Max(e, horizontal);
            if (horizontal ? e.stretchWidth : e.stretchHeight) stretchers++;
        }
        var share = available > sumMax && stretchers > 0 ? (available - sumMax) / stretchers : 0f;
        var t = available <= sumMin ? 0f : available >= sumMax ? 1f : (available - sumMin) / (sumMax - sumMin);
        GUILayoutEntry? previous = null;
        foreach (var e in laid)
        {
            pos += previous is null ? MarginStart(e, horizontal) : MathF.Max(MarginEnd(previous, horizontal), MarginStart(e, horizontal));
            var min = Min(e, horizontal);
            var s = min + (Max(e, horizontal) - min) * t;
            if (horizontal ? e.stretchWidth : e.stretchHeight) s += share;
            Set(e, horizontal, pos, s);
            pos += s;
            previous = e;
        }
    }

    /// <summary>The margins along the group's direction: the outer ones at both ends and the overlapped ones between.</summary>
    private float Gaps(bool horizontal)
    {
        float gaps = 0f;
        GUILayoutEntry? previous = null;
        foreach (var e in laid)
        {
            gaps += previous is null ? MarginStart(e, horizontal) : MathF.Max(MarginEnd(previous, horizontal), MarginStart(e, horizontal));
            previous = e;
        }
        if (previous is not null) gaps += MarginEnd(previous, horizontal);
        return gaps;
    }

    private static float Min(GUILayoutEntry e, bool horizontal) => horizontal ? e.minWidth : e.minHeight;
    private static float Max(GUILayoutEntry e, bool horizontal) => MathF.Max(Min(e, horizontal), horizontal ? e.maxWidth : e.maxHeight);
    private static float MarginStart(GUILayoutEntry e, bool horizontal) => horizontal ? e.margin.left : e.margin.top;
    private static float MarginEnd(GUILayoutEntry e, bool horizontal) => horizontal ? e.margin.right : e.margin.bottom;

    private static void Set(GUILayoutEntry e, bool horizontal, float pos, float size)
    {
        if (horizontal) e.SetHorizontal(pos, size);
        else e.SetVertical(pos, size);
    }
}
