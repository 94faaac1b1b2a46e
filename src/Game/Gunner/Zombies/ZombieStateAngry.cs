/*
 * Holds a zombie still while its tint fades to angryColor, then passes it to the attack or walk
 * state depending on hasArriveCar. The instance is shared between zombies, so enter stores the
 * starting colour on the zombie for update to fade from.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Half a second of rampage before the zombie runs on or attacks harder.</summary>
public sealed class ZombieStateAngry : State<Zombie>
{
    public const float angryTime = 0.5f;

    private static ZombieStateAngry? s_instance;

    public static ZombieStateAngry getInstance() => s_instance ??= new ZombieStateAngry();

    public override void enter(Zombie z)
    {
        z.speed = 0f;
        z.zombieAnim?.angry();
        z.startColor = z.getColor();
    }

    public override void update(Zombie z, float deltaTime)
    {
        var t = z.stateMachine?.timeInState ?? 0f;
        // Doubling the time completes the fade at 0.5 s, exactly angryTime; change the two
        // together.
        ZombieStateShared.tintFade(z, t * 2f);
        // The activeSelf test makes the hint start once rather than restart each frame.
        if (t > 0.2f && z.animRunHint != null && !z.animRunHint.activeSelf)
        {
            z.animRunHint.SetActive(true);
            z.animRunHint.GetComponent<Animation>()?.Play();
        }
        if (t > angryTime)
            z.stateMachine?.changeState(z.hasArriveCar ? ZombieStateAttack.getInstance() : ZombieStateWalk.getInstance());
    }

    public override void exit(Zombie z)
    {
        if (z.animRunHint == null) return;
        z.animRunHint.GetComponent<Animation>()?.Stop();
        z.animRunHint.SetActive(false);
    }
}
