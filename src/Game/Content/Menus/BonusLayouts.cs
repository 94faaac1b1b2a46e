/*
 * Builds three menu screens as node trees laid out in 800 x 480 design pixels. Each builder gets a
 * root and its getter component g from MenuLayouts.root, hangs pictures, texts and buttons under
 * the root, stores in g the ones that other code must reach, and returns the root. The builders
 * share no state, so they can run in any order. Rects give the lower-left corner and the size; a
 * higher last number (z) draws in front.
 */
using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.Menus;

/// <summary>The reward screens: the daily-bonus ladder, the limited-time offer's three packs, and the rating prompt.</summary>
public static class BonusLayouts
{
    public const float LADDER_Y = 262;

    /// <summary>
    /// Gives the centre of ladder step i: 140, 270, 400, 530 and 660 for i from 0 to 4, so the
    /// middle step falls on the screen's centre line.
    /// </summary>
    public static float ladderX(int i) => 140 + i * 130;

    public static GameObject buildDailyBonus()
    {
        var go = MenuLayouts.root<UIDailyBonusGetter>("UIDailyBonusGetter", out var g);
        var t = go.transform;
        MenuLayouts.dialogFrame(t, new Rect(50, 30, 700, 410), "DAILY BONUS", 0f);
        text(t, "txtSub", "Come back every day for bigger rewards", new Vector2(400, 366), TextAnchor.MiddleCenter, 14, UIKit.Text, 2f);
        g.claimedDayTexture = MenuArt.dayClaimed;
        g.unclaimedDayTexture = MenuArt.dayUnclaimed;
        // Five places for five boxes: the four in bonusContainerList plus currentBonusContainer.
        // Changing the number of days means changing these lengths and both loops together.
        g.posList = new Transform[5];
        for (var i = 0; i < 5; i++)
        {
            var pos = MenuLayouts.group(t, "pos" + i).transform;
            // A group is placed in fractions of the screen, not pixels, hence the divisions: step
            // 0 lands at 140 / 800 = 0.175 across and 262 / 480, about 0.546, up.
            pos.localPosition = new Vector3(ladderX(i) / 800f, LADDER_Y / 480f, 2f);
            g.posList[i] = pos;
        }
        g.bonusContainerList = new GameObject[4];
        g.imgDayList = new MyImage[4];
        g.txtDaylList = new MyText[4];
        for (var i = 0; i < 4; i++)
        {
            // The box is drawn around its group's own origin (x from -48 to 48, y from -56 to 56),
            // so moving the group onto one of the places centres the picture there. No place is
            // assigned here.
            var c = MenuLayouts.group(t, "bonusContainer" + i);
            g.bonusContainerList[i] = c;
            g.imgDayList[i] = image(c.transform, "imgDay", MenuArt.dayUnclaimed, new Rect(-48, -56, 96, 112), 3f);
            // These boxes start as Day2 to Day5, since Day1 is the text of the larger current box
            // built below.
            g.txtDaylList[i] = text(c.transform, "txtDay", "Day" + (i + 2), new Vector2(0, -74), TextAnchor.MiddleCenter, 18, UIKit.Text, 3.5f);
        }
        var today = MenuLayouts.group(t, "currentBonusContainer");
        g.currentBonusContainer = today;
        image(today.transform, "imgToday", MenuArt.dayToday, new Rect(-56, -64, 112, 128), 3f);
        g.txtCurrentDay = text(today.transform, "txtCurrentDay", "Day1", new Vector2(0, -82), TextAnchor.MiddleCenter, 22, UIKit.Amber, 3.5f);
        image(t, "imgMoneyCoin", UIKit.coin, new Rect(316, 118, 36, 36), 2f);
        g.txtCurrentMoneyAdd = text(t, "txtCurrentMoneyAdd", "3000", new Vector2(360, 136), TextAnchor.MiddleLeft, 30, UIKit.Amber, 2f);
        g.btClaim = button(t, "btClaim", ButtonKind.Primary, new Rect(300, 48, 200, 56), 3f, "CLAIM", 24, KeyCode.Return);
        return go;
    }

