/*
 * Checks the day, night and dark overlays and the timed fades between them. The nested Night
 * fixture builds a camera with two planes in front of it and a dark screen image, wires them into
 * a NightMode and starts it in daylight. Tests then set a state or start a fade, step the host to
 * chosen moments and read the overlays through the fixture's properties. A state set directly
 * shows at once, while a fade needs frames to advance.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.View;

public class NightModeTests
{
    private sealed class Night : System.IDisposable
    {
        public readonly HeadlessHost host;
        public readonly NightMode night;
        public readonly MeshRenderer tint, view;
        public readonly GUITexture dark;

        /// <summary>
        /// The overlays are assigned before the state is set, because setting it switches them on
        /// or off. The screen size matters only to the test of the plane sizes.
        /// </summary>
        public Night(int width = 800, int height = 480)
        {
            host = HeadlessHost.Start(width, height);
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            var camera = cam.AddComponent<Camera>();
            camera.fieldOfView = 60f;
            tint = plane(cam, "tint", 0.5f);
            view = plane(cam, "view", 0.45f);
            var go = new GameObject("NightMode");
            dark = new GameObject("dark").AddComponent<GUITexture>();
            night = go.AddComponent<NightMode>();
            night.nightModeMask = tint;
            night.viewMask = view;
            night.nightDarkMask = dark;
            night.setNightState(NightMode.State.DAY);
            host.Step();
        }

        private static MeshRenderer plane(GameObject cam, string name, float z)
        {
            var go = new GameObject(name);
            go.transform.SetParent(cam.transform, false);
            go.transform.localPosition = new Vector3(0f, 0f, z);
            var r = go.AddComponent<MeshRenderer>();
            r.sharedMaterial = new Material(Shader.Find("UnlitTransparent"));
            return r;
        }

        /// <summary>
        /// Turns the tint's red into a 0 to 1 strength: the zero colour gives 0 and no red at all
        /// gives 1. If the zero colour had a red of 0.4, a tint at 0.2 would read 0.5. The zero
        /// colour's red must not be 0.
        /// </summary>
        public float strength => (night.nightMaskZeroColor.r - tint.sharedMaterial!.color.r) / night.nightMaskZeroColor.r;
        /// <summary>
        /// True only when both planes are on, so false means that at least one of them is off.
        /// </summary>
        public bool planesOn => tint.gameObject.activeSelf && view.gameObject.activeSelf;
        public bool darkOn => dark.gameObject.activeSelf;
        public float darkAlpha => dark.color.a;

        public void Dispose() => host.Dispose();
    }

    [Theory]
    [InlineData(NightMode.State.DAY, false, false)]
    [InlineData(NightMode.State.NIGHT, true, false)]
    [InlineData(NightMode.State.NIGHT_DARK, false, true)]
    public void Each_state_shows_its_overlays_at_once(NightMode.State state, bool planes, bool dark)
    {
        using var n = new Night();
        n.night.setNightState(state);
        Assert.Equal(planes, n.planesOn);
        Assert.Equal(dark, n.darkOn);
        if (planes)
        {
            Assert.Equal(1f, n.strength, 1e-5f);
            Assert.Equal(1f, n.view.sharedMaterial!.color.a, 1e-5f);
        }
        if (dark) Assert.Equal(150f / 255f, n.darkAlpha, 1e-5f);
    }

    [Fact]
    public void Day_to_night_darkens_then_raises_night_vision_while_the_dark_clears()
    {
        using var n = new Night();
        n.night.startLerpDay2Night();
        n.host.StepSeconds(0.5f);
        // The dark rises evenly towards 90/255 during the first second, so it is at 45/255 half
        // way.
        Assert.Equal(45f / 255f, n.darkAlpha, 0.003f);
        Assert.False(n.planesOn);
        n.host.StepSeconds(1f);
        Assert.True(n.planesOn);
        Assert.Equal(0.5f, n.strength, 0.02f);
        // Half a second into the second phase the dark has lost 0.5 cubed, or 0.125, of its
        // 90/255, while night vision has risen evenly to a half.
        Assert.Equal(90f / 255f * (1f - 0.125f), n.darkAlpha, 0.01f);
        // This brings the total to 2.05 s, just past the end of the two second fade.
        n.host.StepSeconds(0.55f);
        Assert.False(n.night.isLerping);
        Assert.Equal(1f, n.strength, 1e-4f);
        Assert.False(n.darkOn);
    }

    [Fact]
    public void Night_to_day_halves_the_strength_in_a_second_and_switches_the_planes_off_after_two()
    {
        using var n = new Night();
        n.night.setNightState(NightMode.State.NIGHT);
        n.night.startLerpNight2Day();
        n.host.StepSeconds(1f);
        Assert.Equal(0.5f, n.strength, 0.02f);
        Assert.True(n.planesOn);
        // The planes have to stay on until the strength reaches zero, so they go off only after
        // the full two seconds.
        n.host.StepSeconds(1.05f);
        Assert.False(n.planesOn);
        Assert.False(n.night.isLerping);
    }

    [Fact]
    public void Dark_to_night_clears_the_dark_over_the_fade_with_full_night_vision_throughout()
    {
        using var n = new Night();
        n.night.setNightState(NightMode.State.NIGHT_DARK);
        n.night.startLerpNightDark2Night();
        // Checked before any frame runs: the call itself must raise the planes, or there would be
        // a frame without night vision.
        Assert.True(n.planesOn);
        n.host.StepSeconds(0.5f);
        // Half of the starting 150/255 is left half way through the one second fade.
        Assert.Equal(75f / 255f, n.darkAlpha, 0.004f);
        Assert.Equal(1f, n.strength, 1e-4f);
        n.host.StepSeconds(0.55f);
        Assert.False(n.darkOn);
        Assert.Equal(0f, n.darkAlpha);
        Assert.False(n.night.isLerping);
    }

    [Fact]
    public void Setting_night_during_a_fade_stops_it_with_full_night_vision()
    {
        using var n = new Night();
        n.night.setNightState(NightMode.State.NIGHT);
        n.night.startLerpNight2Day();
        n.host.StepSeconds(0.6f);
        n.night.setNightState(NightMode.State.NIGHT);
        // The interrupted fade had 1.4 s left, so two seconds would have switched the planes off
        // if it were still running.
        n.host.StepSeconds(2f);
        Assert.True(n.planesOn);
        Assert.Equal(1f, n.strength, 1e-4f);
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_planes_exactly_fill_the_view_on_any_screen(int width, int height)
    {
        using var n = new Night(width, height);
        // The height of a 60 degree view at distance 0.5, about 0.577. At 800 x 480 the width is
        // then about 0.962.
        var h = 2f * 0.5f * System.MathF.Tan(30f * Mathf.Deg2Rad);
        var s = n.tint.transform.localScale;
        Assert.Equal(h, s.Z, 1e-4f);
        Assert.Equal(h * width / height, s.X, 1e-4f);
        // The plane lies flat in its own x and z, so z carries the height and y has no extent.
        Assert.Equal(0f, s.Y);
    }

    [Fact]
    public void The_editor_switch_starts_the_dark_to_night_fade_once()
    {
        using var n = new Night();
        n.night.clickToLerp = true;
        n.host.Step();
        // The switch clears itself when it is taken, otherwise the fade would begin again on every
        // frame.
        Assert.False(n.night.clickToLerp);
        Assert.True(n.night.isLerping);
        Assert.Equal(NightMode.LerpType.DARK2NIGHT, n.night.lerpType);
    }
}
