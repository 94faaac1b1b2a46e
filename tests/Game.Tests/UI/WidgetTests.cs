using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Content.Sounds;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;
using static Game.Tests.UI.UIFixtures;

namespace Game.Tests.UI;

/// <summary>The slider, the group, the text colours, off-screen hiding, the scaler and the background overlay.</summary>
public class WidgetTests
{
    /// <summary>A slider over a 200-pixel bar from x 300 at y 200 on the 800 x 480 screen, with its knob, events recorded.</summary>
    private static (MySlider slider, GUITexture bar, List<string> events) Slider(float progress)
    {
        var go = new GameObject("slider");
        var bar = Picture("bar", Vector3.Zero, new Rect(300, 200, 200, 20));
        bar.transform.SetParent(go.transform, true);
        var image = bar.gameObject.AddComponent<MyImage>();
        var knob = Button("knob", Vector3.Zero, new Rect(-10, -15, 20, 30));
        knob.transform.SetParent(go.transform, true);
        var slider = go.AddComponent<MySlider>();
        slider.imgProgress = image;
        slider.btHolder = knob;
        slider.postInit();
        var events = new List<string>();
        slider.onSlideStart = (_, p) => events.Add($"start {p:0.###}");
        slider.onSlideUpdate = (_, p) => events.Add($"update {p:0.###}");
        slider.onSlideEnd = (_, p) => events.Add($"end {p:0.###}");
        slider.setProgress(progress);
        return (slider, bar, events);
    }

    /// <summary>Presses the knob where it is drawn, moves the mouse by <paramref name="dx"/> over five frames and lets go.</summary>
    private static void DragKnob(HeadlessHost host, MySlider slider, float dx)
    {
        var c = slider.btHolder!.getCenterPos();
        float x = c.X * Screen.width, y = c.Y * Screen.height;
        host.Input.MouseMove(x, y);
        host.Step();
        host.Input.MouseDown(0);
        host.Step();
        for (var i = 1; i <= 5; i++)
        {
            host.Input.MouseMove(x + dx * i / 5f, y);
            host.Step();
        }
        host.Input.MouseUp(0);
        host.Step();
    }

    [Theory]
    [InlineData(0.5f, 50f, 0.75f)]
    [InlineData(0.5f, -50f, 0.25f)]
    [InlineData(0.5f, 300f, 1f)]
    [InlineData(0.2f, -300f, 0f)]
    public void Dragging_the_knob_moves_the_progress_by_the_share_of_the_bar_and_the_bar_follows(float from, float dx, float to)
    {
        using var host = HeadlessHost.Start();
        var (slider, bar, events) = Slider(from);
        host.Step();
        Assert.Equal(0.25f, slider.maxSlideWidth, 4);
        DragKnob(host, slider, dx);
        Assert.Equal(to, slider.currentProgress, 3);
        Assert.Equal(200f * to, bar.pixelInset.width, 2);
        // The knob sits on the bar's end, where the player let go of it.
        Assert.Equal(300f + 200f * to, slider.btHolder!.transform.position.X * Screen.width, 1);
        Assert.Equal($"start {from:0.###}", events[0]);
        Assert.Equal($"end {to:0.###}", events[^1]);
        // One update for every frame the button is held after the press: five moves, then the frame of the release.
        Assert.Equal(6, events.Count(e => e.StartsWith("update")));
        Assert.False(slider.isSliding);
    }

    [Fact]
    public void setProgress_clamps_and_sends_nothing()
    {
        using var host = HeadlessHost.Start();
        var (slider, bar, events) = Slider(0.5f);
        slider.setProgress(1.5f);
        Assert.Equal(1f, slider.currentProgress);
        Assert.Equal(200f, bar.pixelInset.width, 2);
        slider.setProgress(-1f);
        Assert.Equal(0f, slider.currentProgress);
        Assert.Empty(events);
    }

    [Fact]
    public void A_switch_that_shuts_input_mid_drag_ends_the_slide_with_its_end_event()
    {
        using var host = HeadlessHost.Start();
        var (slider, _, events) = Slider(0.5f);
        host.Step();
        var c = slider.btHolder!.getCenterPos();
        host.Input.MouseMove(c.X * Screen.width, c.Y * Screen.height);
        host.Step();
        host.Input.MouseDown(0);
        host.Step();
        host.Input.MouseMove(c.X * Screen.width + 20f, c.Y * Screen.height);
        host.Step();
        Assert.True(slider.isSliding);
        UIWidget.isAllIgnoreInput = true;
        host.Step();
        Assert.False(slider.isSliding);
        Assert.StartsWith("end", events[^1]);
        var ends = events.Count(e => e.StartsWith("end"));
        host.Input.MouseMove(c.X * Screen.width + 60f, c.Y * Screen.height);
        host.Step();
        Assert.Equal(ends, events.Count(e => e.StartsWith("end")));
        Assert.False(slider.btHolder.isIgnoreInput);
    }

    [Fact]
    public void A_group_makes_all_its_texts_apply_their_animated_colour_until_its_end()
    {
        using var host = HeadlessHost.Start();
        var group = new GameObject("group");
        var texts = Enumerable.Range(0, 3).Select(i =>
        {
            var go = new GameObject("text" + i);
            go.transform.SetParent(group.transform, false);
            go.AddComponent<GUIText>().text = "t" + i;
            return go.AddComponent<MyText>();
        }).ToArray();
        var ui = group.AddComponent<UIGroup>();
        Assert.Equal(3, ui.allWidgets.Length);
        ui.onStartAnim();
        var red = new Color(1f, 0f, 0f, 1f);
        foreach (var t in texts) t.color = red;
        host.Step();
        Assert.All(texts, t => Assert.Equal(red, t.GetComponent<GUIText>()!.material!.color));
        ui.onEndAnim();
        foreach (var t in texts) t.color = Color.white;
        host.Step();
        Assert.All(texts, t => Assert.Equal(red, t.GetComponent<GUIText>()!.material!.color));
    }

