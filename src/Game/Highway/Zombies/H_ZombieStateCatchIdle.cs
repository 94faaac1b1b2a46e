namespace Quarrion.Highway;

/// <summary>The zombie hangs on the vehicle, its health bar shown.</summary>
public class H_ZombieStateCatchIdle : State<H_Zombie>
{
    private static H_ZombieStateCatchIdle? s_instance;
    public static H_ZombieStateCatchIdle getInstance() => s_instance ??= new H_ZombieStateCatchIdle();

    public override void enter(H_Zombie owner)
    {
        owner.animCtrl?.catchIdle();
        owner.updateHealthView();
    }
}
