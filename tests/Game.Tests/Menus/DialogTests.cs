/*
 * Checks the settings, confirmation, rating and exit dialogs: what they show, what they store and
 * when they leave the screen stack. A test starts a menu host, fetches the dialog's static
 * instance, opens it and then either clicks a button through the host or calls a handler directly.
 * Results are read from the static GameData fields, from PlayerPrefs1 where saving matters, and
 * from Stack(), which lists the open screens from bottom to top. The confirmation dialog is a
 * single shared object whose text and handler belong to its latest caller.
 */
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;
using static Game.Tests.Menus.MenuKit;

namespace Game.Tests.Menus;

public class DialogTests
{
    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so the products are exactly 12.5 and 37.5 and the
    /// rounding rule alone decides: 12.5 goes down to the even 12, 37.5 up to the even 38. Factors
    /// such as 0.145 would not test this reliably.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(1f, 100)]
    [InlineData(0f, 0)]
    public void Volume_sliders_store_whole_percents_with_halves_to_even(float factor, int stored)
    {
        using var host = StartMenu();
        Open(host, UISetting.instance);
        var s = UISetting.instance!;
        s.onSliderUpdate(s.uiGetter!.sliderMusic!, factor);
        s.onSliderUpdate(s.uiGetter.sliderSound!, factor);
        s.onSliderUpdate(s.uiGetter.silderSensitivity!, factor);
        Assert.Equal(stored, GameData.musicVolum);
        Assert.Equal(stored, GameData.soundVolum);
        Assert.Equal(stored, GameData.gunnerSensitivity);
    }

    [Theory]
    [InlineData(UISetting.ShowState.MENU_SETTING, true, false, false)]
    [InlineData(UISetting.ShowState.GUNNER_SETTING, false, true, false)]
    [InlineData(UISetting.ShowState.HIGHWAY_SETTING, false, false, true)]
    public void Each_settings_variant_offers_only_its_own_extra(UISetting.ShowState state, bool reset, bool sensitivity, bool steering)
    {
        using var host = StartMenu();
        // The variant is set before the dialog opens, because opening it is what decides which
        // extras are active.
        UISetting.instance!.showState = state;
        Open(host, UISetting.instance);
        var g = UISetting.instance.uiGetter!;
        Assert.Equal(reset, g.btResetData!.gameObject.activeSelf);
        Assert.Equal(sensitivity, g.silderSensitivity!.gameObject.activeSelf);
        Assert.Equal(steering, g.ojHighwayCtrl!.activeSelf);
    }

    /// <summary>
    /// The toggles and sliders change GameData at once, but the saved value changes only on closing
    /// with Exit. The same key is therefore read before and after the close; the default of -1
    /// keeps a missing key from passing for a real volume.
    /// </summary>
    [Fact]
    public void Toggling_music_twice_returns_to_the_first_state_and_the_close_saves()
    {
        using var host = StartMenu();
        Open(host, UISetting.instance);
        var s = UISetting.instance!;
        Click(host, s, s.uiGetter!.btMusic);
        Assert.False(GameData.isMusicOn);
        Assert.Same(s.uiGetter.texSelectedList[1], s.uiGetter.btMusic!.normalTexture);
        Click(host, s, s.uiGetter.btMusic);
        Assert.True(GameData.isMusicOn);
        s.onSliderUpdate(s.uiGetter.sliderMusic!, 0.3f);
        Assert.NotEqual(30, PlayerPrefs1.GetInt(GameData.MUSIC_VOLUM_NAME, -1));
        Click(host, s, s.uiGetter.btExit);
        Assert.Equal(["UIMainMenu"], Stack());
        Assert.Equal(30, PlayerPrefs1.GetInt(GameData.MUSIC_VOLUM_NAME, -1));
    }

    /// <summary>
    /// The reset runs from the confirmation's OK, not from the settings button, so the stack is
    /// checked between the two clicks. The money of 777 stands for what the reset has to leave
    /// alone.
    /// </summary>
    [Fact]
    public void Reset_progress_asks_first_and_keeps_coins_and_equipment()
    {
        using var host = StartMenu();
        GameData.unlockedMission = 15;
        GameData.currentMission = 15;
        GameData.missionStarList[3] = 3;
        GameData.endless_G_max_waves = 9;
        GameData.money = 777;
        Open(host, UISetting.instance);
        var s = UISetting.instance!;
        Click(host, s, s.uiGetter!.btResetData);
        Assert.Equal(["UIMainMenu", "UISetting", "UISureDialog"], Stack());
        Assert.Equal("Reset Progress?", UISureDialog.instance!.uiGetter!.txtDescribe!.text);
        Click(host, UISureDialog.instance, UISureDialog.instance.uiGetter.btOk);
        Assert.Equal(["UIMainMenu", "UISetting"], Stack());
        Assert.Equal(0, GameData.unlockedMission);
        Assert.Equal(0, GameData.missionStarList[3]);
        Assert.Equal(0, GameData.endless_G_max_waves);
        Assert.Equal(777, GameData.money);
    }

