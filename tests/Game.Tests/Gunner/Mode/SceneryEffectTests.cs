/*
 * Aims the main camera at a chosen yaw away from the sun and reads the strength of the flare's
 * glow from the GUI draw commands of the last frame, where an alpha above 0.2 counts as flaring.
 */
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
    [InlineData(4, 0f, true)]
    [InlineData(4, 90f, false)]
    [InlineData(4, 180f, false)]
    [InlineData(5, 0f, true)]
    [InlineData(6, 0f, true)]
    [InlineData(7, 0f, true)]
    public void The_day_sun_flares_only_while_the_turret_looks_towards_it(int scene, float turnFromSun, bool flares)
    {
        using var host = Battlefield.startPlaying(scene, () => GameController.forceGunnerLookDirection = CarDirection.FORWARD);
        host.Step(2);
        var toSun = Object.FindObjectOfType<SunFlareView>()!.toSun;
        // Yaw is measured from +Z towards +X, hence X before Z: a sun along +X gives 90 degrees.
        var sunYaw = System.MathF.Atan2(toSun.X, toSun.Z) * 180f / System.MathF.PI;
        // Switched off before the camera is aimed by hand, so the controller's updates can't turn
        // it back during the steps.
        CameraController.instance!.enabled = false;
        Camera.main!.transform.eulerAngles = new Vector3(3f, sunYaw + turnFromSun, 0f);
        host.Step(3);
        Assert.Equal(flares, flareAlpha() > 0.2f);
    }
}
