using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Content.Gunner;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class SceneryEffectTests
{
    /// <summary>The strongest the last frame drew the flare's glow; -1 when it was not drawn.</summary>
    private static float flareAlpha() =>
        GuiFrame.drawList.commands.Where(c => c.texture == SunFlare.glowTexture).Select(c => c.color.a).DefaultIfEmpty(-1f).Max();

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-90f, true)]
    [InlineData(180f, false)]
    public void The_day_sun_flares_only_while_the_turret_looks_towards_it(float yaw, bool flares)
    {
        using var host = Battlefield.startPlaying(before: () => GameController.forceGunnerLookDirection = CarDirection.FORWARD);
        var turret = CameraController.instance!;
        turret.enabled = false;
        Camera.main!.transform.eulerAngles = new Vector3(3f, yaw, 0f);
        host.Step(3);
        Assert.Equal(flares, flareAlpha() > 0.2f);
    }

    [Fact]
    public void The_battlefield_keeps_its_extra_scenery_far_out_of_the_fight()
    {
        using var host = Battlefield.startBriefing();
        var view = Object.FindObjectOfType<SceneStaticView>()!;
        Assert.NotNull(view.prefab);
        Assert.NotEmpty(view.posList);
        Assert.All(view.posList, p => Assert.True(new Vector2(p!.position.X, p.position.Z).Length() > 40f));
        if (GameQuality.qualityLevel == QualityLevel.HIGH) Assert.All(view.ojs!, o => Assert.NotNull(o));
        else Assert.Null(view.ojs);
    }
}
