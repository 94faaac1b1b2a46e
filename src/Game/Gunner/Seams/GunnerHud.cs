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

    private static UIPlaying? hud => UIPlaying.instance;
    private static InfoHintController? hint => InfoHintController.instance;

    public static void reset()
    {
        updateWaves = static (wave, total) =>
        {
            if (total != 0) hud?.updateWaves(wave, total);
            else hud?.updateWaves(wave);
        };
        refreshWaveProgress = static (total, remain, created) => hud?.refreshWaveProgress(total, remain, created);
        showHeadKill = static () => hud?.showHeadKill();
        flashScreenBlood = static () => hud?.flashScreenBlood();
        muzzleFlash = static () => MuzzleFlash.instance?.flash();
        showWaveEnd = static () => hint?.showWaveEnd();
        showFinalWave = static () => hint?.showFinalWave();
        showWaveComing = static wave => hint?.showWaveComing(wave);
        showStageEnd = static () => hint?.showStageEnd();
        showNoAmmo = static () => hint?.showTxt(NO_AMMO, NO_AMMO_TIME);
        showNoTarget = static () => hint?.showTxt(NO_TARGET, NO_TARGET_TIME);
        showItemDialog = static item => UIItemStoreDialog.instance?.showItemDialog(item);
        refreshHandGrenadeNum = static n => hud?.refreshHandGrenadeNum(n);
        refreshLandmineNum = static n => hud?.refreshLandmineNum(n);
        zombieHealth = null;
        zombieHealthGone = null;
    }
}
