using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

public class HighwaySceneTests
{
    [Fact]
    public void The_driving_scene_streams_road_and_spawns_blocks_and_zombies_ahead()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        host.LoadScene(3);
        host.StepSeconds(12f);

        var carGo = GameObject.Find("Car_1_Root(Clone)");
        Assert.True(carGo != null, "no model");
        Assert.True(carGo!.GetComponent<H_Car>() != null, "no car on model; parent " + carGo.transform.parent?.name);
        Assert.NotNull(H_Car.instance);
        Assert.True(H_Car.speed > 0f, "speed " + H_Car.speed);
        Assert.True(H_Taximeter.instance!.distance > 200f, "distance " + H_Taximeter.instance.distance);
        var zombies = H_ZombieCreator.instance!;
        Assert.NotEmpty(zombies.usingBonusZombieList);
        Assert.NotEmpty(H_RoadBlockCreator.instance!.usingList);
    }
}
