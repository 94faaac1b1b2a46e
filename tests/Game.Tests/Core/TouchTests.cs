/*
 * Tests touch input in a headless host: TouchHelper, which records which fingers are claimed,
 * MyJoyStick, which turns a mouse or finger into a direction, and MyScreen, which holds the screen
 * scale. Input is queued on host.Input and takes effect when host.Step runs a frame, so a step
 * stands between each input and its check. The platform is set before the stick is made, because
 * mouse and finger control, and the stick's size, depend on it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class TouchTests
{
    /// <summary>
    /// A Behaviour, so it can be attached to a GameObject, that merely keeps the rectangle the
    /// stick assigns, for the test to read back.
    /// </summary>
    private sealed class Picture : Behaviour, IJoyStickImage
    {
        public Rect pixelInset { get; set; }
    }

    private static TouchHelper MakeHelper() => new GameObject("TouchHelper").AddComponent<TouchHelper>();

    /// <summary>
    /// Only ids 0 to 9 can be claimed. Locking 10 or -1 and releasing 11 are ignored without an
    /// exception, and the release leaves the claim on 2 in place.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, new int[0], 3, true)]
    [InlineData(new[] { 3 }, new[] { 3 }, 3, false)]
    [InlineData(new[] { 0, 9 }, new int[0], 9, true)]
    [InlineData(new[] { 10 }, new int[0], 10, false)]
    [InlineData(new[] { -1 }, new int[0], -1, false)]
    [InlineData(new[] { 2 }, new[] { 11 }, 2, true)]
    public void Finger_claims(int[] locks, int[] releases, int asked, bool expected)
    {
        using var host = HeadlessHost.Start();
        var helper = MakeHelper();
        foreach (var id in locks) helper.lockTouch(id);
        foreach (var id in releases) helper.releaseTouch(id);
        Assert.Equal(expected, helper.isTouchLocked(asked));
        helper.clear();
        Assert.False(helper.isTouchLocked(asked));
    }

    [Fact]
    public void Stale_claims_are_swept_once_a_second_when_no_finger_is_down()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var helper = MakeHelper();
        helper.lockTouch(4);
        // After 30 frames the claim still stands and after 70 it is gone, so the sweep falls
        // between the two checks.
        host.Step(30);
        Assert.True(helper.isTouchLocked(4));
        host.Step(40);
        Assert.False(helper.isTouchLocked(4));
        Assert.True(log.Has(LogType.Log, "touch count is 0, but this not release:4"));
    }

    [Fact]
    public void The_sweep_leaves_claims_alone_while_a_finger_is_down_or_the_game_is_paused()
    {
        using var host = HeadlessHost.Start();
        var helper = MakeHelper();
        helper.lockTouch(1);
        host.Input.Touch(1, TouchPhase.Began, 100f, 100f);
        host.StepSeconds(3f);
        Assert.True(helper.isTouchLocked(1));
        host.Input.Touch(1, TouchPhase.Ended, 100f, 100f);
        // The finger is lifted and the clock stopped before another frame runs, so from here on
        // only the pause can be keeping the claim.
        Time.timeScale = 0f;
        host.StepSeconds(3f);
        Assert.True(helper.isTouchLocked(1));
    }

    private static MyJoyStick MakeStick(out Picture knob, out Picture back)
    {
        var go = new GameObject("JoyStick");
        var stick = go.AddComponent<MyJoyStick>();
        knob = new GameObject("knob").AddComponent<Picture>();
        back = new GameObject("back").AddComponent<Picture>();
        // The depth of 5 is there to show later that moving the knob changes only its place on the
        // screen.
        knob.transform.position = new Vector3(0f, 0f, 5f);
        stick.imgJoyButton = knob;
        stick.transJoyButton = knob.transform;
        // The pictures are assigned after the component is added but before the first frame, so
        // callers must step once before they read the stick's layout.
        stick.imgJoyBack = back;
        return stick;
    }

    [Fact]
    public void On_a_large_desktop_window_the_stick_doubles_and_follows_the_mouse()
    {
        using var host = HeadlessHost.Start();
        var stick = MakeStick(out var knob, out var back);
        host.Step();
        // 800 x 480 at an assumed 100 dpi is a 9.3 inch diagonal: factor 1, doubled to 2 off the phone.
        Assert.Equal(90f, stick.radius, 3);
        Assert.Equal(new Vector2(160f, 140f), stick.center);
        // The grab square is centred on the stick: 160 - 50 = 110 and 140 - 50 = 90, with sides of
        // 100. The picture insets below are centred on zero instead, as offsets from each
        // picture's own position.
        Assert.Equal(new Rect(110f, 90f, 100f, 100f), stick.rectCenter);
        Assert.Equal(new Rect(-90f, -90f, 180f, 180f), back.pixelInset);
        Assert.Equal(new Rect(-50f, -50f, 100f, 100f), knob.pixelInset);

        // The press lands 10 pixels from the centre on both axes, inside the square, which is what
        // activates the stick.
        host.Input.MouseMove(170f, 150f);
        host.Input.MouseDown(0);
        host.Step();
        Assert.True(stick.isInActiveState);
        // Dragged far to the right: the output is the unit vector and the knob stops at the rim.
        host.Input.MouseMove(600f, 140f);
        host.Step();
        Assert.Equal(new Vector2(1f, 0f), stick.position);
        // The knob's position is a fraction of the screen width: centre 160 plus radius 90 gives
        // 250 of 800 pixels.
        Assert.Equal(250f / 800f, knob.transform.position.X, 4);
        Assert.Equal(5f, knob.transform.position.Z, 4);
        host.Input.MouseUp(0);
        host.Step();
        Assert.False(stick.isInActiveState);
        Assert.Equal(Vector2.Zero, stick.position);
    }

    [Fact]
    public void On_a_phone_a_finger_that_slides_into_the_square_takes_the_stick()
    {
        using var host = HeadlessHost.Start();
        Application.platform = RuntimePlatform.Android;
        var stick = MakeStick(out _, out _);
        host.Step();
        var c = stick.center;
        host.Input.Touch(2, TouchPhase.Began, 400f, 400f);
        host.Step();
        Assert.False(stick.isInActiveState);
        // The finger began outside the square and was not taken; moving in is enough to claim the
        // stick. A quarter of the radius to the right gives an output of 0.25.
        host.Input.Touch(2, TouchPhase.Moved, c.X + stick.radius * 0.25f, c.Y);
        host.Step();
        Assert.True(stick.isInActiveState);
        Assert.Equal(2, stick.fingerId);
        Assert.Equal(0.25f, stick.position.X, 4);
        // Another finger inside the square does not steal it.
        host.Input.Touch(0, TouchPhase.Began, c.X, c.Y);
        host.Step();
        Assert.Equal(2, stick.fingerId);
        host.Input.Touch(2, TouchPhase.Ended, c.X, c.Y);
        host.Step();
        // The value -1 means that no finger holds the stick, so another one can take it.
        Assert.Equal(-1, stick.fingerId);
        Assert.Equal(Vector2.Zero, stick.position);
    }

    [Theory]
    [InlineData(3.5f, 0.7f)]
    [InlineData(4.2f, 0.8f)]
    [InlineData(4.9f, 0.9f)]
    [InlineData(6f, 1f)]
    public void Size_factor_by_screen_diagonal(float inch, float factor)
    {
        using var host = HeadlessHost.Start();
        var stick = new GameObject("JoyStick").AddComponent<MyJoyStick>();
        Assert.Equal(factor, stick.getFactorByInch(inch));
    }

    [Fact]
    public void Disabling_the_stick_zeroes_its_output()
    {
        using var host = HeadlessHost.Start();
        var stick = MakeStick(out _, out _);
        host.Step();
        // A non-zero output is set by hand and no frame runs afterwards, so the zero can come only
        // from disabling the component.
        stick.position = new Vector2(0.5f, 0.5f);
        stick.enabled = false;
        Assert.Equal(Vector2.Zero, stick.position);
    }

    [Fact]
    public void Screen_scale_against_the_design_size_and_one_recompute_a_frame()
    {
        using var host = HeadlessHost.Start(1600, 960);
        host.Step();
        MyScreen.init();
        // The scale is the window size over a design size of 800 x 480, so 1600 x 960 gives 2 on
        // both axes.
        Assert.Equal(new Vector2(2f, 2f), MyScreen.screenScale);
        Assert.Equal(1f / 1600f, MyScreen.inverseWidth);
        host.Resize(800, 480);
        host.Step();
        MyScreen.init();
        // A further init keeps the scale from before the resize; only forceInit computes it again.
        Assert.Equal(new Vector2(2f, 2f), MyScreen.screenScale);
        MyScreen.forceInit();
        Assert.Equal(Vector2.One, MyScreen.screenScale);
        // A second call in the same frame leaves what the first computed.
        MyScreen.screenScale = Vector2.Zero;
        MyScreen.forceInit();
        Assert.Equal(Vector2.Zero, MyScreen.screenScale);
        host.Step();
        // In a new frame forceInit works again and replaces the zero planted above.
        MyScreen.forceInit();
        Assert.Equal(Vector2.One, MyScreen.screenScale);
        Assert.Equal(200f, MyScreen.getDpi());
    }
}
