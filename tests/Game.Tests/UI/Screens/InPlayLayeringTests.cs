/*
 * Plays the real shooting and driving scenes in a headless host, opens the in-play screens with
 * key presses and checks what is drawn over what. Order comes from an item's index in its 2D
 * layer's sorted list, where a higher index is drawn later; the frame's draw list then shows which
 * texts really came out and how strong. Run hides the difference between the two modes: it starts
 * play, waits until the screen switch is over and later tears the scene down. Screens and
 * controllers are reached through static instances, so the scene has to be started before one is
 * read. The last theory uses the shooting scene alone and varies the window size.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.Mode;
using Game.Tests.Highway.Mode;
using Game.Tests.Tutorial;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.Screens;

/// <summary>
/// The in-play screens in the real scenes, opened over one another the way a player opens them, read from the order
/// the 2D layer drew them in and from what the frame drew.
/// </summary>
public class InPlayLayeringTests
{
    public enum Mode { Shooting, Driving }

    /// <summary>Where the 2D layer that draws the item put it in its last pass.</summary>
    private static int DrawnAt(GUIItem item)
    {
        // IndexOf gives -1 for a layer that does not hold the item, so the search goes on to the
        // next layer. Ending in an exception matters: a returned -1 would let a check such as
        // "hint above panel" pass for a panel that is not drawn at all. Indices can be compared
        // only between items of the same layer.
        foreach (var layer in Object.FindObjectsOfType<GUILayer>())
        {
            var i = layer._sortList.IndexOf(item);
            if (i >= 0) return i;
        }
        throw new Xunit.Sdk.XunitException(item.name + " is not filed with any 2D layer");
    }

    /// <summary>
    /// Being active is not enough: a picture needs a texture and a text needs characters. A text's
    /// strength is its own alpha times its material's, so 0.1 times 0.05 gives 0.005 and counts as
    /// hidden; without a material the factor is 1.
    /// </summary>
    private static bool Visible(GUIItem item) => item.isActiveAndEnabled && item switch
    {
        GUITexture t => t.texture is not null && t.color.a > 0.01f,
        GUIText t => !string.IsNullOrEmpty(t.text) && t.color.a * (t.material?.color.a ?? 1f) > 0.01f,
        _ => false,
    };

    /// <summary>
    /// A missing child and a child without a GUIItem both end in the exception, so a renamed part
    /// fails with its name and screen instead of a null reference.
    /// </summary>
    private static GUIItem Part(UIBase screen, string name) =>
        TutorialKit.FindChild(screen.internalGetUIGetter()!.transform, name)?.GetComponent<GUIItem>()
        ?? throw new Xunit.Sdk.XunitException(name + " is not on " + screen.name);

    private sealed class Run : System.IDisposable
    {
        public readonly HeadlessHost host;
        /// <summary>
        /// Null in shooting mode. In driving mode it owns the host, which is why Dispose goes
        /// through it there and disposes the host directly otherwise.
        /// </summary>
        private readonly HighwayRun? _driving;

        public Run(Mode mode, System.Action? before = null)
        {
            if (mode == Mode.Shooting)
            {
                host = Battlefield.startPlaying(before: () =>
                {
                    // The items come with the fourth mission.
                    GameData.unlockedMission = 4;
                    // Missions count from zero, so 3 is the fourth. The caller's action runs after
                    // these two values are set and can therefore replace them.
                    GameData.currentMission = 3;
                    before?.Invoke();
                });
            }
            else
            {
                _driving = new HighwayRun(before: before);
                _driving.play();
                host = _driving.host;
            }
            settle();
        }

        public UISwitcher switcher => UISwitcher.instance!;
        public UIBase? top => switcher.getCurrentUI(true);

        public void settle()
        {
            // The limit of 300 steps keeps a switch that never ends from hanging the test; the
            // loop then just stops, and the caller's check of the top screen has to report it. The
            // extra step draws one more frame after the switch.
            for (var i = 0; i < 300 && switcher.isUIChanging; i++) host.Step();
            host.Step();
        }

        public void press(KeyCode key)
        {
            // Down and up each get a frame of their own, so the game sees the key held before it
            // sees it released.
            host.Input.KeyDown(key);
            host.Step();
            host.Input.KeyUp(key);
            host.Step();
            settle();
        }

        public void onBonus(Vector3 at, float[] chances, Vector2[] counts)
        {
            // A live shooting controller decides the mode, so only one mode's scene may be
            // running.
            if (GameStateController.instance is { } shooting) shooting.onBonus(at, chances, counts);
            else H_GameStateController.instance!.onBonus(at, chances, counts);
        }

        public void Dispose()
        {
            if (_driving is not null) _driving.Dispose();
            else host.Dispose();
        }
    }

    [Theory]
    [InlineData(Mode.Shooting)]
    [InlineData(Mode.Driving)]
    public void The_shops_purchase_hint_rises_over_its_pack_and_panel_while_the_run_is_paused(Mode mode)
    {
        using var run = new Run(mode, () =>
        {
            GameData.money = 100000;
            GameData.healthBags = 0;
        });
        run.press(KeyCode.H);
        var shop = UIItemStoreDialog.instance!;
        Assert.Same(shop, run.top);
        // With the scale at zero, scaled time stands still, so the hint below can rise only on
        // unscaled time.
        Assert.Equal(0f, Time.timeScale);
        run.press(KeyCode.Alpha1);
        // Halfway up its rise, still at full strength, on the paused clock.
        run.host.StepSeconds(0.3f);
        var g = shop.uiGetter!;
        // Index 0 is the first pack, the one bought with key 1; the count table's second index and
        // the part names ending in 0 refer to that same pack.
        var hint = g.txtBuyHintNumList[0]!;
        Assert.Equal("+" + GameController.itemBuyCountList[(int)ItemType.HEALTH_BAG, 0], hint.text);
        Assert.True(Visible(hint), "the purchase hint is not shown");
        var shown = GuiFrame.drawList.commands.Any(c => c.kind == GuiDrawKind.Text && c.text == hint.text && c.color.a > 0.5f);
        Assert.True(shown, "the frame drew no " + hint.text);
        foreach (var under in new[] { "imgDim", "imgPanel", "imgPackBack0", "btBuy0" })
            Assert.True(DrawnAt(hint) > DrawnAt(Part(shop, under)), hint.text + " is drawn under the shop's " + under);
        // And the shop over everything of the display it opened on.
        var display = (UIBase?)UIPlaying.instance ?? H_UIPlaying.instance!;
        // Comparing with the display's highest index covers all its active items at once: if the
        // last one sits at 40, the dimmer has to be at 41 or later.
        var last = display.internalGetUIGetter()!.GetComponentsInChildren<GUIItem>().Where(i => i.isActiveAndEnabled).Max(DrawnAt);
        Assert.True(DrawnAt(Part(shop, "imgDim")) > last, "the shop's dimmer is drawn under the display");
    }

    [Theory]
    [InlineData(Mode.Shooting)]
    [InlineData(Mode.Driving)]
    public void What_play_leaves_on_the_screen_is_drawn_under_the_pause_screen(Mode mode)
    {
        using var run = new Run(mode);
        // Past the drive-in's fade from black, which belongs to the briefing.
        run.host.StepSeconds(2f);
        var cam = Camera.main!;
        // The bonus starts from a point in the world, so it is put 12 units in front of the camera
        // to be in view.
        var ahead = cam.transform.position + cam.transform.forward * 12f;
        // A crate that gives every kind: coins stay in place, the rest fly to their buttons.
        run.onBonus(ahead, [1f, 1f, 1f, 1f, 1f, 1f], [new(5, 5), new(1, 1), new(1, 1), new(1, 1), new(2, 2), new(1, 1)]);
        InfoHintController.instance!.showTxt("WAVE 2", 3f);
        // Driving mode has no such controller, so the pattern fails there and the veil is left
        // out.
        if (GameStateController.instance?.imgEndlessBlack is { } black) black.GetComponent<Animation>()!.Play();
        run.host.StepSeconds(0.3f);
        var hints = Object.FindObjectsOfType<UIBonusHint>().SelectMany(h => h.GetComponentsInChildren<GUIItem>()).Where(Visible).ToList();
        // With no hint on screen the order checks further down would prove nothing about hints.
        Assert.NotEmpty(hints);
        run.press(KeyCode.Escape);
        var pause = UIPause.instance!;
        Assert.Same(pause, run.top);
        run.host.Step();
        // Inactive screens are included, so that items below any screen's root can be told from
        // loose ones.
        var screens = Object.FindObjectsOfType<UIBase>(true).Select(s => s.internalGetUIGetter()).Where(g => g != null).Select(g => g!.transform).ToList();
        var dimmer = Part(pause, "imgDim");
        // The lowest index of the pause screen stands for all of it, once the next line has shown
        // that it belongs to the dimmer.
        var pauseFirst = pause.uiGetter!.GetComponentsInChildren<GUIItem>().Where(i => i.isActiveAndEnabled).Min(DrawnAt);
        Assert.Equal(DrawnAt(dimmer), pauseFirst);
        // Everything drawn outside the screens with the pause's own 2D layer: hints, the hint line, the veil of an
        // endless stage, health bars, the aim, and so on.
        var loose = Object.FindObjectsOfType<GUIItem>()
            .Where(i => Visible(i) && !screens.Any(s => i.transform.IsChildOf(s)))
            .Where(i => dimmer.gameObject.layer == i.gameObject.layer)
            .ToList();
        // Shows that the filters above kept the bonus hints; an empty list would pass the last
        // check without testing anything.
        Assert.Contains(hints[0], loose);
        var over = loose.Where(i => DrawnAt(i) > pauseFirst).Select(i => i.name + " (z " + i.transform.localPosition.Z + ")").ToList();
        Assert.True(over.Count == 0, "drawn over the pause screen: " + string.Join(", ", over));
    }

    [Theory]
    [InlineData(Mode.Shooting)]
    [InlineData(Mode.Driving)]
    public void The_mission_complete_screen_shows_its_spin_count_on_the_free_spin_badge_and_again_after_the_lottery(Mode mode)
    {
        using var run = new Run(mode, () => GameData.remainRotateTableCount = 2);
        // Whichever task system is alive selects the branch. Both branches complete the current
        // tasks before they report the win.
        if (TaskSystem.instance is { } shootingTasks)
        {
            foreach (var type in System.Enum.GetValues<TaskType>().Where(shootingTasks.isCurrentTask)) shootingTasks.onCompleteTask(type);
            GameStateController.instance!.onGameOver(true);
        }
        else
        {
            var drivingTasks = H_TaskSystem.instance!;
            // A flag's position is the number of its task type, hence the cast: flags of false,
            // true would complete type 1 only.
            foreach (var (kind, _) in drivingTasks.currentTaskFlags.Select((f, i) => (i, f)).Where(t => t.f)) drivingTasks.onCompleteTask((H_TaskType)kind);
            H_GameStateController.instance!.onGameOver(true);
        }
        var complete = UIGameComplete.instance!;
        // Being on top is not enough, since the switch may still be moving; both must hold, or 900
        // steps must pass, before the next check.
        for (var i = 0; i < 900 && !(run.top == complete && !run.switcher.isUIChanging); i++) run.host.Step();
        Assert.Same(complete, run.top);
        Assert.True(complete.willShowFreeLottery, "this win earned no free spin");
        // The whole entrance, the free spin's clip with it.
        run.host.StepSeconds(10f);
        var g = complete.uiGetter!;
        void assertCountShown(bool onBadge, string when)
        {
            var count = g.txtLotteryCount!;
            // Compared with the live count and not with the 2 set at the start, so it holds
            // whatever the win and the lottery do to it.
            Assert.Equal(GameData.remainRotateTableCount.ToString(), count.text);
            Assert.True(Visible(count), "the spin count is not shown " + when);
            // The badge marks the win that earned the spin; coming back from the lottery the count stands alone.
            Assert.Equal(onBadge, Visible(g.imgFreeLottery!));
            if (onBadge) Assert.True(DrawnAt(count) > DrawnAt(g.imgFreeLottery!), "the spin count is drawn under its badge " + when);
            foreach (var under in new[] { "imgDim", "imgPanel", "btLottery" })
                Assert.True(DrawnAt(count) > DrawnAt(Part(complete, under)), "the spin count is drawn under the screen's " + under + " " + when);
            Assert.Contains(GuiFrame.drawList.commands, c => c.kind == GuiDrawKind.Text && c.text == count.text && c.color.a > 0.5f);
        }
        assertCountShown(true, "after the free spin's clip");
        run.press(KeyCode.L);
        Assert.True(UILottery.instance == run.top, "the lottery did not open, " + run.top?.name + " is on top");
        run.press(KeyCode.Escape);
        Assert.Same(complete, run.top);
        run.host.StepSeconds(1f);
        assertCountShown(false, "after the lottery");
    }

    /// <summary>
    /// The windows have the ratios 5:3, 16:9, 4:3 and 20:9, because a hint that clears the radar in
    /// one shape may run into it in another.
    /// </summary>
    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void The_task_hint_shows_a_whole_long_name_on_its_panel_clear_of_the_radar(int width, int height)
    {
        using var host = Battlefield.startBriefing(width: width, height: height, before: () => GameController.isAddTutorial = false);
        Battlefield.pressPlay(host);
        for (var i = 0; i < 300 && UISwitcher.instance!.isUIChanging; i++) host.Step();
        var hud = UIPlaying.instance!;
        // The longest name of the tasks' table.
        var name = TaskSystem.taskNameList.MaxBy(n => n.Length)!;
        hud.showTaskHint(name);
        // Its whole stay, the slide in done.
        for (var t = 0f; t < 3.5f; t += 0.25f)
        {
            host.StepSeconds(0.25f);
            if (hud.taskState != TaskHintState.STAY) continue;
            var panel = TutorialKit.Drawn(Part(hud, "imgTaskHintBack") as GUITexture ?? throw new Xunit.Sdk.XunitException("no hint panel"));
            var text = TutorialKit.DrawnText(name);
            Assert.True(text.xMin >= 0f && text.xMin >= panel.xMin && text.xMax <= panel.xMax && text.yMin >= panel.yMin && text.yMax <= panel.yMax,
                $"the name drawn at {text} leaves its panel drawn at {panel}");
            // The radar's disc holds all of it.
            var disc = TutorialKit.Drawn(TutorialKit.FindChild(Radar.instance!.transform, "imgDisc")!.GetComponent<GUITexture>()!);
            // The shared width is the smaller right edge minus the larger left edge, and the
            // height works alike. A panel from 100 to 400 and a disc from 420 to 520 give 400 -
            // 420 = -20, a gap. They overlap only if both values are positive; touching edges give
            // 0 and pass.
            var w = System.MathF.Min(panel.xMax, disc.xMax) - System.MathF.Max(panel.xMin, disc.xMin);
            var h = System.MathF.Min(panel.yMax, disc.yMax) - System.MathF.Max(panel.yMin, disc.yMin);
            Assert.False(w > 0f && h > 0f, $"the task hint at {panel} covers the radar drawn at {disc}");
        }
        // Shows that the samples ran on past the end of the stay.
        Assert.Equal(TaskHintState.HIDING, hud.taskState);
    }
}
