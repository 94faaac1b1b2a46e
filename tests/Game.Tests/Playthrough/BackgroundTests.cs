using System.IO;
using Engine;
using Game.Tests.Core;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Highway;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>
/// The desktop's trip to the background: the window system minimises the window and says so, and the game must have
/// paused and saved before its frames stop.
/// </summary>
public class BackgroundTests
{
    [Theory]
    [InlineData(0, true)]
    // The driving pause saves as it is left, so its run keeps nothing unsaved to lose while it waits.
    [InlineData(1, false)]
    public void A_minimised_mission_pauses_before_another_frame_and_waits_paused_after_the_restore(int mission, bool savesOnPause)
    {
        using var p = new Player(before: () =>
        {
            GameData.unlockedMission = GameData.currentMission = mission;
            for (var i = 0; i < GameData.tutorialCompleteList.Length; i++) GameData.tutorialCompleteList[i] = true;
        });
        p.press(KeyCode.Return);
        p.startMission(mission);
        p.clickPlay();
        p.seconds(2f);
        Assert.True(p.inGunner(GameStatePlaying.getInstance()) || p.inHighway(H_GameStatePlaying.getInstance()));
        // Coins picked up in play are only in memory until something saves them.
        GameData.money = 4321;
        using var log = new LogCapture();
        var frame = Time.frameCount;

        p.host.backend.SendMinimized(true);

        Assert.Equal(frame, Time.frameCount);
        Assert.Contains("Platform OnApplicationPause True", log.texts);
        Assert.True(p.inGunner(GameStatePause.getInstance()) || p.inHighway(H_GameStatePause.getInstance()));
        var save = Path.Combine(p.dataDir, PlayerPrefs1.SAVE_FILE_NAME);
        Assert.Equal(savesOnPause, File.Exists(save) && File.ReadAllText(save).Contains("money : 4321 :"));

        p.host.backend.SendMinimized(false);
        p.seconds(1f);
        Assert.Contains("Platform OnApplicationPause False", log.texts);
        Assert.Same(UIPause.instance, p.top);
        Assert.Equal(0f, Time.timeScale);
        Assert.Empty(log.errors);
    }

    [Fact]
    public void Coming_back_to_the_menu_from_a_minimised_window_shows_the_return_interstitial()
    {
        using var p = new Player();
        p.seconds(3f);
        p.host.backend.SendMinimized(true);
        p.host.backend.SendMinimized(false);
        p.step();
        Assert.True(Quarrion.Ads.ImmersiveInterstitialPanelVessik.IsShowing);
    }
}
