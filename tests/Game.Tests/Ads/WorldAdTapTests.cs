using System.Linq;
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Fernwick.Ads.Immersive;
using Game.Tests.Playthrough;
using Quarrion.Ads;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Ads;

/// <summary>The road's billboard ad in the real driving scene, tapped as a player taps it.</summary>
public class WorldAdTapTests
{
    /// <summary>Where the billboard's ad stands on the screen (pixels from the lower left), while it shows well inside the view.</summary>
    private static Vector2? BillboardAdOnScreen()
    {
        var anchor = Object.FindObjectOfType<HighwayAdFollow>()?.anchor?.GetComponent<ImmersiveAdAnchor>();
        if (anchor?.Ad is not { isShown: true } ad || !ad.gameObject.activeInHierarchy || Camera.main is not { } cam) return null;
        var p = cam.WorldToScreenPoint(ad.gameObject.transform.position);
        if (p.Z <= 1f || p.X < 40f || p.X > Screen.width - 40f || p.Y < 40f || p.Y > Screen.height - 40f) return null;
        return new Vector2(p.X, p.Y);
    }

    private static void Tap(Player player, Vector2 at)
    {
        player.host.Input.MouseMove(at.X, at.Y);
        player.step();
        player.host.Input.MouseDown(0);
        player.step();
        player.host.Input.MouseUp(0);
        player.step();
    }

    private static int StoredClicks() =>
        AppAnalyticsCollector.Pending.Count(l => JsonNode.Parse(l)!["event_name"]!.GetValue<string>() == "immersive_ad_click");

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void Taps_through_the_pause_screen_over_the_billboard_are_no_ad_clicks(int w, int h)
    {
        using var player = new Player(w, h, before: () => GameData.unlockedMission = 1);
        player.press(KeyCode.Return);
        player.startMission(1);
        player.clickPlay();
        var clicks = 0;
        Vector2? at = null;
        player.waitFor(() => (at = BillboardAdOnScreen()) is not null && ImmersiveAdInventory.Instance() is not null, 20f, "the billboard's ad in view");
        ImmersiveAdInventory.Instance()!.AdClicked += _ => clicks++;

        // Nothing of the screens lies over the billboard while the road plays: the player's tap is the ad's.
        Tap(player, BillboardAdOnScreen() ?? at!.Value);
        Assert.Equal(1, clicks);
        Assert.Equal(1, StoredClicks());

        player.press(KeyCode.P);
        Assert.Same(UIPause.instance, player.top);
        var paused = BillboardAdOnScreen();
        Assert.NotNull(paused);
        // The tap lands on the dimmer (or its panel), not on one of the pause screen's buttons.
        Assert.DoesNotContain(UIPause.instance!.allButtons!, b => b.isActiveAndEnabled && b.isPosIn(paused!.Value, b.renderCamera));
        for (var i = 0; i < 8; i++) Tap(player, paused!.Value);
        Assert.Equal(1, clicks);
        Assert.Equal(1, StoredClicks());
        Assert.Same(UIPause.instance, player.top);
    }
}
