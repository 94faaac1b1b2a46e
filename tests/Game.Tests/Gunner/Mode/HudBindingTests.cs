/*
 * Drives the fire, grenade and mine controls of the play HUD on a headless battlefield and checks
 * what they do to the game. Each test starts its own host, and the singletons it reads afterwards
 * belong to that battlefield. Input sent through host.Input is followed by stepped frames so the
 * game can react to it, while the last test calls the mine setter's drag handlers directly. Stock
 * is compared before and after an action, together with the state of the marker or target holder.
 */
using Engine.Testing;
using Game.Tests.Gunner.StandIns;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

public class HudBindingTests
{
    [Fact]
    public void Holding_the_hud_fire_button_fires_the_machine_gun()
    {
        using var host = Battlefield.startPlaying();
        // Waits for the UI transition to end before touching the HUD. The cap of 120 frames keeps
        // a transition that never ends from hanging the run.
        for (var i = 0; i < 120 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        var shots = 0;
        // The counter must be hooked in before the button goes down, or early shots would be
        // missed.
        GunnerModeTap.install().onShootTaken = _ => shots++;
        var fire = UIPlaying.instance!.uiGetter!.btFire!;
        Assert.NotNull(fire.GetComponent<EmitterInput>());
        // The fire button's centre in screen pixels at the design size.
        host.Input.MouseMove(728f, 76f);
        host.Input.MouseDown(0);
        host.StepSeconds(0.5f);
        host.Input.MouseUp(0);
        host.StepSeconds(2f);
        Assert.True(shots > 0);
    }

    [Fact]
    public void The_grenade_button_carries_its_setter()
    {
        using var host = Battlefield.startPlaying();
        var g = UIPlaying.instance!.uiGetter!;
        var setter = g.btHandGrenade!.GetComponent<HandGrenadeSetter>()!;
        Assert.Same(g.btHandGrenade, setter.btHolder);
        // A burst goes where the marker lies, never at the button itself.
        Assert.NotNull(setter.target);
        // The marker exists from the start but stays inactive while no grenade is being aimed.
        Assert.False(setter.target!.gameObject.activeSelf);
    }

    [Fact]
    public void The_grenade_key_throws_through_the_crosshair_while_a_tap_on_the_button_only_starts_the_drag_design()
    {
        using var host = Battlefield.startPlaying(before: () =>
        {
            Quarrion.Core.GameData.unlockedMission = Quarrion.Core.GameData.currentMission = 4;
            Quarrion.Core.GameData.handGrenades = 2;
        });
        for (var i = 0; i < 120 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        // Holds back new zombies so that the one placed below is the one the throw is judged by.
        Quarrion.Gunner.GameStateController.instance!.isPauseCreateZombie = true;
        var cam = Engine.Camera.main!;
        var centre = new System.Numerics.Vector3(Engine.Screen.width * 0.5f, Engine.Screen.height * 0.5f, 0f);
        // A zombie 12 m out, standing so the middle of the view meets its chest.
        var ray = cam.ScreenPointToRay(centre);
        // Goes 12 units along the view ray, then 1.2 down, so the ray passes 1.2 above the
        // zombie's own position.
        var at = ray.origin + ray.direction * 12f - new System.Numerics.Vector3(0f, 1.2f, 0f);
        var zombie = Quarrion.Core.FactoryController.instance!.create(0, Quarrion.Core.ObjectType.ZOMBIE_L1, at)!.GetComponent<Zombie>()!;
        // The path's single point is the spot it already stands on, which gives it nowhere else to
        // walk.
        zombie.setPath([at]);
        host.Step();
        var stock = ItemStock.handGrenades;

        // A tap on the button, where it is drawn: a touch throws by dragging, so a tap alone throws nothing.
        host.Input.MouseMove(112f, 48f);
        host.Input.MouseDown(0);
        host.Step();
        host.Input.MouseUp(0);
        host.StepSeconds(0.2f);
        Assert.Equal(stock, ItemStock.handGrenades);
        Assert.False(zombie.hasDead);
        // Back to Normal means the tap left no press or drag hanging before the key is tried.
        Assert.Equal(ButtonState.Normal, UIPlaying.instance!.uiGetter!.btHandGrenade!.state);

        // The key is held for one stepped frame, and exactly one grenade must leave the stock.
        host.Input.KeyDown(Engine.KeyCode.G);
        host.Step();
        host.Input.KeyUp(Engine.KeyCode.G);
        host.StepSeconds(0.2f);
        Assert.Equal(stock - 1, ItemStock.handGrenades);
        Assert.True(zombie.hasDead);
        Assert.False(UIPlaying.instance!.uiGetter!.btHandGrenade!.GetComponent<HandGrenadeSetter>()!.target!.gameObject.activeSelf);
    }

    /// <summary>
    /// Pairs a shallow and a steep downward pitch with different yaws, since the mine must land on
    /// the faced side wherever the view ray would meet the ground.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f)]
    [InlineData(90f, 6f)]
    [InlineData(0f, 30f)]
    [InlineData(-90f, 30f)]
    public void The_mine_key_lays_a_mine_on_the_patch_before_the_side_the_turret_faces(float yaw, float pitchDown)
    {
        using var host = Battlefield.startPlaying(before: () =>
        {
            Quarrion.Core.GameData.unlockedMission = Quarrion.Core.GameData.currentMission = 4;
            Quarrion.Core.GameData.landmines = 2;
        });
        for (var i = 0; i < 120 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        var setter = LandmineSetter.instance!;
        // X is the downward pitch and Y the yaw, both in degrees.
        Engine.Camera.main!.transform.eulerAngles = new System.Numerics.Vector3(pitchDown, yaw, 0f);
        var stock = ItemStock.landmines;

        host.Input.KeyDown(Engine.KeyCode.M);
        host.Step();
        host.Input.KeyUp(Engine.KeyCode.M);
        host.Step();

        Assert.Equal(stock - 1, ItemStock.landmines);
        var mine = setter.landmine!;
        Assert.True(mine.gameObject.activeInHierarchy);
        Assert.True(setter.isInValidRect());
        // Laid on the side faced: its direction from the vehicle is within 45 degrees of the view's.
        var facing = new System.Numerics.Vector2(System.MathF.Sin(yaw * System.MathF.PI / 180f), System.MathF.Cos(yaw * System.MathF.PI / 180f));
        // Position is used as a direction, which takes the vehicle to stand at the world origin.
        // At yaw 90 facing is (1, 0), so a mine at (8, 0) gives a dot product of 1, while one
        // straight ahead at (0, 8) gives 0 and fails.
        var at = System.Numerics.Vector2.Normalize(new System.Numerics.Vector2(mine.transform.position.X, mine.transform.position.Z));
        Assert.True(System.Numerics.Vector2.Dot(facing, at) > 0.7f, $"mine at {mine.transform.position} with the turret at yaw {yaw}");
        Assert.False(setter.targetHolder!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(40f, false)]
    public void A_mine_dragged_onto_the_patch_before_the_vehicle_is_laid_there_and_elsewhere_is_taken_back(float distance, bool laid)
    {
        using var host = Battlefield.startPlaying();
        Quarrion.Core.GameData.landmines = 2;
        var setter = LandmineSetter.instance!;
        var bt = setter.btHolder!;
        // Projects a ground point to the screen so that dragging to that pixel aims back at the
        // same point.
        var spot = Engine.Camera.main!.WorldToScreenPoint(new System.Numerics.Vector3(0f, 0f, distance));
        // The order matters: start the drag, set the pointer, step a frame so the mine follows,
        // and only then end the drag.
        setter.onBtDragStart(bt);
        bt.dragPos = new System.Numerics.Vector2(spot.X, spot.Y);
        host.Step();
        var mine = setter.landmine!;
        // The mine follows the pointer even at 40, where it may not be laid; the spot is judged on
        // release.
        Assert.InRange(mine.transform.position.Z, distance - 1f, distance + 1f);
        setter.onBtDragEnd(bt);
        // From a stock of 2, a mine laid at 10 leaves 1, and one let go at 40 leaves 2 and is
        // hidden again.
        Assert.Equal(laid ? 1 : 2, ItemStock.landmines);
        Assert.Equal(laid, mine.gameObject.activeSelf);
        Assert.False(setter.targetHolder!.gameObject.activeSelf);
    }
}
