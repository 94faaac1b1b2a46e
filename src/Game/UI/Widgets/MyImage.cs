namespace Quarrion.UI;

/// <summary>A picture widget over a <see cref="GUITexture"/>; its inset is scaled to the screen when it is made
/// and again on a window resize.</summary>
public class MyImage : UIWidget
{
    public bool isInit;
    public float dx;
    public float dy;
    public float dWidth;
    public float dHeight;

    protected GUITexture? guiTexture => GetComponent<GUITexture>();

    protected override void Awake() => init();

    public override void init()
    {
        if (isInit) return;
        base.init();
        isInit = true;
        MyScreen.init();
        if (guiTexture is not { } tex) return;
        textureAdaptScale(tex);
        var r = tex.pixelInset;
        dx = r.x;
        dy = r.y;
        dWidth = r.width;
        dHeight = r.height;
    }

    public override Vector3 getCenterPos() => guiTexture is { } tex ? getGUITextureCenterPos(tex) : transform.position;

    public void setTexture(Texture? texture)
    {
        if (guiTexture is { } tex) tex.texture = texture;
    }

    /// <summary>
    /// The texture's own rect follows the screen as a 2D item; the image keeps its record of the rect at the new
    /// scale. (Multiplying the already scaled record by the scale again would grow the picture on every call.)
    /// </summary>
    public override void forceInit()
    {
        // A resize pass lays out every image at once and logs one line for all of them.
        if (!UIRelayout.isRelayingOut) Debug.Log("forceInit !!!!!!!!!!!!");
        base.forceInit();
    }

    protected override void relayout(Vector2 from, Vector2 to)
    {
        var r = rescaled(new Rect(dx, dy, dWidth, dHeight), from, to);
        dx = r.x;
        dy = r.y;
        dWidth = r.width;
        dHeight = r.height;
    }
}
