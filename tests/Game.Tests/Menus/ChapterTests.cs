/*
 * Drives the chapter map and the endless mode screen through a headless menu, and checks what they
 * draw and which game start they request. In the first class a test starts a host, seeds the
 * static GameData and GameController fields, opens a screen and then calls its click handler
 * directly, so seeding has to come before Open. A started run is read from
 * GameController.mainMenuOutMode: 0 means nothing started, 1 a mission from the map, 2 an endless
 * mode. The second class plays through simulated keys and mouse instead, and compares the
 * rectangles really drawn before and after the store covers the map.
 */
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Menus.MenuKit;

namespace Game.Tests.Menus;

public class ChapterTests
{
    /// <summary>
    /// Mission 10 opens the second chapter and needs 26 stars, so 25 is refused and 26 is the first
    /// total that passes. Mission 0 has no earlier missions to collect from and must start with 0
    /// stars.
    /// </summary>
    [Theory]
    [InlineData(10, 25, false)]
    [InlineData(10, 26, true)]
    [InlineData(10, 27, true)]
    [InlineData(0, 0, true)]
    public void The_newest_chapter_opener_waits_for_the_chapters_stars(int mission, int stars, bool starts)
    {
        using var host = StartMenu();
        GameData.unlockedMission = mission;
        GameData.currentMission = mission;
        var left = stars;
        // Spreads the total over the earlier missions at no more than 3 each: 26 becomes eight
        // missions with 3, one with 2 and one with 0. Ten missions hold 30 at most, so a larger
        // total in a new case would be cut and fail the star count check below.
        for (var m = 0; m < mission; m++)
        {
            GameData.missionStarList[m] = System.Math.Min(3, left);
            left -= GameData.missionStarList[m];
        }
        Open(host, UIChapter.instance);
        var chapter = UIChapter.instance!;
        Assert.Equal(stars.ToString(), chapter.uiGetter!.txtStarCount!.text);
        chapter.onButtonClick(chapter.uiGetter.missionItems[mission].btMission!);
        Assert.Equal(starts ? 1 : 0, GameController.mainMenuOutMode);
        if (!starts) Assert.Equal("Collect 26 stars to unlock", chapter.uiGetter.txtHintCollectStar!.text);
    }

    /// <summary>
    /// With mission 11 unlocked, tile 12 is locked and its click leaves the out mode at 0. Tile 10
    /// opens a chapter and no stars are seeded, yet it starts because it is no longer the newest
    /// mission; currentMission moves back from 11 to 10.
    /// </summary>
    [Fact]
    public void Replaying_an_earlier_chapter_opener_is_never_gated_and_locked_missions_start_nothing()
    {
        using var host = StartMenu();
        GameData.unlockedMission = 11;
        GameData.currentMission = 11;
        Open(host, UIChapter.instance);
        var chapter = UIChapter.instance!;
        chapter.onButtonClick(chapter.uiGetter!.missionItems[12].btMission!);
        Assert.Equal(0, GameController.mainMenuOutMode);
        chapter.onButtonClick(chapter.uiGetter.missionItems[10].btMission!);
        Assert.Equal(1, GameController.mainMenuOutMode);
        Assert.Equal(10, GameData.currentMission);
    }

    /// <summary>
    /// The set has 80 entries only if no tile object is used twice, which catches a page that was
    /// filled with another page's tiles.
    /// </summary>
    [Fact]
    public void Every_page_is_cloned_once_and_each_mission_shows_its_kind_number_and_stars()
    {
        using var host = StartMenu();
        GameData.unlockedMission = 12;
        GameData.missionStarList[3] = 2;
        Open(host, UIChapter.instance);
        var g = UIChapter.instance!.uiGetter!;
        Assert.Equal(80, g.missionItems.Length);
        Assert.Equal(80, new System.Collections.Generic.HashSet<UIChapterMissionItem>(g.missionItems).Count);
        // View state 0 is a locked tile, 1 an unlocked gunner mission and 2 another unlocked
        // mission. The number text is filled in for locked tiles too; they just do not draw it, as
        // tile 20 shows further down.
        for (var m = 0; m < 80; m++)
        {
            var expected = m > 12 ? 0 : GameController.isMissionGunner(m) ? 1 : 2;
            Assert.Equal(expected, g.missionItems[m].currentViewState);
            Assert.Equal((m + 1).ToString(), g.missionItems[m].txtNum!.text);
        }
        Assert.True(Drawn(g.missionItems[3].imgStars[1]));
        Assert.False(Drawn(g.missionItems[3].imgStars[2]));
        Assert.False(Drawn(g.missionItems[20].txtNum));
        Assert.Equal("chapter1", g.holders[0].name);
        Assert.Equal("chapter8", g.holders[7].name);
    }

