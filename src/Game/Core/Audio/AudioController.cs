/*
 * Plays, stops, pauses and sets the volume of the game's sounds through one AudioSource per
 * AudioType. A request enters through play or stop, finds its source with getAudio, and play then
 * weighs it against the switches and volumes in GameData. play also enters a looping source in the
 * music or the sound list, and the turnOn, turnOff and update methods work on those lists alone.
 * Apart from the lists, fixed slots hold the sources that pauseSounds and resumeSounds act on,
 * with a flag per slot. The slots copy references, so initAudioList has to run after the source
 * fields are filled.
 */
namespace Quarrion.Core;

/// <summary>
/// The one player of the game's sounds: one source per sound, set up by the scene. It applies the music and sound
/// switches and volumes, and keeps the looping sources that were played so the settings can silence, restart and
/// turn them up or down while they run.
/// </summary>
public class AudioController : MonoInstance<AudioController>
{
    /// <summary>
    /// Length of both pause arrays and the bound of the loops over them. initAudioList must fill as
    /// many slots, so raising this to 5 needs a fifth assignment there.
    /// </summary>
    public const int WILL_PAUSE_AUDIO_COUNT = 4;

    public AudioSource? audioMenu;
    public AudioSource? audioGunner;
    public AudioSource? audioHighway;
    public AudioSource? audioGameOver;
    public AudioSource? audioButtonPress;
    public AudioSource? audioGunFire;
    public AudioSource? audioReload;
    public AudioSource? audioZombieHit;
    public AudioSource? audioZombieDie;
    public AudioSource? audioZombieDieDown;
    public AudioSource? audioZombieCatchCar;
    public AudioSource? audioZombieJump;
    public AudioSource? audioZombieThrow;
    public AudioSource? audioZombieCollideFly;
    public AudioSource? audioCarLaunch;
    public AudioSource? audioCarEngine;
    public AudioSource? audioCarCollision;
    public AudioSource? audioCarCrash;
    public AudioSource? audioCarRub;
    public AudioSource? audioSpeedUp;
    public AudioSource? audioCarBrake;
    public AudioSource? audioExplode;
    public AudioSource? audioExplodeLittle;
    public AudioSource? audioRocketFire;
    public AudioSource? audioFlameFire;
    public AudioSource? audioElectricity;
    public AudioSource? audioLaser;
    public AudioSource? audioShockwave;
    public AudioSource? audioGetItem;
    public AudioSource? audioGetMoney;
    public AudioSource? audioHealthBag;
    public AudioSource? audioGetStar;
    public AudioSource? audioNumUp;
    public AudioSource? audioRotateTable;
    public AudioSource? audioClaimBonus;
    public AudioSource? audioUpgrade;
    public AudioSource? audioSwitchCar;
    public AudioSource? audioSwitchWeapon;
    public AudioSource? audioShootLand;
    public AudioSource? audioShootOilbox;
    public AudioSource? audioShootBox;
    public AudioSource? audioBoxSmash;
    public AudioSource? audioIronGate;
    public AudioSource? audioGamePauseResume;
    public AudioSource? audioZombieWaveComing;
    public AudioSource? audioSetLandmine;
    public AudioSource? audioGunRocketSwitch;
    public AudioSource? audioZombieBossStep;

    /// <summary>
    /// A source stays here while music is switched off, because turnOnMusic looks nowhere else for
    /// what to restart; stop and reset take it out. The sound list below follows the same rule.
    /// </summary>
    public readonly List<AudioSource> currentLoopAudioList_Music = new();
    public readonly List<AudioSource> currentLoopAudioList_Sound = new();
    public readonly AudioSource?[] willPauseAudioList = new AudioSource?[WILL_PAUSE_AUDIO_COUNT];
    /// <summary>
    /// Index i belongs to slot i of willPauseAudioList. pauseSounds writes the flags, and
    /// isAudioPause and resumeSounds read them as the record of what was in use.
    /// </summary>
    public readonly bool[] isAudioPlayingList = new bool[WILL_PAUSE_AUDIO_COUNT];

    protected override void Awake()
    {
        base.Awake();
        initAudioList();
    }

