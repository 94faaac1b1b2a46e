/*
 * Checks how the gun crosshair opens, closes, hides and changes colour by running it in a headless
 * engine. crosshair() builds a camera, four bars and a rocket texture by hand; a test then steps
 * the host once, calls methods on the Aim and reads back its gaps, its state or its textures. Gaps
 * are fractions of the screen height, so the expected numbers turn into pixels through the screen
 * size, which is 800 by 480 unless a test starts the host with another.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.View;

public class AimTests
{
    /// <summary>A crosshair with its four bars under a camera at eye height looking along +z.</summary>
    private static Aim crosshair()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 1f, 0f);
        var go = new GameObject("Aim");
        var aim = go.AddComponent<Aim>();
        aim.curveBackToMin = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        for (var i = 0; i < 4; i++)
        {
            var bar = new GameObject("bar" + i);
            bar.transform.SetParent(go.transform, false);
            // With no scale, the size of a bar comes from its pixel inset alone: 8 by 2 pixels,
            // centred on its position by the offsets of -4 and -1.
            bar.transform.localScale = Vector3.Zero;
            bar.AddComponent<GUITexture>().pixelInset = new Rect(-4f, -1f, 8f, 2f);
            aim.aimParts[i] = bar.transform;
        }
        var rocket = new GameObject("rocket");
        rocket.transform.localScale = Vector3.Zero;
        aim.aimRocket = rocket.AddComponent<GUITexture>();
        return aim;
    }

    /// <summary>
    /// Taking aim for the first time works from an accuracy of 3: 3/120 gives the small gap of
    /// 0.025 and 3/60 the large gap of 0.05, while isInit stays false. The first shot then replaces
    /// both from the Y of its vector: 12/120 = 0.1 and 12/60 = 0.2.
    /// </summary>
    [Fact]
    public void The_first_target_bumps_the_gap_from_accuracy_three_and_the_next_shot_takes_the_gun()
    {
        using var host = HeadlessHost.Start();
        var aim = crosshair();
        host.Step();
        aim.setGunAimState(false);
        aim.setGunAimState(true);
        Assert.True(aim.hasFirstAimed);
        Assert.Equal(3f / 120f, aim.currentMinSpace, 1e-5f);
        Assert.Equal(3f / 60f, aim.currentMaxSpace, 1e-5f);
        // The target is only bounded, between 90 and 100 percent of the large gap: 0.045 to 0.05.
        Assert.InRange(aim.targetSpace, 0.9f * 3f / 60f, 3f / 60f);
        Assert.False(aim.isInit);
        aim.onShot(new Vector2(10f, 12f));
        Assert.Equal(0.1f, aim.currentMinSpace, 1e-5f);
        Assert.Equal(0.2f, aim.currentMaxSpace, 1e-5f);
        // Later shots keep the gaps the first real shot derived.
        aim.onShot(new Vector2(1f, 60f));
        // An accuracy of 60 would make the large gap 60/60 = 1, so a value still at 0.2 shows that
        // the second vector did not replace it.
        Assert.Equal(0.2f, aim.currentMaxSpace, 1e-5f);
    }

    /// <summary>
    /// An accuracy of 0.1 would give gaps of 0.1/120 = 0.0008 and 0.1/60 = 0.0017. Both are under
    /// the floor of 2/720 = 0.0028, so all three gaps must land on the floor.
    /// </summary>
    [Fact]
    public void On_a_screen_720_high_the_resting_gap_is_never_below_two_pixels()
    {
        using var host = HeadlessHost.Start(1280, 720);
        var aim = crosshair();
        host.Step();
        Assert.Equal(2f / 720f, Aim.MIN_SPACE, 1e-6f);
        aim.setAccuracy(0.1f);
        Assert.Equal(2f / 720f, aim.currentMinSpace, 1e-6f);
        Assert.Equal(2f / 720f, aim.currentMaxRandomSpace, 1e-6f);
        Assert.Equal(2f / 720f, aim.currentMaxSpace, 1e-6f);
    }

    [Fact]
    public void A_shot_widens_the_gap_for_a_tenth_then_it_closes_in_half_a_second()
    {
        using var host = HeadlessHost.Start();
        var aim = crosshair();
        host.Step();
        aim.onShot(new Vector2(10f, 12f));
        Assert.Equal(Aim.LARGE_UP_STATE, aim.state);
        // Six frames of 1/60 second make up the tenth, and the change of state shows only on the
        // seventh.
        host.Step(6);
        Assert.Equal(Aim.LARGE_UP_STATE, aim.state);
        host.Step(1);
        Assert.Equal(Aim.SMALL_DOWN_STATE, aim.state);
        Assert.True(aim.currentSpace > aim.currentMinSpace);
        // The half second of closing plus about one frame of slack.
        host.StepSeconds(0.52f);
        Assert.Equal(Aim.STAY_STATE, aim.state);
        Assert.Equal(aim.currentMinSpace, aim.currentSpace, 1e-5f);
        // The bars stand at the gap: half a gap above and below the centre.
        Assert.Equal(0.5f + aim.currentSpace / 2f, aim.aimParts[2]!.position.Y, 1e-5f);
        // The gap is measured in screen heights, so the sideways offset is scaled by 480/800 to
        // cover as many pixels. A gap of 0.1 puts both bars 24 pixels from the centre, which is
        // 0.05 of the height but 0.03 of the width.
        Assert.Equal(0.5f - aim.currentSpace / 2f * 480f / 800f, aim.aimParts[0]!.position.X, 1e-5f);
    }

    /// <summary>
    /// The second shot comes about a quarter of a second into the closing. One frame later the gap
    /// has covered a quarter of the way from where it stood to targetSpace: from 0.12 towards 0.2,
    /// for example, it would reach 0.14.
    /// </summary>
    [Fact]
    public void A_shot_while_the_gap_closes_widens_again_from_where_it_is()
    {
        using var host = HeadlessHost.Start();
        var aim = crosshair();
        host.Step();
        aim.onShot(new Vector2(10f, 12f));
        host.StepSeconds(0.35f);
        Assert.Equal(Aim.SMALL_DOWN_STATE, aim.state);
        var gap = aim.currentSpace;
        aim.onShot(new Vector2(10f, 12f));
        host.Step();
        Assert.Equal(gap + (aim.targetSpace - gap) * 0.25f, aim.currentSpace, 1e-5f);
    }

    /// <summary>
    /// The points are random, so 200 are drawn. The gap is a diameter: half of 0.1 times the 480
    /// pixel height allows 24 pixels from the screen centre at (400, 240), plus a thousandth for
    /// rounding.
    /// </summary>
    [Fact]
    public void Bullet_points_fall_inside_the_gap()
    {
        using var host = HeadlessHost.Start();
        var aim = crosshair();
        host.Step();
        aim.resizeAim(0.1f);
        for (var i = 0; i < 200; i++)
        {
            var p = aim.getAimRandomPos();
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(400f, 240f)) <= 0.1f * 0.5f * 480f + 1e-3f);
        }
    }

    [Fact]
    public void Changing_to_the_current_mode_does_nothing_and_a_disabled_crosshair_only_records_the_mode()
    {
        using var host = HeadlessHost.Start();
        var aim = crosshair();
        host.Step();
        var bar = aim.aimParts[0]!.GetComponent<GUITexture>()!;
        aim.changeMode(Aim.AimState.ROCKET);
        Assert.True(aim.aimRocket!.enabled);
        Assert.False(bar.enabled);
        // Switching the texture off by hand leaves a mark: a repeated change to ROCKET that did
        // any work would switch it on again.
        aim.aimRocket.enabled = false;
        aim.changeMode(Aim.AimState.ROCKET);
        Assert.False(aim.aimRocket.enabled);
        aim.enabled = false;
        aim.changeMode(Aim.AimState.GUN);
        Assert.Equal(Aim.AimState.GUN, aim.aimState);
        // While the component is disabled the mode is stored but the bars stay off; they come on
        // after reset and setVisble(true).
        Assert.False(bar.enabled);
        aim.reset();
        aim.setVisble(true);
        Assert.True(aim.enabled);
        Assert.True(bar.enabled);
        aim.setVisble(false);
        Assert.False(bar.enabled);
        Assert.False(aim.aimRocket.enabled);
    }

    /// <summary>
    /// The test never tells the crosshair about the switch. It picks up the turret's state during
    /// the next frame, so a step is needed before each check.
    /// </summary>
    [Fact]
    public void The_crosshair_hides_while_the_turret_is_switched_off()
    {
        using var host = HeadlessHost.Start();
        var aim = crosshair();
        var turret = new GameObject("Turret").AddComponent<CameraController>();
        host.Step();
        var bar = aim.aimParts[0]!.GetComponent<GUITexture>()!;
        turret.enabled = false;
        host.Step();
        Assert.False(bar.enabled);
        turret.enabled = true;
        host.Step();
        Assert.True(bar.enabled);
    }

    public enum Target { Nothing, Zombie, HiddenZombie, BonusZombie, CrateAhead, CrateBehind }

    [Theory]
    [InlineData(Target.Nothing, false)]
    [InlineData(Target.Zombie, true)]
    [InlineData(Target.HiddenZombie, false)]
    [InlineData(Target.BonusZombie, true)]
    [InlineData(Target.CrateAhead, true)]
    [InlineData(Target.CrateBehind, false)]
    public void The_bars_take_the_aimed_colour_only_over_something_shootable(Target target, bool aimed)
    {
        using var world = new GunnerWorld();
        var registry = new GameObject("ZombieListGetter").AddComponent<ZombieListGetter>();
        // Bonus zombies have to be found through their factory, because the test adds only
        // ordinary zombies to currentZombies.
        registry.bonusZombieFactory = world.poolOf(ObjectType.BONUS_ZOMBIE);
        var aim = crosshair();
        aim.gunAimedColor = Color.red;
        aim.gunUnaimedColor = Color.white;
        aim.oilFactory = cratePool();
        world.host.Step();
        aim.resizeAim(0.05f);
        switch (target)
        {
            case Target.Zombie or Target.HiddenZombie:
                var z = world.spawn(ObjectType.ZOMBIE_L1, new Vector3(0f, 0f, 12f), new Vector3(0f, 0f, 12f));
                // No frame runs between the spawn and the check, so the position is written to
                // zombieTmpPos by hand as well.
                z.zombieTmpPos = new Vector3(0f, 0f, 12f);
                z.isVisible = target == Target.Zombie;
                registry.currentZombies.Add(z);
                break;
            case Target.BonusZombie:
                var b = world.spawn(ObjectType.BONUS_ZOMBIE, new Vector3(0f, 0f, 12f), new Vector3(0f, 0f, 12f));
                b.zombieTmpPos = new Vector3(0f, 0f, 12f);
                b.isVisible = true;
                break;
            case Target.CrateAhead or Target.CrateBehind:
                var crate = aim.oilFactory.create(null)!;
                // Both crates are 9 units away. Dividing by a negative depth would also project
                // the rear one close to the screen centre, so its depth has to rule it out.
                crate.transform.position = new Vector3(0f, 0.5f, target == Target.CrateAhead ? 9f : -9f);
                break;
        }
        aim.updateGunAimState();
        Assert.Equal(aimed, aim.isGunAimed);
        Assert.Equal(aimed ? Color.red : Color.white, aim.aimParts[3]!.GetComponent<GUITexture>()!.color);
    }

    /// <summary>A plain pool of crates, which keeps no list of the copies it has out.</summary>
    private static FactoryBase cratePool()
    {
        var pool = new GameObject("Factory_OIL_BOX").AddComponent<FactoryBase>();
        pool.objectType = ObjectType.OIL_BOX;
        pool.prefab = new Prefab("Crate", () =>
        {
            var go = new GameObject("Crate");
            go.AddComponent<AccessedSceneObject>();
            return go;
        });
        return pool;
    }
}
