/*
 * Builds two UI screens in code, on an 800 by 480 layout with y running upwards: the coin store
 * and a yes/no dialog. Each builder makes a root that carries a getter component, hangs images,
 * texts and buttons under it, and stores in the getter the parts that other code must reach. The
 * builders only lay things out and return the root; amounts and the dialog's question start as
 * placeholders.
 */
using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.Menus;

/// <summary>The coin store's six packs in two rows of three, and the shared yes/no dialog.</summary>
public static class StoreLayouts
{
    /// <summary>The prices shown on the packs; billing itself goes by the pack's index.</summary>
    public static readonly string[] PACK_PRICES = ["$1.99", "$4.99", "$9.99", "$19.99", "$49.99", "$99.99"];

    public static GameObject buildStore()
    {
        var go = MenuLayouts.root<UIStoreGetter>("UIStoreGetter", out var g);
        var t = go.transform;
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), 0f);
        image(t, "imgPanel", UIKit.panel, new Rect(40, 20, 720, 404), 0.5f, UIKit.PANEL_BORDER);
        text(t, "txtTitle", "COIN STORE", new Vector2(400, 394), TextAnchor.MiddleCenter, 30, UIKit.Amber, 1f);
        // The store's own header with balance and back, for scenes that have no top bar over it.
        var head = MenuLayouts.group(t, "ojHead");
        // The header's parts hang under this one object, so hiding it takes the bar, coin, balance
        // and back button away together.
        g.ojHead = head;
        image(head.transform, "imgHeadBar", UIKit.topBar, new Rect(0, 436, 800, 44), 2f);
        image(head.transform, "imgHeadCoin", UIKit.coin, new Rect(580, 443, 32, 32), 3f);
        g.txtMoney = text(head.transform, "txtMoney", "0", new Vector2(780, 459), TextAnchor.MiddleRight, 18, UIKit.Amber, 3f);
        g.btBack = button(head.transform, "btBack", ButtonKind.Secondary, new Rect(8, 441, 104, 34), 3f, "BACK", 18);
        g.btBuyList = new MyButton[Platform.COINS_ADD.Length];
        g.txtMoneyAddList = new MyText[Platform.COINS_ADD.Length];
        // PACK_PRICES needs at least as many entries as Platform.COINS_ADD, or indexing it below
        // throws.
        for (var i = 0; i < g.btBuyList.Length; i++)
        {
            // The column comes from i % 3 and the row from i < 3, so i = 4 lands at x 298, y 40.
            // There are only two rows: i = 6 would cover i = 3.
            var card = new Rect(76 + i % 3 * 222, i < 3 ? 206 : 40, 204, 158);
            image(t, "imgPack" + i, UIKit.panel, card, 1f, UIKit.PANEL_BORDER);
            // Integer division gives the six packs 1, 1, 2, 2, 3 and 3 coins.
            var coins = Math.Min(3, 1 + i / 2);
            for (var c = 0; c < coins; c++)
                image(t, "imgPackCoin" + i + "_" + c, UIKit.coin, new Rect(card.center.X - 18 * coins + c * 28 + 4, card.yMax - 54, 40, 40), 2f);
            g.txtMoneyAddList[i] = text(t, "txtMoneyAdd" + i, "0", new Vector2(card.center.X, card.yMax - 74), TextAnchor.MiddleCenter, 22, UIKit.Amber, 2f);
            g.btBuyList[i] = button(t, "btBuy" + i, ButtonKind.Primary, new Rect(card.x + 24, card.y + 14, card.width - 48, 46), 2f, PACK_PRICES[i], 20);
        }
        return go;
    }

    public static GameObject buildSureDialog()
    {
        var go = MenuLayouts.root<UISureDialogGetter>("UISureDialogGetter", out var g);
        var t = go.transform;
        MenuLayouts.dialogFrame(t, new Rect(220, 140, 360, 200), "", 0f);
        g.txtDescribe = text(t, "txtDescribe", "", new Vector2(400, 280), TextAnchor.MiddleCenter, 24, UIKit.Text, 2f);
        // The two buttons span x 250 to 390 and 410 to 550, mirrored about the dialog's middle at
        // 400.
        g.btCancel = button(t, "btCancel", ButtonKind.Secondary, new Rect(250, 164, 140, 52), 3f, "CANCEL", 20);
        g.btOk = button(t, "btOk", ButtonKind.Primary, new Rect(410, 164, 140, 52), 3f, "OK", 22, KeyCode.Return);
        return go;
    }
}
