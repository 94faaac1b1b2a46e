/*
 * Drives MyButton with scripted mouse, key and touch input and checks its events, its state and
 * its hit area. A test starts a HeadlessHost, builds a button, queues input on host.Input and then
 * calls host.Step, so that the button handles the input in a frame before the result is read.
 * LoggedButton supplies a button whose six events write to one list, which shows their order as
 * well as their number. The touch tests also set the platform to Android and add a TouchHelper,
 * which holds the claims on fingers.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;
using static Game.Tests.UI.UIFixtures;

namespace Game.Tests.UI;

public class ButtonTests
{
    // The button covers x 100..200 and y 100..150 on the 800 x 480 screen.
    private static readonly Rect Inset = new(100, 100, 100, 50);

    /// <summary>
    /// Creates objects, so a host must already be running. The position is a fraction of the screen
    /// that is added to Inset: an x of 0.5 moves the button by 400 pixels, to 500..600.
    /// </summary>
    private static (MyButton bt, List<string> log) LoggedButton(string name = "bt", Vector3? position = null)
    {
        var bt = Button(name, position ?? Vector3.Zero, Inset);
        // Screens initialise their buttons when they first lay out; these stand alone.
        bt.init();
        var log = new List<string>();
        bt.registerButtonDownEvent(_ => log.Add(name + ":down"));
        bt.registerButtonUpEvent(_ => log.Add(name + ":up"));
        bt.registerButtonClickEvent(_ => log.Add(name + ":click"));
        bt.registerButtonDragStartEvent(_ => log.Add(name + ":dragStart"));
        bt.registerButtonDragEndEvent(_ => log.Add(name + ":dragEnd"));
        bt.registerButtonDragCancelEvent(_ => log.Add(name + ":dragCancel"));
        return (bt, log);
    }

    /// <summary>
    /// Event names stand without the button's prefix. Leaving the button while held sends dragStart
    /// and then up; coming back sends down and then dragCancel, after which a release counts as a
    /// click again. A press that began outside sends nothing, even if the pointer is over the
    /// button at release.
    /// </summary>
    public static TheoryData<string, string[]> MouseGestures => new()
    {
        { "in,press,release", ["down", "up", "click"] },
        { "in,press,out,release", ["down", "dragStart", "up", "dragEnd"] },
        { "in,press,out,in,release", ["down", "dragStart", "up", "down", "dragCancel", "up", "click"] },
        { "out,press,in,release", [] },
    };

    [Theory]
    [MemberData(nameof(MouseGestures))]
    public void Mouse_gestures_send_their_events_in_order(string gesture, string[] expected)
    {
        using var host = HeadlessHost.Start();
        var (_, log) = LoggedButton();
        host.Step();
        foreach (var step in gesture.Split(','))
        {
            switch (step)
            {
                case "in": host.Input.MouseMove(150, 120); break;
                case "out": host.Input.MouseMove(400, 300); break;
                case "press": host.Input.MouseDown(0); break;
                case "release": host.Input.MouseUp(0); break;
            }
            // A frame follows each step, so the button meets the moves one by one; with a single
            // frame at the end, "out,in" would leave just the last position to see.
            host.Step();
        }
        // The whole list is compared, so an extra, missing or swapped event fails: "down,up,click"
        // must be exactly bt:down, bt:up, bt:click.
        Assert.Equal(System.Array.ConvertAll(expected, e => "bt:" + e), log.ToArray());
    }

    /// <summary>
    /// A width of -50 at x 100 covers 50..100, so 75 hits and 101 misses. An expansion of 1 on a
    /// width of 100 adds half the width to the left, moving that edge from 100 to 50: 55 hits and
    /// 45 misses.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, 0f, 0f, 75f, true)]
    [InlineData(100f, -50f, 0f, 0f, 75f, true)]
    [InlineData(100f, -50f, 0f, 0f, 101f, false)]
    [InlineData(100f, 100f, 1f, 0f, 55f, true)]
    [InlineData(100f, 100f, 1f, 0f, 45f, false)]
    [InlineData(100f, 100f, 0f, 0f, 55f, false)]
    public void Hit_rect_takes_negative_widths_and_expansions(float x, float width, float expandX, float expandY, float probeX, bool hit)
    {
        using var host = HeadlessHost.Start();
        var bt = Button("bt", Vector3.Zero, new Rect(x, 0, width, 40));
        bt.touchRectExpand = new Vector2(expandX, expandY);
        bt.init();
        // The hit test is called directly, without input or a frame. The probe's y of 20 lies
        // inside the height of 40, so x alone decides.
        Assert.Equal(hit, bt.isPosIn(new Vector2(probeX, 20), null));
    }

    /// <summary>
    /// The anchor at 1.2 is past the viewport's right edge at 1, while the wide rect spans x
    /// -1040..2960 and does cover the probe at 100. The miss therefore comes from the anchor's
    /// place and not from the rect.
    /// </summary>
    [Fact]
    public void A_button_outside_its_cameras_viewport_is_never_hit()
    {
        using var host = HeadlessHost.Start();
        var cam = new GameObject("cam").AddComponent<Camera>();
        var bt = Button("bt", new Vector3(1.2f, 0f, 0f), new Rect(-2000, 0, 4000, 480));
        bt.renderCamera = cam;
        bt.init();
        Assert.False(bt.isPosIn(new Vector2(100, 100), cam));
    }

    /// <summary>
    /// The log is read after the return to Normal, so it also shows that setState sends no event by
    /// itself and that the tap made while disabled is not replayed later.
    /// </summary>
    [Fact]
    public void A_disabled_button_ignores_presses_and_returns_to_normal_without_events()
    {
        using var host = HeadlessHost.Start();
        var (bt, log) = LoggedButton();
        bt.setState(ButtonState.Disable);
        host.Input.Tap(150, 120);
        host.Step(3);
        bt.setState(ButtonState.Normal);
        Assert.Empty(log);
        Assert.Equal(ButtonState.Normal, bt.state);
    }

    [Fact]
    public void The_same_handler_registers_once_and_null_is_ignored()
    {
        using var host = HeadlessHost.Start();
        var bt = Button("bt", Vector3.Zero, Inset);
        bt.init();
        var clicks = 0;
        // Kept in a variable so that both registrations pass the same delegate; two separate
        // lambdas would count as different handlers.
        MyButton.ButtonEvent handler = _ => clicks++;
        bt.registerButtonClickEvent(handler);
        bt.registerButtonClickEvent(handler);
        bt.registerButtonClickEvent(null);
        Assert.Single(bt.getButtonClickEventList()!);
        host.Input.Tap(150, 120);
        host.Step(3);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Either flag alone must shut input, so each row sets one and leaves the other off.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void While_input_is_shut_no_button_changes_state(bool allIgnore, bool panelShowing)
    {
        using var host = HeadlessHost.Start();
        var (bt, log) = LoggedButton();
        UIWidget.isAllIgnoreInput = allIgnore;
        ImmersiveInterstitialPanelVessik.IsShowing = panelShowing;
        host.Input.MouseMove(150, 120);
        // The press is held and not released, so a button that did take input would still be
        // Pressed when its state is read.
        host.Input.MouseDown(0);
        host.Step(2);
        Assert.Equal(ButtonState.Normal, bt.state);
        Assert.Empty(log);
    }

    [Fact]
    public void Releasing_keeps_the_colour_and_scale_the_template_gave_the_button()
    {
        using var host = HeadlessHost.Start();
        var bt = Button("bt", Vector3.Zero, Inset);
        var tex = bt.GetComponent<GUITexture>()!;
        // Colour and scale are unusual on purpose: a release that restored a stock colour or a
        // scale of one, instead of the button's own values, would show up here.
        var amber = new Color(0.95f, 0.66f, 0f, 0.5f);
        tex.color = amber;
        bt.transform.localScale = new Vector3(0.1f, 0f, 0f);
        bt.activedType = ButtonActivedType.ChangeColor;
        host.Input.Tap(150, 120);
        host.Step(3);
        // Color32 holds 8 bits per channel, so tiny float differences from changing the colour and
        // back do not fail the comparison.
        Assert.Equal((Color32)amber, (Color32)tex.color);
        Assert.Equal(new Vector3(0.1f, 0f, 0f), bt.transform.localScale);
    }

    /// <summary>
    /// No pointer is moved onto the button, so the key alone holds it down. It stays Pressed over
    /// several frames, and letting go sends up and click within one frame.
    /// </summary>
    [Fact]
    public void A_desktop_key_presses_the_button_like_a_second_finger()
    {
        using var host = HeadlessHost.Start();
        var (bt, log) = LoggedButton();
        bt.desktopKey = KeyCode.F;
        host.Input.KeyDown(KeyCode.F);
        host.Step(3);
        Assert.Equal(ButtonState.Pressed, bt.state);
        host.Input.KeyUp(KeyCode.F);
        host.Step();
        Assert.Equal(["bt:down", "bt:up", "bt:click"], log.ToArray());
    }

    /// <summary>
    /// The ids 3 and 5 differ from the touches' places in the list, 0 and 1, so mixing up an id
    /// with an index would fail. The second touch at x 550 falls on b, which covers 500..600.
    /// </summary>
    [Fact]
    public void Multi_touch_buttons_each_keep_their_own_finger_and_claim_it()
    {
        using var host = HeadlessHost.Start();
        Application.platform = RuntimePlatform.Android;
        var helper = new GameObject("TouchHelper").AddComponent<TouchHelper>();
        var (a, logA) = LoggedButton("a", new Vector3(0f, 0f, 0f));
        var (b, logB) = LoggedButton("b", new Vector3(0.5f, 0f, 0f));
        a.isMultiTouch = b.isMultiTouch = true;
        host.Input.Touch(3, TouchPhase.Began, 150, 120);
        host.Step();
        host.Input.Touch(5, TouchPhase.Began, 550, 120);
        host.Step();
        Assert.Equal((3, 5), (a.fingerId, b.fingerId));
        Assert.True(helper.isTouchLocked(3) && helper.isTouchLocked(5));
        // Finger 5 stays down while finger 3 lifts: a must click and give up its claim without
        // disturbing b.
        host.Input.Touch(3, TouchPhase.Ended, 150, 120);
        host.Step();
        Assert.Equal(["a:down", "a:up", "a:click"], logA.ToArray());
        Assert.Equal(["b:down"], logB.ToArray());
        Assert.False(helper.isTouchLocked(3));
        Assert.Equal(ButtonState.Pressed, b.state);
    }

    /// <summary>
    /// The first touch lands off the button and the second on it. As isMultiTouch is left unset,
    /// the second is not considered.
    /// </summary>
    [Fact]
    public void A_single_touch_button_follows_only_the_first_touch()
    {
        using var host = HeadlessHost.Start();
        Application.platform = RuntimePlatform.Android;
        new GameObject("TouchHelper").AddComponent<TouchHelper>();
        var (bt, log) = LoggedButton();
        host.Input.Touch(1, TouchPhase.Began, 600, 400);
        host.Input.Touch(2, TouchPhase.Began, 150, 120);
        host.Step();
        Assert.Empty(log);
        Assert.Equal(ButtonState.Normal, bt.state);
    }

    [Fact]
    public void A_finger_claimed_by_another_button_is_skipped()
    {
        using var host = HeadlessHost.Start();
        Application.platform = RuntimePlatform.Android;
        var helper = new GameObject("TouchHelper").AddComponent<TouchHelper>();
        var (bt, log) = LoggedButton();
        bt.isMultiTouch = true;
        // The claim is made before the touch begins, standing in for another button that took
        // finger 4 first. The touch lies on the button, so the claim is what keeps it from being
        // pressed.
        helper.lockTouch(4);
        host.Input.Touch(4, TouchPhase.Began, 150, 120);
        host.Step();
        Assert.Empty(log);
    }
}