    /// <summary>
    /// A second request while the dialog is open must replace the text and the handler without
    /// adding a stack entry. Cancel also reaches the handler, so the list holds just "second".
    /// </summary>
    [Fact]
    public void Two_confirmations_in_a_row_keep_one_dialog_with_the_second_callers_text_and_handler()
    {
        using var host = StartMenu();
        var sure = UISureDialog.instance!;
        var hits = new System.Collections.Generic.List<string>();
        sure.showSureDialog("first", _ => hits.Add("first"), true);
        host.StepSeconds(1f);
        sure.showSureDialog("second", _ => hits.Add("second"), true);
        host.StepSeconds(1f);
        Assert.Equal(["UIMainMenu", "UISureDialog"], Stack());
        Assert.Equal("second", sure.uiGetter!.txtDescribe!.text);
        Click(host, sure, sure.uiGetter.btCancel);
        Assert.Equal(["second"], hits);
        // The click alone does not close the dialog. These handlers only record the call, so it is
        // still on the stack.
        Assert.Equal(["UIMainMenu", "UISureDialog"], Stack());
    }

    /// <summary>
    /// Later must leave the whole list false, so that the prompts can come back. Rate sets each
    /// entry and saves it under the list's key name followed by the index; entry 4 is read back as
    /// a sample.
    /// </summary>
    [Fact]
    public void Rating_marks_every_prompt_done_while_later_leaves_them()
    {
        using var host = StartMenu();
        var rate = UIRateDialog.instance!;
        Open(host, rate);
        Click(host, rate, rate.uiGetter!.btLater);
        Assert.DoesNotContain(true, GameData.hasMissionRateList);
        Open(host, rate);
        Click(host, rate, rate.uiGetter.btRate);
        Assert.Equal(["UIMainMenu"], Stack());
        Assert.All(GameData.hasMissionRateList, Assert.True);
        Assert.Equal(1, PlayerPrefs1.GetInt(GameData.HAS_MISSION_RATE_LIST_NAME + 4, 0));
    }

    [Fact]
    public void The_exit_dialog_moves_to_its_plain_layout_when_the_small_ad_closes()
    {
        using var host = StartMenu();
        var exit = UIExitGameDialog.instance!;
        Open(host, exit);
        var g = exit.uiGetter!;
        // The argument true selects the layout with room for the small ad: title and bottom hang
        // under the first pair of anchors and the plain frame is hidden.
        exit.updateView(true);
        Assert.False(Drawn(g.imgNoAdsFrame));
        Assert.Same(g.posTitle1, g.title!.transform.parent);
        Assert.Same(g.posBottom1, g.bottom!.transform.parent);
        // Calls the platform's callback directly, as no real ad runs here. Title and bottom change
        // parents, and the title's local x must be 0, or it would keep an offset from its old
        // anchor.
        exit.onPlatfomFullScreenSmallClosed();
        Assert.True(Drawn(g.imgNoAdsFrame));
        Assert.Same(g.posTitle2, g.title.transform.parent);
        Assert.Equal(0f, g.title.transform.localPosition.X);
        Click(host, exit, g.btCancel);
        Assert.Equal(["UIMainMenu"], Stack());
    }

    /// <summary>
    /// The dialog behind the ISureDialog interface has to be the very object the menus use, so a
    /// flag set through the interface is read back from the instance. Even with isAddToUIStack
    /// false, Stack() lists the dialog while it shows.
    /// </summary>
    [Fact]
    public void The_shared_dialog_and_top_bar_answer_the_play_screens_and_the_garage()
    {
        using var host = StartMenu();
        var sure = UISureDialog.instance!;
        Assert.Same(sure, SceneContext.current.get<ISureDialog>());
        Open(host, UIChapter.instance);
        // Asked the way the garage and the item shop ask: through the context, as a dialog not kept on the stack.
        var asked = SceneContext.need<ISureDialog>()!;
        asked.isAddToUIStack = false;
        asked.showSureDialog("Sure to Buy?", _ => { }, true);
        host.StepSeconds(1f);
        Assert.Equal(["UIMainMenu", "UIChapter", "UISureDialog"], Stack());
        Assert.False(sure.isAddToUIStack);
        Assert.Same(sure.uiGetter!.btOk, asked.btOk);
        Assert.Same(sure.uiGetter.btCancel, asked.btCancel);
        Assert.True(UISureDialog.isOk(sure.uiGetter.btOk!));
        Assert.True(UISureDialog.isCancel(sure.uiGetter.btCancel!));
        Assert.False(UISureDialog.isOk(sure.uiGetter.btCancel!));
        var head = UIHead.instance!.uiGetter!;
        // Handlers tell the answers apart by asking isOk and isCancel about the clicked button, so
        // a button from another screen must match neither.
        Assert.False(UISureDialog.isOk(head.btBack!));
        Assert.False(UISureDialog.isCancel(head.btStore!));
    }
}
