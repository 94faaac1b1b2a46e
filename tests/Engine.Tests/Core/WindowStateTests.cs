/*
 * Drives focus and minimise changes through the headless backend and checks which messages a
 * Behaviour receives, and in what order. Assigning backend.focused or backend.minimized is noticed
 * by a later Step, while SendMinimized takes effect during the call itself. Each test attaches its
 * listener before changing the window, and compares the full list of calls, so an extra or
 * repeated message fails it too.
 */
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Core;

public class WindowStateTests
{
    /// <summary>
    /// Both callbacks write to one list, so the order between focus and pause messages can be
    /// checked, not just their number.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<string> calls = new();
        protected override void OnApplicationFocus(bool focused) => calls.Add(focused ? "focus" : "blur");
        protected override void OnApplicationPause(bool paused) => calls.Add(paused ? "pause" : "resume");
    }

    private static Listener Listen(HeadlessHost host)
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        // Runs a frame with the window unchanged. The expected lists start with the first change a
        // test makes, so this frame must leave calls empty.
        host.Step();
        return listener;
    }

    [Fact]
    public void A_focus_change_is_only_a_focus_change_and_never_a_trip_to_the_background()
    {
        using var host = HeadlessHost.Start();
        var listener = Listen(host);
        host.backend.focused = false;
        host.Step();
        Assert.False(Application.isFocused);
        host.backend.focused = true;
        host.Step();
        Assert.True(Application.isFocused);
        Assert.Equal(new[] { "blur", "focus" }, listener.calls);
    }

    [Fact]
    public void Minimising_sends_the_app_to_the_background_and_restoring_brings_it_back_with_its_focus()
    {
        using var host = HeadlessHost.Start();
        var listener = Listen(host);
        // Some window systems still report focus on a minimised window: minimised counts as unfocused all the same.
        host.backend.minimized = true;
        // Three frames in the same state show that blur and pause are sent on the change and not
        // once per frame.
        host.Step(3);
        Assert.False(Application.isFocused);
        host.backend.minimized = false;
        host.Step(3);
        Assert.Equal(new[] { "blur", "pause", "focus", "resume" }, listener.calls);
    }

    [Fact]
    public void The_window_systems_minimise_is_the_trip_to_the_background_before_another_frame_runs()
    {
        using var host = HeadlessHost.Start();
        var listener = Listen(host);
        var frame = Time.frameCount;
        // A desktop that stops drawing a minimised window may give it no next frame: the host acts on the event itself.
        host.backend.SendMinimized(true);
        Assert.Equal(new[] { "blur", "pause" }, listener.calls);
        Assert.False(Application.isFocused);
        host.backend.SendMinimized(false);
        Assert.Equal(new[] { "blur", "pause", "focus", "resume" }, listener.calls);
        // An unchanged frame count shows that the messages came from the event and not from a
        // frame.
        Assert.Equal(frame, Time.frameCount);
        // The frames after it see the same state and send nothing twice.
        host.Step(3);
        Assert.Equal(4, listener.calls.Count);
    }

    [Fact]
    public void A_restore_while_another_window_keeps_the_focus_comes_back_without_it_until_the_window_is_focused()
    {
        using var host = HeadlessHost.Start();
        var listener = Listen(host);
        host.backend.SendMinimized(true);
        // Focus goes away while the window is minimised. The blur was already sent with the
        // minimise, so this adds no second one, and the restore sends resume alone.
        host.backend.focused = false;
        host.backend.SendMinimized(false);
        host.Step(2);
        Assert.Equal(new[] { "blur", "pause", "resume" }, listener.calls);
        host.backend.focused = true;
        // Only now does focus arrive, as a message of its own after resume.
        host.Step();
        Assert.Equal(new[] { "blur", "pause", "resume", "focus" }, listener.calls);
    }
}
