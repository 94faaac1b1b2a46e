namespace Quarrion.Highway;

/// <summary>A flight straight ahead that never catches on; nothing in play enters it.</summary>
public class H_ZombieStateFakeJumpFly : State<H_Zombie>
{
    private static H_ZombieStateFakeJumpFly? s_instance;
    public static H_ZombieStateFakeJumpFly getInstance() => s_instance ??= new H_ZombieStateFakeJumpFly();

    public override void enter(H_Zombie owner) => owner.direction = owner.transform.forward;

    public override void update(H_Zombie owner, float deltaTime) =>
        owner.transform.position += owner.direction * owner.jumpSpeed * deltaTime;
}
