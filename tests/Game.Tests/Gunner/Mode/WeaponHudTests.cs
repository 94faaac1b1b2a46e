/*
 * Starts a battlefield with a chosen heavy weapon, sends mouse input to the buttons' screen
 * rectangles, and reads the outcome from the emitters and from the GUI draw commands of the last
 * frame. play picks the weapon and waits out the interface switch, click presses a button, and
 * drawnWidth measures bars that ammoShare and secondShare turn into shares of their full length.
 * What is drawn is only as new as the last step, so a test that changes an emitter directly has to
 * step the host before it reads a bar.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Content.Gunner;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>The heads-up display as the weapons drive it in a real battlefield, pressed through its drawn buttons.</summary>
public class WeaponHudTests
{
    /// <summary>An empty bar still draws its two rounded ends.</summary>
    private const float EMPTY_BAR = 0.06f;

    /// <summary>
    /// Looked up at each read, since every test starts its own host and a stored reference would
    /// belong to an earlier display.
    /// </summary>
    private static UIPlayingGetter hud => UIPlaying.instance!.uiGetter!;
    private static WeaponController weapons => WeaponController.instance!;

    /// <summary>A battlefield past its first missions, so the heavy weapon of the kind is unlocked.</summary>
    private static HeadlessHost play(GreatWeaponType heavy)
    {
        // The mission and weapon choice go in through the before callback, because they have to be
        // in place when the battlefield sets up its weapons.
        var host = Battlefield.startPlaying(before: () =>
        {
            GameData.unlockedMission = 5;
            GameData.currentRocketType = (int)heavy;
            GameController.isPropertyGetFromDataStore = false;
        });
        // The switch to the heads-up display ends before its buttons take clicks.
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        host.Step();
        return host;
    }

    /// <summary>Presses and releases the left button over the middle of where the button is drawn.</summary>
    internal static void click(HeadlessHost host, MyButton bt, int holdFrames = 1)
    {
        var r = bt.GetComponent<GUITexture>()!.GetScreenRect();
        host.Input.MouseMove(r.center.X, r.center.Y);
        // The pointer gets a frame of its own to arrive over the button before the press.
        host.Step();
        host.Input.MouseDown(0);
        host.Step(holdFrames);
        host.Input.MouseUp(0);
        // This step handles the release and also draws the frame that the callers' bar and text
        // checks read.
        host.Step();
    }

    /// <summary>The width the last frame drew a texture at (a sliced bar draws in pieces); 0 when not drawn.</summary>
    public static float drawnWidth(Texture? texture)
    {
        var quads = GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Quad && c.texture == texture).ToList();
        // Measured from the leftmost to the rightmost edge: pieces at 0 to 10 and 10 to 40 give
        // 40. Gaps between pieces count as drawn.
        return quads.Count == 0 ? 0f : quads.Max(c => c.rect.xMax) - quads.Min(c => c.rect.xMin);
    }

    /// <summary>The share of the bar's full length the last frame drew.</summary>
    private static float drawnShare(GUITexture bar, float fullWidth) => drawnWidth(bar.texture) / fullWidth;

    private static float ammoShare => drawnShare(hud.imgAmmoProgress!, UIPlaying.instance!.ammoProgressMaxWidth);
    private static float secondShare => drawnShare(hud.imgAmmo2Progress!, UIPlaying.instance!.ammo2ProgressMaxWidth);

    private static void setAmmo(Emitter e, float share)
    {
        // Emitters of other types, the gun among them, are left untouched.
        switch (e)
        {
            case ChargeEmitter c:
                // Runs before the amount is written, so the share replaces whatever init sets.
                c.init();
                // The cast cuts off fractions: a share of 0.3 of 25 rounds gives 7, not 7.5.
                c.remainAmounts = (int)(c.property_amounts * share);
                break;
            case TimedEmitter t:
                t.init();
                t.remainAmounts = (int)(t.property_amounts * share);
                // Fixed at 40 percent whatever the share, so a test can tell the second bar from
                // the first.
                t.remainMagazineSize = t.property_magazineSize * 0.4f;
                break;
        }
    }

    private static bool drawnText(string text) => GuiFrame.drawList.commands.Any(c => c.kind == GuiDrawKind.Text && c.text == text);

    [Theory]
    [InlineData(GreatWeaponType.ROCKET, false, 0f)]
    [InlineData(GreatWeaponType.FLAME, true, 8f)]
    [InlineData(GreatWeaponType.ELECTRICITY, false, 10f)]
    [InlineData(GreatWeaponType.LASER, true, 0f)]
    [InlineData(GreatWeaponType.SHOCK_WAVE, false, 15f)]
    public void The_bars_and_the_reach_ring_follow_the_weapon_the_player_switches_to(GreatWeaponType kind, bool secondBar, float reach)
    {
        using var host = play(kind);
        var gun = (GunEmitter)weapons.gunEmitter!;
        gun.currentMagazineCount = gun.property_magazineSize / 2;
        // The count was written straight to the field, so the bar has to be told to follow.
        gun.refreshBars();
        var heavy = weapons.greatWeapon!;
        setAmmo(heavy, 0.3f);
        host.Step();
        // The heavy weapon now holds 30 percent, but the bar still shows the gun's half because
        // the gun is current.
        Assert.Equal(0.5f, ammoShare, 2);
        Assert.Equal(0f, drawnWidth(hud.imgAmmo2Progress!.texture));

        click(host, hud.btRocket!);
        Assert.False(weapons.isGunEmitter);
        Assert.Equal(0.3f, ammoShare, 2);
        Assert.Equal(secondBar, drawnWidth(hud.imgAmmo2Progress!.texture) > 0f);
        if (secondBar) Assert.Equal(0.4f, secondShare, 2);
        var ring = AttackRange.instance!;
        Assert.Equal(reach > 0f, ring.isShowing);
        // The ring's scale is a diameter: a reach of 8 gives 16. A reach of 0 in the data means
        // that no ring is expected.
        if (reach > 0f) Assert.Equal(2f * reach, ring.transform.localScale.X, 3);

        click(host, hud.btGun!);
        Assert.Equal(0.5f, ammoShare, 2);
        Assert.Equal(0f, drawnWidth(hud.imgAmmo2Progress!.texture));
        Assert.False(ring.isShowing);
    }

    [Fact]
    public void A_weapon_switch_tells_the_crosshair_its_sight_at_once()
    {
        using var host = play(GreatWeaponType.ROCKET);
        var aim = Aim.instance!;
        // No frame is stepped between the switch and the check, so the sight has to change within
        // the call itself.
        weapons.switchWeapon(false);
        Assert.Equal(Aim.AimState.ROCKET, aim.aimState);
        weapons.switchWeapon(true);
        Assert.Equal(Aim.AimState.GUN, aim.aimState);
        // Through the button the player presses, the rocket sight is what the next frame draws.
        click(host, hud.btRocket!);
        Assert.True(drawnWidth(aim.aimRocket!.texture) > 0f);
        // The bars of the gun's sight have to be gone from the same frame, or two sights would
        // overlap.
        Assert.All(aim.aimParts, bar => Assert.Equal(0f, drawnWidth(bar!.GetComponent<GUITexture>()!.texture)));
    }

    [Fact]
    public void A_pick_up_for_the_heavy_weapon_leaves_the_gun_bar_alone_while_the_gun_is_current()
    {
        using var host = play(GreatWeaponType.ROCKET);
        var gun = (GunEmitter)weapons.gunEmitter!;
        gun.currentMagazineCount = 50;
        gun.refreshBars();
        var rocket = (ChargeEmitter)weapons.greatWeapon!;
        setAmmo(rocket, 0.2f);
        // The rounds go to the launcher although the gun is current. With room for 100 it goes
        // from 20 to 25, which the bar shows as 0.25 only after the switch below.
        weapons.addAmmo(5);
        host.Step();
        Assert.Equal(0.5f, ammoShare, 2);
        click(host, hud.btRocket!);
        Assert.Equal(0.25f, ammoShare, 2);
    }

    [Fact]
    public void The_current_weapon_button_is_framed_and_the_frame_moves_with_a_switch()
    {
        using var host = play(GreatWeaponType.ROCKET);
        Assert.Equal(WeaponButtonArt.selected, hud.btGun!.GetComponent<GUITexture>()!.texture);
        Assert.True(drawnWidth(WeaponButtonArt.selected) > 0f);
        Assert.Equal(WeaponButtonArt.unselected, hud.btRocket!.GetComponent<GUITexture>()!.texture);
        click(host, hud.btRocket!);
        Assert.Equal(WeaponButtonArt.unselected, hud.btGun!.GetComponent<GUITexture>()!.texture);
        Assert.Equal(WeaponButtonArt.selected, hud.btRocket!.GetComponent<GUITexture>()!.texture);
        // The frame is drawn where the heavy-weapon button is.
        var at = hud.btRocket!.GetComponent<GUITexture>()!.GetScreenRect();
        // The button's rectangle counts Y from the bottom and the draw commands count it from the
        // top of a 480 high screen, so Y is flipped: 60 becomes 420.
        Assert.Contains(GuiFrame.drawList.commands, c => c.texture == WeaponButtonArt.selected && c.rect.Contains(new System.Numerics.Vector2(at.center.X, 480f - at.center.Y)));
    }

    [Fact]
    public void A_rocket_shot_greys_the_fire_button_and_spins_the_reload_view_until_the_launcher_is_ready()
    {
        using var host = play(GreatWeaponType.ROCKET);
        click(host, hud.btRocket!);
        var rocket = (RocketEmitter)weapons.greatWeapon!;
        var before = rocket.remainAmounts;
        click(host, hud.btFire!);
        Assert.Equal(before - 1, rocket.remainAmounts);
        Assert.Equal(ButtonState.Disable, hud.btFire!.state);
        Assert.True(WeaponReloadView.instance!.isShowing);
        // A second press while it rests fires nothing.
        click(host, hud.btFire!);
        Assert.Equal(before - 1, rocket.remainAmounts);
        // The extra tenth of a second carries the wait safely past the end of the reload.
        host.StepSeconds(rocket.property_rate + 0.1f);
        Assert.Equal(ButtonState.Normal, hud.btFire!.state);
        Assert.False(WeaponReloadView.instance!.isShowing);
        click(host, hud.btFire!);
        Assert.Equal(before - 2, rocket.remainAmounts);
    }

    [Fact]
    public void An_ammo_pick_up_in_the_pause_between_two_shots_lets_the_launcher_fire_at_once()
    {
        using var host = play(GreatWeaponType.ROCKET);
        click(host, hud.btRocket!);
        var rocket = (RocketEmitter)weapons.greatWeapon!;
        // The count runs 5, then 4 after the first shot, 7 after the pick-up of 3, and 6 after the
        // second shot.
        rocket.remainAmounts = 5;
        click(host, hud.btFire!);
        // Makes sure the pick-up below falls inside the pause; otherwise the second shot would
        // prove nothing.
        Assert.Equal(EmitterState.LOADING, rocket.state);
        weapons.addAmmo(3);
        // Read without a step in between, so addAmmo itself has to free the button.
        Assert.Equal(ButtonState.Normal, hud.btFire!.state);
        click(host, hud.btFire!);
        Assert.Equal(6, rocket.remainAmounts);
    }

    [Fact]
    public void The_last_rocket_leaves_the_fire_button_grey_with_no_ammo_until_a_pick_up()
    {
        using var host = play(GreatWeaponType.ROCKET);
        click(host, hud.btRocket!);
        var rocket = (RocketEmitter)weapons.greatWeapon!;
        rocket.remainAmounts = 1;
        click(host, hud.btFire!);
        Assert.Equal(0, rocket.remainAmounts);
        Assert.Equal(ButtonState.Disable, hud.btFire!.state);
        Assert.True(drawnText(InfoHintController.NO_AMMO));
        Assert.InRange(ammoShare, 0f, EMPTY_BAR);
        // Time alone brings the button back after an ordinary shot, but not after the last rocket.
        host.StepSeconds(3f);
        Assert.Equal(ButtonState.Disable, hud.btFire!.state);
        weapons.addAmmo(rocket.property_amounts / 2);
        host.Step();
        Assert.Equal(ButtonState.Normal, hud.btFire!.state);
        Assert.Equal(0.5f, ammoShare, 2);
    }

    [Theory]
    [InlineData(GreatWeaponType.FLAME)]
    [InlineData(GreatWeaponType.LASER)]
    public void A_dry_beam_weapon_takes_the_press_and_says_no_ammo(GreatWeaponType kind)
    {
        using var host = play(kind);
        click(host, hud.btRocket!);
        var weapon = (TimedEmitter)weapons.greatWeapon!;
        // Spares and the loaded magazine both have to be empty: seconds left in the magazine would
        // let it fire, and a spare could be loaded.
        weapon.remainAmounts = 0;
        weapon.remainMagazineSize = 0f;
        click(host, hud.btFire!, holdFrames: 3);
        Assert.True(drawnText(InfoHintController.NO_AMMO));
        Assert.Equal(EmitterState.NULL, weapon.state);
    }

    [Theory]
    [InlineData(GreatWeaponType.FLAME)]
    [InlineData(GreatWeaponType.LASER)]
    public void Holding_a_beam_weapon_burns_down_its_seconds_bar_and_a_dry_magazine_reloads_from_a_spare(GreatWeaponType kind)
    {
        using var host = play(kind);
        click(host, hud.btRocket!);
        var weapon = (TimedEmitter)weapons.greatWeapon!;
        weapon.remainAmounts = 2;
        var r = hud.btFire!.GetComponent<GUITexture>()!.GetScreenRect();
        host.Input.MouseMove(r.center.X, r.center.Y);
        host.Step();
        host.Input.MouseDown(0);
        // Half the magazine's seconds should leave about half the bar; the range allows for frames
        // that don't fit the time exactly.
        host.StepSeconds(weapon.property_magazineSize / 2f);
        Assert.InRange(secondShare, 0.4f, 0.6f);
        // The 0.2 seconds beyond the second half push the magazine past empty and into its reload.
        host.StepSeconds(weapon.property_magazineSize / 2f + 0.2f);
        Assert.Equal(EmitterState.LOADING, weapon.state);
        // The spare is taken when the reload starts, not when it ends: 2 becomes 1 while the state
        // is still LOADING.
        Assert.Equal(1, weapon.remainAmounts);
        Assert.Equal(ButtonState.Disable, hud.btFire!.state);
        Assert.InRange(secondShare, 0f, EMPTY_BAR);
        // Released before the reload ends, or the held button would start to burn the new magazine
        // and the bar would no longer read full.
        host.Input.MouseUp(0);
        host.StepSeconds(weapon.loadingTime + 0.1f);
        Assert.Equal(1f, secondShare, 2);
        Assert.Equal(ButtonState.Normal, hud.btFire!.state);
    }

    [Fact]
    public void The_reach_ring_goes_when_the_mission_is_over()
    {
        using var host = play(GreatWeaponType.SHOCK_WAVE);
        click(host, hud.btRocket!);
        Assert.True(AttackRange.instance!.isShowing);
        GameStateController.instance!.onGameOver(true);
        host.StepSeconds(5f);
        // Confirms that the game-over state has been reached, so the ring is not judged too early.
        Assert.True(GameStateController.instance!.stateMachine!.isInState(GameStateOver.getInstance()));
        Assert.False(AttackRange.instance!.isShowing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ammo_drop_flies_to_the_heavy_weapon_button_and_fills_the_launcher_whichever_weapon_is_current(bool rocketCurrent)
    {
        using var host = play(GreatWeaponType.ROCKET);
        var rocket = (RocketEmitter)weapons.greatWeapon!;
        rocket.init();
        rocket.remainAmounts = 10;
        if (rocketCurrent) click(host, hud.btRocket!);
        var gun = (GunEmitter)weapons.gunEmitter!;
        // Multiplied before dividing, since 4 / 5 alone is 0 in whole numbers: a magazine of 100
        // gives 80.
        gun.currentMagazineCount = gun.property_magazineSize * 4 / 5;
        // Both weapons share this bar, so the gun is not refreshed while the bar shows the
        // launcher.
        if (!rocketCurrent) gun.refreshBars();
        // Only the fifth entry has a weight above zero, and its range of 40 to 40 leaves one
        // possible amount, so the launcher goes from 10 to 50.
        GameStateController.instance!.onBonus(new System.Numerics.Vector3(0f, 1f, 12f), [0f, 0f, 0f, 0f, 100f], [System.Numerics.Vector2.One, System.Numerics.Vector2.One, System.Numerics.Vector2.One, System.Numerics.Vector2.One, new System.Numerics.Vector2(40f, 40f)]);
        host.Step();
        // Still 10 a frame later: the rounds are credited when the drop arrives, not when it
        // appears.
        Assert.Equal(10, rocket.remainAmounts);
        host.StepSeconds(3f);
        Assert.Equal(50, rocket.remainAmounts);
        // The launcher's 50 of 100 shows as 0.5 if it is current; otherwise the gun's 0.8 has to
        // stay as it was.
        Assert.Equal(rocketCurrent ? 0.5f : 0.8f, ammoShare, 2);
        if (!rocketCurrent)
        {
            click(host, hud.btRocket!);
            Assert.Equal(0.5f, ammoShare, 2);
        }
    }
}
