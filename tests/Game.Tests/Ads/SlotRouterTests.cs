/*
 * Checks how ImmersiveAdSlotRouter makes one ad anchor, the carrier, serve several places in a
 * scene by moving it to the slot the camera faces best. Build sets up a camera and a router over
 * named anchors, and the returned Field lets a test turn the camera and set the game state the
 * router reads. After a stepped frame the tests look at the router's current slot and at the
 * carrier's pose, ad and child objects. The last tests use the real battlefield slots to check
 * that the choice stays steady under camera shake.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Ads;

public class SlotRouterTests
{
    /// <summary>
    /// All anchors and the fixture's configuration share this one ad name, so whichever anchor is
    /// the carrier can take the ad that was loaded.
    /// </summary>
    private const string Ad = "world";

    /// <summary>
    /// An empty state whose only use is not to be GameStatePlaying.
    /// </summary>
    private sealed class Briefing : State<GameStateController>;

    /// <summary>
    /// Holds what a test needs to steer the router. The controller is made on the first Play or
    /// Elsewhere, so a test that calls neither runs with no controller in the scene.
    /// </summary>
    private sealed class Field
    {
        public required ImmersiveAdSlotRouter router;
        public required Camera camera;
        public GameStateController? controller;

        /// <summary>
        /// Looks only among the slots the router took over; First throws for an anchor it left
        /// alone.
        /// </summary>
        public ImmersiveAdAnchor Anchor(string name) => router.slots.First(s => s.anchor.name == name).anchor;

        /// <summary>A controller that only holds its flags and state machine, so the router has something to read.</summary>
        public GameStateController Controller()
        {
            var go = new GameObject("GameStateController");
            go.SetActive(false);
            var c = go.AddComponent<GameStateController>();
            // Disabled before the object is switched on, so the controller can be found but does
            // not run its game logic. The state machine is assigned after activation, so nothing
            // that happens on waking can replace it.
            c.enabled = false;
            go.SetActive(true);
            c.stateMachine = new StateMachine<GameStateController>(c);
            controller = c;
            return c;
        }

        // The states are set without entering them: only the state the router reads matters here.
        public void Play() => (controller ?? Controller()).stateMachine!.currentState = GameStatePlaying.getInstance();

        public void Elsewhere() => (controller ?? Controller()).stateMachine!.currentState = new Briefing();

        /// <summary>
        /// Takes a direction of any length, since it is normalised here. A zero vector has no
        /// direction and must not be passed.
        /// </summary>
        public void Look(Vector3 forward) => camera.transform.rotation = Quaternion.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
    }

    /// <summary>The router over anchors at the given spots (names in the given order), each with a debug cube and an ad part.</summary>
    private static Field Build(params (string name, Vector3 position)[] slots)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var root = new GameObject("Slots");
        // The root stays inactive until its anchors and cubes exist, because the router collects
        // its slots when it wakes. An anchor added later would be missed.
        root.SetActive(false);
        var router = root.AddComponent<ImmersiveAdSlotRouter>();
        foreach (var (name, position) in slots)
        {
            var go = new GameObject(name);
            go.transform.SetParent(root.transform, false);
            go.transform.position = position;
            // The scale grows with the distance from the origin, so slots at different distances
            // can be told apart by it: (0, 0, 10) gets 1.1 and (30, 0, 0) gets 1.3. A carrier that
            // moved without taking over the scale would be noticed.
            go.transform.localScale = new Vector3(1f, 1f, 1f) * (1f + position.Length() / 100f);
            var anchor = go.AddComponent<ImmersiveAdAnchor>();
            anchor.adName = Ad;
            new GameObject(ImmersiveAdSlotRouter.DEBUG_CUBE_NAME).transform.SetParent(go.transform, false);
        }
        root.SetActive(true);
        return new Field { router = router, camera = cam };
    }

    private static GameObject Child(ImmersiveAdAnchor anchor, string name) => anchor.transform.Find(name)!.gameObject;

    /// <summary>
    /// Each row gives the slot positions and the index that should win, seen from the origin along
    /// +z. The score is the cosine of the angle off the view divided by the distance, with the
    /// distance held at 0.5 or more. In the third row the slots score 0.89 / 0.5 = 1.79 and 1 / 0.5
    /// = 2, so the second wins; with true distances the first would, at 4 against 2.2.
    /// </summary>
    public static TheoryData<Vector3[], int> Choices => new()
    {
        // Straight ahead at 10 scores 0.1; 60 degrees off at 2 scores 0.25 and wins.
        { [new(0f, 0f, 10f), new(2f * MathF.Sin(MathF.PI / 3f), 0f, 2f * MathF.Cos(MathF.PI / 3f))], 1 },
        // More than 60 degrees off is never taken, however near.
        { [new(0f, 0f, 50f), new(MathF.Sin(1.1f), 0f, MathF.Cos(1.1f))], 0 },
        // Within half a metre every slot scores as if half a metre away, so the more head-on one wins.
        { [new(0.1f, 0f, 0.2f), new(0f, 0f, 0.45f)], 1 },
        // A slot on the camera has no direction and is left out.
        { [new(0f, 0f, 0.0005f), new(0f, 0f, 30f)], 1 },
        // Equal scores keep the earlier slot.
        { [new(-3f, 0f, 10f), new(3f, 0f, 10f)], 0 },
        // Nothing in front: no slot.
        { [new(0f, 0f, -10f), new(10f, 0f, 0f)], -1 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_slot_faced_most_head_on_per_metre_wins(Vector3[] spots, int winner)
    {
        using var host = HeadlessHost.Start();
        // The index at the end of the name keeps the router's name order equal to the array order,
        // so the winner's index can be compared directly.
        var field = Build(spots.Select((p, i) => ("AdAnchorWorld" + i, p)).ToArray());
        Assert.Equal(winner, field.router.bestSlot(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void It_takes_over_the_named_anchors_in_name_order_and_leaves_the_rest_alone()
    {
        using var host = HeadlessHost.Start();
        // The anchors are added out of order so that sorting shows, and the one called Billboard
        // lacks the common name prefix and must be passed over.
        var field = Build(("AdAnchorWorldC", new(0f, 0f, 10f)), ("AdAnchorWorldA", new(5f, 0f, 10f)), ("Billboard", new(0f, 5f, 10f)),
            ("AdAnchorWorldB", new(-5f, 0f, 10f)));
        var router = field.router;
        Assert.True(router.active);
        Assert.Equal(new[] { "AdAnchorWorldA", "AdAnchorWorldB", "AdAnchorWorldC" }, router.slots.Select(s => s.anchor.name));
        Assert.Same(field.Anchor("AdAnchorWorldA"), router.carrier);
        // Before play no slot has been chosen, although the carrier already exists as the first
        // anchor by name.
        Assert.Equal(-1, router.current);
        foreach (var slot in router.slots)
        {
            // All routed anchors stop taking ads on their own, and only the carrier stays enabled.
            // Otherwise several anchors would compete for the same ad.
            Assert.False(slot.anchor.takeOnEnable);
            Assert.Equal(ReferenceEquals(slot.anchor, router.carrier), slot.anchor.enabled);
            Assert.False(Child(slot.anchor, "Cube").activeSelf);
            Assert.Equal(slot.anchor.transform.position, slot.position);
            Assert.Equal(slot.anchor.transform.localScale, slot.scale);
        }
        var other = GameObject.Find("Billboard")!;
        Assert.True(other.GetComponent<ImmersiveAdAnchor>()!.takeOnEnable);
        Assert.True(Child(other.GetComponent<ImmersiveAdAnchor>()!, "Cube").activeSelf);
    }

    [Fact]
    public void With_one_slot_it_only_switches_the_cube_off_and_the_anchor_keeps_taking_ads()
    {
        using var host = HeadlessHost.Start();
        AdsFixture.Start(host, null, AdsFixture.Config(Ad));
        var field = Build(("AdAnchorWorld01", new(0f, 0f, 10f)));
        host.Step(40);
        var anchor = field.router.slots[0].anchor;
        // A single slot leaves nothing to choose, so there is no carrier and the anchor goes on
        // working by itself. The debug cube is still switched off.
        Assert.False(field.router.active);
        Assert.Null(field.router.carrier);
        Assert.True(anchor.takeOnEnable);
        Assert.False(Child(anchor, "Cube").activeSelf);
        Assert.True(anchor.HasAd);
    }

    [Fact]
    public void Before_the_mission_is_played_the_carrier_neither_moves_nor_shows_an_ad()
    {
        using var host = HeadlessHost.Start();
        AdsFixture.Start(host, null, AdsFixture.Config(Ad));
        // The camera looks along +z, so the second slot is straight ahead and the first is about
        // 76 degrees off. A router that was already choosing would have moved the carrier to the
        // second.
        var field = Build(("AdAnchorWorld01", new(-20f, 0f, 5f)), ("AdAnchorWorld02", new(0f, 2f, 15f)));
        field.Elsewhere();
        var carrier = field.router.carrier!;
        host.Step(60);
        Assert.Equal(new Vector3(-20f, 0f, 5f), carrier.transform.position);
        Assert.False(carrier.HasAd);
        Assert.False(field.router.playStarted);
    }

    [Fact]
    public void Once_played_the_carrier_stands_on_the_faced_slot_with_its_pose_and_shows_an_ad()
    {
        using var host = HeadlessHost.Start();
        AdsFixture.Start(host, null, AdsFixture.Config(Ad));
        var field = Build(("AdAnchorWorld01", new(-20f, 0f, 5f)), ("AdAnchorWorld02", new(0f, 2f, 15f)), ("AdAnchorWorld03", new(15f, 2f, 0f)));
        var right = field.router.slots[2];
        // Turned after the router has recorded its slots. The carrier is compared with the
        // recorded rotation later on, so this change must not reach it.
        right.anchor.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        // The pose is the one recorded at creation, not wherever the anchor was turned later.
        var carrier = field.router.carrier!;
        field.Play();
        host.Step(2);
        Assert.Equal(1, field.router.current);
        Assert.Equal(new Vector3(0f, 2f, 15f), carrier.transform.position);
        Assert.Equal(field.router.slots[1].scale, carrier.transform.localScale);
        Assert.True(carrier.IsShowing());
        // Kept to show that a move carries the same ad along and does not release it and take a
        // new one.
        var ad = carrier.Ad;

        field.Look(new Vector3(1f, 0f, 0f));
        host.Step();
        Assert.Equal(2, field.router.current);
        Assert.Equal(new Vector3(15f, 2f, 0f), carrier.transform.position);
        Assert.Equal(right.rotation, carrier.transform.rotation);
        Assert.Same(ad, carrier.Ad);

        // Looking at the sky: no slot qualifies and the carrier stays.
        field.Look(new Vector3(0f, 1f, 0.01f));
        host.Step();
        Assert.Equal(2, field.router.current);
    }

    [Fact]
    public void Pausing_hides_the_ads_parts_and_resuming_shows_them_while_the_cube_stays_off()
    {
        using var host = HeadlessHost.Start();
        AdsFixture.Start(host, null, AdsFixture.Config(Ad));
        var field = Build(("AdAnchorWorld01", new(0f, 0f, 10f)), ("AdAnchorWorld02", new(30f, 0f, 0f)));
        field.Play();
        host.Step(2);
        var carrier = field.router.carrier!;
        var frame = new GameObject("Frame");
        frame.transform.SetParent(carrier.transform, false);
        var cube = Child(carrier, "Cube");
        Assert.True(carrier.HasAd);
        // The cube is left out because it has to stay off whatever the pause does. The two parts
        // that remain are the ad's own object and the frame added above.
        var parts = Enumerable.Range(0, carrier.transform.childCount).Select(i => carrier.transform.GetChild(i).gameObject).Where(g => g != cube).ToArray();
        Assert.Equal(2, parts.Length);

        field.controller!.isPauseGame = true;
        host.Step();
        Assert.All(parts, p => Assert.False(p.activeSelf));
        Assert.False(cube.activeSelf);
        var position = carrier.transform.position;
        // The camera turns to the second slot while paused. The carrier has to stay where it is
        // now and go there in the first frame after the pause.
        field.Look(new Vector3(1f, 0f, 0f));
        host.Step();
        Assert.Equal(position, carrier.transform.position);

        field.controller.isPauseGame = false;
        // Switched on by hand so that the check after resuming has something to catch: showing the
        // parts again must not bring the cube back.
        cube.SetActive(true);
        host.Step();
        Assert.All(parts, p => Assert.True(p.activeSelf));
        Assert.False(cube.activeSelf);
        Assert.Equal(new Vector3(30f, 0f, 0f), carrier.transform.position);
    }

    [Fact]
    public void Another_screen_over_the_hud_or_a_state_other_than_playing_covers_the_play_view()
    {
        using var host = HeadlessHost.Start();
        var field = Build(("AdAnchorWorld01", new(0f, 0f, 10f)), ("AdAnchorWorld02", new(30f, 0f, 0f)));
        // With no controller and no screen switcher in the scene, both questions are answered with
        // no.
        Assert.False(ImmersiveAdSlotRouter.IsCovered());
        Assert.False(ImmersiveAdSlotRouter.IsPlaying());

        var switcher = new GameObject("UISwitcher").AddComponent<UISwitcher>();
        var hud = new GameObject("UIPlaying").AddComponent<UIPlaying>();
        var shop = new GameObject("UIItemStoreDialog").AddComponent<UIItemStoreDialog>();
        switcher.addUI(hud);
        field.Play();
        Assert.True(ImmersiveAdSlotRouter.IsPlaying());
        Assert.False(ImmersiveAdSlotRouter.IsCovered());

        // The HUD alone on the switcher leaves the view open; a screen on top of it covers the
        // view, and taking that screen away opens it again.
        switcher.addUI(shop);
        Assert.True(ImmersiveAdSlotRouter.IsCovered());
        switcher.popUI();
        Assert.False(ImmersiveAdSlotRouter.IsCovered());

        field.Elsewhere();
        Assert.True(ImmersiveAdSlotRouter.IsCovered());
        Assert.False(ImmersiveAdSlotRouter.IsPlaying());
    }

    /// <summary>The battlefield's slots, the turret camera at a yaw (degrees, 0 along +z) with a shake added each frame; how often the carrier moved.</summary>
    private static int CarrierMoves(HeadlessHost host, Field field, Func<int, float> yawAt, int frames)
    {
        // Counts the frames in which the current slot differs from the frame before. The starting
        // slot is read before the first step, so a change in the very first frame counts too.
        var moves = 0;
        var last = field.router.current;
        for (var f = 0; f < frames; f++)
        {
            // The yaw is turned into a view direction: 0 degrees looks along +z and 90 along +x,
            // in both cases slightly downwards.
            var yaw = yawAt(f) * MathF.PI / 180f;
            field.Look(new Vector3(MathF.Sin(yaw), -0.05f, MathF.Cos(yaw)));
            host.Step();
            if (field.router.current != last) moves++;
            last = field.router.current;
        }
        return moves;
    }

    private static Field Battlefield(HeadlessHost host)
    {
        AdsFixture.Start(host, null, AdsFixture.Config(Ad));
        // The two-digit numbers make the name order match the order of SLOTS, since text sorting
        // would put 10 before 2. A slot index can then be read as an index into SLOTS.
        var field = Build(Quarrion.Content.Scenes.GunnerSceneAds.SLOTS.Select((p, i) => ("AdAnchorWorld" + (i + 1).ToString("00"), p)).ToArray());
        field.camera.transform.position = new Vector3(0f, 2.5f, 0f);
        field.Play();
        return field;
    }

    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(0f, 1.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-3f, 1f)]
    public void A_still_turret_with_a_shaking_camera_keeps_the_ad_where_it_is(float yaw, float shake)
    {
        using var host = HeadlessHost.Start();
        var field = Battlefield(host);
        // Two frames settle the first choice before counting starts, so the move from no slot to
        // the first one is not taken for a jump.
        CarrierMoves(host, field, _ => yaw, 2);
        Assert.NotEqual(-1, field.router.current);
        // The shake swings the view from side to side every few frames, as firing and hits do.
        Assert.Equal(0, CarrierMoves(host, field, f => yaw + (f / 7 % 2 == 0 ? shake : -shake), 600));
    }

    /// <summary>
    /// Yaw rises by a quarter degree a frame: frame 200 is at 50 degrees, frame 400 at 100, and
    /// frame 799 is back at 0.25. The added half degree changes sign every five frames, so the view
    /// swings across a slot boundary several times as it passes.
    /// </summary>
    [Fact]
    public void Turning_the_turret_moves_the_ad_once_per_slot_it_comes_to()
    {
        using var host = HeadlessHost.Start();
        var field = Battlefield(host);
        CarrierMoves(host, field, _ => 0f, 2);
        var start = field.router.current;
        // A slow turn right to 100 degrees and back, with a little shake on the way.
        var moves = CarrierMoves(host, field, f => (f < 400 ? f : 800 - f) * 0.25f + (f % 10 < 5 ? 0.5f : -0.5f), 800);
        // Back at the front the ad stays on whichever of the two front slots it came back to.
        Assert.Contains(field.router.current, new[] { 0, 1 });
        Assert.Contains(start, new[] { 0, 1 });
        // Going out to the side slot and back takes at least two moves. The upper bound leaves
        // room for a change between the two front slots, but not for flicker at a boundary.
        Assert.InRange(moves, 2, 4);
        CarrierMoves(host, field, _ => 90f, 2);
        Assert.Equal(2, field.router.current);
    }
}
