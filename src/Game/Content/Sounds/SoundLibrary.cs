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
    }

    // Samples made ahead on other threads, waiting for their clip to be asked for on the main thread.
    private static readonly float[]?[] s_ready = new float[]?[SoundTable.entries.Length];

    /// <summary>The clip of a sound, made the first time it is asked for.</summary>
    public static AudioClip getClip(AudioType type)
    {
        var index = (int)type;
        if (s_clips[index] is { } made) return made;
        var entry = SoundTable.entries[index];
        var samples = s_ready[index] ?? makeSamples(entry);
        s_ready[index] = null;
        var clip = clipOf(entry, samples);
        s_clips[index] = clip;
        return clip;
    }

    /// <summary>
    /// Synthesises every sound not made yet, ahead of the clips being asked for; the clips themselves are still made
    /// on the main thread when first asked for, in the order they are asked for.
    /// </summary>
    public static void prepareAll()
    {
        var missing = new List<SoundEntry>();
        foreach (var entry in SoundTable.entries)
            if (s_clips[(int)entry.type] is null && s_ready[(int)entry.type] is null) missing.Add(entry);
        if (missing.Count < 2) return;
        var made = makeSamplesSideBySide(missing);
        for (var k = 0; k < missing.Count; k++) s_ready[(int)missing[k].type] = made[k];
    }

    /// <summary>
    /// The samples of each entry, made side by side on the thread pool. Each recipe only fills its own buffer, so they
    /// are the same as made one by one. An entry whose recipe failed is left null (and logged) for the caller to make
    /// again where its failure shows.
    /// </summary>
    public static float[]?[] makeSamplesSideBySide(IReadOnlyList<SoundEntry> entries)
    {
        var made = new float[]?[entries.Count];
        var failures = new Exception?[entries.Count];
        Parallel.For(0, entries.Count, k =>
        {
            try
            {
                made[k] = makeSamples(entries[k]);
            }
            catch (Exception e)
            {
                failures[k] = e;
            }
        });
        for (var k = 0; k < entries.Count; k++)
            if (failures[k] is { } e) Debug.LogWarning($"Sound '{entries[k].name}' made ahead failed ({e.Message}); it is made again when asked for.");
        return made;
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
