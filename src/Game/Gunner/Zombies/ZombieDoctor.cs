namespace Quarrion.Gunner;

/// <summary>A zombie whose death patches up the vehicle.</summary>
public class ZombieDoctor : Zombie
{
    public float healthAdd = 20f;

    public override void onInternalDie()
    {
        var wasDead = hasDead;
        base.onInternalDie();
        if (!wasDead) SceneContext.need<IGunnerCar>()?.addHealth(healthAdd);
    }
}
