using Engine;
using Engine.Testing;
using Quarrion;
using Xunit;

namespace Game.Tests.Scenes;

public class SceneRegistrationTests
{
    [Fact]
    public void Every_build_index_loads_through_the_scene_manager()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        for (var index = 0; index < GameBootstrap.SceneCount; index++)
        {
            // The loading scene moves on at once unless a play scene is next; with one it holds long enough to look at.
            Quarrion.Core.GameController.nextLevel = 4;
            host.LoadScene(index);
            Assert.Equal(index, SceneManager.GetActiveScene().buildIndex);
        }
    }
}
