using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The shooting HUD and its hints as the world drives them. The HUD's own entries forward to the heads-up display,
/// the hint line and the item shop of the scene; the rest are installed by their owners.
/// </summary>
public static class GunnerHud
{
    /// <summary>The wave shown, and the level's wave count (0 in endless runs).</summary>
    public static Action<int, int>? updateWaves;
    /// <summary>Wave total, zombies left and zombies spawned.</summary>
    public static Action<int, int, int>? refreshWaveProgress;
    public static Action? showHeadKill;
    public static Action? flashScreenBlood;
    public static Action? muzzleFlash;
    public static Action? showWaveEnd;
    public static Action? showFinalWave;
    public static Action<int>? showWaveComing;
    public static Action? showStageEnd;
    /// <summary>"No Ammo." for two seconds, when a heavy weapon's last charge is gone.</summary>
    public static Action? showNoAmmo;
    /// <summary>"No Available Target" for one second.</summary>
    public static Action? showNoTarget;
    /// <summary>The item shop, opened when an item with no stock is touched.</summary>
    public static Action<ItemType>? showItemDialog;
    public static Action<int>? refreshHandGrenadeNum;
    public static Action<int>? refreshLandmineNum;
    /// <summary>A heavy zombie's floating health bar: the zombie, its health and its full health.</summary>
    public static Action<Zombie, float, float>? zombieHealth;
    /// <summary>The bar of a zombie that died or left play goes back to its pool.</summary>
    public static Action<Zombie>? zombieHealthGone;

    static GunnerHud()
    {
        EngineSystems.RegisterReset(reset);
        reset();
    }

    public const string NO_AMMO = "No Ammo.", NO_TARGET = "No Available Target";
    public const float NO_AMMO_TIME = 2f, NO_TARGET_TIME = 1f;

    private static UIPlaying? hudFor(string seam) => SeamLog.receiver(UIPlaying.instance, "GunnerHud." + seam);
    private static InfoHintController? hintFor(string seam) => SeamLog.receiver(InfoHintController.instance, "GunnerHud." + seam);

    /// <summary>What the heavy zombies' health bars get while no bar set is installed.</summary>
    public static readonly Action<Zombie, float, float> noZombieHealth = static (_, _, _) => SeamLog.missing("GunnerHud.zombieHealth", "ZombieHealthBars");
    public static readonly Action<Zombie> noZombieHealthGone = static _ => SeamLog.missing("GunnerHud.zombieHealthGone", "ZombieHealthBars");

    public static void reset()
    {
        updateWaves = static (wave, total) =>
        {
            if (hudFor(nameof(updateWaves)) is not { } hud) return;
            if (total != 0) hud.updateWaves(wave, total);
            else hud.updateWaves(wave);
        };
        refreshWaveProgress = static (total, remain, created) => hudFor(nameof(refreshWaveProgress))?.refreshWaveProgress(total, remain, created);
        showHeadKill = static () => hudFor(nameof(showHeadKill))?.showHeadKill();
        flashScreenBlood = static () => hudFor(nameof(flashScreenBlood))?.flashScreenBlood();
        muzzleFlash = static () => SeamLog.receiver(MuzzleFlash.instance, "GunnerHud.muzzleFlash")?.flash();
        showWaveEnd = static () => hintFor(nameof(showWaveEnd))?.showWaveEnd();
        showFinalWave = static () => hintFor(nameof(showFinalWave))?.showFinalWave();
        showWaveComing = static wave => hintFor(nameof(showWaveComing))?.showWaveComing(wave);
        showStageEnd = static () => hintFor(nameof(showStageEnd))?.showStageEnd();
        showNoAmmo = static () => hintFor(nameof(showNoAmmo))?.showTxt(NO_AMMO, NO_AMMO_TIME);
        showNoTarget = static () => hintFor(nameof(showNoTarget))?.showTxt(NO_TARGET, NO_TARGET_TIME);
        showItemDialog = static item => SeamLog.receiver(UIItemStoreDialog.instance, "GunnerHud.showItemDialog")?.showItemDialog(item);
        refreshHandGrenadeNum = static n => hudFor(nameof(refreshHandGrenadeNum))?.refreshHandGrenadeNum(n);
        refreshLandmineNum = static n => hudFor(nameof(refreshLandmineNum))?.refreshLandmineNum(n);
        zombieHealth = noZombieHealth;
        zombieHealthGone = noZombieHealthGone;
    }
}
