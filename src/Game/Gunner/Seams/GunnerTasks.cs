using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The mission tasks and the tutorial as the zombies report to them.</summary>
public static class GunnerTasks
{
    /// <summary>A kill, its cause, and whether it was the bonus zombie.</summary>
    public static Action<ZombieDieType, bool>? onZombieDie;
    public static Action? onZombieSelfExplode;
    public static Action? onUseGreatWeapon;
    public static Action<ItemType>? onUseItem;
    public static Action? onSetHandGrenade;
    public static Action? onSetLandmine;
    public static Action<Zombie>? onGunnerZombieNear;
    public static Action<Zombie>? onGunnerZombieHit;
    public static Action<GameObject>? onGunnerBonusZombieDie;

    static GunnerTasks()
    {
        EngineSystems.RegisterReset(reset);
    }

    public static void reset()
    {
        onZombieDie = null;
        onZombieSelfExplode = null;
        onUseGreatWeapon = null;
        onUseItem = null;
        onSetHandGrenade = null;
        onSetLandmine = null;
        onGunnerZombieNear = null;
        onGunnerZombieHit = null;
        onGunnerBonusZombieDie = null;
    }
}
