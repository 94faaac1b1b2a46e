using System.Globalization;
using Quarrion.UI;

namespace Quarrion.DevTools;

/// <summary>
/// A frame-rate counter in its object's text, averaged over half a second and coloured by how smooth it is. One
/// lives across scene loads; a second one, brought by a later scene, removes itself.
/// </summary>
public sealed class FPS : Behaviour
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;

    public static FPS? instance;

    private static readonly Color SLOW = new(1f, 0f, 0f, 1f);
    private static readonly Color FAIR = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly Color SMOOTH = new(0f, 1f, 0f, 1f);

    [NonCloned] private GUIText? _text;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            // The copy goes at the end of the frame; until then it must not count or complain.
            enabled = false;
            Destroy(gameObject);
            return;
        }
        instance = this;
        gameObject.name = nameof(FPS);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        _text = GetComponent<GUIText>();
        if (_text is null)
        {
            Debug.Log("UtilityFramesPerSecond needs a GUIText component!");
            enabled = false;
            return;
        }
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        // A paused frame has no time in it; counting it would make the average not a number.
        if (dt <= 0f || _text is null) return;
        timeleft -= dt;
        accum += Time.timeScale / dt;
        frames++;
        if (timeleft > 0f) return;
        var fps = accum / frames;
        _text.text = "FPS:" + string.Format(CultureInfo.InvariantCulture, "{0:F2}FPS", fps);
        _text.material ??= new Material((Shader?)null);
        _text.material.color = fps < 20f ? SLOW : fps < 30f ? FAIR : SMOOTH;
        timeleft = updateInterval;
        accum = 0f;
        frames = 0;
    }
}
