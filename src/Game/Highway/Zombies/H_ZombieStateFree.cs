namespace Quarrion.Highway;

/// <summary>Nothing more to do; the road carries the body off.</summary>
public class H_ZombieStateFree : State<H_Zombie>
{
    private static H_ZombieStateFree? s_instance;
    public static H_ZombieStateFree getInstance() => s_instance ??= new H_ZombieStateFree();

}
