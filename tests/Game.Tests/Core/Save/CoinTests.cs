/*
 * Checks that bought coins are saved at once, on disk or through a scripted Android side, and that
 * a sum too large for an int stops at int.MaxValue. The disk tests run one host on a temporary
 * data folder, dispose it without any further save, and let balanceAfterRestart start a second
 * host on the same folder to read the balance back. The first host must be disposed before that
 * call.
 */
using System;
using System.IO;
using Engine;
using Engine.Testing;
using Game.Tests.Core.Platform;
using Quarrion;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Core.Save;

/// <summary>Coins the player owns reach the save when they arrive and never wrap into a debt.</summary>
public class CoinTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has a folder of its own and
    /// finds no save from another.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("quarrion-coins-").FullName;

    public void Dispose() => Directory.Delete(dataDir, true);

    private static void tap(HeadlessHost host, MyButton? bt)
    {
        var c = bt!.getCenterPos();
        host.Input.Tap(c.X * Screen.width, c.Y * Screen.height);
        host.StepSeconds(1f);
    }

    /// <summary>The player's balance as the next start of the game reads it from this data folder.</summary>
    private int balanceAfterRestart(ScriptedAndroidSide? side = null)
    {
        using var host = HeadlessHost.Start(dataDir: dataDir);
        // Set before init, because init asks the Android side for the balance.
        if (side is not null) Quarrion.Core.Platform.currentActivity = side;
        GameData.init();
        return GameData.money;
    }

    [Fact]
    public void Coins_bought_in_the_garage_store_survive_the_process_being_killed_in_the_garage()
    {
        using (var host = HeadlessHost.Start(dataDir: dataDir))
        {
            GameBootstrap.Register();
            GameController.isAddTutorial = false;
            GameController.init();
            GameData.money = 1000;
            host.LoadScene(GameController.SCENE_CARPORT);
            host.StepSeconds(1.5f);
            tap(host, UIHead.instance!.uiGetter!.btStore);
            Assert.Same(UIStore.instance, UISwitcher.instance!.getCurrentUI(true));
            tap(host, UIStore.instance!.uiGetter!.btBuyList[2]);
            // 1000 held plus the 300000 of the pack at index 2.
            Assert.Equal(301000, GameData.money);
            // Killed here: no focus change, no leaving the garage, nothing else saves.
        }
        Assert.Equal(301000, balanceAfterRestart());
    }

    [Theory]
    [InlineData(GameController.SCENE_MENU)]
    [InlineData(GameController.SCENE_CARPORT)]
    public void Coins_billed_by_the_Android_side_are_saved_when_its_answer_arrives(int scene)
    {
        var side = new ScriptedAndroidSide();
        side.answers["internalGetLeftTime"] = 5000f;
        using (var host = HeadlessHost.Start(dataDir: dataDir))
        {
            GameBootstrap.Register();
            GameController.isAddTutorial = false;
            Quarrion.Core.Platform.jc = () => side;
            host.LoadScene(GameController.SCENE_MENU);
            host.StepSeconds(1f);
            // The menu is loaded first in both cases; the garage case then moves on from it.
            if (scene != GameController.SCENE_MENU)
            {
                host.LoadScene(scene);
                host.StepSeconds(1.5f);
            }
            // Drops the calls made while the scenes loaded, so the save found below can only come
            // from the purchase.
            side.calls.Clear();
            GameController.buyMoney(2);
            host.Step(2);
        }
        Assert.Contains("internalSaveGoldAmounts(300000)", side.calls);
    }

    /// <summary>
    /// In the second case the plain sum is 2,147,500,000, which is 16,353 above int.MaxValue and
    /// would wrap to a negative balance. The fourth lands exactly on the limit, and the last shows
    /// that a negative balance is added to as usual.
    /// </summary>
    [Theory]
    // balance before, coins added, balance after
    [InlineData(0, 300000, 300000)]
    [InlineData(2_144_000_000, 3_500_000, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 5, int.MaxValue)]
    [InlineData(-10, 4, -6)]
    public void The_balance_stops_at_its_largest_value_instead_of_wrapping(int before, int added, int after)
    {
        using var host = HeadlessHost.Start();
        GameData.money = before;
        Wallet.add(added);
        Assert.Equal(after, GameData.money);
    }

    [Fact]
    public void A_big_purchase_on_a_big_balance_is_saved_as_the_largest_balance()
    {
        using (var host = HeadlessHost.Start(dataDir: dataDir))
        {
            GameData.init();
            GameData.money = 2_144_000_000;
            // Opened after init, so the single warning counted is the one for the capped purchase.
            using var log = new LogCapture();
            GameController.buyMoney(5);
            Assert.Equal(int.MaxValue, GameData.money);
            Assert.Single(log.warnings);
        }
        Assert.Equal(int.MaxValue, balanceAfterRestart());
    }
}
