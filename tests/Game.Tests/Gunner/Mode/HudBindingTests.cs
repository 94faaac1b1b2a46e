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
}
