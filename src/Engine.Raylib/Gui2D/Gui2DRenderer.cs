using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the 2D part of a frame over the 3D one: builds the engine's 2D draw list (canvases, each camera's 2D
/// layer, the OnGUI pass), turns every item into transformed quads (so rotation and scale need no matrix changes),
/// groups the quads by texture, blend and clip where no overlap forbids it, and draws each group through raylib's
/// batch. Every texture switch costs a draw call, so grouping is what keeps a HUD of many small items cheap.
/// </summary>
public sealed class Gui2DRenderer
{
    private const int GlBlendAdd = 0x8006;

    private readonly record struct DrawState(uint texture, GuiBlend blend, bool additive, bool clipped, Rect scissor);

    private struct Quad
    {
        public Vector2 a, b, c, d;
        public float u0, v0, u1, v1;
        public Raylib_cs.Color tint;
    }

    private readonly RaylibFontCache _fonts = new();
    private readonly QuadBatcher _batcher = new();
    private readonly Dictionary<DrawState, int> _keys = new();
    private readonly List<DrawState> _states = new();
    private Quad[] _quads = new Quad[256];
    private bool _clipped;
    private Rect _clip;

    /// <summary>
    /// Builds this frame's 2D draw list and turns it into grouped quads, touching nothing on the screen, so it can
    /// run before the previous frame is shown; <see cref="Submit"/> draws them.
    /// </summary>
    public void Prepare()
    {
        EngineHost.RunOnGUI();
        var list = GuiFrame.drawList;
        var screen = new Rect(0f, 0f, list.screenWidth, list.screenHeight);
        _batcher.Clear();
        _keys.Clear();
        _states.Clear();
        foreach (var c in list.commands)
        {
            if (c.clip.width <= 0f || c.clip.height <= 0f) continue;
            SetClip(c.clip, screen);
            if (c.kind == GuiDrawKind.Quad) DrawQuad(c);
            else DrawText(c);
        }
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
        EmitTinted(c.color, c.blend, id, c.transform, r.xMin, r.yMin, r.xMax, r.yMax, u0, v0, u1, v1, 0f);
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
            // The padding round a glyph is clear, so only the inked part and the texel that filters into it count
            // when the batcher asks what the glyph overlaps.
            var clear = MathF.Max(0f, pad - 1) * k;
            EmitTinted(g.color, GuiBlend.Alpha, atlas.font.Texture.Id, m, x0, y0, x1, y1,
                (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th, clear);
        }
    }

    // Channels above 1 brighten: the part up to 1 blends normally, the rest is added on top by the same alpha.
    private void EmitTinted(Color color, GuiBlend blend, uint texture, Matrix3x2 m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, float clearEdge)
    {
        Emit(new DrawState(texture, blend, false, _clipped, _clip), m, x0, y0, x1, y1, u0, v0, u1, v1, Clamp(color), clearEdge);
        if (color.r <= 1f && color.g <= 1f && color.b <= 1f) return;
        var extra = new Color(MathF.Max(0f, color.r - 1f), MathF.Max(0f, color.g - 1f), MathF.Max(0f, color.b - 1f), color.a);
        Emit(new DrawState(texture, GuiBlend.Alpha, true, _clipped, _clip), m, x0, y0, x1, y1, u0, v0, u1, v1, Clamp(extra), clearEdge);
    }