    public static GameObject buildOfferDialog()
    {
        var go = MenuLayouts.root<UILimitedTimeOfferDialogGetter>("UILimitedTimeOfferDialogGetter", out var g);
        var t = go.transform;
        MenuLayouts.dialogFrame(t, new Rect(90, 30, 620, 400), "LIMITED OFFER", 0f);
        g.txtTime = text(t, "txtTime", "24:00:00", new Vector2(400, 350), TextAnchor.MiddleCenter, 22, UIKit.Danger, 2f);
        image(t, "imgMoneyCoin", UIKit.coin, new Rect(560, 384, 28, 28), 2f);
        g.txtMoney = text(t, "txtMoney", "0", new Vector2(594, 398), TextAnchor.MiddleLeft, 18, UIKit.Amber, 2f);
        // Icons, names and the five arrays in g are parallel: index i means the same pack in all
        // of them, so reorder them together.
        Texture[] icons = [MenuArt.repairPack, MenuArt.grenade, MenuArt.mine];
        string[] names = ["REPAIR KITS", "GRENADES", "LAND MINES"];
        g.btBuyList = new MyButton[3];
        g.labelBuyList = new MyText[3];
        g.txtNumList = new MyText[3];
        g.txtOldPriceList = new MyText[3];
        g.txtPriceList = new MyText[3];
        for (var i = 0; i < 3; i++)
        {
            // Cards are 172 wide at a step of 190, leaving gaps of 18. They run from x = 124 to
            // 676, which keeps 34 pixels free on both sides inside the dialog frame.
            var card = new Rect(124 + i * 190, 100, 172, 224);
            image(t, "imgPack" + i, UIKit.panel, card, 1f, UIKit.PANEL_BORDER);
            text(t, "txtPackName" + i, names[i], new Vector2(card.center.X, card.yMax - 22), TextAnchor.MiddleCenter, 16, UIKit.Text, 2f);
            image(t, "imgPackIcon" + i, icons[i], new Rect(card.center.X - 56, card.yMax - 94, 56, 56), 2f);
            g.txtNumList[i] = text(t, "txtNum" + i, "x0", new Vector2(card.center.X + 30, card.yMax - 66), TextAnchor.MiddleCenter, 24, UIKit.Amber, 2f);
            g.txtOldPriceList[i] = text(t, "txtOldPrice" + i, "0", new Vector2(card.center.X, card.y + 102), TextAnchor.MiddleCenter, 14, UIKit.Bevel, 2f);
            // The strike is 4 pixels high and centred on the old price's anchor at card.y + 102;
            // its z of 2.5 puts it in front of that text at 2.
            image(t, "imgStrike" + i, UIKit.barFill(UIKit.Danger), new Rect(card.center.X - 34, card.y + 100, 68, 4), 2.5f);
            image(t, "imgPriceCoin" + i, UIKit.coin, new Rect(card.x + 18, card.y + 64, 24, 24), 2f);
            g.txtPriceList[i] = text(t, "txtPrice" + i, "0", new Vector2(card.center.X + 12, card.y + 76), TextAnchor.MiddleCenter, 20, UIKit.Amber, 2f);
            g.btBuyList[i] = button(t, "btBuy" + i, ButtonKind.Primary, new Rect(card.x + 18, card.y + 12, card.width - 36, 44), 3f, UILimitedTimeOfferDialog.BUY, 20);
            // The button's caption is fetched by node name, "btBuy0_label" for the first pack.
            // Rename the button and this lookup must follow, or the null result fails on
            // GetComponent.
            g.labelBuyList[i] = t.Find("btBuy" + i + "_label")!.GetComponent<MyText>()!;
        }
        g.btCancel = button(t, "btCancel", ButtonKind.Secondary, new Rect(320, 44, 160, 44), 3f, "CLOSE", 18);
        return go;
    }

    public static GameObject buildRateDialog()
    {
        var go = MenuLayouts.root<UIRateDialogGetter>("UIRateDialogGetter", out var g);
        var t = go.transform;
        MenuLayouts.dialogFrame(t, new Rect(210, 120, 380, 240), "ENJOYING THE FIGHT?", 0f);
        text(t, "txtAsk", "Tell others how it holds up.", new Vector2(400, 276), TextAnchor.MiddleCenter, 16, UIKit.Text, 2f);
        // Five stars at a step of 32 span x = 322 to 478, centred on 400.
        for (var i = 0; i < 5; i++) image(t, "imgStar" + i, UIKit.star, new Rect(322 + i * 32, 224, 28, 28), 2f);
        g.btLater = button(t, "btLater", ButtonKind.Secondary, new Rect(236, 142, 150, 52), 3f, "LATER", 20);
        g.btRate = button(t, "btRate", ButtonKind.Primary, new Rect(414, 142, 150, 52), 3f, "RATE", 22, KeyCode.Return);
        return go;
    }
}
