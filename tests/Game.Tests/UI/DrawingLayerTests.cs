/*
 * Checks how cameras with a GUILayer turn GUITexture and GUIText items into the draw list. A test
 * starts a host, makes a camera with LayerCamera and items with Picture or by hand, runs a frame
 * with host.Step and reads the result through Quads or GuiFrame.drawList. Changes made after a
 * step show up in the list after the next one. Item positions are fractions of the camera's area
 * with insets in pixels from the bottom, while drawn rects are measured from the top of the 800 x
 * 480 screen.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Ads;
using Quarrion.UI;
using Xunit;
using static Game.Tests.UI.UIFixtures;

namespace Game.Tests.UI;

public class DrawingLayerTests
{
    /// <summary>
    /// The drawing depth is 100 less the camera depth, rounded, and does not go below 0. Halves go
    /// to the even number: 2.5 gives 97.5 and so 98, 3.5 gives 96.5 and so 96.
    /// </summary>
    [Theory]
    [InlineData(0f, 100)]
    [InlineData(1f, 99)]
    [InlineData(2.5f, 98)]
    [InlineData(3.5f, 96)]
    [InlineData(150f, 0)]
    public void Camera_depth_gives_the_drawing_depth(float cameraDepth, int expected)
    {
        using var host = HeadlessHost.Start();
        var cam = LayerCamera(depth: cameraDepth);
        Picture("p", Vector3.Zero, new Rect(0, 0, 10, 10));
        host.Step();
        Assert.Equal(expected, GUILayer.DepthOf(cam));
        Assert.Equal(expected, Quads().Single().depth);
    }

    /// <summary>
    /// Local z orders items within one camera: front_low at z 1 still covers back_high at z 9,
    /// because its camera is deeper. The items are created out of order, so creation order cannot
    /// produce the expected list.
    /// </summary>
    [Fact]
    public void Items_draw_by_local_z_and_cameras_with_greater_depth_draw_on_top()
    {
        using var host = HeadlessHost.Start();
        LayerCamera("front", depth: 5f, cullingMask: 1 << 8);
        LayerCamera("back", depth: 0f, cullingMask: 1 << 0);
        Picture("front_low", new Vector3(0, 0, 1), new Rect(0, 0, 10, 10), layer: 8);
        Picture("back_high", new Vector3(0, 0, 9), new Rect(0, 0, 10, 10), layer: 0);
        Picture("back_low", new Vector3(0, 0, -2), new Rect(0, 0, 10, 10), layer: 0);
        Picture("front_high", new Vector3(0, 0, 3), new Rect(0, 0, 10, 10), layer: 8);
        host.Step();
        Assert.Equal(["back_low", "back_high", "front_low", "front_high"], QuadNames());
    }

    [Fact]
    public void Texture_rect_is_the_inset_from_the_anchor_measured_from_the_top()
    {
        using var host = HeadlessHost.Start();
        LayerCamera();
        Picture("p", Vector3.Zero, new Rect(10, 20, 100, 50));
        host.Step();
        // The inset's y of 20 is the lower edge counted from the bottom, so the top edge is 480 -
        // 20 - 50 = 410.
        Assert.Equal(new Rect(10, 410, 100, 50), Quads().Single().screenRect);
    }

    [Fact]
    public void A_camera_on_the_right_half_draws_in_its_half_with_positions_as_fractions_of_it()
    {
        using var host = HeadlessHost.Start();
        LayerCamera(rect: new Rect(0.5f, 0f, 0.5f, 1f));
        Picture("p", new Vector3(0.5f, 0.5f, 0), new Rect(0, 0, 10, 10));
        host.Step();
        // Anchor at the middle of the 400 x 480 half: x 400 + 200, y 480 - 240 - 10 from the top.
        Assert.Equal(new Rect(600, 230, 10, 10), Quads().Single().screenRect);
    }

    /// <summary>
    /// A channel of 0.5 is the neutral value that draws the texture unchanged. Results above 1 are
    /// kept and not cut off, and alpha is doubled like the rest.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 2f, 2f)]
    public void Colours_are_drawn_doubled(float channel, float drawnRgb, float drawnAlpha)
    {
        using var host = HeadlessHost.Start();
        LayerCamera();
        var p = Picture("p", Vector3.Zero, new Rect(0, 0, 10, 10));
        p.color = new Color(channel, channel, channel, channel);
        host.Step();
        var c = Quads().Single().color;
        Assert.Equal(drawnRgb, c.r, 4);
        Assert.Equal(drawnAlpha, c.a, 4);
    }

    /// <summary>
    /// The columns are left, right, top and bottom. Borders on one axis cut the rect into 3, on
    /// both into 3 x 3 = 9; cells of zero size are not drawn.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, 0, 3)]
    [InlineData(0, 0, 10, 10, 3)]
    [InlineData(10, 10, 10, 10, 9)]
    public void Borders_slice_the_texture_and_leave_the_drawing_colour_as_it_was(int l, int r, int t, int b, int pieces)
    {
        using var host = HeadlessHost.Start();
        var p = Picture("p", Vector3.Zero, new Rect(0, 0, 100, 60), Tex("p", 32, 32));
        p.border = new RectOffset(l, r, t, b);
        // No layer camera is made here: the probe draws the item itself, so that it can read the
        // drawing colour right before and after.
        var probe = new GameObject("probe").AddComponent<DrawProbe>();
        probe.item = p;
        host.Step();
        Assert.Equal(pieces, Quads().Count(q => q.texture!.name == "p"));
        Assert.Equal(DrawProbe.Before, probe.colourAfter);
    }

    /// <summary>Each drawn cell as (x, y, width, height) on the screen from the top left and (u, v, width, height) in the texture.</summary>
    private static string[] Cells(float insetWidth, RectOffset border)
    {
        // Starts a host of its own, so callers must not hold one. The texture is 32 x 32, hence
        // the factor of 32 that turns uv fractions into pixels. ToArray builds the strings before
        // the host is disposed.
        using var host = HeadlessHost.Start();
        LayerCamera();
        var p = Picture("p", Vector3.Zero, new Rect(10, 20, insetWidth, 60), Tex("p", 32, 32));
        p.border = border;
        host.Step();
        return Quads().Where(q => q.texture!.name == "p").Select(q =>
        {
            var r = q.screenRect;
            return $"{r.x:0.##},{r.y:0.##},{r.width:0.##},{r.height:0.##} uv {q.uv.x * 32:0.##},{q.uv.y * 32:0.##},{q.uv.width * 32:0.##},{q.uv.height * 32:0.##}";
        }).ToArray();
    }

    /// <summary>
    /// The rect covers y 400..460 from the top, so the bottom row starts at 460 - 8 = 452 and the
    /// middle row is 60 - 16 = 44 high. The middle column is 100 - 16 = 84 wide and takes the 32 -
    /// 16 = 16 texture pixels between the borders.
    /// </summary>
    [Fact]
    public void Nine_cells_keep_their_corners_at_border_size_and_take_the_matching_part_of_the_texture()
    {
        // Bottom row first; texture rows counted in pixels from the texture's lower left.
        Assert.Equal(
        [
            "10,452,8,8 uv 0,0,8,8", "18,452,84,8 uv 8,0,16,8", "102,452,8,8 uv 24,0,8,8",
            "10,408,8,44 uv 0,8,8,16", "18,408,84,44 uv 8,8,16,16", "102,408,8,44 uv 24,8,8,16",
            "10,400,8,8 uv 0,24,8,8", "18,400,84,8 uv 8,24,16,8", "102,400,8,8 uv 24,24,8,8",
        ], Cells(100, new RectOffset(8, 8, 8, 8)));
        // Without top and bottom borders there is a single row. The middle is 100 - 24 = 76 wide
        // and stretches the 8 texture pixels left between the two borders of 12.
        Assert.Equal(["10,400,12,60 uv 0,0,12,32", "22,400,76,60 uv 12,0,8,32", "98,400,12,60 uv 20,0,12,32"],
            Cells(100, new RectOffset(12, 12, 0, 0)));
    }

    /// <summary>
    /// Borders of 8 + 8 do not fit into a width of 4, so each gets 4 * 8 / 16 = 2 and the middle is
    /// dropped. The corners still show their full 8 texture pixels, squeezed. A width of 0 draws
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(4f, new[] { "10,400,2,60 uv 0,0,8,32", "12,400,2,60 uv 24,0,8,32" })]
    [InlineData(12f, new[] { "10,400,6,60 uv 0,0,8,32", "16,400,6,60 uv 24,0,8,32" })]
    [InlineData(0f, new string[0])]
    public void A_rect_narrower_than_its_borders_shares_its_width_between_them_and_never_draws_left_of_itself(float width, string[] cells)
    {
        var drawn = Cells(width, new RectOffset(8, 8, 0, 0));
        Assert.Equal(cells, drawn);
    }

    [Fact]
    public void An_item_moved_to_a_layer_the_camera_does_not_render_stops_drawing_next_frame()
    {
        using var host = HeadlessHost.Start();
        LayerCamera(cullingMask: 1 << 0);
        var p = Picture("p", Vector3.Zero, new Rect(0, 0, 10, 10));
        host.Step();
        Assert.Single(Quads());
        // The mask holds just layer 0. The item has already been drawn once, so this shows that
        // the layer is checked again for a later frame and not remembered.
        p.gameObject.layer = 5;
        host.Step();
        Assert.Empty(Quads());
    }

    [Fact]
    public void Text_anchored_middle_centre_sits_on_the_middle_and_moves_up_with_its_offset()
    {
        using var host = HeadlessHost.Start();
        LayerCamera();
        var go = new GameObject("t");
        go.transform.position = new Vector3(0.5f, 0.5f, 0);
        var text = go.AddComponent<GUIText>();
        text.font = Font.defaultFont;
        text.fontSize = 20;
        text.anchor = TextAnchor.MiddleCenter;
        text.text = "Play";
        host.Step();
        // The anchor is the item's place on the screen, 0.5 of 800 and of 480. The centre is
        // compared and not the size, so the font's measures do not matter.
        var rect = text.GetDrawRect(800, 480, out var anchor);
        Assert.Equal(new Vector2(400, 240), anchor);
        Assert.Equal(400f, rect.center.X, 3);
        Assert.Equal(240f, rect.center.Y, 3);
        // Offsets count upwards while drawn rects count from the top, so 10 up gives 240 - 10 =
        // 230. GetDrawRect works it out afresh, without another frame.
        text.pixelOffset = new Vector2(0, 10);
        Assert.Equal(230f, text.GetDrawRect(800, 480, out _).center.Y, 3);
    }

    /// <summary>
    /// Each row lacks one thing: the first has a font but no characters, the second has characters
    /// but no font.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("Play", false)]
    public void Empty_text_or_a_text_without_font_draws_nothing(string value, bool withFont)
    {
        using var host = HeadlessHost.Start();
        LayerCamera();
        var text = new GameObject("t").AddComponent<GUIText>();
        text.text = value;
        if (withFont) text.font = Font.defaultFont;
        host.Step();
        Assert.DoesNotContain(GuiFrame.drawList.commands, c => c.kind == GuiDrawKind.Text);
    }

    [Fact]
    public void Nothing_draws_while_the_interstitial_panel_has_rendering_off()
    {
        using var host = HeadlessHost.Start();
        LayerCamera();
        Picture("p", Vector3.Zero, new Rect(0, 0, 10, 10));
        GUILayer.renderEnabled = false;
        host.Step();
        Assert.Empty(Quads());
        // Switching the flag back on is enough to draw again; the item and the camera need no
        // rebuilding.
        GUILayer.renderEnabled = true;
        host.Step();
        Assert.Single(Quads());
    }

    [Fact]
    public void A_run_nobody_looks_at_lays_out_no_items_and_a_watched_one_draws_them_again()
    {
        using var host = HeadlessHost.Start();
        LayerCamera();
        Picture("p", Vector3.Zero, new Rect(0, 0, 10, 10));
        // The frame still runs in this mode, but the draw list stays empty. Leaving the mode
        // brings the item back with the next frame.
        RenderPipeline.visibilityOnly = true;
        host.Step();
        Assert.Empty(Quads());
        RenderPipeline.visibilityOnly = false;
        host.Step();
        Assert.Single(Quads());
    }

    [Fact]
    public void A_switched_off_camera_draws_none_of_its_items()
    {
        using var host = HeadlessHost.Start();
        var cam = LayerCamera();
        Picture("p", Vector3.Zero, new Rect(0, 0, 10, 10));
        // The picture itself stays enabled and on a layer the camera renders, so its absence comes
        // from the camera alone.
        cam.enabled = false;
        host.Step();
        Assert.Empty(Quads());
    }

    /// <summary>
    /// Draws one item from OnGUI with a known drawing colour and records the colour found
    /// afterwards, which shows whether Draw puts back what it changed.
    /// </summary>
    private sealed class DrawProbe : Behaviour
    {
        public static readonly Color Before = new(0.3f, 0.6f, 0.9f, 1f);
        public GUITexture? item;
        /// <summary>
        /// Starts as clear, which differs from Before, so a probe that did not get to draw fails
        /// the comparison.
        /// </summary>
        public Color colourAfter = Color.clear;

        protected override void OnGUI()
        {
            // OnGUI also runs for events other than Repaint, such as layout, in which nothing is
            // drawn. The null check covers a probe whose item has not been set yet.
            if (Event.current.type != EventType.Repaint || item is null) return;
            Engine.GUI.color = Before;
            item.Draw(Screen.width, Screen.height);
            colourAfter = Engine.GUI.color;
        }
    }
}
