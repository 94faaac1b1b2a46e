using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway.Mode;

/// <summary>The fire key against the ammo gauge: a volley needs one shot's worth and then spends what the gauge holds.</summary>
public class FireGaugeTests
{
    /// <summary>
    /// A bonus zombie that keeps its place 70 m ahead of the vehicle, with health to spare; the gauge here fills
    /// only by hand, not with the distance driven.
    /// </summary>
    private static H_Zombie target(HighwayRun run)
    {
        H_Collector.instance!.distanceFactor = 0f;
        run.host.StepSeconds(2f);
        var zombie = H_ZombieCreator.instance!.createBonusZombie(150f)!;
        zombie.transform.position = new Vector3(0f, 0f, 70f);
        zombie.healthFlag = zombie.property_health = 1000;
        return zombie;
    }

    private static void stepKeepingPlace(HighwayRun run, H_Zombie zombie, float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            zombie.speed = H_Car.speed_Z;
            run.host.Step();
        }
    }

    private static int hits(H_Zombie zombie) => (zombie.property_health - zombie.healthFlag) / H_Gun.instance!.property_damage;

    [Fact]
    public void Forty_presses_of_fire_on_an_empty_gauge_fire_nothing()
    {
        using var run = new HighwayRun();
        run.play();
        var zombie = target(run);
        var collector = H_Collector.instance!;
        for (var i = 0; i < 40; i++)
        {
            collector.progress = 0f;
            zombie.speed = H_Car.speed_Z;
            run.press(KeyCode.Space);
            stepKeepingPlace(run, zombie, 0.3f);
        }
        stepKeepingPlace(run, zombie, 1f);
        Assert.Equal(0, hits(zombie));
        Assert.False(H_Gun.instance!.isShooting);
    }

    [Theory]
    [InlineData(0.99f, 0)]
    [InlineData(1f, 1)]
    [InlineData(6.5f, 7)]
    [InlineData(-1f, -1)]
    public void A_press_fires_only_with_a_shot_in_the_gauge_and_the_volley_spends_all_of_it(float shotsInGauge, int shots)
    {
        using var run = new HighwayRun();
        run.play();
        var zombie = target(run);
        var collector = H_Collector.instance!;
        var magazine = H_Gun.instance!.property_magazineSize;
        // -1 stands for a full gauge: a whole magazine.
        if (shotsInGauge < 0f) (shotsInGauge, shots) = (magazine, magazine);
        collector.progress = shotsInGauge / magazine;
        collector.isProgressFull = collector.progress >= 1f;
        zombie.speed = H_Car.speed_Z;
        run.press(KeyCode.Space);
        stepKeepingPlace(run, zombie, 2f + magazine * H_Gun.instance.property_rate * 2f);
        // The last subtraction may leave a rounding crumb for one shot more.
        Assert.InRange(hits(zombie), shots, shots == 0 ? 0 : shots + 1);
        Assert.False(H_Gun.instance.isShooting);
        Assert.True(collector.progress < 1f / magazine, "gauge left " + collector.progress);
    }

    /// <summary>The "FIRE!" prompt as the player sees it: its text drawn this frame, not faded out.</summary>
    private static bool promptShown() =>
        GuiFrame.drawList.commands.Any(c => c.kind == GuiDrawKind.Text && c.text == "FIRE!" && c.color.a > 0.1f);

    private static void stepUntil(HighwayRun run, System.Func<bool> done, float seconds, H_Zombie? keepPlace = null)
    {
        for (var i = 0; i < (int)(seconds * 60f) && !done(); i++)
        {
            if (keepPlace != null) keepPlace.speed = H_Car.speed_Z;
            run.host.Step();
        }
        Assert.True(done(), "not reached in " + seconds + " s");
    }

    [Fact]
    public void The_prompt_never_stays_up_over_a_gauge_that_a_press_cannot_fire()
    {
        using var run = new HighwayRun();
        run.play();
        var collector = H_Collector.instance!;
        var gun = H_Gun.instance!;
        // Nine tenths of a gauge and nothing within the gun's reach: the press arms a volley that waits for a target.
        collector.progress = 0.9f;
        run.press(KeyCode.Space);
        Assert.True(gun.isShooting);
        // The gauge fills up to the brim while the volley waits; another press would do nothing, so no prompt.
        stepUntil(run, () => collector.isProgressFull, 10f);
        run.host.Step(30);
        Assert.False(promptShown(), "the prompt rose over a volley already armed");
        run.press(KeyCode.Space);
        Assert.Equal(1f, collector.progress);

        // A target comes within reach; the volley spends the gauge, and the prompt stays down until it is full again.
        var zombie = H_ZombieCreator.instance!.createBonusZombie(150f)!;
        zombie.transform.position = new Vector3(0f, 0f, 70f);
        zombie.healthFlag = zombie.property_health = 1000;
        stepUntil(run, () => !gun.isShooting, 30f, zombie);
        var frames = 0;
        while (!collector.isProgressFull && frames++ < 60 * 60)
        {
            zombie.speed = H_Car.speed_Z;
            run.host.Step();
            if (!collector.isProgressFull) Assert.False(promptShown(), "the prompt is up over a gauge at " + collector.progress);
        }
        Assert.True(collector.isProgressFull);

        // Full and idle: the prompt is up, and a press fires.
        run.host.Step(30);
        Assert.True(promptShown());
        var before = zombie.healthFlag;
        zombie.speed = H_Car.speed_Z;
        run.press(KeyCode.Space);
        stepKeepingPlace(run, zombie, 2f);
        Assert.True(zombie.healthFlag < before, "the press did not fire");
        Assert.False(promptShown());
    }
}