    private void Emit(DrawState state, Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1,
        Raylib_cs.Color tint, float clearEdge)
    {
        if (tint.A == 0) return;
        if (!_keys.TryGetValue(state, out var key))
        {
            key = _states.Count;
            _states.Add(state);
            _keys[state] = key;
        }
        var quad = new Quad
        {
            a = Vector2.Transform(new Vector2(x0, y0), m),
            b = Vector2.Transform(new Vector2(x0, y1), m),
            c = Vector2.Transform(new Vector2(x1, y1), m),
            d = Vector2.Transform(new Vector2(x1, y0), m),
            u0 = u0, v0 = v0, u1 = u1, v1 = v1,
            tint = tint,
        };
        var ink = clearEdge > 0f
            ? Rect.MinMaxRect(x0 + clearEdge, y0 + clearEdge, MathF.Max(x0 + clearEdge, x1 - clearEdge), MathF.Max(y0 + clearEdge, y1 - clearEdge))
            : Rect.MinMaxRect(x0, y0, x1, y1);
        var p = Vector2.Transform(new Vector2(ink.xMin, ink.yMin), m);
        var q = Vector2.Transform(new Vector2(ink.xMin, ink.yMax), m);
        var r = Vector2.Transform(new Vector2(ink.xMax, ink.yMax), m);
        var s = Vector2.Transform(new Vector2(ink.xMax, ink.yMin), m);
        var min = Vector2.Min(Vector2.Min(p, q), Vector2.Min(r, s));
        var max = Vector2.Max(Vector2.Max(p, q), Vector2.Max(r, s));
        var index = _batcher.Add(key, min, max);
        if (index >= _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        _quads[index] = quad;
    }

    /// <summary>Draws the quads <see cref="Prepare"/> made, in their groups.</summary>
    public void Submit()
    {
        var blend = GuiBlend.Alpha;
        var additive = false;
        var scissorOn = false;
        var scissor = default(Rect);
        for (var b = 0; b < _batcher.batchCount; b++)
        {
            ref readonly var batch = ref _batcher[b];
            var state = _states[batch.key];
            if (state.blend != blend || state.additive != additive)
            {
                blend = state.blend;
                additive = state.additive;
                SetBlend(blend, additive);
            }
            if (state.clipped != scissorOn || (state.clipped && state.scissor != scissor))
            {
                // Ending the scissor flushes raylib's batch, so it goes only when the clip really changes.
                if (scissorOn && !state.clipped) RL.EndScissorMode();
                else if (state.clipped)
                    RL.BeginScissorMode((int)state.scissor.x, (int)state.scissor.y, (int)state.scissor.width, (int)state.scissor.height);
                scissorOn = state.clipped;
                scissor = state.scissor;
            }
            RenderStats.drawCalls++;
            Rlgl.SetTexture(state.texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Normal3f(0f, 0f, 1f);
            for (var q = batch.first; q >= 0; q = _batcher.Next(q))
            {
                ref readonly var quad = ref _quads[q];
                // A full raylib batch is drawn and refilled here; it keeps the texture and mode of the open draw.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(quad.tint.R, quad.tint.G, quad.tint.B, quad.tint.A);
                Rlgl.TexCoord2f(quad.u0, quad.v0);
                Rlgl.Vertex2f(quad.a.X, quad.a.Y);
                Rlgl.TexCoord2f(quad.u0, quad.v1);
                Rlgl.Vertex2f(quad.b.X, quad.b.Y);
                Rlgl.TexCoord2f(quad.u1, quad.v1);
                Rlgl.Vertex2f(quad.c.X, quad.c.Y);
                Rlgl.TexCoord2f(quad.u1, quad.v0);
                Rlgl.Vertex2f(quad.d.X, quad.d.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (blend != GuiBlend.Alpha || additive) SetBlend(GuiBlend.Alpha, false);
        if (scissorOn) RL.EndScissorMode();
        RaylibTextureCache.Sweep();
    }

    private static void SetBlend(GuiBlend blend, bool additive)
    {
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
        _clipped = !(clip.xMin <= screen.xMin && clip.yMin <= screen.yMin && clip.xMax >= screen.xMax && clip.yMax >= screen.yMax);
        _clip = _clipped
            ? Rect.MinMaxRect(MathF.Floor(clip.xMin), MathF.Floor(clip.yMin), MathF.Ceiling(clip.xMax), MathF.Ceiling(clip.yMax))
            : default;
    }

    private static Raylib_cs.Color Clamp(Color c)
    {
        static byte B(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
        return new Raylib_cs.Color(B(c.r), B(c.g), B(c.b), B(c.a));
    }
}
