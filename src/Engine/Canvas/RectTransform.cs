using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle placed inside its parent's: anchors as fractions of the parent, a pivot as a fraction of itself,
/// the pivot's offset from the anchors and the size beyond the anchors' span, in pixels with y up. The object's
/// transform gives the scale (about the pivot), the sibling order (later siblings draw on top) and the z offset.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The anchored position with the transform's local z.</summary>
    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition.X, anchoredPosition.Y, transform.localPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            var p = transform.localPosition;
            transform.localPosition = new Vector3(p.X, p.Y, value.Z);
        }
    }

    public Vector3 localScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>The rectangle in its own space: the pivot at the origin. A canvas's own rectangle is the screen.</summary>
    public Rect rect
    {
        get
        {
            if (isCanvasRoot) return CanvasRect();
            var size = SizeIn(ParentRect());
            return new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        }
    }

    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = this.offsetMax;
            sizeDelta = offsetMax - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = this.offsetMin;
            sizeDelta = value - offsetMin;
            anchoredPosition = offsetMin + sizeDelta * pivot;
        }
    }

    public int GetSiblingIndex() => transform.GetSiblingIndex();
    public void SetSiblingIndex(int index) => transform.SetSiblingIndex(index);
    public void SetAsLastSibling() => transform.SetAsLastSibling();
    public void SetAsFirstSibling() => transform.SetAsFirstSibling();

    /// <summary>
    /// Maps this rectangle's own space (pivot at the origin, y up) to screen pixels from the lower left, through
    /// every parent rectangle up to the canvas.
    /// </summary>
    public Matrix3x2 localToScreen
    {
        get
        {
            if (isCanvasRoot) return CanvasMatrix();
            var parentRect = ParentRect();
            var parentMatrix = ParentTransform() is { } parent ? parent.localToScreen : CanvasMatrix();
            var anchorLo = parentRect.position + parentRect.size * anchorMin;
            var anchorHi = parentRect.position + parentRect.size * anchorMax;
            var pivotAt = anchorLo + (anchorHi - anchorLo) * pivot + anchoredPosition;
            var scale = transform.localScale;
            return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateTranslation(pivotAt) * parentMatrix;
        }
    }

    /// <summary>The rectangle on the screen, from the lower left (its bounds, scale included).</summary>
    public Rect screenRect
    {
        get
        {
            var r = rect;
            var m = localToScreen;
            var a = Vector2.Transform(r.min, m);
            var b = Vector2.Transform(r.max, m);
            return Rect.MinMaxRect(System.MathF.Min(a.X, b.X), System.MathF.Min(a.Y, b.Y), System.MathF.Max(a.X, b.X), System.MathF.Max(a.Y, b.Y));
        }
    }

    private bool isCanvasRoot => GetComponent<Canvas>() is not null;

    private Vector2 SizeIn(Rect parentRect) => parentRect.size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The nearest rectangle above this one, up to and including the canvas's own.</summary>
    private RectTransform? ParentTransform()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<RectTransform>() is { } rt) return rt;
            if (t.gameObject.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }

    private Rect ParentRect() => ParentTransform() is { } parent ? parent.rect : CanvasRect();

    private Rect CanvasRect()
    {
        var s = CanvasScale();
        var w = Screen.width / s;
        var h = Screen.height / s;
        return new Rect(-w / 2f, -h / 2f, w, h);
    }

    // Canvas space has its origin in the middle of the screen, scaled by the canvas's factor.
    private Matrix3x2 CanvasMatrix() => Matrix3x2.CreateScale(CanvasScale()) * Matrix3x2.CreateTranslation(Screen.width / 2f, Screen.height / 2f);

    private float CanvasScale()
    {
        var canvas = GetComponentInParent<Canvas>();
        return canvas is null || canvas.scaleFactor <= 0f ? 1f : canvas.scaleFactor;
    }
}
