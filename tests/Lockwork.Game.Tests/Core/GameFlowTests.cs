/*
 * Follows the game from start-up through loading, restarting and leaving levels, with adverts,
 * sound alerts and store links along the way. A load runs behind a curtain that takes about a
 * second to close and a second to lift, and the room is swapped in between, so tests step the
 * clock to a chosen point or wait with ShowLevel and WaitForShownLevel. The Levels node holds the
 * room on screen, while a solved room or a Preload call prepares the next one. Several tests check
 * that a failed or abandoned load leaves neither the curtain nor a prepared room behind.
 */
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Game.Audio;
using Lockwork.Game.Bonus;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Analytics;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Core;

public sealed class GameFlowTests
{
    /// <summary>
    /// Levels 5, 11 and 16 are left out of the sequence, so a request for one moves on by one. Rows
    /// 7 and 17 show that their neighbours are left alone.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(11, 12)]
    [InlineData(16, 17)]
    [InlineData(7, 7)]
    [InlineData(17, 17)]
    public void Loading_a_level_out_of_the_sequence_shows_the_one_after_it(int requested, int shown)
    {
        using var game = new GameHost();

        Assert.Equal(shown, game.ShowLevel(requested).id);
    }

    [Fact]
    public void A_preloaded_level_out_of_the_sequence_shows_the_one_after_it()
    {
        using var game = new GameHost();

        // Preloading has to skip in the same way as loading, or the prepared room would not fit
        // the level that is shown.
        game.Game.Preload(5);

        Assert.Equal(6, game.ShowLevel(5).id);
    }

    [Fact]
    public void A_level_comes_behind_a_one_second_curtain_each_way()
    {
        using var game = new GameHost();

        game.Game.LoadLevel(3);
        Assert.True(game.CurtainActive);
        // At 0.9 seconds the curtain is still closing and there is no room. At 1.1 the room is in
        // place but still covered, and at 2.1 the curtain is gone.
        game.Host.StepSeconds(0.9);
        Assert.Null(game.Room);

        game.Host.StepSeconds(0.2);
        Assert.Equal(3, game.Room?.id);
        Assert.False(game.MenuShown);
        Assert.True(game.TopMenuShown);
        Assert.True(game.CurtainActive);

        game.Host.StepSeconds(1);
        Assert.False(game.CurtainActive);
        Assert.Single(game.World.Root.FindDeep("Levels")!.Children);
    }

    [Fact]
    public void The_next_level_replaces_the_one_on_screen()
    {
        using var game = new GameHost();
        var first = game.ShowLevel(3);
        game.CompleteRoom();

        game.ShowLevel(4);

        Assert.True(first.IsDestroyed);
        Assert.Equal(4, game.Room?.id);
        // A single child proves that the old room left the container and that the new one was
        // added once.
        Assert.Single(game.World.Root.FindDeep("Levels")!.Children);
    }

