/*
 * Checks the rules in GameController: which scene follows which, level numbering, prices, what
 * winning a mission unlocks, purchases and start-up. State lives in static members of
 * GameController and GameData, so a test sets the fields it depends on, makes one or a few calls
 * and reads the fields back. For scene changes, startMenu swaps the load hook for a list, and a
 * test then compares nextLevel, the final target, with the scene actually requested, which is the
 * loading scene. Calls to the Android side are recorded by ScriptedAndroidSide.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Testing;
using Game.Tests.Core.Platform;
using Quarrion;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core.Rules;

public class GameControllerTests
{
    // What each mission plays, chapter by chapter: G0..G3 the battlefields (scenes 4..7), H0..H3 the road variants (scene 3).
    private static readonly string[] Campaign =
    [
        "G0 H0 G1 H2 G0 H0 G1 G0 H2 G1",
        "H1 G0 H2 G2 H0 G0 H2 G1 H0 G2",
        "H0 G2 H3 G1 H1 G3 H1 G2 H2 G2",
        "H3 G3 H1 G0 H2 G3 H0 G2 H3 G1",
        "H3 G2 H1 G3 H0 G0 H3 G3 H2 G1",
        "H1 G3 H2 G0 H3 G2 H0 G1 H1 G3",
        "H0 G1 H3 G3 H1 G2 H2 G0 H3 G3",
        "H1 G2 H2 G0 H3 G3 H0 G1 H1 G2",
    ];

    /// <summary>
    /// The tens of the mission number pick the chapter and the units pick the entry. Mission 37 is
    /// entry 7 of chapter 3, "G2", so it should lead to scene 6 with battlefield index 2.
    /// </summary>
    public static TheoryData<int, string> AllMissions()
    {
        var data = new TheoryData<int, string>();
        for (var m = 0; m < 80; m++) data.Add(m, Campaign[m / 10].Split(' ')[m % 10]);
        return data;
    }

    /// <summary>
    /// Registers the scenes, enters the menu, and only then replaces the load hook, so the returned
    /// list holds just the scene indices requested afterwards and the menu stays the current scene.
    /// </summary>
    private static List<int> startMenu(HeadlessHost host)
    {
        GameBootstrap.Register();
        host.LoadScene(GameController.SCENE_MENU);
        var loads = new List<int>();
        ServiceHooks.loadScene = loads.Add;
        return loads;
    }

    [Theory]
    [MemberData(nameof(AllMissions))]
    public void Every_career_mission_routes_to_its_scene(int mission, string plays)
    {
        using var host = HeadlessHost.Start();
        var loads = startMenu(host);
        GameData.currentMission = mission;
        // The run starts from the menu with the garage still closed; with it open, nextLevel would
        // be the garage for each mission.
        GameController.loadNextScene();
        var variant = plays[1] - '0';
        Assert.Equal(plays[0] == 'G' ? 4 + variant : 3, GameController.nextLevel);
        Assert.Equal(variant, plays[0] == 'G' ? GameController.G_SceneIndex : GameController.H_SceneIndex);
        Assert.Equal(plays[0] == 'G', GameController.isMissionGunner(mission));
        // The only load requested is the loading scene. The real target waits in nextLevel until
        // that scene moves on.
        Assert.Equal(new[] { GameController.SCENE_LOADING }, loads);
    }

    /// <summary>
    /// Unlocked mission 2 is the first value that opens the garage. Below it mission 1 goes
    /// straight to the road, scene 3; from it on the menu leads to scene 1 whichever mission is
    /// chosen.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 3, 1)]
    public void From_the_menu_the_garage_comes_first_once_it_is_open(int unlocked, int mission, int next)
    {
        using var host = HeadlessHost.Start();
        startMenu(host);
        (GameData.unlockedMission, GameData.currentMission) = (unlocked, mission);
        GameController.loadNextScene();
        Assert.Equal(next, GameController.nextLevel);
    }

    [Fact]
    public void From_the_garage_the_mission_itself_follows()
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        host.LoadScene(GameController.SCENE_CARPORT);
        ServiceHooks.loadScene = _ => { };
        (GameData.unlockedMission, GameData.currentMission) = (5, 2);
        GameController.loadNextScene();
        // Mission 2 is "G1", so scene 4 + 1 = 5. The garage is open here as well, but leaving it
        // must not lead back into it.
        Assert.Equal(5, GameController.nextLevel);
    }

    [Theory]
    [InlineData(GameMode.ENDLESS_G)]
    [InlineData(GameMode.ENDLESS_H)]
    public void Endless_modes_pick_a_random_battlefield_or_road(GameMode mode)
    {
        using var host = HeadlessHost.Start();
        startMenu(host);
        GameController.gameMode = mode;
        // Collects the indices drawn in 200 rounds. With an even draw from four, the chance of
        // missing one is about 4 × 0.75^200, so requiring all four does not make the test flaky.
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            GameController.loadNextScene();
            if (mode == GameMode.ENDLESS_G)
            {
                Assert.Equal(GameController.G_SceneIndex + 4, GameController.nextLevel);
                seen.Add(GameController.G_SceneIndex);
            }
            else
            {
                Assert.Equal(3, GameController.nextLevel);
                seen.Add(GameController.H_SceneIndex);
            }
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.OrderBy(s => s));
    }

    /// <summary>
    /// The forced number counts from 1 and 0 means no force: 3 gives battlefield 2, scene 6.
    /// Mission 1 is a road mission, so the force leaves it at scene 3 and G_SceneIndex at 0. With
    /// the panel off or the force at 0, mission 2 keeps its own battlefield 1, scene 5.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 2, 6, 2)]
    [InlineData(true, 3, 1, 3, 0)]
    [InlineData(true, 1, 1, 3, 0)]
    [InlineData(false, 3, 2, 5, 1)]
    [InlineData(true, 0, 2, 5, 1)]
    public void The_developer_panel_can_force_the_battlefield_of_a_shooting_run(bool panel, int force, int mission, int next, int g)
    {
        using var host = HeadlessHost.Start();
        startMenu(host);
        ServiceHooks.showGunnerTest = panel;
        GameController.forceGunnerScene = force;
        GameData.currentMission = mission;
        GameController.loadNextScene();
        Assert.Equal((next, g), (GameController.nextLevel, GameController.G_SceneIndex));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_garage_button_leads_to_the_menu_until_the_garage_is_open(int unlocked, int next)
    {
        using var host = HeadlessHost.Start();
        startMenu(host);
        // The row's 1 or 0 is only a flag; it becomes 2, the lowest unlocked mission with an open
        // garage, or 0.
        GameData.unlockedMission = unlocked == 1 ? 2 : 0;
        GameController.loadCarportScene();
        Assert.Equal(next, GameController.nextLevel);
    }

    /// <summary>
    /// The ad is held when either end of the change is a play scene, 3 to 7. Menu to garage does
    /// not count, and 2 and 8 sit just outside the range on both sides.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(3, 0, true)]
    [InlineData(7, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(2, 8, false)]
    public void The_loading_scene_holds_with_its_ad_around_play_scenes(int from, int next, bool hold)
    {
        using var host = HeadlessHost.Start();
        (GameController.loadingFromScene, GameController.nextLevel) = (from, next);
        Assert.Equal(hold, GameController.ShouldHoldLoadingAd());
    }

    [Fact]
    public void Without_the_screen_stack_a_scene_change_still_passes_the_loading_scene()
    {
        using var host = HeadlessHost.Start();
        // Bare scenes: neither a screen stack nor a loading controller that moves on by itself.
        for (var index = 0; index < GameBootstrap.SceneCount; index++) SceneManager.Register(index, "bare" + index, static () => { });
        host.LoadScene(GameController.SCENE_MENU);
        GameController.loadMenuScene();
        host.Step(2);
        Assert.Equal(GameController.SCENE_LOADING, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(GameController.SCENE_MENU, GameController.loadingFromScene);
        // The bare loading scene does nothing on its own, so the test takes the second half of the
        // change itself. It ends in the menu because loadMenuScene made that the target.
        GameController.loadingSceneToNextScene();
        host.Step(2);
        Assert.Equal(GameController.SCENE_MENU, SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>
    /// Each index is the number of missions of that mode up to and including the current one, minus
    /// one, so the two add up to the mission number minus one. Mission 10 has six battlefields and
    /// five roads behind it, itself included: 5 and 4. Mission 0 is a battlefield, so the road
    /// index is -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(1, 0, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(10, 5, 4)]
    [InlineData(79, 40, 38)]
    public void Level_indices_count_the_missions_of_each_mode(int mission, int gunner, int highway)
    {
        using var host = HeadlessHost.Start();
        GameData.currentMission = mission;
        Assert.Equal(gunner, GameController.getGunnerLevelIndex());
        Assert.Equal(highway, GameController.getHighwayLevelIndex());
    }

    [Theory]
    [InlineData(0, 10000)]
    [InlineData(2, 20000)]
    public void Save_me_gets_dearer_with_each_purchase(int count, int price) => Assert.Equal(price, GameController.getSaveMePrice(count));

    [Theory]
    [InlineData("car", 0, 0, 0, 800)]
    [InlineData("car", 0, 4, 2, 2000)]
    [InlineData("car", 4, 2, 1, 60000)]
    [InlineData("gun", 0, 0, 1, 150)]
    [InlineData("gun", 4, 4, 2, 56250)]
    [InlineData("gun", 2, 1, 0, 0)]
    [InlineData("rocket", 0, 0, 0, 360)]
    [InlineData("rocket", 1, 3, 4, 2000)]
    [InlineData("rocket", 2, 0, 0, 1800)]
    [InlineData("rocket", 2, 1, 0, 2400)]
    [InlineData("rocket", 2, 4, 2, 10500)]
    [InlineData("rocket", 2, 3, 7, 1800)]
    [InlineData("rocket", 4, 4, 7, 15000)]
    public void Upgrade_prices(string table, int model, int level, int attribute, int price)
    {
        // The grids are indexed by model, level and attribute, in that order. "rocket" is handled
        // by the last arm, which takes any name other than "car" and "gun".
        var grid = table switch
        {
            "car" => GameController.carUpgradePriceList,
            "gun" => GameController.gunUpgradePriceList,
            _ => GameController.rocketUpgradePriceList,
        };
        Assert.Equal(price, grid[model, level, attribute]);
    }

    [Fact]
    public void Price_tables_have_their_shapes()
    {
        Assert.Equal((5, 5, 3), (GameController.carUpgradePriceList.GetLength(0), GameController.carUpgradePriceList.GetLength(1), GameController.carUpgradePriceList.GetLength(2)));
        Assert.Equal(8, GameController.gunUpgradePriceList.GetLength(2));
        Assert.Equal((72000, 20), (GameController.itemPriceList[0, 2], GameController.itemBuyCountList[0, 2]));
        Assert.Equal((22800, 10), (GameController.itemPriceList[(int)ItemType.LANDMINE, 1], GameController.itemBuyCountList[2, 1]));
        Assert.Equal(new[] { 45, 50, 75 }, new[] { GameController.limitedTimeOfferItemCountList[0, 0], GameController.limitedTimeOfferItemCountList[0, 1], GameController.limitedTimeOfferItemCountList[0, 2] });
        // The total guards the whole list, and the flags below catch a shift: moving the list one
        // place either way would change the value at 8 or at 9.
        Assert.Equal(25, GameController.missionNightModeList.Count(n => n));
        Assert.True(GameController.missionNightModeList[7] && GameController.missionNightModeList[8] && !GameController.missionNightModeList[9] && GameController.missionNightModeList[79]);
        Assert.Equal((100, 2250, 3650, 4250), (GameController.missionBonusList[0], GameController.missionBonusList[35], GameController.missionBonusList[66], GameController.missionBonusList[79]));
    }

    [Theory]
    [InlineData(1, "New  Heavy Weapon Unlocked!", false)]
    [InlineData(9, "LEVEL 1 Complete!", false)]
    [InlineData(10, "New Machine Gun Unlocked!", false)]
    [InlineData(10, "", true)]
    [InlineData(13, "New Vehicle Unlocked!", false)]
    public void Winning_the_highest_mission_unlocks_the_next_and_names_what_opened(int mission, string hint, bool gunOwned)
    {
        using var host = HeadlessHost.Start();
        var side = new ScriptedAndroidSide();
        Quarrion.Core.Platform.currentActivity = side;
        (GameData.unlockedMission, GameData.currentMission) = (mission, mission);
        GameData.boughtGunList[1] = gunOwned;
        // The first rocket is unowned only in the mission 1 row, so the heavy weapon hint can come
        // up there and cannot hide the hint expected in the other rows.
        GameData.boughtRocketList[0] = mission != 1;
        GameController.completeCurrentMission(2);
        // Both mission numbers move on by one, while the stars are stored under the mission just
        // won.
        Assert.Equal((mission + 1, mission + 1, 2), (GameData.unlockedMission, GameData.currentMission, GameData.missionStarList[mission]));
        Assert.Equal(hint, GameController.endGameUnlockHint);
        // The scripted side records a call as its name with the arguments joined by commas. The
        // event carries the mission won, not the newly unlocked one.
        Assert.Contains($"usageEvent_onUnlockMission({mission},{(int)GameQuality.qualityLevel})", side.calls);
    }

    /// <summary>
    /// The stored value is the higher of the old and new stars: 3 then 1 stays 3. Mission 5 lies
    /// below the unlocked 20, so only the current mission advances, to 6, with no hint and no
    /// unlock event.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(0, 2, 2)]
    public void Replaying_an_earlier_mission_keeps_the_best_stars_and_unlocks_nothing(int before, int won, int after)
    {
        using var host = HeadlessHost.Start();
        var side = new ScriptedAndroidSide();
        Quarrion.Core.Platform.currentActivity = side;
        (GameData.unlockedMission, GameData.currentMission) = (20, 5);
        GameData.missionStarList[5] = before;
        GameController.completeCurrentMission(won);
        Assert.Equal((20, 6, after, ""), (GameData.unlockedMission, GameData.currentMission, GameData.missionStarList[5], GameController.endGameUnlockHint));
        Assert.DoesNotContain(side.calls, c => c.StartsWith("usageEvent_onUnlockMission"));
    }

    [Fact]
    public void Winning_the_final_mission_stays_on_it()
    {
        using var host = HeadlessHost.Start();
        (GameData.unlockedMission, GameData.currentMission) = (79, 79);
        GameController.completeCurrentMission(3);
        // Missions run from 0 to 79, so advancing either number would point past the last one.
        Assert.Equal((79, 79), (GameData.unlockedMission, GameData.currentMission));
        Assert.True(GameController.isFinnalMission());
    }

    [Fact]
    public void Winning_mission_4_starts_the_offer_once()
    {
        using var host = HeadlessHost.Start();
        Quarrion.Core.Platform.init();
        // Set beforehand so that the new offer can be seen to clear it.
        GameData.currentLimitedTimeOfferBoughtList[1] = true;
        (GameData.unlockedMission, GameData.currentMission) = (10, 4);
        GameController.completeCurrentMission(1);
        Assert.True(GameController.willAutoShowLimitedTimeOffer);
        Assert.True(GameData.hasLimitedTimeOfferShowedList[0]);
        Assert.False(GameData.currentLimitedTimeOfferBoughtList[1]);
        Assert.Equal(86400, Quarrion.Core.Platform.getRemainLimitedTime());
        GameController.willAutoShowLimitedTimeOffer = false;
        GameData.currentLimitedTimeOfferBoughtList[1] = true;
        // The first win moved the current mission to 5, so it is put back to trigger the same
        // mission again. The offer is now marked as shown, so neither the prompt nor the cleared
        // purchase flag may return.
        GameData.currentMission = 4;
        GameController.completeCurrentMission(1);
        Assert.False(GameController.willAutoShowLimitedTimeOffer);
        Assert.True(GameData.currentLimitedTimeOfferBoughtList[1]);
    }

    [Fact]
    public void The_rating_prompt_arms_once_per_trigger_and_any_later_win_clears_it()
    {
        using var host = HeadlessHost.Start();
        (GameData.unlockedMission, GameData.currentMission) = (30, 2);
        GameController.completeCurrentMission(1);
        Assert.True(GameController.willAutoShowRateDialog);
        // This wins mission 3, to which the first call advanced, and so clears the prompt. Going
        // back to mission 2 afterwards must not arm it a second time.
        GameController.completeCurrentMission(1);
        Assert.False(GameController.willAutoShowRateDialog);
        GameData.currentMission = 2;
        GameController.completeCurrentMission(1);
        Assert.False(GameController.willAutoShowRateDialog);
    }

    /// <summary>
    /// The shown mission is capped at 79, so 80 reads as 79. The debug switch lifts it to 79 and
    /// opens items and endless mode, but not the garage, which follows the stored unlocked mission
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, false, false, false)]
    [InlineData(1, false, 1, false, false, false)]
    [InlineData(2, false, 2, true, false, false)]
    [InlineData(4, false, 4, true, true, false)]
    [InlineData(10, false, 10, true, true, true)]
    [InlineData(80, false, 79, true, true, true)]
    [InlineData(0, true, 79, false, true, true)]
    public void Unlock_rules(int unlocked, bool debug, int shown, bool garage, bool items, bool endless)
    {
        using var host = HeadlessHost.Start();
        GameData.unlockedMission = unlocked;
        GameController.debugUnlockAll = debug;
        Assert.Equal((shown, garage, items, endless), (GameController.getUnlockedMission(), GameController.isRocketCarportUnlocked(),
            GameController.isHandLandItemUnlocked(), GameController.isEndlessModeUnlocked()));
    }

    /// <summary>
    /// A model with unlock mission 10 is reported when the unlocked mission is 11, right after
    /// mission 10 is won, and no longer at 12. An owned model is not reported. At 0 the value -1
    /// would fit model 0, but that one is already owned.
    /// </summary>
    [Theory]
    [InlineData(11, false, true)]
    [InlineData(11, true, false)]
    [InlineData(12, false, false)]
    [InlineData(0, false, false)]
    public void A_model_becomes_available_at_exactly_its_unlock_mission(int unlocked, bool owned, bool expected)
    {
        bool[] bought = [true, owned, false, false, false];
        Assert.Equal(expected, GameController.isEquipmentUnlocked(bought, [-1, 10, 22, 32, 44], unlocked));
    }

    [Fact]
    public void A_purchase_adds_the_coins_and_saves_them_in_any_scene()
    {
        using var host = HeadlessHost.Start();
        GameController.buyMoney(3);
        Assert.Equal(650000, GameData.money);
        // Dropping the values held in memory makes the next read come from the store, which proves
        // the purchase was saved and not just added.
        PlayerPrefs1.resetStatics();
        Assert.Equal(650000, PlayerPrefs1.GetInt("money", 0));
    }

    [Fact]
    public void A_purchase_tells_the_balance_views_once_with_the_new_balance()
    {
        using var host = HeadlessHost.Start();
        GameData.money = 50;
        var told = new List<int>();
        // Subscribed after the balance is set to 50, so the list holds only what the purchase
        // reports: the new total, 50 + 650000, not the amount added.
        Wallet.moneyChanged += told.Add;
        GameController.buyMoney(3);
        Assert.Equal(new[] { 650050 }, told);
    }

    [Fact]
    public void Start_up_sets_the_invariant_culture_loads_the_save_and_runs_once()
    {
        using var host = HeadlessHost.Start();
        // The save has to be on disk before init reads it. Entries are separated by semicolons,
        // each with key, value and type name.
        System.IO.File.WriteAllText(System.IO.Path.Combine(Application.persistentDataPath, "PlayerPrefs1.txt"),
            "unlocked_mission : 6 : System.Int32 ; money : 40 : System.Int32");
        // German formatting writes 1.5 as "1,5", so the check below passes only if init has
        // replaced the thread's culture.
        System.Threading.Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        using var log = new LogCapture();
        GameController.init();
        GameController.init();
        Assert.Equal("1.5", 1.5f.ToString());
        Assert.Equal(new[] { "parse test=6", "parse test=0.01", "parse test=1.001" }, log.texts.Where(l => l.StartsWith("parse test=")).Take(3));
        // One run of init logs six such lines; twelve would mean that the second call ran the
        // start-up again.
        Assert.Equal(6, log.texts.Count(l => l.StartsWith("parse test=")));
        Assert.Equal((6, 40), (GameData.unlockedMission, GameData.money));
        Assert.Equal(0, GameController.limitedTimeOfferIndex);
        Assert.True(Quarrion.Core.Platform.isInit);
    }
}
