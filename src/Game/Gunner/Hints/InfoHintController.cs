using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// A short line of text in the middle of the screen for a given time: the wave announcements, the heavy weapons'
/// refusals and the victory bonus. Its clip is sped up or slowed down to span exactly the hint's time.
/// </summary>
public sealed class InfoHintController : MonoInstance<InfoHintController>, IGunnerHints
{
    public const string WAVE = "Wave ", FINAL_WAVE = "Final Wave", WAVE_CLEAR = "Wave Clear";
    public const string STAGE_START = "Stage Start", STAGE_END = "Stage End";
    public const float WAVE_HINT_TIME = 2f, STAGE_END_TIME = 1.5f, STAGE_START_TIME = 1f;
    public const string NO_AMMO = "No Ammo.", NO_TARGET = "No Available Target";
    public const float NO_AMMO_TIME = 2f, NO_TARGET_TIME = 1f;

    public float timeFlag;
    public float hintTime = 2f;
    public MyText? mText;
    public GUIText? txt;
    public AnimationState? animState, animState2;
    public string animName = "ui_info_hint";
    public string animName2 = "ui_info_hint2";
    public float animLength = 2f;

    private Animation? clips => GetComponent<Animation>();

    protected override void Start()
    {
        mText?.setAlpha(0f);
        var anim = clips;
        if (anim == null) return;
        animState = anim[animName];
        animState2 = anim[animName2];
    }

    protected override void Update()
    {
        timeFlag += Time.deltaTime;
        if (timeFlag <= hintTime) return;
        enabled = false;
        if (txt != null) txt.enabled = false;
    }

    public void showTxt(string text, float hintTime)
    {
        begin(text, hintTime);
        playAnim2(hintTime);
    }

    public void showWaveComing(int wave) => announce(WAVE + wave, WAVE_HINT_TIME);

    public void showFinalWave() => announce(FINAL_WAVE, WAVE_HINT_TIME);

    public void showWaveEnd() => announce(WAVE_CLEAR, WAVE_HINT_TIME);

    public void showStageEnd() => announce(STAGE_END, STAGE_END_TIME);

    public void showStageStart() => announce(STAGE_START, STAGE_START_TIME);

    public void showNoAmmo() => showTxt(NO_AMMO, NO_AMMO_TIME);

    public void showNoTarget() => showTxt(NO_TARGET, NO_TARGET_TIME);

    /// <summary>The waves and the weapons announce through the scene's context.</summary>
    protected override void joinScene(SceneContext scene) => scene.add<IGunnerHints>(this);

    private void announce(string text, float time)
    {
        begin(text, time);
        playAnim(time);
    }

    /// <summary>A new hint replaces the one showing, its clock starting again.</summary>
    private void begin(string text, float time)
    {
        hintTime = time;
        enabled = true;
        timeFlag = 0f;
        if (txt == null) return;
        txt.enabled = true;
        txt.text = text;
    }

    public void playAnim(float time)
    {
        animState ??= clips?[animName];
        if (!restart(animState, time)) return;
        clips?.Play();
    }

    public void playAnim2(float time)
    {
        animState2 ??= clips?[animName2];
        if (!restart(animState2, time)) return;
        clips?.Play(animName2);
    }

    private bool restart(AnimationState? state, float time)
    {
        if (state == null) return false;
        state.speed = time > 0f ? animLength / time : 1f;
        state.time = 0f;
        return true;
    }
}