    /// <summary>
    /// The page is the mission divided by ten without remainder, and each page is one unit wide:
    /// mission 79 gives page 7, list position -7 and the title LEVEL 8. Next stays usable there
    /// because a ninth page follows the eight chapters.
    /// </summary>
    [Theory]
    [InlineData(0, ButtonState.Disable, ButtonState.Normal, "LEVEL 1")]
    [InlineData(79, ButtonState.Normal, ButtonState.Normal, "LEVEL 8")]
    public void The_map_opens_on_the_current_missions_chapter_with_page_buttons_for_its_place(int current, ButtonState last, ButtonState next, string title)
    {
        using var host = StartMenu();
        GameController.debugUnlockAll = true;
        GameData.currentMission = current;
        Open(host, UIChapter.instance);
        var g = UIChapter.instance!.uiGetter!;
        Assert.Equal(title, g.txtChapter!.text);
        Assert.Equal(last, g.btLastChapter!.state);
        Assert.Equal(next, g.btNextChapter!.state);
        Assert.Equal(-(current / 10), g.chapterList!.transform.position.X, 3);
    }

    /// <summary>
    /// Mission 70 opens on page 7. Two Next clicks arrive without a frame between them, and the
    /// page must end at 8, not 9.
    /// </summary>
    [Fact]
    public void Pages_move_one_at_a_time_and_stop_at_the_page_of_chapters_to_come()
    {
        using var host = StartMenu();
        GameData.currentMission = 70;
        GameController.debugUnlockAll = true;
        Open(host, UIChapter.instance);
        var chapter = UIChapter.instance!;
        var g = chapter.uiGetter!;
        chapter.onButtonClick(g.btNextChapter!);
        chapter.onButtonClick(g.btNextChapter!);
        Assert.Equal(8, chapter.currentChapter);
        // The list slides to its page over time, so its position is read only after a second has
        // been stepped.
        host.StepSeconds(1f);
        Assert.Equal(-8f, g.chapterList!.transform.position.X, 3);
        Assert.Equal("LEVEL 9", g.txtChapter!.text);
        // The move methods return whether a move began. Next is refused on the last page; the
        // second step back is refused because no frame has passed since the first, which is still
        // under way.
        Assert.False(g.chapterList.move2next());
        Assert.True(g.chapterList.move2last());
        Assert.False(g.chapterList.move2last());
    }

    /// <summary>
    /// The unit changes at exactly 1000 metres. 12345 metres is 12.345 km and must read 12.34KM, so
    /// a formatter that rounds this half up to 12.35 fails.
    /// </summary>
    [Theory]
    [InlineData(0, "0M")]
    [InlineData(999, "999M")]
    [InlineData(1000, "1.00KM")]
    [InlineData(12345, "12.34KM")]
    public void Endless_driving_bests_read_in_metres_then_kilometres(int metres, string text)
    {
        using var host = StartMenu();
        GameData.unlockedMission = 10;
        GameData.endless_H_max_distance = metres;
        GameData.endless_G_max_waves = 7;
        Open(host, UIGameMode.instance);
        var g = UIGameMode.instance!.uiGetter!;
        Assert.Equal("Best: " + text, g.txtRecordHighway!.text);
        Assert.Equal("Best: 7 waves", g.txtRecordGunner!.text);
    }

    /// <summary>
    /// The value 2 in mainMenuOutMode is what sets an endless run apart from a mission, which
    /// leaves 1.
    /// </summary>
    [Theory]
    [InlineData(true, GameMode.ENDLESS_G)]
    [InlineData(false, GameMode.ENDLESS_H)]
    public void Choosing_an_endless_mode_sets_the_mode_and_returns_to_the_mode_screen_after_the_run(bool gunner, GameMode mode)
    {
        using var host = StartMenu();
        Open(host, UIGameMode.instance);
        var g = UIGameMode.instance!.uiGetter!;
        UIGameMode.instance.onButtonClick(gunner ? g.btEndless_G! : g.btEndless_H!);
        Assert.Equal(mode, GameController.gameMode);
        Assert.Equal(2, GameController.mainMenuOutMode);
    }
}

