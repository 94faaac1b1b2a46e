using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;

namespace Game.Tests.Garage;

/// <summary>Stands in for the shared confirmation dialog: a dialog screen with an OK and a Cancel button that records what it was asked.</summary>
public sealed class FakeSureDialog : UIDialogBase
{
    public static FakeSureDialog? instance;
    public MyButton? btOk;
    public MyButton? btCancel;
    public readonly List<string> asked = new();
    public MyButton.ButtonEvent? handler;

    protected override void Awake()
    {
        instance = this;
        btOk = new GameObject("fakeOk").AddComponent<MyButton>();
        btCancel = new GameObject("fakeCancel").AddComponent<MyButton>();
        isDialog = true;
    }

    public void open(string text, MyButton.ButtonEvent e)
    {
        asked.Add(text);
        handler = e;
        isAddToUIStack = false;
        UISwitcher.instance?.changeUI(this);
    }

    public void ok() => handler?.Invoke(btOk!);

    public void cancel() => handler?.Invoke(btCancel!);
}

internal static class GarageFixture
{
    /// <summary>The garage after its door opened, with the stand-in confirmation dialog and fresh top-bar buttons wired to the hooks.</summary>
    public static HeadlessHost Start(int unlockedMission = 0, int money = 0)
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameData.unlockedMission = unlockedMission;
        GameData.money = money;
        // These tests drive the garage itself; its first-visit tutorial would hold the screens and the Back key.
        GameController.isAddTutorial = false;
        host.LoadScene(GameController.SCENE_CARPORT);
        var sure = new GameObject("FakeSureDialog").AddComponent<FakeSureDialog>();
        GarageHooks.showSureDialog = sure.open;
        GarageHooks.isSureOk = bt => bt == sure.btOk;
        GarageHooks.isSureCancel = bt => bt == sure.btCancel;
        headBack = new GameObject("headBack").AddComponent<MyButton>();
        headStore = new GameObject("headStore").AddComponent<MyButton>();
        GarageHooks.isHeadBack = bt => bt == headBack;
        GarageHooks.isHeadStore = bt => bt == headStore;
        host.StepSeconds(1.5f);
        return host;
    }

    public static MyButton? headBack;
    public static MyButton? headStore;

    public static string[] Stack() => UISwitcher.instance!.uiList.Select(s => s.name).ToArray();

    public static P_UIUpgradeGetter Upgrade => P_UIUpgrade.instance!.uiGetter!;

    /// <summary>Opens a category from the main screen and waits until its panels have settled.</summary>
    public static void Open(HeadlessHost host, P_UIUpgrade.UIUpgradeType type)
    {
        var g = P_UICarport.instance!.uiGetter!;
        var bt = type switch
        {
            P_UIUpgrade.UIUpgradeType.CAR => g.btUpgradeCar,
            P_UIUpgrade.UIUpgradeType.GUN => g.btUpgradeGun,
            _ => g.btUpgradeRocket,
        };
        P_UICarport.instance.onButtonClick(bt!);
        host.StepSeconds(1.5f);
    }

    /// <summary>Presses a button of the upgrade screen and lets the model switch finish.</summary>
    public static void Press(HeadlessHost host, MyButton? bt, float seconds = 1.2f)
    {
        P_UIUpgrade.instance!.onButtonClick(bt!);
        host.StepSeconds(seconds);
    }
}
