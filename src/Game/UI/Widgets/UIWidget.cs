using Quarrion.Ads;

namespace Quarrion.UI;

/// <summary>
/// Base of every widget: the input gate all widgets consult, the hook through which clips drive a widget's values,
/// and the scaling of layouts authored at 800 x 480 to the real screen.
/// </summary>
public class UIWidget : Behaviour
{
    /// <summary>Every widget ignores input while this is set: the screen stack holds it through every switch.</summary>
    public static bool isAllIgnoreInput;

    public bool isIgnoreInput;
    public bool isExtraIgnoreInput;
    public bool isAniming;
    public int mWidth;
    public int mHeight;

    /// <summary>The design scale the widget's own pixel rects are laid out at; zero until it first scales one.</summary>
    public Vector2 layoutScale;

    /// <summary>
    /// A clip drove the widget at its last step. A clip that lets go by keying <see cref="isAniming"/> off does so in
    /// the same sample that writes its last values, after the widget stepped, so one more step applies them.
    /// </summary>
    private bool _wasAniming;

    public virtual bool ignoreInput() =>
        ImmersiveInterstitialPanelVessik.IsShowing || isAllIgnoreInput || isIgnoreInput || isExtraIgnoreInput;

    public virtual void onStartAnim() => isAniming = true;

    public virtual void onEndAnim()
    {
        isAniming = false;
        _wasAniming = false;
    }

    public virtual void updateAnim() { }

    public virtual void init()
    {
        mWidth = Screen.width;
        mHeight = Screen.height;
    }

    /// <summary>
    /// Lays the widget out again in a running scene: refreshes the design-scale metrics and moves the rects the
    /// widget keeps of its own to the current scale. A window resize calls it on every widget once its 2D items
    /// have followed (<see cref="UIRelayout"/>).
    /// </summary>
    public virtual void forceInit()
    {
        MyScreen.forceInit();
        mWidth = Screen.width;
        mHeight = Screen.height;
        var to = MyScreen.screenScale;
        if (layoutScale.X <= 0f || layoutScale.Y <= 0f || layoutScale == to) return;
        var from = layoutScale;
        layoutScale = to;
        relayout(from, to);
    }

    /// <summary>Moves the widget's own pixel rects from scale <paramref name="from"/> to <paramref name="to"/>; none in the base.</summary>
    protected virtual void relayout(Vector2 from, Vector2 to) { }

    /// <summary><paramref name="r"/> moved from one design scale to another, x and width by the width's change, y and height by the height's.</summary>
    protected static Rect rescaled(Rect r, Vector2 from, Vector2 to)
    {
        float kx = to.X / from.X, ky = to.Y / from.Y;
        return new Rect(r.x * kx, r.y * ky, r.width * kx, r.height * ky);
    }

    public virtual void postInit() { }

    public virtual void onHide() { }

    public virtual Vector3 getCenterPos() => transform.position;

    protected override void Update()
    {
        if (isAniming || _wasAniming) updateAnim();
        _wasAniming = isAniming;
    }

    /// <summary>The centre of the texture's rectangle in viewport units, with the item's z.</summary>
    public Vector3 getGUITextureCenterPos(GUITexture gui)
    {
        var inset = gui.pixelInset;
        var p = gui.transform.position;
        return new Vector3(
            (inset.x + inset.width * 0.5f) / Screen.width + p.X,
            (inset.y + inset.height * 0.5f) / Screen.height + p.Y,
            p.Z);
    }

    /// <summary>Scales an inset authored at 800 x 480 to the screen, x and width by the width ratio, y and height by the height ratio.</summary>
    public void textureAdaptScale(GUITexture guiTex)
    {
        MyScreen.init();
        var s = MyScreen.screenScale;
        var r = guiTex.pixelInset;
        guiTex.pixelInset = new Rect(r.x * s.X, r.y * s.Y, r.width * s.X, r.height * s.Y);
        guiTex.noteLayout(s);
        layoutScale = s;
    }
}
