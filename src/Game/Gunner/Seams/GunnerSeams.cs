/*
 * Lists the battlefield's forwarders whose receiving end is not in place, so a caller can check
 * how complete a scene is. One method tests each connection in turn and, where a test fails, adds
 * a readable name that includes the expected receiver. The result is a snapshot, so it belongs
 * after the scene's pieces have installed themselves. An empty list means that each test passed.
 */
using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Every forwarder between the battlefield's world and the pieces it reaches, with whether its receiver is in the
/// scene now. A shipped battlefield has every one installed; a test world built of a few pieces may not.
/// </summary>
public static class GunnerSeams
{
    public static IReadOnlyList<string> uninstalled()
    {
        var missing = new List<string>();
        void need(bool installed, string seam)
        {
            if (!installed) missing.Add(seam);
        }

        need(GunnerAim.getTargetPoint is not null, "GunnerAim.getTargetPoint (Aim)");
        need(GunnerCamera.owner != null && GunnerCamera.forward is not null, "GunnerCamera (CameraController)");
        // These delegates are compared with named defaults rather than null, so one that still
        // holds its default counts as uninstalled. Both of the pair must have been replaced.
        need(GunnerCar.onAttacked != GunnerCar.noAttacked && GunnerCar.addHealth != GunnerCar.noAddHealth, "GunnerCar (Car)");
        need(GunnerHud.zombieHealth != GunnerHud.noZombieHealth && GunnerHud.zombieHealthGone != GunnerHud.noZombieHealthGone, "GunnerHud.zombieHealth (ZombieHealthBars)");
        need(UIPlaying.instance != null, "GunnerHud (UIPlaying)");
        need(InfoHintController.instance != null, "GunnerHud hints (InfoHintController)");
        need(MuzzleFlash.instance != null, "GunnerHud.muzzleFlash (MuzzleFlash)");
        need(UIItemStoreDialog.instance != null, "GunnerHud.showItemDialog (UIItemStoreDialog)");
        // The delegates of GunnerMode and GunnerTasks are set from the start and look up their
        // receiver when called, so testing them for null would prove nothing; the receiver itself
        // is tested.
        need(GameStateController.instance != null, "GunnerMode (GameStateController)");
        need(TaskSystem.instance != null, "GunnerTasks (TaskSystem)");
        need(TutorialController.instance != null, "GunnerTasks tutorial (TutorialController)");
        need(FactoryController.instance != null, "GunnerPools (FactoryController)");
        need(AudioController.instance != null, "GunnerSound (AudioController)");
        need(InPlayHooks.gunnerController is not null && InPlayHooks.isGunnerOver is not null, "InPlayHooks.gunnerController (GameStateController)");
        need(InPlayHooks.showRadar is not null && InPlayHooks.hideRadar is not null, "InPlayHooks radar (Radar)");
        need(InPlayHooks.sureDialog is not null, "InPlayHooks.sureDialog (UISureDialog)");
        need(InPlayHooks.playAnimationWhenPause is not null && InPlayHooks.stopAnimationWhenPause is not null, "InPlayHooks paused clips (PlayAnimationWhenPause)");
        need(InPlayHooks.currentZombies is not null, "InPlayHooks.currentZombies (ZombieListGetter)");
        // The pieces the weapons and the heads-up display drive directly.
        need(WeaponController.instance != null, "WeaponController");
        need(WeaponReloadView.instance != null, "WeaponReloadView");
        need(AttackRange.instance != null, "AttackRange");
        need(TurretWeaponView.instance != null, "TurretWeaponView");
        // This fails without a WeaponController too, so its absence gives two entries: one for the
        // controller and one for the fire button.
        need(WeaponController.instance is { emitterInput: not null }, "WeaponController.emitterInput (the fire button)");
        return missing;
    }
}
