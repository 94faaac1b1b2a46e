using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>
/// Developer hook for looking at a run without touching it: with QUARRION_HIGHWAY_AUTOPLAY set, Play is pressed
/// for the player once the briefing has opened, so a timed screenshot catches the drive with its display. The
/// tutorial stays out of such a run: its steps wait for a hand, and one left waiting would cover the road.
/// </summary>
public sealed class H_AutoPlayPreview : Behaviour
{
    public const string ENV_NAME = "QUARRION_HIGHWAY_AUTOPLAY";

    public bool isArmed;

    protected override void Awake()
    {
        isArmed = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ENV_NAME));
        if (isArmed) GameController.isAddTutorial = false;
    }

    protected override void Update()
    {
        if (!isArmed) return;
        if (SceneContext.need<UISwitcher>() is not { isUIChanging: false } switcher || SceneContext.need<UIPrepare>() is not { } prepare) return;
        if (switcher.getCurrentUI(true) != prepare || prepare.uiGetter?.btPlay is not { } play) return;
        isArmed = false;
        SceneContext.need<H_GameStateController>()?.onButtonClick(play);
    }
}
