namespace Quarrion.UI;

/// <summary>Scales a plain texture that is no widget from the 800 x 480 design to the screen; the texture
/// follows a window resize from the scale it notes.</summary>
public sealed class GUITextureScaler : Behaviour
{
    protected override void Awake()
    {
        MyScreen.init();
        if (GetComponent<GUITexture>() is not { } tex) return;
        var s = MyScreen.screenScale;
        var r = tex.pixelInset;
        tex.pixelInset = new Rect(r.x * s.X, r.y * s.Y, r.width * s.X, r.height * s.Y);
        tex.noteLayout(s);
    }

    public Vector3 getCenterPos()
    {
        if (GetComponent<GUITexture>() is not { } tex) return transform.position;
        var inset = tex.pixelInset;
        var p = tex.transform.position;
        return new Vector3((inset.x + inset.width * 0.5f) / Screen.width + p.X, (inset.y + inset.height * 0.5f) / Screen.height + p.Y, transform.position.Z);
    }
}
