/*
 * Tests the lottery wheel from the angle at which it stops to the prize credited, saved and drawn.
 * StartLottery seeds the spin count, builds the screen and opens it; most tests then call
 * onTableRotateStart and onTableRotateEnd themselves, which gives a chosen prize without waiting
 * for the wheel, while one flicks it with the mouse. The screen moves from CAN_ROTATED through
 * ROTATING to NEED_CLAIM, and after the claim to NEED_ONCE when no spin is left. Spins, coins and
 * item stocks are static fields of GameData, so prizes are checked there or as differences. The
 * later tests read the list of drawn commands and the icon meshes to check the layout.
 */
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Menus.MenuKit;

namespace Game.Tests.Menus;

public class LotteryTests
{
    /// <summary>
    /// The result angle is 360 minus the wheel angle, brought into one turn: 230 gives 130, and -90
    /// gives 450, which is 90. A wheel at 0 gives 360 rather than 0. An angle strictly inside none
    /// of sectors 1 to 4 belongs to sector 0, so 40.5, lying on a bound, is a grenade and 41 is
    /// sector 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 360f, 0)]
    [InlineData(319.5f, 40.5f, 0)]
    [InlineData(319f, 41f, 1)]
    [InlineData(230f, 130f, 2)]
    [InlineData(180f, 180f, 3)]
    [InlineData(90f, 270f, 4)]
    [InlineData(-90f, 90f, 1)]
    public void The_wheel_angle_picks_the_sector_with_bounds_falling_to_the_grenade(float wheel, float result, int sector)
    {
        Assert.Equal(result, UILottery.toResultAngle(wheel), 3);
        var ranges = UILottery.ANGLE_RANGES;
        // Works the sector out a second time from the public ranges, so the table, getResultIndex
        // and the expected number must all agree. The loop starts at 1 because sector 0 is the
        // answer when nothing else matches.
        var index = 0;
        for (var i = 1; i < ranges.Length; i++)
            if (result > ranges[i].X && result < ranges[i].Y) index = i;
        using var host = StartLottery(out var lottery);
        Assert.Equal(sector, lottery.getResultIndex(result));
        Assert.Equal(index, sector);
    }

    /// <summary>
    /// The sector sizes set the odds if the slots are equally likely: the 8000 coins at index 2 own
    /// 4 of 40 slots, a tenth, and the 3000 coins at index 4 own 12. Moving a bound in ANGLE_RANGES
    /// shifts these counts.
    /// </summary>
    [Fact]
    public void The_forty_slots_give_the_sectors_eight_eight_four_eight_and_twelve_times()
    {
        using var host = StartLottery(out var lottery);
        var counts = new int[5];
        for (var k = 0; k < RotateTable.SLOT_COUNT; k++) counts[lottery.getResultIndex(UILottery.toResultAngle(k * RotateTable.SLOT_ANGLE))]++;
        Assert.Equal([8, 8, 4, 8, 12], counts);
    }

    [Fact]
    public void Opening_without_spins_leaves_the_wheel_dark_and_offers_one_more()
    {
        using var host = StartLottery(out var lottery, spins: 0);
        var g = lottery.uiGetter!;
        Assert.Equal(UILottery.State.NEED_ONCE, lottery.state);
        Assert.False(g.rotateTable!.enabled);
        Assert.Equal(ButtonState.Normal, g.btOnceMore!.state);
        Assert.Equal(ButtonState.Disable, g.btClaim!.state);
        Assert.True(Drawn(g.txtTip));
        Assert.Equal("Time remains:\n0", g.txtRemainCount!.text);
        // The plates put an x before coin amounts too, unlike the result text, which shows a won
        // 8000 without it.
        Assert.Equal(new[] { "x1", "x1", "x8000", "x1", "x3000" }, System.Array.ConvertAll(g.txtBonusNum, o => o.GetComponent<MyText>()!.text));
    }

    [Fact]
    [Trait("Category", "Long")]
    public void A_spin_bought_with_exactly_the_price_leaves_no_coins_and_frees_the_wheel()
    {
        using var host = StartLottery(out var lottery, spins: 0);
        // Having exactly the price is the edge case: the purchase must go through and leave 0, so
        // the comparison has to accept equality.
        GameData.money = GameController.lotteryOnceMorePrice;
        Click(host, lottery, lottery.uiGetter!.btOnceMore);
        Assert.Equal(0, GameData.money);
        Assert.Equal(1, GameData.remainRotateTableCount);
        Assert.Equal(UILottery.State.CAN_ROTATED, lottery.state);
        Assert.True(lottery.uiGetter.rotateTable!.enabled);
    }