    /// <summary>
    /// The rule is level 6 or a multiple of 5. The row for 5 really puts level 6 on screen, since 5
    /// is skipped, and still asks for one interstitial.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(10, true)]
    [InlineData(15, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void An_interstitial_is_asked_for_on_level_six_and_every_fifth_level(int level, bool expected)
    {
        using var game = new GameHost(recordingAds: true);

        game.ShowLevel(level);

        Assert.Equal(expected ? 1 : 0, game.AdNetwork.ShownCount(AdKinds.Interstitial));
    }

    /// <summary>
    /// Level 13 needs sound and 14 does not. Without an output device the alert has a different
    /// text, because turning up the volume would not help.
    /// </summary>
    [Theory]
    [InlineData(13, true, "LabelSoundAlert")]
    [InlineData(14, true, null)]
    [InlineData(13, false, "LabelSoundAlertNoDevice")]
    public void Levels_that_need_sound_warn_once_the_curtain_has_lifted(int level, bool hasDevice, string? alert)
    {
        using var game = new GameHost();
        if (!hasDevice)
        {
            game.World.Services.Set<IAudioBackend>(new NoDevice(game.Host.Audio));
        }

        game.Game.LoadLevel(level);
        // After 1.5 seconds the room is in place but the curtain is still lifting, so the alert
        // must not be up yet.
        game.Host.StepSeconds(1.5);
        Assert.Null(game.ShownAlert);
        game.WaitForShownLevel();

        Assert.Equal(alert, game.ShownAlert);
    }

    [Fact]
    public void Restarting_an_unsolved_level_shows_it_again_and_logs_the_replay()
    {
        using var game = new GameHost();
        var first = game.ShowLevel(3);

        game.Game.RestartLevel();
        var again = game.WaitForShownLevel();

        // The level number stays the same, so only a different instance proves that the room was
        // built again.
        Assert.NotSame(first, again);
        Assert.Equal(3, again.id);
        Assert.Equal(["Level_Replay(LevelID=003)"], game.AppEvents.Summaries);
        Assert.Equal(["Level_Replay(LevelID=003)"], game.Analytics.Summaries);
    }

    [Fact]
    public void Restarting_a_solved_level_shows_the_preloaded_next_one()
    {
        using var game = new GameHost();
        game.ShowLevel(3);
        game.CompleteRoom();

        // Once the room is solved, the same call moves on from level 3 to level 4 instead of
        // replaying.
        game.Game.RestartLevel();

        Assert.Equal(4, game.WaitForShownLevel().id);
    }

    [Fact]
    public void Restarting_from_the_menu_does_nothing()
    {
        using var game = new GameHost();

        game.Game.RestartLevel();
        // Longer than the two seconds a curtain takes both ways, so a load started by mistake
        // would show a room by now.
        game.Host.StepSeconds(2.5);

        Assert.Null(game.Room);
        Assert.False(game.CurtainActive);
    }

    [Fact]
    public void Back_to_the_menu_drops_the_room_and_the_pending_load()
    {
        using var game = new GameHost(recordingAds: true);
        game.UI.SwitchToLevelsPage();
        game.ShowLevel(3);
        game.CompleteRoom();
        // Counted before leaving, so the check below sees just the one interstitial that going
        // back adds.
        var interstitials = game.AdNetwork.ShownCount(AdKinds.Interstitial);

        game.Game.BackToMenu();
        game.Host.StepSeconds(2.1);

        Assert.Null(game.Room);
        Assert.Empty(game.World.Root.FindDeep("Levels")!.Children);
        Assert.True(game.MenuShown);
        Assert.False(game.TopMenuShown);
        Assert.True(game.Audio.menuAudioSource!.IsPlaying);
        // Buttons count from zero, so index 3 is the door of level 4, which solving level 3 has
        // opened.
        var door4 = game.UI.levelsController!.buttons[3]!;
        Assert.Equal(door4.openedStateSprite, door4.door.Sprite);
        Assert.False(game.CurtainActive);
        Assert.Equal(interstitials + 1, game.AdNetwork.ShownCount(AdKinds.Interstitial));
        // Solving level 3 had level 4 on the way. Asking for level 2 must give level 2, which
        // shows that the pending load was dropped.
        Assert.Equal(2, game.ShowLevel(2).id);
    }

    [Fact]
    public void A_level_that_cannot_be_found_lifts_the_curtain_on_the_menu_music_and_the_next_tap_shows_its_level()
    {
        using var game = new GameHost();
        game.UI.SwitchToLevelsPage();

        using (var log = Log.Capture())
        {
            // One past the last level has no location to load; the warning names Location154, so
            // the last level is 153.
            game.Game.LoadLevel(GameScene.MaxLevels + 1);
            Assert.True(game.Host.StepUntil(() => !game.CurtainActive, 3));
            Assert.Contains(log.Warnings, w => w.Contains("Location154", StringComparison.Ordinal));
        }

        Assert.Null(game.Room);
        Assert.True(game.MenuShown);
        Assert.True(game.Audio.menuAudioSource!.IsPlaying);
        Assert.Equal(4, game.ShowLevel(4).id);
    }

    [Fact]
    public void A_level_that_cannot_be_found_from_a_room_leaves_the_player_in_it_with_its_ambience()
    {
        using var game = new GameHost();
        // Registers a room of its own for level 9 with a wind ambience, so there is a known sound
        // to find still playing after the failed load.
        game.World.Assets.Register(GameManager.LocationPath(9), () =>
            new Node("Location009", new LocationController { id = 9, environmentSound = GameSounds.Find(SoundNames.AmbienceWind) }));
        game.ShowLevel(9);

        using (var log = Log.Capture())
        {
            // The missing level is both preloaded and loaded, so a failed preload must not leave
            // the load waiting for it behind a closed curtain.
            game.Game.Preload(GameScene.MaxLevels + 1);
            game.Game.LoadLevel(GameScene.MaxLevels + 1);
            Assert.True(game.Host.StepUntil(() => !game.CurtainActive, 3));
            Assert.Contains(log.Warnings, w => w.Contains("Location154", StringComparison.Ordinal));
        }

        // Leaves time for any fade to finish before the volume is compared with its full value.
        game.Host.StepSeconds(3);
        Assert.Equal(9, game.Room?.id);
        Assert.True(game.Ambience.IsPlaying);
        Assert.Equal(AudioManager.MusicVolume, game.Ambience.Volume, 0.01f);
        Assert.False(game.Audio.menuAudioSource!.IsPlaying);
    }

    [Fact]
    public void Continue_shows_the_last_opened_level()
    {
        using var game = new GameHost();
        game.Preferences.OpenLevel(8);

        game.Game.Continue();

        Assert.Equal(8, game.WaitForShownLevel().id);
    }

    /// <summary>
    /// Each link carries its own referrer, whose inner equals sign is escaped as %3D so that it
    /// stays part of the value.
    /// </summary>
    [Fact]
    public void Store_links_name_this_game_and_the_follow_up()
    {
        using var game = new GameHost();

        game.Game.Rate();
        game.Game.OpenLuminar2Page();

        Assert.Equal(
            [
                "market://details?id=example.lockwork.tower&referrer=utm_source%3DRateButton",
                "market://details?id=example.lockwork.sequel&referrer=utm_source%3DLuminar_EndGameLink",
            ],
            game.Urls.Opened);
    }

    [Fact]
    public void A_rewarded_video_pays_only_when_watched_to_the_end()
    {
        using var game = new GameHost(recordingAds: true);
        game.Preferences.SetBalance(5);
        var completed = 0;

        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN, () => completed++);
        // Closing early pays nothing, logs nothing and leaves the callback uncalled; the count of
        // 1 below comes from the second video alone.
        game.AdNetwork.CloseRewardedVideo(watchedToEnd: false);
        Assert.Equal(5, game.Preferences.GetBalance());
        Assert.Empty(game.AppEvents.Events);

        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN, () => completed++);
        game.AdNetwork.CloseRewardedVideo(watchedToEnd: true, amount: 23);
        Assert.Equal(28, game.Preferences.GetBalance());
        Assert.Equal(1, completed);
        // The tap sound belongs to asking for the video, so the abandoned one has played it as
        // well.
        Assert.Equal(["Tap", "Tap"], game.PlayedEffects);
        Assert.Equal(["fb_mobile_spent_credits(fb_content_id=WIN, fb_content_type=RewardedVideo; 23)"], game.AppEvents.Summaries);
        Assert.Equal(["RewardedVideo(CoinsAmount=23)"], game.Analytics.Summaries);
        Assert.Equal(23.0, game.Analytics.Events[0].Parameters["CoinsAmount"]);
    }

