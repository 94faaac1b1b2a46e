using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>A zombie counts as seen when the battlefield's own turret camera has drawn it, and only then.</summary>
public class ZombieVisibilityTests
{
    private static HeadlessHost play(GreatWeaponType heavy = GreatWeaponType.ELECTRICITY)
    {
        var host = Battlefield.startPlaying(before: () =>
        {
            GameData.unlockedMission = 5;
            GameData.currentRocketType = (int)heavy;
            GameController.isPropertyGetFromDataStore = false;
        });
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        GameStateController.instance!.isPauseCreateZombie = true;
        foreach (var z in ZombieListGetter.instance!.currentZombies.ToArray()) z.onShockWaveHit(100000f, 0f);
        host.StepSeconds(2.5f);
        return host;
    }

    /// <summary>A heavy zombie standing where it is put, in front of the turret or behind it.</summary>
    private static Zombie stand(Vector3 at)
    {
        var zombie = FactoryController.instance!.create(0, ObjectType.ZOMBIE_L2, at)!.GetComponent<Zombie>()!;
        zombie.property_health = 100000;
        zombie.healthFlag = 100000;
        zombie.setPath([at]);
        return zombie;
    }

    [Fact]
    public void A_zombie_is_seen_once_drawn_and_one_behind_the_turret_never_is()
    {
        using var host = play();
        var ahead = stand(new Vector3(0f, 0f, 8f));
        var behind = stand(new Vector3(1f, 0f, -8f));
        Assert.False(ahead.isVisible);
        host.Step(2);
        Assert.True(ahead.isVisible);
        Assert.False(behind.isVisible);
        Assert.Equal([ahead], ZombieListGetter.instance!.getVisibleZombies());
    }

    [Fact]
    public void A_zombie_taken_from_its_pool_again_is_not_seen_until_it_is_drawn_where_it_now_stands()
    {
        using var host = play();
        var pool = FactoryController.instance!;
        var zombie = stand(new Vector3(0f, 0f, 8f));
        host.Step(2);
        Assert.True(zombie.isVisible);
        // Back to its pool and out again behind the turret in the same frame, as a wave reuses its fallen.
        pool.recycle(ObjectType.ZOMBIE_L2, zombie.gameObject);
        var behind = stand(new Vector3(0f, 0f, -8f));
        Assert.Same(zombie, behind);
        Assert.False(behind.isVisible);
        host.Step(2);
        Assert.False(behind.isVisible);
        // A frame in the pool, then out again in view: seen only once drawn there.
        pool.recycle(ObjectType.ZOMBIE_L2, behind.gameObject);
        host.Step();
        var ahead = stand(new Vector3(0f, 0f, 9f));
        Assert.Same(zombie, ahead);
        Assert.False(ahead.isVisible);
        host.Step(2);
        Assert.True(ahead.isVisible);
    }

    [Fact]
    public void The_tesla_coil_strikes_only_the_zombies_drawn_and_gives_them_the_whole_discharge()
    {
        using var host = play();
        var ahead = stand(new Vector3(0f, 0f, 8f));
        var behind = new[] { stand(new Vector3(2f, 0f, -8f)), stand(new Vector3(-2f, 0f, -8f)) };
        host.Step(2);
        var coil = (ElectricityEmitter)WeaponController.instance!.greatWeapon!;
        WeaponHudTests.click(host, UIPlaying.instance!.uiGetter!.btRocket!);
        WeaponHudTests.click(host, UIPlaying.instance!.uiGetter!.btFire!);
        // Every bolt goes to the one zombie in view, each with its share of the discharge.
        Assert.Equal(coil.electricity.Length * coil.property_damage, 100000f - ahead.healthFlag, 3);
        Assert.All(behind, z => Assert.Equal(100000f, z.healthFlag));
    }
}
