namespace Quarrion.UI;

/// <summary>A text widget over a <see cref="GUIText"/>; colour changes go through a material of its own so no other text changes.</summary>
public class MyText : UIWidget
{
    /// <summary>The colour a clip animates; applied every frame while the clip runs.</summary>
    public Color color = new(1f, 1f, 1f, 1f);
    public bool isInitMat;

    protected GUIText? guiText => GetComponent<GUIText>();

    public string text
    {
        get => guiText?.text ?? "";
        set
        {
            if (guiText is { } t) t.text = value;
        }
    }

    public void initMat()
    {
        if (isInitMat || guiText is not { } t) return;
        isInitMat = true;
        t.material = t.material is { } shared ? new Material(shared) : new Material(Shader.Find("Unlit")) { color = Color.white };
    }

    public void setColor(Color c)
    {
        initMat();
        if (guiText?.material is { } m) m.color = c;
    }

    public void setAlpha(float alpha)
    {
        initMat();
        if (guiText?.material is not { } m) return;
        var c = m.color;
        c.a = alpha;
        m.color = c;
    }

    public override void updateAnim() => setColor(color);
}
