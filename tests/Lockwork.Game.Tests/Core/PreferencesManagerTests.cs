/*
 * Checks how player progress and settings are read, written and saved, using PreferencesManager
 * inside a started game. GameHost runs over an in-memory store with two views: the working values,
 * and SavedSnapshot, which shows only what a save has written, so a test can tell a value that is
 * set from one that is also saved. Constructing the host loads the scene and steps it, so startup
 * has already written its defaults before a test acts; a store that must differ at startup is
 * filled first and passed in.
 */
using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Localization;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;

namespace Lockwork.Game.Tests.Core;

public sealed class PreferencesManagerTests
{
    [Fact]
    public void A_fresh_store_reads_as_a_new_player_with_level_one_open_and_saved()
    {
        using var game = new GameHost();
        var preferences = game.Preferences;

        Assert.Equal(0, preferences.GetBalance());
        Assert.Equal(1, preferences.GetLastOpenedLevelID());
        Assert.Equal(GameManager.LevelState.OPENED, preferences.GetLevelState(1));
        Assert.Equal(GameManager.LevelState.CLOSED, preferences.GetLevelState(2));
        Assert.Equal(PreferencesManager.AudioState.NORMAL, preferences.GetSoundState());
        Assert.Equal(PreferencesManager.VibrateState.NORMAL, preferences.GetVibrateState());
        Assert.False(preferences.WalkthroughtUnlocked(1));
        Assert.False(preferences.IsShowBeggar());
        Assert.Equal(PreferencesManager.LANGUAGE_EN, preferences.GetLang());
        Assert.Equal(0, preferences.GetLastOpenedPromoLevel());

        // The menu starts the bonus timer on the first run.
        Assert.Equal(game.World.Clock.Now.AddHours(72), preferences.GetPromoTimer().Date!.Value, TimeSpan.FromSeconds(1));
        // The key pads the level to three digits, and the state is stored as the enum's integer
        // value.
        Assert.Equal((int)GameManager.LevelState.OPENED, game.Store.SavedSnapshot()["Level001.State"]);
    }

    [Fact]
    public void Opening_an_earlier_level_never_lowers_the_last_opened_level_but_reopens_it()
    {
        using var game = new GameHost();
        var preferences = game.Preferences;
        preferences.OpenLevel(9);
        preferences.CompleteLevel(6);

        // Level 6 goes from COMPLETED back to OPENED, while the last opened level keeps the larger
        // value: 9, not 6.
        preferences.OpenLevel(6);

        Assert.Equal(9, preferences.GetLastOpenedLevelID());
        Assert.Equal(GameManager.LevelState.OPENED, preferences.GetLevelState(6));
        Assert.Equal(9, game.Store.SavedSnapshot()["LastOpenedLevelID"]);
    }

    [Fact]
    public void Every_balance_change_is_saved_and_announced_even_to_the_same_value()
    {
        using var game = new GameHost();
        var raised = 0;
        game.Preferences.balanceEvent.AddAction(() => raised++);

        game.Preferences.SetBalance(40);
        game.Preferences.SetBalance(40);

        Assert.Equal(2, raised);
        Assert.Equal(40, game.Store.SavedSnapshot()["PlayerCoinsBalance"]);
    }

    /// <summary>
    /// Pairs each key with the call that must save it. Level keys are padded (Level007.State) but
    /// walkthrough keys are not (UnlockWalkthrough7), and a changed format would lose progress
    /// already stored.
    /// </summary>
    public static TheoryData<string, Action<PreferencesManager>> SavedAtOnce => new()
    {
        { "Level007.State", p => p.SetLevelState(7, GameManager.LevelState.COMPLETED) },
        { "Game.SoundState", p => p.SetSoundState(PreferencesManager.AudioState.MUTE) },
        { "Game.VibrateState", p => p.SetVibrateState(PreferencesManager.VibrateState.MUTE) },
        { "UnlockWalkthrough7", p => p.UnlockWalkthrough(7) },
        { "Language", p => p.SetLang(PreferencesManager.LANGUAGE_RU) },
        { "BeggarState", p => p.ShowBeggar() },
        { "PromoTimer", p => p.SetPromoTimer(new DateTime(2026, 3, 4, 10, 0, 0)) },
        { "LastOpenedPromoLevel", p => p.SetLastOpenedPromoLevel(2) },
    };

    [Theory]
    [MemberData(nameof(SavedAtOnce))]
    public void Setters_save_their_key_at_once(string key, Action<PreferencesManager> write)
    {
        using var game = new GameHost();

        write(game.Preferences);

        Assert.True(game.Store.SavedSnapshot().ContainsKey(key));
    }

    [Fact]
    public void The_banner_date_waits_for_the_next_save()
    {
        using var game = new GameHost();
        // Removes the key from the working values and then from the snapshot, so that its absence
        // there afterwards can be put down to the setter.
        game.Store.DeleteKey("NativeBanner");
        game.Store.Save();

        game.Preferences.SetNativeBanner(new DateTime(2026, 3, 4, 10, 0, 0));

        Assert.True(game.Store.HasKey("NativeBanner"));
        Assert.False(game.Store.SavedSnapshot().ContainsKey("NativeBanner"));
    }

    [Fact]
    public void Dates_keep_local_time_to_the_second_whatever_the_culture()
    {
        using var game = new GameHost();
        var written = new DateTime(2026, 11, 30, 23, 59, 58, 750);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Thai culture defaults to the Buddhist calendar, where 2026 is 2569, so a date
            // written by the current culture would not survive the change to Russian.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            game.Preferences.SetPromoTimer(written);
            CultureInfo.CurrentCulture = new CultureInfo("ru-RU");

            Assert.Equal(new DateTime(2026, 11, 30, 23, 59, 58), game.Preferences.GetPromoTimer().Date);
        }
        finally
        {
            // Runs even when the assert fails, so the borrowed culture does not leak into later
            // work on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void An_unreadable_bonus_timer_counts_as_passed_and_an_unreadable_banner_date_as_none()
    {
        using var game = new GameHost();
        using var log = Log.Capture();
        // Written straight to the store, since the setters take a DateTime and could not produce
        // such text.
        game.Store.SetString("PromoTimer", "next tuesday");
        game.Store.SetString("NativeBanner", "soon");

        Assert.True(game.Preferences.GetPromoTimer().IsUnreadable);
        Assert.True(game.Preferences.GetNativeBanner().IsUnreadable);
        Assert.Contains(log.Warnings, w => w.Contains("PromoTimer", StringComparison.Ordinal));
    }

    [Fact]
    public void Setting_the_language_switches_the_localisation_table()
    {
        using var game = new GameHost();
        var table = new LocalizationTable();
        // Registered after startup, so SetLang must find the table in the services when it is
        // called.
        game.World.Services.Set(table);

        game.Preferences.SetLang(PreferencesManager.LANGUAGE_CN);

        Assert.Equal("zh-CN", table.Language);
        Assert.Equal("zh-CN", game.Preferences.GetLang());
    }

    [Fact]
    public void Stored_progress_is_kept_when_the_game_starts()
    {
        var store = new MemoryPreferenceStore();
        // Filled before the host exists, because startup opens level one on an empty store and
        // must not turn this COMPLETED into OPENED.
        store.SetInt("Level001.State", (int)GameManager.LevelState.COMPLETED);
        store.SetInt("LastOpenedLevelID", 12);

        using var game = new GameHost(store);

        Assert.Equal(GameManager.LevelState.COMPLETED, game.Preferences.GetLevelState(1));
        Assert.Equal(12, game.Preferences.GetLastOpenedLevelID());
    }
}
