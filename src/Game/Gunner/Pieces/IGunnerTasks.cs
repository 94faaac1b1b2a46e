namespace Quarrion.Gunner;

/// <summary>The mission tasks as the world reports to them: kills with their cause, and what the player used.</summary>
public interface IGunnerTasks
{
    /// <summary>A kill, its cause, and whether it was the bonus zombie.</summary>
    void onZombieDie(ZombieDieType dieType, bool isBonus);
    void onZombieSelfExplode();
    void onUseGreatWeapon();
    void onUseItem(ItemType itemType);
}
