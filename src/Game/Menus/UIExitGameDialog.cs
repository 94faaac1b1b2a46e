using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>Asks before the game quits.</summary>
public sealed class UIExitGameDialog : UIDialogBase
{
    public static UIExitGameDialog? instance;

    public UIExitGameDialogGetter? uiGetter;

    protected override void Awake()
    {
        isDialog = true;
        if (claimInstance(ref instance)) ServiceHooks.onPlatfomFullScreenSmallClosed = onPlatfomFullScreenSmallClosed;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) ServiceHooks.onPlatfomFullScreenSmallClosed = null;
        releaseInstance(ref instance);
    }

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIExitGameDialogGetter>();

    public void onPlatfomFullScreenSmallClosed() => Debug.Log("onPlatfomFullScreenSmallClosed");

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        if (bt == uiGetter.btQuit)
        {
            Platform.quitGame();
            Application.Quit();
        }
        else if (bt == uiGetter.btCancel)
        {
            UISwitcher.instance?.backToLastUI();
        }
    }
}
