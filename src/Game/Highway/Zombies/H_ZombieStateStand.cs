namespace Quarrion.Highway;

/// <summary>An attack zombie waits beside the road for the vehicle to come into its catch window.</summary>
public class H_ZombieStateStand : State<H_Zombie>
{
    private static H_ZombieStateStand? s_instance;
    public static H_ZombieStateStand getInstance() => s_instance ??= new H_ZombieStateStand();

    public override void enter(H_Zombie owner) => owner.animCtrl?.standIdle();

    public override void update(H_Zombie owner, float deltaTime) => owner.tryJump();
}
