/*
 * Plays runs of the game against one preference file, each as a callback given a newly constructed
 * store. Whatever a later session sees must therefore have gone through the disk. The tests cover
 * several kinds of change gathered into one save, and the way the backup trails the file by one
 * save across sessions.
 */
using Lockwork.Engine.Storage;

namespace Lockwork.Engine.Tests.Storage;

/// <summary>The preference file as a player meets it: one run of the game writes, the next one reads and writes on.</summary>
public sealed class PreferenceSessionsTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string FilePath => folder.File("preferences.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("two changes, one save", 4, "2026-03-03 09:00:00")]
    [InlineData("three changes, one save", 5, "2026-03-03 09:00:00")]
    [InlineData("a change and a deletion, one save", 1, "")]
    [InlineData("a change written twice, one save", 4, "")]
    public void What_one_session_changed_before_a_save_the_next_session_reads(string changes, int level, string banner)
    {
        Session(store =>
        {
            // Saved first, so the changes below meet a file that already holds the level, and the
            // deletion case removes a key that is really on disk.
            store.SetInt("LastOpenedLevelID", 4);
            store.Save();
            switch (changes)
            {
                case "two changes, one save":
                    store.SetInt("PlayerCoinsBalance", 120);
                    store.SetString("NativeBanner", "2026-03-03 09:00:00");
                    break;
                case "three changes, one save":
                    store.SetInt("PlayerCoinsBalance", 120);
                    store.SetString("NativeBanner", "2026-03-03 09:00:00");
                    store.SetInt("LastOpenedLevelID", 5);
                    break;
                case "a change and a deletion, one save":
                    store.SetInt("PlayerCoinsBalance", 120);
                    store.DeleteKey("LastOpenedLevelID");
                    break;
                // Setting the same value a second time before the save must not lose or undo the
                // pending change.
                default:
                    store.SetInt("PlayerCoinsBalance", 120);
                    store.SetInt("PlayerCoinsBalance", 120);
                    break;
            }

            store.Save();
        });

        Session(store =>
        {
            Assert.Equal(120, store.GetInt("PlayerCoinsBalance"));
            // The fallback 1 differs from the stored 4 and 5, so getting 1 in the deletion case
            // means the key is gone. The banner has no fallback here, and a missing one reads as
            // empty text.
            Assert.Equal(level, store.GetInt("LastOpenedLevelID", 1));
            Assert.Equal(banner, store.GetString("NativeBanner"));
        });
    }

    [Fact]
    public void A_later_session_keeps_the_file_it_read_as_the_backup_and_sets_nothing_aside()
    {
        Session(store =>
        {
            store.SetInt("PlayerCoinsBalance", 40);
            store.Save();
        });

        Session(store =>
        {
            Assert.Equal(40, store.GetInt("PlayerCoinsBalance"));
            store.SetInt("PlayerCoinsBalance", 55);
            store.Save();
        });

        Session(store =>
        {
            Assert.Equal(55, store.GetInt("PlayerCoinsBalance"));
            store.SetInt("PlayerCoinsBalance", 70);
            store.Save();
            Assert.Empty(Directory.GetFiles(folder.Path, "*damaged*"));
            // Opens the backup as if it were a preference file of its own. The sessions saved 40,
            // 55 and 70 in turn, so after the third save the backup holds 55, the value this
            // session had read.
            Session(backup => Assert.Equal(55, backup.GetInt("PlayerCoinsBalance")), store.BackupPath);
        });

        Session(store => Assert.Equal(70, store.GetInt("PlayerCoinsBalance")));
    }

    /// <summary>One run of the game with its own store on the file.</summary>
    private void Session(Action<JsonFilePreferenceStore> play, string? path = null) => play(new JsonFilePreferenceStore(path ?? FilePath));
}
