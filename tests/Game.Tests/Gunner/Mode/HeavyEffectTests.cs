/*
 * Uses the heavy weapons, the props and the zombies in a running battlefield and checks what
 * becomes visible: meshes, materials, particles and bones rather than damage figures. The helper
 * heavy starts play with the wanted weapon and brings it out, and standAhead then clears the field
 * and sets one sturdy zombie in front of the turret, in that order because it needs the running
 * host. Effects change over time, so the tests step frames and compare shared materials or
 * transforms before, during and after.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>What the heavy weapons and the props show in a real battlefield when the player uses them.</summary>
public class HeavyEffectTests
{
    private static UIPlayingGetter hud => UIPlaying.instance!.uiGetter!;
    private static WeaponController weapons => WeaponController.instance!;

    /// <summary>
    /// The rocket button is clicked after the HUD has finished its switch, because a click during
    /// the switch could be lost. The caller owns the returned host and has to dispose it.
    /// </summary>
    private static HeadlessHost heavy(GreatWeaponType kind)
    {
        var host = Battlefield.startPlaying(before: () =>
        {
            GameData.unlockedMission = 5;
            GameData.currentRocketType = (int)kind;
            GameController.isPropertyGetFromDataStore = false;
        });
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        host.Step();
        WeaponHudTests.click(host, hud.btRocket!);
        return host;
    }

    /// <summary>A zombie standing still straight ahead of the turret, in view.</summary>
    private static Zombie standAhead(HeadlessHost host, float distance)
    {
        GameStateController.instance!.isPauseCreateZombie = true;
        // Loops over a copy, since a killed zombie may leave the list while the loop is still
        // running.
        foreach (var z in ZombieListGetter.instance!.currentZombies.ToArray()) z.onShockWaveHit(100000f, 0f);
        host.Step();
        var at = new Vector3(0f, 0f, distance);
        var zombie = FactoryController.instance!.create(0, ObjectType.ZOMBIE_L2, at)!.GetComponent<Zombie>()!;
        // With this much health the zombie outlives the weapon, so the target does not vanish in
        // the middle of a check.
        zombie.property_health = 100000;
        zombie.healthFlag = 100000;
        // The path is the single point where it already stands, so it has nowhere to walk and the
        // distance stays as given.
        zombie.setPath([at]);
        host.Step(3);
        return zombie;
    }

    [Fact]
    public void A_tesla_bolt_cycles_its_lightning_shapes_and_flickers_while_it_lives()
    {
        using var host = heavy(GreatWeaponType.ELECTRICITY);
        standAhead(host, 6f);
        WeaponHudTests.click(host, hud.btFire!);
        var coil = (ElectricityEmitter)weapons.greatWeapon!;
        var bolt = coil.electricity[0];
        Assert.True(bolt.gameObject.activeSelf);
        var filter = bolt.GetComponent<MeshFilter>()!;
        var render = bolt.GetComponent<Renderer>()!;
        var shapes = new HashSet<Mesh>();
        var blinks = 0;
        // A blink is counted whenever the renderer is on in one frame and off in the next, or the
        // other way round. One full flicker therefore counts as two.
        var wasOn = render.enabled;
        for (var i = 0; i < 20 && bolt.gameObject.activeSelf; i++)
        {
            shapes.Add(filter.sharedMesh!);
            if (render.enabled != wasOn) blinks++;
            wasOn = render.enabled;
            host.Step();
        }
        Assert.True(shapes.Count >= 3, $"{shapes.Count} shapes shown");
        Assert.All(shapes, m => Assert.Contains(m, bolt.meshes));
        Assert.True(blinks >= 4, $"{blinks} blinks");
        host.StepSeconds(1f);
        Assert.False(bolt.gameObject.activeSelf);
    }

    /// <summary>
    /// At 8 units the bolt strikes and uses up one charge. At 12 the shot must not happen at all,
    /// so the charge is kept as well.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(12f, false)]
    public void The_tesla_reaches_ten_metres(float distance, bool strikes)
    {
        using var host = heavy(GreatWeaponType.ELECTRICITY);
        standAhead(host, distance);
        var coil = (ElectricityEmitter)weapons.greatWeapon!;
        var before = coil.remainAmounts;
        WeaponHudTests.click(host, hud.btFire!);
        Assert.Equal(strikes, coil.electricity[0].gameObject.activeSelf);
        Assert.Equal(strikes ? before - 1 : before, coil.remainAmounts);
        // The scale of the range marker is a diameter, so a scale of 20 stands for a reach of 10.
        Assert.Equal(10f, AttackRange.instance!.transform.localScale.X / 2f, 3);
    }

    [Fact]
    public void The_laser_shows_its_muzzle_piece_and_sparks_where_it_strikes_while_held()
    {
        using var host = heavy(GreatWeaponType.LASER);
        standAhead(host, 8f);
        var laser = ((LaserEmitter)weapons.greatWeapon!).laser!;
        var r = hud.btFire!.GetComponent<GUITexture>()!.GetScreenRect();
        // The pointer takes the centre of the screen rect as it is, without turning Y over, and
        // then stays down because the laser runs just while fire is held.
        host.Input.MouseMove(r.center.X, r.center.Y);
        host.Step();
        host.Input.MouseDown(0);
        host.StepSeconds(0.5f);
        Assert.True(laser.head!.gameObject.activeInHierarchy);
        Assert.True(laser.head.localScale.X > 0f);
        Assert.True(laser.isParticlPlaying);
        Assert.True(laser.particleSpark!.isPlaying);
        // The sparks must sit on the point of impact, to within a hundredth of a unit.
        Assert.InRange(Vector3.Distance(laser.particleSpark.transform.position, laser.hitEffect!.position), 0f, 0.01f);
        host.Input.MouseUp(0);
        host.StepSeconds(0.5f);
        Assert.False(laser.head.gameObject.activeInHierarchy);
        Assert.False(laser.isParticlPlaying);
    }

    [Fact]
    public void A_prop_that_survives_a_hit_flashes_and_then_looks_as_before()
    {
        using var host = Battlefield.startPlaying(before: () => GameData.unlockedMission = 5);
        var prop = FactoryController.instance!.factorys[(int)ObjectType.OIL_BOX]!.usingList.First(o => o != null && o.activeInHierarchy)
            .GetComponent<AccessedSceneObject>()!;
        var flash = prop.flash!;
        Assert.NotNull(flash);
        var part = flash.flashRenders[0]!;
        // Kept as a reference, because the flash swaps in another material and must put back this
        // very object, not a copy with the same colour.
        var normal = part.sharedMaterial;
        // The tiny damage lets the prop survive, as a destroyed one would have nothing left to
        // flash.
        prop.onShoot(prop.transform.position, 0.01f);
        host.StepSeconds(0.25f);
        Assert.NotSame(normal, part.sharedMaterial);
        Assert.NotEqual(normal!.color, part.sharedMaterial!.color);
        host.StepSeconds(1f);
        Assert.Same(normal, part.sharedMaterial);
    }

    [Theory]
    [InlineData(ObjectType.OIL_BOX)]
    [InlineData(ObjectType.BONUS_BOX)]
    public void A_hit_prop_flashes_clearly_brighter_in_every_channel(ObjectType kind)
    {
        using var host = Battlefield.startPlaying(before: () => GameData.unlockedMission = 5);
        var prop = FactoryController.instance!.factorys[(int)kind]!.usingList.First(o => o != null && o.activeInHierarchy)
            .GetComponent<AccessedSceneObject>()!;
        var part = prop.flash!.flashRenders[0]!;
        var normal = part.sharedMaterial!.color;
        prop.onShoot(prop.transform.position, 0.01f);
        var peak = normal;
        // The peak is the frame with the largest sum of red, green and blue. Searching 40 frames
        // avoids having to know in which one it falls.
        for (var f = 0; f < 40; f++)
        {
            host.Step();
            var c = part.sharedMaterial!.color;
            if (c.r + c.g + c.b > peak.r + peak.g + peak.b) peak = c;
        }
        // A tint that only shifts the hue is lost on a red drum: at its peak every channel is at least 30 % up.
        Assert.True(peak.r >= normal.r * 1.3f && peak.g >= normal.g * 1.3f && peak.b >= normal.b * 1.3f, $"peak {peak} against {normal}");
    }

    /// <summary>
    /// Half a second after the kill the cutoff should be near the middle of its course, hence the
    /// range from 0.3 to 0.7. The body is then recycled and created again, which yields the same
    /// object, so a dissolve that was not undone would show on the next zombie.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.ZOMBIE_L1, true)]
    [InlineData(ObjectType.ZOMBIE_L2, true)]
    [InlineData(ObjectType.ZOMBIE_L3, false)]
    public void A_shockwave_kill_dissolves_the_body_but_the_boss_and_a_reused_body_keep_their_skin(ObjectType kind, bool dissolves)
    {
        using var host = Battlefield.startPlaying();
        GameStateController.instance!.isPauseCreateZombie = true;
        var at = new Vector3(0f, 0f, 9f);
        var zombie = FactoryController.instance!.create(0, kind, at)!.GetComponent<Zombie>()!;
        zombie.setPath([at]);
        host.Step();
        var render = zombie.zombieRender!;
        var skin = render.sharedMaterial;
        zombie.onShockWaveHit(100000f, 0f);
        host.StepSeconds(0.5f);
        Assert.Equal(dissolves, zombie.granuleHide!.enabled);
        if (dissolves)
        {
            Assert.Equal("Dissolve", render.sharedMaterial!.shader.name);
            Assert.InRange(render.sharedMaterial.GetFloat(GranuleHide.CUTOFF), 0.3f, 0.7f);
            Assert.NotNull(render.sharedMaterial.GetTexture(GranuleHide.MASK_TEXTURE));
        }
        else Assert.NotEqual("Dissolve", render.sharedMaterial!.shader.name);
        zombie.recycleSelf();
        var again = FactoryController.instance!.create(0, kind, at)!.GetComponent<Zombie>()!;
        // Proves that the body really is reused. With a new object the checks below would say
        // nothing about the reset.
        Assert.Same(zombie, again);
        Assert.False(again.granuleHide!.enabled);
        Assert.NotEqual("Dissolve", again.zombieRender!.sharedMaterial!.shader.name);
        Assert.Same(skin, again.zombieRender.sharedMaterial);
    }

    /// <summary>The colour a zombie's skin draws at: its material's tint by the material's colour scale.</summary>
    private static float drawnShade(Zombie z)
    {
        var m = z.zombieRender!.sharedMaterial!;
        var k = m.GetFloat(Shader.COLOR_SCALE);
        // A scale of zero or less counts as 1, so a material without a usable scale shows its
        // plain tint. A tint of 0.5 with a scale of 2 gives 1, which is full colour. Red stands
        // for the other channels.
        return m.color.r * (k <= 0f ? 1f : k);
    }

    [Fact]
    public void A_zombie_is_drawn_at_full_colour_and_the_first_flame_frame_darkens_it_only_a_little()
    {
        using var host = Battlefield.startPlaying();
        GameStateController.instance!.isPauseCreateZombie = true;
        var at = new Vector3(0f, 0f, 9f);
        var zombie = FactoryController.instance!.create(0, ObjectType.ZOMBIE_L2, at)!.GetComponent<Zombie>()!;
        zombie.property_health = 100;
        zombie.healthFlag = 100;
        zombie.setPath([at]);
        host.Step();
        Assert.Equal(1f, drawnShade(zombie), 2);
        zombie.onFlameBurn(5f);
        Assert.InRange(drawnShade(zombie), 0.95f, 1f);
        // Burns until half of the 100 health is gone, with a limit of 720 calls in case the damage
        // stops. At half health the shade should be about 0.6, so the skin darkens along with the
        // health and not in one jump.
        for (var i = 0; i < 60 * 12 && zombie.healthFlag > 50f; i++) zombie.onFlameBurn(5f);
        Assert.InRange(drawnShade(zombie), 0.55f, 0.65f);
        zombie.recycleSelf();
        var again = FactoryController.instance!.create(0, ObjectType.ZOMBIE_L2, at)!.GetComponent<Zombie>()!;
        // The reused body must not keep the burnt shade.
        Assert.Equal(1f, drawnShade(again), 2);
    }

    [Fact]
    public void The_tesla_coil_seen_from_the_turret_crackles_with_arcs_that_reach_its_rim()
    {
        using var host = heavy(GreatWeaponType.ELECTRICITY);
        // The argument true includes arcs on inactive objects, so the count does not depend on
        // what is showing at that moment.
        var arcs = TurretWeaponView.instance!.heavyModel!.GetComponentsInChildren<Electricity2>(true);
        Assert.Equal(2, arcs.Length);
        host.StepSeconds(1f);
        Assert.True(TurretWeaponView.instance!.heavyModel!.activeSelf);
        foreach (var arc in arcs)
        {
            var last = arc.bones[^1]!;
            // The last bone has to stay at the target, or the arc would end short of the rim.
            Assert.InRange(Vector3.Distance(last.position, arc.target!.position), 0f, 0.05f);
            var before = arc.bones.Select(b => b!.localScale.X).ToArray();
            host.StepSeconds(0.5f);
            var after = arc.bones.Select(b => b!.localScale.X).ToArray();
            // The arrays are compared element by element, so a change in the width of a single
            // bone is enough to show that the arc moves.
            Assert.NotEqual(before, after);
        }
    }
}