    [Fact]
    public void A_texts_alpha_keeps_its_colour_and_its_material_is_its_own()
    {
        using var host = HeadlessHost.Start();
        var a = new GameObject("a").AddComponent<GUIText>();
        var b = new GameObject("b").AddComponent<GUIText>();
        a.font = b.font = Font.defaultFont;
        var text = a.gameObject.AddComponent<MyText>();
        text.setColor(new Color(1f, 0f, 0f, 1f));
        text.setAlpha(0.5f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), a.material!.color);
        Assert.NotSame(a.material, b.material);
    }

    [Theory]
    [InlineData(1.3f, false)]
    [InlineData(0.95f, true)]
    [InlineData(-0.2f, false)]
    [InlineData(-0.05f, true)]
    public void A_texture_outside_the_viewport_stops_drawing_and_draws_again_inside(float x, bool drawn)
    {
        using var host = HeadlessHost.Start();
        LayerCamera();
        var pic = Picture("pic", new Vector3(0.5f, 0.5f, 0f), new Rect(0, 0, 80, 40));
        pic.gameObject.AddComponent<UIHideOutSide>();
        host.Step();
        Assert.True(pic.enabled);
        pic.transform.position = new Vector3(x, 0.5f, 0f);
        host.Step(2);
        Assert.Equal(drawn, pic.enabled);
        Assert.Equal(drawn, QuadNames().Contains("pic"));
        pic.transform.position = new Vector3(0.5f, 0.5f, 0f);
        host.Step(2);
        Assert.True(pic.enabled);
    }

    [Theory]
    [InlineData(800, 480, 10f, 20f, 100f, 50f)]
    [InlineData(1600, 960, 20f, 40f, 200f, 100f)]
    [InlineData(1280, 480, 16f, 20f, 160f, 50f)]
    public void The_scaler_takes_a_plain_texture_from_the_design_size_to_the_screen_once(int w, int h, float x, float y, float width, float height)
    {
        using var host = HeadlessHost.Start(w, h);
        var pic = Picture("pic", new Vector3(0.25f, 0.5f, 3f), new Rect(10, 20, 100, 50));
        var scaler = pic.gameObject.AddComponent<GUITextureScaler>();
        host.Step(2);
        Assert.Equal(new Rect(x, y, width, height), pic.pixelInset);
        var c = scaler.getCenterPos();
        Assert.Equal(0.25f + (x + width / 2) / w, c.X, 4);
        Assert.Equal(0.5f + (y + height / 2) / h, c.Y, 4);
        Assert.Equal(3f, c.Z);
    }

    [Fact]
    public void The_background_overlay_takes_its_textures_off_the_2D_layer_and_draws_them_by_z_at_twice_their_colour()
    {
        using var host = HeadlessHost.Start();
        LayerCamera();
        var root = new GameObject("backdrop");
        var front = Picture("front", new Vector3(0f, 0f, 1f), new Rect(0, 0, 800, 480));
        var back = Picture("back", new Vector3(0f, 0f, 0f), new Rect(100, 50, 200, 100));
        front.color = new Color(0.5f, 0.25f, 0.5f, 0.5f);
        front.transform.SetParent(root.transform, true);
        back.transform.SetParent(root.transform, true);
        host.Step();
        Assert.Contains("front", QuadNames());
        var overlay = new GameObject("menu").AddComponent<GuiBackgroundOverlay>();
        overlay.Show([root, null]);
        host.Step();
        Assert.DoesNotContain(Quads(), q => q.owner is GUILayer);
        var canvasQuads = Quads().Where(q => q.owner is not GUILayer).ToList();
        Assert.Equal(["back", "front"], canvasQuads.Select(q => q.texture!.name).ToArray());
        Assert.Equal(new Color(1f, 0.5f, 1f, 1f), canvasQuads[1].color);
        var backRect = canvasQuads[0].screenRect;
        Assert.Equal((100f, 480f - 150f, 200f, 100f), (backRect.x, backRect.y, backRect.width, backRect.height));
        overlay.Hide();
        host.Step();
        Assert.DoesNotContain(Quads(), q => q.owner is not GUILayer);
    }

    [Fact]
    public void A_button_plays_its_press_sound_on_every_entry_into_the_pressed_look()
    {
        using var host = HeadlessHost.Start();
        SoundLibrary.buildAudioController();
        var bt = Button("bt", Vector3.Zero, new Rect(100, 100, 200, 60));
        bt.init();
        host.Step();
        var press = AudioController.instance!.getAudio(AudioType.BUTTON_PRESS)!;
        void move(float x, float y)
        {
            host.Input.MouseMove(x, y);
            host.Step();
        }
        move(200, 130);
        host.Input.MouseDown(0);
        host.Step();
        Assert.True(press.isPlaying, "pressed inside");
        press.Stop();
        move(500, 130);
        Assert.False(press.isPlaying);
        move(210, 130);
        Assert.True(press.isPlaying, "slid back in");
        press.Stop();
        host.Input.MouseUp(0);
        host.Step();
        Assert.False(press.isPlaying);
        bt.isPressSound = false;
        move(200, 130);
        host.Input.MouseDown(0);
        host.Step();
        Assert.Equal(ButtonState.Pressed, bt.state);
        Assert.False(press.isPlaying);
    }
}
