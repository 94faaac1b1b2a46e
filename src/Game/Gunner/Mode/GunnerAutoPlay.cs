using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// Developer hook for looking at a battlefield in play without a hand on the mouse: with QUARRION_GUNNER_AUTOPLAY
/// set to a number of seconds, the briefing's Play is pressed that long after the briefing has settled. The tutorial
/// stays out of such a run: its steps wait for a hand, and one left waiting would cover the battlefield.
/// </summary>
public sealed class GunnerAutoPlay : Behaviour
{
    public const string ENV_NAME = "QUARRION_GUNNER_AUTOPLAY";

    public float delay = -1f;

    protected override void Awake()
    {
        var text = Environment.GetEnvironmentVariable(ENV_NAME);
        if (string.IsNullOrEmpty(text)) return;
        if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds >= 0f)
        {
            delay = seconds;
            GameController.isAddTutorial = false;
        }
        else Debug.LogWarning(ENV_NAME + " is not a number of seconds: " + text);
    }

    protected override void Update()
    {
        if (delay < 0f || SceneContext.need<GameStateController>() is not { } ctrl || ctrl.stateMachine is not { } machine) return;
        if (!machine.isInState(GameStatePrepare.getInstance()) || SceneContext.need<UISwitcher>() is not { isUIChanging: false }) return;
        delay -= Time.deltaTime;
        if (delay >= 0f || SceneContext.need<UIPrepare>()?.uiGetter?.btPlay is not { } play) return;
        ctrl.onButtonClick(play);
        delay = -1f;
    }
}
