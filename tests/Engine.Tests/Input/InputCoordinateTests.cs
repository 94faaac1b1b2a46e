/*
 * Checks how pointer positions move between coordinate systems: window points counted down from
 * the top left, screen points counted up from the lower left, and viewport fractions. The first
 * tests call InputCoordinates directly. The others feed mouse events to a HeadlessHost in
 * lower-left pixels, and call Step before reading Engine.Input, since a frame has to run for the
 * events to show.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;
using GUIApi = Engine.GUI;

namespace Engine.Tests.Input;

public class InputCoordinateTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 480f)]
    [InlineData(0f, 480f, 0f, 0f)]
    [InlineData(800f, 120f, 800f, 360f)]
    [InlineData(12.5f, 0.5f, 12.5f, 479.5f)]
    public void WindowPointsFlipToTheLowerLeftOriginAndBack(float wx, float wy, float sx, float sy)
    {
        // Only y flips, as height minus y: 120 in a 480 px window becomes 360. The same
        // subtraction undoes itself, which the way back relies on.
        var screen = InputCoordinates.FromTopLeft(new Vector2(wx, wy), 480f);
        Assert.Equal(new Vector2(sx, sy), screen);
        Assert.Equal(new Vector2(wx, wy), InputCoordinates.ToTopLeft(new Vector3(screen, 0f), 480f));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(400f, 240f, 0.5f, 0.5f)]
    [InlineData(800f, 480f, 1f, 1f)]
    public void ScreenPointsAreFractionsOfTheScreenInViewportTerms(float x, float y, float vx, float vy) =>
        Assert.Equal(new Vector2(vx, vy), InputCoordinates.ToViewport(new Vector2(x, y), 800f, 480f));

    [Fact]
    public void TheMouseIsFingerZeroWithTheSameLowerLeftPosition()
    {
        using var host = HeadlessHost.Start(800, 480);
        host.Input.MouseMove(100f, 50f);
        host.Input.MouseDown(0);
        host.Step();
        Assert.Equal(1, Engine.Input.touchCount);
        var t = Engine.Input.GetTouch(0);
        Assert.Equal((0, TouchPhase.Began, new Vector2(100f, 50f)), (t.fingerId, t.phase, t.position));
        host.Input.MouseMove(130f, 40f);
        host.Step();
        t = Engine.Input.GetTouch(0);
        // The delta is measured from the previous frame: 130 - 100 = 30 and 40 - 50 = -10.
        Assert.Equal((TouchPhase.Moved, new Vector2(30f, -10f)), (t.phase, t.deltaPosition));
        Assert.Equal(new Vector3(130f, 40f, 0f), Engine.Input.mousePosition);
    }

    [Fact]
    public void MouseAxesAreTheFramesMovementAndStopWhenTheMouseRests()
    {
        using var host = HeadlessHost.Start();
        // This first move and step set the position from which the next frame's movement is
        // measured.
        host.Input.MouseMove(100f, 100f);
        host.Step();
        host.Input.MouseMove(130f, 80f);
        host.Step();
        // The axis is a tenth of the pixel movement: 30 px reads as 3 and -20 px as -2.
        Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, Engine.Input.GetAxis("Mouse Y"), 4);
        host.Step();
        Assert.Equal(0f, Engine.Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void TheOnGuiPassSeesTheMouseFromTheTopLeftInsideItsGroup()
    {
        using var host = HeadlessHost.Start(800, 480);
        Vector2 seen = default;
        var probe = new GameObject("p").AddComponent<Engine.Tests.GUI.GuiProbe>();
        probe.draw = () =>
        {
            GUIApi.BeginGroup(new Rect(100, 100, 200, 200));
            // Read while the group is open, because its origin is taken off the position only
            // between BeginGroup and EndGroup.
            seen = Event.current.mousePosition;
            GUIApi.EndGroup();
        };
        // Lower-left y 350 is 130 px below the top, so the group at (100, 100) sees (50, 30).
        host.Input.MouseMove(150f, 480f - 130f);
        host.Step();
        Assert.Equal(new Vector2(50f, 30f), seen);
    }

    [Fact]
    public void TheDesktopStandsInForAPhoneHeldInLandscapeLyingFlat()
    {
        using var host = HeadlessHost.Start();
        Assert.Equal(DeviceOrientation.LandscapeLeft, Engine.Input.deviceOrientation);
        Assert.Equal(new Vector3(0f, 0f, -1f), Engine.Input.acceleration);
        Engine.Input.deviceOrientation = DeviceOrientation.Portrait;
        // The orientation is static and would outlive the host, so a new host must reset it. The
        // using declaration disposes this host again at the end, so Dispose has to tolerate a
        // second call.
        host.Dispose();
        using var next = HeadlessHost.Start();
        Assert.Equal(DeviceOrientation.LandscapeLeft, Engine.Input.deviceOrientation);
    }
}