    [Fact]
    public void Too_few_coins_for_a_spin_lead_through_the_question_to_the_store_and_back_to_the_wheel()
    {
        using var host = StartLottery(out var lottery, spins: 0);
        // One coin below the price of 3600. The refusal must cost nothing, so both the spin count
        // and the 3599 coins are checked again after the way through the store.
        GameData.money = 3599;
        Click(host, lottery, lottery.uiGetter!.btOnceMore);
        Assert.Equal("No cash, want more?", UISureDialog.instance!.uiGetter!.txtDescribe!.text);
        Click(host, UISureDialog.instance, UISureDialog.instance.uiGetter.btOk);
        Assert.Equal(["UIMainMenu", "UILottery", "UIStore"], Stack());
        Back(host);
        Assert.Equal(["UIMainMenu", "UILottery"], Stack());
        Assert.Equal(0, GameData.remainRotateTableCount);
        Assert.Equal(3599, GameData.money);
    }

    /// <summary>
    /// The spin is used up when the wheel starts, and the prize is credited and saved when it
    /// stops. Claim only moves the screen on, so leaving before the claim does not lose the prize.
    /// </summary>
    [Fact]
    public void The_prize_is_saved_when_the_wheel_stops_and_nothing_acts_during_the_spin()
    {
        using var host = StartLottery(out var lottery, spins: 1);
        var money = GameData.money;
        lottery.onTableRotateStart(0f);
        Assert.Equal(UILottery.State.ROTATING, lottery.state);
        Assert.Equal(0, GameData.remainRotateTableCount);
        // Escape would normally close the screen. While the wheel turns, input is ignored for all
        // widgets, and onTableRotateEnd must lift that again or the menu would stay dead.
        host.Input.Press(KeyCode.Escape);
        host.StepSeconds(0.5f);
        Assert.Equal(["UIMainMenu", "UILottery"], Stack());
        Assert.True(UIWidget.isAllIgnoreInput);
        lottery.onTableRotateEnd(230f);
        Assert.False(UIWidget.isAllIgnoreInput);
        Assert.Equal(UILottery.State.NEED_CLAIM, lottery.state);
        Assert.Equal(2, lottery.resultIndex);
        Assert.Equal("8000", lottery.uiGetter!.txtResultNums[2].text);
        Assert.Equal(money + 8000, GameData.money);
        // Read from the saved preferences rather than from GameData, because the point is that the
        // save has happened before Claim is pressed.
        Assert.Equal(0, PlayerPrefs1.GetInt(GameData.REMAIN_ROTATE_TABLE_COUNT_NAME, -1));
        Assert.Equal(money + 8000, PlayerPrefs1.GetInt(GameData.MONEY_NAME, -1));
        Click(host, lottery, lottery.uiGetter.btClaim);
        Assert.Equal(UILottery.State.NEED_ONCE, lottery.state);
        Assert.Equal(ButtonState.Normal, lottery.uiGetter.btOnceMore!.state);
    }

    /// <summary>With the top bar over the wheel, the screen's balance and the bar's are one after a bought spin and a coin prize.</summary>
    [Fact]
    public void The_top_bar_shows_the_lotterys_balance_after_a_bought_spin_and_a_coin_prize()
    {
        using var host = StartLottery(out var lottery, spins: 0);
        GameData.money = 60000;
        // Writing GameData.money directly tells no display about it, so the screen's balance and
        // the bar's are both refreshed by hand to begin equal.
        lottery.refreshMoney(GameData.money);
        UIHead.refreshMoney(GameData.money);
        var head = UIHead.instance!.uiGetter!;
        // Both texts must be drawn as well as equal; a hidden bar with the right number would
        // prove nothing. The expected balances are 60000 - 3600 = 56400 after the purchase and
        // 64400 after the prize of 8000.
        void oneBalance(string coins)
        {
            Assert.True(Drawn(head.txtCoins), "the top bar is not over the wheel");
            Assert.True(Drawn(lottery.uiGetter!.txtMoney));
            Assert.Equal(coins, lottery.uiGetter.txtMoney!.text);
            Assert.Equal(coins, head.txtCoins!.text);
        }
        Click(host, lottery, lottery.uiGetter!.btOnceMore);
        oneBalance((60000 - GameController.lotteryOnceMorePrice).ToString());
        lottery.onTableRotateStart(0f);
        lottery.onTableRotateEnd(230f);
        Click(host, lottery, lottery.uiGetter.btClaim);
        oneBalance((60000 - GameController.lotteryOnceMorePrice + 8000).ToString());
    }

