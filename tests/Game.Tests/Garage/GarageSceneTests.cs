using Engine.Testing;
using Quarrion;
using Quarrion.Core;
using Quarrion.Menus;
using Xunit;

namespace Game.Tests.Garage;

public class GarageSceneTests
{
    [Fact]
    public void The_garage_asks_its_purchase_questions_through_the_shared_confirmation_dialog()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        host.LoadScene(GameController.SCENE_CARPORT);
        host.StepSeconds(1.5f);
        Assert.NotNull(UISureDialog.instance);
        Assert.NotNull(GarageHooks.showSureDialog);
        GarageHooks.showSureDialog!("Sure to Buy?", _ => { });
        host.StepSeconds(1f);
        Assert.Same(UISureDialog.instance, Quarrion.UI.UISwitcher.instance!.getCurrentUI(true));
    }
}
