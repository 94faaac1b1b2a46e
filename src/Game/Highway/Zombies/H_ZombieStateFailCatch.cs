namespace Quarrion.Highway;

/// <summary>A missed catch: the zombie flies on, drops to the road and is carried off; nothing in play enters it.</summary>
public class H_ZombieStateFailCatch : State<H_Zombie>
{
    private static H_ZombieStateFailCatch? s_instance;
    public static H_ZombieStateFailCatch getInstance() => s_instance ??= new H_ZombieStateFailCatch();

    public override void enter(H_Zombie owner)
    {
        owner.timeRegulator.setTimePeriod(0.5f);
        owner.timeRegulator.reset();
        owner.hasDie = true;
    }

    public override void update(H_Zombie owner, float deltaTime)
    {
        owner.transform.position += owner.direction * owner.jumpSpeed * deltaTime;
        var share = Math.Clamp(2f * owner.timeRegulator.getNormalizedTime(), 0f, 1f);
        var p = owner.transform.position;
        owner.transform.position = new Vector3(p.X, p.Y - p.Y * share, p.Z);
        if (owner.timeRegulator.getNormalizedTime() > 0.5f) owner.isMoving = true;
        if (owner.timeRegulator.isReady(deltaTime)) owner.stateMachine.changeState(H_ZombieStateFree.getInstance());
    }
}
