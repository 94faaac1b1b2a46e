/*
 * Pairs each sound's identifier with the data for its clip, so the level, looping and generator of
 * a sound are set in one row. The array is built once, when the type is initialised, and callers
 * then share it. A lookup goes through the identifier's numeric value straight to an array
 * position, with no search by name or key. The order of the rows is therefore part of the contract
 * between this table and the AudioType enum: a change to one needs the same change in the other.
 */
using Quarrion.Core;

namespace Quarrion.Content.Sounds;

/// <summary>
/// Every game sound in one place, in <see cref="AudioType"/> order: clip name, level (the peak the clip is made at;
/// the player's volume settings scale it further) and whether its source loops.
/// </summary>
public static class SoundTable
{
    /// <summary>
    /// Position decides which row is found: MENU stands at index 0, GUN_FIRE at 5 and
    /// ZOMBIE_BOSS_STEP at 47. The AudioType in a row is not compared during lookup, so a row
    /// inserted in the middle without a matching enum value shifts every later sound by one and
    /// raises no error here. Levels run from 0.5 to 0.95, which keeps each peak below full scale.
    /// The looping rows are the four music tracks and the sustained effects, such as the engine,
    /// flame and laser. The array reference is readonly, but its elements can still be replaced.
    /// </summary>
    public static readonly SoundEntry[] entries =
    [
        new(AudioType.MENU, "menu", 0.7f, true, MusicLoops.menu),
        new(AudioType.GUNNER, "gunner", 0.7f, true, MusicLoops.gunner),
        new(AudioType.HIGH_WAY, "highway", 0.7f, true, MusicLoops.highway),
        new(AudioType.GAMEOVER, "gameover", 0.7f, true, MusicLoops.gameOver),
        new(AudioType.BUTTON_PRESS, "button_press", 0.6f, false, EffectSounds.buttonPress),
        new(AudioType.GUN_FIRE, "gun_fire", 0.8f, false, EffectSounds.gunFire),
        new(AudioType.RELOAD, "reload", 0.7f, false, EffectSounds.reload),
        new(AudioType.ZOMBIE_HIT, "zombie_hit", 0.75f, false, EffectSounds.zombieHit),
        new(AudioType.ZOMBIE_DIE_SMASH, "zombie_die_smash", 0.85f, false, EffectSounds.zombieDieSmash),
        new(AudioType.ZOMBIE_DIE_DOWN, "zombie_die_down", 0.85f, false, EffectSounds.zombieDieDown),
        new(AudioType.ZOMBIE_CATCH_CAR, "zombie_catch_car", 0.8f, false, EffectSounds.zombieCatchCar),
        new(AudioType.ZOMBIE_JUMP, "zombie_jump", 0.75f, false, EffectSounds.zombieJump),
        new(AudioType.ZOMBIE_THROW, "zombie_throw", 0.75f, false, EffectSounds.zombieThrow),
        new(AudioType.ZOMBIE_COLLIDE_FLY, "zombie_collide_fly", 0.85f, false, EffectSounds.zombieCollideFly),
        new(AudioType.CAR_LAUNCH, "car_launch", 0.8f, false, EffectSounds.carLaunch),
        new(AudioType.CAR_ENGINE, "car_engine", 0.6f, true, EffectSounds.carEngine),
        new(AudioType.CAR_COLLISION, "car_collision", 0.9f, false, EffectSounds.carCollision),
        new(AudioType.CAR_CRASH, "car_crash", 0.95f, false, EffectSounds.carCrash),
        new(AudioType.CAR_RUB, "car_rub", 0.65f, false, EffectSounds.carRub),
        new(AudioType.CAR_SPEED_UP, "car_speed_up", 0.8f, false, EffectSounds.carSpeedUp),
        new(AudioType.CAR_BRAKE, "car_brake", 0.7f, false, EffectSounds.carBrake),
        new(AudioType.EXPLODE, "explode", 0.95f, false, EffectSounds.explode),
        new(AudioType.EXPLODE_LITTLE, "explode_little", 0.85f, false, EffectSounds.explodeLittle),
        new(AudioType.ROCKED_FIRE, "rocket_fire", 0.85f, false, EffectSounds.rocketFire),
        new(AudioType.FLAME_FIRE, "flame_fire", 0.7f, true, EffectSounds.flameFire),
        new(AudioType.ELECTRICITY, "electricity", 0.75f, false, EffectSounds.electricity),
        new(AudioType.LASER, "laser", 0.6f, true, EffectSounds.laser),
        new(AudioType.SHOCK_WAVE, "shock_wave", 0.9f, false, EffectSounds.shockWave),
        new(AudioType.GET_ITEM, "get_item", 0.6f, false, EffectSounds.getItem),
        new(AudioType.GET_MONEY, "get_money", 0.6f, false, EffectSounds.getMoney),
        new(AudioType.HEALTH_BAG, "health_bag", 0.6f, false, EffectSounds.healthBag),
        new(AudioType.GET_STAR, "get_star", 0.65f, false, EffectSounds.getStar),
        new(AudioType.NUM_UP, "num_up", 0.5f, true, EffectSounds.numUp),
        new(AudioType.ROTATE_TABLE, "rotate_table", 0.6f, true, EffectSounds.rotateTable),
        new(AudioType.CLAIM_BONUS, "claim_bonus", 0.65f, false, EffectSounds.claimBonus),
        new(AudioType.UPGRADE, "upgrade", 0.65f, false, EffectSounds.upgrade),
        new(AudioType.SWITCH_CAR, "switch_car", 0.7f, false, EffectSounds.switchCar),
        new(AudioType.SWITCH_WEAPON, "switch_weapon", 0.7f, false, EffectSounds.switchWeapon),
        new(AudioType.SHOOT_LAND, "shoot_land", 0.6f, false, EffectSounds.shootLand),
        new(AudioType.SHOOT_OILBOX, "shoot_oilbox", 0.65f, false, EffectSounds.shootOilbox),
        new(AudioType.SHOOT_BOX, "shoot_box", 0.65f, false, EffectSounds.shootBox),
        new(AudioType.BOX_SMASH, "box_smash", 0.8f, false, EffectSounds.boxSmash),
        new(AudioType.IRON_GATE, "iron_gate", 0.85f, false, EffectSounds.ironGate),
        new(AudioType.GAME_PAUSE_RESUME, "game_pause_resume", 0.55f, false, EffectSounds.gamePauseResume),
        new(AudioType.ZOMBIE_WAVE_COMING, "zombie_wave_coming", 0.85f, false, EffectSounds.zombieWaveComing),
        new(AudioType.SET_LANDMINE, "set_landmine", 0.65f, false, EffectSounds.setLandmine),
        new(AudioType.GUN_ROCKET_SWITCH, "gun_rocket_switch", 0.7f, false, EffectSounds.gunRocketSwitch),
        new(AudioType.ZOMBIE_BOSS_STEP, "zombie_boss_step", 0.9f, false, EffectSounds.zombieBossStep),
    ];

    /// <summary>
    /// Casts the enum value to an index, so a value of 5 returns the "gun_fire" row in constant
    /// time. The value must lie from 0 to entries.Length - 1; one outside that range, such as an
    /// enum member added without a row, throws IndexOutOfRangeException.
    /// </summary>
    public static SoundEntry of(AudioType type) => entries[(int)type];
}