    /// <summary>
    /// Wheel angles 0, 319 and 180 land on sectors 0, 1 and 3. All three stocks are compared as
    /// differences, so the starting stock does not matter and a prize paid into the wrong stock
    /// also fails.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0, 0)]
    [InlineData(319f, 0, 1, 0)]
    [InlineData(180f, 0, 0, 1)]
    public void Item_prizes_go_to_their_stock(float wheel, int grenades, int bags, int mines)
    {
        using var host = StartLottery(out var lottery, spins: 1);
        var before = new[] { GameData.handGrenades, GameData.healthBags, GameData.landmines };
        lottery.onTableRotateStart(0f);
        lottery.onTableRotateEnd(wheel);
        Assert.Equal(new[] { grenades, bags, mines },
            new[] { GameData.handGrenades - before[0], GameData.healthBags - before[1], GameData.landmines - before[2] });
    }

    /// <summary>The player's flick: grabs the wheel right of its centre and drags it quickly up before letting go.</summary>
    private static void FlickWheel(HeadlessHost host)
    {
        // The press gets a frame of its own before the drag, and the release one after it, so the
        // wheel sees them as separate events. In between the pointer climbs 40 pixels a frame for
        // eight frames, from 60 to 380; the speed is what makes it a flick.
        float x = 590, y = 60;
        host.Input.MouseMove(x, y);
        host.Input.MouseDown(0);
        host.Step();
        for (var i = 0; i < 8; i++)
        {
            y += 40f;
            host.Input.MouseMove(x, y);
            host.Step();
        }
        host.Input.MouseUp(0);
        host.Step();
    }

    /// <summary>
    /// Finds the first text command with exactly this string in the latest frame, and gives null if
    /// there is none.
    /// </summary>
    private static GuiDrawCommand? DrawnText(string text) => GuiFrame.drawList.commands
        .FirstOrDefault(c => c.kind == GuiDrawKind.Text && c.text == text);

