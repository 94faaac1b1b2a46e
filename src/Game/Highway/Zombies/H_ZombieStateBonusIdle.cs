namespace Quarrion.Highway;

/// <summary>A bonus zombie stands on the road; only a hit, a shot or the vehicle moves it on.</summary>
public class H_ZombieStateBonusIdle : State<H_Zombie>
{
    private static H_ZombieStateBonusIdle? s_instance;
    public static H_ZombieStateBonusIdle getInstance() => s_instance ??= new H_ZombieStateBonusIdle();

    public override void enter(H_Zombie owner) => owner.animCtrl?.standIdle();
}
