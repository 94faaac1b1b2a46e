/*
 * Runs the quit question in two layouts, chosen by updateView: with room for the small ad, or with
 * a frame in its place. Showing it asks Platform whether an ad will come; if the ad closes while
 * the dialog is open, the hook set in Awake switches to the layout without it. Hiding the dialog
 * hides the ad too.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>Asks before the game quits; makes room for the Android side's small ad when one is ready.</summary>
public sealed class UIExitGameDialog : UIDialogBase
{
    public static UIExitGameDialog? instance => SceneContext.current.get<UIExitGameDialog>();

    public UIExitGameDialogGetter? uiGetter;

    protected override void Awake()
    {
        isDialog = true;
        // Only the instance that wins the claim takes the hook.
        if (claimInstance<UIExitGameDialog>()) ServiceHooks.onPlatfomFullScreenSmallClosed = onPlatfomFullScreenSmallClosed;
    }

    protected override void OnDestroy()
    {
        // Compared before releaseInstance, while instance still names the owner, so another copy
        // can't clear the owner's hook.
        if (ReferenceEquals(instance, this)) ServiceHooks.onPlatfomFullScreenSmallClosed = null;
        releaseInstance();
    }

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIExitGameDialogGetter>();

    public override void show()
    {
        base.show();
        updateView(Platform.willShowFullScreenSamll());
    }

    public override void hide()
    {
        base.hide();
        Platform.hideFullScreenSmall();
    }

    public void updateView(bool isShowAds)
    {
        if (uiGetter is null) return;
        if (isShowAds) Platform.showFullScreenSmallExit();
        MenuView.setDrawn(uiGetter.imgNoAdsFrame, !isShowAds);
        place(uiGetter.title, isShowAds ? uiGetter.posTitle1 : uiGetter.posTitle2);
        place(uiGetter.bottom, isShowAds ? uiGetter.posBottom1 : uiGetter.posBottom2);
    }

    private static void place(GameObject? part, Transform? anchor)
    {
        if (part is null) return;
        // Keeps the world placement while changing parent; setLocalPosZero then centres x and y on
        // the anchor and leaves the depth as it was.
        if (anchor is not null) part.transform.SetParent(anchor, true);
        setLocalPosZero(part.transform);
    }

    public static void setLocalPosZero(Transform t) => t.localPosition = new Vector3(0f, 0f, t.localPosition.Z);

    public void onPlatfomFullScreenSmallClosed()
    {
        Debug.Log("onPlatfomFullScreenSmallClosed");
        // The ad may close after the dialog is hidden; then there is nothing to lay out, and the
        // next show chooses afresh.
        if (uiGetter is not null && uiGetter.gameObject.activeSelf) updateView(false);
    }

    public override void onButtonClick(MyButton bt)
    {
        if (uiGetter is null) return;
        if (bt == uiGetter.btOk)
        {
            Platform.quitGame();
            Debug.Log("corvane quit");
            // The desktop has no Android side to end the app, so the window closes itself.
            if (Platform.currentActivity is null) Application.Quit();
        }
        else if (bt == uiGetter.btCancel)
        {
            SceneContext.need<UISwitcher>()?.backToLastUI();
        }
        else if (bt == uiGetter.btMoregames)
        {
            Platform.showMoreGames();
        }
    }
}
