/*
 * Preloads the clips named in audioNames and gives each one found a child AudioSource that holds
 * it without playing on waking. In Start one instance claims the static instance field, sizes the
 * shared clip array once and starts loadAll, which fills the array. The statics outlast a scene,
 * so the static constructor registers a reset that returns them to their initial values.
 */
namespace Quarrion.Core;

/// <summary>
/// Loads a list of sound clips at start-up, one a frame so no frame stalls, and keeps them for the whole process.
/// The first one to start survives scene loads; later copies remove themselves.
/// </summary>
public class PreLoadAudio : Behaviour
{
    public string[] audioNames = [];

    public static AudioClip?[] audioClips = [];
    public static bool isInit;
    public static bool hasPreloadOver;
    public static PreLoadAudio? instance;

    static PreLoadAudio()
    {
        EngineSystems.RegisterReset(static () =>
        {
            audioClips = [];
            isInit = false;
            hasPreloadOver = false;
            instance = null;
        });
    }

    protected override void Start()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        if (!isInit)
        {
            audioClips = new AudioClip?[audioNames.Length];
            isInit = true;
        }
        if (!hasPreloadOver) StartCoroutine(loadAll());
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() => hasPreloadOver = true;

    private IEnumerator loadAll()
    {
        for (var i = 0; i < audioNames.Length; i++)
        {
            var clip = Resources.Load<AudioClip>(audioNames[i]);
            if (clip != null)
            {
                // A clip keeps the index of its name, so one that fails to load leaves null in its
                // slot. The bound matters because the array is sized only once, and a longer name
                // list must not write past its end.
                if (i < audioClips.Length) audioClips[i] = clip;
                Debug.Log("load new audio:" + clip.name + " at time:" + Time.realtimeSinceStartup);
                var holder = new GameObject(clip.name);
                holder.transform.SetParent(transform, false);
                var source = holder.AddComponent<AudioSource>();
                source.playOnAwake = false;
                source.clip = clip;
            }
            else
            {
                Debug.LogWarning("null audio:" + audioNames[i]);
            }
            yield return null;
        }
        yield return null;
    }
}
