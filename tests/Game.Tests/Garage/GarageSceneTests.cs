/*
 * Runs one vehicle upgrade from the garage's main screen to the charge, using the scene's real
 * confirmation dialog. It loads the scene itself instead of calling GarageFixture.Start, which
 * would put FakeSureDialog into the scene context, and then uses the fixture only to open the
 * category and press the row.
 */
using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;
using static Quarrion.Menus.P_UIUpgrade;

namespace Game.Tests.Garage;

public class GarageSceneTests
{
    [Fact]
    public void The_garage_asks_its_purchase_questions_through_the_shared_confirmation_dialog()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        GameData.money = 10000;
        // The first visit's lesson would hold the screens; this is about the question the upgrade asks.
        GameController.isAddTutorial = false;
        host.LoadScene(GameController.SCENE_CARPORT);
        host.StepSeconds(1.5f);
        var sure = UISureDialog.instance!;
        Assert.Same(sure, SceneContext.current.get<ISureDialog>());
        GarageFixture.Open(host, UIUpgradeType.CAR);
        GarageFixture.Press(host, GarageFixture.Upgrade.btUpgradeList[0], 0.5f);
        Assert.Same(sure, UISwitcher.instance!.getCurrentUI(true));
        Assert.False(sure.isAddToUIStack);
        Assert.Equal("800 Upgrade?", sure.uiGetter!.txtDescribe!.text);
        sure.onButtonClick(sure.uiGetter.btOk!);
        host.StepSeconds(1f);
        Assert.Equal(1, GameData.carLevelList[0, 0]);
        // The first level costs 800, so 10000 becomes 9200.
        Assert.Equal(9200, GameData.money);
        Assert.Same(P_UIUpgrade.instance, UISwitcher.instance.getCurrentUI(true));
    }
}
