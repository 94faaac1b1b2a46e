/*
 * Starting a show or hide sets the opening colour, the phase and a zeroed clock; Update then
 * blends the colour by elapsed time and reports the end once. The clock uses switchDeltaTime, so
 * the fade also finishes while the game is paused.
 */
namespace Quarrion.UI;

/// <summary>Fades a full-screen texture in (hide) or out (show); the colour is drawn doubled, so the cover colour is opaque.</summary>
public class UIShowHideAnimCurtain : UIShowHideAnimBase
{
    public GUITexture? curtain;
    public Color allCoverColor = new(1f, 1f, 1f, 0.5f);
    public Color allTransparentColor = new(1f, 1f, 1f, 0f);
    public float animTime = 1f;

    public override void startShow()
    {
        if (curtain is not null)
        {
            curtain.color = allCoverColor;
            curtain.enabled = true;
        }
        state = ShowHideAnimState.SHOWING;
        timeFlag = 0f;
    }

    public override void startHide()
    {
        if (curtain is not null)
        {
            curtain.color = allTransparentColor;
            curtain.enabled = true;
        }
        state = ShowHideAnimState.HIDING;
        timeFlag = 0f;
    }

    protected override void Update()
    {
        if (state == ShowHideAnimState.NULL) return;
        timeFlag += switchDeltaTime;
        // A zero animTime goes straight to the final colour instead of dividing by zero. At 0.25
        // of a 1 second show, the default alpha is 0.375.
        var p = animTime > 0f ? Mathf.Clamp01(timeFlag / animTime) : 1f;
        var showing = state == ShowHideAnimState.SHOWING;
        if (curtain is not null)
            curtain.color = showing ? Color.Lerp(allCoverColor, allTransparentColor, p) : Color.Lerp(allTransparentColor, allCoverColor, p);
        if (timeFlag <= animTime) return;
        // Reset before the event, because handlers ask isAnimating to learn whether the switch is
        // finished.
        state = ShowHideAnimState.NULL;
        if (showing)
        {
            onShowAnimOver?.Invoke(this);
            if (curtain is not null) curtain.enabled = false;
        }
        else
        {
            // The texture stays enabled after a hide, keeping the screen covered until a show
            // fades it out.
            onHideAnimOver?.Invoke(this);
        }
    }
}
