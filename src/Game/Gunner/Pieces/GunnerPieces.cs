using Quarrion.Menus;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// What a shooting battlefield's context must hold: every piece the mode's code asks for as one it cannot do
/// without, under the type or interface it is asked by. The battlefield's builder expects them, and a built
/// battlefield that lacks one says so through <see cref="SceneContext.missing"/>. The drive-in
/// (<see cref="CarInController"/>) is asked for at the first frame only and takes itself away when it is done, so
/// it is not among them.
/// </summary>
public static class GunnerPieces
{
    public static readonly Type[] battlefield =
    [
        // The controller, under the names the world and the in-play screens know it by.
        typeof(GameStateController), typeof(IGunnerMode), typeof(IPlayModeController),
        // The vehicle, the turret and the crosshair.
        typeof(Car), typeof(IGunnerCar), typeof(CameraController), typeof(IGunnerCamera), typeof(Aim), typeof(TouchHelper),
        // The weapons and their views.
        typeof(WeaponController), typeof(WeaponReloadView), typeof(AttackRange), typeof(TurretWeaponView), typeof(MuzzleFlash),
        // Waves, zombies and props.
        typeof(ZombieLevel), typeof(ZombieWave), typeof(ZombieListGetter), typeof(IWarningZombies), typeof(ZombieHealthBars),
        typeof(PresetObjectController), typeof(FactoryController),
        // The battlefield's extras.
        typeof(NightMode), typeof(Radar), typeof(IRadarView), typeof(Warning), typeof(InfoHintController), typeof(IGunnerHints),
        // Tasks, tutorial and sound.
        typeof(TaskSystem), typeof(IGunnerTasks), typeof(TutorialController), typeof(IPausedClipPlayer), typeof(AudioController),
        // The screens.
        typeof(UISwitcher), typeof(UICarIn), typeof(UIPrepare), typeof(UIPlaying), typeof(UIPause), typeof(UIGameComplete), typeof(UIGameFailed),
        typeof(UIItemStoreDialog), typeof(IItemShop), typeof(UISureDialog), typeof(ISureDialog), typeof(UISetting), typeof(UILottery),
        typeof(UILimitedTimeOfferDialog), typeof(UIRateDialog),
    ];
}
