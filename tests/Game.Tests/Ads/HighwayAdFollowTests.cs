/*
 * Checks where HighwayAdFollow puts its billboard relative to the car, and when. Car and Follower
 * build the least scene it needs: a root node to stand ahead of, and a child whose local z gives
 * the authored distance. The follower places the billboard 1.5 times that distance ahead of the
 * car, scrolls it back at H_Car.speed_Z, and places it again every five seconds. Speed and time
 * scale are static, so tests set them after starting their host.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Ads;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Ads;

public class HighwayAdFollowTests
{
    /// <summary>
    /// Twenty steps make a second, so the five-second interval is exactly 100 steps.
    /// </summary>
    private const float DT = 0.05f;

    /// <summary>A car that only stands where it is told: its root node is all the follower reads.</summary>
    private static H_Car Car(float z)
    {
        var go = new GameObject("H_Car");
        // Kept inactive until the root is assigned and the car disabled, so that H_Car's own
        // behaviour does not run on a half-built object.
        go.SetActive(false);
        var car = go.AddComponent<H_Car>();
        car.enabled = false;
        var root = new GameObject("carRoot");
        root.transform.position = new Vector3(0f, 0f, z);
        car.carRoot = root.transform;
        go.SetActive(true);
        return car;
    }

    private static (HighwayAdFollow follow, Transform billboard) Follower(float authoredZ = 40f)
    {
        var go = new GameObject("HighwayAdFollow");
        // Inactive until the child stands at its authored place, because the follower takes its
        // distance from it on waking: 40 gives 60 before any step.
        go.SetActive(false);
        var follow = go.AddComponent<HighwayAdFollow>();
        var billboard = new GameObject("billboard");
        billboard.transform.SetParent(go.transform, false);
        billboard.transform.localPosition = new Vector3(11f, 4.5f, authoredZ);
        go.SetActive(true);
        return (follow, billboard.transform);
    }

    [Fact]
    public void It_sets_the_billboard_one_and_a_half_authored_distances_ahead_at_once_then_every_five_seconds()
    {
        using var host = HeadlessHost.Start();
        var car = Car(2f);
        var (follow, billboard) = Follower(40f);
        Assert.Equal(60f, follow.forwardDistance);
        H_Car.speed_Z = 10f;

        host.Step(1, DT);
        Assert.True(follow.placed);
        // The car's z of 2 plus 60. The sideways and height offsets stay as authored.
        Assert.Equal(new Vector3(11f, 4.5f, 62f), billboard.localPosition);

        // In between it scrolls with the road.
        host.Step(20, DT);
        Assert.Equal(62f - 10f * 20 * DT, billboard.localPosition.Z, 3);

        // Five seconds after the first placement it is set down ahead again, where the car now stands.
        car.carRoot!.position = new Vector3(0f, 0f, 5f);
        // With the 20 steps above this makes 99, and the billboard has scrolled to about 62 - 49.5
        // = 12.5. The next step completes the five seconds and sets it at 5 + 60 = 65.
        host.Step(79, DT);
        Assert.True(billboard.localPosition.Z < 30f);
        host.Step(1, DT);
        Assert.Equal(65f, billboard.localPosition.Z, 3);
        Assert.Equal(11f, billboard.localPosition.X);
    }

    [Fact]
    public void A_paused_game_neither_scrolls_nor_moves_the_billboard()
    {
        using var host = HeadlessHost.Start();
        Car(0f);
        var (follow, billboard) = Follower(40f);
        H_Car.speed_Z = 10f;
        host.Step(10, DT);
        var z = billboard.localPosition.Z;
        var next = follow.nextMoveTime;

        Time.timeScale = 0f;
        // Eight seconds is longer than the interval, so a follower using unscaled time would have
        // moved the billboard.
        host.StepSeconds(8f, DT);
        Assert.Equal(z, billboard.localPosition.Z);
        Assert.Equal(next, follow.nextMoveTime);
        // The time scale is shared static state and is put back for whatever runs next.
        Time.timeScale = 1f;
    }

    [Fact]
    public void Without_a_car_it_waits_unplaced_and_a_placed_billboard_keeps_scrolling()
    {
        using var host = HeadlessHost.Start();
        var (follow, billboard) = Follower(40f);
        H_Car.speed_Z = 10f;
        host.Step(10, DT);
        Assert.False(follow.placed);
        // Without a car it does not scroll either, or the authored distance would be lost before
        // the first placement.
        Assert.Equal(40f, billboard.localPosition.Z);

        var car = Car(0f);
        host.Step(1, DT);
        Assert.Equal(60f, billboard.localPosition.Z, 3);

        Object.Destroy(car.gameObject);
        // Six seconds runs past the next placement time. With the car gone that placement is
        // passed over and the scrolling goes on, from 60 down to about 0.
        host.StepSeconds(6f, DT);
        Assert.Equal(60f - 10f * 6f, billboard.localPosition.Z, 1);
    }

    [Fact]
    public void A_follower_without_children_moves_itself()
    {
        using var host = HeadlessHost.Start();
        Car(1f);
        var go = new GameObject("HighwayAdFollow");
        // Set before the component is added, since this z is now the authored distance: 10 * 1.5 +
        // 1 for the car gives 16.
        go.transform.localPosition = new Vector3(3f, 2f, 10f);
        var follow = go.AddComponent<HighwayAdFollow>();
        host.Step(1, DT);
        Assert.Same(go.transform, follow.anchor);
        Assert.Equal(new Vector3(3f, 2f, 16f), go.transform.localPosition);
    }

    [Fact]
    public void The_driving_scene_carries_the_roadside_billboard()
    {
        using var host = HeadlessHost.Start();
        Quarrion.GameBootstrap.Register();
        host.LoadScene(Quarrion.Core.GameController.SCENE_HIGH_WAY);
        var follow = Object.FindObjectOfType<HighwayAdFollow>();
        Assert.NotNull(follow);
        // Already true when LoadScene returns, with no step by the test.
        Assert.True(follow!.placed);
        var anchor = follow.anchor!.GetComponent<Fernwick.Ads.Immersive.ImmersiveAdAnchor>()!;
        Assert.Equal(AdsBootstrapTemplate.WorldHighway, anchor.adName);
        Assert.Equal(HighwayAdBillboard.ANCHOR_POS.Z * follow.forwardScale, follow.forwardDistance);
    }
}
