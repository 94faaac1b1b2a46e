/*
 * Removes one piece from a freshly loaded menu or garage, repeats the player actions that call for
 * it, and checks that the game logs one error and carries on. Each Gone value selects the scene,
 * the object to destroy and the actions to play, through sceneOf, destroy and play. The piece has
 * to go after the scene is loaded and before the screens are driven. The result is read from the
 * captured log, the scene's own list of missing pieces and the stack of open screens.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Garage;
using Quarrion;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;
using static Quarrion.Menus.P_UIUpgrade;
using Object = Engine.Object;

namespace Game.Tests.Menus;

/// <summary>The menu and the garage built without one of the pieces their screens cannot do without.</summary>
public class MissingPieceTests
{
    private const string SKIPPED = " in this scene; the call is skipped";

    public enum Gone { MenuTopBar, MenuConfirmation, MenuModeChoice, GarageTopBar, GarageConfirmation, GarageUnlockDialog }

    /// <summary>
    /// The scene is taken from the name's prefix: MenuTopBar gives the menu, GarageTopBar the
    /// garage. A new value that does not start with "Menu" counts as a garage piece.
    /// </summary>
    private static int sceneOf(Gone gone) => gone.ToString().StartsWith("Menu") ? GameController.SCENE_MENU : GameController.SCENE_CARPORT;

    private static void destroy(Gone gone)
    {
        // The instance depends on the scene loaded, so both top bar values can share UIHead. The
        // last arm takes whatever is not listed above, so a new value needs its own arm here and
        // its own case in play, which does nothing for a value it does not know.
        Component piece = gone switch
        {
            Gone.MenuTopBar or Gone.GarageTopBar => UIHead.instance!,
            Gone.MenuConfirmation or Gone.GarageConfirmation => UISureDialog.instance!,
            Gone.MenuModeChoice => UIGameMode.instance!,
            _ => P_UIUnlockBuyDialog.instance!,
        };
        // Destroyed at once rather than at the end of a frame, so the piece is already gone when
        // the host next steps.
        Object.DestroyImmediate(piece.gameObject);
    }

    /// <summary>What the player does, twice over, that asks for the piece; then where the screens stand.</summary>
    private static string[] play(HeadlessHost host, Gone gone)
    {
        // The second round proves that the report is not repeated: the log must still hold one
        // error after both.
        for (var i = 0; i < 2; i++)
        {
            switch (gone)
            {
                case Gone.MenuTopBar:
                    MenuKit.Open(host, UIChapter.instance);
                    MenuKit.Back(host);
                    break;
                case Gone.MenuConfirmation:
                    MenuKit.Open(host, UISetting.instance);
                    // Without the dialog nothing covers the settings screen, so a single step back
                    // is enough to return to the main menu.
                    MenuKit.Click(host, UISetting.instance!, UISetting.instance!.uiGetter!.btResetData);
                    MenuKit.Back(host);
                    break;
                case Gone.MenuModeChoice:
                    MenuKit.Click(host, UIMainMenu.instance!, UIMainMenu.instance!.uiGetter!.btEndlessMode);
                    break;
                case Gone.GarageTopBar:
                    GarageFixture.Open(host, UIUpgradeType.ROCKET);
                    host.Input.Press(KeyCode.Escape);
                    host.StepSeconds(1.5f);
                    break;
                case Gone.GarageConfirmation:
                    GarageFixture.Open(host, UIUpgradeType.CAR);
                    // The upgrade would ask for confirmation. With no dialog to open, the one
                    // Escape below has to lead from the upgrade screen back to the garage's first
                    // screen.
                    GarageFixture.Press(host, GarageFixture.Upgrade.btUpgradeList[0], 0.5f);
                    host.Input.Press(KeyCode.Escape);
                    host.StepSeconds(1.5f);
                    break;
                case Gone.GarageUnlockDialog:
                    GarageFixture.Open(host, UIUpgradeType.GUN);
                    GarageFixture.Press(host, GarageFixture.Upgrade.btNext);
                    GarageFixture.Press(host, GarageFixture.Upgrade.btUnlock, 0.5f);
                    host.Input.Press(KeyCode.Escape);
                    host.StepSeconds(1.5f);
                    break;
            }
        }
        return UISwitcher.instance!.uiList.Select(s => s.name).ToArray();
    }

    /// <summary>
    /// The name is given per case because it cannot be derived from the type: the same UISureDialog
    /// is reported as "UISureDialog" in the menu but as "ISureDialog" in the garage.
    /// </summary>
    [Theory]
    [InlineData(Gone.MenuTopBar, "UIHead")]
    [InlineData(Gone.MenuConfirmation, "UISureDialog")]
    [InlineData(Gone.MenuModeChoice, "UIGameMode")]
    [InlineData(Gone.GarageTopBar, "UIHead")]
    [InlineData(Gone.GarageConfirmation, "ISureDialog")]
    [InlineData(Gone.GarageUnlockDialog, "P_UIUnlockBuyDialog")]
    public void A_menu_scene_without_a_piece_it_needs_says_so_once_and_its_screens_go_on(Gone gone, string piece)
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameData.unlockedMission = 10;
        GameData.money = 100000;
        // The lessons would hold the screens; what is missing here is another piece.
        GameController.isAddTutorial = false;
        var scene = sceneOf(gone);
        host.LoadScene(scene);
        // Capturing starts after the load, so messages from building the complete scene do not
        // count.
        using var log = new LogCapture();
        destroy(gone);
        host.StepSeconds(1.5f);
        // Taken after the scene has settled and before any action, so a purchase made without its
        // question would show as a difference.
        var money = GameData.money;
        var stack = play(host, gone);

        Assert.Equal(1, log.Count("no " + piece + SKIPPED));
        // Counts skipped calls whatever piece they name, so a second missing piece would fail here
        // even though the line above passes.
        Assert.Equal(1, log.errors.Count(e => e.EndsWith(SKIPPED)));
        Assert.Contains(piece, SceneContext.current.missing());
        // Nothing was bought or reset without the question, and the player is back where the scene starts.
        Assert.Equal(money, GameData.money);
        Assert.Equal(10, GameData.unlockedMission);
        Assert.Equal([scene == GameController.SCENE_MENU ? "UIMainMenu" : "P_UICarport"], stack);
    }

    [Fact]
    public void The_menu_and_then_the_garage_built_without_their_top_bar_each_say_so_once()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameController.isAddTutorial = false;
        // One capture spans both scenes, so the count is cumulative: 1 after the menu, 2 after the
        // garage. A report given once per run instead of once per scene would fail on the second
        // pass.
        using var log = new LogCapture();
        var said = 0;
        foreach (var gone in new[] { Gone.MenuTopBar, Gone.GarageTopBar })
        {
            host.LoadScene(sceneOf(gone));
            destroy(gone);
            host.StepSeconds(1.5f);
            play(host, gone);
            Assert.Contains("UIHead", SceneContext.current.missing());
            Assert.Equal(++said, log.Count("no UIHead" + SKIPPED));
        }
    }
}
