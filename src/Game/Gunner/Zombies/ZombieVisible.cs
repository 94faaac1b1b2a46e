namespace Quarrion.Gunner;

/// <summary>Tells its zombie whether any camera sees its renderer, for the blood effects and the crosshair.</summary>
public class ZombieVisible : Behaviour
{
    public Zombie? zombie;

    protected override void OnBecameVisible()
    {
        if (zombie != null) zombie.isVisible = true;
    }

    protected override void OnBecameInvisible()
    {
        if (zombie != null) zombie.isVisible = false;
    }
}
