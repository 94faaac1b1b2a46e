/*
 * Checks connections between parts that are built separately: the save and a directly started play
 * scene, the autoplay variables and the modes, the top bar and the screen switcher, the tutorial
 * controller and the scene context, the turret and the weapons. The start-up tests build a
 * HeadlessHost, register the scenes with GameBootstrap, load one and step it before reading the
 * static instances. The weapon tests take a ready battlefield from Battlefield instead. Since
 * those instances and GameData are static, each test sets up its own host and disposes it at the
 * end.
 */
using System;
using System.IO;
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.Mode;
using Quarrion;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.Tutorial;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>Where one part of a battlefield or of the start-up reaches another.</summary>
public class WiringTests
{
    /// <summary>
    /// Runs two hosts on one data folder. The first writes 4321 coins and mission 9 and is disposed
    /// before the second starts, so the values the second reads have to come through the saved
    /// data.
    /// </summary>
    [Theory]
    [InlineData(GameController.SCENE_HIGH_WAY)]
    [InlineData(GameController.SCENE_GUNNER_START + 2)]
    public void A_start_straight_into_a_play_scene_plays_with_the_players_save(int scene)
    {
        // The random part of the name keeps the two rows, and parallel test runs, from sharing a
        // save.
        var dir = Path.Combine(Path.GetTempPath(), "quarrion-direct-" + System.Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using (HeadlessHost.Start(dataDir: dir))
            {
                GameData.money = 4321;
                GameData.unlockedMission = 9;
                GameData.saveAllData();
                // Pushes the saved preferences out before this host ends, as the next one depends
                // on them.
                PlayerPrefs1.Flush();
            }
            using var host = HeadlessHost.Start(dataDir: dir);
            GameBootstrap.Register();
            // Prepares for the scene number before the engine loads it as its first scene; no menu
            // or loading scene runs ahead of it here.
            GameBootstrap.prepareFirstScene(scene);
            host.engine.LoadFirstScene(scene);
            host.Step(3);
            Assert.Equal(4321, GameData.money);
            Assert.Equal(9, GameData.unlockedMission);
        }
        finally
        {
            // The second host belongs to the try block, so it is disposed before this delete runs.
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// No key is pressed in this test: within 12 seconds the variable alone has to carry the scene
    /// past its briefing into the playing state, with the tutorial back at NULL.
    /// </summary>
    [Theory]
    [InlineData(GunnerAutoPlay.ENV_NAME, "0.5", GameController.SCENE_GUNNER_START)]
    [InlineData(Quarrion.Highway.H_AutoPlayPreview.ENV_NAME, "1", GameController.SCENE_HIGH_WAY)]
    public void The_autoplay_hook_plays_a_fresh_save_without_a_tutorial_step_left_over_the_field(string variable, string value, int scene)
    {
        // Set before the host starts and the scene loads. The variable belongs to the whole
        // process, so the finally block removes it by setting null, or later tests would play by
        // themselves.
        Environment.SetEnvironmentVariable(variable, value);
        try
        {
            using var host = HeadlessHost.Start();
            GameBootstrap.Register();
            host.LoadScene(scene);
            host.StepSeconds(12f);
            // The two modes keep separate controllers and state machines, so the scene decides
            // which one is asked.
            var playing = scene == GameController.SCENE_HIGH_WAY
                ? Quarrion.Highway.H_GameStateController.instance!.stateMachine!.isInState(Quarrion.Highway.H_GameStatePlaying.getInstance())
                : GameStateController.instance!.stateMachine!.isInState(GameStatePlaying.getInstance());
            Assert.True(playing);
            Assert.Equal(TutorialController.TutorialState.NULL, TutorialController.instance!.tutorialState);
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
    }

    /// <summary>
    /// The menu and the garage must list one stable screen, the UIHead. Play scenes must have an
    /// empty list and not a null one, which the null check ahead of the branch tells apart.
    /// </summary>
    [Theory]
    [InlineData(GameController.SCENE_MENU, true)]
    [InlineData(GameController.SCENE_CARPORT, true)]
    [InlineData(GameController.SCENE_HIGH_WAY, false)]
    [InlineData(GameController.SCENE_GUNNER_START, false)]
    [InlineData(GameController.SCENE_GUNNER_START + 1, false)]
    [InlineData(GameController.SCENE_GUNNER_START + 2, false)]
    [InlineData(GameController.SCENE_GUNNER_START + 3, false)]
    public void Every_scene_names_the_screens_that_stay_on_top_so_a_lesson_can_lock_its_top_bar(int scene, bool hasTopBar)
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        host.LoadScene(scene);
        host.Step(3);
        var stable = Quarrion.UI.UISwitcher.instance!.stableUIList;
        Assert.NotNull(stable);
        if (!hasTopBar)
        {
            Assert.Empty(stable);
            return;
        }
        var head = Assert.Single(stable);
        Assert.Same(Quarrion.Menus.UIHead.instance, head);
        // What the lesson does to it: every top-bar button stops taking presses, and takes them again after.
        Quarrion.UI.UISwitcher.instance.extraIgnoreStableUIInput();
        Assert.True(Quarrion.Menus.UIHead.instance!.uiGetter!.btStore!.isExtraIgnoreInput);
        Quarrion.UI.UISwitcher.instance.extraAcceptStableUIInput();
        Assert.False(Quarrion.Menus.UIHead.instance.uiGetter.btStore.isExtraIgnoreInput);
    }

    /// <summary>
    /// Loads each scene and follows the tutorial controller by the routes its users take: the
    /// static instance, the scene context under two types, forLesson and whileRunning. They all
    /// have to return the same object, or a lesson could run on one controller while a screen asks
    /// another.
    /// </summary>
    [Theory]
    [InlineData(GameController.SCENE_MENU)]
    [InlineData(GameController.SCENE_CARPORT)]
    [InlineData(GameController.SCENE_HIGH_WAY)]
    [InlineData(GameController.SCENE_GUNNER_START)]
    [InlineData(GameController.SCENE_GUNNER_START + 1)]
    [InlineData(GameController.SCENE_GUNNER_START + 2)]
    [InlineData(GameController.SCENE_GUNNER_START + 3)]
    public void Every_scene_that_shows_lessons_has_its_tutorial_and_its_hooks_installed(int scene)
    {
        using var host = HeadlessHost.Start();
        GameBootstrap.Register();
        host.LoadScene(scene);
        host.Step(3);
        var tc = TutorialController.instance;
        Assert.NotNull(tc);
        Assert.NotNull(tc!.ojDescribe);
        Assert.All(tc.ojFingerList, Assert.NotNull);
        Assert.NotNull(Quarrion.Tutorial.PlayAnimationWhenPause.instance);
        // The screens, the garage and the modes find it in the scene's context, under its own type and as the
        // driving world's tutorial events.
        Assert.Same(tc, SceneContext.current.get<TutorialController>());
        Assert.Same(tc, SceneContext.current.get<Quarrion.Highway.IH_TutorialEvents>());
        // The garage is asked for one of its own lessons, the other scenes for a lottery lesson.
        Assert.Same(tc, TutorialController.forLesson(scene == GameController.SCENE_CARPORT ? TutorialType.CARPORT_ENTER : TutorialType.LOTTERY_ENTER));
        Assert.Same(tc, TutorialController.whileRunning());
        // The control choice and the zombie hint are objects of the driving lessons, so they are
        // required in the highway scene alone.
        if (scene == GameController.SCENE_HIGH_WAY)
        {
            Assert.Same(tc, SceneContext.current.get<Quarrion.Highway.IH_TutorialEvents>());
            Assert.NotNull(tc.ojSelectCtrl);
            Assert.NotNull(tc.ojRubZombieHint);
        }
    }

    [Fact]
    public void The_battlefield_controller_holds_the_scenes_turret()
    {
        using var host = Battlefield.startBriefing();
        var turret = GameStateController.instance!.cameraCtrl;
        Assert.NotNull(turret);
        Assert.Same(CameraController.instance, turret);
    }

    [Fact]
    public void A_rocket_launch_shakes_the_turret_with_the_rockets_clip_not_the_guns()
    {
        using var host = Battlefield.startPlaying();
        var turret = CameraController.instance!;
        var rocket = (RocketEmitter)WeaponController.instance!.greatWeaponEmitters[(int)GreatWeaponType.ROCKET]!;
        // Puts the launcher in a state where it can fire: input on, three rockets left and no
        // emission under way.
        rocket.isInputEnabled = true;
        rocket.remainAmounts = 3;
        rocket.state = EmitterState.NULL;
        // Switched off first, so that finding it still off after the launch shows that the rocket
        // did not start the gun's shake.
        turret.animGunShake!.enabled = false;
        rocket.onSingleEmit();
        Assert.True(turret.cameraHolder!.GetComponent<Animation>()!.IsPlaying(CameraController.CLIP_ROCKET_EMIT));
        Assert.False(turret.animGunShake.enabled);
    }

    /// <summary>
    /// Fires the last two rounds by hand. With 2 in the magazine the first emit leaves one and no
    /// lesson starts; the second empties it and G_RELOAD becomes the current step at once, without
    /// a frame in between.
    /// </summary>
    [Fact]
    public void The_machine_guns_empty_magazine_starts_the_reload_lesson()
    {
        using var host = Battlefield.startPlaying(before: () =>
        {
            // Turns lessons on but marks them all as done except the reload one, so no other step
            // can take its place.
            GameController.isAddTutorial = true;
            for (var i = 0; i < GameData.tutorialCompleteList.Length; i++) GameData.tutorialCompleteList[i] = true;
            GameData.tutorialCompleteList[(int)TutorialType.G_RELOAD] = false;
        });
        var gun = (GunEmitter)WeaponController.instance!.gunEmitter!;
        gun.currentMagazineCount = 2;
        gun.emit();
        Assert.Equal(TutorialType.NULL_STAR, TutorialController.instance!.currentTutorialType);
        gun.emit();
        Assert.Equal(TutorialType.G_RELOAD, TutorialController.instance.currentTutorialType);
    }
}
