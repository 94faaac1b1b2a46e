/*
 * Checks the radar: where a blip sits for a zombie's position, which blips and approach markers
 * show on the four sides, and how often they refresh. The nested Field fixture builds a radar with
 * a full set of blips, a zombie registry and one creator for a side. Tests add zombies to the
 * registry and usually call updateState directly, which works although the radar hides itself at
 * the start. Only the timing test shows the radar and lets frames drive it.
 */
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.View;

public class RadarTests
{
    private sealed class Field : System.IDisposable
    {
        public readonly GunnerWorld world = new();
        public readonly Radar radar;
        public readonly ZombieListGetter registry;
        public readonly ZombieCreator[] creators = new ZombieCreator[4];

        public Field()
        {
            registry = new GameObject("ZombieListGetter").AddComponent<ZombieListGetter>();
            var go = new GameObject("Radar");
            // Switched off while it is built, so that the blip lists are filled before the radar
            // first wakes.
            go.SetActive(false);
            radar = go.AddComponent<Radar>();
            radar.transMap = new GameObject("transMap").transform;
            radar.transMap.SetParent(go.transform, false);
            // The slot number is the CarDirection value, here and in the lists the tests read.
            for (var s = 0; s < 4; s++)
            {
                radar.L1List[s] = blip(radar.transMap, "L1_" + s);
                radar.L2List[s] = blip(radar.transMap, "L2_" + s);
                radar.L3List[s] = blip(radar.transMap, "L3_" + s);
                radar.renderDirComingFlags[s] = blip(radar.transMap, "coming_" + s).GetComponent<GUITexture>();
                var creator = new GameObject("creator_" + s);
                // The creators stay inactive: they only tell which side a zombie came from and
                // must not spawn anything.
                creator.SetActive(false);
                creators[s] = creator.AddComponent<ZombieCreator>();
                creators[s].toCarDirection = (CarDirection)s;
            }
            go.SetActive(true);
            world.host.Step();
        }

        private static Transform blip(Transform map, string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(map, false);
            go.AddComponent<GUITexture>();
            return go.transform;
        }

        /// <summary>
        /// The side comes from the creator, not from the position, so a test has to pass a matching
        /// pair. The position is also written to zombieTmpPos, which the radar reads, and the
        /// zombie is added to the registry by hand.
        /// </summary>
        public Zombie zombie(ObjectType type, CarDirection side, Vector3 at)
        {
            var z = world.spawn(type, at, at);
            z.creator = creators[(int)side];
            z.zombieTmpPos = at;
            registry.currentZombies.Add(z);
            return z;
        }

        public bool shown(Transform?[] list, CarDirection side) => list[(int)side]!.GetComponent<GUITexture>()!.enabled;

        public bool coming(CarDirection side) => radar.renderDirComingFlags[(int)side]!.enabled;

        public void Dispose() => world.Dispose();
    }

    /// <summary>
    /// The radius is held between 0.16 and 0.47. Distance 14 gives 0.315, midway between them, and
    /// 14 is midway between 4 and 24, so the scale runs from 4 to the warning distance of 24; 3 and
    /// 40 fall outside and land on the ends.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.16f)]
    [InlineData(24f, 0.47f)]
    [InlineData(14f, 0.315f)]
    [InlineData(40f, 0.47f)]
    public void A_blip_sits_between_the_inner_and_outer_radius_by_its_distance(float distance, float radius)
    {
        using var f = new Field();
        var p = f.radar.blipPosition(new Vector3(0f, 0f, distance));
        Assert.Equal(radius, p.Length(), 1e-4f);
    }

    [Fact]
    public void The_map_mirrors_the_field_across_as_it_is_seen_from_below()
    {
        using var f = new Field();
        var p = f.radar.blipPosition(new Vector3(6f, 0f, 8f));
        // The field's x changes sign on the map and its z becomes the map's y, so (6, 0, 8) lands
        // up and to the left.
        Assert.True(p.X < 0f);
        Assert.True(p.Y > 0f);
        Assert.Equal(0f, p.Z);
        // A zombie right at the vehicle has no bearing: it sits at the centre.
        Assert.Equal(Vector3.Zero, f.radar.blipPosition(Vector3.Zero));
    }

