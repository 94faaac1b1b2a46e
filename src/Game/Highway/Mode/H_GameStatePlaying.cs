/*
 * Turns button clicks, held buttons and desktop arrow keys into steering, nitro, repair and
 * gunfire while a run is on. The state keeps no data of its own: the run's figures live on the
 * owner passed into each call, and the vehicle, screens and gun are looked up in SceneContext when
 * needed. An empty nitro tank pauses the game behind a purchase dialog, and the dialog's answers
 * come back through the same click handler. Leaving for the pause screen goes through toPause,
 * whether by button, back key or home key.
 */
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;

namespace Quarrion.Highway;

/// <summary>The run itself: steering, nitro, repair, the gun and the nitro refill dialog.</summary>
public sealed class H_GameStatePlaying : State<H_GameStateController>
{
    private static H_GameStatePlaying? s_instance;

    public static H_GameStatePlaying getInstance() => s_instance ??= new H_GameStatePlaying();

    public override void enter(H_GameStateController owner)
    {
        RUDOverlayAds.SetPlayGameAd(true, true);
        if (SceneContext.need<H_Car>() is not { } car) return;
        // Both steering flags are cleared so that a button held when the run was last left does
        // not go on steering after the return.
        car.isLeftBtDown = false;
        car.isRightBtDown = false;
    }

    public override void exit(H_GameStateController owner) => RUDOverlayAds.SetPlayGameAd(false, false);

    /// <summary>
    /// On the desktop the arrow keys hold the steering buttons as well as their A and D keys; only the key's own
    /// press and release change a flag, so a button held at the same time is not undone.
    /// </summary>
    public override void update(H_GameStateController owner, float deltaTime)
    {
        if (Application.platform == RuntimePlatform.Android || SceneContext.need<H_Car>() is not { } car) return;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) car.isLeftBtDown = true;
        else if (Input.GetKeyUp(KeyCode.LeftArrow)) car.isLeftBtDown = false;
        if (Input.GetKeyDown(KeyCode.RightArrow)) car.isRightBtDown = true;
        else if (Input.GetKeyUp(KeyCode.RightArrow)) car.isRightBtDown = false;
    }

    public override void onButtonDown(H_GameStateController owner, MyButton bt) => setSteer(bt, true);

    public override void onButtonUp(H_GameStateController owner, MyButton bt) => setSteer(bt, false);

    private static void setSteer(MyButton bt, bool isDown)
    {
        // Steering needs both the vehicle and the playing screen's buttons; if either is missing,
        // the press is dropped. Buttons other than left and right fall through without effect.
        if (SceneContext.need<H_Car>() is not { } car || SceneContext.need<H_UIPlaying>()?.uiGetter is not { } g) return;
        if (g.btLeft != null && bt == g.btLeft) car.isLeftBtDown = isDown;
        else if (g.btRight != null && bt == g.btRight) car.isRightBtDown = isDown;
    }

    public override void onButtonClick(H_GameStateController owner, MyButton bt)
    {
        var g = SceneContext.need<H_UIPlaying>()?.uiGetter;
        var switcher = SceneContext.need<UISwitcher>();
        var car = SceneContext.need<H_Car>();
        if (g?.btPause is { } pause && bt == pause)
        {
            toPause(owner);
        }
        else if (g?.btSpeedUp is { } speedUp && bt == speedUp)
        {
            // A refusal from canSpeedUp ends the click here, so the purchase dialog is offered
            // only when nitro could be used but no charge is left.
            if (car == null || !car.canSpeedUp()) return;
            if (car.currentSpeedUp > 0) car.speedUp();
            else
            {
                owner.showSpeedUpPurcaseSure();
                owner.pauseGame();
            }
        }
        else if (g?.btHealthAdd is { } healthAdd && bt == healthAdd)
        {
            useHealthBag(owner, car);
        }
        else if (UISureDialog.isOk(bt))
        {
            // The price is taken before anything is handed over, and buySpeedUpCount rises only
            // after a paid refill. If the wallet cannot pay, the store opens on top and the game
            // is not resumed, so the player can come back to the offer.
            if (Wallet.trySpend(owner.getSpeedUpPrice()))
            {
                car?.addSpeedUp(H_GameStateController.SPEED_UP_REFILL_AMOUNT);
                owner.resumeGame();
                switcher?.backToLastUI();
                owner.buySpeedUpCount += 1;
            }
            else UIStore.openAsDialog();
        }
        else if (UISureDialog.isCancel(bt))
        {
            owner.resumeGame();
            switcher?.backToLastUI();
        }
        else if (g?.btFire is { } fire && bt == fire)
        {
            // The flashing progress on the playing screen stops only when the gun reports that it
            // really began to shoot.
            if (SceneContext.need<H_Gun>()?.startShoot() == true) SceneContext.need<H_UIPlaying>()?.stopFlashProgress();
        }
    }

    /// <summary>Only the saved packs can be used; those picked up in this run join the stock when it ends.</summary>
    private static void useHealthBag(H_GameStateController owner, H_Car? car)
    {
        if (GameData.healthBags <= 0)
        {
            SceneContext.need<UIItemStoreDialog>()?.showItemDialog(ItemType.HEALTH_BAG);
            return;
        }
        // An undamaged vehicle uses up no pack, so this check must stay ahead of the deduction.
        if (car == null || !car.hasDamaged()) return;
        GameData.healthBags -= 1;
        // The screen shows saved and picked-up packs together, though only saved ones are spent.
        // With 3 saved and 2 picked up it showed 5; after one use it shows 2 + 2 = 4.
        SceneContext.need<H_UIPlaying>()?.refreshHealthBagNum(owner.healthBagsAdd + GameData.healthBags);
        car.addHealth(100);
        SceneContext.need<H_TaskSystem>()?.onUseHealthBag();
    }

    private static void toPause(H_GameStateController owner)
    {
        owner.stateMachine?.changeState(H_GameStatePause.getInstance());
        SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIPause>());
    }

    public override bool onBackPress(H_GameStateController owner)
    {
        var switcher = SceneContext.need<UISwitcher>();
        var top = switcher?.getCurrentUI(true);
        // The item store is tested first because it may lie several screens deep. Each back press
        // closes one screen, and the game resumes only once the playing screen is on top again.
        if (owner.isShowItemStore)
        {
            switcher?.backToLastUI();
            if (switcher?.getCurrentUI(true) == SceneContext.need<H_UIPlaying>())
            {
                owner.isShowItemStore = false;
                owner.resumeGame();
            }
        }
        else if (top != null && top == SceneContext.need<UISureDialog>())
        {
            owner.resumeGame();
            switcher?.backToLastUI();
        }
        else if (top != null && top == SceneContext.need<UIStore>())
        {
            // Closing the money store does not resume the game, since the purchase dialog that
            // opened it may still be waiting underneath.
            switcher?.backToLastUI();
        }
        else if (!owner.hasOver)
        {
            toPause(owner);
        }
        return false;
    }

    public override void onHomePress(H_GameStateController owner) => toPause(owner);
}
