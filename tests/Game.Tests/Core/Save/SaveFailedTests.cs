using System;
using System.IO;
using System.Linq;
using Engine;
using Game.Tests.Playthrough;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Menus;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Core.Save;

/// <summary>
/// The save cannot be written (a full disk, a read-only folder): the game keeps everything in memory, tries again at
/// every save, and tells the player once where the save is; a later save that works writes all of it.
/// </summary>
public class SaveFailedTests
{
    private static string saveFile(Player p) => Path.Combine(p.dataDir, PlayerPrefs1.SAVE_FILE_NAME);

    private static string drawnText() =>
        string.Join("\n", GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Text).Select(c => c.text));

    private static string[] temporaries(Player p) => Directory.GetFiles(p.dataDir, "*.tmp").Select(Path.GetFileName).ToArray()!;

    /// <summary>Stands a folder where the save is, so replacing it fails the way a read-only one does; the save is put back after.</summary>
    private sealed class Unwritable : IDisposable
    {
        private readonly string _file;
        private readonly string? _kept;

        public Unwritable(string file)
        {
            _file = file;
            if (File.Exists(file)) _kept = File.ReadAllText(file);
            File.Delete(file);
            Directory.CreateDirectory(file);
        }

        public void Dispose()
        {
            if (!Directory.Exists(_file)) return;
            Directory.Delete(_file, true);
            if (_kept is not null) File.WriteAllText(_file, _kept);
        }
    }

    [Fact]
    public void A_save_that_fails_on_the_menu_is_told_once_in_its_dialog_and_the_next_working_save_writes_it_all()
    {
        using var p = new Player();
        var pack = Quarrion.Core.Platform.COINS_ADD[0];
        using var log = new LogCapture();
        using (new Unwritable(saveFile(p)))
        {
            GameController.onSuccessBuyMoney(0);
            p.seconds(1.5f);
            Assert.Same(UISureDialog.instance, p.top);
            var told = drawnText();
            Assert.Contains("Your progress cannot be saved.", told);
            Assert.Contains(SaveAsideNotice.wrapPath(saveFile(p)), told);
            Assert.Contains("PlayerPrefs1::Flush() opening file for writing failed: " + saveFile(p), log.warnings);
            Assert.Empty(temporaries(p));
            p.click(UISureDialog.instance!.uiGetter!.btOk);
            Assert.Same(UIMainMenu.instance, p.top);

            // Still failing: tried again, not told again.
            var failures = log.warnings.Count(w => w.StartsWith("PlayerPrefs1::Flush() opening file for writing failed"));
            GameController.onSuccessBuyMoney(0);
            p.seconds(1.5f);
            Assert.Same(UIMainMenu.instance, p.top);
            Assert.Equal(failures + 1, log.warnings.Count(w => w.StartsWith("PlayerPrefs1::Flush() opening file for writing failed")));
            Assert.Equal(2 * pack, GameData.money);
        }
        // The disk has room again: the next save writes everything the failed ones held.
        GameData.saveAllData();
        GameController.onSuccessBuyMoney(0);
        p.relaunch();
        Assert.Equal(3 * pack, GameData.money);
        Assert.Same(UIMainMenu.instance, p.top);

        // A new failure after a save that worked is told again.
        using (new Unwritable(saveFile(p)))
        {
            GameData.saveAllData();
            p.seconds(1.5f);
            Assert.Same(UISureDialog.instance, p.top);
        }
    }

    /// <summary>
    /// Where the button is drawn, in screen pixels from the top left: its face gets a picture of its own for one frame
    /// so its quads can be told from every other one's; empty when it draws nothing.
    /// </summary>
    private static Rect drawnRect(Player p, MyButton bt)
    {
        var tex = bt.GetComponent<GUITexture>();
        if (tex?.texture is not { } face) return default;
        var marker = new Texture2D(4, 4) { name = "marker_" + bt.name };
        tex.texture = marker;
        p.step();
        var quads = GuiFrame.drawList.commands.Where(c => c.kind == GuiDrawKind.Quad && ReferenceEquals(c.texture, marker)).Select(c => c.screenRect).ToList();
        tex.texture = face;
        if (quads.Count == 0) return default;
        var r = quads.Aggregate((a, b) => Rect.MinMaxRect(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax)));
        return new Rect(r.x, Screen.height - r.yMax, r.width, r.height);
    }

    private static void assertBannerCoversNoButton(Player p)
    {
        var banner = SaveFailedBanner.instance!.lastRect;
        Assert.True(banner.width > 0f);
        Assert.InRange(banner.yMax, Screen.height * 0.75f, Screen.height);
        var buttons = Engine.Object.FindObjectsOfType<MyButton>().Where(b => b.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(buttons);
        foreach (var bt in buttons)
        {
            var r = drawnRect(p, bt);
            if (r.width <= 0f) continue;
            Assert.False(r.Overlaps(banner), bt.name + " at " + r + " lies under the banner at " + banner);
        }
    }

    [Theory]
    [Trait("Category", "Long")]
    // the window, and the mission: 0 the first shooting one, 1 the first drive
    [InlineData(800, 480, 0)]
    [InlineData(1280, 720, 0)]
    [InlineData(800, 480, 1)]
    [InlineData(1280, 720, 1)]
    public void A_save_that_fails_in_play_is_told_once_by_a_strip_that_covers_no_button_and_leaves(int width, int height, int mission)
    {
        using var p = new Player(width, height, before: () => GameData.unlockedMission = mission);
        p.press(KeyCode.Return);
        p.startMission(mission);
        p.clickPlay();
        p.seconds(2f);
        using (new Unwritable(saveFile(p)))
        {
            // A save point in the middle of play (the pause options, or an item bought in the shop during the run).
            GameData.saveAllData();
            p.step(2);
            Assert.Contains("Progress cannot be saved", drawnText());
            Assert.Contains(SaveAsideNotice.wrapPath(saveFile(p), SaveFailedNotice.BANNER_PATH_LINE_LENGTH), drawnText());
            assertBannerCoversNoButton(p);

            p.seconds(SaveFailedBanner.SHOW_SECONDS);
            Assert.DoesNotContain("Progress cannot be saved", drawnText());
            if (mission == 0) p.playShooting(shoot: true);
            else p.playDrivingToTheEnd();
            Assert.True(p.inGunner(GameStateOver.getInstance()) || p.inHighway(Quarrion.Highway.H_GameStateOver.getInstance()));
            p.seconds(3f);
            // The result's save failed as well, and was not told again.
            Assert.DoesNotContain("Progress cannot be saved", drawnText());
        }
    }

    [Fact]
    public void The_strip_shows_its_whole_time_across_a_scene_change()
    {
        using var p = new Player(before: () => GameData.unlockedMission = GameData.currentMission = 2);
        p.press(KeyCode.Return);
        p.click(UIChapter.instance!.uiGetter!.missionItems[2].btMission);
        p.waitFor(() => p.scene == GameController.SCENE_CARPORT && P_UICarport.instance is { } c && p.top == c, 10f, "the garage");
        using (new Unwritable(saveFile(p)))
        {
            GameData.saveAllData();
            p.seconds(2f);
            Assert.Contains("Progress cannot be saved", drawnText());
            p.click(P_UICarport.instance!.uiGetter!.btPlay);
            p.waitFor(() => p.scene == GameController.SCENE_LOADING, 5f, "the loading scene");
            p.step(2);
            Assert.Contains("Progress cannot be saved", drawnText());
            p.waitFor(() => GameController.IsPlayScene(p.scene), 10f, "the play scene");
            p.seconds(SaveFailedBanner.SHOW_SECONDS);
            Assert.DoesNotContain("Progress cannot be saved", drawnText());
        }
    }

    [Fact]
    public void Every_shipped_scene_can_tell_the_player_that_the_save_failed()
    {
        using var host = Engine.Testing.HeadlessHost.Start();
        Quarrion.GameBootstrap.Register();
        for (var index = 0; index < Quarrion.GameBootstrap.SceneCount; index++)
        {
            GameController.nextLevel = GameController.SCENE_GUNNER_START;
            host.LoadScene(index);
            if (index == GameController.SCENE_MENU)
            {
                Assert.Null(SaveFailedBanner.instance);
                Assert.NotNull(GameMenuController.instance);
                Assert.NotNull(UISureDialog.instance);
            }
            else
            {
                Assert.NotNull(SaveFailedBanner.instance);
            }
        }
    }

    [Fact]
    public void Start_up_removes_the_temporary_files_a_run_on_a_full_disk_left()
    {
        string[] stale = ["PlayerPrefs1.txt.tmp", "PlayerPrefs1.txt.77-1.tmp", Engine.PlayerPrefs.FileName + ".tmp", "app_analytics_pending.jsonl.tmp", "billing_pending.txt.tmp"];
        using var p = new Player(before: () =>
        {
            foreach (var name in stale) File.WriteAllText(Path.Combine(Application.persistentDataPath, name), "");
            File.WriteAllText(Path.Combine(Application.persistentDataPath, "notes.tmp"), "the player's own");
        });
        p.seconds(3f);
        _ = PendingPurchases.count(0);
        Assert.Equal(["notes.tmp"], temporaries(p));
    }
}