    /// <summary>
    /// Copies the references as they are now, so a source put in one of these fields later is not
    /// paused until this runs again. The flags are cleared with it, since old ones would describe
    /// the previous sources.
    /// </summary>
    public void initAudioList()
    {
        willPauseAudioList[0] = audioCarEngine;
        willPauseAudioList[1] = audioSpeedUp;
        willPauseAudioList[2] = audioFlameFire;
        willPauseAudioList[3] = audioLaser;
        Array.Clear(isAudioPlayingList);
    }

    /// <summary>The source field of a sound, for the scene to fill and for lookups.</summary>
    public ref AudioSource? getAudio(AudioType type)
    {
        // The result is a reference to the field itself, so an assignment to getAudio(type) fills
        // that field. A value without a case throws, which is why play and stop ask isKnown first.
        switch (type)
        {
            case AudioType.MENU: return ref audioMenu;
            case AudioType.GUNNER: return ref audioGunner;
            case AudioType.HIGH_WAY: return ref audioHighway;
            case AudioType.GAMEOVER: return ref audioGameOver;
            case AudioType.BUTTON_PRESS: return ref audioButtonPress;
            case AudioType.GUN_FIRE: return ref audioGunFire;
            case AudioType.RELOAD: return ref audioReload;
            case AudioType.ZOMBIE_HIT: return ref audioZombieHit;
            case AudioType.ZOMBIE_DIE_SMASH: return ref audioZombieDie;
            case AudioType.ZOMBIE_DIE_DOWN: return ref audioZombieDieDown;
            case AudioType.ZOMBIE_CATCH_CAR: return ref audioZombieCatchCar;
            case AudioType.ZOMBIE_JUMP: return ref audioZombieJump;
            case AudioType.ZOMBIE_THROW: return ref audioZombieThrow;
            case AudioType.ZOMBIE_COLLIDE_FLY: return ref audioZombieCollideFly;
            case AudioType.CAR_LAUNCH: return ref audioCarLaunch;
            case AudioType.CAR_ENGINE: return ref audioCarEngine;
            case AudioType.CAR_COLLISION: return ref audioCarCollision;
            case AudioType.CAR_CRASH: return ref audioCarCrash;
            case AudioType.CAR_RUB: return ref audioCarRub;
            case AudioType.CAR_SPEED_UP: return ref audioSpeedUp;
            case AudioType.CAR_BRAKE: return ref audioCarBrake;
            case AudioType.EXPLODE: return ref audioExplode;
            case AudioType.EXPLODE_LITTLE: return ref audioExplodeLittle;
            case AudioType.ROCKED_FIRE: return ref audioRocketFire;
            case AudioType.FLAME_FIRE: return ref audioFlameFire;
            case AudioType.ELECTRICITY: return ref audioElectricity;
            case AudioType.LASER: return ref audioLaser;
            case AudioType.SHOCK_WAVE: return ref audioShockwave;
            case AudioType.GET_ITEM: return ref audioGetItem;
            case AudioType.GET_MONEY: return ref audioGetMoney;
            case AudioType.HEALTH_BAG: return ref audioHealthBag;
            case AudioType.GET_STAR: return ref audioGetStar;
            case AudioType.NUM_UP: return ref audioNumUp;
            case AudioType.ROTATE_TABLE: return ref audioRotateTable;
            case AudioType.CLAIM_BONUS: return ref audioClaimBonus;
            case AudioType.UPGRADE: return ref audioUpgrade;
            case AudioType.SWITCH_CAR: return ref audioSwitchCar;
            case AudioType.SWITCH_WEAPON: return ref audioSwitchWeapon;
            case AudioType.SHOOT_LAND: return ref audioShootLand;
            case AudioType.SHOOT_OILBOX: return ref audioShootOilbox;
            case AudioType.SHOOT_BOX: return ref audioShootBox;
            case AudioType.BOX_SMASH: return ref audioBoxSmash;
            case AudioType.IRON_GATE: return ref audioIronGate;
            case AudioType.GAME_PAUSE_RESUME: return ref audioGamePauseResume;
            case AudioType.ZOMBIE_WAVE_COMING: return ref audioZombieWaveComing;
            case AudioType.SET_LANDMINE: return ref audioSetLandmine;
            case AudioType.GUN_ROCKET_SWITCH: return ref audioGunRocketSwitch;
            case AudioType.ZOMBIE_BOSS_STEP: return ref audioZombieBossStep;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such sound.");
        }
    }

