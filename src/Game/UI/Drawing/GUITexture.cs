namespace Quarrion.UI;

/// <summary>
/// A textured rectangle: the anchor from the object's position (viewport fractions), the rectangle from the pixel
/// inset plus the object's scale times the group size. The colour is drawn doubled, so 0.5 grey shows the texture as
/// it is; non-zero borders slice the texture so its edges keep their pixel size.
/// </summary>
public sealed class GUITexture : GUIItem, IJoyStickImage
{
    public Texture? m_texture;
    public Color m_Color = new(1f, 1f, 1f, 1f);
    public Rect m_PixelInset;
    private RectOffset? m_Border;

    public Texture? texture
    {
        get => m_texture;
        set => m_texture = value;
    }

    public Color color
    {
        get => m_Color;
        set => m_Color = value;
    }

    public Rect pixelInset
    {
        get => m_PixelInset;
        set => m_PixelInset = value;
    }

    public RectOffset border
    {
        get => m_Border ??= new RectOffset();
        set
        {
            var b = border;
            b.left = value.left;
            b.right = value.right;
            b.top = value.top;
            b.bottom = value.bottom;
        }
    }

    /// <summary>The rectangle in the drawing group's coordinates (top left origin, y down).</summary>
    public Rect GetDrawRect(float W, float H)
    {
        var p = transform.position;
        var s = transform.lossyScale;
        var inset = m_PixelInset;
        return new Rect(
            inset.x + p.X * W - s.X * W * 0.5f,
            H - (inset.y + p.Y * H) - inset.height - s.Y * H * 0.5f,
            inset.width + s.X * W,
            inset.height + s.Y * H);
    }

    public override void Draw(float W, float H)
    {
        if (!isActiveAndEnabled || m_texture is null) return;
        var r = GetDrawRect(W, H);
        var c = m_Color * 2f;
        var b = m_Border;
        var remembered = GUI.color;
        GUI.color = c;
        if (b is null || (b.left == 0 && b.right == 0 && b.top == 0 && b.bottom == 0))
            DrawWhole(r);
        else
            DrawSlices(r, b);
        GUI.color = remembered;
    }

    /// <summary>Draws the part of the texture <paramref name="u"/> from the left and <paramref name="v"/> from the top, <paramref name="uw"/> x <paramref name="vh"/> of it, into the rectangle.</summary>
    public void DrawSegment(float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        GUI.DrawTextureWithTexCoords(new Rect(x, y, w, h), m_texture, new Rect(u, 1f - v - vh, uw, vh), true);
    }

    /// <summary>The rectangle in screen pixels from the lower left.</summary>
    public Rect GetScreenRect() => ScreenRect(Screen.width, Screen.height);

    /// <summary>The rectangle in the camera's pixels, relative to its own corner; the screen form without a camera.</summary>
    public Rect GetScreenRect(Camera? cam) => cam is null ? GetScreenRect() : ScreenRect(cam.rect.width * Screen.width, cam.rect.height * Screen.height);

    private Rect ScreenRect(float W, float H)
    {
        var p = transform.position;
        var s = transform.lossyScale;
        var inset = m_PixelInset;
        return new Rect(inset.x + p.X * W - s.X * W * 0.5f, inset.y + p.Y * H - s.Y * H * 0.5f, inset.width + s.X * W, inset.height + s.Y * H);
    }

    private void DrawWhole(Rect r)
    {
        // Negative sizes mirror the picture rather than dropping it.
        var uv = new Rect(0f, 0f, 1f, 1f);
        if (r.width < 0f)
        {
            r = new Rect(r.x + r.width, r.y, -r.width, r.height);
            uv = new Rect(1f, uv.y, -1f, uv.height);
        }
        if (r.height < 0f)
        {
            r = new Rect(r.x, r.y + r.height, r.width, -r.height);
            uv = new Rect(uv.x, 1f, uv.width, -1f);
        }
        GUI.DrawTextureWithTexCoords(r, m_texture, uv, true);
    }

