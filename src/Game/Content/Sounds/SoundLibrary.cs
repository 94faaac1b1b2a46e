using Quarrion.Core;

namespace Quarrion.Content.Sounds;

/// <summary>
/// Makes the game's clips on first use and keeps them, registers them under "Sounds/" + name, and builds a scene's
/// sound player with one source per sound as the table sets them up.
/// </summary>
public static class SoundLibrary
{
    public const string RESOURCE_FOLDER = "Sounds/";

    private static readonly AudioClip?[] s_clips = new AudioClip?[SoundTable.entries.Length];

    public static string pathOf(AudioType type) => RESOURCE_FOLDER + SoundTable.of(type).name;

    /// <summary>Every clip's resource path, in sound order: the list a clip preloader is given.</summary>
    public static string[] allPaths()
    {
        var paths = new string[SoundTable.entries.Length];
        for (var i = 0; i < paths.Length; i++) paths[i] = pathOf((AudioType)i);
        return paths;
    }

    public static void register()
    {
        foreach (var entry in SoundTable.entries)
        {
            var type = entry.type;
            Resources.Register(pathOf(type), () => getClip(type));
        }
    }

    /// <summary>The clip of a sound, made the first time it is asked for.</summary>
    public static AudioClip getClip(AudioType type)
    {
        var index = (int)type;
        if (s_clips[index] is { } made) return made;
        var clip = makeClip(SoundTable.entries[index]);
        s_clips[index] = clip;
        return clip;
    }

    /// <summary>Makes a fresh clip without keeping it, for measuring and exporting.</summary>
    public static AudioClip makeClip(SoundEntry entry)
    {
        var samples = makeSamples(entry);
        var clip = AudioClip.Create(entry.name, samples.Length, 1, Synth.SAMPLE_RATE);
        clip.SetData(samples, 0);
        return clip;
    }

    public static float[] makeSamples(SoundEntry entry)
    {
        var samples = entry.make();
        Synth.normalize(samples, entry.volume);
        return samples;
    }

    /// <summary>
    /// A sound player under <paramref name="parent"/> with all 48 sources filled in before it wakes, as a scene
    /// carries it.
    /// </summary>
    public static AudioController buildAudioController(Transform? parent = null)
    {
        var go = new GameObject("AudioController");
        go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent, false);
        var player = go.AddComponent<AudioController>();
        foreach (var entry in SoundTable.entries)
        {
            var holder = new GameObject(entry.name);
            holder.transform.SetParent(go.transform, false);
            var source = holder.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.loop = entry.loop;
            source.clip = getClip(entry.type);
            player.getAudio(entry.type) = source;
        }
        go.SetActive(true);
        return player;
    }
}
