using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>A short line of text in the middle of the screen for a given time: wave announcements and refusals.</summary>
public sealed class InfoHintController : MonoInstance<InfoHintController>
{
    public float timeFlag;
    public float hintTime = 2f;
    public MyText? mText;
    public GUIText? txt;
    public AnimationState? animState, animState2;
    public string animName = "ui_info_hint";
    public string animName2 = "ui_info_hint2";
    public float animLength = 2f;

    public void showTxt(string text, float hintTime) { }

    public void showWaveComing(int wave) { }

    public void showFinalWave() { }

    public void showWaveEnd() { }

    public void showStageEnd() { }

    public void showStageStart() { }

    public void playAnim(float time) { }

    public void playAnim2(float time) { }
}
