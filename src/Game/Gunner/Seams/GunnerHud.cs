using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The shooting HUD and its hints as the world drives them; the screens install their handlers.</summary>
public static class GunnerHud
{
    /// <summary>The wave shown, and the level's wave count (0 in endless runs).</summary>
    public static Action<int, int>? updateWaves;
    /// <summary>Wave total, zombies left and zombies spawned.</summary>
    public static Action<int, int, int>? refreshWaveProgress;
    public static Action? showHeadKill;
    public static Action? flashScreenBlood;
    public static Action? muzzleFlash;
    /// <summary>Rounds left and magazine size.</summary>
    public static Action<int, int>? updateMagazine;
    public static Action? showWaveEnd;
    public static Action? showFinalWave;
    public static Action<int>? showWaveComing;
    public static Action? showStageEnd;
    /// <summary>"No Ammo." for two seconds, when a heavy weapon's last charge is gone.</summary>
    public static Action? showNoAmmo;
    /// <summary>The spinning reload indicator: shown while a weapon reloads, and the crosshair hidden meanwhile.</summary>
    public static Action<bool>? reloadView;
    /// <summary>"No Available Target" for one second.</summary>
    public static Action? showNoTarget;
    /// <summary>The item shop, opened when an item with no stock is touched.</summary>
    public static Action<ItemType>? showItemDialog;
    public static Action<int>? refreshHandGrenadeNum;
    public static Action<int>? refreshLandmineNum;
    /// <summary>Whether the current heavy weapon's button can be pressed.</summary>
    public static Action<bool>? setWeaponButtonEnabled;
    /// <summary>A heavy zombie's floating health bar: the zombie, its health and its full health.</summary>
    public static Action<Zombie, float, float>? zombieHealth;
    /// <summary>The bar of a zombie that died or left play goes back to its pool.</summary>
    public static Action<Zombie>? zombieHealthGone;

    static GunnerHud()
    {
        EngineSystems.RegisterReset(reset);
    }

    public static void reset()
    {
        updateWaves = null;
        refreshWaveProgress = null;
        showHeadKill = null;
        flashScreenBlood = null;
        muzzleFlash = null;
        updateMagazine = null;
        showWaveEnd = null;
        showFinalWave = null;
        showWaveComing = null;
        showStageEnd = null;
        showNoAmmo = null;
        reloadView = null;
        showNoTarget = null;
        showItemDialog = null;
        refreshHandGrenadeNum = null;
        refreshLandmineNum = null;
        setWeaponButtonEnabled = null;
        zombieHealth = null;
        zombieHealthGone = null;
    }
}