    [Fact]
    public void The_start_up_scene_hands_over_to_the_game_scene_with_every_manager_and_no_warning()
    {
        // Opened before the host, so warnings from building it count against the test as well as
        // those from the scene change.
        using var log = Log.Capture();
        using var game = new GameHost();
        game.Store.SetInt("GDPR_info", 1);
        game.Host.LoadScene(StartupScene.Path);

        game.Host.Step(3);

        Assert.NotNull(game.World.Root.Find("Game"));
        Assert.Null(game.World.Root.Find("Startup"));
        Assert.NotNull(GameManager.Instance);
        Assert.NotNull(PreferencesManager.Instance);
        Assert.NotNull(UIManager.Instance);
        Assert.NotNull(UICharacterWindow.Instance);
        Assert.NotNull(TopMenuController.Instance);
        Assert.NotNull(TutorialController.Instance);
        Assert.NotNull(AudioManager.Instance);
        Assert.NotNull(VibrateManager.Instance);
        Assert.NotNull(AdsManager.Instance);
        Assert.NotNull(AppMetricaManager.Instance);
        Assert.NotNull(FBManager.Instance);
        Assert.NotNull(PromoLoader.Instance);
        Assert.NotNull(UIKeyboardController.Instance);
        Assert.NotNull(GameManager.Instance.oneSignalController);
        Assert.Empty(log.Warnings);
    }

    // A machine without a sound device: voices still run, silently.
    private sealed class NoDevice(IAudioBackend voices) : IAudioBackend
    {
        /// <summary>
        /// Reports no device while Play still hands out working voices, so code that waits for a
        /// sound to end goes on as usual.
        /// </summary>
        public bool IsAvailable => false;

        public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f, AudioBus bus = AudioBus.Effects) =>
            voices.Play(clip, volume, pitch, loop, startTime, bus);
    }
}
