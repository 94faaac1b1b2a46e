namespace Quarrion.Highway;

/// <summary>
/// The driving scene's fog and ambient light. The render settings are engine-wide, so they are put back as they
/// were when the scene goes, or the next scene would inherit the road's haze.
/// </summary>
public class H_SceneLook : Behaviour
{
    public Color ambientLight = new(0.45f, 0.5f, 0.6f, 1f);
    public Color fogColor = new(0.72f, 0.66f, 0.58f, 1f);
    public float fogStartDistance = 80f;
    public float fogEndDistance = 260f;

    private Color _ambient;
    private bool _fog;
    private Color _fogColor;
    private float _fogStart;
    private float _fogEnd;

    protected override void Awake()
    {
        _ambient = RenderSettings.ambientLight;
        _fog = RenderSettings.fog;
        _fogColor = RenderSettings.fogColor;
        _fogStart = RenderSettings.fogStartDistance;
        _fogEnd = RenderSettings.fogEndDistance;
        RenderSettings.ambientLight = ambientLight;
        RenderSettings.fog = true;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogStartDistance = fogStartDistance;
        RenderSettings.fogEndDistance = fogEndDistance;
    }

    protected override void OnDestroy()
    {
        RenderSettings.ambientLight = _ambient;
        RenderSettings.fog = _fog;
        RenderSettings.fogColor = _fogColor;
        RenderSettings.fogStartDistance = _fogStart;
        RenderSettings.fogEndDistance = _fogEnd;
    }
}
