using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Fallen: lies for two seconds, then goes back to its pool.</summary>
public sealed class ZombieStateDie : State<Zombie>
{
    private static ZombieStateDie? s_instance;

    public static ZombieStateDie getInstance() => s_instance ??= new ZombieStateDie();

    public override void enter(Zombie z)
    {
        z.speed = 0f;
        z.zombieAnim?.die();
        z.onInternalDie();
    }

    public override void update(Zombie z, float deltaTime)
    {
        if ((z.stateMachine?.timeInState ?? 0f) > 2f) z.recycleSelf();
    }
}
