/*
 * Checks how props are placed on preset spots, how their bookkeeping follows a loss or a clear,
 * and when scenery copies are made. The placement tests build a small field by hand with a pool,
 * one kind and its controller, while the aiming test uses a full battlefield. A kind keeps two
 * records that can differ: how many props remain and which spots have been used.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class PresetTests
{
    /// <summary>A pool of plain props and one kind of preset with <paramref name="spots"/> spots in a row.</summary>
    private static PresetObjectController field(int spots, out PresetObjects kind)
    {
        var pools = new GameObject("FactoryController").AddComponent<FactoryController>();
        var pool = new GameObject("Factory_OIL_BOX").AddComponent<FactoryPresetObject>();
        pool.objectType = ObjectType.OIL_BOX;
        pool.prefabList = [new Prefab("Prop", () => new GameObject("Prop"))];
        pool.factoryCtrl = pools;
        // The pool must be registered before presets are created, because props of this type are
        // drawn from it.
        pools.registerFacory(pool);
        var go = new GameObject("PresetObjects");
        // Kept inactive while its type and positions are filled in, so that nothing run on
        // activation sees them unset.
        go.SetActive(false);
        kind = go.AddComponent<PresetObjects>();
        kind.type = ObjectType.OIL_BOX;
        kind.positions = Enumerable.Range(0, spots).Select(i =>
        {
            var spot = new GameObject("spot" + i);
            spot.transform.position = new System.Numerics.Vector3(i * 3f, 0f, 20f);
            return spot.transform;
        }).ToArray();
        go.SetActive(true);
        var controller = new GameObject("PresetObjectController").AddComponent<PresetObjectController>();
        // Counts passed to createPresets match this list by index, so one kind needs one count.
        controller.presetList = [kind];
        return controller;
    }

    /// <summary>
    /// The number placed is the count held between 0 and the number of spots: -2 gives 0, and 9
    /// asked of 5 spots gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(-2, 5, 0)]
    [InlineData(3, 5, 3)]
    [InlineData(9, 5, 5)]
    public void A_kind_fills_as_many_free_spots_as_its_count_asks_and_no_more_than_there_are(int count, int spots, int placed)
    {
        using var host = HeadlessHost.Start();
        var controller = field(spots, out var kind);
        controller.createPresets([count]);
        Assert.Equal(placed, kind.currentRemainCount);
        Assert.Equal(placed, kind.isPosUsingList.Count(u => u));
        // A placed prop becomes the child of its spot, so spots with one child are the filled
        // ones.
        Assert.Equal(placed, kind.positions.Count(p => p!.childCount == 1));
    }

    [Fact]
    public void A_destroyed_prop_lowers_its_count_and_its_spot_is_not_filled_again_in_the_stage()
    {
        using var host = HeadlessHost.Start();
        var controller = field(4, out var kind);
        controller.createPresets([2]);
        var spot = kind.positions.First(p => p!.childCount == 1)!;
        FactoryController.instance!.recycle(ObjectType.OIL_BOX, spot.GetChild(0).gameObject);
        Assert.Equal(1, kind.currentRemainCount);
        // The count fell to 1 but both spots stay marked as used, which keeps the emptied one from
        // being filled again. Only clearAll releases them.
        Assert.Equal(2, kind.isPosUsingList.Count(u => u));
        controller.clearAll();
        Assert.Equal(0, kind.currentRemainCount);
        Assert.DoesNotContain(true, kind.isPosUsingList);
    }

    [Fact]
    public void The_default_counts_are_drawn_again_on_every_use()
    {
        using var host = HeadlessHost.Start();
        var controller = new GameObject("PresetObjectController").AddComponent<PresetObjectController>();
        // The counts are random, so many draws are checked against their inclusive ranges.
        for (var i = 0; i < 50; i++)
        {
            var counts = controller.getDefaultCreateCountList();
            Assert.InRange(counts[0], 12, 17);
            Assert.Equal(1, counts[1]);
            Assert.InRange(counts[2], 3, 5);
        }
    }

    [Fact]
    public void With_one_open_side_props_stand_only_where_the_turret_can_aim()
    {
        using var host = Battlefield.startBriefing();
        var ctrl = GameStateController.instance!;
        // The aiming limit must be on, or the check of each spot below would mean nothing.
        Assert.True(ctrl.isClampCameraAngle);
        var cam = CameraController.instance!;
        var placed = 0;
        var outside = 0;
        foreach (var kind in PresetObjectController.instance!.presetList)
        {
            for (var i = 0; i < kind!.positions.Length; i++)
            {
                var canHit = cam.isPosCanHitWhenClampAngle(kind.positions[i]!.position);
                // Counted before unused spots are skipped, so that blocked spots are seen although
                // they hold no prop.
                if (!canHit) outside++;
                if (!kind.isPosUsingList[i]) continue;
                placed++;
                Assert.True(canHit);
            }
        }
        // Both totals must be above zero, or the loop could pass without having met a prop or a
        // blocked spot.
        Assert.True(placed > 0);
        Assert.True(outside > 0);
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(800, 480, false)]
    public void Scenery_copies_are_made_on_high_quality_only(int width, int height, bool copies)
    {
        using var host = HeadlessHost.Start(width, height);
        var view = new GameObject("SceneStaticView").AddComponent<SceneStaticView>();
        view.prefab = new Prefab("Rock", () => new GameObject("Rock"));
        view.posList = [new GameObject("a").transform, new GameObject("b").transform];
        // The copies are made as the component starts up in this frame, one for each position; at
        // the smaller screen size the array stays null.
        host.Step();
        if (copies) Assert.Equal(2, view.ojs!.Length);
        else Assert.Null(view.ojs);
    }
}
