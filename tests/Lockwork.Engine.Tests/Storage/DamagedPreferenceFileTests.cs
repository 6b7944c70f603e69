/*
 * Writes preference files to a temporary folder, damages them and opens them with the real
 * JsonFilePreferenceStore. Most tests begin with SaveMainAndBackup, which leaves a different
 * balance in the main file and in its backup, so the balance read back tells which of the two was
 * used. OpenLogged collects the warnings given while loading, and SavesAGoodFile then shows that
 * the store can still write. The last test replaces the prepared kinds of damage with single
 * flipped bits.
 */
using System.Text;
using Lockwork.Engine.Storage;

namespace Lockwork.Engine.Tests.Storage;

/// <summary>
/// What a player's disk can hold in place of the preference file, read by the real store: it never
/// throws, never loses the good copy, sets the damage aside and says so, and saves a good file next.
/// </summary>
public sealed class DamagedPreferenceFileTests : IDisposable
{
    private const int SavedBalance = 55;
    private const int BackupBalance = 40;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string FilePath => folder.File("preferences.json");

    private string BackupPath => FilePath + ".bak";

    public static TheoryData<string> Kinds => [.. HostileFile.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_file_is_set_aside_and_the_backup_is_used(string kind)
    {
        // Both files must exist before the damage is done, as it is made in place of the saved
        // main file.
        SaveMainAndBackup();
        HostileFile.Make(FilePath, kind);

        var store = OpenLogged(out var warnings);

        Assert.Equal(BackupBalance, store.GetInt("PlayerCoinsBalance"));
        Assert.Equal("Русский 中文", store.GetString("Language"));
        var warning = Assert.Single(warnings);
        Assert.Contains("damaged", warning, StringComparison.Ordinal);
        // File system entries are listed instead of files alone, so that a directory set aside is
        // counted too.
        var aside = Assert.Single(Directory.GetFileSystemEntries(folder.Path, "preferences.json.damaged-*"));
        // The warning has to name the path of the copy, so that whoever reads the log can find it.
        Assert.Contains(aside, warning, StringComparison.Ordinal);
        SavesAGoodFile(store, BackupBalance);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_backup_beside_a_damaged_file_gives_defaults_and_keeps_both(string kind)
    {
        SaveMainAndBackup();
        HostileFile.Make(FilePath, "garbage");
        HostileFile.Make(BackupPath, kind);

        var store = OpenLogged(out var warnings);

        Assert.False(store.HasKey("PlayerCoinsBalance"));
        Assert.Contains("empty preferences", Assert.Single(warnings), StringComparison.Ordinal);
        // Only the main file is moved aside; the unreadable backup stays under its own name, and
        // the pattern does not match it.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "preferences.json.damaged-*"));
        Assert.True(StoredFile.Exists(BackupPath));
        // With neither file readable the balance has no stored value, and a missing key reads as
        // 0.
        SavesAGoodFile(store, 0);
    }

    [Fact]
    public void A_byte_order_mark_before_good_contents_is_read_as_the_file()
    {
        SaveMainAndBackup();
        // The current contents are read in full before the write begins, so the file can be
        // rebuilt from itself with the three bytes of the UTF-8 mark in front.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(FilePath)]);
        File.WriteAllBytes(BackupPath, [0xEF, 0xBB, 0xBF, .. "{\"PlayerCoinsBalance\": 7}"u8]);

        var store = OpenLogged(out var warnings);

        Assert.Empty(warnings);
        Assert.Equal(SavedBalance, store.GetInt("PlayerCoinsBalance"));
        // Without the main file the next store has to read the backup, whose 7 shows that a mark
        // is accepted there as well. Its warnings are ignored because a missing main file is
        // reported.
        File.Delete(FilePath);
        Assert.Equal(7, OpenLogged(out _).GetInt("PlayerCoinsBalance"));
    }

    [Fact]
    public void A_missing_file_beside_a_good_backup_restores_the_backup_and_saves_it_back()
    {
        SaveMainAndBackup();
        File.Delete(FilePath);

        var store = OpenLogged(out var warnings);

        Assert.Equal(BackupBalance, store.GetInt("PlayerCoinsBalance"));
        Assert.Contains("missing", Assert.Single(warnings), StringComparison.Ordinal);
        // Saved without changing a value first: having restored from the backup must be reason
        // enough to write the main file again.
        store.Save();
        Assert.Equal(BackupBalance, new JsonFilePreferenceStore(FilePath).GetInt("PlayerCoinsBalance"));
    }

    [Fact]
    public void Single_bit_flips_of_a_saved_file_read_the_same_values_or_fall_back_to_the_backup()
    {
        var original = new JsonFilePreferenceStore(FilePath);
        original.SetInt("PlayerCoinsBalance", 40);
        // This save holds only the balance of 40. The second save moves it to the backup, which is
        // why the fallback is expected to have that single key.
        original.Save();
        original.SetInt("PlayerCoinsBalance", 1234567);
        original.SetInt("LastOpenedLevelID", 77);
        original.SetInt("Level076.State", 3);
        original.SetString("Language", "ru-RU");
        original.SetString("PromoTimer", "03/01/2026 09:00:00");
        original.SetString("Ключ 键", "Текст \"文字\"");
        original.Save();
        var good = File.ReadAllBytes(FilePath);
        var backup = File.ReadAllBytes(BackupPath);
        var expected = Snapshot(new JsonFilePreferenceStore(FilePath));
        var backupValues = new Dictionary<string, object> { ["PlayerCoinsBalance"] = 40 };

        // A seeded sample keeps the sweep quick; every flip lands in a different place of the file.
        var random = new Random(23);
        // Shuffles the numbers of all the bits in the file and takes the first 256. The fixed seed
        // gives the same bits on every run, so a failure can be repeated.
        foreach (var bit in Enumerable.Range(0, good.Length * 8).OrderBy(_ => random.Next()).Take(256))
        {
            // Copies set aside in earlier rounds are removed first, because the count below has to
            // speak for this round alone.
            foreach (var entry in Directory.GetFileSystemEntries(folder.Path, "preferences.json.damaged-*"))
            {
                File.Delete(entry);
            }

            var flipped = (byte[])good.Clone();
            // The bit number gives the byte and the mask: bit 19 lies in byte 19 / 8 = 2 and flips
            // 1 << 3 = 8.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(FilePath, flipped);
            // The saves at the end of the previous round replaced the backup, so it is put back
            // too.
            File.WriteAllBytes(BackupPath, backup);

            var store = new JsonFilePreferenceStore(FilePath);
            var read = Snapshot(store);
            var setAside = Directory.GetFiles(folder.Path, "preferences.json.damaged-*").Length == 1;
            // If the file was set aside, exactly the backup's values must be read; if it was
            // accepted, exactly the saved ones. A flip that alters one of these values unnoticed
            // fails here.
            Assert.True(setAside ? Same(backupValues, read) : Same(expected, read), $"flip of bit {bit} read {Describe(read)}");

            store.SetInt("Saved", bit);
            store.Save();
            Assert.Equal(bit, new JsonFilePreferenceStore(FilePath).GetInt("Saved"));
        }
    }

    /// <summary>
    /// The second save turns the file from the first into the backup, so the order decides the
    /// outcome: the backup holds 40 and the main file 55.
    /// </summary>
    private void SaveMainAndBackup()
    {
        var store = new JsonFilePreferenceStore(FilePath);
        store.SetString("Language", "Русский 中文");
        store.SetInt("PlayerCoinsBalance", BackupBalance);
        store.Save();
        store.SetInt("PlayerCoinsBalance", SavedBalance);
        store.Save();
    }

    private JsonFilePreferenceStore OpenLogged(out IReadOnlyList<string> warnings)
    {
        using var log = Log.Capture();
        var store = new JsonFilePreferenceStore(FilePath);
        // Copied into a list of its own, since the capture ends when this method returns. Only
        // warnings from opening the store are in it.
        warnings = [.. log.Warnings];
        return store;
    }

    /// <summary>
    /// The next saves (the second one keeps a backup, whatever stands at its name) leave a file a new
    /// store reads without complaint.
    /// </summary>
    private void SavesAGoodFile(JsonFilePreferenceStore store, int balance)
    {
        store.SetInt("Level002.State", 1);
        store.Save();
        store.SetInt("Level003.State", 1);
        store.Save();
        var again = OpenLogged(out var warnings);
        Assert.Empty(warnings);
        Assert.Equal(balance, again.GetInt("PlayerCoinsBalance"));
        // This key was set only before the second save, so finding it shows that the newest file
        // was read and not its backup.
        Assert.Equal(1, again.GetInt("Level003.State"));
    }

    private static Dictionary<string, object> Snapshot(JsonFilePreferenceStore store)
    {
        var keys = new[] { "PlayerCoinsBalance", "LastOpenedLevelID", "Level076.State", "Language", "PromoTimer", "Ключ 键" };
        var values = new Dictionary<string, object>();
        foreach (var key in keys.Where(store.HasKey))
        {
            // The store is asked for text first, with "\0" as a default that none of the saved
            // strings equals. Getting it back means the key holds no text, so it is read as a
            // number.
            values[key] = store.GetString(key, "\0") is var text && text != "\0" ? text : store.GetInt(key);
        }

        return values;
    }

    /// <summary>
    /// Equal counts together with every expected key being found rule out extra keys. Equals
    /// compares the boxed numbers by value, where == on objects would compare references.
    /// </summary>
    private static bool Same(Dictionary<string, object> expected, Dictionary<string, object> read) =>
        expected.Count == read.Count && expected.All(e => read.TryGetValue(e.Key, out var value) && value.Equals(e.Value));

    private static string Describe(Dictionary<string, object> values) => string.Join(", ", values.Select(v => $"{v.Key}={v.Value}"));
}
