/*
 * Eases a zombie round to the route target that arrival has just advanced to, then hands over to
 * ZombieStateWalk, which sets the speed anew. The timer is turnFlag on the zombie, cleared on
 * entry, since the state object is shared.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Rounding a corner of the route at half speed for one second.</summary>
public sealed class ZombieStateTurn : State<Zombie>
{
    private static ZombieStateTurn? s_instance;

    public static ZombieStateTurn getInstance() => s_instance ??= new ZombieStateTurn();

    public override void enter(Zombie z)
    {
        z.speed = z.property_speed * 0.5f;
        ZombieStateShared.aimAlongPath(z);
        z.turnFlag = 0f;
    }

    public override void update(Zombie z, float deltaTime)
    {
        z.turnFlag += deltaTime;
        ZombieStateShared.turnToward(z, z.direction, deltaTime * 5f);
        if (z.turnFlag > 1f) z.stateMachine?.changeState(ZombieStateWalk.getInstance());
    }
}
