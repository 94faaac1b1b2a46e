/*
 * Builds the campaign map's node tree and hands its parts to the screen through the getter g. The
 * title, star count and buttons hang on the root, while the mission page and the closing panel
 * hang on the chapterList strip, so they move with the strip and the rest stays put. build calls
 * buildPage for the single page, which calls buildItem for each mission slot; tileRect and tileX
 * supply the positions.
 */
using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.Menus;

/// <summary>
/// The campaign map: one authored page of ten mission tiles in two rows, which the screen clones into eight pages
/// one screen width apart on a sliding strip, and a ninth page for chapters to come.
/// </summary>
public static class ChapterLayout
{
    public const float TILE_W = 104, TILE_H = 96, GAP_X = 26;
    public const float ROW_TOP_Y = 236, ROW_BOTTOM_Y = 112;
    public const float PAGE_MOVE_SECONDS = 0.4f;

    /// <summary>
    /// Centres five columns: they take 5 * 104 + 4 * 26 = 624 pixels, so column 0 starts at 88 and
    /// column 4 at 608, ending at 712. That stays clear of the arrow buttons, which end at 56 and
    /// begin at 744.
    /// </summary>
    public static float tileX(int column) => (800 - (5 * TILE_W + 4 * GAP_X)) / 2f + column * (TILE_W + GAP_X);

    /// <summary>
    /// Slots 0 to 4 fill the top row and the rest the bottom one: slot 7 is column 2, at x = 348, y
    /// = 112. Only ten slots fit, as slot 10 would land exactly on slot 5.
    /// </summary>
    public static Rect tileRect(int slot) => new(tileX(slot % 5), slot < 5 ? ROW_TOP_Y : ROW_BOTTOM_Y, TILE_W, TILE_H);

    public static GameObject build()
    {
        var go = MenuLayouts.root<UIChapterGetter>("UIChapterGetter", out var g);
        var t = go.transform;
        g.txtChapter = text(t, "txtChapter", "LEVEL 1", new Vector2(400, 402), TextAnchor.MiddleCenter, 32, UIKit.Amber, 3f);
        image(t, "imgStarTotal", UIKit.star, new Rect(648, 388, 28, 28), 3f);
        g.txtStarCount = text(t, "txtStarCount", "0", new Vector2(682, 402), TextAnchor.MiddleLeft, 22, UIKit.Text, 3f);
        g.btLastChapter = button(t, "btLastChapter", ButtonKind.Secondary, new Rect(12, 186, 44, 96), 3f, "<", 28, KeyCode.Q);
        g.btNextChapter = button(t, "btNextChapter", ButtonKind.Secondary, new Rect(744, 186, 44, 96), 3f, ">", 28, KeyCode.E);
        g.btBack = button(t, "btBack", ButtonKind.Secondary, new Rect(12, 16, 120, 44), 3f, "BACK", 18);

        var strip = MenuLayouts.group(t, "chapterList");
        var list = strip.AddComponent<UIChapterList>();
        list.moveTime = PAGE_MOVE_SECONDS;
        g.chapterList = list;
        g.chapterOne = buildPage(strip.transform);
        // Laid out in the same one-screen coordinates as the page, centred on x = 400, and given
        // no offset here.
        var soon = MenuLayouts.group(strip.transform, "commingSoon");
        g.commingSoon = soon;
        image(soon.transform, "imgSoon", UIKit.panel, new Rect(200, 140, 400, 180), 0f, UIKit.PANEL_BORDER);
        text(soon.transform, "txtSoon", "MORE CHAPTERS", new Vector2(400, 252), TextAnchor.MiddleCenter, 30, UIKit.Amber, 1f);
        text(soon.transform, "txtSoon2", "COMING SOON", new Vector2(400, 210), TextAnchor.MiddleCenter, 22, UIKit.Text, 1f);

        var hint = MenuLayouts.group(t, "hintCollectStar");
        g.imgHintCollectStar = image(hint.transform, "imgHintCollectStar", UIKit.panel, new Rect(210, 30, 380, 50), 5f, UIKit.PANEL_BORDER);
        g.txtHintCollectStar = text(hint.transform, "txtHintCollectStar", "", new Vector2(400, 55), TextAnchor.MiddleCenter, 18, UIKit.Amber, 6f);
        var anim = hint.AddComponent<Animation>();
        // Nothing plays until the screen asks for it. The show clip is the default, and it must be
        // added before GetClip can find it by name.
        anim.playAutomatically = false;
        anim.AddClip(MenuClips.starHintShow, MenuClips.STAR_HINT_SHOW);
        anim.AddClip(MenuClips.starHintHide, UIChapter.STAR_HINT_HIDE_CLIP);
        anim.clip = anim.GetClip(MenuClips.STAR_HINT_SHOW);
        g.animHintCollectStar = anim;
        return go;
    }

    private static UIChapterItemsHolder buildPage(Transform strip)
    {
        var page = MenuLayouts.group(strip, "chapter");
        var holder = page.AddComponent<UIChapterItemsHolder>();
        // Index i of items is slot i on the page, so the array's length decides how many tiles are
        // built and must stay within tileRect's ten.
        holder.items = new UIChapterMissionItem[GameController.CHAPTER_MISSION_AMOUNTS];
        for (var i = 0; i < holder.items.Length; i++) holder.items[i] = buildItem(page.transform, i);
        return holder;
    }

    private static UIChapterMissionItem buildItem(Transform page, int slot)
    {
        var go = MenuLayouts.group(page, "mission" + slot);
        var item = go.AddComponent<UIChapterMissionItem>();
        var r = tileRect(slot);
        var face = child(go.transform, "btMission", 0f);
        var tex = face.AddComponent<GUITexture>();
        tex.texture = MenuArt.missionLocked;
        tex.pixelInset = r;
        tex.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        var bt = face.AddComponent<MyButton>();
        bt.activedType = ButtonActivedType.ChangeColor;
        bt.offset = -2f;
        item.btMission = bt;
        // A tile starts with the locked picture; the item carries all three so that its face can
        // be changed without a lookup in MenuArt.
        item.texLocked = MenuArt.missionLocked;
        item.texGunner = MenuArt.missionGunner;
        item.texHighway = MenuArt.missionHighway;
        // Slots count from 0 but the number shown counts from 1.
        item.txtNum = text(go.transform, "txtNum", MenuView.num(slot + 1), new Vector2(r.center.X, r.y + 56), TextAnchor.MiddleCenter, 28, UIKit.Text, 1f);
        item.imgNightMode = image(go.transform, "imgNightMode", MenuArt.nightBadge, new Rect(r.xMax - 30, r.yMax - 30, 26, 26), 1f);
        // Three stars of 24 pixels make a row of 72, so starting 36 left of the centre leaves 16
        // pixels free on either side of the 104-pixel tile.
        item.imgStars = new MyImage[3];
        for (var s = 0; s < 3; s++)
            item.imgStars[s] = image(go.transform, "imgStar" + s, UIKit.star, new Rect(r.center.X - 36 + s * 24, r.y + 8, 24, 24), 1f);
        return item;
    }
}
