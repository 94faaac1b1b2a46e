/*
 * Holds time still while the player decides whether to pay for a continue. A successful payment
 * raises the continue count and hands over to the controller's continueGame. A refusal, by the
 * cancel button or by Back, goes through toOver, which fills in the failure screen, moves to
 * GameStateOver and shows that screen from the interstitial's callback.
 */
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>The Save Me offer after the vehicle was destroyed: coins buy a continue, a refusal ends the run.</summary>
public sealed class GameStateSaveMe : State<GameStateController>
{
    private static GameStateSaveMe? s_instance;

    public static GameStateSaveMe getInstance() => s_instance ??= new GameStateSaveMe();

    public override void enter(GameStateController owner) => Time.timeScale = 0f;

    public override void exit(GameStateController owner) => Time.timeScale = 1f;

    public override void onButtonClick(GameStateController owner, MyButton bt)
    {
        if (UISureDialog.isCancel(bt)) toOver(owner);
        else if (UISureDialog.isOk(bt))
        {
            // A failed payment opens the store and leaves the state and the continue count as they
            // were, so the offer still stands.
            if (!Wallet.trySpend(owner.getSaveMePrice()))
            {
                UIStore.openAsDialog();
                return;
            }
            owner.saveMeCount += 1;
            owner.continueGame();
        }
    }

    public override bool onBackPress(GameStateController owner)
    {
        // Back in the store closes just the store; anywhere else it counts as a refusal.
        if (SceneContext.need<UISwitcher>() is { } switcher && switcher.getCurrentUI(true) is UIStore) switcher.backToLastUI();
        else toOver(owner);
        return false;
    }

    private void toOver(GameStateController owner)
    {
        var failed = SceneContext.need<UIGameFailed>();
        if (owner.isEndless)
        {
            // The wave index counts from 0, so index 4 is reported as wave 5; without a
            // ZombieLevel the result is 1.
            var w = (SceneContext.need<ZombieLevel>()?.waveIndex ?? 0) + 1;
            // Equalling the best is no record: with a best of 5, wave 5 gives false and wave 6
            // gives true.
            var isNewRecord = GameData.endless_G_max_waves < w;
            if (isNewRecord) GameData.endless_G_max_waves = w;
            if (failed != null)
            {
                failed.isShowRecord = true;
                failed.isNewRecord = isNewRecord;
                failed.refreshRocordWaves(w, GameData.endless_G_max_waves);
            }
        }
        else
        {
            if (failed != null) failed.isShowRecord = false;
            Platform.usageEvent_onExitGunner(GameData.currentMission, false);
        }
        if (failed != null)
        {
            failed.isShowDistance = false;
            failed.refreshResultStat(0, owner.killed, owner.moneyAdd, owner.healthBagsAdd, owner.handGrenadesAdd, owner.landminesAdd);
        }
        owner.stateMachine?.changeState(GameStateOver.getInstance());
        RUDOverlayAds.ShowInterstitial(() => SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIGameFailed>()));
    }
}
