/*
 * Damages or locks the PlayerPrefs1 file before a launch and checks what is loaded, what is kept
 * beside it and what the player is told. A file that cannot be opened loads as defaults and is
 * kept under an "unreadable" name; one that opens but does not parse whole gives up the entries
 * that read and is copied under a "damaged" name. PlayerPrefs1.keptAsidePath holds the path of the
 * kept file, and SaveAsideNotice shows it on the next entry to the main menu.
 */
using System;
using System.IO;
using System.Linq;
using Engine;
using Engine.Testing;
using Quarrion;
using Quarrion.Content.UI;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Core.Save;

/// <summary>A save the game cannot read whole is never written over: it is kept beside the new one, and the player is told.</summary>
public class KeptAsideSaveTests
{
    private const string RichSave = "money : 123456 : System.Int32 ; unlocked_mission : 33 : System.Int32";

    private static string saveFile => Path.Combine(Application.persistentDataPath, "PlayerPrefs1.txt");

    /// <summary>
    /// The hyphen in the pattern leaves out PlayerPrefs1.txt itself, so only files kept aside are
    /// listed.
    /// </summary>
    private static string[] keptFiles() =>
        Directory.GetFiles(Application.persistentDataPath, "PlayerPrefs1-*.txt").Select(Path.GetFileName).ToArray()!;

    /// <summary>
    /// Forgets what is in memory and leaves the files, so the next read acts as a new launch.
    /// </summary>
    private static void restart()
    {
        GameData.resetStatics();
        PlayerPrefs1.resetStatics();
    }

