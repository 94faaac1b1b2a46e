/*
 * Holds the widgets of UISetting, where the controls for one scene sit beside the shared ones.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UISettingGetter : Behaviour
{
    public MyButton? btExit;
    public MyButton? btSound;
    public MyButton? btMusic;
    public MyButton? btResetData;
    public MyButton? btCtrlGravity;
    public MyButton? btCtrlButton;
    public MySlider? sliderMusic;
    public MySlider? sliderSound;
    public MySlider? silderSensitivity;
    public GameObject? ojHighwayCtrl;
    /// <summary>
    /// Each texture list has the selected look at 0 and the unselected at 1.
    /// </summary>
    public Texture?[] texSelectedList = new Texture?[2];
    public Texture?[] texGravityCtrlList = new Texture?[2];
    public Texture?[] texBtCtrlList = new Texture?[2];
}
