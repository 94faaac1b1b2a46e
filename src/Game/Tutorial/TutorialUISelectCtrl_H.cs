using Quarrion.UI;

namespace Quarrion.Tutorial;

/// <summary>The driving tutorial's panel on which the player picks steering by buttons or by tilting.</summary>
public class TutorialUISelectCtrl_H : MonoInstance<TutorialUISelectCtrl_H>
{
    public TutorialController.ExternalEndTutorialEvent? endTutorial;
    public MyButton? btButtonCtrl;
    public MyButton? btTiltCtrl;
    public string animNameShow = "tutorial_ui_select_ctrl_show";
    public string animNameHide = "tutorial_ui_select_ctrl_hide";

    public void show()
    {
    }

    public void hide()
    {
    }

    public void onButtonClick(MyButton bt)
    {
    }
}
