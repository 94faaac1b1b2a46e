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

    private static TaskSystem? tasksFor(string seam) => SeamLog.receiver(TaskSystem.instance, "GunnerTasks." + seam);
    private static TutorialController? tutorialFor(string seam) => SeamLog.receiver(TutorialController.instance, "GunnerTasks." + seam);

    public static void reset()
    {
        onZombieDie = static (type, isBonus) => tasksFor(nameof(onZombieDie))?.onZombieDie(type, isBonus);
        onZombieSelfExplode = static () => tasksFor(nameof(onZombieSelfExplode))?.onZombieSelfExplode();
        onUseGreatWeapon = static () => tasksFor(nameof(onUseGreatWeapon))?.onUseGreatWeapon();
        onUseItem = static item => tasksFor(nameof(onUseItem))?.onUseItem(item);
        onSetHandGrenade = static () => tutorialFor(nameof(onSetHandGrenade))?.onSetHandGrenade();
        onSetLandmine = static () => tutorialFor(nameof(onSetLandmine))?.onSetLandmine();
        onGunnerZombieNear = static z => tutorialFor(nameof(onGunnerZombieNear))?.onGunnerZombieNear(z);
        onGunnerZombieHit = static z => tutorialFor(nameof(onGunnerZombieHit))?.onGunnerZombieHit(z);
        onGunnerBonusZombieDie = static oj => tutorialFor(nameof(onGunnerBonusZombieDie))?.onGunnerBonusZombieDie(oj.transform);
    }
}
