/*
 * Handles the two answers to the rating prompt. Both close the dialog through the switcher, but
 * only the rate button changes saved data and calls Platform.rating. Choosing later stores nothing
 * here.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>Asks for a rating after some won missions; one rating ends every later prompt.</summary>
public sealed class UIRateDialog : UIDialogBase
{
    public static UIRateDialog? instance => SceneContext.current.get<UIRateDialog>();

    public UIRateDialogGetter? uiGetter;

    protected override void Awake()
    {
        isDialog = true;
        claimInstance<UIRateDialog>();
    }

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIRateDialogGetter>();

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        if (bt == uiGetter.btRate)
        {
            SceneContext.need<UISwitcher>()?.backToLastUI();
            // The whole list is marked, not just the current mission, and saved before
            // Platform.rating is called, so the answer is kept whatever happens there.
            Array.Fill(GameData.hasMissionRateList, true);
            GameData.saveAllData();
            Platform.rating();
        }
        else if (bt == uiGetter.btLater)
        {
            SceneContext.need<UISwitcher>()?.backToLastUI();
        }
    }
}
