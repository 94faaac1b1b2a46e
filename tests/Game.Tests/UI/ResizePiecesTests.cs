/*
 * Checks that pieces of the UI holding pixel sizes of their own measure themselves again when the
 * window changes size. Each test starts a headless host, builds its pieces by hand, resizes the
 * host, steps it, and compares rects, anchors, input state or log lines with what the new size
 * calls for. The relayout pass has to be installed for pieces to follow a resize: start() does it
 * for most tests, the joystick test does it itself because it begins at another size, and the
 * logging test leaves it out on purpose. Many expected numbers are design pixels at 800 x 480
 * times the growth of the window.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

/// <summary>The pieces that keep screen pixels of their own, each alone on a bare host, through a window resize.</summary>
public class ResizePiecesTests
{
    /// <summary>
    /// Installs the relayout pass before the first step, so it is in place before a test builds its
    /// pieces or resizes. The caller owns the returned host and has to dispose it.
    /// </summary>
    private static HeadlessHost start()
    {
        var host = HeadlessHost.Start();
        UIRelayout.install();
        host.Step();
        return host;
    }

    /// <summary>
    /// Heights count up from the bottom edge: the top eighth of 960 begins at 840, so 900 falls
    /// inside it. The second point, 600, lies outside the whole old window of 480, so only an area
    /// measured after the resize can contain it.
    /// </summary>
    [Theory]
    [InlineData(800f, 900f, false)]   // the top eighth of 1600 x 960 starts no drag
    [InlineData(800f, 600f, true)]    // above the grab area as it was at 800 x 480, inside the new one
    public void The_wheel_measures_its_grab_area_again_after_a_resize(float x, float y, bool grabs)
    {
        using var host = start();
        var go = new GameObject("RotateTable");
        var holder = new GameObject("tableHolder");
        holder.transform.SetParent(go.transform, false);
        var table = go.AddComponent<RotateTable>();
        table.tableHolder = holder;
        Quarrion.Content.Menus.LotteryLayout.applyWheelCurves(table);
        host.Step();
        // Runs the wheel once at 800 x 480 before the window grows. Without this the wheel could
        // measure for the first time after the resize, and the test would say nothing about
        // measuring again.
        table.update();
        host.Resize(1600, 960);
        host.Step(2);
        host.Input.MouseMove(x, y);
        host.Input.MouseDown(0);
        host.Step();
        table.update();
        Assert.Equal(grabs ? RotateTable.State.HAND_HOLDING : RotateTable.State.STOP, table.state);
    }

    [Fact]
    public void An_overlay_slot_closes_on_a_window_too_narrow_for_it_and_comes_back_when_it_is_wide_again()
    {
        using var host = start();
        AdsBootstrapTemplate.build();
        host.Step(12);
        var overlays = Fernwick.Ads.Immersive.ImmersiveOverlayMgr.Instance()!;
        // Asks the overlay manager afresh on each call. The filter keeps the order of the array,
        // so the expected lists always name the menu slot first.
        string[] Showing() => [.. new[] { RUDOverlayAds.OverlayMain, RUDOverlayAds.OverlayPlaygame }.Where(overlays.IsShowing)];
        // NaN marks a slot without a rect. It cannot equal a finite layout anchor, so a missing
        // slot fails the comparison with PlayAdGunnerLayout.
        float PlayAnchorX() => overlays.TryGetAdRectTransform(RUDOverlayAds.OverlayPlaygame, out var rt) ? rt!.anchorMin.X : float.NaN;
        RUDOverlayAds.SetMainMenuAd(true);
        RUDOverlayAds.SetPlayGameAd(true, false);
        Assert.Equal([RUDOverlayAds.OverlayMain, RUDOverlayAds.OverlayPlaygame], Showing());
        var menuAnchor = overlays.TryGetAdRectTransform(RUDOverlayAds.OverlayMain, out var menu) ? menu!.anchorMin : Vector2.Zero;
        var wasAt = PlayAnchorX();

        host.Resize(1280, 720);
        host.Step(2);
        // The shooting ad is placed by the aspect, so it is laid out again for the wider window; the menu's keeps its anchors.
        Assert.Equal([RUDOverlayAds.OverlayMain, RUDOverlayAds.OverlayPlaygame], Showing());
        Assert.NotEqual(wasAt, PlayAnchorX());
        Assert.Equal(RUDOverlayAds.PlayAdGunnerLayout().anchorMin!.Value.X, PlayAnchorX(), 4);
        Assert.Equal(menuAnchor, menu!.anchorMin);

        host.Resize(800, 600);
        host.Step(2);
        Assert.Empty(Showing());
        Assert.False(RUDOverlayAds.mainAdShown);
        // Two more seconds at the narrow size show that nothing opens the slots again while the
        // window stays too narrow for them.
        host.StepSeconds(2f);
        Assert.Empty(Showing());

        host.Resize(1280, 720);
        host.StepSeconds(1.5f);
        Assert.True(RUDOverlayAds.mainAdShown);
        Assert.True(RUDOverlayAds.playAdShown);
        Assert.Equal([RUDOverlayAds.OverlayMain, RUDOverlayAds.OverlayPlaygame], Showing());
    }

    [Fact]
    public void A_picture_follows_every_resize_from_its_design_rect_without_growing_on_repeated_layouts()
    {
        using var host = start();
        var go = new GameObject("img");
        // With a zero scale the texture's size comes from pixelInset alone, so the inset can be
        // compared as the whole rect.
        go.transform.localScale = Vector3.Zero;
        var tex = go.AddComponent<GUITexture>();
        tex.pixelInset = new Rect(100, 50, 200, 40);
        var image = go.AddComponent<MyImage>();
        image.forceInit();
        image.forceInit();
        Assert.Equal(new Rect(100, 50, 200, 40), tex.pixelInset);
        // The sizes go up, down, up and back to 800 x 480, so an error carried from one resize to
        // the next would show. At 640 x 400 the factors differ, 0.8 and 0.833, which makes the 200
        // x 40 picture 160 x 33.33.
        foreach (var (w, h) in new[] { (1600, 960), (640, 400), (1920, 1080), (800, 480) })
        {
            host.Resize(w, h);
            host.Step(2);
            // Repeats the layout on a picture the resize has already laid out. Scaling from the
            // current inset rather than the design rect would turn x = 100 into 400 at 1600 x 960,
            // where 200 is right.
            image.forceInit();
            float kx = w / 800f, ky = h / 480f;
            var r = tex.pixelInset;
            Assert.Equal(100 * kx, r.x, 2);
            Assert.Equal(50 * ky, r.y, 2);
            Assert.Equal(200 * kx, r.width, 2);
            Assert.Equal(40 * ky, r.height, 2);
            Assert.Equal(200 * kx, image.dWidth, 2);
        }
    }

    [Fact]
    public void A_clip_that_moves_a_rect_moves_it_at_the_new_size_and_a_shared_clip_is_scaled_once()
    {
        using var host = start();
        // One clip object serves both rings. Its last key, (-30, -30, 60, 60), doubles to (-60,
        // -60, 120, 120) at 1600 x 960; scaling it once per ring would double it again to 240
        // wide.
        var clip = AnimationClip.Build("grow", WrapMode.ClampForever)
            .Rect("", typeof(GUITexture), "pixelInset", (0f, new Rect(-10, -10, 20, 20)), (1f, new Rect(-30, -30, 60, 60))).clip;
        var items = new List<GUITexture>();
        for (var i = 0; i < 2; i++)
        {
            var go = new GameObject("ring" + i);
            go.transform.localScale = Vector3.Zero;
            var tex = go.AddComponent<GUITexture>();
            tex.pixelInset = new Rect(-10, -10, 20, 20);
            tex.noteLayout(Vector2.One, true);
            var anim = go.AddComponent<Animation>();
            anim.AddClip(clip, clip.name);
            anim.Play(clip.name);
            items.Add(tex);
        }
        host.Resize(1600, 960);
        // Runs past the last key at one second; ClampForever then holds that key, so the
        // comparison can be exact.
        host.StepSeconds(1.2f);
        foreach (var tex in items) Assert.Equal(new Rect(-60, -60, 120, 120), tex.pixelInset);
    }

    [Fact]
    public void A_background_overlay_places_its_pieces_again_after_a_resize()
    {
        using var host = start();
        var root = new GameObject("bg");
        root.transform.position = new Vector3(0.5f, 0f, 0f);
        var tex = root.AddComponent<GUITexture>();
        tex.texture = new Texture2D(2, 2);
        tex.pixelInset = new Rect(-100, 20, 200, 60);
        root.AddComponent<GUITextureScaler>();
        var overlay = new GameObject("overlay").AddComponent<GuiBackgroundOverlay>();
        overlay.Show([root]);
        host.Resize(1600, 960);
        host.Step(2);
        var piece = overlay.canvas!.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "bg");
        // The root sits at half the width, 0.5 * 1600 = 800, and its inset of -100 doubles to
        // -200. Its height is 0 plus the doubled inset of 20, and the 200 x 60 size doubles too.
        Assert.Equal(new Vector2(800 - 200, 40), piece.anchoredPosition);
        Assert.Equal(new Vector2(400, 120), piece.sizeDelta);
    }

    /// <summary>
    /// Wires the images right after adding the components. Both uses step the host before reading
    /// any size, so the stick has its parts by the time it first runs.
    /// </summary>
    private static MyJoyStick stick(out GUITexture back)
    {
        var s = new GameObject("JoyStick").AddComponent<MyJoyStick>();
        var knob = new GameObject("knob").AddComponent<GUITexture>();
        back = new GameObject("back").AddComponent<GUITexture>();
        s.imgJoyButton = knob;
        s.transJoyButton = knob.transform;
        s.imgJoyBack = back;
        return s;
    }

    [Fact]
    public void The_joystick_is_sized_for_the_resized_window_as_one_made_at_that_size_and_a_held_drag_lets_go()
    {
        using var host = HeadlessHost.Start(640, 400);
        UIRelayout.install();
        var resized = stick(out var resizedBack);
        host.Step();
        host.Input.MouseMove(resized.center.X, resized.center.Y);
        host.Input.MouseDown(0);
        host.Step();
        Assert.True(resized.isInActiveState);
        host.Resize(1280, 720);
        host.Step(2);
        // A second stick made at the new size supplies the expected values, so the test holds no
        // sizing formula of its own. The mouse button is still down here, so the first stick's
        // drag ends through the resize and not through a release.
        var fresh = stick(out var freshBack);
        host.Step();
        Assert.False(resized.isInActiveState);
        Assert.Equal(Vector2.Zero, resized.position);
        Assert.Equal(fresh.radius, resized.radius);
        Assert.Equal(fresh.rectCenter, resized.rectCenter);
        Assert.Equal(freshBack.pixelInset, resizedBack.pixelInset);
        // Two backs both left at this 90 x 90 rect would pass the equality above, so this shows
        // that the size was really worked out for the window.
        Assert.NotEqual(new Rect(-45f, -45f, 90f, 90f), resizedBack.pixelInset);
    }

    [Fact]
    public void A_resize_with_no_layout_pass_installed_is_logged_once()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        UIScreen.Ensure();
        host.Step();
        host.Resize(1280, 720);
        host.Step();
        host.Resize(640, 400);
        host.Step();
        // Two resizes were made, so a count of one also proves that the second did not repeat the
        // error.
        Assert.Equal(1, log.lines.Count(l => l.type == LogType.Error && l.message.StartsWith("UIScreen: the window was resized")));
    }
}
