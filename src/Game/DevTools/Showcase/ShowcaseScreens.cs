/*
 * Build sets up a separate camera for the 2D layer, the switch rig and the screen named by the
 * environment variable, then hands the screen to an Opener. The Opener works once the scene runs:
 * its Start fills the screen with sample values and passes it to UISwitcher, and its Update adds
 * the task hint and the shop some frames later. The shop is not opened alone but over a UIPlaying
 * screen, so the Opener carries both.
 */
using Quarrion.Content.UI;
using Quarrion.UI;

namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>
/// Opens one in-play screen over the showcase world, filled with sample values, to look at it alone. Set
/// QUARRION_SCREEN to UIPlaying (default), UIPrepare, UIPause, UIItemStoreDialog, UIGameComplete or UIGameFailed.
/// </summary>
public static class ShowcaseScreens
{
    public static void Build()
    {
        var camGo = new GameObject("Screens Camera");
        var cam = camGo.AddComponent<Camera>();
        // Drawn after the map camera, whose depth is 1. Clearing depth alone keeps the world's
        // picture behind the screen.
        cam.depth = 5f;
        cam.clearFlags = CameraClearFlags.Depth;
        // Draws every layer but the curtain's: the shift sets that layer's bit and the inversion
        // clears it from a full mask.
        cam.cullingMask = ~(1 << SwitchRig.CURTAIN_LAYER);
        camGo.AddComponent<GUILayer>();
        SwitchRig.build(doorClosed: false);
        var name = Environment.GetEnvironmentVariable("QUARRION_SCREEN")?.Trim() ?? "";
        // Names are matched exactly, case included; an empty or unknown one falls to UIPlaying.
        UIBase ui = name switch
        {
            "UIPrepare" => make<UIPrepare>(name),
            "UIPause" => make<UIPause>(name),
            "UIItemStoreDialog" => make<UIPlaying>("UIPlaying"),
            "UIGameComplete" => make<UIGameComplete>(name),
            "UIGameFailed" => make<UIGameFailed>(name),
            _ => make<UIPlaying>("UIPlaying"),
        };
        // Null unless the shop was asked for, which Opener.Update uses to decide whether to open
        // it.
        var shop = name == "UIItemStoreDialog" ? make<UIItemStoreDialog>(name) : null;
        if (shop != null) shop.uiDepth = 40;
        new GameObject("Screens Opener").AddComponent<Opener>().target = (ui, shop);
    }

    private static T make<T>(string name) where T : UIBase => new GameObject(name).AddComponent<T>();

    private sealed class Opener : Behaviour
    {
        public (UIBase ui, UIItemStoreDialog? shop) target;
        /// <summary>
        /// Frames seen by Update, which acts on the 40th and returns early on the others.
        /// </summary>
        private int _frames;

        protected override void Start()
        {
            var ui = target.ui;
            // The sample values go in before initUI below shows the screen. Task texts and their
            // progress are parallel arrays, so entry 0 of one belongs to entry 0 of the other.
            switch (ui)
            {
                case UIPrepare prepare:
                    prepare.refreshTasks(["Kill 30 zombies", "Finish with 50% health"], ["0/30", "100%"]);
                    break;
                case UIGameComplete complete:
                    complete.currentMission = 4;
                    complete.starCount = 3;
                    complete.isShowDistance = false;
                    complete.willShowFreeLottery = true;
                    complete.refreshTasks(["Kill 30 zombies", "Head shots"], ["30/30", "4/10"], [true, true]);
                    complete.refreshResultStat(0, 48, 1250, 1, 2, 0);
                    break;
                case UIGameFailed failed:
                    failed.isShowDistance = false;
                    failed.isShowRecord = true;
                    failed.isNewRecord = true;
                    failed.refreshResultStat(0, 73, 640, 0, 1, 2);
                    failed.refreshRocordWaves(9, 9);
                    break;
                case UIPlaying playing:
                    playing.updateHealth(70, 100);
                    playing.updateMagazine(22, 40);
                    playing.enableSecondMagazine(true);
                    playing.updateSecondMagazine(3, 5);
                    playing.updateWaves(3, 10);
                    playing.updateKilled(27);
                    playing.refreshHealthBagNum(2);
                    playing.refreshHandGrenadeNum(0);
                    playing.refreshLandmineNum(3);
                    playing.lockRocketButton(true);
                    break;
            }
            UISwitcher.instance?.initUI(ui);
        }

        protected override void Update()
        {
            // The task hint and the shop come a moment after the display is up, as they do in play.
            if (++_frames != 40) return;
            // Runs for the shop as well, since the screen beneath it is a UIPlaying.
            if (target.ui is UIPlaying playing) playing.showTaskHint("Kill 30 zombies with the machine gun");
            if (target.shop is { } shop)
            {
                // Replaces the money held in GameData, before the dialog opens, so the shop has a
                // balance to show.
                GameData.money = 50000;
                shop.showItemDialog(ItemType.HAND_GRENADE);
            }
        }
    }
}
