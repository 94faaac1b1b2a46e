using System.Collections.Generic;
using Quarrion.Core;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

/// <summary>
/// Scraping hangers off against the blocks with the packaged tables: the lesson's counterplay has to work with the
/// vehicle a player drives at that point of the career.
/// </summary>
public class ScrapeTests
{
    /// <summary>Scrapes a walker hanging on the left against block after block until it lets go; the blocks it took.</summary>
    private static int scrapesToKill(int mission, int carType, int zombieType)
    {
        using var scene = new DrivingSceneFixture(mission, before: () => GameData.currentCarType = carType);
        Assert.Equal(carType, GameData.currentCarType);
        var zombies = scene.zombies;
        zombies.rihgtCreatedCount = 2;
        zombies.attackZombieType = zombieType;
        var zombie = zombies.createAttackZombie(60f)!;
        for (var i = 0; i < 240 && !zombie.stateMachine.isInState(H_ZombieStateCatchIdle.getInstance()); i++) scene.host.Step();
        Assert.True(zombie.isHanging, "the zombie did not catch on");
        var contacts = new List<string>();
        for (var i = 0; i < 12 && !zombie.hasDie; i++)
        {
            scene.blockAhead(0, 12f, -2.4f);
            var before = contacts.Count;
            for (var f = 0; f < 60 && contacts.Count == before; f++)
            {
                scene.host.Step();
                var s = zombie.stateMachine.currentState!.ToString()!;
                if (s is "H_ZombieStateRub" or "H_ZombieStateRubDie") contacts.Add(s);
            }
            // The flinch plays out before the next block, or that block would meet a zombie that ignores it.
            scene.host.StepSeconds(1.5f);
        }
        Assert.True(zombie.hasDie, "still hanging after " + contacts.Count + " scrapes");
        Assert.Equal("H_ZombieStateRubDie", contacts[^1]);
        return contacts.Count;
    }

    [Theory]
    // Mission 4's scraping task: an early walker and the first vehicle, as the lesson before it teaches.
    [InlineData(3, 0, 2, 3)]
    // Each vehicle when it is first sold, and the last band of the career with the last vehicle.
    [InlineData(13, 1, 2, 3)]
    [InlineData(27, 2, 2, 3)]
    [InlineData(41, 3, 2, 3)]
    [InlineData(57, 4, 2, 3)]
    [InlineData(79, 4, 2, 3)]
    // Mission 69's scraping task with the second vehicle, the one a player who has not saved up for more drives.
    [InlineData(68, 1, 2, 3)]
    // The first vehicle still scrapes a walker off late in the career, only with more blocks.
    [InlineData(68, 0, 3, 4)]
    public void A_walker_comes_off_the_vehicle_of_its_time_in_two_or_three_scrapes(int mission, int carType, int fewest, int most)
    {
        Assert.InRange(scrapesToKill(mission, carType, 0), fewest, most);
    }

    [Theory]
    // The tougher kinds take more, but a few blocks still take them off the first vehicle early on.
    [InlineData(3, 0, 1, 3, 4)]
    [InlineData(3, 0, 2, 4, 5)]
    public void A_tougher_zombie_takes_a_few_more_scrapes(int mission, int carType, int zombieType, int fewest, int most)
    {
        Assert.InRange(scrapesToKill(mission, carType, zombieType), fewest, most);
    }
}
