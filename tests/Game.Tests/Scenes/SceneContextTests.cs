using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.Mode;
using Quarrion;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Scenes;

public class SceneContextTests
{
    private const string SKIPPED = " in this scene; the call is skipped";

    /// <summary>Each scene as the player meets it: the menu past its launch wait, a battlefield in play, the road driven.</summary>
    private static HeadlessHost play(int scene)
    {
        if (GameController.IsPlayScene(scene) && scene != GameController.SCENE_HIGH_WAY)
        {
            var battlefield = Battlefield.startPlaying(scene);
            battlefield.StepSeconds(5f);
            return battlefield;
        }
        var host = HeadlessHost.Start();
        GameBootstrap.Register();
        // The loading scene holds while a play scene is next, so it is seen before it moves on.
        GameController.nextLevel = GameController.SCENE_HIGH_WAY;
        // The road is driven as the battlefields are played, without the first drive's lessons holding the briefing.
        if (scene == GameController.SCENE_HIGH_WAY) GameController.isAddTutorial = false;
        host.LoadScene(scene);
        host.StepSeconds(scene == GameController.SCENE_LOADING ? 1f : 6f);
        if (scene == GameController.SCENE_HIGH_WAY)
        {
            // Play on the briefing by its key, then the road with its own blocks, zombies and crates.
            host.Input.KeyDown(KeyCode.Return);
            host.Step();
            host.Input.KeyUp(KeyCode.Return);
            host.StepSeconds(6f);
            Assert.True(Quarrion.Highway.H_Taximeter.instance!.distance > 50f);
        }
        return host;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Every_shipped_scene_builds_its_own_context_and_lacks_no_piece_it_asks_for(int scene)
    {
        using var log = new LogCapture();
        using var host = play(scene);
        Assert.Equal(scene, SceneContext.current.buildIndex);
        Assert.Equal(SceneManager.GetActiveScene().name, SceneContext.current.sceneName);
        Assert.Empty(SceneContext.current.missing());
        Assert.DoesNotContain(log.errors, e => e.EndsWith(SKIPPED));
    }

    public enum Held { Nothing, Live, Destroyed }

    [Theory]
    [InlineData(Held.Nothing, true, false, 1)]
    [InlineData(Held.Nothing, false, false, 0)]
    [InlineData(Held.Destroyed, true, false, 1)]
    [InlineData(Held.Destroyed, false, false, 0)]
    [InlineData(Held.Live, true, true, 0)]
    [InlineData(Held.Live, false, true, 0)]
    public void A_required_piece_that_is_absent_is_said_once_and_skipped_and_an_optional_one_is_quiet(Held held, bool required, bool found, int errors)
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        using var log = new LogCapture();
        if (held != Held.Nothing)
        {
            var player = new GameObject("AudioController").AddComponent<AudioController>();
            if (held == Held.Destroyed)
            {
                Object.Destroy(player.gameObject);
                host.Step();
            }
        }
        for (var ask = 0; ask < 3; ask++)
        {
            var piece = required ? SceneContext.need<AudioController>() : SceneContext.optional<AudioController>();
            Assert.Equal(found, piece != null);
        }
        Assert.Equal(errors, log.errors.Count(e => e == "SceneContextTests." + nameof(A_required_piece_that_is_absent_is_said_once_and_skipped_and_an_optional_one_is_quiet) + ": no AudioController" + SKIPPED));
        Assert.Equal(errors, log.errors.Count);
        Assert.Equal(errors == 1, SceneContext.current.missing().Contains("AudioController"));
    }

    [Fact]
    public void A_scene_load_opens_a_fresh_context_so_the_last_scene_s_pieces_and_reports_are_gone()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        using var log = new LogCapture();
        host.LoadScene(GameController.SCENE_MENU);
        var menu = SceneContext.current;
        Assert.NotNull(AudioController.instance);
        Assert.Null(SceneContext.need<Quarrion.Gunner.IGunnerHints>());
        GameController.nextLevel = GameController.SCENE_HIGH_WAY;
        host.LoadScene(GameController.SCENE_LOADING);
        Assert.NotSame(menu, SceneContext.current);
        // The loading scene has no sound player of its own, and the menu's went with the menu.
        Assert.Null(menu.get<AudioController>());
        Assert.Null(SceneContext.need<Quarrion.Gunner.IGunnerHints>());
        Assert.Equal(2, log.Count("no IGunnerHints" + SKIPPED));
    }
}
