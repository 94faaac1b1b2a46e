using System;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the 2D part of a frame over the 3D one: builds the engine's 2D draw list (canvases, each camera's 2D
/// layer, the OnGUI pass) and draws it item by item through raylib's batch, as transformed quads, so rotation and
/// scale need no matrix changes. Only a texture, blend or clip change breaks the batch.
/// </summary>
public sealed class Gui2DRenderer
{
    private const int GlBlendAdd = 0x8006;
    private readonly RaylibFontCache _fonts = new();
    private Rect _scissor;
    private bool _scissorOn;
    private GuiBlend _blend;
    private bool _additive;

    public void Draw()
    {
        EngineHost.RunOnGUI();
        var list = GuiFrame.drawList;
        var screen = new Rect(0f, 0f, list.screenWidth, list.screenHeight);
        _scissorOn = false;
        _blend = GuiBlend.Alpha;
        _additive = false;
        foreach (var c in list.commands)
        {
            if (c.clip.width <= 0f || c.clip.height <= 0f) continue;
            SetClip(c.clip, screen);
            if (c.kind == GuiDrawKind.Quad) DrawQuad(c);
            else DrawText(c);
        }
        SetBlend(GuiBlend.Alpha, false);
        if (_scissorOn) RL.EndScissorMode();
        RaylibTextureCache.Sweep();
    }

    /// <summary>Frees the glyph atlases, before the window closes.</summary>
    public void Unload() => _fonts.Clear();

    private void DrawQuad(GuiDrawCommand c)
    {
        var id = c.texture is { } t ? RaylibTextureCache.Get(t).Id : Rlgl.GetTextureIdDefault();
        var r = c.rect;
        // Engine texture coordinates count v from the bottom; the uploaded rows run from the top.
        var u0 = c.uv.xMin;
        var u1 = c.uv.xMax;
        var v0 = 1f - c.uv.yMax;
        var v1 = 1f - c.uv.yMin;
        EmitTinted(c.color, c.blend, id, c.transform, r.xMin, r.yMin, r.xMax, r.yMax, u0, v0, u1, v1);
    }

    private void DrawText(GuiDrawCommand c)
    {
        var m = c.transform;
        // Rasterise at the size the text reaches the screen.
        var scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        foreach (var g in c.glyphs)
        {
            // raylib sizes glyphs by ascender-to-descender height, not by the em the layout measures with.
            var span = g.font.AscentToDescent(g.size);
            var pixelSize = Math.Clamp((int)MathF.Round(span * scale), 4, 300);
            var atlas = _fonts.Get(g.font, pixelSize);
            if (atlas is null || !atlas.glyphOf.TryGetValue(g.codepoint, out var index)) continue;
            Rectangle rec;
            GlyphInfo info;
            unsafe
            {
                rec = atlas.font.Recs[index];
                info = atlas.font.Glyphs[index];
            }
            var pad = atlas.font.GlyphPadding;
            var k = span / pixelSize;
            var tw = (float)atlas.font.Texture.Width;
            var th = (float)atlas.font.Texture.Height;
            var x0 = g.pen.X + (info.OffsetX - pad) * k;
            var y0 = g.pen.Y + (info.OffsetY - pad) * k;
            var x1 = x0 + (rec.Width + 2 * pad) * k;
            var y1 = y0 + (rec.Height + 2 * pad) * k;
            EmitTinted(g.color, GuiBlend.Alpha, atlas.font.Texture.Id, m, x0, y0, x1, y1,
                (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th);
        }
    }

    // Channels above 1 brighten: the part up to 1 blends normally, the rest is added on top by the same alpha.
    private void EmitTinted(Color color, GuiBlend blend, uint texture, Matrix3x2 m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1)
    {
        SetBlend(blend, false);
        Emit(texture, m, x0, y0, x1, y1, u0, v0, u1, v1, Clamp(color));
        if (color.r <= 1f && color.g <= 1f && color.b <= 1f) return;
        var extra = new Color(MathF.Max(0f, color.r - 1f), MathF.Max(0f, color.g - 1f), MathF.Max(0f, color.b - 1f), color.a);
        SetBlend(GuiBlend.Alpha, true);
        Emit(texture, m, x0, y0, x1, y1, u0, v0, u1, v1, Clamp(extra));
    }

    private static void Emit(uint texture, Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1,
        Raylib_cs.Color tint)
    {
        if (tint.A == 0) return;
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x0, y1), m);
        var c = Vector2.Transform(new Vector2(x1, y1), m);
        var d = Vector2.Transform(new Vector2(x1, y0), m);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void SetBlend(GuiBlend blend, bool additive)
    {
        if (blend == _blend && additive == _additive) return;
        _blend = blend;
        _additive = additive;
        RenderStats.drawCalls++;
        if (additive) RL.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        else if (blend == GuiBlend.Opaque)
        {
            Rlgl.SetBlendFactors(1, 0, GlBlendAdd);
            RL.BeginBlendMode(Raylib_cs.BlendMode.Custom);
        }
        else RL.EndBlendMode();
    }

    private void SetClip(Rect clip, Rect screen)
    {
        var whole = clip.xMin <= screen.xMin && clip.yMin <= screen.yMin && clip.xMax >= screen.xMax && clip.yMax >= screen.yMax;
        if (whole)
        {
            if (!_scissorOn) return;
            RL.EndScissorMode();
            _scissorOn = false;
            RenderStats.drawCalls++;
            return;
        }
        var snapped = Rect.MinMaxRect(MathF.Floor(clip.xMin), MathF.Floor(clip.yMin), MathF.Ceiling(clip.xMax), MathF.Ceiling(clip.yMax));
        if (_scissorOn && snapped == _scissor) return;
        _scissor = snapped;
        _scissorOn = true;
        RenderStats.drawCalls++;
        RL.BeginScissorMode((int)snapped.x, (int)snapped.y, (int)snapped.width, (int)snapped.height);
    }

    private static Raylib_cs.Color Clamp(Color c)
    {
        static byte B(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
        return new Raylib_cs.Color(B(c.r), B(c.g), B(c.b), B(c.a));
    }
}
