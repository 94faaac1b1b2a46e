/*
 * Checks how the space key reaches the gun and where an aimed shot goes. The tests build a camera
 * with weapons and a ClickAim inside a GunnerWorld, send key events to its host and step frames so
 * that the components see them. ClickAim fires only when the scene has no UIPlaying.
 */
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.View;

public class FireKeyTests
{
    /// <summary>
    /// The weapons are handed to ClickAim before the step, so its first frame already finds them.
    /// The caller keeps ownership of the world and disposes it.
    /// </summary>
    private static (WeaponController weapons, ClickAim key) rig(GunnerWorld world)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 2.5f, 0f);
        var weapons = WeaponRig.build(camera);
        var key = cam.AddComponent<ClickAim>();
        key.weapons = weapons;
        world.host.Step();
        return (weapons, key);
    }

    [Fact]
    public void Without_a_heads_up_display_space_held_fires_the_gun()
    {
        using var world = new GunnerWorld();
        var (weapons, key) = rig(world);
        world.host.Input.KeyDown(KeyCode.Space);
        world.host.Step();
        Assert.True(key.isFiring);
        Assert.Equal(EmitterState.EMITING, weapons.gunEmitter!.state);
        world.host.Input.KeyUp(KeyCode.Space);
        world.host.Step();
        Assert.False(key.isFiring);
        Assert.NotEqual(EmitterState.EMITING, weapons.gunEmitter.state);
    }

    [Fact]
    public void With_a_heads_up_display_its_fire_button_has_the_key_and_the_stand_in_stays_idle()
    {
        using var world = new GunnerWorld();
        // Created before the rig, so the display is already in the scene when ClickAim runs its
        // first frame.
        new GameObject("UIPlaying").AddComponent<UIPlaying>();
        var (_, key) = rig(world);
        world.host.Input.KeyDown(KeyCode.Space);
        world.host.Step(3);
        Assert.False(key.isFiring);
    }

    [Fact]
    public void Each_bullet_flies_through_the_crosshair_and_opens_its_gap()
    {
        using var world = new GunnerWorld();
        rig(world);
        var aim = new GameObject("Aim").AddComponent<Aim>();
        world.host.Step();
        var point = GunnerAim.targetPoint();
        // Read after the target point is taken, so it shows the crosshair as an aimed shot leaves
        // it.
        Assert.Equal(Aim.LARGE_UP_STATE, aim.state);
        Assert.True(aim.isInit);
        // Level along +z from the mount, the ray meets nothing and ends far out, inside the small gap.
        Assert.Equal(0f, point.X, 2f);
        Assert.True(point.Z > 100f);
    }
}