    /// <summary>
    /// Tests a range, so it depends on the order of AudioType: a sound placed between MENU and
    /// GAMEOVER would take the music switch, volume and list.
    /// </summary>
    public static bool isMusic(AudioType type) => type is >= AudioType.MENU and <= AudioType.GAMEOVER;

    /// <summary>Continuous sounds that a call while they play must not cut off.</summary>
    public static bool isNotRestarted(AudioType type) => type is AudioType.MENU or AudioType.GUNNER or AudioType.HIGH_WAY
        or AudioType.GAMEOVER or AudioType.CAR_ENGINE or AudioType.FLAME_FIRE or AudioType.LASER or AudioType.ROTATE_TABLE;

    /// <summary>
    /// Also a range test: a type added after ZOMBIE_BOSS_STEP is ignored by play and stop until
    /// this bound moves, and it needs a case in getAudio too.
    /// </summary>
    private static bool isKnown(AudioType type) => type is >= AudioType.MENU and <= AudioType.ZOMBIE_BOSS_STEP;

    public void play(AudioType type)
    {
        if (!isKnown(type)) return;
        // The whole pattern is tested before the &&, so at LOW quality both GUNNER and HIGH_WAY
        // are skipped. Returning this early also means the call does not list them for
        // turnOnMusic.
        if (type is AudioType.GUNNER or AudioType.HIGH_WAY && GameQuality.qualityLevel == QualityLevel.LOW) return;
        var audio = getAudio(type);
        if (audio == null) return;
        // Without this, a repeated request would start an engine or a music track over from its
        // beginning. Other sounds do start over, since each has a single source.
        if (isNotRestarted(type) && audio.isPlaying) return;
        var music = isMusic(type);
        // A loop joins its list even while its category is off, so switching the category on starts it.
        if (audio.loop) addToLooplist(audio, music);
        if (!(music ? GameData.isMusicOn : GameData.isSoundOn)) return;
        // The settings run from 0 to 100 and a source takes 0 to 1: 50 gives 0.5, while 130 would
        // give 1.3 and is held at 1. Setting it on each play lets a sound that does not loop pick
        // up a changed volume the next time it is played.
        audio.volume = Math.Clamp((music ? GameData.musicVolum : GameData.soundVolum) / 100f, 0f, 1f);
        audio.Play();
    }

    public void stop(AudioType type)
    {
        if (!isKnown(type)) return;
        var audio = getAudio(type);
        if (audio == null) return;
        // Only the types listed here are stopped; for any other known type the call changes
        // nothing.
        switch (type)
        {
            case AudioType.MENU:
            case AudioType.GAMEOVER:
                audio.Stop();
                removeFromLoopList(audio, true);
                break;
            case AudioType.CAR_ENGINE:
            case AudioType.FLAME_FIRE:
            case AudioType.LASER:
            case AudioType.NUM_UP:
            case AudioType.ROTATE_TABLE:
                // Leaving the loop list too: a sound the game stopped must stay stopped when sound is switched
                // back on in the settings; the next play puts it back.
                audio.Stop();
                removeFromLoopList(audio, false);
                break;
        }
    }

    /// <summary>
    /// Takes a fraction from 0 to 1, unlike GameData.musicVolum, which play divides by 100; passing
    /// 50 here would give full volume. It reaches listed loops only and does not save the setting.
    /// </summary>
    public void updateMusicVolume(float v) => setVolume(currentLoopAudioList_Music, v);

    public void updateSoundVolume(float v) => setVolume(currentLoopAudioList_Sound, v);

    private static void setVolume(List<AudioSource> list, float v)
    {
        foreach (var audio in list)
            if (audio != null) audio.volume = Math.Clamp(v, 0f, 1f);
    }

    /// <summary>
    /// Stops the tracks but leaves them listed for turnOnMusic, which then starts them from the
    /// beginning. The switch is not written here: play goes by GameData.isMusicOn, so the caller
    /// has to change that as well.
    /// </summary>
    public void turnOffMusic()
    {
        foreach (var audio in currentLoopAudioList_Music)
            if (audio != null) audio.Stop();
    }

