/*
 * Halts movement and clips until the time in this state exceeds the zombie's own controlTime, then
 * has the state machine return to the state that was interrupted.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Stunned: frozen in its pose for the stun time.</summary>
public sealed class ZombieStateDizzy : State<Zombie>
{
    private static ZombieStateDizzy? s_instance;

    public static ZombieStateDizzy getInstance() => s_instance ??= new ZombieStateDizzy();

    public override void enter(Zombie z)
    {
        z.speed = 0f;
        z.zombieAnim?.blendDizzy();
    }

    public override void update(Zombie z, float deltaTime)
    {
        if ((z.stateMachine?.timeInState ?? 0f) > z.controlTime) z.stateMachine?.backToPreState();
    }
}
