/*
 * Handles the answer to the paid offer to carry on after a wreck. Accepting takes the price from
 * the wallet and continues the run; declining, or pressing back on the offer, leads to toOver.
 * That method settles the endless record, fills the failed screen and moves the controller to
 * H_GameStateOver.
 */
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>The "Save Me" offer after the vehicle is wrecked; time keeps running while it shows.</summary>
public sealed class H_GameStateSaveMe : State<H_GameStateController>
{
    private static H_GameStateSaveMe? s_instance;

    public static H_GameStateSaveMe getInstance() => s_instance ??= new H_GameStateSaveMe();

    public override void onButtonClick(H_GameStateController owner, MyButton bt)
    {
        if (UISureDialog.isCancel(bt))
        {
            toOver(owner);
        }
        else if (UISureDialog.isOk(bt))
        {
            // The price is read before saveMeCount goes up, so this purchase is counted only after
            // it is paid. Without enough money the store opens and the offer stays unanswered.
            if (Wallet.trySpend(owner.getSaveMePrice()))
            {
                owner.saveMeCount += 1;
                owner.continueGame();
            }
            else UIStore.openAsDialog();
        }
    }

    public override bool onBackPress(H_GameStateController owner)
    {
        var switcher = SceneContext.need<UISwitcher>();
        var top = switcher?.getCurrentUI(true);
        // Back closes only the store when that is on top, which returns to the offer; from any
        // other screen it counts as declining.
        if (top != null && top == SceneContext.need<UIStore>()) switcher?.backToLastUI();
        else toOver(owner);
        return false;
    }

    /// <summary>The offer declined: the failed screen with the run's figures, after the interstitial if one shows.</summary>
    public void toOver(H_GameStateController owner)
    {
        var distance = H_GameStateController.runDistance();
        var failed = SceneContext.need<UIGameFailed>();
        if (owner.isEndless)
        {
            // Only a longer distance is a record; an equal one is not. The new best is saved
            // before the screen is filled, so a run of 1800 against a best of 1500 shows 1800 for
            // both.
            var isNewRecord = distance > GameData.endless_H_max_distance;
            if (isNewRecord) GameData.endless_H_max_distance = distance;
            if (failed != null)
            {
                failed.isShowDistance = false;
                failed.isShowRecord = true;
                failed.isNewRecord = isNewRecord;
                failed.refreshRocordDistance(distance, GameData.endless_H_max_distance);
            }
        }
        else
        {
            if (failed != null)
            {
                failed.isShowDistance = true;
                failed.isShowRecord = false;
            }
            Platform.usageEvent_onExitHighway(GameController.getCareerLevel(), false);
        }
        failed?.refreshResultStat(distance, H_GameStateController.killedCount(), owner.moneyAdd, owner.healthBagsAdd, owner.handGrenadeAdd, owner.landmineAdd);
        // The state changes before the interstitial is requested, so clicks made meanwhile no
        // longer reach this offer. The failed screen, already filled, opens from the callback.
        owner.stateMachine?.changeState(H_GameStateOver.getInstance());
        RUDOverlayAds.ShowInterstitial(() => SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIGameFailed>()));
    }
}
