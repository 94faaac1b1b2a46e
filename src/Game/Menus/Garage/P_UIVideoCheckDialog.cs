using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>Tells the player a rewarded video was watched; every closing, by OK or by Back, pays the reward and saves it.</summary>
public sealed class P_UIVideoCheckDialog : UIDialogBase
{
    public const int VIDEO_REWARD = 1000;

    public static P_UIVideoCheckDialog? instance => SceneContext.current.get<P_UIVideoCheckDialog>();

    /// <summary>Part of the scene, not made from a template.</summary>
    public P_UIVideoCheckDialogGetter? uiGetter;
    public MyButton.ButtonEvent? cancelEvent;

    protected override void Awake() => claimInstance<P_UIVideoCheckDialog>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() { }

    public void showDialog(MyButton.ButtonEvent e)
    {
        cancelEvent = e;
        SceneContext.need<UISwitcher>()?.changeUI(this);
    }

    public override void show() => base.show();

    public override void hide()
    {
        base.hide();
        Wallet.add(VIDEO_REWARD);
        GameData.saveAllData();
        if (GameController.isCorvaneAds) ServiceHooks.resetCorvaneAdsBtn?.Invoke(Platform.checkAdsCanShow());
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is { } g && bt == g.btOk) cancelEvent?.Invoke(bt);
    }
}
