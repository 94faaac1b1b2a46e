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
public sealed class FakeSureDialog : UIDialogBase, ISureDialog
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

    /// <summary>Asks the way the garage does: as a dialog that is not kept on the stack.</summary>
    public void open(string text, MyButton.ButtonEvent e)
    {
        isAddToUIStack = false;
        showSureDialog(text, e, true);
    }

    public void showSureDialog(string strDescribe, MyButton.ButtonEvent e, bool isDialog)
    {
        asked.Add(strDescribe);
        handler = e;
        this.isDialog = isDialog;
        UISwitcher.instance?.changeUI(this);
    }

    bool ISureDialog.isAddToUIStack
    {
        get => isAddToUIStack;
        set => isAddToUIStack = value;
    }

    MyButton? ISureDialog.btOk => btOk;

    MyButton? ISureDialog.btCancel => btCancel;

    public void ok() => handler?.Invoke(btOk!);

    public void cancel() => handler?.Invoke(btCancel!);
}

internal static class GarageFixture
{
    /// <summary>The garage after its door opened, with the stand-in confirmation dialog in the scene's context.</summary>
    public static HeadlessHost Start(int unlockedMission = 0, int money = 0)
    {
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameData.unlockedMission = unlockedMission;
        GameData.money = money;
        // These tests drive the garage itself; its first-visit tutorial would hold the screens and the Back key.
        GameController.isAddTutorial = false;
        host.LoadScene(GameController.SCENE_CARPORT);
        SceneContext.current.put<ISureDialog>(new GameObject("FakeSureDialog").AddComponent<FakeSureDialog>());
        host.StepSeconds(1.5f);
        return host;
    }

    /// <summary>The top bar's back and store buttons, whose clicks the bar hands to the garage's controller first.</summary>
    public static MyButton? headBack => UIHead.instance?.uiGetter?.btBack;
    public static MyButton? headStore => UIHead.instance?.uiGetter?.btStore;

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
