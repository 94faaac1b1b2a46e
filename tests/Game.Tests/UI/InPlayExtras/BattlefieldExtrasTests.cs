/*
 * Loads the gunner scene on a headless host and checks that its hint pool, muzzle flash, warning
 * ring and ad slots are present and wired together. Both tests register the game's bootstrap
 * before loading the scene, then reach the objects through static instances, the factory, the
 * scene context or a lookup. The second test also lights one side of the ring and turns the turret
 * camera, stepping the host after each change so that the ring can follow before its position is
 * read.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Ads;
using Quarrion.Content.Scenes;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.InPlayExtras;

public class BattlefieldExtrasTests
{
    [Fact]
    public void A_battlefield_carries_the_hint_pool_the_flash_the_warning_ring_and_the_ad_slots()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        host.LoadScene(GameController.SCENE_GUNNER_START);

        var hint = FactoryController.instance!.create(ObjectType.UI_BONUS_HINT, new Vector3(0.5f, 0.5f, 10f));
        Assert.NotNull(hint!.GetComponent<UIBonusHint>());

        Assert.NotNull(MuzzleFlash.instance);
        SceneContext.need<MuzzleFlash>()!.flash();
        Assert.True(MuzzleFlash.instance!.isFlash);

        var warning = Warning.instance!;
        Assert.All(warning.warningViewList, v => Assert.False(v!.enabled));
        var turret = Camera.main!;
        Assert.Same(turret.transform, warning.cameraTransform);
        var ringCamera = GameObject.Find("WarningCamera")!.GetComponent<Camera>()!;
        // Nothing lit, nothing to draw: the ring's camera stays off.
        Assert.False(ringCamera.enabled);
        // The layer number becomes a one-bit mask. The turret camera must lack that bit and the
        // ring camera must hold nothing else, so the indicators reach the screen through the ring
        // camera alone.
        var layer = 1 << GunnerSceneHud.WARNING_LAYER;
        Assert.Equal(0, turret.cullingMask & layer);
        Assert.Equal(layer, ringCamera.cullingMask);
        Assert.All(warning.warningViewList, v => Assert.Equal(GunnerSceneHud.WARNING_LAYER, v!.gameObject.layer));

        var router = Object.FindObjectOfType<ImmersiveAdSlotRouter>()!;
        Assert.True(router.active);
        Assert.Equal(GunnerSceneAds.SLOTS.Length, router.slots.Count);
        Assert.All(router.slots, s => Assert.Equal(GunnerSceneAds.AD_NAME, s.anchor.adName));
    }

    [Fact]
    public void The_warning_ring_points_each_side_at_where_the_player_sees_it()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        host.LoadScene(GameController.SCENE_GUNNER_START);
        var warning = Warning.instance!;
        var ringCamera = GameObject.Find("WarningCamera")!.GetComponent<Camera>()!;
        // Setting the count by hand and calling updateState lights the right side without any
        // zombie in play.
        warning.warningCountList[(int)CarDirection.RIGHT] = 1;
        warning.updateState((int)CarDirection.RIGHT);
        host.Step();
        Assert.True(ringCamera.enabled);

        // Looking ahead, the right side's indicator sits right of the centre; turned to the right, it is at the top.
        Camera.main!.transform.eulerAngles = new Vector3(6f, 0f, 0f);
        host.Step();
        var ahead = ringCamera.WorldToViewportPoint(warning.warningViewList[(int)CarDirection.RIGHT]!.transform.position);
        // Viewport coordinates run from 0 to 1 with Y growing upwards, so 0.5 is the centre on
        // either axis.
        Assert.True(ahead.X > 0.6f && System.MathF.Abs(ahead.Y - 0.5f) < 0.05f);

        Camera.main!.transform.eulerAngles = new Vector3(6f, 90f, 0f);
        host.Step();
        var turned = ringCamera.WorldToViewportPoint(warning.warningViewList[(int)CarDirection.RIGHT]!.transform.position);
        Assert.True(turned.Y > 0.7f && System.MathF.Abs(turned.X - 0.5f) < 0.05f);
        // A yaw of 90 degrees faces the right side itself, so its indicator has faded out
        // completely.
        Assert.Equal(0f, warning.warningViewMatList[(int)CarDirection.RIGHT]!.color.a, 4);

        warning.reset();
        host.Step();
        Assert.False(ringCamera.enabled);
    }
}
