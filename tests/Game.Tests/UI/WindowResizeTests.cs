using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Garage;
using Game.Tests.Gunner.Mode;
using Game.Tests.Highway;
using Game.Tests.Playthrough;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI;

/// <summary>
/// The window resized in the middle of a scene: every button is clicked where the 2D layer drew it after the resize,
/// and what it opens is what the player meant.
/// </summary>
public class WindowResizeTests
{
    /// <summary>The sizes a running scene is taken through, from its start at 800 x 480.</summary>
    public static readonly (int w, int h)[] SIZES = [(1280, 720), (640, 400), (1920, 1080), (800, 480)];

    private static void resize(HeadlessHost host, int w, int h)
    {
        host.Resize(w, h);
        host.Step(2);
    }

    /// <summary>
    /// Where the button is drawn this frame, in screen pixels from the lower left: its face gets a picture of its own
    /// for one frame so its quads can be told from every other button's.
    /// </summary>
    private static Rect drawnRect(HeadlessHost host, MyButton bt)
    {
        var tex = bt.GetComponent<GUITexture>()!;
        var face = tex.texture;
        var marker = new Texture2D(4, 4) { name = "marker_" + bt.name };
        tex.texture = marker;
        host.Step();
        var quads = GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Quad && ReferenceEquals(c.texture, marker)).ToList();
        tex.texture = face;
        Assert.True(quads.Count > 0, bt.name + " is not drawn at " + Screen.width + "x" + Screen.height);
        var r = quads.Select(c => c.screenRect).Aggregate((a, b) => Rect.MinMaxRect(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax)));
        return new Rect(r.x, Screen.height - r.yMax, r.width, r.height);
    }

    private static void clickDrawn(HeadlessHost host, MyButton bt)
    {
        var c = drawnRect(host, bt).center;
        host.Input.MouseMove(c.X, c.Y);
        host.Step();
        host.Input.MouseDown(0);
        host.Step();
        host.Input.MouseUp(0);
        host.Step();
        for (var i = 0; i < 300 && UISwitcher.instance is { isUIChanging: true }; i++) host.Step();
        host.Step();
    }

    /// <summary>The drawn button covers the same share of the window as it does of the 800 x 480 design.</summary>
    private static void assertScaledLike(HeadlessHost host, MyButton bt, Rect at800)
    {
        var r = drawnRect(host, bt);
        float kx = Screen.width / 800f, ky = Screen.height / 480f;
        var size = $"{bt.name} at {Screen.width}x{Screen.height}: drawn {r}, at 800x480 {at800}";
        Assert.True(MathF.Abs(r.x - at800.x * kx) < 1.5f && MathF.Abs(r.y - at800.y * ky) < 1.5f, size);
        Assert.True(MathF.Abs(r.width - at800.width * kx) < 1.5f && MathF.Abs(r.height - at800.height * ky) < 1.5f, size);
    }

    [Fact]
    public void Main_menu_buttons_and_texts_follow_each_window_size_and_open_what_they_say()
    {
        using var player = new Player();
        var host = player.host;
        var menu = UIMainMenu.instance!.uiGetter!;
        var settingAt800 = drawnRect(host, menu.btSetting!);
        var label = menu.btSetting!.transform.parent!.Find("btSetting_label")!.GetComponent<GUIText>()!;
        foreach (var (w, h) in SIZES)
        {
            resize(host, w, h);
            assertScaledLike(host, menu.btSetting!, settingAt800);
            // The label is drawn at the size its design size takes at this height, inside the button.
            Assert.Equal(GUIText.scaledFontSize(label.layoutFontSize, h / 480f), label.fontSize);
            var button = drawnRect(host, menu.btSetting!);
            var caption = GuiFrame.drawList.commands.Last(c => c.kind == GuiDrawKind.Text && c.text == label.text).screenRect;
            Assert.True(button.Contains(new Vector2(caption.center.X, h - caption.center.Y)), "the label at " + w + "x" + h);
            clickDrawn(host, menu.btSetting!);
            Assert.Same(UISetting.instance, player.top);
            host.Input.KeyDown(KeyCode.Escape);
            host.Step();
            host.Input.KeyUp(KeyCode.Escape);
            player.settle();
            Assert.Same(UIMainMenu.instance, player.top);
        }
    }

    [Fact]
    public void A_shooting_mission_pauses_and_resumes_from_its_drawn_buttons_at_every_size_and_plays_on()
    {
        using var host = Battlefield.startPlaying();
        var ctrl = GameStateController.instance!;
        Battlefield.waitFor(host, GameStatePlaying.getInstance());
        for (var i = 0; i < 300 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        host.StepSeconds(0.5f);
        var pauseAt800 = drawnRect(host, UIPlaying.instance!.uiGetter!.btPause!);
        foreach (var (w, h) in SIZES)
        {
            resize(host, w, h);
            Assert.True(ctrl.stateMachine!.isInState(GameStatePlaying.getInstance()), "playing goes on after the resize to " + w + "x" + h);
            // The gun fires through the middle of the window, where its crosshair is drawn.
            var aim = Aim.instance!;
            var shot = aim.getAimRandomPos();
            Assert.True(Vector2.Distance(new Vector2(shot.X, shot.Y), new Vector2(w, h) * 0.5f) <= aim.currentSpace * h * 0.5f + 0.01f, "the gun's aim at " + w + "x" + h);
            var bars = aim.aimParts.Select(p => p!.GetComponent<GUITexture>()!.GetScreenRect()).ToList();
            var cx = (bars.Min(r => r.xMin) + bars.Max(r => r.xMax)) * 0.5f;
            var cy = (bars.Min(r => r.yMin) + bars.Max(r => r.yMax)) * 0.5f;
            Assert.Equal(w * 0.5f, cx, 0);
            Assert.Equal(h * 0.5f, cy, 0);
            assertScaledLike(host, UIPlaying.instance!.uiGetter!.btPause!, pauseAt800);
            clickDrawn(host, UIPlaying.instance!.uiGetter!.btPause!);
            Assert.True(ctrl.stateMachine.isInState(GameStatePause.getInstance()), "the pause button at " + w + "x" + h);
            clickDrawn(host, UIPause.instance!.uiGetter!.btResume!);
            Assert.True(ctrl.stateMachine.isInState(GameStatePlaying.getInstance()), "resume at " + w + "x" + h);
            Assert.Equal(1f, Time.timeScale);
        }
    }

    [Fact]
    public void A_driving_mission_pauses_and_resumes_from_its_drawn_buttons_at_every_size_and_drives_on()
    {
        using var run = new DrivingSceneFixture();
        var host = run.host;
        var ctrl = H_GameStateController.instance!;
        var pauseAt800 = drawnRect(host, H_UIPlaying.instance!.uiGetter!.btPause!);
        H_UIPlaying.instance.refreshHealthProgress(10, 10);
        var healthAt800 = H_UIPlaying.instance.uiGetter!.imgHealthProgress!.pixelInset.width;
        foreach (var (w, h) in SIZES)
        {
            resize(host, w, h);
            Assert.True(ctrl.stateMachine!.isInState(H_GameStatePlaying.getInstance()), "driving goes on after the resize to " + w + "x" + h);
            assertScaledLike(host, H_UIPlaying.instance!.uiGetter!.btPause!, pauseAt800);
            // A full health bar spans its whole track at the new size.
            H_UIPlaying.instance.refreshHealthProgress(10, 10);
            Assert.Equal(healthAt800 * w / 800f, H_UIPlaying.instance.uiGetter!.imgHealthProgress!.pixelInset.width, 1);
            clickDrawn(host, H_UIPlaying.instance!.uiGetter!.btPause!);
            Assert.True(ctrl.stateMachine.isInState(H_GameStatePause.getInstance()), "the pause button at " + w + "x" + h);
            clickDrawn(host, UIPause.instance!.uiGetter!.btResume!);
            Assert.True(ctrl.stateMachine.isInState(H_GameStatePlaying.getInstance()), "resume at " + w + "x" + h);
        }
    }

    [Fact]
    public void The_garage_opens_its_upgrades_from_the_drawn_button_at_every_size()
    {
        using var host = GarageFixture.Start(unlockedMission: 3);
        var carport = P_UICarport.instance!.uiGetter!;
        var at800 = drawnRect(host, carport.btUpgradeCar!);
        foreach (var (w, h) in SIZES)
        {
            resize(host, w, h);
            assertScaledLike(host, carport.btUpgradeCar!, at800);
            clickDrawn(host, carport.btUpgradeCar!);
            Assert.Same(P_UIUpgrade.instance, UISwitcher.instance!.getCurrentUI(true));
            UISwitcher.instance.backToLastUI();
            for (var i = 0; i < 300 && UISwitcher.instance.isUIChanging; i++) host.Step();
            host.Step();
            Assert.Same(P_UICarport.instance, UISwitcher.instance.getCurrentUI(true));
        }
    }

    [Theory]
    [InlineData(1600, 960)]
    [InlineData(1280, 720)]
    [InlineData(640, 400)]
    public void A_tutorial_point_in_the_scene_stays_on_the_scene_point_after_a_resize(int w, int h)
    {
        using var host = Battlefield.startPlaying();
        resize(host, w, h);
        var cam = Camera.main!;
        var world = cam.transform.position + cam.transform.forward * 10f;
        var p = TutorialController.world2sceenPos(world);
        Assert.Equal(0.5f, p.X, 2);
        Assert.Equal(0.5f, p.Y, 2);
    }

    [Fact]
    public void A_showing_tutorial_step_points_at_its_button_where_it_is_drawn_after_each_resize_and_takes_its_click()
    {
        GameData.unlockedMission = 10;
        using var host = Game.Tests.Menus.MenuKit.StartMenu();
        var tc = TutorialController.instance!;
        var endless = UIMainMenu.instance!.uiGetter!.btEndlessMode!;
        Assert.Same(endless, tc.currentBt);
        host.StepSeconds(0.85f);
        foreach (var (w, h) in SIZES)
        {
            resize(host, w, h);
            var drawn = drawnRect(host, endless).center;
            var tip = tc.ojNormalFinger!.transform.position;
            Assert.Equal(drawn.X / w, tip.X, 2);
            Assert.Equal(drawn.Y / h, tip.Y, 2);
        }
        clickDrawn(host, endless);
        Assert.Equal(TutorialController.TutorialState.TUTORIAL_HIDE, tc.tutorialState);
    }

    [Fact]
    public void Every_shipped_scene_installs_the_layout_pass()
    {
        for (var scene = 0; scene < GameBootstrap.SceneCount; scene++)
        {
            using var host = HeadlessHost.Start();
            GameBootstrap.Register();
            GameController.isAddTutorial = false;
            host.LoadScene(scene);
            Assert.True(UIRelayout.installed, "scene " + scene);
            Assert.NotNull(UIScreen.instance);
        }
    }
}
