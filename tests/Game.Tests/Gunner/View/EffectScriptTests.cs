/*
 * Checks the small visual effect components of the gunner scenes by running them frame by frame in
 * a headless engine. A test starts its own host, builds an object with a renderer, camera or
 * bones, attaches the effect, sets its fields and then steps the host, because the effects only
 * move on when frames run. Results are read back from materials, textures, flare brightness or
 * transforms. The host is disposed at the end of the test, so no scene objects are meant to be
 * shared between tests.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.View;

public class EffectScriptTests
{
    /// <summary>
    /// The material name is the object name plus " mat", and the flash test relies on it when it
    /// expects "crate mat_m_clone".
    /// </summary>
    private static MeshRenderer drawn(string name, Color colour)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Shader.Find("Lit")) { name = name + " mat", color = colour };
        return r;
    }

    [Theory]
    [InlineData(UVDirection.X, 0.5f, 0f)]
    [InlineData(UVDirection.Y, 0f, 0.5f)]
    [InlineData(UVDirection.XY, 0.5f, 0.5f)]
    public void Uv_scrolling_wraps_once_past_one_and_keeps_going_while_paused(UVDirection direction, float x, float y)
    {
        using var host = HeadlessHost.Start();
        var r = drawn("belt", Color.white);
        var uv = r.gameObject.AddComponent<UVAnimation>();
        uv.uvDirection = direction;
        uv.xSpeed = 0.5f;
        uv.ySpeed = 0.5f;
        host.Step();
        // The first frame may already have scrolled the texture, so the offset is measured from
        // here and not from zero.
        var start = r.sharedMaterial!.mainTextureOffset;
        // With the time scale at zero, scaled time stands still, so the offset can only move if
        // the scroll runs on unscaled time. Three seconds at 0.5 a second make 1.5, which wraps
        // once to 0.5; an axis outside the chosen direction stays at 0.
        Time.timeScale = 0f;
        host.StepSeconds(3f);
        var offset = r.sharedMaterial.mainTextureOffset - start;
        Assert.Equal(x, offset.X, 0.02f);
        Assert.Equal(y, offset.Y, 0.02f);
    }

    [Fact]
    public void A_flip_book_of_four_shows_one_two_three_zero_every_rate()
    {
        using var host = HeadlessHost.Start();
        var r = drawn("flip", Color.white);
        var frames = new Texture[4];
        for (var i = 0; i < 4; i++) frames[i] = new Texture2D(2, 2) { name = "frame" + i };
        var flip = r.gameObject.AddComponent<FrameTextureAnimation>();
        flip.textures = frames;
        // A one millisecond frame lets the component start without reaching its first page turn,
        // so the readings below begin at frame 1.
        host.Step(1, 0.001f);
        var seen = new System.Collections.Generic.List<int>();
        for (var i = 0; i < 5; i++)
        {
            host.Step(1, 0.03f);
            seen.Add(flip.index);
            Assert.Same(frames[flip.index], r.material!.mainTexture);
        }
        // The fifth reading shows that the book carries on after wrapping from 3 to 0.
        Assert.Equal(new[] { 1, 2, 3, 0, 1 }, seen);
    }

    [Fact]
    public void A_flash_pulses_towards_red_and_ends_a_second_after_the_last_hit()
    {
        using var host = HeadlessHost.Start();
        var r = drawn("crate", Color.white);
        // Kept so the end of the test can prove that the very same material object is put back,
        // not an equal copy.
        var shared = r.sharedMaterial!;
        var flash = r.gameObject.AddComponent<ObjectFlash>();
        flash.flashRenders = [r];
        host.Step();
        flash.startFlash();
        Assert.Equal("crate mat_m_clone", r.sharedMaterial!.name);
        host.StepSeconds(0.5f);
        // Half a second in, the pulse is at its peak: half way to red.
        Assert.Equal(0.5f, r.sharedMaterial.color.g, 0.02f);
        host.StepSeconds(0.1f);
        // The second hit lands about 0.6 s after the first. At 0.95 s after it the first hit is
        // 1.55 s old, so the flash is only still running if the hit restarted the second; 0.1 s
        // later it has run out.
        flash.startFlash();
        host.StepSeconds(0.95f);
        Assert.True(flash.isFlashing);
        host.StepSeconds(0.1f);
        Assert.False(flash.isFlashing);
        Assert.Same(shared, r.sharedMaterial);
        Assert.Equal(0f, flash.flashAllTime);
    }

    /// <summary>
    /// Offsets up to 10 degrees of yaw and 5 of pitch cost nothing, while looking up by 20 or down
    /// by 40 puts the flare out. With both offsets the expected 0.2894 is less than 0.5 x 2/3 =
    /// 0.333, so the two dimmings do not simply multiply.
    /// </summary>
    [Theory]
    // yaw off the light's side, pitch (down positive), brightness
    [InlineData(60f, 0f, 0.5f)]
    [InlineData(0f, 20f, 2f / 3f)]
    [InlineData(60f, 20f, 0.2894f)]
    [InlineData(10f, 5f, 1f)]
    [InlineData(80f, 0f, 0f)]
    [InlineData(0f, -20f, 0f)]
    [InlineData(0f, 40f, 0f)]
    public void The_flare_dims_by_the_turrets_yaw_and_pitch(float yawOff, float pitch, float brightness)
    {
        using var host = HeadlessHost.Start();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var sun = new GameObject("Sun");
        var flare = sun.AddComponent<LensFlare>();
        var ray = sun.AddComponent<LightRay>();
        ray.flare = flare;
        // A yaw of 270 degrees faces the light's side, so a yawOff of 60 turns the camera to 330.
        cam.transform.rotation = Quaternion.Euler(pitch, 270f + yawOff, 0f);
        host.Step();
        Assert.Equal(brightness, flare.brightness, 0.01f);
    }

    [Fact]
    public void The_flare_comes_back_when_the_turret_looks_level_again()
    {
        using var host = HeadlessHost.Start();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var flare = new GameObject("Sun").AddComponent<LensFlare>();
        flare.gameObject.AddComponent<LightRay>().flare = flare;
        cam.transform.rotation = Quaternion.Euler(25f, 270f, 0f);
        host.Step();
        Assert.True(flare.brightness < 0.5f);
        cam.transform.rotation = Quaternion.Euler(5f, 270f, 0f);
        host.Step();
        // Full brightness after a dimmed frame shows that the value is worked out afresh from the
        // angles; dimming the previous value again could never bring it back to 1.
        Assert.Equal(1f, flare.brightness, 1e-4f);
    }

    [Fact]
    public void A_dissolve_masks_and_fades_the_body_and_is_undone_when_switched_off()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("body");
        // The body is built switched off so that the shader and mask are in place before the
        // effect is first enabled.
        go.SetActive(false);
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        var texture = new Texture2D(2, 2) { name = "skin" };
        var original = new Material(Shader.Find("Lit")) { name = "zombie", color = new Color(0.4f, 0.6f, 0.4f, 1f), mainTexture = texture };
        skin.sharedMaterial = original;
        var hide = go.AddComponent<GranuleHide>();
        var mask = new Texture2D(2, 2) { name = "mask" };
        hide.granuleShader = Shader.Find("Dissolve");
        hide.granuleTexture = mask;
        go.SetActive(true);
        // Held on to because switching the effect off takes this material off the renderer, and
        // its colour is still checked afterwards.
        var mat = skin.sharedMaterial!;
        Assert.NotSame(original, mat);
        Assert.Same(Shader.Find("Dissolve"), mat.shader);
        Assert.Same(texture, mat.mainTexture);
        Assert.Same(mask, mat.GetTexture(GranuleHide.MASK_TEXTURE));
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, mat.color.a, 0.03f);
        hide.enabled = false;
        Assert.Same(original, skin.sharedMaterial);
        // The effect's own material gets its colour back too, so the alpha of about 0.5 reached in
        // the fade does not linger in it.
        Assert.Equal(original.color, mat.color);
    }

    [Fact]
    public void A_one_bone_bolt_eases_its_bone_to_the_curve_point_towards_the_target()
    {
        using var host = HeadlessHost.Start();
        var root = new GameObject("root").transform;
        var target = new GameObject("target").transform;
        target.position = new Vector3(0f, 0f, 10f);
        var bone = new GameObject("bone").transform;
        var bolt = root.gameObject.AddComponent<Electricity2>();
        bolt.rootBone = root;
        bolt.target = target;
        bolt.bones = [bone];
        // A flat curve at 0.8 puts the goal at 0.8 x 10 = 8 along z whatever point of the curve is
        // sampled.
        bolt.curve = AnimationCurve.Linear(0f, 0.8f, 1f, 0.8f);
        bolt.isRandomPos = true;
        bolt.isRandomScale = true;
        host.Step(1, 0.05f);
        // The last bone ignores the jitter: half way (10 x 0.05) from where it was to 0.8 of the way.
        Assert.Equal(new Vector3(0f, 0f, 4f), bone.position);
        host.StepSeconds(2f);
        Assert.Equal(8f, bone.position.Z, 0.01f);
        // Random scale is switched on, yet the last bone must keep its size, just as it ignores
        // the position jitter.
        Assert.Equal(Vector3.One, bone.localScale);
    }

    [Fact]
    public void Bolt_bones_before_the_last_jitter_about_their_place_and_flicker_in_size()
    {
        using var host = HeadlessHost.Start();
        // A fixed seed makes the jitter the same on every run.
        Engine.Random.InitState(7);
        var root = new GameObject("root").transform;
        var target = new GameObject("target").transform;
        target.position = new Vector3(0f, 0f, 12f);
        var bones = new Transform[4];
        for (var i = 0; i < 4; i++) bones[i] = new GameObject("bone" + i).transform;
        var bolt = root.gameObject.AddComponent<Electricity2>();
        bolt.rootBone = root;
        bolt.target = target;
        bolt.bones = bones;
        bolt.isRandomPos = true;
        bolt.isRandomScale = true;
        bolt.randomPosFactor = 0.5f;
        host.StepSeconds(1f);
        for (var k = 0; k < 3; k++)
        {
            // Four bones share the 12 units evenly, so the first three belong at 3, 6 and 9 and
            // the last one on the target.
            var place = new Vector3(0f, 0f, 12f * (k + 1) / 4f);
            // With a factor of 0.5 the first bone may stray twice as far as the others, 1.0
            // against 0.5; the extra 0.01 is slack for the easing.
            Assert.InRange(Vector3.Distance(bones[k].position, place), 0f, k == 0 ? 1.01f : 0.51f);
        }
        Assert.InRange(bones[0].localScale.X, 0.8f, 1.2f);
        Assert.InRange(bones[2].localScale.X, 0.3f, 1.5f);
        Assert.Equal(12f, bones[3].position.Z, 0.05f);
    }
}
