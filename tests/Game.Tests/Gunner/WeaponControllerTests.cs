/*
 * Checks how the gun and the heavy weapon share one WeaponController: reloading while put away,
 * letting go of the trigger on a switch, and a rocket fired into a crowd. Each test starts a
 * headless battlefield through startBattlefield, takes the controller from its static instance and
 * moves time on by stepping the host. switchWeapon(false) brings up the heavy weapon and
 * switchWeapon(true) the gun, so the current emitter depends on the last switch.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.StandIns;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class WeaponControllerTests
{
    private static HeadlessHost startBattlefield(GreatWeaponType heavy)
    {
        // The heavy weapon type is set in the before callback, so GameData holds it ahead of the
        // start.
        var host = Mode.Battlefield.startPlaying(before: () => GameData.currentRocketType = (int)heavy);
        // A kill may drop heavy-weapon ammunition into the counts these tests check; drops are not theirs to judge.
        GunnerModeTap.install().swallowBonus = true;
        return host;
    }

    [Fact]
    public void A_reload_keeps_running_while_the_gun_is_put_away()
    {
        using var host = startBattlefield(GreatWeaponType.ROCKET);
        var weapons = WeaponController.instance!;
        var gun = (GunEmitter)weapons.gunEmitter!;
        // With one round left, a single emit empties the magazine and starts the reload.
        gun.currentMagazineCount = 1;
        gun.emit();
        Assert.Equal(EmitterState.LOADING, gun.state);
        weapons.switchWeapon(false);
        host.StepSeconds(2.5f);
        weapons.switchWeapon(true);
        // No frame is stepped after switching back, so the full magazine has to come from the 2.5
        // seconds spent put away.
        Assert.Equal(EmitterState.NULL, gun.state);
        Assert.Equal(gun.property_magazineSize, gun.currentMagazineCount);
    }

    [Fact]
    public void Switching_away_while_firing_lets_go_of_the_trigger()
    {
        using var host = startBattlefield(GreatWeaponType.ROCKET);
        var weapons = WeaponController.instance!;
        weapons.onFireDown();
        Assert.Equal(EmitterState.EMITING, weapons.gunEmitter!.state);
        weapons.switchWeapon(false);
        Assert.Equal(EmitterState.NULL, weapons.gunEmitter.state);
        Assert.IsType<RocketEmitter>(weapons.currentEmitter);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void A_clicked_rocket_bursts_among_the_zombies_and_its_kills_count_for_the_rocket()
    {
        using var host = startBattlefield(GreatWeaponType.ROCKET);
        var tasks = RecordingTasks.install();
        host.StepSeconds(40f);
        var weapons = WeaponController.instance!;
        weapons.switchWeapon(false);
        var cam = Camera.main!;
        // First throws if no living zombie can be seen, so the 40 seconds above must have brought
        // one into view.
        var target = ZombieListGetter.instance!.currentZombies.First(z => !z.hasDead && z.isCanLook(z.zombieTmpPos));
        // Point the view at the zombie: the launcher aims down the middle of the view.
        cam.transform.LookAt(target.transform.position + new System.Numerics.Vector3(0f, 0.9f, 0f));
        var rocket = (RocketEmitter)weapons.currentEmitter!;
        rocket.property_damage = 1000f;
        weapons.onFireClick();
        host.StepSeconds(2f);
        Assert.Contains(tasks.kills, k => k.type == ZombieDieType.ROCKET);
        Assert.Equal(rocket.property_amounts - 1, rocket.remainAmounts);
    }
}
