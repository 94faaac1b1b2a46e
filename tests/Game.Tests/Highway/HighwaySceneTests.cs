/*
 * Boots the game headless, loads scene 3 directly and checks the result through static instances:
 * distance driven, spawned lists and the fog setting. Both tests start a host and call
 * GameBootstrap.Register before loading a scene.
 */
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
        H_GameStateController.instance!.startGame();
        // With the meter starting at zero, passing 200 in twelve seconds takes an average of about
        // 17 per second.
        host.StepSeconds(12f);

        Assert.NotNull(H_Car.instance);
        Assert.Same(H_Car.instance!.carRoot, GameObject.Find("H_CarRoot")!.transform);
        Assert.True(H_Car.speed > 0f, "speed " + H_Car.speed);
        Assert.True(H_Taximeter.instance!.distance > 200f, "distance " + H_Taximeter.instance.distance);
        var zombies = H_ZombieCreator.instance!;
        Assert.NotEmpty(zombies.usingBonusZombieList);
        Assert.NotEmpty(H_RoadBlockCreator.instance!.usingList);
    }

    [Fact]
    public void Leaving_the_driving_scene_takes_its_road_haze_along()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        // Read before scene 3 loads, so the final check compares with the earlier setting, not a
        // fixed value.
        var fogBefore = RenderSettings.fog;
        host.LoadScene(3);
        Assert.True(RenderSettings.fog);
        host.LoadScene(0);
        Assert.Equal(fogBefore, RenderSettings.fog);
    }
}
