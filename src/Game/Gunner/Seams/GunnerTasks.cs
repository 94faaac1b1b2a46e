using Quarrion.Core;
using Quarrion.Tutorial;

namespace Quarrion.Gunner;

/// <summary>
/// The mission tasks and the tutorial as the world reports to them; each forwards to the scene's task tracker or
/// tutorial, and a test may put its own listener in place.
/// </summary>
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
        reset();
    }

    public static void reset()
    {
        onZombieDie = static (type, isBonus) => TaskSystem.instance?.onZombieDie(type, isBonus);
        onZombieSelfExplode = static () => TaskSystem.instance?.onZombieSelfExplode();
        onUseGreatWeapon = static () => TaskSystem.instance?.onUseGreatWeapon();
        onUseItem = static item => TaskSystem.instance?.onUseItem(item);
        onSetHandGrenade = static () => TutorialController.instance?.onSetHandGrenade();
        onSetLandmine = static () => TutorialController.instance?.onSetLandmine();
        onGunnerZombieNear = static z => TutorialController.instance?.onGunnerZombieNear(z);
        onGunnerZombieHit = static z => TutorialController.instance?.onGunnerZombieHit(z);
        onGunnerBonusZombieDie = static oj => TutorialController.instance?.onGunnerBonusZombieDie(oj.transform);
    }
}