    [Fact]
    public void A_save_held_open_at_launch_is_moved_aside_whole_and_the_first_save_writes_a_new_one()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, RichSave);
        // The lock outlasts every look at the file the launch takes.
        PlayerPrefs1.waitBeforeRetry = _ => { };
        using var log = new LogCapture();
        // FileShare.None makes the reads inside the block fail. The load and the first save both
        // run under the lock, so the defaults (0, 0) are seen in place of the 123456 coins in the
        // file.
        using (new FileStream(saveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            GameData.init();
            Assert.Equal((0, 0), (GameData.money, GameData.unlockedMission));
            GameData.money = 10;
            GameData.saveAllData();
        }
        var kept = Assert.Single(keptFiles());
        Assert.Matches(@"^PlayerPrefs1-unreadable-\d{8}-\d{6}\.txt$", kept);
        Assert.Equal(RichSave, File.ReadAllText(Path.Combine(Application.persistentDataPath, kept)));
        Assert.Equal(Path.Combine(Application.persistentDataPath, kept), PlayerPrefs1.keptAsidePath);
        Assert.Contains(log.errors, e => e.StartsWith("PlayerPrefs1 could not read " + saveFile));
        Assert.Contains(log.errors, e => e.Contains("aside as " + PlayerPrefs1.keptAsidePath));
        restart();
        GameData.init();
        // The 10 comes from the newly written file, not from the rich save that was set aside.
        Assert.Equal(10, GameData.money);
    }

    /// <summary>
    /// Damage costs only the entry it hits: the text cut off in "unlocked_mi" keeps its money, and
    /// a type other than the game's own loses the money but keeps mission 33. Empty pieces between
    /// separators do not count as damage, so the last case leaves no copy.
    /// </summary>
    [Theory]
    // file text, what reads back (money, unlocked), whether a copy of the original is kept
    [InlineData(RichSave, 123456, 33, false)]
    [InlineData(RichSave + " ; health_bags : x : System.Int32", 123456, 33, true)]
    [InlineData("money : 123456 : System.Int32 ; unlocked_mi", 123456, 0, true)]
    [InlineData("\u0000\u0007 garbage", 0, 0, true)]
    [InlineData("money : 1 : System.DateTime ; unlocked_mission : 33 : System.Int32", 0, 33, true)]
    // an empty file is no save the game ever wrote: the one that stood there was lost, and the player hears of it
    [InlineData("", 0, 0, true)]
    [InlineData(" ; money : 123456 : System.Int32 ;  ; ", 123456, 0, false)]
    public void A_partly_damaged_save_keeps_what_reads_and_a_copy_of_the_original(string text, int money, int unlocked, bool copied)
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, text);
        GameData.init();
        Assert.Equal((money, unlocked), (GameData.money, GameData.unlockedMission));
        GameData.saveAllData();
        var kept = keptFiles();
        if (!copied)
        {
            Assert.Empty(kept);
            Assert.Null(PlayerPrefs1.keptAsidePath);
            Assert.False(SaveAsideNotice.isPending);
            return;
        }
        Assert.Matches(@"^PlayerPrefs1-damaged-\d{8}-\d{6}\.txt$", Assert.Single(kept));
        Assert.Equal(text, File.ReadAllText(PlayerPrefs1.keptAsidePath!));
        // The copy holds the old text, while the save itself has been written anew.
        Assert.NotEqual(text, File.ReadAllText(saveFile));
        Assert.True(SaveAsideNotice.isPending);
    }

    [Fact]
    public void A_second_damaged_launch_in_the_same_second_keeps_both_copies()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, "first : x : System.Int32");
        // Any read makes the store load the file, and that load makes the copy, so GameData is not
        // needed here.
        PlayerPrefs1.GetInt("money", 0);
        restart();
        File.WriteAllText(saveFile, "second : x : System.Int32");
        PlayerPrefs1.GetInt("money", 0);
        // The names carry the time only to the second, so a second copy under the same name would
        // replace the first. The texts are sorted because a directory listing has no fixed order.
        var texts = keptFiles().Select(f => File.ReadAllText(Path.Combine(Application.persistentDataPath, f))).OrderBy(t => t);
        Assert.Equal(new[] { "first : x : System.Int32", "second : x : System.Int32" }, texts);
    }

    /// <summary>
    /// Joining the lines must give back the path exactly, so a break may add nothing but the
    /// newline, not even a hyphen. The last path has 52 letters in a row with no separator to break
    /// at.
    /// </summary>
    [Theory]
    [InlineData("/home/player/.local/share/Quarrion/PlayerPrefs1-unreadable-20261229-073000.txt")]
    [InlineData(@"C:\Users\a-very-long-user-name-without-breaks\AppData\Local\Quarrion\PlayerPrefs1-damaged-20261229-073000.txt")]
    [InlineData("/x/" + "abcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrstuvwxyz")]
    public void The_notice_breaks_the_path_into_lines_that_fit_the_dialog_and_loses_no_character(string path)
    {
        var lines = SaveAsideNotice.wrapPath(path).Split('\n');
        Assert.All(lines, l => Assert.InRange(l.Length, 1, SaveAsideNotice.PATH_LINE_LENGTH));
        Assert.Equal(path, string.Concat(lines));
    }

    /// <summary>
    /// Both cases use the same file. Damaged, it still gives its 500 coins; locked, nothing can be
    /// read and the balance is 0.
    /// </summary>
    [Theory]
    [InlineData(false, "Part of your save was damaged.", 500)]
    [InlineData(true, "Your save could not be read.", 0)]
    public void The_next_main_menu_entry_tells_the_player_once_where_the_save_was_kept(bool locked, string told, int money)
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(saveFile, "money : 500 : System.Int32 ; health_bags : x : System.Int32");
        PlayerPrefs1.waitBeforeRetry = _ => { };
        GameBootstrap.Register();
        // A using statement accepts null, so the unlocked case simply loads the scene. The lock
        // covers the load alone and is gone when the dialog is drawn.
        using (locked ? new FileStream(saveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
            host.LoadScene(GameController.SCENE_MENU);
        host.StepSeconds(2f);
        var sure = UISureDialog.instance!;
        Assert.Same(sure, UISwitcher.instance!.getCurrentUI(true));
        var drawn = string.Join("\n", GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Text).Select(c => c.text));
        Assert.Contains(told, drawn);
        Assert.Contains(SaveAsideNotice.wrapPath(PlayerPrefs1.keptAsidePath!), drawn);
        // The notice offers nothing to refuse, so only OK is shown.
        Assert.False(sure.uiGetter!.btCancel!.gameObject.activeInHierarchy);
        Assert.Equal(money, GameData.money);

        var c = sure.uiGetter.btOk!.getCenterPos();
        host.Input.Tap(c.X * Screen.width, c.Y * Screen.height);
        host.StepSeconds(1f);
        Assert.Same(UIMainMenu.instance, UISwitcher.instance!.getCurrentUI(true));

        // The dialog is the menu's own again for whoever asks next.
        UIMainMenu.instance!.onButtonClick(UIMainMenu.instance.uiGetter!.btSetting!);
        host.StepSeconds(1f);
        var setting = UISetting.instance!;
        setting.onButtonClick(setting.uiGetter!.btResetData!);
        host.StepSeconds(1f);
        Assert.True(sure.uiGetter!.btCancel!.gameObject.activeInHierarchy);
        var question = sure.uiGetter.txtDescribe!.GetComponent<GUIText>()!;
        Assert.Equal(UILayout.fontSize(24), question.fontSize);

        // A second entry to the menu in the same run goes straight to the main menu, since the
        // notice has been given.
        host.LoadScene(GameController.SCENE_MENU);
        host.StepSeconds(2f);
        Assert.Same(UIMainMenu.instance, UISwitcher.instance!.getCurrentUI(true));
    }
}
