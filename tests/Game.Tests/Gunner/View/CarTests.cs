using Engine;
using Engine.Testing;
using Game.Tests.Gunner.StandIns;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.View;

public class CarTests
{
    /// <summary>A vehicle with the health set on it (100, as when created) and a heads-up display to report to.</summary>
    private static (Car car, UIPlaying hud) vehicle(HeadlessHost host)
    {
        // The flag is static and another test here sets it to true, so it is set again before the
        // car is created and takes its health.
        GameController.isPropertyGetFromDataStore = false;
        var hud = new GameObject("UIPlaying").AddComponent<UIPlaying>();
        var car = new GameObject("Car").AddComponent<Car>();
        host.Step();
        return (car, hud);
    }

    /// <summary>
    /// Damage of 250 leaves 0 and not -150, and the display shows the rest as a share of 100: 70
    /// left reads 0.7.
    /// </summary>
    [Theory]
    [InlineData(30f, 70f, false)]
    [InlineData(100f, 0f, true)]
    [InlineData(250f, 0f, true)]
    public void Damage_wears_the_health_down_and_the_last_of_it_destroys_the_vehicle(float damage, float left, bool dies)
    {
        using var host = HeadlessHost.Start();
        var (car, hud) = vehicle(host);
        Assert.Equal(100f, car.healFlag);
        car.onAttacked(damage);
        Assert.Equal(left, car.healFlag);
        Assert.Equal(dies, car.hasDie);
        Assert.Equal(dies, SceneContext.need<IGunnerCar>()!.hasDie);
        Assert.Equal(left / 100f, hud.currentHealthProgress, 1e-5f);
    }

    [Fact]
    public void The_destruction_declares_the_defeat_once_and_later_blows_are_ignored()
    {
        using var host = HeadlessHost.Start();
        var controller = StandInGunnerMode.install();
        var (car, _) = vehicle(host);
        car.onAttacked(120f);
        Assert.True(controller.hasOver);
        Assert.Equal([false], controller.gameOvers);
        // Clearing the flag removes the end of the run as a reason to ignore damage, so the second
        // blow can only be stopped by the car's own destroyed state.
        controller.hasOver = false;
        car.onAttacked(10f);
        Assert.False(controller.hasOver);
        Assert.Equal(0f, car.healFlag);
    }

    /// <summary>
    /// The car is still whole here, so the ended run alone must block the blow.
    /// </summary>
    [Fact]
    public void Damage_after_the_run_has_ended_is_ignored()
    {
        using var host = HeadlessHost.Start();
        var controller = StandInGunnerMode.install();
        controller.hasOver = true;
        var (car, _) = vehicle(host);
        car.onAttacked(40f);
        Assert.Equal(100f, car.healFlag);
    }

    /// <summary>
    /// The limit itself does not count as damage. Floats near 100 are about 0.0000076 apart, so 100
    /// - 0.001 is stored with slightly less than a thousandth missing.
    /// </summary>
    [Theory]
    [InlineData(0.001f, false)]
    [InlineData(0.0005f, false)]
    [InlineData(0.002f, true)]
    [InlineData(50f, true)]
    public void The_vehicle_counts_as_damaged_only_beyond_a_thousandth(float missing, bool damaged)
    {
        using var host = HeadlessHost.Start();
        var (car, _) = vehicle(host);
        car.healFlag = car.property_health - missing;
        Assert.Equal(damaged, car.hasDamaged());
    }

    /// <summary>
    /// 100 - 60 + 25 = 65, and the oversized repair is cut at 100 so that the display ends at
    /// exactly 1.
    /// </summary>
    [Fact]
    public void Repairs_stop_at_full_health_and_show_on_the_display()
    {
        using var host = HeadlessHost.Start();
        var (car, hud) = vehicle(host);
        car.onAttacked(60f);
        car.addHealth(25f);
        Assert.Equal(65f, car.healFlag);
        car.addHealth(500f);
        Assert.Equal(100f, car.healFlag);
        Assert.Equal(1f, hud.currentHealthProgress);
    }

    [Fact]
    public void A_reset_after_destruction_gives_full_health_and_a_live_vehicle()
    {
        using var host = HeadlessHost.Start();
        var (car, hud) = vehicle(host);
        car.onAttacked(100f);
        car.reset();
        Assert.False(car.hasDie);
        Assert.False(SceneContext.need<IGunnerCar>()!.hasDie);
        Assert.Equal(100f, car.healFlag);
        Assert.Equal(1f, hud.currentHealthProgress);
    }

    /// <summary>
    /// The context must hand out the same car: 100 - 20 + 5 = 85 is read from the object itself.
    /// </summary>
    [Fact]
    public void Zombie_blows_and_heals_reach_the_vehicle_through_the_scene_context()
    {
        using var host = HeadlessHost.Start();
        var (car, _) = vehicle(host);
        var world = SceneContext.need<IGunnerCar>()!;
        world.onAttacked(20f);
        world.addHealth(5f);
        Assert.Equal(85f, car.healFlag);
    }

    /// <summary>
    /// The radar is created before the car, so it is there to receive the range when the car
    /// starts.
    /// </summary>
    [Fact]
    public void With_the_data_store_the_vehicle_takes_its_table_health_and_tells_the_radar_its_range()
    {
        using var host = HeadlessHost.Start();
        GameController.isPropertyGetFromDataStore = true;
        var radar = new GameObject("Radar").AddComponent<Radar>();
        var car = new GameObject("Car").AddComponent<Car>();
        host.Step();
        // The expected values are read from the same table as the car's, with three zero levels if
        // no line exists for the type, so the test holds when the numbers in the table change.
        var levels = MathHelper.get2DArrayLine(GameData.carLevelList, GameData.currentCarType) ?? new int[3];
        var record = PropertyData.getAllCarProperty(GameData.currentCarType, levels);
        Assert.Equal(record.health, car.property_health);
        Assert.Equal(record.health, car.healFlag);
        Assert.Equal(record.warnigRange + 4f, radar.warningDistance);
    }
}
