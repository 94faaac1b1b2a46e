/*
 * Checks which clip a zombie's animation driver plays, how fast, and what length it reports. The
 * anim helper spawns a zombie in a GunnerWorld, steps once and hands back the driver with the
 * zombie's own behaviour switched off. The tests then call the blend and die methods by hand and
 * compare the result with the clips in the driver's holder.
 */
using System.Numerics;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

/// <summary>The clips of the real zombie templates as their animation driver plays them.</summary>
public class ZombieAnimationTests
{
    private static ZombieAnimation anim(GunnerWorld w, ObjectType kind)
    {
        var z = w.spawn(kind, new Vector3(0f, 0f, 20f), new Vector3(0f, 0f, 20f));
        // The step comes before the zombie is disabled, so it has had one live frame by the time
        // its driver is read.
        w.host.Step();
        // Only the clips: the zombie's own states stand still, so they do not start clips of their own.
        z.enabled = false;
        return z.zombieAnim!;
    }

    [Theory]
    [InlineData(ObjectType.ZOMBIE_L1)]
    [InlineData(ObjectType.ZOMBIE_L2)]
    [InlineData(ObjectType.ZOMBIE_L3)]
    public void A_zombie_attacks_at_the_pace_of_its_attack_clip_with_its_walk_on_the_layer_under_the_rest(ObjectType kind)
    {
        using var w = new GunnerWorld();
        var a = anim(w, kind);
        var holder = a.zombieAnimHolder!;
        // The attack rate is the length of the "attack" clip in seconds, compared to four
        // decimals. It is checked again after blendAttack, which may pick another clip from
        // ATTACKs.
        Assert.Equal(holder["attack"]!.length, a.zombie!.property_attackRate, 4);
        Assert.Equal(ZombieAnimation.WALK_LAYER, holder[a.currentWalkName]!.layer);
        a.blendWalk();
        var attack = a.blendAttack();
        Assert.NotNull(attack);
        w.host.Step(5);
        // Whichever attack clip it picked, the pace stays that of "attack".
        Assert.Contains(a.currentAnimName, ZombieAnimationNames.ATTACKs);
        Assert.True(holder.IsPlaying(a.currentAnimName!));
        Assert.Equal(holder["attack"]!.length, a.zombie!.property_attackRate, 4);
    }

    [Theory]
    [InlineData(ObjectType.ZOMBIE_L2, false)]
    [InlineData(ObjectType.ZOMBIE_L3, true)]
    public void The_boss_runs_on_its_walk_clip_at_twice_the_pace_and_the_others_switch_to_their_run(ObjectType kind, bool isBoss)
    {
        using var w = new GunnerWorld();
        var a = anim(w, kind);
        var z = a.zombie!;
        // With a property_speed of 1, the boss plays its walk clip at 2 times walkAnimSpeedFactor,
        // while the other kind plays RUN at 3 times runAnimSpeedFactor.
        a.blendRun();
        var expected = isBoss ? a.currentWalkName : ZombieAnimationNames.RUN;
        Assert.Equal(expected, a.currentAnimName);
        var s = a.zombieAnimHolder![expected]!;
        Assert.Equal(isBoss ? z.property_speed * a.walkAnimSpeedFactor * 2f : z.property_speed * a.runAnimSpeedFactor * 3f, s.speed, 4);
    }

    [Fact]
    public void Before_any_clip_the_current_length_is_unknown_and_a_death_reports_its_own()
    {
        using var w = new GunnerWorld();
        var a = anim(w, ObjectType.ZOMBIE_L1);
        // After reset there is no current clip: the length is -1, not 0, so a caller must not use
        // it as a duration unchecked.
        a.reset();
        Assert.Equal(-1f, a.getCurrentLength());
        Assert.False(a.isCurrentPlaying());
        // The death clip's length can be read straight after die, while isCurrentPlaying is
        // checked only once a frame has been stepped.
        a.die();
        Assert.True(a.getCurrentLength() > 0f);
        w.host.Step();
        Assert.True(a.isCurrentPlaying());
    }
}
