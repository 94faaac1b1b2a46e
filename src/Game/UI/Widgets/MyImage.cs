namespace Quarrion.UI;

/// <summary>A picture widget over a <see cref="GUITexture"/>; its inset is scaled to the screen once, when it is made.</summary>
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

    public override void forceInit()
    {
        Debug.Log("forceInit !!!!!!!!!!!!");
        MyScreen.forceInit();
        if (guiTexture is not { } tex) return;
        var s = MyScreen.screenScale;
        tex.pixelInset = new Rect(dx * s.X, dy * s.Y, dWidth * s.X, dHeight * s.Y);
    }
}
