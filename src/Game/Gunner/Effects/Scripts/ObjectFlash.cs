namespace Quarrion.Gunner;

/// <summary>Tints a set of renderers towards a flash colour and back while hits keep coming.</summary>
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

    public virtual void startFlash() { }
}
