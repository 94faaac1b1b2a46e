/*
 * Checks the in-game display (UIPlaying) and the item shop dialog that opens over it. Display
 * tests push counts, health or hints and read the widgets, or the draw list, for the result. Shop
 * tests go through OpenShop, which puts a fake run controller and a recorder of clips into the
 * scene context before the dialog opens. Saved counts and money live in GameData, so a test sets
 * them first and then compares them after buying.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.Screens;

public class HudAndShopTests
{
    /// <summary>
    /// Stands in for the run the shop pauses. It changes Time.timeScale like a real pause, so tests
    /// can see time stop and start, and it counts the calls to catch a missing or doubled one.
    /// </summary>
    private sealed class FakeController : IPlayModeController
    {
        public bool hasOver { get; set; }
        public bool isShowItemStore { get; set; }
        public int healthBagsAdd { get; set; }
        public int handGrenadesAdd { get; set; }
        public int landminesAdd { get; set; }
        public int pauses, resumes;
        public void pauseGame() { pauses++; Time.timeScale = 0f; }
        public void resumeGame() { resumes++; Time.timeScale = 1f; }
    }

    /// <summary>Notes each clip the shop hands to the paused-time player.</summary>
    private sealed class PausedClips(List<string> played) : IPausedClipPlayer
    {
        public void playAnimation(AnimationState anim) => played.Add("play " + anim.name);
        public void stopAnimation(AnimationState anim) => played.Add("stop " + anim.name);
    }

    /// <summary>
    /// Grenades and mines show "+" at zero and below, as with -1, and "x3" for three. Health bags
    /// keep the number even at zero.
    /// </summary>
    [Theory]
    [InlineData("grenade", 0, "+")]
    [InlineData("grenade", 3, "x3")]
    [InlineData("mine", -1, "+")]
    [InlineData("bag", 0, "x0")]
    public void Item_counts_show_plus_for_none_except_health_bags(string item, int num, string shown)
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Open<UIPlaying>(host, "UIPlaying");
        var g = ui.uiGetter!;
        var text = item switch { "grenade" => g.txtHandGrenadeNum, "mine" => g.txtLandmineNum, _ => g.txtHealthBagNum };
        if (item == "grenade") ui.refreshHandGrenadeNum(num);
        else if (item == "mine") ui.refreshLandmineNum(num);
        else ui.refreshHealthBagNum(num);
        Assert.Equal(shown, text!.text);
    }

    /// <summary>
    /// A total of zero would divide to infinity or NaN. The share must then be 1 when there is any
    /// health, as in 3 of 0, and 0 when there is none.
    /// </summary>
    [Theory]
    [InlineData(150f, 100f, 1f)]
    [InlineData(-5f, 100f, 0f)]
    [InlineData(25f, 100f, 0.25f)]
    [InlineData(3f, 0f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void Health_bar_clamps_its_share(float current, float total, float share)
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Open<UIPlaying>(host, "UIPlaying");
        ui.updateHealth(current, total);
        Assert.Equal(share, ui.currentHealthProgress, 3);
        Assert.Equal(share * ui.healthProgressMaxWidth, ui.uiGetter!.imgHealthProgress!.pixelInset.width, 2);
    }

    [Fact]
    public void Values_pushed_before_the_display_exists_appear_when_it_shows()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Make<UIPlaying>("UIPlaying");
        ui.isLoadAtStart = false;
        host.Step();
        ui.updateWaves(3, 10);
        ui.updateKilled(12);
        ui.updateMagazine(10, 40);
        ui.hideItemPack(true);
        UISwitcher.instance!.initUI(ui);
        host.StepSeconds(1f);
        var g = ui.uiGetter!;
        Assert.Equal("WAVES:3/10", g.txtWaves!.text);
        Assert.Equal("12", g.txtKilled!.text);
        // A magazine of 10 out of 40 is a quarter, so the bar is a quarter of its full width.
        Assert.Equal(0.25f * ui.ammoProgressMaxWidth, g.imgAmmoProgress!.pixelInset.width, 2);
        Assert.False(g.ojItemPack!.activeSelf);
        // A kill count that was pushed before the display existed appears as plain text, without
        // the animation playing on opening.
        Assert.False(g.txtKilled.GetComponent<Animation>()!.isPlaying);
    }

    /// <summary>
    /// The resting x rises from -0.51 for an empty name to -0.255, half of that, at 14 characters.
    /// It stops at 0, so the 40 characters of the last row do not push it further.
    /// </summary>
    [Theory]
    [InlineData("", -0.51f)]
    [InlineData("fourteen chars", -0.255f)]
    [InlineData("a task name of forty characters in total", 0f)]
    public void Task_hint_rests_further_right_for_longer_names(string name, float rest)
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Open<UIPlaying>(host, "UIPlaying");
        ui.showTaskHint(name);
        // At 1.5 s the hint has slid in and is resting; 3 s later it has hidden itself and its
        // object is switched off.
        host.StepSeconds(1.5f);
        Assert.Equal(TaskHintState.STAY, ui.taskState);
        Assert.Equal(rest, ui.uiGetter!.transTaskHint!.localPosition.X, 2);
        host.StepSeconds(3f);
        Assert.Equal(TaskHintState.HIDED, ui.taskState);
        Assert.False(ui.uiGetter.transTaskHint.gameObject.activeSelf);
    }

    [Fact]
    public void The_head_shot_badge_pops_and_fades_in_the_red_it_is_painted_in()
    {
        using var host = PlayScreenFixture.Start();
        var ui = PlayScreenFixture.Open<UIPlaying>(host, "UIPlaying");
        var badge = ui.uiGetter!.imgHeadKill!;
        var painted = badge.color;
        Assert.True(painted.r > 2f * painted.g, "the badge is laid out red");
        // Looks at the badge early in its clip and again late in it, playing it anew each time,
        // since a color key in the clip could replace the red at either end.
        foreach (var seconds in new[] { 0.1f, 0.7f })
        {
            ui.showHeadKill();
            host.StepSeconds(seconds);
            var r = badge.GetScreenRect();
            // The badge's rect counts y up from the bottom and the draw list counts it down from
            // the top, so the center is flipped: 300 in a window 480 high becomes 180.
            var at = new System.Numerics.Vector2(r.center.X, Screen.height - r.center.Y);
            // Takes the last matching quad, the one drawn on top. Reading the color from the draw
            // list tests what is really painted, after the clip and any tint have been applied.
            var drawn = GuiFrame.drawList.commands.Last(c => c.kind == GuiDrawKind.Quad && c.texture == badge.texture && c.screenRect.Contains(at));
            Assert.True(drawn.color.r > 2f * drawn.color.g && drawn.color.a > 0.1f, $"{seconds} s into its clip the badge is drawn in {drawn.color}");
        }
    }

    /// <summary>
    /// Opens the display first and the shop over it, as in a run. Both services must be in the
    /// scene context before the dialog is shown, because it pauses the game while opening. The
    /// caller sets GameData beforehand and reads calls and clips from the returned fakes.
    /// </summary>
    private static (UIItemStoreDialog shop, FakeController run, List<string> paused) OpenShop(Engine.Testing.HeadlessHost host, ItemType type)
    {
        var playing = PlayScreenFixture.Make<UIPlaying>("UIPlaying");
        var shop = PlayScreenFixture.Make<UIItemStoreDialog>("UIItemStoreDialog", 40);
        var run = new FakeController();
        var paused = new List<string>();
        SceneContext.current.put<IPlayModeController>(run);
        SceneContext.current.put<IPausedClipPlayer>(new PausedClips(paused));
        host.Step();
        UISwitcher.instance!.initUI(playing);
        host.StepSeconds(1f);
        shop.showItemDialog(type);
        host.StepSeconds(1f);
        return (shop, run, paused);
    }

    [Fact]
    public void Buying_grenades_adds_to_the_saved_count_and_shows_it_with_the_run_s_pickups()
    {
        using var host = PlayScreenFixture.Start();
        GameData.handGrenades = 3;
        // The money is exactly the price, so the purchase must succeed with nothing to spare and
        // leave 0.
        GameData.money = GameController.itemPriceList[(int)ItemType.HAND_GRENADE, 0];
        var (shop, run, paused) = OpenShop(host, ItemType.HAND_GRENADE);
        // Pickups made during the run are kept apart from the saved count. The purchase raises the
        // saved 3 to 8, and the label adds these 2 to show "x10".
        run.handGrenadesAdd = 2;
        Assert.Equal(0f, Time.timeScale);
        Assert.True(run.isShowItemStore);
        shop.buyItem(ItemType.HAND_GRENADE, 0);
        Assert.Equal(0, GameData.money);
        Assert.Equal(8, GameData.handGrenades);
        Assert.Equal("x10", UIPlaying.instance!.uiGetter!.txtHandGrenadeNum!.text);
        // The hint clip is stopped before it is played, so buying again while it runs starts it
        // over. It goes through the paused-time player because the time scale is 0.
        Assert.Equal(["stop ui_item_buy_hint", "play ui_item_buy_hint"], paused);
    }

    [Fact]
    public void Short_of_coins_the_shop_changes_nothing()
    {
        using var host = PlayScreenFixture.Start();
        GameData.landmines = 1;
        // One coin short is the closest failing case; count, money and hint must all stay
        // untouched.
        GameData.money = GameController.itemPriceList[(int)ItemType.LANDMINE, 0] - 1;
        var (shop, _, paused) = OpenShop(host, ItemType.LANDMINE);
        shop.buyItem(ItemType.LANDMINE, 0);
        Assert.Equal(1, GameData.landmines);
        Assert.Equal(GameController.itemPriceList[(int)ItemType.LANDMINE, 0] - 1, GameData.money);
        Assert.Empty(paused);
    }

    [Fact]
    public void Closing_the_shop_resumes_the_run_and_only_the_kind_on_sale_shows()
    {
        using var host = PlayScreenFixture.Start();
        var (shop, run, _) = OpenShop(host, ItemType.LANDMINE);
        var g = shop.uiGetter!;
        // Each kind is sampled at a different position in its array, so hiding or showing only the
        // first entry of a kind would not be enough to pass.
        Assert.False(g.ojHealthBags[0]!.activeSelf);
        Assert.False(g.ojHandGrenades[2]!.activeSelf);
        Assert.True(g.ojLandmins[1]!.activeSelf);
        Assert.Equal("x" + GameController.itemBuyCountList[2, 1], g.txtLandmineNumList[1]!.text);
        shop.onButtonClick(g.btCancel!);
        host.StepSeconds(1f);
        // Exactly one resume is expected, so a close that resumed both on the click and at the end
        // of hiding would fail.
        Assert.Equal(1, run.resumes);
        Assert.False(run.isShowItemStore);
        Assert.Equal(1f, Time.timeScale);
    }
}
