/*
 * Checks the ring that warns of zombies close to the end of their path, one indicator for each of
 * four sides. Build wires a Warning to a camera, four views and a Rig, which supplies the zombies
 * through the scene context. About every half second the warning counts near zombies not yet
 * marked, marks them with hasWarning and lights their side; death events lower the count again.
 * Apart from that, the ring turns with the camera and fades the lit side being looked at. Sides
 * index the arrays as forward 0, right 1, back 2 and left 3.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.InPlayExtras;

public class WarningTests
{
    /// <summary>Stands in for the zombie registry: the warning counts the rig's zombies.</summary>
    private sealed class Rig : IWarningZombies
    {
        public required Warning warning;
        public required Transform camera;
        public readonly List<FakeZombie> zombies = new();

        IEnumerable<IWarningZombie> IWarningZombies.currentZombies => zombies;

        /// <summary>
        /// Places the zombie straight behind its path end on Z, so its distance is exactly
        /// distanceToEnd: 5.9 gives Z 8.9 against an end at 3. The side comes from creatorDirection
        /// and not from where the zombie stands.
        /// </summary>
        public FakeZombie Zombie(CarDirection side, float distanceToEnd, bool bonus = false)
        {
            var z = new GameObject("zombie").AddComponent<FakeZombie>();
            z.creatorDirection = side;
            z.isBonusZombie = bonus;
            z.pathEndPos = new Vector3(0f, 0f, 3f);
            z.zombieTmpPos = z.pathEndPos + new Vector3(0f, 0f, distanceToEnd);
            zombies.Add(z);
            return z;
        }

        public bool Lit(CarDirection side) => warning.warningViewList[(int)side]!.enabled;

        public float Alpha(CarDirection side) => warning.warningViewMatList[(int)side]!.color.a;
    }

    /// <summary>
    /// Builds the warning in the order it needs; a negative range leaves setWarningRange uncalled,
    /// for the test of a vehicle that has not reported yet.
    /// </summary>
    private static Rig Build(HeadlessHost host, float range = 2f)
    {
        new GameObject("EventManager").AddComponent<EventManager>();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var go = new GameObject("Warning");
        // The object stays inactive until its views, their materials and the camera are assigned,
        // so the component does not wake up with empty slots.
        go.SetActive(false);
        var warning = go.AddComponent<Warning>();
        for (var i = 0; i < 4; i++)
        {
            var view = new GameObject("view" + i);
            view.transform.SetParent(go.transform, false);
            view.AddComponent<MeshFilter>().sharedMesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
            warning.warningViewList[i] = view.AddComponent<MeshRenderer>();
            // Each view gets a material here, but the warning ends up with its own entry per side
            // in warningViewMatList, which is where the tests read and write alpha.
            warning.warningViewList[i]!.sharedMaterial = new Material(Shader.Find("Additive"));
        }
        warning.cameraTransform = cam.transform;
        go.SetActive(true);
        var rig = new Rig { warning = warning, camera = cam.transform };
        // The rig has to be registered before the first periodic check, as the warning finds the
        // zombies through this context entry.
        SceneContext.current.put<IWarningZombies>(rig);
        host.Step();
        if (range >= 0f) warning.setWarningRange(range);
        return rig;
    }

    /// <summary>
    /// Takes the zombie out of the list before raising the event, so a later check cannot count a
    /// dead one again.
    /// </summary>
    private static void Die(Rig rig, FakeZombie zombie)
    {
        rig.zombies.Remove(zombie);
        EventManager.handleZombieDieEvent(zombie);
    }

    /// <summary>
    /// Each row holds a side, a view angle and the expected alpha. With d as the angle between the
    /// view and the side's own heading (side * 90), alpha is (d - 10) / 57.5 held between 0 and 1.
    /// Side 1 seen from 30 degrees has d = 60, which gives 50 / 57.5, about 0.87.
    /// </summary>
    public static TheoryData<int, float, float> Alphas => new()
    {
        // Forward fades out within 10 degrees of straight ahead and is full again from 67.5 degrees either way.
        { 0, 0f, 0f },
        { 0, 10f, 0f },
        { 0, 350f, 0f },
        { 0, 10f + 57.5f / 2f, 0.5f },
        { 0, 360f - 10f - 57.5f / 2f, 0.5f },
        { 0, 67.5f, 1f },
        { 0, 180f, 1f },
        { 0, 292.5f, 1f },
        { 1, 90f, 0f },
        { 1, 20f, 1f },
        { 1, 30f, 50f / 57.5f },
        { 1, 150f, 50f / 57.5f },
        { 1, 160f, 1f },
        { 2, 180f, 0f },
        { 3, 270f, 0f },
        { 3, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Alphas))]
    public void The_side_the_view_faces_fades_out(int side, float angle, float alpha)
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host);
        // Only lit sides are faded, so the views are switched on by hand.
        foreach (var view in rig.warning.warningViewList) view!.enabled = true;
        rig.warning.updateWarningView(angle);
        Assert.Equal(alpha, rig.Alpha((CarDirection)side), 4);
    }

    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(-80f, 280f)]
    [InlineData(370f, 10f)]
    [InlineData(430f, 70f)]
    public void Angles_past_either_end_of_a_turn_are_brought_back_first(float angle, float same)
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host);
        foreach (var view in rig.warning.warningViewList) view!.enabled = true;
        // The in-range angle supplies the expected alphas, and the second call must reproduce all
        // four: -80 becomes 280 and 430 becomes 70.
        rig.warning.updateWarningView(same);
        var expected = Enumerable.Range(0, 4).Select(i => rig.Alpha((CarDirection)i)).ToArray();
        rig.warning.updateWarningView(angle);
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(i => rig.Alpha((CarDirection)i)).ToArray());
    }

    [Fact]
    public void Unlit_sides_keep_their_colour()
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host);
        rig.warning.warningViewMatList[2]!.color = new Color(1f, 1f, 1f, 0.3f);
        // Looking straight back would bring a lit back side to alpha 0; this one is dark, so its
        // 0.3 must survive.
        rig.warning.updateWarningView(180f);
        Assert.Equal(0.3f, rig.Alpha(CarDirection.BACK));
    }

    [Fact]
    public void Indicators_start_dark_with_a_material_of_their_own()
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host);
        var shared = new HashSet<Material>();
        for (var i = 0; i < 4; i++)
        {
            Assert.False(rig.Lit((CarDirection)i));
            Assert.Same(rig.warning.warningViewList[i]!.sharedMaterial, rig.warning.warningViewMatList[i]);
            shared.Add(rig.warning.warningViewMatList[i]!);
        }
        // Four distinct materials mean that fading one side cannot change another.
        Assert.Equal(4, shared.Count);
    }

    [Fact]
    public void A_zombie_near_the_end_of_its_path_lights_its_side_once_the_half_second_check_runs()
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host, range: 2f);
        // A range of 2 gives a warning distance of 6, kept squared as well. The zombies below lie
        // on either side of it: 5.9 squared is 34.81, under 36, and 6.1 squared is 37.21, over it.
        Assert.Equal(6f, rig.warning.warningDistance);
        Assert.Equal(36f, rig.warning.sqrWarnigDistance);
        var near = rig.Zombie(CarDirection.RIGHT, 5.9f);
        var far = rig.Zombie(CarDirection.LEFT, 6.1f);

        // Twenty steps end before the first half-second check and twelve more carry the time past
        // it.
        host.Step(20);
        Assert.False(rig.Lit(CarDirection.RIGHT));
        host.Step(12);
        Assert.True(rig.Lit(CarDirection.RIGHT));
        Assert.False(rig.Lit(CarDirection.LEFT));
        Assert.True(near.hasWarning);
        Assert.False(far.hasWarning);
        Assert.True(rig.warning.isWarning);
        Assert.Equal(new[] { 0, 1, 0, 0 }, rig.warning.warningCountList);

        // Counted once: later checks leave the count alone.
        host.StepSeconds(2f);
        Assert.Equal(1, rig.warning.warningCountList[(int)CarDirection.RIGHT]);
    }

    [Fact]
    public void Nothing_counts_before_the_vehicle_gives_its_range()
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host, range: -1f);
        var z = rig.Zombie(CarDirection.FORWARD, 0.5f);
        host.StepSeconds(1f);
        Assert.False(z.hasWarning);
        Assert.False(rig.warning.isWarning);
    }

    [Fact]
    public void A_zombie_no_side_owns_is_left_out()
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host);
        // NULL stands for no side and so has no counter to raise; the death below must likewise
        // leave every count as it is.
        var z = rig.Zombie(CarDirection.NULL, 0.5f);
        host.StepSeconds(1f);
        Assert.False(z.hasWarning);
        Assert.Equal(new[] { 0, 0, 0, 0 }, rig.warning.warningCountList);
        Die(rig, z);
        Assert.Equal(new[] { 0, 0, 0, 0 }, rig.warning.warningCountList);
    }

    [Fact]
    public void Deaths_of_counted_zombies_darken_their_side_when_none_is_left()
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host);
        var a = rig.Zombie(CarDirection.BACK, 1f);
        var b = rig.Zombie(CarDirection.BACK, 2f);
        var c = rig.Zombie(CarDirection.LEFT, 1f);
        // 0.6 seconds is just long enough for one check to run.
        host.StepSeconds(0.6f);
        Assert.Equal(new[] { 0, 0, 2, 1 }, rig.warning.warningCountList);

        Die(rig, a);
        // One of the two zombies at the back is still counted, so the side stays lit until the
        // second death.
        Assert.True(rig.Lit(CarDirection.BACK));
        Die(rig, b);
        Assert.False(rig.Lit(CarDirection.BACK));
        // isWarning covers all sides together, so the zombie on the left keeps it true.
        Assert.True(rig.warning.isWarning);
        Die(rig, c);
        Assert.False(rig.Lit(CarDirection.LEFT));
        Assert.False(rig.warning.isWarning);
    }

    [Fact]
    public void A_bonus_zombie_or_one_never_counted_lowers_no_count()
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host);
        var counted = rig.Zombie(CarDirection.FORWARD, 1f);
        host.StepSeconds(0.6f);
        // Bonus zombies never join the zombies in play; even one carrying the mark does not lower a count.
        var bonus = new GameObject("bonus").AddComponent<FakeZombie>();
        bonus.isBonusZombie = true;
        bonus.hasWarning = true;
        bonus.creatorDirection = CarDirection.FORWARD;
        // This zombie arrives after the check and no step follows, so it dies without a mark and
        // must not lower the count.
        var late = rig.Zombie(CarDirection.FORWARD, 1f);
        Assert.Equal(1, rig.warning.warningCountList[0]);

        EventManager.handleZombieDieEvent(bonus);
        Die(rig, late);
        Assert.Equal(1, rig.warning.warningCountList[0]);
        Assert.True(rig.Lit(CarDirection.FORWARD));
        Assert.True(counted.hasWarning);
    }

    [Fact]
    public void The_ring_turns_with_the_turret_and_the_looked_at_side_fades()
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host);
        rig.Zombie(CarDirection.FORWARD, 1f);
        rig.Zombie(CarDirection.RIGHT, 1f);
        host.StepSeconds(0.6f);

        // The ring's Z rotation takes the camera's yaw of 90 degrees, and the pitch of 10 plays no
        // part. The right side is now straight ahead and fades, while forward is 90 degrees away
        // and shows in full.
        rig.camera.eulerAngles = new Vector3(10f, 90f, 0f);
        host.Step();
        Assert.Equal(90f, rig.warning.transform.eulerAngles.Z, 3);
        Assert.Equal(0f, rig.Alpha(CarDirection.RIGHT), 4);
        Assert.Equal(1f, rig.Alpha(CarDirection.FORWARD), 4);

        rig.camera.eulerAngles = new Vector3(10f, 0f, 0f);
        host.Step();
        Assert.Equal(0f, rig.Alpha(CarDirection.FORWARD), 4);
        Assert.Equal(1f, rig.Alpha(CarDirection.RIGHT), 4);
    }

    [Fact]
    public void Reset_darkens_every_side_and_counts_the_zombies_still_in_play_afresh()
    {
        using var host = HeadlessHost.Start();
        var rig = Build(host);
        var stays = rig.Zombie(CarDirection.LEFT, 1f);
        rig.Zombie(CarDirection.RIGHT, 1f);
        host.StepSeconds(0.6f);
        Assert.True(rig.warning.isWarning);

        rig.warning.reset();
        Assert.False(rig.warning.isWarning);
        Assert.Equal(new[] { 0, 0, 0, 0 }, rig.warning.warningCountList);
        Assert.All(rig.warning.warningViewList, v => Assert.False(v!.enabled));
        // The mark has to be cleared along with the counts, because a zombie that kept it would be
        // passed over by the next check.
        Assert.False(stays.hasWarning);

        // The zombies still standing there light their sides again at the next check, and their deaths never
        // take a count below zero.
        host.StepSeconds(0.6f);
        Assert.Equal(new[] { 0, 1, 0, 1 }, rig.warning.warningCountList);
        Die(rig, stays);
        // Marking the dead zombie again and repeating its death imitates a late event for a side
        // whose count is already 0.
        stays.hasWarning = true;
        EventManager.handleZombieDieEvent(stays);
        Assert.Equal(0, rig.warning.warningCountList[(int)CarDirection.LEFT]);
        Assert.False(rig.Lit(CarDirection.LEFT));
        Assert.True(rig.Lit(CarDirection.RIGHT));
    }
}
