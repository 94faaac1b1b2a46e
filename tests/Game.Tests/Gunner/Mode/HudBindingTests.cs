using Engine.Testing;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class HudBindingTests
{
    [Fact]
    public void Holding_the_hud_fire_button_fires_the_machine_gun()
    {
        using var host = Battlefield.startPlaying();
        for (var i = 0; i < 120 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        var shots = 0;
        GunnerMode.onShoot = _ => shots++;
        var fire = UIPlaying.instance!.uiGetter!.btFire!;
        Assert.NotNull(fire.GetComponent<EmitterInput>());
        // The fire button's centre in screen pixels at the design size.
        host.Input.MouseMove(728f, 76f);
        host.Input.MouseDown(0);
        host.StepSeconds(0.5f);
        host.Input.MouseUp(0);
        host.StepSeconds(2f);
        Assert.True(shots > 0);
    }

    [Fact]
    public void The_grenade_button_carries_its_setter()
    {
        using var host = Battlefield.startPlaying();
        var g = UIPlaying.instance!.uiGetter!;
        var setter = g.btHandGrenade!.GetComponent<HandGrenadeSetter>()!;
        Assert.Same(g.btHandGrenade, setter.btHolder);
        // A burst goes where the marker lies, never at the button itself.
        Assert.NotNull(setter.target);
        Assert.False(setter.target!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(40f, false)]
    public void A_mine_dragged_onto_the_patch_before_the_vehicle_is_laid_there_and_elsewhere_is_taken_back(float distance, bool laid)
    {
        using var host = Battlefield.startPlaying();
        Quarrion.Core.GameData.landmines = 2;
        var setter = LandmineSetter.instance!;
        var bt = setter.btHolder!;
        var spot = Engine.Camera.main!.WorldToScreenPoint(new System.Numerics.Vector3(0f, 0f, distance));
        setter.onBtDragStart(bt);
        bt.dragPos = new System.Numerics.Vector2(spot.X, spot.Y);
        host.Step();
        var mine = setter.landmine!;
        Assert.InRange(mine.transform.position.Z, distance - 1f, distance + 1f);
        setter.onBtDragEnd(bt);
        Assert.Equal(laid ? 1 : 2, ItemStock.landmines);
        Assert.Equal(laid, mine.gameObject.activeSelf);
        Assert.False(setter.targetHolder!.gameObject.activeSelf);
    }
}
