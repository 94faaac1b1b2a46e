/*
 * Checks the node names, counts and measurements that the vehicle, weapon, road, road block and
 * battlefield models must offer to the game. Each test starts a host, instantiates models through
 * ModelTestKit and reads their transforms, components and bounds, without loading a scene. Nodes
 * are looked up by exact path, so renaming or moving one in a model fails here.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Content.Models;
using Xunit;

namespace Game.Tests.Content;

public class VehicleModelTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    public void A_vehicle_has_its_driving_nodes_wheels_hangs_and_a_weapon_mount(int n, int axles)
    {
        using var host = ModelTestKit.start();
        var car = ModelTestKit.instantiate("Highway/Car_" + n + "_Root");
        // Each path extends the one before it, so the first missing path shows where the chain
        // breaks.
        foreach (var node in new[] { "carSpring", "carSpring/shakeHelper", "carSpring/shakeHelper/carHolder", "carSpring/shakeHelper/carHolder/carBody", "carSpring/shakeHelper/carHolder/carBody/weaponHolderPoint" })
            Assert.NotNull(car.transform.Find(node));
        var model = car.GetComponent<VehicleModel>()!;
        Assert.Equal(2, model.forwardWheels.Length);
        // The front axle accounts for two wheels and each further axle adds two at the back: three
        // axles give 2 + 4 wheels, with one mount per axle on either side.
        Assert.Equal((axles - 1) * 2, model.backWheels.Length);
        Assert.Equal(axles, model.leftWheelMounts.Length);
        Assert.Equal(axles, model.rightWheelMounts.Length);
        Assert.Equal(2, model.leftHangs.Length);
        Assert.Equal(2, model.rightHangs.Length);
        // Left is negative X and right is positive X. Swapped hangs would pass the counts above
        // but fail here.
        Assert.All(model.leftHangs, h => Assert.True(h.position.X < 0f));
        Assert.All(model.rightHangs, h => Assert.True(h.position.X > 0f));
        Assert.Same(model.weaponHolderPoint, car.GetComponent<P_WeaponHolderPointGetter>()!.holderPoint);
        Assert.NotNull(model.carSpring!.GetComponent<Animation>());
        // The clips are split over two Animation components: the rub clips on the spring node, and
        // the catch and shake clips on the body's own.
        foreach (var clip in VehicleModels.RUB_CLIPS) Assert.NotNull(model.carSpring.GetComponent<Animation>()!.GetClip(clip));
        foreach (var clip in new[] { VehicleModels.CATCH_LEFT, VehicleModels.CATCH_RIGHT, VehicleModels.SHAKE_LEFT, VehicleModels.SHAKE_RIGHT })
            Assert.NotNull(model.bodyAnimation!.GetClip(clip));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Wheels_sit_on_the_road_at_their_mounts_and_turn_about_their_own_centre(int n)
    {
        using var host = ModelTestKit.start();
        var model = ModelTestKit.instantiate("Highway/Car_" + n + "_Root").GetComponent<VehicleModel>()!;
        foreach (var wheel in model.forwardWheels.Concat(model.backWheels))
        {
            // A zero offset puts the wheel's spin axis exactly on its mount, so turning it cannot
            // move its centre.
            Assert.Equal(Vector3.Zero, wheel.localPosition);
            var renderer = wheel.GetComponent<MeshRenderer>()!;
            // Measured before the spin, with the road at height 0: the tyre's lowest point may
            // sink 1 cm or float 2 cm, and the hub must stand one wheel radius up.
            var before = renderer.bounds;
            Assert.InRange(before.min.Y, -0.01f, 0.02f);
            Assert.InRange(wheel.position.Y, model.wheelRadius - 0.001f, model.wheelRadius + 0.001f);
            wheel.Rotate(73f, 0f, 0f);
            // If the mesh were off centre, its bounds would circle the hub as it turned. Up to 3
            // cm of drift is allowed, since a faceted wheel's box changes slightly with its angle.
            Assert.True(Vector3.Distance(before.center, renderer.bounds.center) < 0.03f, "a spun wheel should not wobble");
        }
    }

    [Fact]
    public void The_five_vehicles_come_in_olive_sand_and_steel()
    {
        // Requires these three paints to occur somewhere among the blueprints; several vehicles
        // may share one, and other paints are allowed.
        var paints = VehicleModels.BLUEPRINTS.Select(s => s.paint).Distinct().ToArray();
        Assert.Contains(ModelPalette.OLIVE, paints);
        Assert.Contains(ModelPalette.SAND, paints);
        Assert.Contains(ModelPalette.STEEL, paints);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Weapons_hang_at_the_mount_with_muzzle_points_and_hidden_flashes(int n)
    {
        using var host = ModelTestKit.start();
        var car = ModelTestKit.instantiate("Highway/Car_" + n + "_Root");
        var mount = car.GetComponent<P_WeaponHolderPointGetter>()!.holderPoint!;
        // The weapons are instantiated directly under the mount rather than through the kit's
        // helper, which takes no parent, so their world positions include the vehicle's.
        var gun = Engine.Object.Instantiate(Resources.Load<Prefab>("Highway/gun" + n + "_point")!, mount);
        var heavy = Engine.Object.Instantiate(Resources.Load<Prefab>("Highway/rocket" + n + "_Point")!, mount);
        var muzzle = gun.transform.Find("gun/muzzle")!;
        var fire = heavy.transform.Find("weapon/firePoint")!;
        // The flash must exist but start inactive, or a weapon would show it before firing.
        Assert.False(muzzle.Find("muzzleFlash")!.gameObject.activeSelf);
        Assert.False(fire.Find("muzzleFlash")!.gameObject.activeSelf);
        Assert.NotNull(gun.transform.Find("gun")!.GetComponent<Animation>()!.GetClip(WeaponModels.RECOIL));
        // Both stand above the roof and apart, the gun on the right and the heavy weapon on the left.
        Assert.True(muzzle.position.Y > mount.position.Y);
        // Read from local positions, so the sides hold relative to each weapon's own root wherever
        // the mount sits.
        Assert.True(gun.transform.Find("gun")!.localPosition.X > 0f);
        Assert.True(heavy.transform.Find("weapon")!.localPosition.X < 0f);
    }

    [Fact]
    public void Road_strips_are_equal_pieces_one_part_long_apart()
    {
        using var host = ModelTestKit.start();
        foreach (var name in RoadModels.ROAD_NAMES.Concat(RoadModels.SCENERY_NAMES))
        {
            var strip = ModelTestKit.instantiate("Highway/" + name).GetComponent<RoadStripModel>()!;
            Assert.Equal(RoadModels.PART_COUNT, strip.pieces.Length);
            // Neighbouring pieces must differ in Z by partLong, to three decimals. An uneven step
            // would leave a gap or an overlap in the road.
            for (var i = 1; i < strip.pieces.Length; i++)
                Assert.Equal(strip.partLong, strip.pieces[i].position.Z - strip.pieces[i - 1].position.Z, 3);
            // Piece 0 has the lowest Z, as the spacing above runs forwards, so it is the one that
            // must lie behind the origin.
            Assert.True(strip.pieces[0].position.Z < 0f, "the strip should start behind the vehicle");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Road_blocks_have_block_and_shadow_renderers_and_a_collider(int type)
    {
        using var host = ModelTestKit.start();
        var block = ModelTestKit.instantiate(PropModels.roadBlockPathOf(type));
        var renderers = block.GetComponentsInChildren<MeshRenderer>(true);
        Assert.Contains(renderers, r => r.gameObject.name == "block");
        Assert.Contains(renderers, r => r.gameObject.name == "shadow");
        Assert.NotEmpty(block.GetComponentsInChildren<BoxCollider>(true));
        // Only the block is measured, because the shadow may have another width. The earlier check
        // for a "block" renderer keeps this one from passing on an empty selection.
        Assert.All(renderers.Where(r => r.gameObject.name == "block"), r => Assert.InRange(r.bounds.max.X - r.bounds.min.X, 0.5f, 16f));
    }

    [Fact]
    public void Battlefields_have_preset_spots_within_the_turrets_reach_and_a_far_horizon()
    {
        using var host = ModelTestKit.start();
        for (var i = 0; i < BattlefieldModels.COUNT; i++)
        {
            var field = ModelTestKit.instantiate(BattlefieldModels.pathOf(i));
            var spots = field.transform.Find("presetPositions")!;
            Assert.Equal(BattlefieldModels.PRESET_SPOTS, spots.childCount);
            // The distance is measured from the world origin and includes height; both ends of the
            // range are allowed.
            for (var k = 0; k < spots.childCount; k++) Assert.InRange(spots.GetChild(k).position.Length(), 9f, 30f);
            // Extents are half sizes, so the horizon must span more than 200 m in X.
            Assert.True(field.transform.Find("horizon")!.GetComponent<MeshRenderer>()!.bounds.extents.X > 100f);
        }
    }
}
