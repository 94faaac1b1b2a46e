namespace Quarrion.Gunner;

/// <summary>
/// Tints a set of renderers towards a flash colour and back while hits keep coming: the flash ends
/// <see cref="flashTime"/> after the last start, and a new start keeps the pulse's phase.
/// </summary>
public class ObjectFlash : Behaviour
{
    public Renderer?[] flashRenders = [];
    [NonCloned] public Material? flashMat;
    [NonCloned] public Material? sharedMat;
    public bool isFlashing;
    public float timeFlag;
    public float flashAllTime;
    public Color flashColor = new(1f, 0f, 0f, 1f);
    public Color orginColor;
    public float flashTime = 1f;
    public float flashRate = 0.5f;

    protected override void Start() => prepare();

    /// <summary>A hit can come before the first frame; the flash material is made on whichever comes first.</summary>
    private void prepare()
    {
        if (flashMat != null) return;
        if (flashRenders.Length == 0 || flashRenders[0] is not { sharedMaterial: { } shared }) return;
        sharedMat = shared;
        flashMat = new Material(shared) { name = shared.name + "_m_clone" };
        orginColor = flashMat.color;
    }

    public virtual void startFlash()
    {
        prepare();
        if (flashMat == null) return;
        if (!isFlashing) setMaterial(flashMat);
        timeFlag = 0f;
        isFlashing = true;
    }

    protected override void Update()
    {
        if (!isFlashing || flashMat == null) return;
        var dt = Time.deltaTime;
        timeFlag += dt;
        flashAllTime += dt;
        var k = flashRate - MathF.Abs(Mathf.Repeat(flashAllTime, 2f * flashRate) - flashRate);
        flashMat.color = Color.Lerp(orginColor, flashColor, Math.Clamp(k, 0f, 1f));
        if (timeFlag > flashTime)
        {
            isFlashing = false;
            onEndFlash();
        }
    }

    public void onEndFlash()
    {
        if (flashMat != null && sharedMat != null) flashMat.color = sharedMat.color;
        if (sharedMat != null) setMaterial(sharedMat);
        flashAllTime = 0f;
    }

    private void setMaterial(Material mat)
    {
        foreach (var r in flashRenders)
            if (r != null) r.sharedMaterial = mat;
    }
}
