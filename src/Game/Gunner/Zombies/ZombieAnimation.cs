/*
 * Turns requests from the zombie states into clip playback, choosing clips by isL3Zombie and by
 * the random picks in ZombieAnimationNames. crossFade records the clip it starts in
 * currentAnimName, which getCurrentLength and isCurrentPlaying read later. The walk is tracked
 * apart in currentWalkName, so a state that must end it has to call stopWalk. prepare runs at
 * Start, once Awake has found the zombie and the clip holder, and supplies the attack period that
 * ZombieStateAttack works with.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Drives a zombie's clips: the walk lives on its own layer under everything else and is faded in and out by hand,
/// so a hit reaction or an attack fades over it without stopping it.
/// </summary>
public class ZombieAnimation : Behaviour
{
    public const int WALK_LAYER = -1;
    private const float FADE = 0.3f;

    public Zombie? zombie;
    public Animation? zombieAnimHolder;
    public string? currentAnimName;
    public string currentWalkName = "walk";
    public float walkAnimSpeedFactor = 1f;
    public float runAnimSpeedFactor = 1f;

    protected override void Awake()
    {
        if (zombie == null) zombie = GetComponent<Zombie>();
        if (zombieAnimHolder == null) zombieAnimHolder = GetComponent<Animation>();
    }

    protected override void Start() => prepare();

    /// <summary>Moves the walk clips under the rest and takes the attack period from the "attack" clip.</summary>
    public void prepare()
    {
        var holder = zombieAnimHolder;
        if (zombie == null || holder == null) return;
        if (!zombie.isBonusZombie)
        {
            var walks = isL3Zombie() ? ["walk"] : ZombieAnimationNames.WALKs;
            foreach (var name in walks)
                if (holder[name] is { } s) s.layer = WALK_LAYER;
        }
        // The clip's length in seconds becomes the attack period; a model without an "attack" clip
        // leaves the zombie's rate as it was.
        if (holder["attack"] is { } attack) zombie.property_attackRate = attack.length;
    }

    public bool isL3Zombie() => zombie != null && zombie.type == ObjectType.ZOMBIE_L3;

    public void reset()
    {
        // WALK may give a different name at each read, so the pick is stored: blendWalk and
        // stopWalk have to address the same clip.
        currentWalkName = isL3Zombie() ? "walk" : ZombieAnimationNames.WALK;
        currentAnimName = null;
        zombieAnimHolder?.Stop();
    }

    private AnimationState? state(string? name) => name != null && zombieAnimHolder != null ? zombieAnimHolder[name] : null;

    private AnimationState? crossFade(string name, float fade = FADE)
    {
        currentAnimName = name;
        zombieAnimHolder?.CrossFade(name, fade);
        return state(name);
    }

    private float speedOfZombie => zombie != null ? zombie.property_speed : 1f;

    public void blendWalk()
    {
        currentAnimName = currentWalkName;
        zombieAnimHolder?.Blend(currentWalkName, 1f, FADE);
        if (state(currentWalkName) is { } s)
        {
            // A random phase keeps zombies that start walking together from stepping in unison.
            s.normalizedTime = Random.value;
            s.speed = walkAnimSpeedFactor * speedOfZombie;
        }
    }

    public void blendRun()
    {
        // The fade-out has to come first: for an L3 zombie the crossfade below targets this same
        // walk clip and must have the last word.
        stopWalk();
        var l3 = isL3Zombie();
        var s = crossFade(l3 ? currentWalkName : ZombieAnimationNames.RUN);
        if (s is null) return;
        s.normalizedTime = Random.value;
        // The factors 2 and 3 mirror the movement multipliers in ZombieStateWalk.enter, so change
        // them together; at speed 0.5 and factor 1 the run clip plays at 1.5.
        s.speed = l3 ? speedOfZombie * walkAnimSpeedFactor * 2f : speedOfZombie * runAnimSpeedFactor * 3f;
    }

    public void stopWalk() => zombieAnimHolder?.Blend(currentWalkName, 0f, FADE);

    public void getBullet() => crossFade(isL3Zombie() ? "shanduo" : ZombieAnimationNames.GET_BULLET);

    public AnimationState? blendAttack()
    {
        var s = crossFade(ZombieAnimationNames.ATTACK);
        stopWalk();
        return s;
    }

    public AnimationState? blendIdle() => crossFade(ZombieAnimationNames.IDLE);

    public AnimationState? angry()
    {
        if (!isL3Zombie()) return crossFade(ZombieAnimationNames.IDLE);
        var s = crossFade(ZombieAnimationNames.ANGRY);
        if (s is not null) s.speed = 0.7f;
        return s;
    }

    public void blendSelfExplode()
    {
        var s = crossFade(ZombieAnimationNames.ANGRY);
        if (s is not null) s.speed = 0.4f;
        stopWalk();
    }

    public void die()
    {
        var l3 = isL3Zombie();
        var s = crossFade(l3 ? "die" : ZombieAnimationNames.DIE, 0.1f);
        if (l3 && s is not null) s.speed = 0.3f;
        stopWalk();
    }

    public void blendDizzy() => zombieAnimHolder?.Stop();

    public void stopAnim() => zombieAnimHolder?.Stop();

    /// <summary>
    /// Gives the seconds one play takes at the present speed: a 1.2 s clip at speed 0.4 lasts 3 s.
    /// A speed of zero falls back to the plain length to avoid dividing by it, and -1 means there
    /// is no current clip.
    /// </summary>
    public float getCurrentLength()
    {
        var s = state(currentAnimName);
        if (s is null) return -1f;
        return s.speed != 0f ? s.length / s.speed : s.length;
    }

    /// <summary>
    /// Also forgets the clip once it is no longer playing, after which getCurrentLength returns -1.
    /// </summary>
    public bool isCurrentPlaying()
    {
        if (currentAnimName != null && zombieAnimHolder != null && zombieAnimHolder.IsPlaying(currentAnimName)) return true;
        currentAnimName = null;
        return false;
    }
}
