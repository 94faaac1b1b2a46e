using System.Threading.Tasks;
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
        prepareAll();
    }

    // Samples being made on the thread pool, waiting for their clip to be asked for on the main thread.
    private static readonly Task<float[]>?[] s_making = new Task<float[]>?[SoundTable.entries.Length];

    /// <summary>The clip of a sound, made the first time it is asked for.</summary>
    public static AudioClip getClip(AudioType type)
    {
        var index = (int)type;
        if (s_clips[index] is { } made) return made;
        var entry = SoundTable.entries[index];
        var ahead = s_making[index];
        s_making[index] = null;
        var samples = (ahead is null ? null : samplesMadeAhead(ahead, entry)) ?? makeSamples(entry);
        var clip = clipOf(entry, samples);
        s_clips[index] = clip;
        return clip;
    }

    /// <summary>
    /// Starts synthesising every sound not made or being made yet on the thread pool, so a scene's sound player
    /// finds them made. The clips themselves are still made on the main thread when first asked for, in the order
    /// they are asked for.
    /// </summary>
    public static void prepareAll()
    {
        for (var i = 0; i < s_clips.Length; i++)
            if (s_clips[i] is null && s_making[i] is null) s_making[i] = makeSamplesAhead(SoundTable.entries[i]);
    }

    /// <summary>The samples of an entry, made on the thread pool. A recipe only fills its own buffer, so they are the same as made here.</summary>
    public static Task<float[]> makeSamplesAhead(SoundEntry entry) => Task.Run(() => makeSamples(entry));

    /// <summary>What <paramref name="task"/> made, waiting for it; null, and logged, when the recipe failed, so the caller makes it again where the failure shows.</summary>
    public static float[]? samplesMadeAhead(Task<float[]> task, SoundEntry entry)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Sound '{entry.name}' made ahead failed ({e.Message}); it is made again here.");
            return null;
        }
    }

    /// <summary>Makes a fresh clip without keeping it, for measuring and exporting.</summary>
    public static AudioClip makeClip(SoundEntry entry) => clipOf(entry, makeSamples(entry));

    private static AudioClip clipOf(SoundEntry entry, float[] samples)
    {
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
        prepareAll();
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
