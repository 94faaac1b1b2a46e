using System;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>
/// The grenade and the mine dragged with the mouse from where their buttons are drawn onto the battlefield, through
/// the engine's input: the press is the button's until it is let go, while a drag on the open screen turns the turret.
/// </summary>
public class ItemDragTests
{
    private static UIPlayingGetter hud => UIPlaying.instance!.uiGetter!;
    private static Transform turret => CameraController.instance!.transform;

    private static HeadlessHost play(int width = 800, int height = 480)
    {
        var host = Battlefield.startPlaying(before: () =>
        {
            GameData.unlockedMission = 5;
            GameData.handGrenades = 3;
            GameData.landmines = 3;
        }, width: width, height: height);
        for (var i = 0; i < 240 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        GameStateController.instance!.isPauseCreateZombie = true;
        // The view settles from the turret's coming in before anything is aimed.
        host.StepSeconds(2.5f);
        return host;
    }

    /// <summary>
    /// Where the button's face is drawn this frame, in screen pixels from the lower left: the face gets a picture of
    /// its own for one frame so its quads can be told from every other one.
    /// </summary>
    private static Rect drawnRect(HeadlessHost host, MyButton bt)
    {
        var tex = bt.GetComponent<GUITexture>()!;
        var face = tex.texture;
        var marker = new Texture2D(4, 4) { name = "marker_" + bt.name };
        tex.texture = marker;
        host.Step();
        var quads = GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Quad && ReferenceEquals(c.texture, marker)).ToList();
        tex.texture = face;
        Assert.True(quads.Count > 0, bt.name + " is not drawn");
        var r = quads.Select(c => c.screenRect).Aggregate((a, b) => Rect.MinMaxRect(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax)));
        return new Rect(r.x, Screen.height - r.yMax, r.width, r.height);
    }

    /// <summary>The left button down at one point, twelve moves to another, and up there.</summary>
    private static void drag(HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.Input.MouseMove(from.X, from.Y);
        host.Step();
        host.Input.MouseDown(0);
        host.Step();
        for (var i = 1; i <= 12; i++)
        {
            var p = Vector2.Lerp(from, to, i / 12f);
            host.Input.MouseMove(p.X, p.Y);
            host.Step();
        }
        host.Input.MouseUp(0);
        host.Step();
    }

    private static Vector2 onScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static float turned(Quaternion before) => Quaternion.Angle(before, turret.rotation);

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void A_grenade_dragged_from_its_button_onto_the_street_bursts_there_and_the_turret_stays_put(int width, int height)
    {
        using var host = play(width, height);
        var street = new Vector3(0f, 0f, 12f);
        var start = turret.rotation;
        drag(host, drawnRect(host, hud.btHandGrenade!).center, onScreen(street));
        Assert.True(turned(start) < 0.01f, "the turret turned " + turned(start) + " degrees");
        Assert.Equal(2, GameData.handGrenades);
        Assert.Contains(Battlefield.effects(ObjectType.PARTICLE_EXPLOSION), b => Vector3.Distance(b.transform.position, street) < 0.3f);
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void A_mine_dragged_from_its_button_onto_a_patch_before_the_vehicle_is_laid_there(int width, int height)
    {
        using var host = play(width, height);
        var patch = new Vector3(0f, 0f, 10f);
        var start = turret.rotation;
        drag(host, drawnRect(host, hud.btLandmine!).center, onScreen(patch));
        Assert.True(turned(start) < 0.01f, "the turret turned " + turned(start) + " degrees");
        Assert.Equal(2, GameData.landmines);
        var laid = FactoryController.instance!.factorys[(int)ObjectType.LAND_MINE]!.usingList.Where(o => o.activeInHierarchy).ToList();
        var mine = Assert.Single(laid);
        Assert.True(Vector3.Distance(mine.transform.position, patch) < 0.3f, "laid at " + mine.transform.position);
        Assert.Same(LandmineSetter.instance!.transform, mine.transform.parent);
    }

    [Fact]
    public void A_drag_on_the_open_screen_and_the_arrow_keys_still_turn_the_turret()
    {
        using var host = play();
        var start = turret.rotation;
        drag(host, new Vector2(400f, 300f), new Vector2(520f, 300f));
        Assert.True(turned(start) > 5f, "a drag on the open screen turned the turret " + turned(start) + " degrees");
        start = turret.rotation;
        host.Input.KeyDown(KeyCode.LeftArrow);
        host.StepSeconds(0.5f);
        host.Input.KeyUp(KeyCode.LeftArrow);
        host.Step();
        Assert.True(turned(start) > 5f, "the left arrow turned the turret " + turned(start) + " degrees");
    }
}
