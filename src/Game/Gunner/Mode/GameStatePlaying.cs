using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>Play: the heads-up display's buttons, and the pause screen on Back, on the pause button or when focus changes.</summary>
public sealed class GameStatePlaying : State<GameStateController>
{
    private static GameStatePlaying? s_instance;

    public static GameStatePlaying getInstance() => s_instance ??= new GameStatePlaying();

    public override void enter(GameStateController owner) => RUDOverlayAds.SetPlayGameAd(true, false);

    public override void exit(GameStateController owner) => RUDOverlayAds.SetPlayGameAd(false, false);

    public override void onHomePress(GameStateController owner)
    {
        if (owner.isShowItemStore || owner.hasOver) return;
        toPause(owner);
    }

    public override void onButtonClick(GameStateController owner, MyButton bt)
    {
        if (owner.hasOver) return;
        if (SceneContext.need<UIPlaying>()?.uiGetter is not { } g) return;
        var weapons = SceneContext.need<WeaponController>();
        if (bt == g.btPause) toPause(owner);
        else if (bt == g.btGun) weapons?.switchWeapon(true);
        else if (bt == g.btRocket) weapons?.switchWeapon(false);
        else if (bt == g.btReload) weapons?.reloadAmmo();
        else if (bt == g.btHealthBag) useHealthBag(owner);
    }

    /// <summary>Back never lets the screen stack go back by itself: it closes the item shop or pauses.</summary>
    public override bool onBackPress(GameStateController owner)
    {
        var switcher = SceneContext.need<UISwitcher>();
        if (owner.isShowItemStore)
        {
            switcher?.backToLastUI();
            if (switcher?.getCurrentUI(true) is UIPlaying)
            {
                owner.isShowItemStore = false;
                owner.resumeGame();
            }
        }
        else if (!owner.hasOver) toPause(owner);
        return false;
    }

    private static void toPause(GameStateController owner)
    {
        owner.stateMachine?.changeState(GameStatePause.getInstance());
        SceneContext.need<UISwitcher>()?.changeUI(SceneContext.need<UIPause>());
    }

    /// <summary>The saved stock is used before the packs picked up in this run; with none at all the shop opens.</summary>
    private static void useHealthBag(GameStateController owner)
    {
        if (GameData.healthBags + owner.healthBagsAdd < 1)
        {
            SceneContext.need<IItemShop>()?.showItemDialog(ItemType.HEALTH_BAG);
            return;
        }
        if (!GameStateController.isCarDamaged()) return;
        if (GameData.healthBags >= 1) GameData.healthBags -= 1;
        else owner.healthBagsAdd -= 1;
        SceneContext.need<UIPlaying>()?.refreshHealthBagNum(GameData.healthBags + owner.healthBagsAdd);
        GameStateController.repairCar();
        SceneContext.need<TaskSystem>()?.onUseItem(ItemType.HEALTH_BAG);
        SceneContext.need<AudioController>()?.play(AudioType.HEALTH_BAG);
    }
}
