using System.Collections.Generic;
using Engine;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

/// <summary>Hanging zombies shaking the vehicle, turn by turn, until it lifts a side or rolls over.</summary>
public class ShakeTests
{
    private static H_Zombie hangOn(DrivingSceneFixture scene, bool left, int type = 0)
    {
        var zombies = scene.zombies;
        var (l, r) = (zombies.leftCreatedCount, zombies.rihgtCreatedCount);
        if (left) zombies.rihgtCreatedCount = 2; else zombies.leftCreatedCount = 2;
        zombies.attackZombieType = type;
        var zombie = zombies.createAttackZombie(60f)!;
        if (left) zombies.rihgtCreatedCount = r; else zombies.leftCreatedCount = l;
        return zombie;
    }

    /// <summary>The vehicle's states, each noted once when it is entered, over the given time.</summary>
    private static List<string> statesOver(DrivingSceneFixture scene, float seconds, System.Func<bool>? stop = null)
    {
        var seen = new List<string>();
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames && !(stop?.Invoke() ?? false); i++)
        {
            scene.host.Step();
            var s = scene.car.stateMachine.currentState!.ToString()!.Replace("H_CarState", "");
            if (seen.Count == 0 || seen[^1] != s) seen.Add(s);
        }
        return seen;
    }

    /// <summary>The scene on the packaged tables the game ships, or on the built-in ones it falls back to.</summary>
    private static DrivingSceneFixture scene(bool builtIn) =>
        builtIn ? new DrivingSceneFixture(before: Core.CoreTestKit.useBuiltInProperties) : new DrivingSceneFixture();

    [Theory]
    // Built in: a walker adds 0.2 a turn to a vehicle of weight 3, so its second turn lifts a side.
    [InlineData(true, 2)]
    // Packaged: an early walker adds 0.14 to the first vehicle's 3.9, so only its third turn lifts.
    [InlineData(false, 3)]
    public void A_hanging_zombie_shakes_on_every_turn_of_its_side_and_its_power_grows_from_a_little_shake_to_a_lift(bool builtIn, int liftingTurn)
    {
        using var scene = ShakeTests.scene(builtIn);
        var zombie = hangOn(scene, left: true);
        // Hanging on and done with its catch; a turn that came during the catch does not shake, so count from here.
        for (var i = 0; i < 240 && !zombie.stateMachine.isInState(H_ZombieStateCatchIdle.getInstance()); i++) scene.host.Step();
        Assert.True(zombie.isHanging);
        zombie.shakePowerTotal = 0f;
        var car = scene.car;
        var step = zombie.shakePowerStep;
        // Its first turn comes within 4 s: one step of power over the vehicle's weight is a little shake.
        statesOver(scene, 4.5f, () => zombie.shakePowerTotal > 0f);
        Assert.Equal(step, zombie.shakePowerTotal, 4);
        Assert.Equal(step / car.property_weight, car.shakePower, 4);
        var first = statesOver(scene, 1.5f);
        Assert.True(first.Contains("LittleShake"), "first " + string.Join(",", first));
        Assert.DoesNotContain("RaiseUp", first);
        // The turns before the lifting one only rock it; the lifting one raises a side, and it lands again.
        for (var turn = 2; turn <= liftingTurn; turn++)
        {
            var turns = statesOver(scene, 4f);
            Assert.Equal(turn * step, zombie.shakePowerTotal, 4);
            if (turn < liftingTurn)
            {
                Assert.DoesNotContain("RaiseUp", turns);
                continue;
            }
            Assert.True(turns.Contains("RaiseUp"), "turn " + turn + ": " + string.Join(",", turns) + " power " + car.shakePower);
            Assert.Contains("RaiseDown", turns);
            Assert.Equal("Normal", turns[^1]);
        }
        Assert.True(zombie.stateMachine.isInState(H_ZombieStateCatchIdle.getInstance()));
    }

    [Theory]
    [Trait("Category", "Long")]
    [InlineData(0, 2, 26f)]
    [InlineData(2, 2, 14f)]
    public void A_few_zombies_left_alone_on_one_side_roll_the_vehicle_over_within_seconds(int type, int count, float seconds)
    {
        using var scene = new DrivingSceneFixture(before: Core.CoreTestKit.useBuiltInProperties);
        var car = scene.car;
        for (var i = 0; i < count; i++)
        {
            hangOn(scene, left: false, type);
            scene.host.StepSeconds(1f);
        }
        scene.host.StepSeconds(2f);
        Assert.Equal(count, scene.car.getHangedZombieCount());
        var states = statesOver(scene, seconds, () => car.hasDie);
        Assert.True(car.hasDie, "weight " + car.property_weight + ", power " + car.shakePower + ", states " + string.Join(",", states));
        Assert.Contains("Die", states);
    }

    [Theory]
    // What the game ships, on the first vehicle as sold: two early walkers roll it over about 48 s after the first
    // caught on, two fat ones after about 23 s, time a player has to scrape them off.
    [InlineData(0, 40f, 56f)]
    [InlineData(2, 18f, 28f)]
    public void Two_zombies_on_one_side_of_the_first_vehicle_give_time_to_scrape_them_off_before_it_rolls(int type, float notBefore, float within)
    {
        using var scene = new DrivingSceneFixture();
        var car = scene.car;
        // Seconds since the first zombie caught on.
        var frames = 0;
        void step(int n = 1)
        {
            scene.host.Step(n);
            if (frames > 0 || car.isZombieHanged()) frames += n;
        }
        for (var i = 0; i < 2; i++)
        {
            var zombie = hangOn(scene, left: false, type);
            for (var f = 0; f < 240 && !zombie.isHanging; f++) step();
            step(60);
        }
        Assert.Equal(2, car.getHangedZombieCount());
        while (!car.hasDie && frames < within * 60f) step();
        var seconds = frames / 60f;
        Assert.True(car.hasDie, "weight " + car.property_weight + ", power " + car.shakePower + " after " + seconds + " s");
        Assert.True(seconds >= notBefore, "rolled over already after " + seconds + " s");
        Assert.True(car.stateMachine.isInState(H_CarStateDie.getInstance()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_walker_left_alone_for_ten_seconds_only_rocks_the_vehicle(bool builtIn)
    {
        using var scene = ShakeTests.scene(builtIn);
        hangOn(scene, left: true);
        scene.host.StepSeconds(3f);
        statesOver(scene, 10f);
        Assert.False(scene.car.hasDie);
    }

    [Theory]
    [InlineData(0.6f, KeyCode.None, false)]
    [InlineData(0.6f, KeyCode.A, false)]
    [InlineData(0.6f, KeyCode.D, false)]
    [InlineData(0.7f, KeyCode.None, true)]
    [InlineData(0.7f, KeyCode.A, false)]
    [InlineData(0.7f, KeyCode.D, true)]
    [InlineData(0.9f, KeyCode.A, true)]
    public void Up_to_the_first_lessons_cap_a_lift_always_lands_and_above_it_only_steering_against_the_fall_saves_the_vehicle(float power, KeyCode steer, bool rollsOver)
    {
        using var scene = new DrivingSceneFixture(before: Core.CoreTestKit.useBuiltInProperties);
        var car = scene.car;
        // Zombies on the left lift the right side.
        car.shakePower = power;
        if (steer != KeyCode.None) scene.host.Input.KeyDown(steer);
        car.onShake(true);
        scene.host.StepSeconds(3f);
        Assert.Equal(rollsOver, car.hasDie);
    }
}
