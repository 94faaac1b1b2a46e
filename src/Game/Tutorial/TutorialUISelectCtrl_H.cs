using Quarrion.UI;

namespace Quarrion.Tutorial;

/// <summary>
/// The driving tutorial's panel on which the player picks steering by buttons or by tilting. A choice is kept in the
/// live data (it reaches the save file with the next save), the panel plays its hide clip and the step is ended.
/// </summary>
public class TutorialUISelectCtrl_H : MonoInstance<TutorialUISelectCtrl_H>
{
    public TutorialController.ExternalEndTutorialEvent? endTutorial;
    public MyButton? btButtonCtrl;
    public MyButton? btTiltCtrl;
    public string animNameShow = "tutorial_ui_select_ctrl_show";
    public string animNameHide = "tutorial_ui_select_ctrl_hide";

    private bool _hasInit;

    protected override void Start() => initButtons();

    public void show()
    {
        UIHideOutSide.SetActiveRecursively(gameObject, true);
        initButtons();
        play(animNameShow);
    }

    /// <summary>Leaves the panel up; the step's teardown puts its holder away.</summary>
    public void hide()
    {
        play(animNameHide);
        endTutorial?.Invoke();
    }

    public void onButtonClick(MyButton bt)
    {
        if (bt == btButtonCtrl) GameData.isHighwayButtonCtrl = true;
        else if (bt == btTiltCtrl) GameData.isHighwayButtonCtrl = false;
        else return;
        hide();
    }

    private void initButtons()
    {
        if (_hasInit) return;
        _hasInit = true;
        foreach (var bt in new[] { btButtonCtrl, btTiltCtrl })
        {
            if (bt == null) continue;
            bt.init();
            bt.registerButtonClickEvent(onButtonClick);
        }
    }

    private void play(string clip) => GetComponent<Animation>()?.Play(clip);
}