    [Fact]
    public void Each_side_shows_one_blip_per_class_for_its_nearest_zombie()
    {
        using var f = new Field();
        var near = f.zombie(ObjectType.ZOMBIE_L2, CarDirection.RIGHT, new Vector3(10f, 0f, 0f));
        f.zombie(ObjectType.ZOMBIE_L2, CarDirection.RIGHT, new Vector3(16f, 0f, 0f));
        f.zombie(ObjectType.ZOMBIE_L1, CarDirection.BACK, new Vector3(0f, 0f, -8f));
        f.zombie(ObjectType.BONUS_ZOMBIE, CarDirection.LEFT, new Vector3(-12f, 0f, 0f));
        f.radar.updateState();
        // Two zombies of one class share this side, at 10 and at 16, and the nearer one takes the
        // single blip.
        Assert.Same(near, f.radar.L2Zombies[(int)CarDirection.RIGHT]);
        Assert.True(f.shown(f.radar.L2List, CarDirection.RIGHT));
        Assert.False(f.shown(f.radar.L1List, CarDirection.RIGHT));
        Assert.True(f.shown(f.radar.L1List, CarDirection.BACK));
        // A bonus zombie has no list of its own and appears among the L3 blips.
        Assert.True(f.shown(f.radar.L3List, CarDirection.LEFT));
        Assert.False(f.shown(f.radar.L1List, CarDirection.FORWARD));
        Assert.Equal(f.radar.blipPosition(near.zombieTmpPos), f.radar.L2List[(int)CarDirection.RIGHT]!.localPosition);
        // A side with a zombie inside the warning distance needs no approach marker, and neither
        // does an empty side such as FORWARD.
        for (var s = CarDirection.FORWARD; s <= CarDirection.LEFT; s++) Assert.False(f.coming(s));
    }

    [Fact]
    public void A_side_with_zombies_only_beyond_the_warning_distance_shows_its_approach_marker_until_one_comes_in()
    {
        using var f = new Field();
        var z = f.zombie(ObjectType.ZOMBIE_L1, CarDirection.FORWARD, new Vector3(0f, 0f, 30f));
        f.radar.updateState();
        Assert.True(f.coming(CarDirection.FORWARD));
        Assert.False(f.shown(f.radar.L1List, CarDirection.FORWARD));
        // Moving zombieTmpPos from 30 to 20 crosses the warning distance of 24, and the marker
        // gives way to the blip.
        z.zombieTmpPos = new Vector3(0f, 0f, 20f);
        f.radar.updateState();
        Assert.False(f.coming(CarDirection.FORWARD));
        Assert.True(f.shown(f.radar.L1List, CarDirection.FORWARD));
    }

    [Fact]
    public void With_the_vehicle_range_twenty_blips_show_up_to_twenty_four()
    {
        using var f = new Field();
        // A range of 20 gives a blip limit of 24, so 23.9 is shown and 24.1 only raises the
        // marker.
        f.radar.setWarningRange(20f);
        f.zombie(ObjectType.ZOMBIE_L3, CarDirection.BACK, new Vector3(0f, 0f, -23.9f));
        f.zombie(ObjectType.ZOMBIE_L3, CarDirection.LEFT, new Vector3(-24.1f, 0f, 0f));
        f.radar.updateState();
        Assert.True(f.shown(f.radar.L3List, CarDirection.BACK));
        Assert.False(f.shown(f.radar.L3List, CarDirection.LEFT));
        Assert.True(f.coming(CarDirection.LEFT));
    }

    [Fact]
    public void The_blips_refresh_once_a_second_while_the_map_turns_every_frame()
    {
        using var f = new Field();
        // The radar starts inactive and an inactive object gets no frames, so it has to be shown
        // before time can drive it.
        f.radar.show();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        f.radar.cameraTrans = cam.transform;
        // Gets past a refresh before the zombie is added, so that the next single frame falls
        // between two refreshes.
        f.world.host.StepSeconds(1.1f);
        f.zombie(ObjectType.ZOMBIE_L1, CarDirection.FORWARD, new Vector3(0f, 0f, 10f));
        cam.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
        f.world.host.Step();
        // A camera yaw of 30 turns the map by -30, read back as 330, in the same frame in which
        // the new zombie is still missing.
        Assert.Equal(330f, f.radar.transMap!.localEulerAngles.Z, 0.05f);
        Assert.False(f.shown(f.radar.L1List, CarDirection.FORWARD));
        f.world.host.StepSeconds(1f);
        Assert.True(f.shown(f.radar.L1List, CarDirection.FORWARD));
    }

    [Fact]
    public void The_radar_starts_hidden_and_the_display_shows_and_hides_it()
    {
        using var f = new Field();
        Assert.False(f.radar.gameObject.activeSelf);
        Assert.Equal(24f, f.radar.warningDistance);
        // The lookup by interface has to find the radar while its object is inactive, since that
        // is how the display switches it on.
        var display = SceneContext.need<IRadarView>()!;
        display.show();
        Assert.True(f.radar.gameObject.activeSelf);
        Assert.True(f.radar.transMap!.gameObject.activeSelf);
        display.hide();
        Assert.False(f.radar.gameObject.activeSelf);
    }
}
