namespace Quarrion.UI;

/// <summary>Plays a named clip to show and another to hide; the end comes when the clip stops or a clip event says so.</summary>
public class UIShowHideAnimtion : UIShowHideAnimBase
{
    public Animation? animationHolder;
    public string strShowAnim = "ui_show";
    public string strHideAnim = "ui_hide";

    private string _playing = "";

    public override void startShow() => start(strShowAnim, ShowHideAnimState.SHOWING);

    public override void startHide() => start(strHideAnim, ShowHideAnimState.HIDING);

    public void onAnimShowOver()
    {
        state = ShowHideAnimState.NULL;
        onShowAnimOver?.Invoke(this);
    }

    public void onAnimHideOver()
    {
        state = ShowHideAnimState.NULL;
        onHideAnimOver?.Invoke(this);
    }

    protected override void Update()
    {
        if (state == ShowHideAnimState.NULL) return;
        if (animationHolder != null && animationHolder.isPlaying)
        {
            // Clips run on game time; while the game is paused the switch moves them by real time so it still ends.
            if (Time.timeScale <= 0f && animationHolder[_playing] is { enabled: true } clipState) clipState.time += Time.unscaledDeltaTime;
            return;
        }
        if (state == ShowHideAnimState.SHOWING) onAnimShowOver();
        else onAnimHideOver();
    }

    private void start(string clipName, ShowHideAnimState playing)
    {
        if (animationHolder != null && animationHolder[clipName] is not null)
        {
            state = playing;
            _playing = clipName;
            animationHolder.Play(clipName);
            return;
        }
        state = ShowHideAnimState.NULL;
        if (playing == ShowHideAnimState.SHOWING) onShowAnimOver?.Invoke(this);
        else onHideAnimOver?.Invoke(this);
    }
}
