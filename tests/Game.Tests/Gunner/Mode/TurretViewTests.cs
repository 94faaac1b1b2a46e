/*
 * Holds the fire button down for 60 frames in a started battlefield and samples the gun's flash,
 * its burst texture and the bullet trail after each one. The position checks come first, while the
 * flash is still off.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Content.Gunner;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>The gun as the gunner sees it from the turret while the fire button is held.</summary>
public class TurretViewTests
{
    [Fact]
    public void The_gun_is_in_view_and_each_round_lights_its_muzzle_with_a_flip_book_and_leaves_a_streak_from_the_barrel()
    {
        using var host = Battlefield.startPlaying();
        // Waits for the interface switch to end, but gives up after 240 frames so a stuck switch
        // can't hang the test.
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        var view = TurretWeaponView.instance!;
        var cam = Camera.main!;
        var muzzle = view.gunFlash!.transform.position;
        var onScreen = cam.WorldToScreenPoint(muzzle);
        Assert.InRange(onScreen.X, 0f, Screen.width);
        Assert.InRange(onScreen.Y, 0f, Screen.height);
        Assert.True(onScreen.Z > cam.nearClipPlane);
        Assert.True(view.gunModel!.activeInHierarchy);
        Assert.False(view.gunFlash.activeSelf);

        // The flash is inactive here, so the search has to include inactive objects.
        var book = view.gunFlash.GetComponentInChildren<FrameTextureAnimation>(true)!;
        var burst = book.GetComponent<Renderer>()!;
        var fire = UIPlaying.instance!.uiGetter!.btFire!.GetComponent<GUITexture>()!.GetScreenRect();
        host.Input.MouseMove(fire.center.X, fire.center.Y);
        host.Step();
        host.Input.MouseDown(0);
        var lit = 0;
        var frames = new HashSet<Texture>();
        LineRenderer? streak = null;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            if (!view.gunFlash.activeSelf) continue;
            lit++;
            if (burst.sharedMaterial?.mainTexture is { } t) frames.Add(t);
            // Keeps the first trail found that has an origin; later frames don't replace it.
            streak ??= Object.FindObjectsOfType<BulletTrail>().FirstOrDefault(b => b.hasOrigin)?.GetComponent<LineRenderer>();
        }
        host.Input.MouseUp(0);
        host.StepSeconds(0.3f);
        // The flash has to be lit in several of the 60 frames but dark in at least 20, so one that
        // stays on fails.
        Assert.InRange(lit, 3, 40);
        Assert.False(view.gunFlash.activeSelf);
        Assert.True(frames.Count >= 2, $"{frames.Count} burst frames shown");
        Assert.All(frames, t => Assert.Contains(t, book.textures));
        Assert.NotNull(streak);
        Assert.True(System.Numerics.Vector3.Distance(streak!.GetPosition(0), streak.GetPosition(1)) > 1f);
    }
}