    public void turnOnMusic()
    {
        foreach (var audio in currentLoopAudioList_Music)
            if (audio != null && !audio.isPlaying) audio.Play();
    }

    /// <summary>Sounds held by <see cref="pauseSounds"/> are left to <see cref="resumeSounds"/>.</summary>
    public void turnOffSound()
    {
        // Stop would lose the position a held source was paused at, and resumeSounds needs it to
        // carry on from there.
        foreach (var audio in currentLoopAudioList_Sound)
            if (audio != null && !isAudioPause(audio)) audio.Stop();
    }

    public void turnOnSound()
    {
        // Starting a held source here would make it heard before resumeSounds is called.
        foreach (var audio in currentLoopAudioList_Sound)
            if (audio != null && !isAudioPause(audio) && !audio.isPlaying) audio.Play();
    }

    /// <summary>
    /// Goes by the flags from pauseSounds, not by the state of the source itself. A source outside
    /// the pause slots gives false.
    /// </summary>
    public bool isAudioPause(AudioSource audio)
    {
        for (var i = 0; i < WILL_PAUSE_AUDIO_COUNT; i++)
            if (ReferenceEquals(willPauseAudioList[i], audio) && isAudioPlayingList[i]) return true;
        return false;
    }

    public void pauseSounds()
    {
        for (var i = 0; i < WILL_PAUSE_AUDIO_COUNT; i++)
        {
            var audio = willPauseAudioList[i];
            // The time test catches a source that is already paused: one held at 1.2 seconds is
            // not playing, yet a second pauseSounds call still flags it, so resumeSounds can find
            // it.
            isAudioPlayingList[i] = audio != null && (audio.isPlaying || audio.time > 0.01f);
        }
        // A flag is set only where the slot was not null, which is what allows the ! here.
        for (var i = 0; i < WILL_PAUSE_AUDIO_COUNT; i++)
            if (isAudioPlayingList[i]) willPauseAudioList[i]!.Pause();
    }

    /// <summary>Paused sounds carry on where they stood; with sound off only the loops stay held.</summary>
    public void resumeSounds()
    {
        var soundOn = GameData.isSoundOn;
        for (var i = 0; i < WILL_PAUSE_AUDIO_COUNT; i++)
        {
            var audio = willPauseAudioList[i];
            // A slot that was idle at the pause is skipped, so resuming does not start a sound
            // that was not in use.
            if (!isAudioPlayingList[i] || audio == null) continue;
            if (soundOn)
            {
                audio.UnPause();
                // UnPause has no effect on a source that was stopped in the meantime, so that one
                // is started from its beginning.
                if (!audio.isPlaying) audio.Play();
            }
            else if (!audio.loop) audio.Stop();
        }
    }

    /// <summary>
    /// Forgets the loops without stopping them. Until play lists a source again, the volume and
    /// switch methods no longer reach it.
    /// </summary>
    public void reset()
    {
        currentLoopAudioList_Music.Clear();
        currentLoopAudioList_Sound.Clear();
    }

    public void stopAll()
    {
        if (audioMenu != null) audioMenu.Stop();
        if (audioGameOver != null) audioGameOver.Stop();
        if (audioGunFire != null) audioGunFire.Stop();
        if (audioCarRub != null) audioCarRub.Stop();
        reset();
    }

    /// <summary>
    /// The Contains test keeps a source listed once. Remove takes out a single entry, so a
    /// duplicate would survive stop and be started again by turnOnSound or turnOnMusic.
    /// </summary>
    public void addToLooplist(AudioSource audio, bool isMusic)
    {
        var list = isMusic ? currentLoopAudioList_Music : currentLoopAudioList_Sound;
        if (!list.Contains(audio)) list.Add(audio);
    }

    /// <summary>
    /// The flag must match the one used when adding. Removing a source that is not listed, such as
    /// one that does not loop, does nothing.
    /// </summary>
    public void removeFromLoopList(AudioSource audio, bool isMusic) =>
        (isMusic ? currentLoopAudioList_Music : currentLoopAudioList_Sound).Remove(audio);
}
