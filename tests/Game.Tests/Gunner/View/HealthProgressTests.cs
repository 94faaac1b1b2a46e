/*
 * Checks the health bar over a zombie: its fill width, its place on screen and its trip out of and
 * back into the pool. Most tests drive a hand-built HealthProgress directly and step the host
 * where the bar has to follow its target. The last one goes through ZombieHealthBars, which keeps
 * one bar for a hurt zombie and returns it when the zombie is gone.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.View;

public class HealthProgressTests
{
    /// <summary>
    /// The fill is 38 wide, and the expected widths below are shares of that number. The pool test
    /// also uses this method as its prefab.
    /// </summary>
    private static HealthProgress bar()
    {
        var go = new GameObject("HealthProgress");
        var hp = go.AddComponent<HealthProgress>();
        hp.imgBack = image(go, "imgBack", 42f);
        hp.imgProgress = image(go, "imgProgress", 38f);
        return hp;
    }

    private static GUITexture image(GameObject parent, string name, float width)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        // With no scale of its own the image takes its size from the pixel inset alone.
        go.transform.localScale = Vector3.Zero;
        var tex = go.AddComponent<GUITexture>();
        tex.pixelInset = new Rect(-width / 2f, -2f, width, 4f);
        return tex;
    }

    private static Camera camera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        return cam.AddComponent<Camera>();
    }

    /// <summary>
    /// Half health gives 0.5 x 38 = 19, and shares outside 0 to 1 are held to an empty or full bar.
    /// A total of zero must not divide: any health left then shows full, none shows empty.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 19f)]
    [InlineData(150f, 100f, 38f)]
    [InlineData(-5f, 100f, 0f)]
    [InlineData(100f, 100f, 38f)]
    [InlineData(3f, 0f, 38f)]
    [InlineData(0f, 0f, 0f)]
    public void The_fill_is_the_health_share_of_the_template_width(float current, float total, float width)
    {
        using var host = HeadlessHost.Start();
        var hp = bar();
        hp.updateProgress(current, total);
        Assert.Equal(width, hp.imgProgress!.pixelInset.width, 1e-4f);
    }

    [Fact]
    public void The_first_fill_takes_the_template_width_as_full_and_keeps_it()
    {
        using var host = HeadlessHost.Start();
        var hp = bar();
        hp.updateProgress(25f, 100f);
        // The first call shrinks the fill to 9.5. Were the current width taken as full again, this
        // call would leave it at 9.5 instead of 38.
        hp.updateProgress(100f, 100f);
        Assert.Equal(38f, hp.imgProgressMaxWidth);
        Assert.Equal(38f, hp.imgProgress!.pixelInset.width);
    }

    [Fact]
    public void A_bar_from_the_pool_stays_hidden_until_placed_over_its_target()
    {
        using var host = HeadlessHost.Start();
        camera();
        var hp = bar();
        hp.reset();
        Assert.False(hp.imgProgress!.enabled);
        Assert.False(hp.imgBack!.enabled);
        var zombie = new GameObject("Zombie");
        zombie.transform.position = new Vector3(0f, 0f, 10f);
        hp.target = zombie.transform;
        hp.upOffset = 2f;
        host.Step();
        Assert.True(hp.imgProgress.enabled);
        Assert.True(hp.imgBack.enabled);
        // The target is straight ahead, so the bar sits at the middle of the screen in 0 to 1
        // coordinates, and the offset of 2 lifts it above the middle.
        Assert.Equal(0.5f, hp.transform.position.X, 1e-3f);
        Assert.True(hp.transform.position.Y > 0.5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-6f)]
    public void A_target_in_the_camera_plane_or_behind_it_hides_the_bar(float z)
    {
        using var host = HeadlessHost.Start();
        camera();
        var hp = bar();
        var zombie = new GameObject("Zombie");
        zombie.transform.position = new Vector3(0f, 0f, 10f);
        hp.target = zombie.transform;
        hp.upOffset = 0f;
        host.Step();
        // The bar has to be visible first, so that the check below proves it was hidden by the
        // move and not merely never shown.
        Assert.True(hp.imgProgress!.enabled);
        zombie.transform.position = new Vector3(3f, 0f, z);
        host.Step();
        Assert.False(hp.imgProgress.enabled);
        Assert.False(hp.imgBack!.enabled);
    }

    [Fact]
    public void A_heavy_zombie_takes_a_bar_on_its_first_hurt_and_gives_it_back_when_it_dies()
    {
        using var world = new GunnerWorld();
        var pool = new GameObject("Factory_HEALTH_PROGRESS").AddComponent<FactoryBase>();
        pool.objectType = ObjectType.HEALTH_PROGRESS;
        pool.prefab = new Prefab("HealthProgress", () => bar().gameObject);
        world.pools.registerFacory(pool);
        var bars = new GameObject("ZombieHealthBars").AddComponent<ZombieHealthBars>();
        var zombie = world.spawn(ObjectType.ZOMBIE_L2, new Vector3(0f, 0f, 20f), new Vector3(0f, 0f, 5f), health: 100);
        // Fetched through the scene context to show that the component registers itself there, as
        // game code would look it up.
        var shown = SceneContext.need<ZombieHealthBars>()!;
        shown.onZombieHealth(zombie, 60f, 100f);
        var hp = bars.bars[zombie];
        Assert.Same(zombie.transform, hp.target);
        Assert.Equal(zombie.healthProgressYOffset, hp.upOffset);
        shown.onZombieHealth(zombie, 30f, 100f);
        // A second hurt must reuse the bar; taking another would leave the first one behind on
        // screen.
        Assert.Same(hp, bars.bars[zombie]);
        Assert.Equal(38f * 0.3f, hp.imgProgress!.pixelInset.width, 1e-3f);
        shown.onZombieGone(zombie);
        Assert.Empty(bars.bars);
        // The returned bar lets go of the zombie, so it cannot keep following it from the pool.
        Assert.Null(hp.target);
        Assert.Contains(hp.gameObject, pool.usebleList);
    }
}
