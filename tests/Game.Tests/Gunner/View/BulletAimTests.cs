/*
 * Checks that asking for a bullet's target point also acts as a shot on the crosshair, with a real
 * weapon rig under a camera looking along +z.
 */
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.View;

public class BulletAimTests
{
    private static void rig(GunnerWorld world)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 2.5f, 0f);
        WeaponRig.build(camera);
        world.host.Step();
    }

    [Fact]
    public void Each_bullet_flies_through_the_crosshair_and_opens_its_gap()
    {
        using var world = new GunnerWorld();
        rig(world);
        var aim = new GameObject("Aim").AddComponent<Aim>();
        world.host.Step();
        // This is the only call between the step and the checks, which expect the widening state
        // and the gaps derived by a first shot.
        var point = GunnerAim.targetPoint();
        Assert.Equal(Aim.LARGE_UP_STATE, aim.state);
        Assert.True(aim.isInit);
        // Level along +z from the mount, the ray meets nothing and ends far out, inside the small gap.
        Assert.Equal(0f, point.X, 2f);
        Assert.True(point.Z > 100f);
    }
}
