namespace Quarrion.Gunner;

/// <summary>
/// A dissolve: while enabled, the skinned mesh draws with a masked shader and fades out over a second; disabling
/// puts the original material back, so a pooled body can be used again.
/// </summary>
public class GranuleHide : Behaviour
{
    public const string MASK_TEXTURE = "_MaskTex";

    public Shader? granuleShader;
    public Shader? originShader;
    [NonCloned] public Material? orginMat;
    public Texture? mainTexture;
    public Texture? granuleTexture;
    [NonCloned] public SkinnedMeshRenderer? render;
    [NonCloned] public Material? mat;

    protected override void Awake()
    {
        render = GetComponent<SkinnedMeshRenderer>();
        if (render == null || render.sharedMaterial is not { } shared) return;
        orginMat = shared;
        mainTexture = shared.mainTexture;
        originShader = shared.shader;
    }

    protected override void OnEnable() => setGranuleShader();

    protected override void OnDisable() => resetShader();

    public void setGranuleShader()
    {
        if (render == null) return;
        mat = render.material;
        if (mat == null) return;
        if (granuleShader != null) mat.shader = granuleShader;
        mat.mainTexture = mainTexture;
        mat.SetTexture(MASK_TEXTURE, granuleTexture);
        mat.SetFloat(CUTOFF, 1f - Math.Clamp(mat.color.a, 0f, 1f));
    }

    /// <summary>The dissolve shader cuts away the mask below "_Cutoff"; it follows the fading alpha.</summary>
    public const string CUTOFF = "_Cutoff";

    protected override void Update()
    {
        if (mat == null) return;
        var c = mat.color;
        if (c.a < 0f) return;
        mat.color = c with { a = c.a - Time.deltaTime };
        mat.SetFloat(CUTOFF, 1f - Math.Clamp(mat.color.a, 0f, 1f));
    }

    public void resetShader()
    {
        if (render == null || orginMat == null) return;
        if (mat != null) mat.color = orginMat.color;
        render.sharedMaterial = orginMat;
    }
}
