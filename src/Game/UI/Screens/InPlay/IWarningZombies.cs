namespace Quarrion.UI;

/// <summary>The zombies in play as the direction warning counts them; the shooting mode's zombie registry serves it.</summary>
public interface IWarningZombies
{
    IEnumerable<IWarningZombie> currentZombies { get; }
}
