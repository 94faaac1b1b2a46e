/*
 * Checks that the zombie models carry the clips, joints and proportions the game relies on. Tests
 * that concern all bodies take their paths from zombiePaths(), while the others pick bodies such
 * as the walker and the boss. Each starts a host and instantiates its models through ModelTestKit.
 * They read clips from the Animation component and size from the ZombieModel's renderer, and the
 * last one plays a clip over time to see a joint really move.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Content.Models;
using Xunit;

namespace Game.Tests.Content;

public class ZombieModelTests
{
    /// <summary>Every clip name the zombie code of both modes plays.</summary>
    public static readonly string[] CLIP_NAMES =
    [
        "walk", "walk2", "walk3", "die", "die2", "attack", "attack2", "shanduo", "shanduo2", "idle", "idle2", "baofa", "run",
        "h_zhuache", "h_qitiao", "h_zhuachekongxian", "h_yaoche", "h_pengzhuang2", "h_pengzhuang", "h_guasi", "h_guasi2", "pukong",
    ];

    /// <summary>
    /// Joins the shooting and driving sets, so a body added to either is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> zombiePaths()
    {
        var data = new TheoryData<string>();
        foreach (var body in ZombieModels.SHOOTING.Concat(ZombieModels.DRIVING)) data.Add(ZombieModels.pathOf(body));
        return data;
    }

    [Theory]
    [MemberData(nameof(zombiePaths))]
    public void A_zombie_carries_every_clip_with_a_positive_length_and_every_track_reaches_a_joint(string path)
    {
        using var host = ModelTestKit.start();
        var zombie = ModelTestKit.instantiate(path);
        var animation = zombie.GetComponent<Animation>();
        Assert.NotNull(animation);
        // All bodies must carry the full list, including clips for the mode they are not used in.
        foreach (var name in CLIP_NAMES)
        {
            var clip = animation!.GetClip(name);
            Assert.True(clip is not null, $"{path} lacks \"{name}\"");
            Assert.True(clip!.length > 0f, $"\"{name}\" of {path} has no length");
            // Tracks name their joints by path from the zombie's root. A path that leads nowhere
            // would leave that part of the movement with nothing to act on, so the message names
            // both clip and joint.
            foreach (var track in clip.tracks)
                Assert.True(zombie.transform.Find(track.path) is not null, $"\"{name}\" moves a missing joint '{track.path}'");
        }
    }

    [Fact]
    public void The_attack_clip_length_is_the_attack_period_each_body_is_given_and_the_boss_hits_slowest()
    {
        using var host = ModelTestKit.start();
        foreach (var body in ZombieModels.SHOOTING)
        {
            var animation = ModelTestKit.instantiate(ZombieModels.pathOf(body)).GetComponent<Animation>()!;
            // The body's attackLength and its clip are separate values that must agree, to four
            // decimals; changing one alone would put hits out of step with the movement.
            Assert.Equal(body.attackLength, animation.GetClip("attack")!.length, 4);
            // Equality is allowed here so that the boss can be compared with itself. The strict
            // check after the loop rules out the case where all bodies attack equally fast.
            Assert.True(body.attackLength <= ZombieModels.L3_BOSS.attackLength);
        }
        Assert.True(ZombieModels.L3_BOSS.attackLength > ZombieModels.L1_WALKER.attackLength);
    }

    [Theory]
    [InlineData("walk", true)]
    [InlineData("run", true)]
    [InlineData("idle", true)]
    [InlineData("h_zhuachekongxian", true)]
    [InlineData("attack", true)]
    [InlineData("shanduo", false)]
    [InlineData("die", false)]
    [InlineData("h_qitiao", false)]
    public void Moving_and_holding_clips_loop_while_reactions_play_once(string clip, bool loops)
    {
        using var host = ModelTestKit.start();
        var animation = ModelTestKit.instantiate(ZombieModels.pathOf(ZombieModels.L1_WALKER)).GetComponent<Animation>()!;
        // Compares two booleans, so for the clips expected not to loop any wrap mode other than
        // Loop passes.
        Assert.Equal(loops, animation.GetClip(clip)!.wrapMode == WrapMode.Loop);
    }

    [Theory]
    [MemberData(nameof(zombiePaths))]
    public void A_zombie_has_its_joints_a_head_marker_at_the_neck_and_stands_on_the_ground(string path)
    {
        using var host = ModelTestKit.start();
        var zombie = ModelTestKit.instantiate(path);
        foreach (var joint in new[] { "hips", "hips/torso", "hips/torso/head", "hips/torso/arm_l/forearm_l", "hips/torso/arm_r/forearm_r", "hips/leg_l/shin_l", "hips/leg_r/shin_r" })
            Assert.NotNull(zombie.transform.Find(joint));
        var model = zombie.GetComponent<ZombieModel>()!;
        // Must be the very same transform as the head joint, so that the marker moves with the
        // head when a clip plays.
        Assert.Same(zombie.transform.Find("hips/torso/head"), model.headPoint);
        Assert.NotNull(model.zombieRender);
        var bounds = model.zombieRender!.bounds;
        // The feet may miss the ground by 6 cm either way. With the ground at 0, the top of the
        // bounds is the zombie's height: for one 2 m tall, the marker must lie between 1.5 m and
        // 1.84 m.
        Assert.InRange(bounds.min.Y, -0.06f, 0.06f);
        // The head marker splits head shots from body shots: the head sits above it, the chest below.
        Assert.InRange(model.headPoint!.position.Y, bounds.max.Y * 0.75f, bounds.max.Y * 0.92f);
    }

    [Fact]
    public void The_boss_is_larger_and_darker_than_the_common_walker()
    {
        using var host = ModelTestKit.start();
        var walker = ModelTestKit.instantiate(ZombieModels.pathOf(ZombieModels.L1_WALKER)).GetComponent<ZombieModel>()!;
        var boss = ModelTestKit.instantiate(ZombieModels.pathOf(ZombieModels.L3_BOSS)).GetComponent<ZombieModel>()!;
        // Compares the rendered heights, so the boss must be over 1.4 times as tall: more than
        // 2.52 m against a walker of 1.8 m.
        Assert.True(boss.zombieRender!.bounds.size.Y > walker.zombieRender!.bounds.size.Y * 1.4f);
        static float brightness(Color c) => c.r + c.g + c.b;
        // Brightness is the plain sum of the colour channels, taken from the body definitions and
        // not from the rendered mesh.
        Assert.True(brightness(ZombieModels.L3_BOSS.skin) < brightness(ZombieModels.L1_WALKER.skin));
    }

    [Fact]
    public void A_crowd_of_zombies_shares_one_material()
    {
        using var host = ModelTestKit.start();
        // Distinct() leaves one entry only if the renderers refer to equal materials. A material
        // made per zombie would leave as many entries as there are bodies.
        var materials = ZombieModels.SHOOTING.Select(b => ModelTestKit.instantiate(ZombieModels.pathOf(b)).GetComponent<SkinnedMeshRenderer>()!.sharedMaterial).Distinct().ToArray();
        Assert.Single(materials);
    }

    [Fact]
    public void A_walking_zombie_swings_its_legs()
    {
        using var host = ModelTestKit.start();
        var zombie = ModelTestKit.instantiate(ZombieModels.pathOf(ZombieModels.L1_WALKER));
        host.Step(1);
        var animation = zombie.GetComponent<Animation>()!;
        animation.Play("walk");
        var leg = zombie.transform.Find("hips/leg_l")!;
        var seen = new List<float>();
        // Twenty steps of 0.06 s cover 1.2 s of walking, so the samples catch the leg at different
        // points of its stride.
        for (var i = 0; i < 20; i++)
        {
            host.StepSeconds(0.06f);
            // Turning the downward vector by the joint's rotation gives the direction in which the
            // leg hangs. Its Z is the sine of the swing, so the required spread of 0.5 is about
            // 14.5 degrees forward and the same back.
            seen.Add(Vector3.Transform(-Vector3.UnitY, leg.localRotation).Z);
        }
        Assert.True(seen.Max() - seen.Min() > 0.5f, "the leg should swing forward and back");
    }
}