    private void DrawSlices(Rect r, RectOffset b)
    {
        float tw = m_texture!.width, th = m_texture.height;
        float L = b.left, R = b.right, T = b.top, B = b.bottom;
        float x = r.x, y = r.y, width = r.width, height = r.height;
        // A rect narrower (or lower) than its two borders shares its size between them instead of spilling the
        // borders out of its left or top edge: a level bar of width 0 then draws nothing at all. Texture
        // coordinates stay those of the borders.
        var (sl, sr) = squeeze(L, R, width);
        var (st, sb) = squeeze(T, B, height);
        if (sl != L || sr != R || st != T || sb != B)
        {
            DrawSqueezed(r, L, R, T, B, sl, sr, st, sb, tw, th);
            return;
        }
        if ((L > 0 || R > 0) && T == 0 && B == 0)
        {
            DrawSegment(x, y, L, height, 0f, 0f, L / tw, 1f);
            DrawSegment(x + L, y, width - L - R, height, L / tw, 0f, (tw - L - R) / tw, 1f);
            DrawSegment(x + width - R, y, R, height, (tw - R) / tw, 0f, R / tw, 1f);
            return;
        }
        if ((T > 0 || B > 0) && L == 0 && R == 0)
        {
            DrawSegment(x, y, width, T, 0f, 0f, 1f, T / th);
            DrawSegment(x, y + T, width, height - T - B, 0f, T / th, 1f, (th - T - B) / th);
            DrawSegment(x, y + height - B, width, B, 0f, (th - B) / th, 1f, B / th);
            return;
        }
        ReadOnlySpan<float> xs = [x, x + L, x + width - R];
        ReadOnlySpan<float> ws = [L, width - L - R, R];
        ReadOnlySpan<float> us = [0f, L / tw, (tw - R) / tw];
        ReadOnlySpan<float> uws = [L / tw, (tw - L - R) / tw, R / tw];
        ReadOnlySpan<float> ys = [y, y + T, y + height - B];
        ReadOnlySpan<float> hs = [T, height - T - B, B];
        ReadOnlySpan<float> vs = [0f, T / th, (th - B) / th];
        ReadOnlySpan<float> vhs = [T / th, (th - T - B) / th, B / th];
        for (var row = 2; row >= 0; row--)
            for (var col = 0; col < 3; col++)
                DrawSegment(xs[col], ys[row], ws[col], hs[row], us[col], vs[row], uws[col], vhs[row]);
    }

    private static (float a, float b) squeeze(float a, float b, float size)
    {
        if (size < 0f || a + b <= size || a + b <= 0f) return (a, b);
        var k = size / (a + b);
        return (a * k, b * k);
    }

    private void DrawSqueezed(Rect r, float L, float R, float T, float B, float sl, float sr, float st, float sb, float tw, float th)
    {
        if (r.width <= 0f || r.height <= 0f) return;
        ReadOnlySpan<float> xs = [r.x, r.x + sl, r.x + r.width - sr];
        ReadOnlySpan<float> ws = [sl, r.width - sl - sr, sr];
        ReadOnlySpan<float> us = [0f, L / tw, (tw - R) / tw];
        ReadOnlySpan<float> uws = [L / tw, (tw - L - R) / tw, R / tw];
        ReadOnlySpan<float> ys = [r.y, r.y + st, r.y + r.height - sb];
        ReadOnlySpan<float> hs = [st, r.height - st - sb, sb];
        ReadOnlySpan<float> vs = [0f, T / th, (th - B) / th];
        ReadOnlySpan<float> vhs = [T / th, (th - T - B) / th, B / th];
        for (var row = 2; row >= 0; row--)
            for (var col = 0; col < 3; col++)
                if (ws[col] > 0f && hs[row] > 0f) DrawSegment(xs[col], ys[row], ws[col], hs[row], us[col], vs[row], uws[col], vhs[row]);
    }

    protected override void rescale(Vector2 from, Vector2 to)
    {
        float kx = to.X / from.X, ky = to.Y / from.Y;
        var r = m_PixelInset;
        m_PixelInset = new Rect(r.x * kx, r.y * ky, r.width * kx, r.height * ky);
        // Clips that move the rect (a pointing hand's nudge, the radar's sweep) hold pixels too.
        if (GetComponent<Animation>() is not { } anim) return;
        foreach (var state in anim)
            foreach (var track in state.clip.tracks)
            {
                if (track.path.Length != 0 || track.type != typeof(GUITexture) || !UIRelayout.claimCurve(track.curve)) continue;
                var k = track.propertyName switch
                {
                    "pixelInset.x" or "pixelInset.width" => kx,
                    "pixelInset.y" or "pixelInset.height" => ky,
                    _ => 1f,
                };
                if (k != 1f) scaleCurve(track.curve, k);
            }
    }

    private static void scaleCurve(AnimationCurve curve, float k)
    {
        var keys = curve.keys;
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].value *= k;
            keys[i].inTangent *= k;
            keys[i].outTangent *= k;
        }
        curve.keys = keys;
    }
}