/// <summary>The chapter map played with the mouse through the top bar's store.</summary>
public class ChapterStoreRoundTripTests
{
    /// <summary>Where the 2D layer drew the first mission tile, in screen pixels from the top left.</summary>
    private static Engine.Rect DrawnTile(UIChapterMissionItem item)
    {
        // Other tiles may be drawn with the same texture, so the texture alone does not identify
        // the first one. The quad nearest to the layout's position is taken, measured as the
        // horizontal plus the vertical distance.
        var tex = item.btMission!.GetComponent<GUITexture>()!.texture;
        var tile = Quarrion.Content.Menus.ChapterLayout.tileRect(0);
        // The layout counts y upwards from the bottom of a 480 pixel high screen and drawn
        // rectangles count it downwards from the top, hence the flip.
        var expected = new Engine.Rect(tile.x, 480f - tile.y - tile.height, tile.width, tile.height);
        var drawn = Game.Tests.UI.UIFixtures.Quads().Where(c => c.texture == tex).Select(c => c.screenRect).ToList();
        Assert.NotEmpty(drawn);
        return drawn.OrderBy(r => System.MathF.Abs(r.x - expected.x) + System.MathF.Abs(r.y - expected.y)).First();
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("back")]
    public void After_the_store_the_mission_tiles_are_drawn_where_they_were_and_take_the_click_there(string close)
    {
        using var p = new Game.Tests.Playthrough.Player();
        p.press(KeyCode.Return);
        Assert.Same(UIChapter.instance, p.top);
        var item = UIChapter.instance!.uiGetter!.missionItems[0];
        var before = DrawnTile(item);
        p.click(UIHead.instance!.uiGetter!.btStore);
        Assert.Same(UIStore.instance, p.top);
        if (close == "escape") p.press(KeyCode.Escape);
        else p.click(UIStore.instance!.uiGetter!.btBack);
        Assert.Same(UIChapter.instance, p.top);
        p.step(2);
        var after = DrawnTile(item);
        Assert.Equal((before.x, before.y, before.width, before.height), (after.x, after.y, after.width, after.height));
        // The out mode must still be 0 here, or the check after the click would prove nothing. The
        // click takes y from the bottom, so the drawn y is flipped back: a lower edge at 200 is
        // clicked at 480 - 190 = 290.
        Assert.Equal(0, GameController.mainMenuOutMode);
        // A click 10 px inside the tile's lower edge, where the tile was drawn before the store opened.
        p.clickAt(before.center.X, 480f - (before.yMax - 10f));
        Assert.Equal(1, GameController.mainMenuOutMode);
    }

    [Fact]
    public void Over_the_reward_dialog_the_top_bar_waits_and_after_it_the_store_hides_the_map_until_Back()
    {
        using var p = new Game.Tests.Playthrough.Player();
        p.press(KeyCode.Return);
        UIHead.showVideoCheckDialog();
        p.settle();
        Assert.Equal("UIMainMenu, UIChapter, P_UIVideoCheckDialog", p.stack());
        var tile = UIChapter.instance!.uiGetter!.missionItems[0].btMission!.GetComponent<GUITexture>()!;
        // Matches the first tile by its texture and by a left edge within one pixel of 88. It
        // reads the last drawn frame, so a frame has to be stepped after a screen change before
        // its answer counts.
        bool tileDrawn() => Game.Tests.UI.UIFixtures.Quads().Any(c => c.texture == tile.texture && System.MathF.Abs(c.screenRect.x - 88f) < 1f);
        Assert.True(tileDrawn());
        // A dialog in front shuts the top bar, as it shuts the screen below: the store waits until the dialog is closed.
        p.click(UIHead.instance!.uiGetter!.btStore);
        Assert.Same(P_UIVideoCheckDialog.instance, p.top);
        p.press(KeyCode.Escape);
        Assert.Same(UIChapter.instance, p.top);
        p.click(UIHead.instance.uiGetter.btStore);
        Assert.Same(UIStore.instance, p.top);
        Assert.False(tileDrawn(), "the map shows under the store");
        p.press(KeyCode.Escape);
        Assert.Same(UIChapter.instance, p.top);
        p.step();
        Assert.True(tileDrawn());
    }
}