    [Fact]
    [Trait("Category", "Long")]
    public void A_flicked_spin_shows_the_prize_with_the_amount_won_and_the_tip_never_asks_for_a_flick_it_cannot_take()
    {
        // The first visit's lesson holds the wheel until it is tapped away; this is a later visit.
        using var host = StartLottery(out var lottery, spins: 1, lesson: false);
        var g = lottery.uiGetter!;
        FlickWheel(host);
        Assert.Equal(RotateTable.State.ROTATING, g.rotateTable!.state);
        // The length of the spin is not fixed, so frames are stepped until the prize is due. The
        // limit of 900 turns a wheel that never stops into a failed assertion instead of an
        // endless loop.
        for (var i = 0; i < 900 && lottery.state != UILottery.State.NEED_CLAIM; i++) host.Step();
        Assert.Equal(UILottery.State.NEED_CLAIM, lottery.state);
        host.StepSeconds(1f);
        var index = lottery.resultIndex;
        // Coins are shown as a bare number and items with an x, so the text to look for depends on
        // the prize that came up.
        var amount = UILottery.bonusList[index] == BonusType.MONEY ? UILottery.bonusNumList[index].ToString() : "x" + UILottery.bonusNumList[index];
        // Its face, not only its shadow, is drawn fully opaque once the fade is over.
        var faces = GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Text && c.text == amount).ToList();
        Assert.NotEmpty(faces);
        // Face and shadow are separate commands with the same text, and the shadow may be fainter,
        // so the highest alpha is the one that must reach 1.
        Assert.Equal(1f, faces.Max(c => c.color.a), 2);
        Assert.NotNull(DrawnText(Quarrion.Content.Menus.LotteryLayout.PRIZE_NAMES[index]));
        // The last spin is used: with the tip up, a flick turns nothing.
        Click(host, lottery, g.btClaim);
        Assert.Equal(UILottery.State.NEED_ONCE, lottery.state);
        Assert.True(Drawn(g.txtTip));
        Assert.DoesNotContain("Flick", g.txtTip!.text);
        var tip = g.txtTip.GetComponent<GUIText>()!.GetDrawRect(Screen.width, Screen.height, out _);
        // Two rectangles overlap when each begins before the other ends on both axes. The tip must
        // pass this test against each of the four buttons, since it is shown together with them.
        foreach (var bt in new[] { g.btStore!, g.btBack!, g.btOnceMore!, g.btClaim! })
        {
            var r = bt.GetComponent<GUITexture>()!.GetDrawRect(Screen.width, Screen.height);
            Assert.False(tip.x < r.xMax && r.x < tip.xMax && tip.y < r.yMax && r.y < tip.yMax, "the tip runs under " + bt.name);
        }
        FlickWheel(host);
        Assert.NotEqual(RotateTable.State.ROTATING, g.rotateTable.state);
    }

    /// <summary>
    /// Runs at two window sizes because the drawn rectangles depend on the screen. StartLottery
    /// always uses the standard menu start, so the screen is built by hand here, with the spin
    /// count set before it opens.
    /// </summary>
    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 720)]
    public void The_spin_price_is_drawn_on_one_more_and_clear_of_claim(int w, int h)
    {
        using var host = StartMenuAt(w, h);
        GameData.remainRotateTableCount = 0;
        var lottery = new GameObject("UILottery").AddComponent<UILottery>();
        host.Step();
        Open(host, lottery);
        var g = lottery.uiGetter!;
        var price = DrawnText("3600");
        Assert.NotNull(price);
        var onceMore = g.btOnceMore!.GetComponent<GUITexture>()!.GetDrawRect(Screen.width, Screen.height);
        var claim = g.btClaim!.GetComponent<GUITexture>()!.GetDrawRect(Screen.width, Screen.height);
        var p = price!.screenRect;
        // The price has to lie wholly within its button, edges included. For Claim and the
        // button's label a mere overlap is tested; the label check compares heights only, since
        // the two texts stand one above the other.
        Assert.True(p.x >= onceMore.x && p.xMax <= onceMore.xMax && p.y >= onceMore.y && p.yMax <= onceMore.yMax, $"the price {p} lies off one more {onceMore}");
        Assert.False(p.yMax > claim.y && p.y < claim.yMax && p.xMax > claim.x && p.x < claim.xMax, "the price runs onto claim");
        var label = DrawnText("ONE MORE")!.screenRect;
        Assert.False(label.yMax > p.y && label.y < p.yMax, "the price runs into the button's label");
    }

    [Fact]
    public void Each_plate_carries_the_icon_of_its_prize_inside_it_and_the_two_coin_plates_the_same_one()
    {
        using var host = StartLottery(out var lottery, spins: 1, lesson: false);
        var g = lottery.uiGetter!;
        // Holds a signature for each icon, its vertex count with its sorted distinct colours, so
        // that two icons can be compared without comparing whole meshes.
        var shapes = new string[g.itemIconRenders.Length];
        for (var i = 0; i < g.itemIconRenders.Length; i++)
        {
            var mesh = g.itemIconRenders[i]!.GetComponent<MeshFilter>()!.mesh!;
            var colours = mesh.colors32.Distinct().Count();
            Assert.True(colours >= 3, $"plate {i}'s icon is drawn in {colours} colours");
            // Every point of the icon lies on its own plate: within the wheel and between the plate's edges.
            var low = UILottery.ANGLE_RANGES[i].X - 180f;
            var high = UILottery.ANGLE_RANGES[i].Y - 180f;
            if (high < low) high += 360f;
            foreach (var v in mesh.vertices)
            {
                Assert.True(new System.Numerics.Vector2(v.X, v.Z).Length() < Quarrion.Content.Menus.LotteryLayout.WHEEL_RADIUS, $"plate {i}'s icon runs off the wheel");
                // Atan2 gives -180 to 180, so the angle is raised by full turns until it reaches
                // the plate's lower edge. With an edge at 170, a point at -175 becomes 185 and can
                // be compared with the upper edge.
                var a = System.MathF.Atan2(v.X, v.Z) * 180f / System.MathF.PI;
                while (a < low) a += 360f;
                Assert.True(a <= high, $"plate {i}'s icon runs onto the next plate at {a} degrees ({low}..{high})");
            }
            shapes[i] = mesh.vertexCount + ":" + string.Join(",", mesh.colors32.Distinct().Select(c => c.ToString()).OrderBy(c => c));
        }
        // There must be as many different icons as kinds of bonus: different prizes may not look
        // alike, and plates 2 and 4, both coins, must.
        Assert.Equal(UILottery.bonusList.Distinct().Count(), shapes.Distinct().Count());
        Assert.Equal(shapes[2], shapes[4]);
    }

    /// <summary>
    /// The lesson switch and the spin count are set before the screen is created, because they
    /// decide how it opens. The step between creating and opening it lets the new component set
    /// itself up. The caller owns the returned host and disposes it.
    /// </summary>
    private static HeadlessHost StartLottery(out UILottery lottery, int spins = 1, bool lesson = true)
    {
        var host = StartMenu();
        if (!lesson) GameController.isAddTutorial = false;
        GameData.remainRotateTableCount = spins;
        lottery = new GameObject("UILottery").AddComponent<UILottery>();
        host.Step();
        Open(host, lottery);
        return host;
    }
}
