/*
 * Follows one defeat by what is really drawn: the HUD in play, the blood over the wreck with the
 * HUD gone, and the HUD again after save me is bought. The helpers search the draw list of the
 * last frame, so a step must pass after a change before they can see it.
 */
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>What the player sees when the vehicle is destroyed, and after buying the way back.</summary>
public class DefeatViewTests
{
    private static UIPlayingGetter hud => UIPlaying.instance!.uiGetter!;

    /// <summary>The alpha the last frame drew a texture at; -1 when it was not drawn.</summary>
    private static float drawnAlpha(Texture? texture) =>
        GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Quad && c.texture == texture).Select(c => c.color.a).DefaultIfEmpty(-1f).Max();

    /// <summary>
    /// Other quads may use the same texture, so one of them must also cover the button's centre.
    /// </summary>
    private static bool drawn(MyButton bt) => WeaponHudTests.drawnWidth(bt.GetComponent<GUITexture>()!.texture) > 0f
        && GuiFrame.drawList.commands.Any(c => c.texture == bt.GetComponent<GUITexture>()!.texture && c.rect.Contains(topLeft(bt)));

    /// <summary>
    /// Returns the button's centre measured from the top of the screen. The screen rect counts Y
    /// from the bottom, so a centre at 100 on a screen 480 high becomes 380.
    /// </summary>
    private static System.Numerics.Vector2 topLeft(MyButton bt)
    {
        var r = bt.GetComponent<GUITexture>()!.GetScreenRect();
        return new System.Numerics.Vector2(r.center.X, Screen.height - r.center.Y);
    }

    [Fact]
    public void A_destroyed_vehicle_shows_the_screen_blood_without_the_hud_and_save_me_clears_it()
    {
        using var host = Battlefield.startPlaying();
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        // Enough for the first save me, which costs 10000.
        GameData.money = 20000;
        host.Step();
        Assert.True(drawn(hud.btFire!));
        var blood = hud.imgSceenBlood!.texture;

        GameStateController.instance!.onGameOver(false);
        // At 0.9 seconds the save me offer is not up yet, so the picture is that of the defeat
        // alone.
        host.StepSeconds(0.9f);
        Assert.True(drawnAlpha(blood) > 0.3f, "the screen blood is drawn over the wreck");
        Assert.True(drawnAlpha(hud.imgSceenBlood2!.texture) > 0.3f);
        Assert.False(drawn(hud.btFire!));
        Assert.False(Radar.instance!.gameObject.activeSelf);
        Assert.DoesNotContain(GuiFrame.drawList.commands, c => c.kind == GuiDrawKind.Text && c.text.StartsWith("WAVES:"));

        host.StepSeconds(1f);
        var sure = UISureDialog.instance!;
        Assert.Same(sure, UISwitcher.instance!.getCurrentUI(true));
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        WeaponHudTests.click(host, sure.uiGetter!.btOk!);
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        host.StepSeconds(1f);
        Assert.True(GameStateController.instance!.stateMachine!.isInState(GameStatePlaying.getInstance()));
        Assert.True(drawn(hud.btFire!));
        Assert.True(Radar.instance!.gameObject.activeSelf);
        Assert.Contains(GuiFrame.drawList.commands, c => c.kind == GuiDrawKind.Text && c.text.StartsWith("WAVES:"));
        // A texture that is not drawn counts as -1, so both a fully faded and a missing blood quad
        // pass.
        Assert.True(drawnAlpha(blood) <= 0.01f, "the blood is gone once play goes on");
    }
}
