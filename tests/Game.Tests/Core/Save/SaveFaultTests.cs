using System;
using System.IO;
using System.Linq;
using Engine;
using Game.Tests.Playthrough;
using Quarrion.Core;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Core.Save;

/// <summary>
/// A save the game wrote, then cut, retyped or locked the way a crash, an editor or a backup tool leaves it, read by
/// the next start of the game: what the player owned is read, or kept beside the new save with a word on the menu.
/// </summary>
public class SaveFaultTests
{
    private const int MONEY = 123456;
    private const int UNLOCKED = 33;

    private static string saveFile(Player p) => Path.Combine(p.dataDir, PlayerPrefs1.SAVE_FILE_NAME);

    private static string[] keptFiles(Player p) =>
        Directory.GetFiles(p.dataDir, "PlayerPrefs1-*.txt").Select(Path.GetFileName).ToArray()!;

    private static string drawnText() =>
        string.Join("\n", GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Text).Select(c => c.text));

    /// <summary>A returning player far into the career with coins and bought models, saved by the game itself.</summary>
    private static Player playerWithSave()
    {
        var p = new Player();
        GameData.money = MONEY;
        GameData.unlockedMission = UNLOCKED;
        GameData.missionStarList[20] = 3;
        GameData.boughtCarList[2] = true;
        GameData.boughtRocketList[1] = true;
        GameData.saveAllData();
        return p;
    }

    private static (int money, int unlocked, bool car, bool rocket) owned() =>
        (GameData.money, GameData.unlockedMission, GameData.boughtCarList[2], GameData.boughtRocketList[1]);

    /// <summary>The main menu has had time to show what waits for it.</summary>
    private static void menuSettles(Player p) => p.seconds(1.5f);

    [Theory]
    // entries of the game's save kept (the first is the count), what follows the cut
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(1, " ; ")]
    [InlineData(3, " ;")]
    [InlineData(184, "")]
    [InlineData(184, " ; ")]
    [InlineData(368, "")]
    public void A_save_cut_short_between_two_entries_is_kept_aside_and_the_player_told(int kept, string tail)
    {
        using var p = playerWithSave();
        var entries = File.ReadAllText(saveFile(p)).Split(" ; ");
        Assert.Equal(369, entries.Length);
        var cut = kept == 0 ? "" : string.Join(" ; ", entries.Take(kept)) + tail;
        p.relaunch(() => File.WriteAllText(saveFile(p), cut));
        menuSettles(p);
        Assert.Same(UISureDialog.instance, p.top);
        Assert.Contains(SaveAsideNotice.DAMAGED_TEXT[..30], drawnText());
        Assert.Matches(@"^PlayerPrefs1-damaged-\d{8}-\d{6}\.txt$", Assert.Single(keptFiles(p)));
        Assert.Equal(cut, File.ReadAllText(PlayerPrefs1.keptAsidePath!));
    }

    [Theory]
    [InlineData(184)]
    [InlineData(368)]
    public void An_older_save_without_its_count_cut_between_two_entries_reads_as_it_always_did(int kept)
    {
        using var p = playerWithSave();
        var entries = File.ReadAllText(saveFile(p)).Split(" ; ").Where(e => !e.StartsWith(PlayerPrefs1.ENTRY_COUNT_NAME + " "));
        var old = string.Join(" ; ", entries.Take(kept));
        p.relaunch(() => File.WriteAllText(saveFile(p), old));
        menuSettles(p);
        Assert.Same(UIMainMenu.instance, p.top);
        Assert.Empty(keptFiles(p));
        Assert.Equal(MONEY, GameData.money);
    }

    [Fact]
    public void A_whole_save_reads_whole_and_without_a_word()
    {
        using var p = playerWithSave();
        p.relaunch();
        menuSettles(p);
        Assert.Same(UIMainMenu.instance, p.top);
        Assert.Empty(keptFiles(p));
        Assert.Equal((MONEY, UNLOCKED, true, true), owned());
        Assert.Equal(3, GameData.missionStarList[20]);
    }

    [Theory]
    // the coins entry as an editor or another build left it: its value and type, the coins read, whether it is damage
    [InlineData("123456", "System.Single", MONEY, false)]
    [InlineData("123456.0", "System.Single", MONEY, false)]
    [InlineData("1.2345600e5", "System.Single", MONEY, false)]
    [InlineData("123456.5", "System.Single", 0, true)]
    [InlineData("3000000000", "System.Single", 0, true)]
    [InlineData("NaN", "System.Single", 0, true)]
    [InlineData("True", "System.Boolean", 0, true)]
    [InlineData("123456", "System.String", 0, true)]
    public void A_number_saved_under_another_type_reads_as_its_value_when_it_converts_exactly(string value, string type, int money, bool damaged)
    {
        using var p = playerWithSave();
        var text = File.ReadAllText(saveFile(p));
        var retyped = text.Replace("money : " + MONEY + " : System.Int32", "money : " + value + " : " + type);
        Assert.NotEqual(text, retyped);
        p.relaunch(() => File.WriteAllText(saveFile(p), retyped));
        menuSettles(p);
        Assert.Equal((money, UNLOCKED, true, true), owned());
        if (!damaged)
        {
            Assert.Same(UIMainMenu.instance, p.top);
            Assert.Empty(keptFiles(p));
            return;
        }
        Assert.Same(UISureDialog.instance, p.top);
        Assert.Contains(SaveAsideNotice.DAMAGED_TEXT[..30], drawnText());
        Assert.Equal(retyped, File.ReadAllText(Path.Combine(p.dataDir, Assert.Single(keptFiles(p)))));
    }

    [Fact]
    public void A_save_locked_for_a_moment_at_launch_is_read_once_the_lock_goes()
    {
        using var p = playerWithSave();
        FileStream? held = null;
        var waits = 0;
        p.relaunch(() =>
        {
            held = new FileStream(saveFile(p), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            // A backup tool lets go after its third look.
            PlayerPrefs1.waitBeforeRetry = ms =>
            {
                Assert.Equal(PlayerPrefs1.READ_RETRY_MS, ms);
                if (++waits == 3) held.Dispose();
            };
        });
        held!.Dispose();
        menuSettles(p);
        Assert.Equal(3, waits);
        Assert.Equal((MONEY, UNLOCKED, true, true), owned());
        Assert.Same(UIMainMenu.instance, p.top);
        Assert.Empty(keptFiles(p));
    }

    [Fact]
    public void A_save_locked_through_the_launch_is_taken_back_at_the_first_save_with_the_coins_bought_since()
    {
        using var p = playerWithSave();
        FileStream? held = null;
        var waits = 0;
        p.relaunch(() =>
        {
            held = new FileStream(saveFile(p), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            PlayerPrefs1.waitBeforeRetry = _ => waits++;
        });
        Assert.Equal(PlayerPrefs1.READ_ATTEMPTS - 1, waits);
        menuSettles(p);
        // Told at once that the save was kept aside; this run starts from first-start values.
        Assert.Same(UISureDialog.instance, p.top);
        Assert.Contains("Your save could not be read.", drawnText());
        Assert.Equal((0, 0, false, false), owned());
        var aside = PlayerPrefs1.keptAsidePath!;
        Assert.True(File.Exists(aside));
        p.click(UISureDialog.instance!.uiGetter!.btOk);

        // The backup tool lets go; the first thing saved is a coin pack bought in the store.
        held!.Dispose();
        GameController.onSuccessBuyMoney(0);
        var pack = Quarrion.Core.Platform.COINS_ADD[0];
        Assert.Equal((MONEY + pack, UNLOCKED, true, true), owned());
        Assert.False(File.Exists(aside));
        Assert.Empty(keptFiles(p));
        menuSettles(p);
        Assert.Same(UISureDialog.instance, p.top);
        Assert.Contains(SaveAsideNotice.READ_AFTER_ALL_TEXT.Split('\n')[0], drawnText());

        p.relaunch();
        Assert.Equal((MONEY + pack, UNLOCKED, true, true), owned());
        Assert.Equal(3, GameData.missionStarList[20]);
    }

    [Fact]
    public void Once_a_save_was_written_the_save_kept_aside_at_launch_stays_aside()
    {
        using var p = playerWithSave();
        FileStream? held = null;
        p.relaunch(() =>
        {
            held = new FileStream(saveFile(p), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            PlayerPrefs1.waitBeforeRetry = _ => { };
        });
        GameData.money = 10;
        GameData.saveAllData();
        held!.Dispose();
        GameData.money = 20;
        GameData.saveAllData();
        Assert.Equal(20, GameData.money);
        var kept = Path.Combine(p.dataDir, Assert.Single(keptFiles(p)));
        Assert.Contains("money : " + MONEY + " : System.Int32", File.ReadAllText(kept));
    }
}
